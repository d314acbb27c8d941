/*
 * Joins a list of pieces, two tabs, the rune picker and the forging effect in one window. Both
 * tabs hold a reference back to it and send their set to UpdateGearOptions, so the list at the
 * side serves whichever is shown. A tapped row comes back through OnPieceTapped and ends in the
 * crafting tab.
 */
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.Icons;

namespace Velmoria.UI;

/// <summary>The forge's window: the pieces of one legendary set, beside either the crafting tab or the browser of sets.</summary>
public sealed class UIForge : Screen<UIForge>
{
    /// <summary>
    /// These numbers follow the order of the captions given to Tabs in the constructor, so the two
    /// must change together.
    /// </summary>
    public const int CraftingTab = 0;
    public const int SetsTab = 1;

    private readonly Tabs tabs;
    private readonly Rows<Piece> pieces;
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.OnDark);

    private Node runeSelection = null!;

    public UIForge()
    {
        crafting = new UICrafting(this);
        forgeSets = new UIForgeSets(this);
        tabs = new Tabs(SelectTab, "UI_FORGE_CRAFTTAB", "UI_FORGE_SETSTAB");
        pieces = new Rows<Piece>(() => new Piece(OnPieceTapped), Kit.Column().Spaced(6));
    }

    public UICrafting crafting { get; }

    public UIForgeSets forgeSets { get; }

    public ForgingEffect forging { get; } = new();

    public void SelectTab(int tabIndex)
    {
        // Marks the tab as well as switching the content, because UIForgeSets also calls this
        // method, without a tap on the tabs.
        tabs.SelectQuietly(tabIndex);
        (crafting.Root.Active, forgeSets.Root.Active) = (tabIndex == CraftingTab, tabIndex == SetsTab);
    }

    public void ShowRunePicker(bool shown) => runeSelection.Active = shown;

    /// <summary>Lists the pieces of a set and marks the chosen one.</summary>
    public void UpdateGearOptions(LegendaryGear.LegendarySet set, int chosen)
    {
        // When chosen is UICrafting.None, or -1, it equals no index and no row is marked.
        pieces.Show(set.gear.Index(), (row, piece) => row.Show(piece.Index, piece.Item, piece.Index == chosen));
        // Refreshed along with the list, so the balance is redrawn after a craft, when ForgeItem
        // calls UpdateInfo.
        gold.Show(Players.localPlayer.gold);
    }

    protected override void OnShown()
    {
        ShowRunePicker(false);
        SFX.PlaySFX("OpenForge");
    }

    protected override Node Build() =>
        Kit.Window("BUILDING_FORGE", Close,
            Kit.Column(
                Kit.Row(tabs.Root.Wide(680), Kit.Spacer(), Kit.Row(gold).OnPill().Tall(72)),
                Kit.Row(pieces.Root.Wide(340), crafting.Root.Grow(), forgeSets.Root.Grow().Hidden()).Grow()))
        .Holding(
            Kit.Window("UI_FORGE_CHOOSERUNE", () => ShowRunePicker(false), new UIResources(crafting), 1100).Hidden().Ref(out runeSelection),
            forging.Root.Hidden());

    private void OnPieceTapped(int index)
    {
        if (forgeSets.IsShown)
        {
            // Must come before SelectGearType: taking over the set resets the piece to None, which
            // would wipe out the tap if it came second.
            forgeSets.SelectSet();
        }

        crafting.SelectGearType(index);
    }

    private sealed class Piece(Action<int> onTap) : Widget
    {
        private readonly ItemFrame frame = new(82);

        private Label sort = null!;
        private int place;

        public void Show(int index, Gear gear, bool selected)
        {
            (place, Root.Name, sort.Text) = (index, $"Piece {index}", GearTexts.Sort(gear));
            frame.ShowGear(gear);
            Root.SetSelected(selected);
        }

        /// <summary>
        /// The tap handler is bound once but reads place when tapped, so a row that is shown again
        /// with another index reports the new one.
        /// </summary>
        protected override Node Build() =>
            Kit.Row(frame, Kit.Label("", TextStyle.Strong.Sized(27)).Grow().Ref(out sort))
                .OnCard().Padded(new Insets(12, 6, 12, 10)).Spaced(12).Tall(102).Tappable(() => onTap(place));
    }
}
