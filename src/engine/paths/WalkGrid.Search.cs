namespace Velmoria.Engine;

// A* over the cells, after which the path is pulled straight wherever the way is clear.
public sealed partial class WalkGrid
{
    private const float Diagonal = 1.41422f;

    // Open ground has countless equally short ways; leaning a little on the estimate keeps the search from trying them all.
    private const float Eagerness = 1.1f;

    private static readonly (int X, int Y)[] steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly PriorityQueue<Cell, float> open = new();
    private readonly Dictionary<int, (float Cost, Cell From, bool Settled)> seen = [];

    /// <summary>Replaces the content of <paramref name="path"/> with the corners of a way, its end first. False when there is none.</summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> path)
    {
        path.Clear();
        if (Ends(from, to) is not var (start, goal))
        {
            return false;
        }

        Search(start, goal);
        path.Add(goal == CellAt(to) ? to : Middle(goal));
        for (var cell = goal; cell != start;)
        {
            var before = seen[IndexOf(cell)].From;
            if (!IsClear(path[^1], Middle(before)))
            {
                path.Add(Middle(cell));
            }

            cell = before;
        }

        if (!IsClear(path[^1], from))
        {
            path.Add(Middle(start));
        }

        return true;
    }

    private static float Estimate(Cell from, Cell to)
    {
        var (x, y) = (Math.Abs(from.X - to.X), Math.Abs(from.Y - to.Y));
        return Eagerness * (Math.Max(x, y) + (Diagonal - 1) * Math.Min(x, y));
    }

    private void Search(Cell start, Cell goal)
    {
        open.Clear();
        seen.Clear();
        seen[IndexOf(start)] = (0, start, false);
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var cell, out _) && cell != goal)
        {
            var here = seen[IndexOf(cell)];
            if (!here.Settled)
            {
                seen[IndexOf(cell)] = here with { Settled = true };
                OfferNeighbours(cell, here.Cost, goal);
            }
        }
    }

    private void OfferNeighbours(Cell cell, float costSoFar, Cell goal)
    {
        foreach (var (x, y) in steps)
        {
            // A diagonal step may not cut a corner.
            var next = cell.Step(x, y);
            if (!IsOpen(next) || !IsOpen(cell.Step(x, 0)) || !IsOpen(cell.Step(0, y)))
            {
                continue;
            }

            var cost = costSoFar + (x != 0 && y != 0 ? Diagonal : 1);
            if (!seen.TryGetValue(IndexOf(next), out var known) || (!known.Settled && cost < known.Cost))
            {
                seen[IndexOf(next)] = (cost, cell, false);
                open.Enqueue(next, cost + Estimate(next, goal));
            }
        }
    }

    private bool IsClear(Vector2 from, Vector2 to)
    {
        var samples = Maths.CeilToInt(2 * Vector2.Distance(from, to) / cellSize);
        for (var i = 1; i <= samples; i++)
        {
            if (!IsOpen(CellAt(Vector2.Lerp(from, to, (float)i / samples))))
            {
                return false;
            }
        }

        return true;
    }
}
