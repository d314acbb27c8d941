/*
 * Checks the leaderboard from both ends: a run posted through Wrapper and read back as rows and as
 * a page, and hand-made entries passed straight to BoardRows.From. In the first test the calls
 * hand their results to callbacks, so the assertions come after Answer(). The second needs no
 * reply and looks only at which entries and keys survive.
 */
using Velmoria.Backend;

namespace Velmoria.Tests;

public sealed class BoardCallTests : BackendTest
{
    [Fact]
    public void APostedRunComesBackAsTheMinigameRowWithItsRankAndPlayTime()
    {
        ServiceClock.Advance(60);
        Wrapper.AddScore(1234, 60);
        List<JsonData>? rows = null;
        Wrapper.GetLeaderboard(Tools.LEADERBOARD_MINIGAME, 10, got => rows = got);
        var page = new JsonData();
        Wrapper.GetGenericLeaderboard(Tools.LEADERBOARD_MINIGAME, 0, 9, got => page = got);
        Answer();

        var row = Assert.Single(rows!);
        Assert.Equal((1234, 1, 60), (Wrapper.GetInt(row["score"]), Wrapper.GetInt(row["rank"]), Wrapper.GetInt(row["playTime"])));
        Assert.Equal(1, Wrapper.GetInt(page["total"]));
        Assert.Single(Wrapper.GetObjectList(page["leaderboard"]));
    }

    [Fact]
    public void RowsAreTheFirstTenCompleteEntriesWithWhatEachHas()
    {
        // The nameless entry is dropped, leaving 2 + 12 complete ones. The cut at ten therefore
        // ends with "miner 7", as two rows stand before "miner 0".
        var entries = new List<object?>
        {
            Entry("nameless", score: 9, withName: false),
            Entry("plain", score: 8, rank: null, data: null),
            Entry("no time", score: 7, data: """{"other":1}"""),
        };
        entries.AddRange(Enumerable.Range(0, 12).Select(i => Entry($"miner {i}", score: 6 - i)));

        var rows = BoardRows.From(new JsonData { ["leaderboard"] = entries })!;
        Assert.Equal(10, rows.Count);
        Assert.Equal(["plain", "no time", "miner 0", "miner 7"], new[] { 0, 1, 2, 9 }.Select(i => rows[i]["userName"]));
        // A missing value leaves its key out of the row instead of storing null. Without a
        // leaderboard there is no list at all, not an empty one.
        Assert.Equal(["userName", "score"], rows[0].Keys);
        Assert.Equal(["userName", "score", "rank"], rows[1].Keys);
        Assert.Equal(["userName", "score", "rank", "playTime"], rows[2].Keys);
        Assert.Null(BoardRows.From([]));
    }

    private static object? Entry(string name, int score, bool withName = true, int? rank = 3, string? data = """{"playTime":61}""")
    {
        var entry = new JsonData { ["score"] = score };
        if (withName)
        {
            entry["name"] = name;
        }

        if (rank is { } value)
        {
            entry["rank"] = value;
        }

        if (data is not null)
        {
            entry["data"] = data;
        }

        return entry;
    }
}
