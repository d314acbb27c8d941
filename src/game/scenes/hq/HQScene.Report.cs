using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    // None is preloaded: opening the loadout stamps its quest, and opening the report settles one.
    private void AddReport()
    {
        AddPanel(PanelId.QuestLoadout, UIQuestLoadout.Create());
        AddPanel(PanelId.AdventurerPicker, UIQuestAdventurerSelection.Create());
        AddPanel(PanelId.ActiveQuests, UIActiveQuests.Create());
        AddPanel(PanelId.QuestReport, UIActionReport.Create());
    }
}
