using System.Text.RegularExpressions;

namespace Velmoria.Engine;

/// <summary>
/// A number with its sign, and the brackets around them, read as in arithmetic inside right-to-left text: "+2", "-9", "(+12)" and
/// "+(0)" stay whole, with the sign before the digits, where the bidirectional order alone would put the sign after them. A grade such
/// as "C+" stays whole the same way, its sign after its letter.
/// </summary>
internal static partial class SignedNumbers
{
    private const char LeftToRightIsolate = '\u2066';
    private const char PopDirectionalIsolate = '\u2069';

    // A sign after a letter or a digit is a dash or a minus between two things, such as a range, and is left alone.
    // A grade, a capital with its signs after it ("C+", "A-", "S++"), keeps them after it as a word of its own.
    [GeneratedRegex(@"(?<![\p{L}\p{N}])(?:\([+\-−]\d[\d.,٬٫:]*%?\)|[+\-−]\(\d[\d.,٬٫:]*%?\)|[+\-−]\d[\d.,٬٫:]*%?|[A-Z][+\-−]{1,2}(?![\p{L}\p{N}]))")]
    private static partial Regex Signed();

    public static string Isolated(string text) =>
        text.AsSpan().IndexOfAny("+-−") < 0 ? text : Signed().Replace(text, match => $"{LeftToRightIsolate}{match.Value}{PopDirectionalIsolate}");
}
