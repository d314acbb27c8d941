using Velmoria.UI;

namespace Velmoria.Debugging;

/// <summary>
/// Shows and hides the issue-report kit from its button. It leaves the kit open while the developer draws on it, and on closing
/// clears the pictures and keeps the closing tap from reaching the village behind.
/// </summary>
public sealed class BugReporter : Component
{
    public static BugReporter? instance { get; private set; }

    /// <summary>The kit's overlay, which is shown and hidden.</summary>
    public Node? canvas { get; set; }

    public IssueReportKit? uiManager { get; set; }

    /// <summary>The developer is drawing on the open kit.</summary>
    public static bool isPainting => instance is { canvas: { ActiveInScene: true } } reporter && reporter.IsDrawing;

    private bool IsDrawing => uiManager?.Pen is { Enabled: true };

    /// <summary>The kit's button.</summary>
    public static void ToggleReporter() => instance?._ToggleReporter();

    public void _ToggleReporter()
    {
        if (canvas is null || (canvas.ActiveInScene && IsDrawing))
        {
            return;
        }

        if (canvas.Active)
        {
            uiManager?.RemoveAllScreenshots();
            RaycastBlocker.StaticBlock();
        }
        else
        {
            uiManager?.TakeScreenshotIfNone();
        }

        canvas.Active = !canvas.Active;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }

        (canvas, uiManager) = (null, null);
    }
}
