namespace Velmoria.Engine;

/// <summary>A value at a moment of a clip, written as a tuple: (seconds, value) or (seconds, x, y), then any ease.</summary>
public readonly record struct Keyframe(float Time, Vector2 Value, Ease Ease)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, new Vector2(key.Value), Ease.Smooth);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, new Vector2(key.Value), key.Ease);

    public static implicit operator Keyframe((float Time, float X, float Y) key) => new(key.Time, new(key.X, key.Y), Ease.Smooth);

    public static implicit operator Keyframe((float Time, float X, float Y, Ease Ease) key) =>
        new(key.Time, new(key.X, key.Y), key.Ease);

    public static implicit operator Keyframe((float Time, bool On) key) =>
        new(key.Time, key.On ? Vector2.One : Vector2.Zero, Ease.Step);

    /// <summary>The value of keys in time order at a moment; before the first and after the last it stands still.</summary>
    internal static Vector2 Sample(Keyframe[] keys, float time)
    {
        if (time < keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                return Vector2.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
            }
        }

        return keys[^1].Value;
    }
}
