namespace Velmoria.Minigame;

/// <summary>The height of a jump over its time: take-off, apex and landing keys joined by cubic Hermite segments.</summary>
public sealed class JumpCurve
{
    // Turns the tuned emphasis into the steepness of the take-off and landing slopes.
    private const float Emphasis = 10 * 57.29578f * 0.0055f;

    private readonly Key[] keys;

    public JumpCurve(MinigameData data)
    {
        Duration = MathF.Max(data.jumpDuration, 0.01f);
        var (e, h) = (Emphasis * data.jumpApexEmphasis, data.jumpHeight);

        // The slopes follow the tuned duration, the key times the clamped one.
        keys =
        [
            new(0, 0, 0, e * h / (data.jumpApexPoint * data.jumpDuration)),
            new(data.jumpApexPoint * Duration, h, 0, 0),
            new(Duration, 0, -(e * h / ((1 - data.jumpApexPoint) * data.jumpDuration)), 0),
        ];
    }

    public float Duration { get; }

    public float TakeOffSlope => keys[0].Out;

    public float LandingSlope => keys[2].In;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                return Hermite(keys[i - 1], keys[i], time);
            }
        }

        return keys[^1].Value;
    }

    private static float Hermite(Key from, Key to, float time)
    {
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var (s2, s3) = (s * s, s * s * s);
        return ((2 * s3) - (3 * s2) + 1) * from.Value + (s3 - (2 * s2) + s) * span * from.Out
            + ((-2 * s3) + (3 * s2)) * to.Value + (s3 - s2) * span * to.In;
    }

    private readonly record struct Key(float Time, float Value, float In, float Out);
}
