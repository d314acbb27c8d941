using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Velmoria.Engine;

/// <summary>
/// Keeps what each SVG compiles to, since reading the compiled picture back takes a fraction of parsing the SVG again.
/// A file is named by what it was made from, and checked before it is believed: a damaged one is only made again.
/// </summary>
public static class PictureCache
{
    private const int CheckLength = 32;

    /// <summary>A new version of either library may compile the same file differently.</summary>
    private static readonly byte[] Makers = System.Text.Encoding.UTF8.GetBytes(
        $"{typeof(SKSvg).Assembly.GetName().Version} {typeof(SKPicture).Assembly.GetName().Version}");

    private static string? folder;

    /// <summary>Where to keep the pictures; with none, every start compiles them afresh.</summary>
    public static void KeepIn(string? place) => folder = place;

    /// <summary>The picture of an SVG file, or null when the file is damaged.</summary>
    /// <exception cref="IOException">The SVG file cannot be read.</exception>
    public static SKPicture? Load(string file)
    {
        var source = File.ReadAllBytes(file);
        if (folder is null)
        {
            return Compile(source);
        }

        var kept = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData([.. source, .. Makers])) + ".skp");
        return Read(kept) ?? Keep(kept, Compile(source));
    }

    private static SKPicture? Compile(byte[] source)
    {
        using var stream = new MemoryStream(source, writable: false);
        var svg = new SKSvg();
        return svg.Load(stream) is null ? null : svg.Picture;
    }

    private static SKPicture? Read(string kept)
    {
        try
        {
            var bytes = File.ReadAllBytes(kept);
            var body = bytes.AsSpan(Math.Min(CheckLength, bytes.Length));
            return bytes.Length > CheckLength && SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(0, CheckLength))
                ? SKPicture.Deserialize(body)
                : null;
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            return null;
        }
    }

    /// <summary>Writes the picture beside the others, if the folder takes it: the game loses only time when it does not.</summary>
    private static SKPicture? Keep(string kept, SKPicture? picture)
    {
        if (picture is null)
        {
            return null;
        }

        try
        {
            using var data = picture.Serialize();
            var body = data.AsSpan();
            Directory.CreateDirectory(folder!);
            var temporary = kept + ".tmp";
            using (var stream = File.Create(temporary))
            {
                stream.Write(SHA256.HashData(body));
                stream.Write(body);
            }

            File.Move(temporary, kept, overwrite: true);
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Warning($"A compiled picture could not be kept: {problem.Message}");
            folder = null;
        }

        return picture;
    }
}
