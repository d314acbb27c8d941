/*
 * Attaches a lasting identity to an anonymous account, either by the player's choice or by one
 * silent Google Play attempt. The chosen routes (email, Google Play, Game Center) end in
 * OnIdentityAttachSuccess, which pays any reward due and closes the panel, or in a failure popup.
 * The silent route has no success handler, and its failure decides between a popup, the reminder
 * panel and nothing. The onlyEmail flag, reset on hiding, determines which panel opens and whether
 * Back returns to the options.
 */
using Velmoria.Backend;
using Velmoria.Data;
using Velmoria.Localization;
using Velmoria.Online;

namespace Velmoria.UI;

/// <summary>Lets a player who started anonymously attach an address or a platform identity to the account.</summary>
public sealed partial class IngameRegistration : Screen<IngameRegistration>
{
    private const int RewardGold = 500;
    private const int RewardGems = 60;

    /// <summary>An address has just been attached, and its reward is due.</summary>
    public static bool giveReward;

    private bool onlyEmail;
    private bool silentRegistrationAlreadyAttempted;

    /// <summary>The settings screen, which closes together with this panel once the player has registered.</summary>
    public Node? uiSettingsCanvas { get; set; }

    private static bool HasPlatforms => Device.GooglePlay is not null || Device.GameCenter is not null;

    /// <summary>
    /// A level 1 player without adventurers has little to lose and is not reminded; level 2 or a
    /// single adventurer is enough, unless the account is registered or reminders were stopped.
    /// </summary>
    private static bool IsWorthReminding =>
        (Players.localPlayer.level > 1 || Players.localPlayer.data.adventurers.Count > 0)
        && !Backend.Variables.isRegistered
        && Prefs.GetString(Tools.PREFS.REGISTRATION_REMINDER) != Tools.PREFS.DISABLED;

    public void ToggleOnlyEmailRegistration()
    {
        // Set before the node is activated, because OnShown reads it to choose the panel.
        onlyEmail = true;
        Node.Active = true;
    }

    /// <summary>Tries once to attach the device's Google Play identity unasked, and invites the player to register if that fails.</summary>
    public void SilentRegistration()
    {
        if (!silentRegistrationAlreadyAttempted && Device.GooglePlay is { } platform)
        {
            // Set before the sign-in starts, so a second call makes no new attempt, even while the
            // first is pending or after it failed.
            silentRegistrationAlreadyAttempted = true;
            platform.SignIn(
                silent: true,
                player => Wrapper.AnonToGooglePlay(false, player.Id, player.Proof, null, OnSilentIdentityAttachFail),
                () => OnSilentIdentityAttachFail(""));
        }
    }

    // The panel starts active only to become the instance.
    protected override void OnCreated() => Close();

    protected override void OnShown()
    {
        // Without a platform the options would offer email alone, so the form opens directly and
        // Back closes the whole panel.
        onlyEmail |= !HasPlatforms;
        ShowEmailForm(onlyEmail);
    }

    protected override void OnHidden() => onlyEmail = false;

    private static bool BelongsToAnotherAccount(string error) => Wrapper.GetInt(error) is Reason.IdentityTaken or 40207;

    /// <summary>
    /// The reasons are tested from specific to general, and only the last asks SignInTexts, with a
    /// fallback key. [CODE] receives the whole error text, not the number parsed from it.
    /// </summary>
    private static void OnIdentityAttachFail(string error)
    {
        var key = Wrapper.GetInt(error) == Reason.IdentityKindPresent ? "LOGIN_IDENTITYFAIL_ALREADYADDED"
            : BelongsToAnotherAccount(error) ? "LOGIN_IDENTITYFAIL_EXISTS"
            : SignInTexts.ForFailure(error, "LOGIN_IDENTITYFAIL_OTHER");
        UIPopup.ShowText(LocalizationManager.GetText(key).Replace("[CODE]", error));
    }

    private static void AttachThrough(IPlatformSignIn? platform, string failureKey, Action<PlatformPlayer> attach)
    {
        Functions.OnLoadingStarted();
        platform.SignIn(silent: false, attach, () =>
        {
            Functions.OnLoadingEnded();
            UIPopup.ShowKey(failureKey);
        });
    }

    private void ShowEmailForm(bool shown) => (emailRegistrationCanvas.Active, registrationOptions.Active) = (shown, !shown);

    private void CloseEmailRegistration()
    {
        ShowEmailForm(false);
        // With onlyEmail there are no options to go back to, so the panel closes; otherwise it
        // stays open on them.
        Node.Active = !onlyEmail;
    }

    private void EmailLogin()
    {
        if (fields.Problem is { } problem)
        {
            UIPopup.ShowKey(problem);
        }
        else
        {
            Wrapper.AnonToEmail(fields.Email, fields.Password, OnIdentityAttachSuccess, OnIdentityAttachFail);
        }
    }

    private void GooglePlayLogin() => AttachThrough(Device.GooglePlay, "LOGIN_GOOGLEPLAY_FAIL", player =>
        Wrapper.AnonToGooglePlay(true, player.Id, player.Proof, OnIdentityAttachSuccess, OnIdentityAttachFail));

    private void GameCenterLogin() => AttachThrough(Device.GameCenter, "LOGIN_GAMECENTER_FAIL", player =>
        Wrapper.AnonToGameCenter(true, player.Id, OnIdentityAttachSuccess, OnIdentityAttachFail));

    private void OnIdentityAttachSuccess()
    {
        if (giveReward)
        {
            // Cleared before paying, so another success pays nothing until the flag is raised
            // again.
            giveReward = false;
            UIPopup.ShowKey("LOGIN_REGISTER_REWARD");
            Players.localPlayer.gold += RewardGold;
            Wrapper.CreditGems(false, RewardGems);

            // The player has registered in order to play elsewhere, and may do so at once.
            Wrapper.UpdateModifiedData(force: true);
        }

        CloseWithSettings();
    }

    private void OnSilentIdentityAttachFail(string error)
    {
        if (BelongsToAnotherAccount(error))
        {
            UIPopup.ShowText(LocalizationManager.GetText("LOGIN_DOYOUWANTTOSWITCH").Replace("[PLATFORM]", "Google Play"));
        }
        else if (Wrapper.GetInt(error) != Reason.IdentityKindPresent && IsWorthReminding)
        {
            // Reached only when the identity is not another account's and the account has none of
            // that kind yet.
            Node.Active = true;
        }
    }

    private void StopRemindingMe()
    {
        UIPopup.ShowKey("LOGIN_REMINDERSTOPPED");
        // Stores the value that IsWorthReminding checks; it silences the reminder, while the panel
        // can still be opened on request.
        DeviceIdentity.Store(Tools.PREFS.REGISTRATION_REMINDER, Tools.PREFS.DISABLED);
        CloseWithSettings();
    }

    private void CloseWithSettings()
    {
        uiSettingsCanvas?.Active = false;
        Close();
    }
}
