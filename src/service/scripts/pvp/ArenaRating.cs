namespace Velmoria.Service;

/// <summary>
/// The arena's rating formula as the game computes it, so that the service takes only changes that it could have given: at most the
/// formula's factor either way, which grows with a stronger opponent and never drops below 8; half of that against the computer.
/// </summary>
internal static class ArenaRating
{
    /// <summary>The computer's rating lies within this of the player's.</summary>
    public const int ComputerSpread = 70;

    private static readonly (int Floor, float K)[] kSteps = [(2200, 8), (1900, 14), (1600, 18), (1300, 25), (1000, 40)];

    public static float K(long rating) => Array.Find(kSteps, step => rating >= step.Floor) is { K: > 0 } found ? found.K : 80;

    /// <summary>The largest change, either way, of a match between the two ratings.</summary>
    public static int MostChange(long own, long enemy, bool computer)
    {
        var far = computer ? own + ComputerSpread : enemy;
        var k = MathF.Max(K(own) + (far - own) / 50f, 8f);
        return (int)MathF.Ceiling(computer ? k * 0.5f : k);
    }
}
