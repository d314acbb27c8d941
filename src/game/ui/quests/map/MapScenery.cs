namespace Velmoria.UI;

/// <summary>
/// Towns, woods, mountains and waves: a few dozen small pictures, stamped many times over the ground and under the marks. They never
/// change, so they are baked into tiles that a frame draws whole, however many stamps a tile holds.
/// </summary>
public static class MapScenery
{
    private const float SpriteUnitsPerUnit = 3;

    /// <summary>Fine enough that the tiles are drawn within a few hundredths of their own size, and so look like the stamps themselves.</summary>
    private const int StepsPerOctave = 16;

    /// <summary>Each stamp in the map's units, y up from the map's upper left corner, in the order they are drawn.</summary>
    public static IReadOnlyList<Stamp> Stamps { get; } =
    [
        .. from row in Atlas.Read<Row[]>("map-scenery")
           let sprite = Sprite.Named(row.sprite)
           where sprite is not null
           let size = sprite.Size / SpriteUnitsPerUnit
           let foot = new Vector2(row.x, -row.y)
           select new Stamp(sprite, new Rect(foot - size * sprite.Pivot, size)),
    ];

    /// <summary>A node whose own origin is the map's upper left corner, as large as the stamps reach, beyond the land into the sea.</summary>
    public static Node Build()
    {
        var reach = Rect.Between(
            Stamps.Select(stamp => stamp.Area.Min).Aggregate(Vector2.Min), Stamps.Select(stamp => stamp.Area.Max).Aggregate(Vector2.Max));
        return new Node("Scenery") { Size = reach.Size }.At(Anchor.TopLeft)
            .Do(node => node.Pivot = -reach.Min / reach.Size)
            .With(new Mural(Color.Clear, Stamps, StepsPerOctave) { WaitsForSprites = true });
    }

    private sealed record Row(string sprite, float x, float y);
}
