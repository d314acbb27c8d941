namespace Velmoria.Engine;

/// <summary>The one random source. Seeding it replays a whole run.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random source = new(Environment.TickCount ^ Environment.ProcessId);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Replaces the generator, so that a test can dictate the draws.</summary>
    public static void Use(Random generator) => source = generator;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; the minimum when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    /// <summary>A float between the two ends, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
