/*
 * Draws a shield for each role, walking the family table and putting the role's own motif on the
 * family's colour. The table is public because PassiveIcons also reads it, for the colour and the
 * first role of each family. A role's place in its array decides its rim, and its method name
 * decides the picture's path. The motif methods draw only the charge, on the full square, with
 * later strokes covering earlier ones.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Roles: a charge on a shield in the colour of the role's family. The two evolved roles of a family have a gilded rim.</summary>
internal sealed class RoleIcons : IArtFamily
{
    /// <summary>
    /// The paths give the left half, from x = 50 back to x = 50, and Whole completes it.
    /// </summary>
    private static readonly string shield = Whole("M50 2Q30 9 7 9C3 60 16 84 50 98");
    /// <summary>
    /// Follows the shield about 6 units further in, and the strip left between them is the rim.
    /// Reshape both together.
    /// </summary>
    private static readonly string field = Whole("M50 9Q32 15 13 15C11 58 22 79 50 91");

    /// <summary>Each family's colour, then its base role and the two that it evolves into.</summary>
    public static (string Colour, Motif[] Roles)[] Families { get; } =
    [
        ("#5c6488", [Thief, Assassin, ArcaneTrickster]),
        ("#3f74c4", [Mage, Sorcerer, Wizard]),
        ("#b93f36", [Fighter, Warlord, EldritchKnight]),
        ("#478f44", [Archer, Ranger, Sniper]),
        ("#3aa0a0", [Acolyte, Cleric, Monk]),
        ("#a8642f", [Merchant, Engineer, Alchemist]),
        ("#7a48a8", [Warlock, Necromancer, Evoker]),
        ("#c25a86", [Paladin, Crusader, Defender]),
    ];

    /// <summary>
    /// Rank is the index within the family, so the base role must stay first: "roles/Thief" has
    /// rank 0 and a steel rim, "roles/Assassin" rank 1 and a gold one. The charge is placed at y =
    /// 47, a little high, because the shield narrows towards its point.
    /// </summary>
    public IEnumerable<Picture> Draw() => Families.SelectMany(family => family.Roles.Select((role,
        rank) => Icon($"roles/{role.Method.Name}", d => d
        .Solid(shield, rank == 0 ? Ink.Steel : Ink.Gold).Bit(field, family.Colour).Halo(50, 46, 34, Ink.Highlight(family.Colour))
        .Put(role, 50, 47, 0.72f))));

    /// <summary>
    /// The mask is painted from the outside in: cloth, eye openings, then pupils. Both repeats the
    /// left eye on the right.
    /// </summary>
    private static Drawing Thief(Drawing d) => d
        .Put(Things.Key, 50, 76, 0.66f, -90).Solid(Whole("M50 20Q26 4 2 16Q4 52 30 52Q42 52 50 42"), Hue.Red)
        .Bit(Both("M17 26Q32 20 41 35Q24 44 17 26Z"), Ink.Cream).Fill(Both(Circle(31, 31, 4)), Ink.Outline);

    private static Drawing Assassin(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Dagger), 50, 46, 1.25f, 180).Flat(Drop(50, 92, 7), Hue.Red);

    /// <summary>
    /// Two equal cards turn about (50, 96), below their lower edge at y = 78, so they fan out as if
    /// held in a hand.
    /// </summary>
    private static Drawing ArcaneTrickster(Drawing d) => d
        .Solid(Turn(Box(28, 12, 44, 66, 6), -24, 50, 96), Hue.Violet).Solid(Turn(Box(28, 12, 44, 66, 6), 18, 50, 96), Ink.Cream)
        .Bit(Star(66, 47, 18, 7, 4), Hue.Red).Sparkle(24, 44, 9, Hue.Yellow);

    private static Drawing Mage(Drawing d) => d.Put(Elements.Moon, 46, 52).Sparkle(68, 42, 22, Ink.White).Sparkle(88, 14, 11, Hue.Ice);

    private static Drawing Sorcerer(Drawing d) => Elements.Flame(d).Sparkle(51, 70, 15, Ink.White);

    /// <summary>
    /// The gold band ends in the same curve as the cone, from (75, 70) to (25, 70), which keeps its
    /// lower edge flush with the hat.
    /// </summary>
    private static Drawing Wizard(Drawing d) => d
        .Solid(Ellipse(50, 74, 46, 15), Hue.Violet).Solid("M25 70Q34 20 54 5Q76 2 84 24L66 20Q68 46 75 70Q50 82 25 70Z", Hue.Violet)
        .Bit("M27 60Q50 70 72 60L75 70Q50 82 25 70Z", Ink.Gold).Fill(Star(51, 41, 12, 5), Hue.Yellow);

    private static Drawing Fighter(Drawing d) => d.Put(Arms.Mace, 50, 52, 1.08f, -40).Put(Arms.Longsword, 50, 52, 1.2f, 40);

    /// <summary>
    /// Horns come first, so the helmet hides their roots. Eye slits and the gap between the cheek
    /// plates are cut by the outline itself, so the ground shows through them.
    /// </summary>
    private static Drawing Warlord(Drawing d) => d
        .Horns("M30 44Q0 42 8 6", 17).Solid(Whole("M50 18Q22 18 21 52L25 82L41 92V66L30 58V50L45 54L50 70"), Ink.Steel)
        .Bit(Whole("M50 14L44 20L46 46H50"), Ink.Gold);

    private static Drawing EldritchKnight(Drawing d) => d
        .Put(m => Elements.Bolt(m, Hue.Sky), 20, 40, 0.6f, flip: true).Put(m => Elements.Bolt(m, Hue.Sky), 80, 40, 0.6f)
        .Put(Arms.GreatSword, 50, 53, 1.1f, 180);

    /// <summary>
    /// String and stave share their ends at (6, 52) and (94, 52); move them in both paths, or the
    /// bow comes unstrung. The stave's curve peaks at y = 30.
    /// </summary>
    private static Drawing Archer(Drawing d) => d
        .Cord("M6 52L50 86L94 52", Ink.Cream, 2.4f).Rod("M6 52Q50 8 94 52", Hue.Tan, 8).Put(Arms.Arrow, 50, 48, 1.1f);

    private static Drawing Ranger(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Arrow), scale: 1.12f).Put(m => Elements.Paw(m, Ink.Cream), 50, 52, 0.64f);

    /// <summary>
    /// The fruit covers the middle of the arrow, and the short last cord paints a piece of shaft
    /// back over it, so the arrow seems to pierce the skin.
    /// </summary>
    private static Drawing Sniper(Drawing d) => d
        .Put(Arms.Arrow, 50, 54, 1.28f, 66).Cord("M50 32Q49 20 45 14", Ink.Wood, 4).Flat(Leaf(51, 26, 24, 50), Hue.Lime)
        .Solid(Whole("M50 32C30 20 16 38 21 58Q30 90 50 82"), "#ee5a44").Shine("M30 48Q31 40 38 39").Cord("M36 60L20 67", Hue.Tan, 4.4f);

    private static Drawing Acolyte(Drawing d) => Things.Candle(d);

    private static Drawing Cleric(Drawing d) => d
        .Put(Elements.Sun, 50, 24, 0.56f).Solid(Whole("M50 32H20Q20 62 44 68V80L28 94H50"), Ink.Cream)
        .Flat(Box(17, 28, 66, 10, 4), Ink.Gold).Jewel(50, 52, 7, Hue.Red);

    /// <summary>
    /// Sixteen beads of radius 7 ring the fist, their centres 43 from the middle. That puts them
    /// about 16.8 apart, leaving a gap of nearly 3; a few more beads would make them overlap.
    /// </summary>
    private static Drawing Monk(Drawing d) => d
        .Bit(Around(Circle(50, 7, 7), 16), Hue.Orange).Put(m => Things.Fist(m, Hue.Skin), scale: 0.72f);

    private static Drawing Merchant(Drawing d) => Things.Scales(d);

    /// <summary>
    /// The small cog is turned by 20 degrees so that its teeth do not line up with the large one's.
    /// </summary>
    private static Drawing Engineer(Drawing d) => d
        .Put(m => Things.Cog(m, Ink.Steel), 42, 42, 0.86f).Put(m => Things.Cog(m, Ink.Gold), 72, 74, 0.52f, 20);

    private static Drawing Alchemist(Drawing d) =>
        Things.Flask(d, Hue.Lime).Bit(Circle(78, 24, 7) + Circle(87, 8, 4.5f) + Circle(56, 72, 5), Hue.Yellow);

    private static Drawing Warlock(Drawing d) => d
        .Horns("M34 46Q10 34 24 4", 16, Hue.Red).Flat("M36 74L50 100L64 74Z", Hue.Red)
        .Put(m => Things.SeeingEye(m, Hue.Lime), 50, 56, 0.92f);

    /// <summary>
    /// Halo and skull share one colour, so the skull seems to give off the glow, which must be
    /// painted first to stay behind it.
    /// </summary>
    private static Drawing Necromancer(Drawing d) => d.Halo(50, 46, 52, Hue.Wisp).Put(m => Restless.Skull(m, Hue.Wisp));

    private static Drawing Evoker(Drawing d) => d
        .Solid("M18 50L52 6L54 24L94 4L78 42L96 42L54 86Z", Hue.Sky).Fill("M30 52L52 32L54 40L76 24L66 50L74 52L52 74Z", Ink.White)
        .Solid(Circle(38, 67, 24), Hue.Ice).Sparkle(38, 67, 14, Hue.Blue);

    /// <summary>
    /// The left wing is the right one flipped, and 24 and 76 are equally far from the middle. The
    /// hammer covers the roots of both.
    /// </summary>
    private static Drawing Paladin(Drawing d) => d
        .Put(Elements.Wing, 76, 56, 0.52f).Put(Elements.Wing, 24, 56, 0.52f, flip: true).Put(Arms.Warhammer, 50, 50, 1.08f);

    private static Drawing Crusader(Drawing d) => Things.GreatHelm(d);

    /// <summary>
    /// A smaller shield inside the role's own: the blue field is set in from the steel to leave a
    /// rim, and the tower goes on last.
    /// </summary>
    private static Drawing Defender(Drawing d) => d
        .Solid(Whole("M50 2L18 12V80L50 98"), Ink.Steel).Bit(Whole("M50 12L27 19V75L50 88"), Hue.Blue).Put(Things.Tower, 50, 48, 0.48f);
}
