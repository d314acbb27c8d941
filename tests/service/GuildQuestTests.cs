/*
 * Takes a guild quest from selection through nomination and dispatch to its finish and pay, or to
 * being abandoned. Guild sets up an owner and two members, and the helpers wrap the operations of
 * the single "GuildQuests" script. The order matters: a quest is selected, then adventurers are
 * nominated, then the owner dispatches some of them, and pay can be claimed only once the quest is
 * finished. Snapshots from State are compared around refused calls to show that they left the
 * nominations alone.
 */
using System.Text.Json;
using static Velmoria.Service.Tests.GuildTests;

namespace Velmoria.Service.Tests;

public sealed class GuildQuestTests
{
    // Level 5 for ten minutes with odds of 0.8, then a claim of level 20 for twelve hours with odds of 0.9.
    private const string Selected = """{"id":"q1","d":"0_0_100_0_5_3_0_0_50_0.8_0_1_1_0"}""";
    /// <summary>
    /// Shares the id "q1" with the selected quest, so dispatching it names the stored one.
    /// </summary>
    private const string Inflated = """{"id":"q1","d":"0_0_900_7_20_3_0_0_50_0.9_0_1_1_0"}""";

    [Theory, BothTransports]
    public async Task TheStoredQuestDecidesPartyTimeAndPay(Via via)
    {
        await using var world = await World.StartAsync(via);
        var (ada, bo, cy) = Guild(world);
        var before = State(ada);
        Assert.Equal(Reason.NotAllowed, Quests(bo, "selectQuest", new { quests = new[] { Record(Selected) } }).Reason);
        Assert.Equal(before, State(ada));

        Quests(ada, "selectQuest", new { quests = new[] { Record(Selected) } }).Data();
        // An empty lender is accepted, and the dispatched party below shows the adventurer under
        // Bo's own profile id.
        Nominate(bo, "b1", "").Data();
        Nominate(cy, "c1", cy.Identity.ProfileId).Data();
        before = State(ada);
        // Bo may nominate neither an adventurer lent by Cy nor gear worn by Cy's "c1". The second
        // call is refused whole, although "b2" alone could be his.
        Assert.Equal(Reason.NotAllowed, Nominate(bo, "c2", cy.Identity.ProfileId).Reason);
        Assert.Equal(Reason.NotAllowed, Quests(bo, "nominate", new { adventurers = new[] { Record("""{"id":"b2"}""") }, gear = new[] { Gear("c1") } }).Reason);
        Assert.Equal(before, State(ada));

        // One adventurer who was never nominated spoils the whole dispatch, and the nominees
        // remain free for the next try.
        Assert.Equal(Reason.NotAllowed, Dispatch(ada, "b1", "c1", "ghost").Reason);
        var dispatched = Dispatch(ada, "b1", "c1").Data()["response"]!;
        var quest = dispatched["activeQuests"]![0]!;
        // Of the dispatched description only the odds, 0.9, are taken over. The level stays 5 and
        // the other fields stay as selected.
        Assert.Equal("0_0_100_0_5_3_0_0_50_0.9_0_1_1_0", (string?)quest["d"]);
        Assert.Equal(
            [("b1", "q1", bo.Identity.ProfileId, "bg1"), ("c1", "q1", cy.Identity.ProfileId, "cg1")],
            Party(dispatched["questAdventurers"]!));
        Assert.Empty(dispatched["nominatedAdventurers"]!["adventurers"]!.AsArray());

        Assert.Equal(Reason.NotAllowed, Finish(ada).Reason);
        var started = world.Now.ToUnixTimeSeconds();
        // Removing time moves the start back: 100 seconds gives started - 100. The huge second
        // request stops at 600 in all, the quest's full ten minutes, and not at 700 or beyond.
        Assert.Equal(started - 100, Start(TakeTime(ada, 100)));
        Assert.Equal(started - 600, Start(TakeTime(ada, 1_000_000)));
        // The server's time is in milliseconds, while the quest's start is in seconds.
        Assert.Equal(world.Now.ToUnixTimeMilliseconds(), (long)TakeTime(ada, 0).Data()["response"]!["timeOnServer"]!);
        Assert.Equal(Reason.NotAllowed, Finish(bo).Reason);
        Assert.Empty(Finish(ada).Data()["response"]!["activeQuests"]!.AsArray());

        Assert.Equal(Reason.NotAllowed, bo.Try("GuildQuestComplete", Claim(20)).Reason);
        Assert.Equal("SUCCESS", Message(ada.Run("GuildQuestComplete", Claim(20))));
        Assert.Equal("NOTHING", Message(ada.Run("GuildQuestComplete", Claim(20))));
        // Bo and Cy end 2 gems above the 50 of a new player, although the claim named level 20,
        // and the repeated claim added nothing.
        Assert.Equal((51, 52, 52), (ada.Gems(), bo.Gems(), cy.Gems()));
    }

    [Theory, BothTransports]
    public async Task AbandoningFreesTheNomineesAndPaysNothing(Via via)
    {
        // With a limit of one nomination per member, the second nominee shows whether a place is
        // taken or free.
        await using var world = await World.StartAsync(via, """{"guilds":{"maxNominations":1}}""");
        var (ada, bo, _) = Guild(world);
        Quests(ada, "selectQuest", new { quests = new[] { Record(Selected) } }).Data();
        Nominate(bo, "b1", "").Data();
        Assert.Equal(Reason.NotAllowed, Nominate(bo, "b2", "").Reason);
        Dispatch(ada, "b1").Data();
        // An adventurer away on the quest cannot be nominated again.
        Assert.Equal(Reason.NotAllowed, Nominate(bo, "b1", "").Reason);

        var abandoned = Quests(ada, "abandonQuest", new { questGUID = "q1" }).Data()["response"]!;
        Assert.Empty(abandoned["activeQuests"]!.AsArray());
        Assert.Empty(abandoned["questAdventurers"]!["adventurers"]!.AsArray());
        // Abandoning the same quest again is accepted, and the place it freed lets Bo nominate
        // "b2".
        Quests(ada, "abandonQuest", new { questGUID = "q1" }).Data();
        Assert.Equal("NOTHING", Message(ada.Run("GuildQuestComplete", Claim(5))));
        Nominate(bo, "b2", "").Data();
        Assert.Equal(50, bo.Gems());
    }

    /// <summary>
    /// Returns the owner first, then two members who applied and were accepted. It hides the
    /// imported method of the same name, which is why that one is called through GuildTests.
    /// </summary>
    private static (Device Owner, Device First, Device Second) Guild(World world)
    {
        var (ada, bo, cy) = (Named(world, "Ada"), Named(world, "Bo"), Named(world, "Cy"));
        var wolves = Id(ada.Run("CreateGuild", Name("Iron Wolves")));
        foreach (var member in (Device[])[bo, cy])
        {
            member.Run("ApplyToGuild", GuildTests.Guild(wolves));
            ada.Run("AcceptGuildApplicant", User(member));
        }

        return (ada, bo, cy);
    }

    private static JsonNode Record(string json) => JsonNode.Parse(json)!;

    /// <summary>
    /// The id comes from the wearer's first letter, so "b1" wears "bg1" and "c1" wears "cg1".
    /// </summary>
    private static JsonNode Gear(string wearer) => Record($$"""{"id":"{{wearer[0]}}g1","ag":"{{wearer}}","l":"0,0"}""");

    /// <summary>
    /// The operation is added after the arguments are serialized, so callers pass only what is
    /// particular to theirs.
    /// </summary>
    private static Outcome Quests(Device player, string operation, object arguments)
    {
        var json = JsonSerializer.SerializeToNode(arguments)!.AsObject();
        json["operation"] = operation;
        return player.Try("GuildQuests", json.ToJsonString());
    }

    private static Outcome Nominate(Device player, string id, string lender) => Quests(
        player, "nominate", new { adventurers = new[] { Record($$"""{"id":"{{id}}","n":"Wren","bf":"{{lender}}"}""") }, gear = new[] { Gear(id) } });

    /// <summary>
    /// Sends the inflated quest every time, with bare ids for the party, so whatever else the reply
    /// holds about them comes from what was stored.
    /// </summary>
    private static Outcome Dispatch(Device owner, params string[] party) => Quests(
        owner, "dispatchQuest", new { quests = new[] { Record(Inflated) }, adventurers = party.Select(id => Record($$"""{"id":"{{id}}"}""")) });

    private static Outcome TakeTime(Device owner, double seconds) => Quests(owner, "removeTime", new { questGUID = "q1", timeToRemove = seconds });

    private static Outcome Finish(Device owner) => Quests(owner, "completeQuest", new { questGUID = "q1" });

    private static long Start(Outcome reply) => (long)reply.Data()["response"]!["activeQuests"]![0]!["ts"]!;

    private static string Claim(int level) => JsonSerializer.Serialize(new { idList = "", guildMembers = Array.Empty<string>(), questLevel = level });

    private static string State(Device member) => member.Run("GetNominatedAdventurers").ToJsonString();

    /// <summary>
    /// Pairs adventurers with gear by position. Zip stops at the shorter list, so a missing piece
    /// of gear would shorten the result and fail the comparison.
    /// </summary>
    private static List<(string?, string?, string?, string?)> Party(JsonNode party) =>
        [.. party["adventurers"]!.AsArray().Zip(party["gear"]!.AsArray(), (adventurer, gear) =>
            ((string?)adventurer!["id"], (string?)adventurer["qid"], (string?)adventurer["bf"], (string?)gear!["id"]))];
}
