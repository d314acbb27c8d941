namespace Velmoria.Engine;

public static partial class Input
{
    /// <summary>The control that keys go to. While it is a <see cref="TextField"/>, the host lets the player type.</summary>
    public static Control? Focused { get; private set; }

    /// <summary>Raised for each key that the focused control did not take, before any shortcut sees it.</summary>
    public static event Action<Key>? KeyStruck;

    public static void Focus(Control? control)
    {
        if (control != Focused)
        {
            var left = Focused;
            Focused = control;
            left?.FocusChanged();
            control?.FocusChanged();
        }
    }

    /// <summary>The usable controls that a tap on their middle would reach, from back to front.</summary>
    public static List<Control> Reachable()
    {
        var list = DisplayList.Build();
        var reachable = new List<Control>();
        foreach (var placed in list)
        {
            if (ShownControl(placed.Node) is { IsUsable: true } control && ControlAt(list, placed.Bounds.Intersect(placed.Clip).Center) == control)
            {
                reachable.Add(control);
            }
        }

        return reachable;
    }

    private static void Strike(Key key, bool shift)
    {
        var reachable = key is Key.Tab or Key.Enter or Key.Escape or Key.Space ? Reachable() : null;

        // A dialog that has opened over the focused control takes the keys from it.
        if (Focused is not null && reachable?.Contains(Focused) == false)
        {
            Focus(null);
        }

        lastTarget = Focused;
        if (Focused is { IsUsable: true } && Focused.OnKey(key, shift))
        {
            return;
        }

        KeyStruck?.Invoke(key);

        if (key == Key.Tab)
        {
            MoveFocus(reachable!.FindAll(control => control.TakesFocus), shift ? -1 : 1);
        }
        else if (reachable?.FindLast(control => control is Button button && button.Shortcut == key) is Button shortcut)
        {
            lastTarget = shortcut;
            shortcut.Click();
        }
    }

    private static void MoveFocus(List<Control> stops, int step)
    {
        if (stops.Count > 0)
        {
            var current = Focused is null ? -1 : stops.IndexOf(Focused);
            Focus(stops[current < 0 && step < 0 ? stops.Count - 1 : (current + step + stops.Count) % stops.Count]);
        }
    }
}
