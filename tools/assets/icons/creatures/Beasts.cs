/*
 * Draws the beast portraits, each as a chain of strokes on one Drawing. The methods share no
 * state, but the order inside a chain is what gives depth: far limbs and wings first, then body,
 * head, eyes and teeth. Lion and FeatheredWings are building blocks for several beasts and take a
 * colour from their caller. The portraits are public, and PassiveIcons shows some of them as prey,
 * so a change here alters those medallions too.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of wild beasts, vermin and winged horrors.</summary>
internal sealed class Beasts : IArtFamily
{
    /// <summary>
    /// Lion and FeatheredWings are left out, since they need a colour and are parts of other
    /// pictures. A new beast must be added here to get a picture.
    /// </summary>
    public IEnumerable<Picture> Draw() => IconsIn(
        "creatures", StinkBeetle, DireSpider, CarrionCrawler, DireRat, DireBat, Aligator, Troglodyte, Manticore, Chimera, Behemoth,
        BogLeech,
        SwampBeast, UmberHulk, HookHorror, Harpy, HarpyQueen);

    /// <summary>
    /// Legs, feeler and head come before the shell, which covers their inner ends. The spots are
    /// drawn inside Marked, so one near the edge is cut by the shell's outline.
    /// </summary>
    public static Drawing StinkBeetle(Drawing d) => d
        .Solid(Puffs(22, 22, 14, 11, 7), "#c6dc5a").Bit(Circle(46, 10, 5) + Circle(9, 44, 4), "#c6dc5a")
        .Fine("M16 24q0-8 8-6q4 4-2 6", Ink.Leaf)
        .Cord("M28 72L18 80L16 91M44 74L40 83L43 92M60 72L66 82L64 92", Hue.Leather, 3).Cord("M80 52Q78 36 90 32", Hue.Leather, 1.6f)
        .Jewel(90, 31, 3.4f, Hue.Orange).Bit(Taper("M86 72Q97 74 93 85", 6), Hue.Bone).Solid(Ellipse(77, 63, 15, 14), Hue.Iron)
        .Marked("M10 74C8 26 70 22 70 72Q40 80 10 74Z", Hue.Teal,
            m => m.Fill(Circle(28, 54, 5) + Circle(48, 47, 5) + Circle(56, 64, 4.5f) + Circle(36, 69, 4), Hue.Yellow))
        .Glare(81, 61, 6, Ink.White);

    /// <summary>
    /// Four legs are written for the left side and Both repeats them, making eight. Eyes work out
    /// at six: two jewels, and two small circles doubled to four. The furred front goes over the
    /// abdomen and the leg roots.
    /// </summary>
    public static Drawing DireSpider(Drawing d) => d
        .Cord(Both("M36 52L20 26L10 36M34 58L12 46L5 62M34 64L14 66L9 84M38 70L26 78L27 94"), "#a888c9", 4)
        .Solid(Ellipse(50, 32, 23, 26), "#9070bc").Bit("M42 15H58L52 26L58 37H42L48 26Z", Hue.Red).Horns("M42 74Q37 86 46 92", 8)
        .Solid(Shag(50, 61, 24, 20, 14, 3), "#a888c9")
        .Jewel(42, 63, 6, Hue.Red).Jewel(58, 63, 6, Hue.Red).Bit(Both(Circle(33, 55, 3) + Circle(45, 51, 3)), Hue.Red);

    /// <summary>
    /// Segments run from the tail at (14, 76) to the neck, each larger and drawn over the one
    /// before, with radii 10, 13, 15 and 16 and two alternating greens. The head follows the
    /// tentacles to hide their roots, and the eyes sit on the ends of the stalks drawn earlier.
    /// </summary>
    public static Drawing CarrionCrawler(Drawing d) => d
        .Cord("M14 82l-3 11M26 84l-1 11M40 84l2 11M52 80l7 10M58 68l10 6", Hue.Tan, 2.4f).Solid(Circle(14, 76, 10), "#a3b84c")
        .Solid(Circle(28, 76, 13), "#b9c95c")
        .Solid(Circle(44, 70, 15), "#a3b84c").Solid(Circle(50, 52, 16), "#b9c95c").Cord("M52 20L44 10M72 20L80 10", "#a3b84c", 3)
        .Bit(Taper("M52 46Q48 60 58 68", 6, 2) + Taper("M62 48Q72 60 68 76", 6, 2) + Taper("M72 46Q84 54 82 70", 6, 2)
            + Taper("M78 38Q92 38 94 54", 6, 2), Hue.Pink)
        .Solid(Ellipse(63, 33, 21, 18), "#c9d66c").Maw(Ellipse(65, 37, 12, 9), 4, 6).Goggle(43, 11, 7).Goggle(81, 11, 7);

    /// <summary>
    /// The far ear is painted before the head and the near one after it, which sets them at
    /// different depths. The nick in the near ear is part of its outline, not a mark on top.
    /// </summary>
    public static Drawing DireRat(Drawing d) => d
        .Bit(Taper("M24 84C0 84 4 56 12 46", 7, 2), Hue.Pink).Solid(Shag(42, 72, 28, 24, 12, 4), "#8c8088")
        .Flat(Circle(60, 19, 11), "#8c8088")
        .Bit("M72 62L75 73L81 60Z", Ink.White).Solid("M26 44Q28 22 52 25Q68 28 90 52Q88 62 72 64Q56 74 40 68Q26 62 26 44Z", "#a3979c")
        .Flat("M34 36A15 15 0 1 1 36 8L34 16L42 12A15 15 0 0 1 34 36Z", "#a3979c").Fill(Circle(30, 23, 7), Hue.Pink)
        .Jewel(90, 52, 5, Hue.Pink).Glare(58, 43, 6.5f, "#ff6a58")
        .Fine("M54 59Q62 65 72 63M78 53L68 52M79 48L71 44").Bit(Ellipse(40, 92, 8, 4) + Ellipse(62, 90, 8, 4), Hue.Pink);

    /// <summary>
    /// The head comes after wings, body and ears, and covers where they join. The fangs start at y
    /// = 56, the straight upper edge of the mouth, and so hang from it.
    /// </summary>
    public static Drawing DireBat(Drawing d) => d
        .Put(m => Otherworldly.BatWings(m, "#a87cb4"), 50, 60).Cord(Both("M45 82L43 92"), Hue.Tan, 2.4f)
        .Solid(Shag(50, 68, 16, 19, 10, 3), "#94705c")
        .Pair("M34 42Q22 24 28 6Q44 14 47 32Z", "#c29c7e").Fill(Both("M36 33Q30 24 31 15Q39 21 41 31Z"), Hue.Pink)
        .Solid(Ellipse(50, 47, 21, 18), "#c29c7e")
        .Glares(10, 43, 5.4f, "#ff6a58").Bit(Whole("M50 44L45 52H50"), Hue.Pink).Bit("M40 56H60Q50 67 40 56Z", Hue.Gullet)
        .Fangs(6, 56, 9, 4);

    /// <summary>
    /// The gullet, tongue and teeth are laid down first, and the head's outline, with the open jaw
    /// cut into it, then covers the roots of the teeth. The opposite signs of the tooth heights, 8
    /// and -8, make the two rows point towards each other.
    /// </summary>
    public static Drawing Aligator(Drawing d) => d
        .Flat(Spikes("M9 66Q10 46 24 36", 3, 8), Ink.Leaf).Fill("M36 54L86 36L84 72L36 72Z", Hue.Gullet)
        .Fill(Ellipse(56, 68, 16, 6), "#e0626c").Bit(Spikes("M50 70L92 70", 6, 8), Ink.White)
        .Bit(Spikes("M48 54L93 36", 6, -8), Ink.White)
        .Marked("M8 86Q2 50 22 38Q22 20 36 20Q48 20 50 31L76 22Q82 12 90 18Q97 26 94 36L40 58Q38 68 48 70H93Q96 82 82 84L50 88Z",
            "#68a84a", m => m
            .Fill("M26 90Q40 76 96 78V92Z", "#d9dc8c")
            .Fill(Circle(18, 58, 2.6f) + Circle(26, 66, 2.6f) + Circle(27, 54, 2) + Circle(62, 36, 2), Ink.LeafDark))
        .Glare(36, 34, 7).Dot(85, 23, 2);

    /// <summary>
    /// The spear goes behind the shoulders, and the crest behind the face. The mouth line comes
    /// after the teeth and runs a little wider than their row, from x = 28 to x = 72, to cover
    /// their bases.
    /// </summary>
    public static Drawing Troglodyte(Drawing d) => d
        .Cord("M88 94V26", Hue.Leather, 3).Solid("M88 5L96 22L88 32L80 22Z", Ink.Stone).Shoulders("#8fa08a")
        .Bit(Ellipse(50, 88, 14, 8), "#dcd9a8")
        .Solid(Whole("M50 3L44 14L34 8L34 22L22 20L26 34L10 38L20 48L9 60L28 64H50"), Hue.Orange)
        .Fine(Both("M35 12L42 28M14 39L30 46M13 59L28 55"), Hue.Wine)
        .Solid(Whole("M50 24Q32 24 29 44Q20 58 26 68Q34 79 50 79"), "#9fb29a").Glares(14, 44, 6.5f, Ink.Cream).Nostrils(4, 55)
        .Bit(Spikes("M31 63Q50 72 69 63", 6, -5), Ink.White).Line("M28 61Q50 73 72 61")
        .Fill(Circle(50, 32, 2.4f) + Both(Circle(44, 35, 1.6f)), Ink.Cool);

    /// <summary>
    /// Tail and rungs follow the same curve, so both copies of the path must change together. The
    /// rungs are 18 wide on a tail at most 14 wide, and Marked trims the excess. The lion comes
    /// last and hides the roots of wing and tail.
    /// </summary>
    public static Drawing Manticore(Drawing d) => d
        .Solid("M46 44L22 5Q4 18 4 46Q12 38 16 50Z", Hue.Violet).Fine("M22 7L16 46M22 7L30 40")
        .Marked(Taper("M64 87C94 84 95 40 83 18", 14, 10), Hue.Wine, m => m.Fine(Rungs("M64 87C94 84 95 40 83 18", 7, 18)))
        .Bit(Taper("M78 12Q66 2 58 14", 8), Hue.Bone).Solid(Circle(81, 15, 9), Hue.Red).Put(m => Lion(m, "#b8402f"), 42, 60, 0.8f);

    /// <summary>
    /// The two necks start at y = 70, where the lion, drawn last, covers them. The goat looks left,
    /// so its single eye is given toward: -1.
    /// </summary>
    public static Drawing Chimera(Drawing d) => d
        .Solid(Taper("M62 70Q78 54 74 28", 18, 14), Hue.Green).Put(m => Wyrms.SnappingHead(m, Hue.Green), 80, 24, 0.4f, -10)
        .Solid(Taper("M38 70Q24 54 26 30", 18, 14), "#e6e0d4").Bit("M8 38L10 52L17 40Z", Ink.Stone)
        .Solid("M36 26Q34 14 22 16L5 32Q4 42 14 41L32 38Z", "#e6e0d4")
        .Solid(Taper("M24 17C28 0 50 4 43 24", 8), Hue.Tan).Glare(21, 27, 4.2f, toward: -1).Put(m => Lion(m, "#c9772e"), 50, 65, 0.68f);

    /// <summary>
    /// The nose horn goes last so that it stands in front of the face and overlaps the top of the
    /// mouth; the tusks likewise follow the mouth they rise beside.
    /// </summary>
    public static Drawing Behemoth(Drawing d) => d
        .Flat(Spikes("M12 42C26 12 74 12 88 42", 5, 13), Hue.Bone).Solid("M5 92V60C8 6 92 6 95 60V92H72V84H28V92Z", "#7c6c9c")
        .Bit(Both(Spikes("M6 93H27", 3, 7)), Hue.Bone)
        .Solid(Whole("M50 32Q26 32 25 56Q24 90 50 90"), "#9c8cba").Solid(Whole("M50 30L28 34L24 48L50 54"), Hue.Iron)
        .Glares(14, 55, 4.6f, Hue.Orange)
        .Maw(Box(35, 72, 30, 12, 5), 5).Horns("M34 80Q12 78 16 52", 10).Solid("M42 66Q44 46 50 36Q56 46 58 66Q50 71 42 66Z", Hue.Bone);

    /// <summary>
    /// Body and rings share one curve, as with the manticore's tail: rings 38 wide cross a body at
    /// most 36 wide and are trimmed to it. The puddle is drawn last, to sink the tail into it.
    /// </summary>
    public static Drawing BogLeech(Drawing d) => d
        .Marked(Taper("M58 34C14 30 22 66 44 72Q60 78 46 84", 36, 20), "#9682a6",
            m => m.Fine(Rungs("M58 34C14 30 22 66 44 72Q60 78 46 84", 9, 38), Hue.Night))
        .Solid(Ellipse(63, 35, 26, 27), "#9682a6").Flat(Ellipse(69, 38, 20, 22), Hue.Pink).Maw(Ellipse(70, 38, 14, 16), 3, 13)
        .Goggle(47, 16, 6, Hue.Yellow).Goggle(61, 11, 5, Hue.Yellow)
        .Bit(Drop(80, 72, 3.6f), Hue.Lime).Solid(Puffs(48, 89, 36, 4, 11), "#7f9a48");

    /// <summary>
    /// The mouth is a dark hole with three strands in the body's own colour painted across it, so
    /// changing the body means changing the strands too. The toadstool's stalk is drawn before its
    /// cap.
    /// </summary>
    public static Drawing SwampBeast(Drawing d) => d
        .Cord("M70 26L76 10M78 34L88 20", Hue.Lime, 1.6f).Cord("M75 13L77 7M86 23L90 17", Hue.Leather, 5)
        .Solid(Whole("M50 14Q22 14 20 44Q2 56 6 92Q14 100 22 86Q28 100 38 90Q44 97 50 96"), "#66844a")
        .Bit("M21 44Q22 13 50 13T79 44Q74 50 71 38Q66 30 62 36Q56 44 53 33Q48 28 44 35Q38 40 35 33Q30 32 29 44Q25 54 21 44Z", Ink.Grass)
        .Embers(12, 48, 7.5f, Hue.Yellow)
        .Fill("M30 76Q30 60 50 60T70 76Q50 84 30 76Z", Hue.Night).Line("M39 62v8M50 60v12M61 62v7", "#66844a", 4.4f)
        .Cord("M32 18V12", Ink.Cream, 3).Bit("M23 13Q32-2 41 13Z", Hue.Red).Fine(Both("M15 62q-2 10 1 16"), Ink.Grass);

    /// <summary>
    /// The mandibles come last, over the mouth, and their teeth are zigzags in the outline itself.
    /// Of the four eyes, the outer two are jewels and the inner two one circle doubled.
    /// </summary>
    public static Drawing UmberHulk(Drawing d) => d
        .Pair("M4 88Q0 44 30 40L40 92Z", "#a87040").Fine(Both("M6 62L26 58M5 76L28 72")).Cord(Both("M42 18Q36 4 22 7"), Hue.Tan, 2)
        .Solid(Whole("M50 14Q22 14 20 44Q22 72 50 80"), "#cc9250").Fine("M50 15V30M26 30Q50 20 74 30").Jewel(30, 44, 8, Hue.Violet)
        .Jewel(70, 44, 8, Hue.Violet)
        .Bit(Both(Circle(44, 38, 3.2f)), Hue.Yellow).Maw(Box(39, 54, 22, 17, 6), 4)
        .Pair("M30 58C10 72 22 94 46 96L38 88L44 84L35 80L40 74L33 70L37 62Z", Hue.Bone);

    /// <summary>
    /// Each arm ends at (13, 60) or its mirror point, and the hook's curve starts from there; move
    /// one without the other and the hook comes off the arm.
    /// </summary>
    public static Drawing HookHorror(Drawing d) => d
        .Solid(Ellipse(50, 72, 24, 24), Hue.Iron).Fine("M32 76Q50 86 68 76M36 86Q50 94 64 86")
        .Cord(Both("M32 72L17 82L13 60"), Hue.Iron, 7)
        .Horns("M13 60C4 30 10 6 30 12", 13).Flat(Spikes("M36 30Q50 16 64 30", 3, 12), Hue.Wine).Solid(Ellipse(50, 44, 21, 20), "#b59aa8")
        .Glares(11, 41, 5.6f, Hue.Orange).Solid(Whole("M50 42Q38 50 40 58L50 76"), Ink.Gold).Nostrils(3, 53, 1.2f);

    /// <summary>
    /// The body reaches down to about y = 84 and so covers the tops of the legs, which start at y =
    /// 78. The hair is a shaggy shape behind the face, not a fringe on top of it.
    /// </summary>
    public static Drawing Harpy(Drawing d) => d
        .Put(m => FeatheredWings(m, "#d9964c")).Cord(Both("M44 78L41 88M41 88L34 93M41 88V96M41 88L46 94"), Ink.Gold, 2.4f)
        .Solid(Shag(50, 66, 17, 18, 10, 4), Hue.Tan)
        .Solid(Shag(50, 32, 25, 27, 12, 8), "#c2543c").Solid(Whole("M50 28L38 22Q30 48 50 58"), "#efc592").Glares(7, 37, 4.4f)
        .Maw(Ellipse(50, 49, 5.5f, 4.5f), 3, 3);

    /// <summary>
    /// The feathers and then the crown follow the face, so the crown's lower edge at y = 39 hides
    /// the hairline. Hair and wings must stay ahead of the face in the chain.
    /// </summary>
    public static Drawing HarpyQueen(Drawing d) => d
        .Put(m => FeatheredWings(m, Hue.Violet), 50, 56).Solid(Shag(50, 50, 28, 32, 12), Hue.Navy)
        .Solid(Shag(50, 82, 30, 15, 12), Ink.White).Jewel(50, 85, 5, Hue.Red)
        .Solid(Whole("M50 30H33Q28 60 50 75"), "#e8d4e8").Fill(Both("M30 42L47 50L36 56Z"), Hue.Teal).Glares(9, 50, 4.6f)
        .Bit("M47 54H53L50 61Z", Ink.Gold).Bit(Ellipse(50, 66, 4.5f, 2), Hue.Wine)
        .Bit(Both(Leaf(45, 28, 24, -22)), Hue.Teal).Solid(Whole("M50 8L43 25L30 17L32 37L50 39"), Ink.Gold).Jewel(50, 30, 3.4f, Hue.Red);

    /// <summary>
    /// Fills the whole square, and the manticore and chimera shrink it to fit, each with its own
    /// mane colour. The cream muzzle reaches y = 67 and overlaps the mouth, which starts at y = 63,
    /// so the jaw seems to hang beneath it; the nose must come after both.
    /// </summary>
    public static Drawing Lion(Drawing d, string mane) => d
        .Solid(Shag(50, 50, 47, 46, 14, 9), mane).Flat(Both(Circle(29, 27, 8)), "#eab75c")
        .Solid(Whole("M50 22Q24 22 24 48Q26 64 36 72Q38 84 50 84"), "#eab75c")
        .Glares(12, 44, 6.4f, Ink.White).Maw(Box(39, 63, 22, 16, 7), 3, 8).Bit(Both(Ellipse(43, 61, 8, 6)), Ink.Cream)
        .Fill("M43 52H57L50 61Z", Ink.Outline);

    /// <summary>
    /// One notched wing is drawn on the left and Pair mirrors it. The roots stop at x = 42, leaving
    /// a gap in the middle, so callers draw the wings first and the body over them. The feather
    /// lines are a lighter tint of the given colour and follow it.
    /// </summary>
    private static Drawing FeatheredWings(Drawing d, string colour) => d
        .Pair("M42 74Q22 78 16 66L22 64Q8 60 6 48L13 50Q2 38 4 28L10 32Q3 18 8 6Q18 36 42 50Z", colour)
        .Fine(Both("M14 50L28 58M11 33L24 48"), Ink.Highlight(colour));
}
