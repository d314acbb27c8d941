/*
 * Makes the map's scenery: trees, heights, farmland and things at sea. Draw strings four arrays
 * together, and each entry gives a name, a canvas size and a callback that paints the stamp,
 * mostly standing on y 0 with negative y upward. Shapes that need more than a chain have helpers
 * below. Hill returns the drawing so that calls can nest, while Mesa, Field, Sheep and Compass
 * return nothing and so must end a chain or be passed to At.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>What grows and lies about in each country, and on the sea.</summary>
internal sealed class WildStamps : IArtFamily
{
    /// <summary>
    /// Single trees and groves share these colours: Oak, for one, paints the lone oak and the left
    /// tree of the three in "oaks".
    /// </summary>
    private const string Oak = "#58a543", Elder = "#2f8450", Maple = "#dd6f2e", Amber = "#eaa934", Rock = "#b4ab9f", Basalt = "#5f515c";
    private const string Lava = "#ff7d2a";

    public IEnumerable<Picture> Draw() => [.. Woods(), .. Heights(), .. Lowlands(), .. Waters()];

    /// <summary>
    /// In each grove of three the first tree has the smallest y, -12 or -14, and the other two are
    /// painted over its foot, which gives the depth. Reordering the calls would put the far tree in
    /// front.
    /// </summary>
    private static Picture[] Woods() =>
    [
        Stamp.Of("oak", 60, 56, art => art.Tree(0, 0, Oak)),
        Stamp.Of("oaks", 100, 70, art => art.Tree(2, -14, Ink.Leaf).Tree(-22, 0, Oak, 0.9f).Tree(20, 4, "#6db648", 0.9f)),
        Stamp.Of("elder", 76, 72, art => art.Tree(0, 0, Elder, 1.3f)),
        Stamp.Of("elders", 110, 80, art => art.Tree(0, -12, "#276f4c", 1.25f).Tree(-24, 2, "#3f9a52").Tree(23, 5, Elder)),
        Stamp.Of("blossom", 64, 60, art => art.Tree(0, 0, "#f0a3c0", 1.05f)),
        Stamp.Of("maple", 64, 60, art => art.Tree(0, 0, Maple, 1.05f)),
        Stamp.Of("birch", 60, 56, art => art.Tree(0, 0, Amber, 0.95f, Ink.Cream)),
        Stamp.Of("maples", 100, 70, art => art.Tree(0, -14, "#c2482f").Tree(-22, 1, Amber, 0.9f).Tree(20, 4, Maple, 0.9f)),
        Stamp.Of("fir", 52, 64, art => art.Pine(0, 0, snowy: true)),
        Stamp.Of("firs", 88, 76, art => art.Pine(0, -12, true).Pine(-19, 0, true, 0.85f).Pine(18, 4, true, 0.9f)),
        Stamp.Of("pines", 88, 76, art => art.Pine(0, -12, false).Pine(-19, 0, false, 0.85f).Pine(18, 4, false, 0.9f)),
        Stamp.Of("palm", 70, 64, art => art.Palm(0, 0)),
        Stamp.Of("willow", 66, 58, art => art.GroundShadow(4, 0, 22, 6).Flat("M-10 2Q-3 -6 -4 -24H4Q3 -6 10 2Z", "#5d4a35")
            .Solid("M-26 -14C-32 -62 32 -62 26 -14L19 -22L14 -12L7 -26L0 -19L-7 -26L-14 -12L-19 -22Z", "#5d8a4e")),
        Stamp.Of("acacia", 72, 52, art => art.GroundShadow(5, 0, 22, 5).Rod("M0 0Q2 -14 -10 -30M1 -12Q4 -22 14 -30", Ink.Wood, 2.5f)
            .Solid("M-31 -29Q-30 -41 -12 -41Q2 -51 16 -41Q32 -40 31 -29Q0 -23 -31 -29Z", "#8c9c3c")),
        Stamp.Of("snag", 48, 52, art => art.Line("M0 0V-24L-12 -36V-44M-12 -36L-19 -37M0 -18L12 -30L11 -42M12 -30L19 -32", Stamp.Dark, 4.5f)),
        Stamp.Of("cactus", 48, 50, art => art.GroundShadow(5, 0, 14, 4).Rod("M0 -3V-38M-13 -28V-19H-2M13 -33V-24H2", "#6aa552", 6)),
    ];

    /// <summary>
    /// The two faces of the dune repeat the same inner curve, from -4 -26 to -8 4, so that they
    /// meet without a gap; move that curve in both paths, and the ridge line along with them.
    /// </summary>
    private static Picture[] Heights() =>
    [
        Stamp.Of("mountain", 150, 90, art => art.Mount(28, -8, 0.66f, Rock).Mount(-14, 0, 0.88f, Rock)),
        Stamp.Of("peak", 170, 130, art => art.Mount(0, 0, 1.28f, "#a8a3a3", Stamp.Snow)),
        Stamp.Of("ice-peak", 140, 106, art => art.Mount(0, 0, 1.05f, "#b7d3e8", Stamp.Snow)),
        Stamp.Of("crag", 110, 80, art => art.Mount(20, -6, 0.5f, Basalt).Mount(-6, 0, 0.76f, Basalt)
            .Line("M-9 -66L-4 -50L-12 -36L-8 -22", Lava, 3)),
        Stamp.Of("vent", 70, 50, art => art.Fill(Ellipse(0, -3, 32, 14), art.Glow(Lava, 0.8f))
            .Flat("M-22 -2Q-14 -12 0 -9Q18 -12 22 -3Q10 6 -4 3Q-16 6 -22 -2Z", Lava).Fill(Ellipse(0, -3, 10, 2.5f), Stamp.Lit)
            .Smoke(0, -8, "#4a4048")),
        Stamp.Of("mesa", 120, 60, art => Mesa(art, "M-54 2L-40 -14L-35 -44H28L35 -16L54 2Q0 14 -54 2Z", Ellipse(-3.5f, -45, 31.5f, 7))),
        Stamp.Of("butte", 80, 80, art => Mesa(art, "M-34 2L-18 -16L-14 -66H12L19 -16L34 2Q0 11 -34 2Z", Ellipse(-1, -67, 13, 4.5f))),
        Stamp.Of("hill", 120, 44, art => Hill(Hill(art, 20, -8, 34), -12, 2, 42)),
        Stamp.Of("dune", 120, 36, art => art.Fill("M-4 -26Q20 -14 54 0Q20 8 -8 4Q10 -8 -4 -26Z", "#d6a95c")
            .Fill("M-54 2Q-26 -8 -4 -26Q10 -8 -8 4Z", "#fbe7ae").Line("M-54 2Q-26 -8 -4 -26Q20 -14 54 0", "#9a6a36", 2.6f)),
        Stamp.Of("drift", 100, 26, art => art.Line("M-42 0Q-20 -24 6 -2M-2 -10Q18 -26 42 -4", "#9db9d2", 3)),
        Stamp.Of("stones", 56, 30, art => art.Solid("M-20 0L-16 -16L-2 -21L9 -12L10 1Z", Rock).Solid("M5 4L9 -7L20 -6L23 4Z", Rock)),
    ];

    /// <summary>
    /// The sheep at y -8 is painted before the one at y 4, so the nearer animal overlaps the
    /// farther one.
    /// </summary>
    private static Picture[] Lowlands() =>
    [
        Stamp.Of("field", 110, 44, art => Field(art, "#ecc95a")),
        Stamp.Of("meadow", 110, 44, art => Field(art, "#b98a55")),
        Stamp.Of("sheep", 70, 36, art => art.At(-14, -8, 1, Sheep).At(14, 4, 1, Sheep)),
        Stamp.Of("tuft", 60, 26, art => art.Line("M-18 -4l-4 -9m8 9v-13m4 13l4 -9M10 6l-4 -9m8 9v-13m4 13l4 -9", "#6d6a2a", 2.6f, 0.7f)),
        Stamp.Of("reeds", 50, 42, art => art.Line("M-6 0Q-7 -14 -14 -24M0 0V-28M6 0Q7 -12 14 -20", "#35532f", 2.8f)
            .Line("M-13 -23l-4 -7M0 -27v-9M13 -19l5 -6", Ink.Wood, 6)),
        Stamp.Of("pool", 90, 26, art => art.Flat("M-38 -4Q-30 -20 -6 -15Q20 -22 36 -10Q44 4 14 6Q-4 14 -18 6Q-40 8 -38 -4Z", "#5a9a8c")
            .Fill(Ellipse(-12, -4, 8, 3.5f) + Ellipse(14, -8, 6, 3), Ink.Grass)),
        Stamp.Of("bones", 64, 36, art => art.Rod("M-18 0Q-22 -18 -10 -24M-4 2Q-8 -18 4 -26M10 2Q8 -12 17 -19", Ink.Cream, 2.6f)),
    ];

    /// <summary>
    /// Compass is drawn around its centre, not its foot, so it is lifted by 160. Its north tip then
    /// lies at -160 - 155 = -315 and its south tip at -160 + 140 = -20, which keeps the whole star
    /// above y 0.
    /// </summary>
    private static Picture[] Waters() =>
    [
        Stamp.Of("wave", 90, 20, art => art.Line("M-38 0q12 2 19 -10q7 12 19 10q12 2 19 -10q7 12 19 10", Stamp.Foam, 3.6f, 0.42f)),
        Stamp.Of("iceberg", 100, 60, art => art.Ripple(44).Sided("M-32 0L-22 -26L-12 -24L0 -52L16 -28L24 -26L33 0Q0 8 -32 0Z", "#e4f4fb", 2)),
        Stamp.Of("skerry", 90, 46, art => art.Ripple(40).Solid("M-26 0L-18 -26L-4 -38L8 -16L10 2Z", Ink.Stone)
            .Solid("M6 4L14 -14L24 -10L28 3Z", Ink.Stone)),
        Stamp.Of("whale", 190, 110, art => art.Ripple(88)
            .Solid("M40 0Q56 -8 56 -30Q40 -34 36 -50Q54 -50 62 -40Q70 -52 86 -50Q84 -34 70 -30Q74 -8 62 2Z", "#5873a6")
            .Solid("M-74 0C-80 -62 10 -56 34 2Q-20 12 -74 0Z", "#5873a6").Fill(Circle(-48, -16, 3.5f), Ink.Outline)
            .Line("M-34 -50Q-34 -84 -54 -76M-32 -50Q-30 -92 -10 -78M-33 -54V-92", Stamp.Foam, 4.5f)),
        Stamp.Of("compass", 340, 330, art => art.At(0, -160, 1, Compass)),
    ];

    /// <summary>
    /// The strata run from -60 to 60, wider than either cliff, and Within clips them to it. The
    /// band at -52 therefore shows on the butte, whose top is at -66, but not on the mesa, whose
    /// top is at -44. The cliff is lined again because the strata run over its edge. The top
    /// ellipse must span the cliff's flat edge: centre -3.5 and half-width 31.5 give -35 to 28.
    /// </summary>
    private static void Mesa(Drawing art, string cliff, string top) =>
        art.Sided(cliff, "#c9663c", 6).Within(cliff, strata => strata.Line("M-60 -28H60M-60 -14H60M-60 -52H60", "#f2b578", 3, 0.55f))
            .Line(cliff).Flat(top, "#eeb070");

    /// <summary>
    /// In the nested call the inner hill is painted first, so it becomes the one behind.
    /// </summary>
    private static Drawing Hill(Drawing art, float x, float y, float half)
    {
        // Both handles lie a full half above the base, and such a curve rises to three quarters of
        // that: a half of 42 gives a hill 31.5 high. The right handle is nearer the middle, which
        // makes the slopes uneven.
        var arc = $"M{x - half} {y}C{x - half / 2} {y - half} {x + half / 3} {y - half} {x + half} {y}";
        // The base bows down by 4 at its middle, half of the 8 given to its handle.
        var body = arc + $"Q{x} {y + 8} {x - half} {y}Z";
        // Taking away a copy moved 16 to the left leaves a strip of shade down the right flank.
        // Only the arc is lined, so the foot runs into the ground without an edge.
        return art.Fill(body, "#b5d868").Fill(Subtract(body, Move(body, -16, 2)), "#7fae4a").Line(arc, "#4f6a2a", 2.8f);
    }

    /// <summary>
    /// The furrows end on the field's edges, so the border comes last to cover their ends. Their
    /// colour is derived from the crop's, so a new kind of field needs one colour only.
    /// </summary>
    private static void Field(Drawing art, string crop) =>
        art.Fill("M-50 -8L-4 -36L50 -14L6 16Z", crop)
            .Line("M-38 -3L7 -31M-27 2L18 -27M-16 7L29 -22M-5 11L39 -18", Ink.Shade(crop), 2.4f, 0.7f)
            .Line("M-50 -8L-4 -36L50 -14L6 16Z", "#5c8a38", 3.6f);

    /// <summary>
    /// The legs reach up to -5 and the body down to -3.5, so painting the body second hides where
    /// they join.
    /// </summary>
    private static void Sheep(Drawing art) =>
        art.Line("M-5 0v-5M5 0v-5").Flat(Ellipse(0, -11, 11, 7.5f), Stamp.Snow).Fill(Ellipse(-11, -14, 5, 4.5f), Ink.Outline);

    private static void Compass(Drawing art)
    {
        art.Line(Circle(0, 0, 104), Stamp.Foam, 14, 0.3f).Line(Circle(0, 0, 118) + Circle(0, 0, 90), Stamp.Foam, 3, 0.7f);
        // Neighbouring rays overlap near the centre, so order decides which lies on top: the four
        // diagonals first, then east, south and west, and north last, over all of them.
        foreach (var point in new[] { 1, 3, 5, 7, 2, 4, 6, 0 })
        {
            // Point 3, for example, is odd: gold, 96 long and turned by 135 degrees. At 96 the
            // diagonals stop just short of the broad ring, which covers 97 to 111, while the
            // others run out past the ring at 118.
            var (length, colour) = point == 0 ? (155, Ink.Danger) : point % 2 == 0 ? (140, Ink.Parchment) : (96, Ink.Gold);
            art.Group($"rotate({point * 45})", ray => ray.Sided($"M0 0L-22 -22L0 {-length}L22 -22Z", colour, 0));
        }

        // The hub comes last to cover the spot where the eight rays meet.
        art.Solid(Circle(0, 0, 15), Ink.Gold);
    }
}
