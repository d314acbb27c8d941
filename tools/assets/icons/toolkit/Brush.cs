using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Draws something that fills the icon canvas.</summary>
internal delegate Drawing Motif(Drawing d);

/// <summary>The strokes that icons are made of.</summary>
internal static class Brush
{
    private const float Outline = 3;
    private const float FineShare = 0.68f;

    public static Picture Icon(string name, Motif motif) => new($"icons/{name}", motif(new Drawing(100, 100, Outline)));

    /// <summary>One icon for each motif, named after the method that draws it.</summary>
    public static IEnumerable<Picture> IconsIn(string folder, params Motif[] motifs) =>
        motifs.Select(motif => Icon($"{folder}/{motif.Method.Name}", motif));

    /// <summary>Draws a motif with its middle at a point. Its outline thins less than it shrinks, to match the rest.</summary>
    public static Drawing Put(this Drawing d, Motif motif, float x = Middle, float y = Middle, float scale = 1, float turn = 0,
        bool flip = false)
    {
        var outline = d.OutlineWidth;
        d.OutlineWidth = outline / MathF.Pow(scale, 0.7f);
        d.Group($"translate({N(x)} {N(y)}) rotate({N(turn)}) scale({N(flip ? -scale : scale)} {N(scale)}) translate(-50 -50)",
            inner => motif(inner));
        d.OutlineWidth = outline;
        return d;
    }

    /// <summary>A solid shape and its mirror image, both lit from the upper left.</summary>
    public static Drawing Pair(this Drawing d, string left, string colour) => d.Solid(left, colour).Solid(Mirror(left, Middle), colour);

    /// <summary>A small shape with a finer outline.</summary>
    public static Drawing Bit(this Drawing d, string shape, string colour) => d.Fill(shape, colour).Fine(shape);

    /// <summary>A fine line: a crease, a seam, a whisker.</summary>
    public static Drawing Fine(this Drawing d, string line, string colour = Ink.Outline) => d
        .Line(line, colour, d.OutlineWidth * FineShare);

    /// <summary>A thin stroke of colour with a fine outline.</summary>
    public static Drawing Cord(this Drawing d, string line, string colour, float weight = 3) =>
        d.Line(line, Ink.Outline, weight + 2 * d.OutlineWidth * FineShare).Line(line, colour, weight);

    public static Drawing Dot(this Drawing d, float x, float y, float radius, string colour = Ink.Outline) => d
        .Fill(Circle(x, y, radius), colour);

    /// <summary>A solid shape with markings that stay inside its outline.</summary>
    public static Drawing Marked(this Drawing d, string shape, string colour, Motif markings) =>
        d.Solid(shape, colour).Within(shape, inner => markings(inner)).Line(shape);

    public static Drawing Halo(this Drawing d, float x, float y, float radius, string colour) => d
        .Fill(Circle(x, y, radius), d.Glow(colour, 0.9f));

    public static Drawing Shine(this Drawing d, string line) => d.Line(line, Ink.White, d.OutlineWidth, 0.8f);

    public static Drawing Sparkle(this Drawing d, float x, float y, float radius, string colour = Ink.Cream) =>
        d.Line(Star(x, y, radius, radius * 0.36f, 4), weight: d.OutlineWidth).Fill(Star(x, y, radius, radius * 0.36f, 4), colour);

    public static Drawing Jewel(this Drawing d, float x, float y, float radius, string colour) =>
        d.Bit(Circle(x, y, radius), colour).Dot(x - radius * 0.3f, y - radius * 0.3f, radius * 0.3f, Ink.Cream);
}
