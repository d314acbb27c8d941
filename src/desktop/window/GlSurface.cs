using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>
/// Draws on the graphics card, through OpenGL. Where the system can show parts of the window's back buffer without a swap, the
/// picture stays there and a frame paints and shows only what changed; elsewhere it is kept on a surface of its own, and copied
/// whole to the back buffer before each swap, since what that buffer holds after a swap is for the system to say.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const long TextureBudget = 512L << 20;
    private const uint GlRenderer = 0x1F01;

    /// <summary>Set to 1, draws through OpenGL even where it runs on the processor, so that its way can be tried on any machine.</summary>
    public const string Variable = "VELMORIA_OPENGL";

    /// <summary>Mesa's renderers that draw on the processor, as they name themselves.</summary>
    private static readonly string[] softwareRenderers = ["llvmpipe", "softpipe", "swrast", "Software Rasterizer"];

    /// <summary>Where Linux shows a graphics card that OpenGL can draw with.</summary>
    private static readonly string[] cardDevices = ["/dev/dri", "/dev/nvidia0", "/dev/dxg"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private readonly SubBufferCopy? parts;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private SKSurface? kept;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        Renderer.Gpu = gpu;
        parts = SubBufferCopy.TryFind();
        Log.Info(parts is null ? "Frames are copied whole to the window." : "Frames paint and show only what changed.");
    }

    /// <summary>OpenGL is wanted on whatever renderer it finds.</summary>
    private static bool AnyRenderer => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>
    /// False where the system plainly has no graphics card to draw with: on Linux, no device of the kernel's direct rendering, of
    /// NVIDIA's driver or of a virtual machine's card. OpenGL could only run on the processor there, and merely opening a window for
    /// it would start that renderer's compiler, whose code then stays in memory.
    /// </summary>
    public static bool MayHaveACard() =>
        !OperatingSystem.IsLinux() || AnyRenderer || cardDevices.Any(device => Directory.Exists(device)
            ? Directory.EnumerateFileSystemEntries(device).Any()
            : File.Exists(device));

    /// <summary>States what the window's framebuffer must offer; to be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>
    /// Null where OpenGL is absent or too old, or has no graphics card to draw with (unless <see cref="Variable"/> asks for it all the
    /// same); <paramref name="refusal"/> then says why.
    /// </summary>
    /// <remarks>
    /// An OpenGL drawn by the processor adds nothing to Skia's own drawing there but its cost: it keeps every texture in the game's
    /// memory all the same, compiles each of Skia's shaders for the processor and keeps what it compiled, some 200 MB in a long
    /// session, and takes a share of every frame to hand the picture on.
    /// </remarks>
    public static GlSurface? TryCreate(SDL_Window* window, out string refusal)
    {
        refusal = "";
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            refusal = SDL_GetError() ?? "";
            return null;
        }

        if (!AnyRenderer && DrawnByTheProcessor() is { } renderer)
        {
            SDL_GL_DestroyContext(context);
            refusal = OnTheProcessor(renderer);
            return null;
        }

        var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            return new GlSurface(window, context, functions, gpu);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        refusal = "Skia cannot draw with this OpenGL.";
        return null;
    }

    public SKSurface? Begin(SKSizeI pixels, out int age)
    {
        var resized = target?.Size != pixels;
        if (resized)
        {
            ReleaseTarget();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        if (parts is not null)
        {
            age = resized ? 0 : 1;
            return surface;
        }

        age = kept is null ? 0 : 1;
        kept ??= SKSurface.Create(gpu, budgeted: false, new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return surface is null ? null : kept;
    }

    public void Present(IReadOnlyList<Rect> regions)
    {
        if (parts is not null && target is not null)
        {
            gpu.Flush();
            foreach (var region in regions)
            {
                parts.Show(region, target.Height);
            }

            return;
        }

        if (surface is not null && kept is not null)
        {
            // Let go of before the next frame draws on the kept surface, which would otherwise copy itself to spare this picture.
            using var picture = kept.Snapshot();
            surface.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
        }

        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        if (Renderer.Gpu == gpu)
        {
            Renderer.Gpu = null;
        }

        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private static string OnTheProcessor(string renderer) => $"OpenGL is drawn by the processor here ({renderer}), which Skia does better alone.";

    /// <summary>The current context's renderer's name when it is one of Mesa's that run on the processor, else null.</summary>
    private static string? DrawnByTheProcessor()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var renderer = getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(GlRenderer));
        return renderer is not null && IsSoftware(renderer) ? renderer : null;
    }

    /// <summary>Whether the renderer that OpenGL names draws on the processor.</summary>
    private static bool IsSoftware(string renderer) =>
        softwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    // GLX answers every name with some address, so Skia would believe that EGL is there and call into nothing.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseTarget()
    {
        kept?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        (kept, surface, target) = (null, null, null);
    }
}
