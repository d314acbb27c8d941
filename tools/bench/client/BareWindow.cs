using System.Diagnostics;
using SDL;
using SkiaSharp;
using Velmoria.Desktop;
using static SDL.SDL3;

namespace Velmoria.Bench;

/// <summary>The floor: an OpenGL window of the game's size with none of the game or the engine in it.</summary>
internal sealed unsafe class BareWindow : IDisposable
{
    private const int Sprites = 300;
    private const int SpriteSide = 90;

    private static readonly SKSizeI size = WindowSize.First;

    private readonly SDL_Window* window;
    private readonly GlSurface surface;

    public BareWindow()
    {
        GameWindow.StartVideo();
        GlSurface.RequestFormat();
        window = SDL_CreateWindow("Floor", size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        surface = GlSurface.TryCreate(window) ?? throw new StartupException("The measurements need OpenGL.");
        SDL_GL_SetSwapInterval(0);
    }

    public void Draw(Action<SKCanvas>? content = null)
    {
        var canvas = surface.Begin(size)!;
        canvas.Clear(SKColors.DarkGreen);
        content?.Invoke(canvas);
        surface.Present();
    }

    /// <summary>The milliseconds of each frame in a loop that draws one cached sprite 300 times.</summary>
    public List<double> TimeSprites(int frames)
    {
        using var sprite = Disc();
        var times = new List<double>();
        for (var frame = 0; frame < frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            Draw(canvas => Scatter(canvas, sprite, frame));
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return times;
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void Scatter(SKCanvas canvas, SKImage sprite, int frame)
    {
        for (var i = 0; i < Sprites; i++)
        {
            canvas.DrawImage(sprite, (i * 97 + frame) % (size.Width - SpriteSide), i * 53 % (size.Height - SpriteSide), SKSamplingOptions.Default);
        }
    }

    private static SKImage Disc()
    {
        using var picture = SKSurface.Create(new SKImageInfo(SpriteSide, SpriteSide, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = SKColors.Goldenrod, IsAntialias = true };
        picture.Canvas.Clear();
        picture.Canvas.DrawCircle(SpriteSide / 2f, SpriteSide / 2f, SpriteSide / 2f, paint);
        return picture.Snapshot();
    }
}
