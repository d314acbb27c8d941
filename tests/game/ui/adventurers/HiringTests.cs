/*
 * Tests hiring, reviving, firing and refreshing adventurers through the tavern and roster screens.
 * Most tests set gold, gems or beds to the edge of what is allowed, act, and check both the popup
 * and the world's lists. Paid actions run in steps: a request or confirmation, Agree where one is
 * asked, then Answer for the reply. Several tests change the selection or the world between those
 * steps, to show that the outcome holds to what was paid for.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Tests.Data;
using Velmoria.Tutorials;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class HiringTests : RosterScreenTest
{
    /// <summary>
    /// Tests select by position in the list, so the sorting is fixed before each one.
    /// </summary>
    public HiringTests() => Player.adventurerSorting = 0;

    [Fact]
    public void Hiring_takes_a_bed_and_the_exact_price()
    {
        var (first, second) = (Candidate(Quality.Green), Candidate(Quality.White));
        Open(PanelId.Tavern);
        // The green candidate costs 500, so 499 is one coin short.
        Player.gold = 499;
        Tavern.Hire();
        AssertPopup("UI_NOTENOUGHGOLD");

        Player.gold = 500;
        Tavern.Hire();
        // The hire takes the gold down to 0 and moves the selection on to the next candidate.
        Assert.Equal((0, true, second), (Player.gold, first.newHire, Tavern.m_adventurer));
        Assert.Equal([first], World.adventurers);

        Player.gold = 100;
        // With the one just hired, these three fill the four beds, so the next hire is refused for
        // want of a bed.
        World.adventurers.AddRange([GetRandom(), GetRandom(), GetRandom()]);
        Tavern.Hire();
        AssertPopup("UI_NOTENOUGHBEDS_CANUPGRADE");
        Assert.Equal([second], World.availableAdventurers);
    }

    [Fact]
    public void A_hire_that_would_be_refused_looks_disabled_says_why_and_still_explains_when_pressed()
    {
        Candidate(Quality.Green);
        Player.gold = 499;
        Open(PanelId.Tavern);
        // Lack of gold greys the gold button alone; hiring for gems stays possible.
        Assert.Equal((true, false, "TAVERN_NOGOLD"), (Greyed("Hire For Gold"), Greyed("Hire For Gems"), Refusal()));
        Tap("Hire For Gold");
        AssertPopup("UI_NOTENOUGHGOLD");

        Player.gold = 500;
        Tavern.Populate();
        Assert.Equal((false, false, null), (Greyed("Hire For Gold"), Greyed("Hire For Gems"), Refusal()));

        // Four adventurers fill the beds, which blocks both ways of paying, so both buttons go
        // grey.
        World.adventurers.AddRange([GetRandom(), GetRandom(), GetRandom(), GetRandom()]);
        Tavern.Populate();
        Assert.Equal((true, true, "TAVERN_NOBED"), (Greyed("Hire For Gold"), Greyed("Hire For Gems"), Refusal()));
        Tap("Hire For Gems");
        AssertPopup("UI_NOTENOUGHBEDS_CANUPGRADE");

        bool Greyed(string button) => Tavern.Root.FindBelow(button)!.Greyed;

        // Gives null when no refusal is visible, which is what an allowed hire expects.
        string? Refusal() => Tavern.Root.FindBelow("Refusal", includeHidden: false)?.AllInChildren<Label>().Single().Key;

        void Tap(string button) => Tavern.Root.FindBelow(button)!.Require<Button>().Click();
    }

    [Fact]
    public void Gems_hire_the_candidate_paid_for_though_the_selection_has_moved()
    {
        var (paidFor, other) = (Candidate(Quality.Blue), Candidate(Quality.Purple));
        // GiveGems adds to what the player has, so the difference is passed to end at exactly 100.
        GiveGems(100 - Player.gems);
        Open(PanelId.Tavern);

        Tavern.HireGems();
        // The selection moves while the request is under way, yet the reply must hire the blue
        // candidate, for 20 gems.
        Tavern.SelectAdventurer(1);
        Answer();
        Assert.Equal([paidFor], World.adventurers);
        Assert.Equal(80, Player.gems);

        // The other candidate is now asked for with 80 gems left, and stays in the tavern.
        Tavern.HireGems();
        Answer();
        Assert.Equal([other], World.availableAdventurers);
    }

    [Fact]
    public void The_gem_price_is_withheld_only_during_the_tutorial()
    {
        Candidate(Quality.White);
        Open(PanelId.Tavern);
        var button = Tavern.Root.FindBelow("Hire For Gems")!;
        Assert.True(button.ActiveInScene);

        Guide.inTutorial = true;
        Tavern.Populate();
        Assert.False(button.ActiveInScene);
    }

    [Fact]
    public void Gems_revive_the_adventurer_paid_for_and_nobody_pays_for_one_already_back()
    {
        var (paidFor, other) = (Kill(Make.Hired(quality: Quality.Blue)), Kill(Make.Hired()));
        GiveGems(200 - Player.gems);
        OpenDeadAdventurers.OpenDead();

        Roster.ShowReviveConfirm();
        Agree();
        // The revival is agreed for the first adventurer before the selection moves, so the 75
        // gems must bring back that one. The list still shows the dead, as one remains.
        Roster.SelectAdventurer(1);
        Answer();
        Assert.Equal((State.OnStandBy, State.Dead, 125, true), (paidFor.state, other.state, Player.gems, UIAdventurers.onlyDead));

        Roster.ShowReviveConfirm();
        // The adventurer comes back while the confirmation is open, so agreeing must cost nothing.
        other.state = State.OnStandBy;
        Agree();
        Answer();
        Assert.Equal(125, Player.gems);
    }

    [Fact]
    public void The_light_of_a_revival_falls_only_on_the_adventurer_revived()
    {
        var (first, second) = (Kill(Make.Hired(quality: Quality.Blue)), Kill(Make.Hired()));
        GiveGems(200 - Player.gems);
        OpenDeadAdventurers.OpenDead();

        // The first comes back and leaves the medical bay's list, which now shows the second, still dead.
        Revive();
        Assert.Equal((second, false), (Roster.m_adventurer, Lit()));

        Revive();
        // With nobody left dead, the list returns to the whole roster and keeps the second
        // selected, so the light shows this time.
        Assert.Equal((second, true, false), (Roster.m_adventurer, Lit(), UIAdventurers.onlyDead));
        Assert.Equal(State.OnStandBy, first.state);

        // Closing the popup and running 0.3 seconds lets the screen settle before the light is
        // looked for.
        void Revive()
        {
            Roster.ShowReviveConfirm();
            Agree();
            Answer();
            UIPopup.instance?.Close();
            RunFor(0.3f);
        }

        bool Lit() => Roster.Root.FindBelow("Rays", includeHidden: false) is not null;
    }

    [Fact]
    public void Firing_needs_the_adventurer_at_home_and_room_for_its_gear()
    {
        var adv = Make.Hired();
        Gear[] worn = [Make.Item(GearType.Head).On(adv), Make.Item(GearType.Chest).On(adv), Make.Item(GearType.Legs).On(adv)];
        // Two places are left free for three worn items, so the popup names 1 as the number
        // lacking.
        var spares = Enumerable.Range(0, Player.inventorySize - 2).Select(_ => Make.Item(GearType.Head)).ToList();
        Open(PanelId.Roster);

        adv.questData.guid = "quest";
        Fire();
        // The inventory is already too full here, so this also shows that the quest is checked
        // first.
        AssertPopup("UI_CANTFIREONQUEST");

        adv.questData.guid = "";
        Fire();
        AssertPopup("NOTIFICATION_CANNOTFIRE_FULLINV", "1");

        World.gear.Remove(spares[0]);
        Fire();
        Assert.Empty(World.adventurers);
        // The worn gear isn't lost with the adventurer: it returns to the inventory with no owner
        // and no slot.
        Assert.All(worn, item => Assert.Equal(("", -1), (item.adventurerGUID, item.slotIndex)));
        Assert.Equal([adv.guid], Cache.deletedAdv);
        Assert.Null(Roster.m_adventurer);
    }

    [Fact]
    public void A_mercenary_cannot_be_evolved_and_firing_hands_it_back_with_its_gear()
    {
        var own = Make.Hired();
        // The mercenary lives in the borrowed lists, apart from the player's own adventurers and
        // gear.
        World.borrowedGear.Add(new Gear { adventurerGUID = Make.Hired(level: 5).MovedTo(World.borrowedAdventurers).guid });
        Open(PanelId.Roster);
        Assert.False(Shows("UI_EVOLVE"));

        Fire();
        Answer();

        Assert.Equal([own], Listed);
        Assert.Empty(World.borrowedGear);
        // Handing it back takes exactly one request to the backend.
        Assert.Single(Line.Of("UpdateBorrowed"));
    }

    /// <summary>
    /// Thirty minutes after the last refresh the price is 90 gems, one for each minute still to
    /// wait. A free refresh is used up instead of gems but still counts in the stats; one that
    /// happened by itself costs and counts nothing.
    /// </summary>
    [Theory]
    [InlineData(0, false, 90, 1)]
    [InlineData(1, false, 0, 1)]
    [InlineData(0, true, 0, 0)]
    public void A_refresh_costs_a_gem_a_minute_unless_it_is_free_or_has_happened_by_itself(int free, bool renewedMeanwhile, int paid, int counted)
    {
        var old = Candidate(Quality.White);
        Wrapper.GiveFreeRefreshes(false, free - Backend.Variables.freeRefreshes);
        GiveGems(200 - Player.gems);
        Player.timeAdventurersGenerated = Backend.Variables.timeOnServer - 30 * 60_000;
        Open(PanelId.Tavern);

        UIAdventurers.ToggleRefresh();
        Assert.Equal(free > 0 ? 0 : 90, UIConfirmation.instance!.m_entry!.costGems);
        if (renewedMeanwhile)
        {
            // The candidates renew while the confirmation is open, after the price of 90 was
            // shown.
            UIAdventurers.GenerateNewAvailableAdventurers();
        }

        Agree();
        Answer();

        Assert.Equal((200 - paid, 0, counted), (Player.gems, Backend.Variables.freeRefreshes, Player.stats.refreshAdventurers));
        Assert.DoesNotContain(old, World.availableAdventurers);
        Assert.Same(World.availableAdventurers[0], Tavern.m_adventurer);
    }

    /// <summary>
    /// Made as a hired adventurer, then moved to the tavern's list.
    /// </summary>
    private static Adventurer Candidate(Quality quality) => Make.Hired(quality: quality).MovedTo(World.availableAdventurers);

    private void Fire()
    {
        Roster.ShowFireConfirm();
        Agree();
    }
}
