/*
 * Draws ten longbows, ten recurve bows and ten crossbows. The first two kinds come from iterators
 * that yield only an upper limb, which Longbow or Recurve passes to Strung to be doubled, strung
 * and given a grip. Crossbows calls Crossbow itself for each weapon, because every stock, arm and
 * span differs and details are added to the finished weapon. Limbs and arms are rooted at the
 * origin, since Paired turns them about that point, and their tips must meet string ends that are
 * set separately.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Longbows, recurve bows and crossbows. A bow is drawn as its upper limb, which is then mirrored below the grip.</summary>
internal sealed class Bows : IArtFamily
{
    /// <summary>
    /// Ends at (-20, -63), just past the string end that Longbow sets at (-19, -61). Move the two
    /// together.
    /// </summary>
    public const string LongLimb = "M2 0Q2 -38 -20 -63";
    /// <summary>
    /// The string meets this limb at its outer bend and not at its tip: the last curve passes about
    /// (-17, -45), the string end in Recurve, and then curls on to (-10, -56).
    /// </summary>
    public const string RecurveLimb = "M0 0C14 -22 -2 -32 -14 -40Q-22 -48 -10 -56";

    /// <summary>
    /// The y of the crossbow's centre line, midway between the forestock's edges at -16 and -4.
    /// String, prod and bolt head use it, while the stock outline and bolt shaft have the same
    /// height written into their paths, so a new value means editing those too.
    /// </summary>
    private const float Rail = -10;

    /// <summary>
    /// Limbs pass through Longbow or Recurve on their way to the rack; crossbows arrive complete.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        .. Weapon.Rack("LongBow", 45, LongLimbs().Select(Longbow)), .. Weapon.Rack("RecurveBow", 45, RecurveLimbs().Select(Recurve)),
        .. Weapon.Rack("CrossBow", -45, Crossbows()),
    ];

    /// <summary>
    /// A limb for this method should pass near (-19, -61), or the string will hang free of it.
    /// </summary>
    public static Cutout Longbow(Cutout limb) => Strung(limb, -19, 61);

    /// <summary>
    /// The shorter string leaves the curled tips standing beyond it.
    /// </summary>
    public static Cutout Recurve(Cutout limb) => Strung(limb, -17, 45);

    /// <summary>A stock along x with a prod across it, of which <paramref name="arm"/> is the upper half, rooted at its origin.</summary>
    public static Cutout Crossbow(Coat stock, Cutout arm, float span = 32) =>
        new Cutout().Cord($"M28 {N(Rail - span)}L8 {N(Rail)}L28 {N(Rail + span)}", width: 1.4f).With(Paired(arm), 44, Rail)
            .Solid("M-26 -14L-4 -16H52V-4H6L-4 2L-24 6Z", stock, 3.4f).Cord("M10 -10H58", Pine, 2.4f)
            .Mark(Spike(56, Rail, 70, Rail, 11), Silver);

    /// <summary>
    /// Mirroring plus a half turn amounts to a flip from top to bottom, so a tip at (-20, -63) also
    /// appears at (-20, 63). The upper limb is added second and overlaps the lower one at the root.
    /// </summary>
    private static Cutout Paired(Cutout limb) => new Cutout().With(limb, degrees: 180, mirrored: true).With(limb);

    /// <summary>
    /// The string goes in first, behind the limbs, and the grip goes in last to hide the joint at
    /// the origin. Lames then works on the grip, whose top is -13: steps of 7 give -6, 1 and 8, so
    /// three bands.
    /// </summary>
    private static Cutout Strung(Cutout limb, float x, float half) =>
        new Cutout().Cord($"M{N(x)} {N(-half)}V{N(half)}", width: 1.4f).With(Paired(limb)).Part(Box(-5, -13, 13, 26, 4), Main).Lames(7);

    /// <summary>
    /// The rod becomes the latest solid, so Hoops or Scales can follow at once.
    /// </summary>
    private static Cutout Stave(string line, float width, Coat coat) => new Cutout().Rod(line, width, coat);

    /// <summary>
    /// Whatever is added here shows up twice, since the whole cutout is mirrored below the grip. A
    /// Border with dy 0 and a negative dx edges the left side, the one facing the string: -5 on the
    /// Yew Longbow leaves a strip 5 wide. The Antler Bow joins its tapers with Union to get one
    /// outline without seams.
    /// </summary>
    private static IEnumerable<Cutout> LongLimbs()
    {
        // Sapling Bow
        yield return Stave("M2 0L1 -22L-8 -44L-20 -62M0 -26L10 -36", 6.5f, Pine).Feather(9, -35, 20, -50, 9, Moss);

        // Hunter's Longbow
        yield return Stave(LongLimb, 8, Oak).Rod("M-3 -31L-7 -41", 10, Main).Gem(-20, -63, 4, Bone);

        // Yew Longbow
        yield return Cut(Taper(2, 0, 4, -40, -24, -68, 14), Bronze).Border(Linen, 0, -5).Part(Taper(-16, -59, -22, -64, -19, -74, 7), Coal);

        // Bamboo Longbow
        yield return Stave(LongLimb, 9, Venom).Cord("M-4 -21L6 -20M-10 -37L-1 -40M-17 -51L-9 -56", Straw, 2.6f)
            .Feather(-1, -40, 18, -46, 6, Moss);

        // Feathered Longbow
        yield return new Cutout().Feather(-14, -56, 14, -64, 11, Main).Feather(-8, -46, 20, -48, 11, Snow)
            .Feather(-3, -36, 22, -31, 10, Main).Rod(LongLimb, 8, Walnut);

        // Iron-Shod Bow
        yield return Stave("M2 0V-28L-20 -61", 10, Coal).Rod("M2 -20V-28L-3 -36", 13, Steel).Rivets("M2 -21L-2 -34")
            .Part(Spike(-16, -55, -27, -73, 14), Steel);

        // Thorn Bow
        yield return new Cutout().Part(Spike(0, -20, 17, -26, 10) + Spike(-5, -36, 11, -47, 10) + Spike(-13, -52, -2, -67, 9), Bone)
            .Rod(LongLimb, 8, Ink.Leaf).Flower(-19, -62, 8, Ruby);

        // Antler Bow
        yield return Cut(Union(Taper(2, 0, 4, -40, -24, -68, 13), Taper(1, -18, 16, -24, 20, -40, 9), Taper(-4, -36, 8, -46, 7, -62, 9),
            Taper(-12, -52, -7, -62, -9, -74, 7)), Bone);

        // Moon Bow
        yield return Cut("M-4 0Q0 -36 -26 -68Q20 -50 18 0Z", Silver).Border(Main, 0, -6).Twinkle(6, -26, 6, Sapphire)
            .Gem(-22, -64, 4.5f, Frost);

        // Sun Bow
        yield return new Cutout().Part(Place(Fan("M-7 -40L0 -74L7 -40Z", 4, 34, 82), -40, 0), Ember).Rod(LongLimb, 11, Gold)
            .Sun(-18, -61, 12, Ruby).Gem(-1, -28, 4, Main);
    }

    /// <summary>
    /// Hoops and Scales come right after Stave, before another piece becomes the latest solid.
    /// Hoops counts from y -120 in steps of twice the height, so 7 on the Rider's Bow puts bands at
    /// -50, -36, -22 and -8, and the mirrored limb repeats them below.
    /// </summary>
    private static IEnumerable<Cutout> RecurveLimbs()
    {
        // Short Bow
        yield return Stave("M1 0Q4 -28 -16 -42L-15 -49", 7, Oak);

        // Rider's Bow
        yield return Stave(RecurveLimb, 8, Main).Hoops(Trim, 7);

        // Horn Bow
        yield return Stave("M-10 -37Q-24 -48 -8 -58", 6, Coal).Horn(Taper(1, 0, 16, -28, -18, -44, 17));

        // Tasselled Bow
        yield return Stave(RecurveLimb, 8, Ruby).Cord("M-10 -56Q4 -60 10 -50", Gold).Tassel(11, -49, 14, Main).Gem(3, -24, 4, Gold);

        // Leaf Bow
        yield return Stave(RecurveLimb, 7, Walnut).Feather(3, -10, 20, -42, 14, Moss).Feather(0, -28, 0, -56, 12, Main)
            .Feather(-12, -54, -28, -66, 9, Moss);

        // Bladed Bow
        yield return new Cutout().Edged("M2 -12L20 -18Q24 -46 -2 -66Q4 -42 -8 -34Z", Steel, 6).Rod(RecurveLimb, 8, Coal);

        // Serpent Bow
        yield return Stave("M0 0C18 -18 -8 -22 0 -32Q0 -40 -14 -42Q-22 -52 -6 -57", 9, Jade).Scales(6)
            .Line("M8 -57H16l3 -3M16 -57l3 3", Ruby, 2).Part(Ellipse(0, -57, 10, 7), Jade).Gem(1, -59, 2.4f, Spark);

        // Batwing Bow
        yield return Cut("M0 -6L-14 -52L2 -64Q2 -50 18 -48Q12 -36 26 -28Q14 -22 18 -6Z", Main).Etch("M-12 -44L18 -48M-8 -38L26 -28")
            .Rod(RecurveLimb, 7, Coal).Mark(Spike(-11, -55, -16, -68, 7), Bone);

        // Crystal Bow
        yield return new Cutout().Crystal(2, -16, 25, -32, 12, Amethyst).Crystal(-16, -40, -8, -68, 12, Amethyst)
            .Crystal(5, -20, -21, -50, 15, Amethyst).Crystal(1, 0, 6, -34, 15, Amethyst).Gem(4, -20, 5, Gold);

        // Phoenix Bow
        yield return new Cutout().Wing(2, -10, 42, Ember, -30).Wing(2, -10, 27, Spark, -22).Rod(RecurveLimb, 8, Gold).Flame(-11, -57, 7)
            .Gem(4, -20, 4.5f, Ruby);
    }

    /// <summary>
    /// An arm is drawn about its own root, which Crossbow moves to (44, -10); later details use the
    /// weapon's coordinates, like the Hunter's lashing that crosses at that point. Span should
    /// match the arm's height, as with the Light Crossbow's 26. Crossbow takes no cutout to lie
    /// behind it, so the stirrup is drawn first and the weapon added over it.
    /// </summary>
    private static IEnumerable<Cutout> Crossbows()
    {
        // The tip (-16, -32) lands on (28, -42) once placed, exactly where the string ends at the
        // default span of 32.
        const string Prod = "M0 0Q0 -18 -16 -32";

        // Light Crossbow
        yield return Crossbow(Pine, Stave("M0 0Q-2 -16 -16 -26", 6, Oak), 26).Part(Box(37, -18, 10, 16, 2), Main);

        // Hunter's Crossbow
        yield return Crossbow(Oak, Stave(Prod, 8, Main).Hoops(Trim, 5)).Feather(-18, 0, -26, 26, 9, Main)
            .Cord("M40 -17L48 -3M48 -17L40 -3");

        // Steel Arbalest
        yield return Crossbow(Main, Cut("M-5 0L-5 -16L-20 -38L6 -20L7 0Z", Steel), 35).Part(Cog(-12, -8, 12), Iron)
            .Rod("M-12 -8L-20 -26H-28", 4.5f, Steel);

        // Stirrup Crossbow
        yield return new Cutout().Rod("M50 -16L76 -23Q82 -10 76 3L50 -4", 5, Iron)
            .With(Crossbow(Walnut, Stave("M0 0Q2 -20 -14 -28L-14 -36", 8, Main))).Rivets("M-18 -6H-4");

        // Repeating Crossbow
        yield return Crossbow(Oak, Stave(Prod, 7, Walnut)).Rod("M14 -30L-14 -40", 5, Pine).Part(Box(6, -36, 38, 21, 2), Main)
            .Cord("M13 -29H36M13 -22H36", Pine);

        // Twin Crossbow
        yield return new Cutout().With(Crossbow(Walnut, Stave(Prod, 7, Steel)), -14, -7).With(Crossbow(Main, Stave(Prod, 7, Steel)), 2, 7);

        // Marksman's Crossbow
        yield return Crossbow(Main, Stave("M0 0Q4 -22 -14 -30Q-20 -36 -12 -40", 7, Coal)).Rod("M4 -14V-24M22 -14V-24", 4, Iron)
            .Part("M-10 -31L32 -35V-21L-10 -24Z", Bronze).Mark(Ellipse(33, -28, 4, 8), Frost);

        // Bone Crossbow
        yield return Crossbow(Bone, new Cutout().Horn(Taper(0, 0, 6, -26, -20, -38, 13))).Part(Puffs(7, -26, -10, -25, 1), Bone)
            .Part(Box(14, -18, 12, 16, 2), Main).Skull(45, -11, 11);

        // Falcon Crossbow
        yield return Crossbow(Main, new Cutout().Wing(2, -2, -38, Snow, 16), 28).Part("M54 -17Q72 -18 70 0Q62 -6 54 -4Z", Gold)
            .Part(Circle(48, -10, 10), Snow).Gem(51, -12, 3, Pitch).Feather(-14, -8, -40, -18, 11, Gold);

        // Dragon Crossbow
        yield return Crossbow(Main, new Cutout().BatWing(4, -2, -40, Gold, 22)).Part(Taper(-22, -6, -40, -6, -38, -28, 13), Main)
            .Flame(74, -7, 7, Ember, 90).DragonHead(50, -11, 19, Main);
    }
}
