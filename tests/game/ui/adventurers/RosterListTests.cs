/*
 * Drives the roster panel through its own buttons and checks what it then lists, selects and
 * stores. The tests hire adventurers with Make, open the panel through the base class and compare
 * Listed, the rows in display order, with the adventurers expected. The order of hiring matters,
 * because it settles ties between equals. Player, World and Prefs are static state that the tests
 * set up and the panel reads.
 */
using Velmoria.Data;
using Velmoria.Optimization;
using Velmoria.Tests.Data;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Roles;

namespace Velmoria.Tests;

public sealed class RosterListTests : RosterScreenTest
{
    [Fact]
    public void The_borrowed_lead_equals_keep_their_order_and_sorting_keeps_the_selection()
    {
        var (first, mage, second) = (Make.Hired(), Make.Hired(RoleType.Mage), Make.Hired());
        var (lent, lentLater) = (Make.Hired().MovedTo(World.borrowedAdventurers), Make.Hired().MovedTo(World.borrowedAdventurers));
        Player.adventurerSorting = 1;
        Open(PanelId.Roster);
        Assert.Equal([lentLater, lent, mage, first, second], Listed);

        // The mage stands at index 2 here, behind the two borrowed ones, and at index 4 after
        // sorting, so the view index has to move with the adventurer.
        Roster.SelectAdventurer(2);
        Tap("Sort");
        Tap("Sort 2");
        Assert.Equal([lentLater, lent, first, second, mage], Listed);
        Assert.Equal((mage, 4), (Roster.m_adventurer, Roster.m_viewIndex));

        Tap("Sort 2");
        Assert.Equal([lentLater, lent, first, mage, second], Listed);
        // The fallback of 1 differs from the expected 0, so a preference that was never written
        // fails here.
        Assert.Equal(0, Prefs.GetInt("advSorting", 1));
    }

    [Fact]
    public void Repopulating_the_closed_roster_does_not_hold_the_loader_and_shows_at_the_next_opening()
    {
        var leaver = Make.Hired();
        Open(PanelId.Roster);
        Roster.Close();
        World.adventurers.Remove(leaver);
        var newcomer = Make.Hired();

        // The panel is closed at this call, so the loader flag must be down at once, and the new
        // rows are looked for only after the next opening.
        UIAdventurers.notTavern!.PopulateWithAdventurers(-1);
        Assert.False(Initializer.initializingComponent);

        Open(PanelId.Roster);
        Assert.Equal([newcomer], Listed);
        Assert.Same(newcomer, Roster.m_adventurer);
    }

    [Fact]
    public void The_medical_bay_lists_the_dead_refuses_changes_and_ends_when_the_last_has_recovered()
    {
        var living = Make.Hired();
        OpenDeadAdventurers.OpenDead();
        AssertPopup("NOTIFICATION_NODEAD");
        Assert.False(Roster.IsShown);

        // The remaining time is read while timeDied is still Noon, as Kill set it, so it is the
        // whole recovery time. If that were 100 seconds, the death would move to 96 seconds before
        // Noon and leave 4: the run of 1 ends before recovery, the run of 5 after it.
        var dead = Kill(Make.Hired(level: 5));
        (dead.unspentAttributes, dead.timeDied) = (1, Noon - (dead.remainingDeadTime - 4) * 1000);
        OpenDeadAdventurers.OpenDead();
        RunFor(1);
        Assert.Equal([dead], Listed);
        foreach (var change in new[] { "Add Strength", "ROSTER_HELMET" })
        {
            Tap(change);
            AssertPopup("NOTIFICATION_CANNOTCHANGEINMEDBAY");
        }

        Assert.Equal((1, false, false), (dead.unspentAttributes, dead.hideHead, Shows("UI_EVOLVE")));

        RunFor(5);
        Assert.Equal((State.OnStandBy, false), (dead.state, UIAdventurers.onlyDead));
        Assert.Equal([living, dead], Listed);
    }

    [Fact]
    public void Attributes_stand_in_the_order_of_their_worth_and_a_point_goes_to_its_row()
    {
        var thief = Make.Hired(RoleType.Thief);
        thief.unspentAttributes = 1;
        Open(PanelId.Roster);
        var buttons = Roster.Root.AllInChildren<AttributeRow>().Select(row => row.Root.Children[^1]).ToList();
        Assert.Equal(
            ["Add Dexterity", "Add Wisdom", "Add Constitution", "Add Strength", "Add Intelligence", "Add Charisma"], buttons.Select(add => add.Name));

        // The click spends the only point on Wisdom, so the direct call after it finds none left
        // and must not raise the recorded figure to 2.
        buttons[1].Require<Button>().Click();
        Roster.AddStat((int)StatType.Wisdom);

        Assert.Equal(("0,0,0,0,1,0", 0), (thief.modified["us"], thief.unspentAttributes));
        Assert.DoesNotContain(buttons, add => add.Active);
    }
}
