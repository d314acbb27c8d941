using Velmoria.UI;

namespace Velmoria.Bench;

/// <summary>The longest frame while each panel opens for the first time in a run, at a first start and for a returning veteran.</summary>
internal static class PanelSection
{
    private const double Limit = 50;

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

        Sitting.Play(folder, game => Walk(game, floor, warm ? "returning veteran" : "first start"));
    }

    private static void Walk(string folder)
    {
        using var child = Child.Start(nameof(WalkPanels), folder);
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

    private static void Walk(Sitting game, double floor, string who)
    {
        game.AwaitHeadquarters();
        game.Run(3);
        var unseen = Enum.GetValues<PanelId>().Where(Panels.Exists).ToList();
        var steps = new List<(string Name, FrameCost Worst)>();
        var lost = new List<string>();
        foreach (var trip in Route.Trips.Concat(Route.SingleTrips))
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

                steps.Add((name, frames.MaxBy(frame => frame.Whole)));
                unseen.RemoveAll(Panels.IsOpen);
            }
        }

        Report.Under($"longest frame as any panel first opens, {who}", steps.Max(step => step.Worst.Whole), floor, Limit, "ms");
        foreach (var (name, worst) in steps)
        {
            Report.Beside($"{name} (logic {worst.Logic:0}, own {worst.Own:0})", worst.Whole, floor, "ms");
        }

        Report.Remark("logic: the frame until its drawing; own: the processor time of the game's thread in it, which a busy machine does not stretch");

        Report.Remark($"{steps.Count(step => step.Worst.Whole >= Limit)} of {steps.Count} steps had a frame over {Limit} ms");
        if (lost.Count > 0)
        {
            Report.Remark($"could not take these steps, nor the rest of their trips: {string.Join("; ", lost)}");
        }

        if (unseen.Count > 0)
        {
            Report.Remark($"not on the route: {string.Join(", ", unseen)}");
        }
    }
}
