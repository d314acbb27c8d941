/*
 * Lays out the settings window: the tabbed sound and notification pages, beside them the language,
 * place and account buttons, and a language chooser that starts hidden. Building fills the fields
 * that the rest of the class works on: ShowPage switches the tabs and pages, ShowAccountButtons
 * sets the account note and buttons, and SelectLanguage closes the chooser.
 */
using Velmoria.Data;
using Velmoria.Misc;
using Velmoria.UI;

namespace Velmoria.Settings;

public sealed partial class UISettings
{
    private readonly UIAudioSettings audioCanvas = new();
    private readonly UINotificationSettings notificationsCanvas = new();

    private Tabs tabs = null!;
    private Node languageCanvas = null!;
    private Node registerButton = null!;
    private Node emailRegister = null!;
    private Label accountNote = null!;

    protected override Node Build() =>
        Kit.Window("SETTINGS_TITLE", Close, Kit.Row(Pages().Grow(), Account().Wide(480)).Spaced(36), 1460, 760)
            .Holding(LanguageChooser().Hidden().Ref(out languageCanvas)).With(new UIDisablesMobileCamera());

    private static string KeyOf(General.Language language) => $"LANGUAGE_{language.ToKey()}";

    /// <summary>
    /// The order of the tabs must match the numbers in ShowPage, where 0 is sound and 1 is
    /// notifications.
    /// </summary>
    private Node Pages() =>
        Kit.Column(
            tabs = new Tabs(ShowPage, "SETTINGS_AUDIO", "SETTINGS_NOTIFICATIONS"),
            Kit.Column(audioCanvas.Root.Grow(), notificationsCanvas.Root.Grow()).OnInset().Grow());

    /// <summary>
    /// The note starts empty and both registration buttons are built. ShowAccountButtons fills the
    /// note at each showing and leaves at most one button visible: registering for a guest, linking
    /// for a registered account without an address.
    /// </summary>
    private Node Account() =>
        Kit.Column(
            Kit.Row(
                Kit.Text("SETTINGS_LANGUAGE", TextStyle.Heading).OneLine().Grow(),
                Device.IsDeveloper ? Kit.RoundButton("icons/ui/info", BugReporterTooltip, ButtonLook.Wood, 60).Named("Bug Hint") : null),
            Kit.Button(
                () => languageCanvas.Active = true, ButtonLook.Cool,
                Kit.Icon("shell/language", 52), Kit.Text(KeyOf(Variables.language), TextStyle.Outlined).OneLine()).Named("Language"),
            Kit.PlaceButton(ButtonLook.Cool),
            Kit.Divider(),
            Kit.Text("SETTINGS_ACCOUNT", TextStyle.Heading),
            Kit.Label("", TextStyle.Body.Sized(27)).Do<Label>(note => note.Level = TextLevel.Top).Grow().Ref(out accountNote),
            Kit.Button("SETTINGS_REGISTER", () => IngameRegistration.instance?.Node.Active = true, ButtonLook.Green).Ref(out registerButton),
            Kit.Button("SETTINGS_LINKEMAIL", () => IngameRegistration.instance?.ToggleOnlyEmailRegistration(), ButtonLook.Green)
                .Ref(out emailRegister),
            Kit.Button("LOGIN_LOGOUT", ShowLogoutConfirm)).Spaced(12);

    /// <summary>One button for each language; the one in use is green and ticked. A choice takes effect at the next start.</summary>
    private Node LanguageChooser() =>
        Kit.Window("SETTINGS_LANGUAGE", () => languageCanvas.Active = false,
            Kit.Column(Enum.GetValues<General.Language>().Select(language => LanguageButton(language, inUse: language == Variables.language))),
            width: 760);

    /// <summary>
    /// The look is fixed when the button is built. It stays right for the whole run, because
    /// SelectLanguage puts Variables.language back to the running language after its notice.
    /// </summary>
    private Node LanguageButton(General.Language language, bool inUse) =>
        Kit.Button(
                () => SelectLanguage((int)language), inUse ? ButtonLook.Green : ButtonLook.Cool,
                inUse ? Kit.Icon("icons/ui/check", 48).Named("In Use") : null, Kit.Text(KeyOf(language), TextStyle.Outlined).OneLine())
            .Named(KeyOf(language));
}
