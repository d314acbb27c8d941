using Velmoria.UI;
using Velmoria.UIFX;

namespace Velmoria.Tutorials;

/// <summary>
/// Where the windows open fill the screen and leave the guide's bubble no place that hides nothing, they make room while the guide
/// speaks: each window's frame moves away from one edge, leaving a band there for the bubble, and stands as it was once it closes or
/// the lesson ends, so that it does not jump under the player between two steps. A frame keeps its size, because a window drawn
/// smaller draws its names and figures below the least size that reads; one taller than the room left stands against the far edge,
/// so that the bubble covers as little of it as can be. In screen pixels.
/// </summary>
public sealed class WindowRoom
{
    private readonly List<(Node Frame, Vector2 Scale, Vector2 Position)> moved = [];

    public bool IsMade => moved.Count > 0;

    /// <summary>The window's frame stands moved aside, making room.</summary>
    public bool IsMadeBy(Node window) => moved.Exists(entry => entry.Frame.Parent == window);

    /// <summary>The frames of these windows: what pops open above each one's veil.</summary>
    public static List<Node> FramesOf(IEnumerable<Node> windows) =>
        [.. windows.SelectMany(window => window.Children).Where(child => child.Active && child.Get<OpenFX>() is not null)];

    /// <summary>
    /// Moves every frame into the screen less a band of that height along its top or bottom edge: the top where a frame is too
    /// tall for the room, so that what the band then covers is the frame's rim and ribbon rather than the controls along its foot.
    /// </summary>
    public void Make(IEnumerable<Node> frames, Rect screen, float band, bool atTop)
    {
        Release();
        Stage.UpdateLayout();
        var shown = frames.Select(frame => (Frame: frame, Shows: Shown(frame))).Where(frame => !frame.Shows.IsEmpty).ToList();
        atTop |= shown.Exists(frame => frame.Shows.Height > screen.Height - band);
        var room = atTop
            ? screen with { Size = screen.Size with { Y = screen.Height - band } }
            : new Rect(screen.Min + new Vector2(0, band), screen.Size - new Vector2(0, band));
        foreach (var (frame, shows) in shown)
        {
            if (frame.Parent is not { } parent)
            {
                continue;
            }

            moved.Add((frame, frame.Scale, frame.Position));
            var pivot = frame.ToScreen(Vector2.Zero);
            frame.LocalPosition += parent.FromScreen(pivot + Shift(shows, room, atTop)) - parent.FromScreen(pivot);
        }

        Stage.UpdateLayout();
    }

    /// <summary>How far a frame showing there moves to stand in the middle of the room, or against its far edge if it is too tall.</summary>
    private static Vector2 Shift(Rect shows, Rect room, bool atTop)
    {
        var x = room.Center.X - shows.Center.X;
        if (shows.Height <= room.Height)
        {
            return new Vector2(x, room.Center.Y - shows.Center.Y);
        }

        return new Vector2(x, atTop ? room.Min.Y - shows.Min.Y : room.Max.Y - shows.Max.Y);
    }

    /// <summary>Puts every frame back as it stood.</summary>
    public void Release()
    {
        foreach (var (frame, scale, position) in moved)
        {
            (frame.Scale, frame.Position) = (scale, position);
        }

        moved.Clear();
    }

    /// <summary>Puts back the frames of the windows that have closed, and keeps the room that the open ones make.</summary>
    public void ReleaseClosed()
    {
        for (var i = moved.Count - 1; i >= 0; i--)
        {
            if (!moved[i].Frame.ActiveInScene)
            {
                (moved[i].Frame.Scale, moved[i].Frame.Position) = (moved[i].Scale, moved[i].Position);
                moved.RemoveAt(i);
            }
        }
    }

    /// <summary>The frame, with the ribbon and the close button that stand astride its edge.</summary>
    private static Rect Shown(Node frame)
    {
        var (min, max) = (Uncovered.OnScreen(frame).Min, Uncovered.OnScreen(frame).Max);
        foreach (var room in Uncovered.NeededIn([frame]))
        {
            (min, max) = (Vector2.Min(min, room.Min), Vector2.Max(max, room.Max));
        }

        return Rect.Between(min, max);
    }
}
