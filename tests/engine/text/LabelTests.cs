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
}
