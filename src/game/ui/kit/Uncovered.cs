namespace Velmoria.UI;

/// <summary>
/// What something passing over the screen, such as a toast or the guide's bubble, must leave uncovered: the controls that a player
/// presses and the titles of the windows, where they show. All in screen pixels.
/// </summary>
public static class Uncovered
{
    /// <summary>
    /// The windows open now: the panels, the message and the question over them, and the account's windows over all (the ostrel's
    /// name, keeping the ostrel, a version too old).
    /// </summary>
    public static IEnumerable<Node> OpenWindows() =>
        Panels.OpenScreens
            .Concat(new[]
            {
                UIPopup.instance?.Node, Confirmation.UIConfirmation.instance?.Node, UIDisplayNameSelection.instance?.Node,
                IngameRegistration.instance?.Node, UIVersionCheck.instance?.Node,
            }.OfType<Node>())
            .Where(window => window.ActiveInScene);

    /// <summary>Whether any of <see cref="OpenWindows"/> is open, as every frame asks: without listing them, which would allocate.</summary>
    public static bool IsAnyWindowOpen =>
        Panels.IsAnyOpen || IsUp(UIPopup.instance?.Node) || IsUp(Confirmation.UIConfirmation.instance?.Node)
        || IsUp(UIDisplayNameSelection.instance?.Node) || IsUp(IngameRegistration.instance?.Node) || IsUp(UIVersionCheck.instance?.Node);

    private static bool IsUp(Node? window) => window?.ActiveInScene == true;

    /// <summary>Every control below these nodes that a player presses or types into, with each window's ribbon.</summary>
    public static List<Rect> NeededIn(IEnumerable<Node> roots) => [.. ControlsIn(roots), .. TitlesIn(roots)];

    public static List<Rect> ControlsIn(IEnumerable<Node> roots) =>
        [.. roots.SelectMany(root => root.AllInChildren<Control>()).Where(IsPressed).Select(control => Visible(control.Node)).Where(Shows)];

    /// <summary>The ribbons that name the windows.</summary>
    public static List<Rect> TitlesIn(IEnumerable<Node> roots) =>
        [.. roots.SelectMany(root => root.Subtree()).Where(node => node.Name == "Ribbon").Select(Visible).Where(Shows)];

    /// <summary>
    /// The words and figures shown below these nodes, which the player reads and looks at: less needed than a control, but best left
    /// uncovered.
    /// </summary>
    public static List<Rect> WordsIn(IEnumerable<Node> roots) =>
    [
        .. roots.SelectMany(root => root.AllInChildren<Label>()).Where(label => label.Text.Length > 0).Select(label => Visible(label.Node))
            .Concat(roots.SelectMany(root => root.AllInChildren<Art.Figure>()).Select(figure => Visible(figure.Node)))
            .Where(Shows),
    ];

    public static bool CoversAny(Rect room, IEnumerable<Rect> needed) => needed.Any(room.Overlaps);

    /// <summary>The part of a node that shows: its rectangle within every ancestor that clips.</summary>
    public static Rect Visible(Node node)
    {
        var room = OnScreen(node);
        for (var above = node.Parent; above is not null && !room.IsEmpty; above = above.Parent)
        {
            if (above.ClipsChildren)
            {
                room = room.Intersect(OnScreen(above));
            }
        }

        return room;
    }

    public static Rect OnScreen(Node node) => node.Rect.Transform(node.LocalToScreen);

    private static bool Shows(Rect room) => !room.IsEmpty;

    /// <summary>Not the blockers, lists and maps that fill a window: only what a finger aims at.</summary>
    private static bool IsPressed(Control control) => control is Button or Toggle or TextField or Dropdown or Slider;
}
