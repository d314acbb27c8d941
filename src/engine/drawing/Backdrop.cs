using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// The picture of the nodes drawn first, which a large window and its veil stand over, kept up to date apart from the window's: while
/// the window fades in, settles and closes, a frame copies what lies under it instead of painting the village again.
/// </summary>
internal sealed class Backdrop : IDisposable
{
    private static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private static int alive;
    private static long bytesAlive;

    private readonly SKBitmap pixels;
    private readonly SKSurface surface;

    // Reads the same pixels that the surface paints, without a copy.
    private readonly SKImage image;
    private bool disposed;

    public Backdrop(SKImageInfo info)
    {
        pixels = new SKBitmap(info);
        surface = SKSurface.Create(info, pixels.GetPixels(), info.RowBytes);
        image = SKImage.FromPixels(info, pixels.GetPixels(), info.RowBytes);
        Bands = Bands.Over(surface);
        Interlocked.Increment(ref alive);
        Interlocked.Add(ref bytesAlive, info.BytesSize64);
    }

    /// <summary>The pictures kept under windows, or kept to be used again, and their pixels' bytes.</summary>
    public static Holding Held => new("pictures under windows", alive, Interlocked.Read(ref bytesAlive));

    public SKImageInfo Info => pixels.Info;

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>To paint a large part of it on several threads.</summary>
    public Bands? Bands { get; }

    /// <summary>How many of the last frame's nodes, from the first, the picture holds.</summary>
    public int Count { get; set; }

    /// <summary>How many of this frame's nodes it holds, once they are found; 0 when its frontmost is gone.</summary>
    public int Now { get; set; }

    /// <summary>A node went from under the window to over it, or back, in this frame.</summary>
    public bool Crossed { get; set; }

    /// <summary>The frontmost node that it holds, by which it is found in the next frame; or the first over it, when that one is gone.</summary>
    public Node? Top { get; private set; }

    /// <inheritdoc cref="Top"/>
    public Node? Over { get; private set; }

    /// <summary>Takes the window's picture, which holds only the first <paramref name="count"/> nodes of the frame.</summary>
    public void TakeFrom(SKSurface window, List<Placed> list, int count)
    {
        window.ReadPixels(Info, pixels.GetPixels(), Info.RowBytes, 0, 0);
        Hold(list, count);
    }

    /// <summary>Is to hold the first <paramref name="count"/> nodes of the frame, once they are painted on its canvas.</summary>
    public void Hold(List<Placed> list, int count)
    {
        (Now, Crossed) = (count, false);
        Settle(list);
    }

    /// <summary>Keeps the nodes that it holds in this frame, and the nodes by which it is found in the next.</summary>
    public void Settle(List<Placed> list) => (Count, Top, Over) = (Now, list[Now - 1].Node, Now < list.Count ? list[Now].Node : null);

    /// <summary>Lets go of the nodes, while the pixels wait to be used again.</summary>
    public void Clear() => (Top, Over) = (null, null);

    /// <summary>Copies a region of the picture onto the window's, pixel for pixel.</summary>
    public void Lay(SKCanvas canvas, Rect region)
    {
        var outside = canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(new SKRect(region.Min.X, region.Min.Y, region.Max.X, region.Max.Y));
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, copy);
        canvas.RestoreToCount(outside);
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        Interlocked.Decrement(ref alive);
        Interlocked.Add(ref bytesAlive, -Info.BytesSize64);

        image.Dispose();
        Bands?.Dispose();
        surface.Dispose();
        pixels.Dispose();
    }
}
