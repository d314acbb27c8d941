using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The construction menu: a page of buildings and a page of decorations.</summary>
public sealed partial class UIBuildingsShop : Screen<UIBuildingsShop>
{
    private const int BuildingsTab = 0, PropsTab = 1;

    public void SelectBuildings() => SelectTab(BuildingsTab);

    public void SelectProps() => SelectTab(PropsTab);

    protected override void OnShown() => UpdateBuildings();

    /// <summary>What can be built comes first. The huts share one entry, which offers the next of them.</summary>
    private static IEnumerable<Buildings.Building> Listed(Players.Player.HQData hq) =>
        hq.buildings.Prepend(hq.huts.Find(hut => !hut.owned) ?? hq.huts[0])
            .Where(building => building.owned || !BuildingInfo.IsClosed(building.type))
            .OrderBy(building => building.owned);

    private void UpdateBuildings()
    {
        entries.Show(Listed(Players.localPlayer.data.HQ), (entry, building) => entry.Show(building));
        buildingsPage.Progress = 0;
    }

    private void SelectTab(int tab)
    {
        tabs.SelectQuietly(tab);
        (buildingsPage.Node.Active, propsPage.Active) = (tab == BuildingsTab, tab == PropsTab);
    }
}
