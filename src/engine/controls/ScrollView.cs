namespace Velmoria.Engine;

/// <summary>A clipped window onto a larger child, moved by dragging, coasting and the wheel.</summary>
public class ScrollView(Node content) : Control
{
    private const float WheelStep = 140;
    private const float SpeedKeptAfterASecond = 0.03f;
    private const float RestingSpeed = 8;

    private Touch? dragging;
    private Vector2 grip;
    private Vector2 lastPosition;

    public Node Content => content;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How much larger the content is than the view.</summary>
    public Vector2 Overflow => Vector2.Max(ContentRect.Size - Node.ActualSize, Vector2.Zero);

    /// <summary>How far the view has come: 0 at the top or where reading begins, 1 at the other end.</summary>
    public float Progress
    {
        get => Overflow[Axis] > 0 ? Maths.Clamp01(Travelled / Overflow[Axis]) : 0;
        set
        {
            Stage.UpdateLayout();
            Velocity = Vector2.Zero;
            MoveBy(Onward * (value * Overflow[Axis] - Travelled));
        }
    }

    private int Axis => Vertical ? 1 : 0;

    /// <summary>The way the content moves as the view goes on.</summary>
    private Vector2 Onward => Vertical ? Vector2.UnitY : new Vector2(Node.IsRightToLeft ? 1 : -1, 0);

    private float Travelled => Vertical || Node.IsRightToLeft ? (ContentRect.Max - Node.Rect.Max)[Axis] : (Node.Rect.Min - ContentRect.Min).X;

    private Rect ContentRect => content.Rect.Transform(content.MatrixIn(Node.Rect));

    /// <summary>Moves the content as little as brings one of its nodes into view.</summary>
    public void Reveal(Node item)
    {
        Stage.UpdateLayout();
        var wanted = Rect.Between(Node.ToLocal(item.ToWorld(item.Rect.Min)), Node.ToLocal(item.ToWorld(item.Rect.Max)));
        MoveBy(Vector2.Max(Node.Rect.Min - wanted.Min, Vector2.Zero) + Vector2.Min(Node.Rect.Max - wanted.Max, Vector2.Zero));
    }

    /// <summary>
    /// Brings a node into view whole, at the top of the view as far as the content reaches, so that the rows above it are not shown
    /// cut in half; a node already in view whole leaves the view where it is.
    /// </summary>
    public void RevealAtTop(Node item)
    {
        Stage.UpdateLayout();
        var wanted = Rect.Between(Node.ToLocal(item.ToWorld(item.Rect.Min)), Node.ToLocal(item.ToWorld(item.Rect.Max)));
        if (wanted.Min.Y < Node.Rect.Min.Y || wanted.Max.Y > Node.Rect.Max.Y)
        {
            MoveBy(new Vector2(0, Node.Rect.Max.Y - wanted.Max.Y));
        }
    }

    /// <summary>Every move the view makes goes through here.</summary>
    protected virtual void SetContentPosition(Vector2 local) => content.LocalPosition = local;

    protected override void OnAfterFrames()
    {
        if (dragging is not null)
        {
            Velocity = Vector2.Lerp(Velocity, (content.LocalPosition - lastPosition) / Math.Max(Time.Delta, 0.001f), 0.4f);
            lastPosition = content.LocalPosition;
            return;
        }

        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(SpeedKeptAfterASecond, Time.Delta) : Vector2.Zero;
        if (Velocity != Vector2.Zero || content.Position != Vector2.Zero)
        {
            Stage.UpdateLayout();
            MoveBy(Velocity * Time.Delta);
        }
    }

    private protected override void Before(Callback callback)
    {
        if (callback == Callback.Created)
        {
            Node.ClipsChildren = true;
        }
        else if (callback == Callback.Hidden)
        {
            (dragging, Velocity) = (null, Vector2.Zero);
        }
    }

    protected internal override bool WantsDrag(Touch touch) => dragging is null && Overflow != Vector2.Zero;

    protected internal override void OnDragBegin(Touch touch)
    {
        (dragging, Velocity, lastPosition) = (touch, Vector2.Zero, content.LocalPosition);
        grip = Node.FromScreen(touch.StartPosition);
    }

    protected internal override void OnDrag(Touch touch)
    {
        var pointer = Node.FromScreen(touch.Position);
        MoveBy(pointer - grip);
        grip = pointer;
    }

    protected internal override void OnDragEnd(Touch touch) => dragging = null;

    protected internal override bool OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        MoveBy(-notches * WheelStep * Onward);
        return Overflow[Axis] > 0;
    }

    private void MoveBy(Vector2 wanted)
    {
        // Content smaller than the view rests where its pivot puts it.
        var (view, placed) = (Node.Rect, ContentRect);
        var shortfall = Vector2.Max(view.Size - placed.Size, Vector2.Zero);
        var pivot = -content.Rect.Min / Vector2.Max(content.Rect.Size, Vector2.One);
        var padded = new Rect(placed.Min - shortfall * pivot, placed.Size + shortfall);
        var step = Vector2.Min(Vector2.Max(wanted, view.Max - padded.Max), view.Min - padded.Min) * new Vector2(Horizontal ? 1 : 0, Vertical ? 1 : 0);
        if (step.LengthSquared() > 0.0001f)
        {
            SetContentPosition(content.LocalPosition + step);
        }
    }
}
