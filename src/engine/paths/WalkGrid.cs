/*
 * Keeps one number per cell, row by row: -1 where blocked, otherwise the region it belongs to.
 * Rebuild clears them, blocks cells around the obstacles, floods what is left region by region,
 * and raises Version. Queries move both points to open cells and compare regions, so a goal in
 * another region is turned down without a search.
 */
namespace Velmoria.Engine;

/// <summary>The ground in square cells, each open or blocked. Open cells that can be walked between form a region.</summary>
public sealed partial class WalkGrid
{
    private const int Blocked = -1;
    private const int Unsorted = 0;

    // A walker caught under a new obstacle looks far for a way out; a goal must lie next to open ground.
    private const int StartReach = 24;
    private const int GoalReach = 2;

    private readonly Rect area;
    private readonly float cellSize;
    private readonly int columns;
    private readonly int rows;
    private readonly int[] regions;

    public WalkGrid(Rect area, float cellSize)
    {
        (this.area, this.cellSize) = (area, cellSize);
        (columns, rows) = (Maths.CeilToInt(area.Width / cellSize), Maths.CeilToInt(area.Height / cellSize));
        regions = new int[columns * rows];
        Rebuild([], 0);
    }

    /// <summary>Rises with each rebuild, so that walkers know when to plan again.</summary>
    public int Version { get; private set; }

    /// <summary>Blocks every cell whose middle is within <paramref name="clearance"/> of an obstacle, and opens the rest.</summary>
    public void Rebuild(IEnumerable<Shape> obstacles, float clearance)
    {
        Array.Fill(regions, Unsorted);
        foreach (var obstacle in obstacles)
        {
            Block(obstacle.InWorld(), clearance);
        }

        var frontier = new Queue<Cell>();
        for (int index = 0, region = 1; index < regions.Length; index++)
        {
            if (regions[index] == Unsorted)
            {
                Flood(CellOf(index), region++, frontier);
            }
        }

        Version++;
    }

    public bool CanReach(Vector2 from, Vector2 to) => Ends(from, to) is not null;

    /// <summary>
    /// FindPath relies on both ends sharing a region: the search then reaches the goal, and its way
    /// back can be followed cell by cell.
    /// </summary>
    private (Cell Start, Cell Goal)? Ends(Vector2 from, Vector2 to) =>
        NearestOpen(from, StartReach) is { } start && NearestOpen(to, GoalReach) is { } goal && RegionOf(start) == RegionOf(goal)
            ? (start, goal)
            : null;

    private void Block(ReadOnlySpan<Vector2> outline, float clearance)
    {
        var bounds = Polygon.Bounds(outline).Inflate(clearance);
        var (first, last) = (CellAt(bounds.Min), CellAt(bounds.Max));
        for (var y = Math.Max(first.Y, 0); y <= Math.Min(last.Y, rows - 1); y++)
        {
            for (var x = Math.Max(first.X, 0); x <= Math.Min(last.X, columns - 1); x++)
            {
                if (Polygon.Overlap(outline, [Middle(new Cell(x, y))], clearance))
                {
                    regions[IndexOf(new Cell(x, y))] = Blocked;
                }
            }
        }
    }

    /// <summary>
    /// Spreads through sides only. The search takes a diagonal step only when both cells beside it
    /// are open, so cells that touch at nothing but a corner belong to no common region by that
    /// touch.
    /// </summary>
    private void Flood(Cell seed, int region, Queue<Cell> frontier)
    {
        Claim(seed);
        while (frontier.TryDequeue(out var cell))
        {
            Claim(cell.Step(1, 0));
            Claim(cell.Step(-1, 0));
            Claim(cell.Step(0, 1));
            Claim(cell.Step(0, -1));
        }

        void Claim(Cell cell)
        {
            // A cell is numbered when queued, not when taken out, so none is queued twice. Blocked
            // cells and those past the edge fail the test too.
            if (RegionOf(cell) == Unsorted)
            {
                regions[IndexOf(cell)] = region;
                frontier.Enqueue(cell);
            }
        }
    }

    private Cell? NearestOpen(Vector2 point, int reach)
    {
        var under = CellAt(point);
        if (IsOpen(under))
        {
            return under;
        }

        (Cell? nearest, var least) = (null, float.MaxValue);
        // Tries a square of cells, 5 by 5 for a reach of 2, and keeps the one whose middle is
        // nearest; on a tie the first stays.
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                var cell = under.Step(x, y);
                if (IsOpen(cell) && Vector2.DistanceSquared(Middle(cell), point) is var distance && distance < least)
                {
                    (nearest, least) = (cell, distance);
                }
            }
        }

        return nearest;
    }

    private bool IsOpen(Cell cell) => RegionOf(cell) != Blocked;

    /// <summary>
    /// A negative coordinate turns into a huge unsigned one, so one comparison covers both edges.
    /// Callers may therefore step off the grid: with 10 columns, (-1, 1) would otherwise read index
    /// 9, the end of the row before.
    /// </summary>
    private int RegionOf(Cell cell) => (uint)cell.X < columns && (uint)cell.Y < rows ? regions[IndexOf(cell)] : Blocked;

    private int IndexOf(Cell cell) => cell.Y * columns + cell.X;

    private Cell CellOf(int index) => new(index % columns, index / columns);

    /// <summary>
    /// Rounds down rather than toward zero, so a point just left of the area falls in column -1,
    /// not 0.
    /// </summary>
    private Cell CellAt(Vector2 point) =>
        new(Maths.FloorToInt((point.X - area.Min.X) / cellSize), Maths.FloorToInt((point.Y - area.Min.Y) / cellSize));

    private Vector2 Middle(Cell cell) => area.Min + new Vector2(cell.X + 0.5f, cell.Y + 0.5f) * cellSize;

    private readonly record struct Cell(int X, int Y)
    {
        public Cell Step(int x, int y) => new(X + x, Y + y);
    }
}
