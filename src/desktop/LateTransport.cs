using Velmoria.Online;

namespace Velmoria.Desktop;

/// <summary>Holds the game's requests until its backend is open, so that the window can be drawn before the backend is ready.</summary>
internal sealed class LateTransport : ITransport
{
    private readonly TaskCompletionSource<ITransport> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Open(ITransport transport) => opened.SetResult(transport);

    public async Task<string> SendAsync(string request, CancellationToken cancellation)
    {
        var transport = await opened.Task.WaitAsync(cancellation).ConfigureAwait(false);
        return await transport.SendAsync(request, cancellation).ConfigureAwait(false);
    }
}
