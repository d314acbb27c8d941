using Velmoria.Online;

namespace Velmoria.Backend;

/// <summary>Chooses the text key with which the account screens turn down a form or report a failure.</summary>
internal static class SignInTexts
{
    private const int MinPasswordLength = 8;

    public static string ForFailure(string reasonCode, string otherwise) => ForFailure(Wrapper.GetInt(reasonCode), otherwise);

    public static string ForFailure(int reason, string otherwise) => reason switch
    {
        Reason.TooManyAttempts => "LOGIN_TOOMANYATTEMPTS",
        Reason.NoConnection => "COMMON_NOINTERNET",
        Reason.PasswordTooLong => "SAFETY_PASSWORDLONG",
        Reason.TooManyAccounts => "SAFETY_TOOMANYACCOUNTS",
        Reason.TooFast => "SAFETY_TOOFAST",
        Reason.DiskFull => "SAFETY_DISKFULL",
        _ => otherwise,
    };

    /// <summary>Null when the service would take the password for a sign-in.</summary>
    public static string? ForPassword(string password) => password.Length > Request.MaxPasswordLength ? "SAFETY_PASSWORDLONG" : null;

    /// <summary>Null when there is nothing wrong.</summary>
    public static string? ForNewAccount(string email, string emailAgain, string password, string passwordAgain) =>
        password.Length < MinPasswordLength ? "LOGIN_MSG_PASSWORDSHORT"
        : !email.Contains('@') ? "LOGIN_MSG_EMAILWRONG"
        : email != emailAgain ? "LOGIN_MSG_EMAILMATCH"
        : ForNewPassword(password, passwordAgain);

    /// <inheritdoc cref="ForNewAccount"/>
    public static string? ForNewPassword(string password, string passwordAgain) =>
        password.Length < MinPasswordLength ? "LOGIN_MSG_PASSWORDSHORT"
        : ForPassword(password) is { } tooLong ? tooLong
        : password != passwordAgain ? "LOGIN_MSG_PASSWORDMATCH"
        : null;
}
