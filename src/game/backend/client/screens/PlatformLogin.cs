using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.Online;
using LoginType = Velmoria.Backend.Variables.LoginType;

namespace Velmoria.UI;

/// <summary>The welcome page. It signs in by itself the way the last run did, and otherwise waits for the player to choose a way.</summary>
public sealed partial class PlatformLogin : Screen<PlatformLogin>
{
    private bool attemptedMissingProfileReset;

    public UILogin login { get; init; } = null!;

    protected override void OnStarted()
    {
        DeviceIdentity.ForgetPassword();
        if (SignInWasLost())
        {
            TellOfLostSignIn();
            return;
        }

        switch ((LoginType)Prefs.GetInt(Tools.PREFS.LOGIN_TYPE, -1))
        {
            // Every sign-in binds the device to its account, so the platforms need not be asked again.
            case LoginType.Anonymous or LoginType.GameCenter or LoginType.GooglePlay:
                AnonymousLogin();
                break;
            case LoginType.Email:
                EmailAutoLogin();
                break;
        }
    }

    private static void ClearAnonymousProfile() => BCWrapper.bc?.ResetStoredIds();

    /// <summary>The preferences still name the device's account, but the credential store has lost what proves it.</summary>
    private static bool SignInWasLost() => new DeviceIdentity() is { ProfileId.Length: > 0, AnonymousId.Length: 0 };

    /// <summary>
    /// The account is still on the server, and an address is the one way back to it: say so and offer it, rather than quietly found a
    /// new ostrel. Play still does that, should the player choose it.
    /// </summary>
    private void TellOfLostSignIn()
    {
        Log.Warning("The sign-in of this device's account was lost; offering the e-mail sign-in.");
        Prefs.SetInt(Tools.PREFS.LOGIN_TYPE, -1);
        login.ShowLogin();
        UIPopup.ShowTitleAndText(
            Localization.LocalizationManager.GetText("SAFETY_SIGNINLOST_TITLE"),
            Localization.LocalizationManager.GetText("SAFETY_SIGNINLOST"));
    }

    private void AnonymousLogin()
    {
        Begin();
        Wrapper.AnonymousLogin(login.OnloginSuccessAnonymous, OnLoginFailAnon);
    }

    private void EmailAutoLogin()
    {
        if (DeviceIdentity.Email == "")
        {
            login.ShowLogin();
            return;
        }

        Begin();
        Wrapper.EmailReconnect(login.OnloginSuccess, OnLoginFailEmail);
    }

    private void GameCenterLogin() =>
        SignInThrough(Device.GameCenter, player => Wrapper.GameCenterLogin(player.Id, login.OnloginSuccessAnonymous, OnPlatformLoginFail));

    private void GooglePlayLogin() =>
        SignInThrough(
            Device.GooglePlay,
            player => Wrapper.GooglePlayLogin(player.Id, player.Proof, login.OnloginSuccessAnonymous, OnPlatformLoginFail));

    private void SignInThrough(IPlatformSignIn? platform, Action<PlatformPlayer> signIn)
    {
        Begin();
        platform.SignIn(silent: false, signIn, () => OnPlatformLoginFail(""));
    }

    private void Begin()
    {
        googlePlayFailed.Active = false;
        login.SetBusy(true);
    }

    private void OnPlatformLoginFail(string error)
    {
        login.SetBusy(false);
        googlePlayFailed.Active = true;
    }

    private void OnLoginFailAnon(string error)
    {
        if (!StartAfreshIfProfileIsGone(error))
        {
            // A password reset shuts out every device until it has signed in with the new password.
            var shutOut = Wrapper.GetInt(error) == Reason.WrongCredentials;
            login.ShowError(SignInTexts.ForFailure(error, shutOut ? "LOGIN_MSG_SIGNEDOUT" : "COMMON_NOINTERNET"));
        }
    }

    private void OnLoginFailEmail(string error)
    {
        if (!StartAfreshIfProfileIsGone(error))
        {
            // A password reset or a log-out elsewhere has unbound the device: the address's password is needed again.
            login.ShowLogin();
            login.ShowError(SignInTexts.ForFailure(error, Wrapper.GetInt(error) == Reason.WrongCredentials ? "LOGIN_MSG_SIGNEDOUT" : "LOGIN_MSG_INVALID"));
        }
    }

    /// <summary>When the server no longer has this device's account, makes a new one; but only once, lest it go round in circles.</summary>
    private bool StartAfreshIfProfileIsGone(string error)
    {
        if (Wrapper.GetInt(error) != Reason.UnknownProfile)
        {
            return false;
        }

        Prefs.SetInt(Tools.PREFS.LOGIN_TYPE, -1);
        if (attemptedMissingProfileReset)
        {
            return false;
        }

        attemptedMissingProfileReset = true;
        SaveLoad.RememberLostAccount(new DeviceIdentity().ProfileId);
        ClearAnonymousProfile();
        AnonymousLogin();
        return true;
    }
}
