/*
 * Draws portraits of a third family, each by a static method that adds shapes to a Drawing from
 * back to front and returns it. Draw lists the methods for IconsIn. Most are head-and-shoulders
 * views built around x=50, and several share one of two face outlines held in static fields, so
 * editing a field alters every portrait that uses it. The two centaurs stand in three-quarter view
 * on a common HorseBody, and Nymph repeats Blossom along a garland; both parts are drawn at full
 * size and positioned and scaled through Put.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of the speaking peoples and the fair folk.</summary>
internal sealed class Peoples : IArtFamily
{
    /// <summary>
    /// Used by Human and Dwarf. It is 44 units wide, from x=28 to its mirror at 72, with the chin
    /// at y=75; helmets, beards and eyes in both portraits are placed to fit those limits.
    /// </summary>
    private static readonly string face = Whole("M50 24C34 24 28 35 28 49C28 65 38 75 50 75");
    /// <summary>
    /// Used by Elf, WoodElf, Dryad and Nymph. It is 40 units wide and starts at the same height as
    /// the broader face, so only the sides and jaw differ.
    /// </summary>
    private static readonly string slenderFace = Whole("M50 24C36 24 30 34 30 47C30 61 41 74 50 74");

    /// <summary>
    /// HorseBody and Blossom are not in the list, because they are parts and not pictures.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        IconsIn("creatures", Human, Orc, Elf, WoodElf, Halfling, Dwarf, Gnome, Dryad, Nymph, Pixie, Spore, Centaur, CentaurChieftain);

    /// <summary>
    /// The plume goes in before the helmet, which hides its root, and the brim comes last. The
    /// helmet's centre seam runs down to y=32 and the brim begins at y=30, so its end is covered.
    /// The hair at the sides likewise precedes the face, which leaves only its outer strip visible.
    /// </summary>
    public static Drawing Human(Drawing d) => d
        .Shoulders(Hue.Blue).Bit(Whole("M50 72H42L44 96H50"), Ink.Cream).Pair("M12 90Q12 72 32 71Q36 84 28 92Z", Ink.Steel)
        .Solid(Both(Box(24, 38, 12, 26, 6)), Ink.Wood).Face(face, Hue.Skin).Eyes(10, 51, 3.4f).Line(Both("M35 44L44 46"))
        .Bit(Whole("M50 59Q41 56 34 66Q44 68 50 63"), Ink.Wood).Bit(Ellipse(50, 57, 3.5f, 3), "#eeab84").Fine("M47 69h6")
        .Solid("M50 14Q52 1 72 5Q66 8 67 14Z", Hue.Red)
        .Solid("M27 35Q27 11 50 11T73 35Z", Ink.Steel).Fine("M50 12V32").Solid("M14 40Q20 30 50 30T86 40Q50 43 14 40Z", Ink.Steel);

    /// <summary>
    /// The war paint starts at y=18, above the head's top at y=20, and relies on Marked to trim it
    /// to the skin. It crosses the right eye, so the eyes must follow. The tusks have a negative
    /// length and rise from y=68 to y=54.
    /// </summary>
    public static Drawing Orc(Drawing d) => d
        .Shoulders(Ink.Wood).Flat(Both("M14 79L8 63L24 74Z"), Hue.Bone).Pair("M9 91Q9 72 31 71L32 93Z", Hue.Iron)
        .Solid("M44 20Q38 2 58 4Q72 6 74 20Q62 12 56 20Z", Hue.Slate).Bit(Box(43, 14, 14, 8, 2), Hue.Red)
        .Ears(10, 33, 46, "#7fae4e").Line(Circle(19, 54, 3.5f), Ink.Gold, 2.4f)
        .Marked(Whole("M50 20C34 20 28 30 28 44Q22 56 24 66Q28 81 50 81"), "#7fae4e", m => m.Fill("M57 18h6l2 38h-5Z", Hue.Red, 0.85f))
        .Glares(11, 45, 5.6f).Fine("M43 57Q50 48 57 57").Nostrils(3, 56).Line("M33 69Q50 62 67 69").Fangs(13, 68, -14, 7)
        .Fine("M45 73h10");

    /// <summary>
    /// The long hair is split by depth: the full mass goes in first, behind shoulders and face, and
    /// the two front locks after the face, meeting at a parting on the midline. The circlet follows
    /// the locks, and its gem covers the dip at (50,38).
    /// </summary>
    public static Drawing Elf(Drawing d) => d
        .Solid(Whole("M50 9C26 9 22 30 23 52L19 86H50"), "#f7e6a8").Shoulders("#7d86e8").Bit(Whole("M50 86L33 66L30 77L50 93"), Ink.Cream)
        .Ears(5, 27, 48, "#fde4d4").Face(slenderFace, "#fde4d4")
        .Pair("M50 11Q28 10 26 42Q25 64 29 82Q36 60 34 44Q46 36 50 22Z", "#f7e6a8")
        .Cord("M33 33Q44 33 50 38Q56 33 67 33", Ink.Steel, 2).Bit(Diamond(50, 36, 4, 6), Hue.Sky)
        .Eyes(9, 52, 3.2f, Hue.Sky).Fine(Both("M35 48L45 49")).Fine("M50 56l1 4M46 66q5 2 9-1");

    /// <summary>
    /// The hood lies behind the face and shows as a frame around it. Its dark lining spans x=26 to
    /// 74 and the face x=30 to 70, which leaves 4 units of shadow on each side. The arrow is first
    /// so that shoulder and hood hide its lower part.
    /// </summary>
    public static Drawing WoodElf(Drawing d) => d
        .Put(Arms.Arrow, 76, 32, 0.6f, 205).Shoulders(Hue.Leather)
        .Solid(Whole("M50 4Q20 20 19 54Q20 74 50 88"), Ink.Leaf).Fill(Ellipse(50, 50, 24, 26), Ink.LeafDark)
        .Ears(5, 36, 50, "#dcab73").Face(slenderFace, "#dcab73")
        .Solid("M28 48Q26 21 50 21T72 48Q64 42 60 33Q52 44 40 42L42 35Q36 44 28 48Z", "#b4562a")
        .Glares(9, 52, 4.4f, Ink.White).Fine(Both("M34 59l8 1M37 64l6 0"), Ink.LeafDark).Fine("M47 67h7")
        .Bit(Leaf(50, 92, 15, 0), Hue.Lime);

    /// <summary>
    /// The curls are two rings of puffs in one colour, one behind the head and a flat one over the
    /// forehead. The front one reaches y=39 and the face begins at y=33, so it covers the top 6
    /// units and hides the hairline. The teeth are a strip laid inside the mouth and must follow
    /// it.
    /// </summary>
    public static Drawing Halfling(Drawing d) => d
        .Shoulders(Ink.Cream).Pair("M24 94Q22 76 36 72L47 96Z", "#dba62f").Bit(Both("M50 83L41 78V89Z"), Hue.Green)
        .Solid(Puffs(50, 37, 29, 24, 11), "#a3622f").Ears(14, 45, 55, Hue.Skin).Face(Ellipse(50, 55, 25, 22), Hue.Skin)
        .Solid(Puffs(50, 31, 22, 8, 9), "#a3622f").Eyes(11, 53, 3.6f).Blush(17, 62)
        .Bit("M41 63Q50 65 59 63Q57 72 50 72T41 63Z", Hue.Gullet)
        .Fill("M44 64.5h12v2.5h-12Z", Ink.White).Fine("M47 58q3 2 6 0").Bit(Leaf(62, 20, 18, 50), Hue.Lime);

    /// <summary>
    /// The beard, moustache, nose and helmet overlap in that order. The helmet's nose guard ends at
    /// y=47, 2 units above the nose, which begins at 55-6=49, and the eyes at y=48 sit below the
    /// brow band's edge at y=42. Lowering the helmet would close both gaps.
    /// </summary>
    public static Drawing Dwarf(Drawing d) => d
        .Shoulders(Hue.Iron).Horns("M30 30Q10 30 13 7", 12).Face(face, "#f3bb98")
        .Solid(Whole("M50 58L26 47Q18 70 33 82L38 96L45 88L50 97"), "#d9692c").Fine(Both("M31 66q1 8 7 13M45 74v8"), "#97401c")
        .Bit(Both(Box(33, 82, 10, 5, 2)), Ink.Gold).Eyes(11, 48, 2.8f).Pair("M50 57Q34 54 27 71Q44 72 50 63Z", "#ee8a3c")
        .Solid(Ellipse(50, 55, 7, 6), "#ee9f84").Solid("M26 38Q26 12 50 12T74 38Z", Ink.Steel).Flat(Box(24, 33, 52, 9, 4), Ink.Gold)
        .Bit(Whole("M50 12H46V42L50 47"), Ink.Gold);

    /// <summary>
    /// Each spectacle lens is two circles about one centre: gold with radius 9.5, then glass with
    /// radius 6, which leaves a rim of 3.5. The eyes are given as a distance from the midline, so
    /// 11 puts the left one at x=39, the centre of its lens. Change both values together.
    /// </summary>
    public static Drawing Gnome(Drawing d) => d
        .Shoulders(Hue.Teal).Ears(10, 48, 58, Hue.Skin).Solid(Ellipse(50, 59, 23, 20), Hue.Skin)
        .Solid(Whole("M50 68L28 62Q26 84 50 97"), "#f7f4ee")
        .Solid("M23 48Q34 10 56 4Q74 2 80 18Q70 13 65 17Q72 30 77 48Q50 40 23 48Z", Hue.Red)
        .Bit(Both(Circle(39, 54, 9.5f)), Ink.Gold).Bit(Both(Circle(39, 54, 6)), Hue.Ice).Eyes(11, 54, 2.8f)
        .Solid(Ellipse(50, 65, 7, 6), "#f09a88").Smile(75, 4);

    /// <summary>
    /// The antlers start at (36,30), inside the mass of leaves that follows, so their roots are
    /// hidden and they seem to grow out of the foliage. The berries are placed singly, at different
    /// heights and sizes, to break the symmetry.
    /// </summary>
    public static Drawing Dryad(Drawing d) => d
        .Horns("M36 30Q22 22 18 5", 7, Hue.Leather).Cord(Both("M22 17L10 14M26 21L30 8"), Hue.Leather, 2.4f)
        .Solid(Puffs(50, 48, 33, 29, 12), Ink.Leaf).Solid(Whole("M50 68H42Q42 82 22 86L26 94L38 92L50 97"), "#b98a55")
        .Fine("M46 80l-4 8M55 80l3 9").Face(slenderFace, "#dcbf8a").Fine("M36 60q3 2 3 6M63 59q-2 3-2 6", Hue.Leather)
        .Bit(Both(Leaf(48, 23, 30, -130)), Ink.Grass).Bit(Leaf(50, 18, 22, 180), Hue.Lime).Eyes(9, 53, 3.4f, Hue.Lime).Smile(65, 4)
        .Jewel(74, 34, 4, Hue.Red).Jewel(20, 58, 3.4f, Hue.Red);

    /// <summary>
    /// Face is used twice, first for the bare neck and shoulders and then for the head, both in the
    /// same skin colour. The blossoms follow the green garland and sit along its curve. Blossom has
    /// a radius of about 30, so a scale of 0.24 gives about 7 units and 0.22 slightly less for the
    /// middle one.
    /// </summary>
    public static Drawing Nymph(Drawing d) => d
        .Solid("M50 12C22 10 18 36 20 50Q6 64 16 74Q8 88 26 92H76Q94 86 84 72Q94 60 80 48C82 30 76 12 50 12Z", Hue.Pink)
        .Face(Whole("M50 68H44Q44 79 29 82L27 94L50 97"), "#ffe0c2").Solid("M28 86Q44 92 70 80L73 94Q50 100 27 94Z", Ink.White)
        .Face(slenderFace, "#ffe0c2").Solid("M28 52Q22 18 52 18Q78 20 72 50Q62 42 58 30Q48 44 28 52Z", Hue.Pink)
        .Fine(Both("M36 53q5 5 10 0M36 53l-2 1")).Blush(13, 60).Smile(64, 4).Cord("M24 30Q50 8 76 30", Hue.Green, 2.4f)
        .Put(Blossom, 28, 26, 0.24f).Put(Blossom, 50, 16, 0.22f).Put(Blossom, 72, 26, 0.24f);

    /// <summary>
    /// Arms and legs are plain thick strokes added before the dress, which hides where they start.
    /// The wings come first of all, with the vein strokes after them so that they stay visible.
    /// </summary>
    public static Drawing Pixie(Drawing d) => d
        .Pair("M44 58Q2 54 5 16Q34 18 44 58Z", Hue.Ice).Pair("M44 60Q14 58 14 84Q38 84 44 60Z", "#d9c4f7")
        .Fine(Both("M38 52L14 26"), Hue.Sky)
        .Cord("M46 76L44 92M54 76L62 84L57 92M43 60L34 68M57 60L70 58", Hue.Skin, 3.4f)
        .Solid("M44 54H56L65 80L56 76L50 83L44 76L35 80Z", Hue.Green)
        .Ears(23, 30, 40, Hue.Skin, 38).Face(Ellipse(50, 39, 17, 16), Hue.Skin)
        .Solid("M32 38Q26 16 46 15L54 5L57 16Q74 18 68 38L60 29L54 33L46 27Z", Hue.Orange)
        .Eyes(7, 41, 2.8f, Hue.Green).Smile(48, 3).Sparkle(78, 54, 9, Hue.Yellow);

    /// <summary>
    /// The stem begins at y=40, well under the cap, whose lower edge is near y=54, so no gap shows
    /// between them. The spots run up to or over the cap's rim and depend on Marked for trimming.
    /// The loose spores are four circles joined into one path.
    /// </summary>
    public static Drawing Spore(Drawing d) => d
        .Flat(Both(Ellipse(38, 91, 10, 5)), "#e3d2a6").Cord(Both("M34 66Q22 68 19 77"), "#efe0b8", 5)
        .Solid(Whole("M50 40H36Q26 70 31 84Q36 91 50 91"), "#efe0b8")
        .Marked("M6 46Q10 10 50 10T94 46Q84 55 50 54T6 46Z", "#b05cc4", m => m
            .Fill(Ellipse(30, 27, 9, 7) + Ellipse(60, 19, 8, 5) + Ellipse(77, 37, 8, 7) + Ellipse(48, 41, 7, 5) + Circle(12, 44, 6),
                "#e8f7b0"))
        .Glares(9, 66, 5, Hue.Lime).Fill(Ellipse(50, 79, 4, 4.5f), Ink.Outline)
        .Bit(Circle(9, 16, 4) + Circle(89, 13, 4.5f) + Circle(91, 66, 3.5f) + Circle(8, 64, 3), Hue.Lime);

    /// <summary>
    /// The eyes are set singly at x=56 and x=69. Their middle is 62.5 while the head is centred at
    /// x=60, which turns the face towards the right, the way the horse faces. The spear precedes
    /// the arm, whose end at x=87 lies over the shaft at x=88. A leaf shape in steel serves as the
    /// spearhead.
    /// </summary>
    public static Drawing Centaur(Drawing d) => d
        .Put(m => HorseBody(m, "#b9703a", Ink.Wood), 50, 52, 0.96f).Cord("M88 92V20", Hue.Tan, 2.6f).Bit(Leaf(88, 23, 19, 0), Ink.Steel)
        .Cord("M71 46L78 54L87 50M49 46L42 55", "#e8b486", 5.5f).Face("M49 64L46 42Q60 36 74 42L71 64Z", "#e8b486")
        .Cord("M50 44L69 61M49 63H71", Ink.Leaf, 3)
        .Solid("M60 5Q38 4 36 24L26 38Q42 42 52 32Z", "#8a4a2c").Face(Circle(60, 24, 17), "#e8b486")
        .Flat("M43 26Q38 4 61 5Q77 5 78 19Q64 19 58 12Q54 22 43 26Z", "#8a4a2c")
        .Eye(56, 26, 2.6f).Eye(69, 26, 2.6f).Fine("M52 21l7 2M72 21l-6 2M58 34q4 2 8-1");

    /// <summary>
    /// The horse body is tilted by 5 degrees and scaled to 0.92, but the rider is drawn directly
    /// and does not follow that tilt, so both need checking if either moves. The hand ends at
    /// (85,53), exactly on the axe shaft, which runs from y=70 to y=22 at x=85.
    /// </summary>
    public static Drawing CentaurChieftain(Drawing d) => d
        .Put(m => HorseBody(m, "#e9e4dc", Hue.Iron), 48, 53, 0.92f, -5).Bit("M26 60L44 58L46 77L37 73L29 79Z", Hue.Red)
        .Cord("M85 70V22", Hue.Tan, 3).Solid("M85 24L95 17Q100 31 95 44L85 37Z", Ink.Steel).Cord("M70 48L77 57L85 53", "#d9a070", 6)
        .Face("M47 66L42 44Q57 36 72 44L68 66Z", "#d9a070").Solid(Puffs(56, 46, 17, 4, 8), Hue.Teal).Cord("M48 65H68", Ink.Gold, 4)
        .Cord("M46 18Q32 18 29 5M36 15L24 17M39 16L40 6M68 18Q80 16 83 5M75 15L73 5", Hue.Bone, 3).Face(Circle(57, 28, 16), "#d9a070")
        .Flat("M41 31Q50 38 58 35Q66 38 73 31Q74 48 58 57Q40 48 41 31Z", Ink.White)
        .Flat("M42 21L44 10L51 15L57 7L63 15L70 10L72 21Z", Ink.Gold)
        .Eye(52, 29, 2.3f).Eye(64, 29, 2.3f).Fine("M48 24l7 2M68 24l-7 2M54 42h8");

    /// <summary>
    /// The far legs are strokes in a shade of the coat, added before the body so that it hides
    /// their tops and they recede. Barrel and near legs are merged by Union into one outline, so no
    /// contour cuts across where a leg meets the belly. The body ends near x=72 and the tail is at
    /// the left, so riders belong over the right half.
    /// </summary>
    private static Drawing HorseBody(Drawing d, string coat, string tail) => d
        .Solid(Taper("M22 61Q6 56 7 84", 10), tail).Cord("M32 74L35 83L33 92M66 72L77 74L75 84", Ink.Shade(coat), 5)
        .Solid(Union(Box(17, 55, 55, 24, 12), Taper("M25 70L20 82L21 92", 12, 7), Taper("M60 70V92", 11, 7)), coat)
        .Bit(Box(16, 90, 10, 6, 2) + Box(55, 90, 10, 6, 2), Hue.Slate);

    /// <summary>
    /// Centred on (50,50), the point Put moves to its target, so the coordinates given by Nymph are
    /// the flower centres.
    /// </summary>
    private static Drawing Blossom(Drawing d) => d.Bit(Puffs(50, 50, 30, 30, 5), Ink.White).Dot(50, 50, 15, Ink.Gold);
}
