using Velmoria.UI;

namespace Velmoria.Tutorials;

/// <summary>An arrow that bounces between two points beside a step's target, to show where to press.</summary>
public sealed class TutorialArrow : Widget
{
    private const float LegsPerSecond = 3;

    /// <summary>The two points, in the overlay's space, between which the arrow moves.</summary>
    public Vector2 start { get; private set; }

    public Vector2 end { get; private set; }

    /// <summary>
    /// Sets the points from offsets around the target's centre; the arrow is turned by the rotation, in degrees. Where the arrow would
    /// pass beyond the screen's edge, as above a pin at the top of the map, it comes from the other side of the target, turned about.
    /// </summary>
    public void PointAt(Node pointedAt, Vector2 fromOffset, Vector2 toOffset, float rotation)
    {
        // Offsets are written for a screen read from the left; where the target's window reads from the right, its corner buttons
        // stand on the other side, and the arrow comes to them from inside the window, not from beyond the screen's edge.
        var side = pointedAt.IsRightToLeft ? new Vector2(-1, 1) : Vector2.One;
        var centre = Root.Parent!.FromScreen(pointedAt.ToScreen(pointedAt.Rect.Center));
        Point(centre, fromOffset * side, toOffset * side, rotation * side.X);
        if (!new Rect(Vector2.Zero, Viewport.Size).Contains(Sweep()))
        {
            Point(centre, -fromOffset * side, -toOffset * side, (rotation * side.X) + 180);
        }
    }

    private void Point(Vector2 centre, Vector2 fromOffset, Vector2 toOffset, float rotation)
    {
        (start, end) = (centre + fromOffset, centre + toOffset);
        Root.Rotation = rotation;
    }

    /// <summary>The part of the screen that the arrow passes over, from one point to the other.</summary>
    public Rect Sweep()
    {
        var (from, to) = (Root.Parent!.ToScreen(start), Root.Parent.ToScreen(end));
        var half = Vector2.Abs(Root.Parent.ToScreen(start + (Root.Rect.Size / 2)) - from);
        return Rect.Between(Vector2.Min(from, to) - half, Vector2.Max(from, to) + half);
    }

    protected override Node Build() => new Node("Arrow", Kit.Icon("icons/menu/Pointer", 96).Named("Arrow Picture")).Sized(96);

    protected override void OnShown()
    {
        Root.LocalPosition = end;
        RestartRoutine(Point());
    }

    private IEnumerator<Wait> Point()
    {
        while (true)
        {
            for (var t = 0f; t < 1; t += LegsPerSecond * Time.Delta)
            {
                Root.LocalPosition = Vector2.Lerp(start, end, t);
                yield return Wait.Frame;
            }

            for (var t = 0f; t < 1; t += LegsPerSecond * Time.Delta)
            {
                Root.LocalPosition = Vector2.Lerp(end, start, t);
                yield return Wait.Frame;
            }

            yield return Wait.Frame;
        }
    }
}
