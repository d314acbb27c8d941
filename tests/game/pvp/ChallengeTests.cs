/*
 * Feeds raw real-time messages to BCRTT and checks which challenges and answers it accepts. The
 * first test takes the challenged player's side and the second the challenger's. Both use Receive,
 * which lets the sender's id differ from the id named inside the challenge, so that forged
 * messages can be tried. Time comes from a virtual clock put into the static Clock.Source, which
 * has to be restored after each test.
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
        Clock.Source = clock;
        Dialogs.AddTo(Scenes.Current);
        rtt = Stage.Add(new Node("Live")).Add(new BCRTT());
        // Fills each line-up slot, so the slots named in a challenge, 0 and 1, both hold a
        // fighter.
        for (var slot = 0; slot < Armory.Slots; slot++)
        {
            Make.Hired()._pvpSlot = slot;
        }
    }

    public override void Dispose()
    {
        // Clock.Source is static and would outlive this test; left in place, the stopped clock
        // would reach whichever test runs next.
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

        // Half a second past the limit. Accepting now only shows the timeout text: the challenge
        // data stays and no enemy is entered in the match data.
        clock.Advance(12.5);
        rtt.PVP_AcceptChallenge();
        Assert.Equal(Localization.LocalizationManager.GetText("PVP_CHALLENGETIMEOUTU"), UIPopup.instance!.currentEntry.text);
        Assert.NotNull(rtt.pvpChallengeData);
        Assert.Equal("", Match.matchData.enemy.id);
    }

    [Fact]
    public void AnAnswerCountsOnlyFromTheChallengedPlayer()
    {
        // Sets the pending challenge directly, as if the local player had challenged bob-id; no
        // message is needed for the challenger's side.
        rtt.pvpChallengeData = Challenge(Player.user.id);
        Receive("mallory-id", "pvpChallengeAccept", null);
        Receive("mallory-id", "pvpChallengeDecline", null);
        Assert.NotNull(rtt.pvpChallengeData);
        Assert.Equal("", Match.matchData.enemy.id);

        Receive("bob-id", "pvpChallengeDecline", null);
        Assert.Null(rtt.pvpChallengeData);
    }

    /// <summary>
    /// The challenged player follows from the challenger: Alice challenges the local player, anyone
    /// else challenges bob-id.
    /// </summary>
    private JsonData Challenge(string challenger) => new()
    {
        ["profileId1"] = challenger,
        ["displayName"] = "Alice",
        ["profileId2"] = challenger == Alice ? Player.user.id : "bob-id",
        ["playerSlot"] = 0,
        ["enemySlot"] = 1,
        ["playerRating"] = 500,
        ["enemyRating"] = 500,
    };

    /// <summary>
    /// Wraps the content in the service's envelope and passes it on as text, so parsing is covered
    /// too. When rich is null its key is left out altogether, as the answers carry no data.
    /// </summary>
    private void Receive(string from, string code, JsonData? rich)
    {
        var content = new JsonData { ["code"] = code, ["body"] = "" };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        var message = new JsonData { ["msgId"] = 1, ["message"] = new JsonData { ["content"] = content, ["sentAt"] = 0, ["from"] = new JsonData { ["id"] = from, ["name"] = "x" } } };
        rtt.HandleMessage(Json.Write(message));
    }
}
