/*
 * Holds Curtain to the title scene that follows it. One test reads the backdrop's SVG and looks up
 * each band's outline and gradient there; the other lays the title out on the static stage and
 * compares its crest with the box that Curtain computes from the window's size alone.
 */
using System.Globalization;
using System.Xml.Linq;
using Velmoria.UI;

namespace Velmoria.Desktop.Tests;

/// <summary>The first picture must be the title's own, so that the login appears around it without a jump.</summary>
public sealed class CurtainTests
{
    [Fact]
    public void Its_landscape_is_the_backdrops_own_first_layers_in_their_colours()
    {
        var svg = XDocument.Load(Assets.PathOf($"art/{TitleScene.BackdropSprite}.svg"));
        var gradients = svg.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => (string)element.Attribute("id")!);

        foreach (var band in Curtain.Bands)
        {
            var shape = svg.Descendants().SingleOrDefault(element => (string?)element.Attribute("d") == band.Outline);
            Assert.True(shape is not null, $"The backdrop has no shape {band.Outline}.");
            // The fill refers to its gradient by id, so "url(#x)" becomes the key "x".
            var fill = ((string)shape.Attribute("fill")!).Replace("url(#", "").TrimEnd(')');
            // A stop without an offset counts as 0, as SVG has it, and "#102030" is read as
            // 0x102030, with no alpha.
            var stops = gradients[fill].Elements().Select(stop => (
                At: float.Parse((string?)stop.Attribute("offset") ?? "0", CultureInfo.InvariantCulture),
                Rgb: uint.Parse(((string)stop.Attribute("stop-color")!).TrimStart('#'), NumberStyles.HexNumber)));
            Assert.Equal(stops, band.Stops);
        }
    }

    [Theory]
    [InlineData(1600, 1000)]
    [InlineData(2560, 1080)] // Wider than the design: the interface is scaled by the height.
    [InlineData(1024, 768)] // Taller: by the width.
    public void Its_crest_stands_where_the_title_lays_the_crest_out(int width, int height)
    {
        Stage.Reset();
        Viewport.Resize(width, height);
        var logo = TitleScene.Logo();
        Stage.Add(Kit.Canvas("Title", 0, logo));
        // Without this pass the icon's rectangle and place on the screen would not yet be those of
        // the new window size.
        Stage.UpdateLayout();

        var icon = logo.Find("Icon")!;
        var corners = new[] { icon.Rect.Min, icon.Rect.Max }.Select(corner => Viewport.Flip(icon.ToScreen(corner))).ToArray();
        var laidOut = Rect.Between(corners[0], corners[1]);
        var box = Curtain.CrestBox(Viewport.Size, Sprite.Find(TitleScene.CrestSprite)!.Size);

        Assert.Equal(laidOut.Min.X, box.Left, 0.5f);
        Assert.Equal(laidOut.Min.Y, box.Top, 0.5f);
        Assert.Equal(laidOut.Width, box.Width, 0.5f);
        Assert.Equal(laidOut.Height, box.Height, 0.5f);
    }
}
