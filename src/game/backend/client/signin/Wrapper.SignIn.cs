/*
 * Passes sign-in, registration, account-linking, username and password calls straight on to
 * BCWrapper, so that callers need to know only Wrapper. These methods check nothing, keep no state
 * and return nothing: arguments and callbacks, null ones included, go on as given, and an outcome
 * can reach the caller only through a callback.
 */
using Velmoria.Backend.BC;

namespace Velmoria.Backend;

public static partial class Wrapper
{
    public static void AnonymousLogin(Action? onSuccess, Action<string>? onFail) => BCWrapper.AnonymousLogin(onSuccess, onFail);

    public static void Login(string email, string password, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.Login(email, password, onSuccess, onFail);

    public static void EmailReconnect(Action? onSuccess, Action<string>? onFail) => BCWrapper.EmailReconnect(onSuccess, onFail);

    /// <summary>
    /// Takes no callback, so the caller is not told here when or whether the log-out has finished.
    /// </summary>
    public static void LogOut() => BCWrapper.LogOut();

    public static void Register(string email, string password, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.Register(email, password, onSuccess, onFail);

    public static void GameCenterLogin(string gamecenterId, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GameCenterLogin(gamecenterId, onSuccess, onFail);

    public static void GooglePlayLogin(string userId, string token, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.GooglePlayLogin(userId, token, onSuccess, onFail);

    /// <summary>
    /// Both callbacks default to null, so this can be called bare when nobody waits for the
    /// outcome.
    /// </summary>
    public static void Relog(Action? onSuccess = null, Action<string>? onFail = null) => BCWrapper.Relog(onSuccess, onFail);

    public static void AnonToEmail(string email, string password, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.AnonToEmail(email, password, onSuccess, onFail);

    public static void AnonToGameCenter(bool showLoading, string gamecenterId, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.AnonToGameCenter(showLoading, gamecenterId, onSuccess, onFail);

    public static void AnonToGooglePlay(bool showLoading, string userId, string token, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.AnonToGooglePlay(showLoading, userId, token, onSuccess, onFail);

    public static void ValidateAndSelectUsername(string username, Action? onSuccess, Action<string>? onFail) =>
        BCWrapper.ValidateAndSelectUsername(username, onSuccess, onFail);

    /// <summary>
    /// One callback takes the outcome as text; the signature does not part success from failure.
    /// </summary>
    public static void ForgotPassword(string email, Action<string>? onComplete) => BCWrapper.ForgotPassword(email, onComplete);

    /// <summary>
    /// The new password comes before the token. Both are strings, so swapped arguments would still
    /// compile.
    /// </summary>
    public static void ForgotPasswordHaveToken(string newPassword, string token, Action<string>? onComplete) =>
        BCWrapper.ForgotPasswordHaveToken(newPassword, token, onComplete);
}
