using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmoria.Desktop;

/// <summary>
/// Runs frames at the game's rate, draws those that changed something, shows scenery in motion at its own calmer pace while nothing
/// else changes, and sleeps while the window is minimised.
/// </summary>
internal sealed unsafe class MainLoop(GameWindow window, SoundDevice sound, DesktopNotifications notifications, FrameTimer timer)
{
    private const int NapMilliseconds = 1000;

    /// <summary>
    /// While nothing changes on screen, frames still come this often, to keep the game's timers and its connection going. While only
    /// scenery moves (smoke, walkers, a figure's idle sway), they come at the scenery's pace, at which it moves a pixel or two between
    /// two pictures. Input, or any other change that goes on from one frame into the next, brings back the full rate in the same frame,
    /// and input ends a calm wait at once; a change alone in its frame, as a countdown's tick, is shown and waits like the scenery.
    /// </summary>
    private const int IdleFrameRate = 15;

    /// <summary>
    /// For this long after a tap or a key the full rate stays, so that what it set going (a panel's pictures arriving from the
    /// painting threads, a figure dressed anew) is shown in the frame it is ready in, not after a wait at the scenery's pace.
    /// </summary>
    private const double LivelyAfterActing = 0.5;

    private readonly InputFeed input = new(window);
    private readonly QuietCollection quiet = new();
    private volatile bool closing;
    private bool touched;

    /// <summary>The latest frame showed a change of more than scenery.</summary>
    private bool changedBefore;

    /// <summary>What the latest frame took, up to the end of its logic and in all.</summary>
    public (TimeSpan Logic, TimeSpan Whole) LastFrame { get; private set; }

    /// <summary>How many frames had a change to show.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>How many collections ran in calm frames' spare time.</summary>
    public int QuietCollections => quiet.Count;

    /// <inheritdoc cref="GameWindow.IsHoldingAFrame"/>
    public bool IsHoldingAFrame => window.IsHoldingAFrame;

    /// <inheritdoc cref="GameWindow.ShowsAPictureMissing"/>
    public bool ShowsAPictureMissing => window.ShowsAPictureMissing;

    /// <inheritdoc cref="GameWindow.PixelsPainted"/>
    public long PixelsPainted => window.PixelsPainted;

    public void Run()
    {
        // Ctrl+C and a system shutdown close the game as its own button does, so that it saves.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInstead);
        timer.Restart();
        while (!Stage.HasQuit)
        {
            Turn();
        }
    }

    /// <summary>Takes what has happened to the window, then runs one frame or naps.</summary>
    public void Turn()
    {
        HandleEvents();
        notifications.DeliverDue();
        if (closing)
        {
            Stage.Quit();
        }

        if (Stage.IsAway && !Stage.IsQuitting)
        {
            SDL_WaitEventTimeout(null, NapMilliseconds);
            timer.Restart();
        }
        else
        {
            RunFrame();
        }
    }

    private void CloseInstead(PosixSignalContext signal) => signal.Cancel = closing = true;

    private void RunFrame()
    {
        Stage.Step(timer.NextFrame());
        input.FollowFocus();
        var logic = timer.SinceLastFrame;
        var (lively, pace, changed) = (touched || Time.Exact - Input.LastActed < LivelyAfterActing, 0f, false);
        touched = false;
        if (Stage.NeedsDrawing && !Stage.IsAway)
        {
            FramesDrawn += window.Draw() ? 1 : 0;
            changed = !window.ShowedOnlyScenery;

            // A change that comes alone, as a countdown's second does, is shown in this frame and needs no frame soon after it; one
            // that goes on into the next frame is motion, which the full rate shows.
            (lively, pace) = (lively || (changed && (changedBefore || window.IsHoldingAFrame)), window.SceneryPace);
        }

        changedBefore = changed;

        LastFrame = (logic, timer.SinceLastFrame);

        // In time that the frame, already on the screen, would spend waiting.
        quiet.AfterFrame(calm: !lively && !window.IsHoldingAFrame);
        WaitForNextFrame(lively ? Time.TargetFrameRate : pace > 0 ? Math.Min(pace, Time.TargetFrameRate) : IdleFrameRate);
    }

    /// <summary>Waits out the rest of a frame at this rate. One slower than the game's own ends at once when the player does something.</summary>
    private void WaitForNextFrame(float rate)
    {
        var length = TimeSpan.FromSeconds(1 / rate);
        var spare = length - timer.SinceLastFrame;
        if (rate < Time.TargetFrameRate && spare.TotalMilliseconds >= 1 && SDL_WaitEventTimeout(null, (int)spare.TotalMilliseconds))
        {
            return;
        }

        spare = length - timer.SinceLastFrame;
        if (spare > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        }
    }

    private void HandleEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            touched = true;
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closing = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    Leave();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    sound.Resume();
                    Stage.Return();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.FollowSize();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    Stage.InvalidatePicture();
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when next.key is { key: SDL_Keycode.SDLK_F11 } && !next.key.repeat:
                    window.ToggleFullScreen();
                    break;
                default:
                    input.Feed(next);
                    break;
            }
        }
    }

    private void Leave()
    {
        Stage.Leave();
        Prefs.Save();
        sound.Pause();
    }
}
