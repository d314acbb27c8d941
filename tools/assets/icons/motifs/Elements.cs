/*
 * Paints natural signs, such as flames, plants and animals, as motifs for other pictures to place
 * through Put. Each method adds its shapes to the Drawing it is given and returns the result, back
 * parts first. Methods that need nothing else can be passed by name, as Arms does with Moon, while
 * those with a colour need a lambda.
 */
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Signs taken from nature.</summary>
internal static class Elements
{
    public static Drawing Flame(Drawing d) => d
        .Solid("M50 95C14 94 10 60 24 34Q28 44 34 46Q30 18 56 4Q52 24 66 36Q72 32 73 24C94 54 88 94 50 95Z", Hue.Orange)
        .Fill("M50 89C30 88 30 70 36 60L42 65Q42 48 52 40Q54 56 66 62C72 76 66 89 50 89Z", Hue.Yellow);

    public static Drawing Bolt(Drawing d, string colour) => d.Solid("M46 4H76L58 38H78L32 96L44 54H24Z", colour);

    /// <summary>
    /// The disc of radius 25 stays inside the star's inner radius of 30, leaving a gold ring 5 wide
    /// between disc and rays.
    /// </summary>
    public static Drawing Sun(Drawing d) => d.Solid(Star(50, 50, 47, 30, 12), Ink.Gold).Solid(Circle(50, 50, 25), Hue.Yellow);

    /// <summary>
    /// The cutting circle's centre lies about 20.6 from the moon's. Since 20.6 + 34 is more than
    /// 42, the cut breaks through the rim and leaves a crescent; a much smaller offset would leave
    /// a ring.
    /// </summary>
    public static Drawing Moon(Drawing d) => d.Solid(Subtract(Circle(50, 50, 42), Circle(68, 40, 34)), Hue.Yellow);

    /// <summary>
    /// The default colour does not make this a one-argument motif: C# ignores optional parameters
    /// when it turns a method into a delegate, so it still needs a lambda.
    /// </summary>
    public static Drawing Heart(Drawing d, string colour = Hue.Red) =>
        d.Solid(Whole("M50 28C40 4 6 10 6 38C6 62 34 76 50 92"), colour).Shine("M18 36Q19 25 29 24");

    /// <summary>
    /// The outer toes turn about their own centre, 15,48, so they tilt without moving.
    /// </summary>
    public static Drawing Paw(Drawing d, string colour) => d
        .Solid(Whole("M50 46C36 46 34 60 24 68Q16 88 36 89L50 86"), colour).Pair(Ellipse(37, 26, 10, 15), colour)
        .Pair(Turn(Ellipse(15, 48, 9, 13), -20, 15, 48), colour);

    /// <summary>
    /// Each leaf is the same heart turned to 12, 102, 192 or 282 degrees. Aggregate starts from the
    /// drawing with its stalk and passes each result on to the next leaf.
    /// </summary>
    public static Drawing Clover(Drawing d) => Enumerable.Range(0, 4).Aggregate(
        d.Cord("M50 50Q56 80 72 92", Ink.Leaf, 5),
        (clover, i) => clover.Solid(Turn(Whole("M50 16C42 0 22 10 30 28L50 50"), 90 * i + 12), "#74cc52"));

    public static Drawing Wing(Drawing d) => d
        .Solid("M12 78C2 40 50 36 92 10Q94 32 72 42L84 43Q78 58 58 60L68 64Q56 76 40 73Q30 90 12 78Z", Ink.White)
        .Fine("M72 42L48 49M58 60L38 61", Hue.Iron);

    public static Drawing Feather(Drawing d) => d
        .Solid("M26 74C20 40 50 12 90 8Q88 30 78 44L66 46L72 52Q56 76 26 74Z", Ink.White).Cord("M12 92Q36 54 70 26", Hue.Tan, 2);

    public static Drawing Tree(Drawing d) => d
        .Solid(Whole("M50 50H43Q44 82 30 93H50"), Hue.Leather).Solid(Puffs(50, 37, 36, 26, 9), "#74c04e")
        .Fine("M30 40q5 6 11 2M56 28q6 5 12 0M52 50q6 4 11-1", Ink.LeafDark);

    /// <summary>
    /// Petals go from the outermost to the middle one, growing from 50 to 66 in length, so that the
    /// upright petal ends up in front.
    /// </summary>
    public static Drawing Lotus(Drawing d) => d
        .Solid(Ellipse(50, 80, 38, 9), Hue.Green).Pair(Leaf(50, 78, 50, -68), "#e577a4").Pair(Leaf(50, 78, 58, -34), Hue.Pink)
        .Solid(Leaf(50, 79, 66, 0), "#ffd6e4");

    public static Drawing Toadstool(Drawing d) => d
        .Solid(Box(38, 46, 24, 44, 10), Ink.Cream).Solid("M8 54Q12 12 50 12T92 54Q50 64 8 54Z", Hue.Red)
        .Fill(Circle(34, 34, 8) + Circle(66, 38, 9), Ink.Cream);

    /// <summary>
    /// Eyes takes a distance from the middle: 16 puts the left eye at x 34, the centre of its cream
    /// disc. Change both numbers together.
    /// </summary>
    public static Drawing Owl(Drawing d) => d
        .Solid(Whole("M50 18Q32 18 18 6Q10 40 14 60Q18 92 50 92"), Hue.Leather).Fill(Ellipse(50, 72, 20, 17), Ink.ParchmentDark)
        .Fine("M38 70q4 5 8 0M54 70q4 5 8 0M46 79q4 5 8 0", Ink.Wood)
        .Bit(Both(Circle(34, 40, 16)), Ink.Cream).Eyes(16, 40, 7.5f, Ink.Gold).Bit(Diamond(50, 53, 6, 9), Ink.Gold)
        .Bit(Both(Ellipse(38, 92, 7, 4)), Ink.Gold);

    public static Drawing Wolf(Drawing d) => d
        .Solid(Whole("M50 22L38 24L18 5L15 40L5 60L18 62L14 72L34 76L50 94"), "#a9b2c2").Fill(Both("M22 18L32 28L22 34Z"), Hue.Slate)
        .Fill(Whole("M50 50H44L40 62L22 62L36 74L50 90"), Ink.White).Glares(15, 48, 7).Fill(Whole("M50 68H41Q42 78 50 80"), Ink.Outline);

    /// <summary>
    /// Most of the spiral uses relative steps and follows its starting point, but the last curve is
    /// absolute, so moving the start alone would bend the tail.
    /// </summary>
    public static Drawing Swirl(Drawing d, string colour) => d
        .Rod("M50 52q10 0 9-10q-3-14-19-9q-17 9-10 28q11 21 35 12q24-14 14-42Q66 6 36 11", colour, 8);
}
