namespace Velmoria.Engine;

/// <summary>A rectangle of plain colour: a veil, a rule, a caret, a highlight.</summary>
public sealed class Plate : Graphic
{
    public Plate(Color color, float cornerRadius = 0) => (Color, CornerRadius) = (color, cornerRadius);

    public float CornerRadius { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); }

    public float OutlineWidth { get; set => Restyle(ref field, value); }

    protected internal override float Spill => Renderer.EdgeSpill;

    /// <summary>Half of the outline lies outside the rectangle.</summary>
    protected internal override Rect? Reach(Rect rect) => OutlineWidth > 0 ? rect.Inflate(OutlineWidth / 2) : rect;

    /// <summary>Within its rounded corners, a plate of a solid colour.</summary>
    protected internal override Rect? Cover(Rect rect) => Color.A >= 1 && rect.Inflate(-RadiusIn(rect.Size)) is { IsEmpty: false } inner ? inner : null;

    /// <summary>The rows of its rounded corners, and of the round joins that even a square outline has at its corners.</summary>
    protected internal override void AddCurves(Rect rect, List<Rect> curves)
    {
        var depth = (Color.A > 0 || OutlineWidth > 0 ? RadiusIn(rect.Size) : 0) + OutlineWidth / 2;
        if (depth <= 0)
        {
            return;
        }

        var reach = rect.Inflate(OutlineWidth / 2);
        curves.Add(Rect.Between(reach.Min, new Vector2(reach.Max.X, rect.Min.Y + depth)));
        curves.Add(Rect.Between(new Vector2(reach.Min.X, rect.Max.Y - depth), reach.Max));
    }

    protected internal override void Draw(Painter painter)
    {
        var radius = RadiusIn(new Vector2(painter.Bounds.Width, painter.Bounds.Height));
        if (Color.A > 0)
        {
            painter.Canvas.DrawRoundRect(painter.Bounds, radius, radius, painter.Fill(Color));
        }

        if (OutlineWidth > 0)
        {
            painter.Canvas.DrawRoundRect(painter.Bounds, radius, radius, painter.Stroke(OutlineColor, OutlineWidth));
        }
    }

    private float RadiusIn(Vector2 size) => Math.Min(CornerRadius, Math.Min(size.X, size.Y) / 2);
}
