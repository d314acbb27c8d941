using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The panel in which the player picks a party for a quest.</summary>
public sealed class UIQuestLoadout : Singleton<UIQuestLoadout>
{
    public static GeneratedQuest? quest { get; set; }

    public static bool IsOpen => instance is { IsShown: true };

    // TODO: fill the party's slots and dispatch the quest.
}
