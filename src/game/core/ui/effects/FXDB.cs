namespace Velmoria.UIFX;

/// <summary>Keeps short-lived effects under its node for reuse. An effect is busy while it is active.</summary>
public sealed class FXDB : Singleton<FXDB>
{
    private readonly Dictionary<Type, Entry> entries = [];

    public enum Type
    {
        RockBreak,
        RockBreakLarge,
    }

    /// <summary>An effect that has just been switched on, for the caller to move into place.</summary>
    public static Node? GetFX(Type type)
    {
        if (instance?.entries.GetValueOrDefault(type) is not { } entry)
        {
            return null;
        }

        entry.pool.RemoveAll(effect => !effect.IsAlive);
        var free = entry.pool.FindLast(effect => !effect.Active) ?? instance.Node.Add(entry.Template());
        free.Active = true;
        return free;
    }

    public static void ReturnToPool(Node effect, Type type)
    {
        if (instance is not { Node.IsAlive: true } || !effect.IsAlive)
        {
            return;
        }

        effect.Active = false;
        effect.SetParent(instance.Node);
        if (instance.entries.GetValueOrDefault(type)?.pool is { } pool && !pool.Contains(effect))
        {
            pool.Add(effect);
        }
    }

    /// <summary>Adds a type of effect, whose nodes are built as they are first needed.</summary>
    public FXDB Offering(Type type, Func<Node> template)
    {
        entries[type] = new Entry(template, []);
        return this;
    }

    private sealed record Entry(Func<Node> Template, List<Node> pool);
}

/// <summary>Ends an effect after a while and hands it back.</summary>
public sealed class PooledFX(FXDB.Type type, float delay = 1) : Component
{
    protected override void OnShown() => StartRoutine(Expire());

    protected override void OnHidden() => FXDB.ReturnToPool(Node, type);

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(delay);
        Node.Active = false;
    }
}
