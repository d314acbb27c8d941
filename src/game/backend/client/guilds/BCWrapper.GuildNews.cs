namespace Velmoria.Backend.BC;

// How the guild's scripts tell the players concerned, on the live connection.
public static partial class BCWrapper
{
    private static void TellPlayer(string id, string code, string body)
    {
        // TODO: send the player the message with the code and body.
        _ = (id, code, body);
    }

    private static void AnnounceToGuild(string code, string body, Action? onSuccess = null, Action<string>? onFail = null)
    {
        // TODO: post the code and body on the guild's channel, kept out of its history.
        _ = (code, body, onSuccess, onFail);
    }

    /// <summary>Follows the guild's channel while the player has a guild, announcing a player who has just joined.</summary>
    internal static void FollowGuildChannel(bool hasGuild, bool announceJoin)
    {
        // TODO: subscribe to the guild's channel, or leave the one followed.
        _ = (hasGuild, announceJoin);
    }

    private static void UnsubscribeFromLeftGuild()
    {
        // TODO: forget the channel of the guild just left.
    }
}
