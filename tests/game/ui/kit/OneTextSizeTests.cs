/*
 * Lays out three names of very different length in a column that shares one text size, and checks
 * the size drawn after two steps.
 */
using Velmoria.UI;

namespace Velmoria.Tests;

public sealed class OneTextSizeTests : GameTest
{
    [Fact]
    public void Names_of_a_list_share_one_size_and_the_longest_is_cut_short_rather_than_shrunk_below_body_text()
    {
        string[] names = ["Ada", "Bram Stonefoot", "Ysolde Marigold Featherstonehaugh of the Western Marches"];
        var list = Kit.Column([.. names.Select(name => Kit.Label(name, TextStyle.Strong.Sized(28)).Named("Name").OneLine().Sized(300, 40))])
            .OneTextSize("Name");
        Stage.Add(Kit.Canvas("List", CanvasOrder.Panels, list));
        Stage.Step(0.05f);
        Stage.Step(0.05f);

        var labels = list.Children.Select(row => row.Require<Label>()).ToList();
        Assert.All(labels, label => Assert.InRange(label.DrawnFontSize, TextSizes.Body, 28));
        Assert.Single(labels.Select(label => label.DrawnFontSize).Distinct());
        // The longest name is cut only in what is drawn: its label must not report clipping, and
        // Text must still hold the full name.
        Assert.All(labels, label => Assert.False(label.IsClipped, label.Text));
        Assert.Equal(names, labels.Select(label => label.Text));
    }
}
