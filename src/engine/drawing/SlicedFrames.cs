using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Frames drawn from sliced pictures, kept whole at the size and place within a pixel that they were drawn. Stretching a frame's
/// middle smooths every pixel of it, which costs a large window several milliseconds on the processor in each frame that paints it;
/// copying the frame kept costs a tenth of that. Only on the processor: a graphics card stretches as cheaply as it copies.
/// </summary>
internal static class SlicedFrames
{
    /// <summary>About eight large windows at the largest size of the window.</summary>
    private const long MostBytes = 64L << 20;

    /// <summary>Where a frame's edge falls within a pixel is kept to this fraction of one.</summary>
    private const float Steps = 32;

    private static readonly Lock guard = new();
    private static readonly Dictionary<Key, Entry> entries = [];
    private static long bytes, uses;

    /// <summary>The bytes of the frames kept.</summary>
    public static long Bytes => bytes;

    /// <summary>The frames kept, and their pixels' bytes.</summary>
    public static Holding Held
    {
        get
        {
            lock (guard)
            {
                return new("stretched frames", entries.Count, bytes);
            }
        }
    }

    /// <summary>
    /// Draws a picture's nine parts stretched over a rectangle in the canvas's units, as a nine-patch
    /// would, from the frame kept for that size. False when the canvas is turned or mirrored, and the caller draws it itself.
    /// </summary>
    /// <param name="hole">The part of the middle to leave out, in the same units, for a frame with nothing inside.</param>
    public static bool TryDraw(SKCanvas canvas, SKImage image, SKRectI middle, SKRect into, SKRect? hole, SKPaint paint)
    {
        var m = canvas.TotalMatrix;
        if (Renderer.Gpu is not null || m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || m.Persp0 != 0 || m.Persp1 != 0)
        {
            return false;
        }

        // The frame is drawn with its corner at the same fraction of a pixel each time, on a picture of whole pixels.
        var corner = new SKPoint(m.TransX + into.Left * m.ScaleX, m.TransY + into.Top * m.ScaleY);
        var (left, top) = (MathF.Floor(corner.X), MathF.Floor(corner.Y));
        var shift = new SKPoint(MathF.Round((corner.X - left) * Steps) / Steps, MathF.Round((corner.Y - top) * Steps) / Steps);
        var size = new SKSizeI((int)MathF.Ceiling(shift.X + into.Width * m.ScaleX), (int)MathF.Ceiling(shift.Y + into.Height * m.ScaleY));
        if (size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height * 4 > MostBytes / 4)
        {
            return false;
        }

        var key = new Key(image, middle, into.Size, new SKSize(m.ScaleX, m.ScaleY), shift, hole);
        var picture = Find(key) ?? Keep(key, Draw(image, middle, into, hole, m, shift, size));
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(picture, left, top, SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(outside);
        return true;
    }

    /// <summary>Lets go of every frame kept.</summary>
    public static void Forget()
    {
        lock (guard)
        {
            foreach (var entry in entries.Values)
            {
                entry.Picture.Dispose();
            }

            entries.Clear();
            bytes = 0;
        }
    }

    /// <summary>
    /// Stretches the frame once onto a picture of its own. A large one, such as a window's parchment, is painted in bands on several
    /// threads: stretching its middle on one would hold up the frame that first shows it by several milliseconds.
    /// </summary>
    private static SKImage Draw(SKImage image, SKRectI middle, SKRect into, SKRect? hole, SKMatrix m, SKPoint shift, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var whole = SKRectI.Create(size);
        if (size.Width * size.Height >= Bands.LeastPixels && Bands.Over(surface) is { } bands)
        {
            using var kept = bands;
            using var recorder = new SKPictureRecorder();
            Stretch(recorder.BeginRecording(whole), image, middle, into, hole, m, shift);
            using var picture = recorder.EndRecording();
            bands.Play(picture, whole);
        }
        else
        {
            Stretch(surface.Canvas, image, middle, into, hole, m, shift);
        }

        return surface.Snapshot();
    }

    private static void Stretch(SKCanvas canvas, SKImage image, SKRectI middle, SKRect into, SKRect? hole, SKMatrix m, SKPoint shift)
    {
        canvas.Translate(shift.X, shift.Y);
        canvas.Scale(m.ScaleX, m.ScaleY);
        canvas.Translate(-into.Left, -into.Top);
        if (hole is { } inside)
        {
            canvas.ClipRect(inside, SKClipOperation.Difference);
        }

        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawImageNinePatch(image, middle, into, SKFilterMode.Linear, paint);
    }

    private static SKImage? Find(Key key)
    {
        lock (guard)
        {
            if (!entries.TryGetValue(key, out var entry))
            {
                return null;
            }

            entry.Used = ++uses;
            return entry.Picture;
        }
    }

    private static SKImage Keep(Key key, SKImage picture)
    {
        lock (guard)
        {
            if (entries.TryGetValue(key, out var other))
            {
                // Another thread drew the same frame meanwhile.
                picture.Dispose();
                return other.Picture;
            }

            entries[key] = new Entry(picture) { Used = ++uses };
            bytes += picture.Info.BytesSize64;
            while (bytes > MostBytes)
            {
                var (oldest, entry) = entries.MinBy(pair => pair.Value.Used);
                entries.Remove(oldest);
                bytes -= entry.Picture.Info.BytesSize64;
                entry.Picture.Dispose();
            }

            return picture;
        }
    }

    /// <param name="Image">The sliced picture at the size rasterised, which a better one replaces once made.</param>
    private readonly record struct Key(SKImage Image, SKRectI Middle, SKSize Into, SKSize Scale, SKPoint Shift, SKRect? Hole);

    private sealed class Entry(SKImage picture)
    {
        public SKImage Picture { get; } = picture;

        public long Used { get; set; }
    }
}
