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
        Report.Under("  99th percentile of a save at the peak", peak.Answered.Percentile(0.99), LatencyLimit, "ms");
        Report.Detail("median", peak.Answered.Median(), "ms");
        Failures(peak);
    }

    private static void Failures(Tally tally)
    {
        if (tally.Failed > 0)
        {
            Report.Remark($"{tally.Failed} saves were refused or went unanswered");
        }
    }
}
