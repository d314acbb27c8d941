using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>What a graphic draws with. The canvas is in the node's units with the pivot at the origin, but y runs down, as Skia expects.</summary>
public sealed class Painter
{
    private const int MostCachedFilters = 512;

    private static readonly Dictionary<(Color Tint, bool Greyed), SKColorFilter> filters = [];

    private readonly SKPaint paint = new() { IsAntialias = true };
    private Placed placed;

    internal Painter()
    {
    }

    public SKCanvas Canvas { get; private set; } = null!;

    public SKRect Bounds { get; private set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>Drawn without turning, so that edges can be laid on whole pixels.</summary>
    public bool IsUpright => placed.ToWindow is { M12: 0, M21: 0 };

    /// <summary>A paint of one colour, with the inherited opacity and greying applied. Valid until the next paint is asked for.</summary>
    public SKPaint Fill(Color color) => Prepare(color.WithAlpha(color.A * placed.Opacity).ToSkia(), Color.White);

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    /// <summary>A paint that multiplies a picture by a colour. Channels above 1 brighten it.</summary>
    public SKPaint Tint(Color color) => Prepare(Color.White.WithAlpha(color.A * placed.Opacity).ToSkia(), color.WithAlpha(1));

    public void DrawSprite(Sprite sprite, SKRect into, Color tint)
    {
        var scale = PixelsPerUnit * Math.Max(into.Width / sprite.Size.X, into.Height / sprite.Size.Y);
        if (RasterCache.Find(sprite, scale) is not { } kept)
        {
            // Blank until its picture is made.
            return;
        }

        var image = kept.Image;

        // A picture's own pixels are smooth already, and smoothing its straight edges too costs a quarter of the draw.
        Tint(tint).IsAntialias = false;
        if (IsUpright)
        {
            Canvas.DrawImage(image, into, Renderer.Smooth, paint);
            return;
        }

        // Turned, it is laid as a pattern over a rectangle a little larger than itself, clear beyond its edges, which its own pixels
        // smooth: no edge of the shape drawn falls where anything shows, so each pixel comes out the same whatever clips it, as a
        // band of the window or a region painted again does.
        // The pattern lies in the picture's own pixels and the canvas is scaled to it, so that one pattern serves every pose.
        var (across, down) = (into.Width / image.Width, into.Height / image.Height);
        var margin = 2 * (Math.Max(across, down) + 1 / PixelsPerUnit);
        var (marginAcross, marginDown) = (margin / across, margin / down);
        paint.Shader = kept.Pattern;
        Canvas.Save();
        Canvas.Concat(SKMatrix.CreateScaleTranslation(across, down, into.Left, into.Top));
        Canvas.DrawRect(new SKRect(-marginAcross, -marginDown, image.Width + marginAcross, image.Height + marginDown), paint);
        Canvas.Restore();
        paint.Shader = null;
    }

    internal void Begin(SKCanvas canvas, in Placed target)
    {
        (Canvas, placed) = (canvas, target);
        var m = target.ToWindow;
        canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
        Bounds = new SKRect(target.Rect.Min.X, -target.Rect.Max.Y, target.Rect.Max.X, -target.Rect.Min.Y);
        PixelsPerUnit = Math.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
    }

    private static SKColorFilter? FilterFor(Color tint, bool greyed)
    {
        if (tint == Color.White && !greyed)
        {
            return null;
        }

        if (!filters.TryGetValue((tint, greyed), out var filter))
        {
            if (filters.Count >= MostCachedFilters)
            {
                filters.Clear();
            }

            filters[(tint, greyed)] = filter = greyed ? SKColorFilter.CreateColorMatrix(GreyMatrix(tint)) : TintFilter(tint);
        }

        return filter;
    }

    /// <summary>
    /// A tint that only darkens multiplies each pixel as it stands, which the renderer does at half the cost of a matrix; one that
    /// brightens needs the matrix.
    /// </summary>
    private static SKColorFilter TintFilter(Color tint) => tint is { R: <= 1, G: <= 1, B: <= 1 }
        ? SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate)
        : SKColorFilter.CreateColorMatrix(TintMatrix(tint));

    private static float[] TintMatrix(Color tint) => [tint.R, 0, 0, 0, 0, 0, tint.G, 0, 0, 0, 0, 0, tint.B, 0, 0, 0, 0, 0, 1, 0];

    private static float[] GreyMatrix(Color tint)
    {
        float[] luminance = [0.3f * tint.R, 0.56f * tint.G, 0.14f * tint.B, 0, 0];
        return [.. luminance, .. luminance, .. luminance, 0, 0, 0, 1, 0];
    }

    private SKPaint Prepare(SKColor color, Color tint)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Shader = null;
        paint.IsAntialias = true;
        paint.Color = color;
        paint.ColorFilter = FilterFor(tint, placed.Greyed);
        return paint;
    }
}
