namespace Velmoria.Engine;

/// <summary>
/// Plays one of its states at a time on the nodes at and below its own. Each time it is shown it starts afresh: with the state
/// played while it was hidden, else the one that its parameters ask for, else the first.
/// </summary>
public sealed class Animator(params IEnumerable<AnimationState> states) : Component
{
    private readonly AnimationState[] states = [.. states];
    private readonly Dictionary<string, float> parameters = [];
    private AnimationState? current;
    private float time;
    private float sinceEntered;
    private int nextEvent;
    private bool holding;

    /// <summary>Counts changes of state, so that a step notices when an event's handler made one.</summary>
    private int entries;

    public event Action<AnimationEvent>? EventRaised;

    public float Speed { get; set; } = 1;

    /// <summary>The name of the state being played or held.</summary>
    public string? State => current?.Name;

    /// <summary>How far the clip has come, from 0 to 1.</summary>
    public float Progress => current is null ? 0 : time / current.Clip.Length;

    /// <summary>A clip that does not loop has reached its end.</summary>
    public bool IsFinished => holding;

    private Pose Pose => field ??= new Pose(Node);

    /// <summary>Starts a state, also the current one, at a fraction of its clip. Events before that point are not raised.</summary>
    public void Play(string state, float progress = 0) =>
        Enter(Array.Find(states, known => known.Name == state) ?? throw new ArgumentException($"There is no state \"{state}\"."), progress);

    public void SetInteger(string parameter, int value)
    {
        if (parameters.TryGetValue(parameter, out var before) && before == value)
        {
            return;
        }

        parameters[parameter] = value;
        foreach (var state in states)
        {
            if (state.When == (parameter, value))
            {
                EnterUnlessRunning(state);
                return;
            }
        }
    }

    public void SetBool(string parameter, bool value) => SetInteger(parameter, value ? 1 : 0);

    public void SetFloat(string parameter, float value) => parameters[parameter] = value;

    public int GetInteger(string parameter) => (int)GetFloat(parameter);

    public bool GetBool(string parameter) => GetFloat(parameter) != 0;

    public float GetFloat(string parameter) => parameters.GetValueOrDefault(parameter);

    protected override void OnShown()
    {
        if ((current ?? Array.Find(states, IsAskedFor) ?? states.FirstOrDefault()) is { } state)
        {
            Enter(state, Progress, blend: false);
        }
    }

    protected override void OnHidden()
    {
        (current, holding) = (null, false);
        entries++;
    }

    protected override void OnFrame()
    {
        if (current is null || (holding && sinceEntered >= current.BlendIn))
        {
            return;
        }

        var rate = current.SpeedParameter is { } parameter ? parameters.GetValueOrDefault(parameter, 1) : 1;
        sinceEntered += Time.Delta;
        Advance(current, Math.Max(Time.Delta * Speed * rate, 0));
    }

    private bool IsAskedFor(AnimationState state) => state.When is var (parameter, value) && GetInteger(parameter) == value;

    private void EnterUnlessRunning(AnimationState state)
    {
        if (!ReferenceEquals(state, current) || holding)
        {
            Enter(state, 0);
        }
    }

    private void Enter(AnimationState state, float progress, bool blend = true)
    {
        (current, holding) = (state, false);
        time = Maths.Clamp01(progress) * state.Clip.Length;
        sinceEntered = blend ? 0 : state.BlendIn;
        entries++;
        nextEvent = 0;
        while (nextEvent < state.Clip.Events.Count && state.Clip.Events[nextEvent].Time < time)
        {
            nextEvent++;
        }

        if (IsShown)
        {
            Pose.Begin(state.Clip);
            ApplyPose(state);
        }
    }

    private void Advance(AnimationState state, float seconds)
    {
        var (clip, entry) = (state.Clip, entries);
        time += seconds;
        while (clip.Loop && time >= clip.Length)
        {
            RaiseDueEvents(clip);
            if (entries != entry)
            {
                return;
            }

            time -= clip.Length;
            nextEvent = 0;
        }

        time = Math.Min(time, clip.Length);
        holding = time == clip.Length;
        ApplyPose(state);
        if (entries == entry)
        {
            RaiseDueEvents(clip);
        }

        if (entries == entry && holding && state.Then is { } next)
        {
            Play(next);
        }
    }

    private void ApplyPose(AnimationState state) => Pose.Apply(ShownTime(state.Clip), sinceEntered < state.BlendIn ? sinceEntered / state.BlendIn : 1);

    /// <summary>
    /// The moment of the clip that the pose shows. Scenery shows its motion in steps of its own pace, and a looping clip in as many
    /// steps as fit in a round, so that it takes the same poses in every round: a flattened figure keeps their pictures.
    /// </summary>
    private float ShownTime(AnimationClip clip)
    {
        if (Node.PaceOfScenery is not (> 0 and var pace) || time >= clip.Length)
        {
            return time;
        }

        var step = clip.Loop ? clip.Length / MathF.Max(1, MathF.Round(clip.Length * pace)) : 1 / pace;
        return MathF.Floor(time / step) * step;
    }

    private void RaiseDueEvents(AnimationClip clip)
    {
        for (var entry = entries; entries == entry && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= time;)
        {
            var due = clip.Events[nextEvent++];
            EventRaised?.Invoke(due);
        }
    }
}
