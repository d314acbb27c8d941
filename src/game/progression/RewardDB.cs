namespace Velmoria.DailyRewards;

// TODO: run the calendar and hand out its rewards.
/// <summary>The daily-reward calendar. Its times are milliseconds since 1970.</summary>
public sealed partial class RewardDB
{
    public static double monthStart;
    public static int lastCollectedDay;
    public static double lastCollectedDayStamp;
}
