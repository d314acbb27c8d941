using System.Runtime.InteropServices;

namespace Velmoria.Desktop;

/// <summary>
/// Keeps a refused request to the X window system from ending the game. Xlib's own handler exits the process, and a window manager
/// may take a window's frame away while a request about it is on its way, most often as the window closes.
/// </summary>
internal static unsafe class WindowSystemErrors
{
    private const int ErrorCodeOffset = 32;
    private const int RequestCodeOffset = 33;

    /// <summary>Installed before the video starts, so that the handler the video puts in place hands on to this one.</summary>
    public static void Tolerate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler))
        {
            return;
        }

        ((delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint>)setHandler)(&OnError);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, byte* error)
    {
        Log.Warning($"The window system refused a request (error {error[ErrorCodeOffset]}, request {error[RequestCodeOffset]}); playing on.");
        return 0;
    }
}
