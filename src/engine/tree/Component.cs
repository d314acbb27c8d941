using System.Runtime.CompilerServices;

namespace Velmoria.Engine;

/// <summary>Behaviour attached to a node. Override the callbacks that matter; none needs to call its base.</summary>
public abstract class Component
{
    private Node? node;
    private bool created;
    private bool destroyed;
    private bool owesHidden;
    private List<Routine>? routines;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsShown { get; private set; }

    public bool IsAlive => !destroyed;

    internal bool IsStarted { get; private set; }

    internal bool IsScheduled { get; set; }

    private bool ShouldShow => Enabled && !destroyed && node is { ActiveInScene: true };

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>
    /// Runs a routine to its first wait and from then on as its waits end. It is named after the method called in the argument.
    /// Nothing happens while the node is hidden.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        var routine = new Routine(this, Routine.NameFrom(name), steps);
        if (destroyed || node is not { ActiveInScene: true })
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static running => running.IsDone);
        routines.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops the running routines of the same name, then starts this one.</summary>
    public Routine RestartRoutine(IEnumerator<Wait> steps, [CallerArgumentExpression(nameof(steps))] string name = "")
    {
        StopRoutine(Routine.NameFrom(name));
        return StartRoutine(steps, name);
    }

    public void StopRoutine(string name)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
            {
                routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            routines[i].Stop();
        }
    }

    /// <summary>Called once, when the node first becomes active in the scene.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Called at every activation or enabling.</summary>
    protected virtual void OnShown() { }

    /// <summary>Called once, before the component's first frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Called each frame after every <see cref="OnFrame"/> and routine.</summary>
    protected virtual void OnAfterFrames() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    /// <summary>The player left the app (false) or came back (true).</summary>
    protected virtual void OnAppFocus(bool focused) { }

    /// <summary>The window is closing. Call <see cref="Stage.DelayQuit"/> here to be given more frames.</summary>
    protected virtual void OnAppQuit() { }

    /// <summary>Lets the engine's own base classes act on a callback before their subclass does.</summary>
    private protected virtual void Before(Callback callback) { }

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{GetType().Name} is on {node.Path} already.");

    /// <summary>Fires whichever of created, shown and hidden is due. Any of them may change what is due next.</summary>
    internal void Sync()
    {
        if (!created && !destroyed && node is { ActiveInScene: true })
        {
            created = true;
            Call(Callback.Created);
        }

        // Another component's handler may have brought the node back already. This one's routines have ended all the same.
        if (owesHidden)
        {
            SetShown(false);
        }

        if (ShouldShow != IsShown)
        {
            SetShown(!IsShown);
        }
    }

    /// <summary>The node has just become inactive; <see cref="Sync"/> follows.</summary>
    internal void Interrupt()
    {
        StopAllRoutines();
        owesHidden = IsShown;
    }

    internal void Start()
    {
        IsStarted = true;
        Call(Callback.Started);
    }

    internal void DestroyNow()
    {
        if (destroyed)
        {
            return;
        }

        destroyed = true;
        StopAllRoutines();
        Sync();
        if (created)
        {
            Call(Callback.Destroyed);
        }

        node?.Forget(this);
    }

    internal void Call(Callback callback)
    {
        try
        {
            Before(callback);
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }

    internal void Report(Exception exception) => Log.Exception($"{node?.Path} ({GetType().Name})", exception);

    private void SetShown(bool shown)
    {
        (IsShown, owesHidden) = (shown, false);
        if (shown)
        {
            Stage.Schedule(this);
        }

        Node.LookChanged();
        Stage.InvalidateLayout();
        Call(shown ? Callback.Shown : Callback.Hidden);
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.Created:
                OnCreated();
                break;
            case Callback.Shown:
                OnShown();
                break;
            case Callback.Started:
                OnStarted();
                break;
            case Callback.PhysicsStep:
                OnPhysicsStep();
                break;
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.AfterFrames:
                OnAfterFrames();
                break;
            case Callback.Hidden:
                OnHidden();
                break;
            case Callback.Destroyed:
                OnDestroyed();
                break;
            case Callback.FocusLost or Callback.FocusRegained:
                OnAppFocus(callback == Callback.FocusRegained);
                break;
            case Callback.Quit:
                OnAppQuit();
                break;
        }
    }
}
