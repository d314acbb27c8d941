namespace Velmoria.Misc;

/// <summary>Rules the ground with lines on all four sides of the world's origin, and none through it.</summary>
public sealed class GridGenerator(Func<Node> hLine, Func<Node> vline, float gridSize = 10, float spacing = 10) : Component
{
    protected override void OnCreated()
    {
        (Func<Node> Line, Vector2 Way)[] sides = [(hLine, Vector2.UnitY), (hLine, -Vector2.UnitY), (vline, Vector2.UnitX), (vline, -Vector2.UnitX)];
        foreach (var (line, way) in sides)
        {
            for (var step = 1; step <= MathF.Ceiling(gridSize / 2); step++)
            {
                Node.Add(line()).WorldPosition = way * step * spacing;
            }
        }
    }
}
