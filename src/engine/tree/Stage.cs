using System.Collections.Concurrent;
using System.Reflection;

namespace Velmoria.Engine;

/// <summary>The frame loop. A host calls <see cref="Step"/> for each frame and tells it when the player leaves, returns or quits.</summary>
public static class Stage
{
    // After a long stall game time catches up in full, but replaying every missed physics step would only stall again.
    private const int MostPhysicsStepsPerFrame = 10;

    private static readonly Dictionary<Type, bool> runsEachFrame = [];
    private static readonly List<Component> running = [];
    private static readonly List<Component> starting = [];
    private static readonly Queue<object> doomed = [];
    private static readonly ConcurrentQueue<Action> posted = [];
    private static readonly List<(Func<bool> IsBusy, double Until)> quitDelays = [];
    private static float physicsDebt;
    private static bool layoutIsStale = true;

    /// <summary>The game time at which a change already made is due to be shown, as a figure's pose held back until its renewal.</summary>
    private static double pictureDue = double.PositiveInfinity;

    public static bool IsAway { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Quitting, and nobody needs another frame: the host may end the process.</summary>
    public static bool HasQuit => IsQuitting && quitDelays.TrueForAll(delay => Time.Real >= delay.Until || !delay.IsBusy());

    /// <summary>
    /// While true, the components on the scenery of the world (<see cref="Node.SceneryPace"/>) (not those on a canvas) get no frame callbacks and
    /// their routines wait, so that the scenery holds still behind a window over it. Game time goes on.
    /// </summary>
    public static bool HoldsScenery { get; set; }

    /// <summary>Something visible has changed since the last picture was drawn.</summary>
    public static bool NeedsDrawing { get; internal set; } = true;

    /// <summary>
    /// Counts the changes that only a picture drawn anew in full shows, such as a sprite standing in at a nearby size for one that is
    /// still to be rasterised. Other changes are found by comparing the nodes with those last drawn.
    /// </summary>
    internal static int WholePictureChanges { get; private set; }

    /// <summary>Adds a top-level node to the current scene.</summary>
    public static Node Add(Node root) => Scenes.Current.Add(root);

    /// <summary>Runs an action at the start of the next frame. The only member that other threads may call.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        AskForDuePicture();
        RunPosted();
        Scenes.ServeRequests();
        StartNewcomers();
        RunPhysics(seconds);
        Input.Dispatch();
        StartNewcomers();
        CallRunning(Callback.Frame);
        Routines.Resume(RoutinePhase.Frame);
        StartNewcomers();
        CallRunning(Callback.AfterFrames);
        Routines.Resume(RoutinePhase.EndOfFrame);
        DestroyDoomed();
        DropHidden();
    }

    /// <summary>Settles every row, column, grid and fitted size. Drawing and hit tests do so; call it before reading a size just changed.</summary>
    public static void UpdateLayout()
    {
        if (layoutIsStale)
        {
            LayoutPass.Run();
            layoutIsStale = false;
        }
    }

    /// <summary>Has the whole picture drawn anew.</summary>
    public static void InvalidatePicture()
    {
        NeedsDrawing = true;
        WholePictureChanges++;
    }

    public static void InvalidateLayout() => layoutIsStale = NeedsDrawing = true;

    /// <summary>Asks for a frame to be drawn, in which what changed is found by comparing each node with how it was last drawn.</summary>
    internal static void PictureChanged() => NeedsDrawing = true;

    /// <summary>
    /// Asks for a frame at a game time to come, in which a change held back till then is shown: the frames before it would find
    /// nothing to paint.
    /// </summary>
    internal static void PictureChangesAt(double time) => pictureDue = Math.Min(pictureDue, time);

    /// <summary>The window was minimised or the machine slept. The host runs no frames until <see cref="Return"/>.</summary>
    public static void Leave() => SetAway(true);

    public static void Return() => SetAway(false);

    /// <summary>Begins to close the game. The host goes on stepping until <see cref="HasQuit"/>.</summary>
    public static void Quit()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Broadcast(Callback.Quit);
        }
    }

    /// <summary>Keeps frames running after <see cref="Quit"/> while some last work is busy, for a limited real time.</summary>
    public static void DelayQuit(Func<bool> isBusy, float atMostSeconds) => quitDelays.Add((isBusy, Time.Real + atMostSeconds));

    /// <summary>Destroys everything and sets the time back to zero.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        Routines.Reset();
        Input.Reset();
        Time.Reset();
        running.Clear();
        starting.Clear();
        doomed.Clear();
        posted.Clear();
        quitDelays.Clear();
        (IsAway, IsQuitting, HoldsScenery, physicsDebt, pictureDue) = (false, false, false, 0, double.PositiveInfinity);
    }

    internal static void DestroyLater(object nodeOrComponent) => doomed.Enqueue(nodeOrComponent);

    internal static void Schedule(Component component)
    {
        if (!component.IsStarted)
        {
            starting.Add(component);
        }

        if (!component.IsScheduled && RunsEachFrame(component.GetType()))
        {
            component.IsScheduled = true;
            running.Add(component);
        }
    }

    // Most components are pictures and labels with nothing to do in a frame, so only those that override a frame callback are listed.
    private static bool RunsEachFrame(Type type)
    {
        if (!runsEachFrame.TryGetValue(type, out var runs))
        {
            runsEachFrame[type] = runs = Overrides(type, "OnFrame") || Overrides(type, "OnAfterFrames") || Overrides(type, "OnPhysicsStep");
        }

        return runs;
    }

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private static void AskForDuePicture()
    {
        if (Time.Exact >= pictureDue)
        {
            (NeedsDrawing, pictureDue) = (true, double.PositiveInfinity);
        }
    }

    private static void RunPosted()
    {
        while (posted.TryDequeue(out var action))
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception("A posted action", exception);
            }
        }
    }

    private static void StartNewcomers()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            if (starting[i] is { IsShown: true, IsStarted: false } component)
            {
                component.Start();
            }
        }

        starting.Clear();
    }

    private static void RunPhysics(float seconds)
    {
        physicsDebt = Math.Min(physicsDebt + seconds, MostPhysicsStepsPerFrame * Time.PhysicsStep);
        for (; physicsDebt >= Time.PhysicsStep; physicsDebt -= Time.PhysicsStep)
        {
            CallRunning(Callback.PhysicsStep);
            Physics.Step();
            Routines.Resume(RoutinePhase.Physics);
        }
    }

    /// <summary>The component waits while the scenery of the world that it belongs to is held.</summary>
    internal static bool IsHeld(Component component)
    {
        if (!HoldsScenery || component.Node.PaceOfScenery == 0)
        {
            return false;
        }

        for (var node = component.Node; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is not null)
            {
                return false;
            }
        }

        return true;
    }

    private static void CallRunning(Callback callback)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i] is { IsShown: true, IsStarted: true } component && !IsHeld(component))
            {
                component.Call(callback);
            }
        }
    }

    private static void DropHidden() => running.RemoveAll(static component => !(component.IsScheduled = component.IsShown));

    private static void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var next))
        {
            (next as Node)?.DestroyNow();
            (next as Component)?.DestroyNow();
        }
    }

    private static void SetAway(bool away)
    {
        if (IsAway != away)
        {
            IsAway = away;
            Input.ReleaseAll();
            InvalidatePicture();
            Broadcast(away ? Callback.FocusLost : Callback.FocusRegained);
        }
    }

    private static void Broadcast(Callback callback)
    {
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsShown))
        {
            component.Call(callback);
        }
    }
}
