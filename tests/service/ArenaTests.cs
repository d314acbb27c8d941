using static Velmoria.Service.Tests.RealtimeTests;

namespace Velmoria.Service.Tests;

public sealed class ArenaTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Theory, BothTransports]
    public async Task AMatchIsToldByTheServiceAndItsMovesTravelOnlyBetweenItsPlayers(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b, intruder) = (Connected(world, 1000), Connected(world, 1000), Connected(world, 1000));
        Search(a, 300);
        Assert.Equal("FOUND", Search(b, 300));
        var found = Hear(a).Single();
        Assert.Equal(("MATCH_FOUND", ""), (Code(found), Sender(found)));
        Assert.Equal((Id(a), Id(b)), ((string?)Rich(found)["profileId1"], (string?)Rich(found)["profileId2"]));
        Assert.Equal("MATCH_FOUND", Code(Hear(b).Single()));

        // Between the two, moves go both ways, and the first choice of each round is the only one.
        Move(a, b, 1, 2).Data();
        Assert.Equal(("PVP_ATTACK", "2", Id(a)), Heard(Hear(b).Single()));
        Assert.Equal(Reason.AlreadyChosen, Move(a, b, 1, 0).Reason);

        // A third player's forged move, forfeit or fighter reaches nobody, and neither does a match from a player.
        foreach (var code in (string[])["PVP_ATTACK", "PVP_FORFIT", "PVP_ADV", "MATCH_FOUND"])
        {
            Assert.Equal(Reason.NotAllowed, Send(intruder, a, code, "1", new JsonObject { ["round"] = 1 }).Reason);
        }

        // b did not answer in its time: a draws b's choice, which b is told is its own, and a hears as b's.
        world.Now += TimeSpan.FromMilliseconds(DuelRounds.ClaimOpensAfter(1));
        Move(a, b, 1, 0, claimed: true).Data();
        Assert.Equal(("PVP_ATTACK", "0", Id(a)), Heard(Hear(b).Single()));
        Assert.Equal(("PVP_ATTACK", "0", Id(b)), Heard(Hear(a).Single()));
        Assert.Equal(Reason.AlreadyChosen, Move(b, a, 1, 2).Reason);

        // A claim that comes after the opponent's own choice gets that choice again, however early.
        Move(b, a, 2, 2).Data();
        Hear(a);
        Move(a, b, 2, 1, claimed: true).Data();
        Assert.Equal(("PVP_ATTACK", "2", Id(b)), Heard(Hear(a).Single()));
        Assert.Empty(b.Heard);

        // A forfeit ends the duel: nothing more travels.
        Send(b, a, "PVP_FORFIT", "").Data();
        Assert.Equal("PVP_FORFIT", Code(Hear(a).Single()));
        Assert.Equal(Reason.NotAllowed, Move(a, b, 3, 1).Reason);
        Assert.Equal(Reason.NotAllowed, Move(a, b, 3, 1, claimed: true).Reason);
        Assert.Empty(intruder.Heard);
    }

    [Theory, BothTransports]
    public async Task AChoiceIsDrawnForAnOpponentOnlyOnceItsTimeForTheRoundRanOutByTheServicesClock(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b) = (Connected(world, 1000), Connected(world, 1000));
        world.Backend.Friendships = new Friends((a, b));
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Hear(b);
        Send(b, a, "pvpChallengeAccept", "").Data();
        Hear(a);

        // Round 1 gives 8 seconds and 10 more: b's claim before then is refused, and a's own choice is still taken.
        world.Now += TimeSpan.FromSeconds(17.9);
        Assert.Equal(Reason.StillChoosing, Move(b, a, 1, 0, claimed: true).Reason);
        Move(a, b, 1, 2).Data();
        Assert.Equal(("PVP_ATTACK", "2", Id(a)), Heard(Hear(b).Single()));
        Assert.Empty(a.Heard);

        // Round 2 has not opened while round 1 waits for b; once b's choice is in, it gives 6, 7 and 10 seconds from then.
        world.Now += TimeSpan.FromSeconds(60);
        Assert.Equal(Reason.StillChoosing, Move(b, a, 2, 0, claimed: true).Reason);
        Move(b, a, 1, 1).Data();
        Move(b, a, 2, 1).Data();
        Hear(a, 2);
        world.Now += TimeSpan.FromSeconds(22.9);
        Assert.Equal(Reason.StillChoosing, Move(b, a, 2, 0, claimed: true).Reason);
        world.Now += TimeSpan.FromSeconds(0.1);
        Move(b, a, 2, 0, claimed: true).Data();
        Assert.Equal(("PVP_ATTACK", "0", Id(b)), Heard(Hear(a).Single()));
        Assert.Equal(("PVP_ATTACK", "0", Id(a)), Heard(Hear(b).Single()));
        Assert.Equal(Reason.AlreadyChosen, Move(a, b, 2, 1).Reason);

        // Rounds after the third give 5 seconds; the fourth opens once the third has both choices.
        Move(a, b, 3, 1).Data();
        Move(b, a, 3, 1).Data();
        world.Now += TimeSpan.FromSeconds(20.9);
        Assert.Equal(Reason.StillChoosing, Move(a, b, 4, 0, claimed: true).Reason);
        world.Now += TimeSpan.FromSeconds(0.1);
        Move(a, b, 4, 0, claimed: true).Data();
    }

    [Theory, BothTransports]
    public async Task AChoiceReachesTheOpponentWhileTheWriterIsBusyAndIsAnsweredOnlyOnceItsReceiptIsOnDisk(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b) = Matched(world);

        // The writer is held by other work: the choice reaches b all the same, and a hears nothing until the writer goes on.
        using var held = new ManualResetEventSlim();
        using var holds = new ManualResetEventSlim();
        var holding = Task.Run(() => world.Backend.Database.RunAsync(_ =>
        {
            holds.Set();
            return held.Wait(Patience);
        }));
        Assert.True(holds.Wait(Patience), "The writer never took up the other work.");
        Outcome? answer = null;
        a.Client.SendPlayerMessage([Id(b)], Choice(1, 2), _ => answer = new(0, "", null), (_, reason, error) => answer = new(reason, error, null));
        Assert.Equal(("PVP_ATTACK", "2", Id(a)), Heard(Hear(b).Single()));
        a.Client.Pump();
        Assert.Null(answer);
        held.Set();
        await holding;
        a.Settle();
        Assert.Equal(0, answer?.Reason);

        // A choice whose reply was lost is sent again, and answered as done, not as a second choice; the opponent hears it once.
        var replies = 0;
        a.Line = () => replies++ == 0 ? Fault.ReplyLost : Fault.None;
        Move(b, a, 1, 0).Data();
        Hear(a);
        Move(a, b, 2, 1).Data();
        Assert.Equal(("PVP_ATTACK", "1", Id(a)), Heard(Hear(b).Single()));
        Assert.Equal(2, replies);

        // A choice whose request a later one of its client has overtaken is refused, and reaches nobody.
        var sent = JsonNode.Parse(a.Sent[^1])!;
        string Raw(long number, int round) => new Request((string)sent["client"]!, number, (string)sent["session"]!, Operations.RealtimeSend,
            new JsonObject { ["to"] = new JsonArray(Id(b)), ["content"] = JsonNode.Parse(Choice(round, 1)) }.ToJsonString()).ToJson();
        Assert.Equal(0, (await world.SendRawAsync(Raw(1_000_001, 3))).ReasonCode);
        Hear(b);
        Assert.Equal(Reason.Overtaken, (await world.SendRawAsync(Raw(1_000_000, 4))).ReasonCode);
        await Task.Delay(200);
        b.Client.Pump();
        Assert.Empty(b.Heard);
    }

    [Theory, BothTransports]
    public async Task AnIllMadeChoiceIsRefusedAndReachesNobodyAndTheRoundStaysToChoose(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b) = Matched(world);
        Move(a, b, 1, 2).Data();
        Hear(b);

        JsonObject[] illMade =
        [
            new() { ["code"] = "PVP_ATTACK", ["body"] = 1, ["rich"] = new JsonObject { ["round"] = 2 } },
            new() { ["code"] = "PVP_ATTACK", ["body"] = "1", ["rich"] = new JsonArray(2) },

            // Within the content's length as the letters are, beyond it once they are written out escaped, as the length is counted.
            new() { ["code"] = "PVP_ATTACK", ["body"] = "1", ["rich"] = new JsonObject { ["round"] = 2, ["note"] = new string('\u0628', 6000) } },
        ];
        var (session, client, number) = ((string)JsonNode.Parse(a.Sent[^1])!["session"]!, Guid.NewGuid().ToString("N"), 0);
        foreach (var content in illMade)
        {
            var arguments = new JsonObject { ["to"] = new JsonArray(Id(b)), ["content"] = content };
            var raw = new Request(client, ++number, session, Operations.RealtimeSend, arguments.ToJsonString()).ToJson();
            Assert.Equal(Reason.BadRequest, (await world.SendRawAsync(raw)).ReasonCode);
        }

        await Task.Delay(200);
        b.Client.Pump();
        Assert.Empty(b.Heard);
        Move(a, b, 2, 1).Data();
        Assert.Equal(("PVP_ATTACK", "1", Id(a)), Heard(Hear(b).Single()));
    }

    [Theory, BothTransports]
    public async Task AChallengeIsItsChallengersAndItsAnswerTheChallengedsWithinFifteenSeconds(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b, c) = (Connected(world, 1000), Connected(world, 1000), Connected(world, 1000));
        world.Backend.Friendships = new Friends((a, b), (c, b));
        Assert.Equal(Reason.NotAllowed, Send(c, b, "pvpChallenge", "", Challenge(a, b)).Reason);
        Assert.Equal(Reason.NotAllowed, Send(a, c, "pvpChallenge", "", Challenge(a, c)).Reason);
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Assert.Equal("pvpChallenge", Code(Hear(b).Single()));

        // Only b may answer, and only to a; an answer settles the challenge.
        Assert.Equal(Reason.NotAllowed, Send(c, a, "pvpChallengeAccept", "").Reason);
        Assert.Equal(Reason.NotAllowed, Send(a, b, "pvpChallengeAccept", "").Reason);
        Send(b, a, "pvpChallengeAccept", "").Data();
        Assert.Equal(("pvpChallengeAccept", "", Id(b)), Heard(Hear(a).Single()));
        Move(a, b, 1, 1).Data();
        Hear(b);
        Assert.Equal(Reason.NotAllowed, Send(b, a, "pvpChallengeDecline", "").Reason);

        // A challenge that ran out cannot be accepted, only forgotten.
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Hear(b);
        world.Now += TimeSpan.FromMilliseconds(Challenges.Lifetime + 1);
        Assert.Equal(Reason.NotAllowed, Send(b, a, "pvpChallengeAccept", "").Reason);
        Assert.Empty(a.Heard);

        // The challenger may withdraw one not yet answered, and b hears it; nobody else may, and nothing is left to answer.
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Hear(b);
        Assert.Equal(Reason.NotAllowed, Send(c, b, "pvpChallengeCancel", "").Reason);
        Assert.Equal(Reason.NotAllowed, Send(b, a, "pvpChallengeCancel", "").Reason);
        Send(a, b, "pvpChallengeCancel", "").Data();
        Assert.Equal(("pvpChallengeCancel", "", Id(a)), Heard(Hear(b).Single()));
        Assert.Equal(Reason.NotAllowed, Send(b, a, "pvpChallengeAccept", "").Reason);
        Assert.Equal(Reason.NotAllowed, Send(a, b, "pvpChallengeCancel", "").Reason);

        // One answered first cannot be withdrawn: the challenger hears the answer instead.
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Hear(b);
        Send(b, a, "pvpChallengeDecline", "").Data();
        Assert.Equal(Reason.NotAllowed, Send(a, b, "pvpChallengeCancel", "").Reason);
        Assert.Equal("pvpChallengeDecline", Code(Hear(a).Single()));
        Assert.Empty(b.Heard);

        // A guild-mate may be challenged as a friend may.
        a.SetName("Ada").Data();
        c.SetName("Cy").Data();
        var guild = GuildTests.Id(a.Run("CreateGuild", GuildTests.Name("Iron Wolves")));
        c.Run("ApplyToGuild", GuildTests.Guild(guild));
        a.Run("AcceptGuildApplicant", GuildTests.User(c));
        Assert.Equal("guildApproved", Code(Hear(c).Single()));
        Send(a, c, "pvpChallenge", "", Challenge(a, c)).Data();
        Assert.Equal("pvpChallenge", Code(Hear(c).Single()));
    }

    [Fact]
    public async Task AChallengeThatNobodyAnsweredAndADuelThatNobodyClosedAreForgottenOnceTheyHaveRunOut()
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var (a, b, c, d) = (Connected(world, 1000), Connected(world, 1000), Connected(world, 1000), Connected(world, 1000));
        world.Backend.Friendships = new Friends((a, b), (c, d));
        Send(a, b, "pvpChallenge", "", Challenge(a, b)).Data();
        Send(c, d, "pvpChallenge", "", Challenge(c, d)).Data();
        Send(d, c, "pvpChallengeAccept", "").Data();

        world.Now += TimeSpan.FromMilliseconds(Duels.Lifetime + 1);
        Send(b, a, "pvpChallenge", "", Challenge(b, a)).Data();
        Send(a, b, "pvpChallengeAccept", "").Data();
        Assert.Equal((0, 1), (world.Backend.Arena.Challenges.Count, world.Backend.Arena.Duels.Count));
    }

    [Fact]
    public async Task AnOpponentWhoDropsGivesTheDuelUpUnlessBackInTime()
    {
        await using var world = await World.StartAsync(Via.Http);
        var (a, b) = Matched(world);
        Move(a, b, 1, 2).Data();
        Hear(b);

        // Back within the grace, b is sent again the choice that was made meanwhile.
        await b.Live.DisconnectAsync();
        Move(a, b, 2, 1).Data();
        Connect(b);
        Assert.Equal(("PVP_ATTACK", "1", Id(a)), Heard(Hear(b).Single()));
        await Task.Delay(Arena.DropGrace + TimeSpan.FromSeconds(1));
        Assert.Empty(a.Heard);

        await b.Live.DisconnectAsync();
        Assert.Equal(("PVP_FORFIT", "", Id(b)), Heard(Hear(a, 1, Arena.DropGrace * 3).Single()));
    }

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

        // A start that the game turned down, having left the queue as it began, gives the token back; a booked one does not.
        Search(gone, 300);
        SetState(gone, "IN_MATCH").Data();
        SetState(gone, "").Data();
        Assert.Equal(2, Tokens(gone)[0]);
        Search(alone, 300);
        SetState(alone, "IN_MATCH").Data();
        alone.Run("ChangeELO", """{"change":-5}""");
        SetState(alone, "").Data();
        Assert.Equal(0, Tokens(alone)[0]);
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

    /// <summary>
    /// A duel's rounds live in the service's memory. One that a restart cut short is booked by neither player, whose games would each
    /// take it for their own loss; one that a player booked before the restart stays open for the other.
    /// </summary>
    [Theory, BothTransports]
    public async Task ADuelThatARestartCutShortEndsOnceForBoth(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (a, b) = (Queued(world, 1000), Queued(world, 1100));
        Search(a, 300);
        Search(b, 300);
        await world.RestartAsync();
        Assert.Equal(
            (Reason.NotAllowed, Reason.NotAllowed),
            (a.Try("ChangeELO", """{"change":-15}""").Reason, b.Try("ChangeELO", """{"change":-26}""").Reason));
        Assert.Equal((1000, 1100), ((int)a.Run("GetPvPRating")["rating"]!, (int)b.Run("GetPvPRating")["rating"]!));

        Search(a, 300);
        Search(b, 300);
        Assert.Equal(1026, (int)a.Run("ChangeELO", """{"change":26}""")["rating"]!);
        await world.RestartAsync();
        Assert.Equal(1085, (int)b.Run("ChangeELO", """{"change":-15}""")["rating"]!);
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

    /// <summary>Two players of one rating, connected and matched by the queue, each told of the match.</summary>
    private static (Device A, Device B) Matched(World world)
    {
        var (a, b) = (Connected(world, 1000), Connected(world, 1000));
        Search(a, 300);
        Search(b, 300);
        Hear(a);
        Hear(b);
        return (a, b);
    }

    private static Device Connected(World world, int rating)
    {
        var player = Queued(world, rating);
        Connect(player);
        return player;
    }

    private static void Connect(Device device)
    {
        Outcome? outcome = null;
        device.Client.EnableRealtime(_ => outcome = new(0, "", null), (_, reason, error) => outcome = new(reason, error, null));
        Until(device, () => outcome is not null, Patience);
        Assert.Equal(0, outcome!.Reason);
    }

    private static string Choice(int round, int attack) =>
        new JsonObject { ["code"] = "PVP_ATTACK", ["body"] = $"{attack}", ["rich"] = new JsonObject { ["round"] = round } }.ToJsonString();

    private static Outcome Move(Device from, Device to, int round, int attack, bool claimed = false) =>
        Send(from, to, "PVP_ATTACK", $"{attack}", new JsonObject { ["round"] = round, ["claimed"] = claimed });

    private static Outcome Send(Device from, Device to, string code, string body, JsonObject? rich = null)
    {
        var content = new JsonObject { ["code"] = code, ["body"] = body };
        if (rich is not null)
        {
            content["rich"] = rich;
        }

        return from.Ask((ok, fail) => from.Client.SendPlayerMessage([Id(to)], content.ToJsonString(), ok, fail));
    }

    private static JsonObject Challenge(Device from, Device to) => new()
    {
        ["profileId1"] = Id(from),
        ["profileId2"] = Id(to),
        ["playerSlot"] = 0,
        ["enemySlot"] = 1,
        ["playerRating"] = 1000,
        ["enemyRating"] = 1000,
    };

    private static JsonNode Message(Push push) => JsonNode.Parse(push.Json)!["message"]!;

    private static string? Code(Push push) => (string?)Message(push)["content"]!["code"];

    private static string? Sender(Push push) => (string?)Message(push)["from"]!["id"];

    private static JsonNode Rich(Push push) => Message(push)["content"]!["rich"]!;

    private static (string?, string?, string?) Heard(Push push) => (Code(push), (string?)Message(push)["content"]!["body"], Sender(push));

    private static Device Queued(World world, int rating)
    {
        var player = world.NewPlayer();
        player.Run("ChangeGoods", """{"good":"pvpToken","amount":2}""");
        world.Execute("UPDATE accounts SET rating = @rating WHERE id = @id", new { rating, id = Id(player) });
        return player;
    }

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
