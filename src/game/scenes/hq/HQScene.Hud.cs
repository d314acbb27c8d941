using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddHud()
    {
        // TODO: the ostrel's level, its purse, the menu and the building panels.
        var settings = Kit.MenuButton("icons/ui/settings", "UI_SETTINGS", () => Panels.Flip(PanelId.Settings));
        var quests = Kit.MenuButton("map/pins/legendary", "MAP_TITLE", () => Panels.Flip(PanelId.QuestMap)).At(Anchor.BottomRight, -190, 32);
        scene.Add(Kit.Canvas("HUD", CanvasOrder.Hud, quests, settings.At(Anchor.BottomRight, -32, 32)));
    }
}
