using System.Net.Http.Headers;
using System.Text;

namespace Velmoria.Service.Tests;

/// <summary>What keeps one player, or one address, from spoiling the service for the others.</summary>
public sealed class LimitTests
{
    private const string Address = "owner@example.org";
    private const string Password = "seven red lanterns";

    [Fact]
    public async Task AHeavyPlayerIsBoundedAndSlowedAndABystanderIsNot()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var (heavy, bystander) = (world.NewPlayer(), world.NewPlayer());

        // Each list holds what the game can come to, and no more.
        Assert.Equal(0, heavy.Try("UpdateData", State(adventurers: 60)).Reason);
        var tooMany = heavy.Try("UpdateData", State(adventurers: 61));
        Assert.Equal((Reason.TooLarge, "The list \"advs\" would hold more than 60 records."), (tooMany.Reason, tooMany.Error));
        Assert.Equal(60, heavy.Run("LoadData")["allData"]!["adventurers"]!["advs"]!.AsArray().Count);

        // A request may not do more than a whole state's worth of work, even on records that are not there.
        var deletions = new JsonArray([.. Enumerable.Range(0, 3000).Select(n => (JsonNode)$"gone{n}")]);
        var delta = new JsonObject { ["sp"] = new JsonObject(), ["del"] = new JsonObject { ["gear"] = deletions } };
        Assert.Equal(Reason.TooMuchWork, heavy.Try("UpdateModifiedData", delta.ToJsonString()).Reason);

        // Having spent its share, the account waits; the bystander does not. The game's own going again would hide each refusal.
        heavy.Client.TooFastRetries = 0;
        var refused = Enumerable.Range(0, 30).Select(_ => heavy.Try("UpdateData", State(adventurers: 60)).Reason).ToList();
        Assert.Contains(Reason.TooFast, refused);
        Assert.Equal(Reason.TooFast, heavy.Try("GetGoods").Reason);
        Assert.Equal(0, bystander.Try("UpdateModifiedData", """{"sp":{"gold":5}}""").Reason);
        world.Now += TimeSpan.FromSeconds(30);
        Assert.Equal(0, heavy.Try("UpdateData", State(adventurers: 60)).Reason);
    }

    [Fact]
    public async Task NewAccountsAreCountedForEachOrigin()
    {
        await using var world = await World.StartAsync(Via.Http, """{"newAccountsPerOrigin": 3}""");
        var made = Enumerable.Range(0, 3).Select(_ => world.NewPlayer()).ToList();
        var fourth = world.NewDevice();

        Assert.Equal(Reason.TooManyAccounts, fourth.Ask(fourth.Client.SignInAnonymously).Reason);
        Assert.Equal(Reason.TooManyAccounts, fourth.SignIn(Address, Password, create: true).Reason);
        Assert.All(made, device => device.Ask(device.Client.Reconnect).Data());

        world.Now += TimeSpan.FromDays(1);
        fourth.Ask(fourth.Client.SignInAnonymously).Data();
    }

    [Fact]
    public async Task ALoadKeepsOnlyWhatItChangedAsItsReceipt()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var player = world.NewPlayer();
        player.Run("UpdateData", State(adventurers: 60, text: new string('x', 6000)));
        var session = (string)player.Ask(player.Client.Reconnect).Data()["session"]!;
        world.Write(
            "INSERT INTO counters (account, name, value) VALUES (@id, 'mercenariesBorrowd', 3)", new { id = player.Identity.ProfileId });

        var load = new Request("one run", 1, session, Operations.Script("LoadData"), "{}").ToJson();
        var first = (await world.SendRawAsync(load)).Json;
        var retried = (await world.SendRawAsync(load)).Json;

        var (firstData, retriedData) = (JsonNode.Parse(first)!["data"]!["response"]!, JsonNode.Parse(retried)!["data"]!["response"]!);
        Assert.Equal(3, (int)firstData["mercenariesBorrowd"]!);
        Assert.Equal(3, (int)retriedData["mercenariesBorrowd"]!);
        JsonAssert.Equal(firstData["allData"]!.ToJsonString(), retriedData["allData"]);
        var receipt = world.RowsOf(player.Identity.ProfileId).Split('\n').Single(row => row.Contains("client=one run", StringComparison.Ordinal));
        Assert.InRange(receipt.Length, 1, 300);
    }

    [Fact]
    public async Task AnAccountKeepsAFewOfItsDevices()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        world.NewDevice().SignIn(Address, Password, create: true).Data();
        for (var device = 0; device < 70; device++)
        {
            world.Now += TimeSpan.FromSeconds(1);
            world.NewDevice().SignIn(Address, Password).Data();
        }

        var owner = world.NewDevice();
        var id = (string)owner.SignIn(Address, Password).Data()["id"]!;
        Assert.Equal(64, world.RowsOf(id).Split('\n').Count(row => row.StartsWith("devices:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("", "10.0.0.1", "10.0.0.2", Reason.TooManyAttempts)]
    [InlineData("\"127.0.0.1\"", "10.0.0.1", "10.0.0.2", 0)]
    [InlineData("\"127.0.0.1\"", "10.0.0.1", "10.0.0.1", Reason.TooManyAttempts)]
    public async Task FailedSignInsShutOutOnlyTheAddressTheyCameFrom(string proxies, string stranger, string owner, int ownerGets)
    {
        await using var world = await World.StartAsync(Via.Http, $$"""{"trustedProxies": [{{proxies}}]}""");
        world.NewDevice().SignIn(Address, Password, create: true).Data();
        using var http = new HttpClient { BaseAddress = world.Address };

        for (var guess = 0; guess < 5; guess++)
        {
            Assert.Equal(Reason.WrongCredentials, await SignInAsync(http, stranger, "a wrong guess"));
        }

        Assert.Equal(Reason.TooManyAttempts, await SignInAsync(http, stranger, Password));
        Assert.Equal(ownerGets, await SignInAsync(http, owner, Password));
    }

    [Theory, BothTransports]
    public async Task APasswordCountsWholeUpToItsLimitAndALongerOneIsRefused(Via via)
    {
        await using var world = await World.StartAsync(via);
        var longest = string.Concat(Enumerable.Range(0, Request.MaxPasswordLength).Select(n => (char)('a' + (n % 26))));
        world.NewDevice().SignIn(Address, longest, create: true).Data();

        Assert.Equal(Reason.WrongCredentials, world.NewDevice().SignIn(Address, longest[..^1] + "!").Reason);
        world.NewDevice().SignIn(Address, longest).Data();
        var tooLong = world.NewDevice().SignIn("another@example.org", longest + "z", create: true);
        Assert.Equal((Reason.PasswordTooLong, "A password has at most 256 characters."), (tooLong.Reason, tooLong.Error));
    }

    /// <summary>A whole state whose adventurers are many and otherwise empty.</summary>
    private static string State(int adventurers, string text = "") => new JsonObject
    {
        ["summonerProfile"] = new JsonObject(),
        ["adventurers"] = new JsonObject
        {
            ["advs"] = new JsonArray([.. Enumerable.Range(0, adventurers).Select(n => (JsonNode)new JsonObject { ["id"] = $"a{n}", ["t"] = text })]),
        },
        ["gear"] = new JsonObject(),
        ["borrow"] = new JsonObject(),
        ["activeQuests"] = new JsonObject(),
        ["buildings"] = new JsonObject(),
        ["props"] = new JsonObject(),
        ["achievements"] = new JsonObject(),
    }.ToJsonString();

    /// <summary>Signs in by address as though through a proxy that says the request came from <paramref name="from"/>.</summary>
    private static async Task<int> SignInAsync(HttpClient http, string from, string password)
    {
        var arguments = new JsonObject
        {
            ["email"] = Address,
            ["password"] = password,
            ["create"] = false,
            ["anonymousId"] = new string('7', 64),
            ["profileId"] = "",
        };
        using var content = new StringContent(
            new Request("proxied", 1, "", Operations.SignInEmail, arguments.ToJsonString()).ToJson(), Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, Request.Path) { Content = content };
        request.Headers.Add("X-Forwarded-For", from);
        using var response = await http.SendAsync(request);
        return Reply.Parse(await response.Content.ReadAsStringAsync())!.ReasonCode;
    }
}
