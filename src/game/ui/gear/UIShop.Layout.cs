/*
 * Lays out the shop window and redraws the parts that depend on the chosen view: tabs, counter,
 * empty note and the merchant's words. Build captures the nodes; OnShown calls DrawMerchant once
 * per showing, and UpdateShop calls DrawView before it refills the shelves. The view itself is not
 * kept here but read from showingSoldGear, Player.shopStoreType and shopAdventurer, so change
 * those first and then call UpdateShop.
 */
using Velmoria.Art;
using Velmoria.Audio;
using Velmoria.Data;

namespace Velmoria.UI;

public sealed partial class UIShop
{
    /// <summary>
    /// Tab indexes, in the order of the captions and of the views array in Build. The first two
    /// tabs, 0 and 1, are also the values of Player.shopStoreType; the selling tab has no stock
    /// number and is known by showingSoldGear.
    /// </summary>
    private const int EpicTab = 1;
    private const int SellTab = 2;
    private const int MerchantLeader = 4;

    private readonly UIInventory inventory = new();
    private readonly Rows<Ware> wares = new(() => new Ware(), Kit.Grid(122, 160).Spaced(10).Padded(new Insets(0, 66, 0, 8)));
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.OnDark);
    private readonly CostLabel gems = new(CostLabel.Gems, TextStyle.OnDark);
    private readonly CostLabel sellAllGold = new(CostLabel.Gold, TextStyle.Outlined);

    private Tabs tabs = null!;
    private Figure merchant = null!;
    private Label patter = null!;
    private Label emptyNote = null!;
    private Label timer = null!;
    private Node epicLock = null!;
    private Node buyingAddition = null!;
    private Button sellAllButton = null!;

    protected override Node Build()
    {
        // Indexed by tab, so the order must match the captions below and the tab constants.
        Action[] views = [SelectStandardShop, SelectEpicShop, ShowSell];
        tabs = new Tabs(tab => views[tab](), "SHOP_STANDARD", "SHOP_EPIC", "SHOP_SELLING");
        tabs[EpicTab].Add(Kit.Icon("icons/ui/lock", 38).Ref(out epicLock));
        return Kit.Window("SHOP_TITLE", Close,
            Kit.Row(
                Kit.Column(tabs, Shelves().Grow(), Counter()).Spaced(12).Grow(),
                Kit.Column(
                    Kit.Row(Kit.Row(gold).OnPill().Grow(3), Kit.Row(gems).OnPill().Grow(2)).Tall(72),
                    inventory.Build(UIItemTooltip.State.Sell, "SHOP_NOTHINGTOSELL").With(inventory).Grow()).Spaced(12).Wide(580))
            .Spaced(24));
    }

    private Node Shelves() =>
        Kit.Frame("kit/well").Named("Shelves").Holding(
            Kit.Scroll(wares).Fill(new Insets(18, 16, 10, 16)),
            Kit.Label("", TextStyle.OnDark.Centered).Fill(120).Ref(out emptyNote),
            Kit.Icon("shop/awning", 0).Sized(1116, 76).At(Anchor.Top, 0, 4));

    /// <summary>
    /// The restocking timer and the refresh button share one node, so DrawView can swap them as a
    /// whole for the button that sells everything.
    /// </summary>
    private Node Counter() =>
        Kit.Row(
            Figure.Head().Sized(104).Ref(out merchant),
            Kit.Label("", TextStyle.Body.Sized(27)).Grow().Ref(out patter),
            Kit.Row(
                Kit.Column(
                    Kit.Text("SHOP_RESTOCK", TextStyle.Caption.Centered).OneLine(),
                    Kit.Label("", TextStyle.Strong.Centered).OneLine().Ref(out timer)).Spaced(0).Aligned(Align.Center).Wide(210),
                Kit.Button("UI_REFRESH", ToggleRefresh).Wide(210).Holding(new UIFreeRefresh())).Ref(out buyingAddition),
            Kit.Button(SellAll, ButtonLook.Red, Kit.Text("SHOP_SELLALL", TextStyle.Outlined).OneLine(), sellAllGold)
                .Named("SHOP_SELLALL").With(new PlaySFX()).Ref(out sellAllButton))
        .Tall(104);

    private void DrawMerchant()
    {
        merchant.Show(DataLeaders.leaders[MerchantLeader]);
        epicLock.Active = !HasEpicShop;
        // The note exists only once Build has run, so it is handed over here, before OnShown goes
        // on to fill the shelves.
        wares.WhenEmpty = emptyNote.Node;
    }

    private void DrawView()
    {
        var tab = showingSoldGear ? SellTab : Player.shopStoreType;
        // The tabs' own callbacks lead back through UpdateShop to this method, hence the quiet
        // selection. It also puts the mark back when the epic tab was tapped but is still locked,
        // as the stock has not changed then.
        tabs.SelectQuietly(tab);
        (buyingAddition.Active, sellAllButton.Node.Active) = (!showingSoldGear, showingSoldGear);
        emptyNote.SetKey(showingSoldGear ? "SHOP_NOTHINGSOLD" : shopAdventurer is null ? "SHOP_SOLDOUT" : "SHOP_NOTHINGFITS");
        // The order of the cases matters: selling comes first, and a customer outranks the epic
        // stock, so tab 1 with a customer gives the personal line.
        patter.SetKey(tab switch
        {
            SellTab => "SHOP_PATTER_SELL",
            _ when shopAdventurer is not null => "SHOP_PATTER_PERSONAL",
            EpicTab => "SHOP_PATTER_EPIC",
            _ => "SHOP_PATTER",
        });
        // SetKey has to come first, since the placeholder is replaced in the text it set. With no
        // customer the name is null, and Replace then just removes the placeholder.
        patter.Text = patter.Text.Replace("[NAME]", shopAdventurer?.adventurerName);
    }

    private sealed class Ware : Widget
    {
        private readonly UIItem item = new(122) { mode = UIItemTooltip.State.Buy };
        private readonly CostLabel price = new(CostLabel.Gold, TextStyle.OnDark.Sized(26));

        public void Show(Gear gear, int cost, int verdict)
        {
            item.Show(gear, verdict: verdict);
            // The flag tells the label whether the player can afford it; gold equal to the cost is
            // enough.
            price.Show(cost, Player.gold >= cost);
        }

        protected override Node Build()
        {
            price.Icon.Node.Sized(28);
            return Kit.Column(item, price.Root.Spaced(3)).Named("Ware").Spaced(2);
        }
    }
}
