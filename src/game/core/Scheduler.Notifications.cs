using Velmoria.Data;
using Velmoria.Localization;

namespace Velmoria.Core;

// The messages that the system shows at a later time.
public sealed partial class Scheduler
{
    private const int FirstQuestId = 10;
    private const int LastQuestId = 17;
    private const int Grace = 10;

    private static readonly (int Id, int Days)[] comebackReminders = [(777, 7), (778, 14)];

    /// <summary>A type's number is its usual notification id, and the number of the player's switch for it.</summary>
    public enum NotificationType
    {
        QuestComplete,
        NewAdventurers,
        ShopItems,
        NewQuests,
    }

    /// <summary>Schedules a notification a little after <paramref name="delay"/> seconds, if the player wants that kind.</summary>
    public static void LocalNotification(int delay, NotificationType type, int id = -1)
    {
        var (profile, seconds, number) = (Players.localPlayer, Math.Max(delay, 0) + Grace, id < 0 ? (int)type : id);
        if (type == NotificationType.QuestComplete && profile.notifications_0)
        {
            Schedule(number, seconds, "NOTIFICATION_QUESTCOMPLETE_NOTETITLE", "NOTIFICATION_QUESTCOMPLETE_DESC");
        }
        else if (type == NotificationType.NewAdventurers && profile.notifications_1)
        {
            Schedule(number, seconds, "NOTIFICATION_NEWAVAILABLE_TITLE", "NOTIFICATION_NEWAVAILABLE_DESC");
        }
    }

    public static void CancelPendingNotifications(NotificationType type)
    {
        for (var id = FirstQuestId; type == NotificationType.QuestComplete && id <= LastQuestId; id++)
        {
            CancelPendingNotification(id);
        }

        CancelPendingNotification((int)type);
    }

    public static void CancelPendingNotification(int id) => Device.Notifications?.Cancel(id);

    /// <summary>Pushes the reminders for a player who stays away out to their full delay again.</summary>
    public static void UpdateComebackNotification()
    {
        foreach (var (id, days) in comebackReminders)
        {
            Schedule(id, TimeSpan.FromDays(days).TotalSeconds, "NOTIFICATION_COMEBACK_TITLE", "NOTIFICATION_COMEBACK_DESC");
        }
    }

    private static void Schedule(int id, double seconds, string titleKey, string textKey) =>
        Device.Notifications?.Schedule(id, seconds, LocalizationManager.GetText(titleKey), LocalizationManager.GetText(textKey));
}
