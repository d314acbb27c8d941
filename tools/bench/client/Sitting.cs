using System.Diagnostics;
using SDL;
using Velmoria.Desktop;
using Velmoria.HQ;
using Velmoria.Optimization;
using Velmoria.Pilot;
using static SDL.SDL3;

namespace Velmoria.Bench;

/// <summary>
/// One frame's milliseconds, the processor time of the game's thread in it, the milliseconds that collecting garbage held every thread
/// still, and the bytes that thread allocated. Turn is the whole turn of the loop, waits included, and Held tells that the window kept
/// showing an earlier frame, since pictures that this one needs are still being made; Lacking, that the screen shows a frame with a
/// picture missing.
/// </summary>
internal readonly record struct FrameCost(double Logic, double Whole, double Own, double Paused, long Allocated, double Turn, bool Held, bool Lacking);

/// <summary>The real game in its real window, played frame by frame.</summary>
internal sealed class Sitting(MainLoop loop, Sitting.HastyClock clock)
{
    /// <summary>Counted in frames, since lists fill by a row a frame.</summary>
    private const int SettleFrames = 45;

    private const double LongestLoad = 120;

    /// <param name="firstDrawn">Told when the game's first frame is on the screen.</param>
    public static void Play(string folder, Action<Sitting> play, Action? firstDrawn = null)
    {
        var clock = new HastyClock();
        Log.Thrown += (where, exception) => Console.Error.WriteLine($"thrown in {where}: {exception}");
        DesktopGame.Play(new LaunchOptions(folder, Server: null, Developer: false), clock, loop =>
        {
            // Waiting for the display would make every frame look alike.
            SDL_GL_SetSwapInterval(0);
            play(new Sitting(loop, clock));
        }, firstDrawn);
    }

    /// <summary>Frames that changed the picture and were drawn, since the game began.</summary>
    public long FramesDrawn => loop.FramesDrawn;

    /// <summary>Collections that the game ran in calm frames' spare time, since it began.</summary>
    public int QuietCollections => loop.QuietCollections;

    /// <summary>The window's pixels painted since the game began.</summary>
    public long PixelsPainted => loop.PixelsPainted;

    /// <summary>
    /// The bytes that finding what each step taps allocated, between frames, and the collections that ran meanwhile. A player's tap
    /// costs the game nothing of the kind, so this is garbage that the game's frames collect on the bench alone.
    /// </summary>
    public static (long Bytes, int Collections, int Looks) Looking { get; private set; }

    public FrameCost Frame()
    {
        var (before, began, paused) = (GC.GetAllocatedBytesForCurrentThread(), ThreadTime.Milliseconds, GC.GetTotalPauseDuration());
        var turn = Stopwatch.StartNew();
        loop.Turn();
        var (logic, whole) = loop.LastFrame;
        var own = ThreadTime.Milliseconds - began;
        return new FrameCost(logic.TotalMilliseconds, whole.TotalMilliseconds, own, (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - before, turn.Elapsed.TotalMilliseconds, loop.IsHoldingAFrame,
            loop.ShowsAPictureMissing);
    }

    /// <param name="beforeEach">Is told the seconds that have passed.</param>
    public List<FrameCost> Run(double seconds, Action<float>? beforeEach = null)
    {
        var frames = new List<FrameCost>();
        for (var began = Time.Exact; Time.Exact - began < seconds;)
        {
            beforeEach?.Invoke((float)(Time.Exact - began));
            frames.Add(Frame());
        }

        return frames;
    }

    /// <summary>Waits for the village, lets its first moments pass and closes whatever greets the player, so that only the village shows.</summary>
    public void AwaitClearHeadquarters()
    {
        AwaitHeadquarters();
        Run(3);
        ClearView();
    }

    /// <summary>Lets game time pass in frames that each cover this many seconds.</summary>
    public void Hurry(double seconds, double stride) => Run(seconds, _ => clock.Skip(stride));

    public void AwaitHeadquarters()
    {
        while (HQManager.instance is null || Initializer.isShowing)
        {
            Frame();
            if (Time.Exact > LongestLoad)
            {
                throw new TimeoutException($"The game did not get past the scene \"{Scenes.Current.Name}\".");
            }
        }
    }

    /// <summary>Closes whatever is open, including what greets a returning player.</summary>
    public void ClearView()
    {
        for (var closed = 0; closed < 12 && Input.ControlAt(Viewport.Size / 2) is not null; closed++)
        {
            Do(Route.Back);
        }
    }

    /// <summary>Takes a step of the <see cref="Route"/>, and returns the frames until what it opened has settled.</summary>
    public List<FrameCost> Do(string step)
    {
        Begin(step);
        return [.. Enumerable.Range(0, SettleFrames).Select(_ => Frame())];
    }

    /// <summary>Like <see cref="Do"/>, but null when the step names nothing within reach, and then with no frame run.</summary>
    public List<FrameCost>? TryDo(string step)
    {
        try
        {
            return Do(step);
        }
        catch (CommandException missing)
        {
            Console.Error.WriteLine($"{step}: {missing.Message}");
            return null;
        }
    }

    /// <summary>Takes each trip from the open village, and ends there.</summary>
    /// <summary>Begins the line of the game's log that names a step of a trip as it is taken.</summary>
    public const string StepMark = "The bench takes the step ";

    public void TakeTrips(IEnumerable<string[]> trips)
    {
        foreach (var trip in trips)
        {
            ClearView();
            foreach (var step in trip)
            {
                // So that what the game logs can be read beside the step that made it.
                Log.Info($"{StepMark}{step}");

                // The rest of a trip whose step cannot be taken would lead nowhere.
                if (TryDo(step) is null && !Route.WhenShown.Contains(step))
                {
                    break;
                }
            }
        }

        ClearView();
    }

    /// <summary>Sends what a window manager would, since a test display may have none.</summary>
    public unsafe void Minimise()
    {
        var minimised = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED };
        SDL_PushEvent(&minimised);
        Frame();
    }

    private static void Begin(string step)
    {
        if (step == Route.Back)
        {
            Input.KeyDown(Key.Escape, shift: false);
            return;
        }

        var (before, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(0));
        var point = Aim.At(step);
        Looking = (Looking.Bytes + GC.GetAllocatedBytesForCurrentThread() - before, Looking.Collections + GC.CollectionCount(0) - collections,
            Looking.Looks + 1);
        Input.PointerMove(Input.Mouse, point);
        Input.PointerDown(Input.Mouse, point);
        Input.PointerUp(Input.Mouse, point);
    }

    /// <summary>The system's clock, which can also be pushed forward.</summary>
    internal sealed class HastyClock : TimeProvider
    {
        private TimeSpan skipped;

        public void Skip(double seconds) => skipped += TimeSpan.FromSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + skipped;

        public override long GetTimestamp() => base.GetTimestamp() + (long)(skipped.TotalSeconds * TimestampFrequency);
    }
}
