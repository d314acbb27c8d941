/*
 * Shows and hides the immunity sign with two routines: Pickup starts GrowToSize, which works on
 * the scale, and Terminate starts BlinkOut, which works on the alpha and finally hides the node.
 * Each call stops both routines before it starts its own.
 */
namespace Velmoria.Minigame;

/// <summary>The sign of the runner's immunity: it pops up large and settles when gained, and blinks out when about to end.</summary>
public sealed class Pickaxe : Component
{
    private const int BlinkPhases = 20;

    public Image? sr;
    private Color tint = Color.White;
    private float restingScale = 1;
    private bool terminating;
    private float fadeSeconds = 1;

    /// <summary>
    /// Stays true after the blinking has ended, until the next Pickup.
    /// </summary>
    public bool IsTerminating => terminating;

    public void Pickup()
    {
        if (sr is not null)
        {
            tint = tint with { A = 1 };
            sr.Color = tint;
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
        // A floor of 0.1 keeps BlinkOut from dividing by zero.
        fadeSeconds = duration <= 0 ? 0.1f : duration;
        StopBoth();
        StartRoutine(BlinkOut());
    }

    protected override void OnCreated()
    {
        restingScale = Node.Scale.X;
        sr ??= Node.Get<Image>();
        if (sr is not null)
        {
            tint = sr.Color;
        }

        Node.Active = false;
    }

    private void StopBoth()
    {
        // A blink left running after a new Pickup would end by hiding the sign just gained.
        StopRoutine(nameof(BlinkOut));
        StopRoutine(nameof(GrowToSize));
    }

    private IEnumerator<Wait> GrowToSize()
    {
        var size = 4 * restingScale;
        Node.Scale = new Vector2(size);
        yield return Wait.Frame;
        // Shrinks from 4 to 1 times the resting scale at five times that difference per second, so
        // it takes about 0.2 seconds.
        var change = size - restingScale;
        while (Node.Scale.X > restingScale)
        {
            size -= 5 * change * Time.Delta;
            Node.Scale = new Vector2(size);
            yield return Wait.Frame;
        }

        Node.Scale = new Vector2(restingScale);
    }

    private IEnumerator<Wait> BlinkOut()
    {
        if (sr is null)
        {
            Node.Active = false;
            yield break;
        }

        // Alpha per second: over 2 seconds the rate is 10, so each of the 20 phases lasts about
        // 0.1 seconds.
        var rate = BlinkPhases / fadeSeconds;
        for (var phase = 0; phase < BlinkPhases; phase++)
        {
            var fading = phase % 2 == 0;
            while (fading ? tint.A > 0 : tint.A < 1)
            {
                tint = tint with { A = tint.A + (fading ? -1 : 1) * rate * Time.Delta };
                sr.Color = tint;
                yield return Wait.Frame;
            }
        }

        Node.Active = false;
    }
}
