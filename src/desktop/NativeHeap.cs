using System.Runtime.InteropServices;

namespace Velmoria.Desktop;

/// <summary>
/// Gives the memory that the C library has freed back to the system, once a minute. Pictures are made and let go of on several threads,
/// which leaves freed memory scattered between live blocks in the allocator's arenas; it keeps that for later, so a long session's
/// resident memory would creep upwards with nothing in it.
/// </summary>
internal static partial class NativeHeap
{
    private static readonly TimeSpan interval = TimeSpan.FromMinutes(1);

    /// <summary>Starts giving back, where the C library can be asked to. Disposing what it returns stops it.</summary>
    public static IDisposable? KeepTrimmed() => OperatingSystem.IsLinux() ? new Timer(_ => Trim(), null, interval, interval) : null;

    /// <summary>Gives back now the whole pages that lie free, at the top of each arena and between its blocks. False when none could be.</summary>
    public static bool Trim()
    {
        try
        {
            return malloc_trim(0) == 1;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it, such as musl, keeps less in the first place.
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
