using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Surface treatments. Each applies to the cutout's latest solid shape.</summary>
internal static class Patterns
{
    public static Cutout Mail(this Cutout art) => art.Etch(art.Tiles(8, 6, "q3 4 6 0"), 1.6f);

    public static Cutout Scales(this Cutout art, float size = 12) =>
        art.Etch(art.Tiles(size, size * 0.7f, $"q{N(size / 2)} {N(size * 1.2f)} {N(size)} 0"));

    public static Cutout Quilt(this Cutout art) => art.Etch(art.Tiles(16, 8, "l8 8l8 -8"), 1.7f);

    public static Cutout Bricks(this Cutout art, float width = 16, float height = 11) =>
        art.Etch(art.Tiles(width, height, $"v{N(height)}h{N(width)}"));

    public static Cutout Tufts(this Cutout art) => art.Etch(art.Tiles(18, 12, "l2 5l3 -4"), 1.8f);

    /// <summary>Overlapping bands of plate.</summary>
    public static Cutout Lames(this Cutout art, float height = 10)
    {
        var box = Bounds(art.Ground.Shape);
        return art.Etch(string.Concat(Steps(box.Top + height, box.Bottom, height)
            .Select(y => $"M{N(box.Left)} {N(y - 2)}q{N(box.Width / 2)} 6 {N(box.Width)} 0")), 2.4f);
    }

    /// <summary>Upright folds that spread a little towards the hem.</summary>
    public static Cutout Pleats(this Cutout art, float width = 12)
    {
        var box = Bounds(art.Ground.Shape);
        return art.Etch(string.Concat(Steps(box.Left + width / 2, box.Right, width)
            .Select(x => $"M{N(box.MidX + (x - box.MidX) * 0.8f)} {N(box.Top)}L{N(x)} {N(box.Bottom)}")));
    }

    /// <summary>Dyes the part of a dyed solid that lies in <paramref name="area"/>.</summary>
    public static Cutout Dip(this Cutout art, string area, Dye dye) => art.Patch(Intersect(art.Ground.Shape, area), dye);

    public static Cutout Stripes(this Cutout art, Dye dye, float width = 7) =>
        art.Dip(string.Concat(Steps(-70, 70, 2 * width).Select(x => Box(x, -140, width, 280))), dye);

    public static Cutout Hoops(this Cutout art, Dye dye, float height = 6) =>
        art.Dip(string.Concat(Steps(-120, 100, 2 * height).Select(y => Box(-90, y, 180, height))), dye);

    /// <summary>Sets another material into the part of the solid that lies in <paramref name="area"/>.</summary>
    public static Cutout Inlay(this Cutout art, string area, Coat coat) =>
        art.Mark(Intersect(art.Ground.Shape, area), coat, 1.8f).Line(art.Ground.Shape, weight: art.Ground.Weight);

    /// <summary>A border all the way round.</summary>
    public static Cutout Rim(this Cutout art, Coat coat, float width = 6.5f) => art.Inlay(Anatomy.Thick(art.Ground.Shape, 2 * width), coat);

    /// <summary>A border along the lower edge, or along the side that (dx, dy) points to.</summary>
    public static Cutout Border(this Cutout art, Coat coat, float dy = 8, float dx = 0) =>
        art.Inlay(Subtract(art.Ground.Shape, Move(art.Ground.Shape, -dx, -dy)), coat);

    private static IEnumerable<float> Steps(float from, float to, float step) =>
        Enumerable.Range(0, (int)MathF.Ceiling((to - from) / step)).Select(i => from + i * step);

    private static string Tiles(this Cutout art, float width, float height, string stroke)
    {
        var box = Bounds(art.Ground.Shape);
        return string.Concat(Steps(box.Top, box.Bottom, height).SelectMany((y, row) =>
            Steps(box.Left - row % 2 * width / 2, box.Right, width).Select(x => $"M{x:0.#} {y:0.#}{stroke}")));
    }
}
