using System.Text.Json.Nodes;

namespace Velmoria.Online;

/// <summary>
/// The game's end of the backend. Use it from one thread: no call blocks, requests reach the service in the order made and are
/// applied once however often they are retried, and callbacks run only inside <see cref="Pump"/>.
/// </summary>
/// <param name="realtime">The live connection over which the service pushes messages; none leaves the game deaf to them.</param>
public sealed partial class BackendClient(ITransport transport, IIdentityStore identity, IRealtimeTransport? realtime = null)
{
    private readonly RequestQueue queue = new(transport);

    public static IReadOnlyList<double> DefaultTimeouts { get; } = [10, 10, 15];

    /// <summary>Seconds to wait for an answer, one entry for each attempt. A request keeps the list it was made with.</summary>
    public IReadOnlyList<double> Timeouts { get; set; } = DefaultTimeouts;

    /// <summary>The wait before the second attempt; later attempts wait multiples of it.</summary>
    public TimeSpan RetryPause
    {
        get => queue.RetryPause;
        set => queue.RetryPause = value;
    }

    /// <summary>
    /// How often a request sent <see cref="Delivery.Once"/> that the service turned away as too fast goes again, each time after the
    /// pause that the service named, before its failure is reported. It keeps its place: nothing after it leaves before it.
    /// </summary>
    public int TooFastRetries
    {
        get => queue.TooFastRetries;
        set => queue.TooFastRetries = value;
    }

    public bool IsSending => queue.IsSending;

    /// <summary>Runs the callbacks of the requests answered so far, and hands out the messages pushed meanwhile. Call it once a frame.</summary>
    public void Pump() => queue.Pump();

    /// <summary>Blocks until every request has its answer, or the limit passes (false). For quitting, never for a frame.</summary>
    public bool Drain(TimeSpan limit) => queue.Drain(limit);

    /// <param name="json">The arguments as the text of a JSON object, or the empty text for none.</param>
    public void RunScript(
        string name, string json, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null, Delivery delivery = Delivery.Once) =>
        Send(RequestKind.InSession, Operations.Script(name), ObjectOrEmpty(json), onSuccess, onFailure, delivery);

    /// <summary>Answers "server_time", in milliseconds since 1970.</summary>
    public void ReadServerTime(SuccessCallback? onSuccess, FailureCallback? onFailure = null) =>
        Send(RequestKind.Public, Operations.ServerTime, "{}", onSuccess, onFailure);

    /// <summary>Replaces the player's one entity of a type. Other players cannot read it.</summary>
    public void SetEntity(string type, string json, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null)
    {
        var arguments = new JsonObject { ["type"] = type, ["data"] = JsonNode.Parse(ObjectOrEmpty(json)) };
        Send(RequestKind.InSession, Operations.SetEntity, arguments.ToJsonString(), onSuccess, onFailure, Delivery.UntilAnswered);
    }

    /// <param name="groupId">The guild for which the score counts, or the empty text for the player's own.</param>
    /// <param name="extraJson">A JSON object shown beside the score, or the empty text.</param>
    public void PostScore(
        string board, long score, string groupId, string extraJson, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null)
    {
        var arguments = new JsonObject
        {
            ["board"] = board,
            ["score"] = score,
            ["group"] = groupId,
            ["data"] = JsonNode.Parse(ObjectOrEmpty(extraJson)),
        };
        Send(RequestKind.InSession, Operations.PostScore, arguments.ToJsonString(), onSuccess, onFailure, Delivery.UntilAnswered);
    }

    /// <summary>A page of a board, by rank from 1, both ends included: "leaderboard" holds its rows and "total" how many the board has.</summary>
    /// <param name="groupId">Limits the board to a group's members, or the empty text for everyone.</param>
    public void ReadBoardPage(string board, string groupId, long first, long last, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.ReadBoardPage, new() { ["board"] = board, ["group"] = groupId, ["first"] = first, ["last"] = last }, onSuccess, onFailure);

    /// <summary>The player's row with some before and after it, in the same form as a page; the top of the board without one.</summary>
    /// <param name="groupId">Limits the board to a group's members, or the empty text for everyone.</param>
    public void ReadBoardAround(string board, string groupId, int before, int after, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Call(Operations.ReadBoardAround, new() { ["board"] = board, ["group"] = groupId, ["before"] = before, ["after"] = after }, onSuccess, onFailure);

    /// <summary>Lets the arena offer this player as an opponent.</summary>
    public void EnableMatchmaking(SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(Operations.EnableMatchmaking, [], onSuccess, onFailure);

    private static string ObjectOrEmpty(string json) => json.Length == 0 ? "{}" : json;

    private void Call(string operation, JsonObject arguments, SuccessCallback? onSuccess, FailureCallback? onFailure) =>
        Send(RequestKind.InSession, operation, arguments.ToJsonString(), onSuccess, onFailure);

    private void Send(
        RequestKind kind,
        string operation,
        string arguments,
        SuccessCallback? onSuccess,
        FailureCallback? onFailure,
        Delivery delivery = Delivery.Once) =>
        queue.Add(new Outgoing
        {
            Kind = kind,
            Operation = operation,
            Arguments = arguments,
            Timeouts = Timeouts,
            Delivery = delivery,
            OnSuccess = onSuccess,
            OnFailure = onFailure,
        });
}
