namespace Velmoria.Service;

/// <summary>
/// The most that a run in the mine can score in its time, from the mine's own tuning: the points that the distance gives, at a speed
/// that rises by a quarter every sixteen seconds, and a score powerup in each of the two powerup spots of every chunk passed.
/// </summary>
internal static class MineRun
{
    public const int ScorePerSecond = 40;
    public const float BaseSpeed = 12;
    public const float SpeedIncrease = 0.25f;

    /// <summary>The wait before each rise and the rise itself, after which the next wait begins.</summary>
    public const float SecondsBetweenRises = 16;

    public const int SpotsInAChunk = 2;
    public const int ScorePowerup = 1000;

    /// <summary>A chunk of fourteen tiles and the three filler tiles laid before the next.</summary>
    public const float ChunkLength = (14 + 3) * 3.12f;

    /// <summary>The most points that a run of so many seconds can score, counting every rise as begun at once.</summary>
    public static long MostScore(long seconds)
    {
        // The speed by then is at most 1 + a quarter for each rise begun: its integral over the run bounds the ground covered.
        double t = seconds;
        var speedSeconds = ((1 + SpeedIncrease) * t) + (SpeedIncrease * t * t / (2 * SecondsBetweenRises));
        var chunks = Math.Floor(BaseSpeed * speedSeconds / ChunkLength) + 2;
        var most = Math.Ceiling(ScorePerSecond * speedSeconds) + (chunks * SpotsInAChunk * ScorePowerup);
        return most >= int.MaxValue ? int.MaxValue : (long)most;
    }
}
