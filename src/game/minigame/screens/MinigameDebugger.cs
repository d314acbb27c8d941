namespace Velmoria.Minigame;

/// <summary>Holds the main screen, sets the single-screen layout of the background, and shows the run's clock.</summary>
public sealed class MinigameDebugger : Component
{
    public const string Stopped = "00:00:00";

    public required MinigameManager manager;
    public required ScreenManager mainScreen;
    public Node[] singlePlayerArt = [];
    public Texts texts = new();

    protected override void OnStarted()
    {
        mainScreen.Node.Active = true;
        foreach (var art in singlePlayerArt)
        {
            (art.Scale, art.Position) = (new Vector2(1, 1.25f), new Vector2(0, 2));
        }
    }

    protected override void OnFrame() => texts.time?.Text = manager.started ? Tools.ToTime(manager.playTime, showHours: false) : Stopped;

    public sealed class Texts
    {
        public Label? time;
    }
}
