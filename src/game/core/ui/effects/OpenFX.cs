/*
 * Animates a node's scale and opacity from small and clear to its resting look. DoTheThing, called
 * on showing or by other code, either jumps to the end or starts Open, which feeds Show a progress
 * from 0 to 1. The static flag opening is shared by all instances, and SlideFX reports it as part
 * of its own sliding.
 */
using Velmoria.Optimization;

namespace Velmoria.UIFX;

/// <summary>Pops and fades its node in.</summary>
public sealed class OpenFX : Component
{
    private const float Overshoot = 1.2f;
    private const float QuickSeconds = 0.125f;
    private const float FadeSeconds = 0.15f;

    private Vector2? originalScale;

    public static bool opening { get; private set; }

    public bool fade { get; init; } = true;

    /// <summary>Grows past full size and settles.</summary>
    public bool bounce { get; set; } = true;

    /// <summary>Grows from small; only without <see cref="bounce"/>.</summary>
    public bool scaleIn { get; init; }

    /// <summary>Plays whenever the node is shown.</summary>
    public bool autoStart { get; init; } = true;

    public void DoTheThing()
    {
        // Taken only the first time, so that a replay begun in the middle of a pop does not
        // mistake a passing scale for the resting one.
        originalScale ??= Node.Scale;
        if (Initializer.isShowing || !Node.ActiveInScene)
        {
            Show(1);
        }
        else if (fade || bounce || scaleIn)
        {
            opening = true;
            RestartRoutine(Open());
        }
    }

    protected override void OnShown()
    {
        if (autoStart)
        {
            DoTheThing();
        }
    }

    protected override void OnHidden() => opening = false;

    private IEnumerator<Wait> Open()
    {
        // The 0 put in front draws the first frame at the starting scale and opacity.
        foreach (var t in Tween.Over(fade && !bounce ? FadeSeconds : QuickSeconds).Prepend(0))
        {
            Show(t);
            yield return Wait.Frame;
        }

        opening = false;
    }

    private void Show(float t)
    {
        if ((bounce || scaleIn) && originalScale is { } rest)
        {
            Node.Scale = rest * (t < 1 ? ScaleAt(t) : 1);
        }

        if (fade)
        {
            Node.Opacity = t;
        }
    }

    /// <summary>
    /// With bounce, t = 0 gives 0.75, 0.25 gives 0.975, 0.5 the peak of 1.2, and 0.75 gives 1.1 on
    /// the way back to 1.
    /// </summary>
    private float ScaleAt(float t) =>
        !bounce ? Maths.Lerp(0.1f, 1, t) : t < 0.5f ? Maths.Lerp(0.75f, Overshoot, 2 * t) : Maths.Lerp(Overshoot, 1, 2 * t - 1);
}
