/*
 * Ties an e-mail address or a phone platform's identity to the account in use, unties them again,
 * chooses the display name and resets passwords. The attaching methods all end in Attach, which
 * runs the overlay and the replies; platform identities pass through AttachPlatform first. Local
 * state, such as the login type, the player's record and the identity kept on the device, changes
 * only in a success reply, and before the caller's onSuccess runs. Choosing a name takes two
 * requests in order, a search and then the claim.
 */
using Velmoria.Data;
using Velmoria.Online;
using Velmoria.Stats;
using Velmoria.UI;
using LoginType = Velmoria.Backend.Variables.LoginType;

namespace Velmoria.Backend.BC;

public static partial class BCWrapper
{
    /// <summary>
    /// Reaches onFail from two places: a search that finds a match, and a claim that the service
    /// refuses with Reason.NameTaken.
    /// </summary>
    public const string NameTaken = "TAKEN";
    public const string ResetComplete = "complete";
    /// <summary>
    /// ForgotPassword passes this for Reason.BadRequest alone; ForgotPasswordHaveToken passes the
    /// reason code instead.
    /// </summary>
    public const string ResetFailed = "fail";

    /// <summary>The reset failed for a reason that the player has been told of and that is not the address.</summary>
    public const string ResetUnavailable = "unavailable";

    private static UserData User => Players.localPlayer.user;

    /// <summary>
    /// The reward flag, login type and address are all set before onSuccess, so a screen refreshed
    /// from that callback already sees the attached account.
    /// </summary>
    public static void AnonToEmail(string email, string password, Action? onSuccess, Action<string>? onFail) =>
        Attach(nameof(AnonToEmail), Overlay.Loading, (ok, fail) => Client.AttachEmail(email, password, ok, fail), onFail, () =>
        {
            IngameRegistration.giveReward = true;
            SetEmail(LoginType.Email, email);
            SendEvent.RegisterEmail();
            onSuccess?.Invoke();
        });

    /// <summary>
    /// Game Center sends an empty proof, where Google Play sends its token.
    /// </summary>
    public static void AnonToGameCenter(bool showLoading, string gamecenterId, Action? onSuccess, Action<string>? onFail) =>
        AttachPlatform(Platform.GameCenter, gamecenterId, "", showLoading, onFail, () =>
        {
            User.identities.gameCenter = gamecenterId;
            onSuccess?.Invoke();
        });

    public static void AnonToGooglePlay(bool showLoading, string userId, string token, Action? onSuccess, Action<string>? onFail) =>
        AttachPlatform(Platform.GooglePlay, userId, token, showLoading, onFail, () =>
        {
            User.identities.googlePlay = userId;
            onSuccess?.Invoke();
        });

    /// <summary>A developer's tool: the account goes on as an anonymous one.</summary>
    public static void DetachEmail() =>
        bc?.DetachIdentity(IdentityKind.Email, DeviceIdentity.Email, _ => SetEmail(LoginType.Anonymous, ""), Logged(nameof(DetachEmail)));

    /// <inheritdoc cref="DetachEmail"/>
    public static void DetachGameCenter() => bc?.DetachIdentity(
        IdentityKind.GameCenter,
        Prefs.GetString(Tools.PREFS.GAME_CENTER_ID),
        _ =>
        {
            Variables.loginType = LoginType.Anonymous;
            DeviceIdentity.Store(Tools.PREFS.GAME_CENTER_ID, "");
        },
        Logged(nameof(DetachGameCenter)));

    /// <summary>Takes the display name unless another player has it, in which case the failure is <see cref="NameTaken"/>.</summary>
    public static void ValidateAndSelectUsername(string username, Action? onSuccess, Action<string>? onFail) => bc?.FindPlayerByName(
        username,
        json =>
        {
            // The count falls back to 1 when the reply lacks it, so an unreadable answer never
            // leads to a claim. A count of 0 goes on to SelectUsername, 2 fails with NameTaken,
            // and a missing count fails with "NORESULT".
            var found = GetPureResponse(json, includeResponse: true);
            if (found.Int("matchedCount", 1) < 1)
            {
                SelectUsername(username, onSuccess, onFail);
            }
            else
            {
                onFail?.Invoke(found.Has("matchedCount") ? NameTaken : "NORESULT");
            }
        },
        Failed(Operations.FindPlayerByName, onFail));

    public static void ForgotPassword(string email, Action<string>? onComplete) => Client.RequestPasswordReset(
        email,
        _ =>
        {
            UIPopup.ShowKey("UI_PASSWORDRESETSUCCESS");
            onComplete?.Invoke(ResetComplete);
        },
        (status, reason, error) =>
        {
            // The popup tells the player why before onComplete runs, so the caller needs to show
            // no text of its own.
            UIPopup.ShowKey(SignInTexts.ForFailure(reason, reason == Reason.NoMailServer ? "LOGIN_MSG_NOMAIL" : "UI_PASSWORDRESETFAIL"));
            // No onFail is handed over here, because onComplete below reports the failure in its
            // own terms.
            Wrapper.OnError(Operations.RequestPasswordReset, error, reason, status);
            onComplete?.Invoke(reason == Reason.BadRequest ? ResetFailed : ResetUnavailable);
        });

    /// <summary><paramref name="onComplete"/> gets <see cref="ResetComplete"/>, or the reason code as text.</summary>
    public static void ForgotPasswordHaveToken(string newPassword, string token, Action<string>? onComplete) =>
        Client.CompletePasswordReset(
            token, newPassword, _ => onComplete?.Invoke(ResetComplete), Failed(Operations.CompletePasswordReset, onComplete));

    /// <summary>
    /// Claims the name and writes it to the record only once the service has accepted it. The
    /// caller's onSuccess runs before the caches, the other data and the headquarters' label are
    /// refreshed, so it must not count on those.
    /// </summary>
    private static void SelectUsername(string username, Action? onSuccess, Action<string>? onFail) => Client.SetPlayerName(
        username,
        _ =>
        {
            User.displayName = username;
            onSuccess?.Invoke();
            Cache.UpdateAll();
            UpdateAllData();

            UI.UIHQ.UpdateOstrelName();
        },

        // Someone else may take the name between the search and this request.
        (status, reason, error) =>
            Wrapper.OnError(
                Operations.SetPlayerName, error, reason, status, code => onFail?.Invoke(reason == Reason.NameTaken ? NameTaken : code)));

    /// <summary>
    /// Keeps the login type, both copies of the address in the record and the device's remembered
    /// address in step. DetachEmail passes an empty address to clear them.
    /// </summary>
    private static void SetEmail(LoginType kind, string email)
    {
        Variables.loginType = kind;
        User.emailAddress = User.identities.email = email;
        DeviceIdentity.RememberEmail(email);
    }

    private static void AttachPlatform(
        Platform platform, string id, string proof, bool showLoading, Action<string>? onFail, Action onAttached) =>
        Attach(
            $"AnonTo{platform.Login}",
            LoadingIf(showLoading),
            (ok, fail) => Client.AttachPlatform(platform.Kind, id, proof, ok, fail),
            onFail,
            () =>
            {
                Variables.loginType = platform.Login;
                // Remember reports the platform's first use when its preference is not yet
                // present, then stores the id.
                platform.Remember(id);
                onAttached();
            });

    // A failed attachment is its caller's business alone: it never opens the no-internet panel.
    private static void Attach(
        string operation, Overlay overlay, Action<SuccessCallback, FailureCallback> request, Action<string>? onFail, Action onAttached)
    {
        // Without a client no reply would come to take the overlay down, so this returns before
        // showing it. Neither callback runs in that case.
        if (bc is null)
        {
            return;
        }

        SetOverlay(overlay, shown: true);
        request(
            _ =>
            {
                // The overlay goes down before the caller's code runs, so that code can put up a
                // screen or overlay of its own.
                SetOverlay(overlay, shown: false);
                onAttached();
            },
            (status, reason, error) =>
            {
                SetOverlay(overlay, shown: false);
                // The caller gets the reason code as text; status and error go only to the log.
                onFail?.Invoke(Wrapper.GetString(reason));
                Logged(operation)(status, reason, error);
            });
    }
}
