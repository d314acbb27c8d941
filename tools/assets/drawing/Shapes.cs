/*
 * Passes outlines around as SVG path text, so that the result of one call can be the input of the
 * next. Simple outlines are spelled out directly. Moving, measuring and combining first parse the
 * text into a Skia path, and where the result is a shape, Write spells it out again. Coordinates
 * go through N on the way out, so a chain of calls rounds to two decimals at each step.
 */
using SkiaSharp;

namespace Velmoria.AssetTools;

/// <summary>Common outlines as SVG path data, and ways to combine them.</summary>
internal static class Shapes
{
    /// <summary>
    /// Adding zero turns a negative zero into a plain one: -0.001 rounds to -0 and would otherwise
    /// be written with its sign.
    /// </summary>
    public static string N(float value) => (MathF.Round(value, 2) + 0f).ToString("0.##");

    public static string Circle(float x, float y, float radius) => Ellipse(x, y, radius, radius);

    /// <summary>
    /// Starts at the leftmost point and goes round in two half arcs, because SVG skips an arc that
    /// ends where it began. Ellipse(10, 5, 4, 3) goes from 6 across by 8 and back by 8.
    /// </summary>
    public static string Ellipse(float x, float y, float rx, float ry) =>
        $"M{N(x - rx)} {N(y)}a{N(rx)} {N(ry)} 0 1 0 {N(2 * rx)} 0a{N(rx)} {N(ry)} 0 1 0 {N(-2 * rx)} 0Z";

    public static string Box(float x, float y, float width, float height, float radius = 0)
    {
        if (radius <= 0)
        {
            return $"M{N(x)} {N(y)}h{N(width)}v{N(height)}h{N(-width)}Z";
        }

        // Half the shorter side is the largest radius that fits. A 14 by 6 box with radius 5 gets
        // 3, which leaves upright edges of length 0 instead of negative ones.
        var r = Math.Min(radius, Math.Min(width, height) / 2);
        return $"M{N(x + r)} {N(y)}h{N(width - 2 * r)}{Corner(r, r)}v{N(height - 2 * r)}{Corner(-r, r)}"
            + $"h{N(2 * r - width)}{Corner(-r, -r)}v{N(2 * r - height)}{Corner(r, -r)}Z";

        string Corner(float dx, float dy) => $"a{N(r)} {N(r)} 0 0 1 {N(dx)} {N(dy)}";
    }

    public static string Polygon(params IEnumerable<Vector2> points) =>
        "M" + string.Join("L", points.Select(point => $"{N(point.X)} {N(point.Y)}")) + "Z";

    /// <summary>An open line through the points, for an outline that must not run along a picture's edges.</summary>
    public static string Polyline(params IEnumerable<Vector2> points) =>
        "M" + string.Join("L", points.Select(point => $"{N(point.X)} {N(point.Y)}"));

    public static string Star(float x, float y, float outer, float inner, int points = 5) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(i =>
        {
            // The corners alternate between the two radii, and i = 0 is an outer one pointing
            // straight up, since y grows downward. Five points make ten corners, 36 degrees apart.
            var (sin, cos) = MathF.SinCos(MathF.PI * i / points);
            return new Vector2(x, y) + new Vector2(sin, -cos) * (i % 2 == 0 ? outer : inner);
        }));

    /// <summary>One outline around all of the given shapes.</summary>
    public static string Union(params string[] shapes) => shapes.Aggregate((a, b) => Combine(a, b, SKPathOp.Union));

    public static string Subtract(string shape, string cut) => Combine(shape, cut, SKPathOp.Difference);

    public static string Intersect(string shape, string other) => Combine(shape, other, SKPathOp.Intersect);

    public static string Move(string shape, float dx, float dy) => Transform(shape, SKMatrix.CreateTranslation(dx, dy));

    /// <summary>The shape mirrored about the vertical line at <paramref name="x"/>.</summary>
    public static string Mirror(string shape, float x) => Transform(shape, SKMatrix.CreateScale(-1, 1, x, 0));

    public static string Transform(string shape, SKMatrix matrix)
    {
        using var path = Parse(shape);
        using var moved = new SKPath(path);
        moved.Transform(matrix);
        return Write(moved);
    }

    public static SKRect Bounds(string shape)
    {
        // Tight bounds follow the curve itself; plain bounds would also take in control points
        // that lie outside it.
        using var path = Parse(shape);
        return path.TightBounds;
    }

    private static string Combine(string first, string second, SKPathOp operation)
    {
        using var a = Parse(first);
        using var b = Parse(second);
        using var result = a.Op(b, operation);
        // Path text carries no fill rule, and SVG fills by nonzero winding unless told otherwise.
        // Without this step, holes in an even-odd result could be filled in.
        using var winding = result?.ToWinding();
        // When Skia can't combine the shapes, the first comes back unchanged. A combination with
        // nothing left is different: it is written as an empty string, which callers can test for.
        return (winding ?? result) is { } path ? Write(path) : first;
    }

    private static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"Bad path data: {shape}");

    // Skia's own writer spells each arc as dozens of curves with nine digits, which makes files ten times the size.
    private static string Write(SKPath path)
    {
        var text = new System.Text.StringBuilder();
        var points = new SKPoint[4];
        using var segments = path.CreateRawIterator();
        // For every segment after a move, points[0] holds the point where it starts, so the cases
        // below write from points[1] on.
        for (var verb = segments.Next(points); verb != SKPathVerb.Done; verb = segments.Next(points))
        {
            text.Append(verb switch
            {
                SKPathVerb.Move => $"M{P(points[0])}",
                SKPathVerb.Line => $"L{P(points[1])}",
                SKPathVerb.Quad => $"Q{P(points[1])} {P(points[2])}",
                SKPathVerb.Conic => Conic(points, segments.ConicWeight()),
                SKPathVerb.Cubic => $"C{P(points[1])} {P(points[2])} {P(points[3])}",
                _ => "Z",
            });
        }

        return text.ToString();
    }

    private static string Conic(SKPoint[] points, float weight)
    {
        // Places a cubic's control points so that it follows the conic closely. A quarter circle
        // has weight 0.7071, which gives 2.828 / 5.121 = 0.552; weight 1 gives 2/3, an exact match
        // for a quadratic curve.
        var pull = 4 * weight / (3 * (1 + weight));
        return $"C{P(Toward(points[0]))} {P(Toward(points[2]))} {P(points[2])}";

        SKPoint Toward(SKPoint end) => new(end.X + (points[1].X - end.X) * pull, end.Y + (points[1].Y - end.Y) * pull);
    }

    private static string P(SKPoint point) => $"{N(point.X)} {N(point.Y)}";
}
