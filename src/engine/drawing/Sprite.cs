using System.Xml;
using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>A vector picture from assets/art. Its file is read only when its size or its pixels are first needed.</summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite?> known = [];

    private readonly Lazy<SKPicture?> compiled;
    private Header? header;
    private volatile bool damaged;
    private bool measured;

    private Sprite(string path, string file)
    {
        (Path, Name, File) = (path, path[(path.LastIndexOf('/') + 1)..], file);
        compiled = new(Load, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The place under assets/art, without the extension.</summary>
    public string Path { get; }

    /// <summary>The last piece of the path.</summary>
    public string Name { get; }

    public Vector2 Size => Facts.Size;

    /// <summary>The point the artist marked to place the picture by, as fractions from its lower left corner.</summary>
    public Vector2 Pivot => Facts.Pivot;

    /// <summary>The borders that keep their size when the picture is stretched as a frame.</summary>
    public Insets Slice => Facts.Slice;

    /// <summary>The vector drawing itself; null when the file is damaged.</summary>
    public SKPicture? Picture
    {
        get
        {
            var picture = compiled.Value;
            TellIfDamaged();
            return picture;
        }
    }

    /// <summary>Like <see cref="Picture"/>, for any thread: a damaged file is told of later, by <see cref="TellIfDamaged"/>.</summary>
    internal SKPicture? QuietPicture => compiled.Value;

    internal List<RasterCache.Entry> Rasters { get; } = [];

    /// <summary>What holds of every picture made of it so far; nothing before the first is made. For the frame's thread.</summary>
    internal Solidity Solidity { get; private set; }

    /// <summary>The vector drawings read so far, which each sprite keeps for its next size.</summary>
    internal static Holding CompiledHeld
    {
        get
        {
            var pictures = known.Values.Where(sprite => sprite?.compiled.IsValueCreated == true).Select(sprite => sprite!.compiled.Value)
                .OfType<SKPicture>().ToList();
            return new("compiled vector drawings", pictures.Count, pictures.Sum(picture => (long)picture.ApproximateBytesUsed));
        }
    }

    /// <summary>The SVG file.</summary>
    internal string File { get; }

    private Header Facts => header ??= ReadHeader();

    /// <summary>The sprite at a path. One that is absent is reported as missing and gives null.</summary>
    public static Sprite? Named(string path)
    {
        var sprite = Find(path);
        if (sprite is null)
        {
            Diagnostics.ReportMissing("sprite", path);
        }

        return sprite;
    }

    /// <summary>The sprite at a path, for pictures that may rightly be absent.</summary>
    public static Sprite? Find(string path)
    {
        if (!known.TryGetValue(path, out var sprite))
        {
            var file = Assets.PathOf($"art/{path}.svg");
            known[path] = sprite = !path.Contains("..") && System.IO.File.Exists(file) ? new Sprite(path, file) : null;
        }

        return sprite;
    }

    /// <summary>The picture in pixels, at about that many to each of its own units. The image belongs to the cache.</summary>
    public SKImage Raster(float scale) => RasterCache.Get(this, scale);

    /// <summary>Reads and compiles the file now, on any thread, so that whoever needs the drawing later finds it made.</summary>
    public void Compile() => _ = compiled.Value;

    /// <summary>Like <see cref="Compile"/>, but only where no earlier start kept what the file compiles to, which is quick to read back.</summary>
    public void CompileUnlessKept()
    {
        try
        {
            if (PictureCache.IsKept(File))
            {
                return;
            }
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            // Reading it now tells why.
        }

        Compile();
    }

    /// <summary>Has the picture made at that scale on other threads before a frame first shows it. For the frame's thread.</summary>
    public void Prepare(float scale) => RasterCache.Prepare(this, scale);

    public override string ToString() => Path;

    private static float[] Numbers(string? text) => Array.ConvertAll(text?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [], float.Parse);

    private static bool IsDamage(Exception problem) =>
        problem is XmlException or FormatException or ArgumentException || SafeFile.IsFileProblem(problem);

    /// <summary>Takes in how opaque a new picture of it is. For the frame's thread.</summary>
    internal void Measured(Solidity picture)
    {
        Solidity = measured ? Solidity.And(picture) : picture;
        measured = true;
    }

    /// <summary>Reports the file as missing if it was found damaged, for an audit to name. For the frame's thread.</summary>
    internal void TellIfDamaged()
    {
        if (damaged)
        {
            Diagnostics.ReportMissing("sprite", Path);
        }
    }

    private Header ReadHeader()
    {
        try
        {
            using var reader = XmlReader.Create(File);
            reader.MoveToContent();
            var size = new Vector2(float.Parse(reader["width"]!), float.Parse(reader["height"]!));
            var pivot = Numbers(reader["data-pivot"]) is [var x, var y] ? new Vector2(x / size.X, 1 - y / size.Y) : Anchor.Center;
            var slice = Numbers(reader["data-slice"]) is [var left, var top, var right, var bottom] ? new Insets(left, top, right, bottom) : 0;
            return new Header(size, pivot, slice);
        }
        catch (Exception problem) when (IsDamage(problem))
        {
            Diagnostics.ReportMissing("sprite", Path);
            return new Header(Vector2.One, Anchor.Center, 0);
        }
    }

    private SKPicture? Load()
    {
        try
        {
            return PictureCache.Load(File);
        }
        catch (Exception problem) when (IsDamage(problem))
        {
            return Damaged();
        }
    }

    private SKPicture? Damaged()
    {
        damaged = true;
        return null;
    }

    private sealed record Header(Vector2 Size, Vector2 Pivot, Insets Slice);
}

/// <summary>How opaque a sprite's pictures are.</summary>
/// <param name="Opaque">Every pixel is.</param>
/// <param name="OpaqueMiddle">Every pixel within the borders of its slice is, and a pixel beyond, which smoothing reaches.</param>
/// <param name="ClearMiddle">No pixel within the borders of its slice, nor a pixel beyond, shows anything: a frame with nothing inside.</param>
internal readonly record struct Solidity(bool Opaque, bool OpaqueMiddle, bool ClearMiddle)
{
    public Solidity And(Solidity other) => new(Opaque && other.Opaque, OpaqueMiddle && other.OpaqueMiddle, ClearMiddle && other.ClearMiddle);
}
