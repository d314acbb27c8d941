using System.Text.Json.Nodes;

namespace Velmoria.Online;

// Messages arrive over the live connection, but every message leaves as a request, in order with the others: the service decides who
// may send what to whom, and stamps the sender itself.
public sealed partial class BackendClient
{
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(10);

    private readonly Lock connecting = new();
    private Task? connection;
    private bool subscribed;

    /// <summary>A message pushed by the service. Raised only inside <see cref="Pump"/>, in its turn among the replies.</summary>
    public event Action<Push>? PushReceived;

    /// <summary>
    /// False when the live connection drops, true when it has come back by itself; raised inside <see cref="Pump"/>. The service may
    /// have forgotten the player's channels and presence meanwhile, so the game registers them again.
    /// </summary>
    public event Action<bool>? RealtimeConnectionChanged;

    /// <summary>Whether the live connection is open now. After a drop it is false until the connection comes back.</summary>
    public bool IsRealtimeEnabled => realtime?.IsConnected == true;

    /// <summary>Opens the live connection for the session of the last sign-in; succeeds at once when it is open already.</summary>
    public void EnableRealtime(SuccessCallback? onSuccess = null, FailureCallback? onFailure = null)
    {
        if (realtime is null)
        {
            var none = Reply.Failure(501, Reason.NoRealtime, "This service offers no live connection.");
            queue.Deliver(() => onFailure?.Invoke(none.Status, none.ReasonCode, none.Error));
            return;
        }

        Subscribe(realtime);
        Task attempt;
        lock (connecting)
        {
            // A second call while the first is on its way waits for the same attempt.
            attempt = connection = connection is { IsCompleted: false } ? connection : ConnectAsync(realtime);
        }

        attempt.ContinueWith(
            done => queue.Deliver(() =>
            {
                if (done.IsCompletedSuccessfully)
                {
                    onSuccess?.Invoke(Reply.Success("{}").Json);
                }
                else
                {
                    var failure = Reply.Failure(900, Reason.NoConnection, done.Exception?.InnerException?.Message ?? "No live connection.");
                    onFailure?.Invoke(failure.Status, failure.ReasonCode, failure.Error);
                }
            }),
            TaskScheduler.Default);
    }

    /// <summary>Closes the live connection; nothing more is pushed until it is enabled again.</summary>
    public void DisableRealtime()
    {
        if (realtime is not null)
        {
            lock (connecting)
            {
                connection = null;
            }

            _ = realtime.DisconnectAsync();
        }
    }

    /// <summary>Sends a message to players by their profile ids. The service refuses what the sender may not send to any of them.</summary>
    /// <param name="contentJson">The message: an object {"code", "body"} with an object "rich" when there is more to tell.</param>
    public void SendPlayerMessage(
        IReadOnlyList<string> to, string contentJson, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(
            Operations.RealtimeSend,
            new() { ["to"] = new JsonArray([.. to.Select(id => (JsonNode)id)]), ["content"] = JsonNode.Parse(ObjectOrEmpty(contentJson)) },
            onSuccess,
            onFailure);

    /// <summary>Posts a message on a channel that the player belongs to; it reaches every subscriber, the player too.</summary>
    /// <param name="record">Kept in the channel's short history, for those who join later.</param>
    public void PostToChannel(
        string channel, string contentJson, bool record, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(
            Operations.RealtimePost,
            new() { ["channel"] = channel, ["content"] = JsonNode.Parse(ObjectOrEmpty(contentJson)), ["record"] = record },
            onSuccess,
            onFailure);

    /// <summary>Subscribes the player to a channel; the reply's "messages" are its last recorded ones, oldest first.</summary>
    public void JoinChannel(string channel, int history, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(Operations.RealtimeJoin, new() { ["channel"] = channel, ["history"] = history }, onSuccess, onFailure);

    public void LeaveChannel(string channel, SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(Operations.RealtimeLeave, new() { ["channel"] = channel }, onSuccess, onFailure);

    /// <summary>Tells the player's friends when the player's connection opens and closes, and the player of theirs.</summary>
    public void RegisterPresence(SuccessCallback? onSuccess = null, FailureCallback? onFailure = null) =>
        Call(Operations.RealtimePresence, [], onSuccess, onFailure);

    private async Task ConnectAsync(IRealtimeTransport live)
    {
        if (!live.IsConnected)
        {
            using var patience = new CancellationTokenSource(ConnectPatience);
            await live.ConnectAsync(queue.Session, patience.Token).ConfigureAwait(false);
        }
    }

    private void Subscribe(IRealtimeTransport live)
    {
        if (!subscribed)
        {
            subscribed = true;
            live.Received += push => queue.Deliver(() => PushReceived?.Invoke(push));
            live.ConnectionChanged += up => queue.Deliver(() => RealtimeConnectionChanged?.Invoke(up));
        }
    }
}
