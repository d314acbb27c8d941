/*
 * Shapes map lines as point arrays, then writes them as path text. Points parses them, Roughen and
 * Soften return new arrays and so can be chained, and Blob or Trail makes the path, rounded to one
 * decimal. Distance and Inside test places against the results. Dice supplies repeatable chance.
 */
using SkiaSharp;

namespace Velmoria.AssetTools.Map;

/// <summary>Turns a few hand-placed points into a coast, a river or a road.</summary>
internal static class Curves
{
    /// <summary>Reads "x,y x,y …".</summary>
    public static Vector2[] Points(string text) =>
    [
        .. text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(','))
            .Select(pair => new Vector2(float.Parse(pair[0]), float.Parse(pair[1]))),
    ];

    /// <summary>Splits every stretch, again and again, and pushes its middle aside by up to a share of its length.</summary>
    public static Vector2[] Roughen(this Vector2[] points, int times, float share, bool closed)
    {
        // Seeded from the first point alone, so moving that point reshuffles the whole line, while
        // moving another keeps the same draws. The array must not be empty.
        var dice = new Dice((int)(points[0].X * 31 + points[0].Y));
        for (var pass = 0; pass < times; pass++)
        {
            // Split leaves out the end of its stretch, so an open line must add its last point
            // back. Four points become 8 when closed, 7 when open.
            points = [.. Stretches(points, closed).SelectMany(Split), .. closed ? [] : points[^1..]];
        }

        return points;

        Vector2[] Split((Vector2 From, Vector2 To) stretch)
        {
            var way = stretch.To - stretch.From;
            return [stretch.From, stretch.From + way / 2 + new Vector2(-way.Y, way.X) * dice.Between(-share, share)];
        }
    }

    /// <summary>Cuts every corner twice.</summary>
    public static Vector2[] Soften(this Vector2[] points, bool closed)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var cut = Stretches(points, closed).SelectMany(s => new[] { Vector2.Lerp(s.From, s.To, 0.25f),
                Vector2.Lerp(s.From, s.To, 0.75f) });
            // Cutting drops the original points, so an open line puts its two ends back to stay
            // anchored.
            points = closed ? [.. cut] : [points[0], .. cut, points[^1]];
        }

        return points;
    }

    /// <summary>A closed, rounded outline along the points.</summary>
    public static string Blob(Vector2[] points) =>
        $"M{P((points[^1] + points[0]) / 2)}"
        + string.Concat(Stretches(points, closed: true).Select(s => $"Q{P(s.From)} {P((s.From + s.To) / 2)}")) + "Z";

    public static string Trail(IEnumerable<Vector2> points) => "M" + string.Join("L", points.Select(P));

    public static Vector2[] Oval(float x, float y, float rx, float ry) =>
        [.. Enumerable.Range(0, 7).Select(i => new Vector2(x + rx * MathF.Cos(i * MathF.Tau / 7), y + ry * MathF.Sin(i * MathF.Tau / 7)))];

    public static float Distance(Vector2 point, Vector2[] line) =>
        Stretches(line, closed: false).Min(s =>
        {
            var way = s.To - s.From;
            // Clamping keeps the nearest place on the stretch: from 0,0 to 10,0, the point 13,4
            // gives 1.3, cut to 1, and a distance of 5. The 0.01 floor avoids dividing by zero
            // when both ends coincide.
            var along = Math.Clamp(Vector2.Dot(point - s.From, way) / Math.Max(way.LengthSquared(), 0.01f), 0, 1);
            return Vector2.Distance(point, s.From + way * along);
        });

    /// <summary>A test for whether a point lies inside the shape.</summary>
    public static Predicate<Vector2> Inside(string shape)
    {
        // The returned test keeps using this path, so it must not be disposed here.
        var path = SKPath.ParseSvgPathData(shape);
        return point => path.Contains(point.X, point.Y);
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> Stretches(Vector2[] points, bool closed) =>
        Enumerable.Range(0, closed ? points.Length : points.Length - 1).Select(i => (points[i], points[(i + 1) % points.Length]));

    private static string P(Vector2 point) => $"{point.X:0.#} {point.Y:0.#}";
}

/// <summary>Chance that gives the same map on every run.</summary>
internal sealed class Dice(int seed)
{
    /// <summary>
    /// Adding 1 stops seed 0 from giving a zero state, which the shifts below could never leave.
    /// </summary>
    private uint state = (uint)seed * 2654435761u + 1;

    public float Between(float low, float high)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        // The top 24 bits over 2^24 give a share from 0 to just under 1.
        return low + (high - low) * (state >> 8) / (1 << 24);
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[(int)Between(0, items.Count) % items.Count];
}
