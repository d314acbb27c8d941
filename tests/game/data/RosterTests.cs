/*
 * Checks how adventurers are generated, hinted at better gear and tidied up by
 * ClearStuckAdventurers. The generation tests fix the dice where they need an exact result and
 * otherwise draw a hundred candidates and check what holds for all of them. The gear tests lay
 * unworn items beside a fighter's own and read the slot that HasGearUpgrade names. The last two
 * fill the World's lists by hand, run ClearStuckAdventurers and look at what it changed.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Races;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests.Data;

public class RosterTests : GameTest
{
    [Theory]
    [InlineData(1, Quality.Red, "White")]
    [InlineData(2, Quality.Red, "White Green")]
    [InlineData(4, Quality.Red, "White Green Blue")]
    [InlineData(5, Quality.Red, "White Green Blue Purple")]
    [InlineData(1, Quality.Blue, "Blue")]
    public void TheTavernsLevelBoundsItsCandidates(int tavernLevel, Quality asked, string offered)
    {
        World.HQ.GetBuilding(Buildings.BuildingType.Tavern)!.level = tavernLevel;
        // ToList matters, because the checks below go through the candidates several times and a
        // lazy query would draw new ones at each pass.
        var candidates = Enumerable.Range(0, 100).Select(_ => GetRandom(asked)).ToList();

        // Red asks for more than these taverns offer and is cut down to the tavern's best, while
        // Blue is given as asked even at level 1.
        Assert.Equal(offered, string.Join(' ', candidates.Select(adv => adv.quality).Distinct().Order()));
        Assert.Equal(100, candidates.DistinctBy(adv => adv.stats.adventurerGUID).Count());
        Assert.All(candidates, adv => Assert.InRange((int)Assert.Single(adv.role.passives), 0, 41));
        Assert.All(candidates, adv => Assert.Empty(adv.modified));
        // The base roles are shared, so a passive written to one of them instead of the
        // candidate's own role would turn up here and leak into later adventurers.
        Assert.All(baseRoles, role => Assert.Empty(role.passives));
    }

    // The free rolls are all the lowest, so the forced ones show where they land.
    [Theory]
    [InlineData(RoleType.Thief, Quality.Purple, Race.Elf, 3, new[] { 12, 19, 16, 12, 16, 12 })]
    [InlineData(RoleType.Defender, Quality.Blue, Race.Dryad, 1, new[] { 10, 10, 14, 12, 10, 12 })]
    [InlineData(RoleType.Mage, Quality.White, Race.Human, 6, new[] { 11, 11, 11, 11, 11, 11 })]
    [InlineData(RoleType.Mage, Quality.Green, Race.WoodElf, -6, new[] { 9, 9, 9, 9, 12, 9 })]
    public void TheBestRollsGoToTheRolesBestAttributes(RoleType role, Quality quality, Race race, int forced, int[] expected)
    {
        FixDice(0);
        var stats = GetSpecfic(role, quality, race, Passive.Fortunate, 1, forced).stats;
        Assert.Equal(expected, Enumerable.Range(0, AttributeCount).Select(index => stats.Base(index)));
    }

    [Theory]
    [InlineData(0, Race.Orc, Passive.Strong)]
    [InlineData(1, Race.Dwarf, Passive.Overcautious)]
    public void ACuratedAdventurerStartsInTheBaseRole(double coin, Race race, Passive passive)
    {
        // The dice must be fixed before the call, since the roll picks between the curated
        // Defenders: 0 gives the Orc and 1 the Dwarf.
        FixDice(coin);
        var adv = GetCoolAdventurer(Quality.Blue, RoleType.Defender, overrideRole: true);
        Assert.Equal((RoleType.Paladin, race, passive), (adv.role.type, adv.race, Assert.Single(adv.role.passives)));
    }

    // The held weapons are White of level 5: a one-hander is worth 17, a shield 27, a two-hander 35.
    [Theory]
    [InlineData(null, null, WeaponType.Shield, 1, GearSlot.OffHand)]
    [InlineData(null, null, WeaponType.GreatAxe, 1, GearSlot.MainHand)]
    [InlineData(null, null, WeaponType.Wand, 1, GearSlot.None)]
    [InlineData(null, null, WeaponType.Mace, 11, GearSlot.None)]
    [InlineData(WeaponType.Mace, null, WeaponType.Mace, 1, GearSlot.OffHand)]
    [InlineData(null, WeaponType.Shield, WeaponType.Mace, 1, GearSlot.MainHand)]
    [InlineData(WeaponType.GreatAxe, null, WeaponType.Shield, 10, GearSlot.None)]
    [InlineData(WeaponType.GreatAxe, null, WeaponType.Polearm, 5, GearSlot.None)]
    [InlineData(WeaponType.Mace, WeaponType.Mace, WeaponType.Shield, 5, GearSlot.OffHand)]
    [InlineData(WeaponType.Mace, WeaponType.Shield, WeaponType.GreatAxe, 6, GearSlot.None)]
    [InlineData(WeaponType.Mace, WeaponType.Shield, WeaponType.GreatAxe, 7, GearSlot.MainHand)]
    public void TheUpgradeHintForWeapons(WeaponType? main, WeaponType? off, WeaponType spare, int spareLevel, int slot)
    {
        // The fighter's level bounds what can be hinted: at level 10, a mace of level 11 is passed
        // over even with both hands empty.
        var fighter = Make.Hired(level: 10);
        Hold(main, GearSlot.MainHand);
        Hold(off, GearSlot.OffHand);
        // The spare is made but not put on, which leaves it free to be suggested.
        Make.Weapon(spare, Quality.White, spareLevel);
        // A two-hander has to beat both hands together. Mace and shield make 17 + 27 = 44, which a
        // great axe reaches too little of at level 6 and exceeds at level 7. A shield of level 5
        // replaces the second mace, 27 against 17, but an equal two-hander gives no hint, and an
        // empty off hand takes even a weaker mace.
        Assert.Equal(slot, HasGearUpgrade(fighter));

        void Hold(WeaponType? weapon, int hand)
        {
            // Null leaves the hand empty.
            if (weapon is { } type)
            {
                Make.Weapon(type, Quality.White, 5).On(fighter, hand);
            }
        }
    }

    [Fact]
    public void AnEmptySlotIsHintedBeforeABetterItem()
    {
        var fighter = Make.Hired(level: 20);
        Make.Item(GearType.Head, level: 5).On(fighter);
        Make.Item(GearType.Head, level: 6);
        // This chest piece would fill an empty slot, but it is light armour and the hint stays on
        // the head, so it does not count for this fighter.
        Make.Item(GearType.Chest, weight: ArmorWeight.Light);
        Assert.Equal(GearSlot.Head, HasGearUpgrade(fighter));

        // The better head piece is still lying there, so the change of hint shows that the empty
        // legs slot goes first.
        Make.Item(GearType.Legs);
        Assert.Equal(GearSlot.Legs, HasGearUpgrade(fighter));
    }

    [Fact]
    public void OnlyAdventurersWhoseQuestIsGoneAreCalledHome()
    {
        World.activeQuests.Add(new() { guid = "running" });
        var (away, stuck, mercenary) = (SentOn("running"), SentOn("gone"), SentOn("gone").MovedTo(World.borrowedAdventurers));
        ClearStuckAdventurers();

        // The borrowed adventurer is freed as well, but unlike the player's own it records no
        // change in modified.
        Assert.Equal((true, false, false), (away.onQuest, stuck.onQuest, mercenary.onQuest));
        Assert.Equal(new JsonData { ["s"] = 0, ["qid"] = "", ["l"] = 0 }, stuck.modified);
        Assert.Empty(mercenary.modified);

        static Adventurer SentOn(string quest)
        {
            var adv = Make.Hired();
            (adv.state, adv.questData) = (State.OnQuest, new Quest { guid = quest, loadoutIndex = 2 });
            return adv;
        }
    }

    [Theory]
    [InlineData(Language.English, "Testwell Standin", false)]
    [InlineData(Language.English, "اسم تجريبي", true)]
    [InlineData(Language.Arabic, "Testwell Standin", true)]
    [InlineData(Language.Arabic, "اسم تجريبي", false)]
    public void CandidatesNamedInTheOtherLanguageAreRenamed(Language language, string name, bool renamed)
    {
        Variables.language = language;
        World.availableAdventurers.Add(new Adventurer { adventurerName = name });
        ClearStuckAdventurers();
        // The check reads index 0, so the list must be empty before the candidate is added.
        Assert.Equal(renamed, World.availableAdventurers[0].adventurerName != name);
    }
}
