using Velmoria.Data;
using Velmoria.Online;
using Velmoria.Stats;
using LoginType = Velmoria.Backend.Variables.LoginType;

namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    private static readonly double[] ShortTimeouts = [6, 5, 4];

    public static void AnonymousLogin(Action? onSuccess, Action<string>? onFail) => bc?.SignInAnonymously(
        json =>
        {
            SignedIn(LoginType.Anonymous, json, onSuccess);
            ToggleRTT(true);
        },
        Failed(nameof(AnonymousLogin), onFail));

    public static void Login(string email, string password, Action? onSuccess, Action<string>? onFail) => bc?.SignInWithEmail(
        email,
        password,
        create: false,
        json =>
        {
            DeviceIdentity.RememberEmail(email);
            SignedIn(LoginType.Email, json, onSuccess);
            ToggleRTT(true);
        },
        Failed(nameof(Login), onFail));

    /// <summary>Signs in again to the e-mail account by the device's tie to it, which needs no password.</summary>
    public static void EmailReconnect(Action? onSuccess, Action<string>? onFail) =>
        bc?.Reconnect(json => SignedIn(LoginType.Email, json, onSuccess), Failed(nameof(EmailReconnect), onFail));

    /// <summary>
    /// Closes the live connection, ends the session on the service and forgets the device's tie to the account and the stored
    /// address's password, so that the account needs its password again. Play then founds a new ostrel.
    /// </summary>
    public static void LogOut()
    {
        DisableRTT();
        DeviceIdentity.ForgetPassword();
        bc?.SignOut(null, Logged(nameof(LogOut)));
    }

    /// <summary>Makes an account for the address, or signs in to the one it has when the password is right.</summary>
    public static void Register(string email, string password, Action? onSuccess, Action<string>? onFail) => bc?.SignInWithEmail(
        email,
        password,
        create: true,
        json =>
        {
            SendEvent.RegisterEmail();
            DeviceIdentity.RememberEmail(email);
            SignedIn(LoginType.Email, json, onSuccess);
        },
        Failed(nameof(Register), onFail));

    public static void GameCenterLogin(string gamecenterId, Action? onSuccess, Action<string>? onFail) =>
        SignInWithPlatform(Platform.GameCenter, gamecenterId, "", Overlay.None, onSuccess, onFail);

    public static void GooglePlayLogin(string userId, string token, Action? onSuccess, Action<string>? onFail) =>
        SignInWithPlatform(Platform.GooglePlay, userId, token, Overlay.Loading, onSuccess, onFail);

    /// <summary>Signs in again after a long absence or a lost connection. The player's records stay as they are.</summary>
    public static void Relog(Action? onSuccess = null, Action<string>? onFail = null)
    {
        if (bc is not { } client)
        {
            return;
        }

        TimeoutShort();
        Variables.rttEnabled = Variables.subscribedToGuildChannel = false;
        Functions.OnLoadingStarted();

        // Every sign-in, by address too, binds the device to its account, so that no password is needed to come back.
        client.Reconnect(Succeed, Fail);

        void Succeed(string json)
        {
            EndRelog();
            ToggleRTT(true);
            onSuccess?.Invoke();
        }

        void Fail(int status, int reason, string error)
        {
            EndRelog();
            Wrapper.OnError(nameof(Relog), error, reason, status, onFail);
        }
    }

    public static void TimeoutShort() => bc?.Timeouts = ShortTimeouts;

    public static void TimeoutDefault() => bc?.Timeouts = BackendClient.DefaultTimeouts;

    /// <summary>Copies what a sign-in reply tells of the account into the player's record.</summary>
    public static void LoadProfileData(JsonData data)
    {
        var profile = Players.localPlayer;
        var user = profile.user;
        user.lastLogin = data.Double("lastLogin", user.lastLogin);
        user.displayName = data.Text("playerName", user.displayName);
        user.emailAddress = data.Text("emailAddress", user.emailAddress);
        profile.gems = data.Section("currency").Section("Gems").Int("balance", profile.gems);
        if (user.emailAddress != "")
        {
            user.identities.email = user.emailAddress;
        }

        if (data.Has("id"))
        {
            user.id = data.Text("id");
            Analytics.SetUserId(user.id);
            SendEvent.LoginEvent();
        }
    }

    private static void SignInWithPlatform(
        Platform platform, string id, string proof, Overlay overlay, Action? onSuccess, Action<string>? onFail)
    {
        SetOverlay(bc is null ? Overlay.None : overlay, shown: true);
        bc?.SignInWithPlatform(
            platform.Kind,
            id,
            proof,
            json =>
            {
                SetOverlay(overlay, shown: false);
                platform.Remember(id);
                SignedIn(platform.Login, json, onSuccess);
                if (platform.OpensLiveConnection)
                {
                    ToggleRTT(true);
                }
            },
            (status, reason, error) =>
            {
                SetOverlay(overlay, shown: false);
                Failed($"{platform.Login}Login", onFail)(status, reason, error);
            });
    }

    private static void SignedIn(LoginType kind, string json, Action? onSuccess)
    {
        Variables.loginType = kind;
        LoadProfileData(GetPureResponse(json, includeResponse: true));
        onSuccess?.Invoke();
    }

    private static void EndRelog()
    {
        TimeoutDefault();
        Functions.OnLoadingEnded();
    }

    private static FailureCallback Failed(string operation, Action<string>? onFail) =>
        (status, reason, error) => Wrapper.OnError(operation, error, reason, status, onFail);

    private static FailureCallback Logged(string operation) =>
        (status, reason, error) => Log.Info($"{operation} Failed | {status}  {reason}  {error}");

    /// <summary>How one phone platform's identity is named and remembered.</summary>
    private sealed record Platform(IdentityKind Kind, LoginType Login, string Preference, Action ReportFirstUse)
    {
        // A sign-in through the other platform leaves the live connection to the next connection check.
        public bool OpensLiveConnection => Login == LoginType.GameCenter;

        public static readonly Platform GameCenter =
            new(IdentityKind.GameCenter, LoginType.GameCenter, Tools.PREFS.GAME_CENTER_ID, SendEvent.RegisterGameCenter);

        public static readonly Platform GooglePlay =
            new(IdentityKind.Google, LoginType.GooglePlay, Tools.PREFS.GOOGLE_PLAY_ID, SendEvent.RegisterGooglePlay);

        public void Remember(string id)
        {
            if (!Prefs.Has(Preference))
            {
                ReportFirstUse();
            }

            DeviceIdentity.Store(Preference, id);
        }
    }
}
