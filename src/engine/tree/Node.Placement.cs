namespace Velmoria.Engine;

// A node is a rectangle held by anchors inside its parent's. In the world, where parents have no size, Position is simply the local position.
public sealed partial class Node
{
    private static readonly Vector2 middle = new(0.5f);

    /// <summary>The anchors' lower left corner, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = middle;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = middle;

    /// <summary>The point of the rectangle, as fractions of it, that the node is placed, scaled and turned by.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = middle;

    /// <summary>The size beyond the span of the anchors. In a layout: the size asked for, 0 leaving that side to the layout.</summary>
    public Vector2 Size { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's offset from the anchors. In a layout: an offset from the place the layout gives.</summary>
    public Vector2 Position { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>The size that anchors, layout and content have settled on. See <see cref="Stage.UpdateLayout"/>.</summary>
    public Vector2 ActualSize => SizeIn(ParentSize);

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => RectOf(ActualSize);

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => PositionIn(Parent?.Rect ?? default);
        set
        {
            var shift = value - LocalPosition;
            Position += IsMirrored ? shift with { X = -shift.X } : shift;
        }
    }

    /// <summary>The pivot in world units or, on a canvas, in interface units from the middle of the window.</summary>
    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld => Parent is null ? MatrixIn(default) : MatrixIn(Parent.Rect) * Parent.LocalToWorld;

    public Matrix3x2 LocalToScreen =>
        LocalToWorld * (GetInParents<Canvas>() is null ? Camera.Main?.WorldToScreenMatrix ?? Matrix3x2.Identity : Viewport.InterfaceToScreen);

    /// <summary>Where a layout has put this node: measured right and down from the parent's upper left corner.</summary>
    internal Rect? Slot { get; set => Settle(ref field, value); }

    /// <summary>The content's size, for the sides that <see cref="Fit"/> names.</summary>
    internal Vector2 FittedSize { get; set => Settle(ref field, value); }

    /// <summary>A canvas with no canvas above it, which always covers the window.</summary>
    internal bool FillsWindow { get; set => Settle(ref field, value); }

    private Vector2 ParentSize => FillsWindow || Slot is not null || AnchorMin == AnchorMax ? default : Parent?.ActualSize ?? default;

    private bool IsMirrored => Parent is { IsRightToLeft: true };

    private Vector2 ActualPivot => IsMirrored ? new Vector2(1 - Pivot.X, Pivot.Y) : Pivot;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 ToLocal(Vector2 world) => Untransform(world, LocalToWorld);

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    public Vector2 FromScreen(Vector2 screen) => Untransform(screen, LocalToScreen);

    internal static Vector2 Untransform(Vector2 point, in Matrix3x2 matrix) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : default;

    internal Vector2 SizeIn(Vector2 parentSize)
    {
        if (FillsWindow)
        {
            return Viewport.InterfaceSize;
        }

        if (Slot is { } slot)
        {
            return slot.Size;
        }

        var size = parentSize * (AnchorMax - AnchorMin) + Size;
        return new Vector2((Fit & Fit.Width) != 0 ? FittedSize.X : size.X, (Fit & Fit.Height) != 0 ? FittedSize.Y : size.Y);
    }

    internal Rect RectOf(Vector2 size) => new(-size * ActualPivot, size);

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var position = PositionIn(parent);
        var (sin, cos) = Rotation == 0 ? (0f, 1f) : MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
    }

    private Vector2 PositionIn(in Rect parent)
    {
        var fromCorner = Position + (Slot is { } slot
            ? new Vector2(slot.Min.X, parent.Height - slot.Max.Y) + slot.Size * Pivot
            : parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot));
        return parent.Min + (IsMirrored ? new Vector2(parent.Width - fromCorner.X, fromCorner.Y) : fromCorner);
    }

    private void PlaceInWorld(Vector2 position, float rotation, Vector2 scale)
    {
        if (Parent?.Get<Layout>() is null || IgnoresLayout)
        {
            WorldPosition = position;
        }

        Rotation = rotation - (Parent?.WorldRotation ?? 0);
        var above = Parent?.WorldScale ?? Vector2.One;
        if (above.X != 0 && above.Y != 0)
        {
            Scale = scale / above;
        }
    }
}
