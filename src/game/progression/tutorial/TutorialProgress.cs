using Velmoria.Data;
using static Velmoria.Tutorials.TutorialData;

namespace Velmoria.Tutorials;

/// <summary>
/// How far the first lesson has gone on this device, kept at every step so that a game closed half-way goes on from there, and
/// nothing it grants at its start is granted twice.
/// </summary>
public static class TutorialProgress
{
    private const string StepKey = "tutorialStep", CountKey = "tutorialCount", DoneKey = "tutorialDone";

    /// <summary>The lesson has not begun on this device.</summary>
    public static bool IsNew => !Prefs.Has(StepKey);

    public static bool IsDone => Prefs.GetInt(DoneKey) == 1;

    /// <summary>
    /// Where to begin: the first step for a brand-new ostrel (level 1, nobody hired), the step that was reached for one that left
    /// the lesson half-way, and null when there is no lesson to give.
    /// </summary>
    public static (int Step, int Count)? ResumeStep(Tutorial tutorial)
    {
        if (IsDone)
        {
            return null;
        }

        if (IsNew)
        {
            var profile = Players.localPlayer;
            return profile.level <= 1 && profile.data.adventurers.Count == 0 ? (0, 0) : null;
        }

        var step = Math.Clamp(Prefs.GetInt(StepKey), 0, Math.Max(0, tutorial.steps.Count - 1));

        // The saved game is the truth: a step whose events it no longer shows (a crash can take back a hire that the device had
        // not yet kept) is taken again.
        var unfinished = tutorial.steps.Take(step).ToList().FindIndex(earlier => IsCounted(earlier) && CountFromTheGame(earlier) < earlier.eventCount);
        step = unfinished >= 0 ? unfinished : step;
        while (step > 0 && !tutorial.steps[step].resumable)
        {
            step--;
        }

        var current = tutorial.steps[step];
        return (step, IsCounted(current) ? CountFromTheGame(current) : Prefs.GetInt(CountKey));
    }

    public static void Reached(int step) => Keep(step, 0);

    public static void Counted(int step, int count) => Keep(step, count);

    public static void Finished()
    {
        Prefs.SetInt(DoneKey, 1);
        Prefs.Save();
    }

    /// <summary>A step whose events the saved game itself shows, so that they are counted from it.</summary>
    private static bool IsCounted(Step step) => step.stepEvent is StepEvent.HireAdventurer or StepEvent.QuestDispatched or StepEvent.GearEquipped;

    /// <summary>What the saved game shows of a step's events.</summary>
    private static int CountFromTheGame(Step step) => step.stepEvent switch
    {
        StepEvent.HireAdventurer => step.eventStartCount + Players.localPlayer.data.adventurers.Count,
        StepEvent.QuestDispatched => step.eventStartCount + Players.localPlayer.data.activeQuests.Count,
        StepEvent.GearEquipped => step.eventStartCount + Players.localPlayer.data.gear.Count(item => item.adventurerGUID != ""),
        _ => 0,
    };

    private static void Keep(int step, int count)
    {
        Prefs.SetInt(StepKey, step);
        Prefs.SetInt(CountKey, count);
        Prefs.Save();
    }
}
