/*
 * Rebuilds the player's active quests from stored records, whose enemies, loot and details are
 * packed into separated text. DeserializeActiveQuests has ReadQuests turn each record into a quest
 * through DeserializeGeneratedQuest, then swaps the finished list in. A record that fails with a
 * FormatException is logged and left out, and ReleaseParty frees the adventurers tied to it. The
 * adventurers must therefore be loaded before the quests, as DeserializeSave does.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Locations;
using Velmoria.Quests;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    /// <exception cref="FormatException">The record's enemies or reward cannot be read.</exception>
    public static GeneratedQuest DeserializeGeneratedQuest(JsonData source)
    {
        // Either key marks the older layout, which has a reader of its own.
        if (source.ContainsKey("ants") || source.ContainsKey("antagonists"))
        {
            return DeserializeGeneratedQuest_OLD(source);
        }

        var quest = new GeneratedQuest
        {
            guid = source.Text("id"),
            antagonists = ReadEnemies(source.Text("n")),
            guildCode = source.Text("gc"),
            _minigameBonusXP = source.Float("mx"),
            xpBoosted = source.Bool("xpb"),
            timeBoosted = source.Bool("tib"),
            _timeStarted = source.Time("ts"),
            _deathRolls = source.Int("dr"),
            loot = ReadLoot(source.Text("l", "0")),
            enemyAbilities = [.. ReadEnumList<Abilities.Ability>(source.Text("e"), ',')],
        };
        // The packed details are filled in before SetQuestText, which so receives a quest with its
        // type, place and protagonist already read.
        ReadQuestDetails(quest, new Packed(source.Text("d"), '_'));
        SetQuestText(quest);
        return quest;
    }

    /// <summary>
    /// ReadQuests finishes its list before Replace clears the old one, so an exception that escapes
    /// it leaves the present quests in place.
    /// </summary>
    public static void DeserializeActiveQuests(JsonData source, Players.Player player) =>
        Replace(player.activeQuests, ReadQuests(source, skippedId => ReleaseParty(player, skippedId)));

    // One malformed quest must not cost the player the others, nor the rest of the load.
    private static List<GeneratedQuest> ReadQuests(JsonData section, Action<string>? onSkipped = null)
    {
        var quests = new List<GeneratedQuest>();
        // Both list forms are read, the plain list first and then the numbered keys such as "Quest
        // 0".
        foreach (var record in section.Records("quests").Concat(section.Numbered("Quest")))
        {
            try
            {
                var quest = DeserializeGeneratedQuest(record);
                // A quest without an id is thrown into the catch below, so that it is logged and
                // its party released like any other malformed one.
                quests.Add(quest.guid != "" ? quest : throw new FormatException("It has no id."));
            }
            catch (FormatException error)
            {
                Log.Warning($"Skipped the malformed quest record {Json.Write(record)}: {error.Message}");
                // The id is looked for under "guid" when there is no "id" key. With neither, the
                // text is empty and ReleaseParty matches nobody.
                onSkipped?.Invoke(record.Text("id", record.Text("guid")));
            }
        }

        return quests;
    }

    // No report would ever bring these adventurers home.
    private static void ReleaseParty(Players.Player player, string questId)
    {
        // Without the test for an empty id, a record lacking one would match adventurers whose own
        // quest guid is empty.
        foreach (var adventurer in player.adventurers.Where(adventurer => questId != "" && adventurer.questData.guid == questId))
        {
            adventurer.questData = new Adventurers.Quest();
            // Only the OnQuest state is changed; an adventurer in another state loses the quest
            // data but keeps that state.
            if (adventurer.state == Adventurers.State.OnQuest)
            {
                adventurer.state = Adventurers.State.OnStandBy;
            }

            // Makes DeserializeSave return true. It clears the flag at its start, so this must
            // happen during its run.
            repaired = true;
        }
    }

    /// <summary>
    /// Fields are found by position alone, so inserting one in the middle would shift the meaning
    /// of those after it. The protagonist is a new Faction with its own stored reputation, not an
    /// entry of EntitiesData.factions.
    /// </summary>
    private static void ReadQuestDetails(GeneratedQuest quest, Packed details)
    {
        quest.quality = details.Enum<General.Quality>(0);
        quest.type = details.Enum<QuestType>(1);
        quest._gold = details.Int(2);
        quest.duration = details.Enum<General.Duration>(3);
        quest.level = details.Int(4, quest.level);
        quest.pointOfInterest = details.Enum<LocationsData.POI>(5);
        quest.protagonist = new EntitiesData.Faction { type = details.Enum<EntitiesData.FactionType>(6), reputation = details.Int(7) };
        quest._xp = details.Int(8);
        quest.savedSuccessRate = details.Float(9);
        quest.isARaid = details.Flag(10);
        quest._enemyDamage = details.Float(11);
        quest._enemySurvival = details.Float(12);
    }

    /// <summary>
    /// Underscores part the enemies and commas their fields: "1,0,2,3_4,1,0,5" gives two enemies.
    /// Empty pieces are dropped, so an empty text gives an empty array.
    /// </summary>
    private static EntitiesData.Entity[] ReadEnemies(string text) =>
        [.. text.Split('_', StringSplitOptions.RemoveEmptyEntries).Select(ReadEnemy)];

    private static EntitiesData.Entity ReadEnemy(string text)
    {
        // Position 1 is a flag and is left out of the number check. A refusal here costs the whole
        // quest, not just this enemy, since the exception is caught per record in ReadQuests.
        var fields = new Packed(text, ',').RequireNumbers(0, 2, 3);
        return new EntitiesData.Entity
        {
            faction = fields.Enum<EntitiesData.FactionType>(0),
            plural = fields.Flag(1, missing: true),
            quality = fields.Enum(2, General.Quality.Blue),
            type = fields.Enum(3, EntitiesData.Type.Centaur),
        };
    }

    private static QuestStructure.Loot ReadLoot(string text)
    {
        // Position 2 is likewise a flag, so only the type, value and bonus gold are checked as
        // numbers.
        var fields = new Packed(text, ',').RequireNumbers(0, 1, 3);
        return new QuestStructure.Loot
        {
            type = fields.Enum<LootType>(0),
            value = fields.Int(1),
            bonusItem = fields.Flag(2),
            bonusGold = fields.Int(3),
        };
    }
}
