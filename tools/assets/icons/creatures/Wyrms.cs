/*
 * Paints portraits of dragons and serpents, and supplies two building blocks, SnappingHead and
 * Coil, that SeaFolk uses as well. SnappingHead lays down gullet and teeth before the head, whose
 * edge hides the roots. Coil reuses one spine for body, belly and ribs: the belly has half the
 * body's width and is shifted right and down, and Marked crops whatever falls outside. Its ribs
 * are as long as the starting width, which suits bodies that narrow towards the end, as those here
 * do. Draw lists the portraits for IconsIn, and neither building block belongs in that list.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Portraits of dragons and serpents.</summary>
internal sealed class Wyrms : IArtFamily
{
    /// <summary>
    /// The building blocks could not be listed by name here anyway, since they take more than a
    /// Drawing.
    /// </summary>
    public IEnumerable<Picture> Draw() => IconsIn(
        "creatures", EmeraldDragon, GreatSnowDragon, TreasureKeeperDragon, CaveDwellerDragon, Wyvern, MongolianScreamer,
        EasternTempleWorm,
        FeatheredSerpent, Hydra);

    /// <summary>A reptile's head with open jaws, facing right, for creatures that need it small.</summary>
    public static Drawing SnappingHead(Drawing d, string colour) => d
        .Fill("M40 52H86L78 74L40 70Z", Hue.Gullet).Fill(Spikes("M52 53H90", 3, -14), Ink.White)
        .Solid("M10 50Q10 18 44 18Q60 18 68 30L88 34Q98 42 93 54H50Q46 64 54 68L84 72Q84 86 66 86H40Q10 82 10 50Z", colour)
        .Glare(45, 38, 11);

    /// <summary>A serpent's body along a curve, with a paler, ribbed belly.</summary>
    public static Drawing Coil(Drawing d, string spine, float from, float to, string colour, string belly) =>
        d.Marked(Taper(spine, from, to), colour, m => m
            .Fill(Move(Taper(spine, from * 0.5f, to * 0.5f), from * 0.25f, from * 0.14f), belly)
            .Line(Rungs(spine, 12, from), Ink.Shade(colour), 1.4f, 0.7f));

    /// <summary>
    /// The far horn comes before the head and the near horn after it, which gives the head depth.
    /// The belly patch spreads past the chest, to x 70 and y 100, and is cropped by Marked.
    /// </summary>
    public static Drawing EmeraldDragon(Drawing d) => d
        .Flat(Spikes("M14 92Q10 66 24 44", 4, 11), Hue.Lime)
        .Marked("M12 93Q10 62 28 42L52 58Q44 76 58 93Q36 99 12 93Z", Hue.Emerald, m => m
            .Bit("M46 58Q32 76 44 100H70V58Z", "#e4f0a8").Fine("M40 72h12M39 81h14M41 90h16"))
        .Solid(Taper("M48 26Q42 14 46 4", 9), Ink.Gold).Flat("M80 38L87 24L90 41Z", Ink.Gold)
        .Put(m => SnappingHead(m, Hue.Emerald), 57, 45, 0.82f)
        .Solid(Taper("M36 29Q18 24 12 6", 12), Ink.Gold).Bit("M34 44L14 42L22 50L17 58L34 56Z", Hue.Lime).Dot(86, 40, 1.8f);

    /// <summary>
    /// Seen from the front, so Whole and Both supply the right side from left-hand paths. The white
    /// ruff is painted before the face and shows as a jagged edge around it.
    /// </summary>
    public static Drawing GreatSnowDragon(Drawing d) => d
        .Shoulders("#a9d4ee").Pair("M34 34L16 22L12 3L26 14L28 5L44 26Z", Hue.Sky)
        .Solid(Whole("M50 30L22 32L4 40L17 47L5 60L22 61L16 76L36 70L42 88L46 84L50 97"), Ink.White)
        .Solid(Whole("M50 20Q28 22 27 44L36 58Q34 78 50 79"), "#cfeaf8").Bit(Diamond(50, 27, 5, 13), Hue.Sky).Glares(12, 45, 6, Hue.Blue)
        .Fine(Both("M44 50L42 60"), Hue.Blue).Nostrils(5, 64, 2).Fine("M37 69Q50 76 63 69").Fangs(9, 71, 11);

    /// <summary>
    /// The heap of treasure covers the lower part of the dragon, and the claws follow it so that
    /// they rest on top. Painted any earlier, they would be buried.
    /// </summary>
    public static Drawing TreasureKeeperDragon(Drawing d) => d
        .Solid("M34 52L22 8Q6 20 5 46Q14 40 18 54Z", Hue.Orange).Solid(Taper("M26 76Q18 46 46 38", 28, 22), Hue.Red)
        .Solid(Taper("M44 28Q32 20 34 6", 10), Hue.Bone)
        .Solid("M32 42Q32 22 52 22Q64 22 68 34L88 40Q97 48 92 57Q84 64 56 62Q34 62 32 42Z", Hue.Red)
        .Bit("M50 23L47 9L55 14L60 6L64 15L72 13L66 27Z", Ink.Gold)
        .Glare(57, 40, 6.5f).Fine("M50 51Q62 58 91 54").Bit("M66 56l3 7l3-7ZM80 56l2 6l3-7Z", Ink.White).Dot(86, 45, 1.8f)
        .Put(Treasures.Heap, 50, 59, 0.96f).Bit(Taper("M30 68l-2 12", 7) + Taper("M38 67l0 13", 7), Hue.Bone);

    /// <summary>
    /// Rock, dark opening and dragon are stacked in that order. The opening ends at about x 87
    /// while the snout reaches x 93, so the head overlaps the rock and seems to come out of the
    /// cave.
    /// </summary>
    public static Drawing CaveDwellerDragon(Drawing d) => d
        .Solid("M4 94L6 44L22 14L50 4L78 14L94 44L96 94Z", "#8d8790")
        .Bit("M13 94L15 46L28 20L42 14L50 26L58 14L66 28L72 21L85 46L87 94Z", Hue.Night)
        .Flat(Spikes("M22 88Q20 60 42 40", 3, 13), Hue.Pink).Solid("M20 94Q18 66 34 52L54 70Q48 82 54 94Z", "#9682c4")
        .Solid("M40 46L24 22L38 26L52 42Z", Hue.Pink)
        .Bit("M76 54L84 38L88 57Z", Hue.Pink).Solid("M30 56L40 40L60 39L68 50L90 54L93 66L86 78L52 81L34 72Z", "#9682c4")
        .Glare(54, 54, 7, Hue.Ice).Bit(Spikes("M56 71L89 69", 4, 7), Ink.White).Line("M48 68L56 71L91 69").Dot(84, 59, 1.8f);

    /// <summary>
    /// Union joins the body and neck into one shape before painting, so no outline crosses the
    /// place where they meet. The neck ends at 66,30 and the head is put at 76,28 to cover that
    /// end.
    /// </summary>
    public static Drawing Wyvern(Drawing d) => d
        .Solid("M52 58L40 6Q12 12 4 44Q16 36 21 52Q30 44 36 62Z", Hue.Orange).Fine("M40 8L21 50M40 8L36 60")
        .Solid(Taper("M46 70Q26 96 12 76", 15, 3), Hue.Blue).Flat("M6 62L20 73L7 81Z", Hue.Orange)
        .Cord("M52 74L50 86L58 92M50 86L46 93M62 70L66 82L74 86", Hue.Blue, 3.4f)
        .Solid(Union(Ellipse(53, 65, 17, 13), Taper("M58 62Q72 52 66 30", 18, 12)), Hue.Blue)
        .Fill(Taper("M54 73Q74 66 72 44", 7, 3), Hue.Ice).Bit(Taper("M66 20Q58 14 56 5", 7), Hue.Bone)
        .Put(m => SnappingHead(m, Hue.Blue), 76, 28, 0.44f);

    /// <summary>
    /// The body's spine is written twice, for the shape and for its rings, and both copies must
    /// match. The rings are 36 long against a body at most 32 wide, so they reach both edges and
    /// are cropped. The teeth take opposite signs, -10 and 10, because both rows must point into
    /// the mouth. The sand comes late to bury the body's lower end.
    /// </summary>
    public static Drawing MongolianScreamer(Drawing d) => d
        .Marked(Taper("M48 36C8 34 22 66 34 78", 32, 26), "#d0553c", m => m.Fine(Rungs("M48 36C8 34 22 66 34 78", 7, 36)))
        .Fill("M46 24L76 12Q72 38 76 64L46 52Z", Hue.Gullet)
        .Bit(Spikes("M56 33L78 12", 3, -10) + Spikes("M56 41L78 64", 3, 10), Ink.White)
        .Solid("M38 24Q48 4 80 8Q70 24 52 37Q70 50 80 68Q48 70 38 50Q34 37 38 24Z", "#ec8450")
        .Fill(Circle(47, 23, 2.4f) + Circle(55, 17, 2), Ink.Outline)
        .Cord("M81 30Q86 38 81 46M89 22Q99 38 89 54", Hue.Yellow, 3).Solid("M4 94Q10 76 26 80Q40 74 54 82Q78 80 92 94Z", "#ecc878")
        .Bit(Circle(62, 76, 2.6f) + Circle(8, 72, 3), "#ecc878");

    /// <summary>
    /// With widths 22 and 5, Coil makes the belly 11 wide narrowing to 2.5, and shifts it 5.5 right
    /// and about 3.1 down. The coil starts at 50,50 so that the mane and face, painted later, hide
    /// its blunt end.
    /// </summary>
    public static Drawing EasternTempleWorm(Drawing d) => d
        .Put(m => Coil(m, "M50 50C96 56 88 92 56 86C36 80 16 98 10 72", 22, 5, Ink.Gold, Ink.Cream))
        .Cord(Both("M41 24L30 6M35 14L24 14M36 15L40 5"), Hue.Bone, 3)
        .Solid(Shag(50, 44, 33, 28, 14, 8), Hue.Teal).Solid(Whole("M50 21Q31 21 31 42L36 50Q30 70 50 70"), Ink.Gold)
        .Bit(Both("M47 36Q36 24 24 29Q32 36 47 39Z"), Ink.White)
        .Glares(10, 42, 4.8f, Ink.White).Maw(Box(39, 57, 22, 9, 4), 4, 4).Bit(Ellipse(50, 52, 8, 4.5f), Hue.Red)
        .Cord(Both("M41 54C24 48 26 70 6 58"), Ink.Cream, 1.8f).Jewel(50, 28, 3.4f, Hue.Red);

    /// <summary>
    /// Five crest feathers share the root 52,36 and fan out from 8 to -120 degrees in steps of 30
    /// to 34. The head goes on last and covers that root, just as the coil covers the root of the
    /// two tail feathers at 16,76.
    /// </summary>
    public static Drawing FeatheredSerpent(Drawing d) => d
        .Bit(Leaf(16, 76, 20, -25), Hue.Red).Bit(Leaf(16, 76, 20, 20), Hue.Yellow)
        .Put(m => Coil(m, "M52 40C30 60 84 62 74 82C64 98 24 92 16 74", 19, 6, Hue.Teal, Hue.Yellow))
        .Solid(Leaf(52, 36, 34, 8), Hue.Red).Solid(Leaf(52, 36, 38, -26), Hue.Yellow).Solid(Leaf(52, 36, 44, -58), Hue.Blue)
        .Solid(Leaf(52, 36, 44, -90), Hue.Red).Solid(Leaf(52, 36, 38, -120), Hue.Lime).Put(m => SnappingHead(m, Hue.Teal), 66, 37, 0.56f);

    /// <summary>
    /// The side necks and side heads share a darker green and must be recoloured together.
    /// SnappingHead faces right, so the left head is flipped. The mound follows the necks to hide
    /// their lower ends near y 85, and its top edge at y 74 leaves room for that.
    /// </summary>
    public static Drawing Hydra(Drawing d) => d
        .Pair(Taper("M42 84Q24 74 28 48", 17, 12), "#7c9c3c").Put(m => Coil(m, "M50 86Q58 54 46 22", 19, 13, "#93b548", "#e9e2a0"))
        .Solid("M20 94Q22 74 50 74T80 94Q50 100 20 94Z", "#93b548").Fine("M36 86q4 4 8 0M48 82q4 4 8 0M58 88q4 4 8 0", Ink.LeafDark)
        .Flat(Spikes("M37 26Q34 8 54 9", 3, 7), Hue.Red)
        .Put(m => SnappingHead(m, "#93b548"), 53, 20, 0.42f).Put(m => SnappingHead(m, "#7c9c3c"), 21, 50, 0.4f, flip: true)
        .Put(m => SnappingHead(m, "#7c9c3c"), 79, 52, 0.4f);
}
