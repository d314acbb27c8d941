using System.Diagnostics;

namespace Velmoria.Bench;

/// <summary>From the start of the process to the first frame, and on to a headquarters that takes input.</summary>
internal static class StartSection
{
    /// <summary>After the first, which finds no pictures kept and compiles them all.</summary>
    private const int WarmStarts = 3;

    public static void Run(string folder)
    {
        var starts = Enumerable.Range(0, 1 + WarmStarts)
            .Select(_ => (Bare: Milestones(nameof(OpenBareWindow), folder), Game: Milestones(nameof(OpenGame), folder)))
            .ToList();
        var (cold, warm) = (starts[0], starts[1..]);
        var floor = warm.Select(start => start.Bare[0]).Median();
        Report.Within("first frame, returning veteran", warm.Select(start => start.Game[0]).Median(), floor, 3, "ms");
        Report.Under("returning veteran in a usable headquarters", warm.Select(start => start.Game[1]).Median() / 1000, 5, "s");
        Report.Within("first frame, first start with no pictures kept", cold.Game[0], cold.Bare[0], 3, "ms");
        Report.Detail("usable headquarters at the first start", cold.Game[1] / 1000, "s");
        Report.Remark($"each start, first frame and usable: {string.Join(", ", starts.Select(start => $"{start.Game[0]:0} ms {start.Game[1] / 1000:0.0} s"))}");
    }

    public static void OpenBareWindow(string _)
    {
        using var window = new BareWindow();
        window.Draw();
        Console.WriteLine("drawn");
    }

    public static void OpenGame(string folder) => Sitting.Play(
        folder,
        game =>
        {
            game.AwaitHeadquarters();
            Console.WriteLine("usable");
        },
        firstDrawn: () => Console.WriteLine("drawn"));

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
