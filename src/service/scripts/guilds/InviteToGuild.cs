/*
 * Turns an invitation into a result code: the caller's rank and the invited name are checked
 * first, then one chain picks the first obstacle or INVITED. Only INVITED stores a request and
 * queues the message to the invited player.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The owner or a captain invites a player by display name, who is told.</summary>
internal sealed class InviteToGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var db = player.Db;
        var name = arguments.Text("displayName").Trim();
        if (Guilds.MembershipOf(db, player.Id) is not { IsStaff: true } staff)
        {
            return new JsonObject { ["result"] = "NOTALLOWED" };
        }

        if (Account.WithName(db, name) is not { } invited)
        {
            return new JsonObject { ["result"] = "FAILED" };
        }

        // Order decides the code: membership of any guild, even this one, wins over an open
        // invitation, and the limit comes last. With MaxApplicants at 20, the twentieth invitation
        // passes and the next gets MAXAPPLICANTS.
        var result = Guilds.MembershipOf(db, invited.Id) is not null ? "INGUILD"
            : Guilds.RequestOf(db, invited.Id, staff.Guild) == Guilds.Invited ? "ALREADYINVITED"
            : Guilds.Requests(db, Guilds.Invited, guild: staff.Guild) >= player.Settings.Guilds.MaxApplicants ? "MAXAPPLICANTS"
            : "INVITED";
        if (result == "INVITED")
        {
            player.AdmitPush();
            Guilds.Ask(db, invited.Id, staff.Guild, Guilds.Invited, player.Now);
            player.TellAfterCommit(invited.Id, "guildInvite", Guilds.NameOf(db, staff.Guild) ?? "");
        }

        return new JsonObject { ["result"] = result, ["id"] = invited.Id };
    }
}
