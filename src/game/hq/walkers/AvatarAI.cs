using Velmoria.Animations;
using Velmoria.Art;
using Velmoria.Audio;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.UI;

namespace Velmoria.Characters;

/// <summary>An adventurer's figure in the headquarters: it idles, strolls between buildings, naps, recovers, and answers a tap.</summary>
public sealed partial class AvatarAI : Component
{
    private const float Height = 8;
    private const float WalkingSpeed = 3.5f;
    private const float ArrivalDistance = 1.5f;
    private const float LongestWalk = 180;
    private const float PressSeconds = 0.525f;

    /// <summary>For this long after appearing a figure hardly rests, so that the village is seen moving.</summary>
    private const float EagerSeconds = 10;

    public string guid = "";

    /// <summary>Counts against the spawner's limit.</summary>
    public bool activated;

    private readonly Figure figure;

    /// <summary>Counts the figure's redrawings, so that one drawn a part a frame knows when it was drawn whole meanwhile.</summary>
    private int redraws;
    private readonly WalkAgent agent;
    private Adventurers.Adventurer? adv;
    private float timeEnabled;
    private float timeStateEntered;
    private float randomIdleDuration;
    private bool facesLeft;

    private AvatarAI(Figure figure, WalkAgent agent) => (this.figure, this.agent) = (figure, agent);

    public enum State
    {
        Idle,
        Walking,
        Sleeping,
        Recovering,
        Pressed,
    }

    /// <summary>A hidden figure enters its state when it is shown.</summary>
    public State state
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                LeaveBed();
                EnterState();
            }
        }
    }

    /// <summary>Zero unless walking.</summary>
    public Vector2 destination { get; private set; }

    public Adventurers.Adventurer? adventurer => Players.localPlayer.data.FindAdventurer(guid);

    private float timeInState => Time.Now - timeStateEntered;

    private int Pose => state switch
    {
        State.Walking => FigureState.Walking,
        State.Recovering => FigureState.Recovering,
        State.Pressed => FigureState.Pressed,
        _ => FigureState.Idle,
    };

    /// <summary>A hidden figure that shows nobody yet.</summary>
    public static AvatarAI Create(WalkGrid grid)
    {
        var body = Figure.InWorld(Height);

        // A walker steps into the village once its pictures are made, rather than holding the village's frames back for them.
        body.Require<DrawnWhole>().ComesWhenMade = true;
        var avatar = new AvatarAI(body.Require<Figure>(), new WalkAgent(grid) { Speed = WalkingSpeed });
        var tapArea = new Shape(Layers.Figure, Polygon.Box(Rect.Between(new Vector2(-3.5f, -1), new Vector2(3.5f, Height + 1))));

        // Room for long weapons and tall hats.
        (body.Size, body.Pivot) = (new Vector2(1.5f * Height), new Vector2(0.5f, 0.1f));
        body.Children[0].At(body.Pivot);
        var walker = new Node("Walker", body.With(tapArea, new Flattener()), avatar.snores) { SceneryPace = Village.SceneryPace };
        return walker.Hidden().With(avatar.agent, avatar.depth).Add(avatar);
    }

    public void Redraw()
    {
        redraws++;
        figure.Show(adventurer, FigureState.Idle);
        ShowPose();
    }

    /// <summary>Redraws the hidden figure a part at each step, and gives up once it is redrawn whole meanwhile.</summary>
    public IEnumerable<bool> Redrawing()
    {
        if (adventurer is not { } shown)
        {
            Redraw();
            yield break;
        }

        var mine = ++redraws;
        foreach (var step in figure.Showing(shown, FigureState.Idle))
        {
            yield return step;
            if (redraws != mine)
            {
                yield break;
            }
        }

        ShowPose();
    }

    public void Pressed()
    {
        if (state != State.Pressed)
        {
            RaycastBlocker.StaticBlock();
            SFX.PlayAvatarPressed(AvatarSpawner.instance?.avatars.IndexOf(this) ?? 0);
            RestartRoutine(DoPressed(state));
        }
    }

    protected override void OnShown()
    {
        (adv, timeEnabled) = (adventurer, Time.Now);
        if (Bed is null)
        {
            // Hiding cut short the routine that would have ended a press.
            state = state is State.Pressed or State.Recovering ? State.Idle : state;
            EnterState();
        }
        else
        {
            ResumeInBed();
        }
    }

    protected override void OnHidden() => recoveryPoint?.Active = false;

    protected override void OnDestroyed() => AvatarSpawner.instance?.Forget(this);

    protected override void OnFrame()
    {
        if (adv?.state == Adventurers.State.Dead)
        {
            state = State.Recovering;
        }
        else if (IsStateOver())
        {
            state = state == State.Idle ? State.Walking : State.Idle;
        }
    }

    protected override void OnAfterFrames()
    {
        var stature = adv?.raceScale ?? Vector2.One;
        figure.Node.Scale = Bed is null ? stature * new Vector2(facesLeft ? -1 : 1, 1) : stature * BedScale;
        figure.Node.Rotation = Bed?.Rotation ?? 0;
        FollowBed();
    }

    private bool IsStateOver() => state switch
    {
        State.Idle => timeInState > randomIdleDuration,
        State.Walking => Vector2.Distance(Node.WorldPosition, destination) < ArrivalDistance || timeInState > LongestWalk,
        State.Sleeping => timeInState > SleepSeconds,
        State.Recovering => adv is not null,
        _ => false,
    };

    private void EnterState()
    {
        (destination, timeStateEntered) = (Vector2.Zero, Time.Now);
        agent.Stop();
        StopRoutine(nameof(WalkingSanity));
        if (!IsShown)
        {
            return;
        }

        switch (state)
        {
            case State.Idle when FreeBedNearby() is not null:
                state = State.Sleeping;
                break;
            case State.Idle:
                randomIdleDuration = Time.Now - timeEnabled < EagerSeconds ? 0.2f : Rng.Range(5f, 35f);
                break;
            case State.Walking:
                SetOff();
                break;
            case State.Sleeping:
                StartSleep();
                break;
            case State.Recovering:
                StartRecovery();
                break;
        }

        ShowPose();
    }

    private void ShowPose()
    {
        Node.SceneryPace = state is State.Walking or State.Pressed ? Village.SceneryPace : Village.SwayPace;
        figure.Animation?.SetState(Pose);
        figure.Shadow?.Active = Bed is null;
        DataAvatar.ToggleWeapons(figure.Node, Bed is null);
        figure.Node.GetInChildren<EyeBlink>(includeHidden: true)?.KeepShut(state == State.Sleeping);
        snores.Active = state == State.Sleeping;
    }

    private void SetOff()
    {
        destination = HQBuilding.GetRandomPointOfInterest(agent);
        agent.WalkTo(destination);
        StartRoutine(WalkingSanity());
    }

    /// <summary>Turns the figure the way it goes, and ends a walk that gets nowhere.</summary>
    private IEnumerator<Wait> WalkingSanity()
    {
        while (state == State.Walking)
        {
            var before = Node.WorldPosition;
            yield return Wait.Seconds(0.25f);
            var step = Node.WorldPosition - before;
            if (step == Vector2.Zero)
            {
                state = State.Idle;
            }
            else
            {
                facesLeft = (Math.Abs(step.X) > Math.Abs(step.Y) ? step.X : step.Y) < 0;
            }
        }
    }

    private IEnumerator<Wait> DoPressed(State lastState)
    {
        // One who lies in bed starts, but keeps the bed.
        if (Bed is null)
        {
            state = State.Pressed;
        }

        Node.SceneryPace = Village.SceneryPace;
        figure.Animation?.SetState(FigureState.Pressed);
        yield return Wait.Seconds(PressSeconds);
        state = state == State.Pressed ? lastState : state;
        ShowPose();
    }
}
