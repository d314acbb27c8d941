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

    /// <summary>
    /// What <see cref="NeededIn"/> finds in the <see cref="OpenWindows"/>, in a list used again, found without listing the windows or
    /// their nodes: a toast over a window looks again in every frame, and listing all of a large window allocated tens of kilobytes
    /// each time.
    /// </summary>
    public static void NeededInOpenWindows(List<Rect> into)
    {
        into.Clear();
        Panels.ForEachOpenScreen(into, static (screen, into) => AddNeededIn(screen, into));
        AddNeededIfUp(UIPopup.instance?.Node, into);
        AddNeededIfUp(Confirmation.UIConfirmation.instance?.Node, into);
        AddNeededIfUp(UIDisplayNameSelection.instance?.Node, into);
        AddNeededIfUp(IngameRegistration.instance?.Node, into);
        AddNeededIfUp(UIVersionCheck.instance?.Node, into);
    }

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

    /// <summary>Adds what <see cref="WordsIn"/> finds below a node that shows, without listing its tree.</summary>
    public static void AddWordsIn(Node node, List<Rect> into)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Label { Text.Length: > 0 } or Art.Figure && Visible(node) is { IsEmpty: false } room)
            {
                into.Add(room);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                AddWordsIn(node.Children[i], into);
            }
        }
    }

    public static bool CoversAny(Rect room, IReadOnlyList<Rect> needed)
    {
        for (var i = 0; i < needed.Count; i++)
        {
            if (room.Overlaps(needed[i]))
            {
                return true;
            }
        }

        return false;
    }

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

    private static void AddNeededIfUp(Node? window, List<Rect> into)
    {
        if (IsUp(window))
        {
            AddNeededIn(window!, into);
        }
    }

    /// <summary>
    /// Adds what <see cref="ControlsIn"/> and <see cref="TitlesIn"/> find below a node that shows, in one walk, without listing its
    /// tree.
    /// </summary>
    public static void AddNeededIn(Node node, List<Rect> into)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Control control && IsPressed(control) && Visible(node) is { IsEmpty: false } room)
            {
                into.Add(room);
            }
        }

        if (node.Name == "Ribbon" && Visible(node) is { IsEmpty: false } ribbon)
        {
            into.Add(ribbon);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Active)
            {
                AddNeededIn(node.Children[i], into);
            }
        }
    }

    /// <summary>Not the blockers, lists and maps that fill a window: only what a finger aims at.</summary>
    private static bool IsPressed(Control control) => control is not TapBeside && control is Button or Toggle or TextField or Dropdown or Slider;
}
