namespace Velmoria.Engine;

/// <summary>
/// Lets the player steer the camera on its node: a drag pans and coasts on, the wheel and a pinch zoom about the pointer.
/// What begins on the interface never reaches it; disable it to keep everything from it.
/// </summary>
public sealed partial class TouchCamera(Camera camera) : Component
{
    private const float ZoomPerNotch = 1.15f;

    // How fast, per second, the coasting dies down and the measured speed follows the finger.
    private const float Friction = 5;
    private const float Responsiveness = 25;

    /// <summary>Coasting ends below this share of the view's half height a second.</summary>
    private const float Standstill = 0.03f;

    private Vector2 velocity;

    /// <summary>The touch that may still turn out to be a tap or a drag of an item. A second finger ends that.</summary>
    private Touch? press;

    /// <summary>A tap on a shape of <see cref="TapLayers"/>.</summary>
    public event Action<Shape>? Tapped;

    /// <summary>The part of the world that the view stays inside.</summary>
    public required Rect Limits { get; init; }

    /// <summary>The least and the greatest <see cref="Camera.Size"/>.</summary>
    public required (float Min, float Max) Zoom { get; init; }

    public string[] TapLayers { get; init; } = [];

    /// <summary>Centres the view as near to a point as the limits allow.</summary>
    public void LookAt(Vector2 point)
    {
        velocity = default;
        Node.WorldPosition = point;
        KeepInLimits();
    }

    protected override void OnFrame()
    {
        var (first, second) = WorldTouches();
        if (first is null || second is not null || first.Phase == TouchPhase.Canceled)
        {
            AbandonPress();
        }

        if (first is null)
        {
            Coast();
        }
        else if (second is null)
        {
            Follow(first);
        }
        else
        {
            Pinch(first, second);
        }

        if (Input.WorldWheel != 0)
        {
            ZoomAbout(Input.Pointer, MathF.Pow(ZoomPerNotch, -Input.WorldWheel));
        }

        KeepInLimits();
    }

    protected override void OnHidden()
    {
        velocity = default;
        AbandonPress();
        PutBack();
    }

    private static (Touch? First, Touch? Second) WorldTouches()
    {
        (Touch? first, Touch? second) = (null, null);
        for (var i = Input.Touches.Count - 1; i >= 0; i--)
        {
            if (!Input.Touches[i].BeganOnInterface)
            {
                (first, second) = (Input.Touches[i], first);
            }
        }

        return (first, second);
    }

    private void Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            (press, velocity) = (touch, default);
            Grab(camera.ScreenToWorld(touch.Position));
        }

        if (touch.HasStrayed && held is not null)
        {
            Carry(held, camera.ScreenToWorld(touch.Position));
        }
        else if (touch.HasStrayed)
        {
            Pan(touch);
        }

        if (touch.Phase == TouchPhase.Ended && touch == press)
        {
            Release(touch);
        }
    }

    private void Release(Touch touch)
    {
        press = null;
        LetGo();
        if (touch.HasStrayed)
        {
            return;
        }

        var point = camera.ScreenToWorld(touch.Position);
        if (CanPick() && ItemAt(point) is null)
        {
            DeselectAll();
        }

        if (Physics.TopmostAt(point, TapLayers) is { } shape)
        {
            Tapped?.Invoke(shape);
        }
    }

    private void Pan(Touch touch)
    {
        var shift = -touch.Delta / camera.PixelsPerUnit;
        Node.WorldPosition += shift;
        if (Time.Delta > 0)
        {
            velocity = Maths.Lerp(velocity, shift / Time.Delta, Responsiveness * Time.Delta);
        }
    }

    private void Coast()
    {
        velocity = velocity.Length() < Standstill * camera.Size ? default : velocity * MathF.Exp(-Friction * Time.Delta);
        Node.Position += velocity * Time.Delta;
    }

    private void Pinch(Touch first, Touch second)
    {
        var gap = first.Position - second.Position;
        var gapBefore = gap - first.Delta + second.Delta;
        velocity = default;
        Node.WorldPosition -= (first.Delta + second.Delta) / 2 / camera.PixelsPerUnit;
        if (gap != default && gapBefore != default)
        {
            ZoomAbout((first.Position + second.Position) / 2, gapBefore.Length() / gap.Length());
        }
    }

    private void ZoomAbout(Vector2 screen, float factor)
    {
        var anchor = camera.ScreenToWorld(screen);
        camera.Size = AllowedSize(camera.Size * factor);
        Node.WorldPosition += anchor - camera.ScreenToWorld(screen);
    }

    private float AllowedSize(float size) =>
        Math.Min(Math.Clamp(size, Zoom.Min, Zoom.Max), Math.Min(Limits.Height, Limits.Width / Viewport.Aspect) / 2);

    private void KeepInLimits()
    {
        camera.Size = AllowedSize(camera.Size);
        var reach = new Vector2(Viewport.Aspect, 1) * camera.Size;
        Node.WorldPosition = Vector2.Min(Vector2.Max(Node.WorldPosition, Limits.Min + reach), Limits.Max - reach);
    }
}
