/*
 * Checks the armoury fight at three levels: the rules of ArmoryFight on bare sides, the UIArmory
 * screen that plays a fight out, and the generator of computer opponents. The rule tests fill a
 * Side and call the fight's functions directly, with no screen. The screen tests start from
 * ArmoryAgainst, which registers the panels, fills the player's four slots and returns match data;
 * that data goes to OnFindMatchSuccess, and Fight follows once RunFor has let time pass. World's
 * lists of adventurers and gear are shared state that these tests read and change.
 */
using Velmoria.Data;
using Velmoria.Backend;
using Velmoria.PVP;
using Velmoria.UI;
using Velmoria.Tests.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests.PVP;

public class ArmoryTests : GameTest
{
    [Fact]
    public void TheRotationGoesRoundTheLivingAndKeepsItsPlaceWithNobodyLeft()
    {
        var side = new ArmoryFight.Side();
        side.Fill([Make.Hired(), null, Make.Hired(), null]);
        // Slots 1 and 3 are empty, so from index 2 the search passes 3 and wraps to 0, then passes
        // 1 to reach 2, then wraps to 0 again.
        side.lastUsedLivingIndex = 2;
        Assert.Equal([0, 2, 0], [side.FirstLivingIndex(), side.FirstLivingIndex(), side.FirstLivingIndex()]);

        foreach (var fighter in side.fighters)
        {
            fighter.alive = false;
        }

        // With nobody alive the search answers -1, but the index keeps the 0 of the last success:
        // a failed search must not store its result.
        Assert.Equal((-1, 0, 0), (side.FirstLivingIndex(), side.lastUsedLivingIndex, side.getTotalLiving));
    }

    /// <summary>
    /// Equal totals give 0.5 and three to one gives 1. The elementals then shift the chance: 0.5 +
    /// 0.2 - 0.3 = 0.4. With no defence at all the base is 1, and the other side's 0.3 brings it
    /// down to 0.7.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 0, 0, 0.5f)]
    [InlineData(3000, 1000, 0, 0, 1)]
    [InlineData(1000, 1000, 0.2f, 0.3f, 0.4f)]
    [InlineData(1000, 0, 0, 0.3f, 0.7f)]
    public void TheChanceToStrikeWeighsTheTotalsAndTheElementals(float home, float away, float mine, float theirs, float chance)
    {
        var (homeSide, awaySide) = (new ArmoryFight.Side { totalDamage = home }, new ArmoryFight.Side { totalDefense = away });
        Assert.Equal(chance, ArmoryFight.GetDiceRoll(homeSide, awaySide, [Elemental(mine)], [Elemental(theirs)]), 0.0001f);

        static Gear Elemental(float value) => new() { bonus = new BonusData { type = GearBonus.SummonElemental, value = value } };
    }

    [Fact]
    public void AbilitiesTheOtherSideLacksEarnABonusWorthMoreInTheBonusSlot()
    {
        var fighters = Enumerable.Range(0, 4).Select(_ => Make.Hired(RoleType.Fighter)).ToList();
        var side = new ArmoryFight.Side { skillBonusType = 0 };
        side.Fill(fighters);
        var before = side.totalDamage;
        var others = fighters[0].role.abilities.Skip(1).ToList();
        var lacking = fighters[0].role.abilities.Count(ability => !others.Contains(ability));
        var bonus = ArmoryFight.GetSkillBonus(side, isEnemy: false, others);

        var rating = fighters[0].damageRating;
        // Three fighters count once and the one in the bonus slot 1.2 times, 4.2 in all. At a
        // rating of 100, one lacking ability would earn 100 * 0.04 * 4.2 = 16.8. The first
        // fighter's rating stands for all four, so they must be hired alike.
        Assert.Equal(lacking * rating * 0.04f * (3 + 1.2f), bonus, 0.01f);
        // GetSkillBonus does more than return the bonus: it also adds it to the side's total
        // damage.
        Assert.Equal(before + bonus, side.totalDamage, 0.01f);
        Assert.Equal(0, ArmoryFight.GetSkillBonus(side, isEnemy: false, [.. fighters[0].role.abilities]));
    }

    [Fact]
    public void AFightLeavesThePlayersOwnAdventurersAsTheyWere()
    {
        var mine = Enumerable.Range(0, 4).Select(_ => Make.Hired()).ToList();
        foreach (var (slot, adv) in mine.Index())
        {
            adv._pvpSlot = slot;
        }

        var (home, away) = (new ArmoryFight.Side(), new ArmoryFight.Side());
        home.Fill(mine);
        away.Fill(Enumerable.Range(0, 4).Select(_ => Make.Hired().MovedTo(World.enemyAdventurers)));
        var turns = 0;
        // A null from Turn fails the pattern and so ends the loop. The target is a slot of the
        // side that did not strike.
        while (ArmoryFight.Turn(home, away, 0.5f) is var (homeStrikes, _, target))
        {
            (homeStrikes ? away : home).slots[target]!.alive = false;
            turns++;
        }

        // The loser falls after four strikes, and the winner may have lost up to three fighters by
        // then, so a fight takes 4 to 7 turns.
        Assert.InRange(turns, 4, 7);
        Assert.All(mine, adv => Assert.Equal((State.OnStandBy, 0), (adv.state, adv.modified.Count)));
        Assert.Equal([0, 1, 2, 3], mine.Select(adv => adv.pvpSlot));
    }

    /// <summary>
    /// Fighters against fighters share their abilities, so both labels read "+0" in plain ink.
    /// Against mages both sides earn something, shown in the form " +(12)" in the good colour.
    /// </summary>
    [Theory]
    [InlineData(RoleType.Fighter, "^\\+0$")]
    [InlineData(RoleType.Mage, "^ \\+\\([1-9][0-9]*\\)$")]
    public void EachSideShowsTheBonusItsAbilitiesEarnAndANothingAsAPlainZero(RoleType opponents, string shown)
    {
        var found = ArmoryAgainst(opponents);
        var armory = UIArmory.instance!;
        armory.OnFindMatchSuccess(found);
        RunFor(3);
        armory.Fight();
        RunFor(5);

        var bonuses = new[] { "Player", "Opponent" }.Select(side => armory.Node.FindBelow(side)!.FindBelow("Bonus")!.Require<Label>());
        Assert.All(bonuses, bonus => Assert.Matches(shown, bonus.Text));
        Assert.All(bonuses, bonus => Assert.Equal(opponents == RoleType.Fighter ? Theme.Ink : Theme.GoodInk, bonus.Color));
    }

    [Fact]
    public void AFightCutShortByClosingTheScreenLeavesTheNextOneFreeToPlayToItsEnd()
    {
        // A team of the same role, so that the fight opens by taking away the abilities both sides share.
        var found = ArmoryAgainst(RoleType.Fighter);
        var armory = UIArmory.instance!;
        armory.OnFindMatchSuccess(found);
        RunFor(3);
        armory.Fight();
        RunFor(0.1f);
        Panels.Close(PanelId.ArmoryTeams);

        Panels.Open(PanelId.ArmoryTeams);
        armory.OnFindMatchSuccess(found);
        RunFor(3);
        armory.Fight();
        RunFor(60);
        // The flag is static and outlives the closed screen, so one left set by the interrupted
        // fight would show here. Either side may win, hence the two accepted outcomes below.
        Assert.False(UIArmory.fighting);
        Assert.True(armory.Node.FindBelow("PVP_VICTORY")!.Active || armory.Node.FindBelow("PVP_DEFEAT")!.Active);
    }

    /// <summary>Opens the armoury with four fighters of the player's in its slots, and returns a match found against four of a role.</summary>
    private static JsonData ArmoryAgainst(RoleType opponents)
    {
        var panels = Stage.Add(new Node()).Add(new Panels());
        Dialogs.AddTo(Scenes.Current);
        Stage.Add(panels.Register(PanelId.ArmoryTeams, UIArmory.Create()));
        foreach (var slot in Enumerable.Range(0, 4))
        {
            Make.Hired(RoleType.Fighter)._pvpSlot = slot;
        }

        var team = Enumerable.Range(0, 4).Select(_ => Make.Hired(opponents)).ToList();
        // Hiring puts the opponents among the player's adventurers, so they are taken out before
        // the screen opens and reach it only through the serialized result.
        World.adventurers.RemoveAll(team.Contains);
        Panels.Open(PanelId.ArmoryTeams);
        return new JsonData { ["result"] = new JsonData { ["adventurers"] = team.Select(adv => (object)Serialize.SerializeAdventurer(adv, true)).ToList() } };
    }

    [Fact]
    public void TheComputerMirrorsTheFightersQualityLevelAndGear()
    {
        var fighter = Make.Hired(RoleType.Archer, level: 20);
        Make.Item(GearType.Chest, Quality.Red).With(StatType.Dexterity).On(fighter);
        Make.Weapon(WeaponType.LongBow, Quality.Red).On(fighter);
        Make.Item(GearType.Head, Quality.Red).On(fighter);
        // Generation draws at random, so the checks repeat. Each draw must also replace the bot
        // before it, or the list would hold more than one.
        for (var draw = 0; draw < 20; draw++)
        {
            var bot = ComputerOpponent.Generate(fighter);
            Assert.Equal([bot], World.enemyAdventurers);
            Assert.Equal((fighter.quality, 20), (bot.quality, bot.level));
            Assert.All(World.enemyGear, item => Assert.Equal(bot.guid, item.adventurerGUID));
            // The fighter wears Red gear throughout, yet none of the bot's may be Red; the next
            // check wants its slot indexes to run 0, 1, 2 without a gap.
            Assert.DoesNotContain(World.enemyGear, item => item.quality == Quality.Red);
            Assert.Equal(World.enemyGear.Select((_, k) => k), World.enemyGear.Select(item => item.slotIndex));
            Assert.InRange(ComputerOpponent.RatingNear(30), 0, 100);
        }

        // At the bottom of the range the bot's level may differ from the fighter's, but only
        // upwards, from 1 to 2.
        var novice = Make.Hired(RoleType.Mage, level: 1);
        Assert.All(Enumerable.Range(0, 20).Select(_ => ComputerOpponent.Generate(novice).level), level => Assert.InRange(level, 1, 2));
    }
}
