using Velmoria.UIFX;

namespace Velmoria.Optimization;

/// <summary>Holds a panel's heavy content back until the panel has slid in, then reveals it piece by piece.</summary>
public sealed class GOToggler : Component
{
    /// <summary>Without one, the panel is shown and hidden by its node.</summary>
    public CanvasController? canvasController { get; init; }

    public Node?[] postSlideFX { get; init; } = [];

    public int frameDelayPerToggle { get; init; }

    /// <summary>Shows or hides a panel in whichever way it was built for.</summary>
    public static void SetVisible(Node panel, bool on)
    {
        if (panel.Get<GOToggler>() is { canvasController: not null } toggler)
        {
            toggler.ToggleCanvas(on);
        }
        else
        {
            panel.Active = on;
        }
    }

    public static bool IsVisible(Node panel) => panel.ActiveInScene && panel.Get<GOToggler>()?.canvasController?.isActive != false;

    public void ToggleCanvas(bool on)
    {
        if (canvasController is not null)
        {
            canvasController.Toggle(on);
            Toggle(on);
        }
    }

    public void Toggle(bool on)
    {
        Tools.ToggleList(postSlideFX, false);
        if (on)
        {
            RestartRoutine(Reveal());
        }
    }

    protected override void OnShown() => Toggle(true);

    protected override void OnHidden() => Toggle(false);

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Until(() => !SlideFX.sliding);
        foreach (var content in postSlideFX.OfType<Node>())
        {
            content.Active = true;
            for (var frame = 0; frame < frameDelayPerToggle; frame++)
            {
                yield return Wait.Frame;
            }
        }
    }
}
