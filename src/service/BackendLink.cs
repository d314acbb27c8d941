using System.Text.RegularExpressions;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A game's way to its backend: a server when it is given one, else a service of its own in the data folder.</summary>
public sealed partial class BackendLink : IDisposable
{
    private readonly IDisposable owned;

    private BackendLink(ITransport transport, IRealtimeTransport realtime, IWebHook webHook, IDisposable owned) =>
        (Transport, Realtime, WebHook, this.owned) = (transport, realtime, webHook, owned);

    public ITransport Transport { get; }

    /// <summary>The live connection over which the service pushes messages.</summary>
    public IRealtimeTransport Realtime { get; }

    /// <summary>The service's echo, for the developer's test of the way there.</summary>
    public IWebHook WebHook { get; }

    /// <summary>Where the device keeps its identity, preferences and saves. No server ever sees those of another.</summary>
    public static string DeviceFolder(string dataFolder, Uri? server)
    {
        if (server is null)
        {
            return dataFolder;
        }

        var address = $"{server.Scheme}://{server.Authority}{server.AbsolutePath.TrimEnd('/')}";
        return Path.Combine(dataFolder, "servers", $"{UnsafeInFileNames().Replace(server.Host, "-")}-{Secrets.HashToken(address)[..12]}");
    }

    /// <param name="onFault">Told, on any thread, when the embedded service fails a request through a fault of its own.</param>
    /// <exception cref="InvalidDataException">The embedded service's files cannot be used; the message says why.</exception>
    public static BackendLink Open(string dataFolder, Uri? server, TimeProvider time, Action<string, Exception> onFault)
    {
        if (server is not null)
        {
            var http = new HttpTransport(server);
            var echo = new HttpWebHook(server);
            return new BackendLink(http, new SignalRRealtime(server), echo, new Both(http, echo));
        }

        // A player has no operator to repair the database, but has the device's copy of the state to fill in after the spare.
        var service = BackendService.Open(dataFolder, time, withSpare: true);
        service.Faulted += onFault;
        return new BackendLink(new EmbeddedTransport(service), new EmbeddedRealtime(service), new EmbeddedWebHook(service), service);
    }

    public void Dispose()
    {
        // Closing the live connection first tells the player's friends; were it left open, a server would notice only when the
        // process has gone.
        _ = Realtime.DisposeAsync();
        owned.Dispose();
    }

    private sealed class Both(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            first.Dispose();
            second.Dispose();
        }
    }

    [GeneratedRegex("[^a-z0-9.]")]
    private static partial Regex UnsafeInFileNames();
}
