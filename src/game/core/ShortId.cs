using System.Security.Cryptography;

namespace Velmoria;

/// <summary>Makes the ids of adventurers, gear, quests and decorations.</summary>
public static class ShortId
{
    private const int Length = 10;

    // No comma or underscore: packed save texts use those as separators.
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-";

    /// <summary>Does not draw from <see cref="Rng"/>: two runs with one seed must not hand the same id to different records.</summary>
    public static string Generate() => RandomNumberGenerator.GetString(Alphabet, Length);
}
