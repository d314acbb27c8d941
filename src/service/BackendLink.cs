using System.Text.RegularExpressions;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A game's way to its backend: a server when it is given one, else a service of its own in the data folder.</summary>
public sealed partial class BackendLink : IDisposable
{
    private readonly IDisposable owned;

    private BackendLink(
        ITransport transport, IRealtimeTransport realtime, IWebHook webHook, IDisposable owned, string? notice = null, DateTimeOffset? restored = null) =>
        (Transport, Realtime, WebHook, this.owned, Notice, RestoredFromSpare) = (transport, realtime, webHook, owned, notice, restored);

    public ITransport Transport { get; }

    /// <summary>What happened to the game's own database as it was opened that belongs in the log, or null.</summary>
    public string? Notice { get; }

    /// <summary>When the spare copy that the game's own database was put back from had been made; null when it was not.</summary>
    public DateTimeOffset? RestoredFromSpare { get; }

    /// <summary>The live connection over which the service pushes messages.</summary>
    public IRealtimeTransport Realtime { get; }

    /// <summary>The service's echo, for the developer's test of the way there.</summary>
    public IWebHook WebHook { get; }

    /// <summary>The file in the data folder that remembers where the player chose to play.</summary>
    public const string PlaceFile = "server.txt";

    /// <summary>The server that the player last chose to play on; null for this computer, also when the file is damaged.</summary>
    public static Uri? ChosenServer(string dataFolder)
    {
        try
        {
            return ServerAddress.TryParse(File.ReadAllText(Path.Combine(dataFolder, PlaceFile)), out var server) ? server : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Remembers where to play from the next start on; null for this computer.</summary>
    public static void ChooseServer(string dataFolder, Uri? server)
    {
        var path = Path.Combine(dataFolder, PlaceFile);
        if (server is null)
        {
            File.Delete(path);
            return;
        }

        // Written beside and moved over, so that a crash leaves the old choice or the new one, never half of one.
        File.WriteAllText(path + ".tmp", server.ToString());
        File.Move(path + ".tmp", path, overwrite: true);
    }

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
        // Its one player has nobody to share the writer with.
        var settings = ServiceSettings.Load(dataFolder) with { AccountShare = 0 };
        var service = BackendService.Open(dataFolder, time, settings, withSpare: true);
        service.Faulted += onFault;
        return new BackendLink(
            new EmbeddedTransport(service), new EmbeddedRealtime(service), new EmbeddedWebHook(service), service, service.Notice,
            service.RestoredFromSpare);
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
