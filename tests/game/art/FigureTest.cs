using Velmoria.Art;
using Velmoria.Characters;
using Velmoria.Data;

namespace Velmoria.Tests.Figures;

/// <summary>A figure on the stage, and a human with every head feature to show on it.</summary>
public abstract class FigureTest : GameTest
{
    protected const string Look = "109_1_0,206_0_0,305_0_0,402_0_0,505_0_0,605_0_0,701_0_0,";

    protected FigureTest() => Figure = Stage.Add(Figure.Full().Sized(200, 300)).Require<Figure>();

    protected Figure Figure { get; }

    protected Adventurers.Adventurer Hero { get; } = new("Hero", Look, "0,1,0,2,0,3", "hero", Races.Race.Human, true);

    protected SortingManager Rig => Figure.Node.GetInChildren<SortingManager>(includeHidden: true)!;

    /// <summary>The pictures in view whose path contains the word, from back to front.</summary>
    protected List<Image> Drawn(string word, Node? below = null) =>
        [.. (below ?? Figure.Node).AllInChildren<Image>().Where(image => image.IsShown && image.Sprite!.Path.Contains(word))];
}
