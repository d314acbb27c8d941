namespace Velmoria.Engine.Tests;

/// <summary>A rectangle of colour that counts the times it is painted, by the window or into a flattened picture.</summary>
internal sealed class Counted : Graphic
{
    public int Draws { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        Draws++;
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(Color));
    }
}
