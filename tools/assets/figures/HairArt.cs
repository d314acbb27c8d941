/*
 * Draws hairstyles as layered cutouts in the dye colour, each in a full version and one trimmed
 * for wear under a cap. The Styles table holds a function per style. Most begin with what hangs at
 * the back, from Behind or Braid, hand it to Crown, which paints the hair on the head over it, and
 * then add ties, flowers or metal. Curls, Leaves and Shaved take Crown's place in some styles.
 * Helpers that take a cutout paint on that same cutout and return it, so nesting order is painting
 * order: the innermost call lies at the bottom.
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>The hairstyles: a crown with one of several fringes, and whatever hangs behind it or is tied into it.</summary>
internal sealed class HairArt : IArtFamily
{
    /// <summary>
    /// An outline starts with M at the left temple, runs over the top and stops at the right one,
    /// without a Z. Crown appends a fringe and Sideburn to close it, so a new outline has to end
    /// near (50, -5) like the rest.
    /// </summary>
    private const string Dome = "M-49 12C-63 -26 -46 -61 -1 -61C38 -61 59 -38 51 -3";
    private const string Tight = "M-48 8C-57 -28 -39 -57 0 -57C34 -57 54 -36 49 -10";
    private const string Tousled =
        "M-49 12Q-58 -2 -56 -16L-64 -19Q-56 -28 -52 -38L-56 -47Q-42 -50 -32 -57L-30 -67Q-16 -62 -4 -63L6 -72Q10 -62 24 -59Q60 -46 51 -3";

    private const string Spiked =
        "M-49 12L-62 -4L-54 -12L-70 -28L-52 -33L-60 -56L-37 -53L-34 -76L-15 -61L0 -82L12 -61L33 -73L35 -52L58 -53L50 -33L62 -22L50 -6";

    /// <summary>
    /// A fringe has no M: it carries on from the outline's right end and works back across the
    /// forehead to about (-31, -13), where Sideburn takes over. An M here would break the shape in
    /// two.
    /// </summary>
    private const string Swept = "Q44 -12 41 -30Q28 -18 8 -19Q15 -25 15 -32Q-4 -16 -30 -14";
    private const string Parted = "Q46 -26 14 -38Q-4 -17 -31 -11";
    private const string Bangs = "L45 -21Q36 -16 25 -22Q10 -15 -6 -22Q-18 -15 -30 -19";
    private const string Choppy = "Q44 -14 43 -27L35 -18Q28 -23 26 -32Q20 -21 10 -15Q5 -23 4 -31Q-4 -21 -14 -17L-17 -27Q-23 -17 -31 -13";
    private const string Peak = "Q46 -28 35 -35Q21 -36 11 -29Q-4 -38 -21 -32Q-30 -25 -32 -12";
    /// <summary>
    /// Last part of a crown. It drops from the fringe to the front of the ear and its Z leads back
    /// to the outline's start, so nothing can be appended after it.
    /// </summary>
    private const string Sideburn = "L-33 8Q-41 13 -48 9Z";
    private const string Ribbon = "#d2483c";
    private const string Bone = "#f3ead2";
    private const string Bark = "#94643a";

    /// <summary>
    /// Runs straight across the face at y 20 and along the top. That does no harm because Long
    /// passes it through Behind, which cuts out the head.
    /// </summary>
    private const string LongFall = "M-48 -24C-66 0 -56 26 -66 52Q-54 62 -40 56Q-30 60 -24 50L-24 20L34 20L34 48Q46 58 58 48C52 26 62 0 49 -24Z";

    /// <summary>Where hair can escape from under a cap.</summary>
    private const string BelowBrim = "M-110 30Q-72 0 -52 -30H50Q66 0 110 30V120H-110Z";

    /// <summary>
    /// Functions, not finished cutouts, since drawing changes a cutout in place and Draw needs two
    /// separate ones per style. Pieces on the far side, such as the right-hand puffs of Tonsure and
    /// the right tuft of Tufts, have Head subtracted, while the near ones may overlap the face.
    /// Ties and bands come after Crown so that they lie over the hair; in Feathers the plumes go in
    /// before it, so the crown hides their roots.
    /// </summary>
    private static readonly Dictionary<string, Func<Cutout>> Styles = new()
    {
        ["Swept"] = () => Crown(new(), Dome, Swept),
        ["Tousled"] = () => Crown(new(), Tousled, Choppy),
        ["Spiky"] = () => Crown(new(), Spiked, Choppy),
        ["Crop"] = () => Crown(new(), Tight, Peak),
        ["Bowl"] = () => Crown(new(), Dome, Bangs),
        ["Quiff"] = () => Crown(new(), "M-48 8C-60 -28 -42 -58 -10 -59Q6 -76 34 -70Q46 -68 56 -74Q62 -52 46 -40Q53 -26 49 -10", Peak)
            .Crease("M14 -38Q20 -56 42 -60"),
        ["Bob"] = () => Crown(Behind("M-48 -24C-68 0 -66 30 -50 38Q-36 42 -24 34L34 30Q44 40 55 32C64 18 60 -6 49 -24Z"), Dome, Bangs),
        ["Long"] = () => Crown(Long(), Dome, Parted),
        ["Waves"] = () => Crown(Behind(Union(Puffs(15, -52, -8, -56, 14, -52, 34, -40, 46), Puffs(12, 49, -6, 50, 16, 46, 36))), Dome, Swept)
            .Crease("M-58 12Q-50 20 -54 30M-50 38Q-42 40 -40 50"),
        ["Ponytail"] = () => Crown(Tail(), Dome, Swept).Flat(Thick("M-51 -37L-41 -49", 8), Ribbon, 3),
        ["Bun"] = () => Crown(Behind(Circle(-24, -62, 19)).Crease("M-34 -64Q-26 -76 -14 -68"), Dome, Parted)
            .Flat(Thick("M-38 -50Q-26 -60 -11 -60", 6), Ink.Gold, 3),
        ["TwinBuns"] = () => Crown(Behind(Puffs(17, -43, -50, 40, -52)).Crease("M-52 -50Q-48 -62 -37 -59M36 -61Q48 -62 50 -51"), Dome, Bangs),
        ["Pigtails"] = () => Crown(Behind(Union(Leaf(-44, 8, -70, 54, 26, 8), Leaf(42, 8, 64, 50, 22, -8))), Dome, Choppy)
            .Flat(Puffs(5, -50, 20, 48, 20), Ribbon, 3),
        ["Braids"] = () => Crown(Braid(Braid(new(), 46, 14, 1, 4), -43, 16, -1, 4), Dome, Parted),
        ["SideBraid"] = () => Crown(Braid(new(), -44, 14, 3, 5), Dome, Swept),
        ["CrownBraid"] = () => Plait(Crown(Braid(new(), -46, 16, -2, 3), Dome, Peak)),
        ["Mane"] = () =>
            Crown(Behind("M-46 -30L-68 -6L-59 -2L-72 22L-59 22L-64 46L-46 38L-36 52L-24 30L36 26L54 38L53 20L63 16L48 -26Z"), Tousled, Peak),
        ["Tonsure"] = () => new Cutout().Solid(Puffs(11, -47, -20, -50, -6, -39, -12, -42, 4), Dye.Main)
            .Solid(Subtract(Puffs(9, 47, -22, 51, -10), Head), Dye.Main).Shine("M-22 -40Q-12 -46 0 -45"),
        ["Curls"] = () => Curls(0),
        ["BigCurls"] = () => Curls(1),
        ["Ringlets"] = () => Curls(0, Puffs(12, -54, 14, -52, 32, -40, 42, 52, 12, 49, 30)),
        ["DaisyCurls"] = () => Flower(Curls(0, Puffs(11, -54, 16, -47, 30, 51, 14)), -33, -42, Ink.Cream),
        ["Flame"] = () => Crown(
            new(), "M-49 10Q-64 -14 -60 -46L-48 -40Q-50 -66 -30 -82L-24 -66Q-12 -90 16 -96Q8 -80 18 -68L34 -80Q36 -62 44 -54L54 -58Q60 -30 50 -6", Peak)
            .Crease("M-8 -44Q-8 -64 2 -78M22 -42Q28 -52 28 -62"),
        ["Tufts"] = () => new Cutout().Solid("M-36 -34L-62 -52L-58 -34L-78 -30L-62 -16L-72 -4L-46 6Q-32 -10 -36 -34Z", Dye.Main)
            .Solid(Subtract("M34 -36L60 -52L57 -35L74 -30L60 -17L67 -6L44 2Z", Head), Dye.Main)
            .Solid("M-8 -47Q-16 -66 4 -76Q0 -66 6 -62Q12 -70 22 -66Q12 -58 12 -47Q2 -43 -8 -47Z", Dye.Main),
        ["Goggles"] = () => Goggles(Crown(new(), Spiked, Choppy)),
        ["Swirl"] = () => Crown(new(), "M-49 12C-63 -26 -48 -54 -22 -62Q-4 -68 -8 -88Q22 -88 28 -60C48 -52 58 -32 51 -3", Swept)
            .Crease("M2 -76Q12 -66 8 -52"),
        ["Mohawk"] = () => Shaved()
            .Solid("M22 -30L34 -58L20 -56L20 -82L4 -67L-6 -88L-16 -66L-36 -78L-34 -57L-56 -58L-42 -36Q-20 -52 0 -34Q10 -26 22 -30Z", Dye.Main)
            .Crease("M8 -40L12 -58M-10 -48L-8 -66"),
        ["Topknot"] = () => Shaved().Solid("M-10 -58C-14 -92 -52 -92 -62 -62Q-66 -50 -74 -44C-46 -40 -44 -70 -24 -54Z", Dye.Main)
            .Solid("M-34 -39Q-26 -56 -8 -55Q8 -54 14 -46Q-6 -34 -34 -39Z", Dye.Main).Flat(Thick("M-23 -55L-9 -59", 8), Ribbon, 3),
        ["BoneKnot"] = () => Crown(Behind("M-18 -52L-26 -84L-12 -78L-4 -92L4 -78L18 -84L8 -52Z"), Tight, Peak)
            .Flat(Union(Box(-26, -68, 42, 7), Puffs(4.5f, -27, -68, -27, -61, 17, -68, 17, -61)), Bone, 3),
        ["Locks"] = () => Locks(Crown(Behind(Thick("M46 -20Q58 6 53 32", 13)), Dome, Peak)),
        ["Circlet"] = () => Circlet(Crown(Long(), Dome, Parted)),
        ["Regal"] = () => Circlet(Crown(Behind("M-48 -24C-66 0 -62 22 -66 32Q-44 44 -24 32L34 28Q48 38 60 28C56 14 60 -6 49 -24Z"), Dome, Peak)),
        ["HighTail"] = () => Crown(Behind("M-22 -56C-36 -92 -80 -76 -74 -30C-70 0 -78 24 -68 52C-48 28 -52 -10 -44 -36Z")
            .Crease("M-44 -64Q-66 -54 -63 -16"), Tight, Parted).Flat(Thick("M-37 -49L-24 -58", 9), Ink.Gold, 3),
        ["Feathers"] = () => Crown(Braid(new(), -44, 14, 0, 3).Flat(Leaf(-42, -32, -72, -72, 14), Ribbon, 3)
            .Flat(Leaf(-38, -34, -50, -86, 14), Bone, 3).Crease("M-44 -36L-64 -62M-40 -44L-47 -74", 1.8f), Dome, Choppy)
            .Flat("M-53 -24Q0 -48 52 -30L49 -38Q0 -57 -50 -33Z", Ink.WoodLight, 3),
        ["Laurel"] = () => Laurel(Crown(Long(), Dome, Swept)),
        ["WildLaurel"] = () => Laurel(Crown(new(), Tousled, Choppy)),
        ["Antlers"] = () => Leaves(Antlers(), true),
        ["Blossom"] = () => Flower(Flower(Flower(Leaves(new(), true), -38, -40, "#f9b4cc"), -10, -56, Ink.Cream), 26, -50, "#f9b4cc"),
        ["Sapling"] = () => Flower(Leaves(Antlers(), false), -34, -38, Ink.Cream),
        ["Toadstool"] = () => Leaves(new Cutout().Flat(Thick("M-20 -52L-26 -72", 10), Bone, 3.4f)
            .Solid("M-50 -66C-52 -94 -12 -104 -4 -78Q-26 -66 -50 -66Z", Ribbon).Fill(Puffs(3.4f, -38, -77, -26, -86, -16, -80), Bone), true),
    };

    /// <summary>
    /// The style is built a second time for the capped folder, so trimming works on its own cutout.
    /// What lies on the head or below the brim is kept. Bun's ball spans y -81 to -43, above the
    /// brim area's top at -30, and so drops out, while long falls and braids stay.
    /// </summary>
    public IEnumerable<Picture> Draw() => Styles.SelectMany(style => style.Value().Layers($"figures/hair/Hair_{style.Key}")
        .Concat(style.Value().TrimTo(Union(Head, BelowBrim)).Layers($"figures/hair/capped/Hair_{style.Key}")));

    private static Cutout Crown(Cutout hair, string outline, string fringe)
    {
        // The three strings form one closed path: up over the head, back along the fringe, down
        // the sideburn.
        var shape = outline + fringe + Sideburn;
        // The shape moved by (1, 5) and clipped to the head gives a soft shadow under the fringe.
        // It has to come before the solid hair, which then covers all but its lower edge. The
        // shines and creases are at fixed places, so an outline must cover them.
        return hair.Shade(Intersect(Move(shape, 1, 5), Head), 0.14f).Solid(shape, Dye.Main)
            .Shine("M-33 -39Q-24 -49 -8 -50", 4.5f).Shine("M1 -50L5 -49.5", 4.5f).Crease("M-42 -14Q-40 -24 -32 -30M30 -47Q40 -42 44 -34");
    }

    // Hair is one picture in front of the face, so what hangs behind the head has the head cut out of it.
    private static Cutout Behind(string shape)
    {
        // Whatever overlaps the face is removed here, so callers can draw straight across the
        // head. The light shade sets the back hair apart from the crown.
        var seen = Subtract(shape, Head);
        return new Cutout().Solid(seen, Dye.Main).Shade(seen, 0.1f);
    }

    private static Cutout Long() => Behind(LongFall).Crease("M-52 20Q-50 36 -54 48M-40 34L-39 48M48 28L48 44");

    private static Cutout Tail() =>
        Behind("M-40 -46C-62 -70 -88 -44 -78 -12C-74 4 -78 16 -84 24C-54 22 -52 -8 -48 -30Z").Crease("M-62 -44Q-72 -30 -66 -4");

    /// <summary>
    /// A faint shadow of a close crop, clipped to the head and without dye, as the base on which
    /// Mohawk and Topknot set their solid hair.
    /// </summary>
    private static Cutout Shaved() => new Cutout().Shade(Intersect(Tight + Peak + Sideburn, Head), 0.16f);

    /// <summary>
    /// Hangs a braid from (x, y), each knot 11 lower and drift further sideways. The head is not
    /// cut out, so the start has to lie at the side of the face. A crown painted later covers the
    /// top.
    /// </summary>
    private static Cutout Braid(Cutout hair, float x, float y, float drift, int knots)
    {
        // The end lies one step past the last knot: Braid(hair, 46, 14, 1, 4) ends at (50, 58).
        var (endX, endY) = (x + drift * knots, y + 11 * knots);
        hair.Flat(Leaf(endX, endY - 8, endX + drift, endY + 15, 15), Dye.Main, 3.4f);
        // Runs from the bottom up, so that each knot overlaps the one below it. Counting upwards
        // would turn the overlap round.
        for (var knot = knots - 1; knot >= 0; knot--)
        {
            // Odd knots shift 1.5 to the right and even ones 1.5 to the left, which gives the
            // woven zigzag. The half-width shrinks from 10 by 0.6 a knot, so a fourth knot has
            // 8.2.
            hair.Flat(Ellipse(x + drift * knot + (knot % 2 * 3 - 1.5f), y + 11 * knot, 10 - knot * 0.6f, 8.5f), Dye.Main, 3.4f);
        }

        // Painted last to hide the seam between the lowest knot and the tail, which starts 8 above
        // the end.
        return hair.Flat(Box(endX - 6.5f, endY - 5, 13, 6, 2), Ink.Gold, 2.8f);
    }

    /// <summary>
    /// Lays seven knots over the finished crown from right to left. They are 22 wide and about 16
    /// apart, so each covers part of the one before.
    /// </summary>
    private static Cutout Plait(Cutout hair) =>
        new Vector2[] { new(44, -32), new(32, -42), new(17, -47), new(1, -48), new(-15, -46), new(-30, -39), new(-42, -27) }
            .Aggregate(hair, (plait, knot) => plait.Flat(Ellipse(knot.X, knot.Y, 11, 9), Dye.Main, 3.2f));

    /// <summary>
    /// At fullness 0 the outer puffs have radius 14 and stay in place; at 1 they have radius 17 and
    /// move out by 7, so the one at (42, -35) goes to (49, -42). A null behind means nothing hangs
    /// at the back.
    /// </summary>
    private static Cutout Curls(float fullness, string? behind = null)
    {
        var (r, lift) = (14 + 3 * fullness, 7 * fullness);
        // The ellipse and the circle fill the middle, which the ring of puffs would leave open.
        // The last row forms the hairline and ignores fullness, so the face stays as clear under
        // big curls as under small ones.
        var shape = Union(
            Ellipse(0, -42, 44, 16),
            Circle(-36, -28, 12),
            Puffs(r, -46 - lift, -8, -48 - lift, -27, -36 - lift, -45 - lift, -16, -54 - lift, 6, -56 - lift, 27, -50 - lift, 42 + lift, -35 - lift),
            Puffs(11, -35, -18, -22, -29, -4, -31, 14, -32, 31, -31, 48, -19));
        // Paints in Crown's order: back hair, shadow on the head, then the curls over both.
        return (behind is null ? new Cutout() : Behind(behind)).Shade(Intersect(Move(shape, 1, 5), Head), 0.14f).Solid(shape, Dye.Main)
            .Crease("M-44 -28q2 8 10 6M-14 -40q6 6 13 1M18 -42q7 5 12 -2M-52 -6q3 6 9 4").Shine("M-40 -47q3 -6 10 -6M-20 -57q5 -5 11 -2");
    }

    /// <summary>
    /// The strap goes first so that the rims cover it. The far lens is slightly smaller, with a rim
    /// of 12 against 13 and glass of 6.5 against 7.5.
    /// </summary>
    private static Cutout Goggles(Cutout hair) =>
        hair.Flat("M-53 -22Q0 -44 51 -30L49 -39Q0 -54 -51 -32Z", Ink.Wood, 3).Flat(Circle(28, -42, 12), Ink.Gold, 3.4f)
            .Flat(Circle(1, -42, 13), Ink.Gold, 3.4f).Flat(Union(Circle(1, -42, 7.5f), Circle(29, -42, 6.5f)), "#a5e4f0", 2.4f)
            .Shine("M-2 -43L2 -46M26 -43L29 -46", 2.4f);

    /// <summary>
    /// The beads have to follow the locks they sit on. Each is 14 wide on a lock of 12 and centred
    /// on its lower end, at x -56 and -42, so moving a lock means moving its bead.
    /// </summary>
    private static Cutout Locks(Cutout hair) =>
        hair.Flat(Thick("M-40 -40Q-70 -20 -68 22", 12), Dye.Main, 3.4f).Flat(Thick("M-26 -46Q-58 -24 -56 36", 12), Dye.Main, 3.4f)
            .Flat(Thick("M-8 -48Q-44 -34 -42 42", 12), Dye.Main, 3.4f).Flat(Box(-63, 22, 14, 7, 2), Ink.Gold, 2.6f)
            .Flat(Box(-49, 29, 14, 7, 2), Bone, 2.6f).Shine("M-14 -46Q-26 -40 -32 -30", 3);

    /// <summary>
    /// The band dips to (12, -28), and the jewel, painted after it, covers that lowest point.
    /// </summary>
    private static Cutout Circlet(Cutout hair) =>
        hair.Flat(Thick("M-50 -27Q-14 -40 12 -28Q32 -38 50 -31", 5), Ink.Gold, 2.6f).Flat("M12 -39L18 -29L12 -20L6 -29Z", "#7fdcec", 2.6f);

    /// <summary>
    /// Goes from right to left so that each pair of leaves hides the stem of the pair before: the
    /// second starts from x 12 and reaches 31, past the first pair's base at 26.
    /// </summary>
    private static Cutout Laurel(Cutout hair) =>
        new Vector2[] { new(30, -41), new(12, -44), new(-6, -43), new(-24, -38), new(-42, -29) }.Aggregate(hair, (wreath, at) => wreath
            .Flat(Leaf(at.X - 4, at.Y, at.X + 13, at.Y - 15, 9), "#8fc653", 2.6f).Flat(Leaf(at.X - 4, at.Y, at.X + 19, at.Y + 3, 9), Ink.Leaf, 2.6f));

    /// <summary>
    /// Returns the antlers alone, with their feet at y -50, where the hair that Leaves paints next
    /// covers them. The two small leaves are set at the tips of branches.
    /// </summary>
    private static Cutout Antlers() =>
        new Cutout()
            .Flat(Thick("M-22 -50Q-42 -64 -40 -92M-37 -68Q-52 -68 -60 -80M-39 -76L-27 -88M20 -50Q40 -64 38 -90M35 -67Q49 -68 55 -78", 7), Bark, 3.4f)
            .Flat(Leaf(38, -88, 54, -100, 9), "#8fc653", 2.6f).Flat(Leaf(-60, -80, -76, -80, 9), "#8fc653", 2.6f);

    /// <summary>
    /// Builds hair from large leaves over whatever is already on the cutout. The trailing leaves go
    /// first, so the cap of hair covers their upper ends.
    /// </summary>
    private static Cutout Leaves(Cutout hair, bool trailing)
    {
        if (trailing)
        {
            hair.Solid(Leaf(-46, 8, -44, 62, 22), Dye.Main).Solid(Leaf(-46, -10, -68, 42, 24), Dye.Main)
                .Solid(Subtract(Leaf(44, -14, 58, 48, 22), Head), Dye.Main);
        }

        // A plain cap under the fan of leaves, so no scalp shows between them. It uses the same
        // three-part path as Crown, without its shadow and shine.
        hair.Solid(Dome + Peak + Sideburn, Dye.Main);
        // Tips and bends of five leaves that spread from the crown at (2, -60). The outer ones
        // come first and the middle one last, on top.
        foreach (var (x, y, bend) in new (float, float, float)[] { (-64, -4, 14), (60, -10, -16), (-38, -6, 8), (36, -16, -9), (-6, -16, 3) })
        {
            // The vein bends with its leaf and stops short of the tip: for the tip (-64, -4) it
            // runs from (-25.6, -46) to (-57.6, -15).
            hair.Solid(Leaf(2, -60, x, y, 21, bend), Dye.Main).Crease($"M{N(x * 0.4f)} -46Q{N(x * 0.7f)} -38 {N(x * 0.9f)} {N(y - 11)}", 2);
        }

        return hair;
    }

    /// <summary>
    /// Five petals stand about 7 from the centre with radius 5.4, which would leave a small hole;
    /// the sixth puff at (0, 0) fills it. The flower is built around (0, 0) and then moved to (x,
    /// y).
    /// </summary>
    private static Cutout Flower(Cutout hair, float x, float y, string petals) =>
        hair.Flat(Move(Puffs(5.4f, 0, -7, 6.7f, -2.2f, 4.1f, 5.7f, -4.1f, 5.7f, -6.7f, -2.2f, 0, 0), x, y), petals, 2.6f)
            .Flat(Circle(x, y, 3.6f), Ink.Gold, 1.8f);
}
