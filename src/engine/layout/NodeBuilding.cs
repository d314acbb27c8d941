namespace Velmoria.Engine;

/// <summary>The nine usual anchor points, as fractions of a rectangle. Left and right change places in a right-to-left subtree.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>Chainable settings, so that a layout reads as one expression.</summary>
public static class NodeBuilding
{
    public static Node Named(this Node node, string name) => node.Do(n => n.Name = name);

    public static Node Sized(this Node node, float width, float height) => node.Do(n => n.Size = new Vector2(width, height));

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    public static Node Wide(this Node node, float width) => node.Sized(width, node.Size.Y);

    public static Node Tall(this Node node, float height) => node.Sized(node.Size.X, height);

    public static Node Scaled(this Node node, float scale) => node.Do(n => n.Scale = new Vector2(scale));

    /// <summary>Takes a share of the room left over in a row or column.</summary>
    public static Node Grow(this Node node, float share = 1) => node.Do(n => n.Flex = share);

    /// <summary>Takes the size of the content instead of being stretched.</summary>
    public static Node Hug(this Node node, Fit sides = Fit.Both) => node.Do(n => n.Fit = sides);

    public static Node Hidden(this Node node) => node.Do(n => n.Active = false);

    /// <summary>Holds its slot in a row or column while hidden.</summary>
    public static Node KeepingPlace(this Node node) => node.Do(n => n.KeepsPlace = true);

    /// <summary>Keeps the places of everything below as authored, whatever the language.</summary>
    public static Node Unmirrored(this Node node) => node.Do(n => n.Direction = Direction.LeftToRight);

    public static Node At(this Node node, float x, float y) => node.Do(n => n.Position = new Vector2(x, y));

    /// <summary>Puts the node's own corner, edge or middle on the same point of its parent, outside any layout.</summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.IgnoresLayout = true;
        return node.At(x, y);
    }

    /// <summary>Puts the node's middle on a point of its parent, outside any layout.</summary>
    public static Node Astride(this Node node, Vector2 anchor, float x = 0, float y = 0) =>
        node.At(anchor, x, y).Do(n => n.Pivot = Anchor.Center);

    /// <summary>Covers the parent but for a margin, outside any layout.</summary>
    public static Node Fill(this Node node, Insets margin = default)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
        (node.Size, node.IgnoresLayout) = (-margin.Total, true);
        return node.At((margin.Left - margin.Right) / 2, (margin.Bottom - margin.Top) / 2);
    }

    public static Node Padded(this Node node, Insets padding) => node.Do<Layout>(layout => layout.Padding = padding);

    public static Node Spaced(this Node node, float spacing) => node.Do<Layout>(layout => layout.Spacing = spacing);

    public static Node Aligned(this Node node, Align horizontal, Align vertical = Align.Center) =>
        node.Do<Layout>(layout => (layout.Horizontal, layout.Vertical) = (horizontal, vertical));

    /// <summary>Appends children and returns the parent.</summary>
    public static Node Holding(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children.OfType<Node>())
        {
            node.Add(child);
        }

        return node;
    }

    /// <summary>Keeps the node in a field.</summary>
    public static Node Ref(this Node node, out Node kept) => kept = node;

    /// <summary>Keeps the first component of that kind at or below the node in a field.</summary>
    public static Node Ref<T>(this Node node, out T kept)
        where T : Component
    {
        kept = First<T>(node);
        return node;
    }

    public static Node Do(this Node node, Action<Node> configure)
    {
        configure(node);
        return node;
    }

    /// <summary>Configures the first component of that kind at or below the node.</summary>
    public static Node Do<T>(this Node node, Action<T> configure)
        where T : Component
    {
        configure(First<T>(node));
        return node;
    }

    private static T First<T>(Node node)
        where T : Component =>
        node.Get<T>() ?? node.GetInChildren<T>(includeHidden: true) ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");
}
