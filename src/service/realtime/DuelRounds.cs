namespace Velmoria.Service;

/// <summary>
/// How long each round of a duel gives its players, by the service's own clock. The game's countdown is 8 seconds in the first
/// round and one less each round down to 5; past it the opponent has 10 more seconds to send its choice, and only then may a random
/// one be drawn for it. A round opens once both choices of the one before are in, and its countdown starts only after the 6 seconds
/// in which the games play that one out.
/// </summary>
internal static class DuelRounds
{
    private const long FirstCountdown = 8_000, ShortestCountdown = 5_000, Waiting = 10_000, Resolution = 6_000;

    /// <summary>Milliseconds from a round's opening after which its choice may be claimed for a player who made none.</summary>
    public static long ClaimOpensAfter(int round) =>
        (round > 1 ? Resolution : 0) + Math.Max(ShortestCountdown, FirstCountdown - (round - 1) * 1_000L) + Waiting;
}
