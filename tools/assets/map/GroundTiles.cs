/*
 * Paints the ground of the world map as 24 tiles from the outlines in Geography. Draw yields the
 * tiles one by one; Tile takes a window somewhat larger than the tile and shifts map coordinates
 * so that the tile's corner comes to the picture's corner. Paint then lays shallows, cliffs,
 * countries, waters and roads in that order, each over the last. The work is done in coordinates
 * of the whole map, which lets neighbouring tiles match along their edges.
 */
using static Velmoria.AssetTools.Map.Curves;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>The map's sea, land, rivers and roads, cut into tiles that each hold only their own share of the outlines.</summary>
internal sealed class GroundTiles : IArtFamily
{
    private const string Sea = "#3b8796", Water = "#6cc0c4";
    private const int Columns = 6, Rows = 4;
    private const int TileWidth = Geography.Width / Columns, TileHeight = Geography.Height / Rows;
    private const float Bleed = 2;
    /// <summary>
    /// Reach must cover this drop, half the widest stroke and the bleed: 6 + 84 / 2 + 2 = 50. If
    /// one of them grows, Reach must grow too, or strokes along the cut will show inside the tile.
    /// </summary>
    private const float CliffHeight = 6;

    /// <summary>Outlines are cut this far outside a tile, where not even the widest stroke along the cut can show.</summary>
    private const float Reach = 50;

    /// <summary>
    /// Widest first, because each narrower stroke is painted over the one before. Half of each
    /// width lies outside the outline, so the bands end 42, 26, 13 and 3.5 units out.
    /// </summary>
    private static readonly (string Colour, float Width)[] Shallows = [("#42919e", 84), ("#4ea0a9", 52), ("#63b5b8", 26), ("#d5f0e6", 7)];

    /// <summary>
    /// Found once for the whole map. Crossings tries eight steps on each stretch of a road, keeps
    /// the one nearest the river and accepts it when it is under 2 units away, so a road and a
    /// river share one bridge at most. A stretch of 16 units is tried every 2 units, which puts a
    /// step within about 1 unit of a real crossing.
    /// </summary>
    private static readonly (Vector2 At, Vector2 Way)[] Bridges = [.. Crossings()];

    public IEnumerable<Picture> Draw() =>
        from row in Enumerable.Range(0, Rows)
        from column in Enumerable.Range(0, Columns)
        select new Picture($"map/ground/{column}-{row}", Tile(column * TileWidth, row * TileHeight));

    private static Drawing Tile(float left, float top)
    {
        var window = Box(left - Reach, top - Reach, TileWidth + 2 * Reach, TileHeight + 2 * Reach);
        return new Drawing(TileWidth + 2 * Bleed, TileHeight + 2 * Bleed, 1.5f)
            .Group($"translate({Bleed - left} {Bleed - top})", art => Paint(art.Fill(window, Sea), window));
    }

    private static void Paint(Drawing art, string window)
    {
        var land = Intersect(Geography.Land, window);
        if (land.Length == 0)
        {
            return;
        }

        // Land moved down shows only below its lower edges, as a cliff 6 units high. Its upper 3
        // units are repainted lighter before the land covers the rest.
        var foot = Move(land, 0, CliffHeight);
        foreach (var (colour, width) in Shallows)
        {
            art.Line(foot, colour, width);
        }

        art.Flat(foot, "#96683f").Fill(Move(land, 0, CliffHeight / 2), "#b98a55").Within(land, inland =>
        {
            PaintCountries(inland, window);
            inland.Line(land, Ink.Cream, 7, 0.4f);
        }).Line(land);
        PaintWaters(art, window);
        PaintRoads(art, window);
    }

    private static void PaintCountries(Drawing art, string window)
    {
        foreach (var country in Geography.Countries)
        {
            if (Intersect(country.Shape, window) is { Length: > 0 } shape)
            {
                art.Line(shape, country.Colour, 30, 0.3f).Line(shape, country.Colour, 14, 0.45f).Fill(shape, country.Colour);
            }
        }

        // Lighter and darker patches keep wide country from looking flat.
        var (dice, inView) = (new Dice(5), Inside(window));
        foreach (var (colour, opacity) in new[] { ("#fffbe0", 0.13f), ("#35401c", 0.06f) })
        {
            // All 420 patches are rolled before the window drops any, so that each tile works from
            // the same patches; filtering earlier would make tiles disagree at their edges. No
            // patch is larger than 36, so one centred beyond the window's 50 units cannot show.
            var patches = Enumerable.Range(0, 420)
                .Select(_ => (At: new Vector2(dice.Between(0, Geography.Width), dice.Between(0, Geography.Height)),
                    Size: dice.Between(10, 36)))
                .Where(patch => inView(patch.At));
            art.Fill(string.Concat(patches.Select(p => Blob(Oval(p.At.X, p.At.Y, p.Size, p.Size * 0.45f)))), colour, opacity);
        }
    }

    private static void PaintWaters(Drawing art, string window)
    {
        var rivers = Geography.Rivers.Select(Ribbon).Append(Geography.Lakes).ToArray();
        // Joined before trimming, so that no bank runs across the water where a river meets a
        // lake. Trimming to the land cuts off courses that run on past the coast.
        var waters = Intersect(Intersect(Union(rivers), Geography.Land), window);
        if (waters.Length > 0)
        {
            art.Line(waters, "#3f7d46", 7, 0.25f).Fill(waters, Water).Fill(Subtract(waters, Move(waters, 0.6f, 2)), "#479aa8")
                .Line(waters, weight: 1.1f);
        }
    }

    /// <summary>A river's outline, which widens towards its mouth.</summary>
    private static string Ribbon(Vector2[] course)
    {
        return Polygon([.. Bank(1), .. Bank(-1).Reverse()]);

        IEnumerable<Vector2> Bank(int side) => course.Select((point, i) =>
        {
            var way = Vector2.Normalize(course[Math.Min(i + 1, course.Length - 1)] - course[Math.Max(i - 1, 0)]);
            // Half the river's width: 0.5 at the spring, 0.5 + 4.5 * 0.5 = 2.75 a quarter of the
            // way through the points, and just under 5 at the mouth.
            return point + side * new Vector2(-way.Y, way.X) * (0.5f + 4.5f * MathF.Sqrt(i / (float)course.Length));
        });
    }

    private static void PaintRoads(Drawing art, string window)
    {
        var inView = Inside(window);
        // A road with a point in the window is drawn whole. As one path the roads are stroked
        // once, so the 0.85 opacity does not build up where they meet.
        var roads = string.Concat(Geography.Roads.Where(road => Array.Exists(road, inView)).Select(Trail));
        if (roads.Length > 0)
        {
            art.Line(roads, "#8f6a3c", 6.4f, 0.85f).Line(roads, "#ecd6a0", 4.2f);
        }

        foreach (var (at, way) in Bridges.Where(bridge => inView(bridge.At)))
        {
            art.Group($"translate({N(at.X)} {N(at.Y)}) rotate({N(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)))})", bridge => bridge
                .Fill(Box(-8, -4, 16, 8), "#c98f4e").Line("M-5 -4v8M-1.7 -4v8M1.7 -4v8M5 -4v8", Ink.Wood, 0.6f)
                .Line("M-9 -4h18M-9 4h18", weight: 3).Line("M-9 -4h18M-9 4h18", Ink.WoodLight, 1.2f));
        }
    }

    /// <summary>Where a road crosses a river, and the way it runs there.</summary>
    private static IEnumerable<(Vector2 At, Vector2 Way)> Crossings() =>
        from road in Geography.Roads
        from river in Geography.Rivers
        let nearest = road.Zip(road[1..])
            .SelectMany(s => Enumerable.Range(0, 8).Select(i => (At: Vector2.Lerp(s.First, s.Second, i / 8f), Way: s.Second - s.First)))
            .MinBy(step => Distance(step.At, river))
        where Distance(nearest.At, river) < 2
        select nearest;
}
