/*
 * Builds and redraws the popup in which a product is bought. Popup lays it out with empty texts,
 * and DrawOffer fills them from the offer, the count and the picked rune. The buttons do not touch
 * the labels: they call ChangeCount, ShowRuneTooltip or ConfirmPurchase, and the first two change
 * the state and then call DrawOffer.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.Micro;

namespace Velmoria.UI;

// The item popup, which every product shares.
public sealed partial class UIFairyShop
{
    private const int LargeStep = 10;

    private readonly CostLabel goldValue = new(CostLabel.Gold, TextStyle.Heading.Sized(56));
    private readonly CostLabel gemCost = new(CostLabel.Gems, TextStyle.Outlined);
    /// <summary>
    /// A cell's position is its rune type, the same number that selectedShard holds.
    /// </summary>
    private readonly ItemFrame[] runeCells = [.. Enumerable.Range(0, General.AttributeCount).Select(_ => new ItemFrame(112))];

    private Label title = null!;
    private Image icon = null!;
    private Label description = null!;
    private Node runes = null!;
    private Label selectedRune = null!;
    private Node counter = null!;
    private Label textCount = null!;
    private Button buyButton = null!;

    public Node ItemPopup { get; } = new("ItemPopup");

    private Node Popup()
    {
        var product = Kit.Row(
            new Node("Picture", Kit.Icon("kit/rays", 290).Do<Image>(rays => rays.Color = Theme.Gold), Kit.Icon(null, 200).Ref(out icon)).Sized(260, 240),
            Kit.Label("", TextStyle.Body.Sized(31)).Grow().Ref(out description),
            goldValue);
        var buy = Kit.Button(ConfirmPurchase, ButtonLook.Green, Kit.Text("UI_BUY", TextStyle.Outlined).OneLine(), gemCost)
            .Named("Buy").Spaced(22).Wide(420).Ref(out buyButton);
        // Closing only hides the popup; the offer and count stay as they are until TogglePopup
        // sets them again.
        return Kit.Window("", () => ItemPopup.Active = false, Kit.Column(product, RunePicker(), Counter(), Kit.Row(buy)).Spaced(22), 900)
            .RefTitle(out title);
    }

    private Node RunePicker() =>
        Kit.Column(
                Kit.Row(runeCells.Select((cell, rune) => cell.Root.Named($"Rune {rune}").Tappable(() => ShowRuneTooltip(rune)))).Spaced(12),
                Kit.Label("", TextStyle.Strong.Centered).Ref(out selectedRune))
            .OnInset().Spaced(8).Ref(out runes);

    private Node Counter() =>
        Kit.Row(
                LargeStepButton(-LargeStep),
                Kit.RoundButton("icons/ui/minus", () => ChangeCount(-1)),
                Kit.Row(Kit.Label("", TextStyle.Heading.Centered).OneLine().Ref(out textCount)).Framed("kit/field").Sized(150, 76),
                Kit.RoundButton("icons/ui/plus", () => ChangeCount(1)),
                LargeStepButton(LargeStep))
            .Unmirrored().Ref(out counter);

    /// <summary>
    /// The format writes the sign both ways, so steps of 10 and -10 read "+10" and "-10".
    /// </summary>
    private Node LargeStepButton(int step) =>
        Kit.Button(() => ChangeCount(step), ButtonLook.Wood, Kit.Label($"{step:+0;-0}", TextStyle.Outlined).OneLine()).Sized(130, 72);

    private void DrawOffer()
    {
        title.SetKey(offer.TitleKey);
        icon.Sprite = Sprite.Named(offer.Icon);
        (description.Node.Active, goldValue.Show(offer.goldValue).Root.Active) = (!offer.IsGold, offer.IsGold);
        // Only gold packs lack a description. The label then keeps its earlier text, which does
        // not show because its node was hidden above.
        if (offer.DescriptionKey is { } key)
        {
            description.SetKey(key);
        }

        (counter.Active, textCount.Text) = (offer.SoldByCount, $"{PurchaseCount}");
        // The price covers the whole count, so 3 tokens at 15 gems show 45. Having too few gems
        // affects how the cost is shown but not the button's look, since Refusal does not consider
        // gems.
        gemCost.Show(Price, affordable: Price <= Profile.gems);
        // A refused offer only changes the button's look; it can still be tapped, and
        // ConfirmPurchase then tells the player the reason.
        buyButton.SetLook(Refusal is null ? ButtonLook.Green : ButtonLook.Wood);
        DrawRunes();
    }

    private void DrawRunes()
    {
        runes.Active = offer.productId == GemShopData.Rune;
        // The text key is built from the rune's index, such as COMMON_STAT2 for the third cell, so
        // the order of the cells must match the numbering of the keys.
        selectedRune.SetKey(selectedShard < 0 ? "FAIRY_PICKRUNE" : $"COMMON_STAT{selectedShard}");
        foreach (var (rune, cell) in runeCells.Index())
        {
            cell.Show(IconsGear.GetResourceIcon(GearData.ResourceType.Rune, rune), rune == selectedShard ? Color.Green : Color.White);
        }
    }
}
