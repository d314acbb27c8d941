/*
 * Lays out the construction window as a tab strip above two pages, with buildings shown and
 * decorations hidden at first, and stores the references through which SelectTab later swaps them.
 */
using Velmoria.Misc;

namespace Velmoria.UI;

public sealed partial class UIBuildingsShop
{
    private readonly Rows<UIBuildingsShopEntry> entries = new(() => new UIBuildingsShopEntry(), Kit.Grid(0, 610, columns: 4));
    private Tabs tabs = null!;
    private ScrollView buildingsPage = null!;
    private Node propsPage = null!;

    protected override Node Build()
    {
        var props = new UIProps();
        // The captions stand in the order of BuildingsTab (0) and PropsTab (1), the indexes that
        // SelectTab compares.
        tabs = new Tabs(SelectTab, "BUILDINGS_TAB", "DECORATIONS_TAB");
        var pages = Kit.Column(
            Kit.Row(tabs.Root.Wide(760)),
            Kit.Scroll(entries).Grow().Ref(out buildingsPage),
            props.Root.Grow().Hidden().Ref(out propsPage));
        var window = Kit.Window("BUILDINGS_TITLE", Close, pages);
        window.Children[0].Add(new PursePill().Root);
        return window.Holding(props.Popup).With(new UIDisablesMobileCamera());
    }
}
