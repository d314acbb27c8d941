/*
 * Tests the request step by step, names the first obstacle as the outcome, and writes a membership
 * only when none is found.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The owner or a captain takes an applicant into the guild, and the applicant is told.</summary>
internal sealed class AcceptGuildApplicant : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var db = player.Db;
        var applicant = arguments.Text("userId", 64);
        var staff = Guilds.MembershipOf(db, player.Id);
        // A missing membership fails the first pattern too, so staff is not null under any later
        // outcome.
        var outcome = staff is not { IsStaff: true } ? "NOTALLOWED"
            : Guilds.RequestOf(db, applicant, staff.Guild) != Guilds.Applied ? "NOAPPLICATION"
            : Guilds.MembershipOf(db, applicant) is not null ? "INGUILD"
            : Guilds.IsFull(player, staff.Guild) ? "GUILDFULL"
            : "SUCCESS";
        if (outcome == "SUCCESS")
        {
            player.AdmitPush();
            Guilds.Join(db, applicant, staff!.Guild, Membership.Member, player.Now);
            player.TellAfterCommit(applicant, "guildApproved", Guilds.NameOf(db, staff.Guild) ?? "");
        }
        else if (outcome == "INGUILD")
        {
            // The applicant is in a guild already, so this application is removed and a repeat
            // answers NOAPPLICATION.
            Guilds.Drop(db, applicant, staff!.Guild, Guilds.Applied);
        }

        return new JsonObject { ["message"] = outcome };
    }
}
