/*
 * Lays out the report window and, while building it, fills the sketch, pen, switch and note fields
 * that saving, clearing and drawing rely on.
 */
using Velmoria.UI;

namespace Velmoria.Debugging;

public sealed partial class IssueReportKit
{
    private const float PictureWidth = 1200;

    protected override Node Build() => Kit.Veil(
        Kit.Window("ISSUE_TITLE", Close, Kit.Row(Picture(), Tools().Grow()).Spaced(28)).Named("Issue Report"));

    /// <summary>
    /// The frame is 20 larger each way to make room for insets of 10, which leaves the sketch 1200
    /// by 675, a 16:9 picture. The pen starts disabled, until the switch turns it on.
    /// </summary>
    private Node Picture() =>
        Kit.Frame("kit/inset").Sized(PictureWidth + 20, (PictureWidth * 9 / 16) + 20).Holding(
            new Node("Sketch").Fill(new Insets(10, 10)).Unmirrored().With(sketch = new Sketch(), Pen = new SketchPen { Enabled = false }));

    private Node Tools() => Kit.Column(
            Kit.Checkbox("ISSUE_DRAW", SetDrawing).Ref(out penSwitch),
            Kit.Button("ISSUE_CLEAR", () => sketch.ClearStrokes(), ButtonLook.Wood),
            Kit.Text("ISSUE_NOTE", TextStyle.Caption).OneLine(),
            Kit.Field("ISSUE_NOTE_HINT").Ref(out note),
            Kit.Spacer(),
            Kit.Button("ISSUE_SAVE", Save, ButtonLook.Green).Tall(88))
        .Spaced(12);
}
