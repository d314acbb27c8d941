/*
 * Prepares a save in which one fighter wears three known items, then plays the game through a
 * pilot that taps like a player and reads the resulting state back as JSON. xUnit builds a new
 * instance for each test, so the constructor writes a fresh save before it and Dispose removes
 * that save after it. Each test ends its changes with SurvivingARestart, which wipes the pilot's
 * local save folder before loading again, and then checks items by id, wearer, slot or colours,
 * and mostly gold too.
 */
using System.Text.Json.Nodes;

namespace Velmoria.Journeys;

/// <summary>Whatever is done to gear must come back from the server alone.</summary>
public sealed class GearTests : IDisposable
{
    private static readonly string[] arrive = ["until UI_SETTINGS", "wait 5"];
    /// <summary>
    /// Closes one window; tests spread it several times to climb out of several.
    /// </summary>
    private static readonly string[] back = ["key Escape", "wait 0.5"];
    private static readonly string[] selectFighter = ["tap UI_YOURADVENTURERS", "wait 1", "tap Brakka Grimjaw"];
    private static readonly string[] sellJunk = ["tap Item junk", "tap UI_SELL"];

    private readonly string save = Path.GetTempFileName();
    private readonly string fighter;

    /// <summary>The veteran, whose inventory is full, with known items on one fighter and among the spares.</summary>
    public GearTests()
    {
        var veteran = JsonNode.Parse(File.ReadAllText(Repository.PathOf("tests/fixtures/veteran.json")))!;
        var brakka = veteran["adventurers"]!["advs"]!.AsArray().Single(adv => (string?)adv!["n"] == "Brakka Grimjaw")!;
        (fighter, brakka["lv"]) = ((string)brakka["id"]!, 20);
        // The fighter's own gear goes first, so that Worn reports only the items added here. The
        // two taken from the end make up for the two new spares, greatsword and junk, so the
        // inventory stays exactly full if those two were spares as well. Each insert goes to the
        // front, which leaves junk first and helm last of the five.
        var gear = veteran["gear"]!["gear"]!.AsArray();
        gear.RemoveAll(item => (string?)item!["ag"] == fighter);
        gear.RemoveRange(gear.Count - 2, 2);
        gear.Insert(0, Item("helm", "1,0,2,2,0", slot: 0));
        gear.Insert(0, Item("sword", "0,6,0,1,0", slot: 4));
        gear.Insert(0, Item("shield", "0,18,0,1,0", slot: 5));
        gear.Insert(0, Item("greatsword", "0,7,0,5,3"));
        gear.Insert(0, Item("junk", "2,0,0,8,0"));
        File.WriteAllText(save, veteran.ToJsonString());
    }

    public void Dispose() => File.Delete(save);

    [Fact]
    public async Task A_two_hander_needs_room_for_both_weapons_and_leaves_for_either()
    {
        await using var pilot = new PilotProcess("--save", save);
        // Equipping the greatsword frees one place among the spares but sends back both sword and
        // shield, so it needs one place more than a full inventory has. The first try is refused;
        // selling the junk gives that place, and the second try fills it.
        string[] tryGreatsword = ["tap Slot 4", "tap GEAR_REPLACE", "tap Item greatsword", "expect GEAR_BETTER", "tap UI_EQUIP"];
        await pilot.Do([.. arrive, .. selectFighter, .. tryGreatsword, "expect UI_INVENTORYFULL", .. back, .. back, .. back]);
        Assert.Equal(["helm 0", "shield 5", "sword 4"], Worn(await State(pilot)));

        await pilot.Do(["tap HUD_SHOP", .. sellJunk, .. back, .. selectFighter, .. tryGreatsword]);
        Assert.Equal(["greatsword 4", "helm 0"], Worn(await State(pilot)));

        // Full again: nothing can be taken off, but one item can still take another's place.
        await pilot.Do(["tap Slot 0", "tap GEAR_TAKEOFF", "expect UI_INVENTORYFULL", .. back, .. back]);
        await pilot.Do(["tap Slot 4", "tap GEAR_REPLACE", "tap Item shield", "expect NOTIFICATION_SHIELDONLYMAIN", .. back, .. back]);
        // The shield trades places with the greatsword one for one, which works with no room to
        // spare and leaves slot 4 empty. Putting the sword there then frees a place, and only so
        // can the helm come off.
        await pilot.Do("tap Slot 5", "tap GEAR_REPLACE", "tap Item shield", "tap UI_EQUIP");
        await pilot.Do("tap Slot 4", "expect GEAR_SLOTEMPTY", "tap Item sword", "tap UI_EQUIP", "tap Slot 0", "tap GEAR_TAKEOFF");
        Assert.Equal(["shield 5", "sword 4"], Worn(await SurvivingARestart(pilot)));
        await pilot.Quit();
    }

    [Fact]
    public async Task Dyes_hold_only_when_confirmed_and_a_bought_one_stays_owned()
    {
        await using var pilot = new PilotProcess("--save", save, "--lang", "ar");
        string[] dyeHelm = ["tap Slot 0", "tap GEAR_DYE"];
        await pilot.Do([.. arrive, .. selectFighter, .. dyeHelm, "tap Colour 5", "tap UI_CANCEL"]);
        // The colours are still those that Item wrote, so the cancelled choice left no trace.
        Assert.Equal("0,1,1,1,1", (string?)Find(await State(pilot), "helm")!["c"]);

        await pilot.Do([.. dyeHelm, "tap Colour 6", "expect UI_COLORPICKER_FACTION", .. back, "tap Answer 0", .. back]);
        // From 0,1,1,1,1 the first tap changes the second number to 6, and after the switch of
        // part the next changes the last to 9.
        await pilot.Do("tap Colour 6", "tap GEAR_DYE_PART4", "tap Colour 9", "tap UI_CONFIRM");
        Assert.Equal("0,6,1,1,9", (string?)Find(await SurvivingARestart(pilot), "helm")!["c"]);

        // With the local save gone, the missing unlock button shows that ownership of the colour
        // was loaded again, not just the dyed helm.
        await pilot.Do([.. selectFighter, "expect 4,500", .. dyeHelm, "tap Colour 6", "absent UI_COLORPICKER_UNLOCK"]);
        await pilot.Do(["tap UI_UNLOCKALL", "tap Answer 0", .. back, "tap UI_UNLOCKALL", "expect UI_ALLCOLORSOWNED"]);
        await pilot.Quit();
    }

    [Fact]
    public async Task An_item_bought_back_after_its_sale_was_uploaded_is_kept()
    {
        await using var pilot = new PilotProcess("--save", save);
        // A purchase is refused while the inventory is full, so the sale below has to come first.
        await pilot.Do([.. arrive, "tap HUD_SHOP", "tap Ware", "tap Buy For Gold", "expect UI_INVENTORYFULL", .. back]);
        var before = await State(pilot);

        await pilot.Do([.. sellJunk, "away 10", "wait 1"]);
        Assert.Equal(Gold(before) + 40, Gold(await State(pilot)));
        await pilot.Do("tap Ware", "tap Buy For Gold", "expect SHOP_NOTHINGSOLD");

        // It comes back under a new id, and last, where it also stood before the restart.
        var after = await SurvivingARestart(pilot);
        // Only the id may differ, so it is blanked on both sides before everything else is
        // compared. The clones keep the two states unchanged for the checks that follow.
        var (sold, bought) = (Find(before, "junk")!.DeepClone().AsObject(), Gear(after).Last().DeepClone().AsObject());
        (sold["id"], bought["id"]) = ("", "");
        Assert.True(JsonNode.DeepEquals(sold, bought));
        Assert.Null(Find(after, "junk"));
        // The 40 gold from the sale went back into the purchase, so the balance ends where it
        // began.
        Assert.Equal(Gold(before), Gold(after));
        await pilot.Quit();
    }

    [Fact]
    public async Task Selling_all_spares_the_locked_and_what_is_bought_lasts()
    {
        await using var pilot = new PilotProcess("--save", save);
        await pilot.Do([.. arrive, "tap HUD_SHOP", "tap Item junk", "tap Lock Button", "tap UI_SELL", "expect UI_CANTSELLLOCKED", .. back, .. back]);
        var before = await State(pilot);
        await pilot.Do("tap SHOP_SELLING", "tap SHOP_SELLALL");
        var sold = await State(pilot);
        // Selling everything must leave just the worn and the locked items, the junk among them
        // since it was locked above.
        Assert.Equal(Ids(Gear(before).Where(item => item["ag"] is not null || (int)item["lk"]! == 1)), Ids(Gear(sold)));

        await pilot.Do(["tap SHOP_EPIC", "tap Ware", "tap Buy For Gold", "tap Ware", "tap Buy For Gems", .. back, "expect 4,988", .. back]);
        // The two purchases together take 1149 gold, the one paid in gems included.
        Assert.Equal(Gold(sold) - 1149, Gold(await State(pilot)));

        // From a slot the shop is the adventurer's own, and a purchase goes straight on.
        await pilot.Do([.. selectFighter, "tap Slot 4", "tap GEAR_REPLACE", "tap GEAR_GOSHOPPING", "expect NOTIFICATION_SHOPFOR", .. back]);
        await pilot.Do("tap Ware", "tap Buy For Gold", "expect ROSTER_HELMET");

        var after = await SurvivingARestart(pilot);
        var bought = Gear(after).Where(item => Find(before, (string)item["id"]!) is null);
        // Three ids are new since the start: two spares without a wearer and the piece bought for
        // the fighter. Order puts nulls before text.
        Assert.Equal([null, null, fighter], bought.Select(item => (string?)item["ag"]).Order());
        // The piece bought for slot 4 pushed the sword back among the spares.
        Assert.Null(Find(after, "sword")!["ag"]);
        await pilot.Quit();
    }

    [Fact]
    public async Task Forging_turns_shards_a_rune_and_gold_into_a_piece_that_lasts()
    {
        await using var pilot = new PilotProcess("--save", save);
        string[] forge = ["tap Forge Button"];
        await pilot.Do([.. arrive, "tap HUD_SHOP", .. sellJunk, .. back, "tap HUD_FORGE", .. forge, "expect UI_FORGE_NOITEMSELECTED", .. back]);
        await pilot.Do(["tap UI_FORGE_SETSTAB", "tap Set 3", "tap Piece 3", "expect 150/125", .. forge, "expect UI_FORGE_NORUNESELECTED", .. back]);
        // The junk's sale left one free place, yet the forge still reports a full inventory; it
        // goes ahead once the greatsword is sold too.
        await pilot.Do(["tap Rune", "tap Rune 2", .. forge, "expect UI_INVENTORYFULL", .. back, .. back]);
        await pilot.Do(["tap HUD_SHOP", "tap Item greatsword", "tap UI_SELL", .. back]);
        var before = await State(pilot);

        // Set, piece and rune are not chosen again, so the forge must have kept them. The cost of
        // 125 shards leaves 25 of the 150.
        await pilot.Do(["tap HUD_FORGE", .. forge, "until UI_FORGE_ITEMFORGED", "tap UI_COLLECT", "expect 25/125"]);
        var after = await SurvivingARestart(pilot);

        var piece = Gear(after).Single(item => Find(before, (string)item["id"]!) is null);
        // The first five numbers follow the order given for Item's kind, and the last two, -1 on
        // the items made here, must both be 3. The middle is left open.
        Assert.Matches("^0,7,2,1,4,605,9,2,.*,3,3$", (string)piece["l"]!);
        var (was, now) = (before["summonerProfile"]!, after["summonerProfile"]!);
        Assert.Equal((Gold(before) - 20000, (int)was["xp"]! + 500000, "4,3,4,2,6,3"), (Gold(after), (int)now["xp"]!, (string)now["r"]!));
        Assert.Equal(1, (int)now["stats"]!["gcr"]!);
        await pilot.Do("tap HUD_RESOURCES", "expect Shard 3 > \"25\"");
        await pilot.Quit();
    }

    private static async Task<JsonNode> State(PilotProcess pilot) => JsonNode.Parse(await pilot.Do("state"))!;

    private static IEnumerable<JsonNode> Gear(JsonNode state) => state["gear"]!["gear"]!.AsArray().OfType<JsonNode>();

    /// <summary>
    /// Gives null for an unknown id and throws if two items share one.
    /// </summary>
    private static JsonNode? Find(JsonNode state, string id) => Gear(state).SingleOrDefault(item => (string?)item["id"] == id);

    private static IEnumerable<string> Ids(IEnumerable<JsonNode> gear) => gear.Select(item => (string)item["id"]!).Order();

    private static long Gold(JsonNode state) => (long)state["summonerProfile"]!["g"]!;

    /// <summary>
    /// Returns the state loaded after the restart and leaves the pilot on the start screen, so
    /// callers must open the fighter again.
    /// </summary>
    private static async Task<JsonNode> SurvivingARestart(PilotProcess pilot)
    {
        var played = await State(pilot);
        await pilot.Quit();
        // This has to wait until the game has quit, or the running game could write the folder
        // again. It throws if the folder was never made.
        Directory.Delete(Path.Combine(pilot.DataFolder, "Save"), recursive: true);
        await pilot.Restart();
        await pilot.Do(arrive);

        var loaded = await State(pilot);
        // Sorting the items' JSON ignores their order but catches any changed, lost or doubled
        // item.
        Assert.Equal(Gear(played).Select(item => item.ToJsonString()).Order(), Gear(loaded).Select(item => item.ToJsonString()).Order());
        Assert.Equal(Gold(played), Gold(loaded));
        return loaded;
    }

    /// <summary>
    /// Pairs each item's id with its slot, as in "sword 4", sorted by text and not by slot.
    /// </summary>
    private IEnumerable<string> Worn(JsonNode state) =>
        Gear(state).Where(item => (string?)item["ag"] == fighter).Select(item => $"{item["id"]} {item["si"]}").Order();

    /// <param name="kind">Type, weapon type, weight, level and quality.</param>
    private JsonObject Item(string id, string kind, int slot = -1) => new()
    {
        ["l"] = $"{kind},0,0,6,0,19,79,-1,-1",
        ["id"] = id,
        ["ag"] = slot < 0 ? "" : fighter,
        ["c"] = "0,1,1,1,1",
        ["si"] = slot,
        ["lk"] = 0,
    };
}
