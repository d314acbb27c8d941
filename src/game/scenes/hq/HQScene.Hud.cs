using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddHud()
    {
        // TODO: the ostrel's level, its purse, the menu and the building panels.
        var settings = Kit.MenuButton("icons/ui/settings", "UI_SETTINGS", () => Panels.Flip(PanelId.Settings));
        scene.Add(Kit.Canvas("HUD", CanvasOrder.Hud, settings.At(Anchor.BottomRight, -32, 32)));
    }
}
