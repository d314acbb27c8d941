/*
 * Draws one square icon per skill, its background colour set by the school the skill belongs to.
 * Draw walks the schools table, wraps each skill's motif in Tile and names the picture after the
 * motif's own method. The motifs work on a canvas of 100 by 100 units and know nothing of the
 * tile; Tile shrinks them to fit. Within a motif, later calls paint over earlier ones, so the
 * order of the chain decides what is hidden.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>Skills: a picture on a square tile.</summary>
internal sealed class AbilityIcons : IArtFamily
{
    /// <summary>
    /// This colour and the five below reach Tile through the schools table, which uses them both
    /// for the inner square and, lightened, for the glow behind the motif.
    /// </summary>
    private const string Attack = "#b5403a";
    private const string Care = "#4c9a5a";
    private const string Magic = "#6c50ae";
    private const string Guard = "#3f74b8";
    private const string Cunning = "#3a8088";
    private const string Charm = "#d1852f";

    /// <summary>
    /// Lists the skills to draw; a motif method left out of it yields no picture. Entries must be
    /// plain method names, not lambdas, because Draw reads each delegate's method name for the
    /// picture's path.
    /// </summary>
    private static readonly (string Ground, Motif[] Skills)[] schools =
    [
        (Attack, [AoEDamage, DeathStrike, FireBomb, ImprovedCombat]),
        (Care, [AnimalEmpathy, CurePoison, Healing, Sharpshooter]),
        (Magic, [Blight, Counterspell, Illusion, TrueSight]),
        (Guard, [AntiMagicShield, CrowdControl, Fortification, Vigilant]),
        (Cunning, [Evasion, FindTrap, SetTrap, Stealth]),
        (Charm, [Inspiration, Persuade, Taunt]),
    ];

    /// <summary>
    /// AoEDamage, for example, becomes abilities/AoEDamage, so renaming a motif method renames its
    /// picture, and listing one twice gives two pictures the same path. The query is lazy: nothing
    /// is drawn until it is enumerated, and a second pass draws everything again.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        schools.SelectMany(school => school.Skills.Select(skill => Icon($"abilities/{skill.Method.Name}", d => Tile(d, school.Ground, skill))));

    /// <summary>
    /// Lays a parchment square from 3 to 97 and the school's colour from 9 to 91, which leaves a
    /// rim of 6. At a scale of 0.8 a full motif is 80 units wide and fits the inner 82.
    /// </summary>
    private static Drawing Tile(Drawing d, string ground, Motif skill) => d
        .Solid(Box(3, 3, 94, 94, 18), Ink.ParchmentDark).Bit(Box(9, 9, 82, 82, 12), ground)
        .Halo(48, 46, 40, Ink.Highlight(ground, 0.5f)).Put(skill, scale: 0.8f);

    private static Drawing AoEDamage(Drawing d) => d
        .Cord(Ellipse(50, 72, 44, 18), Ink.Cream, 3.4f)
        .Solid("M28 78L8 44L30 52L26 14L44 38L54 3L62 38L82 16L74 52L94 46L72 78Q50 88 28 78Z", Hue.Orange)
        .Fill("M38 77L28 60L41 63L40 46L50 56L55 36L59 58L70 48L65 66L74 63L63 77Q50 82 38 77Z", Hue.Yellow);

    private static Drawing DeathStrike(Drawing d) => d
        .Put(Arms.Longsword, 52, 48, 1.25f, 222).Put(m => Restless.Skull(m, Hue.Red), 46, 56, 0.76f);

    /// <summary>
    /// The cap is a box centred over x 43 and turned 35 degrees about a point close to the ball's
    /// centre, so it sits square on the rim. The ball comes after it and hides its foot.
    /// </summary>
    private static Drawing FireBomb(Drawing d) => d
        .Cord("M60 36Q66 22 78 28", Hue.Tan, 3.4f).Flat(Turn(Box(33, 22, 20, 16, 2), 35, 43, 62), Hue.Iron)
        .Solid(Circle(43, 63, 32), Hue.Slate).Shine("M22 58Q24 44 37 40").Put(Elements.Flame, 81, 20, 0.42f, 15);

    private static Drawing ImprovedCombat(Drawing d) => d
        .Put(m => Arms.Crossed(m, Arms.Longsword), scale: 1.15f).Sparkle(50, 13, 12, Hue.Yellow);

    private static Drawing AnimalEmpathy(Drawing d) => Elements.Paw(d, Ink.ParchmentDark).Put(m => Elements.Heart(m), 50, 70, 0.3f);

    private static Drawing CurePoison(Drawing d) =>
        Things.Flask(d, Hue.Violet).Put(m => Things.Cross(m, Ink.White), 50, 70, 0.32f).Flat(Leaf(64, 34, 34, 50), Hue.Lime);

    private static Drawing Healing(Drawing d) =>
        Elements.Heart(d, "#f0647a").Put(m => Things.Cross(m, Ink.White), 50, 52, 0.42f).Sparkle(87, 80, 11);

    private static Drawing Sharpshooter(Drawing d) => d.Put(Things.Target, 45, 55, 0.92f).Put(Arms.Arrow, 68, 32, 0.72f, 225);

    private static Drawing Blight(Drawing d) => d
        .Cord("M32 92C24 50 30 8 56 12Q68 16 68 34", "#9aa23c", 5).Solid(Leaf(30, 62, 30, -130), "#b98a3c")
        .Solid(Leaf(31, 70, 28, 115), "#9aa23c")
        .Solid("M68 28Q46 32 48 60L58 52L66 64L75 52L88 60Q90 32 68 28Z", "#b9788c").Flat(Drop(70, 84, 7) + Drop(88, 78, 4.5f), Hue.Lime);

    /// <summary>
    /// Circle and line are joined into one path so that a single Rod draws the whole sign. The line
    /// ends 29 units across and 29 down from the centre, about 41 away, which meets the ring of
    /// radius 42.
    /// </summary>
    private static Drawing Counterspell(Drawing d) => d
        .Put(m => Elements.Swirl(m, Hue.Sky), 46, 52, 0.8f).Rod(Circle(50, 50, 42) + "M21 21L79 79", Hue.Red, 7);

    private static Drawing Illusion(Drawing d) => d
        .Put(m => Things.StageMask(m, "#a58ae0"), 66, 42, 0.74f, 16).Put(m => Things.StageMask(m, Ink.Cream), 38, 57, 0.8f, -12);

    private static Drawing TrueSight(Drawing d) => d
        .Cord("M50 4V16M22 13L29 24M78 13L71 24M50 96V84M22 87L29 76M78 87L71 76", Hue.Yellow, 4.5f)
        .Put(m => Things.SeeingEye(m, Hue.Sky));

    private static Drawing AntiMagicShield(Drawing d) => d
        .Put(m => Arms.Heater(m, Hue.Violet), 42, 57, 0.82f).Sparkle(42, 55, 17).Cord("M44 12Q84 18 86 62", Hue.Ice, 4)
        .Put(m => Elements.Bolt(m, Hue.Yellow), 82, 21, 0.48f, 15);

    /// <summary>
    /// The three links overlap by 3 units each, spanning x 28 to 42, 39 to 61 and 58 to 72;
    /// narrower ones would break the chain.
    /// </summary>
    private static Drawing CrowdControl(Drawing d) => d
        .Cord(Ellipse(35, 30, 7, 10) + Ellipse(50, 19, 11, 7) + Ellipse(65, 30, 7, 10), Ink.Gold, 3.4f)
        .Rod(Both(Circle(25, 68, 18)), Ink.Steel, 7).Pair(Box(19, 38, 20, 16, 3), Hue.Iron);

    private static Drawing Fortification(Drawing d) => d.Solid(Whole("M50 64H26V54H17V62H11V54H2V94H50"), Ink.Stone).Put(Things.Tower);

    /// <summary>
    /// The clapper reaches from y 74 to 94 and goes down before the bell, whose body ends at 80, so
    /// only its lower part shows.
    /// </summary>
    private static Drawing Vigilant(Drawing d) => d
        .Cord(Circle(50, 12, 7), Ink.Gold).Solid(Circle(50, 84, 10), Hue.Leather).Solid(Whole("M50 17C22 17 32 58 14 72V80H50"), Ink.Gold)
        .Fine("M20 68H80").Cord(Both("M18 20Q6 32 8 48"), Ink.Cream, 3.4f);

    private static Drawing Evasion(Drawing d) => d
        .Put(Arms.Arrow, 52, 12, 0.86f, 270).Solid("M42 56Q70 30 98 40L88 48L96 58L82 60L84 70L52 72Z", Hue.Red)
        .Rod("M54 74L36 80L36 92H28M56 74L70 88L86 88", Hue.Leather, 8).Rod("M40 60L54 72", Hue.Lime, 17)
        .Cord("M42 62L26 72L14 68", Hue.Skin, 6)
        .Face(Circle(29, 44, 18), Hue.Skin).Flat("M11 40Q14 22 34 25Q52 30 47 50Q36 46 33 36Q24 42 11 40Z", Hue.Leather).Eye(19, 47, 2.6f)
        .Eye(30, 47, 2.6f);

    private static Drawing FindTrap(Drawing d) => d
        .Put(Things.Lens, 52, 52, 1.08f).Bit(Spikes("M21 52H61", 3, 24), Hue.Red).Cord("M22 53H60", Hue.Iron);

    /// <summary>
    /// The right jaw is the left one mirrored about x 50. Mirroring swaps the sides of a path, so
    /// the spikes' last number changes sign, -15 to 15, to keep both rows alike.
    /// </summary>
    private static Drawing SetTrap(Drawing d) => d
        .Flat(Spikes("M47 76Q14 66 16 18", 4, -15) + Spikes("M53 76Q86 66 84 18", 4, 15), Ink.White)
        .Rod(Both("M47 78Q12 68 14 16"), Hue.Iron, 7).Solid(Box(20, 82, 60, 11, 4), Hue.Leather).Jewel(50, 79, 9, Ink.Gold);

    private static Drawing Stealth(Drawing d) => d
        .Put(Elements.Moon, 82, 18, 0.34f, flip: true).Put(m => Things.Hood(m, "#7d7fa8"), 46, 52);

    private static Drawing Inspiration(Drawing d) => d.Put(Things.Horn, 46, 58, 0.95f).Put(Things.Note, 26, 22, 0.4f).Sparkle(88, 12, 10);

    private static Drawing Persuade(Drawing d) => Things.Speech(d).Cord("M30 44L44 57L70 28", Hue.Green, 9);

    /// <summary>
    /// The tongue is 20 wide and ends in a half circle of radius 10, reaching y 94. It follows the
    /// mouth so that it hangs out over the lip.
    /// </summary>
    private static Drawing Taunt(Drawing d) => d
        .Pair(Star(14, 34, 15, 8), Hue.Skin).Solid(Circle(50, 48, 34), Hue.Skin)
        .Flat("M20 34Q24 8 54 10Q76 12 80 32L64 24L58 30L44 22L36 30Z", Hue.Red)
        .Line("M30 38L42 44L30 49").Goggle(63, 43, 8).Flat("M30 58Q50 66 70 58Q64 74 50 74T30 58Z", Hue.Gullet)
        .Solid("M41 66H61V84a10 10 0 0 1-20 0Z", "#f0647a").Fine("M51 68V82");
}
