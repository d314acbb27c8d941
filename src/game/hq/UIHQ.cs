namespace Velmoria.UI;

/// <summary>The headquarters' HUD.</summary>
public sealed partial class UIHQ : Singleton<UIHQ>
{
    // TODO: ask for a review and announce the new colour when these are set.
    public static bool showPleaseReview;
    public static bool showColorUnlocked;

    public static void UpdateNotifications()
    {
        // TODO: recompute the badges.
    }

    public static void CancelMoveMode()
    {
        // TODO: put down whatever is being moved.
    }

    public void ResetAll_ShowConfirmation1()
    {
        // TODO: ask twice, then start the player afresh.
    }
}
