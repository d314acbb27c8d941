using System.Diagnostics;
using Velmoria.Online;

namespace Velmoria.Bench;

/// <summary>What a run of requests took: the milliseconds of each that was answered, and how many were not.</summary>
internal sealed record Tally(List<double> Answered, int Failed, double Seconds)
{
    public double PerSecond => Answered.Count / Seconds;
}

/// <summary>Players on connections of their own, each with one request out at a time, as the game has.</summary>
internal sealed class Crowd : IDisposable
{
    /// <summary>About the size of what a late-game player sends after an evening of play.</summary>
    public const int DeltaLength = 6000;

    private const int SigningInAtOnce = 32;

    /// <summary>Versions of this many digits keep every delta the same length.</summary>
    private const long FirstVersion = 100_000;

    private static readonly string UpdateModifiedData = Operations.Script(nameof(UpdateModifiedData));

    /// <summary>How many adventurers a delta carries whole, and how long the notes of the last must be for the delta to be full.</summary>
    private static readonly (int Count, int Notes) Shape = ShapeOfDelta();

    private readonly Member[] members;

    private Crowd(Member[] members) => this.members = members;

    public int Count => members.Length;

    public static async Task<Crowd> SignInAsync(Uri server, int count)
    {
        var members = Enumerable.Range(0, count).Select(_ => new Member(new HttpTransport(server))).ToArray();
        await Parallel.ForEachAsync(members, new ParallelOptions { MaxDegreeOfParallelism = SigningInAtOnce }, (member, _) => member.SignInAsync());
        return new Crowd(members);
    }

    /// <summary>
    /// A delta as the game sends it: the profile, and a few adventurers whole. Each version changes every record that it carries, as a
    /// real delta does, so that the disk is given new pages to write and not the same bytes again.
    /// </summary>
    public static string Delta(long version) =>
        $$"""{"sp":{"versionID":{{FirstVersion + version}},"gold":48213,"gems":310},"na":[{{Records(version, Shape.Count, Shape.Notes)}}]}""";

    /// <summary>
    /// Each player saves once an interval, the crowd spread evenly over it, for this long. A save that falls due while the player's
    /// last is still out goes once that is answered, and counts from when it was due: a server that falls behind is not excused by the
    /// players it kept waiting.
    /// </summary>
    public Task<Tally> SaveSteadilyAsync(double interval, double seconds) => TimeAsync(seconds, async (member, index, clock) =>
    {
        for (var due = interval * index / Count; due < seconds; due += interval)
        {
            var late = clock.Elapsed.TotalSeconds - due;
            if (late < 0)
            {
                await Task.Delay(TimeSpan.FromSeconds(-late));
            }

            await member.SaveAsync(TimeSpan.FromSeconds(Math.Max(0, late)));
        }
    });

    /// <summary>Every player saves again the moment the last save is answered.</summary>
    public Task<Tally> SaveFlatOutAsync(double seconds) => TimeAsync(seconds, async (member, _, clock) =>
    {
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            await member.SaveAsync(TimeSpan.Zero);
        }
    });

    public void Dispose()
    {
        foreach (var member in members)
        {
            member.Dispose();
        }
    }

    private async Task<Tally> TimeAsync(double seconds, Func<Member, int, Stopwatch, Task> play)
    {
        foreach (var member in members)
        {
            member.Forget();
        }

        var clock = Stopwatch.StartNew();
        await Task.WhenAll(members.Select((member, index) => Task.Run(() => play(member, index, clock))));
        var elapsed = Math.Max(seconds, clock.Elapsed.TotalSeconds);
        return new Tally([.. members.SelectMany(member => member.Answered)], members.Sum(member => member.Failed), elapsed);
    }

    private static (int Count, int Notes) ShapeOfDelta()
    {
        var envelope = $$"""{"sp":{"versionID":{{FirstVersion}},"gold":48213,"gems":310},"na":[]}""".Length;
        var count = 0;
        while (envelope + Records(0, count + 1, 0).Length < DeltaLength - 400)
        {
            count++;
        }

        return (count + 1, DeltaLength - envelope - Records(0, count + 1, 0).Length);
    }

    /// <summary>So many adventurers, the last with notes of that length.</summary>
    private static string Records(long version, int count, int notes) => string.Join(',', Enumerable.Range(0, count).Select(i =>
        Adventurer(i == count - 1 ? 99 : i, version, new string('~', i == count - 1 ? notes : 0))));

    private static string Adventurer(int i, long version, string notes) =>
        $$"""{"id":"adv-{{i:00}}","n":"Bryony Mosspath","lv":{{20 + i}},"xp":{{FirstVersion + version}},"role":3,"look":"4,1,7,0,2,9,3,5,1,1","dye":"12,4,0,7","hp":{{80 + i}},"q":"","traits":[2,7,11],"notes":"{{notes}}"}""";

    private sealed class Member(HttpTransport line) : IDisposable
    {
        private readonly string client = Guid.NewGuid().ToString("N");
        private string session = "";
        private long number;

        public List<double> Answered { get; } = [];

        public int Failed { get; private set; }

        public async ValueTask SignInAsync()
        {
            var arguments = $$"""{"anonymousId":"{{Guid.NewGuid():N}}","profileId":"","create":true}""";
            var reply = await SendAsync(Operations.SignInAnonymous, arguments);
            var data = System.Text.Json.Nodes.JsonNode.Parse(reply?.Json ?? "{}")?["data"];
            session = (string?)data?["session"] ?? throw new InvalidOperationException($"A sign-in was refused: {reply}");
        }

        /// <param name="late">How long the save had already waited to be sent.</param>
        public async Task SaveAsync(TimeSpan late)
        {
            var began = Stopwatch.GetTimestamp();
            var reply = await SendAsync(UpdateModifiedData, Delta(number));
            if (reply?.Succeeded == true)
            {
                Answered.Add((late + Stopwatch.GetElapsedTime(began)).TotalMilliseconds);
            }
            else
            {
                Failed++;
            }
        }

        public void Forget()
        {
            Answered.Clear();
            Failed = 0;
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
