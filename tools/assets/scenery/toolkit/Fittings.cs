/*
 * Paints openings and ornaments in a wall's own plane, where x runs along the foot and y points
 * down, so heights are negated. The caller sets that plane first, for example with `On` and a
 * block's wall. Each method paints from back to front and returns the sketch for chaining.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>What is set into a wall or hung on it. Each is placed by its centre line and its height above the wall's foot.</summary>
internal static class Fittings
{
    public static Sketch Window(this Sketch s, float x, float sill, float width = 28, float height = 44, string? shutters = null)
    {
        // Shutters go first so the pane covers their middle. They are 26 wider than the window, so
        // 13 shows on each side.
        if (shutters is not null)
        {
            s.Fine(Upright(x, sill, width + 26, height - 8, 2), shutters);
        }

        var pane = Arch(x, sill, width, height);
        return s.Blend(pane, "#fff0a0", "#f9a032")
            .Line($"M{N(x)} {N(-sill)}v{N(-height)}M{N(x - width / 2)} {N(-sill - height / 2)}h{N(width)}", Ink.Wood, 3)
            .Line(pane).Rod($"M{N(x - width / 2 - 3)} {N(-sill)}h{N(width + 6)}", Ink.WoodLight, 4);
    }

    /// <summary>
    /// The height is 1.2 times the width, close to the 1.22 that one step along a wall measures on
    /// screen, so the window does not look squat.
    /// </summary>
    public static Sketch RoundWindow(this Sketch s, float x, float height, float radius) => s.At(x, -height, _ =>
        s.Flat(Ellipse(0, 0, radius + 4, radius * 1.2f + 4), Ink.WoodLight).Fine(Ellipse(0, 0, radius - 1, radius * 1.2f - 1), Candle)
            .Line($"M{N(-radius)} 0H{N(radius)}M0 {N(-radius * 1.2f)}V{N(radius * 1.2f)}", Ink.Wood, 3));

    public static Sketch WindowBox(this Sketch s, float x, float sill, string bloom = Rose)
    {
        // The box follows the leaves to hide their lower part. For a sill at 40 it spans heights
        // 26 to 37.
        s.Fine(Puff(x, -sill, 21, 9, 8), Ink.Leaf).Fine(Upright(x, sill - 14, 38, 11, 2), Ink.WoodLight);
        return s.Fill(Circle(x - 11, -sill - 3, 4) + Circle(x, -sill - 6, 4) + Circle(x + 11, -sill - 2, 4), bloom);
    }

    /// <summary>
    /// The stone surround is painted first, 16 wider and 10 taller, so the door leaves 8 of it
    /// visible at each side.
    /// </summary>
    public static Sketch Door(this Sketch s, float x, float width = 46, float height = 96, string colour = Ink.WoodLight) =>
        s.Face(Arch(x, 0, width + 16, height + 10), Marble, Surfaces.Masonry, 0.08f)
            .Face(Arch(x, 0, width, height), colour, Surfaces.Planks, 0)
            .Line($"M{N(x - width / 2)} -20h{N(width * 0.45f)}M{N(x - width / 2)} {N(-height * 0.62f)}h{N(width * 0.45f)}", Ink.WoodDark, 5)
            .Fine(Circle(x + width * 0.25f, -height * 0.42f, 4.5f), Ink.Gold);

    /// <summary>
    /// The emblem hangs 42% of the way down, at 33.6 for the usual length of 80. Scaled by 0.42, a
    /// sixty pixel emblem is about 25 across, inside the cloth's 32.
    /// </summary>
    public static Sketch Banner(this Sketch s, float x, float top, string colour, Action<Sketch> emblem, float length = 80) =>
        s.At(x, -top, _ =>
        s.Solid($"M-16 0H16V{N(length)}L0 {N(length - 14)}L-16 {N(length)}Z", colour).Rod("M-20 0H20", Ink.Gold, 4)
            .At(0, length * 0.42f, emblem, 0.42f));

    public static Sketch Torch(this Sketch s, float x, float height) =>
        s.Rod($"M{N(x)} {N(-height)}v20", Ink.Wood, 4).At(x, -height, Clutter.Flame, 0.5f).Fine(Upright(x, height - 5, 14, 7, 2), Iron);
}
