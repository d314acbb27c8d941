namespace Velmoria.Pilot;

/// <summary>A node that draws or takes input, as it stands in the window.</summary>
/// <param name="Order">Its place from back to front.</param>
internal readonly record struct Element(Placed Placed, int Order)
{
    private const float FaintestSeen = 0.02f;

    public Node Node => Placed.Node;

    public Label? Label => Node.Get<Label>() is { IsShown: true, Text.Length: > 0 } label ? label : null;

    /// <summary>The node's own control.</summary>
    public Control? Control => ControlOn(Node);

    /// <summary>The control that this is, or is the face of.</summary>
    public Control? Owner
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (ControlOn(node) is { } nearest)
                {
                    return IsPressable(nearest) ? nearest : null;
                }
            }

            return null;
        }
    }

    public IEnumerable<Node> Ancestry
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                yield return node;
            }
        }
    }

    /// <summary>In window pixels, before clipping; for a label, those of its text.</summary>
    public Rect Bounds => Control is null && Label is { } label ? label.TextRect.Transform(Placed.ToWindow) : Placed.Bounds;

    public Rect VisibleBounds => Bounds.Intersect(Placed.Clip);

    public bool IsFadedOut => Placed.Opacity < FaintestSeen || (Control is null && Label is { Color.A: < FaintestSeen });

    public bool IsInView => !IsFadedOut && !VisibleBounds.IsEmpty;

    public static bool IsPressable(Control? control) => control is not (null or InputBlocker or ScrollView);

    /// <summary>The last few names of a node's path, which is enough to know it by.</summary>
    public static string NameOf(Node node) => string.Join('/', node.Path.Split('/').TakeLast(3));

    public static string Quote(string text) => $"\"{text.ReplaceLineEndings("\\n")}\"";

    /// <summary>The node itself or the nearest above it that bears this name.</summary>
    public Node? AncestorNamed(string name)
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (node.Name == name)
            {
                return node;
            }
        }

        return null;
    }

    public bool PaintsAt(Vector2 point)
    {
        if (!IsInView || !VisibleBounds.Contains(point))
        {
            return false;
        }

        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is Graphic { IsShown: true, Color.A: > FaintestSeen } and not Engine.Label)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Label is { } label ? $"{Quote(label.Text)} ({NameOf(Node)})" : NameOf(Node);

    private static Control? ControlOn(Node node)
    {
        for (var i = node.Components.Count - 1; i >= 0; i--)
        {
            if (node.Components[i] is Control { IsShown: true } control)
            {
                return control;
            }
        }

        return null;
    }
}
