/*
 * Paints portraits of water creatures as chains of brush calls that run from the back of the
 * picture to the front. Draw passes the public portrait methods to IconsIn, while SeaHounds and
 * Waves are private pieces that portraits add through Put. Heads and coiled bodies are borrowed
 * from Wyrms and the musical notes from Things, so a change to those shapes alters these pictures
 * too. Where Waves is used it comes last, to cover the lower ends of bodies and necks.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of what lives in seas and rivers.</summary>
internal sealed class SeaFolk : IArtFamily
{
    public IEnumerable<Picture> Draw() => IconsIn("creatures", Mermaid, Siren, SeaSerpent, Leviathan, RiverLord, Scylla);

    /// <summary>
    /// The hair takes two passes in the same teal: the long mass first, behind the body, and the
    /// fringe after the face. The arms precede the torso, which covers their shoulder ends.
    /// </summary>
    public static Drawing Mermaid(Drawing d) => d
        .Solid("M40 6C18 6 18 26 16 36Q4 50 14 62Q30 62 40 50Q62 52 62 30Q62 6 40 6Z", Hue.Teal)
        .Solid("M80 58Q64 50 66 34Q78 38 81 48Q84 36 96 34Q98 52 80 58Z", Hue.Yellow)
        .Solid(Taper("M40 66C40 98 84 94 81 56", 24, 6), Hue.Orange).Fine("M36 76q4 4 8 0M46 84q4 4 8 0M58 84q4 3 7-1", Hue.Yellow)
        .Cord("M32 48L22 60M49 48L60 56L64 48", Hue.Skin, 4)
        .Face("M31 44H50L51 66Q40 71 29 66Z", Hue.Skin).Bit(Circle(35, 54, 5) + Circle(46, 54, 5), Ink.Cream)
        .Face(Ellipse(41, 29, 16, 15), Hue.Skin)
        .Flat("M24 30Q20 10 42 10Q60 10 58 27Q48 24 44 17Q38 27 24 30Z", Hue.Teal).Eye(36, 31, 2.6f, Hue.Teal).Eye(49, 31, 2.6f, Hue.Teal)
        .Fine("M39 38q3 3 7 0").Bit(Star(26, 15, 8, 4), Hue.Pink);

    /// <summary>
    /// The front locks follow the face so that they frame it. Note needs nothing but a Drawing, so
    /// it goes to Put by name, without a lambda.
    /// </summary>
    public static Drawing Siren(Drawing d) => d
        .Solid(Whole("M50 12C26 12 22 36 24 54Q12 72 22 90H50"), Hue.Navy).Solid(Whole("M50 68H44Q44 79 28 82L26 94L50 97"), "#96d9cc")
        .Pair("M32 44L10 32L15 43L6 49L16 53L13 62L33 57Z", Hue.Pink)
        .Solid(Whole("M50 24C36 24 30 34 30 47C30 61 41 75 50 75"), "#96d9cc")
        .Pair("M50 15Q28 16 28 48Q44 40 50 26Z", Hue.Navy).Glares(9, 50, 4.6f, Ink.Cream).Bit(Ellipse(50, 64, 4, 5.5f), Hue.Gullet)
        .Bit(Both(Circle(38, 83, 2.8f) + Circle(44, 87, 2.8f)) + Circle(50, 89, 3.4f), Ink.White).Put(Things.Note, 85, 17, 0.3f, 10)
        .Put(Things.Note, 14, 15, 0.24f, -12);

    /// <summary>
    /// The head at 71,29 is fitted to the end of the coil's spine at 58,26; move one and the other
    /// must follow, or the neck comes apart.
    /// </summary>
    public static Drawing SeaSerpent(Drawing d) => d
        .Flat(Spikes("M10 80C10 48 44 48 42 80", 5, 8) + Spikes("M54 78Q62 56 46 40Q38 18 60 13", 6, 9), Hue.Orange)
        .Solid(Taper("M16 84C14 56 38 56 36 84", 13, 13), "#3fa0c9")
        .Put(m => Wyrms.Coil(m, "M62 84C76 56 42 44 58 26", 21, 17, "#3fa0c9", Hue.Ice))
        .Put(m => Wyrms.SnappingHead(m, "#3fa0c9"), 71, 29, 0.52f, 8).Bit("M58 30L42 26L46 34L42 41L58 37Z", Hue.Orange).Put(Waves);

    /// <summary>
    /// The pale belly reaches x 100 and y 92, beyond the body, and Marked trims it to the outline.
    /// </summary>
    public static Drawing Leviathan(Drawing d) => d
        .Solid("M16 80Q6 56 12 40Q2 32 4 18Q14 22 16 30Q22 22 32 24Q28 36 21 41L30 70Z", "#4a6cb0")
        .Flat(Spikes("M26 56Q34 22 68 18", 4, 12), Hue.Teal)
        .Marked("M20 88C16 40 46 14 76 18Q96 22 95 42L92 88Z", "#4a6cb0", m => m.Fill("M30 92Q50 72 100 76V92Z", Hue.Ice)
            .Bit(Circle(38, 50, 2.6f) + Circle(33, 60, 2) + Circle(76, 27, 2.4f), Hue.Bone))
        .Maw("M46 62Q52 46 95 44L88 60L94 76Q54 78 46 62Z", 6, 12).Glare(58, 37, 6).Put(Waves);

    /// <summary>
    /// The trident is painted first and so stands behind the fins and body.
    /// </summary>
    public static Drawing RiverLord(Drawing d) => d
        .Cord("M88 90V10M81 8Q80 24 88 24T95 8", Ink.Gold, 2.4f).Pair("M26 50L6 44L11 56L6 68L26 68Z", Hue.Orange)
        .Solid(Whole("M50 26Q24 26 21 52Q14 74 26 90H50"), "#6f9c86")
        .Fill(Ellipse(50, 80, 23, 13), "#e2e2b0").Solid(Whole("M50 6L43 19L32 10L34 31Q42 28 50 28"), Ink.Gold)
        .Jewel(50, 21, 3.2f, Hue.Sky).Glares(16, 44, 6.6f)
        .Cord("M31 68Q50 54 69 68Q50 65 31 68Z", "#d9a08c", 3.4f).Bit(Both(Taper("M40 56C20 52 16 66 17 80", 5, 1.5f)), "#c9dcc0")
        .Put(Waves);

    /// <summary>
    /// Pair mirrors three necks, and SeaHounds is put twice, the second time flipped, giving six
    /// heads. Necks must precede heads, which cover their ends.
    /// </summary>
    public static Drawing Scylla(Drawing d) => d
        .Pair(Taper("M44 52Q28 38 34 16", 10, 8), Hue.Violet).Pair(Taper("M40 70Q22 62 21 42", 11, 8), "#b484e4")
        .Pair(Taper("M42 88Q28 84 21 68", 11, 8), Hue.Violet)
        .Put(SeaHounds).Put(SeaHounds, flip: true).Solid(Whole("M50 60H42L37 88H50"), "#b484e4")
        .Solid(Shag(50, 48, 19, 25, 10, 4), Hue.Emerald)
        .Solid(Whole("M50 34L39 39Q35 59 50 67"), "#dfd6f0").Glares(6.5f, 49, 3.8f).Fine("M46 59h8").Put(Waves);

    /// <summary>
    /// Holds the right-hand heads alone. Their places and colours follow the mirrored necks in
    /// Scylla: the neck ending at 34,16 has its twin at 66,16, and the violet head there sits at
    /// 70,15. A neck that moves or changes colour needs the same change here.
    /// </summary>
    private static Drawing SeaHounds(Drawing d) => d
        .Put(m => Wyrms.SnappingHead(m, Hue.Violet), 70, 15, 0.32f, -12).Put(m => Wyrms.SnappingHead(m, "#b484e4"), 83, 40, 0.3f)
        .Put(m => Wyrms.SnappingHead(m, Hue.Violet), 83, 66, 0.3f, 6);

    /// <summary>
    /// The crests lie between about y 80 and 89, so a body that should look submerged must reach
    /// below that band.
    /// </summary>
    private static Drawing Waves(Drawing d) => d
        .Solid("M4 84Q12 88 19 80Q27 89 35 81Q43 89 50 81Q58 89 66 81Q74 89 81 80Q88 88 96 84Q94 97 50 97T4 84Z", Hue.Sky);
}
