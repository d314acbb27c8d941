using System.Diagnostics;
using System.Text;
using Dapper;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;
using static Velmoria.Service.Tests.RealtimeTests;

namespace Velmoria.Service.Tests;

/// <summary>
/// Two intruders on a server of friends and guilds: Bea, a friend of Ann's and a plain member of her guild, and Mal, who is neither.
/// Cole and Dara, friends in a guild of their own, are the bystanders: nothing either intruder does may change their records, and
/// what they hear of the intruders is only what anyone may send anyone, as much as one sender is allowed.
/// </summary>
public sealed class IntruderTests(ITestOutputHelper output)
{
    /// <summary>For each transport. A long run is asked for with VELMORIA_INTRUDER_REQUESTS.</summary>
    private static readonly int Requests = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_INTRUDER_REQUESTS"), out var count)
        ? count
        : 1500;

    private static readonly TimeSpan Step = TimeSpan.FromMilliseconds(200);

    /// <summary>What a stranger may tell anyone: that it invites them, and that it thought better of it.</summary>
    private static readonly string[] OpenToAnyone = ["friendRequestMessage", "friendRemoved"];

    [Theory, EveryServer]
    public async Task IntrudersAreRefusedCleanlyAndTouchNobodyElse(Via via)
    {
        await using var world = await World.StartAsync(via);
        var town = Town.Settle(world);
        var intruders = new[] { (town.Bea, town.Targets with { Friend = Id(town.Ann), Guild = town.Wolves }), (town.Mal, town.Targets) }
            .Select((intruder, index) => (Device: intruder.Item1, Pranks: new Intruder(17 + index, Id(intruder.Item1), Session(intruder.Item1), intruder.Item2)))
            .ToArray();
        var bystanders = town.Bystanders(world);
        var ranks = town.Ranks(world);
        var answers = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var (started, clock) = (world.Now, Stopwatch.StartNew());

        // The server's own program keeps the machine's time, so each intruder's allowance of the service runs out and its refusals
        // wait, as they should: fewer requests show as much.
        var requests = via == Via.Process ? Requests / 10 : Requests;
        for (var sent = 1; sent <= requests; sent++)
        {
            // Each thousand begins with a burst at one moment, as a flood would come.
            if (sent % 1000 >= 60)
            {
                world.Now += Step;
            }

            var (device, pranks) = intruders[sent % intruders.Length];
            var prank = pranks.Next();
            var reply = await world.SendRawAsync(prank.Json);
            Assert.True(
                reply is not null && reply.Status < 500 && reply.ReasonCode != Reason.ServiceFault,
                $"#{sent} {prank.Kind} {prank.Operation}: {prank.Json[..Math.Min(prank.Json.Length, 400)]}\nanswered {reply}");
            var key = $"{prank.Operation} {(reply!.Succeeded ? "ok" : $"{reply.ReasonCode}")}";
            answers[key] = answers.GetValueOrDefault(key) + 1;
            if (sent % 100 == 0)
            {
                town.PumpAll();
            }
        }

        output.WriteLine(string.Join("\n", answers.Select(pair => $"{pair.Key}: {pair.Value}")));
        await Task.Delay(200);
        town.PumpAll();

        Assert.Equal(bystanders, town.Bystanders(world));
        Assert.Equal(ranks, town.Ranks(world));
        Assert.Equal(("ok", 0L), world.Check());
        // A server in a process of its own keeps the machine's time, not the test's.
        var elapsed = via == Via.Process ? clock.Elapsed.TotalSeconds : (world.Now - started).TotalSeconds;
        foreach (var bystander in (Device[])[town.Cole, town.Dara])
        {
            var heard = bystander.Heard.Select(Heard.Of).ToList();
            Assert.All(heard, push => Assert.True(
                OpenToAnyone.Contains(push.Code) && intruders.Any(intruder => Id(intruder.Device) == push.From),
                $"A bystander heard {push}"));
        }

        // However much they try, nobody hears more of an intruder than one sender's allowance.
        foreach (var listener in town.Everyone)
        {
            foreach (var (intruder, _) in intruders)
            {
                var heard = listener.Heard.Select(Heard.Of).Count(push => push.From == Id(intruder) && push.Kind != PushKind.Presence);
                Assert.InRange(heard, 0, SendBudgets.Burst + SendBudgets.PerSecond * elapsed);
            }
        }

        // Whatever reached the others came from whom it says, under the name that the service knows.
        foreach (var listener in town.Everyone)
        {
            Assert.All(listener.Heard.Select(Heard.Of).Where(push => push.From != ""), push => Assert.Equal(town.NameOf(push.From), push.Name));
        }
    }

    [Theory, BothTransports]
    public async Task InvitingAndThinkingBetterOfItAgainAndAgainIsLimitedPerSender(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (mal, cole) = (Player(world, "Mal"), Player(world, "Cole"));
        var outcomes = new List<int>();
        for (var round = 0; round < 20; round++)
        {
            foreach (var state in (string[])["pending", "removed"])
            {
                outcomes.Add(mal.Try("SetFriendshipState", $$"""{"friendId":"{{Id(cole)}}","state":"{{state}}"}""").Reason);
            }
        }

        // A removal of nothing tells nobody, and costs nothing.
        Assert.Equal(Reason.TooManyAttempts, outcomes[(int)SendBudgets.Burst]);
        Assert.All(outcomes.Where(reason => reason != 0), reason => Assert.Equal(Reason.TooManyAttempts, reason));
        Assert.Equal((int)SendBudgets.Burst, Hear(cole, (int)SendBudgets.Burst).Count);

        // A refused change is undone: what was last allowed stands.
        Assert.Equal(Reason.FriendshipState, cole.Try("SetFriendshipState", $$"""{"friendId":"{{Id(mal)}}","state":"accepted"}""").Reason);
        world.Now += TimeSpan.FromSeconds(1);
        mal.Run("SetFriendshipState", $$"""{"friendId":"{{Id(cole)}}","state":"pending"}""");
        cole.Run("SetFriendshipState", $$"""{"friendId":"{{Id(mal)}}","state":"accepted"}""");
    }

    [Theory, BothTransports]
    public async Task OnlyTheServiceTellsAPlayerWhatAGuildDidWithThem(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (mal, cole, dara, eve) = (Player(world, "Mal"), Player(world, "Cole"), Player(world, "Dara"), Player(world, "Eve"));
        var hands = (string)mal.Run("CreateGuild", GuildTests.Name("Red Hand"))["id"]!;
        string[] news = ["guildInvite", "guildApproved", "guildRejected", "guildRank", "guildKick"];
        cole.Run("ApplyToGuild", GuildTests.Guild(hands));
        dara.Run("ApplyToGuild", GuildTests.Guild(hands));

        // Whatever their rank, nobody may tell a player of an invitation, an answer, a rank or an expulsion without making it:
        // not the owner to an applicant, an invited player or a member, nor a captain to the owner or to an invited player.
        void NobodyMaySay(params (Device From, Device To)[] pairs) =>
            Assert.All(
                pairs.SelectMany(pair => news.Select(code => (pair.From, pair.To, code))),
                message => Assert.Equal(Reason.NotAllowed, Send(message.From, Chat("Red Hand", message.code), message.To).Reason));

        NobodyMaySay((mal, cole), (mal, dara));

        // When the guild does it, the service itself tells the player concerned, once; what changes nothing tells nobody.
        Assert.Equal("SUCCESS", GuildTests.Message(mal.Run("AcceptGuildApplicant", GuildTests.User(cole))));
        Assert.Equal("SUCCESS", GuildTests.Message(mal.Run("RejectGuildApplicant", GuildTests.User(dara))));
        Assert.Equal("NOAPPLICATION", GuildTests.Message(mal.Run("RejectGuildApplicant", GuildTests.User(dara))));
        foreach (var result in (string[])["INVITED", "ALREADYINVITED"])
        {
            Assert.Equal(result, (string?)mal.Run("InviteToGuild", """{"displayName":"Eve"}""")["result"]);
        }

        foreach (var rank in (string[])["ADMIN", "ADMIN"])
        {
            Assert.Equal("SUCCESS", (string?)mal.Run("ChangeGuildStatus", $$"""{"userId":"{{Id(cole)}}","role":"{{rank}}"}""")["result"]);
        }

        Assert.Equal("FAIL", (string?)cole.Run("ChangeGuildStatus", $$"""{"userId":"{{Id(mal)}}","role":"MEMBER"}""")["result"]);
        NobodyMaySay((mal, cole), (mal, eve), (cole, mal), (cole, eve), (cole, dara));
        Assert.Equal("SUCCESS", (string?)mal.Run("KickFromGuild", GuildTests.User(cole))["result"]);
        Assert.Equal("FAIL", (string?)mal.Run("KickFromGuild", GuildTests.User(cole))["result"]);

        (string, string, string) Told(string code) => (code, "Red Hand", Id(mal));
        Assert.Equal([Told("guildApproved"), Told("guildRank"), Told("guildKick")], HeardBy(cole, 3));
        Assert.Equal([Told("guildRejected")], HeardBy(dara, 1));
        Assert.Equal([Told("guildInvite")], HeardBy(eve, 1));
        Assert.Empty(HeardBy(mal, 0));
    }

    private static List<(string Code, string Body, string From)> HeardBy(Device device, int count) =>
        [.. Hear(device, count).Select(Heard.Of).Select(push => (push.Code, push.Body, push.From))];

    [Fact]
    public async Task TheLiveConnectionTakesNothingButASessionsSignIn()
    {
        await using var world = await World.StartAsync(Via.Http);
        var cole = Player(world, "Cole");
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(world.Address!, SignalRRealtime.Path)).Build();
        await using (hub)
        {
            await hub.StartAsync();
            foreach (var session in (string[])["", "' OR 1=1 --", Session(cole).ToUpperInvariant(), new string('s', 60_000)])
            {
                Assert.False(await hub.InvokeAsync<bool>(SignalRRealtime.SignInMethod, session));
            }

            await Assert.ThrowsAnyAsync<Exception>(() => hub.InvokeAsync("Send", "guild:x", "{}"));
            await Assert.ThrowsAnyAsync<Exception>(() => hub.InvokeAsync(SignalRRealtime.SignInMethod, 5, 6));

            // Too much at once ends the connection and nothing else.
            await Assert.ThrowsAnyAsync<Exception>(() => hub.InvokeAsync(SignalRRealtime.SignInMethod, new string('s', 100_000)));
        }

        Assert.Equal(0, cole.Try("GetGoods").Reason);
    }

    private static string Session(Device device) => (string)device.Ask(device.Client.Reconnect).Data()["session"]!;

    /// <summary>A push as a listener reads it.</summary>
    private sealed record Heard(PushKind Kind, string Code, string Body, string From, string Name)
    {
        public static Heard Of(Push push)
        {
            var data = JsonNode.Parse(push.Json)!;
            var (content, from) = push.Kind switch
            {
                PushKind.Message => (data["message"]!["content"], data["message"]!["from"]!),
                PushKind.Chat => (data["content"], data["from"]!),
                _ => (null, data["from"]!),
            };
            return new(push.Kind, (string?)content?["code"] ?? "", (string?)content?["body"] ?? "", (string)from["id"]!, (string)from["name"]!);
        }
    }

    /// <summary>The players, their friendships and guilds, and the bystanders' records as they stand.</summary>
    private sealed class Town
    {
        private Town(World world)
        {
            (Ann, Bea, Mal, Cole, Dara) = (Player(world, "Ann"), Player(world, "Bea"), Player(world, "Mal"), Player(world, "Cole"), Player(world, "Dara"));
        }

        public Device Ann { get; }

        public Device Bea { get; }

        public Device Mal { get; }

        public Device Cole { get; }

        public Device Dara { get; }

        public Device[] Everyone => [Ann, Bea, Mal, Cole, Dara];

        public string Wolves { get; private set; } = "";

        public string Hands { get; private set; } = "";

        public Targets Targets => new(
            [.. Everyone.Select(Id), "merc01"],
            ["Ann", "Bea", "Mal", "Cole", "Dara", "cole", "Iron Wolves", "Red Hand"],
            [Wolves, Hands, "nosuchguild"]);

        public string NameOf(string id) => new[] { "Ann", "Bea", "Mal", "Cole", "Dara" }[Array.FindIndex(Everyone, device => Id(device) == id)];

        /// <summary>Ann and Bea are friends and in Ann's guild; so are Cole and Dara in Cole's, with a lent adventurer and a line waiting.</summary>
        public static Town Settle(World world)
        {
            var town = new Town(world);
            foreach (var (owner, member, name) in new[] { (town.Ann, town.Bea, "Iron Wolves"), (town.Cole, town.Dara, "Red Hand") })
            {
                owner.Run("SetFriendshipState", $$"""{"friendId":"{{Id(member)}}","state":"pending"}""");
                member.Run("SetFriendshipState", $$"""{"friendId":"{{Id(owner)}}","state":"accepted"}""");
                var guild = (string)owner.Run("CreateGuild", GuildTests.Name(name))["id"]!;
                member.Run("ApplyToGuild", GuildTests.Guild(guild));
                owner.Run("AcceptGuildApplicant", GuildTests.User(member));
                owner.Run("UpdateModifiedData", """
                    {"sp":{"lv":3},"na":[{"id":"merc01","n":"Rook","m":0}],"ng":[{"id":"sword","ag":"merc01"}],"mb":[{"id":9,"bsc":"5_1_0_0"}]}
                    """);
                owner.Run("OfflineChat", $$"""{"operation":"update","receiverId":"{{Id(member)}}","messageBody":"see you at the hall"}""");
                foreach (var device in (Device[])[owner, member])
                {
                    device.Ask((ok, fail) => device.Client.RegisterPresence(ok, fail)).Data();
                    device.Ask((ok, fail) => device.Client.JoinChannel(GuildChannels.Of(guild), 10, ok, fail)).Data();
                }

                (town.Wolves, town.Hands) = name == "Red Hand" ? (town.Wolves, guild) : (guild, town.Hands);
            }

            town.Mal.Ask((ok, fail) => town.Mal.Client.RegisterPresence(ok, fail)).Data();

            // What the settling told each is heard and put aside, however late a busy machine delivers it: an owner hears the friend's
            // answer and the friend coming online twice; a member the request, the owner online twice and the guild's approval.
            foreach (var (device, told) in new[] { (town.Ann, 3), (town.Bea, 4), (town.Mal, 0), (town.Cole, 3), (town.Dara, 4) })
            {
                Hear(device, told);
            }

            return town;
        }

        public void PumpAll()
        {
            foreach (var device in Everyone)
            {
                device.Client.Pump();
            }
        }

        /// <summary>
        /// Every row that names Cole, Dara or their guild, in any table, but for those that are the intruders' own: an invitation or
        /// an application of theirs is their record.
        /// </summary>
        public string Bystanders(World world)
        {
            var (named, theirs) = (new[] { Id(Cole), Id(Dara), Hands }, new[] { Id(Bea), Id(Mal) });
            using var db = new SqliteConnection($"Data Source={Path.Combine(world.Folder, "velmoria.db")};Mode=ReadOnly;Pooling=False");
            var rows = new StringBuilder();
            foreach (var table in db.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name"))
            {
                var columns = db.Query<string>("SELECT name FROM pragma_table_info(@table)", new { table }).ToList();
                var naming = string.Join(" OR ", columns.Select(column => $"\"{column}\" IN @named"));
                var own = columns.Contains("account") ? " AND account NOT IN @theirs" : "";
                var order = string.Join(", ", Enumerable.Range(1, columns.Count));
                foreach (IDictionary<string, object?> row in db.Query($"SELECT * FROM \"{table}\" WHERE ({naming}){own} ORDER BY {order}", new { named, theirs }))
                {
                    rows.AppendLine($"{table}: {string.Join(", ", row.Select(pair => $"{pair.Key}={pair.Value}"))}");
                }
            }

            return rows.ToString();
        }

        /// <summary>The guilds' names and every member's rank.</summary>
        public string Ranks(World world)
        {
            using var db = new SqliteConnection($"Data Source={Path.Combine(world.Folder, "velmoria.db")};Mode=ReadOnly;Pooling=False");
            return string.Join("\n", db.Query<string>(
                "SELECT g.name || ': ' || m.account || ' ' || m.rank FROM guild_members m JOIN guilds g ON g.id = m.guild ORDER BY 1"));
        }
    }
}
