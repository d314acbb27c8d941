using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddAdventurers()
    {
        AddPanel(PanelId.Roster, new UIAdventurers(isTavern: false), preload: true);
        AddPanel(PanelId.Tavern, new UIAdventurers(isTavern: true));
        AddPanel(PanelId.AbilityTally, UISkillTalley.Create());
        AddPanel(PanelId.Evolution, UIEvolving.Create());
        AddPanel(PanelId.AbilityUpgrade, UIUpgradeAbilities.Create());
        AddPanel(PanelId.Reroll, UIReroll.Create());

        // TODO: these doors move to the HUD and the buildings.
        scene.Add(Kit.Canvas("Roster Doors", CanvasOrder.Hud, Kit.Row(
            Kit.MenuButton("icons/ui/power", "UI_YOURADVENTURERS", () => Panels.Flip(PanelId.Roster)),
            Kit.MenuButton("icons/ui/bed", "BUILDING_TAVERN", () => Panels.Flip(PanelId.Tavern)),
            Kit.MenuButton("icons/ui/fallen", "BUILDING_MEDICALBAY", OpenDeadAdventurers.OpenDead)).Hug().At(Anchor.Left, 32)));
    }
}
