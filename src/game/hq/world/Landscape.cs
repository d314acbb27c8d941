/*
 * Lays the flat ground of the village as one list of picture stamps: grass, patches and weeds
 * first, then the roads and the square. Road corners are traced into close spots before the
 * constructor's body runs, because the meadow needs them to keep weeds off the roads. The finished
 * list goes to the Mural on Floor. Meadow and roads draw from one seeded generator, so a draw
 * added, dropped or moved changes what is scattered after it.
 */
namespace Velmoria.HQ;

/// <summary>The land around the buildings, the same for every player. This file: what lies flat and is baked into one picture.</summary>
internal sealed partial class Landscape
{
    public static readonly Color Grass = Color.Hex("#8cc152");

    private const float RoadStampSpacing = 1.6f;

    private static readonly Vector2 square = new(8.68f, -1);

    /// <summary>
    /// Roads meet by sharing a corner: (44, -11) stands in two lists and must be moved in both. The
    /// field square has to stay above this one, since static fields are set in written order.
    /// </summary>
    private static readonly Vector2[][] roads =
    [
        [
            new(-78, -240), new(-66, -185), new(-84, -130), new(-78, -88), new(-61, -68), Village.Entrance,
            new(-27, -43), new(-18, -22), new(-6, -8), square,
        ],
        [square, new(25, -8), new(44, -11), new(60, -15), new(72, -25), new(82, -36), new(88, -52)],
        [new(44, -11), new(41, -32), new(34, -54), new(38, -71), new(50, -78)],
        [square, new(9, 16), new(5, 32), new(-8, 41), new(-28, 42), new(-46, 34), new(-62, 38)],
        [new(60, -15), new(61, 6), new(54, 23), new(44, 36), new(43, 52), new(30, 72), new(24, 100), new(36, 145)],
        [new(-14, -16), new(-32, -9), new(-48, 3), new(-66, 4), new(-76, -2)],
    ];

    /// <summary>
    /// Repeats are weights: a tuft comes up four times in nine, each other piece once.
    /// </summary>
    private static readonly string[] weeds = ["tuft", "tuft", "tuft", "tuft", "flowers-white", "flowers-pink", "flowers-blue", "pebbles", "mushroom"];

    // A generator of its own, so that the land looks the same each time and never changes the game's dice.
    private readonly Random dice = new(7);
    private readonly List<Stamp> stamps = [];
    private readonly List<Vector2> roadSpots = [.. roads.SelectMany(Trace)];

    public Landscape()
    {
        LayMeadow();
        LayRoads();
        var area = Village.Surroundings;
        // This pivot puts the node's origin at the world's zero, so stamps keep world positions.
        // An area from -100 to 300 would get 0.25.
        Floor = new Node("Ground") { Size = area.Size, Pivot = -area.Min / area.Size }.With(new Mural(Grass, stamps));
        BuildPalisade();
        DigPond();
        PlantWoods();
    }

    public Node Floor { get; }

    /// <summary>Evenly spaced points on a smooth curve through the corners of a road.</summary>
    private static IEnumerable<Vector2> Trace(Vector2[] corners)
    {
        for (var i = 0; i < corners.Length - 1; i++)
        {
            var (from, to) = (corners[i], corners[i + 1]);
            // A corner's direction is half the way between its two neighbours; at a road's end,
            // the end corner stands in for the missing one.
            var (leaving, arriving) = ((to - corners[Math.Max(i - 1, 0)]) / 2, (corners[Math.Min(i + 2, corners.Length - 1)] - from) / 2);
            // From (9, 16) to (5, 32) is about 16.5, so 11 steps. They stop short of t = 1, where
            // the next stretch begins.
            var count = Maths.CeilToInt(Vector2.Distance(from, to) / RoadStampSpacing);
            for (var step = 0; step < count; step++)
            {
                var t = (float)step / count;
                yield return Vector2.Lerp(from, to, t * t * (3 - 2 * t)) + t * (1 - t) * ((1 - t) * leaving - t * arriving);
            }
        }
    }

    private void LayMeadow()
    {
        if (Sprite.Named("hq/ground/grass") is { } grass)
        {
            var tile = grass.Size / Village.PixelsPerUnit;
            // Even without jitter each corner takes two draws, so a missing grass picture would
            // shift the rest of the scatter.
            stamps.AddRange(Scatter(tile.X, jitter: 0).Select(corner => new Stamp(grass, new Rect(corner, tile))));
        }

        foreach (var spot in Scatter(24))
        {
            // Wildness 0 gives a dark patch one time in four, 0.5 gives 55 in a hundred.
            Press(dice.NextSingle() < Wildness(spot) * 0.6f + 0.25f ? "patch-dark" : "patch-light", spot, Between(0.9f, 1.8f));
        }

        foreach (var spot in Scatter(10).Where(spot => !IsNearRoad(spot, 5)))
        {
            Press(OneOf(weeds), spot);
        }
    }

    private void LayRoads()
    {
        // All edges go down before any path, so that no road's edge crosses another road where
        // they meet.
        foreach (var layer in new[] { "path-edge", "path" })
        {
            Press(layer, square, layer == "path" ? 3.2f : 3.08f);
            roadSpots.ForEach(spot => Press(layer, spot, 0.85f));
        }

        foreach (var spot in roadSpots.Where((_, index) => index % 3 == 0))
        {
            Press("path-stones", spot + new Vector2(Between(-1, 1), Between(-0.8f, 0.8f)), 0.85f);
        }

        Press("square", square);
    }

    private void Press(string piece, Vector2 foot, float scale = 1)
    {
        if (Sprite.Named($"hq/ground/{piece}") is { } sprite)
        {
            var size = sprite.Size * scale / Village.PixelsPerUnit;
            stamps.Add(new Stamp(sprite, new Rect(foot - size * sprite.Pivot, size)));
        }
    }

    /// <summary>One point in each square of that side, over all that the camera may see.</summary>
    private IEnumerable<Vector2> Scatter(float side, float jitter = 0.8f)
    {
        var area = Village.Surroundings;
        for (var y = area.Min.Y - side; y < area.Max.Y; y += side)
        {
            for (var x = area.Min.X; x < area.Max.X; x += side)
            {
                yield return new Vector2(x + Between(0, jitter * side), y + Between(0, jitter * side));
            }
        }
    }

    private bool IsNearRoad(Vector2 spot, float distance) => roadSpots.Exists(road => Vector2.DistanceSquared(road, spot) < distance * distance);

    private float Between(float least, float most) => Maths.Lerp(least, most, dice.NextSingle());

    private string OneOf(string[] pieces) => pieces[dice.Next(pieces.Length)];
}
