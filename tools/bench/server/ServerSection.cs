namespace Velmoria.Bench;

/// <summary>The server on this machine's loopback, under a crowd who each save every few seconds, and then flat out.</summary>
internal static class ServerSection
{
    private const int Players = 1000;
    private const double Interval = 5;
    private const double SteadySeconds = 30;
    private const double PeakSeconds = 5;
    private const double LatencyLimit = 100;
    private const double PeakShare = 0.5;

    public static void Run(string folder) => RunAsync(folder).GetAwaiter().GetResult();

    private static async Task RunAsync(string folder)
    {
        using var server = await LocalServer.StartAsync(Path.Combine(folder, "server"));
        using var crowd = await Crowd.SignInAsync(server.Url, Players);

        var steady = await crowd.SaveSteadilyAsync(Interval, SteadySeconds);
        Report.Under($"server, 99th percentile of a save, {Players} every {Interval:0} s", steady.Answered.Percentile(0.99), LatencyLimit, "ms");
        Report.Detail("median", steady.Answered.Median(), "ms");
        Report.Detail("saves a second", steady.PerSecond, "/s");
        Failures(steady);

        // Measured just before the peak, so that both meet the same load from the rest of the machine.
        var (floor, rows) = BareCommits.PerSecond(Path.Combine(folder, "bare"), Crowd.Delta, Players, PeakSeconds);
        var peak = await crowd.SaveFlatOutAsync(PeakSeconds);
        Report.AtLeast("server, saves a second at the peak", peak.PerSecond, floor, PeakShare, "/s");
        Report.Remark($"the floor writes the {rows} rows of each save, {BareCommits.SavesInOneCommit} saves a commit");
        Report.Detail("median, with every player's next save out at once", peak.Answered.Median(), "ms");
        Failures(peak);

        // Flat out, each of the crowd waits behind the others' saves, whatever the server's speed: a thousand / saves a second on
        // average. What a host meets at its busiest is players who each save on their own rhythm, as many a second together as the
        // server must reach, so the wait is read under that load, and the floor is given the very same.
        var rate = floor * PeakShare;
        var floorWaits = BareCommits.Waits(Path.Combine(folder, "bare-rhythm"), Crowd.Delta, Players, rate, PeakSeconds);
        var busy = await crowd.SaveSteadilyAsync(Players / rate, PeakSeconds);
        Report.Under($"  99th percentile of a save, {rate:0} a second", busy.Answered.Percentile(0.99), floorWaits.Percentile(0.99), LatencyLimit, "ms");
        Report.Beside("median", busy.Answered.Median(), floorWaits.Median(), "ms");
        Report.Detail("saves a second", busy.PerSecond, "/s");
        Failures(busy);
    }

    private static void Failures(Tally tally)
    {
        if (tally.Failed > 0)
        {
            Report.Remark($"{tally.Failed} saves were refused or went unanswered");
        }
    }
}
