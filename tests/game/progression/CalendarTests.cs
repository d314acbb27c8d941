using Velmoria.Backend;
using Velmoria.DailyRewards;

namespace Velmoria.Tests.Progression;

public class CalendarTests : GameTest
{
    private const double Day = 86_400_000;
    private const double Midnight = Noon - Day / 2;

    private readonly VirtualClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));
    private readonly RewardDB calendar = new();

    public CalendarTests() => Clock.Source = clock;

    public override void Dispose()
    {
        Clock.Source = TimeProvider.System;
        base.Dispose();
    }

    [Theory]
    [InlineData(null, 0, 0, 0)]
    [InlineData(29, 29, 29, 7)]
    [InlineData(30, 0, 0, 0)]
    [InlineData(31, 1, 1, 0)]
    [InlineData(32, 0, 0, 0)]
    [InlineData(-2, -2, 0, 7)]
    [InlineData(-30, -30, 0, 7)]
    [InlineData(-33, 0, 0, 0)]
    public void A_saved_cycle_goes_on_rolls_over_or_is_replaced(int? savedDaysAgo, int startDaysAgo, int day, int claims)
    {
        // A start ahead of the server's clock, saved while the machine's ran fast, is not a later day of the cycle.
        (Variables.dailyRewardCycleInitialized, RewardDB.lastCollectedDay) = (savedDaysAgo is not null, 7);
        calendar.InitDB(Midnight - (savedDaysAgo ?? 3) * Day);
        Assert.Equal((Midnight - startDaysAgo * Day, day, claims), (RewardDB.monthStart, calendar.currentDay, RewardDB.lastCollectedDay));
    }

    [Fact]
    public void The_day_turns_at_the_servers_midnight_and_missed_days_are_not_skipped()
    {
        List<int> paid = [];
        calendar.onRewardCollected += reward => paid.Add(reward.index);
        calendar.InitDB(0);

        foreach (var (seconds, claims) in new[] { (0, 1), (43_199, 1), (1, 2), (4 * 86_400, 3) })
        {
            Variables.timeOnServer += seconds * 1000.0;
            calendar.ClaimNext();
            calendar.ClaimNext();
            Assert.Equal(Enumerable.Range(0, claims), paid);
        }
    }

    /// <summary>
    /// Today's gift taken at noon; then the machine's clock moves by so many hours while the game runs, and the service's answer moves
    /// the game's server clock by so many.
    /// </summary>
    [Theory]
    [InlineData(24, 0, 0, false)]
    [InlineData(-48, 0, 0, false)]
    [InlineData(0, 12, 1, true)]
    [InlineData(0, 24, 1, true)]
    [InlineData(24, 24, 1, true)]
    [InlineData(36, 11, 0, false)]
    public void The_calendar_follows_the_service_and_not_the_machines_clock(double deviceHours, double serverHours, int day, bool pending)
    {
        calendar.InitDB(Variables.dailyRewardMonthStart);
        calendar.ClaimNext();

        clock.Advance(deviceHours * 3600);
        Variables.timeOnServer += serverHours * 3_600_000;
        Assert.Equal((day, pending), (calendar.currentDay, calendar.HasPendingReward));
    }

    [Fact]
    public void A_claim_saved_a_second_before_midnight_leaves_the_next_day_open()
    {
        // Seconds of this size lose a whole second in single precision, which would move the claim onto today.
        var (start, claimed) = ((Midnight - 3 * Day) / 1000, (Midnight - 1000) / 1000);
        Deserialize.DeserializeSummonerProfile(new JsonData { ["drms"] = (long)start, ["drd"] = 3, ["drds"] = (long)claimed }, Player);
        calendar.InitDB(Variables.dailyRewardMonthStart);

        Assert.Equal((Midnight - 3 * Day, Midnight - 1000, 3, true),
            (RewardDB.monthStart, RewardDB.lastCollectedDayStamp, calendar.currentDay, calendar.HasPendingReward));
        var saved = Serialize.SerializeSummonerProfile(Player);
        Assert.Equal((start, claimed), (saved.Double("drms"), saved.Double("drds")));
    }

    [Fact]
    public void Starting_the_headquarters_again_keeps_the_claim_of_a_new_cycle()
    {
        calendar.InitDB(Variables.dailyRewardMonthStart);
        calendar.ClaimNext();
        calendar.InitDB(Variables.dailyRewardMonthStart);
        Assert.False(calendar.HasPendingReward);
    }
}
