namespace Velmoria.UI;

/// <summary>How a label looks. Vary one with <c>with</c>, or with <see cref="Centered"/> and its like.</summary>
public sealed record TextStyle(float Size, Color Color, bool Bold = false, float Outline = 0, TextAlign Align = TextAlign.Start)
{
    /// <summary>On parchment.</summary>
    public static readonly TextStyle Heading = new(38, Theme.Ink, Bold: true);

    public static readonly TextStyle Strong = new(29, Theme.Ink, Bold: true);

    public static readonly TextStyle Body = new(29, Theme.Ink);

    public static readonly TextStyle Caption = new(26, Theme.Wood, Bold: true);

    /// <summary>On dark wood.</summary>
    public static readonly TextStyle OnDark = new(29, Theme.Cream, Bold: true);

    /// <summary>Light with a dark outline: readable on anything, and in any bright colour.</summary>
    public static readonly TextStyle Outlined = new(30, Theme.Cream, Bold: true, Outline: 4, Align: TextAlign.Center);

    public static readonly TextStyle Title = Outlined with { Size = 42, Outline = 4.5f };

    public static readonly TextStyle Banner = Outlined with { Size = 72, Outline = 7 };

    public TextStyle Centered => this with { Align = TextAlign.Center };

    public TextStyle AtEnd => this with { Align = TextAlign.End };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };

    internal Label CreateLabel(string text) =>
        new(text) { FontSize = Size, Color = Color, Bold = Bold, OutlineWidth = Outline, OutlineColor = Theme.Ink, Align = Align };
}
