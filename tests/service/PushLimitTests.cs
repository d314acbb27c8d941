using System.Reflection;
using static Velmoria.Service.Tests.GuildTests;
using static Velmoria.Service.Tests.RealtimeTests;

namespace Velmoria.Service.Tests;

/// <summary>
/// Whatever a player does that pushes to another player, or posts on a channel for others, spends the player's share of messages,
/// the same share as chat's: a flood of rank changes, kicks or searches reaches nobody more often than a flood of chat would.
/// </summary>
public sealed class PushLimitTests
{
    /// <summary>What happens to a request past the sender's share.</summary>
    public enum Limit
    {
        /// <summary>It is refused, as a chat line is: its whole point is to tell someone.</summary>
        Refused,

        /// <summary>It is kept, for it changes what must not be lost, and its news goes untold.</summary>
        Untold,
    }

    /// <summary>Every operation that pushes to another player, with its limit. One that pushes and is not here fails the check.</summary>
    private static readonly Dictionary<string, Limit> Pushing = new()
    {
        ["RealtimeSend"] = Limit.Refused,
        ["RealtimePost"] = Limit.Refused,
        ["RealtimePresence"] = Limit.Refused,
        ["SetFriendshipState"] = Limit.Refused,
        ["FindMatch"] = Limit.Refused,
        ["InviteToGuild"] = Limit.Refused,
        ["AcceptGuildApplicant"] = Limit.Refused,
        ["RejectGuildApplicant"] = Limit.Refused,
        ["ChangeGuildStatus"] = Limit.Refused,
        ["KickFromGuild"] = Limit.Refused,
        ["LeaveGuild"] = Limit.Untold,
        ["BorrowedAdventurerSuccess"] = Limit.Untold,
        ["PostScore"] = Limit.Untold,
    };

    /// <summary>
    /// The only places that push by themselves: the operations above, the helpers that spend the share for them, the duel's rules that
    /// only a sent message reaches, and the arena's word when a player drops, which no request makes.
    /// </summary>
    private static readonly string[] PushingDirectly =
        ["RealtimeSend", "RealtimePost", "RealtimePresence", "PostScore", "PlayerNotices", "ArenaNews", "ArenaRules", "Arena"];

    private static readonly Assembly Service = typeof(Operation).Assembly;

    private static readonly HashSet<MethodBase> Pushes =
    [
        .. new[] { nameof(Realtime.Send), nameof(Realtime.Post), nameof(Realtime.WatchPresence) }
            .Select(name => CallGraph.Key(typeof(Realtime).GetMethod(name)!)),
    ];

    [Fact]
    public void EveryOperationThatPushesToAnotherPlayerIsListedWithItsLimit()
    {
        var graph = new CallGraph(Service);
        var operations = Service.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Operation))).ToList();
        var pushing = operations.Where(type => graph.Reaches(type, Pushes)).ToDictionary(type => type.Name, type => LimitOf(graph, type));

        Assert.Equal(Pushing.OrderBy(pair => pair.Key), pushing.OrderBy(pair => pair.Key).Select(pair => KeyValuePair.Create(pair.Key, pair.Value ?? (Limit)(-1))));
        Assert.Equal(PushingDirectly.Order(), graph.Callers(Pushes).Select(method => CallGraph.Owner(method.DeclaringType!).Name).Distinct().Order());
    }

    /// <summary>The check itself finds a push made in a lambda after the commit, as the service's own are, and sees that it has no limit.</summary>
    [Fact]
    public void APushWithoutALimitIsFound()
    {
        var graph = new CallGraph(typeof(PushLimitTests).Assembly);

        Assert.True(graph.Reaches(typeof(Unlimited), Pushes));
        Assert.Null(LimitOf(graph, typeof(Unlimited)));
        Assert.False(graph.Reaches(typeof(PushLimitTests), Pushes));
    }

    /// <summary>Three hundred rank changes in a moment used to push as many notices to the member and posts to the guild.</summary>
    [Theory, BothTransports]
    public async Task RankChangesPastTheOwnersShareAreRefusedAndTellNobody(Via via)
    {
        // The share of the writer, which the clock that stands still would never give back, is not what is tried here.
        await using var world = await World.StartAsync(via, settings: """{"accountShare": 0}""");
        var (ada, bo, cy) = (Player(world, "Ada"), Player(world, "Bo"), Player(world, "Cy"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        foreach (var member in (Device[])[bo, cy])
        {
            member.Run("ApplyToGuild", Guild(wolves));
            ada.Run("AcceptGuildApplicant", User(member));
            Hear(member);
            Join(member, "guild:" + wolves);
        }

        world.Now += TimeSpan.FromSeconds(SendBudgets.Burst / SendBudgets.PerSecond);
        var results = Enumerable.Range(0, 300).Select(toggle => ada.Try(
            "ChangeGuildStatus", $$"""{"userId":"{{Id(bo)}}","role":"{{(toggle % 2 == 0 ? "ADMIN" : "MEMBER")}}"}""").Reason).ToList();

        // Past the share each change is refused; asking for the rank that Bo still holds changes nothing, and is answered as done.
        var share = (int)SendBudgets.Burst;
        Assert.All(results.Take(share), reason => Assert.Equal(0, reason));
        Assert.Equal((300 - share) / 2, results.Count(reason => reason == Reason.TooManyAttempts));
        Assert.Equal(share * 2, Hear(bo, share * 2).Count);
        Assert.Equal(share, Hear(cy, share).Count);

        // The share grows back as chat's does.
        world.Now += TimeSpan.FromSeconds(1 / SendBudgets.PerSecond);
        Assert.Equal("SUCCESS", (string?)ada.Run("ChangeGuildStatus", $$"""{"userId":"{{Id(bo)}}","role":"ADMIN"}""")["result"]);
    }

    /// <summary>
    /// Past the owner's share each order that tells another player is refused and changes nothing, and once the share has grown back
    /// each goes through as it would have. A member who leaves past its own share is out all the same, and nobody is told.
    /// </summary>
    [Theory, BothTransports]
    public async Task PastTheOwnersShareTheGuildsOrdersAreRefusedAndALeavingGoesUntold(Via via)
    {
        await using var world = await World.StartAsync(via);
        var ada = Player(world, "Ada");
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        Join(ada, "guild:" + wolves);
        var (bo, ed, gus) = (Member(world, ada, wolves, "Bo"), Member(world, ada, wolves, "Ed"), Member(world, ada, wolves, "Gus"));
        Join(bo, "guild:" + wolves);
        var (cy, fy, di) = (Player(world, "Cy"), Player(world, "Fy"), Player(world, "Di"));
        cy.Run("ApplyToGuild", Guild(wolves));
        fy.Run("ApplyToGuild", Guild(wolves));

        // What each order answers once it goes through, and who hears of it how often: Bo hears his rank, and the guild's post too.
        var orders = new (string Script, string Arguments, string Done, Device Told, int Times)[]
        {
            ("ChangeGuildStatus", $$"""{"userId":"{{Id(bo)}}","role":"ADMIN"}""", "SUCCESS", bo, 2),
            ("InviteToGuild", """{"displayName":"Di"}""", "INVITED", di, 1),
            ("AcceptGuildApplicant", User(cy), "SUCCESS", cy, 1),
            ("RejectGuildApplicant", User(fy), "SUCCESS", fy, 1),
            ("KickFromGuild", User(ed), "SUCCESS", ed, 1),
        };
        Array.ForEach([ada, bo, ed, gus], member => member.Client.Pump());
        Array.ForEach([ada, bo, ed, gus], member => member.Heard.Clear());

        Spend(world, ada);
        foreach (var (script, arguments, _, _, _) in orders)
        {
            Assert.Equal(Reason.TooManyAttempts, ada.Try(script, arguments).Reason);
        }

        world.Now += TimeSpan.FromSeconds(SendBudgets.Burst / SendBudgets.PerSecond);
        foreach (var (script, arguments, done, told, times) in orders)
        {
            var reply = ada.Run(script, arguments);
            Assert.Equal(done, (string?)(reply["result"] ?? reply["message"]));
            Hear(told, times);
        }

        Assert.Equal(["Bo"], Hear(ada).Select(Body));
        Spend(world, gus);
        Assert.Equal("SUCCESS", (string?)gus.Run("LeaveGuild")["message"]);
        Assert.DoesNotContain(Id(gus), Names(ada.Run("GetGuildInfo")["roster"], "uid"));
        Post(bo, "guild:" + wolves, "so long, Gus", record: false).Data();
        Assert.Equal(["so long, Gus"], Hear(ada).Select(Body));
    }

    /// <summary>Each live connection that opens and closes tells the player's friends twice: as often as the player may chat, and no more.</summary>
    [Theory, BothTransports]
    public async Task AConnectionOpenedAgainAndAgainTellsFriendsNoMoreOftenThanTheShareAllows(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo) = (Player(world, "Ada"), Player(world, "Bo", connected: false));
        world.Backend.Friendships = new Friends((ada, bo));
        ada.Ask((ok, fail) => ada.Client.RegisterPresence(ok, fail)).Data();

        // A connection's own way back after a close may sign in once more now and then, which spends from the same share.
        var opened = new List<bool>();
        for (var attempt = 0; attempt < 30; attempt++)
        {
            Outcome? outcome = null;
            bo.Client.EnableRealtime(_ => outcome = new(0, "", null), (_, reason, error) => outcome = new(reason, error, null));
            Until(bo, () => outcome is not null);
            opened.Add(outcome!.Reason == 0);
            await bo.Live.DisconnectAsync();
        }

        Assert.InRange(opened.Count(open => open), 1, SendBudgets.Burst);
        Assert.DoesNotContain(true, opened.Skip((int)SendBudgets.Burst));

        // The first two come however busy the machine is; any more than the share allows would have come a moment later.
        Until(ada, () => ada.Heard.Count(push => push.Kind == PushKind.Presence) >= 2);
        Thread.Sleep(500);
        ada.Client.Pump();
        Assert.InRange(ada.Heard.Count(push => push.Kind == PushKind.Presence), 2, SendBudgets.Burst * 2);
        world.Now += TimeSpan.FromSeconds(1 / SendBudgets.PerSecond);
        Connect(bo);
    }

    private static Device Member(World world, Device owner, string guild, string name)
    {
        var member = Player(world, name);
        member.Run("ApplyToGuild", Guild(guild));
        owner.Run("AcceptGuildApplicant", User(member));
        Hear(member);
        return member;
    }

    private static void Spend(World world, Device player)
    {
        while (world.Backend.Realtime.TrySpend(Id(player)))
        {
        }
    }

    private static Limit? LimitOf(CallGraph graph, Type operation) =>
        graph.Reaches(operation, Method(nameof(Player.AdmitPush))) ? Limit.Refused
        : graph.Reaches(operation, Method(nameof(Player.MayPush))) ? Limit.Untold
        : null;

    private static HashSet<MethodBase> Method(string name) => [CallGraph.Key(typeof(Player).GetMethod(name)!)];

    /// <summary>An operation as one might write it, which pushes without spending anything.</summary>
    private sealed class Unlimited
    {
        public static void Run(Player player) =>
            player.AfterCommit(() => player.Backend.Realtime.Send(player.AsSender(), ["someone"], new JsonObject()));
    }
}
