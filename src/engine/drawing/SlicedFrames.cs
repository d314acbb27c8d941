using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Frames drawn from sliced pictures, kept whole at the size and place within a pixel that they were drawn. Stretching a frame's
/// middle smooths every pixel of it, which costs a large window several milliseconds on the processor in each frame that paints it;
/// copying the frame kept costs a tenth of that. Only on the processor: a graphics card stretches as cheaply as it copies.
/// A hurried frame makes none itself: the first time a frame is drawn at some size it is stretched straight onto the canvas, which
/// the painting threads share out in bands, and the second time it is ordered from a thread of its own, to be copied once made. A
/// window that grows or shrinks as it opens then stretches each of its passing sizes once, and keeps none of them.
/// </summary>
internal static class SlicedFrames
{
    /// <summary>About three large windows at the largest size of the window.</summary>
    private const long MostBytes = 24L << 20;

    /// <summary>
    /// The largest frame kept, a panel nearly as large as a large window: one larger is stretched again each time it is drawn.
    /// </summary>
    private const long MostBytesAFrame = 8L << 20;

    /// <summary>Where a frame's edge falls within a pixel is kept to this fraction of one.</summary>
    private const float Steps = 32;

    /// <summary>The frames drawn once and not kept are remembered up to this many, and then forgotten all together.</summary>
    private const int MostAsked = 1024;

    /// <summary>What a frame is stretched with, on the frame's thread; the tint and the fading come as it is laid down.</summary>
    private static readonly SKPaint smooth = new() { IsAntialias = true };

    private static readonly Lock guard = new();
    private static readonly Dictionary<Key, Entry> entries = [];
    private static long bytes, uses;

    // What hurried frames asked for once, and what they ordered from the stretching thread and have not yet taken; both only on the
    // frame's thread. What that thread made waits in turn, with the count of forgettings at the time of its order.
    private static readonly HashSet<Key> asked = [];
    private static readonly HashSet<Key> ordered = [];
    private static readonly BlockingCollection<Order> orders = new(new ConcurrentQueue<Order>());
    private static readonly ConcurrentQueue<(Key Key, SKImage Picture, int Generation)> made = [];
    private static int generation, started;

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
        if (size.Width <= 0 || size.Height <= 0 || (long)size.Width * size.Height * 4 > MostBytesAFrame)
        {
            return false;
        }

        var key = new Key(image, middle, into.Size, new SKSize(m.ScaleX, m.ScaleY), shift, hole);
        var picture = Find(key);
        if (picture is null && RasterCache.IsHurried)
        {
            DrawStretched(canvas, key, into, m, new SKPoint(left, top), size, paint);
            return true;
        }

        picture ??= Keep(key, Draw(image, middle, into, hole, m, shift, size));
        var outside = canvas.Save();
        canvas.ResetMatrix();
        if (hole is { } inside)
        {
            // The kept picture is clear there, and copying its clear pixels would cost a region painted inside the frame, such as a
            // figure's sway within a slot's rim, as much as the rim. Only whole pixels of the hole are left out.
            var (x, y) = (left + shift.X - into.Left * m.ScaleX, top + shift.Y - into.Top * m.ScaleY);
            canvas.ClipRect(
                new SKRect(
                    MathF.Ceiling(x + inside.Left * m.ScaleX), MathF.Ceiling(y + inside.Top * m.ScaleY),
                    MathF.Floor(x + inside.Right * m.ScaleX), MathF.Floor(y + inside.Bottom * m.ScaleY)),
                SKClipOperation.Difference);
        }

        canvas.DrawImage(picture, left, top, SKSamplingOptions.Default, paint);
        canvas.RestoreToCount(outside);
        return true;
    }

    /// <summary>Keeps the frames that the stretching thread has made since. For the frame's thread, before a frame is drawn.</summary>
    public static void TakeMade()
    {
        while (made.TryDequeue(out var frame))
        {
            ordered.Remove(frame.Key);
            if (frame.Generation == Volatile.Read(ref generation))
            {
                Keep(frame.Key, frame.Picture);
            }
            else
            {
                frame.Picture.Dispose();
            }
        }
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

        asked.Clear();
        ordered.Clear();
        Interlocked.Increment(ref generation);
    }

    /// <summary>
    /// Stretches a frame that is not kept straight onto the canvas, at the same place within a pixel as a picture of it would be
    /// copied, and onto a layer of its own that is laid down as that picture would be, so that it looks the same to the level; and
    /// orders that picture when the frame was asked for before.
    /// </summary>
    /// <param name="place">The whole pixel of the canvas at which the picture's corner would be copied.</param>
    private static void DrawStretched(SKCanvas canvas, Key key, SKRect into, SKMatrix m, SKPoint place, SKSizeI size, SKPaint paint)
    {
        var whole = SKRect.Create(size.Width, size.Height);
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.Translate(place.X, place.Y);
        canvas.ClipRect(whole);
        canvas.SaveLayer(whole, paint);
        Stretch(canvas, key.Image, key.Middle, into, key.Hole, m, key.Shift, smooth);
        canvas.RestoreToCount(outside);
        if (asked.Add(key) || !ordered.Add(key))
        {
            if (asked.Count > MostAsked)
            {
                asked.Clear();
            }

            return;
        }

        // Recorded here, where the sliced picture is sure to be alive: the recording holds it for the thread that plays it.
        using var recorder = new SKPictureRecorder();
        Stretch(recorder.BeginRecording(whole), key.Image, key.Middle, into, key.Hole, m, key.Shift, smooth);
        StartOnce();
        orders.Add(new Order(key, recorder.EndRecording(), size, Volatile.Read(ref generation)));
    }

    private static void StartOnce()
    {
        if (Interlocked.Exchange(ref started, 1) == 0)
        {
            // In the background, so that a game closing does not wait for frames nobody will see.
            new Thread(Serve) { IsBackground = true, Name = "Stretcher" }.Start();
        }
    }

    /// <summary>The stretching thread's life: makes each frame ordered on one core, leaving the painting threads to the frames.</summary>
    private static void Serve()
    {
        foreach (var order in orders.GetConsumingEnumerable())
        {
            using var stretch = order.Stretch;
            using var surface = SKSurface.Create(new SKImageInfo(order.Size.Width, order.Size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            if (surface is null)
            {
                continue;
            }

            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawPicture(stretch);
            made.Enqueue((order.Key, surface.Snapshot(), order.Generation));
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
            Stretch(recorder.BeginRecording(whole), image, middle, into, hole, m, shift, smooth);
            using var picture = recorder.EndRecording();
            bands.Play(picture, whole);
        }
        else
        {
            Stretch(surface.Canvas, image, middle, into, hole, m, shift, smooth);
        }

        return surface.Snapshot();
    }

    private static void Stretch(SKCanvas canvas, SKImage image, SKRectI middle, SKRect into, SKRect? hole, SKMatrix m, SKPoint shift, SKPaint paint)
    {
        canvas.Translate(shift.X, shift.Y);
        canvas.Scale(m.ScaleX, m.ScaleY);
        canvas.Translate(-into.Left, -into.Top);
        if (hole is { } inside)
        {
            canvas.ClipRect(inside, SKClipOperation.Difference);
        }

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

            ForgetReplaced();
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

    /// <summary>
    /// Lets go of the frames stretched from a sliced picture that has since been let go of: a sharper one took its place, or the
    /// sprite was not drawn for long. Such a frame is never asked for again, since the picture that replaces it keys another.
    /// </summary>
    private static void ForgetReplaced()
    {
        foreach (var (key, entry) in entries)
        {
            if (key.Image.Handle == IntPtr.Zero)
            {
                entries.Remove(key);
                bytes -= entry.Picture.Info.BytesSize64;
                entry.Picture.Dispose();
            }
        }
    }

    /// <param name="Image">The sliced picture at the size rasterised, which a better one replaces once made.</param>
    private readonly record struct Key(SKImage Image, SKRectI Middle, SKSize Into, SKSize Scale, SKPoint Shift, SKRect? Hole);

    /// <param name="Stretch">The frame's drawing, recorded on the frame's thread.</param>
    private readonly record struct Order(Key Key, SKPicture Stretch, SKSizeI Size, int Generation);

    private sealed class Entry(SKImage picture)
    {
        public SKImage Picture { get; } = picture;

        public long Used { get; set; }
    }
}
