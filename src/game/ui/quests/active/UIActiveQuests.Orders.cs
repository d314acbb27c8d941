/*
 * Carries out the orders of the popup: view, fast-forward and abandon. The two paid ones share a
 * path: Commandable checks that the player may give the order, Offer asks for confirmation and
 * takes the gems, and the order runs as the payment's callback. A guild quest is then changed
 * through the backend wrapper, the player's own quest right here. Either way Announce rebuilds the
 * list and tells the player.
 */
using Velmoria.Backend;
using Velmoria.Quests;
using Velmoria.Stats;
using Velmoria.Tutorials;
using Velmoria.UI.Confirmation;
using static Velmoria.Quests.QuestStructure;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

// What the player can do about a quest that is still under way.
public sealed partial class UIActiveQuests
{
    /// <summary>
    /// The highest price of abandoning, in gems.
    /// </summary>
    private const int MostForAbandoning = 15;

    /// <summary>The quest that the popup is about. A payment carries its own, since this may change before the reply.</summary>
    private GeneratedQuest? shownQuest;

    /// <summary>
    /// Starts at -1 so that the first comparison fails and the labels are written even when both
    /// prices are 0.
    /// </summary>
    private (int FastForward, int Abandon) shownPrices = (-1, -1);

    public void FastForward_ShowConfirm()
    {
        if (Commandable() is { } quest)
        {
            // The lambda holds this quest, so a tap on another row before the reply does not
            // redirect the order.
            Offer("UI_FASTFORWARDLABEL", ButtonColor.Green, FastForwardCost(quest), "FastForward", () => FastForward(quest));
        }
    }

    public void Abandon_ShowConfirm()
    {
        if (Commandable() is { } quest)
        {
            Offer("UI_ABANDONLABEL", ButtonColor.Red, AbandonCost(quest), "AbandonQuest", () => Abandon(quest));
        }
    }

    private static int FastForwardCost(GeneratedQuest quest) => Tools.GetTimeGemCost(quest.remainingDuration);

    /// <summary>
    /// Abandoning costs as much as skipping the rest, up to the limit: where skipping costs 40 it
    /// costs 15, and where skipping costs 9 it costs 9 too.
    /// </summary>
    private static int AbandonCost(GeneratedQuest quest) => Math.Min(FastForwardCost(quest), MostForAbandoning);

    // The two orders that cost gems say how many on their cards, as the time left makes them now.
    private void ShowPrices(GeneratedQuest quest)
    {
        var (fastForward, abandon) = (FastForwardCost(quest), AbandonCost(quest));
        // OnFrame calls this while the popup is up, so the labels are left alone as long as both
        // prices stand.
        if ((fastForward, abandon) != shownPrices)
        {
            shownPrices = (fastForward, abandon);
            fastForwardPrice.Show(fastForward, Data.Players.localPlayer.gems >= fastForward);
            abandonPrice.Show(abandon, Data.Players.localPlayer.gems >= abandon);
        }
    }

    /// <summary>
    /// Tells the player as well as answering, so call it once for each order.
    /// </summary>
    private static bool RefusedInTutorial()
    {
        if (Guide.inTutorial)
        {
            UIPopup.ShowKey("TUTORIAL_CANTDURING");
        }

        return Guide.inTutorial;
    }

    /// <summary>The payment has said so itself when the gems were too few.</summary>
    private static void OnConfirmFailed(string error)
    {
        if (error != Backend.BC.BCWrapper.NotEnough)
        {
            UIPopup.ShowText(error);
        }
    }

    private void ShowQuestInfo()
    {
        if (!RefusedInTutorial())
        {
            (UIQuestLoadout.viewing, popup.Active) = (true, false);
            Panels.Open(PanelId.QuestLoadout);
        }
    }

    /// <summary>The popup's quest, unless the player may not give it orders and has been told so.</summary>
    private GeneratedQuest? Commandable()
    {
        // The tutorial is asked about first, and each refusal returns at once, so the player gets
        // one message at most.
        if (RefusedInTutorial())
        {
            return null;
        }

        if (shownQuest is { isGuild: true } && !LeadsGuild)
        {
            UIPopup.ShowKey("GUILD_ONLYGUILDMASTERCAN");
            return null;
        }

        return shownQuest;
    }

    /// <summary>
    /// The cost is worked out before the question is shown, and the same number is shown and
    /// debited, even if the quest's price falls while the player decides.
    /// </summary>
    private void Offer(string questionKey, ButtonColor color, int cost, string reason, Action onPaid)
    {
        popup.Active = false;
        UIConfirmation.ShowConfirmationBasic(
            questionKey, color, "UI_CONFIRM", () => Wrapper.DebitGems(cost, reason, onPaid, OnConfirmFailed), gemCost: cost);
    }

    private void FastForward(GeneratedQuest quest)
    {
        Scheduler.CancelPendingNotification(quest.notificationId);
        SendEvent.QuestFastForward(quest);
        if (quest.isGuild)
        {
            // Success is announced from the callback, since the guild's quest is changed by the
            // backend and the call may still fail.
            Wrapper.GuildQuest_FastForward(quest.guid, () => Announce("UI_FASTFORWARDDONE"), OnGuildAbandonOrSkipFail);
            return;
        }

        // The start is reset before the death roll and the cache update, so that both work on the
        // changed quest.
        quest.timeStarted = 0;
        QuestGenerator.DeathRollViableQuests();
        Cache.UpdateData(Cache.Type.activeQuests);
        Announce("UI_FASTFORWARDDONE");
    }

    private void Abandon(GeneratedQuest quest)
    {
        Scheduler.CancelPendingNotification(quest.notificationId);
        SendEvent.QuestAbandoned(quest);
        if (quest.isGuild)
        {
            Wrapper.GuildQuest_Abandon(showLoading: true, quest.guid, () => Announce("UI_ABANDONDONE"), OnGuildAbandonOrSkipFail);
            return;
        }

        // The party is read from the quest, so its members are sent home before the quest is
        // closed.
        quest.GetAdventurers().ForEach(member => member.ComeHome());
        QuestParty.Close(quest);
        Announce("UI_ABANDONDONE");
    }

    /// <summary>
    /// UpdateQuests does nothing when the panel has been closed before a reply comes, but the
    /// message and the notifications still follow.
    /// </summary>
    private void Announce(string key)
    {
        UpdateQuests();
        UIPopup.ShowKey(key);
        UIHQ.UpdateNotifications();
    }

    /// <summary>
    /// The list is rebuilt after a failure too, so that it shows the quests as they now stand.
    /// </summary>
    private void OnGuildAbandonOrSkipFail(string error)
    {
        UIPopup.ShowKey("GUILD_ERROR");
        UpdateQuests();
    }
}
