/*
 * Builds the six slot cells and stands them in two columns. Create makes the controller and hangs
 * it on the row; a tap on a cell calls SelectSlot with that cell's index, and DrawSlots fills the
 * cells through Cell.Show. The same index runs through slotKinds, cells and the wearer's gear
 * slots.
 */
using Velmoria.Data;
using Velmoria.Icons;
using Velmoria.UIFX;

namespace Velmoria.UI;

public sealed partial class UIAdventurerGear
{
    private const float SlotSize = 108;

    /// <summary>
    /// The position in this table is the slot number, by which NameKeyOf and Cell.Build look things
    /// up. Reordering it would give slots the wrong name and outline.
    /// </summary>
    private static readonly (string Key, string Outline)[] slotKinds =
    [
        ("ITEM_HEAD", "icons/gear/slot-head"),
        ("ITEM_CHEST", "icons/gear/slot-chest"),
        ("ITEM_LEGS", "icons/gear/slot-legs"),
        ("ITEM_TRINKET", "icons/gear/slot-trinket"),
        ("UI_MAINHAND", "icons/gear/slot-main"),
        ("UI_OFFHAND", "icons/gear/slot-off"),
    ];

    private readonly Cell[] cells;

    private UIAdventurerGear() => cells = [.. Enumerable.Range(0, Equipment.Slots).Select(index => new Cell(index, () => SelectSlot(index)))];

    /// <summary>The slots, named "Slot 0" to "Slot 5", in two columns with room for the figure between them.</summary>
    public static Node Create()
    {
        var slots = new UIAdventurerGear();
        // Trinket opens the second column, so the slots below it stand before the spacer and the
        // rest after it.
        return Kit.Row(Stack(slots.cells[..GearSlot.Trinket]), Kit.Spacer(), Stack(slots.cells[GearSlot.Trinket..])).Named("Gear").With(slots);

        static Node Stack(Cell[] cells) => Kit.Column(cells.Select(cell => cell.Root)).Spaced(12).Aligned(Align.Center);
    }

    internal static string NameKeyOf(int slot) => slotKinds[slot].Key;

    private sealed class Cell(int slot, Action onTap) : Widget
    {
        private readonly ItemFrame frame = new(SlotSize);

        private Node outline = null!;
        private Node marker = null!;

        public void Show(Gear? item, bool improvable)
        {
            // A two-hander is drawn again, in grey, in the hand that it is not stored in.
            var echo = item is not null && item.slotIndex != slot;
            // A two-hander stored in slot 4 and drawn by cell 5 is an echo: grey, at 0.6 opacity
            // and without its border.
            frame.ShowGear(item, greyedOut: echo).Border.Node.Active = item is not null && !echo;
            (frame.Root.Opacity, outline.Active, marker.Active) = (echo ? 0.6f : 1, item is null, improvable);
        }

        protected override Node Build() =>
            new Node($"Slot {slot}",
                frame,
                Kit.Icon(slotKinds[slot].Outline, SlotSize * 0.66f).Ref(out outline),
                Kit.Icon("icons/ui/upgrade", SlotSize * 0.4f).Named("Better Item").Astride(Anchor.TopRight, -12, -12)
                    .With(new AttentionGrabber()).Hidden().Ref(out marker))
            .Sized(SlotSize).Tappable(onTap);
    }
}
