namespace Velmoria.UI;

/// <summary>
/// Shows a window's ribbon and close button only while no other open window is drawn over it, so that a window over another
/// shows one title and one way out: its own.
/// </summary>
public sealed class TopFrame(Node frame) : Component
{
    private static readonly List<TopFrame> open = [];

    private readonly Node frame = frame;

    /// <summary>Whether this window's ribbon and close button show.</summary>
    public bool IsOnTop => !open.Exists(other => other != this && DrawnOver(other.Node, Node));

    protected override void OnShown()
    {
        open.Add(this);
        Refresh();
    }

    protected override void OnHidden()
    {
        open.Remove(this);
        frame.Active = true;
        Refresh();
    }

    private static void Refresh()
    {
        foreach (var window in open)
        {
            window.frame.Active = window.IsOnTop;
        }
    }

    /// <summary>Whether <paramref name="upper"/> comes later in drawing: on an outer canvas of higher order, or later in the tree.</summary>
    private static bool DrawnOver(Node upper, Node lower)
    {
        var (upperOrder, upperPath) = Place(upper);
        var (lowerOrder, lowerPath) = Place(lower);
        if (upperOrder != lowerOrder)
        {
            return upperOrder > lowerOrder;
        }

        for (var i = 0; i < Math.Min(upperPath.Count, lowerPath.Count); i++)
        {
            if (upperPath[i] != lowerPath[i])
            {
                return upperPath[i] > lowerPath[i];
            }
        }

        return upperPath.Count > lowerPath.Count;
    }

    private static (int Order, List<int> Path) Place(Node node)
    {
        var (order, path) = (int.MinValue, new List<int>());
        for (var at = node; at is not null; at = at.Parent)
        {
            path.Insert(0, at.SiblingIndex);
            if (at.Get<Canvas>() is { } canvas)
            {
                order = canvas.Order;
            }
        }

        return (order, path);
    }
}
