/*
 * Requires an open invitation, no present guild and free room, checked in that order, before
 * joining the player as a plain member.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>Joins a guild that invited the player, which drops the player's other invitations and applications.</summary>
internal sealed class AcceptGuildInvite : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var guild = arguments.Text("guildId", 64);
        var outcome = Guilds.RequestOf(player.Db, player.Id, guild) != Guilds.Invited ? "NOTINVITED"
            : Guilds.MembershipOf(player.Db, player.Id) is not null ? "ALREADYINGUILD"
            : Guilds.IsFull(player, guild) ? "GUILDFULL"
            : "SUCCESS";
        if (outcome == "SUCCESS")
        {
            Guilds.Join(player.Db, player.Id, guild, Membership.Member, player.Now);
        }

        // Built after the join so that it can show the new guild; a refusal gets the same reply
        // with its own message.
        var reply = GuildReply.For(player);
        reply["message"] = outcome;
        return reply;
    }
}
