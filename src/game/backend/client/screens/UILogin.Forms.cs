/*
 * Runs the e-mail forms, whose controls the layout half of the class fills in. Signing in,
 * registering and setting a new password check the input first, then block the screen with SetBusy
 * and send the request through Wrapper. A successful sign-in or registration goes on to
 * OnloginSuccess, which loads the game. Failures mostly end in ShowError, which also lifts the
 * block.
 */
using Velmoria.Audio;
using Velmoria.Backend;
using Velmoria.Backend.BC;

namespace Velmoria.UI;

// The e-mail forms: signing in, registering, and the two steps of a password reset.
public sealed partial class UILogin
{
    /// <summary>
    /// The holders exist before Build runs, because the page methods write the controls into their
    /// fields through Ref.
    /// </summary>
    private readonly LoginForm login = new();
    private readonly NewAccountFields register = new();
    private readonly ResetPassword reset = new();

    public void ShowLogin() => ShowOnly(login.canvas);

    public void OnLoginFail(string error) => ShowError(SignInTexts.ForFailure(error, "LOGIN_MSG_INVALID"));

    private void ShowRegister() => ShowOnly(registerCanvas);

    private void ShowReset() => ShowOnly(reset.emailCanvas);

    private void ShowToken() => ShowOnly(reset.tokenCanvas);

    /// <summary>
    /// Needs the controls, so Build must have run. With nothing stored the default of 1 ticks the
    /// box; unticked, the address stays out of the field.
    /// </summary>
    private void FillRememberedSignIn()
    {
        login.rememberMe.IsOn = Prefs.GetInt(Tools.PREFS.REMEMBER_ME, 1) == 1;
        if (login.rememberMe.IsOn)
        {
            login.username.Text = DeviceIdentity.Email;
        }
    }

    /// <summary>
    /// Checks only that the password is not too long; a short or wrong one is left for the server
    /// to turn down.
    /// </summary>
    private void Login()
    {
        if (SignInTexts.ForPassword(login.password.Text) is { } problem)
        {
            ShowError(problem);
            return;
        }

        SetBusy(true);
        SFX.PlaySFX("Play");
        Wrapper.Login(login.username.Text, login.password.Text, OnloginSuccess, OnLoginFail);
    }

    private void Register()
    {
        if (register.Problem is { } problem)
        {
            ShowError(problem);
            return;
        }

        SetBusy(true);
        Wrapper.Register(
            register.Email.ToLowerInvariant(),
            register.Password,
            OnloginSuccess,
            error => ShowError(SignInTexts.ForFailure(error, "LOGIN_MSG_TAKENEMAIL")));
    }

    private void DoReset()
    {
        SetBusy(true);
        Wrapper.ForgotPassword(reset.email.Text.ToLowerInvariant(), OnPasswordResetComplete);
    }

    /// <summary>
    /// Receives success and failure alike, told apart by the outcome text.
    /// </summary>
    private void OnPasswordResetComplete(string outcome)
    {
        SetBusy(false);
        if (outcome == BCWrapper.ResetComplete)
        {
            // The page changes only once the request has succeeded, so a refused address can be
            // corrected where it was typed.
            ShowToken();
            ShowMessage("LOGIN_MSG_CHECKEMAIL");
        }
        else if (outcome == BCWrapper.ResetFailed)
        {
            ShowError("LOGIN_MSG_WRONGEMAIL");
        }
    }

    /// <summary>
    /// Only the new password is checked here: 7 characters are turned down as too short, while a
    /// wrong token shows up in the reply.
    /// </summary>
    private void DoToken()
    {
        if (SignInTexts.ForNewPassword(reset.newPassword.Text, reset.confirmPassword.Text) is { } problem)
        {
            ShowError(problem);
            return;
        }

        SetBusy(true);
        Wrapper.ForgotPasswordHaveToken(reset.newPassword.Text, reset.token.Text, OnTokenCompelete);
    }

    private void OnTokenCompelete(string outcome)
    {
        if (outcome != BCWrapper.ResetComplete)
        {
            ShowError(SignInTexts.ForFailure(outcome, "LOGIN_MSG_WRONGTOKEN"));
            return;
        }

        // Has to come before ShowMessage, since lifting the block also hides the message line.
        SetBusy(false);
        // The reset has replaced whatever password was typed here before.
        login.password.Text = "";
        ShowLogin();
        ShowMessage("LOGIN_MSG_PASSWORDUPDATED");
    }

    private sealed class LoginForm
    {
        public Node canvas = null!;
        public TextField username = null!;
        public TextField password = null!;
        public Toggle rememberMe = null!;
    }

    private sealed class ResetPassword
    {
        public Node emailCanvas = null!;
        public Node tokenCanvas = null!;
        public TextField email = null!;
        public TextField token = null!;
        public TextField newPassword = null!;
        public TextField confirmPassword = null!;
    }
}
