namespace Velmoria.Engine.Tests;

/// <summary>A rectangle of colour that counts the times it is painted, by the window or into a flattened picture, and the pixels painted.</summary>
internal sealed class Counted : Graphic
{
    public int Draws { get; private set; }

    /// <summary>Within the clip of each draw, in pixels of the canvas.</summary>
    public long Pixels { get; private set; }

    /// <summary>The canvas of the last draw: the window's own, or one that records it to be played back in bands.</summary>
    public nint Canvas { get; private set; }

    protected internal override void Draw(Painter painter)
    {
        Draws++;
        Canvas = painter.Canvas.Handle;
        var clip = painter.Canvas.DeviceClipBounds;
        Pixels += (long)clip.Width * clip.Height;
        painter.Canvas.DrawRect(painter.Bounds, painter.Fill(Color));
    }
}
