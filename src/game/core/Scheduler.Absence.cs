using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.UI;

namespace Velmoria.Core;

// Leaving the game, coming back to it and closing it.
public sealed partial class Scheduler
{
    private const float UploadSpacing = 4;
    private const float LongestWaitAtQuit = 5;

    /// <summary>Seconds away from the game after which a running duel is forfeit.</summary>
    private const double DuelAbsenceLimit = 9.75;

    private double? timeLostFocus;
    private double lastTimeRelogged = Time.Real;
    private float lastTimeUpdated;
    private bool legalFocusLoss;

    /// <summary>An on-screen keyboard or an advert has just taken the focus; the player has not gone anywhere.</summary>
    private static bool FocusWentToInput => Time.Now - FocusInputField.lastTimeFocused < 1;

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
        {
            Leave();
        }
        else if (timeLostFocus is { } since)
        {
            timeLostFocus = null;

            // The machine's clock may have been set back meanwhile, which must not hold up the timed update.
            var away = Math.Max(Time.Real - since, 0);
            CatchUp(away);
            Reconnect(away);

            // The time away is the machine's clock's word, and a clock set on or back while the game ran looks like a sleep too:
            // the service's own clock has the last word.
            BCWrapper.SetServerTime();
        }
    }

    // The usual spacing of uploads and device copies would lose the last changes, so neither applies here.
    protected override void OnAppQuit()
    {
        if (Variables.successfulLoad)
        {
            Cache.UpdateAll();
            SaveLoad.lastTimeSaved = float.MinValue;
            Wrapper.UpdateModifiedData(force: true);
            Stage.DelayQuit(() => BCWrapper.bc?.IsSending == true, LongestWaitAtQuit);

            // The game is closing, so the frame may wait for the disk.
            DeviceWrites.Finish(TimeSpan.FromSeconds(LongestWaitAtQuit));
        }
    }

    private void Leave()
    {
        timeLostFocus = Time.Real;
        if (FocusWentToInput)
        {
            return;
        }

        if (PVP.Match.pvpState == PVP.PVPData.PVPState.IN_QUEUE)
        {
            Wrapper.PVP_SetPvPState("");
        }

        legalFocusLoss = true;
        lastTimeRelogged = Time.Real;
        if (Time.Now - lastTimeUpdated > UploadSpacing)
        {
            lastTimeUpdated = Time.Now;
            Wrapper.UpdateModifiedData();
            BCWrapper.bc?.Pump();
        }
    }

    private void CatchUp(double away)
    {
        // A duel that was decided meanwhile is over for both, and nothing is given up.
        if (away >= DuelAbsenceLimit && PVP.Match.pvpState == PVP.PVPData.PVPState.IN_MATCH && PVP.Armory.instance is { IsMatchOpen: true })
        {
            UIPopup.ShowKey("PVP_FORFITAFK");
            PVP.Armory.Forfit();
        }

        questTimer += (float)away;
        AdvanceAdTimer((float)away);
        Variables.timeOnServer += away * 1000;
    }

    private void Reconnect(double away)
    {
        // A keyboard or an advert gives the focus back within moments. An absence long enough to need a new sign-in is the
        // player's, even one that began just after a tap on a text field: skipping it would leave the session to lapse.
        if (FocusWentToInput && away < RELOG_LIMIT)
        {
            return;
        }

        var gap = Time.Real - lastTimeRelogged;
        if (!legalFocusLoss && gap < RELOG_LIMIT)
        {
            BCWrapper.InsureRTTIsOn();
            return;
        }

        legalFocusLoss = false;
        lastTimeRelogged = Time.Real;
        Cache.UpdateAll();
        if (gap >= RELOG_LIMIT)
        {
            Wrapper.Relog(null, null);
            UpdateComebackNotification();
        }
    }
}
