/*
 * Checks that pictures compiled from SVG files survive being kept in a folder, and that compiling
 * them on several threads changes nothing. The folder is set through the static
 * PictureCache.KeepIn, so it is shared state: a test that wants one sets it, and Dispose unsets
 * it. Pictures loaded before that call serve as references, against which those read back or made
 * again are compared by their drawn pixels. The threading test uses no folder and compares hashes
 * of the serialized pictures instead.
 */
using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class PictureCacheTests : IDisposable
{
    private static readonly string Gold = Assets.PathOf("art/icons/ui/gold.svg");
    private static readonly string Gem = Assets.PathOf("art/icons/ui/gem.svg");

    /// <summary>
    /// xUnit makes a new instance for each test, so each has an empty folder of its own.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmoria-");

    /// <summary>A large picture that a worker made for a test before would otherwise be kept in this test's folder.</summary>
    public PictureCacheTests() => StageTest.TakeInPicturesOrderedBefore();

    [Fact]
    public void AKeptPictureIsReadBackAndADamagedOneIsMadeAgain()
    {
        // Both are loaded before a folder is set, so neither leaves a file there and the single
        // file found below is the gold's.
        using var gold = PictureCache.Load(Gold)!;
        using var gem = PictureCache.Load(Gem)!;
        PictureCache.KeepIn(folder.FullName);
        PictureCache.Load(Gold)!.Dispose();
        Assert.True(PictureCache.IsKept(Gold));
        Assert.False(PictureCache.IsKept(Gem));
        var kept = Assert.Single(folder.GetFiles()).FullName;
        var made = File.ReadAllBytes(kept);

        // What is kept is believed: a kept gem, checked as a real one would be, stands in for the gold.
        using (var gemData = gem.Serialize())
        {
            // A kept file is the 32 bytes of a SHA-256 hash followed by the serialized picture it
            // was taken over.
            File.WriteAllBytes(kept, [.. System.Security.Cryptography.SHA256.HashData(gemData.AsSpan()), .. gemData.AsSpan()]);
        }

        using (var read = PictureCache.Load(Gold)!)
        {
            // Seeing the gem proves that the file was read, since compiling the gold's SVG would
            // have shown the gold.
            Assert.Equal(Pixels(gem), Pixels(read));
        }

        // An empty file, one cut in half, and one of full length whose last byte is inverted,
        // which its length alone cannot betray.
        Func<byte[], byte[]>[] damages = [_ => [], bytes => bytes[..(bytes.Length / 2)], bytes => [.. bytes[..^1], (byte)~bytes[^1]]];
        foreach (var damage in damages)
        {
            File.WriteAllBytes(kept, damage(made));
            using var again = PictureCache.Load(Gold)!;
            Assert.Equal(Pixels(gold), Pixels(again));
            // The damaged file must also be replaced, byte for byte as first made.
            Assert.Equal(made, File.ReadAllBytes(kept));
        }
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyTime()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        var notAFolder = Path.Combine(folder.FullName, "file");
        File.WriteAllText(notAFolder, "");
        PictureCache.KeepIn(notAFolder);
        using var picture = PictureCache.Load(Gold);
        Assert.NotNull(picture);
    }

    [Fact]
    public void PicturesCompiledOnManyThreadsAtOnceEqualThoseCompiledOneByOne()
    {
        const int Rounds = 3;

        // A spread of the art, with its gradients, clip paths, opacities and transforms, and the largest file, the title's backdrop.
        var files = Directory.GetFiles(Assets.PathOf("art"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Where((_, i) => i % 25 == 0).Append(Assets.PathOf("art/title/backdrop.svg")).ToArray();
        var alone = files.Select(Compiled).ToArray();

        // Each file compiled several times over, shuffled by a prime stride so that different files meet on the threads.
        var together = new string[Rounds * files.Length];
        // Unless the length is a multiple of 7919, the stride visits each slot once, so each file
        // comes up Rounds times. With 10 files and 30 slots, n = 1, 2, 3 gives slots 29, 28, 27
        // and files 9, 8, 7. The product is taken as a long because it could overflow an int.
        int FileAt(int n) => (int)((long)n * 7919 % together.Length % files.Length);
        // Each n writes only its own slot, so the array needs no lock.
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n => together[n] = Compiled(files[FileAt(n)]));

        for (var n = 0; n < together.Length; n++)
        {
            Assert.True(alone[FileAt(n)] == together[n], $"{files[FileAt(n)]} compiled otherwise beside the others.");
        }
    }

    [Fact]
    public void ALargePictureIsKeptOnAnotherThreadAsItWasMadeAndReadBackAtTheNextAsking()
    {
        PictureCache.KeepIn(folder.FullName);
        var size = new SKSizeI(640, 480);
        using var gold = PictureCache.Load(Gold)!;
        using var expected = Drawn(gold, size);

        // Let go of at once, as a picture moved to the graphics card is: what is kept must not depend on it.
        PictureCache.Raster(Gold, size, () => Drawn(gold, size)).Dispose();

        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (folder.GetFiles("*.png").Length == 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The picture was never kept.");
            Thread.Sleep(5);
        }

        // The maker throws, so the picture can only come from what was kept.
        using var read = PictureCache.Raster(Gold, size, () => throw new InvalidOperationException("A kept picture was made again."));
        Assert.Equal(Pixels(expected), Pixels(read));
    }

    public void Dispose()
    {
        // Unset first, so that the cache no longer points at the folder when it is deleted.
        PictureCache.KeepIn(null);
        folder.Delete(recursive: true);
    }

    private static string Compiled(string file)
    {
        using var picture = PictureCache.Load(file);
        using var data = picture?.Serialize();
        // A file that does not load gives a fixed word, so it must fail alike alone and beside
        // others.
        return data is null ? "damaged" : Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(data.AsSpan()));
    }

    private static SKImage Drawn(SKPicture picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear();
        // Stretches the picture to fill the size, each axis by its own factor: one 64 wide drawn
        // at 640 is scaled by 10.
        surface.Canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private static uint[] Pixels(SKImage image)
    {
        using var bitmap = SKBitmap.FromImage(image);
        return [.. bitmap.Pixels.Select(pixel => (uint)pixel)];
    }

    private static byte[] Pixels(SKPicture picture)
    {
        using var bitmap = new SKBitmap(48, 48);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(48 / picture.CullRect.Width, 48 / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }
}
