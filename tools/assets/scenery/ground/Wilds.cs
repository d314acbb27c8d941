/*
 * Paints ground scenery by chaining strokes and fills on a Sketch, with later calls covering
 * earlier ones. Most drawings sit around the origin, and the caller's `At` puts them in place, as
 * Pond does with Reeds and Duck. Meadow instead fills a square from (0, 0), and Patch returns a
 * drawing to be run later. Fixed or passed seeds make the random shapes repeatable.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>What lies about on the ground beyond the plots.</summary>
internal static class Wilds
{
    /// <summary>
    /// The heads come after the stems so that they cover the tips: the first box spans y -76 to
    /// -52, over the stem that ends at -56.
    /// </summary>
    public static void Reeds(Sketch s) =>
        s.Rod("M-4 0Q-8 -30 -20 -46M4 0Q10 -24 24 -36M0 0V-56M8 0L12 -46", Ink.Leaf, 2)
            .Fine(Box(-5, -76, 10, 24, 5) + Box(8, -64, 9, 20, 4), Ink.Wood);

    public static void Stump(Sketch s) =>
        s.Shadow(42).Drum(28, 0, 28, Ink.Wood, top: Sandstone).Seam(Disc(0, -28, 17) + Disc(0, -28, 7))
            .At(26, 14, Plants.Mushroom(Ink.Danger), 0.45f);

    public static void FallenLog(Sketch s) =>
        s.Line("M-26 8L54 -38", "#1e2a14", 44, 0.24f).Rod("M-36 -2L44 -48", Ink.Wood, 36).Seam("M-14 -24l44 -25M-6 -10l30 -17").Fine(Puff(18, -48, 20, 9, 7), Plants.Fresh)
            .Flat(Circle(-36, -2, 20), Sandstone).Seam(Circle(-36, -2, 11) + Circle(-36, -2, 3));

    public static void Boulders(Sketch s) => s.At(0, -8, Plants.Rock, 1.7f).At(-62, 22, Plants.Rock, 0.75f).At(58, 24, Plants.Rock, 0.5f);

    public static void Pebbles(Sketch s) =>
        s.Fine(Ellipse(-10, 0, 11, 7), Granite).Fine(Ellipse(12, 6, 7, 5), Marble).Fine(Ellipse(9, -9, 5, 4), Granite);

    public static void Pond(Sketch s)
    {
        const string shore = "M-300 0C-310 -110 -150 -170 -20 -140S250 -170 300 -40S170 170 20 140S-290 140 -300 0Z";
        // Each stroke is centred on the shore, so the widths must shrink in this order: 62, 44 and
        // 34 leave bands reaching 31, 22 and 17 outwards. The water then covers their inner
        // halves. Subtracting the shore moved by (6, 22) leaves a shadow along the upper left
        // bank.
        s.Line(shore, Ink.Leaf, 62, 0.3f).Line(shore, "#b99760", 44).Line(shore, Ink.Path, 34).Blend(shore, "#45a3cc", "#7fd2e4")
            .Shade(Subtract(shore, Move(shore, 6, 22)), 0.14f).Line(shore, "#2f6f83")
            .Line("M-170 -40h80M-130 -18h70M70 60h90M120 -70h60M-60 80h44", Ink.White, 5, 0.65f)
            .At(-250, -84, Plants.Rock).At(-196, -104, Reeds, 1.3f).At(236, -92, Reeds, 1.3f).At(270, 64, Plants.Rock, 0.7f)
            .At(-200, 112, Reeds, 1.2f).At(20, -10, Duck);
        foreach (var (x, y) in new[] { (-190, 44), (-140, 66), (196, 0) })
        {
            s.At(x, y, _ => s.Fine(Subtract(Disc(0, 0, 26), "M0 0L30 6L20 20Z"), Plants.Fresh).Fine(Puff(-4, -6, 9, 7, 6), Rose));
        }
    }

    /// <summary>Meadow that repeats without a seam: nothing touches its edges but the base colour.</summary>
    public static void Meadow(Sketch s, float size)
    {
        var random = new Random(11);
        s.Fill(Box(0, 0, size, size), "#8cc152");
        // Tufts start 64 from the edge and stray by up to 40, so their origins keep 24 clear.
        // Blades reach at most 16 up and 13 sideways, which keeps them off the seam.
        foreach (var x in Spread(64, size - 64, 8))
        {
            foreach (var y in Spread(64, size - 64, 8))
            {
                var kind = random.Next(5);
                var blades = kind < 3 ? "M-8 0l-5 -11M0 0v-16M8 0l5 -11" : "M-4 0l-3 -9M4 0l3 -11";
                s.At(x + random.Between(-40, 40), y + random.Between(-40, 40), _ =>
                    s.Line(blades, kind % 2 == 0 ? "#68a444" : "#a9d46a", 3.5f));
            }
        }
    }

    public static Action<Sketch> Patch(string colour, int seed) => s =>
        s.Fill(Blot(260, 140, 0.25f, seed), colour, 0.14f).Fill(Blot(150, 76, 0.25f, seed + 1), colour, 0.12f);

    public static void Palisade(Sketch s)
    {
        const float length = 173.6f;
        const int stakes = 9;
        s.On(Floor(), () => s.Shadow(Box(-length / 2, -10, length, 34)));
        for (var i = 0; i < stakes; i++)
        {
            // Stakes are 24 wide but stand about 19.3 apart, so they overlap without gaps. The
            // height term runs left to right as ((i * 5) % 3) * 6, giving 104, 116, 110 and then
            // repeating.
            s.At(P(length * ((i + 0.5f) / stakes - 0.5f), 0), Clutter.Stake(104 + i * 5 % 3 * 6));
        }
    }

    public static void WallPost(Sketch s)
    {
        var pier = Block.Square(0, 0, 24, 0, 120);
        // The lantern's -132 is the pier's 120 plus the cap's 12, so it must change with either.
        s.CastShadow(pier, 20).Block(pier, Granite, Surfaces.Masonry).Block(pier.Storey(12, 5), Marble).At(0, -132, Clutter.Lantern, 1.3f);
    }

    private static void Duck(Sketch s) =>
        s.Line(Ellipse(0, 0, 38, 11), Ink.White, 3, 0.6f).Fine("M-26 -32l-14 5l14 4Z", Ember)
            .Solid("M-22 -16C-38 -46 -2 -50 -6 -20Q12 -18 28 -26C30 10 -34 10 -22 -16Z", Ink.White)
            .Fill(Circle(-19, -31, 2.4f), Ink.Outline);
}
