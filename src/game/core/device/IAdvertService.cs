namespace Velmoria;

public enum AdvertResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>Plays adverts that the player chooses to watch for a reward.</summary>
public interface IAdvertService
{
    void Start(string gameId);

    bool IsReady(string placementId);

    /// <summary>Calls back exactly once, on the game's thread.</summary>
    void Show(string placementId, Action<AdvertResult> onFinished);
}
