/*
 * Plays out friendships, chat left for absent friends, lent adventurers and last-seen times
 * between two or three players on a service run by a World. Each test starts its own World, makes
 * players with Named, which sets a name and saves a level, and usually ties them together with
 * Befriend. Calls then go to the service by script name with JSON arguments: Run where the reply
 * itself is wanted, Try where a refusal's Reason may matter. Friends, Entry, Seen and LastSeen
 * fetch the state afresh, so the assertions compare what the service holds now. Time passes only
 * when a test moves world.Now, and pushes or callbacks must be waited for with Until or Settle.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmoria.Service.Tests;

public sealed class FriendsTests
{
    [Theory, BothTransports]
    public async Task AnInvitationIsFoundByNameAndAnsweredOnlyByTheInvited(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann", level: 4), Named(world, "Bea", level: 7));

        // The lower-case "bea" has to find the player named "Bea", so the search ignores case.
        var search = ann.Ask((ok, no) => ann.Client.FindPlayerByName("bea", ok, no)).Data();
        Assert.Equal(1, (int)search["matchedCount"]!);
        var beaId = (string)search["matches"]![0]!["profileId"]!;
        Assert.Equal(7, (int)search["matches"]![0]!["summaryFriendData"]!["level"]!);
        // Ann exists under this exact name, yet her own search counts 0 matches, because the
        // searcher is left out of the results.
        Assert.Equal(0, (int)ann.Ask((ok, no) => ann.Client.FindPlayerByName("Ann", ok, no)).Data()["matchedCount"]!);

        // What the game says of either player is not what the other is shown.
        ann.Run("SetFriendshipState", $$"""{"friendId":"{{beaId}}","state":"pending","friendName":"Zed","flevel":99,"myName":"Boss","level":80}""");
        var annId = IdOf(ann);
        // One invitation reads differently from each side: "pending" for the player who has to
        // answer it, "sent" for the one who made it. The levels are the saved 4 and 7, not the 80
        // and 99 in the call.
        Assert.Equal(("Ann", 4, "pending"), Entry(bea, annId));
        Assert.Equal(("Bea", 7, "sent"), Entry(ann, beaId));

        // The inviter accepting her own invitation, a player inviting herself and an unknown id
        // are all refused for the same reason. The entry is read again afterwards to show that
        // none of them changed it.
        Assert.Equal(Reason.FriendshipState, State(ann, beaId, "accepted").Reason);
        Assert.Equal(Reason.FriendshipState, State(ann, annId, "pending").Reason);
        Assert.Equal(Reason.FriendshipState, State(ann, "nobody", "pending").Reason);
        Assert.Equal(("Ann", 4, "pending"), Entry(bea, annId));

        // Ignoring an invitation does not close it: the invited player can still accept it later,
        // and both sides then read "accepted".
        State(bea, annId, "ignored").Data();
        Assert.Equal(("Ann", 4, "ignored"), Entry(bea, annId));
        State(bea, annId, "accepted").Data();
        Assert.Equal(("Bea", 7, "accepted"), Entry(ann, beaId));
        Assert.Equal(("Ann", 4, "accepted"), Entry(bea, annId));

        // One side's removal takes the entry out of both lists.
        State(ann, beaId, "removed").Data();
        Assert.Empty(Friends(ann));
        Assert.Empty(Friends(bea));
    }

    /// <summary>
    /// A row holds Bea's first answer to Ann's invitation, her second call, and the status each
    /// list must end with, where "" means no entry. In the third row Bea removes the invitation and
    /// then sends one herself, so the roles swap: Ann ends with "pending" and Bea with "sent".
    /// </summary>
    [Theory]
    [InlineData("declined", "accepted", "", "")]
    [InlineData("pending", "accepted", "accepted", "accepted")]
    [InlineData("removed", "pending", "pending", "sent")]
    [InlineData("ignored", "ignored", "sent", "ignored")]
    public async Task EachAnswerLeavesBothSidesAgreeing(string answer, string second, string inviter, string invited)
    {
        await using var world = await World.StartAsync(Via.Embedded);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        State(ann, IdOf(bea), "pending").Data();

        State(bea, IdOf(ann), answer).Data();
        var again = State(bea, IdOf(ann), second);

        // A missing friend yields the default tuple, whose Status is null, and that becomes "" to
        // match the table.
        Assert.Equal(inviter, Friends(ann).GetValueOrDefault(IdOf(bea)).Status ?? "");
        Assert.Equal(invited, Friends(bea).GetValueOrDefault(IdOf(ann)).Status ?? "");
        // Accepting after declining finds no invitation, and ignoring twice changes nothing, so
        // both are refused. In the other rows the second call goes through, which shows as a
        // Reason of 0.
        Assert.Equal(answer is "declined" or "ignored" ? Reason.FriendshipState : 0, again.Reason);
    }

    [Theory, BothTransports]
    public async Task NobodyActsForAnotherOrReadsWhatOnlyFriendsShare(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea, cal) = (Named(world, "Ann"), Named(world, "Bea"), Named(world, "Cal"));
        Befriend(ann, bea);
        // The stored rows of both players are kept as text, so comparing them after the refusals
        // catches a write to any column shown there.
        var before = world.RowsOf(IdOf(bea)) + world.RowsOf(IdOf(ann));

        // Cal is friend to neither. The first two calls put another player's id in "myId" or
        // "senderId", the third writes as Cal himself, and the rest ask for or report on what Ann
        // shares with friends. All six run while the array is built, before anything is asserted.
        var refusals = new[]
        {
            cal.Try("SetFriendshipState", $$"""{"myId":"{{IdOf(bea)}}","friendId":"{{IdOf(ann)}}","state":"removed"}"""),
            cal.Try("OfflineChat", $$"""{"operation":"update","senderId":"{{IdOf(ann)}}","receiverId":"{{IdOf(bea)}}","messageBody":"hi"}"""),
            cal.Try("OfflineChat", $$"""{"operation":"update","receiverId":"{{IdOf(bea)}}","messageBody":"hi"}"""),
            cal.Try("GetMercenaries", $$"""{"userId":"{{IdOf(ann)}}"}"""),
            cal.Try("GetHQ", $$"""{"userId":"{{IdOf(ann)}}"}"""),
            cal.Try("BorrowedAdventurerSuccess", $$"""{"guid":"merc01","ownerGuid":"{{IdOf(ann)}}","questGUID":"q1"}"""),
        };

        Assert.All(refusals, refusal => Assert.Equal(Reason.NotFriends, refusal.Reason));
        Assert.Equal(before, world.RowsOf(IdOf(bea)) + world.RowsOf(IdOf(ann)));
    }

    [Theory, BothTransports]
    public async Task ChatLeftForAFriendWaitsForItsReaderAndIsHandedOutOnce(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        Befriend(ann, bea);
        // The quotes and the line break in the second line must survive both JSON encoding and
        // storage. Moving the clock a second per line gives each one a different time to be
        // ordered by.
        foreach (var line in (string[])["one", "two \"quoted\"\n", "three"])
        {
            Write(ann, bea, line).Data();
            world.Now += TimeSpan.FromSeconds(1);
        }

        // Restarting before Bea reads shows that waiting lines are stored and not merely held in
        // memory.
        await world.RestartAsync();
        var load = bea.Run("LoadData");
        Assert.Equal(["one", "two \"quoted\"\n"], load["offlineMessages"]!.AsArray().Take(2).Select(message => (string?)message!["content"]!["body"]));
        Assert.Equal("Ann", (string?)load["offlineMessages"]![0]!["from"]!["name"]);
        Assert.Equal(3, load["offlineMessages"]!.AsArray().Count);

        // Only "four" comes back from the next fetch, so LoadData had already handed out the first
        // three. The fetch uses up its line too, and a second one finds 0.
        Write(ann, bea, "four").Data();
        var fetched = bea.Run("OfflineChat", """{"operation":"get"}""");
        Assert.Equal(1, (int)fetched["messages"]!);
        Assert.Equal("four", (string?)fetched["messageData"]![0]!["content"]!["body"]);
        Assert.Equal(0, (int)bea.Run("OfflineChat", """{"operation":"get"}""")["messages"]!);
    }

    [Theory, BothTransports]
    public async Task APairHasRoomForSoManyLinesOfSoMuchText(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        Befriend(ann, bea);

        // A line one character too long is a bad request, while a full queue is reported as too
        // large. The refused line takes up no room, since the full MostLinesWaiting still fit
        // after it.
        Assert.Equal(Reason.BadRequest, Write(ann, bea, new string('x', OfflineChat.MostCharacters + 1)).Reason);
        for (var line = 0; line < OfflineChat.MostLinesWaiting; line++)
        {
            Write(ann, bea, $"line {line}").Data();
        }

        Assert.Equal(Reason.TooLarge, Write(ann, bea, "one more").Reason);
        // The limit counts each direction by itself, so Bea can write to Ann while Ann's lines to
        // Bea are at the limit. Once Bea fetches hers, Ann has room again.
        Write(bea, ann, "the other way has room").Data();
        bea.Run("OfflineChat", """{"operation":"get"}""");
        Write(ann, bea, "room again").Data();

        // "room again" is still unread here, and Bea's fetch finds 0 messages, so ending the
        // friendship also ends the delivery of waiting lines.
        State(ann, IdOf(bea), "removed").Data();
        Assert.Equal(0, (int)bea.Run("OfflineChat", """{"operation":"get"}""")["messages"]!);
        Assert.Equal(Reason.NotFriends, Write(ann, bea, "gone").Reason);
    }

    [Theory, BothTransports]
    public async Task FriendsSeeEachOthersMercenariesAndHeadquarters(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        Befriend(ann, bea);
        Lend(ann, quartersLevel: 3);

        // Lend saves two adventurers and two pieces of gear. This call returns only "merc01" and
        // the sword it wears, while GetHQ below shows both of each.
        var mercenaries = bea.Run("GetMercenaries", $$"""{"userId":"{{IdOf(ann)}}"}""")["result"]!;
        Assert.Equal(["merc01"], mercenaries["adventurers"]!.AsArray().Select(record => (string?)record!["id"]));
        Assert.Equal(["sword"], mercenaries["gear"]!.AsArray().Select(record => (string?)record!["id"]));

        var hq = bea.Run("GetHQ", $$"""{"userId":"{{IdOf(ann)}}"}""")["result"]!;
        Assert.Equal(2, hq["adventurers"]!["advs"]!.AsArray().Count);
        Assert.Equal(2, hq["gear"]!["gear"]!.AsArray().Count);
        Assert.Equal("3_1_0_0", (string?)hq["buildings"]!["bld"]![0]!["bsc"]);
        Assert.Equal("tree", (string?)hq["props"]!["prp"]![0]!["d"]);
        Assert.DoesNotContain("summonerProfile", hq.AsObject().Select(member => member.Key));
    }

    [Theory, BothTransports]
    public async Task ALenderIsPaidOnceForEachBorrowingWhateverQuestsAreNamedAndCollectsItOnce(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        Befriend(ann, bea);
        Lend(ann, quartersLevel: 3);
        // Three dollar signs make only triple braces a placeholder, so the doubled braces of the
        // JSON stay as they are.
        var borrowed = $$$"""{"borrow":{"badvs":[{"id":"merc01","n":"Rook","bf":"{{{IdOf(ann)}}}"}],"bgear":[]}}""";

        // The two are friends already, but the refusal is the same as for strangers: a success
        // counts only after the borrower has saved the adventurer as borrowed from that lender.
        Assert.Equal(Reason.NotFriends, Success(bea, IdOf(ann), "q1").Reason);
        bea.Run("UpdateBorrowed", borrowed);
        Assert.Equal(15, (int)Success(bea, IdOf(ann), "q1").Data()["response"]!["gold"]!);

        // Quests made up for the same borrowing, or a save that keeps the adventurer, earn the lender nothing more.
        Assert.All(["q1", "q2", "made-up-3"], quest => Assert.Equal(0, (int)Success(bea, IdOf(ann), quest).Data()["response"]!["gold"]!));
        bea.Run("UpdateBorrowed", borrowed);
        Assert.Equal(0, (int)Success(bea, IdOf(ann), "q4").Data()["response"]!["gold"]!);

        // Given back and borrowed again, it is a new borrowing.
        bea.Run("UpdateBorrowed", """{"borrow":{"badvs":[],"bgear":[]}}""");
        bea.Run("UpdateBorrowed", borrowed);
        Assert.Equal(15, (int)Success(bea, IdOf(ann), "q2").Data()["response"]!["gold"]!);

        var load = ann.Run("LoadData");
        // Of the six successes accepted, only the first of each borrowing paid, so the lender is
        // owed 2 times 15, or 30, for 2 borrowings.
        Assert.Equal((30, 2), ((int)load["mercenaryGold"]!, (int)load["mercenariesBorrowd"]!));
        var collected = new List<int>();
        // Both presses are sent before either answer is awaited, as with an impatient double
        // click. The first takes all 30 and the second gets 0. The answers come through callbacks,
        // so the list is read only after Settle.
        for (var press = 0; press < 2; press++)
        {
            ann.Client.RunScript("CollectMercenaryGold", "", json => collected.Add((int)JsonNode.Parse(json)!["data"]!["response"]!["gold"]!));
        }

        ann.Settle();
        Assert.Equal([30, 0], collected);
        Assert.Equal(0, (int)ann.Run("LoadData")["mercenaryGold"]!);
    }

    [Theory, BothTransports]
    public async Task FriendsAndGuildMatesSeeAPlayerLastWhenThePlayerLeft(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        Befriend(ann, bea);
        var wolves = GuildTests.Id(ann.Run("CreateGuild", GuildTests.Name("Iron Wolves")));
        ann.Run("InviteToGuild", """{"displayName":"Bea"}""");
        bea.Run("AcceptGuildInvite", GuildTests.Guild(wolves));

        // Last-seen is stamped when this connection ends, so it has to be open before
        // DisableRealtime. The hour added in between keeps the leaving time apart from the sign-in
        // time.
        RealtimeTests.Connect(bea);
        world.Now += TimeSpan.FromHours(1);
        var leaving = world.Now.ToUnixTimeMilliseconds();
        bea.Client.DisableRealtime();

        // The stamp is written as the connection's end reaches the service, a moment after the player has gone.
        RealtimeTests.Until(ann, () => Regex.IsMatch(world.RowsOf(IdOf(bea)), $@"\blast_seen={leaving}\b"));
        // With the clock five minutes further on, a list that reported the present time instead of
        // the stored stamp would fail.
        world.Now += TimeSpan.FromMinutes(5);
        Assert.Equal((false, leaving, false, leaving), Seen(ann, IdOf(bea)));
    }

    [Theory, BothTransports]
    public async Task APlayerStillConnectedIsSeenEveryFewMinutesAndWhenTheServiceStops(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ann, bea) = (Named(world, "Ann"), Named(world, "Bea"));
        RealtimeTests.Connect(bea);
        // Ann has signed in but opens no realtime connection, so her stamp must stay at this value
        // through the rounds and the restart.
        var annSignedIn = LastSeen(world, ann);

        // An hour of play later, the rounds have stamped the player who is connected and left the one who is not.
        world.Now += TimeSpan.FromHours(1);
        var playing = world.Now.ToUnixTimeMilliseconds();
        // The 20 milliseconds are real time, so that a round comes quickly, while the stamp
        // follows world.Now. Leaving the block disposes this Attendance before the clock moves
        // again, so it cannot be what writes the later stamp.
        using (new Attendance(world.Backend.Realtime, world.Backend.Database, world, TimeSpan.FromMilliseconds(20)))
        {
            RealtimeTests.Until(bea, () => LastSeen(world, bea) == playing);
        }

        Assert.Equal(annSignedIn, LastSeen(world, ann));

        // A service that stops in order stamps whoever is still connected, whose connections close with it.
        world.Now += TimeSpan.FromMinutes(90);
        var stopped = world.Now.ToUnixTimeMilliseconds();
        await world.RestartAsync();
        Assert.Equal((stopped, annSignedIn), (LastSeen(world, bea), LastSeen(world, ann)));
    }

    /// <summary>
    /// Reads the first last_seen in the text of the player's rows. The word boundary keeps out
    /// longer column names that end the same way, and without a match the parse throws and fails
    /// the test.
    /// </summary>
    private static long LastSeen(World world, Device player) =>
        long.Parse(Regex.Match(world.RowsOf(IdOf(player)), @"\blast_seen=(\d+)").Groups[1].Value, CultureInfo.InvariantCulture);

    // Whether the friends list and the guild's roster show the friend online, and since when they show the friend away.
    private static (bool, long, bool, long) Seen(Device player, string friend)
    {
        var entry = player.Run("GetFriends")["friendsList"]![friend]!;
        // Single fails the test unless the roster lists the friend exactly once.
        var member = player.Run("GetGuildInfo")["roster"]!.AsArray().Single(row => (string?)row!["uid"] == friend)!;
        return ((bool)entry["isOnline"]!, (long)entry["lastSeen"]!, (bool)member["isOnline"]!, (long)member["lastSeen"]!);
    }

    /// <summary>
    /// Creates a player whose name and level others can look up. The level is sent as "lv" in a
    /// save, so level 4 sends {"sp":{"lv":4,"ar":5,"tp":1200}}.
    /// </summary>
    private static Device Named(World world, string name, int level = 1)
    {
        var player = world.NewPlayer();
        player.SetName(name).Data();
        player.Run("UpdateModifiedData", $$$"""{"sp":{"lv":{{{level}}},"ar":5,"tp":1200}}""");
        return player;
    }

    private static string IdOf(Device player) => player.Identity.ProfileId;

    /// <summary>
    /// Returns the Outcome unchecked, so a caller can either compare its Reason or go on to Data.
    /// </summary>
    private static Outcome State(Device player, string friend, string state) =>
        player.Try("SetFriendshipState", $$"""{"friendId":"{{friend}}","state":"{{state}}"}""");

    /// <summary>
    /// Built as a JsonObject because the text may hold quotes or line breaks, which would break
    /// interpolated JSON.
    /// </summary>
    private static Outcome Write(Device from, Device to, string text) => from.Try(
        "OfflineChat", new JsonObject { ["operation"] = "update", ["receiverId"] = IdOf(to), ["messageBody"] = text }.ToJsonString());

    /// <summary>
    /// The guid is the "merc01" that Lend saves and the borrowing names. Only the lender and the
    /// quest vary.
    /// </summary>
    private static Outcome Success(Device borrower, string lender, string quest) => borrower.Try(
        "BorrowedAdventurerSuccess", $$"""{"guid":"merc01","ownerGuid":"{{lender}}","questGUID":"{{quest}}","adventurerName":"Rook"}""");

    /// <summary>
    /// The order matters: the invitation must exist before the other player can accept it, and the
    /// inviter cannot accept it herself.
    /// </summary>
    private static void Befriend(Device a, Device b)
    {
        State(a, IdOf(b), "pending").Data();
        State(b, IdOf(a), "accepted").Data();
    }

    /// <summary>
    /// Of the two adventurers only "merc01" carries "m", and only it is offered to friends. Gear
    /// names its wearer in "ag", and the level starts the building code, so 3 gives "3_1_0_0".
    /// </summary>
    private static void Lend(Device owner, int quartersLevel) => owner.Run("UpdateModifiedData", $$"""
        {"sp":{"lv":3},"na":[{"id":"merc01","n":"Rook","m":0},{"id":"home01","n":"Stays"}],
         "ng":[{"id":"sword","ag":"merc01"},{"id":"shield","ag":"home01"}],
         "mb":[{"id":9,"bsc":"{{quartersLevel}}_1_0_0"}],"np":[{"id":"p1","d":"tree"}]}
        """);

    /// <summary>
    /// Maps each friend's profile id to the name, level and status that this player is shown.
    /// </summary>
    private static Dictionary<string, (string Name, int Level, string Status)> Friends(Device player) =>
        player.Run("GetFriends")["friendsList"]!.AsObject().ToDictionary(
            pair => pair.Key, pair => ((string)pair.Value!["displayName"]!, (int)pair.Value["level"]!, (string)pair.Value["status"]!));

    /// <summary>
    /// Throws when the friend is not listed, so it suits only checks that expect an entry.
    /// </summary>
    private static (string, int, string) Entry(Device player, string friend) => Friends(player)[friend];
}
