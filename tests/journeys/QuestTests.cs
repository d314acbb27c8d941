/*
 * Plays quests of a stored veteran to their ends and compares the state that comes back with the
 * one that went in. The JSON in the veteran field is both the source of the save and the baseline
 * of the assertions, so a test edits it before Start writes it out and launches the pilot. Most
 * tests then pass through SurvivingARestart, which removes the local save and returns the state
 * loaded afterwards. AssertGoneWithoutReward and AssertWon judge that state, and both build on
 * AssertGone.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>The ways a quest can end. Each must also come back from the server alone.</summary>
public sealed class QuestTests : IDisposable
{
    private const int StandBy = 0, OnQuest = 2, Dead = 3;

    // Where a quest's details keep the experience that each member earns and the chance of winning.
    private const int Experience = 8, SuccessRate = 9;

    // The veteran's quests, in the order it sent them out: a victory that is over, and a certain victory with 700 minutes to go.
    private const int Finished = 0, Running = 1;

    private static readonly string[] openList = ["until UI_SETTINGS", "wait 5", "tap HUD_QUESTS"];
    /// <summary>
    /// Begins with the confirmation, so the question that names the price must already be open.
    /// </summary>
    private static readonly string[] pay = ["tap UI_CONFIRM", "until FAIRY_PROMPT_PURCHASECOMPLETED", "key Escape"];
    private static readonly string[] win = ["expect REPORT_VICTORY", "tap Skip", "tap Collect"];

    /// <summary>
    /// xUnit makes a new instance for each test, so an edit to this tree reaches no other test.
    /// </summary>
    private readonly JsonNode veteran = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
    private readonly string save = Path.GetTempFileName();

    public void Dispose() => File.Delete(save);

    [Fact]
    public async Task A_hopeless_quest_kills_the_party_and_pays_nothing()
    {
        var quest = Quests(veteran).ElementAt(Finished);
        // The details are one string with fields parted by underscores, so a change means
        // splitting it, replacing the field and joining it again. It must come before Start, which
        // writes the save.
        var details = ((string)quest["d"]!).Split('_');
        details[SuccessRate] = "0";
        quest["d"] = string.Join('_', details);
        await using var pilot = await Start();

        await pilot.Do("tap Finished Quest", "expect REPORT_DEFEAT", "until Collect", "expect REPORT_FAIL_FALLEN", "absent Ledger", "audit");
        await pilot.Do("shot artifacts/tour/en-1280x720/defeat.png", "tap Collect", "absent Finished Quest");
        var after = await SurvivingARestart(pilot);

        Assert.Equal([Dead, Dead, Dead], Party(Finished, after).Select(member => (int)member["s"]!));
        AssertGoneWithoutReward(Finished, after);
    }

    [Fact]
    public async Task Abandoning_costs_fifteen_gems_at_most_and_frees_the_party_of_that_quest_alone()
    {
        await using var pilot = await Start();

        // The minute that passes with the question open rebuilds the list behind it.
        await pilot.Do(["tap Running Quest", "tap UI_ABANDON", "away 61", "wait 1", .. pay, "until UI_ABANDONDONE", "key Escape", "key Escape"]);
        // 5000 gems less the 15 for abandoning.
        await pilot.Do("wait 0.5", "expect \"4985\"");
        var after = await SurvivingARestart(pilot);

        Assert.Equal([StandBy, StandBy, StandBy], Party(Running, after).Select(member => (int)member["s"]!));
        AssertGoneWithoutReward(Running, after);
    }

    [Fact]
    public async Task Fast_forwarding_costs_a_gem_a_minute_and_the_report_pays_once()
    {
        await using var pilot = await Start();

        // With 700 minutes to go the price is 700 gems, which leaves the 4300 of 5000 expected
        // below.
        await pilot.Do(["tap Running Quest", "tap QUEST_FASTFORWARD", .. pay, "until UI_FASTFORWARDDONE", "key Escape"]);
        // The veteran's own finished quest is still in the list, so the one just hurried is the
        // second of that name.
        await pilot.Do(["tap Finished Quest@2", .. win, "expect UI_INVENTORYFULLQUEST", "key Escape", "key Escape"]);
        await pilot.Do("wait 0.5", "expect \"4300\"");

        AssertWon(Running, await SurvivingARestart(pilot));
    }

    [Fact]
    public async Task Without_the_gems_the_quest_runs_on()
    {
        // Far below the 700 gems that the hurry costs.
        veteran["gems"] = 3;
        await using var pilot = await Start();

        await pilot.Do("tap Running Quest", "tap QUEST_FASTFORWARD", "tap UI_CONFIRM", "until UI_NOTENOUGHGEMS", "key Escape", "wait 0.5");

        await pilot.Do("expect Running Quest@2", "absent NOTENOUGH");
        await pilot.Quit();
    }

    [Fact]
    public async Task A_quest_ends_while_the_game_is_closed()
    {
        await using var pilot = await Start();
        Assert.All(Party(Running, await State(pilot)), member => Assert.Equal(OnQuest, (int)member["s"]!));
        // Only one quest is finished before the clock moves, so a second one later must have ended
        // while the game was closed.
        await pilot.Do("absent Finished Quest@2");
        await pilot.Quit();

        var clock = Path.Combine(pilot.DataFolder, "pilot-clock.txt");
        // Written between Quit and Restart, so that the next start finds the later time. Twelve
        // hours are 720 minutes, just more than the 700 that the quest still needs.
        await File.WriteAllTextAsync(clock, DateTimeOffset.Parse(await File.ReadAllTextAsync(clock)).AddHours(12).ToString("O"));
        await pilot.Restart();
        await pilot.Do([.. openList, "absent Running Quest", "tap Finished Quest@2", .. win]);

        AssertWon(Running, await SurvivingARestart(pilot));
    }

    private static IEnumerable<JsonNode> Quests(JsonNode state) => state["activeQuests"]!["quests"]!.AsArray()!;

    private static IEnumerable<JsonNode> Adventurers(JsonNode state) => state["adventurers"]!["advs"]!.AsArray()!;

    /// <summary>
    /// Goes through double because a number written with a fraction or an exponent, such as 2.45E6,
    /// does not convert straight to long. A fraction is cut off.
    /// </summary>
    private static long Profile(JsonNode state, string key) => (long)(double)state["summonerProfile"]![key]!;

    private static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    /// <summary>
    /// Returns the state as loaded without the local save, after checking that adventurers and gold
    /// match what was played. The pilot has quit by then, so a caller can only inspect the result
    /// and not play on.
    /// </summary>
    private static async Task<JsonNode> SurvivingARestart(PilotProcess pilot)
    {
        var played = await State(pilot);
        await pilot.Quit();
        // Must fall between Quit and Restart: a running game could write the folder again, and a
        // started one would already have read it.
        Directory.Delete(Path.Combine(pilot.DataFolder, "Save"), recursive: true);
        await pilot.Restart();
        await pilot.Do("until UI_SETTINGS");
        var loaded = await State(pilot);
        await pilot.Quit();

        Assert.True(JsonNode.DeepEquals(played["adventurers"], loaded["adventurers"]), $"{played["adventurers"]}\n{loaded["adventurers"]}");
        Assert.Equal(Profile(played, "g"), Profile(loaded, "g"));
        return loaded;
    }

    private async Task<PilotProcess> Start()
    {
        // Takes the veteran as it stands now; later edits to the tree change only the baseline and
        // not the game.
        await File.WriteAllTextAsync(save, veteran.ToJsonString());
        var pilot = new PilotProcess("--save", save, "--seed", "1");
        await pilot.Do(openList);
        return pilot;
    }

    /// <summary>Those who set out on the quest, as that state has them.</summary>
    private List<JsonNode> Party(int quest, JsonNode state) =>
    [
        .. Adventurers(veteran).Where(member => (string?)member["qid"] == Id(quest))
            .Select(member => Adventurers(state).Single(adv => (string)adv["id"]! == (string)member["id"]!)),
    ];

    private string Id(int quest) => (string)Quests(veteran).ElementAt(quest)["id"]!;

    /// <summary>
    /// Reads from the unplayed veteran, so it still works once the quest has left the played state.
    /// </summary>
    private int Detail(int quest, int field) => int.Parse(((string)Quests(veteran).ElementAt(quest)["d"]!).Split('_')[field], CultureInfo.InvariantCulture);

    private void AssertGone(int quest, JsonNode after)
    {
        // Compares the ids in order: the other quests must all remain, in their old sequence, with
        // just this one taken out.
        Assert.Equal(Quests(veteran).Select(each => (string)each["id"]!).Except([Id(quest)]), Quests(after).Select(each => (string)each["id"]!));
        Assert.All(Party(quest, after), member => Assert.Null(member["qid"]));
    }

    private void AssertGoneWithoutReward(int quest, JsonNode after)
    {
        AssertGone(quest, after);
        Assert.Equal((Profile(veteran, "g"), Profile(veteran, "xp")), (Profile(after, "g"), Profile(after, "xp")));
    }

    private void AssertWon(int quest, JsonNode after)
    {
        AssertGone(quest, after);
        // Party follows the veteran's order for both states, so Zip pairs each adventurer with its
        // own earlier self. More experience than the quest promises is accepted, less is not.
        Assert.All(Party(quest, after).Zip(Party(quest, veteran)), pair => Assert.True((int)pair.First["x"]! >= (int)pair.Second["x"]! + Detail(quest, Experience)));

        // The same victory may bring a boost that doubles its gold.
        Assert.Contains(Profile(after, "g") - Profile(veteran, "g"), new long[] { 427, 854 });
    }
}
