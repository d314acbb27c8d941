using System.Runtime.InteropServices;

namespace Velmoria.Engine;

/// <summary>A node as it stands in the window, with what it inherits from above.</summary>
/// <param name="Rect">In the node's own space.</param>
/// <param name="Clip">In window pixels.</param>
public readonly record struct Placed(
    Node Node, Rect Rect, Matrix3x2 ToWindow, Rect Clip, float Opacity, bool Greyed, bool TakesInput, bool OnCanvas)
{
    /// <summary>The upright bounds in window pixels, before clipping.</summary>
    public Rect Bounds => Rect.Transform(ToWindow);
}

/// <summary>Every visible node that draws or takes input, from back to front: the world, then the canvases.</summary>
public static class DisplayList
{
    private static readonly List<Canvas> canvases = [];
    private static readonly List<Placed> prepared = [];

    // This build's list and the last one's, from which a node and all below it that did not change are copied.
    private static List<Placed> placed = [], before = [];
    private static int current;
    private static (Camera? Camera, Vector2 Window) view;

    /// <summary>The number of the build to come: a node that changes from now on is marked with it (<see cref="Node.Touch"/>).</summary>
    internal static int Building { get; private set; } = 1;

    /// <summary>Has the next <see cref="Build"/> list every node anew, copying none from the last.</summary>
    internal static void Forget() => Building++;

    /// <summary>The list being built is one for a hit test, which orders no picture.</summary>
    private static bool asking;

    /// <summary>
    /// The list for a hit test, reused by the next call but one. A node held <see cref="DrawnWhole"/> is in it where its pictures are at
    /// hand, but orders none: the list may come before the frame's callbacks have set a new look at its size, and would order its
    /// pictures at another. Only the list that a frame draws orders what it lacks.
    /// </summary>
    public static List<Placed> Build()
    {
        asking = true;
        try
        {
            return BuildToDraw();
        }
        finally
        {
            asking = false;
        }
    }

    /// <summary>The list that a frame draws, reused by the next call but one.</summary>
    internal static List<Placed> BuildToDraw()
    {
        Stage.UpdateLayout();
        (placed, before) = (before, placed);
        placed.Clear();
        canvases.Clear();
        current = Building++;

        // A new camera or window size moves every node, though none changed.
        var seen = (Camera.Main, Viewport.Size);
        if (seen != view)
        {
            (view, current) = (seen, Building++);
        }

        var window = new Placed(null!, default, Matrix3x2.Identity, new Rect(Vector2.Zero, Viewport.Size), 1, false, true, false);
        var world = window with { ToWindow = (Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.Identity) * Viewport.ScreenToWindow };
        foreach (var scene in Scenes.All)
        {
            foreach (var root in scene.RootList)
            {
                Visit(root, world, placed);
            }
        }

        var overlay = window with { ToWindow = Viewport.InterfaceToScreen * Viewport.ScreenToWindow, OnCanvas = true };
        foreach (var canvas in canvases)
        {
            Visit(canvas.Node, overlay, placed);
        }

        return placed;
    }

    /// <summary>
    /// Has the <see cref="RasterWorkers"/> make every picture that a node and all below it would show where it stands, though it is
    /// hidden itself (keeping its place, so that the layout places it), so that it shows whole in the first frame that shows it. For
    /// the frame's thread; a node whose parent is not shown orders nothing.
    /// </summary>
    /// <param name="ahead">
    /// For a node that may not be shown for a while, as a panel once it is closed: its pictures come after every picture that a frame
    /// has nothing to show for.
    /// </param>
    public static void Prepare(Node node, bool ahead = false)
    {
        if (node.Parent is not { ActiveInScene: true })
        {
            return;
        }

        Stage.UpdateLayout();
        if (PlaceOf(node) is not { } here)
        {
            return;
        }

        prepared.Clear();
        Gather(here, prepared);
        foreach (var part in prepared)
        {
            foreach (var component in part.Node.Components)
            {
                (component as Graphic)?.Prepare(part, ahead);
            }
        }
    }

    internal static void VisitChildren(in Placed parent, List<Placed> into)
    {
        for (var i = 0; i < parent.Node.Children.Count; i++)
        {
            Visit(parent.Node.Children[i], parent, into);
        }
    }

    /// <returns>Whether the node and all below it list the same while none of them changes, as a node that flattens its parts may not.</returns>
    private static bool Visit(Node node, in Placed above, List<Placed> into)
    {
        if (!node.ActiveInScene)
        {
            return true;
        }

        var listing = ReferenceEquals(into, placed);
        var mirrored = node.Parent?.IsRightToLeft ?? false;
        var first = into.Count;
        if (listing && node.Listed is { Build: > 0 } was && was.Build == current - 1 && node.Touched <= was.Build && was.Mirrored == mirrored
            && was.Above == above)
        {
            into.AddRange(CollectionsMarshal.AsSpan(before).Slice(was.Start, was.Count));
            node.Listed = was with { Build = current, Start = first };
            return true;
        }

        var steady = VisitAnew(node, above, into);
        if (listing)
        {
            node.Listed = steady ? new Listed(current, first, into.Count - first, above, mirrored) : default;
        }

        return steady;
    }

    private static bool VisitAnew(Node node, in Placed above, List<Placed> into)
    {
        var (canvas, matters, whole, flattener) = Survey(node);
        var first = into.Count;
        if (canvas is { Enabled: false })
        {
            return false;
        }

        if (canvas is not null && !above.OnCanvas)
        {
            Defer(canvas);
            return false;
        }

        var here = new Placed(
            node, node.RectOf(node.SizeIn(above.Rect.Size)), node.MatrixIn(above.Rect) * above.ToWindow, above.Clip,
            above.Opacity * node.Opacity, above.Greyed || node.Greyed, above.TakesInput && node.TakesInput, above.OnCanvas);
        if (matters && (here.OnCanvas || Camera.Main is not null))
        {
            into.Add(here);
        }

        if (node.ClipsChildren)
        {
            here = here with { Clip = here.Clip.Intersect(here.Bounds) };
        }

        flattener = matters ? flattener : null;
        var flattened = flattener?.Flattens(here) == true;
        var steady = canvas is null && whole is null && flattener is null;
        if (!flattened)
        {
            for (var i = 0; i < node.Children.Count; i++)
            {
                steady &= Visit(node.Children[i], here, into);
            }
        }

        // A flattened node's parts are not in the list, but in the picture that it makes of them.
        var (parts, from) = flattened && flattener!.Surveyed is { } surveyed ? (surveyed, 0) : (into, flattened ? into.Count : first);
        if (whole is not null && !whole.MayDraw(parts, from, drawing: !asking))
        {
            flattener?.Withhold();
            into.RemoveRange(first, into.Count - first);
            Unlist(node);
        }

        return steady;
    }

    /// <summary>Forgets where the nodes below one stood in the list, which they no longer hold.</summary>
    private static void Unlist(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            node.Children[i].Listed = default;
            Unlist(node.Children[i]);
        }
    }

    /// <summary>Where a node would stand if shown: below its outermost canvas, or in the world.</summary>
    private static Placed? PlaceOf(Node node)
    {
        var line = new List<Node>();
        for (var up = node; up is not null; up = up.Parent)
        {
            line.Add(up);
        }

        var outermost = line.FindLastIndex(up => up.Get<Canvas>() is not null);
        var window = new Placed(null!, default, Matrix3x2.Identity, new Rect(Vector2.Zero, Viewport.Size), 1, false, true, false);
        if (outermost < 0 && Camera.Main is null)
        {
            return null;
        }

        var above = outermost >= 0
            ? window with { ToWindow = Viewport.InterfaceToScreen * Viewport.ScreenToWindow, OnCanvas = true }
            : window with { ToWindow = Camera.Main!.WorldToScreenMatrix * Viewport.ScreenToWindow };
        for (var i = outermost >= 0 ? outermost : line.Count - 1; i >= 0; i--)
        {
            var up = line[i];
            above = new Placed(up, up.RectOf(up.SizeIn(above.Rect.Size)), up.MatrixIn(above.Rect) * above.ToWindow, above.Clip,
                above.Opacity * up.Opacity, false, false, above.OnCanvas);
        }

        return above;
    }

    /// <summary>A node and all shown below it, as they would be placed, whether the node itself is shown or not.</summary>
    private static void Gather(in Placed here, List<Placed> into)
    {
        into.Add(here);
        for (var i = 0; i < here.Node.Children.Count; i++)
        {
            if (here.Node.Children[i] is { Active: true } child)
            {
                Gather(new Placed(child, child.RectOf(child.SizeIn(here.Rect.Size)), child.MatrixIn(here.Rect) * here.ToWindow, here.Clip,
                    here.Opacity * child.Opacity, false, false, here.OnCanvas), into);
            }
        }
    }

    private static (Canvas? Canvas, bool Matters, DrawnWhole? Whole, Flattener? Flattener) Survey(Node node)
    {
        (Canvas? canvas, var matters, DrawnWhole? whole, Flattener? flattener) = (null, false, null, null);
        for (var i = 0; i < node.Components.Count; i++)
        {
            var component = node.Components[i];
            canvas ??= component as Canvas;
            whole ??= component as DrawnWhole;
            flattener ??= component as Flattener;
            matters |= component is Graphic or Control;
        }

        return (canvas, matters, whole, flattener);
    }

    /// <summary>Where a node and all below it stood in a build's list, and what it was placed in, with its parent's direction.</summary>
    internal readonly record struct Listed(int Build, int Start, int Count, Placed Above, bool Mirrored);

    private static void Defer(Canvas canvas)
    {
        var index = canvases.Count;
        while (index > 0 && canvases[index - 1].Order > canvas.Order)
        {
            index--;
        }

        canvases.Insert(index, canvas);
    }
}
