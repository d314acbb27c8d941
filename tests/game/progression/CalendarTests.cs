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
    [InlineData(null, 0, 0)]
    [InlineData(29, 29, 7)]
    [InlineData(30, 0, 0)]
    [InlineData(31, 1, 0)]
    [InlineData(32, 0, 0)]
    public void A_saved_cycle_goes_on_rolls_over_or_is_replaced(int? savedDaysAgo, int day, int claims)
    {
        (Variables.dailyRewardCycleInitialized, RewardDB.lastCollectedDay) = (savedDaysAgo is not null, 7);
        calendar.InitDB(Midnight - (savedDaysAgo ?? 3) * Day, Noon);
        Assert.Equal((Midnight - day * Day, day, claims), (RewardDB.monthStart, calendar.currentDay, RewardDB.lastCollectedDay));
    }

    [Fact]
    public void The_day_turns_at_midnight_however_long_the_game_ran_before_and_missed_days_are_not_skipped()
    {
        List<int> paid = [];
        calendar.onRewardCollected += reward => paid.Add(reward.index);
        clock.Advance(3 * 3600);
        calendar.InitDB(0, Noon);

        foreach (var (seconds, claims) in new[] { (0, 1), (43_199, 1), (1, 2), (4 * 86_400, 3) })
        {
            clock.Advance(seconds);
            calendar.ClaimNext();
            calendar.ClaimNext();
            Assert.Equal(Enumerable.Range(0, claims), paid);
        }
    }

    [Fact]
    public void A_claim_saved_a_second_before_midnight_leaves_the_next_day_open()
    {
        // Seconds of this size lose a whole second in single precision, which would move the claim onto today.
        var (start, claimed) = ((Midnight - 3 * Day) / 1000, (Midnight - 1000) / 1000);
        Deserialize.DeserializeSummonerProfile(new JsonData { ["drms"] = (long)start, ["drd"] = 3, ["drds"] = (long)claimed }, Player);
        calendar.InitDB(Variables.dailyRewardMonthStart, Noon);

        Assert.Equal((Midnight - 3 * Day, Midnight - 1000, 3, true),
            (RewardDB.monthStart, RewardDB.lastCollectedDayStamp, calendar.currentDay, calendar.HasPendingReward));
        var saved = Serialize.SerializeSummonerProfile(Player);
        Assert.Equal((start, claimed), (saved.Double("drms"), saved.Double("drds")));
    }

    [Fact]
    public void Starting_the_headquarters_again_keeps_the_claim_of_a_new_cycle()
    {
        calendar.InitDB(Variables.dailyRewardMonthStart, Noon);
        calendar.ClaimNext();
        calendar.InitDB(Variables.dailyRewardMonthStart, Noon);
        Assert.False(calendar.HasPendingReward);
    }
}
