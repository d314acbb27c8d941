/*
 * Draws the banners, targets, weapons and siege engine among the decorations, each as one chain of
 * calls on a Sketch. Upright pieces use plain screen coordinates, while the catapult is built on
 * parallel wall planes so that its two sides line up in depth. Later calls cover earlier ones
 * throughout. Standard and CatapultSide hold the parts that their callers repeat.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Decorations of the adventuring trade.</summary>
internal static class Martial
{
    /// <summary>
    /// Each cloth must start at y -164, where Standard lays the crossbar, and must leave room for
    /// the charge at -122. The three scallops of the last one are 19, 18 and 19 wide, 56 together,
    /// which leads exactly from x 28 back to -28.
    /// </summary>
    public static Action<Sketch>[] Standards =>
    [
        Standard("M-28 -164H28V-62L0 -82L-28 -62Z", Emblems.Star),
        Standard("M-28 -164H28V-88L0 -58L-28 -88Z", Emblems.CrossedSwords),
        Standard("M-28 -164H28V-76q-9 22 -19 0q-9 22 -18 0q-10 22 -19 0Z", Emblems.Skull),
    ];

    /// <summary>
    /// The rings shrink from 33 to 22 to 11 and are painted in that order, since each covers the
    /// middle of the one before and leaves a band 11 wide.
    /// </summary>
    public static void ArcheryButt(Sketch s) =>
        s.Shadow(46).Rod("M-28 4L-6 -100M28 4L6 -100", Ink.Wood, 6).Solid(Circle(0, -64, 43), Straw)
            .Fine(Circle(0, -64, 33), Dye).Fine(Circle(0, -64, 22), Ink.Cream).Fine(Circle(0, -64, 11), Dye)
            .Rod("M2 -64L-40 -84", Pine, 1.5f).Fine("M-34 -81l-6 -12l-12 -5l4 11l-9 5l12 5Z", Ink.White);

    public static void TrainingDummy(Sketch s) =>
        s.Shadow(40).Rod("M-20 -8L20 10M20 -8L-20 10M0 0V-50M-44 -80H44", Ink.Wood, 6)
            .Solid(Box(-22, -96, 44, 62, 17), Ink.ParchmentDark).Seam("M-21 -52H21M-6 -80l12 12m0 -12l-12 12", 0.8f)
            .Solid(Circle(0, -110, 18), Ink.ParchmentDark).Solid("M-20 -112C-20 -142 20 -142 20 -112Z", Ink.Steel)
            .At(-46, -102, Emblems.Sword, 0.7f).At(40, -72, Emblems.Shield(Dye), 0.75f);

    /// <summary>
    /// The coins go over the gold heap and the glints come last, so that nothing dulls them.
    /// </summary>
    public static void Hoard(Sketch s)
    {
        s.At(8, -10, Clutter.Chest(Dye), 1.2f).Solid("M-62 14Q-40 -28 -20 2Q-4 2 6 26Q-34 36 -62 14Z", Ink.Gold);
        foreach (var (x, y) in new[] { (-40, 2), (-26, 16), (-48, 16), (16, 36), (42, 28) })
        {
            s.Fine(Disc(x, y, 8), Candle);
        }

        s.Fill(Star(-54, -18, 13, 3, 4) + Star(64, -76, 10, 3, 4), Ink.White);
    }

    /// <summary>
    /// The sword is turned half round, and the rock is painted after it to hide its lower end. The
    /// dyed circle then goes over the hilt.
    /// </summary>
    public static void SwordInStone(Sketch s) =>
        s.Glow(0, -90, 66, Ink.White, 0.5f).Fine("M2 -142Q30 -156 52 -134L38 -132L44 -116Q26 -138 2 -132Z", Dye)
            .At(0, -90, _ => s.Turned(180, () => Emblems.Sword(s)), 1.4f).At(0, 0, Plants.Rock, 1.15f).Fine(Circle(0, -122, 8), Dye);

    /// <summary>
    /// Painted from back to front: far side at -26, bed, arm, cup, axle, near side at 24. The arm
    /// ends at (62, -146) on its wall, the same point as P(62, 0, 146) where the cup sits. The axle
    /// runs at -8 and height 96, the peak of both side frames.
    /// </summary>
    public static void Catapult(Sketch s) =>
        s.Shadow(84).On(LeftWall(0, -26), () => CatapultSide(s)).Block(new Block(-60, -22, 60, 22, 20, 36), Dye, top: Pine)
            .On(LeftWall(0, 0), () => s.Rod("M-34 -40L62 -146", Ink.WoodLight, 9))
            .At(P(62, 0, 146), _ => s.Solid(Circle(0, -14, 17), Granite).Solid("M-23 -10H23C20 18 -20 18 -23 -10Z", Dye))
            .Rod(Through(P(-8, -26, 96), P(-8, 22, 96)), Ink.Wood, 9).On(LeftWall(0, 24), () => CatapultSide(s));

    private static void CatapultSide(Sketch s) =>
        s.Rod("M-34 -32L-8 -96L18 -32", Ink.Wood, 9).At(-40, -20, Clutter.Wheel, 0.6f).At(40, -20, Clutter.Wheel, 0.6f);

    private static Action<Sketch> Standard(string cloth, Action<Sketch> charge) => s =>
        s.Shadow(30).Drum(17, 0, 12, Granite).Rod("M0 -12V-178", Ink.Wood, 5).Fine("M0 -204L8 -186L0 -176L-8 -186Z", Ink.Gold)
            .Solid(cloth, Dye).Rod("M-34 -164H34", Ink.Gold, 4).At(0, -122, charge, 0.6f);
}
