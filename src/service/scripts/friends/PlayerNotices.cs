using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// What the scripts tell other players over the live connection, always after their transaction is on disk, and within the player's
/// share of messages (<see cref="Player.MayPush"/>).
/// </summary>
internal static class PlayerNotices
{
    public static bool IsOnline(this Player player, string account) => player.Backend.Realtime.IsOnline(account);

    /// <summary>Once the transaction is on disk, pushes a message from this player to another, if that one is connected.</summary>
    public static void TellAfterCommit(this Player player, string to, string code, string body, JsonObject? rich = null)
    {
        if (!player.MayPush())
        {
            return;
        }

        var content = new JsonObject { ["code"] = code, ["body"] = body };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        var (realtime, from) = (player.Backend.Realtime, player.AsSender());
        player.AfterCommit(() => realtime.Send(from, [to], content));
    }

    /// <summary>Once the transaction is on disk, posts on the guild's channel for this player, for those of the guild who are there.</summary>
    public static void PostAfterCommit(this Player player, string guild, string code, string body)
    {
        if (!player.MayPush())
        {
            return;
        }

        var (realtime, channel, sender) = (player.Backend.Realtime, GuildChannels.Of(guild), player.AsSender());
        player.AfterCommit(() => realtime.Post(channel, sender, new JsonObject { ["code"] = code, ["body"] = body }, record: false));
    }

    /// <summary>
    /// Once the transaction is on disk, links the player's presence with the friends the player now has, both ways, so that a new
    /// friendship shows at once who is online, and an ended one stops telling.
    /// </summary>
    public static void RelinkPresenceAfterCommit(this Player player)
    {
        player.AdmitPush();
        var (realtime, friends) = (player.Backend.Realtime, Friendships.FriendsOf(player.Db, player.Id));
        player.AfterCommit(() => realtime.WatchPresence(player.Id, friends));
    }
}
