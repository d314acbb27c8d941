namespace Velmoria.Core;

public sealed class Scheduler : Singleton<Scheduler>
{
    public enum NotificationType { QuestComplete, NewAdventurers, ShopItems, NewQuests }

    public Component? noInternet { get; set; }

    public static void LocalNotification(int delay, NotificationType type, int id)
    {
        // TODO: schedule a notification of the device.
    }
}
