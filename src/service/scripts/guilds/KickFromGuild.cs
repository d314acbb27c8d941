/*
 * Checks the caller's ownership and the target's membership, removes the target, then replies with
 * the caller's guild data plus a result. The message and the departure from the guild's realtime
 * channel wait for the commit.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>The owner expels a member, whose nominated adventurers leave with them, and who is told.</summary>
internal sealed class KickFromGuild : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var db = player.Db;
        var target = arguments.Text("userId", 64);
        var kicker = Guilds.MembershipOf(db, player.Id);
        // A target in no guild yields null here, which never equals the kicker's guild, so it
        // fails like a member of another guild.
        if (kicker is not { IsOwner: true } || target == player.Id || Guilds.MembershipOf(db, target)?.Guild != kicker.Guild)
        {
            return new JsonObject { ["result"] = "FAIL" };
        }

        player.AdmitPush();
        Guilds.Leave(db, target);
        player.TellAfterCommit(target, "guildKick", Guilds.NameOf(db, kicker.Guild) ?? "");
        var (realtime, channel) = (player.Backend.Realtime, GuildChannels.Of(kicker.Guild));
        player.AfterCommit(() => realtime.Leave(target, channel));
        var reply = GuildReply.For(player);
        reply["result"] = "SUCCESS";
        return reply;
    }
}
