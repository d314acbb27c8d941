/*
 * Plays the friends features from both ends: the player acts through Wrapper and the UI panels,
 * while a Stranger runs a second client over the same Line. The player's requests are settled by
 * Answer(), so a test that presses twice before it has both presses waiting on one reply. A
 * Stranger settles its own client inside each call, so its action is finished when Run returns.
 * What it changed reaches the player's lists only with a later fetch, such as UpdateFriends. The
 * results are read from static lists (FriendsList, Invitations, FriendChat) and from the requests
 * recorded on Line.
 */
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Friends;
using Velmoria.Online;
using Velmoria.UI;
using static Velmoria.Friends.FriendsData;

namespace Velmoria.Tests;

public sealed class FriendsTests : BackendTest
{
    /// <summary>
    /// Collects the words that callbacks pass, in order. xUnit makes a new instance for each test
    /// case, so it starts empty every time.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// Both taps come before the reply, so the second finds the invitation still unanswered. One
    /// request must go out, and both friend counters must stand at 1 rather than 2.
    /// </summary>
    [Fact]
    public void ASecondTapOnAnInvitationSendsOneAnswerAndCountsTheFriendOnce()
    {
        var bea = NewStranger("Bea");
        bea.Run("SetFriendshipState", $$"""{"friendId":"{{Player.user.id}}","state":"pending"}""");
        // Bea's invitation exists only on the service so far. Without this fetch and its answer,
        // Invitations.received would be empty and the Single below would fail.
        Wrapper.UpdateFriends();
        Answer();
        var panel = new Invitations();
        Stage.Add(Kit.Canvas("Invitations", CanvasOrder.Panels, panel));
        var invitation = Assert.Single(Invitations.received)!;

        panel.Accept(invitation);
        panel.Accept(invitation);
        Answer();

        // The filter on the state leaves pending requests out, so only the player's answers are
        // counted.
        Assert.Single(Line.Of("SetFriendshipState"), request => request.Text("state") == "accepted");
        Assert.Equal((1, 1), (Player.stats.friendsAdded, Player.changeStats.friendsAdded));
        Assert.Equal("Bea", Assert.Single(FriendsList.friends)!.displayName);
        Assert.Empty(Invitations.received);
    }

    [Fact]
    public void APlayerIsInTheGuildWhenTheRosterHoldsTheirIdButNeverByAnEmptyOne()
    {
        // The roster holds a null entry, which the lookup must step over, and a member with an
        // empty id, which a friend with an empty id must not match.
        UIGuild.members.AddRange([null!, new UIGuild.GuildMember { id = "a" }, new UIGuild.GuildMember { id = "" }]);

        Assert.Equal([true, false, false], new[] { "a", "b", "" }.Select(id => new Friend { id = id }.isInGuild));
    }

    /// <summary>
    /// Two names of very different length share one list. A name shrunk to fit would be drawn below
    /// its FontSize and one cut short would be clipped, so both are checked for each label.
    /// </summary>
    [Fact]
    public void EveryInvitationsNameStandsAtOneSizeHoweverLong()
    {
        Invitations.received.AddRange([new Friend { displayName = "Ann", level = 24 }, new Friend { displayName = "Wolfgang Heronsby", level = 24 }]);
        var panel = new Invitations();
        Stage.Add(Kit.Canvas("Invitations", CanvasOrder.Panels, panel.Root.Sized(900, 700)));
        panel.SelectType(0);
        // The drawn size is read only after some frames have run, since layout has to settle
        // first.
        RunFor(0.1f);

        var names = panel.Root.AllInChildren<Label>().Where(label => label.Node.Name == "Name").ToList();
        Assert.Equal(2, names.Count);
        Assert.All(names, name => Assert.Equal((name.FontSize, false), (name.DrawnFontSize, name.IsClipped)));
    }

    /// <summary>
    /// Three presses, one request: the own name is turned down and must not block the next press,
    /// while the second press for Bea falls before the first is answered and must add nothing.
    /// </summary>
    [Fact]
    public void AnInvitationGoesOutOnceAndAFixedNameAtOnceAfterTheOwnNameWasRefused()
    {
        NewStranger("Bea");
        Player.user.displayName = "Me";
        var dialog = new InviteFriend();
        Stage.Add(Kit.Canvas("Invite", CanvasOrder.Panels, dialog));
        dialog.Open();
        var field = dialog.Root.AllInChildren<TextField>().Single();

        field.Text = "Me";
        dialog.Invite();
        field.Text = "Bea";
        dialog.Invite();
        dialog.Invite();
        Answer();

        Assert.Single(Line.Of("SetFriendshipState"));
    }

    /// <summary>
    /// The list that holds the name picks the word: friends give ALREADY, sent invitations INVITED,
    /// received ones PENDING, and no match NOTFOUND. Case is ignored, so "cal" finds "Cal" and
    /// "DAN" finds "dan". Only the absence of SetFriendshipState is checked, not of a lookup by
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Bea", "ALREADY")]
    [InlineData("cal", "INVITED")]
    [InlineData("DAN", "PENDING")]
    [InlineData("Nobody", "NOTFOUND")]
    public void AnInvitationToSomeoneKnownFailsWithoutAskingTheService(string name, string word)
    {
        FriendsList.friends.Add(new Friend { displayName = "Bea" });
        // The null entry stands before Cal, so the search has to pass over it to find him.
        Invitations.sent.AddRange([null, new Friend { displayName = "Cal" }]);
        Invitations.received.Add(new Friend { displayName = "dan" });

        Wrapper.InvitePlayer(name, () => heard.Add("sent"), heard.Add);
        Answer();

        Assert.Equal([word], heard);
        Assert.Empty(Line.Of("SetFriendshipState"));
    }

    [Fact]
    public void ACollectionAddsWhatTheServiceTookOnceHoweverOftenItIsPressed()
    {
        BCWrapper.bc!.RunScript("PrivateVariables", """{"operation":"add","variableName":"mercenaryGold","variableValue":30}""");
        Answer();
        (Player.mercenaryGold, Player._gold) = (5, 100);

        // Set only after the setup request has been answered, so that the lost reply is that of
        // the collection.
        Line.Fault = Fault.FirstReplyLost;
        Wrapper.LootMercenaryGold();
        Wrapper.LootMercenaryGold();
        Answer();
        Wrapper.LootMercenaryGold();
        Answer();

        Assert.Equal((130, 0), (Player.gold, Player.mercenaryGold));
        Assert.Equal(2, Line.Of("CollectMercenaryGold").Length);
    }

    /// <summary>
    /// The visit is cancelled while its reply is under way, so neither the callback nor the
    /// friend's adventurer and gear may arrive. The same load is then repeated, to show that a
    /// cancel ends one visit and does not block the next.
    /// </summary>
    [Fact]
    public void AFriendsHeadquartersThatArrivesAfterTheVisitEndedIsDropped()
    {
        var bea = Befriended("Bea");
        bea.Run("UpdateModifiedData", """{"sp":{"lv":3},"na":[{"id":"visitor01","n":"Guest"}],"ng":[{"id":"cloak01","l":"1,0,0,1,0,0,0,0,0,0,0"}]}""");
        // Taken before the load, so that anything the dropped reply added to the world would show
        // as a difference.
        var (adventurers, gear) = (World.adventurers.Count, World.gear.Count);

        Wrapper.LoadFriendHQ(bea.Id, () => heard.Add("shown"));
        BCWrapper.CancelFriendHQ();
        Answer();
        Assert.Empty(heard);
        Assert.Equal((adventurers, gear), (World.adventurers.Count, World.gear.Count));

        Wrapper.LoadFriendHQ(bea.Id, () => heard.Add("shown"));
        Answer();
        Assert.Equal(["shown"], heard);
        Assert.Single(World.adventurers, adventurer => adventurer.friendHQ);
    }

    /// <summary>
    /// The popup must follow its friend by id while the list is rebuilt around them: the second
    /// report turns Ann online and adds Cal, the third leaves Bea out. Unfriending her after that
    /// must send nothing, as she is no longer in the list.
    /// </summary>
    [Fact]
    public void TheFriendPopupKeepsItsFriendThroughARefreshAndDropsOneWhoLeft()
    {
        var popup = new InfoPopup();
        Stage.Add(Kit.Canvas("Popup", CanvasOrder.Panels, popup));
        FriendsList.UpdateFriendsLocal(Report(("a", "Ann", false), ("b", "Bea", false)));
        popup.Show("b");

        FriendsList.UpdateFriendsLocal(Report(("a", "Ann", true), ("b", "Bea", false), ("c", "Cal", true)));
        Assert.Equal("Bea", popup.friend?.displayName);

        FriendsList.UpdateFriendsLocal(Report(("a", "Ann", true), ("c", "Cal", true)));
        Assert.Null(popup.friend);
        popup.Unfriend("b");
        Answer();
        Assert.Empty(Line.Of("SetFriendshipState"));
    }

    /// <summary>The friend's card opened on its chat while every friend is offline, so that a line goes to the mailbox.</summary>
    private static (InfoPopup Popup, FriendChat Chat, TextField Field) OfflineChatWith(Stranger friend)
    {
        var popup = new InfoPopup();
        Stage.Add(Kit.Canvas("Popup", CanvasOrder.Panels, popup));
        // Done before Show, so that the card opens on a friend who is already offline. The
        // lambda's friend is the list entry and hides the Stranger parameter of the same name.
        FriendsList.friends.ForEach(friend => friend!.isOnline = false);
        popup.Show(friend.Id);
        var chat = popup.Root.AllInChildren<FriendChat>().Single();
        return (popup, chat, chat.Root.AllInChildren<TextField>().Single());
    }

    /// <summary>
    /// The quotes and the backslash must survive the trip through JSON. Between Send and the reply
    /// the field gets other text and the popup turns to Cal, so the log has to use the text and
    /// receiver held at the moment of sending.
    /// </summary>
    [Fact]
    public void AChatLineIsLoggedAsItWasSentAndToWhomItWasSent()
    {
        var bea = Befriended("Bea");
        Befriended("Cal");
        var (popup, chat, field) = OfflineChatWith(bea);

        field.Text = "two \"words\" and a \\ line";
        chat.Send();
        field.Text = "something else";
        popup.Show(FriendsList.friends.First(friend => friend!.displayName == "Cal")!.id);
        Answer();

        var logged = Assert.Single(FriendChat.entries);
        Assert.Equal(("two \"words\" and a \\ line", "Bea", true), (logged.message, logged.receiver, logged.sent));
        // Bea reads her own mailbox, which shows what the service stored rather than what the
        // player's game logged.
        var delivered = bea.Run("OfflineChat", """{"operation":"get"}""");
        Assert.Equal("two \"words\" and a \\ line", delivered.Records("messageData").Single().Section("content").Text("body"));
    }

    /// <summary>
    /// Twenty characters too many are typed. The field must stop at FriendLine, and a line of just
    /// that length must come through the service uncut.
    /// </summary>
    [Fact]
    public void TheLongestLineThatTheChatFieldTakesReachesTheFriendWhole()
    {
        var bea = Befriended("Bea");
        var (popup, chat, field) = OfflineChatWith(bea);
        // Typed text goes to the focused field, and the frames run afterwards let it be taken in
        // before Send reads it.
        Input.Focus(field);
        Input.Type(new string('a', Online.ChatLimits.FriendLine + 20));
        RunFor(0.1f);

        chat.Send();
        Answer();

        var delivered = bea.Run("OfflineChat", """{"operation":"get"}""");
        Assert.Equal(Online.ChatLimits.FriendLine, delivered.Records("messageData").Single().Section("content").Text("body").Length);
    }

    /// <summary>
    /// Part units are dropped: 60 * 5.5 is 330 minutes and reads "5 h ago". A negative value puts
    /// the last visit ahead of the service's clock, which reads as "just now" rather than as a
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData(0.2, "just now")]
    [InlineData(59, "59 min ago")]
    [InlineData(60 * 5.5, "5 h ago")]
    [InlineData(60 * 24 * 3, "3 days ago")]
    [InlineData(-5, "just now")]
    public void AFriendLastSeenAWhileAgoIsToldHowLongAgo(double minutes, string wording)
    {
        // A fixed clock in milliseconds, hence the factor of 60,000 for each minute below.
        Backend.Variables.timeOnServer = 1_800_000_000_000;
        Assert.Equal(wording, new Friend { lastSeen = Backend.Variables.timeOnServer - minutes * 60_000 }.lastSeenString);
    }

    [Fact]
    public void ALineThatIsRefusedStaysInTheFieldAndIsNotLogged()
    {
        var bea = Befriended("Bea");
        var popup = new InfoPopup();
        Stage.Add(Kit.Canvas("Popup", CanvasOrder.Panels, popup));
        popup.Show(bea.Id);
        // Bea ends the friendship after the card is open, and no friends update follows, so the
        // player's game still offers the chat and only the service can refuse the line.
        bea.Run("SetFriendshipState", $$"""{"friendId":"{{Player.user.id}}","state":"removed"}""");
        var chat = popup.Root.AllInChildren<FriendChat>().Single();
        var field = chat.Root.AllInChildren<TextField>().Single();

        field.Text = "Still there?";
        chat.Send();
        Answer();

        Assert.Equal("Still there?", field.Text);
        Assert.Empty(FriendChat.entries);
    }

    /// <summary>
    /// The first restart fetches the line from the mailbox. The second must neither fetch it again
    /// nor lose it from the log, so exactly one entry remains.
    /// </summary>
    [Fact]
    public void ALineLeftForThePlayerIsHandedOutOnceAndKeptThroughAnotherStart()
    {
        var bea = Befriended("Bea");
        bea.Run("OfflineChat", $$"""{"operation":"update","receiverId":"{{Player.user.id}}","messageBody":"See you at the tavern"}""");

        Restart();
        Restart();

        var kept = Assert.Single(FriendChat.entries);
        Assert.Equal(("Bea", "See you at the tavern", false), (kept.sender, kept.message, kept.sent));
    }

    /// <summary>
    /// Builds a friends reply keyed by id; a repeated id would throw in ToDictionary. The cast sets
    /// the value type to object?, as JsonData needs.
    /// </summary>
    private static JsonData Report(params (string Id, string Name, bool Online)[] friends) =>
        friends.ToDictionary(
            friend => friend.Id,
            friend => (object?)new JsonData { ["displayName"] = friend.Name, ["isOnline"] = friend.Online, ["status"] = "accepted" });

    /// <summary>Another player on the same service, who has accepted the player's invitation.</summary>
    private Stranger Befriended(string name)
    {
        // The order matters: the name must exist before it can be invited, the invitation must be
        // answered before it can be accepted, and the acceptance reaches the player only through
        // the update that follows.
        var other = NewStranger(name);
        Wrapper.InvitePlayer(name, null, null);
        Answer();
        other.Run("SetFriendshipState", $$"""{"friendId":"{{Player.user.id}}","state":"accepted"}""");
        Wrapper.UpdateFriends();
        Answer();
        return other;
    }

    private Stranger NewStranger(string name) => new(Line, name);

    /// <summary>Another player's game, reduced to its client library.</summary>
    private sealed class Stranger
    {
        private readonly BackendClient client;

        public Stranger(ITransport line, string name)
        {
            // With no pause between retries, a fault on the line does not slow the test down.
            client = new BackendClient(line, new TransientIdentity()) { RetryPause = TimeSpan.Zero };
            client.SignInAnonymously(json => Id = BCWrapper.GetPureResponse(json, true).Text("id"), null);
            // The name is sent only once sign-in has been answered. This also fills Id before the
            // constructor returns.
            Settle();
            client.SetPlayerName(name, null, null);
            Settle();
        }

        public string Id { get; private set; } = "";

        /// <summary>
        /// Returns the reply itself, since Settle has run the callback by then. An error from the
        /// service becomes an exception, so a failed setup step cannot pass unnoticed.
        /// </summary>
        public JsonData Run(string script, string json)
        {
            JsonData reply = [];
            client.RunScript(script, json, answer => reply = BCWrapper.GetPureResponse(answer, false), (_, _, error) => throw new InvalidOperationException(error));
            Settle();
            return reply;
        }

        /// <summary>
        /// Waits up to 30 seconds for the client's requests to finish, then has Pump deliver the
        /// answers. A timeout fails the test here instead of leaving an empty reply to puzzle over.
        /// </summary>
        private void Settle()
        {
            Assert.True(client.Drain(TimeSpan.FromSeconds(30)));
            client.Pump();
        }
    }
}
