using Velmoria.Optimization;

namespace Velmoria.UIFX;

/// <summary>Slides a node from one pose to another each time it is shown. The two poses are nodes that need not be in any scene.</summary>
public sealed class SlideFX(Node target, Node startPos, Node endPos) : Component
{
    private const float Duration = 0.15f;
    private const float Recoil = 0.94f;
    private const float Settled = 0.9825f;

    private static bool isSliding;

    public event Action? onComplete;

    /// <summary>A panel is sliding or opening: heavy work should wait, to keep it smooth.</summary>
    public static bool sliding => isSliding || OpenFX.opening;

    public bool bounce { get; init; } = true;

    /// <summary>Slides a node in to where it now stands, from that far away.</summary>
    public static SlideFX From(Node target, float x, float y)
    {
        return new SlideFX(target, PoseAt(target.Position + new Vector2(x, y)), PoseAt(target.Position));

        Node PoseAt(Vector2 position) =>
            new() { Pivot = target.Pivot, Position = position, Size = target.Size, Rotation = target.Rotation, Scale = target.Scale };
    }

    protected override void OnShown()
    {
        isSliding = true;
        (target.Pivot, target.Position, target.Size) = (startPos.Pivot, startPos.Position, startPos.Size);
        RestartRoutine(Slide(instant: Initializer.isShowing));
    }

    protected override void OnHidden() => isSliding = false;

    private IEnumerator<Wait> Slide(bool instant)
    {
        yield return Wait.Frame;
        foreach (var t in instant ? [0] : Course())
        {
            Pose(t);
            yield return Wait.Frame;
        }

        Pose(1);
        isSliding = false;
        onComplete?.Invoke();
    }

    private IEnumerable<float> Course()
    {
        var t = 0f;
        while (t < 1)
        {
            yield return t += Time.Delta / Duration;
        }

        while (bounce && t > Recoil)
        {
            yield return t -= Time.Delta;
        }

        while (bounce && t < Settled)
        {
            yield return t += Time.Delta / 0.85f;
        }
    }

    private void Pose(float t)
    {
        target.Position = Maths.Lerp(startPos.Position, endPos.Position, t);
        target.Size = Maths.Lerp(startPos.Size, endPos.Size, t);
        target.Rotation = Maths.Lerp(startPos.Rotation, endPos.Rotation, t);
        target.Scale = Maths.Lerp(startPos.Scale, endPos.Scale, t);
    }
}
