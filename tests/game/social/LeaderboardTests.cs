/*
 * Checks how leaderboard replies are parsed into cached pages and rows, and how the leaderboard
 * screen uses them. The parsing tests feed made-up replies straight to LBCore on a fresh Board,
 * with Entries building a page of any length and Read turning JSON text into data. The later tests
 * build the real LBUI and drive it through its own calls, with Answer letting the outstanding
 * requests be replied to.
 */
using Velmoria.Backend;
using Velmoria.Leaderboards;
using Velmoria.UI;
using static Velmoria.Leaderboards.LBData;

namespace Velmoria.Tests;

public sealed class LeaderboardTests : BackendTest
{
    [Fact]
    public void OnlyAShortPageEndsTheBoard()
    {
        var board = Board();
        // A page of ten is full, so the end stays unknown and maxPageCount stays at -1. The short
        // reply after it is the player's own view, which goes to cachedPlayerPage and says nothing
        // about the end.
        LBCore.ParseLeaderboard(board, Entries(10), playerView: false, isGuildScope: false, pageIndex: 0);
        LBCore.ParseLeaderboard(board, Entries(3), playerView: true, isGuildScope: false, pageIndex: 0);
        Assert.Equal((-1, 3), (board.maxPageCount, board.cachedPlayerPage!.rows.Length));

        LBCore.ParseLeaderboard(board, Entries(7), playerView: false, isGuildScope: false, pageIndex: 4);
        Assert.Equal((4, 7, 2), (board.maxPageCount, board.cachedPages[1].rows.Length, board.cachedPages.Count));
        // An empty reply for a page already held replaces that page's rows, so the count stays at
        // two instead of growing to three.
        LBCore.ParseLeaderboard(board, Entries(0), playerView: false, isGuildScope: false, pageIndex: 4);
        Assert.Equal((2, 0), (board.cachedPages.Count, board.cachedPages[1].rows.Length));
    }

    [Fact]
    public void AGuildViewIsCutIntoFullPagesAndTheCacheKeepsTheNewest()
    {
        var board = Board();
        LBCore.ParseLeaderboard(board, Entries(23), playerView: false, isGuildScope: true, pageIndex: 0);
        // 23 entries make pages of 10, 10 and 3, so the last page index is 2. That page is still
        // ten rows long: ranks 21 to 23, then nulls from index 3.
        Assert.Equal((3, 2, 10), (board.cachegGuildPags.Count, board.maxGuildPageCount, board.cachegGuildPags[2].rows.Length));
        Assert.Equal((21, null), (board.cachegGuildPags[2].rows[0]!.rank, board.cachegGuildPags[2].rows[3]));
        LBCore.ParseLeaderboard(board, Entries(0), playerView: false, isGuildScope: true, pageIndex: 0);
        Assert.Equal((1, 2), (board.cachegGuildPags.Count, board.maxGuildPageCount));

        // This stores one page more than cacheLimit allows, so page 0 is dropped and pages 1 to
        // cacheLimit remain in order.
        for (var page = 0; page <= board.cacheLimit; page++)
        {
            LBCore.ParseLeaderboard(board, Entries(10), playerView: false, isGuildScope: false, pageIndex: page);
        }

        Assert.Equal(Enumerable.Range(1, board.cacheLimit), board.cachedPages.Select(page => page.pageIndex));
    }

    [Fact]
    public void ARowTakesItsNameIdAndFormattedValues()
    {
        var board = Board();
        board.name.backendKey = "groupName";
        board.values.Add(new Column { backendKey = "playTime", type = ValueKind.IntToTime });
        var row = new CachedRow();
        // The name comes from the column's backendKey, so "Wolves" wins over "Ada", while playerId
        // wins over groupId. The play time sits in a nested JSON string; 3725 seconds read as
        // 01:02:05.
        LBCore.FillRow(row, board, Read("""
            {"playerId":"p","groupId":"g","name":"Ada","groupName":"Wolves","rank":57,"score":12345,"data":"{\"playTime\":3725}"}
            """));
        Assert.Equal(("p", "Wolves", 57, "12,345", "01:02:05"), (row.id, row.name, row.rank, row.values[0], row.values[1]));
        // Rows are filled again in place, so a value missing from the new entry must become null
        // and not keep the old time.
        LBCore.FillRow(row, board, Read("""{"score":5}"""));
        Assert.Equal(("5", null), (row.values[0], row.values[1]));
    }

    [Fact]
    public void AReplyIsKeptUnderTheBoardAndPageThatAskedForIt()
    {
        var screen = Scenes.Current.Add(Kit.Canvas("Canvas", 0, LBUI.Create())).GetInChildren<LBUI>()!;
        var (ostrels, achievements) = (screen.leaderboards[0], screen.leaderboards[1]);
        Answer();
        screen.DisplayLeaderboard(achievements.backendKey);
        screen.DisplayLeaderboard(ostrels.backendKey);
        // With both caches emptied, showing the boards again leaves several requests waiting at
        // once, and the replies must be told apart.
        achievements.cachedPages.Clear();
        ostrels.cachedPages.Clear();
        screen.DisplayLeaderboard(achievements.backendKey);
        screen.DisplayLeaderboard(ostrels.backendKey);
        // An unknown end lets NextPage go on to page 1.
        ostrels.maxPageCount = -1;
        screen.NextPage();
        Answer();

        Assert.Equal([0], achievements.cachedPages.Select(page => page.pageIndex));
        Assert.Equal([0, 1], ostrels.cachedPages.Select(page => page.pageIndex).Order());
    }

    [Fact]
    public void TheGuildsOwnBoardsSayWhoseTheyAreAndTheBoardsOfEveryoneDoNot()
    {
        World.guild.guildName = "Iron Wolves";
        var screen = Scenes.Current.Add(Kit.Canvas("Canvas", 0, LBUI.Create())).GetInChildren<LBUI>()!;
        string Title() => screen.Node.FindBelow("Ribbon")!.Children[0].Require<Label>().Text;

        screen.Node.Active = false;
        // The flag is set while the screen is inactive because it takes effect on activation. The
        // second activation, with the flag not set again, shows the general title.
        LBUI.guildScope = true;
        screen.Node.Active = true;
        Assert.Equal("Iron Wolves' Boards", Title());

        screen.Node.Active = false;
        screen.Node.Active = true;
        Assert.Equal("Leaderboards", Title());
    }

    private static Leaderboard Board() => new() { values = [new Column { backendKey = "score", stringFormatter = "n0" }] };

    /// <summary>
    /// The entries carry no rank, so ranks found in the parsed rows come from their positions.
    /// </summary>
    private static JsonData Entries(int count) => new()
    {
        ["leaderboard"] = Enumerable.Range(0, count).Select(index => (object?)new JsonData { ["name"] = $"P{index}", ["score"] = 100 - index }).ToList(),
    };

    private static JsonData Read(string json) => Wrapper.GetDataFromKey(json);
}
