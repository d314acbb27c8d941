namespace Velmoria.Engine;

/// <summary>Game time, which stands still while the player is away, and real time, which does not.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    private static DateTime startedAt = TimeProvider.System.GetUtcNow().UtcDateTime;

    /// <summary>Seconds of game time that the current frame covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static float Now => (float)Exact;

    /// <summary><see cref="Now"/> without the rounding that a long run brings to a float.</summary>
    public static double Exact { get; private set; }

    /// <summary>Seconds of real time since the start.</summary>
    public static double Real => (Clock.UtcNow - startedAt).TotalSeconds;

    public static long Frame { get; private set; }

    public static int TargetFrameRate { get; set; } = 60;

    internal static void Advance(float seconds)
    {
        Delta = seconds;
        Exact += seconds;
        Frame++;
    }

    internal static void RestartRealTime() => startedAt = Clock.UtcNow;

    internal static void Reset()
    {
        (Delta, Exact, Frame) = (0, 0, 0);
        RestartRealTime();
    }
}
