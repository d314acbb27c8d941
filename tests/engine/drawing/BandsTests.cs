using SkiaSharp;

namespace Velmoria.Engine.Tests;

/// <summary>
/// A large region is recorded on the frame's thread and played back in bands on several threads: the pixels must be those of the same
/// region painted directly on one, and no band may paint outside its region or leave a row of it unpainted.
/// </summary>
public sealed class BandsTests : StageTest
{
    // Odd sizes, so that no band's edge falls on a round number.
    private const int Width = 643, Height = 397;

    /// <summary>Levels of a channel; see <see cref="ABusySceneInBandsLooksAsThoughPaintedOnOneThread"/>.</summary>
    private const int Allowed = 2;

    private static readonly SKColor untouched = SKColors.Magenta;

    /// <summary>
    /// The whole window, a region whose edges fall inside bands, and a strip across the middle. A band's clip starts a turned
    /// picture's smoothed edge, or a filter's layer, at its own top row instead of the region's, which moves a pixel here and there
    /// by a level, as the window's own check of its regions allows; a band painted out of place, twice or not at all differs by far
    /// more.
    /// </summary>
    [Fact]
    public void ABusySceneInBandsLooksAsThoughPaintedOnOneThread()
    {
        BusyScene();
        Rect[] regions = [new(Vector2.Zero, new Vector2(Width, Height)), new(new Vector2(133, 67), new Vector2(377, 263)), new(new Vector2(0, 150), new Vector2(Width, 120))];
        Assert.All(regions, region => Assert.True(Bands.AreWorthIt(region)));

        // Every picture made, and the next frame knows which of them are opaque.
        Renderer.Screenshot();
        Run();
        using var banded = Surface();
        using var direct = Surface();
        foreach (var region in regions)
        {
            var list = Renderer.BeginFrame(hurried: false);
            Renderer.Paint(direct.Canvas, list, areas: null, region);
            Renderer.Paint(banded.Canvas, list, areas: null, region, bands: Bands.Over(banded));
            var difference = Difference.Between(Bytes(banded), Bytes(direct), Width, Allowed);
            Assert.True(difference is null, $"{region}: {difference}");
        }

        // And as the window paints its frames.
        using var repainted = Surface();
        var repainter = new Repainter();
        Assert.True(repainter.Draw(repainted, age: 0, bands: Bands.Over(repainted)));
        Assert.True(repainter.TryCompareWithWhole(repainted, Allowed, out var whole) && whole is null, $"{whole}");
    }

    /// <summary>
    /// Outlined plates with rounded corners, as a focus ring is, stacked down the window and moved by a fraction of a row each time,
    /// and embers drifting over them, so that bands cut evenly would cut some corners or dots: a clip across a curve smooths it
    /// otherwise, by tens of levels.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.31f)]
    [InlineData(0.77f)]
    public void NoBandsEdgeCutsARoundedCornerOrADot(float offset)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.9f, 0.85f, 0.7f) }));
        for (var i = 0; i < 8; i++)
        {
            var ring = new Plate(new Color(0.3f, 0.5f, 0.2f), cornerRadius: 0.3f) { OutlineColor = new Color(0.1f, 0.6f, 0.6f), OutlineWidth = 0.1f };
            Stage.Add(new Node($"Ring {i}").Sized(12, 1.2f).At(0, 4.2f - i * 1.5f - offset).With(ring));
        }

        // Embers, each a dot of its own.
        Stage.Add(new Node("Embers").Sized(10, 8).With(new ParticleSystem { Rate = 12, Speed = (0.2f, 0.5f), Size = (0.1f, 0.2f), Lifetime = (3, 4) }));
        Run(20, 0.1f);

        AssertBandsPaintAsOne();
    }

    /// <summary>
    /// A countdown's number slams in from five times its size, half faded: past the size that Skia keeps glyphs' pictures for, its
    /// letters are filled as outlines, which a band's clip smooths otherwise by tens of levels, so no band's edge may cut them.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2.6f)]
    [InlineData(4.3f)]
    public void NoBandsEdgeCutsALargeNumber(float scale)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.3f, 0.25f, 0.2f) }));
        var number = new Label("2") { FontSize = 300, Bold = true, OutlineWidth = 16, Wraps = false, Color = new Color(1, 1, 1, 0.4f) };
        OnCanvas(new Node("Count") { Scale = new Vector2(scale) }.Sized(600, 420).With(number));
        Run();

        AssertBandsPaintAsOne();
    }

    /// <summary>The whole window painted in bands shows what it shows painted in one piece.</summary>
    private static void AssertBandsPaintAsOne()
    {
        using var banded = Surface();
        using var direct = Surface();
        var list = Renderer.BeginFrame(hurried: false);
        var whole = new Rect(Vector2.Zero, new Vector2(Width, Height));
        Renderer.Paint(direct.Canvas, list, areas: null, whole);
        Renderer.Paint(banded.Canvas, list, areas: null, whole, bands: Bands.Over(banded));
        var difference = Difference.Between(Bytes(banded), Bytes(direct), Width, Allowed);
        Assert.True(difference is null, $"{difference}");
    }

    /// <summary>
    /// Rays and a faded coin, turned, from the top of the window to its bottom, as the rays behind a reward and a figure's limbs stand:
    /// they name no curve, so every band's edge cuts them, and each pixel still comes out as painted on one thread.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(33.3f)]
    [InlineData(-71.9f)]
    public void TurnedPicturesLetBandsCutThemAndLookAsThoughPaintedOnOneThread(float degrees)
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5, Background = new Color(0.2f, 0.1f, 0.3f) }));
        OnCanvas(
            new Node("Rays") { Rotation = degrees }.Sized(1300).At(-200.3f, 0).With(new Image("kit/rays") { Color = new Color(1, 0.9f, 0.5f) }),
            new Node("Coin") { Rotation = -1.7f * degrees }.Sized(900, 1000).At(400, 10.6f)
                .With(new Image("icons/ui/gold", ImageMode.Stretch) { Color = new Color(1, 0.7f, 0.6f, 0.8f) }));
        Renderer.Screenshot();

        var list = Renderer.BeginFrame(hurried: false);
        var curves = new List<Rect>();
        foreach (var placed in list)
        {
            Renderer.AddCurves(placed, curves);
        }

        Assert.Empty(curves);
        using var banded = Surface();
        using var direct = Surface();
        var whole = new Rect(Vector2.Zero, new Vector2(Width, Height));
        Renderer.Paint(direct.Canvas, list, areas: null, whole);
        Renderer.Paint(banded.Canvas, list, areas: null, whole, bands: Bands.Over(banded));
        var difference = Difference.Between(Bytes(banded), Bytes(direct), Width, Allowed);
        Assert.True(difference is null, $"{difference}");
    }

    /// <summary>
    /// Curves so close together that no row near a band's share is free of them, as a shower of embers over a row of rings gives: the
    /// band then runs on to the next free edge, or to the region's end, and never cuts one.
    /// </summary>
    public static TheoryData<(int Top, int Bottom)[]> Crowded => new()
    {
        new[] { (10, 390) },
        Enumerable.Range(0, 40).Select(i => (i * 10 - 1, i * 10 + 10)).ToArray(),
        new[] { (5, 200), (198, 396) },
        new[] { (0, 100), (101, 397) },
    };

    [Theory]
    [MemberData(nameof(Crowded))]
    public void ABandWhoseEdgeWouldCutACurveRunsOnInstead((int Top, int Bottom)[] curves)
    {
        var region = new SKRectI(0, 0, Width, Height);
        var bands = new List<SKRectI>();
        Bands.Split(region, curves, bands);
        Assert.Equal(region.Top, bands[0].Top);
        Assert.Equal(region.Bottom, bands[^1].Bottom);
        for (var i = 1; i < bands.Count; i++)
        {
            var edge = bands[i].Top;
            Assert.Equal(bands[i - 1].Bottom, edge);
            Assert.DoesNotContain(curves, curve => curve.Top < edge && edge < curve.Bottom);
        }
    }

    /// <summary>Whole, a single row, fewer rows than bands, the bottom rows, one partly outside, and none.</summary>
    public static TheoryData<int, int, int, int> Regions => new()
    {
        { 0, 0, Width, Height },
        { 10, 200, 300, 201 },
        { 5, 7, 600, 12 },
        { 0, Height - 37, Width, Height },
        { -40, 100, Width + 40, Height + 90 },
        { 50, 50, 50, 90 },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void PlayingBackPaintsEveryRowOfTheRegionAndNothingElse(int left, int top, int right, int bottom)
    {
        using var picture = Gradient();
        var region = new SKRectI(left, top, right, bottom);
        using var banded = Surface();
        Bands.Over(banded)!.Play(picture, region);

        using var direct = Surface();
        direct.Canvas.ClipRect(region);
        direct.Canvas.DrawPicture(picture);
        Assert.Equal(Pixels(direct), Pixels(banded));
    }

    /// <summary>
    /// The whole window painted in bands again and again, as it is while a panel opens: the bands' canvases, their split and the
    /// record are made once, so that a playback after the first allocates on the frame's thread only the picture that it records
    /// beyond what painting the same region directly does.
    /// </summary>
    [Fact]
    public void PaintingInBandsAgainMakesNoCanvasOrRecordAnew()
    {
        BusyScene();
        Renderer.Screenshot();
        Run();
        using var banded = Surface();
        using var direct = Surface();
        using var bands = Bands.Over(banded)!;
        var whole = new Rect(Vector2.Zero, new Vector2(Width, Height));
        for (var frame = 0; frame < 6; frame++)
        {
            var list = Renderer.BeginFrame(hurried: false);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Paint(banded.Canvas, list, areas: null, whole, bands: bands);
            var inBands = GC.GetAllocatedBytesForCurrentThread() - before;
            before = GC.GetAllocatedBytesForCurrentThread();
            Renderer.Paint(direct.Canvas, list, areas: null, whole);
            var directly = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(frame == 0 || inBands - directly <= 128, $"frame {frame}: {inBands} B in bands, {directly} B directly");
        }
    }

    [Fact]
    public void APictureOnTheCardHasNoBands()
    {
        using var surface = SKSurface.CreateNull(Width, Height);
        Assert.Null(Bands.Over(surface));
    }

    /// <summary>
    /// Text, a framed window, a rotated and tinted picture, a greyed one, a picture through a filter of its own, and a group that clips its
    /// content across several bands, under a camera whose filter takes the whole frame through a layer.
    /// </summary>
    private static void BusyScene()
    {
        Viewport.Resize(Width, Height);
        Stage.Add(new Node("Camera").With(new Camera
        {
            Size = 5,
            Background = new Color(0.1f, 0.3f, 0.1f),
            Filter = SKColorFilter.CreateBlendMode(new SKColor(255, 235, 215), SKBlendMode.Modulate),
        }));
        Stage.Add(new Node("Field").Sized(12, 8).With(new Plate(new Color(0.3f, 0.5f, 0.2f))));
        var clipped = new Node(
            "Clipped",
            new Node("Wide").Sized(900, 60).At(0, 40).With(new Plate(new Color(0.8f, 0.3f, 0.2f), cornerRadius: 20)),
            new Node("Words").Sized(700, 200).At(100, -60).With(new Label("Ninety-nine gold, four adventurers and a dragon") { FontSize = 40 }))
        { ClipsChildren = true }.Sized(500, 260).At(120, -40);
        OnCanvas(new Node(
            "Window",
            new Node("Frame").Sized(1100, 760).With(new Image("kit/window", ImageMode.Sliced)),
            new Node("Title").Sized(900, 120).At(0, 280).With(new Label("The Company of the Silver Larks") { FontSize = 56, Bold = true, OutlineWidth = 3 }),
            new Node("Turned") { Rotation = 23 }.Sized(220).At(-330, 40).With(new Image("icons/ui/gold") { Color = new Color(0.4f, 0.8f, 1) }),
            new Node("Grey") { Greyed = true }.Sized(160).At(-330, -220).With(new Image("icons/ui/gold")),
            new Node("Filtered").Sized(180).At(-120, -220).With(new Image("kit/medal") { Filter = ChannelSwap() }),
            clipped)
            .Sized(1100, 760));
    }

    /// <summary>A filter of the kind that dyes the game's gear, a small program run for each pixel.</summary>
    private static SKColorFilter ChannelSwap()
    {
        using var effect = SKRuntimeEffect.CreateColorFilter("half4 main(half4 color) { return color.gbra; }", out var errors);
        Assert.True(effect is not null, errors);
        return effect.ToColorFilter(new SKRuntimeEffectUniforms(effect));
    }

    /// <summary>Colours that change along both axes, so that a row painted from another band's place would not match.</summary>
    private static SKPicture Gradient()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Width, Height));
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, Height), [SKColors.Navy, SKColors.Gold, SKColors.Crimson], SKShaderTileMode.Clamp),
        };
        canvas.DrawPaint(paint);
        using var text = new SKFont(SKTypeface.Default, 48);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText("Velmoria", 30, 180, SKTextAlign.Left, text, ink);
        return recorder.EndRecording();
    }

    private static SKSurface Surface()
    {
        var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(untouched);
        return surface;
    }

    private static byte[] Bytes(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }

    private static SKColor[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels;
    }
}
