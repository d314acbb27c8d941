using Velmoria.Backend.BC;
using Velmoria.Data;
using Velmoria.Quests;
using Velmoria.UI;

namespace Velmoria.Backend;

public static partial class Functions
{
    private const float RenewalToastDelay = 60;

    /// <summary>The device's clock, in milliseconds since 1970.</summary>
    public static double GetTimeStamp() => Clock.UnixMilliseconds;

    /// <summary>All that changes with the passing of time alone. It runs once a minute in the headquarters.</summary>
    public static void TimedUpdate()
    {
        var profile = Players.localPlayer;
        QuestGenerator.DeathRollViableQuests();
        if (IsDue(profile.timeQuestsGenerated, Tools.DELAY_QUESTGENERATION))
        {
            UIQuestGenerator.ActualQuestRefresh();

            // The board is not refilled while the player picks a party; the next update tries again.
            if (!UIQuestLoadout.IsOpen)
            {
                ShowToast("NOTIFICATION_NEWQUESTS_DESC", Color.White, RenewalToastDelay);
            }
        }

        if (IsDue(profile.timeGearGenerated, Tools.DELAY_SHOPGENERATION))
        {
            DataShop.GenerateItems();
            ShowToast("NOTIFICATION_SHOPITEMS_DESC", Color.White, RenewalToastDelay);
        }

        if (IsDue(profile.timeAdventurersGenerated, Tools.DELAY_ADVENTURERGENERATION))
        {
            UIAdventurers.GenerateNewAvailableAdventurers();
            ShowToast("NOTIFICATION_NEWADV_DESC", Color.White, RenewalToastDelay);
            Scheduler.LocalNotification((int)Tools.DELAY_ADVENTURERGENERATION, Scheduler.NotificationType.NewAdventurers, -1);
        }

        QuestGenerator.BringTheDeadBackToLife();
        Wrapper.UpdateIfAboveThreshold();
        UIHQ.UpdateNotifications();

        BCWrapper.InsureRTTIsOn();
    }

    private static bool IsDue(double generatedAt, double delaySeconds) => (Variables.timeOnServer - generatedAt) / 1000 > delaySeconds;
}
