using SkiaSharp;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>The colourable layers of a <see cref="Cutout"/>. Random gear gets bold colours for the first and last, neutral ones between.</summary>
internal enum Dye
{
    Main,
    Trim,
    Strap,
    Accent,
}

/// <summary>
/// A part of a figure, drawn around its joint at (0, 0). It is painted like any drawing, later shapes over earlier ones, and comes
/// apart into flat white layers that the game dyes, and one picture above them with the outlines, shading and fixed colours.
/// </summary>
internal sealed class Cutout(float outline = 4)
{
    private const string ShadeInk = "#33182a";
    private const string LightInk = "#fffbe8";
    private const string RimInk = "#c9a26e";
    private const float FinestOutline = 2.6f;
    private const float BoldestOutline = 4;

    private readonly List<(string Shape, Dye Dye)> dyed = [];
    private readonly List<(string Shape, float Weight)> extents = [];
    private readonly List<Action<Cutout, SKMatrix>> steps = [];
    private Action<Drawing> top = _ => { };
    private SKRect topBounds;

    /// <summary>The latest solid shape and the weight of its outline. Patterns and inlays keep inside it.</summary>
    public (string Shape, float Weight) Ground { get; private set; } = ("", 0);

    /// <summary>A dyed shape with shade, highlight and outline.</summary>
    public Cutout Solid(string shape, Dye dye, float? weight = null) => Cover(shape, dye).Model(shape, weight);

    /// <summary>A shape of a fixed colour with shade, highlight and outline.</summary>
    public Cutout Solid(string shape, string colour, float? weight = null) => Fill(shape, colour).Model(shape, weight);

    public Cutout Flat(string shape, Dye dye, float? weight = null) => Cover(shape, dye).Line(shape, weight: weight);

    public Cutout Flat(string shape, string colour, float? weight = null) => Fill(shape, colour).Line(shape, weight: weight);

    /// <summary>Dyes part of a dyed shape differently, keeping its shading and lines: a stripe, a hem, an emblem.</summary>
    public Cutout Patch(string shape, Dye dye)
    {
        if (shape.Length > 0)
        {
            dyed.Add((shape, dye));
            steps.Add((copy, move) => copy.Patch(Transform(shape, move), dye));
        }

        return this;
    }

    public Cutout Fill(string shape, string colour, float opacity = 1) => Paint(shape, 0, d => d.Fill(shape, colour, opacity));

    public Cutout Line(string shape, string colour = Ink.Outline, float? weight = null, float opacity = 1) =>
        Paint(shape, weight ?? outline, d => d.Line(shape, colour, weight ?? outline, opacity));

    /// <summary>A thin soft line that suits any dye: a fold, a seam, a strand.</summary>
    public Cutout Crease(string shape, float weight = 2.4f) => Line(shape, ShadeInk, weight, 0.42f);

    /// <summary>Creases that stop at the edge of the <see cref="Ground"/>: mail, quilting, wood grain.</summary>
    public Cutout Etch(string lines, float weight = 2)
    {
        var ground = Ground.Shape;
        return Paint(ground, 0, d => d.Within(ground, inside => inside.Line(lines, ShadeInk, weight, 0.42f)));
    }

    public Cutout Shade(string shape, float opacity = 0.24f) => Fill(shape, ShadeInk, opacity);

    public Cutout Shine(string shape, float weight = 3.5f) => Line(shape, LightInk, weight, 0.55f);

    /// <summary>A soft light around a point.</summary>
    public Cutout Glow(float x, float y, float radius, string colour, float opacity = 0.7f) =>
        Paint(Circle(x, y, radius), 0, d => d.Fill(Circle(x, y, radius), d.Glow(colour, opacity)));

    /// <summary>Paints another cutout over this one with its joint at (x, y), turned clockwise. Icons are put together this way.</summary>
    public Cutout With(Cutout? other, float x = 0, float y = 0, float degrees = 0, bool mirrored = false)
    {
        var move = SKMatrix.CreateScale(mirrored ? -1 : 1, 1).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(x, y));
        other?.steps.ForEach(step => step(this, move));
        return this;
    }

    /// <summary>A copy with a pale rim outside its outline, so that dark gear shows on a dark ground.</summary>
    public Cutout Rimmed()
    {
        const float Rim = 1.7f;
        var outlines = extents.Where(extent => extent.Weight is >= FinestOutline and <= BoldestOutline)
            .GroupBy(extent => extent.Weight, extent => extent.Shape);
        return outlines.Aggregate(new Cutout(outline), (copy, lines) => copy.Line(string.Concat(lines), RimInk, lines.Key + 2 * Rim))
            .With(this);
    }

    /// <summary>Drops everything below <paramref name="y"/>. The result can be drawn on and made an icon, but not stamped.</summary>
    public Cutout CutOff(float y)
    {
        var (above, whole) = (Box(-400, -400, 800, 400 + y), top);
        top = d => d.Within(above, whole);
        Trim(dyed);
        Trim(extents);
        return this;

        void Trim<T>(List<(string Shape, T)> parts)
        {
            var kept = parts.ConvertAll(part => Bounds(part.Shape).Bottom > y ? part with { Shape = Intersect(part.Shape, above) } : part);
            parts.Clear();
            parts.AddRange(kept.Where(part => part.Shape.Length > 0));
        }
    }

    /// <summary>Drops everything outside a shape, and outlines the dyed parts where they were cut. The result cannot be stamped.</summary>
    public Cutout TrimTo(string shape)
    {
        var (whole, cut) = (top, dyed.ConvertAll(part => part.Shape));
        top = d => cut.Aggregate(d.Within(shape, whole), (below, part) => below.Within(part, inside => inside.Line(shape, Ink.Outline, outline)));
        var kept = dyed.ConvertAll(part => part with { Shape = Intersect(part.Shape, shape) });
        dyed.Clear();
        dyed.AddRange(kept.Where(part => part.Shape.Length > 0));
        return this;
    }

    /// <summary>"name_Layer0" to "name_Layer3" for the dyes in use, and "name_Outline", each cropped and pivoted on the joint.</summary>
    public IEnumerable<Picture> Layers(string name, float scale = 1) =>
        Dyes.Select(dye => new Picture($"{name}_Layer{(int)dye}", Layer(dye, scale))).Append(new($"{name}_Outline", Top(scale)));

    /// <summary>The same pictures on one square canvas that the whole cutout fills, turned clockwise by <paramref name="degrees"/>.</summary>
    public IEnumerable<Picture> IconLayers(string name, float degrees = 0) =>
        Dyes.Select(dye => new Picture($"{name}_Layer{(int)dye}", Fitted(degrees, d => PaintLayer(d, dye))))
            .Append(new($"{name}_Outline", Fitted(degrees, top)));

    /// <summary>A cutout without dyes as one square picture.</summary>
    public Drawing Icon() => Fitted(0, top);

    /// <summary>One dye's shapes in white.</summary>
    public Drawing Layer(Dye dye, float scale = 1) =>
        Crop(dyed.Where(part => part.Dye == dye).Select(part => Bounds(part.Shape)).Aggregate(SKRect.Union), scale, d => PaintLayer(d, dye));

    /// <summary>Everything that keeps its colour.</summary>
    public Drawing Top(float scale = 1) => Crop(topBounds, scale, top);

    /// <summary>All in one picture, for a part that the game tints whole.</summary>
    public Drawing Whole() => Crop(topBounds, 1, d => top(dyed.Aggregate(d, (below, part) => below.Fill(part.Shape, Ink.White))));

    private IEnumerable<Dye> Dyes => dyed.Select(part => part.Dye).Distinct().Order();

    private static SKRect Padded(string shape, float weight) => SKRect.Inflate(Bounds(shape), weight / 2 + 0.01f, weight / 2 + 0.01f);

    private static string Markup(SKMatrix m) =>
        $"matrix({m.ScaleX:0.####} {m.SkewY:0.####} {m.SkewX:0.####} {m.ScaleY:0.####} {N(m.TransX)} {N(m.TransY)})";

    private static Drawing Crop(SKRect box, float scale, Action<Drawing> draw)
    {
        var (left, upper) = (MathF.Floor(box.Left * scale) - 1, MathF.Floor(box.Top * scale) - 1);
        var (right, lower) = (MathF.Ceiling(box.Right * scale) + 1, MathF.Ceiling(box.Bottom * scale) + 1);
        return new Drawing(right - left, lower - upper).Pivot(-left, -upper)
            .Group($"translate({N(-left)} {N(-upper)})" + (scale == 1 ? "" : $" scale({N(scale)})"), draw);
    }

    private Drawing Fitted(float degrees, Action<Drawing> draw)
    {
        const float Size = 128, Margin = 4;
        var turn = SKMatrix.CreateRotationDegrees(degrees);
        var box = extents.Where(extent => extent.Weight > 0)
            .Select(extent => Padded(Transform(extent.Shape, turn), extent.Weight)).Aggregate(SKRect.Union);
        var scale = (Size - 2 * Margin) / Math.Max(box.Width, box.Height);
        var fit = $"translate({N(Size / 2)} {N(Size / 2)}) scale({N(scale)}) translate({N(-box.MidX)} {N(-box.MidY)}) rotate({N(degrees)})";
        return new Drawing(Size, Size).Group(fit, draw);
    }

    private void PaintLayer(Drawing drawing, Dye dye)
    {
        foreach (var (index, part) in dyed.Index().Where(entry => entry.Item.Dye == dye))
        {
            // The game stacks layers by number, so a shape must leave room for later shapes of the layers below it.
            var shape = dyed.Skip(index + 1).Where(later => later.Dye < dye && Bounds(later.Shape).IntersectsWith(Bounds(part.Shape)))
                .Aggregate(part.Shape, (rest, later) => Subtract(rest, later.Shape));
            drawing.Fill(shape, Ink.White);
        }
    }

    private Cutout Cover(string shape, Dye dye) => Erase(shape).Patch(shape, dye);

    private Cutout Erase(string shape)
    {
        if (shape.Length == 0)
        {
            return this;
        }

        steps.Add((copy, move) => copy.Erase(Transform(shape, move)));
        if (topBounds.IntersectsWith(Bounds(shape)))
        {
            var covered = top;
            top = d => d.Within(Subtract(Box(-400, -400, 800, 800), shape), covered);
        }

        return this;
    }

    private Cutout Model(string shape, float? weight)
    {
        Ground = (shape, weight ?? outline);
        var box = Bounds(shape);
        var depth = Math.Min(Math.Min(box.Width, box.Height) * 0.14f, 7) + outline / 2;
        var glint = depth * 0.3f + outline / 2;
        return Fill(Subtract(shape, Move(shape, glint, glint)), LightInk, 0.3f)
            .Shade(Subtract(shape, Move(shape, -depth, -depth * 0.8f))).Line(shape, weight: weight);
    }

    private Cutout Paint(string shape, float weight, Action<Drawing> stroke)
    {
        if (shape.Length > 0)
        {
            topBounds = extents.Count == 0 ? Padded(shape, weight) : SKRect.Union(topBounds, Padded(shape, weight));
            extents.Add((shape, weight));
            top += stroke;
            steps.Add((copy, move) => copy.Paint(Transform(shape, move), weight, d => d.Group(Markup(move), stroke)));
        }

        return this;
    }
}
