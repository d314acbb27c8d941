using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Micro;
using Velmoria.Online;
using Velmoria.Service;
using Velmoria.UI;

namespace Velmoria.Tests.Progression;

public class FullfillmentTests : GameTest
{
    public override void Dispose()
    {
        BCWrapper.bc = null;
        base.Dispose();
    }

    [Theory]
    [InlineData(300, 1500)]
    [InlineData(5000, 900)]
    public void A_second_boost_lengthens_a_running_one_and_restarts_an_ended_one(int secondsLater, int remaining)
    {
        GrantEveryBoost();
        Variables.timeOnServer += secondsLater * 1000;
        GrantEveryBoost();
        Assert.Equal((remaining, remaining, remaining), (Player.goldBoostRemaining, Player.xpBoostRemaining, Player.timeBoostRemaining));
    }

    [Fact]
    public void A_permanent_time_boost_stays_permanent()
    {
        Fullfillment.TimeBoost("", 0, permanent: true, showPurchaseComplete: false);
        GrantEveryBoost();
        Assert.Equal(999_999, Player.timeBoostRemaining);
    }

    [Fact]
    public void A_gold_pack_is_doubled_by_the_boost_and_the_popup_closes_two_frames_later()
    {
        var shop = new UIFairyShop();
        GrantEveryBoost();
        GrantsOf(shop).OnGoldPurchaseCompleted(500, 10, "");
        Assert.Equal(2000, Player.gold);

        Stage.Step(0.02f);
        Assert.True(shop.ItemPopup.Active);
        Stage.Step(0.02f);
        Assert.False(shop.ItemPopup.Active);
    }

    [Fact]
    public void Items_bought_reach_the_service_at_once()
    {
        using var service = BackendService.Open(Device.DataFolder, TimeProvider.System);
        BCWrapper.bc = new BackendClient(new EmbeddedTransport(service, inline: true), new TransientIdentity());
        BCWrapper.bc.SignInAnonymously(null, null);
        Cache.Ensure();
        Wrapper.LoadAllData();
        Settle();

        var grants = GrantsOf(new UIFairyShop { PurchaseCount = 3, selectedShard = 2 });
        foreach (var product in new[] { "skill.book", "passive.book", "affinity.book", "scroll", "pvp.token", "legendary.rune", "backpack" })
        {
            grants.OnGenericPurchaseCompleted(product, 10, "");
        }

        Assert.Equal(0, Player.skillBooks);
        Settle();
        Assert.Equal([3, 3, 3, 3, 3], [Player.skillBooks, Player.passiveBooks, Player.affinityBooks, Player.scrolls, Player.pvpTokens]);

        // Forget the device's copy, so that what comes back is the service's.
        Directory.Delete(Directory.CreateDirectory(Path.Combine(Device.DataFolder, "Save")).FullName, recursive: true);
        (Player.runes[2], Player.inventorySize) = (0, 0);
        Wrapper.LoadAllData();
        Settle();
        Assert.Equal((3, 36), (Player.runes[2], Player.inventorySize));
    }

    private static void Settle()
    {
        Assert.True(BCWrapper.bc!.Drain(TimeSpan.FromMinutes(1)));
        BCWrapper.bc.Pump();
    }

    private static Fullfillment GrantsOf(UIFairyShop shop) => Stage.Add(new Node()).Add(new Fullfillment(shop));

    private static void GrantEveryBoost()
    {
        Fullfillment.GoldBoost("", 900, showPurchaseComplete: false);
        Fullfillment.XPBoost("", 900, showPurchaseComplete: false);
        Fullfillment.TimeBoost("", 900, permanent: false, showPurchaseComplete: false);
    }
}
