namespace Velmoria.Engine;

/// <summary>Lets a <see cref="TouchCamera"/> select this node by a shape at or below it, and drag it.</summary>
public sealed class Pickable : Component
{
    /// <summary>Turns the world point that the item is dragged to into the place it takes. Without it the item cannot be dragged.</summary>
    public Func<Vector2, Vector2>? Snap { get; init; }

    /// <summary>The world position at which the move under way began.</summary>
    public Vector2? CarriedFrom { get; internal set; }
}
