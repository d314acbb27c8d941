/*
 * Lays out the tester's screen, with the connection fields, threshold and run button beside two
 * logs. Building it fills the control fields, which OnShown then loads with the stored settings
 * and a run reads and writes, so Build has to come before either.
 */
using Velmoria.UI;

namespace Velmoria.Debugging;

public sealed partial class NetworkTester
{
    private TextField host = null!, appId = null!, secret = null!;
    private Label thresholdLabel = null!, output = null!, failureOutput = null!;
    private Button runButton = null!;
    private Label runLabel = null!;

    protected override Node Build() =>
        Kit.Window("NETTEST_TITLE", Close, Kit.Row(Controls().Wide(620), Logs().Grow()).Spaced(28));

    /// <summary>
    /// Being static, it cannot set the screen's fields, so it hands the new label back for Logs to
    /// store.
    /// </summary>
    private static Node LogView(string titleKey, string name, out Label text) =>
        Kit.Column(
                Kit.Text(titleKey, TextStyle.Heading).OneLine(),
                Kit.Scroll(Kit.Label("", TextStyle.Body.Sized(26)).Named(name).Ref(out text)).Grow())
            .Spaced(8).OnInset().Grow();

    /// <summary>
    /// The threshold label starts empty and gets its number from OnShown and SetThreshold. The last
    /// button both starts and stops a run; it is kept along with its label because updateDisplay
    /// changes the look of one and the text of the other.
    /// </summary>
    private Node Controls() => Kit.Column(
            Kit.Text("NETTEST_HOST", TextStyle.Caption).OneLine(),
            Kit.Field("NETTEST_HOST_HINT").Ref(out host),
            Kit.Text("NETTEST_APPID", TextStyle.Caption).OneLine(),
            Kit.Field("NETTEST_APPID_HINT").Ref(out appId),
            Kit.Text("NETTEST_SECRET", TextStyle.Caption).OneLine(),
            Kit.Field("NETTEST_SECRET_HINT", masked: true).Ref(out secret),
            Kit.Divider(),
            Kit.Text("NETTEST_THRESHOLD", TextStyle.Caption).OneLine(),
            Kit.Row(
                Kit.RoundButton("icons/ui/minus", DecreaseThreshold, ButtonLook.Wood).Named("DecreaseThreshold"),
                Kit.Label("", TextStyle.Heading.Centered).OneLine().Grow().Ref(out thresholdLabel),
                Kit.RoundButton("icons/ui/plus", IncreaseThreshold, ButtonLook.Wood).Named("IncreaseThreshold")),
            Kit.Spacer(),
            Kit.Button("NETTEST_RUN", RunTests, ButtonLook.Green).Tall(88).Ref(out runButton).Ref(out runLabel))
        .Spaced(8);

    /// <summary>
    /// outPutLog picks between these two labels by its failure flag and puts new lines on top.
    /// </summary>
    private Node Logs() => Kit.Column(
        LogView("NETTEST_OUTPUT", "Output", out output),
        LogView("NETTEST_FAILURES", "FailureOutput", out failureOutput)).Spaced(16);
}
