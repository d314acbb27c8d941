using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The player's unworn gear, with the resources on a second tab. One stands beside the shop; another fills gear slots.</summary>
public sealed partial class UIInventory : Component
{
    private const int GemShopItemsTab = 2;

    /// <summary>The inventory that fills a gear slot.</summary>
    public static UIInventory? instance => Panels.Get<UIInventory>(PanelId.Inventory);

    /// <summary>The item that equipping would replace.</summary>
    public Gear? currentGear { get; set; }

    /// <summary>The slot being filled.</summary>
    public int slotIndex { get; set; } = GearSlot.None;

    public Adventurers.Adventurer? adventurer { get; set; }

    private static SummonerProfile Player => Players.localPlayer;

    public void UpdateInventory()
    {
        // A place taken by an item that is not listed gets no cell, or a full inventory would look half empty.
        var (listed, used) = (Listed().ToList(), Player.data.unusedGearCount);
        var shown = Math.Min(listed.Count + Math.Max(Player.inventorySize - used, 0), Player.inventorySize);
        cells.Show(Enumerable.Range(0, shown), (cell, place) => Fill(cell, listed.ElementAtOrDefault(place)));
        upgradeInventoryButton.Active = Player.inventorySize < Player.maxInventorySize;
        upgradeInventoryButton.BringToFront();
        (places.Text, places.Color) = ($"{used}/{Player.inventorySize}", used >= Player.inventorySize ? Theme.BadInk : Theme.Ink);
        emptyNote.Active = listed.Count == 0;
    }

    /// <summary>Leaves for the gem shop's offer of more places.</summary>
    public void FairyshopInventoryUpgrade()
    {
        Panels.Close(PanelId.GearShop);
        Panels.Close(PanelId.Inventory);
        Panels.Open(PanelId.GemShop);
        UIFairyShop.instance?.SelectTab(GemShopItemsTab);
        UIFairyShop.instance?.Node.FindBelow("Backpack")?.GetInChildren<Button>()?.Click();
    }

    protected override void OnShown()
    {
        UpdateInventory();
        inventoryGrid.GetInChildren<ScrollView>(includeHidden: true)?.Progress = 0;
    }

    protected override void OnHidden() => (currentGear, slotIndex, adventurer) = (null, GearSlot.None, null);

    /// <summary>The unworn items of the slot's kind, those that can be worn first.</summary>
    private IEnumerable<Gear> Listed() => Player.data.gear
        .Where(item => !item.isEquipped && (!UIShop.isEnabled || UIShop.Deals(item)))
        .Where(item => slotIndex < 0 || GearSlot.For(item.type) == Math.Min(slotIndex, GearSlot.MainHand))
        .OrderBy(IsDisabled);

    private bool IsDisabled(Gear item) => adventurer is not null && !Equipment.Fits(item, adventurer, slotIndex);

    private void Fill(UIItem cell, Gear? item)
    {
        var disabled = item is not null && IsDisabled(item);
        cell.Show(item, disabled, item is null || disabled || adventurer is null ? 0 : Equipment.TryOn(item, adventurer, slotIndex).Verdict);
    }

    private void SelectTab(int tab) => (inventoryGrid.Active, resourcesGrid.Active) = (tab == 0, tab == 1);
}
