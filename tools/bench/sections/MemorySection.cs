using System.Diagnostics;
using System.Runtime;

namespace Velmoria.Bench;

/// <summary>Memory over two game hours of touring the panels, then a frame's cost at rest, and the processor's share while minimised.</summary>
internal static class MemorySection
{
    private const double Megabyte = 1 << 20;
    private const double TouringSeconds = 2 * 3600;
    private const int Rounds = 7;

    /// <summary>The caches of pictures, glyphs and compiled code fill during the first rounds.</summary>
    private const int FillingRounds = 2;

    /// <summary>Resident memory wanders by about this many megabytes from round to round without growing.</summary>
    private const double ResidentNoise = 10;

    /// <summary>A short absence: long enough that leaving's save, done once, is not taken for what each second minimised costs.</summary>
    private const double MinimisedSeconds = 60;

    /// <summary>The first seconds after leaving hold its save and the runtime's compiling of what the save ran.</summary>
    private const double LeavingSeconds = 10;

    private const double RestSeconds = 8;

    public static void Run(string folder) => Sitting.Play(folder, game =>
    {
        game.AwaitHeadquarters();
        var rounds = Enumerable.Range(0, Rounds).Select(_ => Tour(game)).ToList();
        using var process = Process.GetCurrentProcess();
        Report.Under("resident memory, peak", process.PeakWorkingSet64 / Megabyte, 400, "MB");
        Report.Under("growth over two game hours, resident", rounds[^1].Resident - rounds[FillingRounds].Resident, ResidentNoise, "MB");
        Report.Under("growth over two game hours, live objects", rounds[^1].Live - rounds[FillingRounds].Live, 1, "MB");
        Report.Remark($"resident after each round: {string.Join(' ', rounds.Select(round => $"{round.Resident:0}"))}");
        Report.Remark($"live objects after each round: {string.Join(' ', rounds.Select(round => $"{round.Live:0.0}"))}");
        rounds.Select((round, i) => $"round {i + 1}, in MB: resident {round.Resident:0}, {round.Weighing.Figures}").ToList().ForEach(Report.Remark);
        rounds.MaxBy(round => round.Weighing.Resident)!.Weighing.Print("after the fullest round");
        game.Run(2);
        var rest = game.Run(RestSeconds);
        Report.Under("game logic a frame at rest, mean", rest.Average(frame => frame.Logic), 1, "ms");
        Report.Under("allocated a frame at rest, drawing included, mean", rest.Average(frame => frame.Allocated), 1024, "B");
        game.Minimise();
        var leaving = MinimisedLoad(game, LeavingSeconds);
        var after = MinimisedLoad(game, MinimisedSeconds - LeavingSeconds);
        var whole = (leaving.Share * LeavingSeconds + after.Share * (MinimisedSeconds - LeavingSeconds)) / MinimisedSeconds;
        Report.Under("share of a core over a minute minimised", 100 * whole, 1, "%");

        // Leaving saves, and the runtime then compiles the code that the save ran, for the first time or grown hot: work done once
        // on leaving, which the seconds after show apart from what being minimised costs each second.
        Report.Detail("in its first ten seconds, leaving's save among them", 100 * leaving.Share, "%");
        Report.Detail("of which the runtime's compiling of code", 100 * leaving.Compiling, "%");
        Report.Detail("in the fifty seconds after", 100 * after.Share, "%");
    });

    private static (double Resident, double Live, Weighing Weighing) Tour(Sitting game)
    {
        var end = Time.Exact + TouringSeconds / (Rounds - FillingRounds - 1);
        game.TakeTrips(Route.Trips);
        game.Hurry(end - Time.Exact, stride: 5);
        return (Environment.WorkingSet / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte, Weighing.Now());
    }

    /// <returns>The share of a core that the whole process took while minimised, and the share that compiling code took in it.</returns>
    private static (double Share, double Compiling) MinimisedLoad(Sitting game, double seconds)
    {
        var (began, used, compiled) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime, JitInfo.GetCompilationTime());
        while (Stopwatch.GetElapsedTime(began).TotalSeconds < seconds)
        {
            game.Frame();
        }

        var elapsed = Stopwatch.GetElapsedTime(began);
        return ((Environment.CpuUsage.TotalTime - used) / elapsed, (JitInfo.GetCompilationTime() - compiled) / elapsed);
    }
}
