/*
 * Checks what a purchase gives the player: boosts, gold and goods. The static boost methods are
 * called directly, while gold and goods go through a Fullfillment that GrantsOf puts on the stage
 * with its shop. Goods are counted only after Answer, and a restart as another device shows what
 * the service itself has kept.
 */
using Velmoria.Backend;
using Velmoria.Micro;
using Velmoria.UI;

namespace Velmoria.Tests.Progression;

public class FullfillmentTests : BackendTest
{
    /// <summary>
    /// Boosts of 900 s: after 300 s, 600 remain and 900 more make 1500. After 5000 s the first has
    /// run out, and the lapsed time isn't taken off the new one.
    /// </summary>
    [Theory]
    [InlineData(300, 1500)]
    [InlineData(5000, 900)]
    public void A_second_boost_lengthens_a_running_one_and_restarts_an_ended_one(int secondsLater, int remaining)
    {
        GrantEveryBoost();
        // The server's clock counts milliseconds.
        Variables.timeOnServer += secondsLater * 1000;
        GrantEveryBoost();
        Assert.Equal((remaining, remaining, remaining), (Player.goldBoostRemaining, Player.xpBoostRemaining, Player.timeBoostRemaining));
    }

    [Fact]
    public void A_permanent_time_boost_stays_permanent()
    {
        Fullfillment.TimeBoost(0, permanent: true, showPurchaseComplete: false);
        GrantEveryBoost();
        // A permanent boost reads as this fixed remainder, and the timed one granted after it adds
        // nothing.
        Assert.Equal(999_999, Player.timeBoostRemaining);
    }

    [Fact]
    public void A_gold_pack_is_doubled_by_the_boost_and_the_popup_closes_two_frames_later()
    {
        var shop = new UIFairyShop();
        GrantEveryBoost();
        GrantsOf(shop).OnGoldPurchaseCompleted(500);
        // The player starts with 1000, and the boost turns the pack of 500 into 1000.
        Assert.Equal(2000, Player.gold);

        Stage.Step(0.02f);
        Assert.True(shop.ItemPopup.Active);
        Stage.Step(0.02f);
        Assert.False(shop.ItemPopup.Active);
    }

    [Fact]
    public void Items_bought_reach_the_service_at_once()
    {
        var grants = GrantsOf(new UIFairyShop());
        foreach (var product in new[] { "skill.book", "passive.book", "affinity.book", "scroll", "pvp.token", "legendary.rune", "backpack" })
        {
            grants.OnGenericPurchaseCompleted(product, count: 3, runeType: 2);
        }

        // Goods wait for the service's answer, so nothing has arrived yet.
        Assert.Equal(0, Player.skillBooks);
        Answer();
        Assert.Equal([3, 3, 3, 3, 3], [Player.skillBooks, Player.passiveBooks, Player.affinityBooks, Player.scrolls, Player.pvpTokens]);

        Restart(otherDevice: true);
        Assert.Equal((3, 36), (Player.runes[2], Player.inventorySize));
    }

    [Fact]
    public void Gold_bought_reaches_the_service_at_once()
    {
        GrantsOf(new UIFairyShop()).OnGoldPurchaseCompleted(500);
        Answer();
        Restart(otherDevice: true);
        Assert.Equal(1500, Player.gold);
    }

    private static Fullfillment GrantsOf(UIFairyShop shop) => Stage.Add(new Node()).Add(new Fullfillment(shop));

    private static void GrantEveryBoost()
    {
        Fullfillment.GoldBoost(900, showPurchaseComplete: false);
        Fullfillment.XPBoost(900, showPurchaseComplete: false);
        Fullfillment.TimeBoost(900, permanent: false, showPurchaseComplete: false);
    }
}
