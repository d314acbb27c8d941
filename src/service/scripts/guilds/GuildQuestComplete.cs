using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// Pays the guild for its oldest finished quest, once: gems to every member, more to those whose adventurers went. The level and the
/// party are the stored quest's; the lists that the request carries are not read. With nothing finished it pays nothing.
/// </summary>
internal sealed class GuildQuestComplete : Script
{
    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var membership = Guilds.MembershipOf(player.Db, player.Id) ?? throw Refusal.Forbidden("The player is in no guild.");
        if (!membership.IsOwner)
        {
            throw Refusal.Forbidden("Only the guild's owner completes its quests.");
        }

        var guild = membership.Guild;
        if (GuildQuestState.QuestsOf(player.Db, guild).FirstOrDefault(quest => quest.State == GuildQuestState.Finished) is not { } quest)
        {
            return new JsonObject { ["message"] = "NOTHING" };
        }

        var party = JsonNode.Parse(quest.Party)!.AsArray().Select(account => (string)account!).ToHashSet();
        var paid = new JsonArray();
        foreach (var member in Guilds.MembersOf(player.Db, guild))
        {
            var (went, stayed) = Reward((int)quest.Level);
            new Counters(player.Db, member).TryAdd(Counters.Gems, party.Contains(member) ? went : stayed);
            paid.Add(member);
        }

        player.Db.Execute("DELETE FROM guild_quests WHERE guild = @guild AND id = @Id", new { guild, quest.Id });
        return new JsonObject { ["message"] = "SUCCESS", ["questLevel"] = quest.Level, ["paid"] = paid };
    }

    /// <summary>Gems for a member who sent an adventurer, and for one who did not.</summary>
    internal static (int Went, int Stayed) Reward(int level) => level switch
    {
        5 => (2, 1),
        10 => (3, 1),
        15 => (4, 2),
        _ => (15, 3),
    };
}
