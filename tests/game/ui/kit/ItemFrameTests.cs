/*
 * Draws an item frame with a corner label in several sizes and two languages, and checks in world
 * coordinates that the text stays within the rim at a readable size.
 */
using Velmoria.Data;
using Velmoria.UI;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class ItemFrameTests : GameTest
{
    [Theory]
    [InlineData(Language.English, 132, "45m")]
    [InlineData(Language.Arabic, 132, "45د")]
    [InlineData(Language.Arabic, 104, "1,200")]
    [InlineData(Language.English, 240, "2h 30m")]
    public void The_corner_label_stands_inside_the_rim_at_full_size(Language language, float size, string corner)
    {
        Variables.language = language;
        var frame = new ItemFrame(size);
        Stage.Add(Kit.Canvas("Frames", CanvasOrder.Panels, frame.Root));
        frame.Show(null, Theme.Gold, corner);
        Stage.Step(0.05f);

        var label = frame.Corner;
        // The frame shrinks by the rim's width less half a unit of tolerance: a rim of 10 takes
        // off 9.5.
        var inside = frame.Root.Rect.Inflate(-frame.RimInset + 0.5f).Transform(frame.Root.LocalToWorld);
        var text = label.TextRect.Transform(label.Node.LocalToWorld);
        Assert.True(inside.Contains(text), $"{text} leaves {inside}");
        Assert.InRange(label.DrawnFontSize, 18, 26);
    }
}
