using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Velmoria.Online;
using Velmoria.Service;

namespace Velmoria.Server;

/// <summary>
/// The live connections of the players' games. A connection signs in with its session's token, and from then on the service pushes
/// to it; everything that it sends travels as an ordinary request.
/// </summary>
internal sealed class RealtimeHub(BackendService service, HubLifetimeManager<RealtimeHub> lifetime) : Hub
{
    private static readonly ConcurrentDictionary<string, Connection> Open = new();

    /// <summary>
    /// False for a session that the service does not know, which is an answer and no failure: a server that was restarted meets
    /// games coming back before they sign in anew, and a stranger's guesses must not fill the log.
    /// </summary>
    public async Task<bool> SignIn(string session)
    {
        if (((LiveConnections)lifetime).Of(Context.ConnectionId) is not { } context)
        {
            // It went before it signed in.
            return false;
        }

        var ticket = Context.GetHttpContext()?.Items[typeof(Unsigned.Ticket)] as Unsigned.Ticket;
        ticket?.SigningIn();

        var connection = new Connection(context, Context.Abort);
        if (await service.OpenRealtimeAsync(session, connection) is not { } attachment)
        {
            connection.Close();
            ticket?.SignedIn(false);
            return false;
        }

        ticket?.SignedIn(true);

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

    /// <summary>
    /// Hands the pushes to the connection one after another, so that they arrive in the order the service made them. Most of the
    /// time a player's connection has nothing to send, and then it holds no more than its empty queue: a sender runs only while
    /// there is something waiting.
    /// </summary>
    private sealed class Connection(HubConnectionContext client, Action abort) : IPushSink
    {
        // A game that reads nothing of this many is gone, or hostile: it is cut off, and comes back to a clean start if it is alive.
        private const int MostWaiting = 1000;

        /// <summary>The push last made ready to send, with what it is on the wire.</summary>
        private static Written? last;

        private readonly Queue<SerializedHubMessage> waiting = new();
        private IDisposable? attachment;
        private bool sending, closed;

        public void Attach(IDisposable opened) => attachment = opened;

        /// <summary>Only queues: the service calls it while it holds its lock, so the sending is left to the thread pool.</summary>
        public void Push(Push push)
        {
            bool overflowing, starting;
            lock (waiting)
            {
                if (closed)
                {
                    return;
                }

                overflowing = closed = waiting.Count >= MostWaiting;
                if (overflowing)
                {
                    waiting.Clear();
                }
                else
                {
                    waiting.Enqueue(Wire(push));
                }

                starting = !overflowing && !sending;
                sending |= starting;
            }

            if (overflowing)
            {
                abort();
            }
            else if (starting)
            {
                ThreadPool.UnsafeQueueUserWorkItem(static connection => _ = connection.SendAsync(), this, preferLocal: false);
            }
        }

        /// <summary>Its session has ended: it is cut off, and the game must sign in anew.</summary>
        public void End()
        {
            Close();
            abort();
        }

        public void Close()
        {
            attachment?.Dispose();
            lock (waiting)
            {
                closed = true;
                waiting.Clear();
            }
        }

        private async Task SendAsync()
        {
            try
            {
                while (Next() is { } push)
                {
                    await client.WriteAsync(push);
                }
            }
            catch (Exception)
            {
                // The connection is gone; its disconnection closes the rest.
                abort();
            }
        }

        /// <summary>
        /// The push as the connections send it. The service hands one push to all its recipients in turn, and they share what it is
        /// on the wire: a guild's line is written out once for all fifty members, not once for each.
        /// </summary>
        private static SerializedHubMessage Wire(Push push)
        {
            if (Volatile.Read(ref last) is { } known && ReferenceEquals(known.Push, push))
            {
                return known.Message;
            }

            var made = new Written(push, new SerializedHubMessage(new InvocationMessage(SignalRRealtime.PushMethod, [(int)push.Kind, push.Json])));
            Volatile.Write(ref last, made);
            return made.Message;
        }

        /// <summary>The next push to send, or none, and then the sender stops until another comes.</summary>
        private SerializedHubMessage? Next()
        {
            lock (waiting)
            {
                if (!closed && waiting.TryDequeue(out var push))
                {
                    return push;
                }

                sending = false;
                return null;
            }
        }

        private sealed record Written(Push Push, SerializedHubMessage Message);
    }
}

/// <summary>
/// The hub's connections as the web server keeps them, each with its own context, which takes a push already written in its protocol.
/// </summary>
internal sealed class LiveConnections(ILogger<DefaultHubLifetimeManager<RealtimeHub>> logger) : DefaultHubLifetimeManager<RealtimeHub>(logger)
{
    private readonly ConcurrentDictionary<string, HubConnectionContext> open = new();

    public HubConnectionContext? Of(string connectionId) => open.GetValueOrDefault(connectionId);

    public override Task OnConnectedAsync(HubConnectionContext connection)
    {
        open[connection.ConnectionId] = connection;
        return base.OnConnectedAsync(connection);
    }

    public override Task OnDisconnectedAsync(HubConnectionContext connection)
    {
        open.TryRemove(connection.ConnectionId, out _);
        return base.OnDisconnectedAsync(connection);
    }
}
