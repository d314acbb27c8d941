using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;

namespace Velmoria.Tests;

public class SavingTests : BackendTest
{
    private readonly List<Gear> sold = [];

    public SavingTests()
        : this(overHttp: false)
    {
    }

    protected SavingTests(bool overHttp)
        : base(overHttp)
    {
    }

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    /// <summary>How many sessions each seed plays, each one ending online or offline in turn.</summary>
    protected virtual int Sessions => 4;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void WhateverBecomesOfTheRepliesTheNextLoadEqualsTheClientsState(int seed)
    {
        Rng.Seed(seed);
        StartSmall();
        for (var session = 0; session < Sessions; session++)
        {
            PlayOverAFaultyLine();

            // A session that ends offline is saved by the device's copy; any other must be whole on the server. A request that
            // is still on its way meets the faults it was sent into, and one that queued behind it may be failed with it.
            var endsOffline = session % 2 == 1;
            WaitForTheLine();
            Line.Fault = endsOffline ? Fault.RequestsLost : Fault.None;
            RunFor(2.5f, 0.5f);
            Upload();
            var state = State();
            if (endsOffline)
            {
                Restart();
                Assert.Equal(state, State());
            }

            Restart(otherDevice: true);
            Assert.Equal(state, State());
            sold.Clear();
        }
    }

    [Fact]
    public void ACopyThatAnotherDeviceHasOutrunGivesWayAndIsKept()
    {
        StartSmall();
        var (first, firstMark) = (Device.DataFolder, SaveLoad.DeviceMark);

        // The first device plays on while its uploads fail, so that its copy runs two versions ahead of what the server has.
        Line.Fault = Fault.RequestsLost;
        foreach (var slot in new[] { 1, 2 })
        {
            World.adventurers[0].pvpSlot = slot;
            RunFor(2.5f, 0.5f);
            Upload();
        }

        Restart(otherDevice: true);
        Prefs.SetString("deviceMark", "the second device");
        World.gear[0].locked = !World.gear[0].locked;
        Upload();
        var accepted = State();

        (Device.DataFolder, Line.Fault) = (first, Fault.None);
        Prefs.SetString("deviceMark", firstMark);
        Restart();
        Assert.Equal(accepted, State());
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(first, "Save"), "*.outrun-*.dat"));
        Assert.Contains("\"pvp\":2", File.ReadAllText(kept));
    }

    [Fact]
    public void ADeltaCarriesOnlyWhatChangedAndAcceptanceClearsOnlyThat()
    {
        StartSmall();
        var (hero, item) = (World.adventurers[0], World.gear[0]);
        hero.hideHead = true;
        item.locked = true;
        Player.changeStats.questsComplete = 2;
        Sell(World.gear[1]);
        Wrapper.UpdateModifiedData(force: true);

        hero.pvpSlot = 1;
        Player.changeStats.questsComplete++;
        Answer();
        Upload();
        Upload();

        var deltas = Line.Of("UpdateModifiedData");
        Assert.Equal([2, 1, 0], deltas.Select(delta => delta.Section("sp").Section("cstats").Int("qc")));
        Assert.Equal(
            [
                $$$"""{"ma":[{"hh":1,"id":"{{{hero.guid}}}"}],"mg":[{"lk":1,"id":"{{{item.guid}}}"}],"del":{"gear":["{{{sold[0].guid}}}"]}}""",
                $$$"""{"ma":[{"pvp":1,"id":"{{{hero.guid}}}"}],"del":{}}""",
                """{"del":{}}""",
            ],
            deltas.Select(delta => Json.Write(delta.Where(section => section.Key != "sp").ToDictionary())));
    }

    [Fact]
    public void AValueChangedBackBetweenTwoUploadsInFlightIsNotLost()
    {
        StartSmall();
        var hero = World.adventurers[0];
        foreach (var slot in new[] { 1, 2 })
        {
            hero.pvpSlot = slot;
            Wrapper.UpdateModifiedData(force: true);
        }

        hero.pvpSlot = 1;
        Answer();
        Upload();
        Restart(otherDevice: true);

        Assert.Equal(1, World.adventurers[0].pvpSlot);
    }

    [Fact]
    public void DeletingTheLastDecorationSticks()
    {
        Place(new PropData { guid = "only" }).isNew = true;
        Upload();
        Restart();
        Assert.Equal("only", Assert.Single(World.HQ.props).guid);
        HQProp.props.Clear();
        BCWrapper.UpdateAllData();
        Answer();
        Restart(otherDevice: true);

        Assert.Empty(World.HQ.props);
    }

    [Fact]
    public void ANewerDeviceCopyIsUploadedInFullUntilOneIsAccepted()
    {
        World.adventurers.Add(GetRandom());
        Line.Fault = Fault.RequestsLost;
        Upload();

        Line.Only = "UpdateData";
        Restart(duringLoad: Fault.RequestsLost);
        Line.Fault = Fault.None;
        Upload();
        Upload();

        Assert.Equal((2, 1, 0), (Line.Of("UpdateData").Length, Line.Of("UpdateModifiedData").Length, Backend.Variables.updateCalls));
        Restart(otherDevice: true);
        Assert.Single(World.adventurers);
    }

    [Fact]
    public void AfterAFailedLoadNothingIsUploadedOrOverwritten()
    {
        Player.gold = 7777;
        Upload();
        var copy = KeptCopy();

        Restart(duringLoad: Fault.RequestsLost);
        Line.Fault = Fault.None;
        Upload();
        BCWrapper.UpdateAllData();
        SaveLoad.UpdateAll(force: false);

        Assert.Equal((1, 0), (Line.Sent.Count, Backend.Variables.loadCalls));
        Assert.Equal(copy, KeptCopy());
    }

    [Fact]
    public void AnUnreadableDeviceCopyIsSetAsideAndAnUnsafeAccountIdNamesNoFile()
    {
        Player.gold = 7777;
        Upload();
        KeptCopy();
        File.WriteAllText(SaveFile, "{\"summonerProfile\":{\"versionID\":99");
        Restart();
        Assert.Equal(7777, Player.gold);
        Assert.True(File.Exists(SaveFile + ".damaged"));

        Player.user.id = "../escape";
        Upload();
        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        Assert.Empty(Directory.GetFiles(Device.DataFolder, "escape*", SearchOption.AllDirectories));
    }

    [Fact]
    public void ChangesArmTheRebuildAndTheSizeCheck()
    {
        RunFor(5);
        World.gear.Add(Veteran.AnyItem(Quality.Blue, 5));
        Cache.UpdateData(Cache.Type.gear);
        RunFor(0.1f);
        Cache.UpdateData(Cache.Type.gear);
        RunFor(0.2f);
        Assert.Equal("[]", Cache.GetJSON(Cache.Type.NewGear));
        RunFor(0.05f);
        Assert.Single(Cache.GetModifiedDictionary(Cache.Type.NewGear));

        RunFor(0.5f);
        Assert.Contains(World.gear[0].guid, KeptCopy());
        Assert.Empty(Line.Of("UpdateModifiedData"));

        World.gear.AddRange(Enumerable.Range(0, 80).Select(_ => Veteran.AnyItem(Quality.Blue, 5)));
        Cache.UpdateData(Cache.Type.gear);
        RunFor(2.1f);
        Wrapper.UpdateModifiedData();
        Answer();
        Assert.Single(Line.Of("UpdateModifiedData"));
    }

    /// <summary>
    /// Settling a quest changes four kinds of records in one frame, and each of a veteran's lists takes milliseconds to write out: their
    /// snapshots catch up one a frame, in the order they changed, also when the look at the device's copy comes while they are behind.
    /// The copy waits for the last of them, so that it never holds half a settlement, and a kill after it loses none of it.
    /// </summary>
    [Fact]
    public void ASettlementCatchesUpAKindAFrameAndTheCopyNeverHoldsHalfOfIt()
    {
        Cache.Type[] kinds = [Cache.Type.achievements, Cache.Type.activeQuests, Cache.Type.adventurers, Cache.Type.gear];
        StartSmall();

        // Each settlement meets the look at the copy, twice a second, on another frame of its catching up.
        for (var settlement = 0; settlement < 5; settlement++)
        {
            Dispatch();
            var quest = World.activeQuests[^1];
            (quest.savedSuccessRate, quest.loot) = (1, new QuestStructure.Loot(QuestStructure.LootType.Trinket, 1));
            Cache.UpdateData(Cache.Type.activeQuests);
            RunFor(1.15f);
            var before = Array.ConvertAll(kinds, Cache.GetJSON);
            new QuestOutcome(quest).Settle();

            // A second of frames: the catching up, and a look at the copy after it.
            var (seen, caughtUp, copies) = (before, new List<Cache.Type>(), new List<string>());
            for (var frame = 0; frame < 20; frame++)
            {
                Stage.Step(0.05f);
                var now = Array.ConvertAll(kinds, Cache.GetJSON);
                var rebuilt = kinds.Where((_, i) => now[i] != seen[i]).ToList();
                Assert.True(rebuilt.Count <= 1, $"frame {frame} rebuilt {string.Join(", ", rebuilt)}");
                (seen, copies) = (now, [.. copies, KeptCopy()]);
                caughtUp.AddRange(rebuilt);
            }

            Assert.Equal(kinds, caughtUp);
            int Held(string copy) => seen.Count(text => copy.Contains(text, StringComparison.Ordinal));
            Assert.All(copies, copy => Assert.True(Held(copy) == 0 || Held(copy) == kinds.Length, $"a copy held {Held(copy)} of the {kinds.Length} kinds settled"));
            Assert.Equal(kinds.Length, Held(copies[^1]));
        }

        var state = State();
        Restart();
        Assert.Equal(state, State());
    }

    /// <summary>
    /// The size of the waiting changes, which decides an early upload after every burst of changes and each minute, is the length of
    /// the delta that would leave, counted without writing it out: with nothing waiting, and with changes of several kinds and a sale.
    /// </summary>
    [Fact]
    public void TheWaitingChangesAreMeasuredWithoutBeingWritten()
    {
        StartSmall();
        Action[] moments =
        [
            () => { },
            () =>
            {
                (World.adventurers[0].hideHead, World.gear[0].locked) = (true, true);
                World.gear.Add(Veteran.AnyItem(Quality.Blue, 5));
                Sell(World.gear[1]);
            },
        ];
        foreach (var moment in moments)
        {
            moment();
            Cache.UpdateAll();
            Assert.Equal(Serialize.SerializeModifiedDataJSON().Length, Serialize.GetModifiedDataSize());
            var before = GC.GetAllocatedBytesForCurrentThread();
            Serialize.GetModifiedDataSize();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    private static readonly Dictionary<string, Action> Moments = new()
    {
        ["a hire"] = () =>
        {
            Hire();
            Cache.UpdateData(Cache.Type.adventurers);
        },
        ["gold spent, which marks nothing"] = () => Player.gold -= 100,
        ["a decoration placed"] = () =>
        {
            Place(new PropData { guid = ShortId.Generate(), id = 3 }).isNew = true;
            Cache.UpdateData(Cache.Type.props);
        },
        ["a burst of changes, each a moment after the last"] = PlayABurst,
    };

    public static TheoryData<string> MomentsOfPlay => [.. Moments.Keys];

    /// <summary>
    /// A game killed a second after the player did something, with no upload since, starts again with it: the device's copy stands in
    /// for the upload that never left. A burst of changes, each within a moment of the last, is kept as well as a single one.
    /// </summary>
    [Theory]
    [MemberData(nameof(MomentsOfPlay))]
    public void WhatThePlayerDidASecondBeforeAKillIsKept(string moment)
    {
        StartSmall();
        RunFor(5);
        var versionAtRest = Player.versionID;
        // Nothing played, nothing written: a copy under a new version number would win every next load for nothing.
        Assert.Equal(versionAtRest, Player.versionID);
        Moments[moment]();
        RunFor(1);
        var state = State();
        Assert.Empty(Line.Of("UpdateModifiedData"));

        Restart();
        Assert.Equal(state, State());

        // The copy won, and its changes go to the server in full, where another device finds them.
        Upload();
        Restart(otherDevice: true);
        Assert.Equal(state, State());
    }

    /// <summary>
    /// Twice a second the device's copy is compared with the state. At rest that is answered from the snapshots that the cache holds,
    /// without writing any record out again: a look costs the same for a veteran with a hundred more items, and writes no copy.
    /// </summary>
    [Fact]
    public void ALookAtTheStateAtRestCostsTheSameHoweverLargeTheState()
    {
        Veteran.Generate();
        BCWrapper.UpdateAllData();
        Answer();
        Restart();
        var small = AllocatedInTenLooks();

        World.gear.AddRange(Enumerable.Range(0, 100).Select(_ => Veteran.AnyItem(Quality.Purple, 5)));
        Cache.UpdateAll();
        var large = AllocatedInTenLooks();
        Assert.True(large < small + 1024, $"ten looks allocated {small} B, and {large} B with a hundred more items");
    }

    /// <summary>
    /// The profile has no marks, so each look writes it again to find whether it changed: at rest it writes as it was, into no new
    /// text and no record, and a look allocates nothing at all.
    /// </summary>
    [Fact]
    public void ALookAtTheStateAtRestAllocatesNothing()
    {
        Veteran.Generate();
        BCWrapper.UpdateAllData();
        Answer();
        Restart();
        RunFor(5);
        var (version, profile) = (Player.versionID, Cache.GetJSON(Cache.Type.summonerProfile));
        for (var look = 0; look < 3; look++)
        {
            RunFor(0.6f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            SaveLoad.UpdateAll(force: false);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Same(profile, Cache.GetJSON(Cache.Type.summonerProfile));
        Assert.Equal(version, Player.versionID);
    }

    [Fact]
    public void DeprecatedRecordsAreDeletedAndLongIdsReplacedOnTheServer()
    {
        BCWrapper.bc!.RunScript("UpdateModifiedData", """{"sp":{},"na":[{"id":"old","f":"1"},{"id":"kept"}],"ng":[{"id":"junk","f":"1_x"}]}""");
        Answer();
        Restart();
        Upload();
        Assert.Equal("""{"advs":["old"],"gear":["junk"]}""", Json.Write(Line.Of("UpdateModifiedData")[0]["del"]));

        BCWrapper.bc.RunScript("UpdateModifiedData", """{"sp":{},"ng":[{"id":"an-id-of-twenty-one-c"}]}""");
        Answer();
        Restart(otherDevice: true);
        var shortId = Assert.Single(World.gear).guid;
        Restart(otherDevice: true);
        Assert.Equal(shortId, Assert.Single(World.gear).guid);
    }

    [Fact]
    public void TheTimedUpdateRenewsOverdueListsAndKeepsThemOnTheDevice()
    {
        Functions.TimedUpdate();
        var (quest, item) = (World.availableQuests[^1].guid, World.shopStandardGear[0].guid);

        Restart();
        Backend.Variables.timeOnServer += 7_200_000;
        Functions.TimedUpdate();
        Assert.Equal((quest, item), (World.availableQuests[^1].guid, World.shopStandardGear[0].guid));

        Backend.Variables.timeOnServer += 1;
        Functions.TimedUpdate();
        Assert.NotEqual(item, World.shopStandardGear[0].guid);
        Assert.Equal(Backend.Variables.timeOnServer, Player.timeQuestsGenerated);
    }

    private static void Send() => Wrapper.UpdateModifiedData(force: true);

    private static void PlayABurst()
    {
        for (var change = 0; change < 40; change++)
        {
            var item = World.gear[change % 3];
            item.locked = !item.locked;
            item.modified["lk"] = item.locked ? 1 : 0;
            Cache.UpdateData(Cache.Type.gear);
            Player.gold += 7;
            RunFor(0.2f);
        }
    }

    private static string KeptCopy()
    {
        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);
        return File.ReadAllText(SaveFile);
    }

    private static void Upload()
    {
        Send();
        Answer();
    }

    /// <summary>Every record, in the order of its list, without the bookkeeping that each upload and load moves on.</summary>
    private static string[] State()
    {
        Cache.UpdateAll();
        var save = Serialize.SerializeAllData();
        var profile = save.Section("summonerProfile").Where(field => field.Key is not ("versionID" or "cstats" or "d" or "stats"));
        var records = save.Where(section => section.Key != "summonerProfile").Select(section => Wrapper.GetDataFromKey(section.Value))
            .SelectMany(section => section.Keys.SelectMany(list => section.Records(list).Select(record => list + Json.Write(record))));
        return [Json.Write(profile.ToDictionary()), .. records];
    }

    private static void Change<T>(IReadOnlyList<T> records, Action<T> change)
    {
        if (records.Count > 0)
        {
            change(Rng.Pick(records));
        }
    }

    private static void Remove<T>(List<T> records, T record, string id, bool isNew, List<string> deleted)
    {
        records.Remove(record);
        if (!isNew)
        {
            deleted.Add(id);
        }
    }

    private static void Hire()
    {
        World.adventurers.Add(GetRandom());
        World.adventurers[^1].newHire = true;
    }

    private static void Dispatch()
    {
        World.ClearAvailableQuests();
        QuestGenerator.AddNewQuest();
        Change(World.availableQuests, quest => Veteran.SendOut(quest, World.adventurers.Where(each => !each.onQuest).Take(2), Noon));
    }

    private static void Report(QuestStructure.GeneratedQuest quest)
    {
        foreach (var member in quest.GetAdventurers())
        {
            (member.state, member.questData) = (Adventurers.State.OnStandBy, new Quest());
            (member.modified["s"], member.modified["qid"]) = (0, "");
        }

        Remove(World.activeQuests, quest, quest.guid, quest.newQuest, Cache.deletedQuests);
    }

    // Few records, so that the same ones are hit again and again while uploads are in flight.
    /// <summary>What ten looks at the state allocate, once it has settled; none of them may write a copy.</summary>
    private static long AllocatedInTenLooks()
    {
        RunFor(5);
        var version = Player.versionID;
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFor(5);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(version, Player.versionID);
        return allocated;
    }

    private void StartSmall()
    {
        for (var count = 0; count < 3; count++)
        {
            Hire();
            World.gear.Add(Veteran.AnyItem(Quality.Purple, 5));
        }

        BCWrapper.UpdateAllData();
        Answer();
        Restart();
    }

    private void Sell(Gear item)
    {
        sold.Add(item);
        Remove(World.gear, item, item.guid, item.newGear, Cache.deletedGear);
    }

    // As the shop does it: under a new id, so that the item comes last on the server as it does here.
    private void BuyBack(Gear item)
    {
        sold.Remove(item);
        (item.guid, item.newGear) = (ShortId.Generate(), true);
        World.gear.Add(item);
    }

    private void PlayOverAFaultyLine()
    {
        Action[] steps =
        [
            Hire,
            Dispatch,
            () => Change(World.adventurers, each => Remove(World.adventurers, each, each.guid, each.newHire, Cache.deletedAdv)),
            () => Change(World.adventurers, each => each.pvpSlot = Rng.Range(-1, 2)),
            () => Change(World.adventurers, each => each.GiveXP(Rng.Range(0, 200_000))),
            () => Change(World.adventurers, each => each.ChangeMainStat(1)),
            () => World.gear.Add(Veteran.AnyItem(Quality.Purple, 5)),
            () => Change(World.gear, Sell),
            () => Change(sold, BuyBack),
            () => Change(World.gear, item => item.locked = !item.locked),
            () => Change(World.gear, item => (item.adventurerGUID, item.slotIndex) = item.isEquipped ? ("", -1) : ("wearer", 2)),
            () => Change(World.activeQuests, quest => quest.deathRolls++),
            () => Change(World.activeQuests, Report),
            () => Change(World.HQ.buildings, building => building.level = Rng.Range(1, 3)),
            () => Place(new PropData { guid = ShortId.Generate(), id = Rng.Range(0, 37) }).isNew = true,
            () => Change(HQProp.props, prop => (prop.shapeId, prop.modified) = (Rng.Range(0, 2), true)),
            () => Change(HQProp.props, prop => Remove(HQProp.props, prop, prop.guid, prop.isNew, Cache.deletedProps)),
            () => AchievementDB.AddProgress("ACHIEVEMENT_COMPLETEQUESTS", 1),
            () => Player.gold += Rng.Range(0, int.MaxValue),
        ];
        for (var turn = 0; turn < 60; turn++)
        {
            Line.Fault = (Fault)Rng.Range(0, 5);
            Rng.Pick(steps)();
            Rng.Pick(steps)();
            Rng.Pick<Action>([Answer, Send, Send, () => { }])();
            if (Rng.Range(0, 30) == 0)
            {
                BCWrapper.UpdateAllData();
            }
        }
    }
}

/// <summary>
/// The same, with the server's own host between the game and the service. Over a real line the replies come in their own time,
/// so a seed plays out a little differently from run to run.
/// </summary>
public sealed class SavingOverHttpTests() : SavingTests(overHttp: true)
{
    // A round trip through the host costs more than a call, so here a seed plays one session ending online and one offline.
    protected override int Sessions => 2;
}
