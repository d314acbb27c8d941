namespace Velmoria.UI;

/// <summary>Something that shows seconds running out. It also counts the time the player was away, as the server clock does.</summary>
public abstract class Countdown : Component
{
    private double? awaySince;

    /// <summary>Takes seconds off the time left.</summary>
    protected abstract void Advance(double seconds);

    protected sealed override void OnFrame() => Advance(Time.Delta);

    protected sealed override void OnAppFocus(bool focused)
    {
        if (focused && awaySince is { } since)
        {
            Advance(Time.Real - since);
        }

        awaySince = focused ? null : Time.Real;
    }
}
