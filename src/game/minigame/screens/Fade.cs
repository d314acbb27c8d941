namespace Velmoria.Minigame;

/// <summary>The mine's fades of a picture or a text, in or out, a frame at a time.</summary>
internal static class Fade
{
    /// <param name="speed">Shares of full opacity a second.</param>
    public static IEnumerator<Wait> Alpha(Graphic graphic, bool on, float speed)
    {
        var alpha = on ? 0f : 1f;
        graphic.Color = Color.White with { A = alpha };
        yield return Wait.Frame;
        while (on ? alpha < 1 : alpha > 0)
        {
            alpha += (on ? 1 : -1) * Time.Delta * speed;
            graphic.Color = Color.White with { A = Math.Clamp(alpha, 0, 1) };
            yield return Wait.Frame;
        }

        graphic.Color = Color.White with { A = on ? 1 : 0 };
        yield return Wait.Frame;
    }
}
