using Velmoria.UIFX;

namespace Velmoria.Optimization;

/// <summary>Shows and hides a panel by its canvases, so that its components keep running while it is out of sight.</summary>
public sealed class CanvasController(Canvas toToggle) : Component
{
    /// <summary>Follow the main canvas.</summary>
    public Canvas[] canvases { get; init; } = [];

    /// <summary>Shown only once the panel has slid in.</summary>
    public Canvas[] postSlideFX { get; init; } = [];

    /// <summary>Switched with the main canvas; as a rule the panel's slide.</summary>
    public Component[] otherComponents { get; init; } = [];

    public bool isActive => toToggle.Enabled;

    public void Toggle() => Toggle(!isActive);

    public void Toggle(bool on)
    {
        toToggle.Enabled = on;
        toToggle.Node.Active = true;
        Array.ForEach(postSlideFX, canvas => canvas.Enabled = false);
        foreach (var follower in canvases.Concat(otherComponents))
        {
            follower.Enabled = on;
        }

        if (on)
        {
            RestartRoutine(Reveal());
        }
    }

    private IEnumerator<Wait> Reveal()
    {
        yield return Wait.Until(() => !SlideFX.sliding);
        foreach (var canvas in postSlideFX)
        {
            canvas.Enabled = true;
            canvas.Node.Active = true;
        }
    }
}
