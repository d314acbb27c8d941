using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// The owner makes a member a captain or a plain member again, or hands the guild over and becomes a captain at once. Nobody changes the
/// owner's rank. Asking for the rank that the member already holds changes nothing and succeeds, so the game's second step of a
/// hand-over, which makes the former owner a captain, is answered as done. A member whose rank changes is told, and so is the guild,
/// as often as the owner may chat: a change past that share is refused.
/// </summary>
internal sealed class ChangeGuildStatus : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var db = player.Db;
        var target = arguments.Text("userId", 64);
        var rank = arguments.OneOf("role", "OWNER", "ADMIN", "MEMBER").ToLowerInvariant();
        var changer = Guilds.MembershipOf(db, player.Id);
        var held = Guilds.MembershipOf(db, target);
        if (changer is null || held is null || held.Guild != changer.Guild)
        {
            return Failed();
        }

        if (held.Rank != rank)
        {
            if (!changer.IsOwner || target == player.Id)
            {
                return Failed();
            }

            player.AdmitPush();
            Guilds.SetRank(db, target, rank);
            player.TellAfterCommit(target, "guildRank", Guilds.NameOf(db, changer.Guild) ?? "");

            // The rest of the guild hears whose rank changed, so that an open hall shows the new rank at once.
            player.PostAfterCommit(changer.Guild, "memberRank", Account.WithId(db, target)?.Name ?? "");
            if (rank == Membership.Owner)
            {
                Guilds.SetRank(db, player.Id, Membership.Admin);
            }
        }

        var reply = GuildReply.For(player);
        reply["result"] = "SUCCESS";
        return reply;
    }

    private static JsonObject Failed() => new() { ["result"] = "FAIL" };
}
