/*
 * Animates the immunity icon: Pickup shows it and Terminate blinks it away. OnCreated must run
 * first, since it records the resting scale and colour that both animations work from. Each call
 * stops both routines before starting its own, so only one animation runs at a time.
 */
namespace Velmoria.Minigame;

/// <summary>The sign of the runner's immunity: it pops up large and settles when gained, and blinks out when about to end.</summary>
public sealed class Pickaxe : Component
{
    private const int BlinkPhases = 20;

    public Image? sr;
    private Color m_color = Color.White;
    private float m_scale = 1;
    private bool m_terminating;
    private float m_duration = 1;

    public bool IsTerminating => m_terminating;

    public void Pickup()
    {
        if (sr is not null)
        {
            // A blink stopped part-way leaves the icon faded, so full opacity is restored before
            // it shows again.
            m_color = m_color with { A = 1 };
            sr.Color = m_color;
        }

        Node.Active = true;
        m_terminating = false;
        StopBoth();
        StartRoutine(GrowToSize());
    }

    public void Terminate(float duration)
    {
        // A repeated call neither restarts the blinking nor changes its length; only Pickup clears
        // the flag.
        if (m_terminating)
        {
            return;
        }

        m_terminating = true;
        // _Terminate divides by this, so it must stay above zero.
        m_duration = duration <= 0 ? 0.1f : duration;
        StopBoth();
        StartRoutine(_Terminate());
    }

    protected override void OnCreated()
    {
        m_scale = Node.Scale.X;
        sr ??= Node.Get<Image>();
        if (sr is not null)
        {
            m_color = sr.Color;
        }

        Node.Active = false;
    }

    private void StopBoth()
    {
        StopRoutine(nameof(_Terminate));
        StopRoutine(nameof(GrowToSize));
    }

    private IEnumerator<Wait> GrowToSize()
    {
        var size = 4 * m_scale;
        Node.Scale = new Vector2(size);
        yield return Wait.Frame;
        // The excess is three resting scales and shrinks at five times itself per second, so
        // settling takes about 0.2 seconds whatever the resting scale.
        var change = size - m_scale;
        while (Node.Scale.X > m_scale)
        {
            size -= 5 * change * Time.Delta;
            Node.Scale = new Vector2(size);
            yield return Wait.Frame;
        }

        Node.Scale = new Vector2(m_scale);
    }

    private IEnumerator<Wait> _Terminate()
    {
        if (sr is null)
        {
            Node.Active = false;
            yield break;
        }

        // Alpha change per second, letting each phase cross the full range in a twentieth of the
        // duration: 2 seconds give a rate of 10 and phases of 0.1 seconds.
        var rate = BlinkPhases / m_duration;
        for (var phase = 0; phase < BlinkPhases; phase++)
        {
            var fading = phase % 2 == 0;
            while (fading ? m_color.A > 0 : m_color.A < 1)
            {
                m_color = m_color with { A = m_color.A + (fading ? -1 : 1) * rate * Time.Delta };
                sr.Color = m_color;
                yield return Wait.Frame;
            }
        }

        Node.Active = false;
    }
}
