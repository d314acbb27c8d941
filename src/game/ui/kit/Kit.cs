using Velmoria.Localization;

namespace Velmoria.UI;

/// <summary>
/// The widgets that screens are built from. Only the kit knows colours, fonts and frames. Everything is laid out for English
/// and mirrors by itself on a canvas made for Arabic. This file: arrangement, texts and pictures.
/// </summary>
public static partial class Kit
{
    /// <summary>An outermost canvas, in the current language's direction.</summary>
    public static Node Canvas(string name, int order, params IEnumerable<Node?> children) =>
        new Node(name, children) { Direction = LocalizationManager.rtl ? Direction.RightToLeft : Direction.LeftToRight }
            .Fill().With(new Canvas { Order = order });

    public static Node Row(params IEnumerable<Node?> children) => new Node("Row", children).With(new RowLayout { Spacing = Theme.Gap });

    public static Node Column(params IEnumerable<Node?> children) =>
        new Node("Column", children).With(new ColumnLayout { Spacing = Theme.Gap, Vertical = Align.Start });

    /// <param name="cellWidth">0 to divide the width among the columns.</param>
    /// <param name="columns">0 for as many as fit.</param>
    public static Node Grid(float cellWidth, float cellHeight, int columns = 0, params IEnumerable<Node?> children) =>
        new Node("Grid", children)
            .With(new GridLayout { CellSize = new Vector2(cellWidth, cellHeight), Columns = columns, Spacing = 12, Vertical = Align.Start });

    /// <summary>Takes up the room that a row or column has left.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    public static Node Divider() => Frame("kit/divider").Tall(16);

    /// <summary>A label showing the text of a key.</summary>
    public static Node Text(string key, TextStyle? style = null) =>
        Label(LocalizationManager.GetText(key), style).Do<Label>(label => label.Key = key);

    /// <summary>A label showing a text as it is given, or one that code fills in later.</summary>
    public static Node Label(string text = "", TextStyle? style = null) => new Node("Label").With((style ?? TextStyle.Body).CreateLabel(text));

    /// <summary>Gives a label the text of another key.</summary>
    public static void SetKey(this Label label, string key) => (label.Key, label.Text) = (key, LocalizationManager.GetText(key));

    /// <summary>Shrinks instead of wrapping.</summary>
    public static Node OneLine(this Node label) => label.Do<Label>(text => text.Wraps = false);

    /// <summary>One line at the style's own size, cut short with an ellipsis when it is too long: a name in a list.</summary>
    public static Node CutShort(this Node label) => label.Do<Label>(text => (text.Wraps, text.CutsShort) = (false, true));

    /// <summary>Says why a list is empty. Lay it over the list.</summary>
    public static Node EmptyNote(string key) => Text(key, TextStyle.Body.In(Theme.Wood).Centered).Named("Empty").Fill(32);

    /// <summary>A picture in proportion; without a sprite, a place for one that code chooses later.</summary>
    public static Node Icon(string? sprite, float size) => new Node("Icon").Sized(size).With(new Image(sprite is null ? null : Sprite.Named(sprite)));

    /// <summary>A gold medal with a number on it, such as a level or a count.</summary>
    public static Node Medal(float size, TextStyle style, out Label number, float margin = 0) =>
        Icon("kit/medal", size).Holding(Label("", style).OneLine().Caption().Fill(margin).Ref(out number));

    /// <summary>A picture that covers its parent, cropped to keep its proportions.</summary>
    public static Node Backdrop(string sprite) => new Node("Backdrop").Fill().With(new Image(sprite, ImageMode.Cover));

    /// <summary>A stretchable frame with nothing laid out in it.</summary>
    public static Node Frame(string sprite) => new Node("Frame").With(new Image(sprite, ImageMode.Sliced));

    /// <summary>Puts a stretchable frame behind a row, column or any other node.</summary>
    public static Node Framed(this Node node, string sprite) => node.With(new Image(sprite, ImageMode.Sliced));

    /// <summary>A name at the start of a line and its value at the end.</summary>
    public static Node Fact(string key, out Label value) =>
        Row(Text(key).OneLine().Grow(), Label("", TextStyle.Strong.AtEnd).OneLine().Ref(out value));
}
