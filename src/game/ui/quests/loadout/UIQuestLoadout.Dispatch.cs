/*
 * Handles the loadout's main button, whose effect depends on how the panel was opened: it selects
 * a guild quest, nominates, or sends the party out. On the last path Dispatch first asks Refusal,
 * then WarnsOfPoorOdds, and only then calls SendOut. SendOut stamps the quest and its members,
 * schedules the notification and passes on to the guild or the non-guild ending.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.Tutorials;
using Velmoria.UI.Confirmation;
using static Velmoria.Data.Adventurers;
using static Velmoria.UI.Confirmation.ConfirmationData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.UI;

// The main button: sending a party out.
public sealed partial class UIQuestLoadout
{
    private const float LowSuccessRate = 0.7f;
    private const int LastWarnedLevel = 3;
    private const int NotificationMargin = 60;

    /// <summary>
    /// Set by the first press with poor odds, and read by the next one so that it is let through.
    /// </summary>
    private bool lowSuccessWarningShown;

    public void Dispatch()
    {
        if (viewing || quest is null)
        {
            return;
        }

        // Selecting and nominating come before the checks, so neither an empty party nor poor odds
        // stops them here.
        if (dispatchType == DispatchType.SelectQuest)
        {
            SelectGuildQuest(quest);
        }
        else if (dispatchType == DispatchType.Nominate)
        {
            Nominate(quest);
        }
        else if (Refusal(quest) is { } key)
        {
            UIPopup.ShowKey(key);
        }
        else if (WarnsOfPoorOdds(quest))
        {
            // The warning carries the Dispatch button itself, so that the press it asks for is the one that sends the party.
            UIConfirmation.ShowConfirmationBasic("NOTIFICATION_LOWSUCCESS", ButtonColor.Red, "UI_DISPATCH", Dispatch);
        }
        else
        {
            SendOut(quest, advList.FindAll(quest.HasMember));
        }
    }

    /// <summary>
    /// Returns the text key of the reason, or null when the party may leave. The guild's own rules
    /// are asked only once somebody is seated.
    /// </summary>
    private string? Refusal(GeneratedQuest leaving)
    {
        if (Enumerable.Range(0, PartySize).All(slot => Occupant(slot) is null))
        {
            return "UI_NEEDATLEASTONEADVENTURER";
        }

        return leaving.isGuild ? GuildRefusal(leaving) : null;
    }

    /// <summary>A beginner is stopped once; the second press goes through.</summary>
    private bool WarnsOfPoorOdds(GeneratedQuest leaving)
    {
        // A rate of exactly 0.7 still counts as low.
        if (lowSuccessWarningShown || leaving.successRate > LowSuccessRate)
        {
            return false;
        }

        // Set before the level is looked at, and needed because the warning's button calls
        // Dispatch again. At level 3 with a rate of 0.55 the first press warns and the second
        // sends the party; from level 4 the first press already does.
        lowSuccessWarningShown = true;
        return Players.localPlayer.level <= LastWarnedLevel;
    }

    private void SendOut(GeneratedQuest leaving, List<Adventurer> party)
    {
        leaving.timeStarted = Backend.Variables.timeOnServer;
        // Keeps the rate as it stood at departure. The panel shows this one, not the live rate,
        // when the quest is viewed later.
        leaving.savedSuccessRate = leaving.successRate;
        if (leaving.loot.type == LootType.Gems)
        {
            QuestGenerator.RestartGemlinTimer();
        }

        party.ForEach(member => member.SetOut());
        foreach (var mercenary in party.Where(member => member.isBorrowed))
        {
            Wrapper.AdventurerHired(mercenary.adventurerName, mercenary.borrowedFrom);
        }

        // Minutes become seconds, with one more minute on top: a quest of 30 minutes gives 30 * 60
        // + 60 = 1860.
        var seconds = General.GetDurationInMinutes(leaving) * 60 + NotificationMargin;
        Scheduler.LocalNotification(seconds, Scheduler.NotificationType.QuestComplete, leaving.notificationId);
        // Must be set before the endings below, since the non-guild one hides the panel.
        dontClearAdventurers = true;
        SFX.PlaySFX("Dispatch");
        if (leaving.isGuild)
        {
            DispatchGuildQuest(leaving, party);
        }
        else
        {
            DispatchNonGuildQuest(leaving, party);
        }
    }

    private void DispatchNonGuildQuest(GeneratedQuest leaving, List<Adventurer> party)
    {
        // Asked once for the whole party, after SendOut has reported each hired adventurer.
        if (party.Exists(member => member.isBorrowed))
        {
            Wrapper.UpdateBorrowedData(showLoading: false);
        }

        leaving.newQuest = true;
        // The quest moves from the available list to the active one before the cache updates
        // below, so that they find it in its new place.
        World.activeQuests.Add(leaving);
        World.availableQuests.Remove(leaving);
        // The next legendary quest is added after this one has left the list and before the
        // available quests are updated in the cache.
        if (leaving.quality == General.Quality.Red)
        {
            QuestGenerator.AddLegendaryQuest();
        }

        Cache.UpdateData(Cache.Type.activeQuests);
        Cache.UpdateData(Cache.Type.availableQuests);
        Cache.UpdateData(Cache.Type.adventurers);

        // The panel is hidden before the tutorial hears of the dispatch.
        Node.Active = false;
        Guide.EventCompleted(TutorialData.StepEvent.QuestDispatched);
    }
}
