/*
 * Checks the guild calls of Wrapper and the parsers in Functions without opening a guild screen.
 * Most tests found "Iron Wolves" on the service first, which takes 10,000 gold, and then send
 * further requests, with Answer() settling them. The others hand JSON straight to the parsers.
 * Passing OnLoadAndParseGuildSuccess as the callback is what brings a founded guild into
 * World.guild and UIGuild.members; without it, only the service knows of it. Callbacks note their
 * words in heard, so an answer that is missing, doubled or of the wrong kind shows up in its
 * contents.
 */
using Velmoria.Backend;
using Velmoria.Guilds;
using Velmoria.UI;
using static Velmoria.Data.Players;

namespace Velmoria.Tests;

public sealed class GuildTests : BackendTest
{
    private readonly List<string> heard = [];

    /// <summary>
    /// Both calls go out before any answer. The 25,000 gold would cover two foundings, so a double
    /// payment would show as 5,000 instead of 15,000.
    /// </summary>
    [Fact]
    public void FoundingPaysOnceWithTheGuildInHand()
    {
        Player.gold = 25_000;
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Answer();

        Assert.Equal(15_000, Player.gold);
        Assert.Equal(("Iron Wolves", GuildRank.Owner, true), (World.guild.guildName, World.guild.rank, World.guild.guildId != ""));
        Assert.Equal([Player.user.displayName], UIGuild.members.Select(member => member.displayName));
    }

    [Fact]
    public void TheLoadBringsBackTheGuild()
    {
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Answer();
        // Clears the local guild and roster, so that whatever appears later must come from the
        // load.
        World.guild.ParseGuild("", "");
        UIGuild.members.Clear();

        Backend.BC.BCWrapper.LoadAllData();
        Answer();
        // The loaded guild is held back at first: nothing shows in World.guild until
        // ApplyGuildFromLoad is called.
        Assert.Equal("", World.guild.guildName);

        // The headquarters applies it once it has welcomed the player.
        Functions.ApplyGuildFromLoad();
        Assert.Equal(("Iron Wolves", GuildRank.Owner), (World.guild.guildName, World.guild.rank));
        Assert.Equal([Player.user.displayName], UIGuild.members.Select(member => member.displayName));
    }

    /// <summary>
    /// Reading the browser's list sets initialCheckForInvite, and leaving a guild clears it, so
    /// that invitations are looked at afresh. The zero shows that the callback passed to
    /// QuitGuildInvite stayed silent.
    /// </summary>
    [Fact]
    public void TheBrowsersListCountsAsSeenUntilThePlayerLeavesAGuild()
    {
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Answer();

        GuildSearch.OnGuildsLoadSuccessSearch(Read("""{"available":[{"groupId":"h","name":"Red Hand"}]}"""));
        Assert.True(UIGuild.initialCheckForInvite);

        Backend.BC.BCWrapper.QuitGuildInvite(null, heard.Add);
        Answer();
        Assert.Equal((false, 0), (UIGuild.initialCheckForInvite, heard.Count));
    }

    [Fact]
    public void ALookAtTheGuildThatTheServiceHeldBackGoesOutAgainWithTheNextRequest()
    {
        // Founded without the game taking the answer in, as a change that another member made reaches the player only as news.
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves");
        Answer();

        (Line.Only, Line.Fault) = ("GetGuildInfo", Fault.HeldBack);
        Wrapper.LoadAndParseGuild();
        Answer();
        Assert.False(World.guild.hasGuild);

        Line.Fault = Fault.None;
        // The test does not ask for the guild a second time. This unrelated request has to bring
        // the held look along with it.
        Wrapper.UpdateModifiedData(force: true);
        Answer();
        Assert.Equal(("Iron Wolves", true), (World.guild.guildName, World.guild.hasGuild));
    }

    /// <summary>
    /// Nobody called "someone" has applied, and the player is already a member, so all three calls
    /// are refused. Each must report its failure once, and no realtime operation may go out, or
    /// others would hear of something that did not happen.
    /// </summary>
    [Fact]
    public void NobodyHearsOfAnAnswerThatTheServiceRefused()
    {
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Answer();
        Wrapper.ApproveGuildJoinRequest("someone", heard.Add);
        Wrapper.RejectGuildJoinRequest("someone", heard.Add);
        Wrapper.InviteToGuild(Player.user.displayName, _ => heard.Add("invited"), heard.Add);
        Answer();

        Assert.Equal(["NOAPPLICATION", "NOAPPLICATION", "FAILED"], heard);
        Assert.DoesNotContain(Line.Sent, request => request.Operation.StartsWith("realtime.", StringComparison.Ordinal));
    }

    [Fact]
    public void JoiningTheSameChannelAgainKeepsTheLogAndAddsOnlyTheLinesMissedAsUnread()
    {
        (string, string, string) Line(int n) => ("Bo", $"Line {n}", GuildChat.KeyOf($"{n}", 1000 + n));
        GuildChat.TakeHistory("guild:g1", Enumerable.Range(1, 10).Select(Line));
        for (var n = 11; n <= 14; n++)
        {
            // Live lines use the same key formula as the history. The overlap below is recognised
            // by those keys, and a different formula would list the lines twice.
            GuildChat.AddEntry("Bo", $"Line {n}", GuildChat.KeyOf($"{n}", 1000 + n));
        }

        // The connection comes back: the history holds the last ten, one of them written while it was down.
        GuildChat.TakeHistory("guild:g1", Enumerable.Range(6, 10).Select(Line));
        Assert.Equal(Enumerable.Range(1, 15).Select(n => $"Line {n}"), GuildChat.entries.Select(entry => entry.message));
        Assert.Equal(4 + 1, GuildChat.Unread);

        // Another guild's channel starts the log afresh, all of it read.
        GuildChat.TakeHistory("guild:g2", [("Cy", "Hello", GuildChat.KeyOf("1", 5))]);
        Assert.Equal(("Hello", 0), (string.Join("|", GuildChat.entries.Select(entry => entry.message)), GuildChat.Unread));
    }

    /// <summary>
    /// The player is in no guild, so the service refuses the post. The one entry shows that the
    /// failure came once and that "posted" was not reported.
    /// </summary>
    [Fact]
    public void ARefusedGuildPostIsReportedOnce()
    {
        Wrapper.SendGuildChat("Anyone there?", () => heard.Add("posted"), heard.Add);
        Answer();

        Assert.Equal([$"{Online.Reason.NotAllowed}"], heard);
    }

    [Fact]
    public void ARankChangeOfSomeoneNotOnTheRosterSendsNothing()
    {
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", Functions.OnLoadAndParseGuildSuccess);
        Answer();
        // Counted after the founding, so the check at the end covers only the three calls below.
        var sent = Line.Sent.Count;

        // Neither call for "Nobody" may send a request or call back, which is why heard ends with
        // a single word.
        Wrapper.ChangeGuildRank("Nobody", "admin", _ => heard.Add("changed"), heard.Add);
        Wrapper.KickFromGuild("Nobody", _ => heard.Add("kicked"), heard.Add);
        // The player is on the roster, so this one does go out, with the role in capitals. The
        // service then refuses it, which gives the "FAILED".
        Wrapper.ChangeGuildRank(Player.user.displayName, "member", _ => heard.Add("changed"), heard.Add);
        Answer();

        Assert.Equal(["FAILED"], heard);
        Assert.Equal(("script.ChangeGuildStatus", "MEMBER"), (Line.Sent[^1].Operation, Line.Sent[^1].Arguments.Text("role")));
        Assert.Equal(sent + 1, Line.Sent.Count);
    }

    /// <summary>
    /// One reply fills the guild, the roster, the applicants and the browser's lists, replacing the
    /// old name. Two shorter replies then show what happens when parts are missing.
    /// </summary>
    [Fact]
    public void AGuildReplyIsReadIntoTheSharedLists()
    {
        World.guild.ParseGuild("Old Name", "owner");
        Functions.OnLoadAndParseGuildSuccess(Read("""
            {"guildName":"Iron Wolves","rank":"admin","id":"g1","count":3,"totalPower":1200,"averageLevel":7,
             "roster":[{"uid":"a","displayName":"Ada","rank":"owner","isOnline":true},{"uid":"b","displayName":"Bo","rank":"Admin"},
                       {"uid":"c","displayName":"Cy"}],
             "applicants":[{"uid":"d","displayName":"Dee","applicationType":"ASKED_TO_JOIN"},{"uid":"e","applicationType":"INVITED"}],
             "guildInvites":{"applied":[{"groupId":"h","name":"Red Hand"}],
                             "available":[{"groupId":"h","name":"Red Hand","summaryData":"{\"totalPower\":5}"},{"groupId":"k","name":"Keep"}]}}
            """));

        Assert.Equal(("Iron Wolves", GuildRank.Admin, "g1"), (World.guild.guildName, World.guild.rank, World.guild.guildId));
        // Roster ranks are matched by exact case: "owner" gives Owner, while "Admin" with a
        // capital gives Member, as does a missing rank.
        Assert.Equal([GuildRank.Owner, GuildRank.Member, GuildRank.Member], UIGuild.members.Select(member => member.rank));
        // Only ASKED_TO_JOIN counts as an applicant, so the INVITED entry is left out.
        Assert.Equal(("Dee", true), (string.Join(',', UIGuild.applicants.Select(asked => asked.displayName)), UIGuild.hasApplicants));
        Assert.Equal((1200, 7), (UIGuild.totalPower, UIGuild.level));
        // Red Hand appears twice, as an application and as an available guild, and is marked as
        // applied to in both. Its power of 5 comes from summaryData, which is JSON inside a
        // string; entries without it get 0.
        Assert.Equal(
            [(GuildSearch.Mode.Applications, true, 0), (GuildSearch.Mode.AvailableGuilds, true, 5), (GuildSearch.Mode.AvailableGuilds, false, 0)],
            GuildSearch.entries.Select(entry => (entry!.mode, entry.appliedTo, entry.power)));

        // A reply with no guildName means that the player is in no guild. A reply without a roster
        // leaves the earlier three members in the list.
        Functions.OnLoadAndParseGuildSuccess(Read("""{"guildInvites":{"invited":[{"groupId":"h","name":"Red Hand"}]}}"""));
        Assert.False(World.guild.hasGuild);
        Functions.OnLoadAndParseGuildSuccess(Read("""{"guildName":"","rank":""}"""));
        Assert.Equal(("", 3), (World.guild.guildName, UIGuild.members.Count));
    }

    [Fact]
    public void TheGuildsQuestsAreReplacedWholeAndTheirPartiesPlaced()
    {
        World.guild.ParseGuild("Iron Wolves", "owner");
        // A leftover quest that the reply does not mention. It must be gone afterwards, since the
        // lists are replaced and not merged.
        World.guild.availableQuests.quests.Add(new());
        Functions.ParseGuildQuests(Read("""
            {"activeQuests":[{"id":"q1","d":"0_0_100_0_5"}],
             "questAdventurers":{"adventurers":[{"id":"a1","n":"Wren","s":0,"qid":"q1","l":0}],"gear":[]},
             "nominatedAdventurers":{"adventurers":[{"id":"a2","n":"Ash","s":2,"qid":"q9","l":1}],"gear":[]}}
            """));

        var (active, available) = (World.guild.activeQuests, World.guild.availableQuests);
        Assert.Equal(("AGM", 0), (active.quests.Single().guildCode, available.quests.Count));
        Assert.Equal((Velmoria.Data.Adventurers.State.OnQuest, Velmoria.Data.General.GuildAssociation.Active, "q1"), Placed(active.adventurers.Single()));
        // Ash is only nominated, so the state and the quest id "q9" from the reply give way to
        // standing by with no quest.
        Assert.Equal((Velmoria.Data.Adventurers.State.OnStandBy, Velmoria.Data.General.GuildAssociation.Nominated, ""), Placed(available.adventurers.Single()));
        Assert.DoesNotContain(World.availableQuests, quest => quest.isGuild);

        // An empty reply clears quests and parties alike. With no active guild quest left,
        // World.availableQuests offers a guild quest again.
        Functions.ParseGuildQuests([]);
        Assert.Empty(active.quests.Concat(available.quests));
        Assert.Empty(active.adventurers.Concat(available.adventurers));
        Assert.Contains(World.availableQuests, quest => quest.isGuild);

        static (Velmoria.Data.Adventurers.State, Velmoria.Data.General.GuildAssociation, string) Placed(Velmoria.Data.Adventurers.Adventurer adventurer) =>
            (adventurer.state, adventurer.guildAssociation, adventurer.questData.guid);
    }

    [Fact]
    public void AMemberWhoseClockLagsSeesTheGuildsQuestEndWhenTheServiceEndsIt()
    {
        World.guild.ParseGuild("Iron Wolves", "member");
        // The local clock starts two minutes behind the service. By it the quest is eight minutes
        // old, by the service's it is ten.
        Variables.timeOnServer = Noon - 120_000;
        var tenMinutesAgo = (long)(Noon - 600_000) / 1000;
        // The start is sent in whole seconds, whereas Noon and timeOnServer are in milliseconds,
        // hence the division.
        Functions.ParseGuildQuests(Read($$"""{"activeQuests":[{"id":"q1","d":"0_0_100_0_5","ts":{{tenMinutesAgo}}}],"timeOnServer":{{Noon}}}"""));

        // The reply's time must replace the lagging clock, as the check for completion depends on
        // it.
        Assert.Equal(Noon, Variables.timeOnServer);
        Assert.True(Velmoria.Quests.QuestStructure.IsQuestComplete(World.guild.activeQuests.quests.Single()));
    }

    private static JsonData Read(string json) => Wrapper.GetDataFromKey(json);
}
