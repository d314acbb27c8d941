using Velmoria.Achievements;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;
using static Velmoria.Data.Buildings.BuildingType;

namespace Velmoria.Tests;

public sealed class HeadquartersScreenTests : VillageTest
{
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
        var candidates = World.availableAdventurers.ToList();
        Assert.Equal(!happens, popup.Node.FindBelow("BUILDINGS_UPGRADE")!.Greyed);

        popup.Upgrade();

        Assert.Equal(happens ? (level + 1, 0) : (level, gold), (record.level, Player.gold));
        Assert.Equal(happens, !candidates.SequenceEqual(World.availableAdventurers));
        Assert.Equal(happens, AchievementDB.SerializeModifiedAchievements().Count > 0);
    }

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
    public void BadgesAreCountedOnceThreeSecondsAfterTheLastOfABurst()
    {
        OpenVillage();
        var badge = UIHQ.instance!.notifications.keys.Root;
        Player.keys = 2;
        for (var message = 0; message < 3; message++)
        {
            UIHQ.UpdateNotificationsDelayed();
            RunFor(2);
            Assert.False(badge.Active);
        }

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
        Backend.Variables.timeOnServer += TimeSpan.FromHours(13).TotalMilliseconds;
        RunFor(1.1f);

        Assert.Equal((false, 0), (boost.Active, Player.keys));
        Assert.Equal(23 * 3600, Player.treasureTimeRemaining);
    }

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
