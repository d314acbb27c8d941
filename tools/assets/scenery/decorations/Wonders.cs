/*
 * Draws monuments and magical objects on a Sketch, with the foot of each at the origin. Both
 * statues start with the shared Plinth and are then raised onto its top. Repeated parts are
 * handled by constants or loops: the jets and the shard are paths drawn several times with
 * different paint, and the crystals and portal stones are placed by angle. Painting order decides
 * what lies in front.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The costly decorations: monuments and things of magic.</summary>
internal static class Wonders
{
    /// <summary>
    /// Holds the jets of one side only; Fountain draws them inside Twice to get the pair.
    /// </summary>
    private const string Jets = "M0 -152C8 -184 30 -160 28 -100M46 -92Q62 -84 62 -32";
    /// <summary>
    /// The base lies on y 0, so turning a shard tilts it about its foot and keeps it on the ground.
    /// </summary>
    private const string Shard = "M-12 0L-18 -72L0 -100L18 -72L12 0Z";

    /// <summary>
    /// The column fills heights 28 to 78 and the upper stem 96 to 134, each starting from the water
    /// below it. Every jet is stroked 8 wide in dark blue and then 4 wide in pale blue, which
    /// leaves a dark edge of 2 on either side.
    /// </summary>
    public static void Fountain(Sketch s) =>
        s.Shadow(112).Drum(100, 0, 28, Dye, 1, Marble).Flat(Disc(0, -28, 84), Water).Line(Disc(0, -28, 58), Ink.White, 3, 0.6f)
            .Drum(14, 28, 50, Marble).Solid("M-48 -96C-44 -40 44 -40 48 -96Z", Dye).Flat(Disc(0, -96, 48), Marble)
            .Fine(Disc(0, -96, 38), Water).Drum(8, 96, 38, Marble).Solid(Circle(0, -142, 11), Ink.Gold)
            .Twice(() => s.Line(Jets, "#3f9cc4", 8).Line(Jets, "#e2f8ff", 4).Fill(Puff(62, -28, 12, 6, 6), Ink.White));

    /// <summary>
    /// The cloak is painted first because it hangs behind the body, and the tunic after the legs to
    /// hide their upper ends. The figure stands at 56, just above the plinth's top at 55.
    /// </summary>
    public static void HeroStatue(Sketch s) => s.At(0, 0, Plinth).At(0, -56, _ =>
        s.Solid("M-20 -76H20L38 -4Q0 -14 -36 -4Z", Dye).Rod("M-9 -2V-34M9 -2V-34", Marble, 10)
            .Rod("M18 -68L40 -90", Marble, 8).At(42, -122, Emblems.Sword).Solid("M-19 -78H19L16 -28H-16Z", Marble).Seam("M-16 -42H16")
            .Solid(Circle(0, -96, 21), Marble).Seam("M-20 -101H20M-7 -94v3M7 -94v3M-4 -84h8", 0.9f)
            .Solid("M2 -116C0 -140 -30 -138 -36 -112Q-20 -122 -14 -112Z", Dye).At(-24, -50, Emblems.Shield(Marble), 0.66f));

    public static void DragonStatue(Sketch s) => s.At(0, 0, Plinth).At(0, -54, Dragon);

    public static void Crystals(Sketch s)
    {
        s.Shadow(54).Glow(0, -50, 84, Ink.White, 0.55f);
        // The large middle crystal comes first and the two leaning ones overlap it.
        foreach (var (angle, size) in new[] { (-4f, 1.25f), (30f, 0.85f), (-36f, 0.72f) })
        {
            // The angle also sets the sideways shift: 30 degrees moves the foot 10 to the right,
            // -36 moves it 12 to the left. The outline is drawn after light and shade so that they
            // do not cover it.
            s.At(angle / 3, -4, _ => s.Turned(angle, () => s.Fill(Shard, Dye)
                .Light("M-12 0L-18 -72L0 -100L-4 -68V0Z", 0.5f).Shade("M12 0L18 -72L0 -100L8 -68L6 0Z").Line(Shard)), size);
        }

        // The rocks follow the crystals in order to cover their feet.
        s.At(-22, 12, Plants.Rock, 0.5f).At(20, 14, Plants.Rock, 0.42f).Fill(Star(36, -104, 12, 3, 4) + Star(-42, -84, 9, 3, 4), Ink.White);
    }

    /// <summary>
    /// The crescent is a circle of radius 22 with one of 15, shifted up and to the right, cut out
    /// of it.
    /// </summary>
    public static void RuneStone(Sketch s) =>
        s.Shadow(46).Solid("M-34 2L-38 -70L-20 -128L14 -136L34 -96L38 0Q0 14 -34 2Z", "#7f8490", () =>
                s.Fill(Puff(-22, 2, 28, 18, 7), Plants.Fresh))
            .Glow(0, -72, 46, Ink.White, 0.4f).Fine(Subtract(Circle(0, -78, 22), Circle(7, -82, 15)), Dye)
            .Fine("M0 -124L8 -113L0 -104L-8 -113ZM-16 -52L0 -40L16 -52V-40L0 -26L-16 -40Z", Dye);

    public static void Portal(Sketch s)
    {
        s.Shadow(92).Drum(78, 0, 10, Granite, 1).Glow(0, -100, 120, Ink.White, 0.5f).Flat(Ellipse(0, -100, 60, 80), Dye)
            .Glow(0, -100, 58, Ink.White, 0.9f)
            .Line("M0 -100c10 -10 20 8 4 18s-36 -12 -24 -34s52 -18 58 14s-20 62 -52 52", Ink.White, 5, 0.75f);
        // Fourteen stones end at 13/14 of a turn, one step before the first. The count is even, so
        // the dyed and grey studs still alternate where the ring closes.
        foreach (var (i, angle) in Spread(0, MathF.Tau * 13 / 14, 14).Index())
        {
            // Ring works in radians but Turned is given degrees, hence the conversion. Turning by
            // the same angle keeps the long side of each stone along the ring.
            s.At(Ring(angle, 64, 84) + new Vector2(0, -100), _ => s.Turned(float.RadiansToDegrees(angle), () =>
                s.Solid(Box(-13, -17, 26, 34, 6), Granite).Fill(Circle(0, 0, 5), i % 2 == 0 ? Dye : Ink.Stone)));
        }
    }

    /// <summary>
    /// The tube is drawn around its pivot at (0, -82) and turned as one piece, so its parts keep
    /// their places. The ball at -68 comes last to cover the joint with the tripod.
    /// </summary>
    public static void Telescope(Sketch s) =>
        s.Shadow(44).Rod("M-30 0L0 -68L30 0M0 -68V12", Ink.WoodLight, 5).At(0, -82, _ => s.Turned(-28, () =>
                s.Solid(Box(-56, -7, 30, 14, 2), Ink.Gold).Solid("M-32 -11L44 -16V16L-32 11Z", Dye)
                    .Solid(Box(40, -20, 16, 40, 4), Ink.Gold).Fine(Star(14, 0, 9, 4), Candle)))
            .Solid(Circle(0, -68, 8), Ink.Gold);

    /// <summary>
    /// The nest is painted in two parts, the brown back before the egg and the straw front after
    /// it, so the egg sits inside.
    /// </summary>
    public static void DragonEgg(Sketch s) =>
        s.Shadow(58).Solid(Puff(0, -12, 54, 24, 12), Ink.WoodLight).Solid("M0 -112C34 -108 66 -8 0 -8S-34 -108 0 -112Z", Dye, () =>
                s.Light(Ellipse(-10, -78, 8, 10) + Ellipse(16, -56, 9, 10) + Ellipse(-16, -42, 7, 8), 0.55f))
            .Seam("M14 -102l-5 12l10 6l-4 10", 1).Solid("M-52 -20Q0 0 52 -20C50 22 -50 22 -52 -20Z", Straw)
            .Seam("M-42 -8q20 12 44 8M-6 6q26 2 46 -12M14 -6l26 -6");

    /// <summary>
    /// The wing and tail are painted before the body so that it covers their roots; the haunch, eye
    /// and mouth follow on top.
    /// </summary>
    private static void Dragon(Sketch s) =>
        s.Solid("M10 -56Q20 -112 66 -122Q56 -102 70 -86Q52 -86 54 -64Q38 -70 28 -44Z", Dye).Seam("M16 -58L62 -116M18 -56L66 -87")
            .Solid("M14 -22Q50 -10 54 -42L46 -44L62 -58L68 -38L62 -40Q58 8 10 0Z", Dye)
            .Fine("M-8 -106L12 -130L4 -96ZM-22 -106L-14 -134L-8 -106Z", Ink.Gold)
            .Solid("M-26 2C-36 -30 -20 -50 -18 -72Q-56 -68 -54 -88Q-52 -98 -34 -98C-24 -120 10 -112 8 -84Q6 -66 20 -50Q40 -16 22 2Z",
                Dye, () => s.Fill(Ellipse(-24, -30, 18, 36), Ink.Gold).Seam("M-30 -46h22M-30 -32h24M-30 -18h22"))
            .Solid(Ellipse(8, -12, 16, 15), Dye).Fine(Circle(-20, -94, 5.5f), Candle)
            .Fill(Circle(-21, -94, 2.4f) + Circle(-46, -89, 2), Ink.Outline).Seam("M-50 -79q14 4 24 -2", 1);

    /// <summary>
    /// The blocks meet at heights 12 and 46 and are painted from the bottom up. The statues are
    /// placed at 56 and 54 to suit the top at 55, so a change of height must be carried over to
    /// both.
    /// </summary>
    private static void Plinth(Sketch s) =>
        s.Shadow(74).Block(Block.Square(0, 0, 34, 0, 12), Granite).Block(Block.Square(0, 0, 26, 12, 46), Granite)
            .Block(Block.Square(0, 0, 30, 46, 55), Granite);
}
