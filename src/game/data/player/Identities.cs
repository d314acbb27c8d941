/*
 * Keeps one string per linked login, null or empty meaning none, and derives the flags from them
 * on each read.
 */
namespace Velmoria.Data;

/// <summary>The logins linked to the player's account.</summary>
public sealed class Identities
{
    public string email { get; set; } = "";

    public string gameCenter { get; set; } = "";

    public string googlePlay { get; set; } = "";

    public bool hasEmail => !string.IsNullOrEmpty(email);

    public bool hasGameCenter => !string.IsNullOrEmpty(gameCenter);

    public bool hasGooglePlay => !string.IsNullOrEmpty(googlePlay);

    /// <summary>
    /// A Game Center login alone does not count.
    /// </summary>
    public bool isRegistered => hasEmail || hasGooglePlay;
}
