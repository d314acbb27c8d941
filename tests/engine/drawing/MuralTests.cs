using System.Diagnostics;
using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class MuralTests : StageTest
{
    [Theory]
    [InlineData(20, 0)]
    [InlineData(33.3f, 7.77f)]
    public void AtAnyZoomItLooksLikeItsStampsWithNoSeams(float size, float x)
    {
        Viewport.Resize(900, 500);
        Stage.Add(new Node().At(x, 3).With(new Camera { Size = size }));
        var (sprite, area) = (Sprite.Named("icons/ui/gold")!, Rect.Between(new Vector2(-12, -8), new Vector2(8, 12)));
        var plain = Stage.Add(new Node().Sized(200).With(new Plate(Color.Green)).Holding(new Node().Sized(20).At(-2, 2).With(new Image(sprite))));
        using var expected = SKBitmap.Decode(Renderer.Screenshot());

        plain.Active = false;
        Stage.Add(new Node().Sized(200).With(new Mural(Color.Green, [new Stamp(sprite, area)])));
        using var baked = SKBitmap.Decode(Renderer.Screenshot());

        // Only the stamp's own edges may differ, having been smoothed twice.
        Assert.InRange(expected.Pixels.Zip(baked.Pixels).Count(pair => Math.Abs(pair.First.Green - pair.Second.Green) > 60), 0, 100);
    }

    /// <summary>
    /// Icons that no other test draws, so that none is at hand: the first hurried frame must show only what lies under the clear mural,
    /// and each later zoom must be baked anew from the pictures of its own size, once they have come.
    /// </summary>
    [Fact]
    public void AWaitingMuralRasterisesNothingInAHurriedFrameAndIsBakedAnewAsItsSpritesComeAndItsZoomChanges()
    {
        Viewport.Resize(900, 500);
        var camera = new Camera { Size = 60 };
        Stage.Add(new Node().With(camera));
        Stage.Add(new Node().Sized(400).With(new Plate(Color.Green)));
        var icons = Directory.GetFiles(Repository.PathOf("assets/art/icons/creatures"), "*.svg").Take(24)
            .Select(file => Sprite.Named($"icons/creatures/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        Stamp[] stamps = [.. icons.Select((icon, i) => new Stamp(icon, new Rect(new Vector2(i % 6 * 14 - 42, i / 6 * 12 - 24), new Vector2(12))))];
        var mural = new Mural(Color.Clear, stamps, stepsPerOctave: 16) { WaitsForSprites = true };
        var node = Stage.Add(new Node().Sized(100).With(mural));
        using var surface = SKSurface.Create(new SKImageInfo(900, 500));

        Assert.False(Draw(surface));
        using (var first = surface.Snapshot())
        {
            Assert.Single(Pixels(first).Distinct());
        }

        AssertBakedWhole(surface, node, stamps);
        camera.Size = 37;
        AssertBakedWhole(surface, node, stamps);
    }

    /// <summary>A window of many tiles, in which a small plate moves in a corner: each frame paints only around the plate.</summary>
    [Fact]
    public void AFramePaintingOnlyARegionKeepsTheTilesOfTheRestOfTheView()
    {
        const int Width = 3000, Height = 2000;
        Viewport.Resize(Width, Height);
        Stage.Add(new Node().With(new Camera { Size = 20 }));
        Stage.Add(new Node().Sized(200).With(new Mural(Color.Green, [new Stamp(Sprite.Named("icons/ui/gold")!, new Rect(new Vector2(-5), new Vector2(10)))])));
        var plate = Stage.Add(new Node().Sized(1).At(-25, 15).With(new Plate(Color.White)));
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        repainter.Draw(kept);
        var tiles = TilesHeld();

        for (var frame = 1; frame <= 3; frame++)
        {
            plate.Position += new Vector2(0.5f, 0);
            Assert.True(repainter.Draw(kept));
            Assert.InRange(repainter.Regions.Sum(region => region.Width * region.Height), 1, Width * Height / 20f);
            Assert.Equal(tiles, TilesHeld());
        }
    }

    /// <summary>
    /// A waiting mural hidden, as the world map is between openings, has its stamps' pictures made ahead: the first hurried frame that
    /// shows it orders none, only the baking of its tiles, and once they are baked it looks as one drawn unhurried.
    /// </summary>
    [Fact]
    public void AWaitingMuralPreparedAheadOrdersNoPictureWhenItComes()
    {
        Viewport.Resize(900, 500);
        Stage.Add(new Node().With(new Camera { Size = 60 }));
        var icons = Directory.GetFiles(Repository.PathOf("assets/art/icons/abilities"), "*.svg").Take(12)
            .Select(file => Sprite.Named($"icons/abilities/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        Stamp[] stamps = [.. icons.Select((icon, i) => new Stamp(icon, new Rect(new Vector2(i % 4 * 20 - 40, i / 4 * 16 - 24), new Vector2(14))))];
        var node = new Node().Sized(100).With(new Mural(Color.Clear, stamps, stepsPerOctave: 16) { WaitsForSprites = true }).Hidden();
        Stage.Add(new Node("Map", node));
        using var surface = SKSurface.Create(new SKImageInfo(900, 500));
        Draw(surface);

        DisplayList.Prepare(node, ahead: true);
        var waited = Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The pictures never came.");
            Thread.Sleep(5);
        }

        node.Active = true;
        Draw(surface);
        Assert.False(Repainter.IsAwaitingPictures);
        AssertBakedWhole(surface, node, stamps);
    }

    private static int TilesHeld() => Holdings.Now().Single(held => held.What == "landscape tiles").Count;

    private static void AssertBakedWhole(SKSurface surface, Node node, Stamp[] stamps)
    {
        // A frame out of time lets the tiles of the zoom before stand in for those it could not bake yet, and asks for another.
        var waited = Stopwatch.StartNew();
        while (!Draw(surface) || Repainter.HasPicturesToTakeIn || Stage.NeedsDrawing)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The pictures never came.");
            Thread.Sleep(5);
        }

        using var hurried = surface.Snapshot();

        // A mural of its own, drawn unhurried, has nothing kept from the hurried frames.
        node.Active = false;
        var fresh = Stage.Add(new Node().Sized(100).With(new Mural(Color.Clear, stamps, stepsPerOctave: 16)));
        using var unhurried = SKImage.FromEncodedData(Renderer.Screenshot());
        fresh.Active = false;
        node.Active = true;
        Assert.Equal(Pixels(unhurried), Pixels(hurried));
    }

    private static bool Draw(SKSurface surface)
    {
        Stage.UpdateLayout();
        return Renderer.Draw(surface.Canvas, hurried: true);
    }

    private static uint[] Pixels(SKImage image) => [.. SKBitmap.FromImage(image).Pixels.Select(pixel => (uint)pixel)];
}
