/*
 * Keeps the shared palette as "#rrggbb" strings and derives further colours from any such string.
 * Shade and Highlight both hand their work to Mix, which pulls a colour toward one fixed dark ink
 * or one fixed light one.
 */
using SkiaSharp;

namespace Velmoria.AssetTools;

/// <summary>The storybook palette, and the shade and highlight that go with any colour.</summary>
internal static class Ink
{
    public const string Outline = "#3a2418";
    public const string WoodDark = "#4a2f1f";
    public const string Wood = "#7a4a28";
    public const string WoodLight = "#a8672f";
    public const string Parchment = "#fbefd0";
    public const string ParchmentDark = "#ebd3a0";
    public const string Cream = "#fff6df";
    public const string Grass = "#9ccb58";
    public const string Leaf = "#4f9140";
    public const string LeafDark = "#2b6634";
    public const string Path = "#dcbd82";
    public const string Gold = "#f2b33d";
    public const string Go = "#5aa845";
    public const string Danger = "#c8452f";
    public const string Cool = "#2f6f73";
    public const string Steel = "#c3ccd6";
    public const string Stone = "#9b9690";
    public const string White = "#ffffff";

    public static string Shade(string colour, float amount = 0.26f) => Mix(colour, "#33182a", amount);

    public static string Highlight(string colour, float amount = 0.38f) => Mix(colour, "#fffbe8", amount);

    /// <summary>
    /// Blends channel by channel: amount 0 returns the first colour, 1 the second. White shaded by
    /// 0.26 gets a red of 255 + (51 - 255) * 0.26, about 202, written ca. Keep the amount between 0
    /// and 1, or a channel may no longer fit two hex digits. Alpha is dropped.
    /// </summary>
    public static string Mix(string from, string to, float amount)
    {
        var (a, b) = (SKColor.Parse(from), SKColor.Parse(to));
        return $"#{Blend(a.Red, b.Red):x2}{Blend(a.Green, b.Green):x2}{Blend(a.Blue, b.Blue):x2}";

        int Blend(byte x, byte y) => (int)MathF.Round(x + (y - x) * amount);
    }
}
