using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Velmoria.Online;

namespace Velmoria.Bench;

/// <summary>
/// One player saving as the game does while a few others send the heaviest requests that the server lets in, as fast as it answers:
/// what one free account can take from everyone else.
/// </summary>
internal static class BystanderSection
{
    private const int Attackers = 8;
    private const double Seconds = 30;

    /// <summary>Far more often than the game saves, which is at most every four seconds, for enough samples in a short run.</summary>
    private const double SaveEverySeconds = 0.2;
    private const double LatencyLimit = 100;

    /// <summary>A little over what a list of the largest kind may hold, so that each such request is refused late.</summary>
    private const int GearRecords = 700;

    public static void Run(string folder) => RunAsync(folder).GetAwaiter().GetResult();

    private static async Task RunAsync(string folder)
    {
        using var server = await LocalServer.StartAsync(Path.Combine(folder, "server"));
        var players = await Task.WhenAll(Enumerable.Range(0, Attackers + 1).Select(_ => Player.SignInAsync(server.Url)));
        var (bystander, attackers) = (players[0], players[1..]);
        string[] worst = [TinyState(), ListBeyondItsBound(), FullState()];

        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(Seconds));
        var attacking = attackers.Select((attacker, index) => Task.Run(() => attacker.HammerAsync(worst[index % worst.Length], stop.Token))).ToList();
        var saves = await bystander.SaveEveryAsync(SaveEverySeconds, stop.Token);
        var answers = (await Task.WhenAll(attacking)).SelectMany(tally => tally).GroupBy(answer => answer.Code).OrderBy(group => group.Key);

        Report.Under(
            $"server, 99th percentile of a bystander's save beside {Attackers} heavy players", saves.Percentile(0.99), LatencyLimit, "ms");
        Report.Detail("median", saves.Median(), "ms");
        Report.Detail("slowest", saves.Max(), "ms");
        Report.Detail("bystander's saves", saves.Count, "");
        Report.Remark("the heavy players' requests were answered: " + string.Join(", ", answers.Select(Answered)));
        foreach (var player in players)
        {
            player.Dispose();
        }
    }

    /// <summary>Tiny records, as many as a request holds: the state that once held the writer for over a second.</summary>
    private static string Answered(IGrouping<int, (int Code, double Milliseconds)> answers) =>
        $"{(answers.Key == 0 ? "accepted" : $"refused {answers.Key}")} x{answers.Count()} "
            + $"(median {answers.Select(answer => answer.Milliseconds).Median():0} ms)";

    private static string TinyState()
    {
        var records = new StringBuilder();
        for (var n = 0; records.Length < Request.MaxBytes - 4096; n++)
        {
            records.Append(n == 0 ? "" : ",").Append($$"""{"id":"{{n}}"}""");
        }

        var state = Empty().ToJsonString();
        return state.Replace("\"adventurers\":{}", $$"""
            "adventurers":{"advs":[{{records}}]}
            """, StringComparison.Ordinal);
    }

    private static string ListBeyondItsBound() => WholeState("gear", "gear", GearRecords);

    /// <summary>Every list as full as it may be, each record a little larger than the game's.</summary>
    private static string FullState()
    {
        var state = Empty();
        foreach (var (section, list, count) in new[]
            { ("adventurers", "advs", 60), ("gear", "gear", 600), ("activeQuests", "quests", 60), ("buildings", "bld", 60),
              ("props", "prp", 300), ("achievements", "ach", 300) })
        {
            state[section] = new JsonObject { [list] = Records(count, new string('x', 200)) };
        }

        return state.ToJsonString();
    }

    private static string WholeState(string section, string list, int count)
    {
        var state = Empty();
        state[section] = new JsonObject { [list] = Records(count, "") };
        return state.ToJsonString();
    }

    private static JsonObject Empty() => new()
    {
        ["summonerProfile"] = new JsonObject(),
        ["adventurers"] = new JsonObject(),
        ["gear"] = new JsonObject(),
        ["borrow"] = new JsonObject(),
        ["activeQuests"] = new JsonObject(),
        ["buildings"] = new JsonObject(),
        ["props"] = new JsonObject(),
        ["achievements"] = new JsonObject(),
    };

    private static JsonArray Records(int count, string text) =>
        [.. Enumerable.Range(0, count).Select(n => (JsonNode)new JsonObject { ["id"] = $"r{n}", ["t"] = text })];

    /// <summary>A signed-in account on a connection of its own, with one request out at a time.</summary>
    private sealed class Player(HttpTransport line) : IDisposable
    {
        private readonly string client = Guid.NewGuid().ToString("N");
        private string session = "";
        private long number;

        public static async Task<Player> SignInAsync(Uri server)
        {
            var player = new Player(new HttpTransport(server));
            var reply = await player.SendAsync(Operations.SignInAnonymous, $$"""{"anonymousId":"{{Guid.NewGuid():N}}","profileId":"","create":true}""");
            player.session = (string?)JsonNode.Parse(reply?.Json ?? "{}")?["data"]?["session"]
                ?? throw new InvalidOperationException($"A sign-in was refused: {reply}");
            return player;
        }

        /// <summary>
        /// Sends the request again the moment it is answered. Returns the reason code of each answer, 0 for an acceptance, with the
        /// milliseconds it took.
        /// </summary>
        public async Task<List<(int Code, double Milliseconds)>> HammerAsync(string state, CancellationToken stop)
        {
            List<(int, double)> answers = [];
            while (!stop.IsCancellationRequested)
            {
                var began = Stopwatch.GetTimestamp();
                var code = (await SendAsync(Operations.Script("UpdateData"), state))?.ReasonCode ?? -1;
                answers.Add((code, Stopwatch.GetElapsedTime(began).TotalMilliseconds));
            }

            return answers;
        }

        /// <summary>Saves a game's delta once an interval. Returns the milliseconds of each save.</summary>
        public async Task<List<double>> SaveEveryAsync(double seconds, CancellationToken stop)
        {
            List<double> taken = [];
            var clock = Stopwatch.StartNew();
            for (var due = 0.0; !stop.IsCancellationRequested; due += seconds)
            {
                if (due - clock.Elapsed.TotalSeconds is > 0 and var early)
                {
                    await Task.Delay(TimeSpan.FromSeconds(early), CancellationToken.None);
                }

                var began = Stopwatch.GetTimestamp();
                var reply = await SendAsync(Operations.Script("UpdateModifiedData"), Crowd.Delta(number));
                taken.Add(reply?.Succeeded == true ? Stopwatch.GetElapsedTime(began).TotalMilliseconds : double.PositiveInfinity);
            }

            return taken;
        }

        public void Dispose() => line.Dispose();

        private async Task<Reply?> SendAsync(string operation, string arguments)
        {
            var request = new Request(client, ++number, session, operation, arguments).ToJson();
            try
            {
                return Reply.Parse(await line.SendAsync(request, CancellationToken.None));
            }
            catch (HttpRequestException)
            {
                return null;
            }
        }
    }
}
