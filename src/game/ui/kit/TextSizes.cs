namespace Velmoria.UI;

/// <summary>
/// The smallest sizes at which the game draws a text, in units of the 1080 high interface, after any shrinking to fit. Body text
/// stays readable from an arm's length on a small laptop: 26 units are 17 pixels in a window 720 high. A caption may be smaller,
/// because it is a few characters read at a glance beside what it qualifies (a count on a badge, a number beside its icon, a
/// level on a medal, a word under a tile's picture) and never a sentence or a name.
/// </summary>
public static class TextSizes
{
    public const float Body = 26;

    public const float Caption = 20;

    /// <summary>The least size allowed to a label: a caption's if it was marked as one.</summary>
    public static float LeastFor(Node node) => node.Get<CaptionText>() is null ? Body : Caption;
}

/// <summary>Marks a label as a caption, which may be drawn smaller than body text; see <see cref="TextSizes"/>.</summary>
public sealed class CaptionText : Component;

public static partial class Kit
{
    /// <summary>Lets a short label stand at a caption's size: a count, a number beside its icon, a word under a picture.</summary>
    public static Node Caption(this Node label) => label.With(new CaptionText());
}
