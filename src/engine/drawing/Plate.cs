namespace Velmoria.Engine;

/// <summary>A rectangle of plain colour: a veil, a rule, a caret, a highlight.</summary>
public sealed class Plate : Graphic
{
    public Plate(Color color, float cornerRadius = 0) => (Color, CornerRadius) = (color, cornerRadius);

    public float CornerRadius { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); }

    public float OutlineWidth { get; set => Restyle(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        var radius = Math.Min(CornerRadius, Math.Min(painter.Bounds.Width, painter.Bounds.Height) / 2);
        if (Color.A > 0)
        {
            painter.Canvas.DrawRoundRect(painter.Bounds, radius, radius, painter.Fill(Color));
        }

        if (OutlineWidth > 0)
        {
            painter.Canvas.DrawRoundRect(painter.Bounds, radius, radius, painter.Stroke(OutlineColor, OutlineWidth));
        }
    }
}
