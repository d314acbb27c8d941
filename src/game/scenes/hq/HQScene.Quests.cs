using Velmoria.UI;

namespace Velmoria;

public sealed partial class HQScene
{
    private void AddQuests() => AddPanel(PanelId.QuestMap, UIQuestGenerator.Create(), hidesHQ: true, preload: true);
}
