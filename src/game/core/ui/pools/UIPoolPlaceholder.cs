using Velmoria.Optimization;

namespace Velmoria.Pooling;

/// <summary>Marks where a pooled node is to appear, and gives the node back when hidden.</summary>
public sealed class UIPoolPlaceholder(string gameObjectName) : Component
{
    public bool spawnOnEnable { get; init; }

    /// <summary>Keeps the node while hidden.</summary>
    public bool disabledDispawn { get; set; }

    public Node? actualGO { get; private set; }

    /// <summary>The node held, taken from the pool if need be, and active.</summary>
    public Node? Spawn()
    {
        if (actualGO is not { IsAlive: true })
        {
            actualGO = UIPool.Spawn(gameObjectName, Node);
        }

        actualGO?.Active = true;
        return actualGO;
    }

    public void Despawn()
    {
        actualGO?.Active = false;
        actualGO = null;
    }

    protected override void OnShown()
    {
        if (spawnOnEnable && !Initializer.isLoading)
        {
            Spawn();
        }
    }

    protected override void OnHidden()
    {
        if (!disabledDispawn)
        {
            Despawn();
        }
    }
}
