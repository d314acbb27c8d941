namespace Velmoria.Online;

/// <summary>Carries a request's text to the service and brings the reply's text back.</summary>
public interface ITransport
{
    /// <summary>Called on the game's thread or a worker. Any exception counts as "no answer".</summary>
    Task<string> SendAsync(string request, CancellationToken cancellation);
}
