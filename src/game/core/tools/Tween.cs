namespace Velmoria;

/// <summary>Progress for routines that change something a little each frame.</summary>
public static class Tween
{
    /// <summary>The share of <paramref name="seconds"/> gone by, ending on exactly 1. Wait a frame after each value.</summary>
    public static IEnumerable<float> Over(float seconds)
    {
        for (var t = 0f; t < 1;)
        {
            t = seconds > 0 ? Math.Min(t + Time.Delta / seconds, 1) : 1;
            yield return t;
        }
    }
}
