/*
 * Starts an advert through the device's service and settles its result. ShowAd hides the panel,
 * blocks the interface and passes HandleShowResult on as the callback, which lifts the block
 * before it counts the outcome. Only a finished advert earns a prize.
 */
using Velmoria.Achievements;
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Stats;
using Velmoria.UI;

namespace Velmoria.Micro;

/// <summary>Plays an advert, and rewards the player who watches it to its end.</summary>
public sealed class RewardAds : Component
{
    public const string PlacementId = "rewardedVideo";

    /// <summary>
    /// Comparing with true makes a device without an advert service count as not ready.
    /// </summary>
    public static bool IsReady => Device.Adverts?.IsReady(PlacementId) == true;

    public Node? hideWhenTriggered { get; set; }

    public static void HandleShowResult(AdvertResult result)
    {
        UIBlocker.Toggle(false);
        switch (result)
        {
            case AdvertResult.Failed:
                Players.localPlayer.Count(stats => stats.adsFailed++);
                break;
            case AdvertResult.Skipped:
                Players.localPlayer.Count(stats => stats.adsSkipped++);
                SendEvent.AdSkip();
                break;
            case AdvertResult.Finished:
                Players.localPlayer.Count(stats => stats.adsWatched++);
                // Without a reward panel, null is passed in place of the display callback. This
                // RewardDB is not the calendar's class of that name, which belongs to another
                // namespace.
                RewardDB.AwardRandom(Panels.Get<UIAdReward>(PanelId.AdvertReward) is { } popup ? popup.DisplayRewards : null);
                SendEvent.AdComplete();
                AchievementDB.CompleteMilestone("ACHIEVEMENT_WATCHAD", "");
                Cache.UpdateData(Cache.Type.gear);
                break;
        }
    }

    public void ShowAd()
    {
        if (!IsReady)
        {
            UIPopup.ShowKey("UI_ADNOTREADY");
            return;
        }

        hideWhenTriggered?.Active = false;
        // Must come before Show, which may answer at once: the caravan's service calls back
        // directly when it is busy. Blocking afterwards would undo the release in
        // HandleShowResult.
        UIBlocker.Toggle(true);
        SendEvent.AdStart();

        // A video that takes the focus is not the player leaving.
        FocusInputField.lastTimeFocused = Time.Now;
        Device.Adverts?.Show(PlacementId, HandleShowResult);
    }
}
