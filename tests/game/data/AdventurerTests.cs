/*
 * Checks how an adventurer's attributes, ratings, experience, passives and ability slots are
 * worked out, and which changes its modified record notes for saving. Make builds adventurers and
 * gear and puts them into the local player's lists; the properties under test then find the worn
 * items by their owner. An adventurer from Make starts with 10 in its attributes, so the expected
 * numbers can be traced by hand. Tests about saving compare modified by its short keys, such as lv
 * for the level.
 */
using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Roles;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Tests.Data;

public class AdventurerTests : GameTest
{
    /// <summary>
    /// Ratings pass through float factors such as 1.21 and 0.84, so they are compared to a
    /// thousandth instead of exactly.
    /// </summary>
    private const float Tolerance = 0.001f;

    /// <summary>
    /// Strength is 10 base, 2 own points, 6 from the helmet and 2 from the leg piece's All, which
    /// makes 20; wisdom gets only the 2. The chest piece lies in the same inventory but belongs to
    /// a second adventurer, so it must add nothing.
    /// </summary>
    [Fact]
    public void AnAttributeSumsBasePointsAndOwnGearThenMultiplies()
    {
        var adv = Make.Hired();
        adv.stats._user_strength = 2;
        Make.Item(GearType.Head, Quality.Blue, 10).With(StatType.Strength).On(adv);
        Make.Item(GearType.Legs, Quality.Blue, 10).With(StatType.All).On(adv);
        Make.Item(GearType.Chest).With(StatType.Strength).On(Make.Hired());
        Assert.Equal((20, 12), (adv.stats.strength, adv.stats.wisdom));

        // (1 + 0.25 + 0.16) x 20 = 28.2
        Make.Weapon(WeaponType.Mace).With(DetailedBonus.Legendary_IncreaseStrength).On(adv);
        // The raises of 0.25 and 0.16 are summed before the one multiplication. Applied one after
        // the other they would give 1.25 x 1.16 x 20 = 29 instead of 28.
        adv.role.passives = [Passive.Strong];
        Assert.Equal((28, 12), (adv.stats.strength, adv.stats.wisdom));
    }

    /// <summary>
    /// A quarter more turns 10 into 12.5 and 14 into 17.5. Rounding halves up would give 13 in the
    /// first row, and cutting the fraction would give 17 in the second, so the two rows together
    /// pin down half-to-even.
    /// </summary>
    [Theory]
    [InlineData(10, 12)]
    [InlineData(14, 18)]
    public void HalfAPointGoesToTheEvenNumber(int rolled, int raisedByAQuarter)
    {
        var adv = Make.Hired();
        adv.stats.strength = rolled;
        Make.Weapon(WeaponType.Mace).With(DetailedBonus.Legendary_IncreaseStrength).On(adv);
        Assert.Equal(raisedByAQuarter, adv.stats.strength);
    }

    // With 10 in every attribute the weighted total is 30, whatever the role.
    [Theory]
    [InlineData(RoleType.Fighter, Quality.Purple, 1, Passive.Fortunate, 24, 42)]
    [InlineData(RoleType.Fighter, Quality.White, 1, Passive.Barbaric, 20.736f, 30.912f)]
    [InlineData(RoleType.Fighter, Quality.Purple, 1, Passive.Overcautious, 20.16f, 48.72f)]
    [InlineData(RoleType.Mage, Quality.Blue, 10, Passive.Relentless, 34.344f, 21.6f)]
    [InlineData(RoleType.Monk, Quality.Green, 20, Passive.ZenKnowledge, 48.195f, 81.8125f)]
    public void RatingsWithoutGear(RoleType role, Quality quality, int level, Passive passive, float damage, float survival)
    {
        var adv = Make.Hired(role, level, quality);
        // Replacing the list keeps the role's own passives out of the result. Quality and passive
        // multiply: 20.736 is 24 x 0.8 x 1.08 and 30.912 is 42 x 0.8 x 0.92, with 24 and 42 taken
        // from the first row.
        adv.role.passives = [passive];
        Assert.Equal(damage, adv.damageRating, Tolerance);
        Assert.Equal(survival, adv.survivalRating, Tolerance);
    }

    [Fact]
    public void RatingsWithGearAndAFriendlyFaction()
    {
        var thief = Make.Hired(RoleType.Thief, 20);
        Make.Weapon(WeaponType.Dagger).With(DetailedBonus.Special_DamageRatingIncreaseAtCostOfSurvival).On(thief);
        Make.Item(GearType.Head, weight: ArmorWeight.Medium).With(DetailedBonus.Head_DamageRating).On(thief);
        // 4000 is where the Liked tier begins. Its 0.05 and the dagger's 0.16 make the 1.21 on
        // damage, while survival only loses the dagger's 0.16.
        GetFaction(FactionType.Bloodpride)!.reputation = 4000;

        // The dagger's 48 is 57 by affinity: (6 x (30 + 48 + 57) / 5 + 30) x 1.21, and 4 x (30 + 48) / 5 x 0.84.
        Assert.Equal(232.32f, thief.damageRating, Tolerance);
        Assert.Equal(52.416f, thief.survivalRating, Tolerance);
    }

    [Fact]
    public void AnOpponentIsRatedByItsOwnGearAndReputation()
    {
        var enemy = Make.Hired().MovedTo(World.enemyAdventurers);
        World.enemyGear.Add(Make.Weapon(WeaponType.GreatAxe).On(enemy));
        // Make also put the axe into the player's list. Emptying that list leaves enemyGear as the
        // one place where the rating can find it.
        World.gear.Clear();
        GetFaction(FactionType.Bloodpride)!.reputation = 4000;
        GetFaction(FactionType.Bloodpride)!.enemyReputation = 20000;

        // 138 is 120 x 1.15, the 0.15 coming from the enemy reputation of 20000. The player's own
        // 4000 would add only 0.05 and give 126.
        Assert.Equal(138, enemy.damageRating, Tolerance);
    }

    /// <summary>
    /// Each shield adds a tenth of the other rating, so a rating that called its converted
    /// counterpart would never return. Both conversions start from unconverted values: 24 + 31.08 =
    /// 55.08 and 310.8 + 2.4 = 313.2.
    /// </summary>
    [Fact]
    public void TwoConvertingShieldsEndAndCacheOnlyWholeRatings()
    {
        var adv = Make.Hired();
        Make.Weapon(WeaponType.Shield).With(DetailedBonus.Special_SurvivalPercentToDamageRating).On(adv);
        Make.Weapon(WeaponType.Shield).With(DetailedBonus.Special_DamagePercentToSurvivalRating).On(adv, GearSlot.OffHand);

        // Unconverted: 24 damage, and 7 x (30 + 192) / 5 = 310.8 survival.
        Assert.Equal(55.08f, adv.damageRating, Tolerance);
        // So far only the damage rating was asked for, and it needs a survival figure on the way.
        // The cache must not keep that intermediate 310.8.
        Assert.Equal(313.2f, adv.cachedSurvivalRating, Tolerance);
        Assert.Equal(55.08f, adv.cachedDamageRating, Tolerance);
    }

    /// <summary>
    /// The remainder after a level-up carries over: 1000 points pay 600 for three levels and leave
    /// 400. At level 20 the experience stands at 50000 whatever was given, which the last two rows
    /// show from either side of the final level-up.
    /// </summary>
    [Theory]
    [InlineData(1, 99, 1, 99, 0)]
    [InlineData(1, 100, 2, 0, 0)]
    [InlineData(1, 1000, 4, 400, 0)]
    [InlineData(4, 9100, 8, 100, 2)]
    [InlineData(19, 53000, 20, 50000, 5)]
    [InlineData(20, 5, 20, 50000, 0)]
    public void ExperienceBringsLevelsAndPoints(int from, int given, int level, int xp, int points)
    {
        var adv = Make.Hired(level: from);
        // GiveXP returns the number of levels gained, not the new level.
        Assert.Equal(level - from, adv.GiveXP(given));
        Assert.Equal((level, xp, points), (adv.level, adv.xp, adv.unspentAttributes));
        Assert.Equal(level > from ? level : null, adv.modified.GetValueOrDefault("lv"));
        // A missing key reads as null here. The experience is not noted when it ends at zero or
        // when level 20 is reached.
        Assert.Equal(level < 20 && xp > 0 ? xp : null, adv.modified.GetValueOrDefault("x"));
    }

    [Fact]
    public void TheExperienceBonusAppliesOnceAndAMercenaryGainsNothing()
    {
        var adv = Make.Hired();
        Make.Item(GearType.Head).With(DetailedBonus.Head_ExperienceGained).On(adv);
        // With the helmet 301 counts as 451, which is 301 x 1.5 without the half; two levels take
        // 300 and leave 151. A second application would pass the 600 that level 4 needs.
        adv.GiveXP(301);
        Assert.Equal((3, 151), (adv.level, adv.xp));

        var mercenary = Make.Hired().MovedTo(World.borrowedAdventurers);
        Assert.Equal((0, 1), (mercenary.GiveXP(1000), mercenary.level));
        Assert.Empty(mercenary.modified);
    }

    /// <summary>
    /// The u note is 2 because level 20 brings 5 points and 3 are already spent on wisdom. The p
    /// note holds 58, the number of ZenKnowledge, in place of the role's ZenInsight. The dice are
    /// fixed so that the weapon under af comes out the same in each run.
    /// </summary>
    [Fact]
    public void AMonkAtTheTopLevelSavesItsNewPassiveAndAffinity()
    {
        var monk = Make.Hired(RoleType.Monk, 19);
        monk.stats._user_wisdom = 3;
        FixDice(1);
        monk.level = 20;
        // Going down must not replace the noted 20.
        monk.level = 12;

        Assert.Equal(new JsonData { ["u"] = 2, ["af"] = (int)WeaponType.Mace, ["p"] = "58", ["lv"] = 20 }, monk.modified);
        // The adventurer holds a clone of the role, so its new passive must not show up in the
        // shared role.
        Assert.Equal([Passive.ZenInsight], GetRole(RoleType.Monk)!.passives);
    }

    /// <summary>
    /// Setting mercenarySlot to -1 leaves no note, and of two pvpSlot changes the last one stays. A
    /// flag is saved as 1, and a time in milliseconds as text in whole seconds, so 12999 becomes
    /// 12.
    /// </summary>
    [Fact]
    public void SettersNoteOnlyRealChangesInTheirSavedForm()
    {
        var adv = Make.Hired();
        adv.mercenarySlot = -1;
        adv.pvpSlot = 1;
        adv.pvpSlot = 2;
        adv.hideHead = true;
        adv.timeDied = 12_999;
        Assert.Equal(new JsonData { ["pvp"] = 2, ["hh"] = 1, ["d"] = "12" }, adv.modified);
    }

    [Theory]
    [InlineData(RoleType.Mage, 20, 1, false)]
    [InlineData(RoleType.Sorcerer, 4, 1, false)]
    [InlineData(RoleType.Sorcerer, 5, 1, true)]
    [InlineData(RoleType.Sorcerer, 14, 2, false)]
    [InlineData(RoleType.Sorcerer, 15, 2, true)]
    [InlineData(RoleType.Wizard, 10, 2, true)]
    [InlineData(RoleType.Wizard, 15, 4, false)]
    public void AbilitySlotsOpenWithLevels(RoleType role, int level, int known, bool free)
    {
        var adv = Make.Hired(role, level);
        // The slice needs a role with at least that many abilities; known is the number already
        // learned, and a slot is free when the level allows more.
        adv.role.abilities = adv.role.abilities[..known];
        Assert.Equal(free, adv.canUpgradeAbility);
    }

    /// <summary>
    /// The same Red helmet is worn in each row. Strong still reads 8% for a White adventurer, half
    /// the 16% that a Purple one gets from it in the attribute sum above, so the helmet did not
    /// touch it.
    /// </summary>
    [Theory]
    [InlineData(Passive.Strong, Quality.White, "8%")]
    [InlineData(Passive.Diplomat, Quality.Purple, "50%")]
    [InlineData(Passive.SerpentSlayer, Quality.Blue, "14%")]
    [InlineData(Passive.Fortunate, Quality.Red, "0%")]
    [InlineData(Passive.AnimalCompanion, Quality.White, "6%")]
    [InlineData(Passive.ZenKnowledge, Quality.White, "25%")]
    public void AmplifyingGearRaisesOnlyClassPassives(Passive passive, Quality quality, string text)
    {
        var adv = Make.Hired(quality: quality);
        Make.Item(GearType.Head, Quality.Red).With(DetailedBonus.Legendary_AmplifyClassPassive).On(adv);
        Assert.Equal(text, GetBonusText(passive, adv));
    }

    [Fact]
    public void WhichSituationalPassivesAQuestWakes()
    {
        var sorcerer = Make.Hired(RoleType.Sorcerer);
        Entity[] ghouls = [new() { type = Entities.EntitiesData.Type.Ghoul }];
        // Passives that already count without a quest are filtered out, leaving those that the
        // ghoul, the company or the FindTrap ability wakes. Enum.GetValues sorts by number, so the
        // expected list has to follow the enum's order.
        var woken = Enum.GetValues<Passive>().Where(passive =>
            IsUsed(passive, [sorcerer], ghouls, [Abilities.Ability.FindTrap], sorcerer, true) && !IsUsed(passive, null, sorcerer, false));

        Assert.Equal([Passive.Skillful, Passive.Keen, Passive.ZombieZapper, Passive.Perception, Passive.TurnUndead], woken);
    }

    [Theory]
    [InlineData(RoleType.Sorcerer, 20, 600)]
    [InlineData(RoleType.Fighter, 10, 34)]
    [InlineData((RoleType)24, 20, 10)]
    public void SkillGrowsToTheRolesFullValue(RoleType role, int level, float power) =>
        Assert.Equal(power, SkillPower(role, level), Tolerance);

    /// <summary>
    /// Both lists have 23 entries, and the ability numbers 0 to 22 occur once each. Abilities and
    /// weights correspond by position, so an insertion in one needs its partner at the same place
    /// in the other.
    /// </summary>
    [Fact]
    public void TheAbilityPoolCountsTheEvolvedRoles()
    {
        Assert.Equal([19, 7, 8, 9, 13, 2, 10, 5, 21, 4, 20, 15, 14, 22, 0, 17, 18, 12, 1, 6, 16, 11, 3], Abilities.abilities.Cast<int>());
        Assert.Equal([4, 1, 3, 4, 3, 4, 4, 4, 4, 1, 3, 3, 2, 4, 1, 4, 1, 3, 3, 4, 2, 1, 1], Abilities.weights);
    }
}
