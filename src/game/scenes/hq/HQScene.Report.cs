using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddReport()
    {
        // Opening the loadout stamps the boosts on its quest, so the loader must find it without one.
        UIQuestLoadout.quest = null;
        AddPanel(PanelId.QuestLoadout, UIQuestLoadout.Create(), preload: true);
        AddPanel(PanelId.AdventurerPicker, UIQuestAdventurerSelection.Create());
        AddPanel(PanelId.ActiveQuests, UIActiveQuests.Create());
        AddPanel(PanelId.QuestReport, UIActionReport.Create());
    }
}
