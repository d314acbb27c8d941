/*
 * Adds the HUD straight to the scene, and the two building screens as panels.
 */
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddHud()
    {
        scene.Add(UIHQ.Create());
        AddPanel(PanelId.BuildingPopup, UIBuildingPopup.Create());
        AddPanel(PanelId.BuildingShop, UIBuildingsShop.Create());
    }
}
