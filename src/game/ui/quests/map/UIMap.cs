namespace Velmoria.UI;

/// <summary>
/// Pans and zooms the world map, by mouse or by fingers. It sits on the map's parent, which fills the window; the map hangs from
/// that parent's middle by its own lower left corner.
/// </summary>
public sealed class UIMap(Node map) : Control
{
    public const float MinZoom = 1;
    public const float MaxZoom = 4;

    private const float ZoomStrength = 0.5f;
    private const float StepsPerNotch = 0.6f;

    /// <summary>The finger that is left after a pinch waits this long before it pans.</summary>
    private const float PauseAfterPinch = 0.1f;

    /// <summary>The open sea that may be dragged into view, so that no pin has to stay under a button.</summary>
    private const float Margin = 160;

    private Vector2 mousePos;
    private float lastTouchDistance;
    private double canPan;

    public static float scale { get; private set; } = 1;

    private static bool IsLocked => UIQuestLoadout.IsOpen;

    /// <summary>Zooms about the pointer; positive steps zoom in.</summary>
    public void Zoom(float value) => ZoomTo(scale + ZoomStrength * value, Node.FromScreen(Input.Pointer));

    public void ZoomOnMiddle(float value) => ZoomTo(scale + ZoomStrength * value, Vector2.Zero);

    /// <summary>Carries the map along by a movement in screen pixels.</summary>
    public void Pan(float x, float y) => MoveTo(map.Position + new Vector2(x, y) / Viewport.InterfaceScale);

    /// <summary>Shows the whole map, as each opening does.</summary>
    public void ShowWhole()
    {
        scale = MinZoom;
        (map.Scale, map.Position) = (Vector2.One, -Atlas.Size / 2);
    }

    protected override void OnShown() => ShowWhole();

    protected override void OnFrame()
    {
        if (!IsLocked)
        {
            MobileZoomAndPan();
        }
    }

    protected override bool OnWheel(float notches)
    {
        if (!IsLocked)
        {
            Zoom(notches * StepsPerNotch);
        }

        return true;
    }

    protected override bool WantsDrag(Touch touch) => !IsLocked;

    protected override void OnDragBegin(Touch touch) => mousePos = touch.StartPosition;

    protected override void OnDrag(Touch touch)
    {
        if (Input.Touches.Count == 1 && Time.Real >= canPan)
        {
            Pan(touch.Position.X - mousePos.X, touch.Position.Y - mousePos.Y);
        }

        mousePos = touch.Position;
    }

    private void MobileZoomAndPan()
    {
        if (Input.Touches is not [{ IsOver: false } first, { IsOver: false } second, ..])
        {
            lastTouchDistance = 0;
            return;
        }

        var distance = Vector2.Distance(first.Position, second.Position);
        if (lastTouchDistance > 0)
        {
            ZoomTo(scale * distance / lastTouchDistance, Node.FromScreen((first.Position + second.Position) / 2));
        }

        (lastTouchDistance, canPan) = (distance, Time.Real + PauseAfterPinch);
        mousePos = first.Position;
    }

    /// <param name="held">The point that stays where it is, in the units of the map's parent.</param>
    private void ZoomTo(float wanted, Vector2 held)
    {
        var onMap = (held - map.Position) / scale;
        scale = Math.Clamp(wanted, MinZoom, MaxZoom);
        map.Scale = new Vector2(scale);
        MoveTo(held - onMap * scale);
    }

    private void MoveTo(Vector2 position)
    {
        var size = Atlas.Size * scale;
        var play = Vector2.Max((size - Node.ActualSize) / 2, Vector2.Zero) + new Vector2(Margin);
        map.Position = Vector2.Clamp(position, -size / 2 - play, -size / 2 + play);
    }
}
