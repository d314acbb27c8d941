/*
 * Paints weapons and shields as upright motifs around x 50, so that other pictures can scale, turn
 * or combine them through Put. A motif that takes just a Drawing can be passed by name, while
 * Heater needs a lambda to fix its colour. Grips and shafts mostly come first, so that heads,
 * guards and pommels cover their ends. Blade is a private extension method that gives the straight
 * swords their two-toned steel, and Crossed turns any one motif into a crossed pair.
 */
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Weapons, standing upright.</summary>
internal static class Arms
{
    /// <summary>
    /// The blade is curved and lopsided, so it is painted with Solid from a full outline instead of
    /// with Blade, which needs a symmetrical half.
    /// </summary>
    public static Drawing Dagger(Drawing d) => d
        .Cord("M50 62V80", Hue.Red, 7).Jewel(50, 85, 5.5f, Ink.Steel).Solid("M42 60Q34 34 56 11Q54 30 60 42L58 60Z", Ink.Steel)
        .Fine("M50 58Q46 40 50 28", Hue.Iron).Cord("M35 56Q40 63 50 61T65 66", Hue.Iron, 4.5f);

    /// <summary>
    /// The guard spans y 60 to 69 and is painted after the blade, whose square end at y 62 it
    /// hides.
    /// </summary>
    public static Drawing ShortSword(Drawing d) => d
        .Cord("M50 64V82", Hue.Leather, 7).Flat(Ellipse(50, 86, 8, 5), Hue.Tan).Blade("M50 10L38 28Q43 46 41 62H50")
        .Solid(Box(34, 60, 32, 9, 4), Hue.Tan);

    public static Drawing Longsword(Drawing d) => d
        .Cord("M50 70V88", Hue.Blue, 5.5f).Blade("M50 1L43 13V68H50").Cord("M32 69H68", Ink.Gold, 5).Jewel(50, 92, 5, Ink.Gold);

    /// <summary>
    /// The half path bulges to x 37 twice with a notch at 41 between, which leaves lugs on both
    /// edges once mirrored.
    /// </summary>
    public static Drawing GreatSword(Drawing d) => d
        .Cord("M50 68V92", Hue.Red, 6).Blade("M50 0L37 14V48L41 52L37 56V64H50")
        .Solid(Whole("M50 61H35L26 55Q26 71 42 71L50 76"), Hue.Iron).Jewel(50, 67, 3.6f, Hue.Red).Bit(Diamond(50, 95, 6, 6), Hue.Iron);

    /// <summary>
    /// The three claws are joined as one path string and painted before the fist, which covers
    /// their lower ends. The bar goes over both.
    /// </summary>
    public static Drawing FistWeapon(Drawing d) => d
        .Flat(Taper("M34 44Q26 22 36 6", 11) + Taper("M51 42Q45 18 55 3", 11) + Taper("M67 44Q63 22 73 8", 11), Ink.Steel)
        .Put(m => Things.Fist(m, Hue.Tan), 50, 63, 0.76f).Solid(Box(24, 36, 54, 11, 5), Ink.Gold);

    /// <summary>
    /// The halo must precede the orb, or its glow would wash over the orb's surface.
    /// </summary>
    public static Drawing MagicStaff(Drawing d) => d
        .Flat(Taper("M50 30Q53 60 50 96", 11, 7), Hue.Tan).Bit(Both(Leaf(50, 44, 20, -48)), Ink.Gold).Halo(50, 20, 24, Hue.Sky)
        .Solid(Circle(50, 20, 14), Hue.Sky).Shine("M42 19Q43 13 49 12").Cord("M41 35Q50 40 59 35M46 60h10", Ink.Gold, 3.4f);

    /// <summary>
    /// Moon takes nothing but a Drawing and so serves directly as the emblem.
    /// </summary>
    public static Drawing Arcanopedia(Drawing d) => d
        .Put(m => Things.Book(m, Hue.Teal, Elements.Moon), 48, 52, 0.86f, -14).Sparkle(57, 39, 7).Sparkle(86, 18, 11, Hue.Sky)
        .Sparkle(12, 76, 9, Hue.Sky);

    /// <summary>
    /// The stand is painted after the orb and overlaps its lowest part, so the ball seems to sit in
    /// it.
    /// </summary>
    public static Drawing MagicOrb(Drawing d) => d
        .Solid(Circle(50, 42, 34), Hue.Violet).Line("M50 44q7-2 5-9q-5-8-15-2q-9 10 2 21q14 8 24-6", "#e3ccff", 4)
        .Shine("M26 36Q29 22 42 17").Solid(Whole("M50 76Q30 74 20 60Q20 78 38 83L28 94H50"), Ink.Gold);

    public static Drawing GreatAxe(Drawing d) => d
        .Cord("M50 8V95", Hue.Tan, 6.5f).Pair("M46 23Q34 22 28 10Q8 32 28 56Q34 42 46 41Z", Ink.Steel)
        .Solid(Box(43, 19, 14, 26, 3), Hue.Iron).Cord("M50 76V90", Hue.Red, 6.5f);

    public static Drawing Polearm(Drawing d) => d
        .Cord("M50 24V98", Hue.Tan, 5.4f).Flat("M52 24L68 31L52 36Z", Hue.Iron)
        .Solid("M48 25Q38 25 33 17Q22 33 33 48Q38 38 48 38Z", Ink.Steel).Flat(Leaf(50, 24, 27, 0), Ink.Steel)
        .Bit("M50 44L62 58L53 56Z", Hue.Red);

    /// <summary>
    /// The two limbs both start at 62,50 and are merged by Union, so no line shows at the grip.
    /// Arrow points up, and the turn of 90 aims it to the right, the way the bow bends.
    /// </summary>
    public static Drawing LongBow(Drawing d) => d
        .Cord("M38 4V96", Ink.Cream, 2).Flat(Union(Taper("M62 50Q62 22 38 3", 12, 6), Taper("M62 50Q62 78 38 97", 12, 6)), Hue.Tan)
        .Cord("M62 43V57", Ink.Leaf, 8).Put(Arrow, 55, 50, 0.74f, 90);

    public static Drawing RecurveBow(Drawing d) => d
        .Cord("M35 16V84", Ink.Cream, 2).Cord("M58 50C76 26 40 28 36 16Q35 8 44 6M58 50C76 74 40 72 36 84Q35 92 44 94", Hue.Red, 6)
        .Cord("M59 45V55", Ink.Gold, 8);

    public static Drawing CrossBow(Drawing d) => d
        .Cord("M14 42L50 62L86 42", Ink.Cream, 2).Solid(Whole("M50 20H44V70L41 92H50"), Hue.Leather)
        .Cord("M14 42Q50 10 86 42", Ink.Steel, 7).Cord("M50 18V60", Ink.Cream, 2.4f).Bit("M50 4L57 19H43Z", Ink.Steel);

    public static Drawing HolySymbol(Drawing d) => d
        .Solid(Star(50, 40, 36, 24, 12), Hue.Yellow).Solid(Whole("M50 14H41L45 35L24 31V49L45 45L44 80L37 95H50"), Ink.Cream)
        .Jewel(50, 40, 8, Hue.Sky);

    /// <summary>
    /// The clasp spans x 72 to 88 and must follow the book, since it wraps over the cover's edge at
    /// x 84.
    /// </summary>
    public static Drawing Grimoire(Drawing d) => d
        .Put(m => Things.Book(m, Hue.Plum, e => Restless.Skull(e, Hue.Wisp))).Bit(Box(72, 40, 16, 12, 3), Ink.Steel);

    public static Drawing Wand(Drawing d) => d
        .Flat(Taper("M50 90V28", 10, 5), Hue.Violet).Cord("M46 70h8", Ink.Gold).Solid(Star(50, 24, 20, 10), Hue.Yellow).Sparkle(28, 42, 6)
        .Sparkle(72, 46, 5);

    public static Drawing Warhammer(Drawing d) => d
        .Cord("M50 12V95", Hue.Tan, 6.5f).Solid(Box(28, 16, 44, 24, 2), Hue.Iron).Pair(Box(21, 12, 12, 32, 3), Ink.Steel)
        .Bit(Diamond(50, 28, 6, 7), Ink.Gold).Cord("M50 76V92", Hue.Blue, 6.5f);

    /// <summary>
    /// The disc's radius of 17 exceeds the star's inner radius of 14, so the notches are hidden and
    /// eight separate flanges stick out by 10.
    /// </summary>
    public static Drawing Mace(Drawing d) => d
        .Cord("M50 40V90", Hue.Tan, 6.5f).Flat(Star(50, 29, 27, 14, 8), Ink.Steel).Solid(Circle(50, 29, 17), Hue.Iron)
        .Bit(Diamond(50, 29, 5, 5), Ink.Steel).Jewel(50, 92, 5, Hue.Iron);

    /// <summary>
    /// Two opposite 50 by 50 quarters are filled and cropped to the inner disc. The rivets sit 39.5
    /// from the centre, halfway across the rim between radius 35 and 44; if either disc changes
    /// size, they need moving.
    /// </summary>
    public static Drawing Shield(Drawing d) => d
        .Solid(Circle(50, 50, 44), Ink.Steel)
        .Marked(Circle(50, 50, 35), Hue.Blue, m => m.Fill(Box(50, 0, 50, 50) + Box(0, 50, 50, 50), Ink.Cream))
        .Solid(Circle(50, 50, 12), Ink.Gold).Fill(Around(Circle(50, 10.5f, 1.6f), 8), Ink.Outline);

    public static Drawing Heater(Drawing d, string colour) => d
        .Solid(Whole("M50 5Q32 15 13 15C11 58 24 82 50 96"), Ink.Steel).Solid(Whole("M50 15Q36 23 22 23C22 56 31 74 50 86"), colour);

    public static Drawing Arrow(Drawing d) => d
        .Flat(Whole("M50 68L40 77V95L50 87"), Hue.Red).Cord("M50 20V90", Hue.Tan, 3.4f).Flat(Whole("M50 3L39 26L50 22"), Ink.Steel);

    /// <summary>
    /// One copy is mirrored as well as turned the other way, so even a one-sided weapon such as
    /// Polearm gives a symmetrical pair. The second copy lies on top.
    /// </summary>
    public static Drawing Crossed(Drawing d, Motif weapon) => d.Put(weapon, turn: -42, flip: true).Put(weapon, turn: 42);

    /// <summary>
    /// Fills the whole blade dark, then the left half pale, then draws the outline over both. The
    /// path must be left open and must start and end at x 50: the added "Z" then closes it straight
    /// down the middle, which becomes the ridge between the two tones.
    /// </summary>
    private static Drawing Blade(this Drawing d, string leftHalf) =>
        d.Fill(Whole(leftHalf), "#a3b0c2").Fill(leftHalf + "Z", "#eef3f8").Line(Whole(leftHalf));
}
