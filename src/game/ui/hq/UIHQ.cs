using System.Runtime.CompilerServices;
using Velmoria.Backend.Offline;
using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Optimization;
using Velmoria.UI.Confirmation;
using static Velmoria.UI.Confirmation.ConfirmationData;

namespace Velmoria.UI;

/// <summary>The headquarters' HUD: the ostrel's level and purse, its timers, and the menu that leads to every other screen.</summary>
public sealed partial class UIHQ : Screen<UIHQ>
{
    private const float LongAgo = -10000;

    private static readonly Color WelcomeGreen = new(0, 1, 0, 1);

    /// <summary>Set once the loader has finished and the player has been welcomed.</summary>
    internal bool welcomed;

    /// <summary>Set by a level-up; the headquarters shows the notice when it next can.</summary>
    public static bool showPleaseReview, showColorUnlocked;

    // The calendar's day when it was last looked at; none until the welcome has set the calendar up.
    private int? calendarDay;

    private static SummonerProfile Profile => Players.localPlayer;

    private static bool IsEstablished => Profile.level > 1 || Profile.data.adventurers.Count > 0;

    // The flags outlive the headquarters: a level gained anywhere waits for the village, so they are listened for from the start.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void HearLevels()
    {
        SummonerProfile.ReviewDue += () => showPleaseReview = true;
        SummonerProfile.ColourUnlocked += () => showColorUnlocked = true;
    }

    public static void UpdateOstrelName() => instance?.ostrelName.Text = Profile.user.displayName;

    public void UpdateInfo()
    {
        xpSlider.Value = (float)(Profile.xp / Profile.requiredXP);
        sliderValue.Text = $"{Profile.xp:n0} / {Profile.requiredXP:n0}";
        level.Text = $"{Profile.level}";
        goldBoost.Show(Profile.goldBoostRemaining);
        xpBoost.Show(Profile.xpBoostRemaining);
        timeBoost.Show(Profile.timeBoostRemaining, Profile.timeBoostPermanent);
        forgeButton.Active = Profile.data.HQ.IsOwned(Buildings.BuildingType.Forge);

        if (Profile.treasureTimeRemaining < 1)
        {
            UITreasureTrove.ResetTrove(forced: false);
        }

        treasureTimer.Text = Tools.ToTime(Profile.treasureTimeRemaining);
    }

    /// <summary>Asks for a review if one is due, and if there is a store page to send the player to.</summary>
    public void ShowLeaveReview()
    {
        if (showPleaseReview && UIVersionCheck.HasStorePage)
        {
            UIConfirmation.ShowConfirmationBasic(
                "NOTIFICATION_PLEASEREVIEW", ButtonColor.Green, "NOTIFICATION_PLEASEREVIEW_YES", LeaveReview, "NOTIFICATION_PLEASEREVIEW_NO");
        }

        showPleaseReview = false;
    }

    protected override void OnCreated()
    {
        // No copy of the save goes to the device before the headquarters stands.
        SaveLoad.lastTimeSaved = LongAgo;
        if (HQManager.instance is { } manager)
        {
            manager.ostrelRewardButon = ostrelRewardButton;
        }

        notifications.dailyReward.Show("!");
        notifications.dailyReward.Root.Active = false;
        UpdateNotifications();
    }

    protected override void OnShown()
    {
        UIShop.CompileStockAhead();
        UpdateOstrelName();
        StartRoutine(UpdateEverySecond());
    }

    protected override void OnStarted() => StartRoutine(Welcome());

    private static void LeaveReview()
    {
        RaycastBlocker.StaticBlock();
        Device.Links?.Open(UIVersionCheck.storePage);
    }

    private static void GetOstrelReward() => Panels.Get<UIOstrelRewards>(PanelId.LevelReward)?.OnCheckRewardSuccess();

    private IEnumerator<Wait> UpdateEverySecond()
    {
        while (true)
        {
            UpdateInfo();
            FollowCalendar();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// Midnight may pass while the game runs, or waits minimised: the new day's gift is then flagged, and offered as it is on arrival
    /// unless a window is open.
    /// </summary>
    private void FollowCalendar()
    {
        if (calendarDay is not { } drawn || RewardDB.instance?.currentDay is not { } today || today == drawn)
        {
            return;
        }

        calendarDay = today;
        var calendar = Panels.Get<RewardUI>(PanelId.DailyReward);
        calendar?.UpdateAlert();
        if (IsEstablished && calendar?.HasPendingReward() == true && !Panels.IsAnyOpen)
        {
            Panels.Open(PanelId.DailyReward);
        }
    }

    private IEnumerator<Wait> Welcome()
    {
        var calendar = Panels.Get<RewardUI>(PanelId.DailyReward);
        calendar?.dailyRewardAlert = notifications.dailyReward;
        calendar?.Init(Backend.Variables.dailyRewardMonthStart);
        while (Initializer.isLoading)
        {
            yield return Wait.Seconds(1);
        }

        calendar?.UpdateAlert();
        calendarDay = RewardDB.instance?.currentDay;
        if (IsEstablished && !Backend.Variables.isRegistered)
        {
            IngameRegistration.instance?.SilentRegistration();
        }

        if (IsEstablished && calendar?.HasPendingReward() == true)
        {
            Panels.Open(PanelId.DailyReward);
        }

        welcomed = true;
        Backend.Functions.ApplyGuildFromLoad();
        yield return Wait.Seconds(2);
        AnnounceGuildNews();
        yield return Wait.Seconds(2);
        if (Friends.Invitations.received.Any(friend => friend is not null))
        {
            UI.Notifications.ShowNofitication(Localization.LocalizationManager.GetText("NOTIFICATION_FRIENDS_PENDINGINVITE"), WelcomeGreen);
        }
    }

    /// <summary>A quest the guild has chosen waits for its members' adventurers; a player without a guild may have been asked to join one.</summary>
    private static void AnnounceGuildNews()
    {
        var guild = Players.localPlayer.data.guild;
        if (guild.hasGuild && guild.availableQuests.quests.Count > 0)
        {
            UI.Notifications.ShowNofitication($"{guild.guildName} {Localization.LocalizationManager.GetText("NOTIFICATION_GUILD_QUESTAVAILABLE")}", WelcomeGreen);
        }
        else if (!guild.hasGuild && guild.isInvited)
        {
            UI.Notifications.ShowNofitication(Localization.LocalizationManager.GetText("NOTIFICATION_GUILD_PENDINGINVITE"), WelcomeGreen);
        }
    }

    private void IncreaseLevel()
    {
        Profile.level++;
        UpdateInfo();
    }

    private void IncreaseXP()
    {
        Profile.xp += Profile.requiredXP / 4;
        UpdateInfo();
    }

    private static void IncreaseGold() => Profile.gold += 1000;
}
