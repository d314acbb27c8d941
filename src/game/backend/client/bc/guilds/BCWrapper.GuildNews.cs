namespace Velmoria.Backend.BC;

// How the guild's scripts tell the players concerned, on the live connection. News is kept out of the channel's history.
public static partial class BCWrapper
{
    private static void AnnounceToGuild(string code, string body, Action? onSuccess = null, Action<string>? onFail = null) =>
        SendGuildMessage(false, false, code, body, null, onSuccess, onFail);

    /// <summary>Follows the guild's channel while the player has a guild, announcing a player who has just joined.</summary>
    internal static void FollowGuildChannel(bool hasGuild, bool announceJoin)
    {
        if (hasGuild)
        {
            SubscribeToGuildChat(announceJoin);
        }
        else
        {
            UnsubscribeToGuildChannel(leftGuild: false);
        }
    }

    /// <summary>The guild has taken the player off its channel already.</summary>
    private static void UnsubscribeFromLeftGuild() => UnsubscribeToGuildChannel(leftGuild: true);
}
