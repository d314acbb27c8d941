using SkiaSharp;

namespace Velmoria.Desktop;

/// <summary>The window's size from one run to the next.</summary>
internal static class WindowSize
{
    public static readonly SKSizeI First = new(1280, 720);
    public static readonly SKSizeI Least = new(960, 540);

    private const string WidthKey = "windowWidth";
    private const string HeightKey = "windowHeight";

    public static void Remember(SKSizeI size)
    {
        Prefs.SetInt(WidthKey, size.Width);
        Prefs.SetInt(HeightKey, size.Height);
    }

    /// <param name="display">The room on the display, which may be a smaller one than last time.</param>
    /// <param name="scale">How much the system enlarges things on that display.</param>
    public static SKSizeI Recall(SKSizeI display, float scale) => new(
        Side(WidthKey, First.Width * Math.Max(scale, 1), Least.Width, display.Width),
        Side(HeightKey, First.Height * Math.Max(scale, 1), Least.Height, display.Height));

    private static int Side(string key, float first, int least, int most) => Math.Max(Math.Min(Prefs.GetInt(key, (int)first), most), least);
}
