using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tutorials;

/// <summary>
/// What the game's rules tell the running tutorial of, such as a run in the mine begun or ended. The guide counts each towards its
/// step; without a tutorial running, nothing happens.
/// </summary>
public static class TutorialEvents
{
    public static event Action<StepEvent>? Happened;

    public static void Report(StepEvent what) => Happened?.Invoke(what);
}
