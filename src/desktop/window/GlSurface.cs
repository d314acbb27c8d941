using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>Draws on the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const long TextureBudget = 512L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface functions;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.gpu = gpu;
        gpu.SetResourceCacheLimit(TextureBudget);
        SDL_GL_SetSwapInterval(1);
        Renderer.Gpu = gpu;
    }

    /// <summary>States what the window's framebuffer must offer; to be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null where OpenGL is absent or too old.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        var functions = GRGlInterface.CreateOpenGl(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            return new GlSurface(window, context, functions, gpu);
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(SKSizeI pixels)
    {
        if (target?.Size != pixels)
        {
            ReleaseTarget();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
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

    // GLX answers every name with some address, so Skia would believe that EGL is there and call into nothing.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
