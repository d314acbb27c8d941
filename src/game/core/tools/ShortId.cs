using System.Security.Cryptography;

namespace Velmoria;

/// <summary>Makes the ids of adventurers, gear, quests and decorations.</summary>
public static class ShortId
{
    private const int Length = 10;

    // No comma or underscore: packed save texts use those as separators.
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-";

    private static Random? source;

    /// <summary>Does not draw from <see cref="Rng"/>: two runs with one seed must not hand the same id to different records.</summary>
    public static string Generate() =>
        source is null ? RandomNumberGenerator.GetString(Alphabet, Length) : new string(source.GetItems(Alphabet.AsSpan(), Length));

    /// <summary>Draws the ids from this generator instead, so that a save made for measuring can be made again to the byte; null goes back.</summary>
    public static void Use(Random? generator) => source = generator;
}
