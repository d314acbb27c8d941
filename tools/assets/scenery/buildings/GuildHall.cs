/*
 * Draws the guild hall, with its clock tower standing before the middle of the long wall. Draw
 * finishes the hall and its roof before it places ClockTower, which overlaps both, and sets bushes
 * and braziers last. Plinth returns the sketch so that windows and banners can be chained on after
 * it.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The grandest house in the village: a purple-roofed hall with a clock tower over its door.</summary>
internal static class GuildHall
{
    private static readonly Roofing PurpleTiles = new("#8659bd", Surfaces.Tiles);

    public static void Draw(Sketch s)
    {
        // Faces are 290 and 160 wide, the widths passed to Plinth. The long wall's windows keep to
        // its ends, since the tower covers about 97 to 193.
        var hall = new Block(-155, -140, 135, 20, 0, 170);
        s.Yard("#d9d2c0", 76).CastShadow(hall, 28).Block(hall, Marble, Surfaces.Masonry)
            .On(hall.Left, () => Plinth(s, 290, 0).Window(26, 54, 24, 76).Window(62, 54, 24, 76).Window(226, 54, 24, 76)
                .Window(264, 54, 24, 76))
            .On(hall.Right, () => Plinth(s, 160, 0.24f).Banner(28, 156, Plum, Emblems.Star, 104).Window(80, 50, 40, 96)
                .Banner(132, 156, Plum, Emblems.Star, 104))
            .GableRight(hall, 128, PurpleTiles, Plaster, Surfaces.Timbers)
            .On(hall.Right, () => s.At(80, -218, Emblems.Shield(Royal), 0.95f))
            .At(P(140, -60, 298), Clutter.Flag(Ink.Gold, 56)).At(P(-10, 34), ClockTower)
            .At(P(-128, 62), Plants.Bush(Ink.Leaf, Candle), 0.8f).At(P(104, 62), Plants.Bush(Ink.Leaf, Candle), 0.8f)
            .At(P(-112, 140), Clutter.Brazier(Iron), 0.85f).At(P(122, 132), Clutter.Brazier(Iron), 0.85f);
    }

    /// <summary>
    /// Width must equal that of the face it is drawn on; shade is 0 on the left face and 0.24 on
    /// the right.
    /// </summary>
    private static Sketch Plinth(Sketch s, float width, float shade) => s.Face(Box(0, -32, width, 32), Granite, Surfaces.Masonry, shade);

    private static void ClockTower(Sketch s)
    {
        // Porch to 180, gold band to 190, shaft from there to 326: a change to one height must be
        // carried through the others.
        var porch = new Block(-48, -14, 48, 52, 0, 180);
        var shaft = new Block(-48, -34, 48, 52, 190, 326);
        // The door starts at 18, the top of the two steps of 9. The carpet is laid in three pieces
        // to match: v 98 to 128 on the ground, 78 to 98 at height 9 and 52 to 78 at 18.
        s.Block(porch, Marble, Surfaces.Masonry).Block(shaft with { Z0 = 180, Z1 = 190, U0 = -52, U1 = 52, V1 = 56, V0 = -22 }, Ink.Gold)
            .On(LeftWall(-48, 52, 18), () => s.Door(48, 58, 104, Plum).At(48, -138, Emblems.Star, 0.55f))
            .On(porch.Right, () => s.Torch(30, 100))
            .Block(shaft, Plaster).On(shaft.Left, () => s.At(48, -56, Clock)).On(shaft.Right, () => s.Window(43, 30, 28, 60))
            .At(P(0, 9, 484), Clutter.Flag(Plum, 54)).Pyramid(shaft, 168, new Roofing(Ink.Gold, Surfaces.Tiles))
            .Block(new Block(-52, 52, 52, 98, 0, 9), Granite).Block(new Block(-44, 52, 44, 78, 9, 18), Granite)
            .On(Floor(), () => s.Flat(Box(-22, 98, 44, 30), Ink.Danger)).On(Floor(9), () => s.Fine(Box(-22, 78, 44, 20), Ink.Danger))
            .On(Floor(18), () => s.Fine(Box(-22, 52, 44, 26), Ink.Danger));
    }

    private static void Clock(Sketch s) =>
        s.Flat(Ellipse(0, 0, 34, 40), Ink.Gold).Fine(Ellipse(0, 0, 27, 32), Ink.White).Seam("M0 -31v6M0 31v-6M-26 0h5M26 0h-5", 1)
            .Line("M0 -20V0L12 9");
}
