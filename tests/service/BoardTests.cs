/*
 * Exercises the leaderboards through player clients against a running service: which rows a reader
 * gets, which scores are refused, how group boards rank, and who is told of a new best in the
 * mine. A test starts a World, makes its players with Named, posts scores, then reads the board
 * back with Around or Page and compares rows, often flattened to text by Lines. Named must come
 * before posting, since it sets the level and power and moves the world's clock, and the accepted
 * scores depend on these. Pushes are checked by connecting devices first and then draining what
 * they heard with AssertHeard.
 */
namespace Velmoria.Service.Tests;

public sealed class BoardTests
{
    /// <summary>
    /// Ten minutes of play, well inside the hour that Named grants. The highest score tried with it
    /// comes from MineRun.MostScore(600), so the two 600s must change together.
    /// </summary>
    private const string ARun = """{"playTime":600}""";

    [Theory, BothTransports]
    public async Task RowsAroundThePlayerAreFourBeforeAndFiveAfterRankedFromOne(Via via)
    {
        await using var world = await World.StartAsync(via);
        var players = Enumerable.Range(0, 20).Select(i => Named(world, $"Miner {i:00}")).ToList();
        for (var i = 0; i < players.Count; i++)
        {
            // Scores fall by 10 as i rises, so player i stands at rank i + 1. Miner 10 posts 900
            // with a playTime of 70 and is eleventh.
            Post(players[i], "MG_ALLTIME_LB", 1000 - (i * 10), $$"""{"playTime":{{60 + i}}}""");
        }

        var rows = Around(players[10], "MG_ALLTIME_LB", "");
        // Rank 11 with four rows before and five after spans ranks 7 to 16, which puts the
        // player's own row at index 4.
        Assert.Equal(Enumerable.Range(7, 10), rows.Select(row => (int)row["rank"]!));
        Assert.Equal("Miner 10", (string?)rows[4]["name"]);
        Assert.Equal((900, 70), ((int)rows[4]["score"]!, (int)rows[4]["data"]!["playTime"]!));

        // Miner 01 is second, so only one row precedes it. The missing three are not made up from
        // below: one before, itself and five after make seven.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Around(players[1], "MG_ALLTIME_LB", "").Select(row => (int)row["rank"]!));
        // A player without a row has no place to centre on and is given the top ten instead.
        Assert.Equal(Enumerable.Range(1, 10), Around(Named(world, "Newcomer"), "MG_ALLTIME_LB", "").Select(row => (int)row["rank"]!));
    }

    /// <summary>
    /// Scores that no game could post, each refused with a word and leaving no row, beside the highest that one could. The player has
    /// been here an hour, at level 20 with a power of 500, and has fought no rated match.
    /// </summary>
    [Theory, BothTransports]
    public async Task EachBoardRefusesAScoreThatTheGameCouldNotHaveMade(Via via)
    {
        await using var world = await World.StartAsync(via);
        var player = Named(world, "Ada");
        var guild = (string)player.Run("CreateGuild", """{"guildName":"Iron Owls"}""")["id"]!;
        var most = MineRun.MostScore(600);
        (string Board, long Score, string Data)[] impossible =
        [
            ("MG_ALLTIME_LB", long.MaxValue, ARun), ("MG_ALLTIME_LB", long.MinValue, ARun), ("MG_ALLTIME_LB", -1, ARun),
            ("MG_ALLTIME_LB", most + 1, ARun), ("MG_ALLTIME_LB", 100, "{}"), ("MG_ALLTIME_LB", 100, """{"playTime":-1}"""),
            ("MG_ALLTIME_LB", 100, """{"playTime":3601}"""), ("MG_ALLTIME_LB", 100, """{"playTime":"long"}"""),
            ("OSTRELS", 0, "{}"), ("OSTRELS", 21, "{}"), ("PVP_RPS", -1, "{}"), ("PVP_RPS", 501, "{}"),
            ("ACHIEVEMENTS", -1, "{}"), ("ACHIEVEMENTS", BoardBounds.AllAchievementPoints + 1, "{}"), ("GUILDS", -1, "{}"), ("GUILDS", 501, "{}"),
        ];
        foreach (var (board, score, data) in impossible)
        {
            // Asked directly rather than through Post, because the reason and the error text are
            // needed. Only GUILDS takes a group here.
            var refusal = player.Ask((ok, no) => player.Client.PostScore(board, score, board == "GUILDS" ? guild : "", data, ok, no));
            // Board and score stand on both sides so that a failure names the case that caused it.
            Assert.Equal((board, score, Reason.BadRequest), (board, score, refusal.Reason));
            Assert.Contains("cannot be", refusal.Error);
        }

        // Checked before the accepted scores are posted, as those give the same player a row and
        // would hide one left by a refusal.
        Assert.Equal(0, (int)Page(player, "MG_ALLTIME_LB", "", 1, 10)["total"]!);
        // Each score is the highest its board takes: the refused list above holds the same value
        // plus one for each of these boards.
        foreach (var (board, score) in (List<(string, long)>)[("MG_ALLTIME_LB", most), ("OSTRELS", 20), ("PVP_RPS", 500), ("ACHIEVEMENTS", BoardBounds.AllAchievementPoints), ("GUILDS", 500)])
        {
            Post(player, board, score, board == "MG_ALLTIME_LB" ? ARun : "{}", board == "GUILDS" ? guild : "");
            // A single line proves one row per board, and a GUILDS row bears the guild's name, not
            // the name of the player who posted.
            Assert.Equal([$"{(board == "GUILDS" ? "Iron Owls" : "Ada")} {score} 1"], Lines(Page(player, board, "", 1, 10)));
        }
    }

    [Theory, BothTransports]
    public async Task APageCountsFromOneAndTheMinigameKeepsEachPlayersBest(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (first, second, third) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        Post(first, "MG_ALLTIME_LB", 500, ARun);
        // Separates the two equal scores in time. Ada reached 500 first, so she ranks ahead of Bo,
        // who gets rank 3 and not a shared 2.
        world.Now += TimeSpan.FromSeconds(1);
        Post(second, "MG_ALLTIME_LB", 500, ARun);
        Post(third, "MG_ALLTIME_LB", 700, ARun);
        // Lower than her 500, so the mine keeps the 500. On OSTRELS the later 4 replaces the 9, as
        // that board holds the latest score.
        Post(first, "MG_ALLTIME_LB", 100, ARun);
        Post(first, "OSTRELS", 9, "{}");
        Post(first, "OSTRELS", 4, "{}");

        var page = Page(second, "MG_ALLTIME_LB", "", 1, 3);
        Assert.Equal(3, (int)page["total"]!);
        Assert.Equal(["Cy 700 1", "Ada 500 2", "Bo 500 3"], Lines(page));
        // A last rank beyond the end is no error: the page stops at the third row, and ranks still
        // count from the top of the board.
        Assert.Equal(["Ada 500 2", "Bo 500 3"], Lines(Page(second, "MG_ALLTIME_LB", "", 2, 9)));
        Assert.Equal(["Ada 4 1"], Lines(Page(second, "OSTRELS", "", 1, 10)));
        Assert.Equal(Reason.BadRequest, second.Ask((ok, fail) => second.Client.ReadBoardPage("GEMS", "", 1, 2, ok, fail)).Reason);
        Assert.Equal(Reason.BadRequest, second.Ask((ok, fail) => second.Client.ReadBoardPage("OSTRELS", "", 0, 2, ok, fail)).Reason);
    }

    [Theory, BothTransports]
    public async Task AGroupsBoardHoldsOnlyItsMembersRankedAmongThemselves(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (owl, lark, outsider) = (Named(world, "Owl"), Named(world, "Lark"), Named(world, "Outsider"));
        var guild = (string)owl.Run("CreateGuild", """{"guildName":"Iron Owls"}""")["id"]!;
        var other = (string)outsider.Run("CreateGuild", """{"guildName":"Far Hill"}""")["id"]!;
        lark.Run("ApplyToGuild", $$"""{"guildId":"{{guild}}"}""");
        // Lark must be a member before the reads below, since membership decides who appears on a
        // group's board.
        owl.Run("AcceptGuildApplicant", $$"""{"userId":"{{lark.Identity.ProfileId}}"}""");
        Post(owl, "GUILDS", 300, "{}", group: guild);
        Post(lark, "GUILDS", 200, "{}", group: guild);
        Post(outsider, "GUILDS", 900, "{}", group: other);
        Post(owl, "OSTRELS", 5, "{}");
        Post(lark, "OSTRELS", 8, "{}");
        Post(outsider, "OSTRELS", 12, "{}");

        Assert.Equal(["Iron Owls 300 1"], Lines(Page(outsider, "GUILDS", guild, 1, 100)));
        // The posts carried empty data, so the member count is added by the service.
        Assert.Equal(2, (int)Page(outsider, "GUILDS", guild, 1, 100)["leaderboard"]![0]!["data"]!["members"]!);
        // These scores were posted without a group, yet reading with one filters them by
        // membership and ranks them anew: Lark is first here but second on the whole board, behind
        // Outsider.
        Assert.Equal(["Lark 8 1", "Owl 5 2"], Lines(Page(outsider, "OSTRELS", guild, 1, 100)));
        Assert.Equal(["Lark 8 1", "Owl 5 2"], Around(owl, "OSTRELS", guild).Select(row => $"{row["name"]} {row["score"]} {row["rank"]}"));
        Assert.Equal(["Outsider 12 1", "Lark 8 2", "Owl 5 3"], Lines(Page(owl, "OSTRELS", "", 1, 100)));
    }

    [Theory, BothTransports]
    public async Task ANewBestInTheMineIsToldToItsPlayerAndToThoseItPassedOnceItIsKept(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        foreach (var player in new[] { ada, bo, cy })
        {
            Connect(player);
        }

        Post(ada, "MG_ALLTIME_LB", 500, ARun);
        Post(cy, "MG_ALLTIME_LB", 900, ARun);
        // Cy's 900 passed Ada's 500, so Ada hears the score that beat her after her own best. The
        // order of the messages is compared too.
        AssertHeard(ada, "scorePersonalBest 500", "bestScoreBeaten 900");
        AssertHeard(cy, "scorePersonalBest 900");

        Post(bo, "MG_ALLTIME_LB", 700, ARun);
        Post(bo, "MG_ALLTIME_LB", 600, ARun);
        Post(ada, "MG_ALLTIME_LB", 400, ARun);
        Post(ada, "OSTRELS", 9, "{}");
        // Only 700 is news. Bo's 600 and Ada's 400 are below their own bests, and OSTRELS
        // announces nothing. The 700 passes Ada's 500 but not Cy's 900, so Cy hears nothing.
        AssertHeard(bo, "scorePersonalBest 700");
        AssertHeard(ada, "bestScoreBeaten 700");
        AssertHeard(cy);
    }

    private static void Connect(Device device)
    {
        var connected = false;
        device.Client.EnableRealtime(_ => connected = true, (_, _, error) => throw new InvalidOperationException(error));
        Until(device, () => connected);
    }

    /// <summary>
    /// The codes and scores pushed so far, once as many as are expected have come (a busy machine may take a while to deliver them),
    /// and after a moment in which any that should not have come would have.
    /// </summary>
    private static void AssertHeard(Device device, params string[] expected)
    {
        // With nothing expected this returns at once, and the pause and pump that follow do the
        // checking.
        Until(device, () => device.Heard.Count >= expected.Length);
        Thread.Sleep(100);
        device.Client.Pump();
        var heard = device.Heard.Select(push => JsonNode.Parse(push.Json)!["message"]!["content"]!)
            .Select(content => $"{content["code"]} {content["rich"]!["score"]}").ToList();
        // Emptied so that the next call sees only what came after this one.
        device.Heard.Clear();
        Assert.Equal(expected, heard);
    }

    private static void Until(Device device, Func<bool> condition)
    {
        // Measures real time, because world.Now jumps by whole hours in these tests.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "It never happened.");
            Thread.Sleep(5);
            // Callbacks and pushes arrive through Pump, so waiting without it would never see the
            // condition change.
            device.Client.Pump();
        }
    }

    /// <summary>A player of some standing who has been here an hour, long enough for any run of <see cref="ARun"/>.</summary>
    private static Device Named(World world, string name)
    {
        var player = world.NewPlayer();
        player.SetName(name).Data();
        player.Run("UpdateModifiedData", """{"sp":{"lv":20,"tp":500}}""");
        // The clock is shared, so each further player also ages the earlier ones. With a single
        // player exactly 3600 seconds have passed, which is why a playTime of 3601 is refused.
        world.Now += TimeSpan.FromHours(1);
        return player;
    }

    /// <summary>
    /// Passes no callbacks and returns no outcome, so a refusal shows only in what the board holds
    /// afterwards.
    /// </summary>
    private static void Post(Device player, string board, long score, string data, string group = "")
    {
        player.Client.PostScore(board, score, group, data);
        player.Settle();
    }

    private static List<JsonNode> Around(Device player, string board, string group) =>
        [.. player.Ask((ok, fail) => player.Client.ReadBoardAround(board, group, 4, 5, ok, fail)).Data()["leaderboard"]!.AsArray().Select(row => row!)];

    /// <summary>
    /// Both first and last are ranks and both are included: 1 and 3 ask for three rows.
    /// </summary>
    private static JsonNode Page(Device player, string board, string group, long first, long last) =>
        player.Ask((ok, fail) => player.Client.ReadBoardPage(board, group, first, last, ok, fail)).Data();

    private static List<string> Lines(JsonNode page) =>
        [.. page["leaderboard"]!.AsArray().Select(row => $"{row!["name"]} {row["score"]} {row["rank"]}")];
}
