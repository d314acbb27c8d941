namespace Velmoria.Engine;

/// <summary>A property of a node that clips can drive, and how a keyed value combines with the value it has at rest.</summary>
internal sealed record Channel(Func<Node, Vector2> Read, Action<Node, Vector2> Write, Func<Vector2, Vector2, Vector2> Combine)
{
    public static readonly Channel Position = new(node => node.Position, (node, value) => node.Position = value, Vector2.Add);
    public static readonly Channel Rotation = new(node => new(node.Rotation), (node, value) => node.Rotation = value.X, Vector2.Add);
    public static readonly Channel Scale = new(node => node.Scale, (node, value) => node.Scale = value, Vector2.Multiply);
    public static readonly Channel Opacity = new(node => new(node.Opacity), (node, value) => node.Opacity = value.X, Replace);
    public static readonly Channel Active = new(node => new(node.Active ? 1 : 0), (node, value) => node.Active = value.X > 0.5f, Replace);

    /// <summary>False for a value that only a setter reaches: it has no rest to blend from or return to.</summary>
    public bool HasRest { get; private init; } = true;

    public static Channel Custom(Action<Node, float> write) =>
        new(_ => default, (node, value) => write(node, value.X), Replace) { HasRest = false };

    private static Vector2 Replace(Vector2 rest, Vector2 keyed) => keyed;
}
