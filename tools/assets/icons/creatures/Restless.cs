/*
 * Paints portraits of undead creatures by chaining brush calls on a Drawing, with the parts at the
 * back listed before those in front, so the order of calls decides what covers what. Draw hands
 * the portrait methods to IconsIn under "creatures", and a new portrait must join that list to be
 * included. Coordinates suit a square of roughly 0 to 100, and a path given to Whole starts and
 * ends at x 50 because it holds just the left half of a symmetrical shape. Skull is absent from
 * the list: it is a shared motif for UndeadLord and for the grimoire in Arms.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of the dead who will not lie down.</summary>
internal sealed class Restless : IArtFamily
{
    public IEnumerable<Picture> Draw() => IconsIn("creatures", Undead, Ghoul, Ghast, Banshee, UndeadLord, CryptLord, BoneDragon);

    /// <summary>
    /// Takes the eye colour as a second argument, so callers wrap it in a lambda to get the
    /// one-argument form that Put accepts.
    /// </summary>
    public static Drawing Skull(Drawing d, string light) => d
        .Solid(Whole("M50 10C24 10 14 28 14 46Q14 64 29 68V82Q30 90 50 90"), Hue.Bone).Embers(16, 47, 11, light)
        .Fill("M50 58L44 69H56Z", Ink.Outline).Line("M39 78V88M50 78V89M61 78V88").Fine("M58 12L55 21L61 26");

    /// <summary>
    /// Lopsided on purpose of the paths: the eyes differ in kind and size. The scar's path "M30
    /// 30L48 22" appears twice, as the cut and as the base for its three stitches, so change both
    /// together.
    /// </summary>
    public static Drawing Undead(Drawing d) => d
        .Shoulders("#7a7f9c").Bit("M40 72L44 88L50 82L56 90L60 72Z", "#9dbb8c").Flat(Circle(25, 48, 6), "#9dbb8c")
        .Solid("M26 38Q24 12 50 12Q78 12 76 42L70 74Q52 84 34 76Z", "#9dbb8c").Bit(Puffs(63, 19, 10, 6, 7), Hue.Pink)
        .Fine("M58 18q4 4 9 0", Hue.Wine)
        .Fine("M30 30L48 22" + Rungs("M30 30L48 22", 3, 6)).Fill(Circle(39, 46, 10.5f), "#6f8a72").Goggle(39, 45, 8, "#fff6c0")
        .Ember(62, 45, 5, Hue.Yellow).Nostrils(2, 57, 1.3f)
        .Bit("M37 66L64 62Q64 74 52 74Q40 75 37 66Z", Hue.Gullet).Bit("M43 65.5l.5 5h5v-6ZM56 73v-5h5v3Z", Ink.Cream);

    /// <summary>
    /// The claws are painted before the flat knuckles, which hide their upper ends at about y 75.
    /// </summary>
    public static Drawing Ghoul(Drawing d) => d
        .Solid("M10 90Q6 44 34 42H66Q94 44 90 90Q50 98 10 90Z", "#8d86a3").Ears(10, 14, 36, "#b9b3c9")
        .Solid(Whole("M50 10C32 10 26 24 27 38Q28 48 34 52Q34 78 50 80"), "#b9b3c9").Embers(11, 35, 7.5f, Hue.Red)
        .Line(Both("M30 25L46 31")).Nostrils(2, 45, 1.3f)
        .Maw(Box(38, 51, 24, 22, 8), 4, 7).Bit(Taper("M51 66Q58 78 50 88", 8, 4), "#e0626c")
        .Bit(Both(Taper("M15 76Q10 86 13 96", 7) + Taper("M23 74Q21 86 24 97", 7) + Taper("M30 77Q32 86 33 95", 7)), Hue.Bone)
        .Flat(Both(Ellipse(22, 75, 11, 7)), "#b9b3c9");

    /// <summary>
    /// The outline is one path split over two strings; it joins without a space because the second
    /// starts with a command letter.
    /// </summary>
    public static Drawing Ghast(Drawing d) => d
        .Solid("M50 6C28 6 22 24 23 42Q12 42 5 34Q4 56 24 62Q24 80 12 88Q26 92 34 84"
            + "Q38 96 52 96Q48 88 56 84Q68 94 84 88Q74 80 76 62Q96 56 95 34Q88 42 77 42C78 24 72 6 50 6Z", "#b5ecd2")
        .Fill(Both("M31 27L47 36Q44 46 37 44Q30 40 31 27Z"), Hue.Night).Fill(Both(Circle(39, 38, 2.4f)), Hue.Wisp)
        .Fill("M34 52L41 56L45 52L50 57L55 52L59 56L66 52Q64 70 57 68L54 64L50 70L46 64L43 68Q36 70 34 52Z", Hue.Night);

    /// <summary>
    /// Hair and dress come before the face, and the arms come last so that the hands lie over the
    /// cheeks. Each eye turns about its own centre, 41,41, and so tilts without shifting.
    /// </summary>
    public static Drawing Banshee(Drawing d) => d
        .Solid(Whole("M50 7Q34 4 26 16Q14 18 6 9Q6 26 18 32Q10 38 3 36Q8 50 20 52Q14 62 5 63Q14 74 30 68L50 70"), "#eef4ff")
        .Solid("M36 66H64Q76 78 72 94L62 87L54 97L46 88L34 96L33 86L24 88Q26 74 36 66Z", "#8fa8e0")
        .Solid(Whole("M50 18Q31 22 31 42Q34 74 50 78"), "#b7d3f2").Fill(Both(Turn(Ellipse(41, 41, 5, 7), 20, 41, 41)), Hue.Navy)
        .Fill(Both(Circle(41, 42, 2)), Ink.White)
        .Line(Both("M39 48v9"), Hue.Navy, 1.6f).Fine(Both("M35 33L46 29")).Bit(Ellipse(50, 62, 6, 10), Hue.Night)
        .Bit(Both(Taper("M32 76Q24 62 30 50", 9, 4)), "#b7d3f2");

    /// <summary>
    /// The crown follows the skull so that its rim, near y 32, covers the top of the head.
    /// </summary>
    public static Drawing UndeadLord(Drawing d) => d
        .Pair("M40 84L10 42Q28 44 38 56Z", Hue.Navy).Shoulders(Hue.Wine).Solid(Puffs(50, 78, 28, 6, 10), Ink.White)
        .Put(m => Skull(m, Hue.Sky), 50, 51, 0.72f)
        .Solid(Whole("M50 4L42 20L33 9L30 22L21 14L25 36Q36 32 50 32"), Ink.Gold).Jewel(50, 24, 4, Hue.Sky).Jewel(50, 90, 4.5f, Ink.Gold);

    /// <summary>
    /// The stripes run from x 0 to 100, far wider than the headdress, and count on Marked to crop
    /// them to its outline.
    /// </summary>
    public static Drawing CryptLord(Drawing d) => d
        .Shoulders("#d9c9a0")
        .Marked(Whole("M50 7Q28 7 22 24L8 66L26 76V90H36V70H50"), Ink.Gold,
            m => m.Line("M0 22H100M0 36H100M0 50H100M0 64H100M0 80H100", Hue.Teal, 6))
        .Marked(Whole("M50 24H30V52Q32 78 50 79"), "#eadfc0", m => m.Fill("M28 41L72 37V52L28 55Z", Hue.Night)
            .Fine("M28 33L72 30M28 60L72 66M30 70L70 58M36 76L66 70", "#9c8760"))
        .Slits(10, 46, 5.5f, Hue.Wisp).Flat(Box(27, 21, 46, 8, 3), Ink.Gold).Bit(Diamond(50, 21, 6, 10), Hue.Red)
        .Bit(Box(45, 78, 10, 16, 3), Hue.Teal);

    /// <summary>
    /// Each row of teeth is painted before the bone that holds it, which hides the roots. The sign
    /// of the last Spikes argument picks the side: 8 raises the lower teeth and -9 hangs the upper
    /// ones.
    /// </summary>
    public static Drawing BoneDragon(Drawing d) => d
        .Flat(Spikes("M20 92Q10 70 24 50", 4, 11), "#cfc4a6").Flat(Ellipse(30, 88, 13, 7), Hue.Bone)
        .Flat(Ellipse(27, 76, 12, 7), Hue.Bone).Flat(Ellipse(28, 63, 11, 7), Hue.Bone)
        .Solid(Taper("M46 26Q36 16 34 4", 9), "#cfc4a6").Halo(72, 60, 24, Hue.Wisp).Bit(Spikes("M54 64L84 73", 5, 8), Ink.White)
        .Solid("M36 54L56 63L88 73Q84 81 76 79L42 68Z", Hue.Bone)
        .Bit(Spikes("M56 52L92 53", 5, -9), Ink.White)
        .Solid("M22 44Q22 22 48 22Q60 22 66 32L90 38Q97 44 94 54L54 53L42 60Q24 60 22 44Z", Hue.Bone)
        .Solid(Taper("M32 32Q12 28 6 10", 12), Hue.Bone).Ember(49, 38, 8.5f, Hue.Wisp).Line("M39 27L60 34")
        .Fill(Ellipse(85, 44, 4, 2.4f) + Ellipse(68, 43, 5, 3), Hue.Night).Fine("M30 44l5 4l-2 6");
}
