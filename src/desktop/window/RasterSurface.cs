using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>
/// Draws on the processor and copies what changed to the window, for machines whose OpenGL is absent or drawn by the processor too.
/// The picture is kept from frame to frame, so a frame paints only what changed.
/// </summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SDL_Surface* picture;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            // SDL would otherwise show the picture through an OpenGL texture of its own, and so start the OpenGL that was not wanted.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        // The first request may make the system's window anew, which must not happen once it shows.
        SDL_GetWindowSurface(window);
    }

    /// <summary>The picture's rows, painted on several threads where a frame paints much of the window.</summary>
    public Bands? Bands { get; private set; }

    public SKSurface? Begin(SKSizeI pixels, out int age)
    {
        var fresh = picture is null || picture->w != pixels.Width || picture->h != pixels.Height;
        age = fresh ? 0 : 1;
        if (fresh)
        {
            Dispose();
            picture = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (picture is not null)
            {
                var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
                surface = SKSurface.Create(format, picture->pixels, picture->pitch);
                Bands = surface is null ? null : Bands.Over(surface);
            }
        }

        return surface;
    }

    /// <summary>Copies the changed regions alone to the window, and shows them.</summary>
    public void Present(IReadOnlyList<Rect> regions)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is null || picture is null)
        {
            return;
        }

        var parts = stackalloc SDL_Rect[regions.Count];
        var count = 0;
        foreach (var region in regions)
        {
            var part = PixelsOf(region, picture->w, picture->h);
            if (part.w > 0 && part.h > 0 && SDL_BlitSurface(picture, &part, screen, &part))
            {
                parts[count++] = part;
            }
        }

        if (count > 0)
        {
            SDL_UpdateWindowSurfaceRects(window, parts, count);
        }
    }

    /// <summary>The whole pixels that a region touches, within the picture.</summary>
    private static SDL_Rect PixelsOf(Rect region, int width, int height)
    {
        var (left, top) = (Math.Max(0, (int)MathF.Floor(region.Min.X)), Math.Max(0, (int)MathF.Floor(region.Min.Y)));
        var (right, bottom) = (Math.Min(width, (int)MathF.Ceiling(region.Max.X)), Math.Min(height, (int)MathF.Ceiling(region.Max.Y)));
        return new SDL_Rect { x = left, y = top, w = right - left, h = bottom - top };
    }

    public void Dispose()
    {
        Bands?.Dispose();
        Bands = null;
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(picture);
        picture = null;
    }
}
