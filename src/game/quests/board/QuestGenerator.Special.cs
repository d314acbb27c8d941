using Velmoria.Data;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Entities.EntitiesData.Type;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

// The gemlin quest, the legendary quest of the day and the guild's quests.
public static partial class QuestGenerator
{
    private const int GemlinXpFactor = 4;
    private const int RedQuestXp = 20_000;
    private const int LegendaryBonusGold = 2000;

    /// <summary>The two bosses that drop each legendary set. Read in order, they are also the bosses of days 0 to 17.</summary>
    private static readonly Type[][] BossesBySet =
    [
        [BoneDragon, CryptLord],
        [SwampBeast, BogLeech],
        [Scylla, Hydra],
        [SeaSerpent, FeatheredSerpent],
        [EasternTempleWorm, TreasureKeeperDragon],
        [CaveDwellerDragon, EmeraldDragon],
        [MongolianScreamer, HarpyQueen],
        [CelestialGuardian, RiverLord],
        [Leviathan, GreatSnowDragon],
    ];

    /// <summary>The levels of the guild quests, each with its row among the guild templates.</summary>
    private static readonly (int Level, int Row)[] GuildQuestRows = [(5, 1), (10, 2), (15, 3), (20, 0)];

    /// <summary>Adds the quest that pays gems, unless one is on the board or the last one was too recent.</summary>
    public static void AddGemlinQuest()
    {
        var now = Backend.Variables.timeOnServer / 1000;
        var isCoolingDown = Math.Abs(now - Prefs.GetFloat(Tools.PREFS.GEMLIN_TIME, 0f)) < Tools.GEMLIN_TIMER;
        if (isCoolingDown || World.availableQuests.Exists(quest => quest.loot.type == LootType.Gems))
        {
            return;
        }

        AddGemlin();
        RestartGemlinTimer();
    }

    /// <summary>The cool-down runs from when a gemlin quest was last added or dispatched.</summary>
    public static void RestartGemlinTimer()
    {
        Prefs.SetFloat(Tools.PREFS.GEMLIN_TIME, (float)(Backend.Variables.timeOnServer / 1000));
        Prefs.Save();
    }

    public static void AddGemlin()
    {
        var template = QuestData.quests.First(candidate => candidate.isGemlin);
        template.level = Math.Clamp(Tools.GetAdventurerMinAndMax()[1], 1, Tools.MAX_LEVEL);
        var quest = new GeneratedQuest(template, TemplateParts.Giver(FactionType.HjaldahrMountains)) { duration = Duration.TwoHours };
        quest.xp = GemlinXpFactor * DataXP.QuestXp(quest.level, quest.quality, quest.duration);
        SetQuestLoot(quest, template);
        Post(quest);
    }

    public static void AddLegendaryQuest()
    {
        if (!World.availableQuests.Exists(quest => quest.quality == Quality.Red && !quest.isGuild))
        {
            AddLegendaryQuestNow();
        }
    }

    public static void AddLegendaryQuestNow()
    {
        var quest = MakeRedQuest(GetLegendaryBaseQuest(Backend.Variables.legendaryType), Tools.MAX_LEVEL, Duration.TwoHours);
        quest.loot = new QuestStructure.Loot(LootType.Standard, Rng.Range(3, 6)) { bonusGold = LegendaryBonusGold };
        Post(quest);
    }

    /// <summary>The template of the boss of day <paramref name="type"/>.</summary>
    public static NewQuest GetLegendaryBaseQuest(int type) =>
        LegendaryQuestData.quests.First(template => template.potentialAntagonist[0][0].type == GetBossByDay(type));

    public static Type GetBossByDay(int day) => day >= 0 && day < BossesBySet.Length * 2 ? BossesBySet[day / 2][day % 2] : BoneDragon;

    /// <summary>The two bosses that drop the shards of set <paramref name="type"/>.</summary>
    public static Type[] GetLegendaryEnemies(int type) => [.. BossesBySet.ElementAtOrDefault(type) ?? BossesBySet[0]];

    /// <summary>The set whose shards an enemy drops; the first set for one that is no boss.</summary>
    public static int GetLegendarySet(Type enemy) => Math.Max(Array.FindIndex(BossesBySet, bosses => bosses.Contains(enemy)), 0);

    /// <summary>Offers the guild's owner four fresh guild quests, while the guild has none selected or under way.</summary>
    public static void AddGuildQuest()
    {
        var guild = World.guild;
        if (!guild.hasGuild || guild.rank != Players.GuildRank.Owner
            || guild.availableQuests.quests.Count > 0 || guild.activeQuests.quests.Count > 0)
        {
            return;
        }

        World.availableQuests.RemoveAll(quest => quest.isGuild);
        foreach (var (level, _) in GuildQuestRows)
        {
            AddGuildQuestByLevel(level);
        }
    }

    public static void AddGuildQuestByLevel(int level)
    {
        var quest = MakeRedQuest(GetGuildBaseQuest(level), level, Duration.FourHours);
        quest.guildCode = GeneratedQuest.OfferedToGuild;
        if (level == Tools.MAX_LEVEL)
        {
            quest.antagonists =
            [
                TemplateParts.One(BrinTooth, Quality.Red, FactionType.TanvocsLegion),
                TemplateParts.Many(Gnoll, Quality.Purple, FactionType.TanvocsLegion),
            ];
        }

        quest.loot = new QuestStructure.Loot(LootType.Trinket, 1) { bonusGold = Rng.Range(1000, 4000) };

        // Only now is it a guild quest with its final enemies, and the letter must say so.
        SetQuestText(quest);
        Post(quest);
    }

    /// <summary>The guild template for a level; any of them for a level that has none.</summary>
    public static NewQuest GetGuildBaseQuest(int level)
    {
        var index = Array.FindIndex(GuildQuestRows, entry => entry.Level == level);
        return index < 0 ? Rng.Pick(GuildQuestData.quests) : GuildQuestData.quests[GuildQuestRows[index].Row];
    }

    private static GeneratedQuest MakeRedQuest(NewQuest template, int level, Duration duration)
    {
        template.level = level;
        template.selectedQuality = Quality.Red;
        var giver = TemplateParts.Giver(template.potentialProtagonist[0].type);
        return new GeneratedQuest(template, giver) { duration = duration, xp = RedQuestXp };
    }
}
