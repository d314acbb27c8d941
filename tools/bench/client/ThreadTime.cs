using System.Runtime.InteropServices;

namespace Velmoria.Bench;

/// <summary>
/// The processor time that the calling thread has used. A busy machine stretches a frame on the wall clock while the thread waits its
/// turn; this shows what the frame itself cost.
/// </summary>
internal static partial class ThreadTime
{
    /// <summary>The system's clock of the calling thread's own time.</summary>
    private const int ThreadClock = 3;

    /// <summary>NaN where the system does not say.</summary>
    public static double Milliseconds =>
        OperatingSystem.IsLinux() && GetClockTime(ThreadClock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : double.NaN;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetClockTime(int clock, out Moment time);

    private struct Moment
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
