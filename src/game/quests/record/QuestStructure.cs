using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.Quests;

/// <summary>The quest engine's shared types, and the rules that work on a single quest.</summary>
public static partial class QuestStructure
{
    public enum QuestType
    {
        Defend = 0,
        Attack = 1,
    }

    public enum LootType
    {
        None = 0,
        Standard = 1,
        Gold = 2,
        Weapon = 3,
        Armor = 4,
        Trinket = 5,
        Gems = 6,
        Legendary = 7,
    }

    public enum QuestSubType
    {
        Standard = 0,
        Beef = 1,
    }

    /// <summary>The reward of one quest.</summary>
    public sealed class Loot(LootType type = LootType.None, int value = 0)
    {
        public LootType type = type;

        /// <summary>A number of items, of gold or of gems, as <see cref="type"/> says.</summary>
        public int value = value;

        /// <summary>Gold paid beside a reward that is not itself gold.</summary>
        public int bonusGold;

        public bool bonusItem;
    }

    /// <summary>A quest template. It is shared: write its level and selected quality right before making a quest from it.</summary>
    public sealed class NewQuest(
        string titleKey,
        QuestType type,
        Faction[] potentialProtagonist,
        List<Entity[]> potentialAntagonist,
        Quality[] possibleQualities,
        POI[] pointsOfInterest,
        LootType[] lootTypes,
        bool isEventQuest = false)
    {
        public readonly QuestType type = type;
        public readonly string titleKey = titleKey;
        public readonly Faction[] potentialProtagonist = potentialProtagonist;

        /// <summary>Alternative enemy groups, of which a quest uses one. An enemy's quality is the lowest at which it appears.</summary>
        public readonly List<Entity[]> potentialAntagonist = potentialAntagonist;

        public readonly Quality[] possibleQualities = possibleQualities;
        public readonly POI[] pointsOfInterest = pointsOfInterest;
        public readonly bool isEventQuest = isEventQuest;
        public LootType[] lootTypes = lootTypes;
        public int level;
        public Quality selectedQuality;

        public bool isGemlin => lootTypes is [LootType.Gems, ..];

        public bool IsRaid => titleKey.Contains("QUESTTITLE_ATTACK_BUCCANEERBEEF");
    }

    /// <summary>
    /// A copy that shares the quest's enemies and reward, with the experience multipliers folded into its base experience.
    /// </summary>
    public static GeneratedQuest Clone(GeneratedQuest q) => new()
    {
        cantUse = q.cantUse,
        type = q.type,
        guid = q.guid,
        title = q.title,
        protagonist = q.protagonist,
        antagonists = q.antagonists,
        level = q.level,
        xp = q.xp,
        loot = q.loot,
        quality = q.quality,
        _timeStarted = q._timeStarted,
        duration = q.duration,
        pointOfInterest = q.pointOfInterest,
        enemyAbilities = q.enemyAbilities,
        infoGreeting = q.infoGreeting,
        infoBody = q.infoBody,
        infoFarewell = q.infoFarewell,
        gold = q._gold,
        isARaid = q.isARaid,
        deathRolls = q.deathRolls,
        enemyDamage = q._enemyDamage,
        enemySurvival = q._enemySurvival,
        savedSuccessRate = q.savedSuccessRate,
    };
}
