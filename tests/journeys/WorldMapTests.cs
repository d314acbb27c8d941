/*
 * Tests the world map's quest board, its refreshes and its zoom and drag. xUnit creates the class
 * anew for each test case, so each has its own temporary save, which Dispose deletes. Arrive
 * starts the game and opens the map; Pins and Keep then read the printed screen, and the tests
 * compare such readings from before and after an action.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velmoria.Journeys;

public sealed class WorldMapTests : IDisposable
{
    private static readonly string[] openMap = ["tap MAP_TITLE", "wait 1"];
    private static readonly string[] refresh = ["tap Refresh Quests", "tap Answer 0", "wait 1"];

    private readonly string save = Path.GetTempFileName();

    /// <summary>The veteran, with one free refresh.</summary>
    public WorldMapTests()
    {
        var veteran = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
        veteran["variables"]!["freeRefresh"] = 1;
        File.WriteAllText(save, veteran.ToJsonString());
    }

    public void Dispose() => File.Delete(save);

    [Fact]
    public async Task The_board_is_refreshed_once_for_free_then_for_gems_and_is_kept()
    {
        await using var pilot = await Arrive("en");
        var first = await Pins(pilot);

        await pilot.Do(refresh);
        var second = await Pins(pilot);
        // The free refresh leaves the 5000 untouched. The second one costs 120, which is why 4880
        // is expected after the restart.
        await pilot.Do(["key Escape", "wait 0.5", "expect \"5000\"", .. openMap, .. refresh, "key Escape", "wait 0.5"]);
        var third = await Pins(pilot);
        await pilot.Quit();
        await pilot.Restart();
        await pilot.Do(["until UI_SETTINGS", "wait 3", "expect \"4880\"", .. openMap]);

        // Three distinct values mean that no board repeats another, the third not even the first.
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal(third, await Pins(pilot));
        await pilot.Quit();
    }

    [Fact]
    public async Task The_board_renews_by_itself_while_the_map_is_open()
    {
        await using var pilot = await Arrive("en");
        // 7170 seconds is 30 short of two hours, so the board's countdown runs out while the map
        // is open and starts again just under two hours.
        await pilot.Do("away 7170", "wait 2");
        var before = await Pins(pilot);

        await pilot.Do("until 00:00:01 40", "wait 4", "expect 01:59:");

        Assert.NotEqual(before, await Pins(pilot));
        await pilot.Quit();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public async Task The_map_zooms_about_the_pointer_follows_a_drag_and_holds_still_under_the_loadout(string language)
    {
        await using var pilot = await Arrive(language);
        var (start, pointer) = (await Keep(pilot), new Vector2(700, 330));

        await pilot.Do("wheel 700 330 5", "wait 0.2");
        var zoomed = await Keep(pilot);
        await pilot.Do("drag 400 400 550 460", "wait 0.2");
        // Zooming about the pointer multiplies a point's distance from it by 2.5: one at (740,
        // 350) would go to (800, 380). An error in reading the start grows as much, so the
        // tolerance is wider here.
        AssertNear(pointer + (start - pointer) * 2.5f, zoomed, within: 10);
        AssertNear(zoomed + new Vector2(150, 60), await Keep(pilot));

        await pilot.Do("key Escape", "wait 0.5");
        // Opening the map again brings back its first view. With a quest's loadout on top, the
        // wheel and the drag must not reach the map, so the keep is expected at its start.
        await pilot.Do([.. openMap, "tap Quest 0", "wheel 640 360 5", "drag 10 300 300 300", "key Escape", "wait 1"]);
        AssertNear(start, await Keep(pilot));

        // However far it is dragged, no more than a strip of open sea comes into view.
        await pilot.Do("drag 100 400 1200 400", "drag 100 400 1200 400", "wait 0.2");
        // Two drags of 1100 pixels each may move the map only 107 to the right, and not at all up
        // or down.
        AssertNear(start + new Vector2(107, 0), await Keep(pilot));
        await pilot.Quit();
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float within = 2) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"{actual} is not {expected}");

    /// <summary>The point under which Elden Keep's name hangs, in window pixels.</summary>
    private static async Task<Vector2> Keep(PilotProcess pilot)
    {
        // The line gives left, top and width, so "600,200 90x20" becomes (645, 200). If the name
        // is not on screen, int.Parse throws on the empty group and the test fails.
        var box = Regex.Match(await pilot.Do("screen"), @"(\d+),(\d+) (\d+)x.*LOCATION_THAISENKINGDOM_CITY1").Groups;
        return new Vector2(int.Parse(box[1].Value) + int.Parse(box[3].Value) / 2f, int.Parse(box[2].Value));
    }

    private static async Task<string> Pins(PilotProcess pilot)
    {
        // Each match runs from the start of its line, so it holds the pin's position as well as
        // its number, and boards differ when their pins stand elsewhere.
        var pins = Regex.Matches(await pilot.Do("screen"), @".*button Quest \d+");
        Assert.NotEmpty(pins);
        return string.Join('\n', pins);
    }

    private async Task<PilotProcess> Arrive(string language)
    {
        var pilot = new PilotProcess("--save", save, "--lang", language);
        await pilot.Do(["until UI_SETTINGS", "wait 3", .. openMap]);
        return pilot;
    }
}
