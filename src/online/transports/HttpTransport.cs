using System.Text;

namespace Velmoria.Online;

/// <summary>Reaches a server over HTTP or HTTPS.</summary>
public sealed class HttpTransport(Uri server) : ITransport, IDisposable
{
    /// <summary>
    /// How long a request connection may stand unused before the game lets it go. A game asks in bursts, a tap and its answers, and
    /// then rests, for seconds or minutes, while the live connection stays open: a server with many players holds an idle connection
    /// for each of them, which costs it about half as much as the live one. A request after a pause opens a new connection, which
    /// costs less than a millisecond nearby and a few round trips far away. The game lets it go, not the server, which would close
    /// it just as the game sent a request on it.
    /// </summary>
    public static readonly TimeSpan IdleLifetime = TimeSpan.FromSeconds(2);

    private readonly Uri endpoint = new($"{server.GetLeftPart(UriPartial.Path).TrimEnd('/')}/{Request.Path}");

    // A redirect would hand the session, or a password, to an address that the player never chose. A reply many times the load of
    // the largest saved state that a service keeps is refused before it is read, so that a broken server cannot fill the memory.
    private readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionIdleTimeout = IdleLifetime })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = 64 * 1024 * 1024,
    };

    // HttpClient finds proxies and builds its connection pool on the calling thread, which would cost the game a frame.
    public Task<string> SendAsync(string request, CancellationToken cancellation) =>
        Task.Run(() => PostAsync(request, cancellation), cancellation);

    public void Dispose() => http.Dispose();

    private async Task<string> PostAsync(string request, CancellationToken cancellation)
    {
        using var content = new StringContent(request, Encoding.UTF8, "application/json");
        using var response = await http.PostAsync(endpoint, content, cancellation);
        return await response.Content.ReadAsStringAsync(cancellation);
    }
}
