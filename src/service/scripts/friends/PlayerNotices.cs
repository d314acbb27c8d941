using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>What the friends' scripts tell over the live connection, always after their transaction is on disk.</summary>
internal static class PlayerNotices
{
    public static bool IsOnline(this Player player, string account) => player.Backend.Realtime.IsOnline(account);

    /// <summary>Once the transaction is on disk, pushes a message from this player to another, if that one is connected.</summary>
    public static void TellAfterCommit(this Player player, string to, string code, string body, JsonObject? rich = null)
    {
        var content = new JsonObject { ["code"] = code, ["body"] = body };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        var (realtime, from) = (player.Backend.Realtime, player.AsSender());
        player.AfterCommit(() => realtime.Send(from, [to], content));
    }

    /// <summary>
    /// Once the transaction is on disk, links the player's presence with the friends the player now has, both ways, so that a new
    /// friendship shows at once who is online, and an ended one stops telling.
    /// </summary>
    public static void RelinkPresenceAfterCommit(this Player player)
    {
        var (realtime, friends) = (player.Backend.Realtime, Friendships.FriendsOf(player.Db, player.Id));
        player.AfterCommit(() => realtime.WatchPresence(player.Id, friends));
    }
}
