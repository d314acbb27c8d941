namespace Velmoria.UI;

/// <summary>The world map with the quests of the board.</summary>
public sealed class UIQuestGenerator : Singleton<UIQuestGenerator>
{
    public void ShowQuests()
    {
        // TODO: rebuild the map's quest buttons from the board.
    }
}
