/*
 * Sends the service forged, malformed, oversized and endlessly repeated requests, and checks that
 * it refuses them properly and keeps other players' data as it was. The central pattern is to
 * build a bystander with Neighbour, take a snapshot of its rows with RowsOf, send raw requests as
 * somebody else, and compare the rows again. Session supplies real session tokens, so that a
 * refusal has the intended cause, and moving World's clock restores spent allowances. Other tests
 * go below the client to HTTP and plain TCP, face the game's transport with a misbehaving server,
 * or open a folder with unusable contents.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Velmoria.Service.Tests;

public sealed class HostileTests(ITestOutputHelper output)
{
    /// <summary>
    /// The mixed case matters here and in the address: the test of other players' ids sends this in
    /// capitals and the address in lower case, and expects both to be recognised as taken.
    /// </summary>
    private const string NeighbourName = "Quiet Neighbour";
    private const string NeighbourAddress = "Neighbour@Example.org";

    /// <summary>The service's limit on the bytes of one player's saved state.</summary>
    private const int SavedStateLimit = 8 * 1024 * 1024;

    /// <summary>For each transport. A long run is asked for with VELMORIA_HOSTILE_REQUESTS.</summary>
    private static readonly int Requests = int.TryParse(Environment.GetEnvironmentVariable("VELMORIA_HOSTILE_REQUESTS"), out var count)
        ? count
        : 400;

    /// <summary>
    /// Both lists are sorted and compared whole, so a served operation without a dish fails here,
    /// as does a dish for one that is not served. The tests that draw on the menu rely on this for
    /// their coverage.
    /// </summary>
    [Fact]
    public void TheMischiefKnowsEveryOperation() =>
        Assert.Equal(Mischief.Served.Order(), Mischief.Menu.Select(dish => dish.Operation).Order());

    [Theory, BothTransports]
    public async Task SeededMischiefIsRefusedCleanlyAndReachesNobodyElse(Via via)
    {
        await using var world = await World.StartAsync(via);
        // This session comes from a device of its own and is 25 hours old once the clock has
        // moved. The player and the neighbour are created after the jump, so theirs are fresh.
        var expired = Session(world.NewDevice());
        world.Now += TimeSpan.FromHours(25);
        var (player, neighbour) = (world.NewDevice(), Neighbour(world));
        // The fixed seed repeats the same pranks on each run, so a failure can be found again by
        // its number.
        var mischief = new Mischief(seed: 11, Session(player), expired);
        // The snapshot has to fall between the neighbour's setup and the first prank.
        var before = world.RowsOf(neighbour.Identity.ProfileId);
        var answers = new SortedDictionary<string, int>(StringComparer.Ordinal);

        for (var sent = 1; sent <= Requests; sent++)
        {
            // Now and then a pause, after which the allowance of sign-ins is whole again.
            if (sent % 500 == 0)
            {
                // The default run of 400 requests never gets here; only longer ones do.
                world.Now += TimeSpan.FromMinutes(6);
            }

            var prank = mischief.Next();
            var reply = await world.SendRawAsync(prank.Json);

            // A long run spends more than the account's share of the service, which then turns it away for a moment, whatever it
            // asks: a clean refusal too. The share grows whole again before the next.
            var spent = reply?.ReasonCode == Reason.TooFast;
            if (spent)
            {
                world.Now += TimeSpan.FromMinutes(1);
            }

            // An answer is clean if it exists and reports no internal fault. A prank that lists no
            // reasons accepts any such answer; otherwise the reason must be on its list, unless
            // the service was turning the account away for its pace.
            var clean = reply is not null && reply.Status != 500 && reply.ReasonCode != Reason.ServiceFault
                && (prank.Reasons.Length == 0 || spent || prank.Reasons.Contains(reply.ReasonCode));
            // Oversized pranks would flood the message, so only their first 300 characters are
            // shown.
            Assert.True(clean, $"#{sent} {prank.Kind} {prank.Operation}: {prank.Json[..Math.Min(prank.Json.Length, 300)]}\nanswered {reply}");
            var key = $"{prank.Kind} {reply!.ReasonCode}";
            answers[key] = answers.GetValueOrDefault(key) + 1;
        }

        output.WriteLine(string.Join("\n", answers.Select(pair => $"{pair.Key}: {pair.Value}")));
        // This comparison precedes the neighbour's own LoadData below, because even a request that
        // only reads can leave a receipt among the sender's rows.
        Assert.Equal(before, world.RowsOf(neighbour.Identity.ProfileId));
        Assert.Equal(("ok", 0L), world.Check());
        // Whatever the pranks credited or debited, no amount may be negative or exceed a 32-bit
        // integer. A missing value counts as 0.
        Assert.All(player.Run("GetGoods").AsObject(), good => Assert.InRange((long?)good.Value ?? 0, 0, int.MaxValue));
        JsonAssert.Equal(NeighbourSave, neighbour.Run("LoadData")["allData"]);
    }

    [Theory, BothTransports]
    public async Task AnotherPlayersIdsReachOnlyTheCallersOwnAccount(Via via)
    {
        await using var world = await World.StartAsync(via);
        var neighbour = Neighbour(world);
        var theirs = neighbour.Identity.ProfileId;
        // Four ways to point at the neighbour: the profile id, the address, the name, and the id
        // of an adventurer in its save.
        string[] ids = [theirs, NeighbourAddress.ToLowerInvariant(), NeighbourName.ToUpperInvariant(), "a1"];
        // Taken from the neighbour's latest request. The requests below carry this client id
        // together with the intruder's session, so the session alone must decide whose account is
        // used.
        var theirClient = (string)JsonNode.Parse(neighbour.Sent[^1])!["client"]!;
        var intruder = world.NewDevice();
        var session = Session(intruder);
        var before = world.RowsOf(theirs);
        var random = new Random(5);
        var answers = new Dictionary<string, int>();
        var number = 1L;

        foreach (var dish in Mischief.Menu)
        {
            // Each text but a secret in turn names them, and then every member that could name an account does at once.
            var plain = dish.Arguments(random);
            var texts = plain.Where(pair => pair.Value is JsonValue value && value.TryGetValue(out string? _))
                .Select(pair => pair.Key)
                .Except(["password", "token", "anonymousId"]);
            // Each text member is paired with each of the four ids. A dish with two such members
            // gives 8 tries, and "everywhere" makes 9.
            var tries = texts.SelectMany(key => ids.Select(id => (Name: $"{key}={id}", Arguments: With(plain, key, id)))).ToList();
            var everywhere = (JsonObject)plain.DeepClone();
            foreach (var key in (string[])["id", "profileId", "playerId", "accountId", "account", "owner", "target", "group"])
            {
                // Fills in only what the dish left out or null, so its ordinary arguments stay as
                // they were.
                everywhere[key] ??= theirs;
            }

            tries.Add(("everywhere", everywhere));
            foreach (var (name, arguments) in tries)
            {
                // The number rises across all dishes, so no request repeats an earlier one under
                // the borrowed client id.
                var reply = await world.SendRawAsync(new Request(theirClient, number++, session, dish.Operation, arguments.ToJsonString()).ToJson());
                // Success and refusal are both acceptable here, since many operations may rightly
                // change the intruder's own account. Whether the neighbour was reached is decided
                // by the row comparison at the end.
                Assert.True(reply.ReasonCode != Reason.ServiceFault, $"{dish.Operation} {name} answered {reply}");
                answers.TryAdd($"{dish.Operation} {name}", reply.ReasonCode);
            }

            // Gives each dish a whole allowance of sign-ins, so that its answers are not merely
            // refusals for haste.
            world.Now += TimeSpan.FromMinutes(6);
        }

        Assert.Equal(before, world.RowsOf(theirs));
        // These answers show that the ids were really understood and then refused. The neighbour's
        // address, for example, is taken when the intruder tries to attach it, yet missing when he
        // tries to detach it from himself.
        Assert.Equal(
            [Reason.WrongCredentials, Reason.WrongCredentials, Reason.IdentityTaken, Reason.IdentityMissing, Reason.NameTaken],
            [
                answers[$"{Operations.SignInEmail} email={ids[1]}"],
                answers[$"{Operations.SignInAnonymous} profileId={theirs}"],
                answers[$"{Operations.AttachEmail} email={ids[1]}"],
                answers[$"{Operations.DetachIdentity} id={ids[1]}"],
                answers[$"{Operations.SetPlayerName} name={ids[2]}"],
            ]);
        // The menu's last dish signed the intruder out.
        intruder.Ask(intruder.Client.Reconnect).Data();
        // The intruder's own save has adventurers now, so the uploads did take effect, but in the
        // caller's account.
        Assert.NotEmpty(intruder.Run("LoadData")["allData"]!["adventurers"]!["advs"]!.AsArray());

        // Works on a copy, because the tries of one dish share the same plain arguments and each
        // may differ from them in one member only.
        static JsonObject With(JsonObject source, string key, string value)
        {
            var copy = (JsonObject)source.DeepClone();
            copy[key] = value;
            return copy;
        }
    }
    [Theory, BothTransports]
    public async Task MalformedRequestsAreRefusedAndChangeNothing(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewDevice();
        // A valid session, so the cases that carry it are refused for their form and not for want
        // of a sign-in.
        var session = (string)player.Ask(player.Client.SignInAnonymously).Data()["session"]!;
        (string Request, int Reason)[] cases =
        [
            ("", Reason.BadRequest),
            ("[1]", Reason.BadRequest),
            ("""{"client":5}""", Reason.BadRequest),
            (Envelope("\"client\":\"c\",\"client\":\"d\",\"number\":1", "{}"), Reason.BadRequest),
            (Envelope("\"client\":\"c\",\"number\":1.5", "{}"), Reason.BadRequest),
            (Envelope("\"client\":\"c\",\"number\":1", "[]"), Reason.BadRequest),
            (Envelope("\"client\":\"c\",\"number\":1,\"extra\":[],\"extra\":0", "{}"), Reason.BadRequest),
            (Script("CreditGems", """{"value":1}""") + "{}", Reason.BadRequest),
            (new string('[', 100_000), Reason.BadRequest),
            (Script("CreditGems", """{"value":1,"value":2}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":"1"}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":1.5}"""), Reason.BadRequest),
            (Script("CreditGems", """{"value":9223372036854775807}"""), Reason.BadRequest),
            (Script("DebitGems", """{"value":-9223372036854775808}"""), Reason.BadRequest),
            (Script("UpdateModifiedData", """{"sp":{"n":"\ud800"}}"""), Reason.BadRequest),
            (Script("UpdateModifiedData", $$$"""{"sp":{"n":"{{{new string('x', Request.MaxBytes)}}}"}}"""), Reason.TooLarge),
            (Script("Script", "{}"), Reason.UnknownOperation),
            (new Request("c", 1, "' OR 1=1 --", Operations.Script("CreditGems"), """{"value":1}""").ToJson(), Reason.NoSession),
            (new Request("c", 1, "", Operations.AttachEmail, """{"email":"a@b.c","password":"long enough"}""").ToJson(), Reason.NoSession),
            (new Request("c", 1, "", Operations.SignInAnonymous, """{"anonymousId":"1","profileId":"","create":true}""").ToJson(),
                Reason.BadRequest),
        ];

        // A repeated member is refused at each level, even under a name the envelope does not
        // know, such as "extra". The two long numbers are the ends of the 64-bit range; the lowest
        // has no positive counterpart, so negating it to debit would overflow.
        foreach (var (request, reason) in cases)
        {
            var reply = await world.SendRawAsync(request);
            Assert.True(reply.ReasonCode == reason, $"{request[..Math.Min(request.Length, 250)]} answered {reply}");
        }

        // A member the envelope does not know is let be, whatever it holds.
        var extra = await world.SendRawAsync(
            $$$"""{"client":"e","number":1,"extra":[{"a":1}],"session":"{{{session}}}","operation":"{{{Operations.Script("LoadData")}}}","arguments":{}}""");
        Assert.True(extra.Succeeded, $"{extra}");

        // The credits, debits and uploads among the cases left no trace: the gems are still 50 and
        // the save is empty.
        Assert.Equal(50, player.Gems());
        JsonAssert.Equal("{}", player.Run("LoadData")["allData"]);

        // Request writes a sound envelope, which leaves the arguments as the only thing wrong.
        // Repeated members or a fractional number cannot be expressed that way and go through
        // Envelope.
        string Script(string name, string arguments) => new Request("c", 1, session, Operations.Script(name), arguments).ToJson();

        // The envelope written by hand, with a whole request's members but for what the case changes.
        string Envelope(string head, string arguments) =>
            $$"""{{{head}},"session":"{{session}}","operation":"{{Operations.Script("CreditGems")}}","arguments":{{arguments}}}""";
    }

    [Fact]
    public async Task ASaveStopsGrowingAtItsLimit()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var player = world.NewPlayer();
        // The limit of 8,388,608 bytes holds four of these, 7,600,000 bytes in total, and leaves
        // 788,608 for the surrounding JSON. A fifth would exceed it.
        var filler = new string('x', 1_900_000);
        Outcome Upload(string id)
        {
            // Some seconds apart, so that the account's share of the service grows back between them.
            world.Now += TimeSpan.FromSeconds(30);
            return player.Try("UpdateModifiedData", $$"""{"sp":{},"na":[{"id":"{{id}}","text":"{{filler}}"}]}""");
        }


        var accepted = 0;
        // The bound allows five uploads, one more than should fit. If the limit were not kept, the
        // count would reach 5 and the assertion below would fail, instead of the loop running on.
        while (accepted <= SavedStateLimit / filler.Length && Upload($"big{accepted}").Reason == 0)
        {
            accepted++;
        }

        Assert.Equal(SavedStateLimit / filler.Length, accepted);
        var kept = player.Run("LoadData")["allData"]!.ToJsonString();
        Assert.Equal(Reason.TooLarge, Upload($"big{accepted}").Reason);
        // The id "big0" is already in the save, so this replaces an entry and adds no size. A full
        // save can therefore still be updated, and the comparison that follows shows that the
        // refused upload left nothing.
        Assert.Equal(0, Upload("big0").Reason);
        Assert.Equal(kept, player.Run("LoadData")["allData"]!.ToJsonString());

        // What is taken away makes room again.
        Assert.Equal(0, player.Try("UpdateModifiedData", """{"sp":{},"del":{"advs":["big0"]}}""").Reason);
        // The freed place goes to the entry refused before. Now "big0" is a new entry, no longer a
        // replacement, and is refused in its turn.
        Assert.Equal(0, Upload($"big{accepted}").Reason);
        Assert.Equal(Reason.TooLarge, Upload("big0").Reason);
        Assert.Equal(("ok", 0L), world.Check());
    }

    [Fact]
    public async Task MadeUpClientsKeepOnlyAFewReceipts()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var player = world.NewPlayer();
        player.Run("UpdateData", NeighbourSave);
        var session = (string)player.Ask(player.Client.SignInAnonymously).Data()["session"]!;
        // One session speaks under 40 client names, each with request number 1, so a receipt kept
        // for each name would grow without end.
        for (var client = 0; client < 40; client++)
        {
            Assert.True((await world.SendRawAsync(new Request($"made-up {client}", 1, session, Operations.Script("LoadData"), "{}").ToJson())).Succeeded);
        }

        var receipts = Rows(world, player, "receipts");
        // At most 16 may remain, and the latest must be among them: dropping old receipts must not
        // cost the newest one.
        Assert.InRange(receipts.Count, 1, 16);
        Assert.Contains(receipts, row => row.Contains("made-up 39", StringComparison.Ordinal));
    }

    [Fact]
    public async Task SigningInAgainAndAgainEndsTheOldestSessions()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var player = world.NewPlayer();
        var first = Session(player);
        // The seconds between the sign-ins give the sessions different ages, which settles which
        // are the oldest. Seventy more after the first exceed the 64 that are kept, so the first
        // one must have ended.
        for (var again = 0; again < 70; again++)
        {
            world.Now += TimeSpan.FromSeconds(1);
            player.Ask(player.Client.Reconnect).Data();
        }

        Assert.Equal(64, Rows(world, player, "sessions").Count);
        Assert.Equal(Reason.NoSession, (await world.SendRawAsync(new Request("c", 1, first, Operations.Script("GetGoods"), "{}").ToJson())).ReasonCode);
        // The player's current session has to outlive the clearing, so this ordinary request must
        // still succeed.
        player.Gems();
    }

    [Fact]
    public async Task BrokenHttpIsRefusedWithoutALogLine()
    {
        await using var world = await World.StartAsync(Via.Http);
        using var http = new HttpClient { BaseAddress = world.Address };
        var unsigned = new Request("c", 1, "", Operations.Script("GetGoods"), "{}").ToJson();
        // Spaces after the opening brace are legal JSON, so the request stays well formed and its
        // size is the only ground for refusal.
        var oversized = Encoding.UTF8.GetBytes(unsigned.Insert(1, new string(' ', Request.MaxBytes)));
        (Func<HttpRequestMessage> Ask, HttpStatusCode Status, int Reason)[] asked =
        [
            (() => new(HttpMethod.Get, Request.Path), HttpStatusCode.MethodNotAllowed, 0),
            (() => new(HttpMethod.Put, Request.Path) { Content = new StringContent(unsigned) }, HttpStatusCode.MethodNotAllowed, 0),
            (() => new(HttpMethod.Delete, Request.Path), HttpStatusCode.MethodNotAllowed, 0),
            (() => new(HttpMethod.Options, Request.Path), HttpStatusCode.MethodNotAllowed, 0),
            (() => new(HttpMethod.Post, "v1/other") { Content = new StringContent(unsigned) }, HttpStatusCode.NotFound, 0),
            (() => Post(new StringContent(unsigned, Encoding.Unicode)), HttpStatusCode.BadRequest, Reason.BadRequest),
            (() => Post(new ByteArrayContent([0xff, 0xfe, 0, 0x7b, 0xc3])), HttpStatusCode.BadRequest, Reason.BadRequest),
            (() => Post(new ByteArrayContent([])), HttpStatusCode.BadRequest, Reason.BadRequest),
            (() => Post(new ByteArrayContent(oversized)), HttpStatusCode.RequestEntityTooLarge, Reason.TooLarge),
            (() => Post(new Unmeasured(oversized)), HttpStatusCode.RequestEntityTooLarge, Reason.TooLarge),
            (() => Post(new StringContent(unsigned, Encoding.UTF8, "image/png"), ("X-Forwarded-For", "' OR 1=1 --"),
                ("Authorization", "Bearer forged"), ("Cookie", "session=forged"), ("Content-Encoding", "gzip")),
                HttpStatusCode.Forbidden, Reason.NoSession),
        ];
        // A reason of 0 leaves the body unchecked, as for wrong methods and paths. The last case
        // has a misleading type, encoding and credentials in its headers; NoSession shows that the
        // body was still read and that only its empty session counted.
        foreach (var (ask, status, reason) in asked)
        {
            using var request = ask();
            using var response = await http.SendAsync(request);
            var body = await response.Content.ReadAsStringAsync();
            Assert.True(
                response.StatusCode == status && (reason == 0 || Reply.Parse(body)?.ReasonCode == reason),
                $"{request.Method} {request.RequestUri} answered {(int)response.StatusCode} {body}");
        }

        // Ends without a blank line, so each case can add headers of its own. "Connection: close"
        // makes the server hang up after answering, which SendTypedAsync needs to find the end of
        // the reply.
        const string Head = "POST /v1/request HTTP/1.1\r\nHost: velmoria\r\nConnection: close\r\n";
        (string Raw, string Status)[] typed =
        [
            (Head + "Content-Length: 99999999999\r\n\r\n{", "413"),
            (Head + "Content-Length: 2\r\nContent-Length: 3\r\n\r\n{}", "400"),
            (Head + "Transfer-Encoding: chunked\r\n\r\n5\r\n{\"cli\r\nzz\r\n", "400"),
            (Head + $"X-Long: {new string('a', 40_000)}\r\nContent-Length: 2\r\n\r\n{{}}", "431"),
            ("POST /v1/request HTTP/9.9\r\nHost: velmoria\r\n\r\n", "505"),
            ("\0\0\u0001 velmoria\r\n\r\n", "400"),

            // Hangs up halfway through its body: there is nobody to answer.
            (Head + "Content-Length: 100\r\n\r\n{\"client\":", ""),
        ];
        // An empty status marks the case in which no answer is awaited.
        foreach (var (raw, status) in typed)
        {
            Assert.Equal(status, await SendTypedAsync(world.Address!, raw, answered: status.Length > 0));
        }

        // HttpClient keeps content headers in a separate collection and does not accept them among
        // the request's own, hence the split by prefix. Adding without validation lets odd values
        // through unchanged.
        HttpRequestMessage Post(HttpContent content, params (string Name, string Value)[] headers)
        {
            var request = new HttpRequestMessage(HttpMethod.Post, Request.Path) { Content = content };
            foreach (var (name, value) in headers)
            {
                _ = name.StartsWith("Content-", StringComparison.Ordinal)
                    ? content.Headers.TryAddWithoutValidation(name, value)
                    : request.Headers.TryAddWithoutValidation(name, value);
            }

            return request;
        }
    }

    [Fact]
    public async Task AGameDoesNotWaitForAHugeReply()
    {
        // Port 0 lets the system choose a free port, which is read back when the transport is
        // created.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var answering = Task.Run(async () =>
        {
            using var connection = await server.AcceptTcpClientAsync();
            var stream = connection.GetStream();
            _ = await stream.ReadAsync(new byte[4096]);
            // Promises 1,000,000,000 bytes and sends only the first few. The read after it keeps
            // the connection open until the client acts, so a client that waited for the whole
            // body would hang.
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000000000\r\n\r\n{\"status\":200,"u8.ToArray());
            _ = await stream.ReadAsync(new byte[1]);
        });
        using var transport = new HttpTransport(new Uri($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}"));

        var refusal = transport.SendAsync(new Request("c", 1, "", Operations.ServerTime, "{}").ToJson(), CancellationToken.None);
        // The refusal must come from the transport itself. If the minute ran out, WaitAsync would
        // throw a TimeoutException, which does not satisfy this assertion.
        await Assert.ThrowsAsync<HttpRequestException>(() => refusal.WaitAsync(TimeSpan.FromMinutes(1)));
        // Disposed here, ahead of the using, so that the connection is closed and the server's
        // last read can end before it is awaited.
        transport.Dispose();
        await answering;
    }

    [Fact]
    public async Task DamagedOrNewerFilesAreReportedAndLeftAlone()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        // A folder of its own keeps these experiments away from the database that the running
        // world uses.
        var folder = Directory.CreateDirectory(Path.Combine(world.Folder, "other")).FullName;
        var (database, settings) = (Path.Combine(folder, "velmoria.db"), Path.Combine(folder, ServiceSettings.FileName));

        // A setting the service does not know stops it from opening, and the message names it. The
        // settings are deleted afterwards, or they would also cause the refusals below.
        await File.WriteAllTextAsync(settings, """{"startingGem": 5}""");
        Assert.Contains("startingGem", Refusal());
        File.Delete(settings);

        // SQLite itself takes an empty file for a new database, so the service has to notice that
        // case on its own. The content is read back to show that the refusal did not overwrite it.
        foreach (var damaged in new[] { "not a database at all", "" })
        {
            await File.WriteAllTextAsync(database, damaged);
            Assert.Contains($"{database}: the file is damaged", Refusal());
            Assert.Equal(damaged, await File.ReadAllTextAsync(database));
            File.Delete(database);
        }

        // The block closes the connection before the service opens the same database, and without
        // pooling no handle to it remains.
        await using (var db = new SqliteConnection($"Data Source={database};Pooling=False"))
        {
            await db.ExecuteAsync("PRAGMA user_version = 999");
        }

        Assert.Contains("newer version", Refusal());

        // Throws accepts exactly this exception type, so a raw database or JSON error would fail
        // the test.
        string Refusal() => Assert.Throws<InvalidDataException>(() => BackendService.Open(folder, world)).Message;
    }

    /// <summary>
    /// The gold is one more than 2 to the power of 53, which a double cannot hold: passing through
    /// one would turn the final 3 into a 2. The adventurer "a1" is one of the ids tried by the
    /// intruder.
    /// </summary>
    private const string NeighbourSave = """
        {"summonerProfile":{"gold":9007199254740993},"adventurers":{"advs":[{"id":"a0"},{"id":"a1","lvl":4},{"id":"a2"}]},
         "gear":{"gear":[{"id":"g1"}]},"borrow":{},"activeQuests":{"quests":[{"id":"q1"}]},"buildings":{"bld":[{"id":1}]},
         "props":{"prp":[{"id":"p1"}]},"achievements":{"ach":[{"id":"c1"}]}}
        """;

    /// <summary>Writes the bytes as they are, and returns the status of the answer.</summary>
    private static async Task<string> SendTypedAsync(Uri server, string raw, bool answered)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        var stream = tcp.GetStream();
        // Latin-1 maps each character up to 255 to one byte, so control characters go out exactly
        // as typed.
        await stream.WriteAsync(Encoding.Latin1.GetBytes(raw));
        // Returning disposes the client, and that is the hanging up in the middle of the body.
        if (!answered)
        {
            return "";
        }

        var reply = await new StreamReader(stream, Encoding.Latin1).ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        // A status line such as "HTTP/1.1 400 Bad Request" gives "400" as its second piece.
        // Anything without a space comes back whole, so that the failed comparison shows it.
        return reply.Split(' ') is [_, var status, ..] ? status : reply;
    }

    /// <summary>
    /// RowsOf gives one line for each row, starting with the table's name and a colon.
    /// </summary>
    private static List<string> Rows(World world, Device player, string table) =>
        [.. world.RowsOf(player.Identity.ProfileId).Split('\n').Where(row => row.StartsWith($"{table}:", StringComparison.Ordinal))];

    /// <summary>
    /// Signs in once more on each call, so it adds a session for the account instead of returning
    /// the current one.
    /// </summary>
    private static string Session(Device device) => (string)device.Ask(device.Client.SignInAnonymously).Data()["session"]!;

    /// <summary>A player with something of everything that the service keeps: a name, an address, gems, a save, an entity, a score.</summary>
    private static Device Neighbour(World world)
    {
        // The last three calls pass no callbacks and their outcome is not looked at, so Settle has
        // to come after them and before the caller takes its snapshot.
        var neighbour = world.NewPlayer();
        neighbour.SetName(NeighbourName).Data();
        neighbour.Attach(NeighbourAddress, "a long enough password").Data();
        neighbour.Run("CreditGems", """{"value":25}""");
        neighbour.Run("PrivateVariables", """{"variableName":"mercenaryGold","operation":"set","variableValue":9}""");
        neighbour.Run("UpdateData", NeighbourSave);
        neighbour.Client.SetEntity("colors", """{"colors":"1,0"}""");
        neighbour.Client.PostScore("OSTRELS", 77, "", "");
        neighbour.Client.EnableMatchmaking();
        neighbour.Settle();
        return neighbour;
    }

    /// <summary>A body that does not say its length, so that it travels in chunks.</summary>
    private sealed class Unmeasured(byte[] body) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(body).AsTask();

        /// <summary>
        /// Answering false makes HttpClient leave out Content-Length, and the zero is then not
        /// used. The service can find such a body too large only by counting what arrives.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
