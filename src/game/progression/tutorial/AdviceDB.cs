/*
 * Chooses one line of advice from the state of the local player's profile and world. GetAdvice
 * walks the list in order, skips disabled entries and asks AdviceIsPossible about each type until
 * one holds, so an entry's place in the list is its priority. AdviceIsPossible answers simple
 * rules itself and hands forging, buying and upgrading to helpers, using the two maps to find the
 * building meant.
 */
using Velmoria.Data;
using Velmoria.Localization;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Buildings;
using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tutorials;

/// <summary>The guide's advice: the first entry of the list whose rule holds now, or a general tip when none does.</summary>
public sealed class AdviceDB(IReadOnlyList<Advice> advices)
{
    private const long ForgeGold = 5000;
    private const int ForgeShards = 100;
    private const int FullSlots = 6;
    /// <summary>
    /// The highest level from which an upgrade is still advised: level 4 passes, level 5 does not.
    /// </summary>
    private const int TopUpgradeLevel = 4;
    /// <summary>
    /// The share must be exceeded: with 50 places, 45 unused items give no advice and 46 do.
    /// </summary>
    private const float CrowdedInventory = 0.9f;

    /// <summary>
    /// The plain and the _NoGold type share a building; IsNoGold tells them apart later. Buy_House
    /// and its twin have no entry, so they reach the last arm of AdviceIsPossible and are never
    /// advised.
    /// </summary>
    private static readonly Dictionary<AdviceType, BuildingType> Purchases = new()
    {
        [AdviceType.Buy_MerchantGuild] = BuildingType.MerchantGuildEmbassy,
        [AdviceType.Buy_Forge] = BuildingType.Forge,
        [AdviceType.Buy_Mercenary] = BuildingType.MercenaryQuarters,
        [AdviceType.Buy_MerchantGuild_NoGold] = BuildingType.MerchantGuildEmbassy,
        [AdviceType.Buy_Forge_NoGold] = BuildingType.Forge,
        [AdviceType.Buy_Mercenary_NoGold] = BuildingType.MercenaryQuarters,
    };

    private static readonly Dictionary<AdviceType, BuildingType> Upgrades = new()
    {
        [AdviceType.Upgrade_Tavern] = BuildingType.Tavern,
        [AdviceType.Upgrade_WarRoom] = BuildingType.WarRoom,
        [AdviceType.Upgrade_Mercenary] = BuildingType.MercenaryQuarters,
        [AdviceType.Upgrade_MerchantGuild] = BuildingType.MerchantGuildEmbassy,
        [AdviceType.Upgrade_MedicalBay] = BuildingType.MedicalBay,
        [AdviceType.Upgrade_Tavern_NoGold] = BuildingType.Tavern,
        [AdviceType.Upgrade_WarRoom_NoGold] = BuildingType.WarRoom,
        [AdviceType.Upgrade_Mercenary_NoGold] = BuildingType.MercenaryQuarters,
        [AdviceType.Upgrade_MerchantGuild_NoGold] = BuildingType.MerchantGuildEmbassy,
        [AdviceType.Upgrade_MedicalBay_NoGold] = BuildingType.MedicalBay,
    };

    public IReadOnlyList<Advice> advices { get; } = advices;

    private static SummonerProfile Profile => Players.localPlayer;

    private static Players.Player World => Players.localPlayer.data;

    /// <summary>
    /// The forge types are turned into a shard index by subtraction: Forge_Emerald (12) less
    /// Forge_DeathsVale (7) gives 5. Their enum values must therefore stay consecutive and in the
    /// order of Profile.shards. Dispatch needs at least four adventurers on standby.
    /// </summary>
    public static bool AdviceIsPossible(AdviceType type) => type switch
    {
        AdviceType.HireAdventurer => World.adventurers.Count < GetAdventurerCapacity(),
        AdviceType.Dispatch => World.adventurers.Count(adv => adv.state == State.OnStandBy) > 3,
        AdviceType.EquipGear => World.adventurers.Any(adv => !adv.isBorrowed && adv.state != State.OnQuest && HasGearUpgrade(adv) >= 0),
        >= AdviceType.Forge_DeathsVale and <= AdviceType.Forge_Elementalist => CanForge(type - AdviceType.Forge_DeathsVale),
        AdviceType.BuyGear => World.adventurers.Any(adv => SlotsFilled(adv) < FullSlots),
        AdviceType.SellGear => World.unusedGearCount / (float)Profile.inventorySize > CrowdedInventory,
        AdviceType.MercenaryEmptySlot => HasEmptyMercenarySlot(),
        AdviceType.QuestComplete => World.activeQuests.Any(quest => quest.isComplete),
        _ when Purchases.TryGetValue(type, out var building) => CanAdviseBuilding(building, 0, wantsGold: !IsNoGold(type)),
        _ when Upgrades.TryGetValue(type, out var building) => CanAdviseUpgrade(building, wantsGold: !IsNoGold(type)),
        _ => false,
    };

    public string GetAdvice() =>
        advices.FirstOrDefault(advice => !advice.disabled && AdviceIsPossible(advice.type)) is { } chosen
            ? LocalizationManager.GetText(chosen.nameKey)
            : LocalizationManager.GetText("TIP_BASETIP");

    /// <summary>
    /// Goes by the enum member's name, so renaming one can turn saving advice into spending advice.
    /// </summary>
    private static bool IsNoGold(AdviceType type) => type.ToString().EndsWith("_NoGold", StringComparison.Ordinal);

    /// <summary>
    /// A rune of any kind will do, but the shards must be of this kind. An index past the end of
    /// the shards counts as 0 and so fails.
    /// </summary>
    private static bool CanForge(int shardKind) =>
        Profile.gold >= ForgeGold && Profile.runes.Any(count => count > 0) && Profile.shards.ElementAtOrDefault(shardKind) >= ForgeShards;

    /// <summary>Not yet built, the ostrel high enough to build it, and the gold there (or, for the saving advice, not there).</summary>
    private static bool CanAdviseBuilding(BuildingType type, int level, bool wantsGold) =>
        World.HQ.GetBuilding(type) is { owned: false } building
        && Profile.level >= RequiredOstrelLevel(building)
        && (Profile.gold >= Cost(type, level)) == wantsGold;

    /// <summary>
    /// The price is the one for the building's present level. Gold equal to the price counts as
    /// enough, so for a cost of 800, a purse of 800 allows the upgrade advice and 799 the saving
    /// advice, never both.
    /// </summary>
    private static bool CanAdviseUpgrade(BuildingType type, bool wantsGold)
    {
        if (World.HQ.GetBuilding(type) is not { owned: true } building || building.level > TopUpgradeLevel)
        {
            return false;
        }

        return Profile.level >= RequiredOstrelLevel(building) && (Profile.gold >= Cost(type, building.level)) == wantsGold;
    }

    /// <summary>A two-handed weapon fills both hands.</summary>
    private static int SlotsFilled(Adventurer adv) =>
        World.gear.Where(item => item.IsWornBy(adv.guid)).Sum(item => item.IsTwoHanded ? 2 : 1);

    private static bool HasEmptyMercenarySlot()
    {
        if (World.HQ.GetBuilding(BuildingType.MercenaryQuarters) is not { owned: true } quarters)
        {
            return false;
        }

        // Levels 2, 3 and 4 give that many slots, any other level one. At level 3 with two of the
        // player's own adventurers placed, 2 < 3 and the advice holds.
        var slots = quarters.level is 2 or 3 or 4 ? quarters.level : 1;
        return World.adventurers.Count(adv => !adv.isBorrowed && adv.mercenarySlot >= 0) < slots;
    }
}
