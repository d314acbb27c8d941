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

    /// <summary>Which pixels are inked in the columns that end at the rightmost ink in the window.</summary>
    private static bool[] InkOnTheRight(int width)
    {
        using var picture = SKBitmap.Decode(Renderer.Screenshot());
        var inked = picture.Pixels.Select(pixel => pixel.Red > 128).ToArray();
        var right = inked.Index().Where(pixel => pixel.Item).Max(pixel => pixel.Index % picture.Width);
        return [.. inked.Where((_, index) => index % picture.Width is var x && x > right - width && x <= right)];
    }
}
