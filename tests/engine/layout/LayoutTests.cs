/*
 * Checks where layouts put their nodes and when they measure them again. Nodes go on a canvas
 * measured in units of a 1920 by 1080 window, and InWindow gives the resulting rectangles, which
 * the tests compare with sums worked out by hand. The last test counts measurements instead,
 * through a component that reports a fixed size.
 */
namespace Velmoria.Engine.Tests;

public sealed class LayoutTests : StageTest
{
    [Theory]
    [InlineData(Direction.LeftToRight, 10, 130, 250)]
    [InlineData(Direction.RightToLeft, 1810, 1690, 1330)]
    public void ARowSharesItsSpareWidthAndMirrors(Direction direction, float first, float second, float third)
    {
        // The hidden item takes neither width nor spacing: 600 - 20 padding - 40 spacing - 100
        // leaves 440, shared 1 to 3.4 as 100 and 340. From the right the row spans 1320 to 1920,
        // so the first item starts at 1910 - 100 = 1810.
        Node[] items = [new Node().Wide(100), new Node().Grow(), new Node().Wide(50).Hidden(), new Node().Grow(3.4f).Tall(20)];
        var row = new Node("Row", items).With(new RowLayout { Spacing = 20, Padding = 10 }).Sized(600, 100).At(Anchor.TopLeft);
        OnCanvas(row).Direction = direction;

        Assert.Equal([first, second, third], items.Where(item => item.Active).Select(item => MathF.Round(InWindow(item).Min.X)));
        Assert.Equal((80, 20), (InWindow(items[1]).Height, InWindow(items[3]).Height));
    }

    [Fact]
    public void AColumnThatFitsItsContentGrowsWithWrappedTextAndAGrid()
    {
        var label = new Label("one");
        // Three cells fit across 300 (3 * 90 + 2 * 10 = 290), so seven make three rows, 3 * 50 + 2
        // * 10 = 170 high. What the column has beyond that is the label's.
        var grid = new Node("Grid", Enumerable.Range(0, 7).Select(_ => new Node())).With(new GridLayout { CellSize = new(90, 50), Spacing = 10 });
        var column = new Node("Column", new Node().With(label), grid).With(new ColumnLayout()).Wide(300).Hug(Fit.Height);
        OnCanvas(column);
        var line = InWindow(column).Height - 170;
        Assert.InRange(line, 30, 45);

        label.Text = "a sentence that needs several lines at this width";
        Assert.True(InWindow(column).Height >= 170 + 2 * line);
        Assert.Equal((false, 30), (label.IsClipped, label.DrawnFontSize));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    public void AnchorsHoldToTheWindowsCornersAtAnyShape(int width, int height)
    {
        Viewport.Resize(width, height);
        var corner = new Node().Sized(192).At(Anchor.BottomRight);
        OnCanvas(corner);

        Assert.True(Vector2.Distance(new Vector2(width, height), InWindow(corner).Max) < 0.01f);
        // The tighter side sets the scale: 1024 by 768 gives 0.533 by width, not 0.711 by height,
        // so 192 units become 102.4 pixels.
        Assert.Equal(192 * Math.Min(width / 1920f, height / 1080f), InWindow(corner).Width, 2);
    }

    [Fact]
    public void ARowGivenItsSettingsAgainAsTheyStandIsNotLaidOutAgain()
    {
        var item = new Counted();
        var row = new RowLayout { Spacing = 20, Padding = 10, Horizontal = Align.Start };
        OnCanvas(new Node("Row", new Node("Item").With(item)).With(row).Sized(600, 100));
        Stage.UpdateLayout();
        // The count is taken once the layout has settled. Only its growth is compared, since one
        // pass may measure an item more than once.
        var measured = item.Measured;

        (row.Spacing, row.Padding, row.Horizontal, row.Vertical) = (20, 10, Align.Start, Align.Center);
        Stage.UpdateLayout();
        Assert.Equal(measured, item.Measured);

        row.Padding = 12;
        Stage.UpdateLayout();
        Assert.True(item.Measured > measured);
    }

    /// <summary>Counts how often a layout asks its size.</summary>
    private sealed class Counted : Component, IMeasurable
    {
        public int Measured { get; private set; }

        public Vector2 Measure(float width)
        {
            Measured++;
            return new Vector2(50, 20);
        }
    }
}
