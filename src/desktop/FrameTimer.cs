namespace Velmoria.Desktop;

/// <summary>Measures frames, and tells a slow frame, which is game time, from a sleep of the machine, which is time away.</summary>
internal sealed class FrameTimer(TimeProvider system) : TimeProvider
{
    /// <summary>Where the steady clock stops during sleep, the time of day runs ahead of it by at least this.</summary>
    private static readonly TimeSpan shortestSleep = TimeSpan.FromSeconds(2);

    /// <summary>Where it runs on, only the length of the gap gives a sleep away.</summary>
    private static readonly TimeSpan longestFrame = TimeSpan.FromSeconds(30);

    private long lastStamp = system.GetTimestamp();
    private DateTimeOffset lastTime = system.GetUtcNow();
    private bool turnedBack;

    public TimeSpan SinceLastFrame => system.GetElapsedTime(lastStamp);

    public override DateTimeOffset GetUtcNow() => turnedBack ? lastTime : system.GetUtcNow();

    /// <summary>Begins a frame and returns the game seconds it covers. After a sleep, the game first leaves and returns.</summary>
    public float NextFrame()
    {
        var elapsed = SinceLastFrame;
        if (elapsed > longestFrame || system.GetUtcNow() - lastTime - elapsed > shortestSleep)
        {
            // A sleep shows only afterwards, so the game is told of leaving with the clock as it stood before.
            turnedBack = true;
            Stage.Leave();
            turnedBack = false;
            Stage.Return();
            elapsed = TimeSpan.Zero;
        }

        Restart();
        return (float)elapsed.TotalSeconds;
    }

    /// <summary>Keeps the time since the last frame out of game time.</summary>
    public void Restart() => (lastStamp, lastTime) = (system.GetTimestamp(), system.GetUtcNow());
}
