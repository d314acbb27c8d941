namespace Velmoria.Engine;

// Every search goes in tree order and includes the node it starts from, except Find. Those that look for one walk the tree
// without listing it, so that a search allocates nothing.
public sealed partial class Node
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The component that this node is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeHidden = false)
        where T : class
    {
        if (Get<T>() is { } found)
        {
            return found;
        }

        foreach (var child in children)
        {
            if ((includeHidden || child.Active) && child.GetInChildren<T>(includeHidden) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    public IEnumerable<T> AllInChildren<T>(bool includeHidden = false)
        where T : class => Subtree(includeHidden).SelectMany(node => node.components.OfType<T>());

    /// <summary>This node and those below it, as they stand at the call.</summary>
    public List<Node> Subtree(bool includeHidden = false)
    {
        var found = new List<Node>();
        Collect(found, includeHidden);
        return found;
    }

    /// <summary>The child of that name, hidden or not; "a/b" goes down two levels.</summary>
    public Node? Find(string path)
    {
        Node? node = this;
        foreach (var name in path.AsSpan().Split('/'))
        {
            node = node?.ChildNamed(path.AsSpan()[name]);
        }

        return node;
    }

    public Node? FindBelow(string name, bool includeHidden = true)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in children)
        {
            if ((includeHidden || child.Active) && child.FindBelow(name, includeHidden) is { } below)
            {
                return below;
            }
        }

        return null;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Comes later in tree order than another node of the same tree.</summary>
    public bool IsDrawnAfter(Node other)
    {
        if (IsWithin(other) || other.IsWithin(this))
        {
            return !other.IsWithin(this);
        }

        return BranchApartFrom(other).SiblingIndex > other.BranchApartFrom(this).SiblingIndex;
    }

    private Node BranchApartFrom(Node other) => Parent is null || other.IsWithin(Parent) ? this : Parent.BranchApartFrom(other);

    private Node? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    private void Collect(List<Node> found, bool includeHidden)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeHidden || child.Active)
            {
                child.Collect(found, includeHidden);
            }
        }
    }
}
