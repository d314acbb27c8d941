using Velmoria.UIFX;

namespace Velmoria.UI;

// Windows and the surfaces inside them.
public static partial class Kit
{
    /// <summary>The widest window that grows past its size as it opens; a wider one, which would reach past the screen, only fades in.</summary>
    internal const float WidestBouncingWindow = 1100;

    /// <summary>The largest window that leaves room for its ribbon and close button on any screen.</summary>
    public static readonly Vector2 LargeWindow = new(1800, 960);

    /// <summary>A large window over a veil that covers the screen. Its content fills it.</summary>
    public static Node Window(string titleKey, Action? onClose, Node content) => Window(titleKey, onClose, content, LargeWindow.X, LargeWindow.Y);

    /// <param name="height">0 for the height of the content.</param>
    public static Node Window(string titleKey, Action? onClose, Node content, float width, float height = 0)
    {
        var panel = height > 0 ? Panel(titleKey, onClose, content.Grow()).Sized(width, height) : Panel(titleKey, onClose, content).Wide(width).Hug(Fit.Height);
        return Veil(panel.At(0, -22).With(new OpenFX { bounce = width <= WidestBouncingWindow })).Named(titleKey);
    }

    /// <summary>Dims the screen and keeps input from what lies behind.</summary>
    public static Node Veil(params IEnumerable<Node?> children) => new Node("Veil", children).Fill().With(new Plate(Theme.Veil), new InputBlocker());

    /// <summary>A veil under a panel that a tap beside the panel also leaves.</summary>
    public static Node Veil(Action onTapOutside, Node panel) => Veil(new Node("Outside").Fill().With(new TapBeside(onTapOutside)), panel);

    /// <summary>
    /// Parchment in a wooden frame, as a column, with a ribbon when it has a title and a close button when it can be closed. Of
    /// windows over one another, only the one drawn over the others shows them (<see cref="TopFrame"/>).
    /// </summary>
    public static Node Panel(string? titleKey, Action? onClose, params IEnumerable<Node?> children)
    {
        var panel = Column(children).Named("Panel").Framed("kit/window").With(new InputBlocker())
            .Padded(new Insets(46, titleKey is null ? 46 : 74, 46, 44));
        if (titleKey is null && onClose is null)
        {
            return panel;
        }

        var frame = new Node(
                "Frame",
                titleKey is null ? null : Ribbon(titleKey).Astride(Anchor.Top, 0, -6),
                onClose is null ? null : CloseButton(onClose).Astride(Anchor.TopRight, -14, -14))
            .Fill();
        return panel.Holding(frame).With(new TopFrame(frame));
    }

    /// <summary>A red ribbon as wide as its title. With an empty key, code sets the title.</summary>
    public static Node Ribbon(string titleKey) =>
        Row((titleKey.Length > 0 ? Text(titleKey, TextStyle.Title) : Label("", TextStyle.Title)).Named("Title").OneLine())
            .Named("Ribbon").Framed("kit/ribbon").Padded(new Insets(110, 0, 110, 20)).Tall(100).Hug(Fit.Width);

    /// <summary>Keeps the label on a window's ribbon in a field.</summary>
    public static Node RefTitle(this Node window, out Label title)
    {
        title = window.FindBelow("Ribbon")!.Children[0].Require<Label>();
        return window;
    }

    /// <summary>Keeps a window's close button in a field, for a window that shows it only at times.</summary>
    public static Node RefClose(this Node window, out Node close)
    {
        close = window.FindBelow("Close")!;
        return window;
    }

    /// <summary>Makes a row or column a raised, light card: one entry of a list.</summary>
    public static Node OnCard(this Node layout) => layout.Framed("kit/card").Padded(new Insets(20, 14, 20, 18));

    /// <summary>Makes a row or column a shallow hollow in the parchment: a group of things that belong together.</summary>
    public static Node OnInset(this Node layout) => layout.Framed("kit/inset").Padded(18);

    /// <summary>Makes a row or column a hollow of dark wood, on which bright colours read well.</summary>
    public static Node OnWell(this Node layout) => layout.Framed("kit/well").Padded(18);

    /// <summary>Makes a row a dark capsule: a counter or a timer over the world.</summary>
    public static Node OnPill(this Node layout) => layout.Framed("kit/pill").Padded(new Insets(22, 6));

    /// <summary>Marks or unmarks a card as the chosen one.</summary>
    public static void SetSelected(this Node card, bool selected) =>
        card.Require<Image>().Sprite = Sprite.Named(selected ? "kit/card-selected" : "kit/card");

    /// <summary>Scrolls a column or grid up and down. Give it a size, or let it grow.</summary>
    public static Node Scroll(Node content)
    {
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.TopLeft);
        var view = new ScrollView(content.Sized(-ScrollBar.Lane, 0).Hug(Fit.Height));
        return new Node("Scroll", content, new ScrollBar(view)).With(view);
    }

    /// <summary>Scrolls a row sideways.</summary>
    public static Node ScrollAcross(Node content)
    {
        (content.AnchorMin, content.AnchorMax, content.Pivot) = (Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopLeft);
        var view = new ScrollView(content.Sized(0, -ScrollBar.Lane).Hug(Fit.Width)) { Horizontal = true, Vertical = false };
        return new Node("Scroll", content, new ScrollBar(view)).With(view);
    }
}
