using Velmoria.Data;
using Velmoria.PVP;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Backend.BC;

// Challenges between friends, the match-making's news and the moves of a running duel. Each is taken only from whoever may send it:
// the service for a match, the opponent for a move, the challenger for a challenge and the challenged for an answer.
public sealed partial class BCRTT
{
    /// <summary>Seconds that the challenged player has to accept, less than the challenger waits.</summary>
    public const float AcceptWithin = 12;

    /// <summary>The "rich" of the challenge whose question shows, from its arrival until it is answered, withdrawn or runs out.</summary>
    public JsonData? pvpChallengeData;

    /// <summary>
    /// The challenger's own copy of the challenge it sent, which the friend's answer starts the duel from. It is kept apart from a
    /// challenge received meanwhile, so that two challenges that cross do not lose the one sent.
    /// </summary>
    public JsonData? sentChallenge;

    /// <summary>The question that the last challenge asked, which its withdrawal closes if it still shows.</summary>
    private ConfirmationData.Entry? challengeQuestion;

    /// <summary>Real time when the challenge whose question shows arrived.</summary>
    public float timeChallengeReceived;

    private static string OwnId => Players.localPlayer.user.id;

    /// <summary>Accepts the challenge whose question shows.</summary>
    public void PVP_AcceptChallenge()
    {
        if (pvpChallengeData is { } challenge)
        {
            Accept(challenge);
        }
    }

    /// <summary>
    /// Accepts this challenge, if its question is still the one that shows and its time has not run out: an Accept pressed as a
    /// question closes, or on a question that another replaced, goes to no other challenge.
    /// </summary>
    private void Accept(JsonData challenge)
    {
        if (challenge != pvpChallengeData || challenge.Text("profileId1") is not { Length: > 0 } challenger)
        {
            return;
        }

        if (Time.Real - timeChallengeReceived > AcceptWithin)
        {
            RunOut();
            return;
        }

        // The service keeps the challenger's time: an answer that it turns down as too late starts nothing here either.
        Forget();
        Wrapper.SendFriendMessage([challenger], "pvpChallengeAccept", "", "", () => StartAcceptedChallenge(challenge), OnAcceptRefused);
    }

    /// <summary>Turns this challenge down, if its question is still the one that shows.</summary>
    private void Decline(JsonData challenge)
    {
        if (challenge == pvpChallengeData)
        {
            Forget();
            Tell(challenge, "pvpChallengeDecline");
        }
    }

    private static void StartAcceptedChallenge(JsonData challenge)
    {
        Wrapper.PVP_SetPvPState(PVPState.IN_MATCH.ToString());
        ParseMatch(challenge, isChallenge: true);
    }

    private static void OnAcceptRefused(string reason) => UIPopup.ShowText(GetText("PVP_CHALLENGETIMEOUTU"));

    private void PVP_Challenge(Message message)
    {
        // A challenge is its challenger's own to send; one in someone else's name is nobody's.
        if (message.rich.Text("profileId1") != message.senderId)
        {
            return;
        }

        // One sent from another of the player's own devices is this device's to start the duel from, too.
        if (message.senderId == OwnId)
        {
            sentChallenge = message.rich;
            return;
        }

        if (message.rich.Text("profileId2") != OwnId)
        {
            return;
        }

        // A challenge that finds the player busy, a question of an earlier challenge included, is answered at once and leaves the
        // question that shows to its own challenge.
        var challenge = message.rich;
        if (IsBusy())
        {
            Tell(challenge, "pvpCantAccept");
            return;
        }

        (pvpChallengeData, timeChallengeReceived) = (challenge, (float)Time.Real);

        // Closing the question turns the challenge down, as its red answer does.
        challengeQuestion = new ConfirmationData.Entry
        {
            desc = GetText("NOTIFICATION_PVPCHALLENGE").Replace("[FRIEND]", challenge.Text("displayName")),
            buttons =
            [
                ConfirmationData.ButtonType.Of("UI_FRIENDS_ACCEPT", ConfirmationData.ButtonColor.Green, () => Accept(challenge)),
                ConfirmationData.ButtonType.Of("UI_FRIENDS_REJECT", ConfirmationData.ButtonColor.Red, () => Decline(challenge)),
            ],
            onClose = () => Decline(challenge),
        };
        UIConfirmation.ShowConfirmation(challengeQuestion);
        RestartRoutine(CloseWhenRunOut(challenge));
    }

    /// <summary>The question closes by itself when its time is up, so that it never stands waiting for an answer nobody takes.</summary>
    private IEnumerator<Wait> CloseWhenRunOut(JsonData challenge)
    {
        yield return Wait.RealSeconds(AcceptWithin);
        if (challenge == pvpChallengeData)
        {
            RunOut();
        }
    }

    /// <summary>The challenge on show has run out: its question closes and says so, and its challenger's withdrawal is not news.</summary>
    private void RunOut()
    {
        CloseQuestion();
        Forget();
        UIPopup.ShowText(GetText("PVP_CHALLENGETIMEOUTU"));
    }

    private void CloseQuestion()
    {
        if (UIConfirmation.instance is { Node.Active: true } dialog && dialog.m_entry == challengeQuestion)
        {
            dialog.Node.Active = false;
        }
    }

    private void Forget() => (pvpChallengeData, challengeQuestion) = (null, null);

    /// <summary>
    /// The challenger took its challenge back, or stopped waiting for it: the question closes, if it still shows, and says why. An
    /// answer already given is left to the service, which refuses it.
    /// </summary>
    private void PVP_ChallengeWithdrawn(Message message)
    {
        if (pvpChallengeData is not { } challenge || message.senderId == "" || challenge.Text("profileId1") != message.senderId)
        {
            return;
        }

        CloseQuestion();
        Forget();
        UIPopup.ShowText(message.body == PvPChallenge.RanOut
            ? GetText("PVP_CHALLENGETIMEOUTU")
            : GetText("PVP_CHALLENGE_WITHDRAWN_BY").Replace("[FRIEND]", challenge.Text("displayName")));
    }

    private void PVP_ChallengeAccepted(Message message)
    {
        if (!FromChallenged(message))
        {
            return;
        }

        var challenge = sentChallenge!;
        sentChallenge = null;
        PvPChallenge.AcceptChallenge();
        Wrapper.PVP_SetPvPState(PVPState.IN_MATCH.ToString());
        ParseMatch(challenge, isChallenge: true);
    }

    private void PVP_ChallengeDeclined(Message message, bool busy)
    {
        if (FromChallenged(message))
        {
            sentChallenge = null;
            PvPChallenge.DeclineChallenge(busy);
        }
    }

    private void PVP_MatchFound(Message message)
    {
        if (message.senderId == "")
        {
            ParseMatch(message.rich, isChallenge: false);
        }
    }

    private void PVP_GotAdventurer(Message message)
    {
        if (FromOpponent(message))
        {
            ParseEnemyAdventurer(message.rich);
        }
    }

    private void PVP_AttackMade(Message message)
    {
        if (Match.pvpState != PVPState.IN_MATCH || !FromOpponent(message) || !int.TryParse(message.body, out var attack))
        {
            return;
        }

        var round = message.rich.Int("round", Armory.instance?.match.duel?.round ?? 0);
        if (message.rich.GetValueOrDefault("claimed") is true)
        {
            Armory.instance?.match.OwnMoveClaimed(round, (AttackType)attack);
        }
        else
        {
            ParseEnemyAttack(attack, round);
        }
    }

    private void PVP_Forfit(Message message)
    {
        if (Match.pvpState == PVPState.IN_MATCH && Armory.instance is { } lobby && FromOpponent(message))
        {
            lobby.match.EnemyForfit();
        }
    }

    private static bool FromOpponent(Message message) => message.senderId != "" && message.senderId == Match.matchData.enemy.id;

    // An answer counts only from the player that the challenge sent named, to its challenger.
    private bool FromChallenged(Message message) =>
        sentChallenge is { } challenge && challenge.Text("profileId1") == OwnId && message.senderId != ""
        && message.senderId == challenge.Text("profileId2");

    /// <summary>Sends an answer to the challenger of this challenge.</summary>
    private static void Tell(JsonData challenge, string code)
    {
        if (challenge.Text("profileId1") is { Length: > 0 } challenger)
        {
            Wrapper.SendFriendMessage([challenger], code, "", "");
        }
    }

    /// <summary>In the mine, in the arena's queue or duel, rerolling, answering a question or waiting for the answer to one's own challenge.</summary>
    private static bool IsBusy() =>
        Minigame.MinigameManager.instance is not null
        || PvPChallenge.instance is { Node.Active: true }
        || Armory.instance is { IsShown: true, m_state: not State.NotQueued }
        || UIReroll.instance is { IsShown: true }
        || UIConfirmation.instance is { Node.Active: true };
}
