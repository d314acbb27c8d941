namespace Velmoria.AssetTools.Sound;

/// <summary>Seeded randomness, so that a clip comes out the same every time.</summary>
internal static class Chance
{
    public static double Between(this Random random, double from, double to) => from + (to - from) * random.NextDouble();

    public static double Noise(this Random random) => random.Between(-1, 1);
}
