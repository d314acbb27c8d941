using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>
/// A picture drawn about its pivot. Shapes can be laid on slanted planes while the outline keeps its weight, and shading is
/// translucent, so that it suits any colour beneath, even one that the player has yet to choose.
/// </summary>
internal sealed partial class Sketch
{
    private const float OutlineWeight = 5.2f;

    private readonly List<Mark> marks = [];
    private SKMatrix matrix = SKMatrix.Identity;
    private float penScale = 1;
    private string? clip;

    public static Sketch Of(Action<Sketch> draw)
    {
        var sketch = new Sketch();
        draw(sketch);
        return sketch;
    }

    public Sketch Fill(string shape, string colour, float opacity = 1) => Add(new Mark(Place(shape), colour, opacity));

    public Sketch Line(string shape, string colour = Ink.Outline, float weight = OutlineWeight, float opacity = 1) =>
        Add(new Mark(Place(shape), colour, opacity, weight * penScale));

    /// <summary>A fine faint line: mortar, grain, a fold.</summary>
    public Sketch Seam(string shape, float opacity = 0.45f) => Line(shape, Ink.Outline, 2.5f, opacity);

    public Sketch Flat(string shape, string colour) => Fill(shape, colour).Line(shape);

    /// <summary>A small shape, which the full outline would swallow.</summary>
    public Sketch Fine(string shape, string colour) => Fill(shape, colour).Line(shape, weight: 2.8f);

    public Sketch Rod(string shape, string colour, float weight) => Line(shape, Ink.Outline, weight + 8).Line(shape, colour, weight);

    public Sketch Shade(string shape, float amount = 0.24f) => Fill(shape, "#451c1e", amount);

    public Sketch Light(string shape, float amount = 0.32f) => Fill(shape, "#fffbe8", amount);

    public Sketch Shadow(string shape) => Fill(shape, "#1e2a14", 0.24f);

    public Sketch Shadow(float radius) => Shadow(Ellipse(radius * 0.2f, radius * 0.08f, radius, radius * 0.5f));

    public Sketch Glow(float x, float y, float radius, string colour = Candle, float opacity = 0.6f) =>
        Add(new Mark(Place(Circle(x, y, radius)), colour, 1) { Paint = drawing => drawing.Glow(colour, opacity) });

    public Sketch Blend(string shape, params string[] colours) =>
        Add(new Mark(Place(shape), colours[0], 1) { Paint = drawing => drawing.Gradient(colours) });

    /// <summary>A rounded shape: colour, optional markings inside it, highlight, shade and outline.</summary>
    public Sketch Solid(string shape, string colour, Action? markings = null)
    {
        Fill(shape, colour);
        if (markings is not null)
        {
            Within(shape, markings);
        }

        var placed = Place(shape);
        var bounds = Bounds(placed);
        var depth = Math.Min(bounds.Width, bounds.Height) * 0.17f + 2 * penScale;
        Add(new Mark(Subtract(placed, Move(placed, depth * 0.55f, depth * 0.55f)), "#fffbe8", 0.34f));
        Add(new Mark(Subtract(placed, Move(placed, -depth, -depth * 0.7f)), "#451c1e", 0.24f));
        return Line(shape);
    }

    public Sketch Within(string shape, Action draw)
    {
        var outer = clip;
        clip = outer is null ? Place(shape) : Intersect(outer, Place(shape));
        draw();
        clip = outer;
        return this;
    }

    public Sketch On(SKMatrix plane, Action draw)
    {
        var outer = matrix;
        matrix = matrix.PreConcat(plane);
        draw();
        matrix = outer;
        return this;
    }

    /// <summary>Draws something that stands about its own origin at another place and size.</summary>
    public Sketch At(Vector2 place, Action<Sketch> draw, float scale = 1)
    {
        var outer = penScale;
        penScale *= Math.Min(1, MathF.Pow(scale, 0.75f));
        On(SKMatrix.CreateScaleTranslation(scale, scale, place.X, place.Y), () => draw(this));
        penScale = outer;
        return this;
    }

    public Sketch At(float x, float y, Action<Sketch> draw, float scale = 1) => At(new Vector2(x, y), draw, scale);

    public Sketch Turned(float degrees, Action draw) => On(SKMatrix.CreateRotationDegrees(degrees), draw);

    public Sketch Mirrored(Action draw) => On(SKMatrix.CreateScale(-1, 1), draw);

    /// <summary>Draws something and its mirror image.</summary>
    public Sketch Twice(Action draw)
    {
        draw();
        return Mirrored(draw);
    }

    private string Place(string shape) => shape.Length == 0 || matrix.IsIdentity ? shape : Transform(shape, matrix);

    private Sketch Add(Mark mark)
    {
        if (mark.Shape.Length > 0)
        {
            marks.Add(mark with { Clip = clip });
        }

        return this;
    }

    /// <summary>One fill, or one stroke if it has a weight.</summary>
    private sealed record Mark(string Shape, string Colour, float Opacity, float Weight = 0)
    {
        public string? Clip { get; init; }

        public Func<Drawing, string>? Paint { get; init; }
    }
}
