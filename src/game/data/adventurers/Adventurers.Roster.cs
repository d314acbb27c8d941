/*
 * Answers questions about what adventurers can wear and repairs those left on quests that are
 * gone. HasGearUpgrade compares the player's unworn items with the worn ones, first through
 * FreeSlotFor and then through SlotImprovedBy, where null means no slot. ClearStuckAdventurers
 * works on the player's world directly and asks for a cache update when the player's own
 * adventurers were changed.
 */
using Velmoria.Localization;
using static Velmoria.Data.GearData;

namespace Velmoria.Data;

public static partial class Adventurers
{
    /// <summary>The armour weight of each adventurer, with repeats, so that a uniform pick favours what the group wears most.</summary>
    public static List<ArmorWeight> GetPossibleArmorWeight(IEnumerable<Adventurer> adventurers) =>
        [.. adventurers.Select(adv => adv.role.armorType).Where(weight => weight != ArmorWeight.Flexible)];

    /// <summary>The weapon types of each adventurer, with repeats.</summary>
    public static List<WeaponType> GetPossibleWeaponType(IEnumerable<Adventurer> adventurers) =>
        [.. adventurers.SelectMany(adv => GetPossibleWeaponType(adv))];

    /// <summary>
    /// Builds a new list on each call, so SelectAffinity can remove the shield from it without
    /// touching WeaponTypes.
    /// </summary>
    public static List<WeaponType> GetPossibleWeaponType(Adventurer adv) => [.. WeaponTypes.Where(type => CanUse(type, adv.role.type))];

    /// <summary>A slot that an item of the inventory could fill or, failing that, improve; -1 when there is none.</summary>
    public static int HasGearUpgrade(Adventurer? adv)
    {
        if (adv == null)
        {
            return GearSlot.None;
        }

        var owned = Players.localPlayer.data.gear;
        var worn = owned.FindAll(item => item.IsWornBy(adv.guid));
        var spares = owned.FindAll(item => !item.isEquipped && CanUse(item, adv));
        // Every spare is tried for a free slot before any is tried as an improvement. If the first
        // spare beats a worn item and the second fills an empty slot, the second one's slot is
        // returned.
        return spares.Select(spare => FreeSlotFor(spare, worn))
            .Concat(spares.Select(spare => SlotImprovedBy(spare, worn)))
            .FirstOrDefault(slot => slot != null) ?? GearSlot.None;
    }

    /// <summary>Calls home adventurers whose quest no longer exists, and renames tavern candidates after a change of language.</summary>
    public static void ClearStuckAdventurers()
    {
        var world = Players.localPlayer.data;
        foreach (var candidate in world.availableAdventurers)
        {
            var hasLatinName = Tools.ValidateString(candidate.adventurerName);
            // Equal flags mean a mismatch: a Latin name under a right-to-left language, or the
            // reverse. Candidates above level 1 keep their name.
            if (candidate.level <= 1 && hasLatinName == LocalizationManager.rtl)
            {
                candidate.adventurerName = DrawName(candidate);
            }
        }

        world.borrowedAdventurers.FindAll(IsStuck).ForEach(CallHome);
        // Collected before anyone is called home, because IsStuck turns false once CallHome has
        // run.
        var stuck = world.adventurers.FindAll(IsStuck);
        foreach (var adv in stuck)
        {
            // Has to run first, since the entries below record the state and quest it leaves
            // behind.
            CallHome(adv);
            adv.modified.SafeAdd("s", (int)adv.state);
            adv.modified.SafeAdd("qid", adv.questData.guid);
            adv.modified.SafeAdd("l", adv.questData.loadoutIndex);
        }

        if (stuck.Count > 0)
        {
            Backend.Cache.UpdateData(Backend.Cache.Type.adventurers, false);
        }
    }

    private static bool IsStuck(Adventurer adv) =>
        adv.onQuest && !Players.localPlayer.data.activeQuests.Exists(quest => quest.guid == adv.questData.guid);

    /// <summary>
    /// Resets both state and questData, as onQuest holds while either still points to a quest.
    /// </summary>
    private static void CallHome(Adventurer adv)
    {
        adv.state = State.OnStandBy;
        adv.questData = new Quest();
    }

    private static int? FreeSlotFor(Gear spare, List<Gear> worn)
    {
        if (spare.type != GearType.Weapon)
        {
            var slot = GearSlot.For(spare.type);
            return slot == GearSlot.None || worn.Exists(item => item.slotIndex == slot) ? null : slot;
        }

        // With no weapon worn, a shield goes to the off hand and anything else to the main hand.
        // One one-handed weapon leaves the other hand for a one-handed spare. Two worn weapons, or
        // a two-hander on either side, leave no free slot.
        return worn.FindAll(item => item.type == GearType.Weapon) switch
        {
            [] => spare.weaponType == WeaponType.Shield ? GearSlot.OffHand : GearSlot.MainHand,
            [var held] when !held.IsTwoHanded && !spare.IsTwoHanded =>
                held.slotIndex == GearSlot.OffHand ? GearSlot.MainHand : GearSlot.OffHand,
            _ => null,
        };
    }

    /// <summary>
    /// Worth must be strictly greater, so an equal item is no upgrade.
    /// </summary>
    private static int? SlotImprovedBy(Gear spare, List<Gear> worn) =>
        worn.Find(item => item.type == spare.type && CanReplace(spare, item, worn) && spare.worth > item.worth)?.slotIndex;

    /// <summary>
    /// Items other than weapons, and weapons using the same slot kind, may replace each other.
    /// Against a sword worth 50 and a shield worth 45, a two-hander worth 90 fails and one worth
    /// 100 passes. Any other spare can take only the place of an item in the off hand.
    /// </summary>
    private static bool CanReplace(Gear spare, Gear held, List<Gear> worn)
    {
        if (spare.type != GearType.Weapon || WeaponSlotUsed(spare.weaponType) == WeaponSlotUsed(held.weaponType))
        {
            return true;
        }

        // A two-hander displaces both weapons, so it has to beat them together.
        return spare.IsTwoHanded
            ? spare.worth > worn.Where(item => item.type == GearType.Weapon).Sum(item => item.worth)
            : held.slotIndex == GearSlot.OffHand;
    }
}
