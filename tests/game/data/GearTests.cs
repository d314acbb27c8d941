/*
 * Checks what a piece of gear is worth and where it may go: armour, damage, points and price,
 * scaled effects, equipping rules, cloning, random generation, the legendary sets and the
 * merchant's restock. Most tests build an item with Make, fixing type, quality and level, and read
 * properties computed from them. Effects are set through With, which converts them to a bonus at
 * the item's quality and level. The generator tests draw many items and check shares and rules
 * instead of single values.
 */
using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Roles;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Tests.Data;

public class GearTests : GameTest
{
    /// <summary>
    /// Effects can be as small as 0.008667, itself rounded to six places, so the margin is finer
    /// than for ratings.
    /// </summary>
    private const float Tolerance = 0.00001f;

    /// <summary>
    /// The weight splits one total between armour and agility: Heavy 3 to 1, Light 1 to 3, Medium
    /// evenly, so the Blue chest gives 36 and 12 or 12 and 36. Points for All are a third of those
    /// for a single attribute, 2 instead of 6. At low levels they can fall to 0.
    /// </summary>
    [Theory]
    [InlineData(GearType.Chest, ArmorWeight.Heavy, Quality.Blue, 10, StatType.Wisdom, 36, 12, 6, 750)]
    [InlineData(GearType.Chest, ArmorWeight.Light, Quality.Blue, 10, StatType.All, 12, 36, 2, 750)]
    [InlineData(GearType.Head, ArmorWeight.Medium, Quality.White, 1, StatType.Wisdom, 2, 2, 0, 62)]
    [InlineData(GearType.Legs, ArmorWeight.Heavy, Quality.Purple, 20, StatType.All, 72, 24, 4, 1437)]
    [InlineData(GearType.Legs, ArmorWeight.Heavy, Quality.Green, 1, StatType.All, 6, 2, 0, 125)]
    [InlineData(GearType.Chest, ArmorWeight.Heavy, Quality.Red, 20, StatType.Wisdom, 75, 25, 15, 20000)]
    [InlineData(GearType.Trinket, ArmorWeight.Light, Quality.Red, 20, StatType.All, 0, 0, 5, 100000)]
    public void ArmourValues(
        GearType type, ArmorWeight weight, Quality quality, int level, StatType stat, int armor, int agility, int points, int price)
    {
        var item = Make.Item(type, quality, level, weight).With(stat);
        Assert.Equal((armor, agility, points, price), (item.armor, item.agility, item.statValue, item.price));
    }

    /// <summary>
    /// Damage depends on the weapon type as well as the rank: at Purple and level 20 a greatsword
    /// has 120 and a dagger 48. A shield gives 96 armour and no damage, but costs as much as the
    /// dagger; the greatsword costs twice that.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.GreatSword, Quality.Purple, 20, 120, 0, 3500)]
    [InlineData(WeaponType.GreatSword, Quality.Green, 20, 105, 0, 2750)]
    [InlineData(WeaponType.Dagger, Quality.Purple, 20, 48, 0, 1750)]
    [InlineData(WeaponType.Dagger, Quality.White, 3, 6, 0, 187)]
    [InlineData(WeaponType.Shield, Quality.Purple, 20, 0, 96, 1750)]
    public void WeaponValues(WeaponType type, Quality quality, int level, int damage, int armor, int price)
    {
        var weapon = Make.Weapon(type, quality, level);
        Assert.Equal((damage, armor, price), (weapon.weaponDamage, weapon.armor, weapon.price));
    }

    [Fact]
    public void TheMerchantsDiscountLowersBothPrices()
    {
        var chest = Make.Item(GearType.Chest, Quality.Blue, 10);
        Assert.Equal(75, chest.sellPrice);

        // Liked standing takes a tenth off 750. The sale price is a tenth of the lowered price, so
        // 67.5 becomes 68.
        GetFaction(FactionType.MerchantsGuild)!.reputation = 4000;
        Assert.Equal((675, 68), (chest.price, chest.sellPrice));
    }

    /// <summary>
    /// The orb raises the wand in its wearer's main hand from 48 to 57. It does not raise itself,
    /// nor a wand of the same kind worn by somebody else, though all three lie in one inventory.
    /// </summary>
    [Fact]
    public void AnOrbStrengthensOnlyItsWearersOtherWeapon()
    {
        var mage = Make.Hired(RoleType.Mage);
        var wand = Make.Weapon(WeaponType.Wand).On(mage);
        var orb = Make.Weapon(WeaponType.MagicOrb).With(DetailedBonus.Special_DamageRatingOfOther).On(mage, GearSlot.OffHand);
        var anothers = Make.Weapon(WeaponType.Wand).On(Make.Hired());
        Assert.Equal((57, 48, 48), (wand.weaponDamage, orb.weaponDamage, anothers.weaponDamage));
    }

    /// <summary>
    /// Head_SurvivalRating is worth 30 at Purple and level 20, and at Blue and level 10 it keeps
    /// 0.4 of that, which is 12. The cost in value2 is scaled separately: the Green row loses
    /// 0.008667 for a gain of 0.01. Effects without a drawback have 0 there.
    /// </summary>
    [Theory]
    [InlineData(DetailedBonus.Special_DamageRatingIncreaseAtCostOfSurvival, Quality.Purple, 20, 0.16f, 0.16f)]
    [InlineData(DetailedBonus.Special_DamageRatingIncreaseAtCostOfSurvival, Quality.Green, 1, 0.01f, 0.008667f)]
    [InlineData(DetailedBonus.Legendary_DamageRatingIncreaseAtCostOfSurvival, Quality.Red, 20, 0.25f, 0.2f)]
    [InlineData(DetailedBonus.Head_SurvivalRating, Quality.Blue, 10, 12, 0)]
    [InlineData(DetailedBonus.Legs_DamageRating, Quality.Green, 11, 16.5f, 0)]
    [InlineData(DetailedBonus.Head_DamageRating, Quality.White, 1, 1, 0)]
    [InlineData(DetailedBonus.Trinket_Revive, Quality.White, 12, 0.0375f, 0)]
    public void AnEffectScalesWithQualityAndLevel(DetailedBonus effect, Quality quality, int level, float value, float cost)
    {
        var bonus = Make.Item(GearType.Trinket, quality, level).With(effect).bonus;
        Assert.Equal(value, bonus.value, Tolerance);
        Assert.Equal(cost, bonus.value2, Tolerance);
    }

    /// <summary>
    /// A fresh item is created with newGear set. Until that is cleared, owner and colours change
    /// without a note, while slot and lock are noted at once.
    /// </summary>
    [Fact]
    public void ANewItemNotesSlotAndLockButNotOwnerOrColours()
    {
        var item = new Gear { adventurerGUID = "a", colors = "1", slotIndex = 2, locked = true };
        Assert.Equal(new JsonData { ["si"] = 2, ["lk"] = 1 }, item.modified);

        item.newGear = false;
        (item.adventurerGUID, item.colors, item.locked) = ("", "2", false);
        // The notes add up: si is still there from the initializer, and lk was overwritten by the
        // later change. Clearing the owner is saved as an empty text.
        Assert.Equal(new JsonData { ["si"] = 2, ["lk"] = 0, ["ag"] = "", ["c"] = "2" }, item.modified);
    }

    [Fact]
    public void WhoMayEquipWhatWhere()
    {
        var fighter = Make.Hired(level: 5);
        // Tries -1, which names no particular slot, and then the slots 0 to 5. In these cases -1
        // is accepted whenever some slot is, and refused when none is.
        int[] SlotsFor(Gear item) => [.. Enumerable.Range(-1, 7).Where(slot => CanUse(item, fighter, slot))];

        Assert.Equal([-1, 4, 5], SlotsFor(Make.Weapon(WeaponType.Mace, level: 5)));
        // This helmet is level 20 on a level 5 fighter and still fits, unlike the level 6 mace
        // below, so Flexible gear escapes both the level and the weight rule.
        Assert.Equal([-1, 0], SlotsFor(Make.Item(GearType.Head, Quality.Red, weight: ArmorWeight.Flexible)));
        // A trinket's weight is ignored; the Light leg piece below is refused for its weight.
        Assert.Equal([-1, 3], SlotsFor(Make.Item(GearType.Trinket, level: 1, weight: ArmorWeight.Light)));
        Assert.Empty(SlotsFor(Make.Weapon(WeaponType.Mace, level: 6)));
        Assert.Empty(SlotsFor(Make.Weapon(WeaponType.Wand, level: 1)));
        Assert.Empty(SlotsFor(Make.Item(GearType.Legs, level: 1, weight: ArmorWeight.Light)));
    }

    [Fact]
    public void ACloneTakesThePowerAndKeepsTheTargetsLook()
    {
        // The source is worn, so the check of isEquipped below shows that the owner is not carried
        // over to the target.
        var source = Make.Weapon(WeaponType.Mace).With(DetailedBonus.Weapon_DamageRating).On(Make.Hired());
        var target = new Gear { weaponType = WeaponType.Wand, iconOrder = 7, quality = Quality.Blue, level = 10 };
        source.Clone(target);

        Assert.Equal((WeaponType.Wand, 7, Quality.Purple, 20), (target.weaponType, target.iconOrder, target.quality, target.level));
        Assert.False(target.isEquipped);
        // 0.04 is the effect at Blue and level 10, the rank the target had before cloning: 0.4 of
        // the source's 0.1. Quality and level are taken over, but the amount is not the source's.
        Assert.Equal(0.04f, target.bonus.value, Tolerance);
        Assert.Equal(0.1f, source.bonus.value, Tolerance);
        Assert.NotEqual(source.guid, target.guid);
    }

    /// <summary>
    /// Half of the Blue bows should carry an effect and a quarter All, leaving a quarter for single
    /// attributes. The margins of 50 are more than three standard deviations for 1000 independent
    /// rolls.
    /// </summary>
    [Fact]
    public void NewItemsGetAnEffectOrAnAttributeInTheRightShares()
    {
        static List<Gear> Batch(GearType type, Quality quality) =>
            [.. Enumerable.Range(0, 1000).Select(_ => DataShop.GenerateItem(type, ArmorWeight.Light, WeaponType.CrossBow, quality, 5))];

        var bows = Batch(GearType.Weapon, Quality.Blue);
        Assert.InRange(bows.Count(bow => bow.statType == StatType.All), 200, 300);
        Assert.InRange(bows.Count(bow => bow.statType == StatType.None), 450, 550);
        // An item has either an attribute or an effect, never both and never neither.
        Assert.All(bows, bow => Assert.Equal(bow.statType == StatType.None, bow.bonus.type != GearBonus.None));
        // 0 comes from the bows with an attribute. The other six numbers are the effects a
        // crossbow can roll, and 1000 bows are enough for each to turn up.
        Assert.Equal([0, 400, 401, 402, 403, 503, 505], bows.Select(bow => (int)bow.bonus.detailedBonus).Distinct().Order());
        // Count and the values above it mean that no enemy is set. An enemy, a category or an
        // ability must be filled in exactly when the bonus type uses it, which this check and the
        // next two test in both directions.
        Assert.All(bows, bow => Assert.Equal(bow.bonus.type == GearBonus.EnemyTypeBonus, bow.bonus.enemy < Entities.EntitiesData.Type.Count));
        Assert.All(bows, bow => Assert.Equal(bow.bonus.type == GearBonus.MissionSuccessVS, bow.bonus.enemyCategory < EnemyCategory.Count));
        Assert.All(bows, bow => Assert.Equal(bow.bonus.type == GearBonus.SpecialSkillEffectiveness, bow.bonus.ability != default));

        // White is the limit case: a helmet of that quality never gets an effect, whereas a
        // trinket always does.
        Assert.All(Batch(GearType.Head, Quality.White), hat => Assert.Equal(GearBonus.None, hat.bonus.type));
        Assert.All(Batch(GearType.Trinket, Quality.White), trinket => Assert.NotEqual(GearBonus.None, trinket.bonus.type));
    }

    // A saved piece is restored by its place, so these orders are part of the save format.
    [Theory]
    [InlineData(0, "Light 601 602 601 MagicStaff:605 Grimoire:605 Wand:605")]
    [InlineData(1, "Heavy 609 609 609 ShortSword:605 Longsword:605 Mace:605")]
    [InlineData(2, "Medium 602 602 602 Dagger:602 ShortSword:602 FistWeapon:602")]
    [InlineData(3, "Heavy 620 605 620 GreatSword:605 GreatAxe:605 Polearm:605 Warhammer:605")]
    [InlineData(4, "Light 610 610 610 Arcanopedia:611 MagicOrb:611")]
    [InlineData(5, "Heavy 601 610 601 Longsword:612 Mace:612 Shield:612")]
    [InlineData(6, "Medium 601 610 601 LongBow:619 CrossBow:618 RecurveBow:605")]
    [InlineData(7, "Heavy 613 613 613 Longsword:614 HolySymbol:614 Shield:614")]
    [InlineData(8, "Light 615 615 615 MagicStaff:616 Wand:617")]
    [InlineData(10, "Flexible 621 621 621 621 Flexible:621")]
    public void LegendarySetsKeepTheirOrder(int index, string expected)
    {
        // The attribute is a parameter of the set; Constitution is requested here so that the last
        // check can tell it from a fixed one.
        var pieces = LegendaryGear.GetLengedarySet(index, (int)StatType.Constitution).gear;
        // Weapons are written with their type, because several in a set share the same effect
        // number and only the type shows their order.
        var described = pieces.Select(piece =>
            (piece.type == GearType.Weapon ? $"{piece.weaponType}:" : "") + (int)piece.bonus.detailedBonus);

        Assert.Equal(expected, $"{pieces[0].armorWeight} {string.Join(' ', described)}");
        Assert.Equal([GearSlot.Head, GearSlot.Chest, GearSlot.Legs], pieces[..3].Select(piece => piece.slotIndex));
        // legendaryIndex has to equal the position in the list, since that is how a saved piece is
        // found again.
        Assert.All(pieces, (piece, place) => Assert.Equal((index, place, true), (piece.legendarySet, piece.legendaryIndex, piece.locked)));
        // Set 10 ignores the requested attribute and raises all of them.
        Assert.All(pieces, piece => Assert.Equal(index == 10 ? StatType.All : StatType.Constitution, piece.statType));
    }

    [Fact]
    public void TheLegendaryTrinkets()
    {
        // The guild call supplies two trinkets, and the last one is the fourth piece of the
        // levelling set, which is why it alone has a set number, 10. Rounding removes the noise of
        // widening a float such as 0.3 to a double.
        Gear[] trinkets = [LegendaryGear.GetTrinket(), .. LegendaryGear.GetGuildTrinkers(1).gear, LegendaryGear.GetLevelingSet().gear[3]];
        Assert.Equal(
            [
                ("TRINKER_LEGENDARY_0", 5, -1, 1), ("TRINKER_LEGENDARY_1", 15, -1, 0.3),
                ("TRINKER_LEGENDARY_2", 15, -1, 0.3), ("TRINKER_LEGENDARY_3", 6, 10, 0.4),
            ],
            trinkets.Select(item => (item.nameKey, item.statValue, item.legendarySet, Math.Round(item.bonus.value, 4))));
    }

    [Theory]
    [InlineData(1, Quality.White)]
    [InlineData(3, Quality.Blue)]
    [InlineData(5, Quality.Purple)]
    public void ARestockIsCappedByTheMerchantsBuildingAndFitsTheRoster(int buildingLevel, Quality best)
    {
        World.HQ.GetBuilding(Buildings.BuildingType.MerchantGuildEmbassy)!.level = buildingLevel;
        // The restock looks at the roster, so the level 20 adventurer is what brings the level 19
        // items in; the rest stay at level 1.
        Make.Hired(level: 20);
        DataShop.GenerateItems();
        // A second restock has to replace the first, otherwise the counts below would be 60 and
        // 62.
        DataShop.GenerateItems();

        Assert.Equal((30, 31, Noon), (World.shopStandardGear.Count, World.shopEpicGear.Count, Player.timeGearGenerated));
        Assert.Equal([1, 19], World.shopStandardGear.Select(item => item.level).Distinct().Order());
        Assert.All(World.shopStandardGear, item => Assert.True(item.quality <= best));
        // The epic shelf has the building's best quality throughout, except for the tenth piece,
        // which is Red at any building level.
        Assert.All(World.shopEpicGear, (item, place) => Assert.Equal(place == 9 ? Quality.Red : best, item.quality));
    }
}
