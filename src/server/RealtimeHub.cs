using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Velmoria.Online;
using Velmoria.Service;

namespace Velmoria.Server;

/// <summary>
/// The live connections of the players' games. A connection signs in with its session's token, and from then on the service pushes
/// to it; everything that it sends travels as an ordinary request.
/// </summary>
internal sealed class RealtimeHub(BackendService service, IHubContext<RealtimeHub> hub) : Hub
{
    private static readonly ConcurrentDictionary<string, Connection> Open = new();

    /// <summary>
    /// False for a session that the service does not know, which is an answer and no failure: a server that was restarted meets
    /// games coming back before they sign in anew, and a stranger's guesses must not fill the log.
    /// </summary>
    public async Task<bool> SignIn(string session)
    {
        var connection = new Connection(hub.Clients.Client(Context.ConnectionId), Context.Abort);
        if (await service.OpenRealtimeAsync(session, connection) is not { } attachment)
        {
            connection.Close();
            return false;
        }

        connection.Attach(attachment);
        if (Open.TryRemove(Context.ConnectionId, out var earlier))
        {
            earlier.Close();
        }

        Open[Context.ConnectionId] = connection;
        if (Context.ConnectionAborted.IsCancellationRequested && Open.TryRemove(Context.ConnectionId, out var gone))
        {
            // It went while it signed in, and its disconnection found nothing to close.
            gone.Close();
        }

        return true;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (Open.TryRemove(Context.ConnectionId, out var connection))
        {
            connection.Close();
        }

        return Task.CompletedTask;
    }

    /// <summary>Hands the pushes to the connection one after another, so that they arrive in the order the service made them.</summary>
    private sealed class Connection : IPushSink
    {
        // A game that reads nothing of this many is gone, or hostile: it is cut off, and comes back to a clean start if it is alive.
        private const int MostWaiting = 1000;

        private readonly Channel<Push> waiting = Channel.CreateBounded<Push>(new BoundedChannelOptions(MostWaiting) { SingleReader = true });
        private readonly IClientProxy client;
        private readonly Action abort;
        private IDisposable? attachment;

        public Connection(IClientProxy client, Action abort)
        {
            (this.client, this.abort) = (client, abort);
            _ = ForwardAsync();
        }

        public void Attach(IDisposable opened) => attachment = opened;

        public void Push(Push push)
        {
            if (!waiting.Writer.TryWrite(push))
            {
                abort();
            }
        }

        public void Close()
        {
            attachment?.Dispose();
            waiting.Writer.TryComplete();
        }

        private async Task ForwardAsync()
        {
            try
            {
                await foreach (var push in waiting.Reader.ReadAllAsync())
                {
                    await client.SendAsync(SignalRRealtime.PushMethod, (int)push.Kind, push.Json);
                }
            }
            catch (Exception)
            {
                // The connection is gone; its disconnection closes the rest.
                abort();
            }
        }
    }
}
