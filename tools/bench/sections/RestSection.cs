using System.Diagnostics;
using System.Runtime;
using Velmoria.Characters;

namespace Velmoria.Bench;

/// <summary>The processor's share, every thread of the process counted, while the player touches nothing.</summary>
internal static class RestSection
{
    /// <summary>
    /// Walkers leave their houses one by one, a few seconds apart, during the first minute, each dressed a part a frame as it comes and
    /// drawing its poses anew through its first round of steps. The village is at rest once no walker has come for this long.
    /// </summary>
    private const double SettleSeconds = 20;

    /// <summary>However slowly a busy machine lets the walkers come.</summary>
    private const double LongestSettle = 120;

    private const double MeasuredSeconds = 10;

    private static readonly (string What, string[] Steps, double Limit)[] Views =
    [
        ("in the village", [], 8),
        ("with the settings open", ["UI_SETTINGS"], 3),
        ("in the tavern", ["BUILDING_TAVERN"], 3),
    ];

    public static void Run(string folder) => Sitting.Play(folder, game =>
    {
        game.AwaitHeadquarters();
        game.ClearView();
        var walkers = AwaitAllWalkers(game);
        foreach (var (what, steps, limit) in Views)
        {
            game.ClearView();
            foreach (var step in steps)
            {
                game.Do(step);
            }

            game.Run(2);
            var (poses, regions) = (Flattener.PosesDrawn, Repainter.Counts);
            var (share, own, compiling, drawn, painted) = Load(game);
            Report.Under($"share of a core at rest {what}", 100 * share, limit, "%");
            if (steps.Length == 0)
            {
                Report.Detail("walkers in the village, all come out before the reading", walkers, "");
            }

            Report.Detail("of which the game's own thread, which steps and paints the frames", 100 * own, "%");

            // The code that a view runs first is compiled again, optimised, once it has grown hot, on a thread of the runtime's.
            Report.Detail("of which the runtime's compiling of code", 100 * compiling, "%");
            Report.Detail("frames drawn a second", drawn, "/s");
            Report.Detail("share of the window painted a frame drawn, mean", 100 * painted, "%");

            // Each new pose of a flattened figure is the whole figure drawn again; one taken again is only shown. A count, whatever the load.
            Report.Detail("poses of flattened figures drawn anew a second", (Flattener.PosesDrawn - poses) / MeasuredSeconds, "/s");

            // A region where only scenery moved, with nothing still in front of it, copies the still nodes' picture and paints the scenery.
            // Where a house stands in front of a walker, that part of the region alone is painted in order over the ground.
            var (regionsPainted, copied, partly, grounded, still) = Repainter.Counts;
            Report.Detail("regions painted a second", (regionsPainted - regions.Painted) / MeasuredSeconds, "/s");
            Report.Detail("of which copied the still picture and painted only scenery", (copied - regions.Copied) / MeasuredSeconds, "/s");
            Report.Detail("of which copied it but painted in order where still nodes stand in front of scenery", (partly - regions.Partly) / MeasuredSeconds, "/s");
            Report.Detail("of which copied the ground's picture and painted all in front of it", (grounded - regions.Grounded) / MeasuredSeconds, "/s");
            Report.Detail("still pictures painted whole a second", (still - regions.StillPainted) / MeasuredSeconds, "/s");

            // On a busy machine the game gets fewer frames drawn than its pace asks for, and so a smaller share: this tells them apart.
            Report.Detail("processor time for each frame drawn, mean", 1000 * share / Math.Max(drawn, 1e-9), "ms");
        }
    });

    /// <summary>Runs until no walker has come out for <see cref="SettleSeconds"/>: read earlier, the village is still filling.</summary>
    /// <returns>How many walkers there are.</returns>
    private static int AwaitAllWalkers(Sitting game)
    {
        var (began, walkers) = (Time.Exact, Walkers);
        for (var since = Time.Exact; Time.Exact - since < SettleSeconds && Time.Exact - began < LongestSettle;)
        {
            game.Frame();
            if (Walkers != walkers)
            {
                (walkers, since) = (Walkers, Time.Exact);
            }
        }

        return walkers;
    }

    private static int Walkers => AvatarSpawner.instance?.totalActive ?? 0;

    /// <returns>
    /// The share of one core, that of the game's own thread, that of compiling code, how many frames a second were drawn, and the
    /// share of the window that each painted.
    /// </returns>
    private static (double Share, double Own, double Compiling, double Drawn, double Painted) Load(Sitting game)
    {
        var (began, used, drawn, painted) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, game.FramesDrawn, game.PixelsPainted);
        var compiled = JitInfo.GetCompilationTime();
        var own = game.Run(MeasuredSeconds).Sum(frame => frame.Own);
        var elapsed = Stopwatch.GetElapsedTime(began);
        var frames = game.FramesDrawn - drawn;
        var window = Viewport.Size.X * Viewport.Size.Y;
        return ((Environment.CpuUsage.TotalTime - used) / elapsed, own / elapsed.TotalMilliseconds,
            (JitInfo.GetCompilationTime() - compiled) / elapsed, frames / elapsed.TotalSeconds, (game.PixelsPainted - painted) / Math.Max(frames, 1) / window);
    }
}
