using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>The live connection to a service in the game's own process. It never drops by itself.</summary>
public sealed class EmbeddedRealtime(BackendService service) : IRealtimeTransport, IPushSink
{
    private IDisposable? attachment;

    public event Action<Push>? Received;

    // Nothing here drops by itself; the event is part of what every connection offers.
    public event Action<bool>? ConnectionChanged
    {
        add { }
        remove { }
    }

    public bool IsConnected => Volatile.Read(ref attachment) is not null;

    public async Task ConnectAsync(string session, CancellationToken cancellation)
    {
        var opened = await service.OpenRealtimeAsync(session, this).ConfigureAwait(false)
            ?? throw new InvalidOperationException("There is no valid session.");
        Interlocked.Exchange(ref attachment, opened)?.Dispose();
    }

    public Task DisconnectAsync()
    {
        Interlocked.Exchange(ref attachment, null)?.Dispose();
        return Task.CompletedTask;
    }

    public ValueTask DisposeAsync() => new(DisconnectAsync());

    void IPushSink.Push(Push push) => Received?.Invoke(push);

    void IPushSink.End() => Interlocked.Exchange(ref attachment, null)?.Dispose();
}
