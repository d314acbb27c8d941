/*
 * Holds the pictures for traits that have a drawing of their own, in two lists that Draw, in the
 * other half of this class, turns into icons. Draw puts each listed method on a medallion, with
 * one ground colour per list, and names the picture after the method. The methods therefore draw
 * only the charge, on the full square, and leave disc, rim and shrinking to Medallion. Strokes
 * later in a chain cover earlier ones.
 */
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

// The traits that have a picture all their own.
internal sealed partial class PassiveIcons
{
    /// <summary>
    /// Draw reads Method.Name from these entries, so Fortunate becomes "passives/Fortunate".
    /// Renaming a method renames its picture, and a lambda here would lose the readable name.
    /// </summary>
    private static Motif[] Temperaments =>
        [Fortunate, QuickLearner, Efficient, Appraiser, Skillful, Relentless, Survivor, Diplomat, Barbaric, Overcautious];

    /// <summary>
    /// The same naming rule holds here; moving a trait between the two lists changes only its
    /// ground colour and its place in the output.
    /// </summary>
    private static Motif[] Masteries =>
    [
        Lockpicking, SuperiorMobility, RainOfFire, Knowledgeable, CommandingMark, WeaponBond, AnimalCompanion, Perception, Resurrect,
        ZenInsight,
        BuildContraption, PotionOfHaste, UndeadMinions, WildMagic, TurnUndead, BlockMaster, ZenKnowledge,
    ];

    private static Drawing Fortunate(Drawing d) => Elements.Clover(d).Put(Treasures.Coin, scale: 0.3f);

    private static Drawing QuickLearner(Drawing d) => d
        .Put(Things.Scroll, 46, 50, 0.86f, -8).Put(m => Elements.Bolt(m, Hue.Yellow), 54, 50, 0.72f);

    private static Drawing Efficient(Drawing d) => d
        .Put(Things.Hourglass, 58, 50, 0.9f, 14).Cord("M6 36H26M0 52H28M6 68H20", Ink.Cream, 4);

    private static Drawing Appraiser(Drawing d) => Things.Lens(d).Put(m => Treasures.CutGem(m, Hue.Red), 40, 42, 0.42f);

    /// <summary>
    /// The arc peaks at (50, 19.5), inside the top ball, and is drawn first so that the balls seem
    /// strung along it.
    /// </summary>
    private static Drawing Skillful(Drawing d) => d
        .Cord("M16 66C10 4 90 4 84 66", Ink.Cream, 2).Solid(Circle(17, 52, 14), Hue.Red).Solid(Circle(83, 52, 14), Hue.Lime)
        .Solid(Circle(50, 17, 14), Hue.Sky).Solid(Star(50, 70, 28, 13), Hue.Yellow);

    private static Drawing Relentless(Drawing d) => d
        .Solid(Star(50, 50, 52, 36, 10), Hue.Orange).Put(m => Things.Fist(m, Ink.Steel), 50, 52, 0.76f);

    private static Drawing Survivor(Drawing d) => d.Rod("M18 74L82 90M82 74L18 90", Hue.Leather, 9).Put(Elements.Flame, 50, 41, 0.8f);

    /// <summary>
    /// Both leaves spring from (92, 46), just under the beak, so they read as a sprig being
    /// carried.
    /// </summary>
    private static Drawing Diplomat(Drawing d) => d
        .Solid("M4 70L28 58Q20 30 26 8Q50 18 56 42Q62 22 78 28Q86 32 86 40Q84 82 40 78L18 90Z", Ink.White)
        .Bit("M85 35L98 42L85 46Z", Ink.Gold).Dot(75, 38, 3).Fine("M34 34Q36 54 50 60", Hue.Iron)
        .Bit(Leaf(92, 46, 22, 170) + Leaf(92, 46, 18, 215), Hue.Lime);

    private static Drawing Barbaric(Drawing d) => d.Put(Arms.GreatAxe, 48, 54, 1.1f, 30).Flat(Drop(80, 80, 7) + Drop(14, 50, 5), Hue.Red);

    /// <summary>
    /// Legs and head come before the shell, which hides where they join. Shell and plate pattern
    /// are centred on x = 42 instead of 50, to leave room for the head at the right.
    /// </summary>
    private static Drawing Overcautious(Drawing d) => d
        .Flat(Box(18, 64, 16, 20, 6) + Box(54, 64, 16, 20, 6), Hue.Lime).Solid(Ellipse(84, 58, 15, 12), Hue.Lime).Goggle(87, 54, 5.5f)
        .Solid("M6 66C6 8 78 8 78 66Z", Hue.Leather).Fine("M32 36H52L58 50L52 64H32L26 50ZM32 36L26 29M52 36L58 29M26 50H10M58 50H75")
        .Flat(Box(2, 62, 80, 9, 4), Hue.Tan);

    private static Drawing Lockpicking(Drawing d) => d
        .Put(m => Things.Padlock(m, Ink.Gold, shut: false), 44, 46, 0.9f).Cord("M52 62L58 66L92 84", Ink.Steel, 4);

    private static Drawing SuperiorMobility(Drawing d) => d
        .Put(m => Elements.Swirl(m, Hue.Sky), 40, 46, 0.95f).Put(Things.Boot, 62, 58, 0.7f, -18);

    /// <summary>
    /// The cloud is drawn last to cover the tips of the flames. The middle flame hangs lower and is
    /// a little larger than its neighbours.
    /// </summary>
    private static Drawing RainOfFire(Drawing d) => d
        .Put(Elements.Flame, 20, 62, 0.38f, 15).Put(Elements.Flame, 48, 78, 0.44f, 15).Put(Elements.Flame, 78, 62, 0.38f, 15)
        .Solid(Puffs(50, 24, 32, 13, 8), "#c98a8a");

    /// <summary>
    /// Three books of height 22 stack without gaps at y = 22, 44 and 66. Each page block sits 6
    /// below its book's top and is flush with one end: right, left, then right again from the
    /// bottom up, so the books seem to face different ways.
    /// </summary>
    private static Drawing Knowledgeable(Drawing d) => d
        .Solid(Box(10, 66, 78, 22, 5), Hue.Red).Solid(Box(18, 44, 74, 22, 5), Hue.Teal).Solid(Box(14, 22, 68, 22, 5), Ink.Gold)
        .Bit(Box(26, 72, 62, 10) + Box(18, 50, 58, 10) + Box(30, 28, 52, 10), Ink.Cream).Sparkle(50, 9, 11);

    private static Drawing CommandingMark(Drawing d) => Things.Pennant(d, Hue.Red);

    /// <summary>
    /// The ribbon is drawn in two passes, one before the sword and one after, so that it winds
    /// round the blade. The passes meet at (60, 28) and (20, 48); move those points in both paths
    /// or the ribbon breaks.
    /// </summary>
    private static Drawing WeaponBond(Drawing d) => d
        .Cord("M20 48Q16 30 60 28", Hue.Sky, 5).Put(Arms.Longsword, scale: 1.08f).Cord("M60 28Q92 30 70 44Q40 58 20 48", Hue.Sky, 5)
        .Put(m => Elements.Heart(m), 76, 72, 0.32f);

    private static Drawing AnimalCompanion(Drawing d) => Elements.Wolf(d);

    /// <summary>
    /// Three tubes, 16, 26 and 36 high, are centred on y = 50 and overlap slightly, so they look
    /// like sections sliding into each other. The telescope is drawn level and tilted as a whole by
    /// the turn of -30.
    /// </summary>
    private static Drawing Perception(Drawing d) => d.Put(
        m => m.Solid(Box(0, 42, 30, 16, 3), Ink.Gold).Solid(Box(24, 37, 34, 26, 3), Hue.Leather).Solid(Box(54, 32, 38, 36, 3), Ink.Gold)
            .Flat(Ellipse(92, 50, 8, 20), Hue.Ice), turn: -30);

    /// <summary>
    /// The wings sit at 78 and 22, equally far from the middle, and the left one is the same motif
    /// flipped. The ankh follows to cover their roots.
    /// </summary>
    private static Drawing Resurrect(Drawing d) => d
        .Put(Elements.Wing, 78, 40, 0.52f).Put(Elements.Wing, 22, 40, 0.52f, flip: true).Put(Things.Ankh, 50, 52, 0.95f);

    private static Drawing ZenInsight(Drawing d) => Elements.Lotus(d);

    /// <summary>
    /// Antenna and wheels come before the body, which hides their inner ends. The eye offset of 15
    /// matches the sockets at x = 35, since 50 - 15 = 35.
    /// </summary>
    private static Drawing BuildContraption(Drawing d) => d
        .Cord("M50 26V10", Ink.Steel).Jewel(50, 8, 7, Hue.Red).Put(m => Things.Cog(m, Ink.Steel), 26, 78, 0.38f)
        .Put(m => Things.Cog(m, Ink.Steel), 74, 78, 0.38f)
        .Solid(Box(16, 24, 68, 50, 12), "#dc9448").Bit(Both(Circle(35, 44, 10)), Hue.Ice).Eyes(15, 44, 4)
        .Bit(Box(36, 59, 28, 8, 2), Ink.Cream).Fine("M45 59v8M55 59v8");

    private static Drawing PotionOfHaste(Drawing d) => d
        .Put(Elements.Wing, 80, 42, 0.46f).Put(Elements.Wing, 20, 42, 0.46f, flip: true)
        .Put(m => Things.Flask(m, Hue.Orange), scale: 0.92f).Put(m => Elements.Bolt(m, Hue.Yellow), 50, 66, 0.36f);

    /// <summary>
    /// The stone's top is a half circle: radius 25 spans the 50 units from x = 12 to x = 62. The
    /// earth goes last, to bury the foot of the stone and the wrist.
    /// </summary>
    private static Drawing UndeadMinions(Drawing d) => d
        .Solid("M12 82V34a25 25 0 0 1 50 0V82Z", "#bdbab4").Line("M37 24V54M26 35H48")
        .Cord("M68 84V58M68 58L54 44M68 56L63 34M69 56L75 33M70 58L85 42M70 64L85 60", "#a9d48c", 6)
        .Solid("M8 88Q24 72 50 78Q76 70 92 88Q50 98 8 88Z", Hue.Leather);

    /// <summary>
    /// Die and corner pips are turned by the same 18 degrees, or the pips would drift from their
    /// corners. The middle pip needs no turn because it sits on the centre.
    /// </summary>
    private static Drawing WildMagic(Drawing d) => d
        .Solid(Turn(Box(20, 20, 60, 60, 12), 18), Ink.Cream).Fill(Turn(Around(Circle(35, 35, 6), 4), 18), Hue.Teal)
        .Dot(50, 50, 6, Hue.Red).Sparkle(12, 20, 13, Hue.Lime).Sparkle(88, 78, 13, Hue.Pink).Sparkle(84, 14, 9, Hue.Yellow);

    private static Drawing TurnUndead(Drawing d) => d
        .Put(Elements.Sun, 38, 38, 0.84f).Put(m => Restless.Skull(m, Hue.Slate), 66, 66, 0.62f, 22);

    /// <summary>
    /// The arrows follow the shield so that they lie on top of it, their angles 40 degrees apart.
    /// </summary>
    private static Drawing BlockMaster(Drawing d) => d
        .Put(m => Arms.Heater(m, Hue.Red), 44, 52, 0.92f).Put(Arms.Arrow, 74, 30, 0.56f, 235).Put(Arms.Arrow, 76, 60, 0.56f, 275);

    private static Drawing ZenKnowledge(Drawing d) => d
        .Put(m => Things.OpenBook(m, Ink.Gold), 50, 68, 0.84f).Put(Elements.Lotus, 50, 28, 0.66f);
}
