/*
 * Shows the prizes of a finished advert: RewardAds passes DisplayRewards on as a callback, and
 * hiding the panel reports the collection to the Scheduler.
 */
using Velmoria.Micro;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>Reveals the caravan's gift. Closing it sends the caravan on its way.</summary>
public sealed class UIAdReward : Screen<UIAdReward>
{
    private readonly RewardReveal reveal;

    /// <summary>
    /// Set here because a field initializer could not refer to the instance's own Close.
    /// </summary>
    public UIAdReward() => reveal = new RewardReveal(Close)
    {
        Footnote = Kit.Row(Kit.Text("AD_BONUS", TextStyle.OnDark).OneLine(), new CostLabel(CostLabel.Gems, TextStyle.OnDark).Show(RewardDB.GemsForWatching)),
    };

    public void DisplayRewards(IEnumerable<Prize> prizes)
    {
        // Opened first, so that the reveal plays on a visible panel.
        Panels.Open(PanelId.AdvertReward);
        reveal.Play(GetText("AD_REWARD_TITLE"), prizes);
    }

    protected override Node Build() => reveal;

    protected override void OnHidden()
    {
        Scheduler.AdCollected();
        RaycastBlocker.StaticBlock();
    }
}
