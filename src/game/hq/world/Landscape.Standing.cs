namespace Velmoria.HQ;

// What stands among the buildings, blocks the way and makes room when the player builds on it.
internal sealed partial class Landscape
{
    // The palisade runs down through the entrance to a corner post and up again. Places are columns and rows of the lattice.
    private const int FallingLine = -14;
    private const int RisingLine = 26;
    private const int CornerColumn = (FallingLine + RisingLine) / 2;

    private static readonly Vector2 pond = new(116, 20);
    private static readonly Vector2 clearingMiddle = new(18, -8), clearingReach = new(104, 84);

    private static readonly string[] broadleaves = ["tree-oak", "tree-oak", "tree-oak", "tree-oak-dark", "tree-apple", "tree-birch", "tree-autumn"];
    private static readonly string[] deepWoods = ["tree-fir", "tree-fir", "tree-fir", "tree-oak-dark", "tree-oak-dark", "tree-oak"];
    private static readonly string[] undergrowth =
        ["bush", "bush", "bush-berries", "bush-blossom", "bush-blossom", "rock", "stump", "log", "boulders"];

    /// <summary>Trees that were left standing between the first buildings.</summary>
    private static readonly (string Piece, float X, float Y)[] landmarks =
    [
        ("tree-apple", -42, 16), ("tree-birch", -49, 21), ("tree-oak", -20, 54), ("tree-autumn", -30, 50), ("tree-oak", 53, -33),
        ("tree-birch", 60, -37), ("tree-apple", 14, -68), ("tree-oak", 23, -74), ("tree-birch", 97, 32), ("tree-autumn", 52, 58),
    ];

    public List<Node> Standing { get; } = [];

    /// <summary>From 0 in the village's clearing to 1 in the thick of the woods. South of the palisade they thin out into copses.</summary>
    private static float Wildness(Vector2 spot)
    {
        var ragged = 0.07f * (MathF.Sin(spot.X * 0.09f) + MathF.Sin(spot.Y * 0.13f + 1));
        var woods = Maths.InverseLerp(0.95f, 1.2f, ((spot - clearingMiddle) / clearingReach).Length() + ragged);
        var inMeadow = (spot.Y < -95 || (spot.Y < -55 && RowsInsideWall(spot) > -5)) && Village.Ground.Inflate(-12).Contains(spot);
        var copses = RowsInsideWall(spot) > -3 ? 0 : Maths.InverseLerp(0.35f, 0.7f, MathF.Sin(spot.X * 0.06f + 2) * MathF.Sin(spot.Y * 0.08f));
        return inMeadow ? woods * copses : woods;
    }

    /// <summary>The rows by which a point lies inside the palisade; negative outside it.</summary>
    private static float RowsInsideWall(Vector2 spot)
    {
        var (column, row) = (spot.X / Village.Cell.X, spot.Y / Village.Cell.Y);
        return row - Math.Max(FallingLine - column, column - RisingLine);
    }

    private void BuildPalisade()
    {
        var (area, cell) = (Village.Surroundings, Village.Cell);
        for (var column = MathF.Floor(area.Min.X / cell.X) + 0.5f; column < area.Max.X / cell.X + 1; column++)
        {
            var falls = column < CornerColumn;
            var middle = cell * new Vector2(column, falls ? FallingLine - column : column - RisingLine);
            var (half, thickness) = (cell * new Vector2(0.5f, falls ? -0.5f : 0.5f), new Vector2(0, 0.5f));
            Vector2[] strip = [-half - thickness, half - thickness, half + thickness, -half + thickness];
            if (Math.Abs(middle.X - Village.Entrance.X) > cell.X)
            {
                Stand(falls ? "wall-falling" : "wall-rising", middle, strip, Array.ConvertAll(strip, corner => corner * 0.7f));
            }
        }

        Stand("wall-post", cell * new Vector2(CornerColumn, FallingLine - CornerColumn), Polygon.Diamond(new Vector2(2, 1.5f)));
    }

    private void DigPond()
    {
        Vector2[] shore = [new(-16, 0), new(-10, -7), new(10, -7), new(16, 0), new(10, 8), new(-10, 8)];
        Stand("pond", pond, shore).With(new Depth { Level = Depth.Water });
    }

    private void PlantWoods()
    {
        foreach (var (piece, x, y) in landmarks)
        {
            PlantTree(piece, new Vector2(x, y));
        }

        foreach (var spot in Scatter(10.5f).Where(IsFallow))
        {
            var wildness = Wildness(spot);
            if (dice.NextSingle() < wildness * 0.92f)
            {
                PlantTree(OneOf(dice.NextSingle() < wildness - 0.45f ? deepWoods : broadleaves), spot);
            }
            else if (dice.NextSingle() < (wildness > 0 ? 0.4f : 0.13f))
            {
                // It wants room to spare, or it could shut a door in.
                Stand(OneOf(undergrowth), spot, Polygon.Diamond(new Vector2(2.5f, 1.6f)), room: Polygon.Diamond(Village.Cell * 0.8f));
            }
        }
    }

    private bool IsFallow(Vector2 spot) =>
        !IsNearRoad(spot, 6.5f)
        && RowsInsideWall(spot) is > 1.1f or < -1.6f
        && ((spot - pond + new Vector2(0, 4)) / new Vector2(21, 17)).Length() > 1;

    private void PlantTree(string piece, Vector2 foot)
    {
        var crown = Polygon.Box(Rect.Between(new Vector2(-3.5f, -1.5f), new Vector2(3.5f, 10)));
        Stand(piece, foot, Polygon.Diamond(new Vector2(1.6f, 1.2f)), crown).Size *= Between(1.05f, 1.45f);
    }

    /// <param name="ground">What adventurers walk round.</param>
    /// <param name="room">What must be free for the piece to stand, if that differs.</param>
    private Node Stand(string piece, Vector2 foot, Vector2[] ground, Vector2[]? room = null)
    {
        Standing.Add(Village.Picture($"hq/ground/{piece}").Named(piece).At(foot.X, foot.Y)
            .With(new Shape(Layers.Scenery, ground), new HQWall(room ?? ground)));
        return Standing[^1];
    }
}
