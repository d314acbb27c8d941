/*
 * Builds the dye window and redraws it from the item's colour string. Build makes a swatch per
 * palette colour and a tab per part; their taps reach OnColorClicked and SelectTab, which lead
 * through UpdateColors back to Draw. Draw works out from the string and colorType which tabs,
 * chips and swatches to show, and then redraws the item and the figure.
 */
using Velmoria.Art;
using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

public sealed partial class UIColorPicker
{
    private const int WeaponParts = 3;
    private const float SwatchSize = 96;

    private readonly ItemFrame item = new(150);

    private Swatch[] swatches = [];
    private Tabs tabs = null!;
    private Plate[] partColors = [];
    private Figure figure = null!;

    protected override Node Build()
    {
        // A swatch's index is its place in Colors and also the number written into the item, so
        // the palette's order must not shift under the swatches.
        swatches = [.. Colors.Select((_, index) => new Swatch(index, () => OnColorClicked(index)))];
        tabs = new Tabs(SelectTab, "GEAR_DYE_PART1", "GEAR_DYE_PART2", "GEAR_DYE_PART3", "GEAR_DYE_PART4");
        // One chip goes on each tab in tab order, so partColors, the tabs and colorType share an
        // index.
        partColors = [.. tabs.Root.Children.Select(tab => tab.Spaced(10).Add(new Node("Colour").Sized(34)).Add(Chip(17)))];
        return Kit.Window("GEAR_DYE_TITLE", Close, Kit.Row(Preview().Wide(560), Palette().Grow()).Spaced(24));
    }

    private static Plate Chip(float radius) => new(Color.White, radius) { OutlineColor = Theme.Ink, OutlineWidth = 3.5f };

    private Node Preview() =>
        Kit.Frame("kit/inset").Holding(Figure.Full().Fill(new Insets(50, 70, 50, 30)).Ref(out figure), item.Root.At(Anchor.TopLeft, 20, -20));

    private Node Palette() =>
        Kit.Column(
            tabs,
            Kit.Grid(SwatchSize, SwatchSize, 10, swatches.Select(swatch => swatch.Root)).OnWell().Aligned(Align.Center).Grow(),
            Kit.Row(
                Kit.IconButton(CostLabel.Gems, "UI_UNLOCKALL", ShowPurchaseAll, ButtonLook.Cool),
                Kit.Spacer(),
                Kit.Button("UI_CANCEL", Close).Wide(240),
                Kit.Button("UI_CONFIRM", Confirm, ButtonLook.Green).Wide(280)));

    private void Draw(Gear dyed)
    {
        var parts = dyed.type == GearData.GearType.Weapon ? WeaponParts : partColors.Length;
        // Going from an item with part 3 chosen to a weapon with three parts gives Math.Min(3, 2)
        // = 2, so a hidden tab is not left selected.
        colorType = Math.Min(colorType, parts - 1);
        tabs.SelectQuietly(colorType);

        // The first entry is the outline's and is skipped: "5,2,7" gives used = [2, 7]. Text that
        // is no number becomes -1, as does a part beyond the list in UsedOn, and -1 selects no
        // swatch.
        var used = dyed.colors.Split(',').Skip(1).Select(text => int.TryParse(text, out var index) ? index : -1).ToArray();
        foreach (var (part, chip) in partColors.Index())
        {
            tabs[part].Active = part < parts;
            chip.Color = ArtColors.instance.ArmorColorAt(UsedOn(part)) ?? Color.Clear;
        }

        foreach (var (index, swatch) in swatches.Index())
        {
            swatch.Show(Colors[index], selected: index == UsedOn(colorType));
        }

        item.ShowGear(dyed);
        figure.Show(UIAdventurerGear.Wearer);

        int UsedOn(int part) => part < used.Length ? used[part] : -1;
    }

    private sealed class Swatch(int index, Action onTap) : Widget
    {
        private readonly Plate paint = Chip(18);

        private Node ring = null!;
        private Node padlock = null!;
        private Label level = null!;

        public void Show(ArtData.ArmorColor color, bool selected)
        {
            (paint.Color, ring.Active, padlock.Active) = (color.color, selected, !color.owned);
            // The level is written just for a locked colour that comes with a level. For the rest
            // the label is emptied, which also clears it once the colour is owned.
            var awaitsLevel = !color.owned && color.ownage == ArtData.ColorOwnage.UnlocksAtLevel;
            level.Text = awaitsLevel ? GetText("GEAR_DYE_LEVEL").Replace("[VAL]", $"{color.level}") : "";
        }

        protected override Node Build() =>
            new Node($"Colour {index}",
                new Node("Shine").Sized(34, 10).At(Anchor.TopLeft, 12, -11).With(new Plate(Color.White.WithAlpha(0.35f), 5)),
                new Node("Selected", Kit.Icon("icons/ui/check", 54)).Fill(-4)
                    .With(new Plate(Color.Clear, 22) { OutlineColor = Theme.Go, OutlineWidth = 7 }).Ref(out ring),
                Kit.Icon("icons/ui/lock", 38).At(Anchor.TopRight, -4, -4).Ref(out padlock),
                Kit.Label("", TextStyle.Outlined.Sized(26)).OneLine().Sized(SwatchSize, 34).At(Anchor.Bottom, 0, 4).Ref(out level))
            .With(paint).Tappable(onTap);
    }
}
