using Velmoria.UI;

namespace Velmoria.Tutorials;

/// <summary>
/// The guide's blocker: a veil over everything, taking every tap, but for a clear window over the control that the step is about,
/// which is pressed as it always is.
/// </summary>
public sealed class Spotlight : Widget
{
    private const float Margin = 14;

    /// <summary>How far the rim's picture reaches out over the veil beyond the clear window.</summary>
    private const float RimReach = 30;

    private readonly Node[] panes = new Node[4];
    private Node rim = null!;
    private Action? onTap;

    /// <summary>Shows or hides the veil; a tap on it calls the action, if any.</summary>
    public void Cover(bool blocks, Action? tapped)
    {
        Root.Active = blocks;
        onTap = tapped;
        Frame(null);
    }

    /// <summary>Opens the window over the target, or closes it when there is none.</summary>
    public void Frame(Node? target)
    {
        var whole = Root.Rect;
        var (min, max) = target is null ? (whole.Center, whole.Center) : WindowOver(target);
        Place(panes[0], whole.Min, new Vector2(whole.Max.X, min.Y));
        Place(panes[1], new Vector2(whole.Min.X, max.Y), whole.Max);
        Place(panes[2], new Vector2(whole.Min.X, min.Y), new Vector2(min.X, max.Y));
        Place(panes[3], new Vector2(max.X, min.Y), new Vector2(whole.Max.X, max.Y));
        rim.Active = target is not null;
        Place(rim, min - new Vector2(RimReach), max + new Vector2(RimReach));
    }

    protected override Node Build()
    {
        for (var i = 0; i < panes.Length; i++)
        {
            // The button goes on a child without a picture, so that its press and hover looks leave the veil's colour alone.
            panes[i] = new Node($"Veil {i}", new Node("Outside").Fill().With(new VeilButton(() => onTap?.Invoke()))).With(new Plate(Theme.Veil));
        }

        // The veil's panes leave a plain rectangle; the rim rounds its corners with the veil's own colour and traces it in gold.
        rim = new Node("Rim").With(new Image("kit/spotlight", ImageMode.Sliced)).Hidden();
        return new Node("Blocker", [.. panes, rim]).Fill().Unmirrored();
    }

    private static void Place(Node pane, Vector2 min, Vector2 max)
    {
        pane.Size = Vector2.Max(max - min, Vector2.Zero);
        pane.LocalPosition = (min + max) / 2;
    }

    private (Vector2 Min, Vector2 Max) WindowOver(Node target)
    {
        var rect = target.Rect;
        var corners = new[] { rect.Min, rect.Max, new Vector2(rect.Min.X, rect.Max.Y), new Vector2(rect.Max.X, rect.Min.Y) }
            .Select(corner => Root.FromScreen(target.ToScreen(corner))).ToArray();
        var min = corners.Aggregate(Vector2.Min) - new Vector2(Margin);
        var max = corners.Aggregate(Vector2.Max) + new Vector2(Margin);
        return (OnAPixelsEdge(min), OnAPixelsEdge(max));
    }

    /// <summary>
    /// Moves a corner of the window to the nearest corner between pixels, so that the panes on either side of an edge both end
    /// there, rather than each rounding its own way and leaving a pale seam between them.
    /// </summary>
    private Vector2 OnAPixelsEdge(Vector2 point)
    {
        var screen = Root.ToScreen(point);
        return Root.FromScreen(new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)));
    }
}

/// <summary>A tap on the veil; the keyboard passes over it to the controls that the step is about.</summary>
internal sealed class VeilButton(Action onClick) : Button(onClick)
{
    public override bool TakesFocus => false;
}
