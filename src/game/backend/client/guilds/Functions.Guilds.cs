using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.Guilds;
using Velmoria.Quests;
using Velmoria.UI;
using static Velmoria.Data.Adventurers;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Backend;

// Every guild reply, from the load, the guild's own script and the scripts that change it, passes through here.
public static partial class Functions
{
    /// <summary>
    /// Set when the player accepted an invitation, so that the next guild reply announces them to the guild. Without it a start, whose
    /// first reply also finds the record without a guild, would announce every member again.
    /// </summary>
    internal static bool joinedGuild;

    private static JsonData? guildFromLoad;

    /// <summary>
    /// The guild of the load reply waits until the headquarters has welcomed the player, as every other guild reply does: a guild
    /// reply lays out the guild's quests on the board and follows the guild's channel, which the loading game is not ready for.
    /// </summary>
    public static void TakeGuildFromLoad(JsonData reply)
    {
        guildFromLoad = reply;
        if (UIHQ.instance is { welcomed: true })
        {
            ApplyGuildFromLoad();
        }
    }

    /// <summary>Applies the load's guild, once the loader has finished.</summary>
    public static void ApplyGuildFromLoad()
    {
        if (guildFromLoad is { } reply)
        {
            guildFromLoad = null;
            OnLoadAndParseGuildSuccess(reply);
        }
    }

    public static void OnLoadAndParseGuildSuccess(JsonData scriptData)
    {
        UIGuild.lastParsedScriptData = scriptData;
        UIGuild.hasApplicants = false;
        var guild = Players.localPlayer.data.guild;
        var hadGuild = guild.hasGuild;
        if (scriptData.Has("quests"))
        {
            ParseGuildQuests(scriptData.Section("quests"));
        }

        if (scriptData.Has("guildInvites"))
        {
            GuildSearch.OnGuildsLoadSuccess(scriptData.Section("guildInvites"));
        }

        if (scriptData.ContainsKey("guildName") && scriptData.ContainsKey("rank"))
        {
            guild.ParseGuild(scriptData.Text("guildName"), scriptData.Text("rank"));
            if (scriptData.ContainsKey("id"))
            {
                guild.guildId = scriptData.Text("id");
            }
        }

        if (guild.hasGuild)
        {
            UIGuild.SetGuildRoster(scriptData);
            UIGuild.SetGuildStats(scriptData);
        }

        UIGuild.instance?.AfterReply();
        var announce = joinedGuild && !hadGuild;
        joinedGuild = false;
        BCWrapper.FollowGuildChannel(guild.hasGuild, announce);
        Variables.lastTimeGuildUpdated = (float)Time.Real;
        UIGuild.needToUpdateGuild = false;
        UIHQ.UpdateNotifications();
    }

    /// <summary>
    /// Replaces the guild's quests, its nominated adventurers and their gear with those of the reply, and takes the service's clock
    /// that times them, so that every member sees the quest end when the service ends it.
    /// </summary>
    public static void ParseGuildQuests(JsonData scriptData)
    {
        Variables.timeOnServer = scriptData.Double("timeOnServer", Variables.timeOnServer);
        var guild = Players.localPlayer.data.guild;
        var (active, available) = (guild.activeQuests, guild.availableQuests);
        foreach (var held in (Players.GuildQuests[])[active, available])
        {
            held.quests.Clear();
            held.adventurers.Clear();
            held.gear.Clear();
        }

        ReadQuests(scriptData, "activeQuests", GeneratedQuest.DispatchedByGuild, active.quests);
        ReadQuests(scriptData, "availableQuests", GeneratedQuest.SelectedByGuild, available.quests);
        ReadParty(scriptData.Section("questAdventurers"), active, adventurer =>
        {
            adventurer.guildAssociation = General.GuildAssociation.Active;
            adventurer.state = State.OnQuest;
        });
        ReadParty(scriptData.Section("nominatedAdventurers"), available, adventurer =>
        {
            adventurer.guildAssociation = General.GuildAssociation.Nominated;
            adventurer.state = State.OnStandBy;
            adventurer.questData = new Adventurers.Quest();
        });
        if (active.quests.Count == 0 && available.quests.Count == 0)
        {
            QuestGenerator.AddGuildQuest();
        }

        UIGuild.instance?.AfterReply();
    }

    private static void ReadQuests(JsonData reply, string key, string guildCode, List<GeneratedQuest> into)
    {
        foreach (var record in Records(reply, key))
        {
            var quest = Deserialize.DeserializeGeneratedQuest(record);
            quest.guildCode = guildCode;
            into.Add(quest);
        }
    }

    private static void ReadParty(JsonData party, Players.GuildQuests into, Action<Adventurer> place)
    {
        foreach (var record in Records(party, "adventurers"))
        {
            var adventurer = Deserialize.DeserializeAdventurer(record);
            adventurer.ranking = -1;
            place(adventurer);
            into.adventurers.Add(adventurer);
        }

        into.gear.AddRange(Records(party, "gear").Select(Deserialize.DeserializeGear));
    }

    private static IEnumerable<JsonData> Records(JsonData reply, string key) =>
        Wrapper.GetObjectList(reply.GetValueOrDefault(key)).Select(Wrapper.GetDataFromKey);
}
