using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Velmoria.Server;

namespace Velmoria.Service.Tests;

/// <summary>A service in a folder of its own, with a clock that stands still until moved and an outbox for its mail.</summary>
internal sealed class World : TimeProvider, IMailer, IAsyncDisposable
{
    private readonly ConcurrentQueue<Exception> faults = new();
    private BackendService service = null!;
    private WebApplication? host;

    public string Folder { get; } = Directory.CreateTempSubdirectory("velmoria-").FullName;

    public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public List<(string To, string Text)> Outbox { get; } = [];

    public ITransport Transport { get; private set; } = null!;

    public static async Task<World> StartAsync(Via via, string? settings = null, bool withMail = true)
    {
        var world = new World();
        if (settings is not null)
        {
            await File.WriteAllTextAsync(Path.Combine(world.Folder, ServiceSettings.FileName), settings);
        }

        await world.OpenAsync(via, withMail);
        return world;
    }

    public override DateTimeOffset GetUtcNow() => Now;

    public Task SendAsync(string to, string subject, string text)
    {
        Outbox.Add((to, text));
        return Task.CompletedTask;
    }

    public Device NewDevice() => new(this);

    public Device NewPlayer()
    {
        var device = NewDevice();
        device.Ask(device.Client.SignInAnonymously).Data();
        return device;
    }

    public async Task RestartAsync()
    {
        var via = host is null ? Via.Embedded : Via.Http;
        await CloseAsync();
        await OpenAsync(via, withMail: true);
    }

    public async Task<Reply> SendRawAsync(string request) => Reply.Parse(await Transport.SendAsync(request, CancellationToken.None))!;

    /// <summary>Also fails the test if anything made the service fault.</summary>
    public async ValueTask DisposeAsync()
    {
        await CloseAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(faults);
    }

    private async Task OpenAsync(Via via, bool withMail)
    {
        service = BackendService.Open(Folder, this, mailer: withMail ? this : null);
        service.Faulted += (_, cause) => faults.Enqueue(cause);
        if (via == Via.Embedded)
        {
            Transport = new EmbeddedTransport(service);
            return;
        }

        host = ServerHost.Build(service, "http://127.0.0.1:0");
        await host.StartAsync();
        Transport = new HttpTransport(new Uri(host.Urls.Single()));
    }

    private async Task CloseAsync()
    {
        (Transport as IDisposable)?.Dispose();
        if (host is not null)
        {
            await host.StopAsync();
            await host.DisposeAsync();
        }

        service.Dispose();
    }
}
