/*
 * Runs the panel of running quests. OnShown fills the list and listens for rolled quests; later
 * changes come in through MarkQuestsForUpdate, which waits a few frames and then calls
 * UpdateQuests. A tap leads either to the report of a finished quest or to the popup of orders,
 * whose prices OnFrame keeps up to date.
 */
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.Tutorials;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

/// <summary>The list of running quests with their timers: the player's own, or the guild's.</summary>
public sealed partial class UIActiveQuests : Screen<UIActiveQuests>
{
    private const int MarkingFrames = 3;

    /// <summary>Set before the panel is opened, to list the guild's quests.</summary>
    public static bool isGuild { get; set; }

    private static Players.Player World => Players.localPlayer.data;

    private static bool LeadsGuild => World.guild.rank == Players.GuildRank.Owner;

    public static void UpdateQuestDisplay() => instance?.MarkQuestsForUpdate();

    /// <summary>
    /// Skipped while the panel is hidden, since OnShown rebuilds the list anyway.
    /// </summary>
    public void UpdateQuests()
    {
        if (IsShown)
        {
            var quests = isGuild ? World.guild.activeQuests.quests : World.activeQuests;
            totalQuests.Text = $"{quests.Count}";
            entries.Show(quests.Where(quest => quest.isGuild == isGuild), (entry, quest) => entry.Show(quest));
            if (quests.Exists(quest => quest.isComplete))
            {
                _ = UIActionReport.Prepare();
            }
        }
    }

    /// <summary>Marks that come close together share one rebuild.</summary>
    public void MarkQuestsForUpdate() => RestartRoutine(UpdateQuestsAfterMarking());

    public void OnQuestClicked(GeneratedQuest quest)
    {
        // A finished quest opens its report unless it is the guild's and the player doesn't lead,
        // or a tutorial is running; those taps get the popup instead.
        if (quest.isComplete && (!isGuild || LeadsGuild) && !Guide.inTutorial)
        {
            popup.Active = false;
            UIActionReport.quest = quest;
            Panels.Open(PanelId.QuestReport);
        }
        else
        {
            (shownQuest, UIQuestLoadout.quest) = (quest, quest);
            (popupTitle.Text, popup.Active) = (quest.title, true);
            ShowPrices(quest);
        }
    }

    protected override void OnShown()
    {
        (popup.Active, mapIcon.Active) = (false, !Panels.IsOpen(PanelId.Guild));
        UpdateQuests();
        Guide.EventCompleted(TutorialData.StepEvent.ActiveQuestsOpened);
        // Paired with the removal in OnHidden, so that a hidden panel is not marked by later
        // rolls.
        QuestGenerator.QuestsRolled += MarkQuestsForUpdate;
    }

    protected override void OnHidden()
    {
        QuestGenerator.QuestsRolled -= MarkQuestsForUpdate;
        // Cleared so that the next opening lists the player's own quests unless the opener sets it
        // again.
        isGuild = false;
    }

    // The prices fall as the quest goes on.
    protected override void OnFrame()
    {
        if (popup.Active && shownQuest is not null)
        {
            ShowPrices(shownQuest);
        }
    }

    /// <summary>
    /// Each mark restarts the wait: marks at frames 0 and 2 give one rebuild, at frame 5.
    /// </summary>
    private IEnumerator<Wait> UpdateQuestsAfterMarking()
    {
        for (var frame = 0; frame < MarkingFrames; frame++)
        {
            yield return Wait.Frame;
        }

        UpdateQuests();
    }

    private void ToggleMap()
    {
        Panels.Open(PanelId.QuestMap);
        Close();
    }
}
