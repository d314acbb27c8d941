namespace Velmoria.Engine;

/// <summary>
/// Pointer and keyboard. Hosts report events in window pixels at any time; they reach the controls at the start of the next frame.
/// </summary>
public static partial class Input
{
    /// <summary>The id under which hosts report the mouse.</summary>
    public const long Mouse = -1;

    private static readonly Queue<(Action Deliver, bool EndsFrame)> events = [];

    public static IClipboard Clipboard { get; set; } = new PrivateClipboard();

    /// <summary>The game time of the latest press, release or key struck that reached the controls.</summary>
    public static double LastActed { get; private set; } = double.NegativeInfinity;

    /// <summary>Reported events are still waiting for a frame.</summary>
    public static bool HasPendingEvents => events.Count > 0;

    // A press and a release each close their frame's input, so that code polling the touches sees every phase,
    // and a second click meets the screen as the first one left it.
    public static void PointerDown(long id, Vector2 window) => events.Enqueue((() => Press(id, Viewport.Flip(window)), true));

    public static void PointerMove(long id, Vector2 window) => events.Enqueue((() => Move(id, Viewport.Flip(window)), false));

    public static void PointerUp(long id, Vector2 window) => events.Enqueue((() => Release(id, Viewport.Flip(window)), true));

    /// <param name="notches">Positive away from the player.</param>
    public static void Scroll(Vector2 window, float notches) => events.Enqueue((() => Turn(Viewport.Flip(window), notches), false));

    public static void KeyDown(Key key, bool shift = false) => events.Enqueue((() => Strike(key, shift), key is Key.Enter or Key.Escape));

    public static void Type(string text) => events.Enqueue((() => (Focused as TextField)?.Insert(text), false));

    /// <summary>The text that an input method is still composing.</summary>
    public static void Compose(string text) => events.Enqueue((() => (Focused as TextField)?.Compose(text), false));

    internal static void Dispatch()
    {
        AgeTouches();
        while (events.TryDequeue(out var next))
        {
            Guard(next.Deliver);
            if (next.EndsFrame)
            {
                LastActed = Time.Exact;
                break;
            }
        }

        if (Focused is { IsUsable: false })
        {
            Focus(null);
        }

        if (IsATouchTravelling())
        {
            Guard(static () => Hover(null));
        }
        else if (hoverIsStale || hovered is { IsShown: false })
        {
            Guard(UpdateHover);
        }
    }

    internal static void Reset()
    {
        events.Clear();
        LastActed = double.NegativeInfinity;
        touches.Clear();
        (hovered, Focused, hoverIsStale) = (null, null, false);
    }

    private static void Guard(Action deliver)
    {
        try
        {
            deliver();
        }
        catch (Exception exception)
        {
            Log.Exception($"Input on {lastTarget?.Node.Path}", exception);
        }
    }
}
