using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.Stats;

namespace Velmoria.UI;

/// <summary>
/// The merchant: sells two stocks, buys spare gear and keeps it to be bought back. Opened over the roster, the shop deals only in what
/// the selected adventurer can use in the chosen slot, and a purchase is put on at once.
/// </summary>
public sealed partial class UIShop : Screen<UIShop>
{
    private const int EpicShopLevel = 5;

    private bool personlizedStoreTipShown;

    public static bool isEnabled => instance is { IsShown: true };

    /// <summary>Whom the shop is personalised for, if anyone.</summary>
    public static Adventurers.Adventurer? shopAdventurer => UIAdventurers.notTavern is { IsShown: true } roster ? roster.m_adventurer : null;

    /// <summary>What has been sold since the game started, in order of sale.</summary>
    public List<Gear> soldGear { get; } = [];

    public bool showingSoldGear { get; private set; }

    /// <summary>The list on show.</summary>
    public List<Gear> gear => showingSoldGear ? soldGear : Player.shopStoreType != 0 ? Player.data.shopEpicGear : Player.data.shopStandardGear;

    private static SummonerProfile Player => Players.localPlayer;

    private static bool HasEpicShop => Player.data.HQ.GetBuildingLevel(Buildings.BuildingType.MerchantGuildEmbassy) >= EpicShopLevel;

    /// <summary>
    /// Reads or compiles the art of both stocks on another thread, so that the shop's first opening after new stock came need not
    /// compile the pictures of gear never seen before, which took most of its wait.
    /// </summary>
    public static void CompileStockAhead()
    {
        Sprite[] art = [.. Player.data.shopStandardGear.Concat(Player.data.shopEpicGear).SelectMany(GearIcon.ArtOf).OfType<Sprite>().Distinct()];
        _ = Task.Run(() => Array.ForEach(art, sprite => sprite.Compile()));
    }

    public static int InGems(int price) => (int)MathF.Ceiling(price * 0.01f);

    /// <summary>Whether the shop, personalised or not, has anything to do with the item.</summary>
    public static bool Deals(Gear item) => shopAdventurer is not { } customer || Equipment.Fits(item, customer, UIAdventurerGear.ChosenSlot);

    /// <summary>A sold item is bought back for what it fetched.</summary>
    public int PriceOf(Gear item) => showingSoldGear ? item.sellPrice : item.price;

    public void SelectStandardShop() => ShowBuy(0);

    public void SelectEpicShop()
    {
        if (HasEpicShop)
        {
            ShowBuy(1);
            return;
        }

        UIPopup.ShowKey("UI_EPICSHOPDISABLED");
        UpdateShop();
    }

    public void ShowSell()
    {
        showingSoldGear = true;
        UpdateShop();
    }

    public void UpdateShop()
    {
        DrawView();
        wares.Show(gear.Where(item => showingSoldGear || Deals(item)), (ware, item) => ware.Show(item, PriceOf(item), VerdictOn(item)));
        inventory.UpdateInventory();
        UpdateGold();
    }

    public void Buy(Gear? toBuy, bool goldCost)
    {
        if (toBuy is null)
        {
            return;
        }

        var (price, shelf) = (PriceOf(toBuy), gear);
        if (Player.data.unusedGearCount >= Player.inventorySize)
        {
            UIPopup.ShowKey("UI_INVENTORYFULL");
        }
        else if (!goldCost)
        {
            Wrapper.DebitGems(InGems(price), "gear purchase", () => OnBuySuccess(toBuy, shelf, InGems(price), inGems: true));
        }
        else if (Player.gold < price)
        {
            UIPopup.ShowKey("UI_NOTENOUGHGOLD");
        }
        else
        {
            Player.gold -= price;
            SFX.PlaySFX("Buy");
            OnBuySuccess(toBuy, shelf, price, inGems: false);
        }
    }

    public void Sell(Gear viewedGear) => Sell([viewedGear], "Sell");

    public void SellAll() => Sell([.. Player.data.gear.Where(IsForSale).Reverse()], "SellAll");

    protected override void OnShown()
    {
        if (shopAdventurer is not null && !personlizedStoreTipShown)
        {
            personlizedStoreTipShown = true;

            // In the first lesson the guide says as much itself, beside the shelf it points at.
            if (!Tutorials.Guide.inTutorial)
            {
                UIPopup.ShowKey("NOTIFICATION_SHOPFOR");
            }
        }

        DrawMerchant();
        ShowBuy(HasEpicShop ? Player.shopStoreType : 0);
        StartRoutine(UpdateEverySecond());
        DataShop.Restocked += UpdateShop;
    }

    // The inventory under a personalised shop must not go on showing what has been sold.
    protected override void OnHidden()
    {
        DataShop.Restocked -= UpdateShop;
        if (UIInventory.instance is { IsShown: true } below)
        {
            below.UpdateInventory();
        }
    }

    private static bool IsForSale(Gear item) => !item.isEquipped && !item.locked && Deals(item);

    private static int VerdictOn(Gear item) => shopAdventurer is { } customer && UIAdventurerGear.ChosenSlot >= 0 && Deals(item)
        ? Equipment.TryOn(item, customer, UIAdventurerGear.ChosenSlot).Verdict
        : 0;

    private void ShowBuy(int stock)
    {
        (Player.shopStoreType, showingSoldGear) = (stock, false);
        UpdateShop();
    }

    private void OnBuySuccess(Gear bought, List<Gear> shelf, int cost, bool inGems)
    {
        SendEvent.GearPurchase(bought, cost, inGems);

        // An item bought back comes last in the inventory, and takes a new id so that it does on the server too: under its old
        // one it would stand where it stood before it was sold, whether or not the sale had reached the server.
        if (shelf == soldGear)
        {
            bought.guid = ShortId.Generate();
        }

        (bought.newGear, bought.slotIndex) = (true, GearSlot.None);
        Player.data.gear.Add(bought);
        shelf.Remove(bought);
        Player.Count(stats => stats.gearPurchased++);
        Cache.UpdateData(Player.shopStoreType != 0 ? Cache.Type.shopEpicGear : Cache.Type.shopStandardGear);
        Cache.UpdateData(Cache.Type.gear);
        UpdateShop();
        if (shopAdventurer is not null && shelf != soldGear)
        {
            UIAdventurerGear.Equip(bought);
            Close();
            Panels.Close(PanelId.Inventory);
        }
    }

    private void Sell(List<Gear> items, string sound)
    {
        foreach (var item in items)
        {
            if (!item.newGear)
            {
                Cache.deletedGear.Add(item.guid);
            }

            Player.data.gear.Remove(item);
            (item.adventurerGUID, item.slotIndex) = ("", GearSlot.None);
            soldGear.Add(item);
        }

        // In one sum, so that a gold boost is announced once.
        Player.gold += items.Sum(item => (long)item.sellPrice);
        SFX.PlaySFX(sound);
        Cache.UpdateData(Cache.Type.gear);
        ShowSell();
    }
}
