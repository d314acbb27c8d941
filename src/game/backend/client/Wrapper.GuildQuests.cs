/*
 * Gives the quest screens one entry point for guild quest orders, from selecting and nominating
 * through dispatch to completion or abandonment. Each method is a single call to the BCWrapper
 * method of the same name, with its arguments unchanged. Nothing is checked or stored here, so
 * quest ids and lists reach BCWrapper just as the caller built them.
 */
using Velmoria.Backend.BC;
using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

// What the quest screens ask of the guild. The service keeps the guild's quests and answers each order with all of them.
public static partial class Wrapper
{
    /// <summary>
    /// The callbacks may be null but have no defaults, so the caller must state that it ignores the
    /// outcome.
    /// </summary>
    public static void GuildQuest_Select(List<GeneratedQuest> quests, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GuildQuest_Select(quests, onSuccess, onFail);

    public static void GuildQuest_DeselectAllQuests(Action? onSuccess, Action<string>? onFail) => BCWrapper.GuildQuest_DeselectAllQuests(onSuccess, onFail);

    /// <summary>
    /// Takes adventurers and gear as separate lists and forwards both without comparing them, while
    /// GuildQuest_Unnominate names a single adventurer by GUID.
    /// </summary>
    public static void GuildQuest_Nominate(List<Adventurer> advs, List<Gear> gear, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GuildQuest_Nominate(advs, gear, onSuccess, onFail);

    public static void GuildQuest_Unnominate(string adventurerGUID, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GuildQuest_Unnominate(adventurerGUID, onSuccess, onFail);

    /// <summary>
    /// Needs the quests as well as the adventurers and gear, whereas the later orders on a quest
    /// identify it by its GUID alone.
    /// </summary>
    public static void GuildQuest_Dispatch(
        List<GeneratedQuest> quests, List<Adventurer> advs, List<Gear> gear, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GuildQuest_Dispatch(quests, advs, gear, onSuccess, onFail);

    public static void GuildQuest_Complete(string questGUID, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GuildQuest_Complete(questGUID, onSuccess, onFail);

    /// <summary>
    /// The caller decides through showLoading whether to ask for the loading display; the other
    /// orders here offer no such choice.
    /// </summary>
    public static void GuildQuest_Abandon(bool showLoading, string questGUID, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GuildQuest_Abandon(showLoading, questGUID, onSuccess, onFail);

    public static void GuildQuest_FastForward(string questGUID, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GuildQuest_FastForward(questGUID, onSuccess, onFail);

    /// <summary>
    /// The amount is passed on as given, with no conversion or range check, so negative or
    /// oversized values are not stopped here.
    /// </summary>
    public static void GuildQuest_RemoveTime(string questGUID, double timeToRemove, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GuildQuest_RemoveTime(questGUID, timeToRemove, onSuccess, onFail);

    /// <summary>
    /// Takes the ids as one text rather than a list, so the caller has to join them beforehand.
    /// </summary>
    public static void GuildQuestSuccess(string idList, int questLevel, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.GuildQuestSuccess(idList, questLevel, onSuccess, onFail);

    public static void GuildQuestFailed(Action? onSuccess = null, Action<string>? onFail = null) => BCWrapper.GuildQuestFailed(onSuccess, onFail);

    /// <summary>
    /// Has no failure callback, so a caller must not make further progress depend on hearing of a
    /// failure; NotifyOfSelectedGuildQuest is the same.
    /// </summary>
    public static void GuildQuestDispatched(Action? onComplete = null) => BCWrapper.GuildQuestDispatched(onComplete);

    public static void NotifyOfSelectedGuildQuest(Action? onComplete = null) => BCWrapper.NotifyOfSelectedGuildQuest(onComplete);
}
