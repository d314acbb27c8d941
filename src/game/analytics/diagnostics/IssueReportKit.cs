using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Debugging;

/// <summary>
/// The developer's issue report: a picture of the game, lines drawn over it and a note, written into the data folder's reports.
/// </summary>
public sealed partial class IssueReportKit : Widget
{
    private Sketch sketch = null!;
    private Toggle penSwitch = null!;
    private TextField note = null!;

    public SketchPen Pen { get; private set; } = null!;

    /// <summary>Builds the kit, hidden, with its reporter; the canvas goes on top of everything else.</summary>
    public static Node Assemble()
    {
        var kit = new IssueReportKit();
        var overlay = kit.Root.Hidden();
        return Kit.Canvas("Issue Report Canvas", CanvasOrder.IssueReport, overlay)
            .With(new BugReporter { canvas = overlay, uiManager = kit });
    }

    /// <summary>The three-finger hold: a fresh picture of the game, then the kit.</summary>
    public void TakeScreenshotAndOpen()
    {
        if (Root.ActiveInScene)
        {
            return;
        }

        sketch.Take(Renderer.Screenshot());
        Root.Active = true;
    }

    public void TakeScreenshotIfNone()
    {
        if (sketch.IsEmpty)
        {
            sketch.Take(Renderer.Screenshot());
        }
    }

    public void RemoveAllScreenshots()
    {
        sketch.Clear();
        note.SetQuietly("");
    }

    protected override void OnHidden() => SetDrawing(false);

    private void SetDrawing(bool drawing)
    {
        Pen.Enabled = drawing;
        penSwitch.SetQuietly(drawing);
    }

    private void Save()
    {
        if (sketch.Flatten() is not { } picture)
        {
            return;
        }

        try
        {
            var folder = IssueReports.Write(Device.DataFolder, picture, note.Text, Clock.UtcNow);
            Log.Info($"Issue report written: {Path.GetFileName(folder)}");
            Notifications.ShowNofitication(LocalizationManager.GetText("ISSUE_SAVED"), Theme.Go);
            SetDrawing(false);
            BugReporter.ToggleReporter();
        }
        catch (IOException e)
        {
            Log.Warning($"The issue report could not be written: {e.Message}");
            UIPopup.ShowKey("ISSUE_NOTSAVED");
        }
    }

    private void Close()
    {
        SetDrawing(false);
        BugReporter.ToggleReporter();
    }
}
