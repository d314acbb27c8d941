using Velmoria.Optimization;

namespace Velmoria.UI;

/// <summary>
/// Toasts: short banners that come and go by themselves, at most one every two seconds. Over the village they stack under the top bar;
/// while a window is open they take turns along its lower edge, in the corner where lines begin, or else in the other corner or the
/// middle, or else in a corner of its upper edge, wherever they cover no control and no title of the windows: a window whose lower
/// edge is all buttons, as a duel's choices are, still shows the news as it comes. Where each place would cover one, the toast waits,
/// unseen, for the window to change. The guide's bubble and the mine's word on jumping count as controls, over a window and elsewhere alike.
/// </summary>
public sealed class Notifications : Screen<Notifications>
{
    private const int Slots = 3;
    private const float Spacing = 2;
    private const float FadeSeconds = 0.25f;
    private const float HoldSeconds = 5;
    private const float SlotHeight = 64;
    private const float Gap = 10;

    /// <summary>Where a toast may stand over a window, the first that covers nothing taken: the lower edge first, then the upper.</summary>
    private static readonly Place[] WindowPlaces =
    [
        new(Anchor.Bottom, Align.Start), new(Anchor.Bottom, Align.End), new(Anchor.Bottom, Align.Center),
        new(Anchor.Top, Align.Start), new(Anchor.Top, Align.End),
    ];

    private readonly Node[] entries = [.. Enumerable.Range(0, Slots).Select(_ => Slot())];
    private readonly bool[] used = new bool[Slots];
    private readonly List<Entry> waiting = [];
    private readonly List<Rect> needed = [];
    private float lastNotificationTime;
    private Place windowPlace = WindowPlaces[0];

    // How far within the largest window's side a toast begins while a window is open.
    private const float CornerInset = 50;

    /// <summary>A window is open, which anything passing over the screen would cover.</summary>
    public static bool IsWindowOpen => Uncovered.IsAnyWindowOpen;

    /// <summary>Not while loading, not two at once over a window, and not sooner than two seconds after the last.</summary>
    private bool MayShowBeside(Node own) =>
        UILoading.instance?.Node.ActiveInScene != true && !Initializer.isShowing && Time.Now - lastNotificationTime >= Spacing
        && !(IsWindowOpen && Array.Exists(entries, slot => slot.Active && slot != own));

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
        // Every frame: a closure here would allocate in each.
        var overWindow = IsWindowOpen;
        var (anchor, margin, rows) = overWindow ? (windowPlace.Edge, windowPlace.Edge == Anchor.Top ? -4 : 4, 1) : (Anchor.Top, -136, Slots);
        Node.AnchorMin = Node.AnchorMax = Node.Pivot = anchor;
        (Node.Position, Node.Size) = (new Vector2(0, margin), new Vector2(Viewport.InterfaceSize.X, rows * (SlotHeight + Gap) - Gap));
        var rail = Node.Require<Layout>();
        (rail.Horizontal, rail.Padding) = overWindow
            ? (windowPlace.Along, new Insets((Viewport.InterfaceSize.X - Kit.LargeWindow.X) / 2 + CornerInset, 0))
            : (Align.Center, default);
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
        while (!MayShowBeside(container))
        {
            yield return Wait.Frame;
        }

        // Shown unseen first, so that its width is known before a place is chosen for it.
        (container.Opacity, container.Active) = (0, true);
        container.Do<Label>(label => (label.Text, label.Color) = (entry.text, entry.color)).BringToFront();
        while (!TakePlace(container))
        {
            yield return Wait.Frame;
        }

        lastNotificationTime = Time.Now;

        // Each frame, once everything else in it has moved, the toast looks again: a window that opens under it, or a control that
        // appears there, moves it aside before the frame is drawn, or sends it back to wait unseen.
        foreach (var opacity in Passing())
        {
            yield return Wait.EndOfFrame;
            if (!TakePlace(container))
            {
                waiting.Insert(0, entry);
                break;
            }

            container.Opacity = opacity;
        }

        container.Active = used[usedIndex] = false;
        DisplayNext();
    }

    /// <summary>A toast's opacity, frame by frame: it fades in, holds for real seconds, whatever the game's pace, and fades out.</summary>
    private static IEnumerable<float> Passing()
    {
        foreach (var t in Tween.Over(FadeSeconds))
        {
            yield return t;
        }

        for (var shownAt = Time.Real; Time.Real - shownAt < HoldSeconds;)
        {
            yield return 1;
        }

        foreach (var t in Tween.Over(FadeSeconds))
        {
            yield return 1 - t;
        }
    }

    /// <summary>Puts the toast where it covers nothing that the open windows need; false when no place does.</summary>
    private bool TakePlace(Node container)
    {
        if (!IsWindowOpen)
        {
            // Under the top bar, unless the guide's bubble or the mine's hint stands there: then the toast waits for it to go.
            needed.Clear();
            AddWhatStaysInSight(needed);
            if (needed.Count == 0)
            {
                return true;
            }

            Stage.UpdateLayout();
            return !Uncovered.CoversAny(Uncovered.OnScreen(container), needed);
        }

        Stage.UpdateLayout();
        Uncovered.NeededInOpenWindows(needed);
        AddWhatStaysInSight(needed);

        // The place it stood at first, then the others in turn.
        var was = windowPlace;
        for (var i = -1; i < WindowPlaces.Length; i++)
        {
            if (i >= 0 && WindowPlaces[i] == was)
            {
                continue;
            }

            windowPlace = i < 0 ? was : WindowPlaces[i];
            OnAfterFrames();
            Stage.UpdateLayout();
            if (!Uncovered.CoversAny(Uncovered.OnScreen(container), needed))
            {
                return true;
            }
        }

        windowPlace = was;
        OnAfterFrames();
        return false;
    }

    /// <summary>
    /// Pip's bubble, and the mine's word on how to jump that a first run depends on, while they show, are as much in the way as a
    /// window's controls.
    /// </summary>
    private static void AddWhatStaysInSight(List<Rect> into)
    {
        foreach (var shown in (ReadOnlySpan<Node?>)[Tutorials.Guide.instance?.BubbleNode, Minigame.JumpHint.Showing])
        {
            if (shown is { ActiveInScene: true })
            {
                into.Add(Uncovered.Visible(shown));
            }
        }
    }

    private sealed record Entry(string text, Color color);

    /// <summary>An edge of the screen, and where along it.</summary>
    private readonly record struct Place(Vector2 Edge, Align Along);
}
