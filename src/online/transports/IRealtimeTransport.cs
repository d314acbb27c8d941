namespace Velmoria.Online;

/// <summary>One live connection to the service, over which the service pushes messages. Implementations raise Received on any thread.</summary>
public interface IRealtimeTransport : IAsyncDisposable
{
    bool IsConnected { get; }

    /// <summary>Throws when the service refuses the session or cannot be reached.</summary>
    Task ConnectAsync(string session, CancellationToken cancellation);

    Task DisconnectAsync();

    event Action<Push>? Received;

    /// <summary>False when the connection drops, true when it comes back by itself.</summary>
    event Action<bool>? ConnectionChanged;
}
