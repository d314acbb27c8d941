using SkiaSharp;

namespace Velmoria.Debugging;

/// <summary>A picture of the game with the lines drawn over it, kept as shares of the picture so they fit any size.</summary>
public sealed class Sketch : Graphic, IDisposable
{
    private static readonly Color Ink = Color.Hex("#e8402a");
    private const float InkShare = 0.006f;

    private readonly List<List<Vector2>> strokes = [];

    public SKImage? Picture { get; private set; }

    public bool IsEmpty => Picture is null;

    public int StrokeCount => strokes.Count;

    public void Take(byte[] png)
    {
        Clear();
        Picture = SKImage.FromEncodedData(png);
        Stage.InvalidatePicture();
    }

    public void BeginStroke(Vector2 share) => strokes.Add([share]);

    public void ExtendStroke(Vector2 share)
    {
        if (strokes.Count > 0)
        {
            strokes[^1].Add(share);
            Stage.InvalidatePicture();
        }
    }

    public void ClearStrokes()
    {
        strokes.Clear();
        Stage.InvalidatePicture();
    }

    public void Clear()
    {
        strokes.Clear();
        Picture?.Dispose();
        Picture = null;
        Stage.InvalidatePicture();
    }

    /// <summary>The picture with its lines, at the picture's own size, as a PNG; null without a picture.</summary>
    public byte[]? Flatten()
    {
        if (Picture is null)
        {
            return null;
        }

        using var surface = SKSurface.Create(new SKImageInfo(Picture.Width, Picture.Height));
        DrawInto(surface.Canvas, SKRect.Create(Picture.Width, Picture.Height), null);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public void Dispose() => Clear();

    protected override void Draw(Painter painter) => DrawInto(painter.Canvas, painter.Bounds, painter);

    private void DrawInto(SKCanvas canvas, SKRect into, Painter? painter)
    {
        if (Picture is null)
        {
            return;
        }

        canvas.DrawImage(Picture, into, new SKSamplingOptions(SKFilterMode.Linear));
        using var owned = painter is null ? new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke } : null;
        var width = Math.Max(2, into.Width * InkShare);
        var paint = painter?.Stroke(Ink, width) ?? owned!;
        (paint.Color, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (Ink.ToSkia(), width, SKStrokeCap.Round, SKStrokeJoin.Round);
        foreach (var stroke in strokes)
        {
            // Round caps join the pieces, and a single press leaves a dot.
            var from = At(into, stroke[0]);
            canvas.DrawLine(from, from, paint);
            foreach (var share in stroke.Skip(1))
            {
                var to = At(into, share);
                canvas.DrawLine(from, to, paint);
                from = to;
            }
        }
    }

    private static SKPoint At(SKRect into, Vector2 share) => new(into.Left + share.X * into.Width, into.Top + share.Y * into.Height);
}

/// <summary>Draws lines on the sketch of the same node while it is enabled, which it stays only while the report kit is shown.</summary>
public sealed class SketchPen : Control
{
    private Sketch Pad => Node.Require<Sketch>();

    protected override void OnFrame()
    {
        if (Enabled && !(BugReporter.instance?.canvas is { ActiveInScene: true }))
        {
            Enabled = false;
        }
    }

    protected override bool WantsDrag(Touch touch) => Enabled && !Pad.IsEmpty;

    protected override void OnPress(Touch touch)
    {
        if (Enabled && !Pad.IsEmpty)
        {
            Pad.BeginStroke(ShareOf(touch));
        }
    }

    protected override void OnDrag(Touch touch) => Pad.ExtendStroke(ShareOf(touch));

    /// <summary>Where the touch is, as shares of the node from its upper left corner.</summary>
    private Vector2 ShareOf(Touch touch)
    {
        var local = Node.FromScreen(touch.Position);
        var rect = Node.Rect;
        return new Vector2(
            Math.Clamp((local.X - rect.Min.X) / rect.Size.X, 0, 1),
            Math.Clamp((rect.Max.Y - local.Y) / rect.Size.Y, 0, 1));
    }
}
