/*
 * Carries a guild quest through its states in guild_quests: selected, active, then finished, after
 * which GuildQuestComplete pays for it and deletes it. Run checks the request and the caller's
 * rank, hands one operation to an Order bound to the caller's own guild, and then reads the state
 * back for the reply. Nominated adventurers are copies in guild_adventurers, whose quest column is
 * blank while they are free and holds the quest's id while they are away. Dispatch ties both
 * tables together, and Complete and Abandon remove the party's copies again.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Service;

/// <summary>
/// The guild's quests. Members nominate their own adventurers; every other order is the owner's. The party, the level and the duration
/// are always those stored, whatever a request says of them. Every reply is the guild's whole quest state.
/// </summary>
internal sealed class GuildQuests : Script
{
    private const int MaxRecordLength = 16 * 1024;
    private const int MaxParty = 4;

    protected override JsonNode Run(Player player, JsonObject arguments)
    {
        var operation = arguments.OneOf(
            "operation", "selectQuest", "deselectAllQuests", "nominate", "unnominate", "dispatchQuest", "completeQuest", "abandonQuest",
            "fastForward", "removeTime");
        // These four operations name a stored quest by "questGUID"; dispatchQuest takes its id
        // from the "quests" records instead.
        var quest = operation is "completeQuest" or "abandonQuest" or "fastForward" or "removeTime" ? arguments.Text("questGUID", 64) : "";
        // Given in seconds and turned into whole milliseconds below: 1.5 becomes 1500.
        var seconds = operation == "removeTime" ? arguments.Number("timeToRemove", 0, int.MaxValue) : 0;
        var membership = Guilds.MembershipOf(player.Db, player.Id) ?? throw Refusal.Forbidden("The player is in no guild.");
        if (operation is not ("nominate" or "unnominate") && !membership.IsOwner)
        {
            throw Refusal.Forbidden("Only the guild's owner gives that order.");
        }

        var order = new Order(player, membership.Guild, quest, arguments);
        Action run = operation switch
        {
            "selectQuest" => order.Select,
            "deselectAllQuests" => order.DeselectAll,
            "nominate" => order.Nominate,
            "unnominate" => () => order.Unnominate(membership.IsOwner),
            "dispatchQuest" => order.Dispatch,
            "completeQuest" => order.Complete,
            "abandonQuest" => order.Abandon,
            "fastForward" => () => order.TakeTime(long.MaxValue),
            _ => () => order.TakeTime((long)(seconds * 1000)),
        };
        run();
        return GuildQuestState.Of(player.Db, membership.Guild, player.Now);
    }

    private sealed class Order(Player player, string guild, string questId, JsonObject arguments)
    {
        private Transaction Db => player.Db;

        /// <summary>
        /// Matches the state as well as the id, so a quest that is only selected, or already
        /// finished, is not found as active.
        /// </summary>
        private GuildQuestState.StoredQuest? Stored(string state) =>
            GuildQuestState.QuestsOf(Db, guild).FirstOrDefault(quest => quest.Id == questId && quest.State == state);

        public void Select()
        {
            if (GuildQuestState.QuestsOf(Db, guild).Any(quest => quest.State == GuildQuestState.Active))
            {
                throw Refusal.Forbidden("The guild is already on a quest.");
            }

            // The list is read before the old selection is cleared, and replaces it whole; an
            // empty list just clears it.
            var chosen = Records("quests");
            DeselectAll();
            foreach (var quest in chosen)
            {
                var (level, minutes) = GuildQuestState.Measure(quest) ?? throw Refusal.BadRequest("A quest has no level or duration.");
                Db.Execute(
                    """
                    INSERT OR REPLACE INTO guild_quests (guild, id, state, level, minutes, body)
                    VALUES (@guild, @id, 'selected', @level, @minutes, @body)
                    """,
                    new { guild, id = IdOf(quest), level, minutes, body = quest.ToJsonString() });
            }
        }

        public void DeselectAll() => Db.Execute("DELETE FROM guild_quests WHERE guild = @guild AND state = 'selected'", new { guild });

        /// <summary>Only the player's own adventurers, each with only its own gear. A nomination already on a quest stays as it is.</summary>
        public void Nominate()
        {
            var adventurers = Records("adventurers");
            var gear = Records("gear");
            foreach (var adventurer in adventurers)
            {
                // A missing or empty "bf" passes, as does the player's own id.
                if (adventurer["bf"] is JsonValue lender && lender.TryGetValue(out string? from) && from != "" && from != player.Id)
                {
                    throw Refusal.Forbidden("A member nominates only their own adventurers.");
                }

                var id = IdOf(adventurer);
                // A quest id in the row means away; replacing that row would take the adventurer
                // out of the party.
                if (Db.Row<string>("SELECT quest FROM guild_adventurers WHERE account = @Id AND id = @id", new { player.Id, id }) is { Length: > 0 })
                {
                    throw Refusal.Forbidden("That adventurer is away on the guild's quest.");
                }

                // Set before the body is serialised, so the stored copy names this player in "bf"
                // whatever the request held.
                adventurer["bf"] = player.Id;
                adventurer["s"] = 0;
                adventurer.Remove("qid");
                adventurer.Remove("l");
                // A JSON node can have only one parent, so clones are added; an adventurer sent
                // twice can then take the same gear again.
                var itsGear = new JsonArray([.. gear.Where(item => Text(item, "ag") == id).Select(item => item.DeepClone())]);
                Db.Execute(
                    """
                    INSERT OR REPLACE INTO guild_adventurers (account, id, guild, quest, slot, body, gear)
                    VALUES (@Id, @id, @guild, '', 0, @body, @gear)
                    """,
                    new { player.Id, id, guild, body = adventurer.ToJsonString(), gear = itsGear.ToJsonString() });
            }

            // Gear without an "ag" matches nobody and is refused as well. This check and the next
            // come after the writes, so they count on a refusal undoing the transaction.
            if (gear.Any(item => !adventurers.Any(adventurer => IdOf(adventurer) == Text(item, "ag"))))
            {
                throw Refusal.Forbidden("Gear goes only with the adventurer who wears it.");
            }

            // Counts the rows just written and those away on a quest. With a limit of 4, three old
            // and one new pass, three old and two new do not.
            if (Db.Row<long>("SELECT count(*) FROM guild_adventurers WHERE account = @Id", new { player.Id }) > player.Settings.Guilds.MaxNominations)
            {
                throw Refusal.Forbidden($"A member may nominate at most {player.Settings.Guilds.MaxNominations} adventurers.");
            }
        }

        public void Unnominate(bool isOwner)
        {
            var id = arguments.Text("adventurerGUID", 64);
            // Several members may have nominated the same id, and the delete below takes every
            // free copy of it. So one foreign copy is enough to refuse a plain member.
            var owners = Db.Rows<string>(
                "SELECT account FROM guild_adventurers WHERE guild = @guild AND id = @id AND quest = ''", new { guild, id }).ToList();
            if (owners.Any(owner => owner != player.Id) && !isOwner)
            {
                throw Refusal.Forbidden("Only the guild's owner withdraws another member's adventurer.");
            }

            Db.Execute("DELETE FROM guild_adventurers WHERE guild = @guild AND id = @id AND quest = ''", new { guild, id });
        }

        /// <summary>The stored selection goes, with nominated adventurers named by id; only the odds come from the request.</summary>
        public void Dispatch()
        {
            var asked = Records("quests").FirstOrDefault() ?? throw Refusal.BadRequest("\"quests\" names no quest.");
            var id = IdOf(asked);
            var quest = GuildQuestState.QuestsOf(Db, guild).FirstOrDefault(quest => quest.Id == id && quest.State == GuildQuestState.Selected)
                ?? throw Refusal.Forbidden("The guild has not selected that quest.");
            if (GuildQuestState.QuestsOf(Db, guild).Any(other => other.State == GuildQuestState.Active))
            {
                throw Refusal.Forbidden("The guild is already on a quest.");
            }

            // Repeats are dropped before the size is checked: ids a, b, a make a party of two, in
            // slots 0 and 1.
            var ids = Records("adventurers").Select(IdOf).Distinct().ToList();
            if (ids.Count is 0 or > MaxParty)
            {
                throw Refusal.BadRequest($"A party has 1 to {MaxParty} adventurers.");
            }

            var party = new List<string>();
            foreach (var (adventurer, slot) in ids.Select((adventurer, slot) => (adventurer, slot)))
            {
                // The join passes over copies whose owner is no longer in the guild. If two
                // members nominated the same id, the account that sorts first is taken, so the
                // choice is stable.
                var owner = Db.Row<string>(
                    """
                    SELECT a.account FROM guild_adventurers a JOIN guild_members m ON m.account = a.account AND m.guild = a.guild
                    WHERE a.guild = @guild AND a.id = @adventurer AND a.quest = '' ORDER BY a.account LIMIT 1
                    """,
                    new { guild, adventurer }) ?? throw Refusal.Forbidden("The party holds an adventurer that nobody nominated.");
                // The quest id marks the copy as away, which bars it from being withdrawn,
                // nominated again or sent twice.
                Db.Execute(
                    "UPDATE guild_adventurers SET quest = @id, slot = @slot WHERE account = @owner AND id = @adventurer",
                    new { id, slot, owner, adventurer });
                if (!party.Contains(owner))
                {
                    party.Add(owner);
                }
            }

            // The party is stored as account ids, which GuildQuestComplete reads later to tell who
            // gets the larger reward. Level and minutes stay as Select stored them.
            Db.Execute(
                """
                UPDATE guild_quests SET state = 'active', started = @Now, removed = 0, party = @party, body = @body
                WHERE guild = @guild AND id = @id
                """,
                new
                {
                    player.Now,
                    party = new JsonArray([.. party.Select(owner => (JsonNode)owner)]).ToJsonString(),
                    guild,
                    id,
                    body = WithOdds(quest.Body, asked),
                });
        }

        /// <summary>A finished quest waits for its payment; its party, copies made for the guild, are done with.</summary>
        public void Complete()
        {
            var quest = Stored(GuildQuestState.Active) ?? throw Refusal.Forbidden("The guild has no such quest under way.");
            if (quest.Remaining(player.Now) > 0)
            {
                throw Refusal.Forbidden("The quest is not over yet.");
            }

            // The row stays, with its party list, so that the guild can still be paid after the
            // adventurers' copies are deleted.
            Db.Execute("UPDATE guild_quests SET state = 'finished' WHERE guild = @guild AND id = @Id", new { guild, quest.Id });
            DisbandParty(quest.Id);
        }

        /// <summary>Gone, selected or under way, with its party. An abandoned quest that is already gone leaves nothing to do.</summary>
        public void Abandon()
        {
            // A finished quest is spared, because its row is what the payment is made from.
            Db.Execute("DELETE FROM guild_quests WHERE guild = @guild AND id = @questId AND state != 'finished'", new { guild, questId });
            DisbandParty(questId);
        }

        /// <summary>Takes time off the quest under way, never more than it has left.</summary>
        public void TakeTime(long milliseconds)
        {
            var quest = Stored(GuildQuestState.Active) ?? throw Refusal.Forbidden("The guild has no such quest under way.");
            // With 12000 ms left, a request for 30 seconds takes only 12000. The fastForward order
            // passes long.MaxValue, which the same cut brings down to the time left before it is
            // added.
            Db.Execute(
                "UPDATE guild_quests SET removed = removed + @taken WHERE guild = @guild AND id = @Id",
                new { taken = Math.Min(milliseconds, quest.Remaining(player.Now)), guild, quest.Id });
        }

        private void DisbandParty(string quest) =>
            Db.Execute("DELETE FROM guild_adventurers WHERE guild = @guild AND quest = @quest", new { guild, quest });

        private List<JsonObject> Records(string name)
        {
            // An empty string counts as an empty list; anything else is left to List.
            var records = arguments[name] is JsonValue value && value.TryGetValue(out string? text) && text == "" ? [] : arguments.List(name);
            // The limit applies to the serialised record. Cloning lets Nominate edit its records
            // without changing the request.
            return [.. records.Select(record => record is JsonObject item && item.ToJsonString().Length <= MaxRecordLength
                ? item.DeepClone().AsObject()
                : throw Refusal.BadRequest($"\"{name}\" must hold records of at most {MaxRecordLength} characters."))];
        }

        private static string IdOf(JsonObject record) => record.Text("id", 64) is { Length: > 0 } id ? id : throw Refusal.BadRequest("A record has no id.");

        private static string? Text(JsonObject record, string name) =>
            record[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

        // The odds are the one thing the game works out at dispatch, from the party it sees.
        private static string WithOdds(string stored, JsonObject asked)
        {
            var record = JsonNode.Parse(stored)!.AsObject();
            var details = (Text(record, "d") ?? "").Split('_');
            var odds = (Text(asked, "d") ?? "").Split('_');
            // Indexes start at 0, so this replaces the tenth field and needs ten on both sides. A
            // stored 0.5 and an asked 0.75 give 0.75, with the other fields as stored; a missing
            // or unreadable number leaves the record's details unchanged.
            if (details.Length > 9 && odds.Length > 9 && double.TryParse(odds[9], System.Globalization.CultureInfo.InvariantCulture, out _))
            {
                details[9] = odds[9];
                record["d"] = string.Join('_', details);
            }

            return record.ToJsonString();
        }
    }
}
