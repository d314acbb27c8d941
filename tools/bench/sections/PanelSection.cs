using Velmoria.Core;
using Velmoria.UI;

namespace Velmoria.Bench;

/// <summary>
/// How long the player waits from each tap until the panel is shown whole, and the longest frame on the way: for the first time in a
/// run at a first start, which compiles every drawing, and for a returning veteran, whose drawings were all kept, then again in the
/// same run. A frame shown with a picture missing, as the window shows one after holding frames back too long, is not whole.
/// </summary>
internal static class PanelSection
{
    /// <summary>A returning veteran, whose pictures are kept, should find each panel whole at once; a first start may make them.</summary>
    private const double ReturningLimit = 250, FirstStartLimit = 1000;

    /// <summary>A frame longer than this is counted, though the steps are graded by the wait alone.</summary>
    private const double FrameLimit = 50;

    /// <summary>How long frames run on after a step while its panel is not yet whole.</summary>
    private const double LongestWait = 10_000;

    /// <summary>Half as many as the route takes, to keep the bench short.</summary>
    private const int FloorFrames = 1000;

    /// <summary>Where the game keeps what it compiled and rasterised, in its data folder.</summary>
    private const string Pictures = "pictures";

    /// <summary>
    /// The first walk finds no pictures kept and compiles them as it goes; the second finds them all. Each walk spends and collects
    /// what its last trips name, so the second plays a veteran installed anew, beside the pictures the first one kept.
    /// </summary>
    public static void Run(string folder)
    {
        Walk(folder);
        var again = Directory.CreateTempSubdirectory("velmoria-bench-");
        try
        {
            Veteran.InstallIn(again.FullName);
            CopyFolder(Path.Combine(folder, Pictures), Path.Combine(again.FullName, Pictures));
            Walk(again.FullName);
        }
        finally
        {
            again.Delete(recursive: true);
        }
    }

    public static void WalkPanels(string folder)
    {
        var warm = Directory.Exists(Path.Combine(folder, Pictures));

        // What the machine's own hiccups alone make of the longest frame, in a loop that draws the same all along.
        var floor = BareWindow.Floor(FloorFrames).Max();

        Sitting.Play(folder, game => Walk(game, floor, warm));
    }

    private static void Walk(string folder)
    {
        using var child = Child.Start(nameof(WalkPanels), folder, settingsOf: Child.Game);
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"{nameof(WalkPanels)} failed.");
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    private static void Walk(Sitting game, double floor, bool warm)
    {
        game.AwaitHeadquarters();
        game.Run(3);
        var unseen = Enum.GetValues<PanelId>().Where(Panels.Exists).ToList();
        var (compiled, here, rasterised, lost) = (PictureCache.Compiled, PictureCache.CompiledHere, PictureCache.Rasterised, new List<string>());
        var (collected, looked, allocated, quiet) = (Collections.Now, Sitting.Looking, GC.GetTotalAllocatedBytes(), game.QuietCollections);
        var first = TakeSteps(game, Route.Trips.Concat(Route.SingleTrips), lost, unseen);
        collected = Collections.Now - collected;
        var looking = $"{game.QuietCollections - quiet} of them in calm frames' spare time; "
            + $"all threads allocated {(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0} MB, of which finding what to tap "
            + $"{(Sitting.Looking.Bytes - looked.Bytes) / 1e6:0.0} MB in {Sitting.Looking.Looks - looked.Looks} looks, "
            + $"{Sitting.Looking.Collections - looked.Collections} collections during them";
        var made = $"{PictureCache.Compiled - compiled} drawings compiled ({PictureCache.CompiledHere - here} of them on the frame's thread) "
            + $"and {PictureCache.Rasterised - rasterised} large pictures rasterised on the way";
        if (!warm)
        {
            Print("first start", first, floor, FirstStartLimit);
            Report.Remark($"with no pictures kept: {made}");
            Report.Remark($"collected on the way: {collected}; {looking}");
        }
        else
        {
            Print("returning veteran", first, floor, ReturningLimit);
            Report.Remark($"with the first start's pictures kept: {made}");
            Report.Remark($"collected on the way: {collected}; {looking}");

            // Each trip again in the same run, when nothing the frames need is still to be made.
            Print("the same panels opened again", TakeSteps(game, Route.Trips, lost, unseen), floor, ReturningLimit);
        }

        Report.Remark("each step: from the tap until the screen showed the panel whole, with no frame held back and no picture missing; "
            + "frame: its longest frame; logic: until its drawing; own: the game thread's processor time, which a busy machine does not "
            + "stretch; gc: all threads held still to collect garbage");
        if (lost.Count > 0)
        {
            Report.Remark($"could not take these steps, nor the rest of their trips: {string.Join("; ", lost.Distinct())}");
        }

        if (unseen.Count > 0)
        {
            Report.Remark($"not on the route: {string.Join(", ", unseen)}");
        }
    }

    private static List<Step> TakeSteps(Sitting game, IEnumerable<string[]> trips, List<string> lost, List<PanelId> unseen)
    {
        var steps = new List<Step>();
        foreach (var trip in trips)
        {
            game.ClearView();
            foreach (var step in trip)
            {
                var name = step == trip[0] ? step : $"{trip[0]}, {step}";
                if (game.TryDo(step) is not { } frames)
                {
                    if (Route.WhenShown.Contains(step))
                    {
                        continue;
                    }

                    lost.Add(name);
                    break;
                }

                AwaitWhole(game, frames);
                steps.Add(new Step(name, frames));
                unseen.RemoveAll(Panels.IsOpen);
            }
        }

        return steps;
    }

    /// <summary>Runs frames on after a step has settled while the screen still lacks some of it, so that a long wait is read whole.</summary>
    private static void AwaitWhole(Sitting game, List<FrameCost> frames)
    {
        for (var waited = 0.0; frames[^1] is { Held: true } or { Lacking: true } && waited < LongestWait;)
        {
            frames.Add(game.Frame());
            waited += frames[^1].Turn;
        }
    }

    private static void Print(string when, List<Step> steps, double floor, double limit)
    {
        Report.Under($"slowest step shown whole after the tap, {when}", steps.Max(step => step.WholeAfter), limit, "ms");
        Report.Beside($"longest frame, {when}", steps.Max(step => step.Worst.Whole), floor, "ms");
        foreach (var step in steps)
        {
            var worst = step.Worst;
            var never = (step.IsWhole ? "" : ", never whole") + (step.Frames.Any(frame => frame.Lacking) ? ", shown with a picture missing" : "");
            Report.Detail($"{step.Name} (frame {worst.Whole:0}, logic {worst.Logic:0}, own {worst.Own:0}, gc {worst.Paused:0}{never})", step.WholeAfter, "ms");
        }

        Report.Remark($"{steps.Count(step => step.IsWhole && step.WholeAfter < limit)} of {steps.Count} steps shown whole within {limit} ms; "
            + $"{steps.Count(step => step.Frames.Any(frame => frame.Lacking))} showed a frame with a picture missing, "
            + $"{steps.Count(step => !step.IsWhole)} were never shown whole; {steps.Count(step => step.Worst.Whole >= FrameLimit)} had a frame over "
            + $"{FrameLimit} ms, and the longest own time was {steps.Max(step => step.Frames.Max(frame => frame.Own)):0} ms");
    }

    /// <summary>How often each generation was collected, and how long all threads were held still for it, since the game began.</summary>
    private readonly record struct Collections(int Young, int Middle, int Old, TimeSpan Paused)
    {
        public static Collections Now => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration());

        public static Collections operator -(Collections after, Collections before) =>
            new(after.Young - before.Young, after.Middle - before.Middle, after.Old - before.Old, after.Paused - before.Paused);

        /// <summary>A collection of an older generation collects the younger ones too, and is counted there as well.</summary>
        public override string ToString() =>
            $"{Young} collections, {Middle} of them of the middle generation and {Old} of all, {Paused.TotalMilliseconds:0} ms held still in all";
    }

    /// <summary>The frames from a tap until what it opened had settled.</summary>
    private sealed record Step(string Name, List<FrameCost> Frames)
    {
        public FrameCost Worst => Frames.MaxBy(frame => frame.Whole);

        /// <summary>The screen showed the panel whole before the frames ended.</summary>
        public bool IsWhole => !Frames[^1].Held && !Frames[^1].Lacking;

        /// <summary>
        /// The milliseconds from the tap until the screen showed the panel whole: the frame after the last that was held back or showed
        /// a picture missing. Where none was, the tap's own frame showed it. Every frame run counts where it never showed whole.
        /// </summary>
        public double WholeAfter => Frames.Take(Frames.FindLastIndex(frame => frame.Held || frame.Lacking) + 2).Sum(frame => frame.Turn);
    }
}
