namespace Velmoria.UI;

public static class Notifications
{
    public static void ShowNofitication(string message, Color color, float delay = 0)
    {
        // TODO: queue a banner.
    }
}
