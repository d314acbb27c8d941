namespace Velmoria.UI;

/// <summary>
/// The land in tiles, and on it towns, woods, mountains and waves: a few dozen small pictures, stamped many times. None of it ever
/// changes, so it is all baked into the tiles of one picture that a frame draws whole, however many stamps lie on a tile.
/// </summary>
public static class MapScenery
{
    private const int Columns = 6, Rows = 4;

    /// <summary>Each tile of the ground is drawn this far beyond its cell, which hides the seams.</summary>
    private const float Bleed = 2;

    private const float SpriteUnitsPerUnit = 3;

    /// <summary>Fine enough that the tiles are drawn within a few hundredths of their own size, and so look like the stamps themselves.</summary>
    private const int StepsPerOctave = 16;

    /// <summary>The ground's tiles, each a picture of its own, so that a zoom rasterises only what is in view. Stamps are in the map's units, y up from its upper left corner.</summary>
    public static IReadOnlyList<Stamp> Ground { get; } = [.. Enumerable.Range(0, Columns * Rows).Select(i => Tile(i % Columns, i / Columns)).OfType<Stamp>()];

    /// <summary>What stands on the ground, in the order it is drawn.</summary>
    public static IReadOnlyList<Stamp> Scenery { get; } =
    [
        .. from row in Atlas.Read<Row[]>("map-scenery")
           let sprite = Sprite.Named(row.sprite)
           where sprite is not null
           let size = sprite.Size / SpriteUnitsPerUnit
           let foot = new Vector2(row.x, -row.y)
           select new Stamp(sprite, new Rect(foot - size * sprite.Pivot, size)),
    ];

    public static Node Build() => Build([.. Ground, .. Scenery]);

    /// <summary>A node whose own origin is the map's upper left corner, as large as the stamps reach, beyond the land into the sea.</summary>
    public static Node Build(IReadOnlyList<Stamp> stamps)
    {
        var reach = Rect.Between(
            stamps.Select(stamp => stamp.Area.Min).Aggregate(Vector2.Min), stamps.Select(stamp => stamp.Area.Max).Aggregate(Vector2.Max));
        return new Node("Land") { Size = reach.Size }.At(Anchor.TopLeft)
            .Do(node => node.Pivot = -reach.Min / reach.Size)
            .With(new Mural(WorldMap.Sea, stamps, StepsPerOctave) { WaitsForSprites = true });
    }

    private static Stamp? Tile(int column, int row)
    {
        var cell = Atlas.Size / new Vector2(Columns, Rows);
        return Sprite.Named($"map/ground/{column}-{row}") is { } sprite
            ? new Stamp(sprite, new Rect(new Vector2(column * cell.X, -(row + 1) * cell.Y) - new Vector2(Bleed), cell + new Vector2(2 * Bleed)))
            : null;
    }

    private sealed record Row(string sprite, float x, float y);
}
