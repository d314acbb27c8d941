/*
 * Plays the game through pilot commands and checks in its JSON state that building, decorating and
 * starting over outlast a restart without the local save. Each test enters through Arrive, which
 * loads a fixture and waits out the loader, then acts with Do and takes snapshots with State.
 * RestartFromTheServer deletes the save folder between two runs, so the next State shows what was
 * uploaded. Steps build on each other: gold, open panels and the selection carry over from one Do
 * to the next.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

public sealed class HeadquartersTests
{
    /// <summary>
    /// Matched against "id" in the saved buildings; Building uses Single, so a missing or doubled
    /// id fails the test.
    /// </summary>
    private const int Tavern = 2, WarRoom = 4, Forge = 15, SecondHut = 18;

    [Fact]
    public async Task What_was_built_upgraded_moved_and_decorated_is_there_after_a_restart()
    {
        await using var pilot = await Arrive("builder");
        await pilot.Do("expect 30,000", "expect HUD_PERMANENT", "absent XP Boost", "absent HUD_FORGE");

        // The forge needs a higher level, and nobody is sold quarters that they cannot use.
        await pilot.Do("tap HUD_BUILD", "expect Needs level 15", "expect Offer MercenaryQuarters", "tap Offer Hut1 > Buy", "wait 3");
        await pilot.Do("absent BUILDINGS_TITLE", "expect 27,500", "tap HUD_BUILD", "expect Offer Hut2", "tap Close");

        await pilot.Do("tap Building_WarRoom", "tap BUILDINGS_UPGRADE", "tap BUILDINGS_UPGRADE", "expect Needs ostrel level 10");
        // After the hut and two upgrades 12,500 gold is left, too little for a third, so the war
        // room stays at level 3.
        await pilot.Do("tap BUILDINGS_UPGRADE", "expect enough gold", "key Escape", "wait 0.5", "tap Close");
        // Taken before the tavern is dragged, so that its old place can be compared with the new
        // one.
        var upgraded = await State(pilot);

        await pilot.Do("tap HUD_MOVE", "absent HUD_BUILD", "tap Building_Tavern", "drag Building_Tavern by -250 -20", "tap HUD_DONE");

        await pilot.Do("tap HUD_DECORATE", "tap DECORATION_HEDGE", "tap Colour 2", "tap UI_BUY");
        await pilot.Do("tap HUD_RESHAPE", "tap HUD_RESHAPE", "tap HUD_DONE");
        await pilot.Do("tap HUD_DECORATE", "tap DECORATION_PORTAL", "tap UI_BUY", "expect enough gems", "key Escape", "wait 0.5", "key Escape");
        await pilot.Do("wait 0.5", "tap DECORATION_CAULDRON", "tap UI_BUY", "until Purchase complete", "tap Close");
        await pilot.Do("expect HUD_REMOVE", "absent HUD_RESHAPE", "tap HUD_DONE");
        var left = await State(pilot);

        Assert.Equal(30000 - 2500 - 5000 - 10000 - 150, (int)left["summonerProfile"]!["g"]!);
        Assert.StartsWith("3_1_", Building(left, WarRoom));
        Assert.StartsWith("1_1_", Building(left, SecondHut));
        Assert.NotEqual(Building(upgraded, Tavern), Building(left, Tavern));
        // Props drops the first two fields of each entry. The hedge keeps kind 2, colour 2 and
        // shape 2, from two reshapes; the cauldron has no shape, and the refused portal must not
        // appear.
        Assert.Equal(["2_2_2", "38_0"], Props(left));

        await RestartFromTheServer(pilot);
        var found = await State(pilot);
        Assert.Equal(left["buildings"]!.ToJsonString(), found["buildings"]!.ToJsonString());
        Assert.Equal(left["props"]!.ToJsonString(), found["props"]!.ToJsonString());
        await pilot.Do("expect 12,350", "expect \"10\"");

        // The first press only warns. Removing the very last decoration must not bring the loaded ones back.
        await pilot.Do("tap HUD_MOVE", "tap Prop_38", "tap HUD_REMOVE", "expect nothing is refunded", "key Escape", "wait 0.5");
        Assert.Equal(2, Props(await State(pilot)).Length);
        // Prop_38 is still selected after the warning, so this press removes it. Prop_2 then goes
        // with a single press.
        await pilot.Do("tap HUD_REMOVE", "absent HUD_REMOVE", "tap Prop_2", "tap HUD_REMOVE");
        await RestartFromTheServer(pilot);
        Assert.Empty(Props(await State(pilot)));
        await pilot.Quit();
    }

    [Fact]
    public async Task Starting_over_can_be_cancelled_until_it_happens_and_then_lasts()
    {
        string[] askTwice = ["tap SETTINGS_RESET", "tap RESET_CONTINUE", "tap RESET_CONFIRM"];
        await using var pilot = await Arrive("veteran");
        // The waits after the cancel outlast the countdown, so a reset that was still running
        // would show in the level below.
        await pilot.Do(["tap UI_SETTINGS", .. askTwice, "wait 3", "tap UI_CANCEL", "wait 12", "absent RESET_TITLE"]);
        Assert.Equal(24, (int)(await State(pilot))["summonerProfile"]!["lv"]!);

        // Killed in the closing countdown: the reset does not depend on the save at quitting.
        await pilot.Do([.. askTwice, "until UI_CLOSINGIN", "absent UI_CANCEL", "key Escape", "expect UI_CLOSINGIN"]);
        // Kill gives the game no chance to save on its way out, unlike Quit.
        await pilot.Kill();
        await RestartFromTheServer(pilot);

        var state = await State(pilot);
        Assert.Equal((1, 1000), ((int)state["summonerProfile"]!["lv"]!, (int)state["summonerProfile"]!["g"]!));
        Assert.All(
            [state["adventurers"]!["advs"], state["gear"]!["gear"], state["activeQuests"]!["quests"], state["props"]!["prp"]],
            list => Assert.Empty(list!.AsArray()));
        Assert.StartsWith("1_1_", Building(state, Tavern));
        // Level 1, not owned, at place 0, 0.
        Assert.Equal("1_0_0_0", Building(state, Forge));
        await pilot.Do("expect 5000");

        await pilot.Do(["tap UI_SETTINGS", .. askTwice, "wait 15"]);
        // The finished reset closes the game, so the next command finds nobody to answer it.
        await Assert.ThrowsAnyAsync<IOException>(() => pilot.Try("wait 1"));
    }

    private static async Task<PilotProcess> Arrive(string fixture)
    {
        var pilot = new PilotProcess("--save", $"tests/fixtures/{fixture}.json");
        await Settle(pilot);
        return pilot;
    }

    /// <summary>Waits out the loader, and puts the calendar away if it has opened.</summary>
    private static Task<string> Settle(PilotProcess pilot) => pilot.Do("until UI_SETTINGS", "wait 6", "key Escape", "wait 1");

    /// <summary>Without the device's copy, only what was uploaded can come back.</summary>
    private static async Task RestartFromTheServer(PilotProcess pilot)
    {
        await pilot.Quit();
        // Comes after Quit, because a running game could write the folder again. Delete throws if
        // the folder is missing, so a local save must have existed.
        Directory.Delete(Path.Combine(pilot.DataFolder, "Save"), recursive: true);
        await pilot.Restart();
        await Settle(pilot);
    }

    private static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    /// <summary>Level, ownership and place.</summary>
    private static string Building(JsonNode state, int type) =>
        (string)state["buildings"]!["bld"]!.AsArray().Single(building => (int)building!["id"]! == type)!["bsc"]!;

    /// <summary>Kind, colour and shape of each decoration.</summary>
    private static string[] Props(JsonNode state) =>
        [.. state["props"]!["prp"]!.AsArray().Select(prop => ((string)prop!["d"]!).Split('_', 3)[2])];
}
