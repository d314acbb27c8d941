/*
 * Hands a leaderboard answer to UILeaderboards and reads back the labels it filled in.
 */
using Velmoria.UI;

namespace Velmoria.Tests.Mine;

public sealed class MineBoardTests : GameTest
{
    [Fact]
    public void EachRowTakesItsPlaceAndAnIncompleteOneLeavesItsLineEmpty()
    {
        var lines = new Node("Lines", [.. Enumerable.Range(0, UILeaderboards.Lines).Select(_ => Line())]);
        var board = Stage.Add(new Node("Board", lines).Hidden()).Add(new UILeaderboards { leaderboard = lines });
        // The row number comes from the place in the answer, so rank 56 shows as 1, and Cy stays
        // third after the nameless entry. 3725 seconds read 01:02:05; a missing time reads as
        // zero.
        board.OnLeaderboardSuccess(
        [
            new() { ["userName"] = "Ada", ["score"] = 900, ["rank"] = 56, ["playTime"] = 3725 },
            new() { ["score"] = 800 },
            new() { ["userName"] = "Cy", ["score"] = 700 },
        ]);

        Assert.Equal(
            ["1 Ada 900 01:02:05", "   ", "3 Cy 700 00:00:00", "   "],
            lines.Children.Take(4).Select(line => string.Join(' ', line.Children.Select(cell => cell.Require<Label>().Text))));

        static Node Line() => new("Line", [.. new[] { "Row", "Name", "Score", "Time" }.Select(name => new Node(name).With(new Label()))]);
    }
}
