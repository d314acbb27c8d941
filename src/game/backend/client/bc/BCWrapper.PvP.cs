using System.Globalization;
using Velmoria.Data;
using Velmoria.Online;
using Velmoria.PVP;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Backend.BC;

// The arena's calls: the queue, the arena attribute, the rating, the opponent's fighter and the moves of a duel.
public static partial class BCWrapper
{
    /// <summary>Match-making was switched on in this run.</summary>
    public static bool matchmakingEnabled;

    public static void EnableMatchMaking()
    {
        if (matchmakingEnabled)
        {
            return;
        }

        matchmakingEnabled = true;
        Client.EnableMatchmaking(null, (_, _, _) => matchmakingEnabled = false);
    }

    public static void PVP_FindMatch(long rangeDelta, int adventurerSlotIndex, Action<JsonData>? onSuccess, Action<string>? onFail)
    {
        var request = new JsonData { ["rangeDelta"] = rangeDelta, ["adventurerSlotIndex"] = adventurerSlotIndex, ["day"] = DayText(Variables.timeOnServer) };
        RunScript("FindMatch", request, Overlay.None, data => onSuccess?.Invoke(Inner(data)), onFail);
    }

    /// <summary>The start of the server clock's day in UTC, in milliseconds since 1970, as text.</summary>
    public static string DayText(double timeOnServer)
    {
        var day = DateTimeOffset.FromUnixTimeMilliseconds((long)timeOnServer).UtcDateTime.Date;
        return new DateTimeOffset(day, TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sets the "PVP_STATE" attribute; the reply says whether that began a match against the computer.</summary>
    public static void PVP_SetPvPState(string state, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        Client.UpdateAttributes(
            Json.Write(new JsonData { ["PVP_STATE"] = state }),
            json => onSuccess?.Invoke(GetPureResponse(json, includeResponse: true)),
            (status, reason, error) => Wrapper.OnError(Operations.SetAttributes, error, reason, status, onFail));

    /// <summary>Applies the change at once and takes it back if the service refuses it; the in-match mark is cleared either way.</summary>
    public static void PVP_ChangeELO(bool victory, Action? onSuccess, Action<string>? onFail)
    {
        var user = Players.localPlayer.user;
        var change = Armory.GetELOChange(victory);
        var before = user.rating;
        user.rating += change;
        Armory.instance?.UpdateRankIconAndText();
        Prefs.SetString(Tools.PREFS.PVP_STATE, "");
        Prefs.Save();
        RunScript(
            "ChangeELO",
            new JsonData { ["change"] = change },
            Overlay.None,
            _ =>
            {
                AddGenericScore(Tools.LEADERBOARD_PVP, user.rating);
                onSuccess?.Invoke();
            },
            error =>
            {
                user.rating = before;
                Armory.instance?.UpdateRankIconAndText();
                onFail?.Invoke(error);
            });
    }

    public static void PVP_GetEnemyAdventurer(string enemyId, int slotIndex, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript(
            "GetPvPAdventurer", new JsonData { ["enemyId"] = enemyId, ["slotIndex"] = slotIndex }, Overlay.None,
            data => onSuccess?.Invoke(Inner(data)), onFail);

    /// <summary>The player's choice for a round; with <paramref name="claimed"/>, the choice drawn for an opponent who did not send one.</summary>
    public static void PVP_SelectAttack(string enemyId, AttackType attack, int round, bool claimed, Action? onSuccess, Action<string>? onFail)
    {
        var rich = Json.Write(new JsonData { ["round"] = round, ["claimed"] = claimed });
        SendFriendMessage([enemyId], "PVP_ATTACK", ((int)attack).ToString(CultureInfo.InvariantCulture), rich, onSuccess, onFail);
    }

    public static void PVP_Forfit(string enemyId) => SendFriendMessage([enemyId], "PVP_FORFIT", "", "", null, null);

    public static void PVP_SendAdventurerData(
        string enemyId, Adventurers.Adventurer adventurer, List<Gear> gear, string reputations, Action? onSuccess, Action<string>? onFail)
    {
        var rich = new JsonData
        {
            ["adventurer"] = Serialize.SerializeAdventurer(adventurer, owned: true),
            ["gear"] = gear.ConvertAll(item => (object?)Serialize.SerializeGear(item, isOwned: true)),
            ["fr"] = reputations,
        };
        SendFriendMessage([enemyId], "PVP_ADV", "", Json.Write(rich), onSuccess, onFail);
    }

    /// <summary>A team for the armory, from the service.</summary>
    public static void FindPvPMatch(Action<JsonData>? onSuccess, Action<string>? onFail) =>
        RunScript("GetPvPMatch", null, Overlay.Loading, data => onSuccess?.Invoke(Inner(data)), onFail);
}
