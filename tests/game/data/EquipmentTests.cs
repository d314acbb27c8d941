/*
 * Checks the equipment screen's logic and wording: trying an item on, repairing slots, reporting
 * worn suits to the achievements, and the texts that explain a comparison, a bonus or a refusal.
 * Fighters and items come from Make and lie in the player's inventory, which Equipment reads and
 * must leave unchanged after a trial. The text tests pass items straight to ItemGain,
 * UIItemTooltip or GearTexts and compare the English sentences, so a change of wording in the
 * localization breaks them as well.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class EquipmentTests : GameTest
{
    /// <summary>
    /// The trial runs once with an item from the inventory and once with one that is not in it, as
    /// when looking at an offer. Both must give the same forecast.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trying_an_item_on_foretells_the_ratings_and_changes_nothing(bool owned)
    {
        var fighter = Make.Hired(level: 20);
        Gear[] held = [Make.Weapon(WeaponType.Longsword).On(fighter), Make.Weapon(WeaponType.Shield).On(fighter, GearSlot.OffHand)];
        var greatsword = Make.Weapon(WeaponType.GreatSword).With(StatType.Strength);
        // While newGear is set, a change of owner leaves no note. Clearing it first, and the notes
        // after it, makes the later check of empty modified records able to catch a trial that
        // forgot to put something back.
        World.gear.ForEach(item => (item.newGear, item.modified) = (false, []));
        World.gear.RemoveAll(item => item == greatsword && !owned);
        var (before, list) = (Equipment.Ratings.Of(fighter), World.gear.ToList());

        var fitting = Equipment.TryOn(greatsword, fighter, GearSlot.OffHand);

        Assert.Equal(before, fitting.Before);
        // This is read after the trial, so the cached rating must again be the one with the old
        // weapons.
        Assert.Equal(before.Damage, MathF.Round(fighter.cachedDamageRating));
        Assert.Equal(list, World.gear);
        Assert.Equal(held, fighter.Equipped);
        Assert.All([.. held, greatsword], item => Assert.Empty(item.modified));
        // The forecast is checked against the real thing: the greatsword becomes the only item and
        // is worn in the same slot. Sword and shield are gone from the list, so After must have
        // left out both hands' old weapons.
        World.gear = [greatsword.On(fighter, GearSlot.OffHand)];
        Assert.Equal(Equipment.Ratings.Of(fighter), fitting.After);
    }

    [Fact]
    public void Worn_items_without_a_slot_are_given_one()
    {
        var fighter = Make.Hired();
        Gear[] worn = [Make.Weapon(WeaponType.Mace), Make.Item(GearType.Legs), Make.Weapon(WeaponType.Shield)];
        // None is passed explicitly, because leaving the slot out would let On choose the usual
        // one and there would be nothing to repair.
        Array.ForEach(worn, item => item.On(fighter, GearSlot.None));

        Equipment.RepairSlots(fighter);

        Assert.Equal([GearSlot.MainHand, GearSlot.Legs, GearSlot.OffHand], worn.Select(item => item.slotIndex));
    }

    /// <summary>
    /// The digits are the achievement's last three milestones. Four pieces of armour and a
    /// two-hander are five items, yet at level 20 in Purple all three digits are set, because the
    /// axe fills both hands. One level lower, the axe no longer completes the suit and only the
    /// first digit remains.
    /// </summary>
    [Theory]
    [InlineData(Quality.Blue, 20, "ACHIEVEMENT_EPICGEAR", "_000")]
    [InlineData(Quality.Purple, 19, "ACHIEVEMENT_EPICGEAR", "_100")]
    [InlineData(Quality.Purple, 20, "ACHIEVEMENT_EPICGEAR", "_111")]
    [InlineData(Quality.Red, 20, "ACHIEVEMENT_LEGENDARYGEAR", "_110")]
    public void A_two_hander_counts_as_two_pieces_of_a_full_suit(Quality quality, int weaponLevel, string achievement, string milestones)
    {
        var fighter = Make.Hired(level: 20);
        Array.ForEach([GearType.Head, GearType.Chest, GearType.Legs, GearType.Trinket], type => Make.Item(type, quality).On(fighter));

        Equipment.ReportWorn(Make.Weapon(WeaponType.GreatAxe, quality, weaponLevel).On(fighter), fighter);

        // The state is read back from its serialized form, in which an achievement is found by its
        // index and not by name.
        var records = Wrapper.GetDataFromKey(Json.Write(AchievementDB.SerializeAchievements())).Records("ach");
        Assert.EndsWith(milestones, records.ElementAt(AchievementDB.GetAchievementIndex(achievement)).Text("d"));
    }

    /// <summary>
    /// A Purple helmet gives 2 points at level 1 and 3 at level 3. Different attributes are
    /// reported whole, as +2 and -3, while the same attribute is netted to -1. A gain to all
    /// attributes is not netted against a single one, hence +4 beside -3 Wisdom.
    /// </summary>
    [Theory]
    [InlineData(StatType.Dexterity, 1, StatType.Strength, 3, "+2 Dexterity", "-3 Strength")]
    [InlineData(StatType.Strength, 1, StatType.Strength, 3, "", "-1 Strength")]
    [InlineData(StatType.All, 20, StatType.All, 20, "", "")]
    [InlineData(StatType.All, 20, StatType.Wisdom, 3, "+4 to all attributes", "-3 Wisdom")]
    [InlineData(StatType.Wisdom, 3, StatType.None, 3, "+3 Wisdom", "")]
    public void The_gain_names_the_attribute_won_and_the_one_lost(StatType stat, int level, StatType wornStat, int wornLevel, string won, string lost) =>
        Assert.Equal((won, lost), ItemGain.StatChange(Helm(stat, level), Helm(wornStat, wornLevel)));

    [Fact]
    public void A_comparison_shows_no_line_for_an_armour_that_does_not_change_and_says_so_when_nothing_does()
    {
        var gain = new ItemGain();
        Stage.Add(gain.Root);
        var (worn, other) = (Helm(StatType.Strength, 5), Helm(StatType.Wisdom, 5));
        // Type, weight, quality and level agree, so the armour is equal; without this the count of
        // two lines below would prove nothing.
        Assert.Equal(worn.armor, other.armor);

        gain.SetGain(other, worn);
        Assert.Equal(ItemGain.StatChange(other, worn), (Shown()[0], Shown()[1]));
        Assert.Equal(2, Shown().Length);

        // Comparing an item with itself must also clear the two lines of the previous comparison,
        // since Shown collects the labels anew on each call.
        gain.SetGain(worn, worn);
        Assert.Equal([Localization.LocalizationManager.GetText("GEAR_NOCHANGE")], Shown());

        string[] Shown() => [.. gain.Root.AllInChildren<Label>().Select(label => label.Text)];
    }

    [Fact]
    public void Every_bonus_is_put_into_words_with_its_amounts()
    {
        Assert.Equal("Raises survival by 30.", TextOf(DetailedBonus.Head_SurvivalRating));
        Assert.Equal("Raises damage by 25% and lowers survival by 20%.", TextOf(DetailedBonus.Legendary_DamageRatingIncreaseAtCostOfSurvival));
        // The pattern rejects an empty text, a bracket left from an unfilled placeholder and an
        // underscore left from an untranslated key. The first enum value is skipped because it
        // stands for no effect.
        Assert.All(Enum.GetValues<DetailedBonus>().Skip(1), effect => Assert.Matches(@"^[^\[_]+$", TextOf(effect)));

        static string TextOf(DetailedBonus effect)
        {
            var item = Make.Item(GearType.Head).With(effect);
            // Set after With, so that effects whose sentence mentions an enemy category have one
            // to name.
            item.bonus.enemyCategory = EntitiesData.EnemyCategory.TenaciousEnemies;
            return UIItemTooltip.GetBonusText(item);
        }
    }

    [Fact]
    public void An_item_that_cannot_be_worn_says_why()
    {
        var fighter = Make.Hired(level: 5);

        Assert.Contains("is Light, and this class wears only Heavy", Why(Make.Item(GearType.Head, weight: ArmorWeight.Light), GearSlot.Head));
        Assert.Contains("level", Why(Make.Item(GearType.Trinket), GearSlot.Trinket));
        // The lookahead, with (?s) letting the dot cross line breaks, forbids Wand anywhere in the
        // text, and the end requires Shield as the last entry of the list. The wand is also far
        // above level 5, so the class reason must appear even when the level is wrong too.
        Assert.Matches("(?s)^(?!.*Wand).*\n - Shield$", Why(Make.Weapon(WeaponType.Wand), GearSlot.MainHand));

        string Why(Gear item, int slot) => GearTexts.WhyUnusable(item, fighter, slot);
    }

    /// <summary>
    /// One or two matching adventurers are named, four are counted. The mage is passed along with
    /// the fighters in both shield cases and must be left out, so five candidates give 4. A level
    /// 20 shield suits nobody at level 5, hence the "yet".
    /// </summary>
    [Fact]
    public void An_item_on_offer_names_who_could_use_it()
    {
        var company = Enumerable.Range(0, 4).Select(_ => Make.Hired(level: 5)).ToArray();
        var mage = Make.Hired(Roles.RoleType.Mage, level: 5);
        (company[0].adventurerName, company[1].adventurerName, mage.adventurerName) = ("Ada", "Bo", "Mo");
        var shield = Make.Weapon(WeaponType.Shield, level: 1);

        Assert.Equal("Mo could use it.", Who(Make.Weapon(WeaponType.Wand, level: 1), mage));
        Assert.Equal("Ada and Bo could use it.", Who(shield, company[0], company[1], mage));
        Assert.Equal("4 of your adventurers could use it.", Who(shield, [.. company, mage]));
        Assert.Equal("None of your adventurers could use it yet.", Who(Make.Weapon(WeaponType.Shield), company));

        static string Who(Gear item, params Adventurers.Adventurer[] company) => GearTexts.WhoCanUse(item, company);
    }

    private static Gear Helm(StatType stat, int level) => Make.Item(GearType.Head, level: level).With(stat);
}
