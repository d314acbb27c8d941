using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Quests;
using Velmoria.Stats;
using Velmoria.UI.Confirmation;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// Renewing the board before its time.
public sealed partial class UIQuestGenerator
{
    private int secondsShown = -1;

    private static double SecondsToRenewal => Math.Max(Backend.Variables.questUpdateRemaining, 0);

    /// <summary>
    /// Replaces every quest of the board but those that pay gems. Not while the player picks a party: the refill would wait, and the
    /// board would stand empty meanwhile, the chosen quest gone from it.
    /// </summary>
    public static void ActualQuestRefresh()
    {
        if (UIQuestLoadout.IsOpen)
        {
            return;
        }

        Board.ClearExceptGemlin();
        QuestGenerator.FillAvailableQuests();
        QuestGenerator.SaveChanges();
    }

    public void ToggleRefresh()
    {
        Scheduler.MatchTimer((float)SecondsToRenewal);
        UIConfirmation.ShowConfirmation(new Entry
        {
            desc = LocalizationManager.GetText("UI_NEWQUESTSIN"),
            desc2 = LocalizationManager.GetText("UI_REFRESHQUESTSNOW"),
            timer = SecondsToRenewal,
            showFreeRefresh = true,
            costGems = PaidRefresh.IsFree ? 0 : Tools.GetTimeGemCost(SecondsToRenewal),
            buttons = [ButtonType.Of("UI_REFRESH", ButtonColor.Green, GenerateQuests), ButtonType.Of("UI_CANCEL")],
        });
    }

    public void GenerateQuests() => PaidRefresh.Pay(Tools.GetTimeGemCost(SecondsToRenewal), "Refreshing quests.", CountAndRefresh);

    private static void CountAndRefresh(int gems)
    {
        Players.localPlayer.Count(stats => stats.refreshQuest++);
        SendEvent.Refresh("Quests", gems);
        ActualQuestRefresh();
    }

    private void ShowTimeToRenewal()
    {
        var seconds = (int)Math.Ceiling(SecondsToRenewal);
        if (seconds == secondsShown)
        {
            return;
        }

        secondsShown = seconds;
        renewalTime.Text = Tools.ToTime(seconds, showHours: true);
        freeRefreshes.Show(Backend.Variables.freeRefreshes);

        // The board renews as this clock runs out, not up to a minute later.
        if (seconds == 1)
        {
            Scheduler.MatchTimer(seconds);
        }
    }
}
