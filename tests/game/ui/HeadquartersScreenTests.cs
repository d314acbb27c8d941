/*
 * Tests the headquarters as the player meets it: upgrading buildings, buying decorations, the
 * badges and boost timers on the bar, and the achievement banners that pass over it. Tests set
 * player and building state first, then open the village so that the screen is built from that
 * state, and step time with RunFor. OpenPopup does the same for upgrade tests and returns the
 * popup of the chosen building.
 */
using Velmoria.Achievements;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests;

public sealed class HeadquartersScreenTests : VillageTest
{
    /// <summary>
    /// The upgrade cuts the total by a tenth, from 7200 to 6480, and takes the same 720 seconds off
    /// the time left: 3600 becomes 2880. With 500 left the result would be negative, so it stops at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(3600, 2880)]
    [InlineData(500, 0)]
    public void ABetterInfirmaryShortensTheRecoveriesUnderWay(double left, double expected)
    {
        (Player._level, Player._gold) = (3, 10000);
        var popup = OpenPopup(MedicalBay);
        var clock = Building(MedicalBay).Node.AllInChildren<UIFillTimer>(includeHidden: true).First();
        (clock.advQuality, clock.total, clock.timer) = (General.Quality.White, 7200, left);

        popup.Upgrade();

        Assert.Equal(6480, clock.total, 0.1);
        Assert.Equal(expected, clock.timer, 0.1);
    }

    /// <summary>
    /// The tavern's step from 4 to 5 needs level 5 and 20000 gold; one coin or one level less
    /// refuses it. The last three rows are refused even at level 30 with 99999 gold.
    /// </summary>
    [Theory]
    [InlineData(Tavern, 4, 5, 20000, true)]
    [InlineData(Tavern, 4, 5, 19999, false)]
    [InlineData(Tavern, 4, 4, 20000, false)]
    [InlineData(Tavern, 5, 30, 99999, false)]
    [InlineData(Hut0, 1, 30, 99999, false)]
    [InlineData(MercenaryQuarters, 1, 30, 99999, false)]
    public void AnUpgradeTakesGoldOnlyWhenItHappensAndLooksDisabledWhenItWouldNot(
        Buildings.BuildingType type, int level, int ostrelLevel, int gold, bool happens)
    {
        var record = World.HQ.GetBuilding(type)!;
        (record.owned, record.level, Player._level, Player._gold) = (true, level, ostrelLevel, gold);
        var popup = OpenPopup(type);
        // A copy is needed, because a tavern upgrade deals new candidates into the world's own
        // list.
        var candidates = World.availableAdventurers.ToList();
        // The button's look is read before the upgrade, as it has to foretell the outcome.
        Assert.Equal(!happens, popup.Node.FindBelow("BUILDINGS_UPGRADE")!.Greyed);

        popup.Upgrade();

        // The gold given in the successful case is the exact price, so nothing is left; a refusal
        // leaves level and gold untouched.
        Assert.Equal(happens ? (level + 1, 0) : (level, gold), (record.level, Player.gold));
        Assert.Equal(happens, !candidates.SequenceEqual(World.availableAdventurers));
        Assert.Equal(happens, AchievementDB.SerializeModifiedAchievements().Count > 0);
    }

    /// <summary>
    /// Six presses are more than either case can sell. With 99 standing, one sale makes 100 and the
    /// other five presses must take no gold.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(99, 1)]
    public void DecorationsArePaidForOnlyWhileThereIsASpotAndTheLimitIsNotReached(int standing, int sold)
    {
        World.HQ.props.AddRange(Enumerable.Range(0, standing).Select(i => new PropData { posX = i, posY = -150 }));
        OpenVillage();
        var shop = new UIProps();
        Stage.Add(Kit.Canvas("Shop", CanvasOrder.Panels, shop, shop.Popup));

        shop.ShowPopup(0);
        for (var press = 0; press < 6; press++)
        {
            shop.PurchaseProp();
        }

        Assert.Equal((standing + sold, 1000 - (sold * PropDB.props[0].price.cost)), (HQProp.props.Count, Player.gold));
    }

    [Fact]
    public void BadgesThatTheRulesAskForAreCountedAtOnce()
    {
        OpenVillage();
        Player.keys = 2;

        // This route counts at once, unlike UpdateNotificationsDelayed, so no time is run before
        // the check.
        Velmoria.Core.Tell.Badges();

        Assert.Equal("2", UIHQ.instance!.notifications.keys.Root.GetInChildren<Label>()?.Text);
    }

    [Fact]
    public void BadgesAreCountedOnceThreeSecondsAfterTheLastOfABurst()
    {
        OpenVillage();
        var badge = UIHQ.instance!.notifications.keys.Root;
        Player.keys = 2;
        for (var message = 0; message < 3; message++)
        {
            // Each message restarts the three-second wait. They come two seconds apart, so six
            // seconds pass without a badge.
            UIHQ.UpdateNotificationsDelayed();
            RunFor(2);
            Assert.False(badge.Active);
        }

        // Two seconds have already run since the last message, so this brings the wait to 3.2
        // seconds, just past the delay.
        RunFor(1.2f);
        Assert.Equal("2", badge.GetInChildren<Label>()?.Text);
    }

    [Fact]
    public void ABoostShowsItsTimeUntilItRunsOutAndANewDayDealsTheTroveAnew()
    {
        (Player.goldBoostStamp, Player.goldBoostSeconds) = (Noon / 1000, 3725);
        OpenVillage();
        var boost = UIHQ.instance!.Node.FindBelow("Gold Boost")!;
        Assert.Equal("01:02:05", boost.GetInChildren<Label>()?.Text);

        Player.keys = 3;
        // Thirteen hours from noon is one in the morning: the boost of 3725 seconds is long over,
        // the keys are reset, and 23 hours remain until the next trove. A little over a second is
        // then run so the screen can catch up.
        Backend.Variables.timeOnServer += TimeSpan.FromHours(13).TotalMilliseconds;
        RunFor(1.1f);

        Assert.Equal((false, 0), (boost.Active, Player.keys));
        Assert.Equal(23 * 3600, Player.treasureTimeRemaining);
    }

    /// <summary>
    /// Three boosts running and the level's gift fill the side under the ostrel's plate, where the banners pass: they pass below,
    /// covering nothing of the bar, one after the other.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void AchievementBannersPassBelowTheBoostsTimersAndTheGiftCoveringNothingOfTheBar(int width, int height)
    {
        (Player.goldBoostStamp, Player.xpBoostStamp, Player.timeBoostStamp) = (Noon / 1000, Noon / 1000, Noon / 1000);
        (Player.goldBoostSeconds, Player.xpBoostSeconds, Player.timeBoostSeconds) = (3600, 3600, 3600);
        OpenVillage();
        Viewport.Resize(width, height);
        UIHQ.instance!.Node.FindBelow("UI_LEVELREWARD")!.Parent!.Active = true;
        var banners = Stage.Add(Kit.Canvas("Banners", CanvasOrder.Banners, AchievementNotification.Create()));
        // Progress of 50 completes the achievement's three stages in one go, which queues three
        // banners.
        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 50);

        List<string> titles = [];
        // 600 frames of 0.05 cover 30 seconds, enough for the three banners to pass. The overlap
        // is checked in each frame, because a banner may cover something only while it moves.
        for (var frame = 0; frame < 30 * 20; frame++)
        {
            RunFor(0.05f);
            var shown = banners.Subtree().Where(node => node.Name == "Banner").ToList();
            var needed = Uncovered.NeededIn([UIHQ.instance!.Node]).Concat(Uncovered.WordsIn([UIHQ.instance.Node])).ToList();
            Assert.DoesNotContain(shown, banner => Uncovered.CoversAny(Uncovered.OnScreen(banner), needed));
            // Union keeps the titles in the order first seen and drops repeats, so the final
            // comparison also proves the order of the banners.
            titles = [.. titles.Union(banners.AllInChildren<Label>().Select(label => label.Text).Where(text => text.Contains("Lessons")))];
        }

        Assert.Equal(["Lessons Learned 1/3", "Lessons Learned 2/3", "Achievement complete: Lessons Learned"], titles);
    }

    /// <summary>A banner over the village looks again in every frame for room clear of the bar's controls and words, without allocating.</summary>
    [Fact]
    public void A_banners_frames_over_the_village_allocate_nothing()
    {
        OpenVillage();
        var banners = Stage.Add(Kit.Canvas("Banners", CanvasOrder.Banners, AchievementNotification.Create()));
        AchievementDB.AddProgress("ACHIEVEMENT_FAILQUESTS", 50);
        // Waits at most ten seconds for a banner to appear, since the measurement means little
        // without one on screen.
        for (var frame = 0; frame < 200 && !banners.Subtree().Exists(node => node.Name == "Banner" && node.ActiveInScene); frame++)
        {
            RunFor(0.05f);
        }

        // One frame runs unmeasured, so that work done once when the banner appears isn't counted
        // against the steady frames.
        RunFor(0.05f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFor(0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The popup and the panels that may be opened from it have to be registered before
    /// TogglePopup; the tavern and the roster are bare nodes here.
    /// </summary>
    private static UIBuildingPopup OpenPopup(Buildings.BuildingType type)
    {
        OpenVillage();
        var panels = new Panels();
        Stage.Add(new Node(
            "Panels",
            panels.Register(PanelId.BuildingPopup, UIBuildingPopup.Create().Ref(out UIBuildingPopup popup)),
            panels.Register(PanelId.Tavern, new Node()),
            panels.Register(PanelId.Roster, new Node())).With(panels));
        HQManager.TogglePopup(Building(type));
        return popup;
    }
}
