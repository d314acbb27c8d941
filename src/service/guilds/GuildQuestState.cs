using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// A guild's quests as stored: those its owner has selected, the one under way with its party, and those finished but not yet paid.
/// The party are copies of the members' nominated adventurers, each still under the account of the member who nominated it.
/// </summary>
internal static class GuildQuestState
{
    public const string Selected = "selected";
    public const string Active = "active";
    public const string Finished = "finished";

    private static readonly int[] Minutes = [10, 20, 40, 60, 120, 240, 360, 720];

    /// <summary>
    /// The state as every "GuildQuests" reply carries it, with the service's clock: a quest under way is timed by it, and each member's
    /// game takes it so that all of them see the quest end when the service ends it.
    /// </summary>
    public static JsonObject Of(Transaction db, string guild, long now)
    {
        var quests = QuestsOf(db, guild).ToList();
        var adventurers = db.Rows<StoredAdventurer>(
            "SELECT id AS Id, quest AS Quest, slot AS Slot, body AS Body, gear AS Gear FROM guild_adventurers WHERE guild = @guild "
            + "ORDER BY quest, slot, account, id",
            new { guild }).ToList();
        return new JsonObject
        {
            ["activeQuests"] = Records(quests.Where(quest => quest.State == Active)),
            ["availableQuests"] = Records(quests.Where(quest => quest.State == Selected)),
            ["questAdventurers"] = Party(adventurers.Where(adventurer => adventurer.Quest != "")),
            ["nominatedAdventurers"] = Party(adventurers.Where(adventurer => adventurer.Quest == "")),
            ["timeOnServer"] = now,
        };
    }

    public static IEnumerable<StoredQuest> QuestsOf(Transaction db, string guild) => db.Rows<StoredQuest>(
        """
        SELECT id AS Id, state AS State, level AS Level, minutes AS Minutes, started AS Started, removed AS Removed,
               party AS Party, body AS Body
        FROM guild_quests WHERE guild = @guild ORDER BY started, id
        """,
        new { guild });

    /// <summary>Level and duration in minutes from a quest record's details, or null when they are not there.</summary>
    public static (int Level, int Minutes)? Measure(JsonObject record)
    {
        var details = record["d"] is JsonValue value && value.TryGetValue(out string? text) ? text.Split('_') : [];
        return details.Length > 4 && int.TryParse(details[3], out var duration) && duration >= 0 && duration < Minutes.Length
            && int.TryParse(details[4], out var level) && level > 0
            ? (level, Minutes[duration])
            : null;
    }

    private static JsonArray Records(IEnumerable<StoredQuest> quests) => [.. quests.Select(quest =>
    {
        var record = JsonNode.Parse(quest.Body)!.AsObject();
        if (quest.State == Active)
        {
            record["ts"] = (quest.Started - quest.Removed) / 1000;
        }

        return (JsonNode)record;
    })];

    private static JsonObject Party(IEnumerable<StoredAdventurer> adventurers)
    {
        var records = new JsonArray();
        var gear = new JsonArray();
        foreach (var adventurer in adventurers)
        {
            var record = JsonNode.Parse(adventurer.Body)!.AsObject();
            if (adventurer.Quest != "")
            {
                record["qid"] = adventurer.Quest;
                record["l"] = adventurer.Slot;
            }

            records.Add(record);
            foreach (var item in JsonNode.Parse(adventurer.Gear)!.AsArray())
            {
                gear.Add(item?.DeepClone());
            }
        }

        return new JsonObject { ["adventurers"] = records, ["gear"] = gear };
    }

    internal sealed class StoredQuest
    {
        public string Id { get; init; } = "";

        public string State { get; init; } = "";

        public long Level { get; init; }

        public long Minutes { get; init; }

        /// <summary>Milliseconds since 1970; 0 until dispatched.</summary>
        public long Started { get; init; }

        /// <summary>Milliseconds taken off its duration by fast-forwards and the mine.</summary>
        public long Removed { get; init; }

        /// <summary>The accounts whose adventurers went, as a JSON list.</summary>
        public string Party { get; init; } = "[]";

        public string Body { get; init; } = "";

        public long Remaining(long now) => Math.Max(0, Started + (Minutes * 60_000) - Removed - now);
    }

    private sealed class StoredAdventurer
    {
        public string Id { get; init; } = "";

        public string Quest { get; init; } = "";

        public long Slot { get; init; }

        public string Body { get; init; } = "";

        public string Gear { get; init; } = "[]";
    }
}
