/*
 * Draws one family of portraits as vector icons, with a static method per picture that takes a
 * Drawing, adds shapes to it in a fluent chain and returns it. Draw passes these methods to
 * IconsIn as delegates and does not call them itself. Order within a chain is depth, since shapes
 * added later lie over earlier ones. Coordinates sit on a grid about 100 units square, with y
 * growing downwards and x=50 as the midline; Whole takes the left half of an outline and Both a
 * left-hand detail, and each adds the mirror image. The portraits share no state, but Drakur is
 * composed from SpikedKnight.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of Tanvoc's legion, its captains, and the giants.</summary>
internal sealed class Brutes : IArtFamily
{
    /// <summary>
    /// A portrait reaches IconsIn only by being named here, so a new method must also be added to
    /// this list. SpikedKnight is left out and is seen only inside Drakur.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        IconsIn("creatures", Goblin, Ogre, Kobold, Gnoll, BrinTooth, Drakur, Tanvoc, Zeedrig, Gemlin, Troll, Yeti, Giant, Cyclops,
            Minotaur);

    /// <summary>
    /// The three hairs are rooted at y=21 and 22, just under the crown of the head at y=20, so the
    /// head must follow them to hide their ends. The nose comes last because it overlaps the space
    /// between the eyes.
    /// </summary>
    public static Drawing Goblin(Drawing d) => d
        .Solid("M26 94Q28 74 50 72Q72 74 74 94L64 91L58 97L48 92L38 97Z", Hue.Leather).Ears(3, 24, 46, "#9ccb48")
        .Line(Circle(84, 53, 4), Ink.Gold, 2.4f)
        .Cord("M46 22L42 11M51 21L52 8M56 22L62 12", Ink.Wood, 1.5f).Solid(Whole("M50 20C32 20 24 32 25 48Q26 70 50 81"), "#9ccb48")
        .Glares(12, 43, 7).Maw("M32 59Q50 63 68 59Q62 74 50 74T32 59Z", 5, 7).Solid("M47 46Q40 62 50 63Q60 62 53 46", "#b5d95c");

    /// <summary>
    /// The eyes are placed one by one because they differ in size (5 and 3.8) and height; a
    /// mirrored pair could not do that. The club and its spikes come before the body, so the
    /// shoulder covers the lower end.
    /// </summary>
    public static Drawing Ogre(Drawing d) => d
        .Solid(Taper("M86 16L76 84", 20, 8), Hue.Leather).Bit("M90 12L97 8L95 19ZM93 28L98 32L91 35Z", Ink.Steel)
        .Solid("M6 92Q6 62 32 60H66Q90 62 90 92Q50 101 6 92Z", "#d6a85e").Solid("M14 68L26 61L56 97L36 96Z", Ink.Wood)
        .Flat(Both(Circle(25, 42, 6)), "#d6a85e")
        .Solid(Whole("M50 14C36 14 30 24 29 38Q18 52 20 64Q24 82 50 82"), "#d6a85e").Flat("M45 16L50 4L56 16Z", Hue.Bone)
        .Goggle(40, 38, 5).Goggle(60, 39, 3.8f).Line("M33 31Q50 36 66 33").Bit(Ellipse(50, 48, 9, 5.5f), "#c98c4c").Nostrils(4, 49)
        .Line("M30 65Q50 56 70 65").Bit("M35 62V53H42V60ZM58 60L62 50L66 63Z", Ink.Cream).Fine("M38 72Q50 77 62 72");

    /// <summary>
    /// The head is in profile facing right, so it has one eye and a nostril dot near the tip of the
    /// snout. The two horns are split around the head: the far one is added before it and loses its
    /// root behind the skull, the near one after it and stays whole.
    /// </summary>
    public static Drawing Kobold(Drawing d) => d
        .Cord("M84 95V70", Hue.Leather, 3.4f).Flat("M68 80Q84 62 97 82Q84 74 68 80Z", Ink.Steel)
        .Solid("M16 94Q18 72 38 70Q60 72 62 94Q40 99 16 94Z", Hue.Teal)
        .Solid(Taper("M46 26Q44 14 36 6", 9), Hue.Bone).Flat("M26 36L4 28L11 42L4 52L13 55L11 66L28 62Z", Hue.Yellow)
        .Solid("M20 48Q20 22 44 22Q60 22 66 40L82 42Q94 46 90 58Q86 66 64 70Q50 80 34 75Q20 68 20 48Z", "#d98a3c")
        .Solid(Taper("M32 29Q20 22 18 7", 11), Hue.Bone)
        .Fine("M42 56Q56 68 89 56").Bit("M56 62l3 7l4-7ZM74 61l3 6l3-8Z", Ink.White).Dot(82, 49, 1.8f).Glare(51, 42, 8)
        .Fine("M28 56q3 3 6 0M32 64q3 3 6 0", Hue.Wine);

    /// <summary>
    /// Each row of teeth is added before the jaw that holds it, so the jaw hides the roots. At x=58
    /// the lower row starts at y=70 while the jaw's edge is near y=67, which buries about 3 units.
    /// The heights 6 and -6 have opposite signs because both paths run left to right but the rows
    /// must point at each other. The muzzle patch reaches x=88+17=105, beyond the snout, so it
    /// relies on Marked to keep it within the outline.
    /// </summary>
    public static Drawing Gnoll(Drawing d) => d
        .Solid("M44 12L32 10L32 18L18 20L22 28L8 36L15 42L5 54L13 57L6 72L16 72L40 60Z", "#8a4a2c")
        .Solid("M12 92Q12 62 34 56L60 66L66 93Q40 99 12 92Z", "#cfa25c")
        .Flat(Ellipse(56, 19, 8, 12), "#b98c4a").Fill("M52 58L88 56L80 76L52 70Z", Hue.Gullet)
        .Bit(Spikes("M58 70L82 75", 4, 6), Ink.White)
        .Solid("M46 64L84 74Q84 83 74 83L44 76Z", "#b98c4a").Bit(Spikes("M58 60L88 58", 5, -6), Ink.White)
        .Marked("M24 48Q24 24 48 24Q62 24 68 38L90 44Q96 54 88 59L54 61Q50 66 50 76Q24 74 24 48Z", "#cfa25c", m => m
            .Fill(Ellipse(88, 50, 17, 16) + Circle(33, 54, 3.5f) + Circle(41, 63, 3) + Circle(42, 51, 2.4f), "#7d5636"))
        .Flat(Ellipse(34, 22, 10, 13), "#cfa25c").Fill(Ellipse(35, 23, 5, 8), Ink.Wood).Fill(Ellipse(89, 46, 5, 4), Ink.Outline)
        .Glare(56, 41, 6).Cord("M16 76Q36 90 62 86", Hue.Red, 4);

    /// <summary>
    /// The strap must come before the eye patch: at x=62 it passes y=30+36*22/50, about 45.8, close
    /// to the patch centre at y=45, so the patch covers the crossing. Only the left eye is drawn
    /// for the same reason. The muzzle ellipse ends at y=71 and hides the top 5 units of the mouth
    /// box, which starts at y=66.
    /// </summary>
    public static Drawing BrinTooth(Drawing d) => d
        .Solid(Shag(50, 54, 46, 43, 16, 9), Hue.Wine).Flat(Both(Ellipse(23, 23, 12, 14)), "#a99a86")
        .Fill(Both(Ellipse(24, 24, 6, 8)), Ink.Wood)
        .Marked(Whole("M50 20C30 20 22 34 22 50Q24 66 34 72Q36 92 50 92"), "#a99a86",
            m => m.Fill(Both(Circle(29, 57, 3) + Circle(40, 31, 2.5f)), Ink.Wood))
        .Flat("M36 24L34 9L43 16L50 4L57 16L66 9L64 24Z", Hue.Iron).Maw(Box(37, 66, 26, 20, 8), 4)
        .Solid(Ellipse(50, 61, 16, 10), "#7d6a5c")
        .Fill(Whole("M50 54H43Q42 61 50 63"), Ink.Outline).Glare(38, 44, 6.5f, Hue.Orange).Line("M26 30L76 52")
        .Flat(Circle(62, 45, 6), Hue.Slate).Solid("M34 67Q31 84 38 95L43 69Z", Ink.Gold).Bit("M58 69L62 79L65 67Z", Ink.Cream);

    /// <summary>
    /// The hammer is placed first so that the knight stands in front of it. Put moves the point
    /// (50,50) of a sub-drawing to the given position and scales around it, so the knight's crest
    /// at y=6 lands at 55-44*0.88, about 16.
    /// </summary>
    public static Drawing Drakur(Drawing d) => d
        .Put(Arms.Warhammer, 71, 40, 0.7f, 16).Put(SpikedKnight, 44, 55, 0.88f);

    /// <summary>
    /// The crown outline has peaks at x=50, 35 and 22. The first lies on the midline and is not
    /// doubled, so mirroring gives five points, not six. It is added near the end to cover the top
    /// of the head, and the gem goes on after it.
    /// </summary>
    public static Drawing Tanvoc(Drawing d) => d
        .Pair("M40 84L6 44L22 48L16 28L40 52Z", Hue.Wine).Shoulders(Hue.Plum).Jewel(50, 89, 5, Hue.Wisp).Ears(17, 40, 51, "#b4a6cc")
        .Solid(Whole("M50 24H30Q27 52 33 64L50 79"), "#b4a6cc").Fill(Both(Ellipse(40, 48, 8, 7)), Hue.Plum).Slits(10, 48, 6, Hue.Wisp)
        .Fine("M50 52l-2 6h4").Bit(Whole("M50 72H45L50 85"), Hue.Night).Line("M39 63Q52 69 62 61").Fangs(6, 65, 5, 3.4f)
        .Solid(Whole("M50 2L42 22L35 8L32 24L22 12L27 38L50 42"), Ink.Gold).Bit(Diamond(50, 31, 5, 7), Hue.Violet);

    /// <summary>
    /// The mask follows the mouth because its lower point reaches y=69, 4 units below the lip at
    /// y=65, and has to hang in front of it. The negative spike height makes the teeth of the
    /// necklace point down from a path that runs left to right.
    /// </summary>
    public static Drawing Zeedrig(Drawing d) => d
        .Cord("M87 94V30", Hue.Leather, 3.4f).Halo(87, 22, 13, Hue.Sky).Flat("M90 5L79 25H86L83 38L96 18H89Z", Hue.Yellow)
        .Shoulders(Hue.Teal).Bit(Both(Leaf(44, 34, 32, -42)), Hue.Red).Bit(Both(Leaf(47, 32, 28, -16)), Hue.Yellow)
        .Ears(4, 48, 52, "#6fb3a0").Solid(Ellipse(50, 55, 23, 25), "#6fb3a0").Maw("M35 65H65Q62 77 50 77T35 65Z", 5)
        .Solid(Whole("M50 25Q26 25 26 46Q27 58 40 58L50 69"), Hue.Bone).Embers(11, 46, 7, Hue.Sky).Fill(Diamond(50, 33, 3, 5), Hue.Red)
        .Bit(Spikes("M30 80Q50 94 70 80", 5, -8), Hue.Bone);

    /// <summary>
    /// The paws are added after the gem so that they rest on it and seem to hold it. The feet,
    /// body, ears and head are stacked in that order, each hiding the join of the one before.
    /// </summary>
    public static Drawing Gemlin(Drawing d) => d
        .Flat(Both("M34 32L26 12L36 14L44 28Z"), Hue.Pink).Flat("M42 28L43 10L50 3L57 10L58 28Z", Hue.Sky)
        .Flat(Both(Ellipse(33, 91, 10, 5)), "#a37be0")
        .Solid(Ellipse(50, 74, 22, 18), "#a37be0").Ears(4, 30, 44, "#a37be0").Solid(Ellipse(50, 43, 26, 21), "#a37be0")
        .Goggle(39, 40, 7.5f).Goggle(61, 40, 7.5f).Fine("M37 53Q50 61 63 53").Bit("M53 57l2 5l3-6Z", Ink.White)
        .Put(Treasures.Gem, 50, 79, 0.4f).Flat(Both(Circle(32, 77, 5)), "#a37be0").Sparkle(85, 70, 8);

    /// <summary>
    /// The tusks start at y=75, and their negative length takes them up 15 units to y=60, across
    /// the mouth line. They sit 15 units either side of the midline, clear of the nose, which ends
    /// at y=70, just above the middle of the mouth at y=72.
    /// </summary>
    public static Drawing Troll(Drawing d) => d
        .Solid("M6 92Q4 46 34 44H66Q96 46 94 92Q50 101 6 92Z", "#5f9c94").Fill(Puffs(19, 60, 7, 4, 6) + Puffs(83, 70, 5, 4, 5), Ink.Grass)
        .Solid(Shag(50, 28, 27, 24, 12, 9), Hue.Orange).Pair("M32 36Q12 30 8 52Q22 54 32 48Z", "#7bb8ac")
        .Solid(Whole("M50 22Q30 22 30 44Q24 66 30 78Q36 88 50 88"), "#7bb8ac").Glares(10, 40, 5).Line("M34 74Q50 70 66 74")
        .Fangs(15, 75, -15, 7).Solid("M46 42Q36 68 50 70Q64 68 54 42", "#93c9b8").Dot(54, 60, 1.8f, Ink.Leaf).Fine("M45 80h10");

    /// <summary>
    /// The fringe comes last and repeats the body fur colour, so it reads as fur falling over the
    /// blue face. If one colour is changed the other must be too.
    /// </summary>
    public static Drawing Yeti(Drawing d) => d
        .Solid(Shag(50, 76, 45, 21, 14), "#dbe9f2").Solid(Shag(50, 46, 38, 42, 16), "#f6fbff")
        .Solid(Whole("M50 34Q28 22 28 44Q24 76 50 77"), "#7fb2dc").Glares(10, 43, 5, Ink.White).Nostrils(3, 51)
        .Maw(Box(35, 56, 30, 16, 7), 5, 4).Fangs(10, 71, -10).Bit("M38 28L44 36L48 29L52 37L56 29L61 33L62 26", "#f6fbff");

    /// <summary>
    /// Size is shown by what stands in front: the clouds, hill, trees and cottage follow the figure
    /// and cover its chest. The cottage wall is 12 units wide against a head of 46, so enlarging
    /// the cottage shrinks the giant to the eye.
    /// </summary>
    public static Drawing Giant(Drawing d) => d
        .Solid("M5 92Q5 56 30 54H70Q95 56 95 92Z", "#8f7a58").Flat(Both(Circle(26, 34, 6)), "#e8b486")
        .Solid(Box(27, 6, 46, 56, 20), "#e8b486")
        .Solid(Whole("M50 44L27 36Q20 66 38 72L50 80"), "#8d8f9c").Bit(Both("M33 21L48 25V29L32 27Z"), "#8d8f9c").Eyes(10, 32, 2.4f)
        .Bit(Box(44, 32, 12, 13, 5), "#dd9c74").Line("M42 54Q50 50 58 54").Solid(Puffs(17, 73, 11, 5, 7), Ink.White)
        .Solid(Puffs(84, 62, 10, 4, 6), Ink.White)
        .Solid("M4 96Q20 82 40 90Q70 78 96 96Z", Ink.Grass).Bit("M62 92L69 72L76 92ZM75 94L81 78L87 94Z", Ink.Leaf)
        .Bit(Box(26, 85, 12, 9), Ink.Cream).Bit("M23 86L32 77L41 86Z", Hue.Red);

    /// <summary>
    /// The eye is built from the outside in: white, iris, pupil, then a highlight up and to the
    /// left. The brow must follow it, because its lower edge at y=36 cuts across the iris, whose
    /// top is at y=33, and gives the lowered look.
    /// </summary>
    public static Drawing Cyclops(Drawing d) => d
        .Shoulders("#e0a070").Solid("M62 70L76 74L52 97L36 96Z", Hue.Tan).Flat(Both(Ellipse(22, 48, 6, 8)), "#e0a070")
        .Solid(Whole("M50 15C30 15 24 26 23 44Q14 80 50 81"), "#e0a070")
        .Solid("M24 30Q16 14 32 14L32 6L44 11L52 3L58 11L70 7L69 15Q84 14 76 30Q68 18 50 21Q32 18 24 30Z", Hue.Slate)
        .Bit(Circle(50, 39, 15), Ink.White).Bit(Circle(50, 41, 8), Hue.Teal).Dot(50, 41, 4)
        .Dot(47, 38, 2, Ink.White).Bit("M31 26L50 29L69 26L67 31L50 36L33 31Z", Hue.Slate).Nostrils(3, 58)
        .Bit("M35 72Q36 62 50 63T65 72Q50 76 35 72Z", Hue.Gullet).Bit("M40 73v-6h6v7ZM54 74v-6h6v5Z", Ink.Cream);

    /// <summary>
    /// The nostril is turned about its own centre (42,67) before Both mirrors it, so the two tilt
    /// in opposite directions. The ring spans y=69 to 87 and the muzzle ends at y=82, which leaves
    /// 5 units hanging free.
    /// </summary>
    public static Drawing Minotaur(Drawing d) => d
        .Solid("M8 92Q8 62 34 60H66Q92 62 92 92Q50 101 8 92Z", "#a8683c").Horns("M34 28Q2 32 12 4", 14)
        .Pair(Leaf(31, 39, 22, -105), "#c07c46")
        .Solid(Whole("M50 18Q27 18 27 42L35 70H50"), "#c07c46").Solid("M36 22Q50 8 64 22L58 32L54 27L50 35L46 27L42 32Z", Ink.Wood)
        .Glares(12, 44, 5.6f, "#ff7a5c")
        .Solid(Ellipse(50, 68, 20, 14), "#e0b08a").Cord(Circle(50, 78, 9), Ink.Gold, 3)
        .Fill(Both(Turn(Ellipse(42, 67, 3.4f, 5), -25, 42, 67)), Ink.Outline);

    /// <summary>
    /// Drawn at full size around the midline and scaled by its caller. The eye slits have to stay
    /// inside the dark visor opening: at x=40 it runs from about y=44 to y=55, and the slits sit at
    /// y=49. The crest is last and covers the top of the helmet.
    /// </summary>
    private static Drawing SpikedKnight(Drawing d) => d
        .Shoulders(Hue.Red).Flat(Both("M10 80L4 60L18 73L22 60L29 74Z"), Ink.Steel).Pair("M7 92Q6 72 33 71L34 94Z", Hue.Iron)
        .Horns("M34 32Q14 26 24 4", 12, Hue.Red).Pair("M30 36L10 34L18 44L12 52L30 56Z", Hue.Iron)
        .Solid(Whole("M50 16Q28 18 27 42L30 68L50 86"), "#a5b0c0").Fill(Whole("M50 50L32 40L34 52L44 57L45 76H50"), Hue.Night)
        .Slits(10, 49, 5.5f, Hue.Orange).Fine(Both("M35 61l1 7M39 64l1 8")).Solid(Whole("M50 6L43 22L45 36L50 44"), Hue.Red);
}
