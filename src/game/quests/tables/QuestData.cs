using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

/// <summary>The templates from which the quest board is filled.</summary>
public static partial class QuestData
{
    public static readonly List<NewQuest> quests = [.. DefendTemplates(), .. AttackTemplates()];
}
