/*
 * Draws the inn and its outdoor tables. Draw stacks the bedrooms on the taproom, roofs them, and
 * only then adds what pierces or stands before the roof: gable window, chimney, dormer and sign.
 * Dormer extends Sketch and returns it, so it fits into such a chain.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A two-storeyed inn under red tiles, with a mug for its sign and a table outside.</summary>
internal static class Tavern
{
    private static readonly Roofing RedTiles = new("#d04c32", Surfaces.Tiles);

    public static void Draw(Sketch s)
    {
        var taproom = new Block(-140, -125, 90, 35, 0, 122);
        // 104 high and 7 wider on each side, so its faces measure 244 and 174. Windows upstairs
        // are placed by these widths, and 87 is the middle of the right face.
        var bedrooms = taproom.Storey(104, 7);
        // The sign hangs at u 97, the jutting upper wall. The third barrel rests at height 46,
        // midway between the two beneath it.
        s.Yard().CastShadow(taproom).Block(taproom, Granite, Surfaces.Masonry)
            .On(taproom.Left, () => s.Window(40, 38, 32, 50, Teal).Door(115, 48, 92).Window(190, 38, 32, 50, Teal))
            .On(taproom.Right, () => s.Window(45, 40, 30, 48).Window(115, 40, 30, 48))
            .Block(bedrooms, Plaster, Surfaces.Timbers)
            .On(bedrooms.Left, () => s.Window(34, 24).WindowBox(34, 22).Window(93, 24).Window(151, 24).Window(210, 24).WindowBox(210, 22))
            .On(bedrooms.Right, () => s.Window(87, 30, 32, 48).WindowBox(87, 28, Candle))
            .GableRight(bedrooms, 132, RedTiles, Plaster, Surfaces.Timbers)
            .On(bedrooms.Right, () => s.RoundWindow(87, 150, 16))
            .Chimney(new Block(-112, -44, -80, -14, 318, 400))
            .Dormer(10, 22, 252, RedTiles)
            .Block(new Block(-58, 37, 8, 58, 0, 8), Marble)
            .At(P(97, -128, 200), Sign)
            .At(P(122, -70), Clutter.Barrel).At(P(126, -26), Clutter.Barrel).At(P(124, -48, 46), Clutter.Barrel, 0.9f)
            .At(P(-128, 72), Plants.Bush(Plants.Fresh, Rose), 0.8f)
            .At(P(50, 104), Clutter.Stool).At(P(104, 104), AleTable).At(P(104, 146), Clutter.Stool).At(P(146, 96), Clutter.Stool);
    }

    /// <summary>A small gabled window standing out of a roof that slopes towards the left.</summary>
    public static Sketch Dormer(this Sketch s, float u, float v, float z, Roofing roofing)
    {
        // The front face lies at v and is 50 wide and 46 high.
        var dormer = new Block(u - 25, v - 26, u + 25, v, z, z + 46);
        // The side is a triangle because the roof's slope hides the rest of it. The window follows
        // the gable and reaches 6 + 40 = 46, level with the wall's head.
        return s.Face(Polygon(P(u + 25, v, z), P(u + 25, v, z + 46), P(u + 25, v - 34, z + 46)), Plaster, null, 0.24f)
            .On(dormer.Left, () => s.Flat(Box(0, -46, 50, 46), Plaster))
            .GableLeft(dormer with { Z0 = z + 45 }, 36, roofing, Plaster).On(dormer.Left, () => s.Window(25, 6, 24, 40));
    }

    /// <summary>
    /// Chains at 38 and 72 are evenly spaced about the disc's middle, 55; the disc covers their
    /// lower ends.
    /// </summary>
    private static void Sign(Sketch s) =>
        s.Rod("M0 0H84M0 30L34 0", Ink.WoodDark, 5).Line("M38 0V22M72 0V22").Solid(Circle(55, 54, 40), Ink.Cool)
            .Line(Circle(55, 54, 34), Ink.Gold, 3)
            .At(53, 55, Emblems.Mug, 0.85f);

    private static void AleTable(Sketch s) =>
        s.Shadow(46).Drum(12, 0, 28, Ink.Wood).Drum(40, 28, 7, Pine).At(-14, -48, Emblems.Mug, 0.42f).At(16, -42, Emblems.Mug, 0.42f);
}
