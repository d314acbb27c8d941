using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// While its node is small in the window, draws everything below it as one picture that is renewed a few times a second. A crowd of
/// figures then costs one draw each instead of dozens. What reaches outside the node's rectangle is cut off meanwhile.
/// </summary>
public sealed class Flattener : Graphic
{
    private const float TallestFlatPixels = 130;
    private const double RenewalsPerSecond = 20;

    // Drawn a little finer than the window, because the picture lands between its pixels.
    private const float Fineness = 1.4f;

    private static readonly Painter inner = new();
    private static readonly List<Placed> parts = [];
    private static int made;

    /// <summary>Keeps a crowd from renewing all in the same frame.</summary>
    private readonly double lead = made++ % 3 / 3.0;

    private SKSurface? surface;
    private Vector2 surfaceSize;
    private SKImage? picture;
    private long renewal;
    private bool isFlat;

    internal bool Flattens(in Placed placed) => isFlat = IsShown && placed.Bounds.Height <= TallestFlatPixels;

    protected internal override void Draw(Painter painter)
    {
        if (!isFlat)
        {
            return;
        }

        var due = (long)(Time.Exact * RenewalsPerSecond + lead);
        if (picture is null || renewal != due)
        {
            picture?.Dispose();
            (picture, renewal) = (Flatten(painter.PixelsPerUnit * Fineness), due);
        }

        painter.Canvas.DrawImage(picture, painter.Bounds, Renderer.Smooth, painter.Tint(Color));
    }

    protected override void OnHidden()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface) = (null, null);
    }

    private SKImage Flatten(float scale)
    {
        var rect = Node.Rect;
        var pixels = Vector2.Max(Vector2.Round(rect.Size * scale), Vector2.One);
        var toPicture = Matrix3x2.CreateTranslation(-rect.Min.X, -rect.Max.Y) * Matrix3x2.CreateScale(pixels / rect.Size * new Vector2(1, -1));
        if (surface is null || pixels != surfaceSize)
        {
            surface?.Dispose();
            surface = Renderer.NewSurface(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
            surfaceSize = pixels;
        }

        var canvas = surface.Canvas;
        canvas.Clear();
        parts.Clear();
        DisplayList.VisitChildren(new Placed(Node, rect, toPicture, new Rect(Vector2.Zero, pixels), 1, false, false, false), parts);
        foreach (var part in parts)
        {
            Renderer.DrawNode(inner, canvas, part);
        }

        return surface.Snapshot();
    }
}
