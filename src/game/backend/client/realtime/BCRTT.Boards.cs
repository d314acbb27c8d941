namespace Velmoria.Backend.BC;

// The service's news about the mine's scores.
public sealed partial class BCRTT
{
    // In the gold of the game's own highlights: the mine's news is good news, or a spur to dig again.
    private static readonly Color News = UI.Theme.Gold;

    private void BestScoreBeaten(Message message) => Tell("UI_MINIGAME_LOSTHIGHEST", message);

    private void ScorePersonalBest(Message message) => Tell("UI_MINIGAME_HIGHEST", message);

    // Only the service sends these, so the message carries nothing that is shown.
    private static void Tell(string key, Message message)
    {
        _ = message;
        UI.Notifications.ShowNofitication(Localization.LocalizationManager.GetText(key), News);
    }
}
