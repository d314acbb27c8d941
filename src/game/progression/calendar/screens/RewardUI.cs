/*
 * Keeps the calendar's screen in step with RewardDB, which holds the actual state. Init has to run
 * before the screen is shown, or OnShown closes it again. VizualizeRewards redraws everything, and
 * is called on showing, after a claim and when OnFrame sees that the day has changed.
 */
using Velmoria.UI;

namespace Velmoria.DailyRewards;

/// <summary>The calendar's screen: the month's days, and beside them the next reward with its button or its countdown.</summary>
public sealed partial class RewardUI : Screen<RewardUI>
{
    private bool initialized;
    /// <summary>
    /// The calendar day of the last redraw, which OnFrame compares with the current one.
    /// </summary>
    private int dayDrawn;

    /// <summary>The headquarters' badge, shown while a reward waits.</summary>
    public Node? dailyRewardAlert { get; set; }

    public void Init(double monthStart)
    {
        instance = this;
        RewardDB.Init(monthStart);
        initialized = true;
    }

    public bool HasPendingReward() => RewardDB.instance?.HasPendingReward == true;

    public void UpdateAlert()
    {
        var pending = HasPendingReward();
        (claimButton.Active, hideIfCanClaim.Active) = (pending, !pending);
        dailyRewardAlert?.Active = pending;
    }

    public void ClaimReward()
    {
        // ClaimNext does nothing when no reward is pending, so a repeated press grants nothing
        // more. The redraw then shows the next day as the current one.
        RewardDB.instance?.ClaimNext();
        VizualizeRewards();
    }

    public void VizualizeRewards()
    {
        if (RewardDB.instance is not { } calendar)
        {
            return;
        }

        dayDrawn = calendar.currentDay;
        dayTimer.timer = calendar.remainingDayTime;
        // On day index 4 this shows 26. The floor of 0 covers a cycle that has run past its 30
        // days.
        resetTimer.Text = $"{Math.Max(RewardDB.DAYS_BEFORE_RESET - dayDrawn, 0)}";
        uiEntries.Show(calendar.rewards, (cell, reward) => cell.Show(reward));
        // The next reward goes by the number of claims, not by the date: with 3 claims on day
        // index 5 it is still rewards[3], so a missed day delays a reward and does not lose its
        // place. After the last claim the index is past the end and gives null.
        ShowNext(calendar.rewards.ElementAtOrDefault(RewardDB.lastCollectedDay));
        UpdateAlert();
    }

    protected override void OnShown()
    {
        if (initialized)
        {
            VizualizeRewards();
        }
        else
        {
            Node.Active = false;
        }
    }

    protected override void OnFrame()
    {
        // Without a calendar the comparison is null against a number, which counts as different;
        // VizualizeRewards then returns at once.
        if (RewardDB.instance?.currentDay != dayDrawn)
        {
            VizualizeRewards();
        }
    }

    private void ShowNext(RewardData.Reward? reward)
    {
        if (reward is null)
        {
            nextHeading.SetKey("DAILY_ALLCOLLECTED");
            (nextIcon.Sprite, nextTitle.Text, nextText.Text) = (Sprite.Named("chest/open"), "", "");
            return;
        }

        // The reward is the same either way; the heading tells whether it can be claimed now or
        // only on a later day.
        nextHeading.SetKey(HasPendingReward() ? "DAILY_TODAY" : "DAILY_NEXT");
        (nextIcon.Sprite, nextTitle.Text, nextText.Text) = RewardDescription.Of(reward);
    }
}
