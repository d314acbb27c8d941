using Velmoria.UI;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.DailyRewards;

/// <summary>The panel that reveals what the day claimed in the calendar gave, once the claim has been granted.</summary>
public static class DayRewardReveal
{
    public static RewardReveal Create(RewardClaimHandler claims)
    {
        var reveal = new RewardReveal(() => Panels.Close(PanelId.DailyRewardReveal));
        claims.canvas = (reward, prizes) =>
        {
            Panels.Open(PanelId.DailyRewardReveal);
            reveal.Play(GetText("DAILY_DAYREWARD").Replace("[VAL]", $"{reward.index + 1}"), prizes);
        };
        return reveal;
    }
}
