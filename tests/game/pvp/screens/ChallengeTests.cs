/*
 * Drives BCRTT, the live message handler, through both ends of a friend's duel challenge. Receive
 * feeds it a message as JSON text, as if from another player, and the tests then look at the
 * question on show, the popups, the match data and the messages recorded in Line.Sent. Two kinds
 * of time are in play: clock.Advance moves the virtual clock that dates a challenge, while RunFor
 * lets the game itself run. Where a test needs the service's reply to a request, it calls Answer.
 * The constructor sets up the dialogs and a full line-up for each test.
 */
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.PVP;
using Velmoria.Tests.Data;
using Velmoria.UI;
using Velmoria.UI.Confirmation;

namespace Velmoria.Tests.PVP;

/// <summary>A friend's challenge as it reaches the challenged player, and its answers as they reach the challenger.</summary>
public sealed class ChallengeTests : BackendTest
{
    private const string Alice = "alice-id";
    private readonly VirtualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));
    private readonly BCRTT rtt;

    public ChallengeTests()
    {
        // The clock source is static, so Dispose has to put the system's time back, or later tests
        // would run on this stopped clock.
        Clock.Source = clock;
        Dialogs.AddTo(Scenes.Current);
        rtt = Stage.Add(new Node("Live")).Add(new BCRTT());
        for (var slot = 0; slot < Armory.Slots; slot++)
        {
            // A challenge needs a line-up, so the player gets an adventurer in each armoury slot.
            Make.Hired()._pvpSlot = slot;
        }
    }

    public override void Dispose()
    {
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    [Fact]
    public void AChallengeCountsOnlyFromItsChallengerAndOnlyForTwelveSeconds()
    {
        // One sent in another's name is nobody's.
        Receive("mallory-id", "pvpChallenge", Challenge(Alice));
        Assert.Null(rtt.pvpChallengeData);
        Assert.False(UIConfirmation.instance!.Node.Active);

        Receive(Alice, "pvpChallenge", Challenge(Alice));
        Assert.True(UIConfirmation.instance.Node.Active);
        Assert.Contains("Alice", UIConfirmation.instance.m_entry!.desc);

        // No RunFor follows, so the question has had no chance to close by itself:
        // PVP_AcceptChallenge must check the challenge's age on its own.
        clock.Advance(12.5);
        rtt.PVP_AcceptChallenge();
        Assert.Equal(Localization.LocalizationManager.GetText("PVP_CHALLENGETIMEOUTU"), UIPopup.instance!.currentEntry.text);
        Assert.Null(rtt.pvpChallengeData);
        Assert.Equal("", Match.matchData.enemy.id);
    }

    // Alice's challenge runs out unanswered, and Bob's follows: its Accept goes to Bob's challenge, not to the one that ran out.
    [Fact]
    public void AQuestionClosesWhenItsTimeIsUpAndTheNextChallengeTakesTheNextAccept()
    {
        Receive(Alice, "pvpChallenge", Challenge(Alice));
        clock.Advance(BCRTT.AcceptWithin + 0.5);
        // Advancing the clock alone closes nothing; the game has to run for a moment to notice
        // that the time is up.
        RunFor(0.1f);

        Assert.False(UIConfirmation.instance!.Node.Active);
        Assert.Equal([Localization.LocalizationManager.GetText("PVP_CHALLENGETIMEOUTU")], Popups());

        // The challenger's own withdrawal, at the end of its wait, is no news any more.
        Receive(Alice, "pvpChallengeCancel", null, PvPChallenge.RanOut);
        // The check above already emptied the queue, so a popup found here could only come from
        // the withdrawal.
        Assert.Empty(Popups());

        // The challenged player is named because the helper would otherwise address a challenge
        // from Bob to Bob himself.
        Receive("bob-id", "pvpChallenge", Challenge("bob-id", Player.user.id));
        clock.Advance(2);
        RunFor(0.1f);
        UIConfirmation.instance.ButtonPressed(0);

        Assert.Equal([("pvpChallengeAccept", "bob-id")], Sent());
        Assert.Empty(Popups());
    }

    // Bob challenges while Alice's question shows: Bob hears that the player is busy, and the answer goes to Alice, whose question it is.
    [Theory]
    [InlineData(0, "pvpChallengeAccept")]
    [InlineData(1, "pvpChallengeDecline")]
    public void AChallengeThatArrivesWhileAnotherAsksIsAnsweredBusyAndTheAnswerGoesToTheOneOnShow(int button, string answer)
    {
        Receive(Alice, "pvpChallenge", Challenge(Alice));
        Receive("bob-id", "pvpChallenge", Challenge("bob-id", Player.user.id));

        Assert.Equal([("pvpCantAccept", "bob-id")], Sent());
        Assert.Contains("Alice", UIConfirmation.instance!.m_entry!.desc);
        UIConfirmation.instance.ButtonPressed(button);

        // Line.Sent keeps growing, so the busy reply to Bob is still at its head and the answer to
        // Alice comes second.
        Assert.Equal([("pvpCantAccept", "bob-id"), (answer, Alice)], Sent());
    }

    [Fact]
    public void AnAnswerCountsOnlyFromTheChallengedPlayer()
    {
        // With the player as challenger the helper names Bob as the challenged one, so only a
        // message from bob-id may count as the answer.
        rtt.sentChallenge = Challenge(Player.user.id);
        Receive("mallory-id", "pvpChallengeAccept", null);
        Receive("mallory-id", "pvpChallengeDecline", null);
        Assert.NotNull(rtt.sentChallenge);
        Assert.Equal("", Match.matchData.enemy.id);

        Receive("bob-id", "pvpChallengeDecline", null);
        Assert.Null(rtt.sentChallenge);
    }

    /// <summary>
    /// The body tells the two withdrawals apart: an empty one means that the challenger called it
    /// off, RanOut that its wait ended. A withdrawal from anyone but the challenger must leave the
    /// question open.
    /// </summary>
    [Theory]
    [InlineData("", "PVP_CHALLENGE_WITHDRAWN_BY")]
    [InlineData(PvPChallenge.RanOut, "PVP_CHALLENGETIMEOUTU")]
    public void AWithdrawnChallengeClosesItsQuestionAndSaysWhy(string body, string told)
    {
        Receive(Alice, "pvpChallenge", Challenge(Alice));
        Receive("mallory-id", "pvpChallengeCancel", null, body);
        Assert.True(UIConfirmation.instance!.Node.Active);

        Receive(Alice, "pvpChallengeCancel", null, body);

        Assert.False(UIConfirmation.instance.Node.Active);
        Assert.Null(rtt.pvpChallengeData);
        Assert.Equal([Localization.LocalizationManager.GetText(told).Replace("[FRIEND]", "Alice")], Popups());
    }

    [Fact]
    public void ClosingTheQuestionTurnsTheChallengeDownAndAWithdrawalAfterwardsClosesNothingElse()
    {
        Receive(Alice, "pvpChallenge", Challenge(Alice));
        Assert.True(UIConfirmation.instance!.Node.FindBelow("Close", includeHidden: false) is not null);

        // Closing the question without pressing either answer counts as a refusal: Alice gets a
        // decline and the stored challenge is cleared.
        UIConfirmation.instance.CloseQuestion();

        Assert.Equal(["pvpChallengeDecline"], SentCodes());
        Assert.Null(rtt.pvpChallengeData);

        // The next question is another's, and the late withdrawal leaves it be.
        UIConfirmation.ShowConfirmationBasic("UI_CANCEL", ConfirmationData.ButtonColor.Green, "UI_CONFIRM", null);
        Assert.Null(UIConfirmation.instance.Node.FindBelow("Close", includeHidden: false));
        // Alice's challenge is no longer stored, so her withdrawal has nothing to match and must
        // not close whatever question happens to be open.
        Receive(Alice, "pvpChallengeCancel", null);
        Assert.True(UIConfirmation.instance.Node.Active);
        Assert.Empty(Popups());
    }

    [Fact]
    public void AChallengeThatArrivesWhileOwnWaitsIsAnsweredBusyAndTheOwnStillStartsTheDuel()
    {
        Stage.Add(Kit.Canvas("Challenge Canvas", CanvasOrder.Account, PvPChallenge.Create()));
        PvPChallenge.StartChallenge("bob-id", "Bob", 500);
        // The service's reply comes first, so that the player's own challenge is properly waiting
        // when Bob's arrives.
        Answer();

        Receive("bob-id", "pvpChallenge", Challenge("bob-id", Player.user.id));
        Assert.Contains("pvpCantAccept", SentCodes());
        Assert.False(UIConfirmation.instance!.Node.Active);

        // Turning Bob's challenge away must leave the player's own untouched, for his acceptance
        // of it still has to set the opponent and close the waiting window.
        Receive("bob-id", "pvpChallengeAccept", null);
        Assert.Equal("bob-id", Match.matchData.enemy.id);
        Assert.False(PvPChallenge.instance!.Node.Active);
    }

    /// <summary>
    /// The window outlives the withdrawal for a short while. An acceptance that arrives within it
    /// starts the duel without a popup; if none comes, the window closes and the timeout is told.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTheEndOfItsTimeTheChallengeIsWithdrawnAndAnAnswerThatCameFirstStillCounts(bool answered)
    {
        Stage.Add(Kit.Canvas("Challenge Canvas", CanvasOrder.Account, PvPChallenge.Create()));
        PvPChallenge.StartChallenge("bob-id", "Bob", 500);
        Answer();
        Assert.Equal(("pvpChallenge", ""), (SentCodes().Last(), SentBodies().Last()));

        // The service holds no such challenge here, so it refuses the withdrawal, as when the friend's answer reached it first.
        RunFor(PvPChallenge.Seconds + 0.5f);
        Assert.Equal(("pvpChallengeCancel", PvPChallenge.RanOut), (SentCodes().Last(), SentBodies().Last()));
        Answer();
        RunFor(1);
        // One second after the refused withdrawal the window must still be open, because this is
        // the gap in which a crossing answer may arrive.
        Assert.True(PvPChallenge.instance!.Node.Active);

        if (answered)
        {
            Receive("bob-id", "pvpChallengeAccept", null);
            Assert.Equal("bob-id", Match.matchData.enemy.id);
        }

        RunFor(3);
        Assert.False(PvPChallenge.instance.Node.Active);
        Assert.Equal(answered ? [] : [Localization.LocalizationManager.GetText("PVP_CHALLENGETIMEOUT")], Popups());
    }

    [Fact]
    public void AnAcceptanceThatTheServiceTurnsDownStartsNoDuel()
    {
        // The service holds no such challenge, as when its 15 seconds ran out before the answer reached it.
        Receive(Alice, "pvpChallenge", Challenge(Alice));
        // Five seconds are within the time allowed on this side, so the acceptance does go out and
        // it is the service's refusal that stops the duel.
        clock.Advance(5);
        rtt.PVP_AcceptChallenge();
        Answer();

        Assert.Equal(Localization.LocalizationManager.GetText("PVP_CHALLENGETIMEOUTU"), UIPopup.instance!.currentEntry.text);
        // The refusal must leave no trace of a match: no opponent's id and no duel state.
        Assert.Equal(("", PVPData.PVPState.None), (Match.matchData.enemy.id, Match.pvpState));
        Assert.Null(rtt.pvpChallengeData);
    }

    /// <summary>
    /// The told column lists popup keys in order, parted by spaces. Being offline only earns a
    /// notice and the challenge still goes out; a missing line-up stops it, so the last row shows
    /// both messages and sends nothing.
    /// </summary>
    [Theory]
    [InlineData("self", true, true, "PVP_SELFCHALLENGE", false)]
    [InlineData("bea-id", true, true, "", true)]
    [InlineData("bea-id", false, true, "UI_FRIENDISOFFLINE", true)]
    [InlineData("bea-id", false, false, "UI_FRIENDISOFFLINE PVP_CHALLENGEPVPNOTREADY", false)]
    public void TheFriendsCardChallengesAFriendWithALineUpOnlineOrNot(string id, bool online, bool ready, string told, bool challenged)
    {
        Stage.Add(Kit.Canvas("Challenge Canvas", CanvasOrder.Account, PvPChallenge.Create()));
        var popup = new Friends.InfoPopup();
        Stage.Add(Kit.Canvas("Popup", CanvasOrder.Panels, popup));
        // The player's id is known only at run time and cannot stand in an attribute, so "self"
        // takes its place there.
        id = id == "self" ? Player.user.id : id;
        Friends.FriendsList.friends.Add(new Friends.FriendsData.Friend { id = id, displayName = "Bea", isOnline = online, pvpReady = ready });
        popup.Show(id);

        popup.PvPChallenge();

        var expected = told.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(key => Localization.LocalizationManager.GetText(key).Replace("[FRIEND]", "Bea"));
        Assert.Equal(expected, Popups());
        Assert.Equal(challenged, PvPChallenge.instance!.Node.Active);
        Assert.Equal(challenged ? id : null, rtt.sentChallenge?.Text("profileId2"));
    }

    /// <summary>The texts of the popups shown, closing each in turn.</summary>
    private static List<string> Popups()
    {
        var texts = new List<string>();
        // Closing a popup brings up the next one, and an empty text ends the loop. Reading
        // therefore empties the queue, and a second call returns only what came since.
        while (UIPopup.instance!.currentEntry.text is { Length: > 0 } text)
        {
            texts.Add(text);
            UIPopup.instance.Close();
        }

        return texts;
    }

    /// <summary>
    /// Unless told otherwise, Alice challenges the player and anyone else challenges Bob. The
    /// display name is "Alice" whoever sends it, which is why texts are checked for that name only
    /// in her challenges.
    /// </summary>
    private JsonData Challenge(string challenger, string? challenged = null) => new()
    {
        ["profileId1"] = challenger,
        ["displayName"] = "Alice",
        ["profileId2"] = challenged ?? (challenger == Alice ? Player.user.id : "bob-id"),
        ["playerSlot"] = 0,
        ["enemySlot"] = 1,
        ["playerRating"] = 500,
        ["enemyRating"] = 500,
    };

    /// <summary>The code and the addressee of each message that the game sent to players, oldest first.</summary>
    private (string Code, string To)[] Sent() =>
    [
        .. Line.Sent.Where(request => request.Operation == Online.Operations.RealtimeSend).Select(request =>
            ((request.Arguments["content"] as JsonData)?.Text("code") ?? "", string.Join(",", (request.Arguments["to"] as IEnumerable<object?>) ?? []))),
    ];

    /// <summary>The codes of the messages that the game sent to players, oldest first.</summary>
    private string[] SentCodes() => [.. SentContents().Select(content => content.Text("code"))];

    private string[] SentBodies() => [.. SentContents().Select(content => content.Text("body"))];

    /// <summary>
    /// Only realtime sends whose content is a JsonData are kept, in the order sent, so the codes
    /// and bodies taken from here match up by position.
    /// </summary>
    private IEnumerable<JsonData> SentContents() =>
        Line.Sent.Where(request => request.Operation == Online.Operations.RealtimeSend).Select(request => request.Arguments["content"]).OfType<JsonData>();

    /// <summary>
    /// The sender's id goes in the envelope, apart from the profileId1 inside the challenge; that
    /// lets a test send a challenge in another's name. A null rich leaves the key out altogether,
    /// as answers and withdrawals do here.
    /// </summary>
    private void Receive(string from, string code, JsonData? rich, string body = "")
    {
        var content = new JsonData { ["code"] = code, ["body"] = body };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        var message = new JsonData { ["msgId"] = 1, ["message"] = new JsonData { ["content"] = content, ["sentAt"] = 0, ["from"] = new JsonData { ["id"] = from, ["name"] = "x" } } };
        rtt.HandleMessage(Json.Write(message));
    }
}
