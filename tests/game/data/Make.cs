/*
 * Builds adventurers and items with fixed values and puts them into the local player's lists,
 * where the game code looks them up. Hired and Item, or Weapon on top of Item, create a record.
 * With, On and MovedTo then change that same object and return it, so calls can be chained.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests.Data;

/// <summary>Records with no randomness in them, for sums worked out by hand.</summary>
internal static class Make
{
    /// <summary>A hired Human with 10 in every attribute and only the role's own passives.</summary>
    public static Adventurer Hired(RoleType role = RoleType.Fighter, int level = 1, Quality quality = Quality.Purple)
    {
        // The level goes into the field because the property would run the level-up effects and
        // leave notes in modified. The role is cloned so that a test can replace its passives
        // without changing the shared one.
        var adv = new Adventurer { guid = ShortId.Generate(), role = GetRole(role)!.Clone(), _level = level, quality = quality };
        // The attributes find worn gear by this id, so it must match the adventurer's.
        adv.stats.adventurerGUID = adv.guid;
        SetAttributesFactors(adv.stats.factors, role);
        for (var attribute = 0; attribute < AttributeCount; attribute++)
        {
            // Base returns a reference, so this writes into the stored value.
            adv.stats.Base(attribute) = 10;
        }

        Players.localPlayer.data.adventurers.Add(adv);
        return adv;
    }

    public static Adventurer MovedTo(this Adventurer adv, List<Adventurer> list)
    {
        // Removed first, so that the adventurer is in one list only.
        Players.localPlayer.data.adventurers.Remove(adv);
        list.Add(adv);
        return adv;
    }

    /// <summary>An item in the player's inventory.</summary>
    public static Gear Item(GearType type, Quality quality = Quality.Purple, int level = 20, ArmorWeight weight = ArmorWeight.Heavy)
    {
        var gear = new Gear { guid = ShortId.Generate(), type = type, quality = quality, level = level, armorWeight = weight };
        Players.localPlayer.data.gear.Add(gear);
        return gear;
    }

    public static Gear Weapon(WeaponType type, Quality quality = Quality.Purple, int level = 20)
    {
        var gear = Item(GearType.Weapon, quality, level);
        gear.weaponType = type;
        return gear;
    }

    public static Gear With(this Gear gear, DetailedBonus effect)
    {
        gear.bonus.detailedBonus = effect;
        // The conversion uses quality and level, so both have to be set before.
        gear.ConvertDetailedBonusToRegular();
        return gear;
    }

    public static Gear With(this Gear gear, StatType stat)
    {
        gear.statType = stat;
        return gear;
    }

    public static Gear On(this Gear gear, Adventurer wearer, int? slot = null)
    {
        gear.adventurerGUID = wearer.guid;
        // Without a slot the type's usual one is used, so an off-hand weapon must name its own.
        // Neither fitness nor an occupied slot is checked.
        gear.slotIndex = slot ?? GearSlot.For(gear.type);
        return gear;
    }
}
