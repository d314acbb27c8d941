namespace Velmoria.HQ;

/// <summary>A stretch of palisade, a tree or a rock. It gives way while a building or a decoration stands in its room.</summary>
/// <param name="room">A convex outline around the node's position.</param>
public sealed class HQWall(Vector2[] room) : Component
{
    private static readonly List<HQWall> walls = [];

    private Vector2[] outline = [];
    private Rect bounds;
    private bool hit;

    /// <summary>Hides the walls that are in the way of something, and shows the others.</summary>
    public static void MakeRoom()
    {
        walls.ForEach(wall => wall.hit = false);
        foreach (var shape in Physics.On(Layers.Footprint).Concat(Physics.On(Layers.PropBase)))
        {
            var taken = shape.InWorld();
            var takenBounds = Polygon.Bounds(taken);
            foreach (var wall in walls)
            {
                wall.hit |= wall.bounds.Overlaps(takenBounds) && Polygon.Overlap(wall.outline, taken);
            }
        }

        walls.ForEach(wall => wall.Node.Active = !wall.hit);
    }

    protected override void OnCreated()
    {
        outline = Array.ConvertAll(room, corner => corner + Node.WorldPosition);
        bounds = Polygon.Bounds(outline);
        walls.Add(this);
    }

    protected override void OnDestroyed() => walls.Remove(this);
}
