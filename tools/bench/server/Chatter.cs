using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Bench;

/// <summary>
/// One player's game as the live connection sees it: a request line and a live connection of the game's own kinds, one request out
/// at a time, and on each coming back what the game does then: its guild's channel joined, its friends' presence registered.
/// </summary>
internal sealed class Chatter(Uri server, Resident resident, Ledger ledger) : IAsyncDisposable
{
    /// <summary>As many lines of the guild's chat as the game shows when it joins.</summary>
    private const int History = 10;

    private readonly HttpTransport line = new(server);
    private readonly SignalRRealtime live = new(server);
    private readonly string client = Guid.NewGuid().ToString("N");
    private long number;
    private int refused;
    private bool listening;

    public Resident Resident => resident;

    /// <summary>Requests that were refused or went unanswered.</summary>
    public int Refused => refused;

    /// <summary>Connects and does what the game does once connected; the friends are told that the player came.</summary>
    public async Task ComeAsync()
    {
        if (!listening)
        {
            live.Received += Hear;
            listening = true;
        }

        ledger.Change(resident.Place, online: true);
        await live.ConnectAsync(resident.Session, CancellationToken.None);
        ledger.Connected(resident.Place, up: true);
        await SendAsync(Operations.RealtimeJoin, $$"""{"channel":"guild:{{resident.Guild}}","history":{{History}}}""");
        await SendAsync(Operations.RealtimePresence, "{}");
    }

    /// <summary>Closes the live connection, as a game does that is closed or loses its network.</summary>
    public async Task GoAsync()
    {
        ledger.Connected(resident.Place, up: false);
        ledger.Change(resident.Place, online: false);
        await live.DisconnectAsync();
    }

    /// <summary>A chat line to one friend, pushed to that friend alone.</summary>
    public async Task TellFriendAsync(int friend, Resident to)
    {
        var number = ledger.Line(Ledger.Kind.FriendLine, [friend]);
        var content = new JsonObject { ["code"] = "chatMessage", ["body"] = $"{number}" };
        var sent = new JsonObject { ["to"] = new JsonArray(to.Id), ["content"] = content };
        if (!await SendAsync(Operations.RealtimeSend, sent.ToJsonString()))
        {
            ledger.Withdraw(number);
        }
    }

    /// <summary>A line of the guild's chat, kept in its history and pushed to every member connected, the player too.</summary>
    public async Task TellGuildAsync()
    {
        var number = ledger.Line(Ledger.Kind.GuildLine, resident.Fellows);
        var content = new JsonObject { ["code"] = "guildChat", ["body"] = $"{number}" };
        var posted = new JsonObject { ["channel"] = $"guild:{resident.Guild}", ["content"] = content, ["record"] = true };
        if (!await SendAsync(Operations.RealtimePost, posted.ToJsonString()))
        {
            ledger.Withdraw(number);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await live.DisposeAsync();
        line.Dispose();
    }

    private void Hear(Push push)
    {
        var json = JsonNode.Parse(push.Json);
        var body = push.Kind switch
        {
            PushKind.Message => (string?)json?["message"]?["content"]?["body"],
            PushKind.Chat => (string?)json?["content"]?["body"],
            _ => null,
        };
        if (long.TryParse(body, out var heard))
        {
            ledger.HeardLine(resident.Place, heard);
        }
        else if (push.Kind == PushKind.Presence && json?["from"]?["id"] is JsonValue from && json["online"] is JsonValue online)
        {
            ledger.HeardPresence(resident.Place, (string)from!, (bool)online!);
        }
    }

    private async Task<bool> SendAsync(string operation, string arguments)
    {
        var request = new Request(client, ++number, resident.Session, operation, arguments).ToJson();
        try
        {
            if (Reply.Parse(await line.SendAsync(request, CancellationToken.None)) is { Succeeded: true })
            {
                return true;
            }
        }
        catch (HttpRequestException)
        {
        }

        Interlocked.Increment(ref refused);
        return false;
    }
}
