using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;

namespace Velmoria.Online;

/// <summary>
/// The live connection to a server. It signs in with the session's token as its first call, and again each time it comes back
/// by itself after a drop; it waits longer between each attempt, and never gives up while it is wanted, also when a server that
/// was restarted refuses it for a while, or closes it on the way down.
/// </summary>
public sealed class SignalRRealtime : IRealtimeTransport
{
    /// <summary>Where a server takes live connections, below its address.</summary>
    public const string Path = "realtime";

    /// <summary>The names of the hub's methods, on both sides.</summary>
    public const string SignInMethod = "SignIn", PushMethod = "Push";

    private readonly HubConnection connection;
    private readonly IReadOnlyList<TimeSpan> waits;
    private string session = "";
    private volatile bool signedIn, wanted;
    private int comingBack;

    public SignalRRealtime(Uri server, IReadOnlyList<TimeSpan>? waits = null)
    {
        this.waits = waits ?? GrowingWaits.Default;
        connection = new HubConnectionBuilder()
            .WithUrl(new Uri($"{server.GetLeftPart(UriPartial.Path).TrimEnd('/')}/{Path}"), DirectlyOverWebSocket)
            .WithAutomaticReconnect(new GrowingWaits(this.waits))
            .Build();
        connection.On<int, string>(PushMethod, (kind, json) =>
        {
            if (Enum.IsDefined((PushKind)kind))
            {
                Received?.Invoke(new Push((PushKind)kind, json));
            }
        });
        connection.Reconnecting += _ => Dropped();
        connection.Closed += _ =>
        {
            ComeBackLater();
            return Dropped();
        };
        connection.Reconnected += _ => SignInAgainAsync();
    }

    public event Action<Push>? Received;

    /// <summary>
    /// Straight to a web socket, without first asking the server which ways it offers: that question travels on a connection of its
    /// own, which would then stay open beside the socket, and cost the server as much again for every player.
    /// </summary>
    private static void DirectlyOverWebSocket(HttpConnectionOptions options)
    {
        options.SkipNegotiation = true;
        options.Transports = HttpTransportType.WebSockets;
    }

    public event Action<bool>? ConnectionChanged;

    public bool IsConnected => signedIn && connection.State == HubConnectionState.Connected;

    public async Task ConnectAsync(string session, CancellationToken cancellation)
    {
        this.session = session;
        wanted = true;
        if (connection.State == HubConnectionState.Disconnected)
        {
            await connection.StartAsync(cancellation).ConfigureAwait(false);
        }
        else if (connection.State != HubConnectionState.Connected)
        {
            throw new InvalidOperationException("The live connection is on its way back already.");
        }

        try
        {
            await SignInAsync(cancellation).ConfigureAwait(false);
            signedIn = true;
        }
        catch
        {
            await connection.StopAsync(CancellationToken.None).ConfigureAwait(false);
            throw;
        }
    }

    public async Task DisconnectAsync()
    {
        wanted = signedIn = false;
        await connection.StopAsync().ConfigureAwait(false);
    }

    public ValueTask DisposeAsync()
    {
        wanted = signedIn = false;
        return connection.DisposeAsync();
    }

    private Task Dropped()
    {
        if (signedIn)
        {
            signedIn = false;
            ConnectionChanged?.Invoke(false);
        }

        return Task.CompletedTask;
    }

    private async Task SignInAgainAsync()
    {
        try
        {
            await SignInAsync(CancellationToken.None).ConfigureAwait(false);
            signedIn = true;
            ConnectionChanged?.Invoke(true);
        }
        catch (Exception)
        {
            // The server went away again, or does not know the session yet. Closing starts the slower way back.
            await connection.StopAsync().ConfigureAwait(false);
        }
    }

    /// <summary>Throws when the server does not know the session, as when it cannot be reached.</summary>
    private async Task SignInAsync(CancellationToken cancellation)
    {
        if (!await connection.InvokeAsync<bool>(SignInMethod, session, cancellation).ConfigureAwait(false))
        {
            throw new InvalidOperationException("The server does not know this session.");
        }
    }

    /// <summary>After a close that nobody asked for, starts anew and signs in, again and again with growing waits.</summary>
    private void ComeBackLater()
    {
        if (wanted && Interlocked.Exchange(ref comingBack, 1) == 0)
        {
            _ = ComeBackAsync();
        }
    }

    private async Task ComeBackAsync()
    {
        try
        {
            for (var attempt = 0; wanted; attempt++)
            {
                await Task.Delay(waits[Math.Min(attempt, waits.Count - 1)]).ConfigureAwait(false);
                if (wanted && await TryStartAsync().ConfigureAwait(false))
                {
                    signedIn = true;
                    ConnectionChanged?.Invoke(true);
                    return;
                }
            }
        }
        finally
        {
            Volatile.Write(ref comingBack, 0);
        }
    }

    private async Task<bool> TryStartAsync()
    {
        try
        {
            if (connection.State == HubConnectionState.Disconnected)
            {
                await connection.StartAsync().ConfigureAwait(false);
            }

            await SignInAsync(CancellationToken.None).ConfigureAwait(false);
            return true;
        }
        catch (Exception)
        {
            if (connection.State == HubConnectionState.Connected)
            {
                await connection.StopAsync().ConfigureAwait(false);
            }

            return false;
        }
    }

    /// <summary>Waits longer before each attempt to come back, up to the last wait, which repeats.</summary>
    internal sealed class GrowingWaits(IReadOnlyList<TimeSpan> waits) : IRetryPolicy
    {
        public static readonly TimeSpan[] Default =
            [TimeSpan.Zero, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5), TimeSpan.FromSeconds(10),
                TimeSpan.FromSeconds(20), TimeSpan.FromSeconds(30)];

        public TimeSpan? NextRetryDelay(RetryContext context) => waits[(int)Math.Min(context.PreviousRetryCount, waits.Count - 1)];
    }
}
