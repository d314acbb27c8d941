namespace Velmoria.UI;

/// <summary>The headquarters' HUD.</summary>
public sealed partial class UIHQ : Singleton<UIHQ>
{
    // TODO: ask for a review and announce the new colour when these are set.
    public static bool showPleaseReview;
    public static bool showColorUnlocked;

    public enum State
    {
        None,
        Move,
    }

    public State state { get; set; }

    public static void OnPropSelected()
    {
        // TODO: show the decoration's buttons.
    }

    public static void OnPropDeselected()
    {
        // TODO: hide the decoration's buttons.
    }

    public void ShowLeaveReview()
    {
        // TODO: ask for the review.
    }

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
