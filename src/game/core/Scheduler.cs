using Velmoria.Backend;
using Velmoria.HQ;
using Velmoria.Localization;
using Velmoria.UI;

namespace Velmoria.Core;

/// <summary>
/// The game's main loop: keeps the server clock running, fires the timed update and times the caravan. The server clock counts on
/// by the frames and by the time away, and is read from the service again whenever the player comes back (see Scheduler.Absence).
/// </summary>
public sealed partial class Scheduler : Singleton<Scheduler>
{
    public const float CHECK_FOR_QUESTS_EVERY = 60;
    public const float AD_EVERY = 300;
    public const float CLEAR_MEMORY_EVERY = 600;
    public const float RELOG_LIMIT = 1140;

    private const float FirstCaravanAfter = 15;
    private const int ReportFingers = 3;
    private const float ReportHoldSeconds = 1;

    private static float lastTimeCleared;

    private float questTimer;
    private float timeFingerPressed;
    private float adTimer = AD_EVERY - FirstCaravanAfter;

    /// <summary>Seconds of game time since the last timed update.</summary>
    public static float sinceTimedUpdate => instance?.questTimer ?? 0;

    /// <summary>Seconds until the caravan may come.</summary>
    public static float adRewardTimeRemaining => AD_EVERY - (instance?.adTimer ?? 0);

    /// <summary>The panel that the backend opens when the connection is lost.</summary>
    public UINoInternet? noInternet { get; init; }

    public static void AdCollected()
    {
        if (instance is not null)
        {
            instance.adTimer = 0;
            HQManager.ToggleCaravan(false);
        }
    }

    /// <summary>Brings the next timed update forward to a second after a countdown of <paramref name="timer"/> seconds ends.</summary>
    public static void MatchTimer(float timer)
    {
        if (instance is not null && timer < CHECK_FOR_QUESTS_EVERY && timer < CHECK_FOR_QUESTS_EVERY - instance.questTimer)
        {
            instance.questTimer = CHECK_FOR_QUESTS_EVERY - 1 - timer;
        }
    }

    /// <summary>Gives back memory that is no longer in use. Call it where a short stall will not be seen.</summary>
    public static void ClearGC()
    {
        if (Time.Now - lastTimeCleared > CLEAR_MEMORY_EVERY)
        {
            lastTimeCleared = Time.Now;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }
    }

    protected override void OnCreated()
    {
        StartRoutine(RateAdventurers());
        StartRoutine(KeepRosterTotals());
        UpdateComebackNotification();
    }

    protected override void OnFrame()
    {
        WatchForTheReportGesture();
        questTimer += Time.Delta;
        AdvanceAdTimer(Time.Delta);

        // Every frame, that of the timed update too: a clock that stood still for one frame a minute fell behind the service's by
        // seconds an hour at the calm frame rates of a quiet screen.
        Variables.timeOnServer += Time.Delta * 1000f;
        if (questTimer > CHECK_FOR_QUESTS_EVERY)
        {
            questTimer = 0;
            Wrapper.LocalTimedUpdate();
        }
    }

    /// <summary>Three fingers held for more than a second open the developer's issue report with a picture of the moment.</summary>
    private void WatchForTheReportGesture()
    {
        if (Debugging.BugReporter.instance?.uiManager is not { } kit)
        {
            return;
        }

        timeFingerPressed = Input.Touches.Count >= ReportFingers ? timeFingerPressed + Time.Delta : 0;
        if (timeFingerPressed > ReportHoldSeconds)
        {
            kit.TakeScreenshotAndOpen();
        }
    }

    private void AdvanceAdTimer(float change)
    {
        if (adTimer < AD_EVERY)
        {
            adTimer += change;
            return;
        }

        adTimer = AD_EVERY;
        if (!HQManager.caravanEnabled && Micro.RewardAds.IsReady)
        {
            BringCaravan();
        }
    }

    private static void BringCaravan()
    {
        HQManager.ToggleCaravan(true);
        if (HQManager.caravanEnabled)
        {
            Notifications.ShowNofitication(LocalizationManager.GetText("AD_CARAVANAPPEARED"), Color.White);
        }
    }
}
