using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>Draws on the processor and copies the picture to the window, for machines without usable OpenGL.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private readonly SDL_Window* window;
    private SKSurface? surface;
    private SDL_Surface* picture;

    public RasterSurface(SDL_Window* window)
    {
        this.window = window;

        // The first request may make the system's window anew, which must not happen once it shows.
        SDL_GetWindowSurface(window);
    }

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
            }
        }

        return surface;
    }

    public void Present(IReadOnlyList<Rect> regions)
    {
        var screen = SDL_GetWindowSurface(window);
        if (screen is not null && SDL_BlitSurface(picture, null, screen, null))
        {
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        SDL_DestroySurface(picture);
        picture = null;
    }
}
