/*
 * Runs an endless routine from the moment its node is shown: a wait, then a burst of pulses.
 * Hiding the node stops the routine and sets the scale to one, so a pulse cut short leaves no
 * swelling behind.
 */
namespace Velmoria.UIFX;

/// <summary>Pulses its node a few times every few seconds.</summary>
public sealed class AttentionGrabber : Component
{
    public float intermission { get; init; } = 2;

    public int count { get; init; } = 2;

    public float scale { get; init; } = 1.25f;

    /// <summary>Change of scale a second.</summary>
    public float speed { get; init; } = 2;

    protected override void OnShown() => StartRoutine(Pulse());

    protected override void OnHidden()
    {
        StopAllRoutines();
        Node.Scale = Vector2.One;
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(intermission);
            for (var pulse = 0; pulse < count; pulse++)
            {
                // Time to grow and shrink back at the given speed: 2 * (1.25 - 1) / 2 is 0.25
                // seconds, with the peak halfway, at t = 0.5.
                foreach (var t in Tween.Over(2 * (scale - 1) / speed))
                {
                    Node.Scale = new Vector2(Maths.Lerp(scale, 1, Math.Abs(2 * t - 1)));
                    yield return Wait.Frame;
                }
            }
        }
    }
}
