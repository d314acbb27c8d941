/*
 * Paints everyday objects as motifs that other pictures scale and place through Put, and that
 * serve as parts here and elsewhere: Book and Fist appear in Arms, Note in SeaFolk, and Fist again
 * in Flex. Colours, and in Book an emblem, come in as arguments, so such methods are wrapped in a
 * lambda where a plain motif is wanted. Union merges pieces that should share one outline, and
 * Subtract cuts real openings, through which the background shows. Otherwise the order of calls
 * does the work, with later shapes covering earlier ones.
 */
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Everyday objects of an adventurer's life.</summary>
internal static class Things
{
    public static Drawing Note(Drawing d) => d
        .Flat(Union(Ellipse(34, 76, 22, 17), "M42 76V6H56Q60 22 84 30Q88 46 78 56Q74 40 56 38V76Z"), Hue.Yellow);

    /// <summary>
    /// The emblem is shrunk to 0.48 and put at 55,42, near the middle of the cover between the
    /// crease at x 28 and the edge at x 84. It is painted last, so nothing on the book can cover
    /// it.
    /// </summary>
    public static Drawing Book(Drawing d, string cover, Motif emblem) => d
        .Flat(Box(17, 66, 65, 28, 8), Ink.Shade(cover)).Bit(Box(24, 78, 57, 11, 4), Ink.Cream).Solid(Box(17, 6, 67, 73, 7), cover)
        .Fine("M28 7V78")
        .Bit("M72 7H79Q84 7 84 12V19ZM72 78H79Q84 78 84 73V66Z", Ink.Gold).Bit("M36 82V98L41 94L46 98V82Z", Hue.Red)
        .Put(emblem, 55, 42, 0.48f);

    public static Drawing OpenBook(Drawing d, string cover) => d
        .Solid(Whole("M50 34L4 28V80L42 82L50 87"), cover).Pair("M50 30Q32 14 11 20V70Q32 66 50 79Z", Ink.Cream)
        .Fine(Both("M19 33Q31 32 42 39M19 45Q31 44 42 51M19 57Q31 56 42 63"), Hue.Tan);

    /// <summary>
    /// The rollers follow the sheet and hide its top and bottom edges.
    /// </summary>
    public static Drawing Scroll(Drawing d) => d
        .Solid("M22 16H78Q72 50 78 84H22Q28 50 22 16Z", Ink.Parchment).Solid(Box(12, 6, 76, 15, 7), Ink.ParchmentDark)
        .Solid(Box(12, 79, 76, 15, 7), Ink.ParchmentDark);

    public static Drawing Flask(Drawing d, string potion)
    {
        // One outline serves as pale fill, as mask for the potion and as the final line, so the
        // three cannot drift apart.
        var glass = Union(Circle(50, 63, 31), Box(39, 18, 22, 24));
        // The potion's shape spills past the glass on both sides and below, and Within crops it.
        // The outline comes after the potion so that it stays whole over the liquid's edge.
        return d.Flat(Box(42, 4, 16, 16, 3), Hue.Leather).Fill(glass, "#dff4f6")
            .Within(glass, m => m.Solid("M10 54Q30 46 50 53T90 52V96H10Z", potion))
            .Line(glass).Flat(Box(35, 15, 30, 8, 4), "#dff4f6").Shine("M27 62Q27 48 38 41");
    }

    /// <summary>
    /// The ring's hole is cut after the pieces are merged; cut from the ring alone, it could be
    /// filled again by a piece that overlaps it.
    /// </summary>
    public static Drawing Key(Drawing d) => d
        .Solid(Subtract(Union(Puffs(50, 25, 17, 16, 4), Box(44, 40, 12, 56, 4), "M50 70H73V79H66V84H73V93H50Z"), Circle(50, 25, 8)),
            Ink.Gold).Bit(Box(40, 47, 20, 6, 3), Hue.Yellow);

    /// <summary>
    /// When shut, both legs of the shackle run down to y 48, behind the body that starts at y 44.
    /// When open, the shackle moves left and its free leg stops at y 31, which leaves a gap. The
    /// body then shifts from x 17 to 26, and the keyhole moves by the same 9 to stay centred.
    /// </summary>
    public static Drawing Padlock(Drawing d, string colour, bool shut = true) => d
        .Rod(shut ? "M32 48V30a18 18 0 0 1 36 0V48" : "M54 48V26a18 18 0 0 0-36 0V31", Ink.Steel, 8)
        .Solid(Box(shut ? 17 : 26, 44, 66, 50, 12), colour)
        .Fill(Move(Circle(50, 63, 7) + "M47 64L44 82H56L53 64Z", shut ? 0 : 9, 0), Ink.Outline);

    public static Drawing Boot(Drawing d) => d
        .Solid("M26 18H60L58 54Q70 64 86 66Q96 74 92 86H22Q20 70 27 56Z", Hue.Leather).Solid(Box(20, 10, 46, 17, 5), Hue.Tan)
        .Flat(Box(19, 83, 76, 9, 4), Ink.Wood).Fine("M50 38h8M50 47h8M55 59l5-4");

    /// <summary>
    /// The wrist comes first in a darker shade of the same colour, and the thumb last, so that it
    /// folds over the fingers and their lines.
    /// </summary>
    public static Drawing Fist(Drawing d, string colour) => d
        .Solid("M30 66H72L70 94H32Z", Ink.Shade(colour, 0.15f))
        .Solid("M16 28Q16 16 32 20Q40 10 50 18Q60 10 68 20Q84 16 85 30V56Q82 76 62 78H38Q16 72 16 52Z", colour)
        .Line("M33 21V42M50 19V42M68 21V44").Solid("M14 48Q14 40 26 42H52Q60 50 52 57H38Q34 72 22 66Z", colour);

    /// <summary>
    /// The arm and fist repeat the same skin colour and must change together. The sleeve is painted
    /// over the shoulder to hide the arm's cut end.
    /// </summary>
    public static Drawing Flex(Drawing d) => d
        .Solid("M6 58Q26 34 50 56L62 62Q66 48 62 34L80 26Q98 58 92 82Q56 98 6 86Z", "#f0b488").Fine("M62 62Q52 72 38 68")
        .Solid("M4 54L17 48Q25 68 18 90L4 88Z", Hue.Red).Put(m => Fist(m, "#f0b488"), 58, 24, 0.5f, -62, flip: true);

    /// <summary>
    /// The small white dot sits up and to the left of the pupil and must follow it, being a glint
    /// on top.
    /// </summary>
    public static Drawing SeeingEye(Drawing d, string iris) => d
        .Solid("M4 50Q50 0 96 50Q50 100 4 50Z", Ink.White).Solid(Circle(50, 50, 21), iris).Dot(50, 50, 10).Dot(43, 43, 5, Ink.White);

    /// <summary>
    /// The sand is a single shape, two heaps joined by a stream 4 wide, drawn wider than the glass
    /// and cropped by Marked. The wooden ends then cover the glass edges at y 14 and 86.
    /// </summary>
    public static Drawing Hourglass(Drawing d) => d
        .Marked(Whole("M50 14H26Q26 40 44 50Q26 60 26 86H50"), Hue.Ice, m => m.Fill("M20 30H80L52 52V68L80 88H20L48 68V52Z", Ink.Gold))
        .Solid(Box(18, 5, 64, 12, 5), Hue.Leather).Solid(Box(18, 83, 64, 12, 5), Hue.Leather);

    /// <summary>
    /// Four bars give eight teeth, because each bar crosses the whole wheel. A bar runs from y 5 to
    /// 95 and the disc from 17 to 83, so teeth stand out by 12 at either end; turns of 45 degrees
    /// space them evenly.
    /// </summary>
    public static Drawing Cog(Drawing d, string colour) => d
        .Solid(Subtract(Union([Circle(50, 50, 33), .. Enumerable.Range(0, 4).Select(i => Turn(Box(41, 5, 18, 90, 4), 45 * i))]),
            Circle(50, 50, 13)), colour);

    /// <summary>
    /// The discs must go from large to small, since each covers the middle of the one before.
    /// </summary>
    public static Drawing Target(Drawing d) => d
        .Solid(Circle(50, 50, 44), Hue.Red).Bit(Circle(50, 50, 31), Ink.Cream).Bit(Circle(50, 50, 18), Hue.Red)
        .Dot(50, 50, 6, Hue.Yellow);

    /// <summary>
    /// The door's arc has radius 11 for a width of 22, which makes an exact half circle; a new
    /// width needs a new radius.
    /// </summary>
    public static Drawing Tower(Drawing d) => d
        .Solid("M28 36H72L78 94H22Z", "#c9c4ba").Solid(Whole("M50 8H42V19H34V8H18V32L27 41H50"), "#dcd8ce")
        .Bit("M39 94V76a11 11 0 0 1 22 0V94Z", Hue.Leather)
        .Fill(Box(46, 47, 8, 12, 4), Ink.Outline).Fine("M28 54h10M62 62h11M26 72h7", Ink.Stone);

    public static Drawing Pennant(Drawing d, string colour) => d
        .Solid("M26 16Q44 6 60 16T94 18L80 38L92 58Q74 64 58 55T26 56Z", colour).Cord("M24 12V94", Hue.Tan, 5).Jewel(24, 10, 6, Ink.Gold)
        .Fill(Star(52, 35, 12, 5), Ink.Cream);

    /// <summary>
    /// The spine is written twice and must match. The bands are 40 long, more than the horn's
    /// greatest width of 34, so they reach its edges and Marked trims them.
    /// </summary>
    public static Drawing Horn(Drawing d) => d
        .Marked(Taper("M76 34Q58 92 10 60", 34, 8), Hue.Bone, m => m.Line(Rungs("M76 34Q58 92 10 60", 2, 40), Ink.Gold, 7))
        .Flat(Turn(Ellipse(78, 27, 20, 11), 20, 78, 27), Ink.Gold).Fill(Turn(Ellipse(78, 27, 13, 6), 20, 78, 27), Ink.Wood);

    /// <summary>
    /// The strings come last and run to y 81, just onto the bridge that starts at y 80.
    /// </summary>
    public static Drawing Lute(Drawing d) => d
        .Flat(Box(41, 1, 18, 17, 4), Hue.Leather).Solid(Whole("M50 36C38 42 22 56 24 74Q28 96 50 96"), "#e8a94c")
        .Flat(Box(45, 15, 10, 36), Ink.Wood).Dot(50, 64, 9).Bit(Box(39, 80, 22, 5, 2), Ink.Wood)
        .Line("M48 16V81M52 16V81", Ink.Cream, 1.2f);

    public static Drawing StageMask(Drawing d, string colour) => d
        .Solid(Whole("M50 16Q30 16 16 8C8 56 24 88 50 94"), colour)
        .Fill(Both("M25 42Q34 26 44 42Q34 38 25 42Z") + "M30 58Q50 68 70 58Q64 80 50 80T30 58Z", Ink.Outline);

    /// <summary>
    /// The handle starts at 64,64, about 33.9 from the lens's centre, so it just meets the rim of
    /// radius 34, which is painted over it.
    /// </summary>
    public static Drawing Lens(Drawing d) => d
        .Rod("M64 64L88 88", Hue.Leather, 10).Solid(Circle(40, 40, 34), Ink.Gold).Flat(Circle(40, 40, 25), Hue.Ice)
        .Shine("M23 38Q24 26 35 23");

    /// <summary>
    /// The chains end at x 7 and 33, inside the pan's rim from 4 to 36, and Pair and Both mirror
    /// that side to keep the balance level.
    /// </summary>
    public static Drawing Scales(Drawing d) => d
        .Fine(Both("M20 26L7 60M20 26L33 60")).Cord("M50 12V86M18 26Q50 16 82 26", Ink.Gold, 5)
        .Pair("M4 60H36Q32 75 20 75T4 60Z", Ink.Gold).Solid("M30 93Q50 72 70 93Z", Ink.Gold).Jewel(50, 20, 7, Hue.Red);

    public static Drawing Anvil(Drawing d) => d
        .Solid("M4 30H30V24H92V42Q70 44 68 58Q70 68 82 72V84H28V72Q42 68 42 56Q14 52 4 30Z", Ink.Steel);

    public static Drawing GreatHelm(Drawing d) => d
        .Solid(Whole("M50 8Q24 8 20 26L17 82L50 94"), Ink.Steel).Bit(Whole("M50 9H44V33H19V53H44V91L50 93"), Ink.Gold)
        .Fill(Both(Box(24, 39, 22, 8, 3) + Circle(28, 66, 2.4f) + Circle(36, 70, 2.4f)), Ink.Outline);

    public static Drawing Hood(Drawing d, string colour) => d
        .Solid(Whole("M50 4Q20 22 17 60L24 70L8 88Q30 96 50 96"), colour).Fill(Whole("M50 28Q32 36 28 60L50 80"), Hue.Night)
        .Slits(10, 54, 6.5f, Hue.Yellow);

    public static Drawing Speech(Drawing d) => d.Solid(Union(Ellipse(50, 42, 45, 34), "M22 64L14 93L48 72Z"), Ink.White);

    /// <summary>
    /// The glow comes first, behind the candle, and the dish after the candle, to hide its foot at
    /// y 86.
    /// </summary>
    public static Drawing Candle(Drawing d) => d
        .Halo(50, 24, 28, Hue.Yellow).Solid(Box(36, 42, 28, 44, 4), Ink.Cream).Fine("M44 43v12q4 5 6 0v-6", Hue.Tan)
        .Solid("M18 80H82Q76 94 50 94T18 80Z", Ink.Gold).Flat(Drop(50, 27, 11), Hue.Orange).Fill(Drop(50, 30, 5), Hue.Yellow);

    /// <summary>
    /// Loop and arms are merged before the opening is cut, so the cross shows no seam and the loop
    /// is see-through.
    /// </summary>
    public static Drawing Ankh(Drawing d) => d
        .Solid(Subtract(Union(Ellipse(50, 26, 19, 22), Whole("M50 44L20 42V60L44 57L39 95H50")), Ellipse(50, 25, 8, 11)), Ink.Gold);

    /// <summary>
    /// Union removes the lines that would otherwise cross in the middle square, where the two bars
    /// overlap.
    /// </summary>
    public static Drawing Cross(Drawing d, string colour) => d.Flat(Union(Box(35, 8, 30, 84, 6), Box(8, 35, 84, 30, 6)), colour);

    public static Drawing Rise(Drawing d, string colour = Hue.Lime) => d.Solid(Whole("M50 6L10 52H33V92H50"), colour);
}
