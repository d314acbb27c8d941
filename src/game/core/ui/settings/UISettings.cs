using Velmoria.Data;
using Velmoria.UI;
using Velmoria.UI.Confirmation;
using static Velmoria.Localization.LocalizationManager;
using static Velmoria.Tools.PREFS;

namespace Velmoria.Settings;

/// <summary>The settings window: sound, notifications, language and the account.</summary>
public sealed partial class UISettings : Screen<UISettings>
{
    public void SelectAudio() => ShowPage(0);

    public void SelectNotifications() => ShowPage(1);

    /// <summary>Stores the language for the next start. Only the notice that says so is shown in it.</summary>
    public void SelectLanguage(int language)
    {
        var running = Variables.language;
        Prefs.SetInt(LANGUAGE, language);
        Prefs.Save();
        Variables.language = (General.Language)language;
        ShowRestartPlease();
        Variables.language = running;
        languageCanvas.Active = false;
    }

    /// <summary>How to open the issue report, for developers.</summary>
    public static void BugReporterTooltip() => UIPopup.ShowKey("NOTIFICATION_HOLDFORBUG");

    public void ShowLogoutConfirm() =>
        UIConfirmation.ShowConfirmationBasic("LOGIN_LOGOUT_DESC", ConfirmationData.ButtonColor.Red, "LOGIN_LOGOUT", Logout);

    /// <summary>
    /// Forgets how the player signs in; the game goes on until it is closed. An account with an address is signed out on the service
    /// too, and needs its password again; a guest's has no other way in than this device's tie, which it keeps.
    /// </summary>
    public void Logout()
    {
        if (Players.localPlayer.user.identities.hasEmail)
        {
            Backend.Wrapper.LogOut();
        }

        Prefs.SetInt(LOGIN_TYPE, -1);
        Prefs.Save();
        Backend.Variables.loggedOut = true;
        ShowRestartPlease();
    }

    protected override void OnCreated() => SelectAudio();

    protected override void OnShown() => ShowAccountButtons();

    protected override void OnHidden() => StoreChoices();

    protected override void OnAppQuit() => StoreChoices();

    private static void ShowRestartPlease() =>
        UIPopup.ShowIconAndTitleAndText(Sprite.Named("shell/restart"), GetText("NOTIFICATION_RESTART"), GetText("NOTIFICATION_RESTARTDESC"));

    private static void StoreChoices()
    {
        var player = Players.localPlayer;
        (string Key, bool On)[] switches =
        [
            (MUTE_MUSIC, player.muteMusic), (MUTE_SFX, player.muteSFX), (MUTE_AMBIENCE, player.muteAmbience),
            (NOTIFICATION_0, player.notifications_0), (NOTIFICATION_1, player.notifications_1),
            (NOTIFICATION_2, player.notifications_2), (NOTIFICATION_3, player.notifications_3),
        ];
        foreach (var (key, on) in switches)
        {
            Prefs.SetInt(key, on ? 1 : 0);
        }

        Prefs.SetFloat(VOLUME_MUSIC, player.volumeMusic);
        Prefs.SetFloat(VOLUME_SFX, player.volumeSFX);
        Prefs.SetFloat(VOLUME_AMBIENCE, player.volumeAmbience);
        Prefs.Save();
    }

    private void ShowPage(int page)
    {
        tabs.SelectQuietly(page);
        audioCanvas.Root.Active = page == 0;
        notificationsCanvas.Root.Active = page == 1;
    }

    private void ShowAccountButtons()
    {
        var registered = Backend.Variables.isRegistered;
        registerButton.Active = !registered;
        emailRegister.Active = registered && string.IsNullOrEmpty(Players.localPlayer.user.emailAddress);
        accountNote.SetKey(registered ? "SETTINGS_ACCOUNT_SAFE" : "SETTINGS_ACCOUNT_GUEST");
        languageCanvas.Active = false;
    }
}
