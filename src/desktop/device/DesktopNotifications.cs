namespace Velmoria.Desktop;

/// <summary>
/// Holds notifications until they are due, as a desktop can only show one at once. They come while the game runs, minimised or not.
/// </summary>
internal sealed class DesktopNotifications(TimeProvider time, Action<string, string> show) : INotifications
{
    private readonly Dictionary<int, (DateTimeOffset Due, string Title, string Text)> waiting = [];

    public void Schedule(int id, double secondsAhead, string title, string text) =>
        waiting[id] = (time.GetUtcNow().AddSeconds(secondsAhead), title, text);

    public void Cancel(int id) => waiting.Remove(id);

    public void DeliverDue()
    {
        var now = time.GetUtcNow();
        foreach (var (id, (due, title, text)) in waiting)
        {
            if (due <= now)
            {
                waiting.Remove(id);
                show(title, text);
            }
        }
    }
}
