using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>The game's one window, and the surface it is drawn on.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Velmoria";
    private const int IconSide = 256;

    // The longest that frames with pictures still to come are held back before one is shown as it is.
    private static readonly TimeSpan longestHold = TimeSpan.FromSeconds(2);

    private readonly IWindowSurface surface;
    private readonly Repainter repainter = new();
    private readonly RedrawCheck? check;
    private long? heldSince;

    /// <param name="folder">Where a check of the painting leaves its pictures.</param>
    public GameWindow(string folder)
    {
        check = RedrawCheck.FromEnvironment(folder);
        StartVideo();
        StartTimeline.Mark("video");
        surface = OpenDrawn(Create, out var handle);
        Handle = handle;
        StartTimeline.Mark("drawing surface");
        SDL_SetWindowMinimumSize(Handle, WindowSize.Least.Width, WindowSize.Least.Height);
        SDL_ShowWindow(Handle);
        FollowSize();
    }

    /// <summary>Makes a window with the flags of how it is to be drawn.</summary>
    internal delegate SDL_Window* WindowMaker(SDL_WindowFlags drawing);

    public SDL_Window* Handle { get; }

    /// <summary>The pixels painted since the window opened, which may be far fewer than the frames painted times the window's size.</summary>
    public long PixelsPainted { get; private set; }

    /// <summary>The screen still shows an earlier frame than the latest, whose pictures are still being made.</summary>
    public bool IsHoldingAFrame => heldSince is not null;

    /// <summary>
    /// The screen shows a frame with a picture missing: one shown after the longest hold, or one that left out a figure whose pictures
    /// are still to come, until a whole frame is shown over it.
    /// </summary>
    public bool ShowsAPictureMissing { get; private set; }

    /// <summary>The latest <see cref="Draw"/> showed no change but scenery in motion, and held back no frame.</summary>
    public bool ShowedOnlyScenery => repainter.OnlySceneryMoved && heldSince is null;

    /// <inheritdoc cref="Repainter.SceneryPace"/>
    public float SceneryPace => repainter.SceneryPace;

    /// <summary>Pixels to each of the units in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    // Without a display SDL falls back to drivers that show nothing.
    private static bool HasDisplay => SDL_GetCurrentVideoDriver() is not (null or "offscreen" or "dummy");

    public void FollowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Viewport.Resize(width, height);
        if (!Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) && SDL_GetWindowSize(Handle, &width, &height))
        {
            WindowSize.Remember(new SKSizeI(width, height));
        }
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(Handle, !Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>
    /// Shows the title's ground and crest while the first scene is still being built. The scene's first frame is painted whole, and
    /// held back as any frame whose pictures are still to come.
    /// </summary>
    public void ShowCurtain(Sprite? crest)
    {
        if (surface.Begin(new SKSizeI((int)Viewport.Size.X, (int)Viewport.Size.Y), out _) is not { } picture)
        {
            return;
        }

        Curtain.Draw(picture.Canvas, Viewport.Size, crest);
        surface.Present([new Rect(Vector2.Zero, Viewport.Size)]);
    }

    /// <summary>
    /// Paints what changed and shows it once it is whole, or after two seconds of held frames, so that a long wait never freezes the
    /// window. False when nothing was shown.
    /// </summary>
    public bool Draw()
    {
        var held = heldSince is not null;

        // The pictures that the held frame lacked are still being made on other threads: painting it again would show no more, and
        // would only take the frame's time. Sharper sizes of pictures it shows already are not waited for. Stage.NeedsDrawing stays set, so the frame after asks again.
        if (held && Repainter.IsAwaitingMissingPictures && Stopwatch.GetElapsedTime(heldSince!.Value) <= longestHold)
        {
            return false;
        }

        if (surface.Begin(new SKSizeI((int)Viewport.Size.X, (int)Viewport.Size.Y), out var age) is not { } picture
            || !repainter.Draw(picture, hurried: true, age, surface.Bands))
        {
            return false;
        }

        PixelsPainted += (long)repainter.Regions.Sum(region => region.Width * region.Height);
        if (Repainter.LeftOutAPicture && Stopwatch.GetElapsedTime(heldSince ??= Stopwatch.GetTimestamp()) <= longestHold)
        {
            return false;
        }

        check?.After(repainter, picture);

        // What the frames held back painted has not been shown either.
        surface.Present(held ? [new Rect(Vector2.Zero, Viewport.Size)] : repainter.Regions);
        heldSince = null;
        ShowsAPictureMissing = Repainter.LeftOutAnything;
        return true;
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    public static void StartVideo()
    {
        SDL_SetAppMetadata(Title, "", "velmoria");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
        {
            // Wayland cannot work without that folder, and asking it prints complaints.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        WindowSystemErrors.Tolerate();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || !HasDisplay)
        {
            throw new StartupException("Velmoria needs a display to open its window on, and found none.");
        }
    }

    /// <summary>
    /// Makes a window and what draws it: OpenGL where a graphics card does the drawing, and else Skia on the processor. Refused
    /// when not even a window can be had.
    /// </summary>
    internal static IWindowSurface OpenDrawn(WindowMaker create, out SDL_Window* window)
    {
        if (GlSurface.MayHaveACard())
        {
            GlSurface.RequestFormat();
            window = create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var refusal = SDL_GetError();
            if (window is not null && GlSurface.TryCreate(window, out refusal) is { } accelerated)
            {
                return accelerated;
            }

            Log.Info($"Drawing without OpenGL: {refusal}");
            SDL_DestroyWindow(window);
        }
        else
        {
            Log.Info("Drawing without OpenGL: no graphics card is to be seen, so it could only run on the processor, which Skia does better alone.");
        }

        window = create(0);
        return window is not null ? new RasterSurface(window) : throw new StartupException($"Velmoria could not open its window: {SDL_GetError()}");
    }

    private static SDL_Window* Create(SDL_WindowFlags drawing)
    {
        const SDL_WindowFlags Always =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect room;
        var limit = SDL_GetDisplayUsableBounds(display, &room) ? new SKSizeI(room.w, room.h) : WindowSize.First;
        var size = WindowSize.Recall(limit, SDL_GetDisplayContentScale(display));
        return SDL_CreateWindow(Title, size.Width, size.Height, Always | drawing);
    }

    private bool Is(SDL_WindowFlags any) => (SDL_GetWindowFlags(Handle) & any) != 0;

    /// <summary>Left until the first frame is drawn, since it rasterises a picture.</summary>
    public void SetIcon()
    {
        if (Sprite.Named("app/icon") is not { } sprite)
        {
            return;
        }

        // Drawn here and not taken from the sprites' cache, whose images may be on the graphics card.
        var (width, height) = (IconSide, Math.Max(1, (int)(sprite.Size.Y * IconSide / sprite.Size.X)));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(IconSide / sprite.Size.X);
        if (sprite.Picture is { } picture)
        {
            surface.Canvas.DrawPicture(picture);
        }

        using var image = surface.Snapshot();
        var icon = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        image.ReadPixels(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
