using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// The player leaves their guild. An owner hands it to a captain, or else to a member; the last to leave ends it. The service tells the
/// guild once the player is out, since a post of the player's own would have to come while they were still in.
/// </summary>
internal sealed class LeaveGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        if (Guilds.MembershipOf(player.Db, player.Id) is not { } membership)
        {
            return new JsonObject { ["message"] = "NOTINGUILD" };
        }

        Guilds.Leave(player.Db, player.Id);
        var (realtime, channel) = (player.Backend.Realtime, GuildChannels.Of(membership.Guild));
        player.AfterCommit(() => realtime.Leave(player.Id, channel));
        player.PostAfterCommit(membership.Guild, "memberLeft", player.ReadAccount().Name ?? "");
        return new JsonObject { ["message"] = "SUCCESS" };
    }
}
