using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>From the start of the process to the first frame, and on to a headquarters that takes input.</summary>
internal static class StartSection
{
    private const int Starts = 3;

    public static void Run(string folder)
    {
        var starts = Enumerable.Range(0, Starts)
            .Select(_ => (Bare: Milestones(nameof(OpenBareWindow), folder), Game: Milestones(nameof(OpenGame), folder)))
            .ToList();
        var floor = starts.Select(start => start.Bare[0]).Median();
        Report.Within("first frame", starts.Select(start => start.Game[0]).Median(), floor, 3, "ms");
        Report.Under("returning veteran in a usable headquarters", starts.Select(start => start.Game[1]).Median() / 1000, 5, "s");

        // The first start compiles the pictures that the others find kept.
        Report.Remark($"each start, first frame and usable: {string.Join(", ", starts.Select(start => $"{start.Game[0]:0} ms {start.Game[1] / 1000:0.0} s"))}");
    }

    public static void OpenBareWindow(string _)
    {
        using var window = new BareWindow();
        window.Draw();
        Console.WriteLine("drawn");
    }

    public static void OpenGame(string folder) => Sitting.Play(folder, game =>
    {
        game.Frame();
        Console.WriteLine("drawn");
        game.AwaitHeadquarters();
        Console.WriteLine("usable");
    });

    /// <summary>The milliseconds from starting a probe to each line that it prints.</summary>
    private static List<double> Milestones(string probe, string folder)
    {
        var began = Stopwatch.GetTimestamp();
        using var child = Child.Start(probe, folder, listening: true);
        var times = new List<double>();
        while (child.StandardOutput.ReadLine() is not null)
        {
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        child.WaitForExit();
        return child.ExitCode == 0 ? times : throw new InvalidOperationException($"{probe} failed.");
    }
}
