/*
 * Lays out the decoration shop, a scrolling grid of cards above a count of those placed, and the
 * popup that sells one decoration. A tapped card calls ShowPopup, which sets mProp and mColorId
 * and has FillPopup write them into the popup. The popup's nodes are made on the first use of
 * Popup, which OnShown brings about; until then propName, swatches, shapesSection and buyButton
 * are null, so FillPopup must not run earlier.
 */
using Velmoria.HQ;

namespace Velmoria.UI;

public sealed partial class UIProps
{
    private readonly Lawn preview = new(margin: 44);
    private readonly CostLabel cost = new(CostLabel.Gold, TextStyle.Outlined);
    private readonly Rows<Lawn> shapes = new(() => new Lawn(margin: 8), Kit.Grid(0, 84, columns: 6));
    private Rows<Card> catalogue = null!;
    private Label placed = null!, propName = null!;
    private Button buyButton = null!;
    private Node swatches = null!, shapesSection = null!;

    /// <summary>The buy popup, which the shop lays over its whole window.</summary>
    public Node Popup => field ??= Kit.Window("", () => Popup.Active = false, PopupContent(), 1140)
        .Named("Decoration Popup").RefTitle(out propName).Hidden();

    protected override Node Build()
    {
        // The lambda is needed because ShowPopup's optional colour keeps it from converting to an
        // action of one int.
        catalogue = new Rows<Card>(() => new Card(id => ShowPopup(id)), Kit.Grid(0, 296, columns: 6));
        return Kit.Column(Kit.Scroll(catalogue).Grow(), Kit.Label("", TextStyle.Caption.Centered).Ref(out placed)).Spaced(8);
    }

    /// <summary>
    /// Sets the icon on each call, because one label serves both currencies: the popup's label is
    /// made with gold and must turn to a gem when needed.
    /// </summary>
    private static void ShowPrice(CostLabel label, PropDB.Decoration kind) =>
        label.Show(kind.price.cost, CanAfford(kind)).Icon.Sprite = Sprite.Named(CostsGems(kind) ? CostLabel.Gems : CostLabel.Gold);

    /// <summary>
    /// Makes as many swatches as the largest number of variances in the list, so the row suits each
    /// decoration: if that is 6, one with 3 has the last three hidden by FillPopup.
    /// </summary>
    private Node PopupContent() => Kit.Row(
        preview.Root.Sized(420),
        Kit.Column(
            Kit.Text("DECORATIONS_COLOUR", TextStyle.Strong),
            Kit.Row(Enumerable.Range(0, PropDB.props.Max(kind => kind.variances.Length)).Select(Swatch))
                .Spaced(12).Aligned(Align.Start).Ref(out swatches),
            Kit.Column(Kit.Text("DECORATIONS_SHAPES", TextStyle.Caption), shapes).Spaced(8).Ref(out shapesSection),
            Kit.Spacer(),
            Kit.Button(PurchaseProp, ButtonLook.Green, Kit.Text("UI_BUY", TextStyle.Outlined).OneLine(), cost)
                .Named("UI_BUY").Ref(out buyButton))
            .Spaced(12).Tall(420).Grow()).Spaced(36);

    /// <summary>
    /// The check mark must stay the first child, since FillPopup switches Children[0] to mark the
    /// chosen colour.
    /// </summary>
    private Node Swatch(int index) =>
        new Node($"Colour {index}", Kit.Icon("icons/ui/check", 56).At(0, 0)).Sized(86)
            .With(new Plate(Color.White, 43) { OutlineColor = Theme.Ink, OutlineWidth = 4 }).Tappable(() => SelectColor(index));

    private void FillPopup()
    {
        propName.SetKey(mProp.nameKey);
        preview.Show(mProp, mColorId);
        ShowPrice(cost, mProp);
        // Wood is just a look: a press still reaches PurchaseProp, which names the refusal.
        buyButton.SetLook(CanAfford(mProp) ? ButtonLook.Green : ButtonLook.Wood);
        shapesSection.Active = mProp.shapes.Length > 1;
        shapes.Show(Enumerable.Range(0, mProp.shapes.Length), (lawn, shape) => lawn.Show(mProp, mColorId, shape));
        foreach (var (index, swatch) in swatches.Children.Index())
        {
            swatch.Active = index < mProp.variances.Length;
            swatch.Require<Plate>().Color = mProp.variances.ElementAtOrDefault(index);
            swatch.Children[0].Active = index == mColorId;
        }
    }

    /// <summary>One decoration of the catalogue.</summary>
    private sealed class Card(Action<int> onTap) : Widget
    {
        private readonly Lawn picture = new(margin: 14);
        private readonly CostLabel price = new(CostLabel.Gold, TextStyle.Strong);
        private Label name = null!;
        private int id;

        public void Show(PropDB.Decoration kind)
        {
            id = kind.id;
            name.SetKey(kind.nameKey);
            picture.Show(kind, colour: 0);
            ShowPrice(price, kind);
        }

        /// <summary>
        /// The tap reads id when it happens, so a card that is filled again opens the decoration it
        /// shows last.
        /// </summary>
        protected override Node Build() =>
            Kit.Column(picture.Root.Grow(), Kit.Label("", TextStyle.Strong.Sized(26).Centered).OneLine().Tall(36).Ref(out name), price)
                .OnCard().Padded(new Insets(14, 14, 14, 18)).Spaced(4).Tappable(() => onTap(id));
    }
}
