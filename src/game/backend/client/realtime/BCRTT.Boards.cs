namespace Velmoria.Backend.BC;

// The service's news about the mine's scores.
public sealed partial class BCRTT
{
    private void BestScoreBeaten(Message message)
    {
        // TODO: toast that another player has beaten the player's best score in the mine.
        _ = message;
    }

    private void ScorePersonalBest(Message message)
    {
        // TODO: toast the player's new best score in the mine.
        _ = message;
    }
}
