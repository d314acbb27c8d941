using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Velmoria.Engine;

/// <summary>
/// Keeps what each SVG compiles to, since reading the compiled picture back takes a fraction of parsing the SVG again, and the pixels
/// of the largest pictures, which take longer still to rasterise. A file is named by what it was made from, and checked before it is
/// believed: a damaged one is only made again. Any thread may ask, and several may compile at once: Svg.Skia keeps no state between
/// two documents but behind locks of its own, and pictures compiled side by side equal those compiled one by one.
/// </summary>
public static class PictureCache
{
    private const int CheckLength = 32;

    /// <summary>A new version of either library may compile the same file differently.</summary>
    private static readonly byte[] Makers = System.Text.Encoding.UTF8.GetBytes(
        $"{typeof(SKSvg).Assembly.GetName().Version} {typeof(SKPicture).Assembly.GetName().Version}");

    private static volatile string? folder;

    /// <summary>Where to keep the pictures; with none, every start compiles them afresh.</summary>
    public static void KeepIn(string? place) => folder = place;

    /// <summary>Whether what the SVG file compiles to is kept from an earlier start, so that reading it back is quick.</summary>
    /// <exception cref="IOException">The SVG file cannot be read.</exception>
    public static bool IsKept(string file) => folder is { } place && File.Exists(Path.Combine(place, NameOf(File.ReadAllBytes(file)) + ".skp"));

    /// <summary>The picture of an SVG file, or null when the file is damaged.</summary>
    /// <exception cref="IOException">The SVG file cannot be read.</exception>
    public static SKPicture? Load(string file)
    {
        var source = File.ReadAllBytes(file);
        if (folder is null)
        {
            return Compile(source);
        }

        var kept = Path.Combine(folder, NameOf(source) + ".skp");
        return Read(kept, SKPicture.Deserialize) ?? Keep(kept, Compile(source), picture => picture.Serialize());
    }

    /// <summary>
    /// The SVG file's picture in so many pixels, as kept from an earlier start, or else as made now. A new one is kept on another
    /// thread, since encoding it takes nearly as long as drawing it, and whoever waits for the picture need not wait for that.
    /// </summary>
    /// <exception cref="IOException">The SVG file cannot be read.</exception>
    public static SKImage Raster(string file, SKSizeI pixels, Func<SKImage> make)
    {
        if (folder is null)
        {
            return make();
        }

        var kept = Path.Combine(folder, $"{NameOf(File.ReadAllBytes(file))}-{pixels.Width}x{pixels.Height}.png");
        if (Read(kept, Decode) is { } read)
        {
            return read;
        }

        var made = make();
        KeepLater(kept, made);
        return made;
    }

    /// <summary>Keeps a copy of the pixels, since the image itself may be moved to the graphics card and let go of meanwhile.</summary>
    private static void KeepLater(string kept, SKImage image)
    {
        var copy = new SKBitmap(image.Info);
        if (!image.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes))
        {
            copy.Dispose();
            return;
        }

        Task.Run(() =>
        {
            using (copy)
            {
                Keep(kept, copy, pixels => pixels.Encode(SKEncodedImageFormat.Png, 100));
            }
        });
    }

    private static string NameOf(byte[] source) => Convert.ToHexStringLower(SHA256.HashData([.. source, .. Makers]));

    /// <summary>Decoded at once, since an image decoded lazily would be decoded again whenever the renderer dropped it.</summary>
    private static SKImage? Decode(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    private static SKPicture? Compile(byte[] source)
    {
        using var stream = new MemoryStream(source, writable: false);
        var svg = new SKSvg();
        return svg.Load(stream) is null ? null : svg.Picture;
    }

    private static T? Read<T>(string kept, SpanReader<T> read)
        where T : class
    {
        try
        {
            var bytes = File.ReadAllBytes(kept);
            var body = bytes.AsSpan(Math.Min(CheckLength, bytes.Length));
            return bytes.Length > CheckLength && SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, CheckLength))
                ? read(body)
                : null;
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            return null;
        }
    }

    /// <summary>Writes the picture beside the others, if the folder takes it: the game loses only time when it does not.</summary>
    private static T? Keep<T>(string kept, T? made, Func<T, SKData> serialize)
        where T : class
    {
        if (made is null)
        {
            return null;
        }

        try
        {
            using var data = serialize(made);
            var body = data.AsSpan();
            Directory.CreateDirectory(folder!);
            // Two threads may keep the same picture, made from two files alike, at once.
            var temporary = $"{kept}.{Environment.CurrentManagedThreadId}.tmp";
            using (var stream = File.Create(temporary))
            {
                stream.Write(SHA256.HashData(body));
                stream.Write(body);
            }

            File.Move(temporary, kept, overwrite: true);
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            // Told on the frame's thread, where the log's listeners are.
            Stage.Post(() => Log.Warning($"A compiled picture could not be kept: {problem.Message}"));
            folder = null;
        }

        return made;
    }

    private delegate T? SpanReader<T>(ReadOnlySpan<byte> bytes);
}
