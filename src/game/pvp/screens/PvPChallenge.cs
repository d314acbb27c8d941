using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.PVP;

/// <summary>
/// The challenger's side of a duel between friends: the challenge goes to the friend, and a panel counts down the 15 seconds that the
/// friend has to answer. The challenger may withdraw it meanwhile, and does so by itself when the time is up, so that the friend's
/// question closes too; an answer that reached the service first wins, and arrives here as the answer.
/// </summary>
public sealed class PvPChallenge : Screen<PvPChallenge>
{
    public const int Seconds = 15;

    /// <summary>The body of a withdrawal that only says the time is up.</summary>
    public const string RanOut = "ranOut";

    /// <summary>Seconds that a challenge whose withdrawal came too late waits for the answer that came first.</summary>
    private const float AnswerOnItsWay = 3;

    private Label countDown = null!, message = null!;
    private Button withdraw = null!;

    /// <summary>Called by the friend's details and the guild member's view; nothing without a panel or a friend.</summary>
    public static void StartChallenge(string playerId, string displayName, int rating)
    {
        if (instance is null || playerId == "")
        {
            return;
        }

        if (Armory.lineupCount < Armory.Slots)
        {
            UIPopup.ShowText(GetText("PVP_CHALLENGEPVPNO4").Replace("[FRIEND]", displayName));
            return;
        }

        var user = Players.localPlayer.user;
        var challenge = new JsonData
        {
            ["profileId1"] = user.id,
            ["displayName"] = user.displayName,
            ["profileId2"] = playerId,
            ["playerSlot"] = Rng.Range(0, 4),
            ["enemySlot"] = Rng.Range(0, 4),
            ["playerRating"] = user.rating,
            ["enemyRating"] = rating,
        };
        // The challenger keeps its own copy, which the friend's answer starts the duel from.
        Backend.BC.BCRTT.instance?.sentChallenge = challenge;
        Wrapper.SendFriendMessage([playerId], "pvpChallenge", "", Json.Write(challenge));
        instance.Open(displayName);
    }

    /// <summary>The friend accepted: the duel takes over.</summary>
    public static void AcceptChallenge() => instance?.Hide();

    public static void DeclineChallenge(bool cantAccept)
    {
        if (instance is null)
        {
            return;
        }

        UIPopup.ShowKey(cantAccept ? "PVP_CANTACCEPT" : "PVP_CHALLENGEDECLINE");
        instance.Hide();
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreated() => Node.Active = false;

    protected override Node Build() =>
        Kit.Veil(
            Kit.Column(
                    Kit.Icon("quests/versus", 120),
                    Kit.Label("", TextStyle.Strong.Centered).Ref(out message),
                    Kit.Label("", TextStyle.Banner).OneLine().Tall(100).Unmirrored().Ref(out countDown),
                    Kit.Text("PVP_CHALLENGE_WAITING", TextStyle.Body.Centered),
                    Kit.Button("PVP_CHALLENGE_WITHDRAW", () => Withdraw(ranOut: false), ButtonLook.Red).Wide(380).OnKey(Key.Escape)
                        .Ref(out withdraw))
                .Aligned(Align.Center).Spaced(12).OnCard().Padded(new Insets(40, 30)).Sized(760, 620).Named("Challenge"));

    private void Open(string displayName)
    {
        message.Text = GetText("PVP_CHALLENGE_SENT").Replace("[FRIEND]", displayName);
        withdraw.Interactable = true;
        Node.Active = true;
        RestartRoutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        for (var left = Seconds; left > 0; left--)
        {
            countDown.Text = $"{left}";
            yield return Wait.Seconds(1);
        }

        countDown.Text = "0";
        Withdraw(ranOut: true);
    }

    /// <summary>Takes the challenge back from the friend; the panel closes once the service has it, and the friend is told.</summary>
    private void Withdraw(bool ranOut)
    {
        var told = ranOut ? "PVP_CHALLENGETIMEOUT" : "PVP_CHALLENGE_WITHDRAWN";
        if (Backend.BC.BCRTT.instance?.sentChallenge is not { } challenge || challenge.Text("profileId2") is not { Length: > 0 } friend)
        {
            End(told);
            return;
        }

        if (!withdraw.Interactable)
        {
            return;
        }

        withdraw.Interactable = false;
        Wrapper.SendFriendMessage([friend], "pvpChallengeCancel", ranOut ? RanOut : "", "", () => Withdrawn(challenge, told), _ => NotWithdrawn(ranOut));
    }

    private void Withdrawn(JsonData challenge, string told)
    {
        if (Backend.BC.BCRTT.instance is { } live && live.sentChallenge == challenge)
        {
            live.sentChallenge = null;
        }

        End(told);
    }

    /// <summary>
    /// The service did not take the withdrawal: the friend's answer reached it first and is on its way here, or the service could not
    /// be reached. Before the time is up the player may try again; after it, the answer has a moment to arrive.
    /// </summary>
    private void NotWithdrawn(bool ranOut)
    {
        withdraw.Interactable = !ranOut;
        if (ranOut && Node.Active)
        {
            RestartRoutine(AwaitTheAnswer());
        }
    }

    private IEnumerator<Wait> AwaitTheAnswer()
    {
        yield return Wait.Seconds(AnswerOnItsWay);
        End("PVP_CHALLENGETIMEOUT");
    }

    private void End(string told)
    {
        if (Node.Active)
        {
            Hide();
            UIPopup.ShowKey(told);
        }
    }
}
