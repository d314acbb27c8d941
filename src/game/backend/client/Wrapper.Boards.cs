using Velmoria.Backend.BC;

namespace Velmoria.Backend;

// Each read shows the loading overlay until its answer, and a failure reaches OnError with the caller's callback.
public static partial class Wrapper
{
    /// <summary>The minigame board's rows around the player; <paramref name="rowCount"/> changes nothing.</summary>
    public static void GetLeaderboard(string board, int rowCount, Action<List<JsonData>> onSuccess, Action<string>? onFail = null) =>
        BCWrapper.GetLeaderboard(board, rowCount, onSuccess, onFail);

    public static void GetGenericLeaderboard(string board, int startIndex, int endIndex, Action<JsonData> onSuccess, Action<string>? onFail = null) =>
        BCWrapper.GetGenericLeaderboard(board, startIndex, endIndex, onSuccess, onFail);

    public static void GetGenericLeaderboard_GuildView(string board, string guildId, Action<JsonData> onSuccess, Action<string>? onFail = null) =>
        BCWrapper.GetGenericLeaderboard_GuildView(board, guildId, onSuccess, onFail);

    public static void GetGenericLeaderboard_PlayerView(
        string board, int beforeCount, int afterCount, string groupId, Action<JsonData> onSuccess, Action<string>? onFail = null) =>
        BCWrapper.GetGenericLeaderboard_PlayerView(board, beforeCount, afterCount, groupId, onSuccess, onFail);

    public static void AddScore(int score, int playTime) => BCWrapper.AddScore(score, playTime);
}
