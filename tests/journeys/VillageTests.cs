/*
 * Moves, buys and builds in the village through the pilot, and compares where things stand before
 * and after. Places turns the game's state into lattice places, which the test checks against the
 * distances it dragged. It then restarts the game without its Save folder and expects the same
 * places again.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Played in the first view at 1280 x 720, where a column of the lattice is 38 pixels and a row 27.</summary>
public sealed class VillageTests
{
    private const string Tavern = "2", Armory = "16", SecondHut = "18";

    private static readonly string[] arrive = ["until UI_SETTINGS", "wait 6", "key Escape", "wait 1"];

    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public async Task What_was_moved_stays_moved_and_what_was_refused_stays_put(string language)
    {
        await using var pilot = new PilotProcess("--save", "tests/fixtures/builder.json", "--lang", language);
        await pilot.Do([.. arrive, "tap HUD_DECORATE", "tap DECORATION_SCARECROW", "tap UI_BUY", "wait 0.5"]);
        var before = await Places(pilot);
        // Building ids have at most two characters here, so the one longer key is the scarecrow
        // just bought. Single throws if there is none or a second one.
        var scarecrow = before.Keys.Single(key => key.Length > 2);

        // Leaving move mode with a decoration in hand must not block the next pick-up.
        await pilot.Do("drag Prop_36 by 229 67", "tap HUD_DONE", "tap HUD_MOVE", "absent HUD_REMOVE");
        // The tavern goes 152 / 38 = 4 columns left and 54 / 27 = 2 rows up, from (-2, 2) to (-6,
        // 4). The armory's move must be refused.
        await pilot.Do("drag Building_Tavern by -152 -54", "drag Building_Armory by 266 27", "drag Building_Entrance by 0 -80", "tap HUD_DONE");
        await pilot.Do("tap HUD_BUILD", "tap Offer Hut1 > Buy", "wait 6");
        var left = await Places(pilot);

        Assert.Equal((-6, 4), left[Tavern]);
        Assert.Equal(before[Armory], left[Armory]);
        // Dragging down lowers the row: 229 / 38 is about 6 columns and 67 / 27 about 2.5 rows, so
        // (2, -1.5) becomes (8, -4).
        Assert.Equal(((2, -1.5), (8, -4)), (before[scarecrow], left[scarecrow]));
        // The state lists this hut even before it is bought, so building it shows as a changed
        // place and not as a new key.
        Assert.NotEqual(before[SecondHut], left[SecondHut]);

        await pilot.Quit();
        Directory.Delete(Path.Combine(pilot.DataFolder, "Save"), recursive: true);
        await pilot.Restart("--lang", language);
        await pilot.Do(arrive);
        Assert.Equal(left, await Places(pilot));
        await pilot.Quit();
    }

    /// <summary>The lattice place of each building by its type, and of each decoration by its id.</summary>
    private static async Task<Dictionary<string, (double Column, double Row)>> Places(PilotProcess pilot)
    {
        var state = JsonNode.Parse(await pilot.Do("state"))!;
        var buildings = state["buildings"]!["bld"]!.AsArray().Select(each => ($"{each!["id"]}", Place($"{each["bsc"]}".Split('_')[2..])));
        var props = state["props"]!["prp"]!.AsArray().Select(each => ($"{each!["id"]}", Place($"{each["d"]}".Split('_'))));
        return buildings.Concat(props).ToDictionary();

        static (double, double) Place(string[] fields) => (Cells(fields[0], 8.68), Cells(fields[1], 6.14));
        // Rounding to a tenth keeps half places and lets places be compared exactly: 17.36 / 8.68
        // gives 2 and -9.21 / 6.14 gives -1.5.
        static double Cells(string units, double cell) => Math.Round(double.Parse(units, CultureInfo.InvariantCulture) / cell, 1);
    }
}
