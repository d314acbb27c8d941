namespace Velmoria.Engine;

public static partial class Input
{
    private const float DragThreshold = 12;

    private static readonly List<Touch> touches = [];
    private static Control? hovered;
    private static Control? lastTarget;
    private static bool hoverIsStale;

    public static IReadOnlyList<Touch> Touches => touches;

    /// <summary>Where the mouse or the latest touch is, in screen pixels.</summary>
    public static Vector2 Pointer { get; private set; }

    /// <summary>The wheel's notches in this frame, unless they were turned over the interface.</summary>
    public static float WorldWheel { get; private set; }

    /// <summary>The topmost control under a screen point. Only controls take or stop input; pictures and labels let it through.</summary>
    public static Control? ControlAt(Vector2 screen) => ControlAt(DisplayList.Build(), Viewport.Flip(screen));

    internal static void ReleaseAll()
    {
        events.Clear();
        foreach (var touch in touches.Where(touch => !touch.IsOver))
        {
            touch.Phase = TouchPhase.Canceled;
            Guard(() => LetGo(touch));
        }
    }

    private static Control? ControlAt(List<Placed> list, Vector2 window)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var placed = list[i];
            if (placed.TakesInput && ShownControl(placed.Node) is { } control && placed.Clip.Contains(window)
                && Matrix3x2.Invert(placed.ToWindow, out var toLocal) && placed.Rect.Contains(Vector2.Transform(window, toLocal)))
            {
                return control;
            }
        }

        return null;
    }

    /// <summary>A node's control; where it has several, the last one added.</summary>
    private static Control? ShownControl(Node node)
    {
        for (var i = node.Components.Count - 1; i >= 0; i--)
        {
            if (node.Components[i] is Control { IsShown: true } control)
            {
                return control;
            }
        }

        return null;
    }

    private static Control? Nearest(Control? from, Func<Control, bool> wanted)
    {
        for (var node = from?.Node; node is not null; node = node.Parent)
        {
            if (ShownControl(node) is { IsUsable: true } control && wanted(control))
            {
                return control;
            }
        }

        return null;
    }

    private static Touch? LiveTouch(long id) => touches.Find(touch => touch.Id == id && !touch.IsOver);

    private static void AgeTouches()
    {
        WorldWheel = 0;
        touches.RemoveAll(static touch => touch.IsOver);
        foreach (var touch in touches)
        {
            (touch.Phase, touch.Delta) = (TouchPhase.Stationary, Vector2.Zero);
        }
    }

    private static void Press(long id, Vector2 screen)
    {
        if (LiveTouch(id) is not null)
        {
            return;
        }

        var target = lastTarget = ControlAt(Pointer = screen);
        var touch = new Touch(id, screen) { BeganOnInterface = target is not null, Pressed = target };
        touches.Add(touch);

        // A coasting list stops under the finger, or the row that was pressed would slide away before the release.
        target?.Node.GetInParents<ScrollView>()?.Velocity = Vector2.Zero;
        Focus(target is TextField { IsUsable: true } ? target : null);
        if (target is { IsUsable: true })
        {
            target.SetPressed(true);
            target.OnPress(touch);
        }
    }

    private static void Move(long id, Vector2 screen)
    {
        (Pointer, hoverIsStale) = (screen, true);
        if (LiveTouch(id) is not { } touch || touch.Position == screen)
        {
            return;
        }

        var step = screen - touch.Position;
        (touch.Phase, touch.Position, touch.Delta) = (TouchPhase.Moved, screen, touch.Delta + step);
        if (!touch.HasStrayed && Vector2.Distance(screen, touch.StartPosition) > DragThreshold * Viewport.InterfaceScale)
        {
            touch.HasStrayed = true;
            BeginDrag(touch);
        }

        if (touch.Dragged is { IsUsable: true } dragged)
        {
            dragged.OnDrag(touch);
        }
    }

    private static void BeginDrag(Touch touch)
    {
        touch.Dragged = Nearest(touch.Pressed, control => control.WantsDrag(touch));
        if (touch.Dragged is not null && touch.Dragged != touch.Pressed)
        {
            touch.Pressed?.SetPressed(false);
            touch.Pressed = null;
        }

        touch.Dragged?.OnDragBegin(touch);
    }

    private static void Release(long id, Vector2 screen)
    {
        Move(id, screen);
        if (LiveTouch(id) is not { } touch)
        {
            return;
        }

        touch.Phase = TouchPhase.Ended;
        LetGo(touch);
        if (touch is { Dragged: null, Pressed: { IsUsable: true } pressed } && ControlAt(screen) == pressed)
        {
            pressed.OnClick();
        }
    }

    private static void LetGo(Touch touch)
    {
        touch.Pressed?.SetPressed(false);
        touch.Dragged?.OnDragEnd(touch);
    }

    private static void Turn(Vector2 screen, float notches)
    {
        var target = lastTarget = ControlAt(Pointer = screen);
        WorldWheel += target is null ? notches : 0;
        Nearest(target, control => control.OnWheel(notches));
        hoverIsStale = true;
    }

    private static void UpdateHover()
    {
        hoverIsStale = false;
        Hover(ControlAt(Pointer));
    }

    private static void Hover(Control? under)
    {
        if (under != hovered)
        {
            var left = hovered;
            hovered = under;
            left?.SetHovered(false);
            under?.SetHovered(true);
        }
    }

    /// <summary>
    /// A touch held down has travelled, as one that pans the village or scrolls a list does. Then nothing under it is lit, and what
    /// lies under the pointer is looked for only once it is let go: as it passes over buttons they are not meant, and finding the
    /// control under it would cost a walk over every node in every frame of the pan.
    /// </summary>
    private static bool IsATouchTravelling()
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i] is { HasStrayed: true, IsOver: false })
            {
                return true;
            }
        }

        return false;
    }
}
