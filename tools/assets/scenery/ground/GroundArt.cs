/*
 * Lists the ground pieces, such as trees, stones, paths and walls, and turns each into one picture
 * under hq/ground. Most drawing is done by Plants and Wilds; the table only picks colours and
 * seeds, and holds a few simple shapes inline. Draw renders the table in order and then adds the
 * grass, which alone has a fixed size. Square is the one larger drawing built here.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The pieces from which the land around the buildings is laid out.</summary>
internal sealed class GroundArt : IArtFamily
{
    /// <summary>
    /// Used both to paint the meadow and as the picture's width and height; the two must agree for
    /// the grass to fill its tile.
    /// </summary>
    private const float TileSize = 1024;
    private const string Forest = "#3f8544";

    /// <summary>
    /// The names become file names. "path-edge" and "path" share their last two arguments and
    /// differ by 7 in each radius, so the edge shows as an even rim when laid beneath.
    /// "path-stones" holds only light and shade and takes its colour from what lies below.
    /// </summary>
    private static readonly (string Name, Action<Sketch> Draw)[] Pieces =
    [
        ("tree-oak", Plants.Oak(Ink.Leaf)),
        ("tree-oak-dark", Plants.Oak(Forest, 5)),
        ("tree-apple", Plants.Oak(Plants.Fresh, 3, Ink.Danger)),
        ("tree-autumn", Plants.Oak("#e29a3a", 7)),
        ("tree-fir", Plants.Fir("#35805a")),
        ("tree-birch", Plants.Birch),
        ("bush", Plants.Bush(Ink.Leaf)),
        ("bush-berries", Plants.Bush(Forest, Ink.Danger)),
        ("bush-blossom", Plants.Bush(Plants.Fresh, Rose)),
        ("flowers-white", Plants.Flowers(Ink.White)),
        ("flowers-pink", Plants.Flowers(Rose)),
        ("flowers-blue", Plants.Flowers("#8fb4f5")),
        ("tuft", Plants.Tuft),
        ("mushroom", s => s.At(0, 0, Plants.Mushroom(Ink.Danger), 0.6f)),
        ("rock", Plants.Rock),
        ("boulders", Wilds.Boulders),
        ("pebbles", Wilds.Pebbles),
        ("stump", Wilds.Stump),
        ("log", Wilds.FallenLog),
        ("pond", Wilds.Pond),
        ("patch-light", Wilds.Patch("#d8ec86", 1)),
        ("patch-dark", Wilds.Patch(Forest, 4)),
        ("path-edge", s => s.Fill(Blot(92, 67, 0.03f, 2), "#b99760")),
        ("path", s => s.Fill(Blot(85, 60, 0.03f, 2), Ink.Path)),
        ("path-stones", s => s.Shade(Disc(-22, -8, 15) + Disc(26, 14, 10), 0.12f).Light(Disc(14, -16, 11) + Disc(-8, 18, 13), 0.35f)),
        ("square", Square),
        ("wall-falling", Wilds.Palisade),
        ("wall-rising", s => s.Mirrored(() => Wilds.Palisade(s))),
        ("wall-post", Wilds.WallPost),
        ("smoke", s => s.Fill(Puff(0, 0, 30, 26, 7), "#e4e0dc").Fill(Puff(-4, -5, 23, 19, 6, 2), Ink.White)),
    ];

    /// <summary>
    /// The sequence is lazy, so drawing happens during enumeration. Grass stays out of the table
    /// because it needs the size arguments.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        Pieces.Select(piece => Sketch.Of(piece.Draw).ToPicture($"hq/ground/{piece.Name}"))
            .Append(Sketch.Of(s => Wilds.Meadow(s, TileSize)).ToPicture("hq/ground/grass", TileSize, TileSize));

    /// <summary>Rings of flagstones about a golden one.</summary>
    private static void Square(Sketch s)
    {
        // Slant flattens y to 0.707 of its length, which turns the circles into ellipses lying on
        // the ground. It has to be applied to positions and stone heights alike.
        const float Slant = 0.707f, RingWidth = 42;
        string[] stones = ["#d9cfbb", "#e6dcc6", "#cbc1ae", "#e0d0b0"];
        // The base reaches 240, exactly the outer ring's radius of 220 plus a stone's 20.
        s.Fill(Shapes.Ellipse(0, 0, 240, 240 * Slant), "#b79f78").Fill(Shapes.Ellipse(0, 0, 28, 28 * Slant), "#e8c268");
        for (var ring = 1; ring <= 5; ring++)
        {
            // Ring 1 has radius 52 and 9 stones, ring 5 has 220 and 33. The count grows with the
            // radius, so the stones stay about 36 to 42 apart for a width of 40.
            var (radius, count) = (ring * RingWidth + 10, 3 + ring * 6);
            for (var i = 0; i < count; i++)
            {
                // Adding half the ring number turns odd rings by half a step, so their stones do
                // not all start on one line.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (i + ring / 2f) / count);
                var stone = Shapes.Ellipse(radius * cos, radius * sin * Slant, 20, 19 * Slant);
                // The colour index is a fixed formula, not chance, so each run gives the same
                // square. In ring 1 the stones 0 to 3 take colours 1, 2, 2 and 3.
                s.Fill(stone, stones[(i * i + i / 2 + ring) % stones.Length]).Seam(stone, 0.3f);
            }
        }
    }
}
