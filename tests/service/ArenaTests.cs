namespace Velmoria.Service.Tests;

public sealed class ArenaTests
{
    [Theory, BothTransports]
    public async Task TheQueuePairsWithinTheWindowsOnceAndSpendsATokenOfEach(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b, c, far) = (Queued(world, 1000), Queued(world, 1150), Queued(world, 1100), Queued(world, 1600));

        Assert.Equal("SEARCHING", Search(a, 300));
        Assert.Equal("SEARCHING", Search(far, 300));
        Assert.Equal("FOUND", Search(b, 200));

        // a and b fight; c finds nobody but far, who is out of reach until the third window.
        Assert.Equal("SEARCHING", Search(c, 400));
        Assert.Equal("FOUND", Search(far, 600));
        Assert.Equal([1, 1, 1, 1], Tokens(a, b, c, far));
        Assert.Equal("IN_MATCH", Attribute(world, a));

        // A player in a match is not offered, and one who has stopped searching lapses.
        var late = Queued(world, 1000);
        Assert.Equal("SEARCHING", Search(late, 300));
        world.Now += TimeSpan.FromMilliseconds(MatchQueue.EntryLifetime + 1);
        var another = Queued(world, 1000);
        Assert.Equal("SEARCHING", Search(another, 300));
        Assert.Equal("NOTOKEN", Search(world.NewPlayer(), 300));
    }

    [Theory, BothTransports]
    public async Task TheComputerIsFoughtOnlyByOneStillWaiting(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (alone, matched, gone) = (Queued(world, 1000), Queued(world, 1000), Queued(world, 500));
        Search(alone, 300);
        Assert.True((bool)SetState(alone, "IN_MATCH").Data()["computer"]!);
        Assert.Equal(1, Tokens(alone)[0]);

        Search(matched, 300);
        var opponent = Queued(world, 1000);
        Assert.Equal("FOUND", Search(opponent, 300));
        Assert.False((bool)SetState(matched, "IN_MATCH").Data()["computer"]!);
        Assert.Equal(1, Tokens(matched)[0]);

        Search(gone, 300);
        SetState(gone, "").Data();
        Assert.Equal(Reason.NotAllowed, SetState(gone, "IN_MATCH").Reason);
        Assert.Equal(2, Tokens(gone)[0]);
    }

    [Theory, BothTransports]
    public async Task ARatingChangesOncePerMatchWithinWhatTheFormulaGives(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b) = (Queued(world, 1000), Queued(world, 1100));
        Assert.Equal(Reason.NotAllowed, a.Try("ChangeELO", """{"change":20}""").Reason);
        Search(a, 300);
        Search(b, 300);

        // Against 1100 the factor is 42: a win gives 26 and a loss 15, so 43 is more than any outcome.
        Assert.Equal(Reason.NotAllowed, a.Try("ChangeELO", """{"change":43}""").Reason);
        Assert.Equal(1026, (int)a.Run("ChangeELO", """{"change":26}""")["rating"]!);
        Assert.Equal(Reason.NotAllowed, a.Try("ChangeELO", """{"change":-15}""").Reason);
        Assert.Equal(1085, (int)b.Run("ChangeELO", """{"change":-15}""")["rating"]!);
        Assert.Equal(1026, (int)a.Run("GetPvPRating")["rating"]!);

        // Against the computer at most half of the largest factor within its spread.
        var bot = Queued(world, 10);
        Search(bot, 500);
        SetState(bot, "IN_MATCH").Data();
        Assert.Equal(Reason.NotAllowed, bot.Try("ChangeELO", """{"change":-42}""").Reason);
        Assert.Equal(0, (int)bot.Run("ChangeELO", """{"change":-20}""")["rating"]!);
    }

    [Theory, BothTransports]
    public async Task AFighterIsGivenOnlyToItsOpponentAndTheArmoryGetsAWholeTeam(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b, outsider) = (Queued(world, 1000), Queued(world, 1000), Queued(world, 1000));
        b.Run("UpdateData", Save("b"));
        b.Run("UpdateModifiedData", """{"sp":{"fr":"1,2,3"},"ma":[{"id":"b1","pvp":-1}]}""");
        Search(a, 300);
        Search(b, 300);

        var fighter = a.Run("GetPvPAdventurer", $$"""{"enemyId":"{{Id(b)}}","slotIndex":2}""");
        Assert.Equal(("b2", "1,2,3", "g2"), ((string?)fighter["adventurer"]!["id"], (string?)fighter["fr"], (string?)fighter["gear"]![0]!["id"]));
        Assert.Null(a.Run("GetPvPAdventurer", $$"""{"enemyId":"{{Id(b)}}","slotIndex":1}""")["adventurer"]);
        Assert.Equal(Reason.NotAllowed, outsider.Try("GetPvPAdventurer", $$"""{"enemyId":"{{Id(b)}}","slotIndex":2}""").Reason);

        // With slot 1 emptied, b has no team; the armory finds c's.
        Assert.Null(a.Run("GetPvPMatch")["result"]);
        var c = Queued(world, 1000);
        c.Run("UpdateData", Save("c"));
        var team = a.Run("GetPvPMatch")["result"]!;
        Assert.Equal(["c0", "c1", "c2", "c3"], team["adventurers"]!.AsArray().Select(adv => (string?)adv!["id"]));
        Assert.Equal(["g2"], team["gear"]!.AsArray().Select(item => (string?)item!["id"]));
    }

    private static Device Queued(World world, int rating)
    {
        var player = world.NewPlayer();
        player.Run("ChangeGoods", """{"good":"pvpToken","amount":2}""");
        world.Execute("UPDATE accounts SET rating = @rating WHERE id = @id", new { rating, id = Id(player) });
        return player;
    }

    private static string Id(Device player) => player.Identity.ProfileId;

    private static string? Search(Device player, int window) =>
        (string?)player.Run("FindMatch", $$"""{"rangeDelta":{{window}},"adventurerSlotIndex":0,"day":"0"}""")["matchState"];

    private static Outcome SetState(Device player, string state) =>
        player.Ask((ok, fail) => player.Client.UpdateAttributes($$"""{"PVP_STATE":"{{state}}"}""", ok, fail));

    private static int[] Tokens(params Device[] players) => [.. players.Select(player => (int)player.Run("GetGoods")["pvpToken"]!)];

    private static string Attribute(World world, Device player) =>
        world.RowsOf(Id(player)).Split('\n').Single(row => row.StartsWith("attributes:")).Split("value=")[1].Trim();

    // Four adventurers in the line-up; the third wears one item, and someone else's item wears its id too.
    private static string Save(string who) => $$$"""
        {"summonerProfile":{"fr":"1,2,3"},"adventurers":{"advs":[
            {"id":"{{{who}}}0","pvp":0},{"id":"{{{who}}}1","pvp":1},{"id":"{{{who}}}2","pvp":2},{"id":"{{{who}}}3","pvp":3},{"id":"{{{who}}}4"}]},
         "gear":{"gear":[{"id":"g2","ag":"{{{who}}}2"},{"id":"g9","ag":"{{{who}}}4"}]},
         "borrow":{},"activeQuests":{"quests":[]},"buildings":{"bld":[]},"props":{"prp":[]},"achievements":{"ach":[]}}
        """;
}
