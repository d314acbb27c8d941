/*
 * Pairs a picture of the wearer and a card of their current gear with an inventory list for one
 * slot. Build lays out the tree and captures the nodes that change; OnShown then fills them from
 * the inventory widget's adventurer, slotIndex and currentGear, so these have to be set by the
 * time the window is shown. The list gets a button of its own that leads to the gear shop.
 */
using Velmoria.Art;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>The window in which a gear slot is filled: who is being equipped, what they wear there now, and the inventory.</summary>
public sealed class UIMiniInventory : Screen<UIMiniInventory>
{
    private readonly UIInventory inventory = new();
    private readonly ItemCard worn = new();

    /// <summary>
    /// These are null until Build runs, where the Ref and RefTitle calls assign them; OnShown needs
    /// the tree built first.
    /// </summary>
    private Figure figure = null!;
    private Label title = null!;
    private Label wearerName = null!;
    private Label wearerClass = null!;
    private Node bare = null!;

    protected override void OnShown()
    {
        // Without an adventurer there is nobody to describe, so title, figure and card all keep
        // what they last held.
        if (inventory.adventurer is not { } wearer)
        {
            return;
        }

        title.SetKey(UIAdventurerGear.NameKeyOf(inventory.slotIndex));
        figure.Show(wearer);
        wearerName.Text = wearer.adventurerName;
        wearerClass.Text = $"{GetText(wearer.role.nameKey)} - {GetText("ITEM_LEVEL")} {wearer.level}";
        (worn.Root.Active, bare.Active) = (inventory.currentGear is not null, inventory.currentGear is null);
        // The line above leaves either the card or the empty note active, so the card needs
        // filling only when there is gear.
        if (inventory.currentGear is { } gear)
        {
            worn.Show(gear);
        }
    }

    protected override Node Build() =>
        Kit.Window("", Close,
            Kit.Row(Wearer().Wide(700), inventory.Build(UIItemTooltip.State.Default, "GEAR_NONEFORSLOT", ShopButton()).Grow()).Spaced(24))
        .Named("Mini Inventory").RefTitle(out title).With(inventory);

    private static Node ShopButton() => Kit.IconButton("icons/menu/Shop", "GEAR_GOSHOPPING", () => Panels.Open(PanelId.GearShop));

    /// <summary>
    /// The arrow comes from FittingStrip.ArrowFor, so the legend follows whatever sprites that
    /// method gives for a verdict: 1 for better, -1 for worse.
    /// </summary>
    private static Node Legend(int verdict, string key) =>
        Kit.Row(Kit.Icon(null, 40).Do<Image>(arrow => arrow.Sprite = FittingStrip.ArrowFor(verdict)), Kit.Text(key, TextStyle.Caption).OneLine())
            .Spaced(8).Aligned(Align.Start);

    private Node Wearer() =>
        Kit.Column(
            Kit.Row(
                Figure.Full().Sized(320, 0).Ref(out figure),
                Kit.Column(
                    Kit.Label("", TextStyle.Heading.Sized(34)).Ref(out wearerName),
                    Kit.Label("", TextStyle.Caption).Ref(out wearerClass),
                    Kit.Divider(),
                    Legend(1, "GEAR_LEGEND_BETTER"),
                    Legend(-1, "GEAR_LEGEND_WORSE")).Spaced(6).Aligned(Align.Start).Grow()).Grow(),
            Kit.Text("GEAR_WORN", TextStyle.Heading.Sized(32).Centered).OneLine(),
            Kit.Column(worn, Kit.Text("GEAR_SLOTEMPTY", TextStyle.Body.In(Theme.Wood).Centered).Tall(150).Ref(out bare)).OnCard().Padded(24))
        .Spaced(8);
}
