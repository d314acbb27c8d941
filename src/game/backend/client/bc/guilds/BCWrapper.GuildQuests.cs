/*
 * Sends the guild's quest orders and tells the guild about quest events. Most orders go through
 * GuildOrder, which adds the operation and guild id, runs the script and parses the returned quest
 * state before the caller's onSuccess. GuildQuestSuccess uses a script of its own, while the
 * failed, selected and dispatched notices only post news through AnnounceToGuild.
 */
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend.BC;

// The guild's quests: one script, "GuildQuests", with an order in "operation", answered with the guild's whole quest state.
public static partial class BCWrapper
{
    public static void GuildQuest_Select(List<GeneratedQuest> quests, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("selectQuest", new() { ["quests"] = Quests(quests) }, Overlay.Loading, onSuccess, onFail);

    /// <summary>
    /// The "quests" key goes along empty, as there is nothing to pick out when all are dropped.
    /// </summary>
    public static void GuildQuest_DeselectAllQuests(Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("deselectAllQuests", new() { ["quests"] = "" }, Overlay.Loading, onSuccess, onFail);

    /// <summary>
    /// The announcement and the nomination count wait for the service's answer, so a failed order
    /// neither tells the guild nor raises the statistic.
    /// </summary>
    public static void GuildQuest_Nominate(List<Adventurer> advs, List<Gear> gear, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("nominate", Party(advs, gear), Overlay.Loading, () =>
        {
            onSuccess?.Invoke();
            AnnounceToGuild("adventurerNominated", "");
            Players.localPlayer.Count(stats => stats.adventurersNominated++);
        }, onFail);

    public static void GuildQuest_Unnominate(string adventurerGUID, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("unnominate", new() { ["adventurerGUID"] = adventurerGUID }, Overlay.Loading, onSuccess, onFail);

    public static void GuildQuest_Dispatch(
        List<GeneratedQuest> quests, List<Adventurer> advs, List<Gear> gear, Action? onSuccess, Action<string>? onFail)
    {
        var request = new JsonData { ["quests"] = Quests(quests) };
        // Adds the "adventurers" and "gear" that Party builds beside "quests", so a dispatch
        // carries its party in the same form as a nomination.
        foreach (var (key, records) in Party(advs, gear))
        {
            request[key] = records;
        }

        GuildOrder("dispatchQuest", request, Overlay.Loading, onSuccess, onFail);
    }

    public static void GuildQuest_Complete(string questGUID, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("completeQuest", new() { ["questGUID"] = questGUID }, Overlay.Blocker, onSuccess, onFail);

    /// <summary>
    /// Without the loading overlay the screen is still blocked, so the player cannot act on the
    /// quest while the answer is awaited.
    /// </summary>
    public static void GuildQuest_Abandon(bool showLoading, string questGUID, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("abandonQuest", new() { ["questGUID"] = questGUID }, showLoading ? Overlay.Loading : Overlay.Blocker, onSuccess, onFail);

    public static void GuildQuest_FastForward(string questGUID, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("fastForward", new() { ["questGUID"] = questGUID }, Overlay.Loading, onSuccess, onFail);

    public static void GuildQuest_RemoveTime(string questGUID, double timeToRemove, Action? onSuccess, Action<string>? onFail) =>
        GuildOrder("removeTime", new() { ["questGUID"] = questGUID, ["timeToRemove"] = timeToRemove }, Overlay.Loading, onSuccess, onFail);

    /// <summary>The guild hears of the reward only once the service has paid it.</summary>
    public static void GuildQuestSuccess(string idList, int questLevel, Action? onSuccess, Action<string>? onFail)
    {
        // The members are those UIGuild holds at this moment, so the list is only as recent as the
        // last look at the guild.
        var request = new JsonData
        {
            ["idList"] = idList,
            ["guildId"] = OwnGuild.guildId,
            ["guildMembers"] = UIGuild.members.Select(member => (object?)member.id).ToList(),
            ["questLevel"] = questLevel,
            ["GMId"] = Me.id,
        };
        // The reply is not parsed as quest state, unlike the answers in GuildOrder; a caller that
        // needs the new state has to load it.
        RunScript("GuildQuestComplete", request, Overlay.None, onFail: onFail, onData: _ =>
        {
            // The level is part of the code itself: level 3 is announced as "guildQuestComplete3",
            // with the id list as the body.
            AnnounceToGuild($"guildQuestComplete{questLevel}", idList);
            onSuccess?.Invoke();
        });
    }

    /// <summary>
    /// Runs no quest script, so onSuccess means only that the news was sent.
    /// </summary>
    public static void GuildQuestFailed(Action? onSuccess, Action<string>? onFail) => AnnounceToGuild("guildQuestFailed", "", onSuccess, onFail);

    /// <summary>
    /// A failed post also calls onComplete, with the error dropped, because the caller's next step
    /// must not hang on whether the guild heard the news.
    /// </summary>
    public static void NotifyOfSelectedGuildQuest(Action? onComplete) =>
        AnnounceToGuild("guildQuestSelected", "", onComplete, _ => onComplete?.Invoke());

    /// <summary>
    /// Carries on after a failed post in the same way as NotifyOfSelectedGuildQuest.
    /// </summary>
    public static void GuildQuestDispatched(Action? onComplete) =>
        AnnounceToGuild("guildQuestDispatched", "", onComplete, _ => onComplete?.Invoke());

    /// <summary>
    /// The quest state is replaced before onSuccess runs, so callbacks already see the result of
    /// their order.
    /// </summary>
    private static void GuildOrder(string operation, JsonData request, Overlay overlay, Action? onSuccess, Action<string>? onFail)
    {
        var order = new JsonData { ["operation"] = operation, ["guildId"] = OwnGuild.guildId };
        // Copied after the two common keys, so a request that held "operation" or "guildId" would
        // overwrite them; callers must keep those names out.
        foreach (var (key, value) in request)
        {
            order[key] = value;
        }

        RunScript("GuildQuests", order, overlay, onFail: onFail, onData: data =>
        {
            Functions.ParseGuildQuests(Inner(data));
            onSuccess?.Invoke();
        });
    }

    private static List<object?> Quests(List<GeneratedQuest> quests) => [.. quests.Select(quest => (object?)Serialize.SerializeGeneratedQuest(quest))];

    /// <summary>
    /// Both lists are serialized when the order is built, so later changes to the adventurers or
    /// gear do not reach a request already sent.
    /// </summary>
    private static JsonData Party(List<Adventurer> advs, List<Gear> gear) => new()
    {
        ["adventurers"] = advs.Select(adventurer => (object?)Serialize.SerializeAdventurer(adventurer, owned: true)).ToList(),
        ["gear"] = gear.Select(item => (object?)Serialize.SerializeGear(item, isOwned: true)).ToList(),
    };
}
