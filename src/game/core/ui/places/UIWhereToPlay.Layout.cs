/*
 * Builds the window with two cards, this computer or a server, and an address field under the
 * second. A tap on a card calls Choose, which marks it and shows or hides the address row; nothing
 * changes place until Apply runs, from the green button or from submitting the address. Build
 * fills the node fields through Ref, so Choose and OnShown need it to have run first.
 */
namespace Velmoria.UI;

public sealed partial class UIWhereToPlay
{
    private Node thisComputer = null!;
    private Node aServer = null!;
    private Node addressRow = null!;
    private Node problem = null!;
    private TextField address = null!;

    protected override Node Build() =>
        Kit.Window("ONLINE_WHERE_TITLE", Close,
            Kit.Column(
                Kit.Column(Choice("ONLINE_THISCOMPUTER", "ONLINE_THISCOMPUTER_DESC", () => Choose(false))).OnCard().Ref(out thisComputer),
                Kit.Column(
                    Choice("ONLINE_SERVER", "ONLINE_SERVER_DESC", () => Choose(true)),
                    Kit.Column(
                        Kit.Field("ONLINE_SERVER_ADDRESS").Do<TextField>(field => field.Submitted += _ => Apply()).Ref(out address),
                        Kit.Text("ONLINE_SERVER_WRONG", TextStyle.Body.In(Theme.BadInk)).Ref(out problem)).Spaced(8).Ref(out addressRow))
                    .OnCard().Spaced(10).Ref(out aServer),
                Kit.Text("ONLINE_KEEPSAPART", TextStyle.Caption),
                Kit.Divider(),
                // The act first and the way out after it, as in every question the game asks, this window's own among them.
                Kit.Row(
                    Kit.Button("ONLINE_PLAYHERE", Apply, ButtonLook.Green).Named("Play Here").Grow(),
                    Kit.Button("UI_CANCEL", Close, ButtonLook.Wood).Grow())).Spaced(16),
            width: 1040);

    /// <summary>
    /// Only the two texts are tappable, not the card around them, so a tap in the address row does
    /// not call Choose.
    /// </summary>
    private static Node Choice(string titleKey, string textKey, Action choose) =>
        Kit.Column(Kit.Text(titleKey, TextStyle.Strong), Kit.Text(textKey, TextStyle.Body.Sized(27))).Named(titleKey).Spaced(4).Tappable(choose);
}
