/*
 * Draws a second family of portraits, each made by a static method that adds layered shapes to a
 * Drawing and returns it, with later shapes in front. Draw supplies the methods to IconsIn.
 * BatWings is a part rather than a portrait: Mephit, Succubus, Balor and Gargoyle place it behind
 * their figures, each in its own colour and at its own height. The flames come from Elements, so a
 * change there alters FireDemon and FireElemental as well. Shape helpers return path strings,
 * which is why several shapes can be joined with + and painted in one call.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of demons, elementals and things made by magic.</summary>
internal sealed class Otherworldly : IArtFamily
{
    /// <summary>
    /// The list decides which methods become pictures. BatWings has a second parameter and is not
    /// listed; portraits reach it through a lambda that fixes the colour.
    /// </summary>
    public IEnumerable<Picture> Draw() => IconsIn(
        "creatures", Imp, Mephit, Succubus, FireDemon, Balor, AirElemental, WaterElemental, EarthElemental, FireElemental, IronGolem,
        Gargoyle,
        CelestialGuardian, IntellectDevourer);

    /// <summary>A pair of leathery wings that fill the upper corners.</summary>
    public static Drawing BatWings(Drawing d, string colour) => d
        .Pair("M44 48L22 14Q4 26 3 60Q12 50 17 64Q25 54 31 68Q37 60 44 68Z", colour)
        .Fine(Both("M22 16L17 62M22 16L31 66"), Ink.Shade(colour, 0.55f));

    /// <summary>
    /// The arm ends at x=16, beside the trident shaft at x=14, and follows it so that the hand lies
    /// over the shaft. Limbs precede the body, which hides where they join. Moving the trident
    /// means moving the arm's end point too.
    /// </summary>
    public static Drawing Imp(Drawing d) => d
        .Cord("M56 82Q82 94 82 72", Hue.Red, 3).Bit("M82 60L89 74H75Z", Hue.Red)
        .Cord("M14 94V40M6 28Q6 42 14 42T22 28M14 42V24", Ink.Gold, 2.4f)
        .Cord("M44 80L40 92H35M56 80L60 92H65M42 68L16 66", Hue.Red, 4.5f).Solid(Ellipse(50, 73, 13, 14), Hue.Red)
        .Horns("M40 26Q30 18 34 6", 9).Ears(19, 32, 43, Hue.Red).Solid(Ellipse(50, 42, 22, 20), Hue.Red).Glares(9, 39, 6)
        .Maw("M38 49Q50 52 62 49Q58 58 50 58T38 49Z", 4, 6);

    /// <summary>
    /// The nose is one unmirrored path starting left of the midline, which turns the face to the
    /// right although the head itself is symmetrical. It follows the mouth and eyes so that it
    /// stands in front of them.
    /// </summary>
    public static Drawing Mephit(Drawing d) => d
        .Put(m => BatWings(m, "#7f8fa8"), 50, 52).Solid(Taper("M50 62Q62 84 36 92", 24, 2), "#c2cbd8")
        .Horns("M43 28Q36 16 44 6", 8, Hue.Slate)
        .Ears(24, 22, 42, "#a9d4e0", 36).Solid(Whole("M50 24Q31 24 31 44Q33 62 50 68"), "#a9d4e0").Glares(9, 41, 5.4f, Hue.Orange)
        .Fine("M39 55Q48 63 58 58")
        .Solid("M48 45Q62 44 74 56Q60 54 48 53", "#a9d4e0").Solid(Puffs(74, 80, 10, 7, 6), Ink.White)
        .Bit(Circle(88, 70, 3.5f), Ink.White);

    /// <summary>
    /// The hair is in two parts of the same colour: the back mass goes in before the neck and face,
    /// the front locks after them. Merging the two would either bury the face or lose the hair
    /// framing it.
    /// </summary>
    public static Drawing Succubus(Drawing d) => d
        .Put(m => BatWings(m, "#d0486c"), 50, 62).Solid(Whole("M50 14C26 14 24 36 25 54Q20 76 32 84H50"), "#8a5cc0")
        .Solid(Whole("M50 68H44Q44 79 27 82L25 94L50 97"), "#eaa6c4").Solid(Whole("M50 92Q38 82 26 88L25 94L50 98"), Hue.Red)
        .Solid(Whole("M50 24C36 24 31 34 31 47C31 61 41 74 50 74"), "#eaa6c4")
        .Solid(Whole("M50 17Q28 18 29 50Q36 42 38 32L50 39"), "#8a5cc0")
        .Horns("M36 24Q20 18 30 4", 9, Hue.Red).Glares(9, 51, 4.6f).Bit(Whole("M50 63Q47 60 43 64Q46 69 50 69"), Hue.Red).Dot(61, 61, 1);

    /// <summary>
    /// The flame goes in first, at 0.8 of its size and centred at y=40, so that it rises behind the
    /// head and the shoulders cover its base.
    /// </summary>
    public static Drawing FireDemon(Drawing d) => d
        .Put(Elements.Flame, 50, 40, 0.8f).Shoulders("#b8382c").Fine(Both("M24 88l6-6l6 4l4-6"), Hue.Yellow)
        .Horns("M34 40Q8 40 14 16", 11, Hue.Slate).Ears(15, 50, 56, Hue.Red)
        .Solid(Whole("M50 32Q28 30 28 52Q30 74 50 88"), Hue.Red).Slits(10, 51, 7, Hue.Yellow).Line(Both("M31 44L47 52"))
        .Maw("M36 63H64Q60 78 50 79Q40 78 36 63Z", 4, 6, Hue.Orange);

    /// <summary>
    /// The wings are centred at y=40 instead of 50, which lifts their tips by 10 units, from y=14
    /// to y=4, to clear the broad horns. The horn ridges are separate strokes that must follow
    /// Horns and be moved with it.
    /// </summary>
    public static Drawing Balor(Drawing d) => d
        .Put(m => BatWings(m, Hue.Orange), 50, 40).Solid("M8 92Q8 66 34 62H66Q92 66 92 92Q50 101 8 92Z", "#a8485a")
        .Fine(Both("M16 86l7-8l7 5"), Hue.Orange)
        .Solid(Whole("M50 22Q28 22 27 46L29 70L38 80L50 90"), "#c45a62").Horns("M38 30C20 10 2 40 16 54Q22 60 28 54", 15, "#e0c9a0")
        .Fine(Both("M24 21l3 12M11 31l11 6"))
        .Flat("M44 26L50 8L56 26Z", Hue.Orange).Slits(10, 45, 6.5f, Hue.Orange).Line(Both("M32 38L48 46")).Nostrils(3, 55)
        .Maw(Box(35, 60, 30, 18, 6), 5, 5, Hue.Orange).Fangs(11, 77, -13, 6);

    /// <summary>
    /// The swirl lines are added through Marked because several run to the edge of the funnel and
    /// should end at its outline. The cloud then covers the flat top edge, and the eyes come after
    /// it.
    /// </summary>
    public static Drawing AirElemental(Drawing d) => d
        .Marked("M12 28Q14 52 36 64Q54 76 40 96Q70 84 68 64Q86 50 88 28Z", "#d5eef2",
            m => m.Line("M18 50Q50 66 84 46M36 66Q54 72 70 62M46 80Q56 82 64 76", "#7fb8cc", 2.6f))
        .Solid(Puffs(50, 22, 36, 11, 10), Ink.White).Slits(13, 44, 7.5f, Hue.Blue)
        .Cord("M6 62Q12 76 30 76M94 60Q92 74 78 79", Hue.Ice, 2.4f).Bit(Leaf(14, 92, 13, 50), Ink.Grass);

    /// <summary>
    /// The foam cap is a second path that follows the crest of the wave closely, so a change to the
    /// top of the body outline needs the same change there. The two drops are joined into one path
    /// and take a single colour.
    /// </summary>
    public static Drawing WaterElemental(Drawing d) => d
        .Solid("M8 90Q24 80 20 52C16 22 38 6 62 8Q86 10 88 32Q78 22 70 28Q84 46 80 66Q80 82 92 90Q50 100 8 90Z", "#4aa6e6")
        .Bit("M30 20Q44 4 64 7Q88 10 89 33Q82 24 76 29Q72 20 64 24Q58 16 50 22Q42 16 30 20Z", Ink.White).Slits(12, 46, 7.5f, Ink.White)
        .Maw("M35 60H65Q62 76 50 76T35 60Z", 4, 6, Hue.Navy).Fine("M26 56q3 8-1 16M72 58q4 6 2 14", Hue.Ice)
        .Bit(Puffs(50, 89, 38, 4, 12), Hue.Ice).Bit(Drop(10, 50, 4.5f) + Drop(91, 58, 4), Hue.Sky);

    /// <summary>
    /// The eyes glow from a dark cleft, which must come before them. At x=41 the cleft runs from
    /// about y=37 to y=46, and the slits sit at y=42. The body precedes the arms and fists, and the
    /// head covers its upper edge.
    /// </summary>
    public static Drawing EarthElemental(Drawing d) => d
        .Solid("M24 50L76 50L70 86L56 95H42L30 86Z", "#97795a").Pair("M4 52L12 36L30 36L34 58L20 66Z", "#a88a66")
        .Pair("M5 76L14 65L29 70L31 88L12 93Z", "#b99c74")
        .Solid("M30 22L44 12L64 15L73 30L70 58L56 66H40L28 56Z", "#b99c74")
        .Bit("M29 23L44 11L65 14L70 24L58 22L52 28L44 22L36 28Z", Ink.Grass)
        .Fill("M33 35L50 40L68 35L66 46H35Z", Hue.Night).Slits(9, 42, 5, Hue.Yellow).Line("M39 56L45 53L52 56L60 53")
        .Fine("M48 68l4 8l-6 6l3 8").Bit("M76 37L80 20L88 26L86 39Z", Hue.Emerald);

    /// <summary>
    /// The two side flames are a mirrored pair made by hand: x=14 and x=86 add up to 100, the
    /// angles are opposite and the second is flipped. Change one and the other needs the matching
    /// change. The yellow core lies inside the orange body and leaves a rim of it showing.
    /// </summary>
    public static Drawing FireElemental(Drawing d) => d
        .Put(Elements.Flame, 14, 62, 0.3f, -15).Put(Elements.Flame, 86, 62, 0.3f, 15, flip: true)
        .Solid("M50 96Q56 84 38 78C14 68 18 42 26 24Q30 32 34 34Q34 12 54 3Q52 18 62 26Q68 22 70 14C84 36 86 62 68 78Q66 90 50 96Z",
            Hue.Orange)
        .Fill("M50 76C26 72 28 52 33 42L40 46Q40 30 48 24Q52 38 62 42L68 36C76 56 70 74 50 76Z", Hue.Yellow).Slits(11, 52, 7, Hue.Red)
        .Bit("M39 63L45 66L50 63L55 66L61 63Q58 73 50 73T39 63Z", Hue.Gullet);

    /// <summary>
    /// The eyes are centred in the visor slot: it starts at y=31 and is 11 high, so its middle is
    /// 36.5. The four rivet circles are joined and mirrored in one call, giving eight, and come
    /// last so that no plate covers them. The chimney is first, with its foot behind the torso.
    /// </summary>
    public static Drawing IronGolem(Drawing d) => d
        .Flat(Box(68, 18, 10, 40, 2), Hue.Leather).Bit(Puffs(80, 11, 8, 4, 6), Ink.White).Solid(Box(22, 60, 56, 36, 8), Hue.Iron)
        .Pair("M4 88V70Q6 54 28 56V88Z", "#a5b0c0")
        .Solid(Whole("M50 12Q28 12 28 32V56H50"), "#a5b0c0").Bit(Box(33, 31, 34, 11, 4), Hue.Night).Embers(9, 36.5f, 4.6f, Hue.Orange)
        .Fine("M50 13V30")
        .Solid(Box(25, 49, 50, 19, 5), Hue.Iron).Line("M38 55v8M46 55v8M54 55v8M62 55v8").Bit(Circle(50, 83, 8), Hue.Orange)
        .Dot(50, 83, 4, Hue.Yellow)
        .Fill(Both(Circle(11, 81, 1.8f) + Circle(21, 81, 1.8f) + Circle(36, 23, 1.6f) + Circle(17, 65, 1.8f)), Ink.Outline);

    /// <summary>
    /// The wings are raised by 8 units to make room for the crouching body and its plinth. The
    /// forelegs follow the body and end at y=90, over the plinth's top edge at y=84, so the claws
    /// grip it.
    /// </summary>
    public static Drawing Gargoyle(Drawing d) => d
        .Put(m => BatWings(m, "#8f8f96"), 50, 42).Solid(Box(20, 84, 60, 12, 2), "#c2bcb0").Pair(Ellipse(30, 73, 11, 12), "#a3a3a8")
        .Solid(Ellipse(50, 66, 16, 18), "#a3a3a8")
        .Flat(Both("M37 62H46V82L48 89L43 86L40 90L38 86L33 88L37 80Z"), "#b8b8bc").Horns("M40 26Q32 20 37 7", 8, "#d4d0c8")
        .Ears(22, 28, 39, "#b8b8bc", 36)
        .Solid(Box(31, 22, 38, 40, 15), "#b8b8bc").Slits(9, 38, 5.5f, Ink.White).Line(Both("M34 32L48 38")).Nostrils(2.5f, 45)
        .Maw(Box(39, 49, 22, 9, 4), 4, 4, Hue.Night).Fine("M55 23l-3 5l3 3").Fill(Puffs(70, 88, 6, 2, 5), Ink.Grass);

    /// <summary>
    /// The halo is an ellipse whose lowest point is y=16, 5 units above the helmet at y=21, so it
    /// floats free. The eye slits at y=50 must stay in the visor opening, which at x=41 runs from
    /// about y=44 to y=56.
    /// </summary>
    public static Drawing CelestialGuardian(Drawing d) => d
        .Pair("M40 74Q6 72 8 56L14 57Q2 46 4 36L11 40Q2 26 7 14Q16 34 38 42Z", Ink.White).Cord(Ellipse(50, 11, 18, 5), Hue.Yellow, 3)
        .Shoulders(Ink.Cream).Pair("M13 91Q12 72 34 71L36 88Z", Ink.Gold).Sparkle(50, 88, 7, Hue.Sky)
        .Solid(Whole("M50 21Q29 22 29 46L32 68L50 79"), Ink.Gold).Fill(Whole("M50 47L33 42L35 54L45 57V74H50"), Hue.Navy)
        .Slits(9, 50, 5, Hue.Ice).Bit(Diamond(50, 34, 4.5f, 8), Hue.Sky);

    /// <summary>
    /// The claws are centred under the feet: the outer leg ends at x=14 and its claw path spans 6
    /// to 23, the inner leg ends at x=39 and its path spans 32 to 46. With three to a foot and both
    /// sides mirrored that makes twelve. In the brain lines only the folds go through Both; the
    /// central groove already lies on the midline and would otherwise be drawn twice.
    /// </summary>
    public static Drawing IntellectDevourer(Drawing d) => d
        .Pair(Taper("M42 60Q34 74 39 90", 10, 6), "#a86a78").Pair(Taper("M28 54Q6 62 14 88", 12, 7), "#c2808a")
        .Bit(Both(Spikes("M6 89H23", 3, -7) + Spikes("M32 91H46", 3, -6)), Hue.Bone).Solid(Puffs(50, 37, 35, 25, 12), "#f4a3b4")
        .Line("M50 12Q46 24 50 34Q54 46 50 62" + Both("M24 30q4-9 13-4M40 19q4 4 1 9M21 44q8 4 11-5q6-4 11 1M30 55q7 2 9-5l5 1"),
            "#b8506e", 2.6f)
        .Sparkle(9, 13, 7, Hue.Violet).Sparkle(91, 15, 6, Hue.Violet);
}
