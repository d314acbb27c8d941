/*
 * Runs the panel on which the player waits for, and then starts, the next advert. Each time it is
 * shown, it first asks RewardAds whether an advert can be played and closes itself with a message
 * if not. Otherwise CountDown shows either the clock or the watch button, depending on the time
 * the Scheduler has left. The button goes to RewardAds, which hides this panel before the advert
 * begins.
 */
using Velmoria.Audio;
using Velmoria.Micro;
using Velmoria.Misc;

namespace Velmoria.UI;

/// <summary>The caravan's panel: counts down to the next advert, then offers it.</summary>
public sealed class CaravanTimer : Screen<CaravanTimer>
{
    private static readonly string[] wares =
        ["icons/offers/coinpurse", "icons/rewards/epic-gear", "icons/rewards/gems", "icons/rewards/relics"];

    /// <summary>
    /// Created with the panel, because Build both wires the button to it and attaches it to the
    /// window.
    /// </summary>
    private readonly RewardAds ads = new();

    private UITimer timer = null!;
    private Node whileAway = null!;
    private Node displayWhenReady = null!;
    private Label message = null!;

    protected override Node Build()
    {
        var offer = Kit.Column(
            Kit.Label("", TextStyle.Body.Sized(31)).Ref(out message),
            Kit.Text("AD_WARES", TextStyle.Caption),
            Kit.Row(wares.Select(ware => Kit.Icon(ware, 104))).OnInset().Spaced(26),
            Kit.Row(Kit.Icon("icons/ui/clock", 52), UITimer.Create(TextStyle.Title).Ref(out timer)).OnPill().Tall(Theme.ButtonHeight).Ref(out whileAway),
            Kit.Button("AD_WATCH", ads.ShowAd, ButtonLook.Green).Ref(out displayWhenReady));
        // The timer is there to be set because the Ref call ran while the column above was being
        // built.
        timer.resetOnComplete = true;
        // The window is handed to the component as the node to hide, so ShowAd can close the panel
        // without knowing about it.
        ads.hideWhenTriggered = Kit.Window("BUILDING_CARAVAN", Close, Kit.Row(Kit.Icon("hq/buildings/Caravan", 430), offer.Aligned(Align.Center).Grow()), 1160);
        return ads.hideWhenTriggered.With(ads, new UIDisablesMobileCamera());
    }

    protected override void OnShown()
    {
        // The return keeps both the sound and the countdown from starting on a panel that has just
        // been closed.
        if (!RewardAds.IsReady)
        {
            UIPopup.ShowKey("CONNECTION_NOADSYET");
            Node.Active = false;
            return;
        }

        SFX.PlaySFX("OpenAdCaravan");
        RestartRoutine(CountDown());
    }

    private IEnumerator<Wait> CountDown()
    {
        if (Scheduler.adRewardTimeRemaining > 0)
        {
            ToggleGOs(false);
            // The clock only displays a copy of the remaining time. The wait below asks the
            // scheduler itself, so that is what decides when the offer appears.
            timer.timer = Scheduler.adRewardTimeRemaining;

            // The scheduler also counts time spent away from the game, which a plain wait would miss.
            yield return Wait.Until(() => Scheduler.adRewardTimeRemaining <= 0);
        }

        ToggleGOs(true);
    }

    /// <summary>
    /// The button and the clock are never active together: ready shows the button with AD_OFFER,
    /// not ready shows the clock with AD_AWAY.
    /// </summary>
    private void ToggleGOs(bool ready)
    {
        (displayWhenReady.Active, whileAway.Active) = (ready, !ready);
        message.SetKey(ready ? "AD_OFFER" : "AD_AWAY");
    }
}
