using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The player leaves their guild. An owner hands it to a captain, or else to a member; the last to leave ends it.</summary>
internal sealed class LeaveGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        if (Guilds.MembershipOf(player.Db, player.Id) is null)
        {
            return new JsonObject { ["message"] = "NOTINGUILD" };
        }

        Guilds.Leave(player.Db, player.Id);
        return new JsonObject { ["message"] = "SUCCESS" };
    }
}
