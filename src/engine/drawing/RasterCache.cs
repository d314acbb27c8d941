using System.Diagnostics;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>Rasterises each sprite once for each size at which it is drawn, and forgets the images least recently used.</summary>
internal static class RasterCache
{
    // Sizes go up in quarter octaves: close enough to stay sharp, coarse enough that an animated scale reuses a few images.
    private const int StepsPerOctave = 4;
    private const int LongestSide = 4096;
    private const long MostBytes = 96L * 1024 * 1024;

    /// <summary>Pictures of this many pixels or more, such as backdrops, are kept on disk: they take long to rasterise.</summary>
    private const int KeptPixels = 512 * 512;

    private static readonly TimeSpan resizeBudget = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan firstDrawBudget = TimeSpan.FromMilliseconds(20);

    // While the window holds back frames that are not whole, nothing moves on the screen, so each may spend longer.
    private static readonly TimeSpan heldDrawBudget = TimeSpan.FromMilliseconds(100);
    private static readonly SKImage nothing = SKImage.FromBitmap(new SKBitmap(new SKImageInfo(1, 1)) { Pixels = [SKColors.Transparent] });
    private static readonly List<Entry> entries = [];
    private static long bytes;
    private static long frame;
    private static bool hurried;
    private static TimeSpan spent, newPictureBudget = firstDrawBudget;

    /// <summary>A sprite that had never been drawn was left out of this frame, to be rasterised in a later one.</summary>
    public static bool LeftOutAPicture { get; private set; }

    /// <summary>Counts the pictures rasterised or baked, so that a check can tell when a frame made one.</summary>
    public static long PicturesMade { get; internal set; }

    /// <summary>The sprites' images that are kept, and their pixels' bytes.</summary>
    public static Holding Held => new("sprite images", entries.Count, bytes);

    /// <summary>This frame should leave what can wait to a later one.</summary>
    public static bool IsOutOfTime => hurried && spent > resizeBudget;

    /// <summary>Makes an image that will be kept, so its sprites may not be stand-ins. The time counts against the frame.</summary>
    public static SKImage Unhurried(Func<SKImage> make)
    {
        var (began, wasHurried, spentBefore) = (Stopwatch.GetTimestamp(), hurried, spent);
        hurried = false;
        var image = make();
        (hurried, spent) = (wasHurried, spentBefore + Stopwatch.GetElapsedTime(began));
        return image;
    }

    /// <param name="held">The frame before was not shown for want of pictures, so this one may take longer over new ones.</param>
    public static void BeginFrame(bool inHurry, bool held = false)
    {
        (hurried, spent, LeftOutAPicture) = (inHurry, TimeSpan.Zero, false);
        newPictureBudget = held ? heldDrawBudget : firstDrawBudget;
        if (bytes > MostBytes)
        {
            Evict();
        }

        frame++;
    }

    /// <summary>Lets go of every image.</summary>
    public static void Forget()
    {
        foreach (var entry in entries)
        {
            entry.Sprite.Rasters.Remove(entry);
            entry.Image.Dispose();
        }

        entries.Clear();
        bytes = 0;
    }

    public static SKImage Get(Sprite sprite, float scale)
    {
        var capped = Math.Clamp(scale, 0.01f, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        var step = (int)MathF.Ceiling(MathF.Log2(capped) * StepsPerOctave - 0.05f);
        var entry = Nearest(sprite, step);
        if (entry?.Step != step)
        {
            if (hurried && spent > (entry is null ? newPictureBudget : resizeBudget))
            {
                LeftOutAPicture |= entry is null;
                Stage.InvalidatePicture();
            }
            else
            {
                entry = Rasterise(sprite, step);
            }
        }

        entry?.LastUsed = frame;
        return entry?.Image ?? nothing;
    }

    private static Entry? Nearest(Sprite sprite, int step)
    {
        Entry? nearest = null;
        foreach (var entry in sprite.Rasters)
        {
            if (nearest is null || Math.Abs(entry.Step - step) < Math.Abs(nearest.Step - step))
            {
                nearest = entry;
            }
        }

        return nearest;
    }

    private static Entry Rasterise(Sprite sprite, int step)
    {
        var began = Stopwatch.GetTimestamp();
        var rounded = Vector2.Max(Vector2.Round(sprite.Size * MathF.Pow(2, step / (float)StepsPerOctave)), Vector2.One);
        var pixels = new SKSizeI((int)rounded.X, (int)rounded.Y);
        var image = Renderer.ToCard(pixels.Width * pixels.Height >= KeptPixels ? KeptRaster(sprite, pixels) : Draw(sprite, pixels));
        var entry = new Entry(sprite, step, image);
        PicturesMade++;
        sprite.Rasters.Add(entry);
        entries.Add(entry);
        bytes += entry.Bytes;
        spent += Stopwatch.GetElapsedTime(began);
        return entry;
    }

    /// <summary>Always on the processor, so that every host draws the same pixels.</summary>
    private static SKImage Draw(Sprite sprite, SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(pixels.Width / sprite.Size.X, pixels.Height / sprite.Size.Y);
        if (sprite.Picture is { } picture)
        {
            surface.Canvas.DrawPicture(picture);
        }

        return surface.Snapshot();
    }

    private static SKImage KeptRaster(Sprite sprite, SKSizeI pixels)
    {
        try
        {
            return PictureCache.Raster(sprite.File, pixels, () => Draw(sprite, pixels));
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            return Draw(sprite, pixels);
        }
    }

    private static void Evict()
    {
        entries.Sort((a, b) => b.LastUsed.CompareTo(a.LastUsed));
        while (bytes > MostBytes * 3 / 4 && entries[^1] is var oldest && oldest.LastUsed < frame)
        {
            entries.RemoveAt(entries.Count - 1);
            oldest.Sprite.Rasters.Remove(oldest);
            bytes -= oldest.Bytes;
            oldest.Image.Dispose();
        }
    }

    internal sealed class Entry(Sprite sprite, int step, SKImage image)
    {
        public Sprite Sprite => sprite;

        public int Step => step;

        public SKImage Image => image;

        public long Bytes { get; } = 4L * image.Width * image.Height;

        public long LastUsed { get; set; }
    }
}
