namespace Velmoria.Data;

/// <summary>The player's account.</summary>
public sealed class UserData
{
    public string id = "";
    public string displayName = "";
    public double lastLogin;
    public string emailAddress = "";
    public Identities identities = new();
    public string adId = "";
    public int _rating;

    /// <summary>The arena rating, mirrored into the lifetime counters.</summary>
    public int rating
    {
        get => _rating;
        set => Players.localPlayer.stats.pvpRating = _rating = value;
    }
}
