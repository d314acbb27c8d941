/*
 * Changes the roster by way of the tavern, the medical bay and the adventurers' own pages, then
 * checks that it comes back once the local save is gone. The constructor writes the save that each
 * test's pilot starts from. A test takes the roster before and after as dictionaries by id, the
 * second from SurvivingARestart, and tells from the ids who left and who came. Named looks up a
 * single adventurer by name in either one.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Whatever is done to an adventurer must come back from the server alone.</summary>
public sealed class RosterTests : IDisposable
{
    private static readonly string[] arrive = ["until UI_SETTINGS", "wait 5"];
    private static readonly string[] openRoster = ["tap UI_YOURADVENTURERS", "wait 1"];
    private static readonly string[] openTavern = ["tap BUILDING_TAVERN", "wait 1"];
    private static readonly string[] openMedicalBay = ["tap BUILDING_MEDICALBAY", "wait 1"];
    private static readonly string[] back = ["key Escape", "wait 0.5"];
    private static readonly string[] readBook = ["tap POPUP_REROLL", "tap UI_CONFIRM", "wait 0.5"];
    /// <summary>
    /// The second option is only marked by the tap; the confirmation is answered after Escape.
    /// </summary>
    private static readonly string[] keepSecondOption = ["tap Option@2", .. back, "tap UI_CONFIRM"];

    private readonly string save = Path.GetTempFileName();

    /// <summary>The veteran, with an empty inventory so that there is room for a dismissed adventurer's gear.</summary>
    public RosterTests()
    {
        var veteran = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
        veteran["gear"]!["gear"]!.AsArray().RemoveAll(item => string.IsNullOrEmpty((string?)item!["ag"]));
        File.WriteAllText(save, veteran.ToJsonString());
    }

    public void Dispose() => File.Delete(save);

    [Fact]
    public async Task Dismissing_hiring_and_reviving_last()
    {
        await using var pilot = new PilotProcess("--save", save);
        await pilot.Do(arrive);
        var before = await Adventurers(pilot);

        // All twenty beds are taken at first, so the hire must be refused until the dismissals
        // below make room.
        await pilot.Do([.. openTavern, "tap Hire For Gold", "expect UI_NOTENOUGHBEDS", .. back, .. back, .. openRoster]);
        await pilot.Do("tap Polly Barleybarrow", "tap UI_FIRE", "tap Answer 0", "tap Brakka Grimjaw", "tap UI_FIRE", "tap Answer 0", "expect 18/20");
        // Two dismissals left 18 of 20, and one hire for gold and one for gems fill the roster
        // again.
        await pilot.Do([.. back, .. openTavern, "tap Hire For Gold", "tap Hire For Gems", .. back, "expect 20/20", .. back]);
        await pilot.Do([.. openMedicalBay, "expect 1/20", "tap UI_REVIVE", "tap Answer 0", .. back, "expect 20/20"]);
        var after = await SurvivingARestart(pilot);

        // Ids present before and missing after belong to the dismissed. Sorting the names makes
        // the order of dismissal irrelevant.
        Assert.Equal(["Brakka Grimjaw", "Polly Barleybarrow"], before.Keys.Except(after.Keys).Select(id => (string)before[id]["n"]!).Order());
        Assert.Equal([1, 1], after.Keys.Except(before.Keys).Select(name => (int)after[name]["lv"]!));
        // Dead is 3 and standing by is 0, as in the quest tests.
        Assert.Equal((3, 0), ((int)Named(before, "Lumo Pinbolt")["s"]!, (int)Named(after, "Lumo Pinbolt")["s"]!));
        // Searches the whole printed state, so a reference left behind outside the roster would
        // fail too.
        Assert.DoesNotContain((string)Named(before, "Polly Barleybarrow")["id"]!, await pilot.Do("state"));
        await pilot.Quit();
    }

    [Fact]
    public async Task Points_evolution_lessons_and_rerolls_last()
    {
        // A sniper's affinity reroll may offer the present one, for want of others; a fighter with a great sword always has three others.
        await using var pilot = new PilotProcess("--save", save, "--lang", "ar");
        await pilot.Do([.. arrive, .. openRoster]);
        var before = await Adventurers(pilot);

        // The only free point goes to Constitution, after which Strength may no longer be offered.
        await pilot.Do("tap Brakka Grimjaw", "tap Add Constitution", "absent Add Strength", "tap ROSTER_HELMET");
        await pilot.Do("tap UI_EVOLVE", "tap ROLE_WARLORD", "tap UI_EVOLVE", "tap Answer 0");
        await pilot.Do("tap Upgrade", "tap ABILITY_VIGILANT", "tap ROSTER_LEARN", "absent ROSTER_LEARN");
        await pilot.Do(["tap Cedric Marley", "tap Sharpshooter", .. readBook, "expect ROSTER_LEARN"]);
        await pilot.Do(["tap Barbaric", .. readBook, "key Escape", .. keepSecondOption]);
        await pilot.Do(["tap Maisie Figspoon", "tap Affinity", .. readBook, .. keepSecondOption]);
        var after = await SurvivingARestart(pilot);

        Assert.Equal(["0,0,1,0,0,0", "", "1", "1_3_7_0", "20_22", "26_46"], Fields(Named(after, "Brakka Grimjaw"), "us", "u", "hh", "b", "ab", "p"));
        var now = Named(after, "Cedric Marley");
        Assert.Equal("9", (string)now["ab"]!);
        // The first number must have changed from 14 and the second must still be 49: "26_49"
        // passes, "14_49" does not.
        Assert.Matches(@"^(?!14_)\d+_49$", (string)now["p"]!);
        Assert.NotEqual((int)Named(before, "Maisie Figspoon")["af"]!, (int)Named(after, "Maisie Figspoon")["af"]!);
        await pilot.Do([.. openRoster, "tap Cedric Marley", "tap Affinity", "tap POPUP_REROLL", "expect : 7"]);
        await pilot.Quit();
    }

    /// <summary>
    /// Interpolation turns a missing value into an empty string, so a field that is absent and one
    /// that is empty compare alike.
    /// </summary>
    private static IEnumerable<string> Fields(JsonNode record, params string[] keys) => keys.Select(key => $"{record[key]}");

    /// <summary>The roster by id: a new hire may share a name with someone already there.</summary>
    private static async Task<Dictionary<string, JsonNode>> Adventurers(PilotProcess pilot) =>
        JsonNode.Parse(await pilot.Do("state"))!["adventurers"]!["advs"]!.AsArray().ToDictionary(adv => (string)adv!["id"]!, adv => adv!);

    /// <summary>
    /// Throws unless exactly one adventurer has the name, so it suits only names that no new hire
    /// shares.
    /// </summary>
    private static JsonNode Named(Dictionary<string, JsonNode> roster, string name) => roster.Values.Single(adv => (string)adv["n"]! == name);

    /// <summary>
    /// Reads the roster, deletes the local save while the game is closed, and returns the roster
    /// loaded afterwards. The pilot is left running, so a test can play on and has to quit it
    /// itself.
    /// </summary>
    private static async Task<Dictionary<string, JsonNode>> SurvivingARestart(PilotProcess pilot)
    {
        var played = await Adventurers(pilot);
        await pilot.Quit();
        Directory.Delete(Path.Combine(pilot.DataFolder, "Save"), recursive: true);
        await pilot.Restart();
        await pilot.Do(arrive);

        var loaded = await Adventurers(pilot);
        // Comes before the comparison of the records, which looks up each played id in the loaded
        // roster and would throw on a missing one.
        Assert.Equal(played.Keys.Order(), loaded.Keys.Order());
        Assert.All(played, adv => Assert.True(JsonNode.DeepEquals(adv.Value, loaded[adv.Key]), $"{adv.Value}\n{loaded[adv.Key]}"));
        return loaded;
    }
}
