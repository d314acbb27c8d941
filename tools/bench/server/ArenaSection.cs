/*
 * Plays the same crowd of duels against a bare relay and then against the real server, and grades
 * the second by the first. FightAllAsync takes the players through fixed stages: all join, all
 * search, all learn their opponents from a push, then all fight on one shared clock. A choice is
 * timed within this process: the sender notes when it left in a table that all fighters share, and
 * the opponent's Hear looks it up when the push arrives. Choices that never arrive are counted and
 * handed to the grading along with the times.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Bench;

/// <summary>
/// The arena on this machine's loopback: a crowd that queues and is paired by the service, then fights its duels all at once, each
/// side sending a choice a round. What counts is how long a choice takes from its sender to the opponent's live connection.
/// </summary>
internal static class ArenaSection
{
    private const int Duels = 500;
    private const int Rounds = 10;
    private const double RoundSeconds = 1;
    private const double LatencyLimit = 50;
    private const double FloorFactor = 2;

    /// <summary>
    /// Blocks until both runs are over, as the other sections do.
    /// </summary>
    public static void Run(string folder) => RunAsync(folder).GetAwaiter().GetResult();

    private static async Task RunAsync(string folder)
    {
        // Just before, so that both meet the same load from the rest of the machine.
        double floor;
        // Declared outside the block because the bare server is stopped before the real one
        // starts, while its figures are still needed for the report.
        Stops bareStops;
        using (var bare = await LocalServer.StartBareAsync(Path.Combine(folder, "bare")))
        {
            (var relayed, _, var lost, bareStops) = await FightAllAsync(bare);
            floor = LiveSection.Graded(relayed, lost);
        }

        using var server = await LocalServer.StartAsync(Path.Combine(folder, "server"));
        var (latencies, pairsPerSecond, missing, stops) = await FightAllAsync(server);
        var tail = LiveSection.Graded(latencies, missing);
        Report.Detail("pairs made a second", pairsPerSecond, "/s");
        Report.Under($"arena, 99th percentile of a relayed choice, {Duels} duels at once", tail, floor, LatencyLimit, "ms");
        Report.Within("  beside the bare relay's", tail, floor, FloorFactor, "ms");
        Report.Detail("median", latencies.Median(), "ms");
        Report.Beside("collections while they fought", stops.Collections.Sum(), bareStops.Collections.Sum(), "");
        Report.Beside("  of the oldest generation", stops.Collections[2], bareStops.Collections[2], "");
        Report.Beside("  their pauses together", stops.Paused, bareStops.Paused, "ms");
        Report.Beside("  the longest pause", stops.Longest, bareStops.Longest, "ms");
        Report.Beside("threads added because work waited for one", stops.Starved, bareStops.Starved, "");
    }

    /// <summary>The choices' times from sender to opponent, how fast the players were paired, and how many choices never arrived.</summary>
    private static async Task<(List<double> Latencies, double PairsPerSecond, int Missing, Stops Stops)> FightAllAsync(LocalServer host)
    {
        var server = host.Url;
        // An array, since the players are gone through many times and a lazy sequence would make
        // new ones each time.
        var fighters = Enumerable.Range(0, Duels * 2).Select(_ => new Fighter(server)).ToArray();
        // Everyone must be connected before anyone searches, because the opponent's name comes
        // over the live connection.
        await Parallel.ForEachAsync(fighters, new ParallelOptions { MaxDegreeOfParallelism = 32 }, (fighter, _) => fighter.JoinAsync());

        // Two at a time, so that the queue pairs them as they come.
        var pairing = Stopwatch.StartNew();
        await Parallel.ForEachAsync(fighters.Chunk(2), new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (pair, _) =>
        {
            foreach (var fighter in pair)
            {
                await fighter.SearchAsync();
            }
        });
        // The waits run side by side, so they take 30 seconds together at most. A player not
        // paired by then gives false rather than an exception.
        var paired = await Task.WhenAll(fighters.Select(fighter => fighter.OpponentAsync(TimeSpan.FromSeconds(30))));
        var pairsPerSecond = Duels / pairing.Elapsed.TotalSeconds;

        // Watched only from here, so that joining and pairing do not count among the pauses.
        await using var pauses = await Pauses.WatchAsync(host.ProcessId);
        var clock = Stopwatch.StartNew();
        // Spreads the players evenly over a round: of 1000, number 250 starts 0.25 s in. Without
        // the offset all would send at the same instant.
        await Task.WhenAll(fighters.Select((fighter, index) => Task.Run(() => fighter.FightAsync(clock, RoundSeconds * index / fighters.Length))));
        // Time for the last choices to arrive; what comes after the count below is taken as
        // missing.
        await Task.Delay(TimeSpan.FromSeconds(2));
        var stops = await pauses.StopAsync();
        var latencies = fighters.SelectMany(fighter => fighter.Heard).ToList();
        // 500 duels of two players and ten rounds make 10,000 choices expected. A player without
        // an opponent sends none, which leaves its ten missing.
        var missing = Duels * 2 * Rounds - latencies.Count;
        if (missing > 0 || paired.Contains(false))
        {
            Report.Remark($"{missing} choices never arrived; {paired.Count(ok => !ok)} players were never paired");
        }

        foreach (var fighter in fighters)
        {
            await fighter.DisposeAsync();
        }

        // A push delivered twice is heard twice, so the difference could fall below zero.
        return (latencies, pairsPerSecond, Math.Max(0, missing), stops);
    }

    /// <summary>One player: a request line, a live connection, and the times at which its choices left, for the opponent to read.</summary>
    private sealed class Fighter(Uri server) : IAsyncDisposable
    {
        /// <summary>
        /// Static, so that the receiver can find what another fighter wrote. Both ends read the
        /// same machine's clock, so no clocks need matching.
        /// </summary>
        private static readonly ConcurrentDictionary<(string Sender, int Round), long> sentAt = new();

        private readonly HttpTransport line = new(server);
        private readonly SignalRRealtime live = new(server);
        private readonly string client = Guid.NewGuid().ToString("N");
        /// <summary>
        /// Keeps whoever awaits the opponent from running on within Hear, where it would hold up
        /// the connection's next push.
        /// </summary>
        private readonly TaskCompletionSource<string> opponent = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private string session = "", id = "";
        /// <summary>
        /// Needs no lock, as a fighter awaits each of its requests before it sends the next.
        /// </summary>
        private long number;

        /// <summary>
        /// Pushes may still come in while the times are gathered; going through this bag reads a
        /// snapshot.
        /// </summary>
        public ConcurrentBag<double> Heard { get; } = [];

        public async ValueTask JoinAsync()
        {
            // A refused sign-in gives null, and reading the session from it throws, which ends the
            // whole run.
            var data = await SendAsync(Operations.SignInAnonymous, $$"""{"anonymousId":"{{Guid.NewGuid():N}}","profileId":"","create":true}""");
            (session, id) = ((string)data!["session"]!, (string)data["id"]!);
            await SendAsync(Operations.Script("ChangeGoods"), """{"good":"pvpToken","amount":1}""");
            // Before connecting, so that no early push goes unheard.
            live.Received += Hear;
            await live.ConnectAsync(session, CancellationToken.None);
        }

        /// <summary>
        /// The reply is not looked at: who the opponent is comes later, as a push.
        /// </summary>
        public Task SearchAsync() =>
            SendAsync(Operations.Script("FindMatch"), """{"rangeDelta":300,"adventurerSlotIndex":0,"day":"0"}""");

        public async Task<bool> OpponentAsync(TimeSpan patience) =>
            await Task.WhenAny(opponent.Task, Task.Delay(patience)) == opponent.Task;

        /// <summary>A choice a round, each after the round's time, so that all duels are fought together.</summary>
        public async Task FightAsync(Stopwatch clock, double offset)
        {
            if (!opponent.Task.IsCompleted)
            {
                return;
            }

            var other = await opponent.Task;
            for (var round = 1; round <= Rounds; round++)
            {
                // Reckoned from the shared clock, not from the last choice, so that delays do not
                // add up. With an offset of 0.25, round 3 is due at 2.25 s: at 2.1 s the player
                // waits 0.15 s, at 2.4 s it sends at once.
                if (offset + (round - 1) * RoundSeconds - clock.Elapsed.TotalSeconds is > 0 and var early)
                {
                    await Task.Delay(TimeSpan.FromSeconds(early));
                }

                var content = new JsonObject { ["code"] = "PVP_ATTACK", ["body"] = $"{round % 3}", ["rich"] = new JsonObject { ["round"] = round } };
                // Must be noted before sending, since the opponent may hear the choice before the
                // sender has its reply.
                sentAt[(id, round)] = Stopwatch.GetTimestamp();
                await SendAsync(Operations.RealtimeSend, new JsonObject { ["to"] = new JsonArray(other), ["content"] = content }.ToJsonString());
            }
        }

        public async ValueTask DisposeAsync()
        {
            await live.DisposeAsync();
            line.Dispose();
        }

        /// <summary>
        /// Runs for each push on the live connection. One of another shape gives nulls along the
        /// way and matches neither case, so it is passed over.
        /// </summary>
        private void Hear(Push push)
        {
            var message = JsonNode.Parse(push.Json)?["message"];
            var (code, from) = ((string?)message?["content"]?["code"], (string?)message?["from"]?["id"]);
            if (code == "MATCH_FOUND" && message?["content"]?["rich"] is { } match)
            {
                var (first, second) = ((string)match["profileId1"]!, (string)match["profileId2"]!);
                // The match names both players, and the one that is not this fighter is the
                // opponent. A second such push changes nothing.
                opponent.TrySetResult(first == id ? second : first);
            }
            else if (code == "PVP_ATTACK" && from is not null && (int?)message?["content"]?["rich"]?["round"] is { } round
                && sentAt.TryGetValue((from, round), out var began))
            {
                Heard.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            }
        }

        /// <summary>
        /// Gives the reply's data, or null where the server refused; apart from the sign-in,
        /// callers go on regardless.
        /// </summary>
        private async Task<JsonNode?> SendAsync(string operation, string arguments)
        {
            var request = new Request(client, ++number, session, operation, arguments).ToJson();
            var reply = Reply.Parse(await line.SendAsync(request, CancellationToken.None));
            return reply?.Succeeded == true ? JsonNode.Parse(reply.Json)?["data"] : null;
        }
    }
}
