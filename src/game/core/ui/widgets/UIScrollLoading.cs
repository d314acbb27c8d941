/*
 * Animates a scroll that first unrolls and then grows while a veil darkens behind it, with loading
 * true as long as this runs. ShowScroll moves the node next to its cause, activates it and
 * restarts the routine, so a second call begins the animation afresh.
 */
namespace Velmoria.UI;

/// <summary>The scroll that unrolls while a panel kept in a scene of its own is fetched.</summary>
public sealed class UIScrollLoading : Screen<UIScrollLoading>
{
    private const float FastDuration = 0.15f;
    private const float SlowDuration = 0.5f;
    private const float FinalScale = 1.375f;

    private static readonly Vector2 closedSize = new(150, 520);
    private static readonly Vector2 openSize = new(820, 520);

    private readonly Plate background = new(Color.Clear);
    private readonly Node scroll = Kit.Frame("shell/scroll");

    public static bool loading { get; private set; }

    /// <summary>Plays the animation behind <paramref name="cause"/>.</summary>
    public static void ShowScroll(bool quickLoad, Node cause)
    {
        if (instance is not null)
        {
            // The parent comes first, since the sibling index set next counts among the cause's
            // siblings.
            instance.Node.SetParent(cause.Parent, keepWorldPlacement: false);
            instance.Node.SiblingIndex = cause.SiblingIndex - 1;
            instance.Node.Active = true;
            instance.RestartRoutine(instance.ShowScrollIE(quickLoad ? FastDuration : SlowDuration));
        }
    }

    protected override Node Build() => new Node("Loading Scroll", scroll).Fill().With(background);

    protected override void OnCreated() => Node.Active = false;

    /// <summary>
    /// Covers a node hidden before the routine reaches its last line.
    /// </summary>
    protected override void OnHidden() => loading = false;

    private IEnumerator<Wait> ShowScrollIE(float seconds)
    {
        (loading, scroll.Scale, background.Color) = (true, Vector2.One, Color.Clear);
        foreach (var t in Tween.Over(seconds))
        {
            scroll.Size = Maths.Lerp(closedSize, openSize, t);
            yield return Wait.Frame;
        }

        // Growing takes 0.375 of the unrolling time: 0.1875 seconds after the slow 0.5.
        foreach (var t in Tween.Over(seconds * (FinalScale - 1)))
        {
            scroll.Scale = new Vector2(Maths.Lerp(1, FinalScale, t));
            // The scale's excess over 1 serves as the alpha, which so rises from 0 to 0.375.
            background.Color = Theme.Veil.WithAlpha(scroll.Scale.X - 1);
            yield return Wait.Frame;
        }

        loading = false;
    }
}
