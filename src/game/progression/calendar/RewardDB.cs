using Velmoria.Backend;
using static Velmoria.DailyRewards.RewardData;

namespace Velmoria.DailyRewards;

/// <summary>The daily-reward calendar: one reward a UTC day, in order, in cycles of 30 days. Times are milliseconds since 1970.</summary>
public sealed class RewardDB : Singleton<RewardDB>
{
    public const int DAYS_BEFORE_RESET = 30;

    private const int OldestKeptCycleDays = 31;
    private const double DayLength = 86_400_000;
    private const double MidnightTolerance = 1000;

    public static double monthStart;

    /// <summary>How many rewards of this cycle have been claimed, which is also the index of the next.</summary>
    public static int lastCollectedDay;

    public static double lastCollectedDayStamp;

    public List<Reward> rewards = Month();

    public event OnRewardCollected? onRewardCollected;

    /// <summary>
    /// The calendar's clock is the game's server clock, which takes the service's time at each answer that gives it: a machine's clock
    /// set on while the game runs offers no gift before the service's day has turned.
    /// </summary>
    public double serverTime => Variables.timeOnServer;

    /// <summary>0 on the first day of the cycle, and before it: a clock behind the cycle's start is on no later day.</summary>
    public int currentDay => Math.Max((serverTime.ToUTCDate() - monthStart.ToUTCDate()).Days, 0);

    /// <summary>Seconds until the day turns.</summary>
    public double remainingDayTime => Math.Max((serverTime.ToUTCDate().EndOfDay().UnixMilliseconds() - serverTime) / 1000, 0);

    public bool HasPendingReward => !lastCollectedDayStamp.IsInDay(serverTime) && lastCollectedDay < rewards.Count;

    public static void Init(double monthStart) => instance?.InitDB(monthStart);

    /// <summary>Carries on the saved cycle, rolls it over when it has run out, or begins a new one when it is long past.</summary>
    public void InitDB(double savedMonthStart)
    {
        monthStart = savedMonthStart;
        if (!Variables.dailyRewardCycleInitialized || Variables.timeOnServer.DaysInBetween(monthStart) > OldestKeptCycleDays)
        {
            BeginCycle(Variables.timeOnServer);
        }
        else if (currentDay >= DAYS_BEFORE_RESET)
        {
            BeginCycle(monthStart + DAYS_BEFORE_RESET * DayLength);
        }

        var midnight = monthStart.ToUTCDate().StartOfDay().UnixMilliseconds();
        if (monthStart - midnight > MidnightTolerance)
        {
            monthStart = midnight;
        }

        // The headquarters passes this back each time it starts, and a stale one would begin the cycle over again.
        Variables.dailyRewardMonthStart = monthStart;
        for (var i = 0; i < rewards.Count; i++)
        {
            rewards[i].index = i;
        }
    }

    /// <summary>Uses up today's claim on the next reward.</summary>
    public void ClaimNext()
    {
        if (HasPendingReward)
        {
            lastCollectedDayStamp = serverTime;
            CollectReward(rewards[lastCollectedDay++]);
        }
    }

    public void CollectReward(Reward reward) => onRewardCollected?.Invoke(reward);

    private static void BeginCycle(double start)
    {
        (monthStart, lastCollectedDay, lastCollectedDayStamp) = (start, 0, 0);
        Variables.dailyRewardCycleInitialized = true;
    }
}
