namespace Velmoria.Engine;

/// <summary>How a value travels from one keyframe to the next.</summary>
public sealed class Ease(Func<float, float> curve)
{
    /// <summary>Starts and ends gently.</summary>
    public static readonly Ease Smooth = new(t => t * t * (3 - 2 * t));

    public static readonly Ease Linear = new(t => t);

    /// <summary>Starts slowly and arrives fast, like a fall.</summary>
    public static readonly Ease In = new(t => t * t);

    /// <summary>Starts fast and arrives slowly, like a throw upwards.</summary>
    public static readonly Ease Out = new(t => t * (2 - t));

    /// <summary>Shoots a little past the value and settles back.</summary>
    public static readonly Ease Overshoot = new(t => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f));

    /// <summary>Holds the value before and jumps on arrival.</summary>
    public static readonly Ease Step = new(t => t < 1 ? 0 : 1);

    /// <summary>The share of the way covered at a share of the time.</summary>
    public float At(float t) => curve(Maths.Clamp01(t));
}
