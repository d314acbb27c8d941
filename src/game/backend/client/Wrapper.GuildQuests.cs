using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

// What the quest screens ask of the guild.
// TODO: send each of these to the service once it has guilds. Until then no quest is a guild's.
public static partial class Wrapper
{
    public static void GuildQuest_Select(List<GeneratedQuest> quests, Action? onSuccess, Action<string>? onFail) { }

    public static void GuildQuest_DeselectAllQuests(Action? onSuccess, Action<string>? onFail) { }

    public static void GuildQuest_Nominate(List<Adventurer> advs, List<Gear> gear) { }

    public static void GuildQuest_Unnominate(string adventurerGUID, Action? onSuccess, Action<string>? onFail) { }

    public static void GuildQuest_Dispatch(
        List<GeneratedQuest> quests, List<Adventurer> advs, List<Gear> gear, Action? onSuccess, Action<string>? onFail)
    { }

    public static void GuildQuest_Complete(string questGUID) { }

    public static void GuildQuest_Abandon(bool showLoading, string questGUID, Action? onSuccess = null, Action<string>? onFail = null) { }

    public static void GuildQuest_FastForward(string questGUID, Action? onSuccess, Action<string>? onFail) { }

    public static void GuildQuestSuccess(string idList, int questLevel) { }

    public static void GuildQuestFailed() { }

    public static void GuildQuestDispatched() { }

    public static void NotifyOfSelectedGuildQuest() { }
}
