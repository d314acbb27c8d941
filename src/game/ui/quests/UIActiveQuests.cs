namespace Velmoria.UI;

/// <summary>The list of running quests with their timers.</summary>
public sealed class UIActiveQuests : Singleton<UIActiveQuests>
{
    public static void UpdateQuestDisplay()
    {
        // TODO: redraw the entries and timers on the panel's next frame.
    }

    public void MarkQuestsForUpdate()
    {
        // TODO: rebuild the list on the panel's next frame.
    }
}
