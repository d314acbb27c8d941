namespace Velmoria.Engine;

/// <summary>
/// A named place in the scene tree. Build nodes on their own, then add them to a scene or to a node in one: that is when they come to life.
/// </summary>
public sealed partial class Node
{
    private static float[]? sortKeys;

    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Func<Node>? builder;
    private Scene? rootOf;

    public Node(string name = "Node", params IEnumerable<Node?> children)
    {
        Name = name;
        foreach (var child in children.OfType<Node>())
        {
            Add(child);
        }
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The children in drawing order: later ones cover earlier ones.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    public Node Root => Parent?.Root ?? this;

    public Scene? Scene => Root.rootOf;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public bool IsAlive { get; private set; } = true;

    /// <summary>This node's own switch. Shown and hidden callbacks fire inside the setter.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Active, below active nodes only, in a loaded scene.</summary>
    public bool ActiveInScene { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.IndexOf(this) != value)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent?.ChildrenMoved();
            }
        }
    }

    private List<Node>? Siblings => Parent?.children ?? rootOf?.RootList;

    /// <summary>Builds a node that <see cref="Copy"/> can make again.</summary>
    public static Node From(Func<Node> builder)
    {
        var node = builder();
        node.builder = builder;
        return node;
    }

    /// <summary>Runs this node's builder again, so the copy's references and handlers point into the copy. It has no parent yet.</summary>
    public Node Copy() => From(builder ?? throw new InvalidOperationException($"{Path} was not made by Node.From."));

    /// <summary>Appends a child, which keeps its local placement, and returns it.</summary>
    public Node Add(Node child)
    {
        child.MoveTo(this, null);
        return child;
    }

    /// <summary>Attaches a component and returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        Touch();
        component.Sync();
        return component;
    }

    /// <summary>Attaches components and returns this node, for use inside a layout expression.</summary>
    public Node With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>Moves this node to the end of another's children, or to the top level of its scene, keeping its place in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement = true)
    {
        var (position, rotation, scale) = (WorldPosition, WorldRotation, WorldScale);
        Link(parent, parent is null ? Scene : null);
        if (keepWorldPlacement)
        {
            PlaceInWorld(position, rotation, scale);
        }

        Refresh();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Orders the children by a key, the lowest first, keeping equal ones as they stand. Each child's key is asked once, and the sort
    /// is cheap when they are nearly in order, as a village's hundreds of children are in each frame.
    /// </summary>
    public void SortChildren(Func<Node, float> key)
    {
        // Taken out while in use, so that a key that sorts another node has keys of its own.
        var keys = sortKeys is { } kept && kept.Length >= children.Count ? kept : new float[children.Count];
        sortKeys = null;
        for (var i = 0; i < children.Count; i++)
        {
            keys[i] = key(children[i]);
        }

        for (var i = 1; i < children.Count; i++)
        {
            for (var j = i; j > 0 && keys[j - 1].CompareTo(keys[j]) > 0; j--)
            {
                (children[j - 1], children[j], keys[j - 1], keys[j]) = (children[j], children[j - 1], keys[j], keys[j - 1]);
                ChildrenMoved();
            }
        }

        sortKeys = keys;
    }

    /// <summary>Lets this node outlive every scene load.</summary>
    public void KeepAcrossScenes() => MoveTo(null, Scenes.Persistent);

    /// <summary>Destroys this node and all below it at the end of the frame.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    public override string ToString() => Path;

    internal void Forget(Component component)
    {
        components.Remove(component);
        Touch();
    }

    /// <summary>
    /// Notes that this node changed in a way that the display list reads: it and every node above it then hold a change since the
    /// list was last built. Up to the first that already holds one.
    /// </summary>
    internal void Touch()
    {
        for (var node = this; node is not null && node.Touched != DisplayList.Building; node = node.Parent)
        {
            node.Touched = DisplayList.Building;
        }
    }

    /// <summary>The latest build of the display list before which this node or one below it changed.</summary>
    internal int Touched { get; private set; }

    /// <summary>What the display list made of this node and all below it when it last listed them, to be copied while nothing changed.</summary>
    internal DisplayList.Listed Listed;

    private void ChildrenMoved()
    {
        Touch();
        if (Get<Layout>() is null)
        {
            LookChanged();
        }
        else
        {
            LayoutChanged();
        }
    }
}
