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

    /// <summary>Enough for the floor's percentile, and short: it shows what the bare wire costs, not how it wears.</summary>
    private const int FloorCycles = 2;

    private static readonly (Ledger.Kind Kind, string Name)[] Kinds =
        [(Ledger.Kind.FriendLine, "a friend's line"), (Ledger.Kind.GuildLine, "a guild line, to each member"), (Ledger.Kind.Presence, "a coming or going, to each friend")];

    /// <summary>How long a player stays away each time it goes, between one line and the next.</summary>
    private const double AwaySeconds = 0.5;

    private const int ConnectingAtOnce = 32;
    private const int WarmingPlayers = GuildSize;
    private const int WarmingCycles = 3;
    private const double DeliveryLimit = 100;
    private const double GuildLimit = 100;
    private const double MemoryLimit = 50;
    private const double FloorFactor = 2;

    public static void Run(string folder) => RunAsync(folder).GetAwaiter().GetResult();

    private static async Task RunAsync(string folder)
    {
        // A thousand connections in one process: the bench's own threads must not be what delays a push.
        ThreadPool.SetMinThreads(Math.Max(64, Environment.ProcessorCount * 4), 64);
        var data = Path.Combine(folder, "server");
        var residents = await Society.BuildAsync(data, Players, Friends, GuildSize);

        // Just before, so that both meet the same load from the rest of the machine.
        Figures bare;
        var twins = residents.Select(Twin).ToArray();
        var relayFolder = Directory.CreateDirectory(Path.Combine(folder, "bare")).FullName;
        await File.WriteAllTextAsync(Path.Combine(relayFolder, BareRelay.FriendsFile), FriendsOf(twins));
        using (var relay = await LocalServer.StartBareAsync(relayFolder))
        {
            await using var community = await Community.ConnectAsync(relay.Url, twins);
            bare = await PlayAsync(community, FloorCycles);
        }

        using var server = await LocalServer.StartAsync(data, Society.Settings(GuildSize));
        var floor = await EmptyServerAsync(server, residents);
        var connecting = Stopwatch.StartNew();
        await using var players = await Community.ConnectAsync(server.Url, residents);
        Report.Detail($"connecting {Players} players, each joining its guild and registering presence", connecting.Elapsed.TotalSeconds, "s");
        using var played = new CancellationTokenSource();
        var working = ServerMemory.PeakUntilAsync(server.ProcessId, played.Token);
        var live = await PlayAsync(players, Cycles);
        await played.CancelAsync();
        var peak = await working;
        var held = await ServerMemory.AfterFullCollectionAsync(server.ProcessId);
        await players.DisposeAsync();
        var left = await EmptiedAsync(server);

        Pushes($"live, 99th percentile of a push to each recipient, {Players} players", live.Tail, bare.Tail, DeliveryLimit);
        Report.Detail("median", live.Pushes.Median(), "ms");
        foreach (var (kind, name) in Kinds)
        {
            var deliveries = live.Deliveries[kind];
            Report.Beside($"{name}: 99th percentile of {deliveries.Count}", Graded(deliveries, live.Missing[kind]), Graded(bare.Deliveries[kind], bare.Missing[kind]), "ms");
            Missing(live.Missing[kind], name);
        }

        Pushes($"guild line, 99th percentile until all {GuildSize} members have it", Graded(live.Guild, 0), Graded(bare.Guild, 0), GuildLimit);
        Report.Detail("median", live.Guild.Median(), "ms");
        Missing(live.Guild.Count(double.IsPositiveInfinity), "a guild line to everyone connected");

        Report.Under(
            $"live, server memory a connected player at the peak, {Players} playing", (peak - floor.Resident) / 1024.0 / Players, MemoryLimit, "KB");
        Report.Detail("server with no players, resident after a full collection", floor.Resident / 1048576.0, "MB");
        Report.Detail("working set while they played, at its highest", peak / 1048576.0, "MB");
        Report.Detail($"server with {Players} players, resident after a full collection", held.Resident / 1048576.0, "MB");
        Report.Detail("the same beyond the empty server's, a connected player", (held.Resident - floor.Resident) / 1024.0 / Players, "KB");
        Report.Detail("objects in use a connected player", (held.Heap - floor.Heap) / 1024.0 / Players, "KB");
        Report.Detail("server once they have all gone, resident after a full collection", left.Resident / 1048576.0, "MB");
        Report.Detail("given back as they went, a player", (held.Resident - left.Resident) / 1024.0 / Players, "KB");
        Report.Detail("objects still in use then, beyond the floor's", (left.Heap - floor.Heap) / 1048576.0, "MB");
        if (players.Refused > 0)
        {
            Report.Remark($"{players.Refused} of the players' requests were refused or went unanswered");
        }
    }

    /// <summary>A push's figure, under its limit and within <see cref="FloorFactor"/> of the bare relay's.</summary>
    private static void Pushes(string what, double value, double floor, double limit)
    {
        Report.Under(what, value, floor, limit, "ms");
        Report.Within("  beside the bare relay's", value, floor, FloorFactor, "ms");
    }

    /// <summary>The 99th percentile; never, when a recipient that should have heard one of them did not.</summary>
    public static double Graded(IReadOnlyCollection<double> times, int missed) =>
        missed > 0 || times.Any(double.IsPositiveInfinity) ? double.PositiveInfinity : times.Count > 0 ? times.Percentile(0.99) : double.NaN;

    /// <summary>Each twin's friends by their ids, for the bare relay to tell of their comings and goings.</summary>
    private static string FriendsOf(Resident[] twins) =>
        System.Text.Json.JsonSerializer.Serialize(twins.ToDictionary(twin => twin.Id, twin => twin.Friends.Select(friend => twins[friend].Id).ToArray()));

    /// <summary>The same player on the bare relay, where a session is the player's id and a guild is whoever joins its channel.</summary>
    private static Resident Twin(Resident resident)
    {
        var id = Guid.NewGuid().ToString("N");
        var twin = new Resident(resident.Place, id, id, resident.Name) { Guild = $"hall{resident.Place / GuildSize}" };
        twin.Friends.AddRange(resident.Friends);
        twin.Fellows.AddRange(resident.Fellows);
        return twin;
    }

    /// <summary>
    /// The community's cycles of coming, going and a line each, to a friend or to the guild by turns. A guild line reaches all its
    /// members who were connected throughout, in the same busy cycles.
    /// </summary>
    private static async Task<Figures> PlayAsync(Community community, int cycles)
    {
        var (players, ledger, residents) = (community.Players, community.Ledger, community.Residents);
        ledger.Clear();
        await PlayAsync(
            players,
            (player, cycle) => SayAsync(player, residents, cycle),
            comeAndGo: true,
            cycles);
        var deliveries = Kinds.ToDictionary(kind => kind.Kind, kind => ledger.Deliveries(kind.Kind).ToList());
        var missing = Kinds.ToDictionary(kind => kind.Kind, kind => ledger.Missing(kind.Kind));
        return new Figures(deliveries, missing, [.. ledger.ToEveryone(Ledger.Kind.GuildLine)]);
    }

    /// <summary>
    /// The memory floor: the same server once a guild's worth of players have played as the crowd will for a few cycles, long
    /// enough for the live connection's pings and the request connections' comings and goings, and gone, so that what it compiles
    /// and loads for the first of them is not counted against each.
    /// </summary>
    private static async Task<Held> EmptyServerAsync(LocalServer server, Resident[] residents)
    {
        var ledger = new Ledger(residents);
        var few = residents.Take(WarmingPlayers).Select(resident => new Chatter(server.Url, resident, ledger)).ToArray();
        await Task.WhenAll(few.Select(player => player.ComeAsync()));
        await PlayAsync(few, (player, cycle) => SayAsync(player, residents, cycle), comeAndGo: true, WarmingCycles);
        foreach (var player in few)
        {
            await player.DisposeAsync();
        }

        return await EmptiedAsync(server);
    }

    /// <summary>A line to a friend or to the guild, by turns.</summary>
    private static Task SayAsync(Chatter player, Resident[] residents, int cycle) =>
        cycle % 2 == player.Resident.Place % 2 ? player.TellGuildAsync() : TellFriendAsync(player, residents, cycle);

    /// <summary>What the server holds once it has let the connections of those who went go.</summary>
    private static async Task<Held> EmptiedAsync(LocalServer server)
    {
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

    private static void Missing(int missing, string what)
    {
        if (missing > 0)
        {
            Report.Remark($"{missing} pushes of {what} never reached a recipient that was connected");
        }
    }

    /// <summary>
    /// What a community's play measured: each push's time to each recipient, by kind, the pushes that never reached one, and each
    /// guild line's time to all who should have had it, never for one that did not reach them all.
    /// </summary>
    private sealed record Figures(Dictionary<Ledger.Kind, List<double>> Deliveries, Dictionary<Ledger.Kind, int> Missing, List<double> Guild)
    {
        public List<double> Pushes => [.. Deliveries.Values.SelectMany(times => times)];

        public double Tail => Graded(Pushes, Missing.Values.Sum());
    }

    /// <summary>Every player of the community connected, with the ledger of what they send and hear.</summary>
    private sealed class Community(Chatter[] players, Ledger ledger, Resident[] residents) : IAsyncDisposable
    {
        public Chatter[] Players => players;

        public Ledger Ledger => ledger;

        public Resident[] Residents => residents;

        public int Refused => players.Sum(player => player.Refused);

        public static async Task<Community> ConnectAsync(Uri server, Resident[] residents)
        {
            var ledger = new Ledger(residents);
            var players = residents.Select(resident => new Chatter(server, resident, ledger)).ToArray();
            await Parallel.ForEachAsync(players, new ParallelOptions { MaxDegreeOfParallelism = ConnectingAtOnce }, async (player, _) => await player.ComeAsync());
            return new Community(players, ledger, residents);
        }

        private bool disposed;

        public async ValueTask DisposeAsync()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            foreach (var player in players)
            {
                await player.DisposeAsync();
            }
        }
    }
}
