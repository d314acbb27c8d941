using Velmoria.UI;

namespace Velmoria.DailyRewards;

// TODO: draw the calendar and let the day's reward be claimed.
/// <summary>The calendar's screen.</summary>
public sealed partial class RewardUI : Screen<RewardUI>
{
    /// <summary>The headquarters' badge, shown while a reward waits.</summary>
    public Node? dailyRewardAlert { get; set; }

    public void Init(double monthStart, double serverTime, string? collected)
    {
        instance = this;
        RewardDB.Init(monthStart, serverTime, collected);
    }

    public bool HasPendingReward() => RewardDB.instance?.HasPendingReward == true;

    public void UpdateAlert() => dailyRewardAlert?.Active = HasPendingReward();

    protected override Node Build() => Kit.Window("UI_DAILYREWARDS", Close, Kit.Column());
}
