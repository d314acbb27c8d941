namespace Velmoria.Pooling;

/// <summary>Reusable nodes, grouped by the name of their template. A pooled node is free exactly while it is inactive.</summary>
public sealed class UIPool : Singleton<UIPool>
{
    private readonly List<PooledGroup> pool = [];

    /// <summary>A node of that group, standing where <paramref name="match"/> does; without a match, active under the pool.</summary>
    public static Node? Spawn(string type, Node? match)
    {
        if (instance?.pool.Find(group => group.type == type) is not { } group)
        {
            return null;
        }

        var spawned = group.TakeFree();
        spawned.SetParent(match?.Parent ?? instance.Node, keepWorldPlacement: false);
        if (match is not null)
        {
            (spawned.Scale, spawned.Rotation, spawned.LocalPosition) = (match.Scale, match.Rotation, match.LocalPosition);
        }

        spawned.Active = match?.Active ?? true;
        return spawned;
    }

    /// <summary>Adds a group, whose nodes are built as they are first needed.</summary>
    public UIPool Offering(string type, Func<Node> template)
    {
        pool.Add(new PooledGroup(type, template));
        return this;
    }

    private sealed record PooledGroup(string type, Func<Node> Template)
    {
        private readonly List<Node> gameObjects = [];

        public Node TakeFree()
        {
            gameObjects.RemoveAll(member => !member.IsAlive);
            if (gameObjects.Find(member => !member.Active) is not { } free)
            {
                gameObjects.Add(free = Template().Named(type).Hidden());
            }

            return free;
        }
    }
}
