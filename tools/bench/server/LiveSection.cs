using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>
/// A community on the live connection of the server on this machine's loopback: a thousand players, each with twenty friends and in
/// a guild of fifty, each coming and going and saying a line every ten seconds, to a friend or to the guild by turns. What counts is
/// how long each push takes from its sender to each recipient, and what the server holds for each connected player.
/// </summary>
internal static class LiveSection
{
    private const int Players = 1000;
    private const int Friends = 20;
    private const int GuildSize = 50;
    private const double Cycle = 10;
    private const int Cycles = 6;

    /// <summary>How long a player stays away each time it goes, between one line and the next.</summary>
    private const double AwaySeconds = 0.5;

    private const int ConnectingAtOnce = 32;
    private const int WarmingPlayers = GuildSize;
    private const int WarmingRounds = 3;
    private const double DeliveryLimit = 100;
    private const double GuildLimit = 100;
    private const double MemoryLimit = 50;

    public static void Run(string folder) => RunAsync(folder).GetAwaiter().GetResult();

    private static async Task RunAsync(string folder)
    {
        // A thousand connections in one process: the bench's own threads must not be what delays a push.
        ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), 64);
        var data = Path.Combine(folder, "server");
        var residents = await Society.BuildAsync(data, Players, Friends, GuildSize);
        using var server = await LocalServer.StartAsync(data, Society.Settings(GuildSize));
        var ledger = new Ledger(residents);

        var floor = await EmptyServerAsync(server, residents, ledger);
        var players = residents.Select(resident => new Chatter(server.Url, resident, ledger)).ToArray();
        var connecting = Stopwatch.StartNew();
        await Parallel.ForEachAsync(players, new ParallelOptions { MaxDegreeOfParallelism = ConnectingAtOnce }, async (player, _) => await player.ComeAsync());
        Report.Detail($"connecting {Players} players, each joining its guild and registering presence", connecting.Elapsed.TotalSeconds, "s");

        ledger.Clear();
        await PlayAsync(players, (player, cycle) => cycle % 2 == player.Resident.Place % 2 ? player.TellGuildAsync() : TellFriendAsync(player, residents, cycle), comeAndGo: true);
        ReportCommunity(ledger);

        // Then with everyone connected, so that each line goes to all fifty members.
        ledger.Clear();
        await PlayAsync(players, (player, _) => player.TellGuildAsync(), comeAndGo: false, cycles: 1);
        var guild = ledger.ToEveryone(Ledger.Kind.GuildLine).ToList();
        Report.Under($"guild line, 99th percentile until all {GuildSize} members have it", guild.Percentile(0.99), GuildLimit, "ms");
        Report.Detail("median", guild.Median(), "ms");
        Missing(ledger, Ledger.Kind.GuildLine);

        var held = await ServerMemory.AfterFullCollectionAsync(server.ProcessId);
        Report.Under(
            $"live, server memory a connected player, {Players} connected", (held.Resident - floor.Resident) / 1024.0 / Players, MemoryLimit, "KB");
        Report.Detail("server with no players, resident after a full collection", floor.Resident / 1048576.0, "MB");
        Report.Detail($"server with {Players} players, resident after a full collection", held.Resident / 1048576.0, "MB");
        Report.Detail("objects in use a connected player", (held.Heap - floor.Heap) / 1024.0 / Players, "KB");
        if (players.Sum(player => player.Refused) is > 0 and var refused)
        {
            Report.Remark($"{refused} of the players' requests were refused or went unanswered");
        }

        foreach (var player in players)
        {
            await player.DisposeAsync();
        }
    }

    /// <summary>
    /// The memory floor: the same server once a guild's worth of players have come, talked and gone a few times, so that what it
    /// compiles and loads for the first of them is not counted against each.
    /// </summary>
    private static async Task<Held> EmptyServerAsync(LocalServer server, Resident[] residents, Ledger ledger)
    {
        var few = residents.Take(WarmingPlayers).Select(resident => new Chatter(server.Url, resident, ledger)).ToArray();
        for (var round = 0; round < WarmingRounds; round++)
        {
            await Task.WhenAll(few.Select(player => player.ComeAsync()));
            await Task.WhenAll(few.Select(player => player.TellGuildAsync()));
            await Task.WhenAll(few.Select((player, index) => TellFriendAsync(player, residents, round + index)));
            await Task.WhenAll(few.Select(player => player.GoAsync()));
        }

        foreach (var player in few)
        {
            await player.DisposeAsync();
        }

        // Until the server has let their connections go.
        await Task.Delay(TimeSpan.FromSeconds(3));
        return await ServerMemory.AfterFullCollectionAsync(server.ProcessId);
    }

    private static Task TellFriendAsync(Chatter player, Resident[] residents, int turn)
    {
        var friend = player.Resident.Friends[turn % player.Resident.Friends.Count];
        return player.TellFriendAsync(friend, residents[friend]);
    }

    /// <summary>
    /// Each player once a cycle, the crowd spread evenly over it: a line, and halfway to the next, away for a moment and back.
    /// </summary>
    private static async Task PlayAsync(Chatter[] players, Func<Chatter, int, Task> say, bool comeAndGo, int cycles = Cycles)
    {
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(players.Select((player, index) => Task.Run(async () =>
        {
            var offset = Cycle * index / players.Length;
            for (var cycle = 0; cycle < cycles; cycle++)
            {
                await Until(clock, offset + (cycle * Cycle));
                await say(player, cycle);
                if (comeAndGo)
                {
                    await Until(clock, offset + (cycle * Cycle) + (Cycle / 2));
                    await player.GoAsync();
                    await Task.Delay(TimeSpan.FromSeconds(AwaySeconds));
                    await player.ComeAsync();
                }
            }
        })));

        // The last lines' way to their recipients.
        await Task.Delay(TimeSpan.FromSeconds(2));
    }

    private static async Task Until(Stopwatch clock, double seconds)
    {
        if (seconds - clock.Elapsed.TotalSeconds is > 0 and var early)
        {
            await Task.Delay(TimeSpan.FromSeconds(early));
        }
    }

    private static void ReportCommunity(Ledger ledger)
    {
        var kinds = new[] { Ledger.Kind.FriendLine, Ledger.Kind.GuildLine, Ledger.Kind.Presence };
        var all = kinds.SelectMany(ledger.Deliveries).ToList();
        Report.Under(
            $"live, 99th percentile of a push to each recipient, {Players} players", all.Percentile(0.99), DeliveryLimit, "ms");
        Report.Detail("median", all.Median(), "ms");
        foreach (var (kind, name) in new[] { (Ledger.Kind.FriendLine, "a friend's line"), (Ledger.Kind.GuildLine, "a guild line, to each member"), (Ledger.Kind.Presence, "a coming or going, to each friend") })
        {
            var deliveries = ledger.Deliveries(kind).ToList();
            Report.Detail($"{name}: 99th percentile of {deliveries.Count}", deliveries.Percentile(0.99), "ms");
            Missing(ledger, kind);
        }
    }

    private static void Missing(Ledger ledger, Ledger.Kind kind)
    {
        if (ledger.Missing(kind) is > 0 and var missing)
        {
            Report.Remark($"{missing} pushes of {kind} never reached a recipient that was connected");
        }
    }
}
