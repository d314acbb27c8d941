/*
 * Builds one window that serves for viewing, comparing, buying and selling. The parts are created
 * together in Build and then switched on and off per item: SetComparing sets the width and shows
 * the worn and change columns, while ShowActions picks the buttons. Those buttons call
 * EquipViewed, BuyGold, BuyGems and ChangeLockedState.
 */
using Velmoria.Audio;
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class UIItemTooltip
{
    private const float SingleWidth = 840;
    private const float ComparingWidth = 1740;

    /// <summary>
    /// Holds the item being viewed. The worn one is on comparison, in the GEAR_WORN column.
    /// </summary>
    private readonly ItemCard equipped = new();
    private readonly ItemCard comparison = new();
    private readonly ItemGain gain = new();
    private readonly FittingStrip fitting = new();
    private readonly CostLabel gold = new();
    private readonly CostLabel goldCost = new(CostLabel.Gold, TextStyle.Outlined);
    private readonly CostLabel gemCost = new(CostLabel.Gems, TextStyle.Outlined);
    private readonly OpenFX opening = new();

    private Node panel = null!;
    private Node viewedCard = null!;
    private Node viewedCaption = null!;
    private Node wornColumn = null!;
    private Node gainColumn = null!;
    private Node worth = null!;
    private Node lockButton = null!;
    private Node equipButton = null!;
    private Node sellButton = null!;
    private Node buyButtons = null!;
    private Image lockIcon = null!;
    private Label lockText = null!;
    private Label fits = null!;

    protected override Node Build() =>
        Kit.Veil(Close,
            Kit.Panel(null, Close, Cards(), fitting, Kit.Label("", TextStyle.Strong.Centered).Named("Fits").Ref(out fits), Actions())
                .Wide(SingleWidth).Hug(Fit.Height).With(opening).Ref(out panel))
        .Named("Item Tooltip");

    private static Node Caption(string key) => Kit.Text(key, TextStyle.Heading.Sized(32).Centered).OneLine();

    private static Node BuyButton(Action buy, ButtonLook look, CostLabel cost) =>
        Kit.Button(buy, look, Kit.Text("UI_BUY", TextStyle.Outlined).OneLine(), cost);

    /// <summary>
    /// The middle column grows into what the fixed ones leave. With nothing to compare, both side
    /// columns and the middle caption are hidden and the viewed card has the width to itself.
    /// </summary>
    private Node Cards() =>
        Kit.Row(
            Kit.Column(Caption("GEAR_WORN"), Kit.Column(comparison).OnCard().Padded(24).Grow()).Spaced(8).Wide(590).Ref(out wornColumn),
            Kit.Column(
                Caption("GEAR_CANDIDATE").Ref(out viewedCaption),
                Kit.Column(equipped).OnCard().Padded(24).Grow().Ref(out viewedCard)).Spaced(8).Grow(),
            Kit.Column(Caption("GEAR_CHANGE"), gain.Root.Grow()).Spaced(8).Wide(436).Ref(out gainColumn));

    /// <summary>
    /// The buttons share one row because ShowActions activates just those that suit the state.
    /// Equip and Sell both run EquipViewed, which tells them apart by state; the Enter key is bound
    /// to Equip alone.
    /// </summary>
    private Node Actions() =>
        Kit.Row(
            Kit.Row(Kit.Text("GEAR_SELLSFOR", TextStyle.Caption).OneLine(), gold).Spaced(8).Aligned(Align.Start).Grow().Ref(out worth),
            Kit.Button(ChangeLockedState, ButtonLook.Cool,
                    Kit.Icon(null, 44).Ref(out lockIcon), Kit.Label("", TextStyle.Outlined).OneLine().Ref(out lockText))
                .Named("Lock Button").Padded(new Insets(18, 4, 24, 14)).With(new PlaySFX()).Ref(out lockButton),
            Kit.Button("UI_EQUIP", EquipViewed, ButtonLook.Green).Wide(200).OnKey(Key.Enter).Ref(out equipButton),
            Kit.Button("UI_SELL", EquipViewed, ButtonLook.Green).Wide(180).Ref(out sellButton),
            Kit.Row(
                BuyButton(BuyGems, ButtonLook.Cool, gemCost).Named("Buy For Gems").Wide(340),
                BuyButton(BuyGold, ButtonLook.Green, goldCost).Named("Buy For Gold").Wide(390))
            .Ref(out buyButtons));

    /// <summary>
    /// ShowTooltip gets here before it opens the panel, so width and bounce are settled by then. A
    /// window wider than Kit.WidestBouncingWindow opens without the bounce.
    /// </summary>
    private void SetComparing(bool comparing)
    {
        wornColumn.Active = gainColumn.Active = viewedCaption.Active = comparing;
        viewedCard.SetSelected(comparing);
        var width = comparing ? ComparingWidth : SingleWidth;
        panel.Wide(width);
        opening.bounce = width <= Kit.WidestBouncingWindow;
    }
}
