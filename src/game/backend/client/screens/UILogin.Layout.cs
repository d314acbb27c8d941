/*
 * Builds the login scene's screen and hands its controls to the fields that the rest of the class
 * works with. The welcome page and the four e-mail forms lie together under one node, of which
 * ShowOnly leaves one child active. Language, volume, version and privacy controls stay outside
 * that node, so they remain whichever page is up. The message line and the input blocker start
 * hidden and are switched by ShowMessage and SetBusy.
 */
using Velmoria.Data;
using Velmoria.Localization;

namespace Velmoria.UI;

public sealed partial class UILogin
{
    private const float FormWidth = 840;

    /// <summary>
    /// ShowOnly walks the direct children of this node, so a new page must be added right under it
    /// to take part in the switching.
    /// </summary>
    private Node pages = null!;
    private Node platformLoginGO = null!;
    private Node registerCanvas = null!;
    private Node busy = null!;
    private Node messageLine = null!;
    private Label message = null!;
    private Label volumePrecentage = null!;
    private Slider titleMusic = null!;

    /// <summary>
    /// The welcome page is the only one not made by Form and so not hidden at the start. It gets
    /// its login in the initializer because its own Build already refers to login.ShowLogin.
    /// </summary>
    protected override Node Build() =>
        Kit.Canvas("Login", 0,
            Kit.Backdrop(TitleScene.BackdropSprite),
            new Node("Pages",
                PlatformLogin.Assemble(new PlatformLogin { login = this }).Ref(out platformLoginGO),
                LoginPage().Ref(out login.canvas),
                RegisterPage().Ref(out registerCanvas),
                ResetPage().Ref(out reset.emailCanvas),
                TokenPage().Ref(out reset.tokenCanvas)).Fill().Ref(out pages),
            Languages().Wide(250).At(Anchor.TopRight, -28, -28),
            Kit.PlaceButton().Hug(Fit.Width).At(Anchor.TopLeft, 28, -24),
            Volume().At(Anchor.BottomLeft, 28, 28),
            Kit.Row(
                Kit.Label(Tools.DISPLAY_VERSION, TextStyle.Outlined.Sized(26)).Named("Version"),
                Kit.Button("LOGIN_PRIVACY", OpenPrivacyPolicy, ButtonLook.Wood))
                .Hug().At(Anchor.BottomRight, -28, 24),
            Kit.Row(Kit.Label("", TextStyle.OnDark.In(Theme.Grass)).OneLine().Ref(out message))
                .OnPill().Named("Message").Tall(64).Hug(Fit.Width).At(Anchor.Bottom, 0, 116).Hidden().Ref(out messageLine),
            new Node("Busy").Fill().With(new InputBlocker()).Hidden().Ref(out busy));

    /// <summary>
    /// SelectLangauge casts the chosen index straight to a language, and the current language is
    /// cast to an index here. Both rely on the enum's values running from 0 without gaps, in the
    /// order of the options.
    /// </summary>
    private static Node Languages() =>
        Kit.Dropdown(
            [.. Enum.GetValues<General.Language>().Select(each => LocalizationManager.GetText($"LANGUAGE_{each.ToKey()}"))],
            SelectLangauge)
            .Named("Language").Do<Dropdown>(list => list.SetQuietly((int)Variables.language));

    /// <summary>
    /// Starts hidden, to be shown by ShowOnly. The title key is also the node's name, which the two
    /// reset pages share, so tell pages apart by their fields and not by name.
    /// </summary>
    private static Node Form(string titleKey, Action onClose, params IEnumerable<Node?> rows) =>
        Kit.Panel(titleKey, onClose, rows).Named(titleKey).Wide(FormWidth).Hug(Fit.Height).At(0, 30).Hidden();

    private static Node Actions(string otherKey, Action other, string mainKey, Action main) =>
        Kit.Row(Kit.Button(otherKey, other).Grow(), Kit.Button(mainKey, main, ButtonLook.Green).OnKey(Key.Enter).Grow());

    /// <summary>
    /// The percentage stays empty until OnStarted calls ApplyTitleMusic, which rounds up: a slider
    /// at 0.333 reads 34%.
    /// </summary>
    private Node Volume() =>
        Kit.Row(
                Kit.Icon("icons/ui/music", 48),
                Kit.Slider(UpdateTitleMusic).Named("Title Music").Wide(240).Ref(out titleMusic),
                Kit.Label("", TextStyle.OnDark.Centered).OneLine().Wide(92).Ref(out volumePrecentage))
            .OnPill().Spaced(4).Tall(76).Hug(Fit.Width);

    /// <summary>
    /// The checkbox has no callback, because OnloginSuccess reads and stores its state once the
    /// sign-in has succeeded.
    /// </summary>
    private Node LoginPage() =>
        Form("LOGIN_TITLE", GoBackToPlatformLogin,
            Kit.Field("LOGIN_EMAIL").Ref(out login.username),
            Kit.Field("LOGIN_PASSWORD", masked: true).Ref(out login.password),
            Kit.Row(
                Kit.Checkbox("LOGIN_REMEMBERME", null).Ref(out login.rememberMe),
                Kit.Spacer(),
                Kit.Row(Kit.Text("LOGIN_FORGOT", TextStyle.Caption.In(Theme.Cool)).OneLine())
                    .Named("LOGIN_FORGOT").Tall(56).Tappable(ShowReset)),
            Kit.Divider(),
            Actions("LOGIN_NEWACCOUNT", ShowRegister, "LOGIN_SUBMIT", Login));

    private Node RegisterPage() =>
        Form("LOGIN_REGISTER_TITLE", ShowLogin, register, Kit.Divider(), Actions("LOGIN_BACK", ShowLogin, "LOGIN_REGISTER", Register));

    /// <summary>
    /// A player who already has a token can go on to the next page without sending another request.
    /// </summary>
    private Node ResetPage() =>
        Form("LOGIN_RESET_TITLE", ShowLogin,
            Kit.Text("LOGIN_RESET_INTRO", TextStyle.Body.Centered),
            Kit.Field("LOGIN_EMAIL").Ref(out reset.email),
            Kit.Divider(),
            Actions("LOGIN_RESET_HAVETOKEN", ShowToken, "LOGIN_RESET_SEND", DoReset));

    /// <summary>
    /// Closing leads to the sign-in form, but Back goes one step back, to where a token is
    /// requested.
    /// </summary>
    private Node TokenPage() =>
        Form("LOGIN_RESET_TITLE", ShowLogin,
            Kit.Field("LOGIN_RESET_TOKEN").Ref(out reset.token),
            Kit.Field("LOGIN_PASSWORD_NEW", masked: true).Ref(out reset.newPassword),
            Kit.Field("LOGIN_PASSWORD_AGAIN", masked: true).Ref(out reset.confirmPassword),
            Kit.Divider(),
            Actions("LOGIN_BACK", ShowReset, "LOGIN_RESET_SUBMIT", DoToken));
}
