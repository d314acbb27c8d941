namespace Velmoria.Engine;

/// <summary>Every running routine, in the order started.</summary>
internal static class Routines
{
    private static readonly List<Routine> all = [];

    public static void Start(Routine routine)
    {
        routine.Step();
        if (!routine.IsDone)
        {
            all.Add(routine);
        }
    }

    public static void Resume(RoutinePhase phase)
    {
        // A routine started during this pass waits for the next one, or one that restarts itself would never let the pass end.
        for (int i = 0, count = all.Count; i < count; i++)
        {
            all[i].Resume(phase);
        }

        all.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset() => all.Clear();
}
