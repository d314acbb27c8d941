namespace Velmoria.UI;

/// <summary>
/// Keeps a figure on screen in step with the state it shows: after every frame it reads the value and, when that has changed, shows
/// it anew. A label filled only when its screen opens would keep the old figure while that screen stays open.
/// </summary>
public sealed class Follows<T>(Func<T> read, Action<T> show) : Component
{
    private T shown = default!;
    private bool showing;

    protected override void OnShown() => Follow();

    protected override void OnAfterFrames() => Follow();

    private void Follow()
    {
        var now = read();
        if (!showing || !EqualityComparer<T>.Default.Equals(now, shown))
        {
            (shown, showing) = (now, true);
            show(now);
        }
    }
}
