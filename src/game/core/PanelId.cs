namespace Velmoria.Core;

/// <summary>The panels of the headquarters, from back to front: a panel covers every one listed before it.</summary>
public enum PanelId
{
    BuildingPopup,
    BuildingShop,

    QuestMap,
    ActiveQuests,
    QuestLoadout,
    QuestReport,

    Guild,
    Leaderboards,
    Friends,
    Mercenaries,
    FriendHQ,
    Arena,
    ArmoryTeams,
    AdventurerPicker,

    Roster,
    Tavern,
    AbilityTally,
    Evolution,
    AbilityUpgrade,
    Reroll,

    Forge,
    GearSlot,
    Inventory,
    GearShop,
    ArmorColors,

    Profile,
    Factions,
    Achievements,
    TreasureTrove,
    Resources,
    Caravan,
    AdvertReward,
    DailyReward,
    DailyRewardReveal,
    LevelReward,
    GemShop,
    ItemTooltip,

    Settings,
    Gallery,
    NetworkTester,
    Balancing,
}
