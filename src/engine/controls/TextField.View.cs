/*
 * Shows the field's text, caret and selection through a label that slides inside its clipped
 * parent. Show rewrites the label and restarts the blink; after frames, a focused field places its
 * marks from the label's shaped text and slides the label along. IndexUnder goes the other way,
 * from a touch to a text index.
 */
namespace Velmoria.Engine;

public partial class TextField
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 3;

    private readonly Node caretMark = new Node("Caret").Hidden();
    private readonly Node selectionMark = new Node("Selection").With(new Plate(new Color(0.3f, 0.6f, 1, 0.35f))).Hidden();
    private readonly Label label;
    private readonly Node? placeholder;
    private float scrolled;
    private double stillSince;

    /// <param name="label">Shows the text. Its parent is the area that the text scrolls in.</param>
    /// <param name="placeholder">Shown while the field is empty.</param>
    public TextField(Label label, Node? placeholder = null)
    {
        (this.label, this.placeholder) = (label, placeholder);
        (label.Wraps, label.MinScale, label.Align, label.KeepsSignedNumbersWhole) = (false, 1, TextAlign.Left, false);
        label.Node.At(Anchor.Left).Unmirrored().Hug().Holding(selectionMark, caretMark.With(new Plate(label.Color)));
        Area.ClipsChildren = true;
    }

    /// <summary>Where an input method should put its own window, in screen pixels.</summary>
    public Rect ScreenRect => Node.Rect.Transform(Node.LocalToScreen);

    /// <summary>
    /// The constructor already uses this, so the label must have a parent before the field is
    /// built.
    /// </summary>
    private Node Area => label.Node.Parent!;

    private bool ReadsFromRight => !Masked && Fonts.IsArabic(text.FirstOrDefault(char.IsLetter));

    protected override void OnAfterFrames()
    {
        caretMark.Active = HasFocus;
        // Even spans show the caret, odd ones hide it: 0.6 s after the last Show, 0.6 / 0.53
        // truncates to 1, so it is hidden.
        caretMark.Opacity = (int)((Time.Exact - stillSince) / BlinkSeconds) % 2 == 0 ? 1 : 0;
        selectionMark.Active = HasFocus && SelectionLength > 0;
        if (HasFocus)
        {
            PlaceMarks();
        }
    }

    private void Show()
    {
        var shown = text.Insert(Math.Min(caret, text.Length), composing);
        // One dot per character keeps caret and anchor indices valid in the masked text.
        label.Text = Masked ? new string('•', shown.Length) : shown;
        placeholder?.Active = shown.Length == 0;
        stillSince = Time.Exact;
    }

    private void PlaceMarks()
    {
        var shaped = label.Natural;
        var (atCaret, atAnchor) = (shaped.CaretX(caret + composing.Length), shaped.CaretX(anchor));
        caretMark.At(Anchor.Left, atCaret - CaretWidth / 2).Sized(CaretWidth, label.FontSize * 1.2f);
        selectionMark.At(Anchor.Left, Math.Min(atCaret, atAnchor)).Sized(Math.Abs(atCaret - atAnchor), label.FontSize * 1.2f);

        // Long text slides just far enough to keep the caret in view.
        var room = Area.ActualSize.X - 2 * CaretWidth;
        var fromStart = Area.IsRightToLeft ? shaped.Size.X - atCaret : atCaret;
        // With room 100, text 250 wide and the caret at 180, a scroll of 0 becomes 80; moving the
        // caret back to 50 makes it 50. It stays within 0 to 150.
        scrolled = Math.Clamp(Math.Min(Math.Max(scrolled, fromStart - room), fromStart), 0, Math.Max(shaped.Size.X - room, 0));
        label.Node.At(CaretWidth - scrolled, 0);
    }

    private int IndexUnder(Touch touch) => label.Natural.IndexAt(label.Node.FromScreen(touch.Position).X - label.Node.Rect.Min.X);
}
