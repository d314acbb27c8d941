/*
 * Writes quests as save records, whether active or on offer. In a delta a new quest goes whole and
 * an older one as its changed keys alone. The lists of active quests pass through SavedQuests,
 * which holds back guild quests unless the player owns the guild, while quests on offer reach
 * QuestRecords unfiltered.
 */
using Velmoria.Data;
using Velmoria.Entities;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

public static partial class Serialize
{
    /// <summary>Writes the base values, never those that boosts and the party have raised.</summary>
    public static JsonData SerializeGeneratedQuest(GeneratedQuest quest)
    {
        // The start is written twice, as ts and as the last of the fourteen fields of d, and
        // converting it once keeps the two equal. Marking ts alone as changed does not suffice:
        // Ledger.CompleteMarks sees that d differs too and flags the quest to go whole.
        var started = Wrapper.ToTime(quest._timeStarted);
        return new JsonData
        {
            ["id"] = quest.guid,
            ["n"] = Packed.JoinAll('_', quest.antagonists.Select(EntitiesData.SerializeEntityForCloud_String)),
            ["l"] = Packed.Join(',', quest.loot.type, quest.loot.value, quest.loot.bonusItem, quest.loot.bonusGold),
            ["gc"] = quest.guildCode,
            ["e"] = Packed.JoinAll(',', quest.enemyAbilities),
            ["ts"] = started,
            ["dr"] = quest._deathRolls,
            ["mx"] = quest._minigameBonusXP,
            ["xpb"] = quest.xpBoosted,
            ["tib"] = quest.timeBoosted,
            ["d"] = Packed.Join(
                '_', quest.quality, quest.type, quest._gold, quest.duration, quest.level, quest.pointOfInterest, quest.protagonist.type,
                quest.protagonist.reputation, quest._xp, quest.savedSuccessRate, quest.isARaid, quest._enemyDamage,
                quest._enemySurvival, started),
        };
    }

    public static JsonData SerializeActiveQuests(Players.Player player) => new() { ["quests"] = QuestRecords(SavedQuests(player)) };

    public static List<JsonData> SerializeNewQuests(Players.Player player) => QuestRecords(SavedQuests(player).Where(quest => quest.newQuest));

    /// <summary>
    /// Quests without changed keys are dropped; the others give their id and those keys.
    /// </summary>
    public static List<JsonData> SerializeModifiedQuests(Players.Player player) =>
        ChangeRecords(SavedQuests(player).Where(quest => !quest.newQuest).Select(quest => (quest.guid, quest.modified)));

    /// <summary>Of a guild's members only its owner saves the guild quests.</summary>
    internal static IEnumerable<GeneratedQuest> SavedQuests(Players.Player player) =>
        player.activeQuests.Where(quest => !quest.isGuild || player.guild is { hasGuild: true, rank: Players.GuildRank.Owner });

    private static List<JsonData> QuestRecords(IEnumerable<GeneratedQuest> quests) => [.. quests.Select(SerializeGeneratedQuest)];
}
