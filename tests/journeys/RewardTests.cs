/*
 * Claims rewards of several kinds and checks that gold, gems and items rise by the right amount
 * once, including after a restart or a kill. The constructor and the tests shape the save in
 * memory; Start then writes it and launches the pilot, so edits have to come first. Gold and Items
 * read the pilot's state, while gems are mostly checked by the number on the screen. Restart also
 * waits for the game to arrive, so that the next command finds it ready.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Every reward is granted once, and stays granted after a restart.</summary>
public sealed class RewardTests : IDisposable
{
    private const int Day = 86_400;
    private const long StartingGold = 2_450_000;

    /// <summary>The calendar may open by itself, so there is no one thing to wait for.</summary>
    private static readonly string[] arrive = ["wait 12"];

    /// <summary>
    /// The audit runs while the reward is on display, before the tap that closes it.
    /// </summary>
    private static readonly string[] collect = ["until UI_COLLECT", "audit", "tap UI_COLLECT"];
    private static readonly string[] back = ["key Escape", "wait 0.5"];

    private readonly string file = Path.GetTempFileName();
    private readonly JsonNode save = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;

    /// <summary>
    /// Removes the gear whose "ag" is missing or empty. With the stored inventory left full there
    /// would be no room for the items that these tests count.
    /// </summary>
    public RewardTests() => save["gear"]!["gear"]!.AsArray().RemoveAll(item => string.IsNullOrEmpty((string?)item!["ag"]));

    private JsonNode Profile => save["summonerProfile"]!;

    public void Dispose() => File.Delete(file);

    [Fact]
    public async Task Each_tier_reached_is_claimed_once()
    {
        // Forty-one failed quests have passed two tiers, of 10 and 20 points.
        const string claim = "Lessons Learned > ACHIEVEMENTS_CLAIM";
        // With a single record left, an absent claim button proves that this achievement is used
        // up, with no other one to offer a claim.
        save["achievements"]!["ach"]!.AsArray().RemoveAll(record => (int)record!["id"]! != 1);
        await using var pilot = await Start();

        await pilot.Do("tap UI_ACHIEVEMENTS", $"tap {claim}");
        // The first tier pays 100 gold and the second 200, which makes the 300 expected after the
        // restart.
        Assert.Equal(StartingGold + 100, await Gold(pilot));
        await pilot.Do($"tap {claim}", "absent ACHIEVEMENTS_CLAIM");

        await Restart(pilot);
        await pilot.Do("tap UI_ACHIEVEMENTS", "absent ACHIEVEMENTS_CLAIM");
        Assert.Equal(StartingGold + 300, await Gold(pilot));
        await pilot.Quit();
    }

    [Fact]
    public async Task The_calendar_pays_once_a_day_and_begins_again_after_its_month()
    {
        // Uses drds before the next statement moves it back a day. In the end drms lies 27 days
        // before drds, and both are in the past.
        Profile["drms"] = (double)Profile["drds"]! - 28 * Day;
        (Profile["drd"], Profile["drds"]) = (28, (double)Profile["drds"]! - Day);
        await using var pilot = await Start();
        var items = await Items(pilot);

        await pilot.Do(["tap DAILY_CLAIM", .. collect, "absent DAILY_CLAIM"]);
        // Killed straight after the claim, so the reward has to be kept without an orderly exit.
        await pilot.Kill();
        await Restart(pilot);
        await pilot.Do("expect 5200", "absent DAILY_TODAY", "tap UI_DAILYREWARDS", "absent DAILY_CLAIM");

        // The day turns with the calendar open.
        await pilot.Do([$"away {Day}", "wait 1", "tap DAILY_CLAIM", .. collect, "expect DAILY_ALLCOLLECTED", $"away {Day}", "wait 1", "absent DAILY_CLAIM"]);
        // The open calendar offers nothing even a day after the last claim; the new month's first
        // claim appears with this restart.
        await Restart(pilot);
        await pilot.Do(["tap DAILY_CLAIM", .. collect]);

        await Restart(pilot);
        await pilot.Do("expect 5200", "absent DAILY_TODAY");
        // Three claims in all: each repeated payment would push the gold or the item count past
        // these sums.
        Assert.Equal((StartingGold + 200, items + 3), (await Gold(pilot), await Items(pilot)));
        await pilot.Quit();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_chest_pays_once_even_if_the_game_is_closed_while_its_key_flies(bool waits)
    {
        // Only the last chest is shut, and only its right hole is empty. It gives 1000 gold and an item whatever the dice say.
        (Profile["kys"], Profile["kyt"], Profile["kyp"]) = (1, 4e9, "0,0,0,7");
        // Nineteen ones and a zero: twenty chests, with the last one shut.
        Profile["kypl"] = string.Join(',', [.. Enumerable.Repeat(1, 19), 0]);
        await using var pilot = await Start();
        var items = await Items(pilot);

        // With waits false the restart follows this tap at once, and the same gold and item must
        // be there although the reward was never collected on the screen.
        await pilot.Do("tap UI_TREASURETROVE", "tap TT_USEKEY");
        if (waits)
        {
            await pilot.Do(["until FAIRY_SHOP_PASSIVEBOOK", .. collect, "absent TT_USEKEY"]);
        }

        await Restart(pilot);
        await pilot.Do("tap UI_TREASURETROVE", "tap TT_USEKEY", "expect TT_NOMOREKEYS");
        Assert.Equal((StartingGold + 1000, items + 1), (await Gold(pilot), await Items(pilot)));
        // Opening the last chest shuts them all again, so no 1 may remain.
        Assert.DoesNotContain("1", (string)(await State(pilot))["summonerProfile"]!["kypl"]!);
        await pilot.Quit();
    }

    [Fact]
    public async Task The_gem_shop_sells_for_enough_gems_and_refuses_too_few()
    {
        // Enough for the purchases that should succeed, which take 160 and leave 117, but too
        // little for the satchel after the first ones.
        save["gems"] = 277;
        await using var pilot = await Start();

        await pilot.Do(["tap UI_GEMSHOP", "tap coinpurse", "tap Buy", "expect FAIRY_PROMPT_PURCHASECOMPLETED", .. back, "absent UI_BUY"]);
        // The first attempt is refused because no rune is chosen; only the one after Rune 3 and
        // plus goes through.
        await pilot.Do(["tap legendary.rune", "tap Buy", "expect FAIRY_MUSTSELECTTYPE", .. back, "tap Rune 3", .. back, "tap plus", "tap Buy", .. back]);
        await pilot.Do(["tap satchel", "tap Buy", "expect UI_NOTENOUGHGEMS", .. back, "expect FAIRY_PROMPT_PURCHASEFAILED", .. back, .. back]);
        await pilot.Do(["tap Backpack", "tap Buy", "expect FAIRY_SHOP_MAXSLOTS", .. back, .. back]);
        await pilot.Do("tap name.change", "tap Buy", "expect DISPLAYSELECT_RENAME");

        await Restart(pilot);
        await pilot.Do("expect 117");
        Assert.Equal(StartingGold + 5000, await Gold(pilot));
        Assert.Equal("4,3,5,4,6,3", (string)(await State(pilot))["summonerProfile"]!["r"]!);
        await pilot.Quit();
    }

    [Fact]
    public async Task The_caravan_rewards_only_a_show_watched_to_its_end_and_then_leaves_for_a_while()
    {
        await using var pilot = await Start();

        // Skipped after three seconds, so neither gold nor the 5000 gems may change.
        await pilot.Do("away 15", "tap Building_Caravan", "tap AD_WATCH", "wait 3", "tap AD_SKIP", "wait 8", "absent AD_REWARD_TITLE", "expect 5000");
        Assert.Equal(StartingGold, await Gold(pilot));
        var before = await Holdings(pilot);
        await pilot.Do(["tap Building_Caravan", "tap AD_WATCH", .. collect, "until A Word from the Caravan"]);
        // Right after a reward the caravan has no show to offer; 300 seconds away bring it back.
        await pilot.Do("tap Building_Caravan", "absent AD_WATCH", "away 300", "wait 1", "expect AD_WATCH");
        var after = await Holdings(pilot);

        await Restart(pilot);
        await pilot.Do("expect 5002");
        // Either a change of gold or one of the item count satisfies this; the next line then
        // demands that exactly those holdings were loaded again.
        Assert.NotEqual(before, after);
        Assert.Equal(after, await Holdings(pilot));
        var stats = (await State(pilot))["summonerProfile"]!["stats"]!;
        Assert.Equal((1, 1), ((int)stats["aw"]!, (int)stats["as"]!));
        await pilot.Quit();
    }

    [Fact]
    public async Task Level_rewards_come_one_at_a_time_and_outlast_a_crash()
    {
        // With 18 as the last level collected, the rewards of 19 and 20 are both waiting.
        save["variables"]!["lastOstrelRewardCollected"] = 18;
        await using var pilot = await Start();
        var items = await Items(pilot);

        await pilot.Do(["tap UI_LEVELREWARD", "until Ostrel Level 19", .. collect, "until UI_LEVELREWARD"]);
        await pilot.Do("tap UI_LEVELREWARD", "until Ostrel Level 20", "wait 1");
        // Level 20's reward is on display but not collected. It must be granted all the same, and
        // not be offered again.
        await pilot.Kill();

        await Restart(pilot);
        await pilot.Do("expect 5050", "absent UI_LEVELREWARD");
        Assert.Equal((StartingGold + 1200, items + 2), (await Gold(pilot), await Items(pilot)));
        await pilot.Quit();
    }

    private static async Task Restart(PilotProcess pilot)
    {
        await pilot.Restart();
        await pilot.Do(arrive);
    }

    /// <summary>
    /// The pilot may print other lines along with the state, so this takes the first that starts
    /// with a brace. The JSON must therefore stand on one line.
    /// </summary>
    private static async Task<JsonNode> State(PilotProcess pilot) =>
        JsonNode.Parse((await pilot.Do("state")).Split('\n').First(line => line.StartsWith('{')))!;

    private static async Task<long> Gold(PilotProcess pilot) => (long)(await State(pilot))["summonerProfile"]!["g"]!;

    private static async Task<int> Items(PilotProcess pilot) => (await State(pilot))["gear"]!["gear"]!.AsArray().Count;

    /// <summary>
    /// A tuple, so one comparison covers both values.
    /// </summary>
    private static async Task<(long Gold, int Items)> Holdings(PilotProcess pilot) => (await Gold(pilot), await Items(pilot));

    private async Task<PilotProcess> Start()
    {
        await File.WriteAllTextAsync(file, save.ToJsonString());
        var pilot = new PilotProcess("--save", file, "--seed", "1");
        await pilot.Do(arrive);
        return pilot;
    }
}
