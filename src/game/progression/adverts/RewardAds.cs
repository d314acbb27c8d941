namespace Velmoria.Micro;

/// <summary>Plays an advert, and rewards the player who watches it to its end.</summary>
public sealed class RewardAds : Component
{
    public Node? hideWhenTriggered { get; set; }

    public void ShowAd()
    {
        // TODO: play the advert.
    }
}
