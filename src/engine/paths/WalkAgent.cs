namespace Velmoria.Engine;

/// <summary>Walks its node over a grid, and plans again when the grid is rebuilt. Hiding or disabling it ends the walk.</summary>
public sealed class WalkAgent(WalkGrid grid) : Component
{
    /// <summary>The corners still ahead, the next one last.</summary>
    private readonly List<Vector2> path = [];

    private Vector2 goal;
    private int plannedOn;

    /// <summary>World units a second.</summary>
    public float Speed { get; set; } = 1;

    public bool IsWalking => path.Count > 0;

    public bool CanReach(Vector2 point) => grid.CanReach(Node.WorldPosition, point);

    /// <summary>Sets off for a point, or stands still when there is no way to it.</summary>
    public void WalkTo(Vector2 point)
    {
        (goal, plannedOn) = (point, grid.Version);
        grid.FindPath(Node.WorldPosition, point, path);
    }

    public void Stop() => path.Clear();

    protected override void OnHidden() => Stop();

    protected override void OnFrame()
    {
        if (!IsWalking)
        {
            return;
        }

        if (plannedOn != grid.Version)
        {
            WalkTo(goal);
        }

        var position = Node.WorldPosition;
        for (var stride = Speed * Time.Delta; stride > 0 && IsWalking;)
        {
            var distance = Vector2.Distance(position, path[^1]);
            position = distance <= stride ? path[^1] : Vector2.Lerp(position, path[^1], stride / distance);
            if (distance <= stride)
            {
                path.RemoveAt(path.Count - 1);
            }

            stride -= distance;
        }

        Node.WorldPosition = position;
    }
}
