using Velmoria.Data;
using Velmoria.Quests;

namespace Velmoria.UI;

/// <summary>The world map with the quests of the board.</summary>
public sealed class UIQuestGenerator : Singleton<UIQuestGenerator>
{
    /// <summary>Replaces every quest of the board but those that pay gems.</summary>
    public static void ActualQuestRefresh()
    {
        Players.localPlayer.data.availableQuests.ClearExceptGemlin();
        QuestGenerator.FillAvailableQuests();
        QuestGenerator.SaveChanges();
    }

    public void ShowQuests()
    {
        // TODO: rebuild the map's quest buttons from the board.
    }
}
