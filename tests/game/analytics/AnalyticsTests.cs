/*
 * Sends game events through SendEvent and reads back what each analytics service logged. The
 * engine, mobile and social services each have a .jsonl file in the test's data folder, one JSON
 * event to a line, and the helpers at the end of the class pick names and parameters out of it.
 * The constructor sets the virtual clock before InitSocialNetwork starts, so event times are
 * fixed. Tests compare the files with the player's counters, which go on counting when a service
 * gets nothing.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Stats;
using Velmoria.Tests.Quests;
using static Velmoria.Data.General;

namespace Velmoria.Tests.Stats;

public class AnalyticsTests : QuestTest
{
    /// <summary>
    /// A field initialiser runs before the base constructor, so this holds the source from before
    /// the test; it is static and must be put back in Dispose.
    /// </summary>
    private readonly TimeProvider realClock = Clock.Source;
    private readonly VirtualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));

    public AnalyticsTests()
    {
        Clock.Source = clock;
        Stage.Add(new Node().With(new InitSocialNetwork()));
        RunFor(0.1f);
    }

    public override void Dispose()
    {
        Clock.Source = realClock;
        base.Dispose();
    }

    [Fact]
    public void A_finished_quest_is_counted_and_reported_to_all_three_services()
    {
        (Running.quality, Running.savedSuccessRate) = (Quality.Blue, 0.625f);
        (Join().quality, Join().quality, Join().quality) = (Quality.Green, Quality.Purple, Quality.Purple);
        World.adventurers[0].state = Adventurers.State.Dead;
        Analytics.SetUserId("p1");
        SendEvent.QuestComplete(true, Running);
        // Without a quest the failure is only counted: questsFailed becomes 1, but no service gets
        // a second event.
        SendEvent.QuestComplete(false, null);

        Assert.Equal((1, 1, 1), (Player.stats.questsComplete, Player.changeStats.questsComplete, Player.changeStats.questsFailed));
        Assert.Equal(
            """{"time":"2026-06-01T12:00:00Z","event":"quest_success","user":"p1","parameters":"""
            + """{"dif":"Blue","plvl":1,"qlvl":10,"sr":62,"r":"2/3","aq":"Blue","tm":"Ten","gq":false}}""",
            Assert.Single(Lines("engine")));
        Assert.Equal(["quest_success"], Names("mobile"));
        Assert.Equal(["activate_app", "quest_success"], Names("social"));
    }

    [Fact]
    public void Only_a_fast_forward_keeps_the_fraction_of_the_minutes_left()
    {
        // After 7.5 minutes 2.5 of the quest's ten are left: the engine gets 2.5 from the fast
        // forward but 2 from the abandonment, and mobile gets 2 from both.
        Backend.Variables.timeOnServer += 450_000;
        SendEvent.QuestFastForward(Running);
        SendEvent.QuestAbandoned(Running);
        Assert.Equal(["2", "2"], Values("mobile", "remaining"));
        Assert.Equal(["2.5", "2"], Values("engine", "rtm"));
    }

    [Fact]
    public void Each_level_gained_reports_the_company()
    {
        (Join()._level, Join()._level, Join().quality) = (4, 6, Quality.Blue);
        // The borrowed adventurer stays out of the report: ac is 3, and the counts in aq add up to
        // 3 with none for Purple.
        Join(World.borrowedAdventurers).quality = Quality.Purple;
        World.gear.AddRange([new Gear { quality = Quality.Red, _level = 20 }, new Gear { _level = 8 }]);
        Player.xp = 1600;

        Assert.Equal(["2", "3"], Values("mobile", "level"));
        Assert.Contains("""{"lvl":2,"ac":3,"aq":"2,0,1,0","aal":3,"grc":2,"grq":"1,0,0,0,1","gal":4}""", Lines("engine")[1]);
    }

    [Fact]
    public void The_engine_service_has_an_hourly_budget_that_only_a_send_renews()
    {
        Repeat(100, () => SendEvent.PropPurchase(1, 10, 0));
        // Purchases stop reaching the engine at 66 lines and AdStart gets as far as 85, while
        // mobile and the statistics take all hundred purchases.
        Assert.Equal((66, 100, 100), (Lines("engine").Length, Lines("mobile").Length, Player.stats.propsPurchased));

        Repeat(100, SendEvent.AdStart);
        Assert.Equal(85, Lines("engine").Length);

        clock.Advance(7200);
        // Time passing does not renew the budget by itself, so this event is still dropped;
        // LevelUp gets through, adds three lines and leaves the count at those three.
        SendEvent.AdStart();
        Assert.Equal(85, Lines("engine").Length);

        SendEvent.LevelUp();
        Assert.Equal((88, 3), (Lines("engine").Length, SendEvent.requestsInHour));
    }

    [Fact]
    public void A_service_that_is_not_ready_is_skipped()
    {
        Backend.Variables.analyticsInitialized = false;
        SendEvent.GemsSpent(30, "prop");
        Assert.Empty(Lines("mobile"));
        Assert.Equal(["activate_app", "gems_spent", "spent_credits"], Names("social"));
        Assert.Equal(["30"], Values("engine", "c"));
    }

    [Fact]
    public void A_sink_keeps_its_latest_events_within_its_size()
    {
        var sink = new AnalyticsSink(PathOf("small"), maxBytes: 1000);
        for (var number = 0; number < 200; number++)
        {
            sink.Log("tick", [("n", number)]);
        }

        // The pattern also finds the second file that holds older events; 200 events are far more
        // than two files of 1000 bytes can keep, so the oldest are gone.
        var files = new FileInfo(PathOf("small")).Directory!.GetFiles("small*");
        Assert.Equal(2, files.Length);
        Assert.All(files, file => Assert.InRange(file.Length, 1, 1000));
        Assert.Equal("199", Values("small", "n").Last());
    }

    [Fact]
    public void A_file_that_cannot_be_written_does_not_trouble_the_game()
    {
        // A folder where the engine's file should be makes the write fail, yet the event counts as
        // a request.
        Directory.CreateDirectory(PathOf("engine"));
        SendEvent.FriendAdd(3);
        Assert.Equal((1, 1), (Player.stats.friendsAdded, SendEvent.requestsInHour));
    }

    private static void Repeat(int times, Action send) => Enumerable.Repeat(send, times).ToList().ForEach(each => each());

    private static string PathOf(string service) => Path.Combine(Device.DataFolder, "Analytics", service + ".jsonl");

    /// <summary>
    /// A service that has logged nothing may have no file, which reads as no events.
    /// </summary>
    private static string[] Lines(string service) => File.Exists(PathOf(service)) ? File.ReadAllLines(PathOf(service)) : [];

    private static IEnumerable<object?> Names(string service) => Lines(service).Select(line => Wrapper.GetDataFromKey(line)["event"]);

    private static IEnumerable<string> Values(string service, string key) =>
        Lines(service).Select(line => Wrapper.GetString(Wrapper.GetDataFromKey(Wrapper.GetDataFromKey(line)["parameters"])[key]));
}
