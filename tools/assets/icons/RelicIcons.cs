/*
 * Draws the numbered shard and rune pictures from two tables. Draw passes a shard's outline to
 * Crystal, which facets it, and then lays the set's mark on top; a rune needs only its index,
 * which Rune looks up itself. That lets MenuIcons reuse a rune by number. Paths are built from
 * table positions, so reordering a table gives pictures to other numbers.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>What the forge takes: a shard for each legendary set, and a rune for each attribute.</summary>
internal sealed class RelicIcons : IArtFamily
{
    /// <summary>
    /// Cuts must be single outlines of straight lines running clockwise, without repeating the
    /// first point before the Z. Crystal treats each path point as a corner and finds the outward
    /// side from the direction of travel.
    /// </summary>
    private static readonly (string Cut, string Colour, Motif Mark)[] shards =
    [
        ("M44 3L74 26L78 70L52 97L24 74L20 34Z", "#62d69c", d => Restless.Skull(d, Hue.Night)),
        ("M22 18L52 6L60 20L82 16L88 62L56 95L14 70Z", "#a0ac48", Elements.Toadstool),
        ("M78 3L82 52L56 84L18 97L20 50L46 18Z", "#d8365a", d => d.Put(Arms.Dagger, scale: 1.35f, turn: 30)),
        ("M50 2L86 50L50 98L14 50Z", "#fbeec6", Elements.Sun),
        ("M26 6H64L82 24V88L60 82L44 96L20 84Z", "#4a70cc", d => Things.OpenBook(d, Ink.Gold)),
        ("M34 5H66L84 26V74L66 95H34L16 74V26Z", "#22b573", d => Wyrms.SnappingHead(d, Hue.Lime)),
        ("M14 8L40 22L54 4L64 24L88 14L78 66L48 97L22 66Z", "#c4582f", d => Elements.Paw(d, Hue.Bone)),
        ("M50 3L88 28L76 76L50 97L24 76L12 28Z", "#8fdcf5", d => Arms.Heater(d, "#7d86e8")),
        ("M56 2L68 30L80 22L88 68L52 97L14 72L24 26L34 34Z", "#8a5cd0", Elements.Flame),
        ("M50 5L94 78L66 92L50 86L30 94L6 76Z", "#f2b33d", d => Things.Pennant(d, Hue.Blue)),
    ];

    /// <summary>
    /// Stones may have curves, as Rune fills them whole. One-unit strokes such as "M50 46V47" come
    /// out as dots at the glyph's width of 6.5.
    /// </summary>
    private static readonly (string Stone, string Colour, string Glyph)[] runes =
    [
        ("M20 8H78L90 22V82L78 93H22L10 80V20Z", "#d65a48", "M24 70L42 32L54 56L62 44L76 70Z"),
        ("M50 3Q92 30 88 62Q84 94 50 96Q16 94 12 62Q8 30 50 3Z", "#5cb050", "M30 48Q40 38 50 48T70 48M30 68Q40 58 50 68T70 68"),
        ("M28 8H72L95 50L72 92H28L5 50Z", "#e8923c", "M30 30H70V50L50 73L30 50ZM50 46V47"),
        ("M14 94V38Q16 5 50 5T86 38V94Z", "#4a88dc", "M50 56q8-1 6-9q-5-9-15-3q-11 9-2 22q13 11 27-3q11-18-6-32q-12-7-24-1"),
        (Circle(50, 50, 45), "#9866d4", "M24 50L50 30L76 50L50 70ZM50 49V51"),
        ("M50 4L95 38L78 93H22L5 38Z", "#e874a4", "M31 70L27 42L41 52L50 33L59 52L73 42L69 70Z"),
    ];

    public IEnumerable<Picture> Draw() =>
    [
        .. shards.Select((shard, index) => Icon($"shards/{index}", d => Crystal(d, shard.Cut, shard.Colour)
            .Put(shard.Mark, 50, 53, 0.48f))),
        .. runes.Select((_, index) => Icon($"runes/{index}", d => Rune(d, index))),
    ];

    /// <summary>
    /// An index outside 0 to 5 throws.
    /// </summary>
    public static Drawing Rune(Drawing d, int index)
    {
        var (stone, colour, glyph) = runes[index];
        return d.Solid(stone, colour).Halo(50, 52, 34, Ink.Highlight(colour, 0.5f)).Cord(glyph, Ink.Cream, 6.5f);
    }

    /// <summary>Facets fan out from a flat middle to each edge, lighter where they face the light.</summary>
    private static Drawing Crystal(Drawing d, string cut, string colour)
    {
        var middle = new Vector2(Middle);
        using var path = SkiaSharp.SKPath.ParseSvgPathData(cut);
        var corners = path.Points.Select(point => new Vector2(point.X, point.Y)).ToList();
        // The whole cut is filled first; the facets cover only its outer ring, so this colour
        // remains as the flat middle.
        d.Fill(cut, colour);
        // Pairs each corner with the next and the last with the first: A, B, C gives AB, BC, CA.
        foreach (var (from, to) in corners.Zip([.. corners[1..], corners[0]]))
        {
            // The edge turned a quarter gives its outward normal, compared with light from the
            // upper left. For the diamond's edge from (14, 50) to (50, 2) the normal is (-0.8,
            // -0.6) and the light 0.98.
            var light = Vector2.Dot(Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X)), new Vector2(-0.7f, -0.7f));
            // Inner corners lie 36% of the way to the middle, and are listed in reverse so that
            // the facet's sides do not cross.
            var facet = Polygon(from, to, Vector2.Lerp(to, middle, 0.36f), Vector2.Lerp(from, middle, 0.36f));
            // A light of 0.98 highlights by 0.69; the opposite edge, at -0.98, is shaded by 0.39.
            d.Fill(facet, light > 0 ? Ink.Highlight(colour, 0.15f + light * 0.55f) : Ink.Shade(colour, 0.1f - light * 0.3f));
        }

        return d.Line(cut);
    }
}
