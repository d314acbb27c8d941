using SkiaSharp;

namespace Velmoria.Engine;

/// <summary>Shows a text, which it is given in logical order and never reads as markup. It shrinks to fit before it clips.</summary>
public class Label(string text = "") : Graphic, IMeasurable
{
    private const float ShrinkStep = 0.94f;
    private const float Slack = 0.6f;
    private const string Ellipsis = "\u2026";

    /// <summary>How far a letter may reach past its line's box, in shares of the text's size.</summary>
    private const float Overhang = 0.25f;

    /// <summary>
    /// The largest size in window pixels that Skia keeps a glyph's picture for; letters drawn larger are filled as outlines, each time,
    /// and their smoothed edges come out a little otherwise wherever a clip cuts them.
    /// </summary>
    private const float LargestKeptGlyph = 256;

    // Lines are taller than their letters, so a little less room than they ask for cuts nothing off.
    private const float SpareLeading = 0.16f;

    private ShapedText? natural;

    /// <summary>The shape at full size of the text before, kept so that the next one is shaped in its place.</summary>
    private ShapedText? spent;
    private (ShapedText Text, float Width)? wrapped;
    private (ShapedText Text, Vector2 Room)? fitted;
    private bool shapedRightToLeft;

    public string Text { get; set => Reword(ref field, value); } = text;

    /// <summary>The key the text was looked up by, if any, so that tools can find the label in any language.</summary>
    public string? Key { get; set; }

    public float FontSize { get; set => Reword(ref field, value); } = 30;

    /// <summary>The least share of <see cref="FontSize"/> that the text may shrink to.</summary>
    public float MinScale { get; set => Reword(ref field, value); } = 0.6f;

    public bool Bold { get; set => Reword(ref field, value); }

    public bool Wraps { get; set => Reword(ref field, value); } = true;

    /// <summary>A line too long for its room is cut short with an ellipsis, at its own size, rather than shrunk.</summary>
    public bool CutsShort { get; set => Reword(ref field, value); }

    public TextAlign Align { get; set => Reword(ref field, value); } = TextAlign.Center;

    public TextLevel Level { get; set => Restyle(ref field, value); } = TextLevel.Middle;

    /// <summary>Reads from the right even outside a right-to-left subtree. Text without Arabic letters always reads from the left.</summary>
    public bool RightToLeft { get; set => Reword(ref field, value); }

    /// <summary>
    /// Read from the right, a signed number keeps its sign before its digits. A text being edited keeps every character where it was
    /// typed, so that the caret's places hold.
    /// </summary>
    public bool KeepsSignedNumbersWhole { get; set => Reword(ref field, value); } = true;

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;

    public float OutlineWidth { get; set => Restyle(ref field, value); }

    /// <summary>Even at its smallest the text does not fit.</summary>
    public bool IsClipped => Text.Length > 0 && !Fits(Fit(Node.ActualSize), Node.ActualSize);

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float DrawnFontSize => Fit(Node.ActualSize).FontSize;

    /// <summary>The part of the node's rectangle that the text covers.</summary>
    public Rect TextRect
    {
        get
        {
            var rect = Node.Rect;
            var shaped = Fit(rect.Size);
            var corner = CornerIn(rect.Size, shaped);
            return new Rect(new Vector2(rect.Min.X + corner.X, rect.Max.Y - corner.Y - shaped.Size.Y), shaped.Size);
        }
    }

    /// <summary>The text at full size, with no line broken for width.</summary>
    internal ShapedText Natural
    {
        get
        {
            if (shapedRightToLeft != Node.IsRightToLeft)
            {
                Drop();
                shapedRightToLeft = Node.IsRightToLeft;
            }

            if (natural is null)
            {
                (natural, spent) = (Shape(Text, FontSize, float.PositiveInfinity, spent), null);
            }

            return natural;
        }
    }

    private float Side => Align switch
    {
        TextAlign.Center => 0.5f,
        TextAlign.Left => 0,
        TextAlign.Right => 1,
        _ => (Align == TextAlign.End) == Node.IsRightToLeft ? 0 : 1,
    };

    public Vector2 Measure(float width)
    {
        var size = Wrap(width).Size;
        return Text.Length == 0 ? Vector2.Zero : size with { X = size.X + 1 };
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = painter.Bounds;
        var room = new Vector2(bounds.Width, bounds.Height);
        if (Text.Length == 0 || Fit(room) is not { Glyphs: { } glyphs } shaped)
        {
            return;
        }

        var canvas = painter.Canvas;
        var corner = CornerIn(room, shaped);
        var (x, y) = (bounds.Left + corner.X - shaped.Left, bounds.Top + corner.Y);
        canvas.Save();
        if (!Fits(shaped, room))
        {
            canvas.ClipRect(SKRect.Inflate(bounds, OutlineWidth, OutlineWidth));
        }

        if (OutlineWidth > 0)
        {
            var width = 2 * OutlineWidth * shaped.FontSize / FontSize;
            canvas.DrawText(glyphs, x, y, painter.Stroke(OutlineColor.WithAlpha(OutlineColor.A * Color.A), width));
        }

        canvas.DrawText(glyphs, x, y, painter.Fill(Color));
        canvas.Restore();
    }

    /// <summary>
    /// A text that fits reaches only as far as its lines, with its outline and a share of its size for letters that rise or hang past
    /// them: a building's short name in a wide label then leaves the walkers beside it to be painted alone.
    /// </summary>
    protected internal override Rect? Reach(Rect rect)
    {
        if (Text.Length == 0 || Fit(rect.Size) is not { Glyphs: not null } shaped || !Fits(shaped, rect.Size))
        {
            return rect;
        }

        var corner = CornerIn(rect.Size, shaped);
        var lines = new Rect(new Vector2(rect.Min.X + corner.X, rect.Max.Y - corner.Y - shaped.Size.Y), shaped.Size);
        return lines.Inflate(OutlineWidth + Overhang * shaped.FontSize);
    }

    protected internal override bool IsCurvedAt(float scale) => Text.Length > 0 && Fit(Node.ActualSize).FontSize * scale > LargestKeptGlyph;

    /// <summary>A label without a size has room for anything: it is a text around a point.</summary>
    private static bool Fits(ShapedText shaped, Vector2 room) =>
        room == Vector2.Zero || (shaped.Size.X <= room.X + Slack && shaped.Size.Y <= room.Y + Slack + shaped.FontSize * SpareLeading);

    private ShapedText Shape(float size, float width) => Shape(Text, size, width);

    private ShapedText Shape(string text, float size, float width, ShapedText? reused = null)
    {
        var fromRight = Fonts.IsArabic(FirstLetter(text)) || ((RightToLeft || Node.IsRightToLeft) && HasArabic(text));
        var shown = fromRight && KeepsSignedNumbersWhole ? SignedNumbers.Isolated(text) : text;
        return new ShapedText(shown, size, Bold, fromRight, Side, Wraps ? width + Slack : float.PositiveInfinity, reused);
    }

    private static char FirstLetter(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLetter(c))
            {
                return c;
            }
        }

        return default;
    }

    private static bool HasArabic(string text)
    {
        foreach (var c in text)
        {
            if (Fonts.IsArabic(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The longest beginning of the text, in whole characters and emoji, that fits the width with an ellipsis after it.</summary>
    private ShapedText CutShort(float width)
    {
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(Text);
        var (kept, tooMany) = (0, starts.Length);
        var best = Shape(Ellipsis, FontSize, float.PositiveInfinity);
        while (tooMany - kept > 1)
        {
            var tried = (kept + tooMany) / 2;
            var shaped = Shape(Text[..starts[tried]].TrimEnd() + Ellipsis, FontSize, float.PositiveInfinity);
            (kept, tooMany, best) = shaped.Size.X <= width + Slack ? (tried, tooMany, shaped) : (kept, tried, best);
        }

        return best;
    }

    private ShapedText Wrap(float width)
    {
        if (Natural.Size.X <= width + Slack || !Wraps)
        {
            return Natural;
        }

        if (wrapped?.Width != width)
        {
            wrapped = (Shape(FontSize, width), width);
        }

        return wrapped.Value.Text;
    }

    private ShapedText Fit(Vector2 room)
    {
        if (Fits(Natural, room))
        {
            return Natural;
        }

        if (fitted?.Room != room && CutsShort && !Wraps && room.X > 0)
        {
            fitted = (CutShort(room.X), room);
        }
        else if (fitted?.Room != room)
        {
            var (shaped, least) = (Wrap(room.X), FontSize * MinScale);
            while (shaped.FontSize > least && (!Fits(shaped, room) || shaped.SplitsAWord))
            {
                shaped = Shape(Math.Max(shaped.FontSize * ShrinkStep, least), room.X);
            }

            fitted = (shaped, room);
        }

        return fitted.Value.Text;
    }

    /// <summary>The text's upper left corner, measured right and down from the label's.</summary>
    private Vector2 CornerIn(Vector2 room, ShapedText shaped)
    {
        var onMiddle = room.Y / 2 - shaped.FirstBaseline;
        return new Vector2((room.X - shaped.Size.X) * Side, Level switch
        {
            TextLevel.Top => 0,
            TextLevel.Bottom => room.Y - shaped.Size.Y,
            TextLevel.Baseline => onMiddle,
            TextLevel.Midline => onMiddle + shaped.FontSize * 0.26f,
            TextLevel.Capline => onMiddle + shaped.FontSize * 0.36f,
            _ => (room.Y - shaped.Size.Y) / 2,
        });
    }

    /// <summary>Forgets every shape of the text, keeping the one at full size to shape the next text in.</summary>
    private void Drop() => (spent, natural, wrapped, fitted) = (natural ?? spent, null, null, null);

    private void Reword<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Drop();
            if (IsShown)
            {
                Node.LookChanged();
                Stage.InvalidateLayout();
            }
        }
    }
}
