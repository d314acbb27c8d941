using Velmoria.Optimization;
using Velmoria.UI.Confirmation;

namespace Velmoria.UI;

/// <summary>
/// Toasts: short banners that come and go by themselves, at most one every two seconds. Over the village they stack under the top bar;
/// while a window is open they take turns in the lower corner where lines begin, where they cover only its frame: its middle holds
/// the buttons that stand astride the edge, such as the report's Collect.
/// </summary>
public sealed class Notifications : Screen<Notifications>
{
    private const int Slots = 3;
    private const float Spacing = 2;
    private const float FadeSeconds = 0.25f;
    private const float HoldSeconds = 5;
    private const float SlotHeight = 64;
    private const float Gap = 10;

    private readonly Node[] entries = [.. Enumerable.Range(0, Slots).Select(_ => Slot())];
    private readonly bool[] used = new bool[Slots];
    private readonly List<Entry> waiting = [];
    private float lastNotificationTime;

    // How far within the largest window's side a toast begins while a window is open.
    private const float CornerInset = 50;

    /// <summary>A panel, a popup or a question is open, which anything passing over the screen would cover.</summary>
    public static bool IsWindowOpen =>
        Panels.IsAnyOpen || UIPopup.instance?.Node.Active == true || UIConfirmation.instance?.Node.Active == true;

    private bool MayShow =>
        UILoading.instance?.Node.ActiveInScene != true && !Initializer.isShowing && Time.Now - lastNotificationTime >= Spacing
        && !(IsWindowOpen && Array.Exists(entries, static slot => slot.Active));

    /// <summary>Shows a translated text after a delay in seconds, unless the same text is already waiting for a slot.</summary>
    public static void ShowNofitication(string message, Color c, float delay = 0)
    {
        if (instance?.waiting.Exists(waiting => waiting.text == message) == false)
        {
            instance.StartRoutine(instance.DelayedShowNotification(new Entry(message, c), delay));
        }
    }

    protected override Node Build() => Kit.Column(entries).Named("Toasts").Spaced(Gap).Do(rail => rail.ClipsChildren = true);

    protected override void OnShown()
    {
        Array.Clear(used);
        Tools.ToggleList(entries, false);
    }

    protected override void OnAfterFrames()
    {
        var (anchor, margin, rows) = IsWindowOpen ? (Anchor.Bottom, 4, 1) : (Anchor.Top, -136, Slots);
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = anchor;
        (Node.Position, Node.Size) = (new Vector2(0, margin), new Vector2(Viewport.InterfaceSize.X, rows * (SlotHeight + Gap) - Gap));
        Node.Do<Layout>(rail => (rail.Horizontal, rail.Padding) = IsWindowOpen
            ? (Align.Start, new Insets((Viewport.InterfaceSize.X - Kit.LargeWindow.X) / 2 + CornerInset, 0))
            : (Align.Center, default));
    }

    private static Node Slot() =>
        Kit.Row(Kit.Label("", TextStyle.Outlined.Sized(27)).OneLine())
            .Named("Toast").OnPill().Padded(new Insets(32, 6)).Tall(SlotHeight).Hug(Fit.Width);

    private IEnumerator<Wait> DelayedShowNotification(Entry entry, float delay)
    {
        yield return Wait.Seconds(delay);
        waiting.Add(entry);
        DisplayNext();
    }

    private void DisplayNext()
    {
        if (waiting is [var entry, ..] && Array.IndexOf(used, false) is var free and >= 0)
        {
            waiting.RemoveAt(0);
            used[free] = true;
            StartRoutine(DoNotification(entries[free], entry, free));
        }
    }

    private IEnumerator<Wait> DoNotification(Node container, Entry entry, int usedIndex)
    {
        while (!MayShow)
        {
            yield return Wait.Frame;
        }

        lastNotificationTime = Time.Now;
        container.Do<Label>(label => (label.Text, label.Color) = (entry.text, entry.color)).BringToFront();
        container.Active = true;
        foreach (var t in Tween.Over(FadeSeconds))
        {
            container.Opacity = t;
            yield return Wait.Frame;
        }

        yield return Wait.RealSeconds(HoldSeconds);
        foreach (var t in Tween.Over(FadeSeconds))
        {
            container.Opacity = 1 - t;
            yield return Wait.Frame;
        }

        container.Active = used[usedIndex] = false;
        DisplayNext();
    }

    private sealed record Entry(string text, Color color);
}
