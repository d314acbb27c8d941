namespace Velmoria.UI;

/// <summary>The panel in which the player picks a party for a quest.</summary>
public sealed class UIQuestLoadout : Singleton<UIQuestLoadout>
{
    // TODO: fill the party's slots and dispatch the quest.
}
