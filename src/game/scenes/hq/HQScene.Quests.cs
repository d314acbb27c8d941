/*
 * Adds the quest map, preloaded and hiding the HQ while open, and on developer devices also the
 * debug objects and balancing panel.
 */
using Velmoria.Debugging;
using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddQuests()
    {
        AddPanel(PanelId.QuestMap, UIQuestGenerator.Create(), hidesHQ: true, preload: true);
        if (Device.IsDeveloper)
        {
            scene.Add(Kit.Canvas("Debug Objects", CanvasOrder.Hud, DebugObjects.Create()));
            AddPanel(PanelId.Balancing, SuccessGenerator.Create());
        }
    }
}
