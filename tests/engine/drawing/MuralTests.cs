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
}
