using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class ParticleTests
{
    /// <summary>A picture that a test before ordered, coming in during a frame here, would be counted in it or make the comparison unfair.</summary>
    public ParticleTests() => StageTest.TakeInPicturesOrderedBefore();

    [Fact]
    public void A_burst_flies_falls_and_dies_and_then_the_picture_rests()
    {
        Stage.Reset();
        Viewport.Resize(192, 108);
        var sparks = new ParticleSystem
        {
            Burst = 3,
            Lifetime = (3, 3),
            Angle = (0, 0),
            Speed = (500, 500),
            Size = (100, 100),
            Gravity = new(0, -600),
            Color = Color.Red,
        };
        Stage.Add(new Node("Canvas", new Node().With(sparks)).With(new Canvas()));

        Stage.Step(1);
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        Assert.Equal((SKColors.Red, SKColors.Black), (picture.GetPixel(96 + 50, 54 + 30), picture.GetPixel(96, 54)));

        Stage.Step(2);
        Renderer.Screenshot();
        Stage.Step(1);
        Assert.Equal((0, false), (sparks.Count, Stage.NeedsDrawing));
        Viewport.Resize(1280, 720);
    }

    /// <summary>
    /// A chimney smokes for as long as the village is open: once its puffs are born and die at an even rate, a frame that renews them
    /// and paints them allocates nothing.
    /// </summary>
    [Fact]
    public void Smoke_that_rises_on_and_on_allocates_nothing_in_its_frames()
    {
        Stage.Reset();
        Viewport.Resize(160, 90);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5 }));
        var smoke = new ParticleSystem { Rate = 30, Speed = (1, 2), Size = (0.2f, 0.4f), Lifetime = (1, 1.5f) };
        Stage.Add(new Node("Smoke").Sized(0.5f).With(smoke));
        using var kept = SKSurface.Create(new SKImageInfo(160, 90, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        long allocated = 0;
        for (var frame = 0; frame < 240; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Stage.Step(1 / 60f);
            repainter.Draw(kept);
            allocated += frame >= 180 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }

        Assert.InRange(smoke.Count, 20, 60);
        Assert.Equal(0, allocated);
        Viewport.Resize(1280, 720);
    }

    /// <summary>
    /// Counted in the first second, with a plate moving far from the smoke; in the next it moves across the smoke, whose picture must not
    /// change where the plate's region cuts it unless the smoke is renewed.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 60)]
    [InlineData(60, 15, 15)]
    [InlineData(30, 15, 15)]
    [InlineData(24, 15, 12)]
    public void Smoke_is_drawn_anew_at_the_pace_of_its_scenery_and_as_it_stood_in_between(int frameRate, float pace, int renewals)
    {
        Stage.Reset();
        Viewport.Resize(160, 90);
        Stage.Add(new Node("Camera").With(new Camera { Size = 5 }));
        Stage.Add(new Node("Smoke") { SceneryPace = pace }.Sized(0.5f).With(new ParticleSystem { Rate = 30, Speed = (1, 2), Size = (0.2f, 0.4f), Lifetime = (1, 1.5f) }));
        var badge = Stage.Add(new Node("Badge").Sized(1).At(-7, -4).With(new Plate(Color.Red)));
        using var kept = SKSurface.Create(new SKImageInfo(160, 90, SKColorType.Rgba8888, SKAlphaType.Premul));
        var repainter = new Repainter();
        Stage.Step(1);
        repainter.Draw(kept);

        var painted = 0;
        for (var frame = 0; frame < 2 * frameRate; frame++)
        {
            Stage.Step(1f / frameRate);
            badge.Position = frame < frameRate ? new Vector2(-7 + frame % 2 * 0.01f, -4) : new Vector2(0.5f + frame % 2 * 0.01f, 1);
            repainter.Draw(kept);
            painted += frame < frameRate && repainter.Regions.Any(region => region.Max.X > 60) ? 1 : 0;
            Assert.True(repainter.TryCompareWithWhole(kept, 24, out var difference) && difference is null, $"frame {frame}: {difference}");
        }

        Assert.InRange(painted, renewals - 1, renewals + 1);
        Viewport.Resize(1280, 720);
    }
}
