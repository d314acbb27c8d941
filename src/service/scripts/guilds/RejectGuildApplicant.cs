using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The owner or a captain turns an application down.</summary>
internal sealed class RejectGuildApplicant : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var applicant = arguments.Text("userId", 64);
        var outcome = Guilds.MembershipOf(player.Db, player.Id) is not { IsStaff: true } staff ? "NOTALLOWED"
            : Guilds.Drop(player.Db, applicant, staff.Guild, Guilds.Applied) ? "SUCCESS"
            : "NOAPPLICATION";
        return new JsonObject { ["message"] = outcome };
    }
}
