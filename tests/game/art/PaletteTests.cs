/*
 * Checks recolouring by rendering the stage and reading the pixel in the middle of the screenshot.
 * One test covers the palette on a single gear image, the other the effects that recolour the
 * whole camera picture.
 */
using SkiaSharp;
using Velmoria.Palettes;

namespace Velmoria.Tests.Figures;

public sealed class PaletteTests : GameTest
{
    private readonly Camera camera;

    public PaletteTests() => camera = Stage.Add(new Node()).Add(new Camera { Background = Color.Red });

    /// <summary>
    /// The palette holds two colours, so red turns cyan and green turns white, while blue has no
    /// replacement and stays.
    /// </summary>
    [Theory]
    [InlineData("#ff0000", "#00ffff")]
    [InlineData("#00ff00", "#ffffff")]
    [InlineData("#0000ff", "#0000ff")]
    [InlineData("#ffff00", "#ffeb04")]
    [InlineData("#302010", "#000000")]
    public void AGearPaletteReplacesKeyColoursAndKeepsThoseItLacks(string painted, string shown)
    {
        var image = new Image("figures/body/Torso") { Color = Color.Hex(painted) };
        var palette = new GearPalette { palette = [Color.Cyan, Color.White] };
        Stage.Add(new Node().Sized(5).With(image, palette));
        palette.UpdatePalette();
        var filter = image.Filter;
        // A second update with nothing changed must keep the same filter object instead of
        // building another.
        palette.UpdatePalette();

        Assert.Equal(SKColor.Parse(shown), Middle());
        Assert.Same(filter, image.Filter);
    }

    [Fact]
    public void CameraEffectsRecolourThePictureWhileTheyAreOn()
    {
        using var strip = SKImage.FromBitmap(new SKBitmap(2, 1) { Pixels = [SKColors.Black, SKColors.Blue] });
        CameraEffect[] effects =
        [
            new PaletteSwap { In2 = Color.Red, Out2 = Color.Blue },
            new PaletteSwapLookup { LookupTexture = strip },
            new PaletteSwapMatrix { Color3 = Color.Blue },
        ];
        foreach (var effect in effects)
        {
            camera.Node.Add(effect);
            RunFor(0.1f);
            Assert.Equal(SKColors.Blue, Middle());
            // Effects stay on the camera node, so each is switched off before the next, and the
            // red background must return.
            effect.Enabled = false;
            Assert.Equal(SKColors.Red, Middle());
        }
    }

    private static SKColor Middle()
    {
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }
}
