using SkiaSharp;
using Topten.RichTextKit;

namespace Velmoria.Engine;

/// <summary>A text shaped, ordered and broken into lines at one size. Coordinates run right and down from its upper left corner.</summary>
internal sealed class ShapedText
{
    /// <summary>Used by one thread at a time, and emptied by each blob that it builds.</summary>
    [ThreadStatic]
    private static SKTextBlobBuilder? glyphBuilder;

    [ThreadStatic]
    private static SKFont? runFont;

    private readonly TextBlock block;
    private readonly Style style;
    private readonly string text;

    /// <param name="side">How lines of different lengths line up: 0 on the left, 0.5 in the middle, 1 on the right.</param>
    /// <param name="spent">
    /// A shape of the same label that nobody reads any more, whose block is shaped again here: a label whose text changes every second,
    /// as a clock's does, would otherwise build a block of its own each time, half of what shaping allocates.
    /// </param>
    public ShapedText(string text, float fontSize, bool bold, bool rightToLeft, float side, float width, ShapedText? spent = null)
    {
        (this.text, FontSize) = (text, fontSize);
        var weight = bold ? 700 : 400;
        if (spent is null)
        {
            block = new TextBlock { FontMapper = Fonts.Shared };
        }
        else
        {
            block = spent.block;
            block.Clear();
        }

        style = spent?.style is { } same && same.FontSize == fontSize && same.FontWeight == weight ? same : new Style { FontSize = fontSize, FontWeight = weight };
        block.BaseDirection = rightToLeft ? TextDirection.RTL : TextDirection.LTR;
        block.Alignment = side == 0 ? TextAlignment.Left : side == 1 ? TextAlignment.Right : TextAlignment.Center;
        block.MaxWidth = float.IsFinite(width) ? Math.Max(width, 1) : null;
        AddRuns(text, style);
        Size = new Vector2(block.MeasuredWidth, block.MeasuredHeight);
        Left = block.MeasuredPadding.Left;
    }

    public float FontSize { get; }

    public Vector2 Size { get; }

    /// <summary>Where the longest line begins.</summary>
    public float Left { get; }

    public int LineCount => block.Lines.Count;

    public float FirstBaseline => LineCount > 0 ? block.Lines[0].BaseLine : 0;

    /// <summary>A word was too long for a line and had to be cut in two.</summary>
    public bool SplitsAWord => block.Lines.Skip(1).Select(line => block.CodePointToCharacterIndex(line.Start))
        .Any(start => start > 0 && start < text.Length && char.IsLetterOrDigit(text[start - 1]) && char.IsLetterOrDigit(text[start]));

    public SKTextBlob? Glyphs => field ??= BuildGlyphs();

    public float CaretX(int index) =>
        text.Length == 0 ? 0 : block.GetCaretInfo(new CaretPosition(block.CharacterToCodePointIndex(index))).CaretXCoord;

    public int IndexAt(float x) =>
        text.Length == 0 ? 0 : block.CodePointToCharacterIndex(Math.Max(block.HitTest(x, Size.Y / 2).ClosestCodePointIndex, 0));

    /// <summary>
    /// Adds the text in one style, but for characters asked for as pictures (with the emoji selector, such as a red heart), which take
    /// the system's emoji font even where the text's own font has a plain glyph for them.
    /// </summary>
    private void AddRuns(string text, Style style)
    {
        if (!text.Contains(Fonts.AsPicture))
        {
            block.AddText(text, style);
            return;
        }

        var picture = new Style { FontSize = style.FontSize, FontWeight = style.FontWeight, FontFamily = Fonts.EmojiFamily };
        var starts = System.Globalization.StringInfo.ParseCombiningCharacters(text);
        for (var i = 0; i < starts.Length;)
        {
            var asPicture = IsPicture(i);
            var end = i + 1;
            while (end < starts.Length && IsPicture(end) == asPicture)
            {
                end++;
            }

            var until = end < starts.Length ? starts[end] : text.Length;
            block.AddText(text.AsSpan(starts[i], until - starts[i]), asPicture ? picture : style);
            i = end;
        }

        bool IsPicture(int element) =>
            text.AsSpan(starts[element], (element + 1 < starts.Length ? starts[element + 1] : text.Length) - starts[element]).Contains(Fonts.AsPicture);
    }

    // One blob of our own, rather than the block's painting, lets colour, outline and opacity change without shaping again.
    // The builder and the font are kept from blob to blob, and the runs walked by hand, so that only the blob itself is new.
    private SKTextBlob? BuildGlyphs()
    {
        var builder = glyphBuilder ??= new SKTextBlobBuilder();
        var font = runFont ??= new SKFont { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
        font.Size = FontSize;
        var lines = block.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var runs = lines[i].Runs;
            for (var j = 0; j < runs.Count; j++)
            {
                if (runs[j] is { RunKind: not FontRunKind.TrailingWhitespace } run)
                {
                    font.Typeface = run.Typeface;
                    builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
                }
            }
        }

        return builder.Build();
    }
}
