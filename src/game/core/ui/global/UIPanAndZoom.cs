/// <summary>A scroll view that also zooms, by a pinch or by the wheel, about the point under the fingers.</summary>
public sealed class UIPanAndZoom : ScrollView
{
    private const float ZoomPerNotch = 1.15f;

    private float startPinchDist;
    private float startPinchZoom;
    private bool isPinching;

    /// <summary>The finger left after a pinch must not pan.</summary>
    private bool blockPan;

    public UIPanAndZoom(Node content)
        : base(content) => Horizontal = true;

    public float MinZoom { get; set; } = 0.1f;

    public float MaxZoom { get; set; } = 10;

    public float ZoomLerpSpeed { get; set; } = 10;

    /// <summary>The zoom that the content's scale is moving towards.</summary>
    public float CurrentZoom { get; private set; } = 1;

    protected override void OnShown() => StartRoutine(ShowStartingView());

    protected override void OnFrame()
    {
        if (Input.Touches is [{ IsOver: false } first, { IsOver: false } second])
        {
            Pinch(first.Position, second.Position);
        }
        else
        {
            isPinching = false;
            blockPan &= Input.Touches.Count > 0;
        }

        if (Math.Abs(Content.Scale.X - CurrentZoom) > 0.001f)
        {
            Content.Scale = new Vector2(Maths.Lerp(Content.Scale.X, CurrentZoom, ZoomLerpSpeed * Time.Delta));
        }
    }

    protected override bool OnWheel(float notches)
    {
        PivotOn(Input.Pointer);
        CurrentZoom = Math.Clamp(CurrentZoom * MathF.Pow(ZoomPerNotch, notches), MinZoom, MaxZoom);
        return true;
    }

    protected override void SetContentPosition(Vector2 local)
    {
        if (!blockPan)
        {
            base.SetContentPosition(local);
        }
    }

    private IEnumerator<Wait> ShowStartingView()
    {
        yield return Wait.Frame;

        // Over the guild's hall the view starts close in on the guild's corner of the map.
        var (zoom, position) = Velmoria.UI.UIGuild.instance is { IsShown: true } ? (1.7f, new Vector2(841, 95)) : (1f, new Vector2(-23, -77));
        (CurrentZoom, Content.Scale, Content.Pivot, Content.Position) = (zoom, new Vector2(zoom), Anchor.Center, position);
    }

    private void Pinch(Vector2 first, Vector2 second)
    {
        var distance = Math.Max(Vector2.Distance(first, second), 1);
        if (!isPinching)
        {
            (isPinching, blockPan, startPinchDist, startPinchZoom) = (true, true, distance, CurrentZoom);
            PivotOn((first + second) / 2);
        }

        CurrentZoom = Math.Clamp(distance / startPinchDist * startPinchZoom, MinZoom, MaxZoom);
    }

    /// <summary>Moves the content's pivot under a screen point, without moving the content.</summary>
    private void PivotOn(Vector2 screen)
    {
        var rect = Content.Rect;
        var pivot = (Content.FromScreen(screen) - rect.Min) / Vector2.Max(rect.Size, Vector2.One);
        Content.Pivot = Node.IsRightToLeft ? pivot with { X = 1 - pivot.X } : pivot;
        Content.LocalPosition = Node.FromScreen(screen);
    }
}

/// <summary>Hands zoom limits to a <see cref="UIPanAndZoom"/>.</summary>
public sealed class UIPanAndZoomSettings(UIPanAndZoom component, float minZoom = 0.1f, float maxZoom = 10, float zoomLerpSpeed = 10)
    : Component
{
    protected override void OnCreated() =>
        (component.MinZoom, component.MaxZoom, component.ZoomLerpSpeed) = (minZoom, maxZoom, zoomLerpSpeed);
}
