using Velmoria.Audio;

namespace Velmoria.UIFX;

/// <summary>Answers a press of the button on its node with a squash and a click.</summary>
public sealed class ClickFX : Component
{
    private const float Duration = 0.085f;
    private const float SquashedScale = 0.75f;

    private Vector2? originalScale;

    /// <summary>What is squashed, when that is not the button's own node.</summary>
    public Node? target { get; set; }

    public bool noSFX { get; set; }

    /// <summary>Off for rows and cards, which are too large to squash well.</summary>
    public bool squashes { get; set; } = true;

    private Node Target => target ?? Node;

    public void PlayFX()
    {
        if (!Node.ActiveInScene)
        {
            return;
        }

        if (!noSFX && Node.Get<PlaySFX>() is null)
        {
            SFX.PlaySFX("Select");
        }

        if (squashes)
        {
            RestartRoutine(Squash(originalScale ??= Target.Scale));
        }
    }

    protected override void OnCreated() => Node.Get<Button>()?.Pressed += PlayFX;

    protected override void OnHidden() => Target.Scale = originalScale ?? Target.Scale;

    private IEnumerator<Wait> Squash(Vector2 rest)
    {
        foreach (var t in Tween.Over(Duration))
        {
            Target.Scale = rest * Maths.Lerp(SquashedScale, 1, Math.Abs(2 * t - 1));
            yield return Wait.Frame;
        }
    }
}
