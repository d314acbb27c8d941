using SkiaSharp;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>
/// The village's projection. On the ground u runs right and down the screen and v left and down; z is height.
/// All are in picture pixels, twenty to a world unit, and a building's plot reaches 169 each way along u and v.
/// </summary>
internal static class Iso
{
    public const float Slope = 0.707f;

    /// <summary>Height over width of a circle lying flat. A little under the slope, or towers would seem to lean back.</summary>
    public const float Squash = 0.58f;

    public static Vector2 P(float u, float v, float z = 0) => new(u - v, (u + v) * Slope - z);

    /// <summary>A wall that faces down and left, towards the light. Its x runs right along the foot and its y downwards.</summary>
    public static SKMatrix LeftWall(float u, float v, float z = 0) => Plane(P(u, v, z), P(1, 0), Vector2.UnitY);

    /// <summary>A wall that faces down and right, away from the light.</summary>
    public static SKMatrix RightWall(float u, float v, float z = 0) => Plane(P(u, v, z), P(0, -1), Vector2.UnitY);

    /// <summary>A level surface whose x and y are u and v.</summary>
    public static SKMatrix Floor(float z = 0) => Plane(P(0, 0, z), P(1, 0), P(0, 1));

    public static SKMatrix Plane(Vector2 origin, Vector2 x, Vector2 y) => new(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1);

    public static string Xy(Vector2 point) => $"{N(point.X)} {N(point.Y)}";

    public static string Through(params IEnumerable<Vector2> points) => "M" + string.Join("L", points.Select(Xy));

    /// <summary>A box centred on x that stands at the given height above the ground line.</summary>
    public static string Upright(float x, float foot, float width, float height, float radius = 0) =>
        Box(x - width / 2, -foot - height, width, height, radius);

    public static string Arch(float x, float foot, float width, float height) =>
        $"M{N(x - width / 2)} {N(-foot)}v{N(width * 0.6f - height)}a{N(width / 2)} {N(width * 0.6f)} 0 0 1 {N(width)} 0V{N(-foot)}Z";

    public static string Disc(float x, float y, float radius) => Ellipse(x, y, radius, radius * Squash);

    /// <summary>A billowing outline, for foliage and clouds.</summary>
    public static string Puff(float x, float y, float rx, float ry, int lobes = 9, int seed = 1)
    {
        var random = new Random(seed);
        var dents = Spread(0, MathF.Tau * (lobes - 1) / lobes, lobes)
            .Select(angle => new Vector2(x, y) + Ring(angle + seed + random.Between(-1, 1) / lobes, rx, ry) * random.Between(0.86f, 0.96f))
            .ToList();
        return $"M{Xy(dents[^1])}" + string.Concat(dents.Select((dent, i) =>
        {
            var radius = N(Vector2.Distance(dent, dents[(i + lobes - 1) % lobes]) * 0.6f);
            return $"A{radius} {radius} 0 0 1 {Xy(dent)}";
        })) + "Z";
    }

    /// <summary>A smooth closed outline that follows the given points loosely.</summary>
    public static string Blob(IReadOnlyList<Vector2> points) =>
        $"M{Xy((points[^1] + points[0]) / 2)}"
        + string.Concat(points.Select((point, i) => $"Q{Xy(point)} {Xy((point + points[(i + 1) % points.Count]) / 2)}")) + "Z";

    /// <summary>An uneven ellipse about the origin, whose radius strays by up to the given share.</summary>
    public static string Blot(float rx, float ry, float stray, int seed)
    {
        var random = new Random(seed);
        return Blob([.. Spread(0, MathF.Tau * 0.9f, 10).Select(angle => Ring(angle, rx, ry) * random.Between(1 - stray, 1 + stray))]);
    }

    public static Vector2 Ring(float angle, float rx, float ry) => new(MathF.Cos(angle) * rx, MathF.Sin(angle) * ry);

    /// <summary>Evenly spaced values, both ends included.</summary>
    public static IEnumerable<float> Spread(float first, float last, int count) =>
        Enumerable.Range(0, count).Select(i => first + (last - first) * i / Math.Max(1, count - 1));

    public static float Between(this Random random, float low, float high) => low + (high - low) * random.NextSingle();
}
