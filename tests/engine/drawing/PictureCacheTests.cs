using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class PictureCacheTests : IDisposable
{
    private static readonly string Gold = Assets.PathOf("art/icons/ui/gold.svg");
    private static readonly string Gem = Assets.PathOf("art/icons/ui/gem.svg");

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velmoria-");

    [Fact]
    public void AKeptPictureIsReadBackAndADamagedOneIsMadeAgain()
    {
        using var gold = PictureCache.Load(Gold)!;
        using var gem = PictureCache.Load(Gem)!;
        PictureCache.KeepIn(folder.FullName);
        PictureCache.Load(Gold)!.Dispose();
        var kept = Assert.Single(folder.GetFiles()).FullName;
        var made = File.ReadAllBytes(kept);

        // What is kept is believed: a kept gem, checked as a real one would be, stands in for the gold.
        using (var gemData = gem.Serialize())
        {
            File.WriteAllBytes(kept, [.. System.Security.Cryptography.SHA256.HashData(gemData.AsSpan()), .. gemData.AsSpan()]);
        }

        using (var read = PictureCache.Load(Gold)!)
        {
            Assert.Equal(Pixels(gem), Pixels(read));
        }

        Func<byte[], byte[]>[] damages = [_ => [], bytes => bytes[..(bytes.Length / 2)], bytes => [.. bytes[..^1], (byte)~bytes[^1]]];
        foreach (var damage in damages)
        {
            File.WriteAllBytes(kept, damage(made));
            using var again = PictureCache.Load(Gold)!;
            Assert.Equal(Pixels(gold), Pixels(again));
            Assert.Equal(made, File.ReadAllBytes(kept));
        }
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOnlyTime()
    {
        var notAFolder = Path.Combine(folder.FullName, "file");
        File.WriteAllText(notAFolder, "");
        PictureCache.KeepIn(notAFolder);
        using var picture = PictureCache.Load(Gold);
        Assert.NotNull(picture);
    }

    public void Dispose()
    {
        PictureCache.KeepIn(null);
        folder.Delete(recursive: true);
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
