using System.Diagnostics;

namespace Velmoria.Service.Tests;

public sealed class DeliveryTests
{
    [Theory, BothTransports]
    public async Task CallbacksRunInOrderAndOnlyFromThePump(Via via)
    {
        await using var world = await World.StartAsync(via);
        var device = world.NewDevice();
        var balances = new List<int>();
        device.Client.SignInAnonymously(null, null);
        for (var credit = 0; credit < 20; credit++)
        {
            device.Client.RunScript(
                "CreditGems", """{"value":1}""", json => balances.Add((int)JsonNode.Parse(json)!["data"]!["response"]!["Gems"]!));
        }

        Assert.True(device.Client.Drain(TimeSpan.FromMinutes(1)));
        Assert.Empty(balances);
        device.Client.Pump();
        Assert.Equal(Enumerable.Range(51, 20), balances);
    }

    [Theory, BothTransports]
    public async Task ARetryIsAppliedOnceAndAStragglerNotAtAll(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        var faults = new Queue<Fault>(
            [Fault.ReplyLost, Fault.ReplyLost, Fault.None, Fault.RequestLost, Fault.RequestLost, Fault.RequestLost]);
        player.Line = () => faults.TryDequeue(out var fault) ? fault : Fault.None;

        Assert.Equal(40, (int)player.Run("DebitGems", """{"value":10}""")["Gems"]!);
        Assert.Equal(Reason.NoConnection, player.Try("UpdateModifiedData", """{"sp":{"versionID":1}}""").Reason);
        var straggler = player.Sent[^1];
        player.Run("UpdateModifiedData", """{"sp":{"versionID":2}}""");

        Assert.Equal(Reason.Overtaken, (await world.SendRawAsync(straggler)).ReasonCode);
        Assert.Equal(2, (int)player.Run("LoadData")["allData"]!["summonerProfile"]!["versionID"]!);
    }

    [Theory, BothTransports]
    public async Task RewardsOutlastLostPacketsRestartsAndExpiredSessions(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        var random = new Random(5);
        var (confirmed, failures) = (0, 0);
        player.Line = () => (Fault)Math.Min(2, random.Next(4));
        for (var reward = 1; reward <= 100; reward++)
        {
            player.Client.RunScript("CreditGems", """{"value":1}""", _ => confirmed++, (_, _, _) => failures++, Delivery.UntilAnswered);
            player.Try("UpdateModifiedData", """{"sp":{}}""");
            if (reward % 25 == 20)
            {
                await world.RestartAsync();
                world.Now += TimeSpan.FromDays(2);
            }
            else if (reward % 5 == 0)
            {
                player.Ask(player.Client.Reconnect);
            }
        }

        player.Line = () => Fault.None;
        player.Ask(player.Client.Reconnect).Data();
        Assert.InRange(failures, 10, 100);
        Assert.Equal((100, 150), (confirmed, player.Gems()));
    }

    /// <summary>
    /// A borrowing sent just after heavy work finds the account out of its share. It must not be lost: the version that the next
    /// saves carry would otherwise bury the device's copy, which holds it, and the next load would bring back what was borrowed before.
    /// </summary>
    [Theory, BothTransports]
    public async Task AWriteHeldBackAsTooFastGoesOutAheadOfTheNextRequest(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = world.NewPlayer();
        SpendTheShare(player);

        var outcomes = new List<int>();
        player.Client.RunScript(
            "UpdateBorrowed", """{"borrow":{"badvs":[{"id":"lent"}],"bgear":[]}}""", _ => outcomes.Add(0), (_, reason, _) => outcomes.Add(reason),
            Delivery.UntilAnswered);
        player.Settle();
        Assert.Equal([Reason.TooFast], outcomes);

        world.Now += TimeSpan.FromSeconds(30);
        player.Run("UpdateModifiedData", """{"sp":{"versionID":7}}""");
        Assert.Equal([Reason.TooFast, 0], outcomes);
        JsonAssert.Equal("""{"badvs":[{"id":"lent"}],"bgear":[]}""", player.Run("LoadData")["allData"]!["borrow"]);
    }

    /// <summary>
    /// A player tapping quickly through the social screens: the request that finds the account out of its share waits the pause that
    /// the service names and goes again, and the one made after it waits its turn.
    /// </summary>
    [Theory, BothTransports]
    public async Task AnOrdinaryRequestTurnedAwayAsTooFastIsAnsweredAfterThePauseAndBeforeTheNext(Via via)
    {
        await using var world = await World.StartAsync(via, """{"accountShare": 20}""");
        var player = world.NewPlayer();
        var first = SpendTheShare(player);

        world.LetTimePass();
        var outcomes = new List<string>();
        FailureCallback failed = (_, reason, _) => outcomes.Add($"{reason}");
        player.Client.RunScript("CreditGems", """{"value":1}""", json => outcomes.Add($"credit {Gems(json)}"), failed);
        player.Client.RunScript("GetGoods", "", json => outcomes.Add($"goods {Gems(json)}"), failed);
        player.Settle();

        Assert.Equal(["credit 51", "goods 51"], outcomes);
        // The credit went more than once, and the look at the goods only after its last try.
        var sent = player.Sent[first..].Select(Script).ToList();
        Assert.Equal(["CreditGems", "CreditGems"], sent.Take(2));
        Assert.Equal([.. sent.OrderBy(script => script == "GetGoods")], sent);
    }

    [Theory, BothTransports]
    public async Task ARequestTurnedAwayEveryTimeFailsAsTooFastHavingChangedNothing(Via via)
    {
        await using var world = await World.StartAsync(via, """{"accountShare": 100000}""");
        var player = world.NewPlayer();
        var first = SpendTheShare(player);

        var refusal = player.Try("CreditGems", """{"value":1}""");
        Assert.Equal(Reason.TooFast, refusal.Reason);
        Assert.Equal("This account has asked for a lot lately. Try again in a few seconds.", refusal.Error);
        Assert.Equal(4, player.Sent.Count - first);

        // The share grows back within the second that the service held the refusal, so it names no more to wait.
        var again = await world.SendRawAsync(player.Sent[^1]);
        Assert.Equal((Reason.TooFast, TimeSpan.Zero), (again.ReasonCode, again.Pause));

        world.Now += TimeSpan.FromSeconds(30);
        Assert.Equal(50, player.Gems());
    }

    [Theory]
    [InlineData(300, 300, 1500)]
    [InlineData(null, 500, 1500)]
    [InlineData(60_000, 2000, 3500)]
    public void ARefusalAsTooFastGoesAgainAfterThePauseItNamesOrAShortOneAndNeverALongOne(int? named, int least, int most)
    {
        var refusal = Reply.Failure(429, Reason.TooFast, "Too fast.", named is { } pause ? TimeSpan.FromMilliseconds(pause) : null);
        var line = new ScriptedLine(refusal.Json, Reply.Success("{}").Json);
        var client = new BackendClient(line, new TransientIdentity()) { RetryPause = TimeSpan.Zero };
        var answered = false;
        var clock = Stopwatch.StartNew();
        client.RunScript("GetGoods", "", _ => answered = true);
        Assert.True(client.Drain(TimeSpan.FromMinutes(1)));
        client.Pump();
        Assert.True(answered);
        Assert.InRange(clock.ElapsedMilliseconds, least - 20, most);
    }

    /// <summary>
    /// A client that keeps asking faster than its share: each request goes again only within a few seconds of being made, so that the
    /// waits do not pile up in front of the next (without that bound the two below would take twelve seconds, not two).
    /// </summary>
    [Fact]
    public void RequestsTurnedAwayEveryTimeGoAgainOnlyWhileTheyAreFreshAndThenFailAtOnce()
    {
        var refusal = Reply.Failure(429, Reason.TooFast, "Too fast.", TimeSpan.FromSeconds(2)).Json;
        var line = new ScriptedLine([.. Enumerable.Repeat(refusal, 8)]);
        var client = new BackendClient(line, new TransientIdentity()) { RetryPause = TimeSpan.Zero };
        var failures = new List<(string Script, int Reason, long Milliseconds)>();
        var clock = Stopwatch.StartNew();
        foreach (var script in new[] { "GetGoods", "GetFriends" })
        {
            client.RunScript(script, "", null, (_, reason, _) => failures.Add((script, reason, clock.ElapsedMilliseconds)));
        }

        Assert.True(client.Drain(TimeSpan.FromMinutes(1)));
        client.Pump();
        Assert.Equal([("GetGoods", Reason.TooFast), ("GetFriends", Reason.TooFast)], failures.Select(each => (each.Script, each.Reason)));
        Assert.InRange(failures[^1].Milliseconds, 1900, 3500);
        Assert.Equal(3, line.Sent);
    }

    [Theory]
    [InlineData("9223372036854775807", 3_600_000)]
    [InlineData("-5", 0)]
    [InlineData("\"soon\"", null)]
    [InlineData("1e400", null)]
    public void AnOutlandishPauseStillReadsAsTheRefusalItCameWith(string pause, int? milliseconds)
    {
        var reply = Reply.Parse($$"""{"status":429,"reason":{{Reason.TooFast}},"error":"Too fast.","pause":{{pause}}}""");
        Assert.Equal((Reason.TooFast, milliseconds), (reply?.ReasonCode, (int?)reply?.Pause?.TotalMilliseconds));
    }

    [Fact]
    public void ASilentServerCostsOneRoundOfTimeoutsForTheWholeQueue()
    {
        var line = new StubLine();
        var client = new BackendClient(line, new TransientIdentity()) { Timeouts = [60, 0.01], RetryPause = TimeSpan.Zero };
        var reasons = new List<int>();
        for (var request = 0; request < 3; request++)
        {
            client.RunScript("GetGoods", "", null, (_, reason, _) => reasons.Add(reason));
        }

        line.FirstAnswer.SetResult("<html>Bad gateway</html>");
        Assert.True(client.Drain(TimeSpan.FromMinutes(1)));
        client.Pump();
        Assert.Equal([Reason.NoConnection, Reason.NoConnection, Reason.NoConnection], reasons);
        Assert.Equal(2, line.Attempts);
    }

    /// <summary>
    /// Uploads a large state until the service turns the account away, which leaves it in debt by one upload at most. Returns how many
    /// requests the player had sent by then.
    /// </summary>
    private static int SpendTheShare(Device player)
    {
        var roster = new JsonArray([.. Enumerable.Range(0, 60).Select(n => (JsonNode)new JsonObject { ["id"] = $"a{n}" })]);
        var whole = new JsonObject
        {
            ["summonerProfile"] = new JsonObject(),
            ["adventurers"] = new JsonObject { ["advs"] = roster },
            ["gear"] = new JsonObject(),
            ["borrow"] = new JsonObject { ["badvs"] = new JsonArray(new JsonObject { ["id"] = "before" }), ["bgear"] = new JsonArray() },
            ["activeQuests"] = new JsonObject(),
            ["buildings"] = new JsonObject(),
            ["props"] = new JsonObject(),
            ["achievements"] = new JsonObject(),
        }.ToJsonString();
        var retries = player.Client.TooFastRetries;
        player.Client.TooFastRetries = 0;
        Assert.NotNull(player.Try("UpdateData", whole).Reply);

        // The rest in looks that each cost little, so that the last one let in leaves the account only just out of its share,
        // whatever a save costs.
        for (var look = 0; player.Try("GetGoods", "").Reason != Reason.TooFast; look++)
        {
            Assert.True(look < 1000, "The account never ran out of its share.");
        }

        player.Client.TooFastRetries = retries;
        return player.Sent.Count;
    }

    private static int Gems(string reply) => (int)JsonNode.Parse(reply)!["data"]!["response"]!["Gems"]!;

    private static string Script(string request) => ((string)JsonNode.Parse(request)!["operation"]!)["script.".Length..];

    /// <summary>Answers each attempt with the next of its replies.</summary>
    private sealed class ScriptedLine(params string[] replies) : ITransport
    {
        public int Sent { get; private set; }

        public Task<string> SendAsync(string request, CancellationToken cancellation) => Task.FromResult(replies[Sent++]);
    }

    /// <summary>Answers the first attempt when told to, and no other ever.</summary>
    private sealed class StubLine : ITransport
    {
        public TaskCompletionSource<string> FirstAnswer { get; } = new();

        public int Attempts { get; private set; }

        public Task<string> SendAsync(string request, CancellationToken cancellation) =>
            (++Attempts == 1 ? FirstAnswer : new TaskCompletionSource<string>()).Task;
    }
}
