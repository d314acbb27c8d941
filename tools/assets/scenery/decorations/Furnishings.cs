/*
 * Draws village furniture, from benches and lamp posts to a windmill, as chains of calls on a
 * Sketch. The origin is the foot of each piece; in path text height is negative y, while P, Block,
 * Drum and Cone take it as a positive number. Later calls paint over earlier ones, so the chains
 * run from the far or lower parts to the near or upper ones. Small pieces such as AppleBarrel and
 * Sails are drawn about their own origin and put in place with At.
 */
using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Decorations of everyday village life.</summary>
internal static class Furnishings
{
    /// <summary>
    /// The two back boards go on the wall plane at -16, which matches the 16 given to the table, so
    /// the back stands along the edge of the seat.
    /// </summary>
    public static void Bench(Sketch s) =>
        s.Table(46, 16, 28, Dye).On(LeftWall(0, -16), () =>
            s.Rod("M-36 -30V-72M36 -30V-72", Ink.Wood, 5).Solid(Box(-46, -74, 92, 15, 4), Dye).Solid(Box(-46, -55, 92, 15, 4), Dye));

    /// <summary>
    /// The post ends at y -120, and the lantern is placed at that same height; move one and the
    /// other must follow.
    /// </summary>
    public static void LampPost(Sketch s) =>
        s.Shadow(28).Drum(16, 0, 12, Granite).Solid("M-10 -12L-6 -40V-120H6V-40L10 -12Q0 -7 -10 -12Z", Dye)
            .Rod("M-14 -104H14", Ink.Gold, 3).At(0, -120, Clutter.Lantern, 1.5f);

    /// <summary>
    /// The cord is a curve from y -128 that sags to -112 in the middle, and the lanterns are placed
    /// to hang from it.
    /// </summary>
    public static void PaperLanterns(Sketch s)
    {
        s.Shadow(Ellipse(6, 0, 80, 10)).Rod("M-64 0V-134M64 0V-134", Ink.WoodLight, 5).Line("M-64 -128Q0 -96 64 -128", weight: 3);
        foreach (var (x, y) in new[] { (-37, -96), (0, -90), (37, -96) })
        {
            // Each cap starts 21 above the lantern's centre. That puts the middle one's top at -90
            // - 21 = -111 and the outer ones' at -117, where the cord passes at x 0 and x 37.
            s.At(x, y, _ => s.Glow(0, 0, 40).Fine(Box(-6, -21, 12, 42, 2), Ink.Gold).Flat(Ellipse(0, 0, 16, 17), Dye)
                .Light(Ellipse(0, 0, 8, 13), 0.55f).Seam(Ellipse(0, 0, 8, 17)));
        }
    }

    public static void Signpost(Sketch s) =>
        s.Shadow(30).Rod("M0 0V-122", Ink.Wood, 8).At(-8, 6, Plants.Tuft).Solid("M-30 -116L32 -120L50 -107L34 -92L-29 -90Z", Dye)
            .Solid("M30 -78L-32 -82L-50 -68L-34 -54L29 -52Z", Pine).Seam("M-16 -103l44 -3M-28 -68l42 2");

    public static void Barrels(Sketch s) => s.At(28, -8, Clutter.Barrel).At(-26, -8, Clutter.Crate).At(0, 22, AppleBarrel);

    /// <summary>
    /// The thatch rectangle is given as left, top, right, bottom, so it spans y -100 to 20 and
    /// covers nearly the whole height of the stack.
    /// </summary>
    public static void Haystack(Sketch s) =>
        s.Shadow(62).Rod("M0 -90V-122", Ink.Wood, 4)
            .Solid("M-54 0C-60 -60 -26 -102 0 -102S60 -60 54 0L40 6L34 16L18 14L0 22L-14 14L-32 16L-40 6Z", Straw, () =>
                Surfaces.Thatch(s, new SKRect(-60, -100, 60, 20)))
            .Solid("M0 -106Q30 -102 42 -66L20 -68L4 -52L-16 -68L-42 -66Q-30 -102 0 -106Z", Dye)
            .Rod("M72 14L62 -66M52 -86L55 -66L70 -68L67 -88M62 -66L59 -88", Pine, 2);

    /// <summary>
    /// The roof block has equal bottom and top heights of 152, so it adds no walls and only gives
    /// the gable its footprint. The posts stop at 146, just under it, and the water disc lies at
    /// 40, the top of the stone drum.
    /// </summary>
    public static void Well(Sketch s) =>
        s.Shadow(66).Drum(50, 0, 40, Granite, 2).Flat(Disc(0, -40, 36), "#2f6f93")
            .Rod(Through(P(-34, 0, 38), P(-34, 0, 146)) + Through(P(34, 0, 32), P(34, 0, 146)), Ink.Wood, 8)
            .Line("M0 -130V-66", weight: 3).At(0, -46, Clutter.Barrel, 0.42f)
            .GableRight(new Block(-36, -24, 36, 24, 152, 152), 50, new Roofing(Dye, Surfaces.Tiles), Pine);

    /// <summary>
    /// One block serves the walls, the gable and the wall plane of the hole, so resizing it moves
    /// all three. Its base at 84 is the top of the pine shelf, which starts at 78 and hides the end
    /// of the pole at 80.
    /// </summary>
    public static void Birdhouse(Sketch s)
    {
        var box = Block.Square(0, 0, 18, 84, 132);
        s.Shadow(28).Rod("M0 0V-80", Ink.Wood, 7).At(6, 6, Plants.Tuft).Block(Block.Square(0, 2, 24, 78, 84), Pine).Block(box, Ink.Cream)
            .GableLeft(box, 42, new Roofing(Dye, Surfaces.Plain), Ink.Cream).On(box.Left, () => s.Fine(Ellipse(18, -30, 8, 10), Gloom))
            .At(-42, -80, Garden.Bird(Royal));
    }

    /// <summary>
    /// The stools come first so that the table can overlap them. Heights stack up: the leg fills 0
    /// to 32, the top starts at 32, and the parasol runs from 138 to 200 with its knob at 202.
    /// </summary>
    public static void PicnicTable(Sketch s) =>
        s.At(-58, -4, Clutter.Stool).At(58, -4, Clutter.Stool).Shadow(70).Drum(10, 0, 32, Ink.Wood).Drum(46, 32, 7, Pine)
            .At(-22, -48, Emblems.Mug, 0.4f).Solid(Ellipse(20, -38, 15, 9), Sandstone)
            .Rod("M0 -38V-130", Ink.Cream, 4).Cone(76, 138, 62, Ink.Cream, Dye).Fine(Circle(0, -202, 7), Ink.Gold);

    /// <summary>
    /// Poles and stall are shifted together by P(0, -42), while the shadow stays at the origin. The
    /// poles are drawn first and so stand behind the stall.
    /// </summary>
    public static void MarketStall(Sketch s) => s.Shadow(90).At(P(0, -42), _ =>
        s.Rod(Through(P(-52, 4), P(-52, 4, 142)) + Through(P(52, 4), P(52, 4, 142)), Ink.Wood, 5)
            .At(0, 0, _ => MerchantEmbassy.Stall(s, Dye, Ink.Grass, Ember)));

    /// <summary>
    /// The campfire is painted before the pot and one more flame after it, which sets the pot
    /// inside the fire.
    /// </summary>
    public static void Cauldron(Sketch s) =>
        s.Shadow(50).At(0, 0, Clutter.Campfire).Solid("M-32 -66C-72 0 72 0 32 -66Z", Iron).Flat(Disc(0, -66, 37), Iron)
            .Fine(Disc(0, -66, 28), Dye).Rod("M12 -66L34 -110", Pine, 4)
            .Fine(Circle(-10, -72, 8) + Circle(-2, -98, 6) + Circle(-16, -116, 4.5f), Dye).At(0, 4, Clutter.Flame, 0.6f);

    public static void Windmill(Sketch s) =>
        s.Shadow(82).Drum(58, 0, 34, Granite, 2).Drum(50, 34, 112, Plaster).At(0, 33, _ => s.Door(0, 30, 62))
            .Cone(64, 152, 84, Ink.WoodLight).At(-10, -156, Sails);

    public static void Maypole(Sketch s)
    {
        // Seven stripe positions from -200 to -20 lie 30 apart, and each stripe slants 12 upward
        // across the pole.
        s.Shadow(70).Drum(18, 0, 10, Granite).Solid(Upright(0, 8, 13, 200, 4), Ink.Cream, () =>
            s.Fill(string.Concat(Spread(-200, -20, 7).Select(y => $"M-8 {N(y)}l16 -12v13l-16 12Z")), Dye));
        // The pair ending at y -6 is listed before the pair ending at y 30, so the nearer ribbons
        // lie on top.
        foreach (var (x, y, colour) in new[] { (-78, -6, Dye), (78, -6, Dye), (-44, 30, Candle), (44, 30, Candle) })
        {
            // A ribbon widens from 6 at the top to 14 at the foot. For x -78 it ends between -85
            // and -71, and its edges bend towards -44 and -34.
            s.Fine($"M-3 -200Q{x / 2 - 5} -70 {x - 7} {y}h14Q{x / 2 + 5} -70 3 -200Z", colour);
        }

        s.Foliage(0, -200, 34, 16, Ink.Leaf).Fine(Circle(-18, -200, 6) + Circle(0, -194, 6) + Circle(18, -200, 6), Rose)
            .Solid(Circle(0, -224, 10), Ink.Gold);
    }

    public static void CatBasket(Sketch s) =>
        s.Shadow(50).Drum(44, 0, 16, Straw, 2).Solid(Disc(0, -18, 38), Dye)
            .Solid(Ellipse(6, -32, 27, 18), Ember, () => s.Seam("M4 -50v12M14 -50v14M23 -46v11")).Rod("M30 -28Q28 -10 4 -13", Ember, 5)
            .Solid("M-34 -32L-34 -55L-23 -46H-15L-5 -55L-3 -32C-4 -14 -34 -14 -34 -32Z", Ember)
            .Seam("M-29 -33q3 4 7 0M-16 -33q3 4 7 0M-20 -26h2", 1);

    /// <summary>
    /// The dark disc has radius 22 to fit the barrel's mouth, and the front apple is painted last
    /// to overlap the two behind it.
    /// </summary>
    private static void AppleBarrel(Sketch s) =>
        s.Shadow(32).Solid("M-22 -50Q-32 -24 -22 0Q0 16 22 0Q32 -24 22 -50Z", Dye, () =>
                s.Line("M-28 -36Q0 -19 28 -36M-28 -12Q0 6 28 -12", Iron, 5))
            .Flat(Disc(0, -50, 22), Earth).Fine(Circle(-9, -54, 8) + Circle(9, -55, 8), Ink.Danger).Fine(Circle(0, -48, 8), Ink.Danger);

    private static void Sails(Sketch s)
    {
        // Four angles from 28 to 298 are 90 degrees apart, so the sails form an even cross tilted
        // off the upright.
        foreach (var angle in Spread(28, 298, 4))
        {
            s.Turned(angle, () => s.Solid("M0 -26H26L34 -118H0Z", Dye).Seam("M0 -50H28M0 -72H30M0 -95H32").Rod("M0 0V-122", Ink.Wood, 4));
        }

        // The hub comes after the loop because it covers the point where all four rods meet.
        s.Solid(Circle(0, 0, 11), Ink.Gold);
    }
}
