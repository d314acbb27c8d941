namespace Velmoria.Engine;

/// <summary>Geometry of convex polygons, whose corners may run either way round.</summary>
public static class Polygon
{
    public static Vector2[] Box(Rect rect) => [rect.Min, rect.Min with { X = rect.Max.X }, rect.Max, rect.Min with { Y = rect.Max.Y }];

    public static Vector2[] Diamond(Vector2 reach) => [new(-reach.X, 0), new(0, -reach.Y), new(reach.X, 0), new(0, reach.Y)];

    public static Rect Bounds(ReadOnlySpan<Vector2> corners)
    {
        var (min, max) = (corners[0], corners[0]);
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }

        return Rect.Between(min, max);
    }

    /// <summary>
    /// Writes the convex hull of the points into <paramref name="hull"/>, which must hold as many, and gives how many corners it has.
    /// </summary>
    public static int Hull(Span<Vector2> points, Span<Vector2> hull)
    {
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        if (points.Length < 3)
        {
            points.CopyTo(hull);
            return points.Length;
        }

        // Lower chain left to right, then upper chain right to left; each keeps only left turns.
        var count = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            var floor = count;
            for (var i = 0; i < points.Length; i++)
            {
                var point = points[pass == 0 ? i : points.Length - 1 - i];
                while (count >= floor + 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                {
                    count--;
                }

                hull[count++] = point;
            }

            count--;
        }

        return Math.Max(count, 1);
    }

    /// <summary>Either may be a segment or a single point. Figures that only touch do not overlap.</summary>
    /// <param name="margin">A gap narrower than this counts as an overlap.</param>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float margin = 0) =>
        !SomeEdgeSeparates(a, b, margin) && !SomeEdgeSeparates(b, a, margin);

    private static bool SomeEdgeSeparates(ReadOnlySpan<Vector2> own, ReadOnlySpan<Vector2> other, float margin)
    {
        for (var i = 0; i < own.Length; i++)
        {
            var edge = own[(i + 1) % own.Length] - own[i];
            if (edge == Vector2.Zero)
            {
                continue;
            }

            var axis = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var (near, far) = (Shadow(own, axis), Shadow(other, axis));
            if (near.Max + margin <= far.Min || far.Max + margin <= near.Min)
            {
                return true;
            }
        }

        return false;
    }

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) => ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));

    private static (float Min, float Max) Shadow(ReadOnlySpan<Vector2> corners, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var corner in corners)
        {
            var along = Vector2.Dot(corner, axis);
            (min, max) = (Math.Min(min, along), Math.Max(max, along));
        }

        return (min, max);
    }
}
