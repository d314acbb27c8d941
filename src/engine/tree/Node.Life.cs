namespace Velmoria.Engine;

// How a node comes to life in a loaded scene, and leaves it: activity flows down the tree, and callbacks fire once it has settled.
public sealed partial class Node
{
    internal void MoveTo(Node? parent, Scene? scene)
    {
        Link(parent, scene);
        Refresh();
    }

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Refresh();
        foreach (var component in components.ToArray())
        {
            component.DestroyNow();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        Link(null, null);
    }

    /// <summary>Brings the subtree's activity up to date, then fires its callbacks. No handler sees a half-switched tree.</summary>
    internal void Refresh()
    {
        if (ShouldBeActive() == ActiveInScene)
        {
            return;
        }

        var affected = new List<Component>();
        Switch(affected);
        Stage.InvalidateLayout();
        foreach (var component in affected)
        {
            component.Sync();
        }
    }

    private bool ShouldBeActive() => Active && IsAlive && (Parent?.ActiveInScene ?? rootOf is { IsLoaded: true });

    private void Switch(List<Component> affected)
    {
        if (ShouldBeActive() == ActiveInScene)
        {
            return;
        }

        ActiveInScene = !ActiveInScene;
        Touch();
        foreach (var component in components)
        {
            affected.Add(component);
            if (!ActiveInScene)
            {
                component.Interrupt();
            }
        }

        foreach (var child in children)
        {
            child.Switch(affected);
        }
    }

    private void Link(Node? parent, Scene? scene)
    {
        if (parent is not null && parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put below itself.");
        }

        Touch();
        Siblings?.Remove(this);
        (Parent, rootOf, Slot) = (parent, scene, null);
        Siblings?.Add(this);

        // Touched already, it stops short of its new parent.
        Parent?.Touch();
        InheritDirection();
        LayoutChanged();
    }
}
