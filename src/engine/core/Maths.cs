namespace Velmoria.Engine;

/// <summary>Blends and roundings. Every blend keeps its factor between 0 and 1.</summary>
public static class Maths
{
    public static float Clamp01(float value) => value > 0 ? Math.Min(value, 1) : 0;

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    /// <summary>The nearest whole number; a half goes to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);
}
