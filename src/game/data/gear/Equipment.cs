using Velmoria.Achievements;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>What goes into which slot, what it pushes out, and what wearing it is worth.</summary>
public static class Equipment
{
    public const int Slots = 6;

    private const int LegendaryCompany = 120;

    /// <summary>The item that fills a slot. A two-hander fills both hands, whichever it is stored in.</summary>
    public static Gear? In(Adventurer wearer, int slot) =>
        wearer.Equipped.FirstOrDefault(item => item.slotIndex == slot || (slot >= GearSlot.MainHand && item.IsTwoHanded));

    public static bool Fits(Gear item, Adventurer? wearer, int slot) => CanUse(item, wearer, slot) && !IsShieldInMainHand(item, slot);

    public static bool IsShieldInMainHand(Gear item, int slot) =>
        slot == GearSlot.MainHand && item is { type: GearType.Weapon, weaponType: WeaponType.Shield };

    /// <summary>Whether the item can only go on once both hands are empty.</summary>
    public static bool ClearsBothHands(Gear item, Adventurer wearer) =>
        item.IsTwoHanded || (item.type == GearType.Weapon && wearer.Equipped.Any(worn => worn.IsTwoHanded));

    public static List<Gear> WeaponsOf(Adventurer wearer) => [.. wearer.Equipped.Where(item => item.type == GearType.Weapon)];

    /// <summary>The wearer's ratings now and with the item in that slot. No record is left changed.</summary>
    public static Fitting TryOn(Gear item, Adventurer wearer, int slot)
    {
        var displaced = ClearsBothHands(item, wearer) ? WeaponsOf(wearer) : In(wearer, slot) is { } worn ? [worn] : [];
        var (owned, owner) = (Players.localPlayer.data.gear, item._adventurerGUID);
        var isOwned = owned.Contains(item);

        // The underscored fields note no change for the next upload.
        displaced.ForEach(each => each._adventurerGUID = "");
        item._adventurerGUID = wearer.guid;
        if (!isOwned)
        {
            owned.Add(item);
        }

        var after = Ratings.Of(wearer);
        if (!isOwned)
        {
            owned.Remove(item);
        }

        item._adventurerGUID = owner;
        displaced.ForEach(each => each._adventurerGUID = wearer.guid);
        return new Fitting(Ratings.Of(wearer), after);
    }

    /// <summary>Gives a slot to each worn item that was saved without one.</summary>
    public static void RepairSlots(Adventurer wearer)
    {
        var hand = GearSlot.MainHand;
        foreach (var item in wearer.Equipped.Where(item => item.slotIndex < 0))
        {
            item.slotIndex = item.type == GearType.Weapon ? Math.Min(hand++, GearSlot.OffHand) : GearSlot.For(item.type);
        }
    }

    /// <summary>Completes the milestones that putting the item on has reached.</summary>
    public static void ReportWorn(Gear item, Adventurer wearer)
    {
        Tutorials.TutorialEvents.Report(Tutorials.TutorialData.StepEvent.GearEquipped);
        if (item.quality == Quality.Red)
        {
            const string legendary = "ACHIEVEMENT_LEGENDARYGEAR";
            var worn = Players.localPlayer.data.gear.FindAll(each => each.isEquipped && each.quality == Quality.Red);
            Reach(legendary, "1LVL20LEGENDARY", true);
            Reach(legendary, "FULLLVL20LEGENDARY", SlotsFilledBy(worn.Where(each => each.IsWornBy(wearer.guid))) >= Slots);
            Reach(legendary, "ALLLVL20LEGENDARY", SlotsFilledBy(worn) >= LegendaryCompany);
        }
        else if (item.quality == Quality.Purple)
        {
            const string epic = "ACHIEVEMENT_EPICGEAR";
            var finest = wearer.Equipped.Where(each => each.quality == Quality.Purple && each.level >= Tools.MAX_LEVEL);
            Reach(epic, "1EPIC", true);
            Reach(epic, "1LVL20EPIC", item.level >= Tools.MAX_LEVEL);
            Reach(epic, "FULLLVL20EPIC", SlotsFilledBy(finest) >= Slots);
        }
    }

    private static int SlotsFilledBy(IEnumerable<Gear> items) => items.Sum(item => item.IsTwoHanded ? 2 : 1);

    private static void Reach(string achievement, string milestone, bool reached)
    {
        if (reached)
        {
            AchievementDB.CompleteMilestone(achievement, milestone);
        }
    }

    /// <summary>An adventurer's two ratings, as the player sees them.</summary>
    public readonly record struct Ratings(int Damage, int Survival)
    {
        public static Ratings Of(Adventurer adventurer) =>
            new((int)MathF.Round(adventurer.damageRating), (int)MathF.Round(adventurer.survivalRating));
    }

    /// <summary>What an item would do to its wearer.</summary>
    public readonly record struct Fitting(Ratings Before, Ratings After)
    {
        /// <summary>1 when the two ratings together would rise, -1 when they would fall.</summary>
        public int Verdict => Math.Sign(After.Damage + After.Survival - Before.Damage - Before.Survival);
    }
}
