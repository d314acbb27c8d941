using System.Text.RegularExpressions;
using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>A game's way to its backend: a server when it is given one, else a service of its own in the data folder.</summary>
public sealed partial class BackendLink : IDisposable
{
    private readonly IDisposable owned;

    private BackendLink(ITransport transport, IDisposable owned, string? notice = null) =>
        (Transport, this.owned, Notice) = (transport, owned, notice);

    public ITransport Transport { get; }

    /// <summary>What happened to the game's own database as it was opened that belongs in the log, or null.</summary>
    public string? Notice { get; }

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
            return new BackendLink(http, http);
        }

        // A player has no operator to repair the database, but has the device's copy of the state to fill in after the spare.
        // Its one player has nobody to share the writer with.
        var settings = ServiceSettings.Load(dataFolder) with { AccountShare = 0 };
        var service = BackendService.Open(dataFolder, time, settings, withSpare: true);
        service.Faulted += onFault;
        return new BackendLink(new EmbeddedTransport(service), service, service.Notice);
    }

    public void Dispose() => owned.Dispose();

    [GeneratedRegex("[^a-z0-9.]")]
    private static partial Regex UnsafeInFileNames();
}
