using System.CommandLine;
using Velmoria.Desktop;

namespace Velmoria.Bench;

/// <summary>Runs the chosen sections, each in a process of its own: the game's state is static, and a first time can be measured only once.</summary>
internal static class Bench
{
    /// <summary>Each is given a data folder of its own in which the veteran is signed in.</summary>
    private static readonly Dictionary<string, Action<string>> sections = new()
    {
        ["start"] = StartSection.Run,
        ["frames"] = FrameSection.Run,
        ["panels"] = PanelSection.Run,
        ["memory"] = MemorySection.Run,
        ["mine"] = MineSection.Run,
        ["rest"] = RestSection.Run,
        ["redraw"] = RedrawSection.Run,
        ["server"] = ServerSection.Run,
        ["bystander"] = BystanderSection.Run,
        ["arena"] = ArenaSection.Run,
        ["live"] = LiveSection.Run,
    };

    /// <summary>The sections that measure the server from clients of their own; the others run the game.</summary>
    private static readonly HashSet<string> servers = ["server", "bystander", "arena", "live"];

    /// <summary>What a section times from outside, as a whole process.</summary>
    private static readonly Dictionary<string, Action<string>> probes = new()
    {
        [nameof(StartSection.OpenBareWindow)] = StartSection.OpenBareWindow,
        [nameof(StartSection.OpenGame)] = StartSection.OpenGame,
        [nameof(PanelSection.WalkPanels)] = PanelSection.WalkPanels,
        [nameof(BareRelay)] = BareRelay.Serve,
    };

    private static int Main(string[] args)
    {
        var chosen = new Argument<string[]>("sections") { Description = "What to measure.", DefaultValueFactory = _ => [.. sections.Keys] };
        var job = new Option<string>(Child.JobOption) { Hidden = true };
        var data = new Option<string>(Child.DataOption) { Hidden = true };
        var command = new RootCommand("Measures the game's speed and memory.") { chosen.AcceptOnlyFromAmong([.. sections.Keys]), job, data };
        command.SetAction(parsed => parsed.GetValue(job) is { } name
            ? RunJob(sections.GetValueOrDefault(name) ?? probes[name], parsed.GetRequiredValue(data))
            : RunSections(parsed.GetRequiredValue(chosen)));
        return command.Parse(args).Invoke();
    }

    private static int RunJob(Action<string> job, string folder)
    {
        try
        {
            job(folder);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine($"{refusal.Message} Without a display, measure under xvfb-run.");
            return 1;
        }
    }

    /// <returns>Zero when all could be measured. A missed target is for the reader to judge, since a busy machine misses them all.</returns>
    private static int RunSections(string[] names)
    {
        Report.Header();
        Report.Remark($"the game and the floors paint a large region on the processor on {Bands.Count} threads ({Bands.Threads} at most)");
        var failed = false;
        List<string> figures = [];
        foreach (var name in names)
        {
            var folder = Directory.CreateTempSubdirectory("velmoria-bench-");
            Veteran.InstallIn(folder.FullName);
            using var child = Child.Start(name, folder.FullName, listening: true, checksRedraw: name == "redraw", settingsOf: servers.Contains(name) ? null : Child.Game);
            while (child.StandardOutput.ReadLine() is { } line)
            {
                Console.WriteLine(line);
                if (Report.IsVerdict(line))
                {
                    figures.Add(line);
                }
            }

            child.WaitForExit();
            failed |= child.ExitCode != 0;
            folder.Delete(recursive: true);
        }

        Report.Summary(figures);
        return failed ? 1 : 0;
    }
}
