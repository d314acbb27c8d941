using System.Runtime.InteropServices;

namespace Velmoria.Desktop;

/// <summary>
/// Gives the memory that the C library has freed back to the system, once a minute. Pictures are made and let go of on several threads,
/// which leaves freed memory scattered between live blocks in the allocator's arenas; it keeps that for later, so a long session's
/// resident memory would creep upwards with nothing in it.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>Blocks of this many bytes or more get pages of their own: a sprite's, a tile's or a stretched frame's pixels.</summary>
    private const int OwnPages = 128 * 1024;

    // The C library's name for that setting.
    private const int MmapThreshold = -3;

    private static readonly TimeSpan interval = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Keeps each picture's pixels in pages of their own, which go back to the system the moment the picture is let go of. By itself
    /// the C library raises that size each time it frees such a block, up to 32 MB, and then keeps the pixels of pictures made and
    /// let go of inside its arenas, where what they leave free lies scattered between live blocks.
    /// </summary>
    public static void GivePicturesPagesOfTheirOwn()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            mallopt(MmapThreshold, OwnPages);
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own rule.
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
