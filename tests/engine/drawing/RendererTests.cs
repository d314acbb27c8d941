using System.Diagnostics;
using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class RendererTests : StageTest
{
    private const int Width = 1200, Height = 800;

    /// <summary>Far longer than the workers need on any machine, so that only a picture that never comes fails.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    /// <summary>Icons never drawn before in this process, each test its own: loose on the canvas, or small figures flattened into one picture.</summary>
    public static TheoryData<string, bool> Scenes => new() { { "icons/gear", false }, { "icons/abilities", true } };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void AHurriedFrameRasterisesNothingItselfAndIsWholeOnceTheWorkersHaveMadeItsPicturesThenLooksAsAnUnhurriedOne(string folder, bool flattened)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        var icons = Directory.GetFiles(Repository.PathOf($"assets/art/{folder}"), "*.svg").Take(32)
            .Select(file => Sprite.Named($"{folder}/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        var canvas = OnCanvas([.. icons.Select((icon, i) => Place(icon, i, flattened))]);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));

        // What the frame lacks is made on other threads, so the first frame shows none of it: only the background.
        Assert.False(Draw(surface));
        using (var first = surface.Snapshot())
        {
            Assert.Single(Pixels(first).Distinct());
        }

        // Time passes before each frame, so that a flattened picture, renewed at most so many times a second, may be renewed in it
        // with the pictures that came since the last.
        var waited = Stopwatch.StartNew();
        do
        {
            Assert.True(waited.Elapsed < patience, "The pictures never came.");
            Thread.Sleep(5);
            Run(1, 0.06f);
        }
        while (!Draw(surface) || Repainter.HasPicturesToTakeIn);

        using var whole = surface.Snapshot();

        // Shown afresh, so that nothing kept from the hurried frames stands in the picture to compare with.
        canvas.Active = false;
        canvas.Active = true;
        using var unhurried = SKImage.FromEncodedData(Renderer.Screenshot());
        Assert.Equal(Pixels(unhurried), Pixels(whole));
    }

    /// <summary>A rim with nothing inside, parchment in a wooden frame, a painted backdrop, and a coin.</summary>
    public static TheoryData<string, bool, bool, bool> Solidities => new()
    {
        { "kit/slot-rim", false, false, true },
        { "kit/window", false, true, false },
        { "adventurers/tavern", true, true, false },
        { "icons/ui/gold", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Solidities))]
    public void APictureIsSeenOpaqueOrEmptyWithinItsBordersAsItsPixelsAre(string path, bool opaque, bool opaqueMiddle, bool clearMiddle)
    {
        var sprite = Sprite.Named(path)!;
        foreach (var scale in (float[])[0.3f, 1, 1.7f])
        {
            sprite.Raster(scale);
            Assert.Equal(new Solidity(opaque, opaqueMiddle, clearMiddle), sprite.Solidity);
        }
    }

    [Theory]
    [InlineData(300, 200, 0)]
    [InlineData(73, 61, 0.4f)]
    [InlineData(40, 40, 0.7f)]
    public void AFrameWithNothingInsideLooksAsItsNinePatchesPaintedWhole(float width, float height, float offset)
    {
        var tint = new Color(0.2f, 0.6f, 1);
        var rim = OnCanvas(new Node("Rim").Sized(width, height).At(offset, -offset).With(new Image("kit/slot-rim", ImageMode.Sliced) { Color = tint }))
            .Children[0];
        using var painted = SKImage.FromEncodedData(Renderer.Screenshot());

        var (sprite, place) = (Sprite.Named("kit/slot-rim")!, InWindow(rim));
        var detail = Math.Min(1, Math.Min(width / (sprite.Slice.Total.X + 1), height / (sprite.Slice.Total.Y + 1)));
        var image = sprite.Raster(detail);
        var density = image.Width / sprite.Size.X;
        using var whole = SKSurface.Create(new SKImageInfo(painted.Width, painted.Height));
        whole.Canvas.Clear(SKColors.Black);
        whole.Canvas.Translate(place.Min.X, place.Min.Y);
        whole.Canvas.Scale(detail / density);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate) };
        var into = new SKRect(0, 0, width * density / detail, height * density / detail);
        whole.Canvas.DrawImageNinePatch(image, Image.MiddleOf(sprite.Slice, density, image.Width, image.Height), into, SKFilterMode.Linear, paint);
        using var expected = whole.Snapshot();

        Assert.True(sprite.Solidity.ClearMiddle);
        var (a, b) = (Pixels(painted), Pixels(expected));
        Assert.Equal(0, a.Zip(b).Count(pair => Channels(pair.First).Zip(Channels(pair.Second)).Any(channel => Math.Abs(channel.First - channel.Second) > 8)));

        // Painted again from the frame kept whole, it is the same to the pixel.
        using var again = SKImage.FromEncodedData(Renderer.Screenshot());
        Assert.Equal(a, Pixels(again));
    }

    [Fact]
    public void AFrameWithNothingInsideKeptWholeLaysNothingOverItsInside()
    {
        var rim = OnCanvas(new Node("Rim").Sized(300, 200).With(new Image("kit/slot-rim", ImageMode.Sliced))).Children[0];

        // Each pixel counts the times it is painted: the background once everywhere, the rim's border once more, and its inside not
        // at all, since copying clear pixels there would cost a figure swaying inside as much as the rim.
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y, SKColorType.Alpha8));
        using (var overdraw = new SKOverdrawCanvas(surface.Canvas))
        {
            Renderer.Draw(overdraw);
        }

        using var counts = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(counts);
        var (background, middle) = (bitmap.GetPixel(1, 1).Alpha, Vector2.Round(InWindow(rim).Center));
        Assert.Contains(bitmap.Pixels, pixel => pixel.Alpha > background);
        Assert.Equal(background, bitmap.GetPixel((int)middle.X, (int)middle.Y).Alpha);
    }

    /// <summary>
    /// A window fading in and a tinted hollow rim that no frame has stretched yet. A hurried frame keeps neither: it stretches them
    /// straight onto its picture, in bands, where they look as copied, to a level; asked for again, they are made on a thread of their
    /// own and copied from then on. A window that grows a little in each frame, as one opening does, keeps none of the sizes it passes.
    /// </summary>
    [Fact]
    public void AHurriedFrameStretchesAFrameNotKeptStraightOnAndKeepsItOnlyOnceAskedForAgain()
    {
        SlicedFrames.Forget();
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.1f, 0.3f, 0.1f) }));
        var window = new Node("Window").Sized(1100, 700).At(-200, 10.3f).With(new Image("kit/window", ImageMode.Sliced) { Color = new Color(1, 1, 1, 0.35f) });
        OnCanvas(window, new Node("Rim").Sized(300, 200).At(600, 100.6f).With(new Image("kit/slot-rim", ImageMode.Sliced) { Color = new Color(0.2f, 0.6f, 1) }));

        // Every picture made, and both frames stretched and kept, then let go of.
        using var copied = SKImage.FromEncodedData(Renderer.Screenshot());
        SlicedFrames.Forget();

        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        PaintHurriedInBands(surface);
        Assert.Equal(0, SlicedFrames.Held.Count);
        using (var straight = surface.Snapshot())
        {
            var difference = Difference.Between(Bytes(straight), Bytes(copied), Width, allowed: 1);
            Assert.True(difference is null, $"{difference}");
        }

        var waited = Stopwatch.StartNew();
        while (SlicedFrames.Held.Count < 2)
        {
            Assert.True(waited.Elapsed < patience, "The frames were never made.");
            Thread.Sleep(5);
            PaintHurriedInBands(surface);
        }

        PaintHurriedInBands(surface);
        using (var kept = surface.Snapshot())
        {
            Assert.Equal(Pixels(copied), Pixels(kept));
        }

        for (var width = 1110; width < 1300; width += 10)
        {
            window.Sized(width, 700);
            PaintHurriedInBands(surface);
        }

        Assert.Equal(2, SlicedFrames.Held.Count);
    }

    /// <summary>
    /// A picture filled radially shows, clockwise from the top, the share of a turn that its amount gives, out to its corners: points
    /// half-way out at several angles, and one near each corner.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    [InlineData(0.95f)]
    public void ARadialFillShowsItsShareOfATurnClockwiseFromTheTop(float amount)
    {
        var dial = OnCanvas(new Node("Dial").Sized(400, 300).With(new Image("adventurers/tavern", ImageMode.Stretch) { FillMethod = FillMethod.Radial, FillAmount = amount }))
            .Children[0];
        using var painted = SKBitmap.Decode(Renderer.Screenshot());
        var place = InWindow(dial);
        foreach (var degrees in (float[])[20, 100, 160, 200, 260, 340])
        {
            var turn = degrees * MathF.PI / 180;
            var at = place.Center + new Vector2(MathF.Sin(turn), -MathF.Cos(turn)) * place.Size / 4;
            Assert.True(degrees < 360 * amount == (painted.GetPixel((int)at.X, (int)at.Y) != SKColors.Black), $"{degrees} degrees");
        }

        // Corners, clockwise from the top right, whose angles depend on the picture's shape.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(1, -1), (1, 1), (-1, 1), (-1, -1)])
        {
            var corner = place.Center + new Vector2(x, y) * (place.Size / 2 - new Vector2(3));
            var degrees = (MathF.Atan2(x * place.Width, -y * place.Height) * 180 / MathF.PI + 360) % 360;
            Assert.True(degrees < 360 * amount == (painted.GetPixel((int)corner.X, (int)corner.Y) != SKColors.Black), $"corner at {degrees} degrees");
        }
    }

    /// <summary>
    /// A picture that a frame has nothing to show for, which holds the window's frames back, is made before the sharper sizes of
    /// pictures shown meanwhile that were asked for earlier, however many of those wait.
    /// </summary>
    [Fact]
    public void APictureMissingIsMadeBeforeTheSharperSizesAskedForFirst()
    {
        RasterCache.Forget();
        var icons = Directory.GetFiles(Repository.PathOf("assets/art/icons/resources"), "*.svg")
            .Select(file => Sprite.Named($"icons/resources/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        var (shown, missing) = (icons[..^1], icons[^1]);
        RasterCache.BeginFrame(inHurry: false);
        foreach (var icon in shown)
        {
            RasterCache.Find(icon, 0.25f);
        }

        RasterCache.BeginFrame(inHurry: true);
        foreach (var icon in shown)
        {
            for (var step = 1; step <= 16; step++)
            {
                RasterCache.Find(icon, 0.25f * MathF.Pow(2, step / 4f));
            }
        }

        Assert.False(RasterCache.LeftOutAPicture);
        RasterCache.Find(missing, 1);
        Assert.True(RasterCache.LeftOutAPicture && Repainter.IsAwaitingMissingPictures);

        var waited = Stopwatch.StartNew();
        while (Repainter.IsAwaitingMissingPictures)
        {
            Assert.True(waited.Elapsed < patience, "The missing picture never came.");
            Thread.Sleep(1);
        }

        Assert.True(Repainter.IsAwaitingPictures, "the missing picture waited for every sharper size");
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Assert.True(waited.Elapsed < patience, "The sharper sizes never came.");
            Thread.Sleep(5);
            RasterCache.BeginFrame(inHurry: true);
        }
    }

    [Fact]
    public void PicturesPreparedAtTheScaleTheyAreShownAtLeaveTheirFirstHurriedFrameWhole()
    {
        const float Side = 150;
        var icons = Directory.GetFiles(Repository.PathOf("assets/art/icons/resources"), "*.svg").Take(8)
            .Select(file => Sprite.Named($"icons/resources/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        OnCanvas([.. icons.Select((icon, i) => new Node().Sized(Side).At(i * 200 - 700, 0).With(new Image(icon)))]);
        foreach (var icon in icons)
        {
            // As large as fits in the node, in proportion.
            icon.Prepare(Viewport.InterfaceScale * Side / MathF.Max(icon.Size.X, icon.Size.Y));
        }

        var waited = Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures)
        {
            Assert.True(waited.Elapsed < patience, "The pictures never came.");
            Thread.Sleep(5);
        }

        // A busy machine can take the frame's few milliseconds for moving pictures in; what is tested is which pictures are used.
        var budget = RasterCache.UploadBudget;
        RasterCache.UploadBudget = TimeSpan.FromSeconds(10);
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));
            Assert.True(Draw(surface));
            Assert.False(Repainter.HasPicturesToTakeIn);
        }
        finally
        {
            RasterCache.UploadBudget = budget;
        }
    }

    /// <summary>
    /// Pictures never drawn, upright and turned as the rays behind a reward are, in a hurried frame that leaves them out until the
    /// workers have made them: neither touches a pixel of the window.
    /// </summary>
    [Fact]
    public void APictureLeftOutUntilItIsMadeTouchesNoPixel()
    {
        RasterCache.Forget();
        OnCanvas(
            new Node("Rays") { Rotation = 23 }.Sized(700).At(-400, 0).With(new Image("kit/rays")),
            new Node("Medal").Sized(300).At(500, 0).With(new Image("kit/medal")));
        Stage.UpdateLayout();
        using var touches = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y, SKColorType.Alpha8, SKAlphaType.Premul));
        using var counting = new SKOverdrawCanvas(touches.Canvas);

        var list = Renderer.BeginFrame(hurried: true);
        Renderer.Paint(counting, list, areas: null, region: null, clear: false);

        Assert.True(RasterCache.LeftOutAPicture);
        using var counted = touches.Snapshot();
        using var bitmap = SKBitmap.FromImage(counted);
        Assert.Equal(0, bitmap.Bytes.Count(touched => touched != 0));
        AwaitWorkers();
    }

    /// <summary>
    /// A node of several parts held whole, as a figure is: one part never drawn, or drawn only smaller, and the others ready. Its
    /// first hurried frames show none of it, neither bald nor blurred, and once the workers are done it looks as an unhurried frame.
    /// </summary>
    [Theory]
    [InlineData("icons/runes", 0f)]
    [InlineData("icons/shards", 0.2f)]
    public void ANodeHeldWholeShowsNoPartUntilEveryPartIsMadeAtItsSize(string folder, float lateMadeFirstAt)
    {
        const float Side = 300;
        var parts = Directory.GetFiles(Repository.PathOf($"assets/art/{folder}"), "*.svg").Take(3)
            .Select(file => Sprite.Named($"{folder}/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        var late = parts[^1];
        var scaleOf = (Sprite part) => Viewport.InterfaceScale * Side / MathF.Max(part.Size.X, part.Size.Y);
        foreach (var part in parts.Where(part => part != late || lateMadeFirstAt > 0))
        {
            part.Prepare(part == late ? scaleOf(part) * lateMadeFirstAt : scaleOf(part));
        }

        AwaitWorkers();
        var figure = new Node("Figure", [.. parts.Select((part, i) => new Node().Sized(Side).At(i * 320 - 320, 0).With(new Image(part)))])
            .Sized(1000, 400).With(new DrawnWhole());
        var canvas = OnCanvas(figure);
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));

        Draw(surface);
        using (var first = surface.Snapshot())
        {
            Assert.Single(Pixels(first).Distinct());
        }

        AwaitWorkers();
        Draw(surface);
        using var whole = surface.Snapshot();
        canvas.Active = false;
        canvas.Active = true;
        using var unhurried = SKImage.FromEncodedData(Renderer.Screenshot());
        Assert.Equal(Pixels(unhurried), Pixels(whole));
        Assert.False(figure.Require<DrawnWhole>().IsWaiting);
    }

    /// <summary>
    /// A figure small enough to be flattened, as a walker in the village is, held whole: one of its parts takes a picture never drawn,
    /// beside two that are made. No hurried frame shows the others without it, and once the workers are done the frame shows it.
    /// </summary>
    [Fact]
    public void AFlattenedNodeHeldWholeShowsNoPartUntilEveryPartIsMade()
    {
        RasterCache.Forget();
        var parts = new[] { "icons/runes/0", "icons/runes/1", "icons/runes/2" }.Select(path => Sprite.Named(path)!).ToArray();
        var figure = new Node("Figure", [.. parts.Select((part, i) => new Node().Sized(30).At(i * 40 - 40, 0).With(new Image(part)))])
            .Sized(160, 40).With(new Flattener(), new DrawnWhole());
        OnCanvas(figure);
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));
        Stage.UpdateLayout();
        Renderer.Draw(surface.Canvas, hurried: false);
        var before = ColoursIn(surface, figure);

        // A new look, as a figure dressed anew: the frames leave all of it out while the new part is made.
        figure.Children[^1].Require<Image>().Sprite = Sprite.Named("icons/runes/3");
        figure.Require<DrawnWhole>().WaitForPictures();
        Draw(surface);
        Assert.True(Repainter.LeftOutAnything);
        Assert.Equal(1, ColoursIn(surface, figure));

        AwaitWorkers();
        Draw(surface);
        Assert.False(Repainter.LeftOutAnything);
        Assert.InRange(ColoursIn(surface, figure), before / 2, int.MaxValue);
    }

    /// <summary>
    /// Scenery that comes when its pictures are made is not missed before it is first drawn, but a new look that it waits for once
    /// shown is, and so is one after it was hidden and shown again.
    /// </summary>
    [Fact]
    public void ANodeThatComesWhenMadeIsMissedOnlyOnceItHasBeenDrawn()
    {
        RasterCache.Forget();
        var part = new Node().Sized(30).With(new Image("icons/runes/3"));
        var walker = new Node("Walker", part).Sized(40).With(new DrawnWhole { ComesWhenMade = true });
        OnCanvas(walker);
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));

        Draw(surface);
        Assert.False(Repainter.LeftOutAnything);
        AwaitWorkers();
        Draw(surface);
        Assert.False(walker.Require<DrawnWhole>().IsWaiting);

        part.Require<Image>().Sprite = Sprite.Named("icons/runes/4");
        walker.Require<DrawnWhole>().WaitForPictures();
        Draw(surface);
        Assert.True(Repainter.LeftOutAnything);
        AwaitWorkers();

        walker.Active = false;
        walker.Active = true;
        part.Require<Image>().Sprite = Sprite.Named("icons/runes/5");
        walker.Require<DrawnWhole>().WaitForPictures();
        Draw(surface);
        Assert.False(Repainter.LeftOutAnything);
        AwaitWorkers();
    }

    /// <summary>
    /// A row built hidden in its place, as a list fills while its panel slides in, has its pictures ordered before it is shown: the
    /// first hurried frame that shows it misses none, at the size it is drawn.
    /// </summary>
    [Fact]
    public void AHiddenNodePreparedShowsWholeInItsFirstFrame()
    {
        RasterCache.Forget();
        var row = new Node("Row", new Node().Sized(30).With(new Image("icons/runes/4")), new Node().Sized(60).With(new Image("icons/runes/5")))
            .Sized(100, 60).With(new DrawnWhole()).KeepingPlace().Hidden();
        OnCanvas(row);
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));

        DisplayList.Prepare(row);
        AwaitWorkers();
        row.Active = true;
        Draw(surface);
        Assert.False(Repainter.LeftOutAnything);
        Assert.False(row.Require<DrawnWhole>().IsWaiting);
    }

    /// <summary>
    /// Confetti hidden until a moment after its panel opens: its picture, ordered while it is hidden, is there for the first burst.
    /// </summary>
    [Fact]
    public void AHiddenParticleSystemPreparedHasItsPictureForItsFirstBurst()
    {
        RasterCache.Forget();
        var confetti = new Node("Confetti").Sized(200).With(new ParticleSystem(Sprite.Named("icons/runes/3")) { Burst = 20 }).Hidden();
        OnCanvas(confetti);
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));

        DisplayList.Prepare(confetti);
        AwaitWorkers();
        confetti.Active = true;
        Draw(surface);
        Assert.False(Repainter.LeftOutAnything);
    }

    /// <summary>
    /// A hit test may come before the frame's callbacks have set a figure's new look at its size, as when a figure is dressed before
    /// the layout has placed it: it orders nothing, so that the parts are made at the size the frame draws them, and at no other.
    /// </summary>
    [Fact]
    public void AHitTestOrdersNoPictureOfANodeHeldWhole()
    {
        RasterCache.Forget();
        var part = Sprite.Named("icons/runes/2")!;
        var stand = new Node("Stand", new Node().Sized(60).With(new Image(part))) { Scale = new Vector2(0.001f) };
        var figure = new Node("Figure", stand).Sized(100).With(new DrawnWhole()).Hidden();
        OnCanvas(figure);
        using var surface = SKSurface.Create(new SKImageInfo((int)Viewport.Size.X, (int)Viewport.Size.Y));
        Draw(surface);

        figure.Active = true;
        _ = Input.ControlAt(Viewport.Size / 2);
        Assert.True(figure.Require<DrawnWhole>().IsWaiting);
        stand.Scale = Vector2.One;
        Draw(surface);
        AwaitWorkers();
        Draw(surface);

        Assert.False(Repainter.LeftOutAnything);
        Assert.Single(part.Rasters);
    }

    /// <summary>The colours in a node's rectangle as the window shows it: one where nothing is drawn there.</summary>
    private static int ColoursIn(SKSurface surface, Node node)
    {
        var area = InWindow(node);
        using var image = surface.Snapshot(SKRectI.Round(SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height)));
        return Pixels(image).Distinct().Count();
    }

    private static void AwaitWorkers()
    {
        var waited = Stopwatch.StartNew();
        while (Repainter.IsAwaitingPictures || Repainter.HasPicturesToTakeIn)
        {
            Assert.True(waited.Elapsed < patience, "The pictures never came.");
            Thread.Sleep(5);
            using var scratch = SKSurface.Create(new SKImageInfo(8, 8));
            Renderer.Draw(scratch.Canvas, hurried: true);
        }
    }

    private static Node Place(Sprite icon, int i, bool flattened)
    {
        var (x, y) = (i % 8 * 120 - 420, i / 8 * 80 - 200);
        if (!flattened)
        {
            return new Node().Sized(420).At(x, y).With(new Image(icon));
        }

        // Small enough to be flattened, as a figure in the village is.
        return new Node("Figure", new Node().Sized(50).At(-20, 0).With(new Image(icon)), new Node().Sized(40).At(20, 10).With(new Image(icon)))
            .Sized(100).At(x, y).With(new Flattener());
    }

    private static bool Draw(SKSurface surface)
    {
        Stage.UpdateLayout();
        return Renderer.Draw(surface.Canvas, hurried: true);
    }

    /// <summary>The whole window painted as a live one paints it: hurried, recorded and played back in bands.</summary>
    private static void PaintHurriedInBands(SKSurface surface)
    {
        var list = Renderer.BeginFrame(hurried: true);
        Renderer.Paint(surface.Canvas, list, areas: null, new Rect(Vector2.Zero, Viewport.Size), bands: Bands.Over(surface));
    }

    private static byte[] Bytes(SKImage image)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap.Bytes;
    }

    private static uint[] Pixels(SKImage image) => [.. SKBitmap.FromImage(image).Pixels.Select(pixel => (uint)pixel)];

    private static int[] Channels(uint pixel) => [(int)(pixel >> 24), (int)(pixel >> 16 & 0xFF), (int)(pixel >> 8 & 0xFF), (int)(pixel & 0xFF)];
}
