using Velmoria.Online;

namespace Velmoria.Backend.BC;

// Every board is read through the same two calls of the service, whichever screen shows it; only the minigame's rows are reduced here.
public static partial class BCWrapper
{
    /// <summary>The minigame board's view around the player: 4 rows before and 5 after, whatever row count the caller names.</summary>
    public static void GetLeaderboard(string board, int rowCount, Action<List<JsonData>> onSuccess, Action<string>? onFail)
    {
        _ = rowCount;
        ReadBoard(
            Operations.ReadBoardAround,
            (ok, fail) => Client.ReadBoardAround(board, "", BoardRows.Before, BoardRows.After, ok, fail),
            reply =>
            {
                if (BoardRows.From(reply) is { } rows)
                {
                    onSuccess(rows);
                }
            },
            onFail);
    }

    /// <param name="startIndex">Counted from 0, as <paramref name="endIndex"/>; both are included.</param>
    public static void GetGenericLeaderboard(string board, int startIndex, int endIndex, Action<JsonData> onSuccess, Action<string>? onFail) =>
        ReadBoard(
            Operations.ReadBoardPage, (ok, fail) => Client.ReadBoardPage(board, "", startIndex + 1L, endIndex + 1L, ok, fail), onSuccess, onFail);

    /// <summary>The board limited to the members of one guild.</summary>
    public static void GetGenericLeaderboard_GuildView(string board, string guildId, Action<JsonData> onSuccess, Action<string>? onFail) =>
        ReadBoard(
            Operations.ReadBoardPage, (ok, fail) => Client.ReadBoardPage(board, guildId, 1, BoardRows.WholeGroup, ok, fail), onSuccess, onFail);

    /// <param name="groupId">The empty text for the whole board, else a guild's id for its members' board.</param>
    public static void GetGenericLeaderboard_PlayerView(
        string board, int beforeCount, int afterCount, string groupId, Action<JsonData> onSuccess, Action<string>? onFail) =>
        ReadBoard(
            Operations.ReadBoardAround,
            (ok, fail) => Client.ReadBoardAround(board, groupId, beforeCount, afterCount, ok, fail),
            onSuccess,
            onFail);

    /// <summary>Posts a minigame score with its play time in whole seconds. Nobody hears how it went.</summary>
    public static void AddScore(int score, int playTime) =>
        Client.PostScore(Tools.LEADERBOARD_MINIGAME, score, "", Json.Write(new JsonData { ["playTime"] = playTime }));

    private static void ReadBoard(
        string operation, Action<SuccessCallback, FailureCallback> read, Action<JsonData> onReply, Action<string>? onFail)
    {
        Functions.OnLoadingStarted();
        read(
            json =>
            {
                onReply(GetPureResponse(json, includeResponse: false));
                Functions.OnLoadingEnded();
            },
            (status, reason, error) =>
            {
                Functions.OnLoadingEnded();
                Wrapper.OnError(operation, error, reason, status, onFail);
            });
    }
}
