/*
 * Signs a new player in over HTTP, founds a guild for it and then listens on a live connection,
 * queueing each push in Heard for a test to inspect. JoinAsync is the way to get one, as the
 * constructor is private, and its order matters: later requests and the connection need the
 * session from the sign-in, and the channel needs the guild's id.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Journeys;

/// <summary>
/// A player on the server who is nobody's friend and in a guild of its own, with its live connection open, its presence registered and
/// its guild's channel joined: whatever reaches it of other players was not meant for it.
/// </summary>
internal sealed class Listener : IAsyncDisposable
{
    private readonly HttpTransport line;
    private readonly SignalRRealtime live;
    private readonly string client = Guid.NewGuid().ToString("N");
    private string session = "";
    private long number;

    private Listener(Uri server) => (line, live) = (new HttpTransport(server), new SignalRRealtime(server));

    /// <summary>
    /// A concurrent queue, because pushes can arrive while a test is reading it.
    /// </summary>
    public ConcurrentQueue<Push> Heard { get; } = new();

    public static async Task<Listener> JoinAsync(string server, string name)
    {
        var listener = new Listener(new Uri(server));
        // The session is still empty for this one request, and the reply supplies it for those
        // that follow.
        var signedIn = await listener.AskAsync(
            Operations.SignInAnonymous, $$"""{"anonymousId":"{{Guid.NewGuid():N}}","profileId":"","create":true}""");
        listener.session = (string)signedIn["session"]!;
        await listener.AskAsync(Operations.SetPlayerName, new JsonObject { ["name"] = name }.ToJsonString());
        var guild = (string)(await listener.AskAsync(Operations.Script("CreateGuild"), """{"guildName":"Still Waters"}"""))["response"]!["id"]!;
        // Subscribed before connecting, so that a push sent as soon as the connection opens is not
        // missed.
        listener.live.Received += listener.Heard.Enqueue;
        await listener.live.ConnectAsync(listener.session, CancellationToken.None);
        await listener.AskAsync(Operations.RealtimePresence, "{}");
        await listener.AskAsync(Operations.RealtimeJoin, new JsonObject { ["channel"] = "guild:" + guild, ["history"] = 10 }.ToJsonString());
        return listener;
    }

    public async ValueTask DisposeAsync()
    {
        await live.DisposeAsync();
        line.Dispose();
    }

    private async Task<JsonNode> AskAsync(string operation, string arguments)
    {
        // The number goes up before each request, so the first is 1. A refused reply throws with
        // the operation's name, so a listener that only half joined is never returned, and its
        // silence cannot pass for a good result.
        var reply = Reply.Parse(await line.SendAsync(new Request(client, ++number, session, operation, arguments).ToJson(), CancellationToken.None));
        return reply is { Succeeded: true }
            ? JsonNode.Parse(reply.Json)!["data"]!
            : throw new InvalidOperationException($"The listener's {operation} was refused: {reply}");
    }
}
