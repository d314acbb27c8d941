using SkiaSharp;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Outlines for the icon canvas, which is 100 units square with its middle at 50.</summary>
internal static class Forms
{
    public const float Middle = 50;

    private const int SpineSteps = 28;

    /// <summary>A whole shape from its left half, which starts and ends on the middle line.</summary>
    public static string Whole(string leftHalf) => Union(leftHalf + "Z", Mirror(leftHalf + "Z", Middle - 0.03f));

    /// <summary>The shape and its mirror image.</summary>
    public static string Both(string shape) => shape + Mirror(shape, Middle);

    public static string Turn(string shape, float degrees, float x = Middle, float y = Middle) =>
        Transform(shape, SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>Copies of a shape spread evenly around the middle.</summary>
    public static string Around(string shape, int copies) =>
        string.Concat(Enumerable.Range(0, copies).Select(i => Turn(shape, 360f * i / copies)));

    /// <summary>A body along a curve whose width changes from one end to the other: a horn, a tail, a neck.</summary>
    public static string Taper(string spine, float from, float to = 0.6f)
    {
        var steps = Walk(spine, SpineSteps);
        var left = steps.Select((step, i) => step.At + step.Side * Radius(i));
        var right = steps.Select((step, i) => step.At - step.Side * Radius(i));
        return Union(Polygon([.. left, .. right.Reverse()]), Cap(0), Cap(SpineSteps));

        float Radius(int i) => float.Lerp(from, to, MathF.Pow((float)i / SpineSteps, 1.4f)) / 2;

        string Cap(int i) => Circle(steps[i].At.X, steps[i].At.Y, Radius(i));
    }

    /// <summary>A row of points standing on a curve: teeth, spines, a crest. A negative height puts them on the other side.</summary>
    public static string Spikes(string curve, int count, float height)
    {
        var steps = Walk(curve, 2 * count);
        return string.Concat(Enumerable.Range(0, count).Select(i =>
            Polygon(steps[2 * i].At, steps[2 * i + 1].At + steps[2 * i + 1].Side * height, steps[2 * i + 2].At)));
    }

    /// <summary>Short strokes across a curve: belly scales, segments, stitches.</summary>
    public static string Rungs(string curve, int count, float length) =>
        string.Concat(Walk(curve,
            count + 1)[1..^1].Select(step => $"M{P(step.At + step.Side * length / 2)}L{P(step.At - step.Side * length / 2)}"));

    /// <summary>An oval of round puffs: a cloud, curls, foliage.</summary>
    public static string Puffs(float x, float y, float rx, float ry, int count) =>
        $"M{P(Rim(x, y, rx, ry, 0))}" + string.Concat(Enumerable.Range(0, count).Select(i =>
        {
            var (from, to) = (Rim(x, y, rx, ry, (float)i / count), Rim(x, y, rx, ry, (i + 1f) / count));
            var radius = N(Vector2.Distance(from, to) * 0.58f);
            return $"A{radius} {radius} 0 0 1 {P(to)}";
        })) + "Z";

    /// <summary>An oval of pointed tufts that droop to either side: a mane, a pelt.</summary>
    public static string Shag(float x, float y, float rx, float ry, int count, float depth = 7)
    {
        return $"M{At(0, depth)}" + string.Concat(Enumerable.Range(0, count).Select(i => i < count / 2f
            ? $"Q{At(i + 0.45f, 0)} {At(i + 1.05f, 0)}L{At(i + 1, depth)}"
            : $"L{At(i - 0.05f, 0)}Q{At(i + 0.55f, 0)} {At(i + 1, depth)}")) + "Z";

        string At(float tuft, float inset) => P(Rim(x, y, rx - inset, ry - inset, tuft / count));
    }

    public static string Leaf(float x, float y, float length, float degrees) =>
        Turn($"M{N(x)} {N(y)}q{N(-length * 0.55f)} {N(-length * 0.45f)} 0 {N(-length)}"
            + $"q{N(length * 0.55f)} {N(length * 0.55f)} 0 {N(length)}Z", degrees, x, y);

    public static string Drop(float x, float y, float r) =>
        $"M{N(x)} {N(y - 2 * r)}q{N(r)} {N(1.2f * r)} {N(r)} {N(2 * r)}"
        + $"a{N(r)} {N(r)} 0 0 1 {N(-2 * r)} 0q0 {N(-0.8f * r)} {N(r)} {N(-2 * r)}Z";

    public static string Diamond(float x, float y, float rx, float ry) =>
        Polygon(new(x, y - ry), new(x + rx, y), new(x, y + ry), new(x - rx, y));

    private static Vector2 Rim(float x, float y, float rx, float ry, float turns) =>
        new(x + rx * MathF.Sin(turns * MathF.Tau), y - ry * MathF.Cos(turns * MathF.Tau));

    private static string P(Vector2 point) => $"{N(point.X)} {N(point.Y)}";

    /// <summary>Evenly spaced places on a curve, each with the direction to the left of travel.</summary>
    private static (Vector2 At, Vector2 Side)[] Walk(string curve, int steps)
    {
        using var path = SKPath.ParseSvgPathData(curve) ?? throw new FormatException($"Bad path data: {curve}");
        using var measure = new SKPathMeasure(path, resScale: 8);
        return [.. Enumerable.Range(0, steps + 1).Select(i =>
        {
            measure.GetPositionAndTangent(measure.Length * i / steps, out var at, out var heading);
            return (new Vector2(at.X, at.Y), new Vector2(heading.Y, -heading.X));
        })];
    }
}
