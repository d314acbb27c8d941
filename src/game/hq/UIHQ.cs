namespace Velmoria.UI;

/// <summary>The headquarters' HUD.</summary>
public sealed partial class UIHQ : Singleton<UIHQ>
{
    public static void UpdateNotifications()
    {
        // TODO: recompute the badges.
    }
}
