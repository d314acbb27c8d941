using Velmoria.Data;
using Velmoria.Icons;

namespace Velmoria.UI;

/// <summary>A cell that shows one item and opens its tooltip when tapped.</summary>
public sealed class UIItem(float size = 120) : Widget
{
    private readonly ItemFrame frame = new(size);

    private Image arrow = null!;
    private Button button = null!;

    public Gear? gear { get; private set; }

    /// <summary>Shown, but of no use in the slot being filled. A tap says why.</summary>
    public bool disabled { get; private set; }

    /// <summary>What the tooltip offers to do with the item.</summary>
    public UIItemTooltip.State mode { get; init; }

    /// <summary>The tooltip offers to lock the item against being sold.</summary>
    public bool lockable { get; init; }

    /// <param name="item">Null for an empty cell.</param>
    /// <param name="verdict">Above 0 marks the item as better than what is worn, below 0 as worse.</param>
    public UIItem Show(Gear? item, bool disabled = false, int verdict = 0)
    {
        (gear, this.disabled) = (item, disabled);
        (Root.Name, Root.Opacity, Root.TakesInput) = (item is null ? "Empty Cell" : $"Item {item.guid}", disabled ? 0.55f : 1, item is not null);
        button.Enabled = item is not null;
        arrow.Sprite = FittingStrip.ArrowFor(verdict);
        Redraw();
        return this;
    }

    public void ShowTooltip()
    {
        if (gear is null || Minigame.MinigameManager.instance is not null)
        {
            return;
        }

        if (disabled)
        {
            UIPopup.ShowText(GearTexts.WhyUnusable(gear, UIAdventurerGear.Wearer, UIAdventurerGear.ChosenSlot));
        }
        else
        {
            UIItemTooltip.Show(gear, mode, this);
        }
    }

    internal void Redraw()
    {
        frame.ShowGear(gear, disabled);
        if (disabled)
        {
            frame.Border.Color = Color.Grey;
        }
    }

    protected override Node Build() =>
        new Node("Item", frame.Root.Named("Frame"), Kit.Icon(null, size * 0.4f).Named("Verdict").At(Anchor.TopRight, 3, 3).Ref(out arrow))
            .Sized(size).Tappable(ShowTooltip).Ref(out button);
}
