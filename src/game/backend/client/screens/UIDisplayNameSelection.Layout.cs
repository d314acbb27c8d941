/*
 * Builds the one window that serves both the free first name and the paid change of it; OnShown
 * then picks the intro text and toggles what belongs only to a change.
 */
namespace Velmoria.UI;

public sealed partial class UIDisplayNameSelection
{
    /// <summary>
    /// The price and the close button, so the window offers no closing while a first name is due.
    /// </summary>
    private Node[] renameObjects = [];
    private Label intro = null!;
    private TextField username = null!;
    private Button button = null!;

    protected override Node Build()
    {
        Node price = new CostLabel(CostLabel.Gems, TextStyle.Outlined).Show(RenamePrice);
        var window = Kit.Window("DISPLAYSELECT_TITLE", Close,
            Kit.Column(
                Kit.Row(Kit.Icon("title/logo", 0).Sized(240, 180), Kit.Label().Grow().Ref(out intro)),
                Kit.NameField("DISPLAYSELECT_PLACEHOLDER").Ref(out username),
                Kit.Text("DISPLAYSELECT_RULES", TextStyle.Caption.Centered),
                Kit.Divider(),
                Kit.Button(SelectDisplayName, ButtonLook.Green, Kit.Text("DISPLAYSELECT_CONFIRM", TextStyle.Outlined).OneLine(), price)
                    .Named("DISPLAYSELECT_CONFIRM").OnKey(Key.Enter).Ref(out button)),
            width: 860);
        // Kit.Window makes the close button itself, so it can be looked up only now.
        renameObjects = [price, window.FindBelow("Close")!];
        return window;
    }
}
