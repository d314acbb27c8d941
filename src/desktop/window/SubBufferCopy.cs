using System.Runtime.InteropServices;

namespace Velmoria.Desktop;

/// <summary>
/// Shows parts of the window's back buffer in the window without a swap, through X's GLX where Mesa offers it. The back buffer then
/// keeps its picture from frame to frame, so that a frame paints there only what changed and shows only that.
/// </summary>
internal sealed partial class SubBufferCopy
{
    private const string Library = "libGL.so.1";
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly nint display;
    private readonly nint drawable;

    private SubBufferCopy(nint display, nint drawable) => (this.display, this.drawable) = (display, drawable);

    /// <summary>Null where the current context is not GLX's, or GLX cannot copy parts.</summary>
    public static SubBufferCopy? TryFind()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        try
        {
            if (GetCurrentContext() == 0 || GetCurrentDisplay() is var display && display == 0)
            {
                return null;
            }

            var extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            return extensions.Split(' ').Contains(Extension) ? new SubBufferCopy(display, GetCurrentDrawable()) : null;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <param name="region">In window pixels, from the top left.</param>
    /// <param name="height">The window's height in pixels, since GLX counts from the bottom.</param>
    public void Show(Rect region, int height) =>
        CopySubBuffer(display, drawable, (int)region.Min.X, height - (int)region.Max.Y, (int)region.Width, (int)region.Height);

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint GetCurrentDisplay();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDrawable")]
    private static partial nint GetCurrentDrawable();

    [LibraryImport(Library, EntryPoint = "glXQueryExtensionsString")]
    private static partial nint QueryExtensionsString(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "glXCopySubBufferMESA")]
    private static partial void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);
}
