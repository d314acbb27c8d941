/*
 * Shows the item of the slot chosen on the gear screen and offers four actions on it. It holds no
 * item itself: OnShown reads currentGear from UIAdventurerGear.instance, and each button calls
 * back into that same instance.
 */
using Velmoria.Icons;
using Velmoria.UIFX;

namespace Velmoria.UI;

/// <summary>What can be done with the item in a filled gear slot.</summary>
public sealed class UISlotPopup : Screen<UISlotPopup>
{
    private readonly ItemFrame slotClone = new(144);

    private Label title = null!;
    private Label kind = null!;

    private static UIAdventurerGear? Slots => UIAdventurerGear.instance;

    protected override void OnShown()
    {
        // With no gear screen or an empty slot, the frame and texts keep what they last showed.
        if (Slots?.currentGear is { } gear)
        {
            slotClone.ShowGear(gear);
            title.SetKey(gear.nameKey);
            (title.Color, kind.Text) = (ItemCard.NameColor(gear), GearTexts.Kind(gear));
        }
    }

    /// <summary>
    /// The button lambdas look up Slots when pressed, not when built, so they act on the instance
    /// of that moment and do nothing if there is none.
    /// </summary>
    protected override Node Build() =>
        Kit.Veil(Close,
            Kit.Panel(null, Close,
                Kit.Row(
                    slotClone,
                    Kit.Column(
                        Kit.Label("", TextStyle.Outlined with { Size = 36, Align = TextAlign.Start }).Ref(out title),
                        Kit.Label("", TextStyle.Caption).OneLine().Ref(out kind)).Spaced(4).Aligned(Align.Start).Grow()).Spaced(20),
                Kit.Divider(),
                Kit.Grid(0, Theme.ButtonHeight, 2,
                    Kit.IconButton("icons/ui/info", "GEAR_DETAILS", () => Slots?.ShowTooltip()),
                    Kit.IconButton("icons/gear/dye", "GEAR_DYE", () => Slots?.ShowColorPicker()),
                    Kit.IconButton("icons/gear/bag", "GEAR_TAKEOFF", () => Slots?.Unequip(replacing: false)),
                    Kit.IconButton("icons/gear/swap", "GEAR_REPLACE", () => Slots?.ReplaceItem(), ButtonLook.Green)))
            .Wide(760).Hug(Fit.Height).With(new OpenFX()))
        .Named("Slot Popup");
}
