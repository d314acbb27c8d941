using SkiaSharp;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>How the lower edge of a piece of cloth is cut.</summary>
internal enum Hem
{
    Plain,
    Scalloped,
    Dagged,
    Tattered,
    Pointed,
    Split,
}

/// <summary>Outlines that recur all over the armoury.</summary>
internal static class Forms
{
    /// <summary>A shape drawn around the origin, scaled, turned clockwise and put at (x, y). A negative scale mirrors it.</summary>
    public static string Place(string shape, float x, float y, float scale = 1, float degrees = 0) =>
        Transform(shape, SKMatrix.CreateScale(scale, Math.Abs(scale)).PostConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PostConcat(SKMatrix.CreateTranslation(x, y)));

    /// <summary>A shape joined with its mirror image.</summary>
    public static string Both(string half, float axis = 0) => Union(half, Mirror(half, axis));

    /// <summary>Copies of a shape turned about the origin, evenly from one angle to another.</summary>
    public static string Fan(string shape, int count, float from, float to) =>
        Union([.. Enumerable.Range(0, count).Select(i => Place(shape, 0, 0, 1, from + (to - from) * i / (count - 1)))]);

    public static string Around(string shape, int count) => Fan(shape, count, 0, 360 - 360f / count);

    public static string Diamond(float x, float y, float rx, float ry) =>
        Polygon(new(x, y - ry), new(x + rx, y), new(x, y + ry), new(x - rx, y));

    public static string Ring(float x, float y, float radius, float width) =>
        Circle(x, y, radius + width / 2) + Mirror(Circle(x, y, radius - width / 2), x);

    /// <summary>Open to the right until it is turned.</summary>
    public static string Crescent(float x, float y, float radius, float degrees = 0) =>
        Place(Subtract(Circle(0, 0, radius), Circle(radius * 0.45f, 0, radius * 0.78f)), x, y, 1, degrees);

    public static string Cross(float x, float y, float radius) => Place(Around("M-2 1L-4.5 -10L4.5 -10L2 1Z", 4), x, y, radius / 10);

    public static string Heart(float x, float y, float radius) => Place("M0 10C-17 -1 -8 -15 0 -5C8 -15 17 -1 0 10Z", x, y, radius / 10);

    public static string Drop(float x, float y, float radius) =>
        Place("M0 -16Q10 -4 10 2A10 10 0 0 1 -10 2Q-10 -4 0 -16Z", x, y, radius / 10);

    public static string Bolt(float x, float y, float radius, float degrees = 0) =>
        Place("M0 -10L6 -10L2 -3L7 -3L-4 11L-1 1L-6 1Z", x, y, radius / 10, degrees);

    public static string Cog(float x, float y, float radius) =>
        Place(Union(Circle(0, 0, 7.5f), Around(Box(-2.2f, -10, 4.4f, 5), 8)), x, y, radius / 10);

    /// <summary>A flame that rises from a round foot at (x, y).</summary>
    public static string Blaze(float x, float y, float radius, float degrees = 0) =>
        Place("M0 9C-11 9 -13 -2 -8 -11Q-7 -6 -4 -6Q-6 -15 3 -22Q1 -14 6 -9Q8 -10 8 -13C14 -3 11 9 0 9Z", x, y, radius / 10, degrees);

    /// <summary>A horn that narrows from its round root to a point, pulled towards (viaX, viaY) on the way.</summary>
    public static string Taper(float x, float y, float viaX, float viaY, float tipX, float tipY, float width)
    {
        var (root, via, tip) = (new Vector2(x, y), new Vector2(viaX, viaY), new Vector2(tipX, tipY));
        var (atRoot, atVia) = (Across(via - root) * width / 2, Across(tip - root) * width * 0.55f);
        var heel = root - Vector2.Normalize(via - root) * width * 0.5f;
        return $"M{P(root + atRoot)}Q{P(via + atVia)} {P(tip)}Q{P(via - atVia)} {P(root - atRoot)}Q{P(heel)} {P(root + atRoot)}Z";
    }

    public static string Spike(float x, float y, float tipX, float tipY, float width)
    {
        var (root, tip) = (new Vector2(x, y), new Vector2(tipX, tipY));
        var side = Across(tip - root) * width / 2;
        return Polygon(root + side, tip, root - side);
    }

    /// <summary>A soft roll of fleece along a line.</summary>
    public static string Fleece(string line, float radius) =>
        Union([.. Along(line, radius * 1.25f).Select(point => Circle(point.X, point.Y, radius))]);

    /// <summary>Shaggy fur along a line.</summary>
    public static string Shag(string line, float radius) =>
        Union([Thick(line, radius * 1.5f), .. Along(line, radius * 1.1f)
            .Select(p => Leaf(p.X, p.Y - radius, p.X * 1.14f, p.Y + radius * 1.7f, radius))]);

    /// <summary>Evenly spaced points from one end of a line to the other.</summary>
    public static Vector2[] Along(string line, float spacing)
    {
        using var path = SKPath.ParseSvgPathData(line);
        using var measure = new SKPathMeasure(path);
        var gaps = Math.Max(1, (int)MathF.Round(measure.Length / spacing));
        return [.. Enumerable.Range(0, gaps + 1).Select(i => measure.GetPosition(measure.Length * i / gaps))
            .Select(p => new Vector2(p.X, p.Y))];
    }

    /// <summary>Cloth that hangs from <paramref name="top"/> to <paramref name="bottom"/>, given its half-widths there.</summary>
    public static string Drape(float top, float topHalf, float bottom, float half, Hem hem = Hem.Plain)
    {
        var (bulge, waist) = (topHalf + (half - topHalf) * 0.75f, (top + bottom) / 2);
        return $"M{N(-half)} {N(bottom)}Q{N(-bulge)} {N(waist)} {N(-topHalf)} {N(top)}L{N(topHalf)} {N(top)}"
            + $"Q{N(bulge)} {N(waist)} {N(half)} {N(bottom)}{Edge(bottom, half, (bottom - top) * 0.6f, hem)}Z";
    }

    public static Vector2 Across(Vector2 direction) => Vector2.Normalize(new(-direction.Y, direction.X));

    public static string P(Vector2 point) => $"{N(point.X)} {N(point.Y)}";

    private static string Edge(float y, float half, float slit, Hem hem)
    {
        var count = Math.Max(2, (int)MathF.Round(half / 7));
        return hem switch
        {
            Hem.Plain => $"Q0 {N(y + half / 4)} {N(-half)} {N(y)}",
            Hem.Pointed => $"L0 {N(y + Math.Min(half * 0.7f, 13))}L{N(-half)} {N(y)}",
            Hem.Split => $"Q{N(half / 2)} {N(y + 5)} 10 {N(y + 4)}L3 {N(y - slit)}L-5 {N(y + 4)}Q{N(-half / 2)} {N(y + 5)} {N(-half)} {N(y)}",
            _ => string.Concat(Enumerable.Range(0, count).Select(Tooth)),
        };

        string Tooth(int i) => hem switch
        {
            Hem.Scalloped => $"Q{At(i + 0.5f, 10)} {At(i + 1, 0)}",
            Hem.Dagged => $"L{At(i + 0.5f, 7)}L{At(i + 1, i == count - 1 ? 0 : -2)}",
            _ => $"L{At(i + 0.3f, i % 2 == 0 ? 7 : 2)}L{At(i + 0.75f, i % 3 * -3 - 4)}L{At(i + 1, 0)}",
        };

        string At(float step, float drop) => P(new(half - 2 * half * step / count, y + drop + 3 * MathF.Sin(MathF.PI * step / count)));
    }
}
