/*
 * Builds the registration window: an intro, the reward row, and two panels that share one place,
 * the sign-in options and the email form. Build stores both panels in fields and leaves the form
 * hidden; ShowEmailForm then swaps them. The reward labels use the same constants that the payout
 * adds.
 */
namespace Velmoria.UI;

public sealed partial class IngameRegistration
{
    private readonly NewAccountFields fields = new();
    private Node emailRegistrationCanvas = null!;
    private Node registrationOptions = null!;

    protected override Node Build() =>
        Kit.Window("LOGIN_KEEP_TITLE", Close,
            Kit.Column(
                Kit.Text("LOGIN_KEEP_INTRO", TextStyle.Body.Centered),
                Kit.Row(
                    Kit.Text("LOGIN_KEEP_REWARD", TextStyle.Caption).OneLine(),
                    new CostLabel().Show(RewardGold),
                    new CostLabel(CostLabel.Gems).Show(RewardGems)).OnInset().Spaced(28),
                Options().Ref(out registrationOptions),
                EmailForm().Hidden().Ref(out emailRegistrationCanvas)),
            width: 880);

    /// <summary>
    /// A platform's button exists only where Device offers that sign-in, so AttachThrough is not
    /// reached from here with a null platform.
    /// </summary>
    private Node Options() =>
        Kit.Column(
            Kit.Button("LOGIN_KEEP_EMAIL", () => ShowEmailForm(true), ButtonLook.Green),
            Device.GooglePlay is null ? null : Kit.Button("LOGIN_GOOGLEPLAY", GooglePlayLogin, ButtonLook.Cool),
            Device.GameCenter is null ? null : Kit.Button("LOGIN_GAMECENTER", GameCenterLogin, ButtonLook.Cool),
            Kit.Button("LOGIN_KEEP_STOP", StopRemindingMe, ButtonLook.Wood));

    private Node EmailForm() =>
        Kit.Column(
            fields,
            Kit.Divider(),
            Kit.Row(
                Kit.Button("LOGIN_BACK", CloseEmailRegistration).Grow(),
                Kit.Button("LOGIN_REGISTER", EmailLogin, ButtonLook.Green).OnKey(Key.Enter).Grow()));
}
