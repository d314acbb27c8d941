/*
 * Measures starts from outside, by running probes in child processes and noting when each line
 * they print arrives. Run makes four rounds, each a bare window and then the game in the same
 * folder; the first round stands for the cold start, and medians over the other three for the
 * returning veteran. The probes hand their results back only through the order of their printed
 * lines, while the steps in between come from the log in the folder.
 */
using System.Diagnostics;
using Velmoria.Desktop;

namespace Velmoria.Bench;

/// <summary>From the start of the process to the first frame, on to the first scene shown whole, and to a headquarters that takes input.</summary>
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
        double Warm(int milestone) => warm.Select(start => start.Game[milestone]).Median();

        Report.Within("first frame, returning veteran", Warm(Drawn), warm.Select(start => start.Bare[Drawn]).Median(), 3, "ms");
        Report.Detail("the login shown whole, returning veteran", Warm(Scene), "ms");
        Report.Under("returning veteran in a usable headquarters", Warm(Usable) / 1000, 5, "s");
        Report.Within("first frame, first start with no pictures kept", cold.Game[Drawn], cold.Bare[Drawn], 3, "ms");
        Report.Detail("the login shown whole at the first start", cold.Game[Scene], "ms");
        Report.Detail("usable headquarters at the first start", cold.Game[Usable] / 1000, "s");
        Report.Remark($"the first start's steps: {Timeline(folder, 0)}");
        Report.Remark($"the last start's steps: {Timeline(folder, ^1)}");
        Report.Remark($"each start, first frame, login and usable: {string.Join(", ", starts.Select(Describe))}");
    }

    /// <summary>
    /// Prints a single line, so Drawn is the one milestone that a bare start has.
    /// </summary>
    public static void OpenBareWindow(string _)
    {
        using var window = new BareWindow();
        window.Draw();
        Console.WriteLine("drawn");
    }

    /// <summary>
    /// The callback written last here has to print first: the parent tells the lines apart by their
    /// order, not by their words.
    /// </summary>
    public static void OpenGame(string folder)
    {
        StartTimeline.Mark("runtime");
        Sitting.Play(
            folder,
            game =>
            {
                Console.WriteLine("scene");
                game.AwaitHeadquarters();
                Console.WriteLine("usable");
            },
            firstDrawn: () => Console.WriteLine("drawn"));
    }

    /// <summary>
    /// Positions in the list that Milestones returns. One more line on the game's standard output
    /// would shift those after it.
    /// </summary>
    private const int Drawn = 0, Scene = 1, Usable = 2;

    private static string Describe((List<double> Bare, List<double> Game) start) =>
        $"{start.Game[Drawn]:0} ms {start.Game[Scene]:0} ms {start.Game[Usable] / 1000:0.0} s (bare {start.Bare[Drawn]:0} ms)";

    /// <summary>The steps of a start, as the game wrote them to its log.</summary>
    private static string Timeline(string folder, Index start) =>
        File.ReadLines(Path.Combine(folder, "velmoria.log")).Where(line => line.Contains(Started, StringComparison.Ordinal)).ToList()[start]
            .Split(Started)[1];

    /// <summary>
    /// Timeline picks among the log's lines with this mark by position, 0 being the oldest and ^1
    /// the newest, and keeps what follows the mark.
    /// </summary>
    private const string Started = "Started: ";

    /// <summary>The milliseconds from starting a probe to each line that it prints.</summary>
    private static List<double> Milestones(string probe, string folder)
    {
        // Taken before the child exists, so that launching the process and loading the runtime
        // count too.
        var began = Stopwatch.GetTimestamp();
        using var child = Child.Start(probe, folder, listening: true, settingsOf: Child.Game);
        var times = new List<double>();
        // ReadLine blocks until a line comes, and gives null once the child's output is closed.
        while (child.StandardOutput.ReadLine() is not null)
        {
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        child.WaitForExit();
        return child.ExitCode == 0 ? times : throw new InvalidOperationException($"{probe} failed.");
    }
}
