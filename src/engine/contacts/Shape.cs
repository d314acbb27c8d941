namespace Velmoria.Engine;

/// <summary>A convex polygon on a named layer. It moves with its node, and counts for <see cref="Physics"/> while it is shown.</summary>
public sealed class Shape(string layer, Vector2[] corners) : Component
{
    private Vector2[] inWorld = [];

    /// <summary>Each carries the other shape. Both shapes of a contact are told.</summary>
    public event Action<Shape>? ContactBegan, ContactStayed, ContactEnded;

    public string Layer => layer;

    /// <summary>In the node's own space.</summary>
    public Vector2[] Corners { get; set; } = corners;

    /// <summary>The layers that this shape makes contact with. It is enough that one of two shapes names the other's layer.</summary>
    public string[] Touches { get; init; } = [];

    /// <summary>The corners where the node stands now. The next call overwrites them.</summary>
    public ReadOnlySpan<Vector2> InWorld()
    {
        Array.Resize(ref inWorld, Corners.Length);
        var toWorld = Node.LocalToWorld;
        for (var i = 0; i < inWorld.Length; i++)
        {
            inWorld[i] = Vector2.Transform(Corners[i], toWorld);
        }

        return inWorld;
    }

    protected override void OnShown() => Physics.Add(this);

    protected override void OnHidden() => Physics.Remove(this);

    internal void Raise(ContactPhase phase, Shape other)
    {
        try
        {
            (phase switch { ContactPhase.Began => ContactBegan, ContactPhase.Stayed => ContactStayed, _ => ContactEnded })?.Invoke(other);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}

internal enum ContactPhase
{
    Began,
    Stayed,
    Ended,
}
