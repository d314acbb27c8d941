using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>
/// Rasterises each sprite once for each size at which it is drawn, and forgets the images least recently used. A hurried frame, as a
/// live window draws, never rasterises: it orders what it lacks from the <see cref="RasterWorkers"/> and makes do meanwhile.
/// </summary>
internal static class RasterCache
{
    // Sizes go up in quarter octaves: close enough to stay sharp, coarse enough that an animated scale reuses a few images.
    private const int StepsPerOctave = 4;
    private const int LongestSide = 4096;
    private const long MostBytes = 96L * 1024 * 1024;

    /// <summary>Pictures of this many pixels or more, such as backdrops, are kept on disk: they take long to rasterise.</summary>
    private const int KeptPixels = 512 * 512;

    private static readonly TimeSpan resizeBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>What a frame may spend moving pictures made by the workers to the graphics card; the rest wait for the next frame.</summary>
    internal static TimeSpan UploadBudget { get; set; } = TimeSpan.FromMilliseconds(6);

    private static readonly SKImage nothing = Blank();
    private static readonly List<Entry> entries = [];
    private static long bytes;
    private static long frame;
    private static bool hurried;
    private static TimeSpan spent;

    /// <summary>A sprite that had never been drawn was left out of this frame, to be shown in a later one.</summary>
    public static bool LeftOutAPicture { get; internal set; }

    /// <summary>A node held <see cref="DrawnWhole"/> was left out of this frame, since some of its pictures are still to come.</summary>
    public static bool LeftOutAWhole { get; internal set; }

    /// <summary>Counts the pictures that frames have taken in from the workers, so that what was drawn from stand-ins can tell when to renew.</summary>
    public static long PicturesTaken { get; private set; }

    /// <summary>The frame being drawn rasterises nothing itself, as in a live window.</summary>
    public static bool IsHurried => hurried;

    /// <summary>Pictures ordered from the workers are still being made.</summary>
    public static bool IsAwaitingPictures => RasterWorkers.AreBusy;

    /// <summary>Pictures that a hurried frame had nothing to show for are still being made.</summary>
    public static bool IsAwaitingMissingPictures => RasterWorkers.AreMakingMissing;

    /// <summary>Pictures ordered from the workers are still being made, or made and not yet taken in by a frame.</summary>
    public static bool HasPicturesToTakeIn => RasterWorkers.HaveUntaken;

    /// <summary>Counts the pictures rasterised or baked, so that a check can tell when a frame made one.</summary>
    public static long PicturesMade { get; internal set; }

    /// <summary>The sprites' images that are kept, and their pixels' bytes.</summary>
    public static Holding Held => new("sprite images", entries.Count, bytes);

    /// <summary>Counts the times a sprite was drawn at another size than asked for, or left out, so that a picture made of sprites can tell.</summary>
    public static long StandIns { get; private set; }

    /// <summary>This frame should leave what can wait to a later one.</summary>
    public static bool IsOutOfTime => hurried && spent > resizeBudget;

    /// <summary>Makes an image that will be kept, so its sprites may not be stand-ins. The time counts against the frame.</summary>
    public static SKImage Unhurried(Func<SKImage> make)
    {
        var wasHurried = hurried;
        hurried = false;
        try
        {
            return Timed(make);
        }
        finally
        {
            hurried = wasHurried;
        }
    }

    /// <summary>Makes an image in the frame as it is, hurried or not, and counts its time against the frame.</summary>
    public static SKImage Timed(Func<SKImage> make)
    {
        var (began, spentBefore) = (Stopwatch.GetTimestamp(), spent);
        var image = make();
        spent = spentBefore + Stopwatch.GetElapsedTime(began);
        return image;
    }

    /// <summary>Takes in what the workers have made. True when it took any, and what was drawn from stand-ins is to be drawn again.</summary>
    public static bool BeginFrame(bool inHurry)
    {
        (hurried, spent, LeftOutAPicture, LeftOutAWhole) = (inHurry, TimeSpan.Zero, false, false);
        var took = TakeMade();

        if (bytes > MostBytes)
        {
            Evict();
        }

        frame++;
        return took;
    }

    /// <summary>Lets go of every image.</summary>
    public static void Forget()
    {
        foreach (var entry in entries)
        {
            entry.Sprite.Rasters.Remove(entry);
            entry.Dispose();
        }

        entries.Clear();
        bytes = 0;
    }

    public static SKImage Get(Sprite sprite, float scale) => Find(sprite, scale)?.Image ?? nothing;

    /// <summary>Like <see cref="Get"/>, but the picture kept with what else is kept with it, or null where a blank would stand in.</summary>
    public static Entry? Find(Sprite sprite, float scale)
    {
        var step = StepOf(sprite, scale);
        var entry = Nearest(sprite, step);
        if (entry?.Step != step)
        {
            if (hurried)
            {
                RasterWorkers.Order(sprite, step, PixelsAt(sprite, step), isMissing: entry is null);
                LeftOutAPicture |= entry is null;
                StandIns++;
            }
            else
            {
                var began = Stopwatch.GetTimestamp();
                entry = Keep(sprite, step, Produce(sprite, PixelsAt(sprite, step)));
                spent += Stopwatch.GetElapsedTime(began);
            }
        }

        entry?.LastUsed = frame;
        return entry;
    }

    /// <summary>
    /// Has the workers make the sprite at a scale before any frame asks for it, unless it is kept at that size already, so that the
    /// first frame that shows it need not wait. For the frame's thread.
    /// </summary>
    /// <param name="ahead">
    /// For a picture that no frame may want for a while: it comes after every picture that a frame has nothing to show for, as a sharper
    /// size of a picture shown does.
    /// </param>
    public static void Prepare(Sprite sprite, float scale, bool ahead = false)
    {
        var step = StepOf(sprite, scale);
        if (Nearest(sprite, step) is var nearest && nearest?.Step != step)
        {
            RasterWorkers.Order(sprite, step, PixelsAt(sprite, step), isMissing: nearest is null && !ahead);
        }
    }

    /// <summary>
    /// Whether the sprite is kept at a scale's size or larger, so that drawing it there loses no detail. If not, the workers are asked
    /// for it. For the frame's thread.
    /// </summary>
    public static bool HasAtLeast(Sprite sprite, float scale)
    {
        var step = StepOf(sprite, scale);
        if (Kept(sprite, step, orLarger: true))
        {
            return true;
        }

        // A figure is left out until it has it.
        RasterWorkers.Order(sprite, step, PixelsAt(sprite, step), isMissing: true);
        return false;
    }

    /// <summary>
    /// Whether the sprite is kept at a scale's own size. If not, the workers are asked for it, as a picture that a frame has nothing
    /// to show for where <paramref name="isMissing"/>. For the frame's thread.
    /// </summary>
    public static bool HasOrOrders(Sprite sprite, float scale, bool isMissing)
    {
        var step = StepOf(sprite, scale);
        if (Kept(sprite, step, orLarger: false))
        {
            return true;
        }

        RasterWorkers.Order(sprite, step, PixelsAt(sprite, step), isMissing);
        return false;
    }

    /// <summary>Like <see cref="HasAtLeast"/>, but orders nothing. For the frame's thread.</summary>
    public static bool IsKeptAtLeast(Sprite sprite, float scale) => Kept(sprite, StepOf(sprite, scale), orLarger: true);

    /// <summary>The sprite's picture in so many pixels, in memory. Any thread may call it.</summary>
    public static SKImage Produce(Sprite sprite, SKSizeI pixels) =>
        pixels.Width * pixels.Height >= KeptPixels ? KeptRaster(sprite, pixels) : Draw(sprite, pixels);

    /// <summary>Whether the sprite is kept at a step, or one larger. A loop: every frame asks it for each figure.</summary>
    private static bool Kept(Sprite sprite, int step, bool orLarger)
    {
        foreach (var entry in sprite.Rasters)
        {
            if (entry.Step == step || (orLarger && entry.Step > step))
            {
                return true;
            }
        }

        return false;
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

    private static int StepOf(Sprite sprite, float scale)
    {
        var capped = Math.Clamp(scale, 0.01f, LongestSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        return (int)MathF.Ceiling(MathF.Log2(capped) * StepsPerOctave - 0.05f);
    }

    private static SKSizeI PixelsAt(Sprite sprite, int step)
    {
        var rounded = Vector2.Max(Vector2.Round(sprite.Size * MathF.Pow(2, step / (float)StepsPerOctave)), Vector2.One);
        return new SKSizeI((int)rounded.X, (int)rounded.Y);
    }

    /// <summary>A turned picture is laid as a pattern, clear beyond its edges.</summary>
    private static SKShader PatternOf(SKImage image) => image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, Renderer.Smooth);

    private static SKImage Blank() => SKImage.FromBitmap(new SKBitmap(new SKImageInfo(1, 1)) { Pixels = [SKColors.Transparent] });

    /// <summary>Keeps a picture made in memory, and moves it to the graphics card where there is one.</summary>
    private static Entry Keep(Sprite sprite, int step, SKImage made)
    {
        // Told of here, on the frame's thread, wherever it was found.
        sprite.TellIfDamaged();
        sprite.Measured(SolidityOf(sprite, made));
        var entry = new Entry(sprite, step, Renderer.ToCard(made));
        PicturesMade++;
        sprite.Rasters.Add(entry);
        entries.Add(entry);
        bytes += entry.Bytes;
        return entry;
    }

    /// <summary>Moves what the workers have made to the card, within the frame's budget. True when anything ordered came in.</summary>
    private static bool TakeMade()
    {
        var began = Stopwatch.GetTimestamp();
        var any = false;
        while (Stopwatch.GetElapsedTime(began) < UploadBudget && RasterWorkers.TryTake(out var made))
        {
            if (made.Problem is { } problem)
            {
                Log.Exception($"Rasterising the sprite \"{made.Sprite}\"", problem);
            }

            // Made meanwhile by an unhurried frame, or for a picture baked in a hurried one, which leaves the copy of no use; the
            // stand-in that a hurried frame drew for it, and ordered it for, must still give way to it.
            if (Kept(made.Sprite, made.Step, orLarger: false))
            {
                made.Image?.Dispose();
            }
            else
            {
                Keep(made.Sprite, made.Step, made.Image ?? Blank());
            }

            PicturesTaken++;
            any = true;
        }

        spent += Stopwatch.GetElapsedTime(began);
        return any;
    }

    /// <summary>How opaque a picture in memory is; nothing is known of one that cannot be read.</summary>
    private static Solidity SolidityOf(Sprite sprite, SKImage image)
    {
        if (image.AlphaType == SKAlphaType.Opaque)
        {
            return new Solidity(true, true, false);
        }

        using var pixmap = image.PeekPixels();
        if (pixmap?.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888))
        {
            return default;
        }

        var all = new SKRectI(0, 0, image.Width, image.Height);
        if (AllAlphaWithin(pixmap, all, 255, 255))
        {
            return new Solidity(true, true, false);
        }

        // Smoothing reaches a pixel beyond the middle of a frame.
        var middle = Image.MiddleOf(sprite.Slice, image.Width / sprite.Size.X, image.Width, image.Height);
        middle = SKRectI.Intersect(new SKRectI(middle.Left - 1, middle.Top - 1, middle.Right + 1, middle.Bottom + 1), all);
        var framed = middle != all;
        return new Solidity(false, framed && AllAlphaWithin(pixmap, middle, 255, 255), framed && AllAlphaWithin(pixmap, middle, 0, 0));
    }

    private static bool AllAlphaWithin(SKPixmap pixmap, SKRectI area, byte least, byte most)
    {
        var pixels = pixmap.GetPixelSpan();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            // Alpha is the highest byte of each pixel in either order of colours.
            var row = MemoryMarshal.Cast<byte, uint>(pixels.Slice(y * pixmap.RowBytes + area.Left * 4, area.Width * 4));
            if ((least > 0 && row.IndexOfAnyInRange(0u, ((uint)least << 24) - 1) >= 0) || (most < 255 && row.IndexOfAnyInRange(((uint)most + 1) << 24, uint.MaxValue) >= 0))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Always on the processor, so that every host draws the same pixels.</summary>
    private static SKImage Draw(Sprite sprite, SKSizeI pixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        surface.Canvas.Scale(pixels.Width / sprite.Size.X, pixels.Height / sprite.Size.Y);
        if (sprite.QuietPicture is { } picture)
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
            oldest.Dispose();
        }
    }

    internal sealed class Entry(Sprite sprite, int step, SKImage image)
    {
        private SKShader? pattern;

        public Sprite Sprite => sprite;

        public int Step => step;

        public SKImage Image => image;

        public long Bytes { get; } = 4L * image.Width * image.Height;

        public long LastUsed { get; set; }

        /// <summary>
        /// Kept with the picture, since a figure's turned limbs are drawn again at every pose: a pattern made for each draw was most of
        /// what a frame at rest allocated, and a cache of patterns apart from the pictures, too small for a village of figures, made
        /// them again as often.
        /// </summary>
        public SKShader Pattern => pattern ??= PatternOf(image);

        public void Dispose()
        {
            pattern?.Dispose();
            image.Dispose();
        }
    }
}
