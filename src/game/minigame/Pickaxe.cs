namespace Velmoria.Minigame;

/// <summary>The sign of the runner's immunity: it pops up large and settles when gained, and blinks out when about to end.</summary>
public sealed class Pickaxe : Component
{
    private const int BlinkPhases = 20;

    public Image? sr;
    private Color color = Color.White;
    private float scale = 1;
    private bool terminating;
    private float fadeSeconds = 1;

    public bool IsTerminating => terminating;

    public void Pickup()
    {
        if (sr is not null)
        {
            color = color with { A = 1 };
            sr.Color = color;
        }

        Node.Active = true;
        terminating = false;
        StopBoth();
        StartRoutine(GrowToSize());
    }

    public void Terminate(float duration)
    {
        if (terminating)
        {
            return;
        }

        terminating = true;
        fadeSeconds = duration <= 0 ? 0.1f : duration;
        StopBoth();
        StartRoutine(FadeOut());
    }

    protected override void OnCreated()
    {
        scale = Node.Scale.X;
        sr ??= Node.Get<Image>();
        if (sr is not null)
        {
            color = sr.Color;
        }

        Node.Active = false;
    }

    private void StopBoth()
    {
        StopRoutine(nameof(FadeOut));
        StopRoutine(nameof(GrowToSize));
    }

    private IEnumerator<Wait> GrowToSize()
    {
        var size = 4 * scale;
        Node.Scale = new Vector2(size);
        yield return Wait.Frame;
        var change = size - scale;
        while (Node.Scale.X > scale)
        {
            size -= 5 * change * Time.Delta;
            Node.Scale = new Vector2(size);
            yield return Wait.Frame;
        }

        Node.Scale = new Vector2(scale);
    }

    private IEnumerator<Wait> FadeOut()
    {
        if (sr is null)
        {
            Node.Active = false;
            yield break;
        }

        var rate = BlinkPhases / fadeSeconds;
        for (var phase = 0; phase < BlinkPhases; phase++)
        {
            var fading = phase % 2 == 0;
            while (fading ? color.A > 0 : color.A < 1)
            {
                color = color with { A = color.A + (fading ? -1 : 1) * rate * Time.Delta };
                sr.Color = color;
                yield return Wait.Frame;
            }
        }

        Node.Active = false;
    }
}
