/*
 * Checks that the forge and the shop take payment and hand over goods together or not at all.
 * Calls to the Wrapper wait until Answer delivers the server's reply, so what a test does between
 * the two happens while the request is under way. Open puts a screen on a canvas in the current
 * scene, and ForgeReadyToCraft prepares a forge whose local shard count may differ from the
 * server's.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;

namespace Velmoria.Tests;

/// <summary>The forge and the shop when the server is late, refuses or cannot be reached.</summary>
public sealed class WorkshopTests : BackendTest
{
    [Fact]
    public void Shards_accepted_after_the_forge_was_left_still_make_the_piece_asked_for()
    {
        var forge = ForgeReadyToCraft(shardsOnServer: 100);
        forge.crafting.CraftItem();
        // The selection changes and the forge closes while the request is under way. The piece
        // must still follow the choices at the time of CraftItem: rune 4 is the one spent, and the
        // piece carries Wisdom.
        forge.crafting.SelectLegendarySet(5);
        forge.crafting.SelectRune(0);
        forge.Node.Active = false;
        Answer();

        var piece = Assert.Single(World.gear);
        Assert.Equal((0, 1, StatType.Wisdom, GearSlot.None), (piece.legendarySet, piece.legendaryIndex, piece.statType, piece.slotIndex));
        Assert.Equal((0, 0, 0, 100), (Player.gold, Player.runes[4], Player.shards[0], Player.stats.shardsUsed));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void Shards_refused_or_never_answered_cost_nothing(int shardsOnServer, bool lineDown)
    {
        // With 99 shards the server refuses the 100 that the game believes in; with 100 it could
        // accept, but the request is lost. Both must take down the forging display and leave gold
        // and rune untouched.
        var forge = ForgeReadyToCraft(shardsOnServer);
        Line.Fault = lineDown ? Fault.RequestsLost : Fault.None;
        forge.crafting.CraftItem();
        Assert.True(forge.forging.IsShown);
        Answer();

        Assert.False(forge.forging.IsShown);
        Assert.Empty(World.gear);
        Assert.Equal((20000, 1, 0), (Player.gold, Player.runes[4], Player.stats.shardsUsed));
    }

    [Fact]
    public void A_purchase_needs_its_whole_price_and_no_more()
    {
        var shop = Open<UIShop>(UIShop.Create());
        var ware = shop.gear[0];
        // One gold short and without gems, both ways of paying must fail. The single coin added
        // later makes the price exact and leaves 0.
        Player.gold = ware.price - 1;
        Wrapper.DebitGems(Player.gems, "emptying the purse");

        shop.Buy(ware, goldCost: true);
        shop.Buy(ware, goldCost: false);
        Answer();
        Assert.Empty(World.gear);

        Player.gold++;
        shop.Buy(ware, goldCost: true);
        Assert.Equal((0, ware), (Player.gold, Assert.Single(World.gear)));
        Assert.DoesNotContain(ware, shop.gear);
        // A started hundred of gold costs a whole gem: 100 gives 1, 101 gives 2, and 1234 gives
        // 13.
        Assert.Equal([1, 1, 2, 13, 200], ((int[])[1, 100, 101, 1234, 20000]).Select(UIShop.InGems));
    }

    [Fact]
    public void The_open_shop_restocks_once_when_its_countdown_ends_and_shows_the_new_stock_while_it_stays_open()
    {
        var clock = new VirtualClock(DateTimeOffset.UnixEpoch);
        Clock.Source = clock;
        var shop = Open<UIShop>(UIShop.Create());
        var first = shop.gear[0];
        // Server time counts in milliseconds, and this puts it one second past the restocking
        // delay.
        Backend.Variables.timeOnServer += (Tools.DELAY_SHOPGENERATION + 1) * 1000;

        PassASecond();
        var second = shop.gear[0];
        // A second pass with the countdown already used must keep the same stock.
        PassASecond();

        Assert.NotSame(first, second);
        Assert.Same(second, shop.gear[0]);
        var firstWare = shop.Node.FindBelow("Ware")!.GetInChildren<UIItem>()!;
        Assert.Same(second, firstWare.gear);

        shop.Node.Active = false;
        RunFor(0.1f);
        // With the shop closed, new stock must not reach its cards, so the first card keeps the
        // item it showed.
        DataShop.GenerateItems();
        Assert.Same(second, firstWare.gear);

        void PassASecond()
        {
            clock.Advance(1.1);
            RunFor(0.1f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_item_bought_back_stands_last_in_the_inventory_here_and_after_a_load(bool saleUploaded)
    {
        World.gear.AddRange([.. Enumerable.Range(0, 3).Select(_ => Veteran.AnyItem(General.Quality.Purple, 5))]);
        Wrapper.UpdateModifiedData(force: true);
        Answer();
        var shop = Open<UIShop>(UIShop.Create());
        Player.gold = 1_000_000;

        shop.Sell(World.gear[0]);
        // Without this upload the server learns of the sale and the repurchase together; with it,
        // the item has already left the server's inventory and comes back.
        if (saleUploaded)
        {
            Wrapper.UpdateModifiedData(force: true);
            Answer();
        }

        shop.Buy(shop.gear[0], goldCost: true);
        Wrapper.UpdateModifiedData(force: true);
        Answer();
        // Only the lookups are kept, because the restart loads the items anew and the objects
        // could not be compared.
        var order = World.gear.ConvertAll(item => item.lookup);
        Restart();

        Assert.Equal(order, World.gear.ConvertAll(item => item.lookup));
    }

    public override void Dispose()
    {
        // The clock source is static, so a virtual clock left in place would carry over into later
        // tests.
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    private static T Open<T>(Node screen)
        where T : Component => Scenes.Current.Add(Kit.Canvas("Canvas", 0, screen)).GetInChildren<T>()!;

    /// <summary>The game believes in 100 shards, and has exactly the gold and the rune for a chest piece.</summary>
    private static UIForge ForgeReadyToCraft(int shardsOnServer)
    {
        // The server's stock is settled first, and the local count is then overwritten with 100,
        // so the two differ when shardsOnServer is 99.
        Wrapper.GiveGoods("Shard0", shardsOnServer);
        Answer();
        (Player.shards[0], Player.runes[4], Player.gold) = (100, 1, 20000);
        var forge = Open<UIForge>(UIForge.Create());
        forge.crafting.SelectGearType(1);
        forge.crafting.SelectRune(4);
        return forge;
    }
}
