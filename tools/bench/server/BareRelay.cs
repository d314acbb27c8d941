using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Velmoria.Online;

namespace Velmoria.Bench;

/// <summary>
/// The floor of the live figures: the same web server, the same wire and the same kind of live connection, that passes each message
/// on at once, with no accounts, rules, database or service behind it. The bench's players play against it unchanged: a session is
/// the player's id, and a channel is whoever joined it. Friends, where the bench names them in <see cref="FriendsFile"/>, are told
/// of each other's comings and goings as the server tells them, so that the floor carries the same pushes.
/// </summary>
internal static class BareRelay
{
    /// <summary>In the relay's folder: each player's id, with the ids of its friends.</summary>
    public const string FriendsFile = "friends.json";

    private static readonly ConcurrentDictionary<string, string> ConnectionOf = new();
    private static readonly Lock PresenceGate = new();
    private static readonly Dictionary<string, HashSet<string>> Links = [];
    private static Dictionary<string, string[]> friendsOf = [];
    private static readonly ConcurrentDictionary<string, ConcurrentDictionary<string, bool>> Channels = new();
    private static readonly ConcurrentQueue<string> Searching = new();
    private static long lastMessage;

    /// <summary>Serves until the bench ends the process, as the real server does.</summary>
    public static void Serve(string folder)
    {
        var friends = Path.Combine(folder, FriendsFile);
        friendsOf = File.Exists(friends) ? JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllText(friends))! : [];
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        builder.Services.AddSignalR();
        var app = builder.Build();
        var hub = app.Services.GetRequiredService<IHubContext<Relay>>();
        app.MapPost(Request.Path, async context => await context.Response.WriteAsync(await AnswerAsync(hub, context)));
        app.MapHub<Relay>($"/{SignalRRealtime.Path}");
        app.Start();
        Console.WriteLine($"listening on: {app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First()}");
        app.WaitForShutdown();
    }

    private static async Task<string> AnswerAsync(IHubContext<Relay> hub, HttpContext context)
    {
        var request = (await JsonNode.ParseAsync(context.Request.Body))!;
        var (session, arguments) = ((string)request["session"]!, request["arguments"]!);
        var data = (string?)request["operation"] switch
        {
            Operations.SignInAnonymous => SignIn(),
            Operations.RealtimeSend => await SendAsync(hub, session, arguments),
            Operations.RealtimePost => await PostAsync(hub, session, arguments),
            Operations.RealtimeJoin => Join(session, arguments),
            Operations.RealtimePresence => await WatchPresenceAsync(hub.Clients, session),
            "script.FindMatch" => await SearchAsync(hub, session),
            _ => [],
        };
        return Reply.Success(data).Json;
    }

    private static JsonObject SignIn()
    {
        var id = Guid.NewGuid().ToString("N");
        return new JsonObject { ["session"] = id, ["id"] = id };
    }

    private static async Task<JsonObject> SendAsync(IHubContext<Relay> hub, string from, JsonNode arguments)
    {
        var message = new JsonObject
        {
            ["msgId"] = Interlocked.Increment(ref lastMessage),
            ["message"] = new JsonObject { ["content"] = arguments["content"]!.DeepClone(), ["from"] = new JsonObject { ["id"] = from } },
        }.ToJsonString();
        await Task.WhenAll(arguments["to"]!.AsArray().Select(to => PushAsync(hub, (string)to!, PushKind.Message, message)));
        return [];
    }

    private static async Task<JsonObject> PostAsync(IHubContext<Relay> hub, string from, JsonNode arguments)
    {
        var message = new JsonObject
        {
            ["msgId"] = Interlocked.Increment(ref lastMessage),
            ["content"] = arguments["content"]!.DeepClone(),
            ["from"] = new JsonObject { ["id"] = from },
        }.ToJsonString();
        var members = Channels.GetOrAdd((string)arguments["channel"]!, _ => new()).Keys;
        await Task.WhenAll(members.Select(member => PushAsync(hub, member, PushKind.Chat, message)));
        return [];
    }

    private static JsonObject Join(string session, JsonNode arguments)
    {
        Channels.GetOrAdd((string)arguments["channel"]!, _ => new())[session] = true;
        return new JsonObject { ["messages"] = new JsonArray() };
    }

    /// <summary>Pairs searchers two by two as they come, and tells both as the service does.</summary>
    private static async Task<JsonObject> SearchAsync(IHubContext<Relay> hub, string session)
    {
        Searching.Enqueue(session);
        while (Searching.Count >= 2 && Searching.TryDequeue(out var first))
        {
            if (!Searching.TryDequeue(out var second))
            {
                Searching.Enqueue(first);
                break;
            }

            var content = new JsonObject { ["code"] = "MATCH_FOUND", ["rich"] = new JsonObject { ["profileId1"] = first, ["profileId2"] = second } };
            var message = new JsonObject { ["message"] = new JsonObject { ["content"] = content } }.ToJsonString();
            await PushAsync(hub, first, PushKind.Message, message);
            await PushAsync(hub, second, PushKind.Message, message);
        }

        return [];
    }

    private static Task PushAsync(IHubContext<Relay> hub, string account, PushKind kind, string json) => PushAsync(hub.Clients, account, kind, json);

    private static Task PushAsync(IHubClients<IClientProxy> clients, string account, PushKind kind, string json) =>
        ConnectionOf.TryGetValue(account, out var connection)
            ? clients.Client(connection).SendAsync(SignalRRealtime.PushMethod, (int)kind, json)
            : Task.CompletedTask;

    /// <summary>
    /// Links the player with each friend, both ways, while either is connected, and tells each of the two that the other is here, as
    /// the server does when a game registers its friends' presence.
    /// </summary>
    private static async Task<JsonObject> WatchPresenceAsync(IHubClients<IClientProxy> clients, string account)
    {
        List<(string To, string About)> told = [];
        lock (PresenceGate)
        {
            var here = ConnectionOf.ContainsKey(account);
            foreach (var friend in friendsOf.GetValueOrDefault(account) ?? [])
            {
                var there = ConnectionOf.ContainsKey(friend);
                if ((here || there) && LinksOf(account).Add(friend))
                {
                    LinksOf(friend).Add(account);
                    told.Add((friend, account));
                }

                told.Add((account, friend));
            }

            told.RemoveAll(push => !ConnectionOf.ContainsKey(push.To) || !ConnectionOf.ContainsKey(push.About));
        }

        await Task.WhenAll(told.Select(push => PushAsync(clients, push.To, PushKind.Presence, PresenceOf(push.About, online: true))));
        return [];
    }

    /// <summary>Tells the player's linked friends that it came or went; one that went keeps only its links to friends still here.</summary>
    private static Task TellPresenceAsync(IHubClients<IClientProxy> clients, string account, bool online)
    {
        string[] friends;
        lock (PresenceGate)
        {
            friends = [.. LinksOf(account)];
            if (!online)
            {
                foreach (var away in friends.Where(friend => !ConnectionOf.ContainsKey(friend)))
                {
                    LinksOf(account).Remove(away);
                    LinksOf(away).Remove(account);
                }
            }
        }

        var push = PresenceOf(account, online);
        return Task.WhenAll(friends.Select(friend => PushAsync(clients, friend, PushKind.Presence, push)));
    }

    private static HashSet<string> LinksOf(string account) => Links.TryGetValue(account, out var links) ? links : Links[account] = [];

    private static string PresenceOf(string account, bool online) => new JsonObject
    {
        ["msgId"] = Interlocked.Increment(ref lastMessage),
        ["online"] = online,
        ["from"] = new JsonObject { ["id"] = account, ["name"] = "" },
    }.ToJsonString();

    /// <summary>The live connections: one signs in by naming its player.</summary>
    private sealed class Relay : Hub
    {
        /// <summary>Any session is welcome, as the server answers for one that it knows.</summary>
        public async Task<bool> SignIn(string session)
        {
            ConnectionOf[session] = Context.ConnectionId;
            Context.Items[nameof(session)] = session;
            await TellPresenceAsync(Clients, session, online: true);
            return true;
        }

        public override async Task OnDisconnectedAsync(Exception? exception)
        {
            if (Context.Items.TryGetValue("session", out var kept) && kept is string session
                && ConnectionOf.TryRemove(KeyValuePair.Create(session, Context.ConnectionId)))
            {
                await TellPresenceAsync(Clients, session, online: false);
            }
        }
    }
}
