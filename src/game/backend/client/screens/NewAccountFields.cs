using Velmoria.Backend;

namespace Velmoria.UI;

/// <summary>An address and a password, each typed twice.</summary>
internal sealed class NewAccountFields : Widget
{
    private TextField email = null!;
    private TextField confirmEmail = null!;
    private TextField password = null!;
    private TextField confirmPassword = null!;

    public string Email => email.Text;

    public string Password => password.Text;

    /// <summary>The key of the first thing wrong with them, if any.</summary>
    public string? Problem => SignInTexts.ForNewAccount(Email, confirmEmail.Text, Password, confirmPassword.Text);

    protected override void OnShown() => Input.Focus(email);

    protected override Node Build() =>
        Kit.Column(
            Kit.Field("LOGIN_EMAIL").Ref(out email),
            Kit.Field("LOGIN_EMAIL_AGAIN").Ref(out confirmEmail),
            Kit.Field("LOGIN_PASSWORD_NEW", masked: true).Ref(out password),
            Kit.Field("LOGIN_PASSWORD_AGAIN", masked: true).Ref(out confirmPassword));
}
