/*
 * Steps an iterator and keeps what it last yielded as the wait to be met. Routines steps it once
 * at the start, then calls Resume in each phase, which goes on to Step only when the wait allows.
 * The routine ends when the iterator runs out, when a step throws, or through Stop.
 */
namespace Velmoria.Engine;

/// <summary>A running iterator that belongs to a component.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private Wait wait;
    private long waitingSinceFrame;
    private double dueAtGameTime;
    private double dueAtRealTime;

    internal Routine(Component owner, string name, IEnumerator<Wait> steps) => (this.owner, Name, this.steps) = (owner, name, steps);

    public string Name { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>"Fill" from the source text "list.Fill(rows)".</summary>
    internal static string NameFrom(string expression)
    {
        var call = expression.IndexOf('(') is var open and >= 0 ? expression[..open] : expression;
        return call[(call.LastIndexOf('.') + 1)..];
    }

    /// <summary>Takes the next step if the routine is waiting for this phase and its wait is over.</summary>
    internal void Resume(RoutinePhase phase)
    {
        if (!IsDone && wait.Phase == phase && !Stage.IsHeld(owner) && (phase != RoutinePhase.Frame || TimeIsUp()))
        {
            Step();
        }
    }

    internal void Step()
    {
        try
        {
            // A false condition leaves the wait as it stands, to be tested at the next resume; one
            // that throws ends the routine like a failing step.
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            wait = steps.Current;
            waitingSinceFrame = Time.Frame;
            dueAtGameTime = Time.Exact + wait.GameSeconds;
            dueAtRealTime = wait.RealTimeSeconds > 0 ? Time.Real + wait.RealTimeSeconds : 0;
        }
        catch (Exception exception)
        {
            Stop();
            owner.Report(exception);
        }
    }

    /// <summary>
    /// Even a wait of zero lasts until a later frame. Half a second asked for at game time 10 is
    /// due at 10.5.
    /// </summary>
    private bool TimeIsUp() =>
        Time.Frame > waitingSinceFrame && Time.Exact >= dueAtGameTime && (dueAtRealTime == 0 || Time.Real >= dueAtRealTime);
}
