using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class RendererTests : StageTest
{
    [Fact]
    public void AHurriedFrameIsWholeOnlyOnceEveryPictureInItIsDrawnAndThenLooksAsAnUnhurriedOne()
    {
        Viewport.Resize(1200, 800);
        var icons = Directory.GetFiles(Repository.PathOf("assets/art/icons/gear"), "*.svg").Take(32)
            .Select(file => Sprite.Named($"icons/gear/{Path.GetFileNameWithoutExtension(file)}")!).ToArray();
        OnCanvas([.. icons.Select((icon, i) => new Node().Sized(420).At(i % 8 * 120 - 420, i / 8 * 80 - 200).With(new Image(icon)))]);
        using var surface = SKSurface.Create(new SKImageInfo(1200, 800));

        var frames = new List<bool>();
        for (var frame = 0; frame < 100 && frames is not [.., true]; frame++)
        {
            Stage.UpdateLayout();
            frames.Add(Renderer.Draw(surface.Canvas, hurried: true));
        }

        Assert.False(frames[0]);
        Assert.True(frames[^1]);
        using var whole = surface.Snapshot();
        using var unhurried = SKImage.FromEncodedData(Renderer.Screenshot());
        Assert.Equal(Pixels(unhurried), Pixels(whole));
    }

    private static uint[] Pixels(SKImage image) => [.. SKBitmap.FromImage(image).Pixels.Select(pixel => (uint)pixel)];
}
