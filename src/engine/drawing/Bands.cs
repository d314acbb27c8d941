using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Plays a picture recorded on the frame's thread back into a surface's pixels in memory, in horizontal bands painted side by side on
/// a few threads, so that a frame that paints much of the window on the processor takes a fraction of the time it takes on one core.
/// Each band is a canvas of its own over the surface's pixels, clipped to its rows, and every band is done before <see cref="Play"/>
/// returns. The recording runs every graphic's drawing on the frame's thread, so whatever the graphics keep stays on that thread.
/// The bands' canvases and the playback's own record are kept from one playback to the next, so that a frame painted in bands makes
/// none of them again.
/// </summary>
public sealed class Bands : IDisposable
{
    /// <summary>
    /// The threads that paint the bands, the frame's own among them. Four are what most players' machines can spare beside the
    /// workers that make pictures, and the same four paint the benchmark's floors.
    /// </summary>
    public const int Threads = 4;

    /// <summary>
    /// A region of fewer pixels, such as a walker at rest, is painted directly: on several threads it would cost more in waking
    /// them than it saves.
    /// </summary>
    public const int LeastPixels = 256 * 256;

    /// <summary>More bands than threads, so that a thread done early with a light band takes another.</summary>
    private const int BandsPerThread = 2;

    private const int LeastRows = 16;

    private const int MostBands = Threads * BandsPerThread;

    private static readonly object playing = new();
    private static readonly SemaphoreSlim wake = new(0);
    private static Job? current;
    private static int helpers;

    private readonly SKSurface surface;
    private readonly nint pixels;
    private readonly SKImageInfo info;
    private readonly int rowBytes;

    // Each a canvas over the same pixels, made the first time a playback has that many bands; a band is painted by one thread at a time.
    private readonly SKSurface?[] rows = new SKSurface?[MostBands];
    private readonly SKCanvas?[] canvases = new SKCanvas?[MostBands];
    private readonly List<SKRectI> split = new(MostBands);
    private readonly Job job;

    private Bands(SKSurface surface, SKPixmap pixmap)
    {
        this.surface = surface;
        (pixels, info, rowBytes) = (pixmap.GetPixels(), pixmap.Info, pixmap.RowBytes);
        job = new Job(this);
    }

    /// <summary>The threads that paint on this machine: <see cref="Threads"/>, or as many as it has cores where it has fewer.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount, 1, Threads);

    /// <summary>Bands over a surface whose pixels are in memory; null for one on a graphics card, which paints in parallel by itself.</summary>
    /// <remarks>The surface must outlive what is made here.</remarks>
    public static Bands? Over(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        return pixmap is null ? null : new Bands(surface, pixmap);
    }

    /// <summary>
    /// A smaller region is worth bands when it holds this many drawings for each of its pixels that fall short of the least: each
    /// drawing is laid over the same pixels, so that a large figure, dozens of parts each filtered through a layer of its own,
    /// costs as much as a region many times its size that holds a few.
    /// </summary>
    public const int DrawingsForEachPixelShort = 16;

    /// <summary>
    /// Whether a region of window pixels is large enough to be painted in bands, or small and crowded enough, with this many drawings
    /// that reach into it.
    /// </summary>
    public static bool AreWorthIt(Rect region, int drawings = 1) =>
        region.Width * region.Height * Math.Max(1f, drawings / (float)DrawingsForEachPixelShort) >= LeastPixels;

    /// <summary>Paints the picture within a region of whole pixels, and returns once all of it is painted.</summary>
    /// <param name="curves">
    /// Rows, top and bottom, where the picture smooths a curve: a band's edge through one would smooth it along slightly other lines
    /// than the picture painted whole, so each edge is moved off them, and left out where it cannot be.
    /// </param>
    public void Play(SKPicture picture, SKRectI region, IReadOnlyList<(int Top, int Bottom)>? curves = null)
    {
        region.Intersect(SKRectI.Create(info.Width, info.Height));
        if (region.IsEmpty)
        {
            return;
        }

        lock (playing)
        {
            StartHelpers();
            Split(region, curves ?? [], split);
            job.Begin(picture, split);
            Volatile.Write(ref current, job);
            if (Math.Min(helpers, job.Count - 1) is > 0 and var wanted)
            {
                wake.Release(wanted);
            }

            job.Help();
            job.AwaitAll();
            Volatile.Write(ref current, null);
            job.End()?.Throw();
        }
    }

    /// <summary>Lets go of the bands' canvases; the surface's own pixels are its owner's.</summary>
    public void Dispose()
    {
        lock (playing)
        {
            for (var i = 0; i < rows.Length; i++)
            {
                rows[i]?.Dispose();
                (rows[i], canvases[i]) = (null, null);
            }
        }
    }

    /// <summary>
    /// The rows of a region cut into bands of nearly equal height, top to bottom, each edge at the nearest row to its share that cuts
    /// no curve. Where every row within reach cuts one, as under a shower of embers, there is no edge: the band is joined to the next.
    /// </summary>
    internal static void Split(SKRectI region, IReadOnlyList<(int Top, int Bottom)> curves, List<SKRectI> bands)
    {
        var count = Math.Clamp(region.Height / LeastRows, 1, Count * BandsPerThread);
        bands.Clear();
        var top = region.Top;
        for (var i = 0; i < count; i++)
        {
            var bottom = i == count - 1 ? region.Bottom : EdgeNear(Share(i + 1), top + 1, Share(i + 2) - 1, curves);
            if (bottom < 0)
            {
                // Every row within reach smooths a curve: the band runs on into the next share.
                continue;
            }

            bands.Add(new SKRectI(region.Left, top, region.Right, bottom));
            top = bottom;
        }

        int Share(int index) => region.Top + region.Height * index / count;
    }

    /// <summary>The edge above a row, between the least and the most, nearest to the ideal that cuts no curve; -1 if every one does.</summary>
    private static int EdgeNear(int ideal, int least, int most, IReadOnlyList<(int Top, int Bottom)> curves)
    {
        for (var distance = 0; ideal - distance >= least || ideal + distance <= most; distance++)
        {
            var (above, below) = (ideal - distance, ideal + distance);
            if (above >= least && !Cuts(above, curves))
            {
                return above;
            }

            if (below <= most && !Cuts(below, curves))
            {
                return below;
            }
        }

        return -1;
    }

    private static bool Cuts(int edge, IReadOnlyList<(int Top, int Bottom)> curves)
    {
        // By index: walked as an interface, the list would allocate an enumerator for every row tried.
        for (var i = 0; i < curves.Count; i++)
        {
            if (curves[i] is var (top, bottom) && top < edge && edge < bottom)
            {
                return true;
            }
        }

        return false;
    }

    private static void StartHelpers()
    {
        for (; helpers < Count - 1; helpers++)
        {
            new Thread(Serve) { IsBackground = true, Name = $"Bands {helpers + 1}" }.Start();
        }
    }

    /// <summary>A helper's life: wakes when bands are to be painted, and takes them until none is left.</summary>
    private static void Serve()
    {
        while (true)
        {
            wake.Wait();
            Volatile.Read(ref current)?.Help();
        }
    }

    private void Paint(SKPicture picture, SKRectI band, int index)
    {
        if (canvases[index] is not { } canvas)
        {
            rows[index] = SKSurface.Create(info, pixels, rowBytes);
            canvas = canvases[index] = rows[index]!.Canvas;
        }

        var outside = canvas.Save();
        canvas.ClipRect(band);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(outside);
        GC.KeepAlive(surface);
    }

    /// <summary>
    /// A playback: the bands not yet taken, and those not yet done. A helper that wakes late finds none left to take, or takes a band of
    /// the next playback, which is begun only once every band of this one is done.
    /// </summary>
    private sealed class Job(Bands target)
    {
        private readonly ManualResetEventSlim done = new();
        private SKPicture? picture;
        private List<SKRectI> bands = [];
        private ExceptionDispatchInfo? failure;
        private int taken = -1;
        private int left;

        public int Count => bands.Count;

        public void Begin(SKPicture picture, List<SKRectI> bands)
        {
            (this.picture, this.bands, failure) = (picture, bands, null);
            done.Reset();
            Volatile.Write(ref left, bands.Count);
            Volatile.Write(ref taken, -1);
        }

        /// <summary>Lets go of the picture, and tells what failed.</summary>
        public ExceptionDispatchInfo? End()
        {
            picture = null;
            return failure;
        }

        public void Help()
        {
            for (var band = Interlocked.Increment(ref taken); band < bands.Count; band = Interlocked.Increment(ref taken))
            {
                try
                {
                    target.Paint(picture!, bands[band], band);
                }
                catch (Exception exception)
                {
                    failure ??= ExceptionDispatchInfo.Capture(exception);
                }

                if (Interlocked.Decrement(ref left) == 0)
                {
                    done.Set();
                }
            }
        }

        public void AwaitAll() => done.Wait();
    }
}
