namespace Velmoria.Minigame;

/// <summary>The run's score: what the running earns each second, and how the shown score catches up with it.</summary>
public static class MineScore
{
    /// <summary>Points for each second of running, at the run's speed.</summary>
    public const int ScorePerSecond = 40;

    public const int ScoreSteps = 10;
    public const int SmallGap = 50;

    /// <summary>The next shown score: a gap under <see cref="SmallGap"/> closes at once, a wider one by a tenth.</summary>
    public static int StepTowards(int shown, int target)
    {
        var gap = Math.Abs(shown - target);
        var step = gap < SmallGap ? gap : gap / ScoreSteps;
        return shown + (target > shown ? step : -step);
    }
}
