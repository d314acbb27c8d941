/*
 * Drops an application after checking the caller's rank and then the request itself, and queues
 * word to the applicant. Each path answers through Outcome with a message code.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The owner or a captain turns an application down, and the applicant is told.</summary>
internal sealed class RejectGuildApplicant : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var applicant = arguments.Text("userId", 64);
        if (Guilds.MembershipOf(player.Db, player.Id) is not { IsStaff: true } staff)
        {
            return Outcome("NOTALLOWED");
        }

        // The guild comes from the caller's membership, so only applications to that guild can
        // match; an invitation also ends here.
        if (Guilds.RequestOf(player.Db, applicant, staff.Guild) != Guilds.Applied)
        {
            return Outcome("NOAPPLICATION");
        }

        player.AdmitPush();
        Guilds.Drop(player.Db, applicant, staff.Guild, Guilds.Applied);

        player.TellAfterCommit(applicant, "guildRejected", Guilds.NameOf(player.Db, staff.Guild) ?? "");
        return Outcome("SUCCESS");
    }

    private static JsonObject Outcome(string message) => new() { ["message"] = message };
}
