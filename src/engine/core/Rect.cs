/*
 * Does the geometry of upright boxes, deriving the far corner and the centre from the corner and
 * size at each use. The tests expect sizes that are not negative, which Between and Intersect
 * ensure for their results.
 */
namespace Velmoria.Engine;

/// <summary>An upright rectangle, given by its least corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(a - b));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Contains(Rect other) => other.Min.X >= Min.X && other.Min.Y >= Min.Y && other.Max.X <= Max.X && other.Max.Y <= Max.Y;

    /// <summary>
    /// Strict comparisons: boxes that only share an edge do not overlap, though Contains counts
    /// points on the edge.
    /// </summary>
    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // Spans 0 to 2 and 5 to 8 do not meet: 2 - 5 = -3 is raised to a size of 0.
        return new Rect(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Inflate(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The upright bounds of this rectangle after a transformation.</summary>
    public Rect Transform(in Matrix3x2 matrix)
    {
        // Absolute values keep turned sides from cancelling out: 4 by 2 turned by 90 degrees has
        // the half size (1, 2).
        var half = new Vector2(
            Math.Abs(matrix.M11 * Size.X) + Math.Abs(matrix.M21 * Size.Y),
            Math.Abs(matrix.M12 * Size.X) + Math.Abs(matrix.M22 * Size.Y)) / 2;
        return new Rect(Vector2.Transform(Center, matrix) - half, half * 2);
    }
}
