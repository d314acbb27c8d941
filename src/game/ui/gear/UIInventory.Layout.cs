/*
 * Lays out the item grid, the resources page and the bottom row with the count of places. Build
 * fills the fields that UpdateInventory, SelectTab and OnShown use, so it must run before them.
 * The mode it is given goes to each cell, which passes it on to the tooltip.
 */
namespace Velmoria.UI;

public sealed partial class UIInventory
{
    private const float CellSize = 120;

    private Rows<UIItem> cells = null!;
    private Node inventoryGrid = null!;
    private Node resourcesGrid = null!;
    private Node upgradeInventoryButton = null!;
    private Node emptyNote = null!;
    private Label places = null!;

    /// <summary>The inventory's nodes, which do not carry it: it may belong on a window around them.</summary>
    /// <param name="mode">What a tapped item's tooltip offers.</param>
    /// <param name="footer">Stands after the count of places.</param>
    public Node Build(UIItemTooltip.State mode, string emptyKey, Node? footer = null)
    {
        upgradeInventoryButton = Kit.Frame("kit/tile").Named("More Places").Tappable(FairyshopInventoryUpgrade)
            .Holding(Kit.Icon("icons/offers/backpack", 84), Kit.Icon("icons/ui/plus", 44).At(Anchor.BottomRight, -4, 8));
        var grid = Kit.Grid(CellSize, CellSize, 0, upgradeInventoryButton).Padded(4).Aligned(Align.Start, Align.Start);
        // The cells join a grid that already holds the upgrade button, which is why
        // UpdateInventory calls BringToFront on the button after showing them.
        cells = new Rows<UIItem>(() => new UIItem(CellSize) { mode = mode, lockable = true }, grid);
        // Both tab pages stand in the same column and the resources start hidden; SelectTab then
        // activates one and deactivates the other.
        return Kit.Column(
            new Tabs(SelectTab, "GEAR_INVENTORY", "GEAR_RESOURCES"),
            Kit.Column(Kit.Text(emptyKey, TextStyle.Body.In(Theme.Wood).Centered).Ref(out emptyNote), Kit.Scroll(cells).Grow())
                .OnInset().Padded(14).Grow().Ref(out inventoryGrid),
            Kit.Column(Kit.Scroll(new UIResources()).Grow()).OnInset().Padded(14).Grow().Hidden().Ref(out resourcesGrid),
            Kit.Row(
                Kit.Icon("icons/gear/bag", 52),
                Kit.Text("GEAR_PLACES", TextStyle.Caption).OneLine(),
                Kit.Label("", TextStyle.Strong).OneLine().Ref(out places),
                Kit.Spacer(),
                footer).Spaced(10).Tall(Theme.ButtonHeight))
        .Named("Inventory").Spaced(12);
    }
}
