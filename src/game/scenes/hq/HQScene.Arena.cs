/*
 * Adds the arena's two panels, and the challenge on a separate canvas at the account canvas's
 * order.
 */
using Velmoria.PVP;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddArena()
    {
        AddPanel(PanelId.Arena, Armory.Create(), preload: true);
        AddPanel(PanelId.ArmoryTeams, UIArmory.Create());
        scene.Add(Kit.Canvas("Challenge Canvas", CanvasOrder.Account, PvPChallenge.Create()));
    }
}
