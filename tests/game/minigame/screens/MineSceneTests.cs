using SkiaSharp;
using Velmoria.Minigame;
using Velmoria.UI;

namespace Velmoria.Tests.Mine;

/// <summary>The mine's objects on their own: the cards the run keeps, a pit's pictures and the ceiling's pieces.</summary>
public sealed class MineSceneTests : GameTest
{
    [Fact]
    public void TheCardsAreAtMostThreeAndNeverLowerBound()
    {
        var manager = new MinigameManager { cards = 5 };
        Assert.Equal(3, manager.cards);
        manager.cards = -1;
        Assert.Equal(-1, manager.cards);
    }

    [Fact]
    public void APitShowsThePicturesOfItsOwnSizeOnly()
    {
        var pit = Stage.Add(new Node("Pit", Picture("Pit Small"), Picture("Pit Medium"), Picture("Pit Large"), Picture("Pit Rim Medium")))
            .Add(new Pit { size = Pit.Size.Medium });
        pit.UpdatePitVisibility();
        Assert.Equal(["Pit Medium", "Pit Rim Medium"], pit.Node.Children.Where(child => child.Active).Select(child => child.Name));

        static Node Picture(string name) => new Node(name).With(new Image());
    }

    /// <summary>Pieces of the ceiling scroll side by side; where two meet, no outline runs down through the rock.</summary>
    [Fact]
    public void TheCeilingsPiecesMeetWithoutASeam()
    {
        Viewport.Resize(1920, 1080);
        Node Piece() => new Node("Piece").Sized(960, 300).With(new Image("minigame/ceiling", ImageMode.Stretch));
        Stage.Add(Kit.Canvas("Mine", 0, new Node("Sky").Fill().With(new Plate(Color.White)), Kit.Row(Piece(), Piece()).At(Anchor.Center)));
        using var picture = SKBitmap.Decode(Renderer.Screenshot());

        // The rock stands above the jagged edge, which is no lower than three quarters of the piece at its ends.
        var ink = Color.Hex("#3a2418").ToSkia();
        var inked = from x in Enumerable.Range(954, 12)
                    from y in Enumerable.Range(540 - 150 + 20, 180)
                    let pixel = picture.GetPixel(x, y)
                    where Math.Abs(pixel.Red - ink.Red) + Math.Abs(pixel.Green - ink.Green) + Math.Abs(pixel.Blue - ink.Blue) < 60
                    select (x, y);
        Assert.Empty(inked);
    }
}
