using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Reaches a service that runs in the game's own process.</summary>
/// <param name="inline">
/// Answers on the caller's thread instead of a worker, so that every reply is ready for the next pump. That stalls the frame,
/// and is for hosts with a virtual clock.
/// </param>
public sealed class EmbeddedTransport(BackendService service, bool inline = false) : ITransport
{
    public Task<string> SendAsync(string request, CancellationToken cancellation) =>
        inline ? AnswerAsync(request) : Task.Run(() => AnswerAsync(request), cancellation);

    private async Task<string> AnswerAsync(string request) => (await service.HandleAsync(request, "embedded").ConfigureAwait(false)).Json;
}
