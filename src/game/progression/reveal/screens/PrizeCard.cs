/*
 * Draws one prize as a card that can be tapped. Build lays out the nodes and stores references to
 * them, and Show fills them in, so the card has to be built before Show is called. Only Show
 * changes the stored prize, so a tap explains the prize shown last.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.Micro;

namespace Velmoria.UI;

/// <summary>A prize on a card, lit from behind in its quality's colour.</summary>
public sealed class PrizeCard : Widget
{
    private readonly ItemFrame frame = new(150);

    private Prize? prize;
    private Image icon = null!;
    private Image glow = null!;
    private Label amount = null!;
    private Label title = null!;

    public void Show(Prize shown)
    {
        prize = shown;
        (icon.Sprite, amount.Text, title.Text) = (shown.Icon, shown.Amount, shown.Name);
        // Gold, gems and other prizes without an item fall back to gold.
        glow.Color = shown.Item is { } item ? General.GetQualityColor(item.quality) : Theme.Gold;
        amount.Color = Color.Lerp(glow.Color, Color.White, 0.45f);
        frame.ShowGear(shown.Item).Root.Active = shown.Item is not null;
    }

    private void Explain()
    {
        // An item wins over the prize's own action; with neither, as for gold or gems, a tap does
        // nothing.
        if (prize?.Item is { } item)
        {
            UIItemTooltip.Show(item);
        }
        else
        {
            prize?.Explain?.Invoke();
        }
    }

    protected override Node Build() =>
        Kit.Column(
                new Node("Picture", Kit.Icon("kit/glow", 250).Ref(out glow), Kit.Icon(null, 156).Ref(out icon), frame).Tall(168),
                Kit.Label("", TextStyle.Title).OneLine().Tall(52).Ref(out amount),
                Kit.Label("", TextStyle.Strong.Sized(27).Centered).Tall(72).Ref(out title))
            .Named("Prize").OnCard().Spaced(2).Sized(290, 334).Do(card => card.SetSelected(true)).Tappable(Explain);
}
