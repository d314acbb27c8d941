/*
 * Checks the points and grades that DataRankings gives an adventurer, and what a single legendary
 * piece is worth to a role. The tests build an adventurer with Make, overwrite the fields that
 * matter to the case, and then read GetRankValue, GetRankText or GetRank. Where one item is in
 * question, the score is read twice on the same adventurer, before and after the item is put on,
 * so that race, passives and attributes cancel out. GetBonusWorth is called directly, without a
 * score around it.
 */
using Velmoria.Achievements;
using Velmoria.Data;
using static Velmoria.Data.DataRankings;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Races;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests.Data;

public class RankingTests : GameTest
{
    /// <summary>
    /// Some expected points are rounded to four decimals, such as 3.4737 for 3.47368, so an exact
    /// comparison of the floats would fail.
    /// </summary>
    private const float Tolerance = 0.001f;

    // At level 1 the gear's 50 points are given away; at level 20 they have to be earned.
    [Theory]
    [InlineData(1, Race.Orc, Quality.Purple, Passive.Relentless, 24, 100, "S++")]
    [InlineData(1, Race.Orc, Quality.Purple, Passive.Overcautious, 14, 95, "S+")]
    [InlineData(1, Race.Human, Quality.Green, Passive.Survivor, 10, 76.75f, "B")]
    [InlineData(1, Race.Elf, Quality.White, Passive.Strong, 7, 63, "C")]
    [InlineData(1, Race.Elf, Quality.White, Passive.Keen, 7, 60, "C-")]
    [InlineData(20, Race.Orc, Quality.Purple, Passive.Relentless, 40, 50, "D-")]
    [InlineData(20, Race.Elf, Quality.White, Passive.Keen, 7, 10, "E")]
    public void AFighterWithoutGear(int level, Race race, Quality quality, Passive passive, int strength, float score, string grade)
    {
        var adv = Make.Hired(RoleType.Fighter, level, quality);
        (adv.race, adv.role.passives, adv.stats.strength) = (race, [passive], strength);
        // The first and sixth rows show the gift: the same Orc with Relentless scores 100 at level
        // 1 and 50 at level 20, although its strength is higher there.
        Assert.Equal(score, GetRankValue(adv), Tolerance);
        Assert.Equal(grade, GetRankText(adv));
    }

    [Theory]
    [InlineData(Ownage.Owned, 4)]
    [InlineData(Ownage.Viewed, 0)]
    [InlineData(Ownage.Borrowed, 0)]
    public void OnlyThePlayersOwnAdventurersEarnTheRatingAchievement(Ownage whose, float progress)
    {
        // 50 points without gear, and 42 from three pieces of armour and a two-hander that is not its affinity.
        var adv = Make.Hired(level: 20);
        (adv.race, adv.role.passives, adv.stats.strength) = (Race.Orc, [Passive.Relentless], 24);
        Gear[] kit = [Make.Item(GearType.Head), Make.Item(GearType.Chest), Make.Item(GearType.Legs), Make.Weapon(WeaponType.GreatAxe)];
        // Select is lazy, so it is the spread into the collection that gives the four items their
        // strength and puts them on. The result goes to both the friend's and the borrowed gear,
        // so the kit is there whichever list the adventurer moves to.
        World.friendGear = World.borrowedGear = [.. kit.Select(item => item.With(StatType.Strength).On(adv))];
        adv.MovedTo(whose == Ownage.Owned ? World.adventurers : whose == Ownage.Viewed ? World.friendAdventurers : World.borrowedAdventurers);

        // The rank is S in all three cases, from 50 + 42 = 92 points. Only the list that holds the
        // adventurer can therefore explain a progress of 4 against 0.
        Assert.Equal(RankType.S, GetRank(adv));
        Assert.Equal(progress, AchievementDB.db!.achievements[AchievementDB.GetAchievementIndex("ACHIEVEMENT_ADVENTUERRATING")].current);
    }

    // The points that one item adds to a level 20 Fighter whose affinity is the mace.
    [Theory]
    [InlineData(GearType.Head, WeaponType.Dagger, StatType.Strength, DetailedBonus.None, 10)]
    [InlineData(GearType.Head, WeaponType.Dagger, StatType.Constitution, DetailedBonus.None, 7.5f)]
    [InlineData(GearType.Head, WeaponType.Dagger, StatType.All, DetailedBonus.None, 2.5f)]
    [InlineData(GearType.Head, WeaponType.Dagger, StatType.None, DetailedBonus.Head_SurvivalRating, 7.75f)]
    [InlineData(GearType.Head, WeaponType.Dagger, StatType.Strength, DetailedBonus.Head_DamageRating, 9.68125f)]
    [InlineData(GearType.Trinket, WeaponType.Dagger, StatType.None, DetailedBonus.Trinket_Revive, 1.705f)]
    [InlineData(GearType.Weapon, WeaponType.Mace, StatType.Strength, DetailedBonus.None, 7.5f)]
    [InlineData(GearType.Weapon, WeaponType.GreatAxe, StatType.Strength, DetailedBonus.None, 12)]
    public void WhatAnItemAdds(GearType type, WeaponType weapon, StatType stat, DetailedBonus effect, float points)
    {
        var adv = Make.Hired(level: 20);
        // The affinity is set before the first reading. Set later, its own effect on the score
        // would be mixed into the item's points.
        adv.weaponAffinity = WeaponType.Mace;
        var bare = GetRankValue(adv);
        // The weapon type is written to armour and trinkets too, where the rows just pass Dagger
        // to fill the parameter.
        Make.Item(type).With(stat).With(effect).On(adv).weaponType = weapon;
        Assert.Equal(points, GetRankValue(adv) - bare, Tolerance);
    }

    // The head piece is worth 0.132 before its level's factor, on a gear share of 50 x (level - 1) / 19.
    [Theory]
    [InlineData(3, 3.4737f)]
    [InlineData(4, 3.1263f)]
    [InlineData(19, 9.3789f)]
    [InlineData(20, 4.1925f)]
    public void TheLevellingSetCountsMostWhileLevelling(int level, float points)
    {
        var adv = Make.Hired(level: level);
        var bare = GetRankValue(adv);
        World.gear.Add(LegendaryGear.GetLevelingSet().gear[0].On(adv));
        // At level 3 the gear share is 50 x 2 / 19 = 5.263, and 0.132 of it is 0.695, so 3.4737
        // means a factor of 5. At level 4 the same sum gives 1.042 and a factor of 3, which is why
        // the points fall although the share grows.
        Assert.Equal(points, GetRankValue(adv) - bare, Tolerance);
    }

    [Theory]
    [InlineData(RoleType.Warlord, 5, 3, 1)]
    [InlineData(RoleType.Mage, 5, 3, 0.875f)]
    [InlineData(RoleType.Ranger, 5, 0, 1)]
    [InlineData(RoleType.Fighter, 5, 0, 0.7f)]
    [InlineData(RoleType.Defender, 1, 1, 0.55f)]
    [InlineData(RoleType.Wizard, 8, 0, 1)]
    [InlineData(RoleType.Wizard, 8, 1, 0.7f)]
    [InlineData(RoleType.Defender, 9, 0, 0.775f)]
    public void HowWellALegendaryPieceSuitsARole(RoleType role, int set, int piece, float worth) =>
        Assert.Equal(worth, GetBonusWorth(Make.Hired(role), LegendaryGear.GetLengedarySet(set, 0).gear[piece]));
}
