/*
 * Lays out the shop window, with a shelf of items beside a shelf of gold packs and the item popup
 * held on top. Each card passes its product's id to the method given to its shelf, which opens the
 * popup for that product.
 */
using Velmoria.Misc;
using static Velmoria.Micro.GemShopData;

namespace Velmoria.UI;

public sealed partial class UIFairyShop
{
    private Node shopCanvas = null!;

    protected override Node Build()
    {
        shopCanvas = Kit.Row(
                Shelf("FAIRY_SHELF_ITEMS", Items, ShowGenericPurhcase).Grow(4),
                Shelf("UI_REWARD_GOLD_TITLE", GoldPacks, ShowPurchaseGold).Grow(3.04f))
            .Spaced(20);
        var window = Kit.Window("UI_GEMSHOP", Close, shopCanvas);
        // The purse goes into the window's first child, so this line depends on the order in which
        // Kit.Window adds its nodes.
        window.Children[0].Add(new PursePill().Root);
        // Popup() also assigns the labels and nodes that DrawOffer writes to, so it has to run
        // before an offer is drawn.
        return window.With(new UIDisablesMobileCamera()).Holding(ItemPopup.Fill().Holding(Popup()));
    }

    /// <summary>
    /// Half the number of products goes to the grid: 4 for eight items, 3 for six packs. An odd
    /// number would be rounded down.
    /// </summary>
    private static Node Shelf(string titleKey, Product[] products, Action<string> show) =>
        Kit.Column(
                Kit.Text(titleKey, TextStyle.Heading.Centered).OneLine().Tall(60),
                Kit.Grid(0, 366, products.Length / 2, products.Select(product => Card(product).Tappable(() => show(product.productId))))
                    .Spaced(10).OnWell().Padded(12))
            .Spaced(10);

    /// <summary>
    /// Gold cards have a smaller picture and a shorter title, and carry an extra line for the gold
    /// they give.
    /// </summary>
    private static Node Card(Product product) =>
        Kit.Column(
                new Node("Picture",
                    Kit.Icon("kit/glow", 210).Do<Image>(glow => glow.Color = product.IsGold ? Theme.Gold : Theme.Survival.WithAlpha(0.6f)),
                    Kit.Icon(product.Icon, product.IsGold ? 140 : 156)).Grow(),
                Kit.Text(product.TitleKey, TextStyle.Strong.Sized(27).Centered).Tall(product.IsGold ? 70 : 84),
                product.IsGold ? new CostLabel(CostLabel.Gold, TextStyle.Strong.Sized(27)).Show(product.goldValue).Root : null,
                new CostLabel(CostLabel.Gems, TextStyle.Outlined).Show(product.gemCost).Root
                    .Framed("kit/button-Cool").Padded(new Insets(10, 2, 10, 12)).Tall(70))
            .Named(product.EntryName ?? product.productId).OnCard().Padded(new Insets(12, 14, 12, 16)).Spaced(4);
}
