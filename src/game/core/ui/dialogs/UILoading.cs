namespace Velmoria.UI;

/// <summary>Holds the player's input while the backend is at work. There is one for loading and one for purchases.</summary>
public sealed class UILoading(bool isPurchasing) : Widget
{
    private const float LingerSeconds = 2;

    // Most answers come at once, and should not make the screen flash.
    private static readonly AnimationState appear = new("appear", new AnimationClip(0.5f).Fade("", (0, 0), (0.25f, 0), (0.5f, 1)));

    private static readonly AnimationState turn = new("turn", new AnimationClip(1.4f, loop: true).Rotate("", (0, 0), (0.8f, 0), (1.4f, -360)));

    public static UILoading? instance { get; private set; }

    public static UILoading? purchasing { get; private set; }

    /// <summary>Hides an overlay two seconds from now.</summary>
    public static void DelayedHide(bool purchase)
    {
        var overlay = purchase ? purchasing : instance;
        overlay?.StartRoutine(overlay.HideLater());
    }

    protected override Node Build() =>
        Kit.Veil(
            Kit.Column(
                Kit.Icon(isPurchasing ? CostLabel.Gems : "icons/ui/clock", 150).With(new Animator(turn)),
                Kit.Text(isPurchasing ? "UI_PURCHASING" : "UI_LOADING", TextStyle.Title).OneLine()).Spaced(24).Hug())
        .Named(isPurchasing ? "Purchasing" : "Loading").With(new Animator(appear));

    protected override void OnCreated()
    {
        (instance, purchasing) = isPurchasing ? (instance, this) : (this, purchasing);
        Node.Active = false;
    }

    protected override void OnDestroyed() => (instance, purchasing) = (instance == this ? null : instance, purchasing == this ? null : purchasing);

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.RealSeconds(LingerSeconds);
        Node.Active = false;
    }
}
