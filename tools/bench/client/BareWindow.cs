using System.Diagnostics;
using SDL;
using SkiaSharp;
using Velmoria.Desktop;
using static SDL.SDL3;

namespace Velmoria.Bench;

/// <summary>The floor: a window of the game's size, drawn as the game's is, with none of the game or the engine in it.</summary>
internal sealed unsafe class BareWindow : IDisposable
{
    /// <summary>About as many different pictures as the veteran's village shows at once.</summary>
    public const int Sprites = 440;

    private const int SmallestSide = 40;
    private const int LargestSide = 140;

    private static readonly SKSizeI size = WindowSize.First;

    private readonly SDL_Window* window;
    private readonly IWindowSurface surface;

    public BareWindow()
    {
        GameWindow.StartVideo();
        surface = GameWindow.OpenDrawn(drawing => SDL_CreateWindow("Floor", size.Width, size.Height, drawing), out window);
        SDL_GL_SetSwapInterval(0);
    }

    /// <summary>
    /// Paints the whole window as the game paints a large region: on the processor, recorded on this thread and played back in bands
    /// on <see cref="Bands.Count"/> threads.
    /// </summary>
    public void Draw(Action<SKCanvas>? content = null)
    {
        var picture = surface.Begin(size, out _)!;
        if (surface.Bands is { } bands)
        {
            using var recorder = new SKPictureRecorder();
            Paint(recorder.BeginRecording(SKRect.Create(size)), content);
            using var recorded = recorder.EndRecording();
            bands.Play(recorded, SKRectI.Create(size));
        }
        else
        {
            Paint(picture.Canvas, content);
        }

        surface.Present([new Rect(Vector2.Zero, new Vector2(size.Width, size.Height))]);
    }

    /// <summary>The frames of a bare window of its own, opened and closed for the measure: the floor that a section's frames stand beside.</summary>
    public static List<double> Floor(int frames)
    {
        using var bare = new BareWindow();
        return bare.TimeSprites(frames);
    }

    /// <summary>
    /// The milliseconds of each frame in a loop that draws as many different sprites as the village, each a picture of its own in
    /// memory and sampled as the game samples its sprites, so that the renderer can neither batch them into one texture nor skip smoothing.
    /// </summary>
    public List<double> TimeSprites(int frames)
    {
        var sprites = Enumerable.Range(0, Sprites).Select(Disc).ToList();

        // The village's pictures are on the card before it is measured; so are these.
        Draw(canvas => Scatter(canvas, sprites, 0));
        var times = new List<double>();
        for (var frame = 0; frame < frames; frame++)
        {
            var began = Stopwatch.GetTimestamp();
            Draw(canvas => Scatter(canvas, sprites, frame));
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        sprites.ForEach(sprite => sprite.Dispose());
        return times;
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void Paint(SKCanvas canvas, Action<SKCanvas>? content)
    {
        canvas.Clear(SKColors.DarkGreen);
        content?.Invoke(canvas);
    }

    /// <summary>Moves each sprite a little every frame, between whole pixels, as a pan of the village does.</summary>
    private static void Scatter(SKCanvas canvas, List<SKImage> sprites, int frame)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            var x = (i * 97 + frame * 1.3f) % (size.Width - sprite.Width);
            var y = i * 53 % (size.Height - sprite.Height);
            canvas.DrawImage(sprite, SKRect.Create(x, y, sprite.Width, sprite.Height), Renderer.Smooth);
        }
    }

    /// <summary>A disc of its own size and colour, so that no two sprites are the same picture.</summary>
    private static SKImage Disc(int index)
    {
        var side = SmallestSide + index * 37 % (LargestSide - SmallestSide);
        using var picture = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var paint = new SKPaint { Color = new SKColor((byte)(index * 67), (byte)(index * 29), (byte)(index * 13)), IsAntialias = true };
        picture.Canvas.Clear();
        picture.Canvas.DrawCircle(side / 2f, side / 2f, side / 2f, paint);
        return picture.Snapshot();
    }
}
