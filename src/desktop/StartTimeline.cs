using System.Diagnostics;
using System.Runtime;

namespace Velmoria.Desktop;

/// <summary>
/// The moments of a start, from the process's own beginning to its first picture on the screen, with the compiling and the assemblies
/// that each took. They are written to the log as one line once that picture is shown, so that a slow start can be read off any
/// player's log.
/// </summary>
internal static class StartTimeline
{
    private static readonly Lock guard = new();
    private static readonly List<Moment> moments = [];
    private static readonly long origin = Stopwatch.GetTimestamp();
    private static readonly TimeSpan ageAtOrigin = ProcessAge();

    /// <summary>Notes that this step of the start is done; any thread may.</summary>
    public static void Mark(string step)
    {
        var moment = new Moment(step, ageAtOrigin + Stopwatch.GetElapsedTime(origin), JitInfo.GetCompilationTime(), AppDomain.CurrentDomain.GetAssemblies().Length);
        lock (guard)
        {
            moments.Add(moment);
        }
    }

    /// <summary>Writes what was noted since the last time and forgets it.</summary>
    public static void Write(string headline)
    {
        lock (guard)
        {
            if (moments.Count > 0)
            {
                Log.Info($"{headline}: {Describe(moments)}");
                moments.Clear();
            }
        }
    }

    /// <summary>Each step at the milliseconds since the process began, with the compiling it has taken so far: "window 161 ms (jit 40)".</summary>
    public static string Describe(IEnumerable<Moment> steps) =>
        string.Join(", ", steps.OrderBy(step => step.At).Select(step =>
            $"{step.Step} {step.At.TotalMilliseconds:0} ms (jit {step.Compiling.TotalMilliseconds:0}, {step.Assemblies} assemblies)"));

    /// <summary>How long ago the system says the process began, which counts the runtime's own start before any of our code ran.</summary>
    private static TimeSpan ProcessAge()
    {
        try
        {
            return TimeProvider.System.GetUtcNow() - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        }
        catch (Exception unknown) when (unknown is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return TimeSpan.Zero;
        }
    }

    internal readonly record struct Moment(string Step, TimeSpan At, TimeSpan Compiling, int Assemblies);
}
