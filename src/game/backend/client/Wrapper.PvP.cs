/*
 * Passes arena requests to BCWrapper: finding an opponent, exchanging adventurer data, choosing
 * attacks and settling the rating. The methods hold no match state, so the caller keeps the
 * enemy's id and the round and supplies them with each call that needs them.
 */
using Velmoria.Backend.BC;
using Velmoria.Data;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Backend;

public static partial class Wrapper
{
    public static void EnableMatchMaking() => BCWrapper.EnableMatchMaking();

    /// <summary>
    /// The caller chooses the range and the adventurer slot for this search, while FindPvPMatch
    /// takes neither.
    /// </summary>
    public static void PVP_FindMatch(long rangeDelta, int adventurerSlotIndex, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        BCWrapper.PVP_FindMatch(rangeDelta, adventurerSlotIndex, onSuccess, onFail);

    public static void PVP_SetPvPState(string state, Action<JsonData>? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.PVP_SetPvPState(state, onSuccess, onFail);

    /// <summary>
    /// Takes just win or loss; the caller supplies no rating amount.
    /// </summary>
    public static void PVP_ChangeELO(bool victory, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.PVP_ChangeELO(victory, onSuccess, onFail);

    /// <summary>
    /// Asks for one slot per call, so reading a whole line-up takes several calls.
    /// </summary>
    public static void PVP_GetEnemyAdventurer(string enemyId, int slotIndex, Action<JsonData>? onSuccess, Action<string>? onFail) =>
        BCWrapper.PVP_GetEnemyAdventurer(enemyId, slotIndex, onSuccess, onFail);

    /// <summary>
    /// The claimed flag is false unless the caller sets it, and the round number is forwarded
    /// unchecked.
    /// </summary>
    public static void PVP_SelectAttack(
        string enemyId, AttackType attack, int round, bool claimed = false, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.PVP_SelectAttack(enemyId, attack, round, claimed, onSuccess, onFail);

    /// <summary>
    /// Offers no callbacks, so the caller cannot learn the outcome from this call.
    /// </summary>
    public static void PVP_Forfit(string enemyId) => BCWrapper.PVP_Forfit(enemyId);

    public static void PVP_SendAdventurerData(
        string enemyId, Adventurers.Adventurer adventurer, List<Gear> gear, string reputations, Action? onSuccess = null, Action<string>? onFail = null) =>
        BCWrapper.PVP_SendAdventurerData(enemyId, adventurer, gear, reputations, onSuccess, onFail);

    public static void FindPvPMatch(Action<JsonData>? onSuccess, Action<string>? onFail) => BCWrapper.FindPvPMatch(onSuccess, onFail);
}
