namespace Velmoria.Engine.Tests;

public sealed class HoldingsTests : StageTest
{
    /// <summary>A walker's flattened picture and a landscape's tiles are kept while they show, and let go of once they are gone.</summary>
    [Fact]
    public void WhatAFlattenerAndAMuralKeepIsCountedAndLetGoOfWithThem()
    {
        var before = Weights();
        Viewport.Resize(900, 500);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5 }));
        var ground = Stage.Add(new Node("Ground").Sized(12, 8).With(new Mural(Color.Green, [new Stamp(Sprite.Named("icons/ui/gold")!, new Rect(Vector2.Zero, Vector2.One))])));
        var walker = Stage.Add(new Node("Walker", new Node("Body").Sized(0.6f, 1.2f).With(new Plate(Color.Red))).Sized(1, 2).With(new Flattener()));
        Renderer.Screenshot();

        var shown = Weights();
        // The surface it draws on, and the picture of the pose that it keeps.
        Assert.Equal(2, shown["flattened figures"].Count - before["flattened figures"].Count);
        Assert.InRange(shown["flattened figures"].Bytes - before["flattened figures"].Bytes, 2 * 4 * 10 * 20, 2 * 4 * 200 * 400);
        Assert.InRange(shown["landscape tiles"].Count - before["landscape tiles"].Count, 1, 40);

        walker.Active = false;
        ground.Destroy();
        Run();

        Assert.Equal(before["flattened figures"], Weights()["flattened figures"]);
        Assert.Equal(before["landscape tiles"], Weights()["landscape tiles"]);
    }

    /// <summary>
    /// A window's frame stretched on the processor is kept at its size, one nearly as large as a large window too (one not kept is
    /// stretched again in every frame that paints it), and counted until the frames are let go of.
    /// </summary>
    [Theory]
    [InlineData(900, 500, 1100, 760)]
    [InlineData(1920, 1080, 1800, 1000)]
    public void TheStretchedFramesKeptAreCounted(int width, int height, int frameWidth, int frameHeight)
    {
        SlicedFrames.Forget();
        Viewport.Resize(width, height);
        OnCanvas(new Node("Frame").Sized(frameWidth, frameHeight).With(new Image("kit/window", ImageMode.Sliced)));
        Renderer.Screenshot();

        var kept = Weights()["stretched frames"];
        Assert.Equal(1, kept.Count);
        Assert.Equal(SlicedFrames.Bytes, kept.Bytes);
        Assert.InRange(kept.Bytes, 4 * 400 * 300, 4 * width * height);

        SlicedFrames.Forget();
        Assert.Equal(new Holding("stretched frames", 0, 0), Weights()["stretched frames"]);
    }

    /// <summary>
    /// A frame stretched from a sliced picture since let go of can never be asked for again, since the picture made anew keys another:
    /// the next frame kept lets go of it, though the frames kept are far from their most.
    /// </summary>
    [Fact]
    public void AFrameOfAPictureLetGoOfIsNotKeptOnceAnotherIs()
    {
        SlicedFrames.Forget();
        Viewport.Resize(900, 500);
        var frame = new Node("Frame").Sized(1100, 760).With(new Image("kit/window", ImageMode.Sliced));
        OnCanvas(frame);
        Renderer.Screenshot();
        var first = SlicedFrames.Bytes;
        Assert.Equal(1, SlicedFrames.Held.Count);

        RasterCache.Forget();
        frame.Sized(900, 600);
        Renderer.Screenshot();

        Assert.Equal(1, SlicedFrames.Held.Count);
        Assert.True(SlicedFrames.Bytes < first, "The frame of the picture let go of is still kept.");
        SlicedFrames.Forget();
    }

    private static Dictionary<string, Holding> Weights() => Holdings.Now().ToDictionary(held => held.What);
}
