using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.PVP;

/// <summary>
/// The challenger's side of a duel between friends: the challenge goes to the friend, and to the challenger's own devices so that the
/// answer finds it, and a panel counts down the 15 seconds that the friend has to answer.
/// </summary>
public sealed class PvPChallenge : Screen<PvPChallenge>
{
    public const int Seconds = 15;

    private Label countDown = null!, message = null!;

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
        Backend.BC.BCRTT.instance?.pvpChallengeData = challenge;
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
                    Kit.Text("PVP_CHALLENGE_WAITING", TextStyle.Body.Centered))
                .Aligned(Align.Center).Spaced(12).OnCard().Padded(new Insets(40, 30)).Sized(760, 560).Named("Challenge"));

    private void Open(string displayName)
    {
        message.Text = GetText("PVP_CHALLENGE_SENT").Replace("[FRIEND]", displayName);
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
        UIPopup.ShowKey("PVP_CHALLENGETIMEOUT");
        Hide();
    }
}
