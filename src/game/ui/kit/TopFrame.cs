namespace Velmoria.UI;

/// <summary>
/// Shows a window's ribbon and close button only while it is the last window opened, so that a window over another shows one
/// title and one way out: its own.
/// </summary>
public sealed class TopFrame(Node frame) : Component
{
    private readonly Node frame = frame;

    private static readonly List<TopFrame> open = [];

    /// <summary>Whether this window's ribbon and close button show.</summary>
    public bool IsOnTop => open.Count > 0 && open[^1] == this;

    protected override void OnShown()
    {
        open.Remove(this);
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
}
