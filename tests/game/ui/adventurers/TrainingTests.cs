/*
 * Follows an adventurer through evolving, learning abilities and rerolling passives, abilities or
 * weapon affinity. Most steps go through the roster's buttons and the singleton panels they open,
 * and a choice takes effect only after the question about it is agreed to. Rerolls also need the
 * server: the book is spent when Answer delivers its reply, so the tests set the local count and
 * the server's count separately. The last test calls the drawing methods directly for all roles.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests;

public sealed class TrainingTests : RosterScreenTest
{
    [Fact]
    public void Looking_at_the_evolutions_changes_nothing_and_choosing_one_keeps_what_was_known()
    {
        var adv = Make.Hired(RoleType.Acolyte, level: 5);
        adv.role.passives = [Passive.Wise];
        Open(PanelId.Roster);
        // Cleared after the opening, so that only changes made by looking at the evolutions can
        // show up in modified.
        adv.modified.Clear();
        var before = (adv.role.type, adv.damageRating, adv.survivalRating, adv.ranking);

        Tap("UI_EVOLVE");
        // Confirming with nothing selected must end in a message, with role, ratings and recorded
        // changes as they were.
        UIEvolving.instance!.ShowEvolveConfirmation();
        AssertPopup("UI_MUSTSELECTOPTION");
        Assert.Equal(before, (adv.role.type, adv.damageRating, adv.survivalRating, adv.ranking));
        Assert.Empty(adv.modified);

        UIEvolving.instance.SelectOption(0);
        UIEvolving.instance.ShowEvolveConfirmation();
        Agree();
        Assert.Equal((RoleType.Cleric, ArmorWeight.Heavy, 10f), (adv.role.type, adv.role.armorType, adv.stats.factors.survivalFactor));
        Assert.Equal([Ability.Healing], adv.role.abilities);
        // The passive known before stays in front and the one that comes with the new role is
        // added behind it.
        Assert.Equal([Passive.Wise, Passive.Resurrect], adv.role.passives);
        Assert.Equal((false, true), (Shows("UI_EVOLVE"), Shows("Upgrade")));
    }

    [Fact]
    public void Abilities_are_learnt_one_at_a_time_from_those_not_yet_known()
    {
        var adv = Make.Hired(RoleType.Thief, level: 15);
        UIEvolving.EvolveAdventurer(adv, RoleType.Wizard);
        UIEvolving.EvolveAdventurer(adv, RoleType.Assassin);
        Open(PanelId.Roster);

        Tap("Upgrade");
        UIUpgradeAbilities.instance!.ConfirmSelection();
        AssertPopup("UI_SELECTSKILLFIRST");
        UIUpgradeAbilities.instance.Close();
        for (var lesson = 0; lesson < 2; lesson++)
        {
            // Both lessons take option 1, yet the final list holds no ability twice, because what
            // is already known is not offered again. After the second lesson the Upgrade button
            // has to be gone.
            Tap("Upgrade");
            UIUpgradeAbilities.instance.ShowConfirmation(1);
            UIUpgradeAbilities.instance.ConfirmSelection();
        }

        Assert.Equal([Ability.Stealth, Ability.Evasion, Ability.FindTrap], adv.role.abilities);
        Assert.False(Shows("Upgrade"));
    }

    [Theory]
    [InlineData("Stealth", false, false)]
    [InlineData("Evasion", false, true)]
    [InlineData("Strong", false, true)]
    [InlineData("Lockpicking", false, false)]
    [InlineData("Affinity", false, true)]
    [InlineData("Affinity", true, false)]
    public void Only_what_a_book_can_change_in_an_own_adventurer_offers_a_reroll(string icon, bool borrowed, bool offered)
    {
        // The adventurer is placed in one of the two lists before the opening, and the list alone
        // makes the difference between the two Affinity cases: own is offered a reroll, borrowed
        // is not.
        Assassin().MovedTo(borrowed ? World.borrowedAdventurers : World.adventurers);
        Open(PanelId.Roster);

        Tap(icon);

        // The node is found even when no reroll is offered, so its visibility is what counts, not
        // its presence.
        Assert.Equal(offered, UIPopup.instance!.Node.FindBelow("POPUP_REROLL")!.ActiveInScene);
    }

    [Fact]
    public void A_book_that_the_server_refuses_is_not_counted_and_without_one_the_shop_is_offered()
    {
        var adv = Assassin();
        Open(PanelId.Roster);
        AskToReroll("Evasion");
        Assert.Equal("Skill Book", UIConfirmation.instance!.m_entry!.buttons[0].productId);

        // Only the local count is raised and the server has no book to take. The question is
        // therefore asked as usual, and the refusal arrives with the answer.
        Player.skillBooks = 1;
        AskToReroll("Evasion");
        Agree();
        Answer();

        AssertPopup("UI_NOTENOUGHGOOD");
        Assert.Equal((0, 0, 4), (Player.stats.skillBooksUsed, Player.changeStats.skillBooksUsed, adv.role.abilities.Length));
    }

    [Fact]
    public void A_new_passive_replaces_only_the_first_and_the_grade_follows_it()
    {
        var adv = Assassin();
        (adv._level, adv.role.passives[0]) = (5, Passive.Barbaric);
        Wrapper.GiveGoods("PassiveBook", 1);
        Answer();
        Open(PanelId.Roster);
        var grade = DataRankings.GetRank(adv);

        AskToReroll("Barbaric");
        Agree();
        // The dice are fixed before the answer arrives, because the options to choose from are
        // there only after it. Index 8 is the last of the nine passives.
        FixDice(1);
        Answer();
        UIReroll.instance!.SelectOption(8);
        Agree();

        Assert.Equal([Passive.Efficient, Passive.Lockpicking], adv.role.passives);
        Assert.True(DataRankings.GetRank(adv) < grade);
        Assert.Equal((0, 1, false), (Player.passiveBooks, Player.stats.passiveBooksUsed, Panels.IsOpen(PanelId.Reroll)));
    }

    [Fact]
    public void Every_role_is_offered_three_weapons_it_can_wield_and_nine_passives_it_lacks()
    {
        foreach (var role in Enum.GetValues<RoleType>())
        {
            var adv = Make.Hired(role, level: 20);
            // The first 33 passives are given to the adventurer, numbers 0 to 32, which leaves 33
            // to 41 as the only nine to draw. A repeated or already known passive would break the
            // comparison.
            var usable = Adventurers.GetPossibleWeaponType(adv).FindAll(type => type != WeaponType.Shield);
            (adv.weaponAffinity, adv.role.passives) = (usable[0], [.. Enumerable.Range(0, 33).Select(number => (Passive)number)]);

            var weapons = UIReroll.DrawAffinities(adv);

            Assert.Equal(3, weapons.Intersect(usable).Count());
            // With four usable types the three others are offered; with exactly three, the present
            // affinity has to fill the third place.
            Assert.Equal(usable.Count == 3, weapons.Contains(adv.weaponAffinity));
            Assert.Equal(Enumerable.Range(33, 9), UIReroll.DrawPassives(adv).Select(passive => (int)passive).Order());
        }
    }

    private static Adventurers.Adventurer Assassin()
    {
        // The passives are set by hand because the tests rely on their order: Strong, the first,
        // can be rerolled and Lockpicking, the second, cannot.
        var adv = Make.Hired(RoleType.Assassin, level: 20);
        adv.role.passives = [Passive.Strong, Passive.Lockpicking];
        return adv;
    }

    private void AskToReroll(string icon)
    {
        // The tap opens the popup of that trait, and Reroll, which takes no argument, then acts on
        // what was tapped.
        Tap(icon);
        UIReroll.Reroll();
    }
}
