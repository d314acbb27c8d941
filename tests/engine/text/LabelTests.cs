using SkiaSharp;

namespace Velmoria.Engine.Tests;

public sealed class LabelTests : StageTest
{
    [Theory]
    [InlineData(400, false, false)]
    [InlineData(170, true, false)]
    [InlineData(40, true, true)]
    public void ALabelShrinksBeforeItClips(float width, bool shrinks, bool clips)
    {
        var label = new Label("Quartermaster");
        OnCanvas(new Node().Sized(width, 36).With(label));
        Stage.UpdateLayout();

        Assert.Equal((shrinks, clips), (label.DrawnFontSize < label.FontSize, label.IsClipped));
    }

    /// <summary>A name in a list keeps its size: one too long for its room loses its end to an ellipsis, never half an emoji.</summary>
    [Theory]
    [InlineData("Quartermaster", 400, false)]
    [InlineData("Quartermaster", 170, true)]
    [InlineData("Quartermaster Bartholomew", 40, true)]
    [InlineData("Ann 👩‍👩‍👧‍👦👩‍👩‍👧‍👦👩‍👩‍👧‍👦", 120, true)]
    [InlineData("أبو الفوارس المقدام", 150, true)]
    public void ALineThatCutsShortKeepsItsSizeAndFitsItsRoom(string text, float width, bool cut)
    {
        var label = new Label(text) { Wraps = false, CutsShort = true };
        OnCanvas(new Node().Sized(width, 36).With(label));
        Stage.UpdateLayout();
        var whole = new Label(text) { Wraps = false };
        OnCanvas(new Node().Sized(1000, 36).With(whole));
        Stage.UpdateLayout();

        Assert.Equal(label.FontSize, label.DrawnFontSize);
        Assert.False(label.IsClipped);
        Assert.InRange(label.TextRect.Width, 0, width + 1);
        Assert.Equal(cut, label.TextRect.Width < whole.TextRect.Width);
    }

    [Theory]
    [InlineData(TextAlign.Start, Direction.LeftToRight, true)]
    [InlineData(TextAlign.Start, Direction.RightToLeft, false)]
    [InlineData(TextAlign.End, Direction.RightToLeft, true)]
    [InlineData(TextAlign.Left, Direction.RightToLeft, true)]
    [InlineData(TextAlign.Right, Direction.LeftToRight, false)]
    public void ArabicIsDrawnWhereTheLabelSaysItIs(TextAlign align, Direction direction, bool onTheLeft)
    {
        var label = new Label("المستوى 12") { Align = align };
        OnCanvas(new Node().Sized(1000, 60).With(label)).Direction = direction;
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        var inked = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 128).Select(pixel => pixel.Index % picture.Width - 960).ToList();

        Assert.Equal(onTheLeft, inked.Max() < 0);
        Assert.InRange(inked.Min() - label.TextRect.Min.X, -2, 8);
        Assert.InRange(label.TextRect.Max.X - inked.Max(), -2, 8);
    }

    /// <summary>
    /// Read from the right, a signed number is drawn as it would be alone, sign before digits, at the end it starts from: the
    /// bidirectional order by itself puts "+2" as "2+" and "+(0)" as "(0)+".
    /// </summary>
    [Theory]
    [InlineData("+2", " لكل الخصائص")]
    [InlineData("-9", " البنية")]
    [InlineData("+(0)", " الضرر")]
    [InlineData("(+12)", " التصنيف")]
    [InlineData("C+", " متوسط الدرجة")]
    [InlineData("S++", " الدرجة")]
    public void ASignedNumberKeepsItsSignBeforeItsDigitsInRightToLeftText(string number, string words)
    {
        var label = new Label(number) { Align = TextAlign.Right, FontSize = 60 };
        OnCanvas(new Node().Sized(1000, 90).With(label)).Direction = Direction.RightToLeft;
        Stage.UpdateLayout();
        var width = (int)Math.Ceiling(label.TextRect.Size.X);
        var alone = InkOnTheRight(width);
        label.Text = number + words;

        Assert.True(alone.SequenceEqual(InkOnTheRight(width)), $"\"{number + words}\" does not begin with \"{number}\" as it is drawn alone");
    }

    /// <summary>
    /// A clock's label changes its text every second, and each new text is shaped in the place of the last: it must draw as a label
    /// new with that text does, whichever way the one before read, and cost well under what shaping a new label costs.
    /// </summary>
    [Fact]
    public void ALabelWhoseTextChangesIsShapedAgainInPlaceAndDrawsAsANewOne()
    {
        var label = new Label("00:59") { FontSize = 40, Bold = true };
        OnCanvas(new Node("Clock").Sized(600, 60).With(label));
        foreach (var text in (string[])["00:58", "المستوى 12", "Ready in 3 hours, 5 minutes and 40 seconds", "00:57"])
        {
            label.Text = text;
            var reshaped = Renderer.Screenshot();
            label.Node.Active = false;
            var fresh = OnCanvas(new Node("New").Sized(600, 60).With(new Label(text) { FontSize = 40, Bold = true }));

            Assert.True(reshaped.SequenceEqual(Renderer.Screenshot()), $"\"{text}\" shaped again draws otherwise than new");
            fresh.Destroy();
            label.Node.Active = true;
            Run();
        }

        // Code still at its first tier allocates what the optimised code keeps on the stack, and beside other tests the optimising can
        // come late: the costs are weighed again, round after round, until reshaping has settled or a minute has gone.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var (again, anew) = ShapingCosts(label);
        while (again > anew / 2 && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            (again, anew) = ShapingCosts(label);
        }

        Assert.InRange(again, 0, anew / 2);
    }

    /// <summary>The bytes, on average over the last of ten changes of a clock, of shaping the label's new text and of a new label's.</summary>
    private static (double Again, double Anew) ShapingCosts(Label label)
    {
        var (again, anew) = (new long[10], new long[10]);
        for (var second = 0; second < 10; second++)
        {
            label.Text = $"00:{second:00}";
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ = label.Natural.Glyphs;
            again[second] = GC.GetAllocatedBytesForCurrentThread() - before;
            var other = new Label(label.Text) { FontSize = 40, Bold = true };
            _ = new Node().Sized(600, 60).With(other);
            before = GC.GetAllocatedBytesForCurrentThread();
            _ = other.Natural.Glyphs;
            anew[second] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (again[5..].Average(), anew[5..].Average());
    }

    /// <summary>Which pixels are inked in the columns that end at the rightmost ink in the window.</summary>
    private static bool[] InkOnTheRight(int width)
    {
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        var inked = picture.Pixels.Select(pixel => pixel.Red > 128).ToArray();
        var right = inked.Index().Where(pixel => pixel.Item).Max(pixel => pixel.Index % picture.Width);
        return [.. inked.Where((_, index) => index % picture.Width is var x && x > right - width && x <= right)];
    }
}
