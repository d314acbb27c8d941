/*
 * Guards the save format by sending game state through Serialize and Deserialize and comparing the
 * text or the rebuilt objects. Most tests build a save, from Veteran or from literal JSON, and
 * load it with ReadIntoNewPlayer, which clears the static state that World, Player and Cache
 * expose. Anything to be compared must therefore be captured before that call. The expected
 * strings fix field order and number format as well as values, so a change of layout shows up
 * here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Velmoria.Achievements;
using Velmoria.Art;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Friends;
using Velmoria.Quests;
using static Velmoria.Data.Buildings;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public sealed class RecordTests : GameTest
{
    private static readonly string FixturePath = Repository.PathOf("tests/fixtures/veteran.json");

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ALateGamePlayerSurvivesWriteReadWrite(int seed)
    {
        Rng.Seed(seed);
        Veteran.Generate();
        var written = Serialize.SerializeAllDataJSON();
        // Kept apart from the text, because equal text proves only that the written fields
        // survived, not that the ratings come out the same after a load.
        var ratings = World.adventurers.ConvertAll(each => (each.damageRating, each.survivalRating));

        // False means that the load had nothing to repair; a current save must need no conversion.
        Assert.False(ReadIntoNewPlayer(Parse(written)));

        Assert.Equal(written, Serialize.SerializeAllDataJSON());
        Assert.Equal(ratings, World.adventurers.ConvertAll(each => (each.damageRating, each.survivalRating)));
    }

    /// <summary>With VELMORIA_WRITE_FIXTURES set, this first generates the fixture anew.</summary>
    [Fact]
    public void TheVeteranFixtureIsAWholeLateGameSave()
    {
        // Without the variable the stored file is only read, so a change of format is tested
        // against the save as it was last generated.
        if (Environment.GetEnvironmentVariable("VELMORIA_WRITE_FIXTURES") is not null)
        {
            File.WriteAllText(FixturePath, Veteran.WriteFixture());
        }

        Assert.False(ReadIntoNewPlayer(Parse(File.ReadAllText(FixturePath))));

        Assert.All(World.HQ.buildings.Concat(World.HQ.huts), building => Assert.True(building.owned));
        Assert.Equal((20, 72, 100, 3), (World.adventurers.Count, World.unusedGearCount, World.HQ.props.Count, World.activeQuests.Count));
        Assert.Equal([true, false, false], World.activeQuests.Select(quest => quest.isComplete));
        Assert.All(World.adventurers, adventurer => Assert.Matches(@"^\p{L}.* .*\p{L}$", adventurer.adventurerName));
        // Each equipped item must name a wearer who is in the save and is able to use it.
        Assert.All(World.gear.Where(item => item.isEquipped), item => Assert.True(CanUse(item, World.FindAdventurer(item.adventurerGUID))));
    }

    /// <summary>The bench plays the fixture, so its figures are only worth what a file that anyone can make again is worth.</summary>
    [Fact]
    public void TheVeteranIsWrittenToTheSameBytesEveryTime()
    {
        var first = Veteran.WriteFixture();
        // Stage, preferences and game state are cleared between the two writes, so that nothing
        // left by the first can shape the second.
        Stage.Reset();
        Prefs.Reset();
        ResetState();
        Tools.Ensure();
        Rng.Seed(7);

        Assert.Equal(first, Veteran.WriteFixture());
    }

    [Fact]
    public void DamagedRecordsCannotCrashALoad()
    {
        string[] damage = ["null", "-7", "99999", "1e300", "true", "[]", "[3,null]", "{}", "\"\"", "\"x\"", "\"_,_\"", "\"-1,-1,-1,-1,4,-1,-1,-1_-1_-1\""];
        Veteran.Generate();
        // Cuts the save down to 12 items, 2 adventurers and 2 decorations. That keeps 400 rounds
        // quick and lets 25 hits damage a good share of each save.
        World.gear.RemoveRange(5, 93);
        World.gear.RemoveRange(12, World.gear.Count - 12);
        World.adventurers.RemoveRange(2, 18);
        World.HQ.props.RemoveRange(2, 98);
        Cache.UpdateAll();
        var sound = JsonNode.Parse(Serialize.SerializeAllDataJSON())!;
        // The fixed seed makes a failing round fail again on the next run.
        var dice = new Random(7);
        for (var round = 0; round < 400; round++)
        {
            var save = sound.DeepClone();
            // The nodes are gathered into an array first, since the tree changes during the loop.
            // The same node can be drawn twice; the filter runs as each is reached, and by the
            // second time a replaced node has no parent and is skipped.
            foreach (var node in dice.GetItems([.. Descendants(save)], 25).Where(node => node.Parent is not null))
            {
                // About half of the strings drawn keep their packed shape and are damaged field by
                // field, which reaches the code behind the splitting. The rest are replaced whole,
                // often by a value of another kind.
                var mangled = node.GetValueKind() == JsonValueKind.String && dice.Next(2) == 0;
                node.ReplaceWith(mangled ? Mangle(node.ToString(), dice) : JsonNode.Parse(damage[dice.Next(damage.Length)]));
            }

            ReadIntoNewPlayer(Parse(save.ToJsonString()));

            // However bad the input, all eight sections must be written again.
            Assert.Equal(8, Parse(Serialize.SerializeAllDataJSON()).Count);
            // The sum is finite only if both ratings are, so one check covers the two.
            Assert.All(World.adventurers, each => Assert.True(float.IsFinite(each.damageRating + each.survivalRating)));
        }
    }

    /// <summary>
    /// One record has a wearer and a slot, the other has neither but carries "ba". Keys that are
    /// absent must stay absent, and those present must keep their order.
    /// </summary>
    [Theory]
    [InlineData("""{"l":"2,0,1,7,2,205,3,6,0,0,0,-1,-1","id":"a","ag":"b","c":"1,2,3,4,5","si":1,"lk":0}""")]
    [InlineData("""{"l":"0,5,0,12,3,503,1,2,0,0,0,-1,-1","id":"a","c":"1,2,3,4,5","lk":1,"ba":7}""")]
    public void GearRecordsKeepTheirLayout(string record) =>
        Assert.Equal(record, Json.Write(Serialize.SerializeGear(Deserialize.DeserializeGear(Parse(record)), isOwned: true)));

    [Fact]
    public void AnOlderSaveIsReadIntoTheCurrentLayout()
    {
        // The older layout uses long names and numbered children such as "Adventurer 0", where the
        // current one has short keys and lists. Both "level" and "lv" are given, and the older
        // name wins with 6. Gold is beyond the range of an int on purpose.
        var repaired = ReadIntoNewPlayer(Parse("""
            {"summonerProfile":{"muteMusic":"1","versionID":9,"level":6,"lv":2,"gold":5000000000,"runes":"1,2","accountCreation":4000},
             "adventurers":{"Adventurer 0":{"adventurerName":"Brin","guid":"an-id-of-twenty-one-c","race":"Elf","quality":"2","level":7,"xp":40,
               "male":"1","state":"OnQuest","avatar":"A","colors":"C","savedSuccessRate":0.5,"questData":{"guid":"q1","loadoutIndex":2},
               "role":{"type":"Thief","abilities":["1"],"passives":["3","4"]},"stats":{"serverBaseStats":"5,6,7","serverUserStats":"1"}}},
             "gear":{"Gear 0":{"lookup":"2,0,1,7,2,205,3,-1,-1,6,1,1,0,0,0,0_x","guid":"g1","adventurerGUID":"an-id-of-twenty-one-c"}},
             "activeQuests":{"Quest 0":{"ants":"7,1,2,8","gold":99,
               "bsc":"3_250_7_2,250,1,40_1_7,-30_2_0_x_0.75_5400250_x_10.5_20_Title_q1_300_0.1_1_2_4,5_Hi_Body_Bye_1"}},
             "buildings":{"Building 0":{"bsc":"Bedroom_1_1_10_3"},"Building 1":{"bsc":"2_3_1_-17_12"}},
             "props":{"Prop 0":{"posX":1.5,"posY":-2,"id":36,"varianceId":1,"shapeId":2},"Prop 7":{"varianceId":1}}}
            """));

        // The 21-character id is replaced by a short one made during the load, so the expected
        // texts below must take it from the result. The item's "ag" has to follow it, or the gear
        // would lose its wearer.
        var id = World.adventurers[0].guid;
        Assert.True(repaired);
        Assert.InRange(id.Length, 7, 14);
        Assert.Equal((9, 6, 5_000_000_000, true, 4000.0), (Player.versionID, Player.level, Player.gold, Player.muteMusic, Player.stats.accountCreation));
        // Short lists are filled up with zeros, here from two runes to six.
        Assert.Equal([1, 2, 0, 0, 0, 0], Player.runes);
        Assert.Equal(
            $$"""{"advs":[{"n":"Brin","id":"{{id}}","a":"A","c":"C","bs":"5,6,7,0,0,0","hh":0,"lv":7,"b":"2_2_0_1","s":2,"bf":"","us":"1,0,0,0,0,0","ss":0.5,"qid":"q1","l":2,"x":40,"ab":"1","p":"3_4"}]}""",
            Cache.GetJSON(Cache.Type.adventurers));
        // The first seven fields of the old lookup stay in place, while the 6 moves from tenth to
        // eighth.
        Assert.Equal(
            $$"""{"gear":[{"l":"2,0,1,7,2,205,3,6,0,0,0,-1,-1","id":"g1","ag":"{{id}}","c":"0,0,0,0,0","si":1,"lk":1}]}""",
            Cache.GetJSON(Cache.Type.gear));
        Assert.Equal(
            """{"quests":[{"id":"q1","n":"7,1,2,8","l":"2,250,1,40","gc":"","e":"4,5","ts":"5400","dr":2,"mx":0.1,"xpb":false,"tib":false,"d":"2_1_99_3_7_1_7_-30_300_0.75_1_10.5_20_5400"}]}""",
            Cache.GetJSON(Cache.Type.activeQuests));
        Assert.Equal("Title", World.activeQuests[0].title);
        // The old type may be a name or a number: "Bedroom" becomes Hut0 and 2 the Tavern.
        // Positions move to exact places, so 10, 3 turns into 17.36, 0 and -17, 12 into -17.36,
        // 12.28.
        Assert.Equal("1_1_17.36_0", Serialize.SerializeBuilding(World.HQ.GetBuilding(BuildingType.Hut0)!)["bsc"]);
        Assert.Equal("3_1_-17.36_12.28", Serialize.SerializeBuilding(World.HQ.GetBuilding(BuildingType.Tavern)!)["bsc"]);
        // "Prop 7" has neither a position nor an id and is dropped, which leaves one decoration.
        Assert.Equal("1.5_-2_36_1_2", Serialize.SerializeProp(Assert.Single(World.HQ.props))["d"]);
    }

    [Fact]
    public void AMalformedQuestIsSkippedAndItsPartyComesHome()
    {
        // The list holds a quest with an empty "l", a bare number and a usable quest. Only the
        // last is kept, so adventurer a, whose quest is gone, must no longer count as away, while
        // b stays out.
        ReadIntoNewPlayer(Parse("""
            {"adventurers":{"advs":[{"id":"a","s":2,"qid":"bad"},{"id":"b","s":2,"qid":"good"}]},
             "activeQuests":{"quests":[{"id":"bad","l":""},7,{"id":"good","n":"3"}]},"props":{"prp":[{"id":"p","d":"1_2_3_4"}]}}
            """));

        var enemy = Assert.Single(Assert.Single(World.activeQuests).antagonists);
        // An enemy packed as just "3" is still built, with its missing fields filled in.
        Assert.Equal((true, Quality.Blue, EntitiesData.Type.Centaur), (enemy.plural, enemy.quality, enemy.type));
        Assert.Equal([false, true], World.adventurers.Select(adventurer => adventurer.onQuest));
        Assert.Single(World.HQ.props);
    }

    [Fact]
    public void TheProfileKeepsItsLayoutAndItsOddCases()
    {
        // The input mixes short, unreadable and excessive values. "30_2" is filled up to eight
        // fields, the faction value 50000 is held at 40000, "x" reads as 0, and the rating 812.7
        // loses its fraction.
        ReadIntoNewPlayer(Parse($$$"""
            {"summonerProfile":{"drms":86400,"d":"30_2","fr":"50000,x,-3","kys":4,"kypl":"{{{string.Join(',', Enumerable.Repeat(1, 20))}}}",
             "stats":{"pvr":812.7,"qc":3}} }
            """));

        var record = Cache.GetDictionary(Cache.Type.summonerProfile);
        // Joining the keys checks their order too, not just that they are there.
        Assert.Equal(
            "versionID n aid id lv xp g pr ar tp gs ms aw as gbt gbs xbt xbs tbt tbs tbp drms drd drds r kys kyp kyt kypl d stats cstats fr sby",
            string.Join(' ', record.Keys));
        Assert.Equal((37, 27), (record.Section("stats").Count, record.Section("cstats").Count));
        Assert.Equal(("30_2_0_0_0_0_0_0", 86400), (record.Text("d"), record.Int("drms")));
        Assert.StartsWith("40000,0,-3,", record.Text("fr"));
        Assert.Equal((812, 3), (Player.stats.pvpRating, Player.stats.questsComplete));
        // Four keys together with twenty filled placements are not accepted as they stand: both
        // come back as zero.
        Assert.Equal((0, 0), (Player.keys, Player.keyPlacements.Sum()));
    }

    [Fact]
    public void AFriendsHeadquartersIsShownButNeverSaved()
    {
        Veteran.Generate();
        var own = Serialize.SerializeAllDataJSON();
        // Two visits show that a friend's records replace those of the last visit and do not pile
        // up: 20 of the player's own adventurers and one guest make 21.
        for (var visit = 0; visit < 2; visit++)
        {
            Deserialize.DeserializeHiredAdventurers(Parse("""{"advs":[{"id":"f"},{"id":"gone","f":"1"}]}"""), World, friendHQ: true);
            Deserialize.DeserializePlayerGear(Parse("""{"gear":[{"id":"g"}]}"""), World, friendHQ: true);
            Deserialize.DeserializeBuildings(Parse("""{"bld":[{"id":2,"bsc":"1_1_17_0"}]}"""), World, friendHQ: true);
        }

        Cache.UpdateAll();
        Assert.Equal(own, Serialize.SerializeAllDataJSON());
        Assert.Equal((21, 17), (World.adventurers.Count, (int)World.HQ.buildings[0].friendX));
        // The guest marked "f":"1" is left out, but must not be listed among the player's own
        // deprecated adventurers.
        Assert.Empty(Deserialize.deprecatedAdventurers);
    }

    [Fact]
    public void DeviceListsComeBackWithTheLegendaryTrinketAndTheLatestChat()
    {
        DataShop.GenerateItems();
        QuestGenerator.FillAvailableQuests();
        // Of 150 messages the latest 100 survive, so the first one kept is number 50, and the
        // loaded ones count as read.
        FriendChat.entries.AddRange(Enumerable.Range(0, 150).Select(number => new FriendChat.Entry(new() { ["message"] = number })));
        var stock = World.shopEpicGear.ConvertAll(item => (item.type, item.quality, item.iconOrder));
        var board = Json.Write(Serialize.SerializeAvailableQuests(World));

        Deserialize.DeserializeShopEpicGear(Parse(Json.Write(Serialize.SerializeShopEpicGear(World))), World);
        Deserialize.DeserializeAvailableQuests(Parse(board), World);
        Deserialize.DeserializeChatMessage(Parse(Json.Write(Serialize.SerializeChatMessages())));

        Assert.Equal(stock, World.shopEpicGear.ConvertAll(item => (item.type, item.quality, item.iconOrder)));
        Assert.Equal(board, Json.Write(Serialize.SerializeAvailableQuests(World)));
        Assert.Equal((100, "50", true), (FriendChat.entries.Count, FriendChat.entries[0].message, FriendChat.entries[0].read));
    }

    [Fact]
    public void BoughtColoursAreAppliedAndTheFreeOnesStay()
    {
        var colors = ArtColors.instance.armor;
        // Colours already owned are written as 0 and the others as 1. All must end up owned, so a
        // 0 may not take a colour away.
        Deserialize.DeserializeColors(new() { ["colors"] = string.Join(',', colors.Select(color => color.owned ? 0 : 1)) });

        Assert.All(colors, color => Assert.True(color.owned));
    }

    private static JsonData Parse(string json) => Assert.IsType<JsonData>(Json.Read(json));

    /// <summary>
    /// Loads a save into cleared state and returns whether anything had to be repaired. The cache
    /// and the achievements are set up before the records are read, and Cache.UpdateAll afterwards
    /// lets GetJSON show what was loaded.
    /// </summary>
    private static bool ReadIntoNewPlayer(JsonData save)
    {
        Stage.Reset();
        ResetState();
        Cache.Ensure();
        AchievementDB.Ensure();
        var repaired = Deserialize.DeserializeSave(save, Player);
        Cache.UpdateAll();
        return repaired;
    }

    /// <summary>
    /// Lists children before their parent and leaves out the root, so the save as a whole is never
    /// replaced. JSON nulls are null references here, and OfType drops them.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        return children.OfType<JsonNode>().SelectMany(child => Descendants(child).Append(child));
    }

    /// <summary>
    /// Each field between separators is kept two times in five and otherwise becomes -1, 977 or x.
    /// The separators stay, so "2,0_1" may become "2,x_-1" but still has three fields.
    /// </summary>
    private static JsonNode Mangle(string packed, Random dice) =>
        System.Text.RegularExpressions.Regex.Replace(packed, "[^_,]+", field => dice.GetItems([field.Value, field.Value, "-1", "977", "x"], 1)[0]);
}
