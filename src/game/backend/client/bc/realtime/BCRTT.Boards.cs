namespace Velmoria.Backend.BC;

// The service's news about the mine's scores.
public sealed partial class BCRTT
{
    private static readonly Color News = new(0, 1, 1);

    private void BestScoreBeaten(Message message) => Tell("UI_MINIGAME_LOSTHIGHEST", message);

    private void ScorePersonalBest(Message message) => Tell("UI_MINIGAME_HIGHEST", message);

    // Only the service sends these, so the message carries nothing that is shown.
    private static void Tell(string key, Message message)
    {
        _ = message;
        UI.Notifications.ShowNofitication(Localization.LocalizationManager.GetText(key), News);
    }
}
