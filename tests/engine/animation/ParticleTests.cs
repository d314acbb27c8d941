using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class ParticleTests
{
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
}
