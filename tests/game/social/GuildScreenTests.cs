/*
 * Puts a UIGuild screen into the current scene and checks what it shows and sends. Replies reach
 * it in two ways: as JSON handed straight to Functions.OnLoadAndParseGuildSuccess, when a test
 * needs an exact roster, or from the service through Answer(), when the request itself matters.
 * The screen tests start from Opened(), or from FoundedInTheHall() when the guild must exist on
 * the service too. The parsed guild lives in static state (UIGuild.members, World.guild,
 * GuildChat), which the screen and the assertions both read. Nodes are found by name, so renaming
 * a node in the UI breaks the tests that look for it.
 */
using Velmoria.Backend;
using Velmoria.Guilds;
using Velmoria.UI;

namespace Velmoria.Tests;

/// <summary>The guild screen against the real service: what it sends, and to whom, when the roster moves under it.</summary>
public sealed class GuildScreenTests : BackendTest
{
    /// <summary>
    /// Tests make variants of this with string.Replace on the exact text of a member. A Replace
    /// that finds nothing returns the text unchanged without an error, so any edit here, even to
    /// spacing, must be carried into those calls. Bo and Cy have no rank, online state or power,
    /// which several tests rely on.
    /// </summary>
    private const string Roster = """
        {"guildName":"Iron Wolves","rank":"owner","id":"g1","guildInvites":{},"roster":[{"uid":"me","displayName":"Me","rank":"owner"},
         {"uid":"b","displayName":"Bo"},{"uid":"c","displayName":"Cy"}]}
        """;

    /// <summary>
    /// The editor must hold on to the member, not to a row number. It is opened on Cy at index 2,
    /// and the roster then changes twice before the buttons are pressed.
    /// </summary>
    [Fact]
    public void AnEditActsOnTheMemberItWasOpenedOnOrOnNobody()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        screen.EditPlayer(UIGuild.members[2]);
        // Without Bo, Cy moves up to index 1. An editor that kept the index would now find nobody.
        Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace("""{"uid":"b","displayName":"Bo"},""", "")));
        screen.EditPlayer_MakeAdmin();
        // Dee now stands at index 2, where the editor was opened, and Cy is gone. The kick must
        // therefore send nothing rather than hit Dee.
        Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace("""{"uid":"c","displayName":"Cy"}""", """{"uid":"d","displayName":"Dee"}""")));
        screen.EditPlayer_Kick();
        Answer();

        // Only these two operations are compared, so other traffic on the line does not matter. A
        // list with one rank change and no kick covers both presses.
        Assert.Equal(["script.ChangeGuildStatus"], Line.Sent.Select(request => request.Operation).Where(name => name is "script.ChangeGuildStatus" or "script.KickFromGuild"));
        Assert.Equal("c", Line.Sent.Single(request => request.Operation == "script.ChangeGuildStatus").Arguments.Text("userId"));
    }

    /// <summary>
    /// Bo, listed without a rank, can only be raised, and Cy, listed as admin, can only be lowered.
    /// The button for the rank already held stays hidden.
    /// </summary>
    [Fact]
    public void TheEditorOffersOnlyTheRankChangesThatChangeTheRank()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace("""{"uid":"c","displayName":"Cy"}""", """{"uid":"c","displayName":"Cy","rank":"admin"}""")));
        var editor = screen.Node.FindBelow("Member Editor")!;
        (bool, bool) Offered() => (editor.FindBelow("GUILD_MAKECAPTAIN")!.Active, editor.FindBelow("GUILD_MAKEMEMBER")!.Active);

        screen.EditPlayer(UIGuild.members[1]);
        Assert.Equal((true, false), Offered());
        screen.EditPlayer(UIGuild.members[2]);
        Assert.Equal((false, true), Offered());
    }

    /// <summary>
    /// The upper limit is pinned on both sides: 20 characters pass and 21 fail. At the lower end 4
    /// pass and 2 fail, so these rows leave the result for 3 open.
    /// </summary>
    [Theory]
    [InlineData("Iron", true)]
    [InlineData("Twenty characters ok", true)]
    [InlineData("Twenty-one characters", false)]
    [InlineData("ab", false)]
    public void ANameIsCheckedHereAsTheServiceWillCheckIt(string name, bool valid) => Assert.Equal(valid, UIGuild.IsValidName(name));

    [Fact]
    public void ARenameSendsTheNameThatWasCheckedAndPaidFor()
    {
        var screen = Opened();
        // Enough to found a guild, which costs 10,000 gold.
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", screen.OnCreateGuildSuccess);
        Answer();
        Wrapper.CreditGems(false, 500);
        Answer();
        var field = FieldIn(screen, "Rename");

        // The spaces around the name must be trimmed before it is sent. After the press the field
        // gets an invalid text while the reply is still due, and neither the request nor the
        // guild's name may pick that up.
        field.Text = "  Red Hand ";
        screen.UpdateGuildName();
        field.Text = "Not even a name!";
        Answer();

        Assert.Equal("Red Hand", Line.Sent.Single(request => request.Operation == Online.Operations.RenameGroup).Arguments.Text("name"));
        // A balance of 350 after a credit of 500 shows that the rename was paid for.
        Assert.Equal(("Red Hand", 350), (World.guild.guildName, Player.gems));
    }

    [Fact]
    public void JoiningNamesTheGuildJoinedAndTheKeptPlaceOutlivesAReload()
    {
        var screen = Opened();
        // The guild's place on the leaderboard, not the player's rank within the guild. It is read
        // back at the end as the last label of the figures.
        UIGuild.guildRank = 7;
        Functions.OnLoadAndParseGuildSuccess(Read("""{"guildInvites":{"invited":[{"groupId":"g1","name":"Iron Wolves"}]}}"""));
        var browser = screen.Node.FindBelow("Browser")!.Require<UIGuildBrowser>();
        browser.Display((int)GuildSearch.Mode.Invitations);
        browser.GuildClicked(0);
        // The success callback is called by hand, with a bare "SUCCESS" that holds no name. The
        // popup's "Iron Wolves" has to come from the invitation clicked before.
        browser.OnAcceptInviteSuccess("SUCCESS");
        Assert.Contains(Popups(), text => text.Contains("Iron Wolves", StringComparison.Ordinal));

        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        // Closing and reopening with the flag set makes the screen load its guild again. The reply
        // is then handed in directly, and the place of 7 must still stand instead of falling back
        // to a wait.
        screen.Node.Active = false;
        UIGuild.needToUpdateGuild = true;
        screen.Node.Active = true;
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        Assert.Equal("7", screen.Node.FindBelow("Figures")!.Subtree().Select(node => node.Get<Label>()?.Text).OfType<string>().Last());
    }

    /// <summary>
    /// An empty guildInvites leaves all three lists without entries, and each tab must give its own
    /// reason.
    /// </summary>
    [Fact]
    public void EachEmptyTabOfTheBrowserSaysWhyItIsEmpty()
    {
        var screen = Opened();
        Functions.OnLoadAndParseGuildSuccess(Read("""{"guildInvites":{}}"""));
        var browser = screen.Node.FindBelow("Browser")!.Require<UIGuildBrowser>();

        // Select is lazy, so the tabs are switched only when ToArray runs, one after the other,
        // with each note read right after its own Display. Enumerating the query again would
        // switch them again. The expected keys follow the order of the enum's values.
        var notes = Enum.GetValues<GuildSearch.Mode>().Select(mode =>
        {
            browser.Display((int)mode);
            var note = browser.Root.FindBelow("Empty")!;
            return note.ActiveInScene ? note.Require<Label>().Key ?? "" : "hidden";
        });

        Assert.Equal<string>(["GUILD_NOGUILDS", "GUILD_NOAPPLICATIONS", "GUILD_NOINVITATIONS"], notes.ToArray());
    }

    /// <summary>
    /// Three states must look different: "..." while no board has arrived, the NotKnownYet mark
    /// when a board came without g1, and the number once g1 is on it.
    /// </summary>
    [Fact]
    public void AGuildThatTheBoardDoesNotHoldYetHasADashForItsPlaceNotAWait()
    {
        var screen = Opened();
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        // The place is taken as the last label under the figures, so a label added after it would
        // break this.
        string Place() => screen.Node.FindBelow("Figures")!.Subtree().Select(node => node.Get<Label>()?.Text).OfType<string>().Last();
        Assert.Equal("...", Place());

        screen.OnGuildLeaderboardSuccess(Read("""{"leaderboard":[{"groupId":"g2","rank":1}]}"""));
        Assert.Equal(Velmoria.Social.OstrelFigures.NotKnownYet, Place());
        screen.OnGuildLeaderboardSuccess(Read("""{"leaderboard":[{"groupId":"g2","rank":1},{"groupId":"g1","rank":2}]}"""));
        Assert.Equal("2", Place());
    }

    /// <summary>
    /// Each member shows a different source winning. The player counts as online though the reply
    /// does not say so, Bo is online because the friends list says so, and Cy is offline by that
    /// list even though the reply claims otherwise.
    /// </summary>
    [Fact]
    public void TheRosterShowsThePlayerAndTheirFriendsAsTheyAreNotAsTheReplyFoundThem()
    {
        Opened();
        // Must equal the uid in the roster, as this is how the player's own row is known.
        Player.user.id = "me";
        Friends.FriendsList.friends.AddRange([new() { id = "b", isOnline = true }, new() { id = "c", isOnline = false }]);
        try
        {
            Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace("""{"uid":"c","displayName":"Cy"}""", """{"uid":"c","displayName":"Cy","isOnline":true}""")));

            Assert.Equal([true, true, false], UIGuild.members.Select(member => member.online));
        }
        finally
        {
            // The list is static and would carry these friends into later tests, so it is emptied
            // even when the assertion fails.
            Friends.FriendsList.friends.Clear();
        }
    }

    /// <summary>
    /// The reply really changes the roster, Cy giving way to Dee, so the screen has something to
    /// redraw. The chat field must still be shown, with its text and the focus, or the player would
    /// be interrupted in the middle of a word.
    /// </summary>
    [Fact]
    public void AReplyWhileTheHallIsOpenKeepsTheTabAndTheLineBeingTyped()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        screen.ShowChat();
        var field = FieldIn(screen, "Chat");
        Input.Focus(field);
        field.Text = "Well met";

        Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace("""{"uid":"c","displayName":"Cy"}""", """{"uid":"d","displayName":"Dee"}""")));
        RunFor(0.1f);

        Assert.Equal((true, "Well met", true), (field.IsShown, field.Text, Input.Focused == field));
        Assert.Equal(["Me", "Bo", "Dee"], UIGuild.members.Select(member => member.displayName));
    }

    /// <summary>
    /// Twenty characters more than GuildLine are typed, and the field must keep exactly GuildLine
    /// of them.
    /// </summary>
    [Fact]
    public void TheChatFieldTakesAsLongALineAsTheGuildsChannelDoesAndNoMore()
    {
        var screen = Opened();
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        screen.ShowChat();
        var field = FieldIn(screen, "Chat");
        Input.Focus(field);
        Input.Type(new string('a', Online.ChatLimits.GuildLine + 20));
        RunFor(0.1f);

        Assert.Equal(Online.ChatLimits.GuildLine, field.Text.Length);
    }

    /// <summary>
    /// Row 0 is the player's own, so visiting or challenging makes no sense there. Row 1 is Bo, who
    /// gets both.
    /// </summary>
    [Fact]
    public void OnlyAnotherMembersRowOffersAVisitAndAChallenge()
    {
        var screen = Opened();
        Player.user.id = "me";
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        // ActiveInScene also counts hidden parents, so a button in a hidden group reads as not
        // offered.
        var view = screen.Node.FindBelow("Member View")!;
        (bool, bool) Offered() => (view.FindBelow("GUILD_VISIT")!.ActiveInScene, view.FindBelow("GUILD_CHALLENGE")!.ActiveInScene);

        screen.ClickedMember(0);
        Assert.Equal((false, false), Offered());
        screen.ClickedMember(1);
        Assert.Equal((true, true), Offered());
    }

    [Fact]
    public void AQuietChatSaysSoUntilTheFirstLineArrives()
    {
        var screen = Opened();
        Functions.OnLoadAndParseGuildSuccess(Read(Roster));
        screen.ShowChat();
        var note = screen.Node.FindBelow("Chat")!.FindBelow("Empty")!;
        Assert.Equal((true, "GUILD_CHAT_EMPTY"), (note.ActiveInScene, note.Require<Label>().Key));

        // The note must go as soon as the entry is added: no frame is run between this and the
        // check.
        GuildChat.AddEntry("Bo", "Well met");
        Assert.False(note.ActiveInScene);
    }

    /// <summary>
    /// News that a member joined must refresh an open hall with a single request, without covering
    /// it or disturbing the chat. For a closed hall it only sets needToUpdateGuild, leaving the
    /// request for later.
    /// </summary>
    [Fact]
    public void NewsOfTheGuildReachesAnOpenHallInPlaceAndWaitsForAClosedOne()
    {
        var screen = FoundedInTheHall();

        // A guild founded in the open hall has its place asked for there, and the board holds none of it yet.
        Assert.Equal(Velmoria.Social.OstrelFigures.NotKnownYet, screen.Node.FindBelow("Figures")!.Subtree().Select(node => node.Get<Label>()?.Text).OfType<string>().Last());
        for (var line = 1; line <= 12; line++)
        {
            // Each line gets a key of its own, made from its number, so none is taken for a repeat
            // of another.
            GuildChat.AddEntry("Bo", $"Line {line}", GuildChat.KeyOf($"{line}", line));
        }

        screen.ShowChat();
        FieldIn(screen, "Chat").Text = "Well met";
        // The live connection is only a node here, and messages are passed to its handler by
        // Joined.
        var rtt = Stage.Add(new Node("Live")).Add(new Backend.BC.BCRTT());
        int Asked() => Line.Sent.Count(request => request.Operation == "script.GetGuildInfo");
        var before = Asked();

        Joined(rtt, "Dee");
        // Checked before the answer arrives, as that is when a loading cover would be up. A
        // missing instance counts as not showing.
        Assert.False(UILoading.instance?.Node.Active ?? false);
        Answer();
        Assert.Equal(before + 1, Asked());
        Assert.Equal((true, "Well met", 12), (screen.Node.FindBelow("Chat")!.ActiveInScene, FieldIn(screen, "Chat").Text, ShownLines(screen).Length));

        screen.Node.Active = false;
        Joined(rtt, "Eve");
        Answer();
        // Still before + 1: the count from the open hall has not grown, and the flag is the only
        // trace of Eve.
        Assert.Equal((before + 1, true), (Asked(), UIGuild.needToUpdateGuild));
    }

    [Fact]
    public void ARankChangedWhileTheHallIsOpenShowsOrHidesTheCaptainsTabsAndKeepsThePlayerWhereTheyWere()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        // Matching the rank together with the "id" after it changes only the rank at the top of
        // the reply. The player's own roster entry still says owner, so the tabs must follow the
        // top rank.
        var member = Roster.Replace("\"rank\":\"owner\",\"id\"", "\"rank\":\"member\",\"id\"");
        Functions.OnLoadAndParseGuildSuccess(Read(member));
        GuildChat.AddEntry("Bo", "Welcome aboard");
        screen.ShowChat();
        // Lists the active tabs in their order on the bar, found through the parent of the roster
        // tab.
        string[] Tabs() => [.. screen.Node.FindBelow("GUILD_TAB_ROSTER")!.Parent!.Children.Where(tab => tab.Active).Select(tab => tab.Name)];
        Assert.Equal(["GUILD_TAB_ROSTER", "GUILD_TAB_CHAT"], Tabs());

        // The promotion comes while the chat is open. Three tabs appear, yet the view and its one
        // line must stay as they were.
        Functions.OnLoadAndParseGuildSuccess(Read(member.Replace("\"rank\":\"member\",\"id\"", "\"rank\":\"admin\",\"id\"")));
        Assert.Equal(["GUILD_TAB_ROSTER", "GUILD_TAB_APPLICANTS", "GUILD_TAB_CHAT", "GUILD_TAB_INVITE", "GUILD_TAB_RENAME"], Tabs());
        Assert.Equal((true, "Welcome aboard"), (screen.Node.FindBelow("Chat")!.ActiveInScene, string.Join("|", ShownLines(screen))));

        // A captain made a member again, looking at the applicants, goes back to the roster.
        screen.ShowApplicants();
        Functions.OnLoadAndParseGuildSuccess(Read(member));
        Assert.Equal(["GUILD_TAB_ROSTER", "GUILD_TAB_CHAT"], Tabs());
        Assert.True(screen.Node.FindBelow("Roster")!.ActiveInScene);
    }

    /// <summary>
    /// Passes the message on as the connection would. Four dollar signs make four braces the mark
    /// of an inserted value, so the three closing braces at the end of the JSON stay plain text.
    /// </summary>
    private static void Joined(Backend.BC.BCRTT rtt, string name) => rtt.HandleMessage(
        $$$$"""{"msgId":1,"message":{"content":{"code":"memberJoined","body":"{{{{name}}}}"},"sentAt":0,"from":{"id":"x","name":"{{{{name}}}}"}}}""");

    /// <summary>
    /// Returns only visible texts that begin with "Line " or equal "Welcome aboard", which keeps
    /// sender names and other labels out of the count. A test that uses other wording has to extend
    /// this filter.
    /// </summary>
    private static string[] ShownLines(UIGuild screen) =>
        [.. screen.Node.FindBelow("Chat")!.Subtree().Where(node => node.ActiveInScene).Select(node => node.Get<Label>()?.Text).OfType<string>()
            .Where(text => text.StartsWith("Line ", StringComparison.Ordinal) || text == "Welcome aboard")];

    /// <summary>
    /// Bo's entry carries power and an average rank of 16, shown as "S++" with no note. Cy's has
    /// neither, so both figures become the NotKnownYet mark and a sentence with Cy's name explains
    /// it.
    /// </summary>
    [Fact]
    public void AMemberWhoseGameHasNotSavedYetShowsDashesThatSayWhy()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        Functions.OnLoadAndParseGuildSuccess(Read(Roster.Replace(
            """{"uid":"b","displayName":"Bo"}""", """{"uid":"b","displayName":"Bo","totalPower":12500,"averageRank":16}""")));
        var view = screen.Node.FindBelow("Member View")!;

        string[] Shown() => [.. view.Subtree().Where(node => node.ActiveInScene).Select(node => node.Get<Label>()?.Text).OfType<string>()];
        screen.ClickedMember(1);
        Assert.Contains("S++", Shown());
        Assert.DoesNotContain(Shown(), text => text.Contains("once their game has saved", StringComparison.Ordinal));

        screen.ClickedMember(2);
        Assert.Equal(2, Shown().Count(text => text == Velmoria.Social.OstrelFigures.NotKnownYet));
        Assert.Contains("Cy's power and grade show here once their game has saved its adventurers.", Shown());
    }

    /// <summary>
    /// With Bo unsaved, the reply's total of 12,368 is the player's power alone. Shown as it is, it
    /// would pass for the whole guild's, so the screen must say that it is still counting.
    /// </summary>
    [Fact]
    public void TheGuildsPowerIsSaidToBeCountedWhileAListedMemberHasNotSavedAndIsAskedAfreshNextTime()
    {
        var screen = Opened();
        Player.user.displayName = "Me";
        const string me = """{"uid":"me","displayName":"Me","rank":"owner","totalPower":12368,"averageRank":5}""";
        string Reply(string newcomer, int power) =>
            $$"""{"guildName":"Iron Wolves","rank":"owner","id":"g1","guildInvites":{},"totalPower":{{power}},"count":2,"roster":[{{me}},{{newcomer}}]}""";
        string[] Figures() => [.. screen.Node.FindBelow("Figures")!.Subtree().Select(node => node.Get<Label>()?.Text).OfType<string>()];

        Functions.OnLoadAndParseGuildSuccess(Read(Reply("""{"uid":"b","displayName":"Bo"}""", 12368)));
        Assert.Contains("Counting…", Figures());
        Assert.DoesNotContain("12,368", Figures());
        // The test does not set needToUpdateGuild, so the request after reopening comes from the
        // incomplete count itself.
        screen.Node.Active = false;
        screen.Node.Active = true;
        Answer();
        Assert.Contains(Line.Sent, request => request.Operation == "script.GetGuildInfo");

        // Both members are now known: 12,368 + 12,368 = 24,736, shown with a thousands separator.
        Functions.OnLoadAndParseGuildSuccess(Read(Reply("""{"uid":"b","displayName":"Bo","totalPower":12368,"averageRank":5}""", 24736)));
        Assert.Contains("24,736", Figures());
    }

    [Fact]
    public void AnInvitationOfNobodySaysSo()
    {
        var screen = FoundedInTheHall();
        RunFor(1);
        // The Invite tab is not opened first; FieldIn reaches the field while it is hidden.
        FieldIn(screen, "Invite").Text = "Nobody";
        screen.InviteToGuild();
        Answer();
        Assert.Contains(Line.Sent, request => request.Operation == "script.InviteToGuild");
        Assert.Contains("No player goes by that name.", Popups());
    }

    [Fact]
    public void AnInvitationSentKeepsTheInviteTabOpenWithItsFieldEmptiedForTheNextName()
    {
        var screen = FoundedInTheHall();
        screen.ShowInvite();
        RunFor(1);
        var field = FieldIn(screen, "Invite");
        field.Text = "Bo";

        // The reply carries a result but no name. The "Bo" in the popup can only come from the
        // field, so it must be read before the field is emptied.
        screen.OnInviteToGuildSuccess(Read("""{"result":"INVITED"}"""));
        RunFor(0.1f);

        Assert.Equal((true, "", false), (field.IsShown, field.Text, screen.Node.FindBelow("Roster")!.ActiveInScene));
        Assert.Contains("Bo has been invited to Iron Wolves.", Popups());
    }

    private static UIGuild Opened()
    {
        // The dialogs are added to the scene as well, since the screen reports through popups that
        // several tests read.
        Dialogs.AddTo(Scenes.Current);
        return Scenes.Current.Add(Kit.Canvas("Canvas", 0, UIGuild.Create())).GetInChildren<UIGuild>()!;
    }

    /// <summary>The player founds "Iron Wolves" in the open hall, and closes the word of it.</summary>
    private static UIGuild FoundedInTheHall()
    {
        var screen = Opened();
        Player.gold = 10_000;
        Wrapper.CreateGuild("Iron Wolves", screen.OnCreateGuildSuccess);
        Answer();
        // Closed so that its text is not among the visible labels when a test later looks for a
        // message.
        UIPopup.instance!.Close();
        return screen;
    }

    /// <summary>
    /// Takes the first text field under the named view, hidden or not, so a test can fill in a tab
    /// that is not open.
    /// </summary>
    private static TextField FieldIn(UIGuild screen, string view) => screen.Node.FindBelow(view)!.GetInChildren<TextField>(includeHidden: true)!;

    /// <summary>
    /// Returns every visible label in the scenes, not just those of popups. An assertion on it
    /// shows that a text is on screen somewhere. The query is lazy and reads the scenes when it is
    /// enumerated.
    /// </summary>
    private static IEnumerable<string> Popups() => Scenes.FindAll<Label>().Where(label => label.IsShown).Select(label => label.Text);

    private static JsonData Read(string json) => Wrapper.GetDataFromKey(json);
}
