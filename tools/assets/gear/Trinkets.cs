/*
 * Builds the pictures of every trinket as numbered icons. Draw joins two lists, ordinary and
 * legendary, and Numbered turns the place of a drawing in its list into its picture path, so the
 * order of the yield statements is what ties a drawing to its number. The drawings are iterators
 * that hold no state and run afresh on each enumeration. Within a drawing the calls run from back
 * to front, so a later shape covers the roots and joins of earlier ones.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Trinkets appear only as icons, in their own colours. Each is drawn about 80 across, around the origin.</summary>
internal sealed class Trinkets : IArtFamily
{
    /// <summary>
    /// Number of the first legendary trinket. Ordinary yields nineteen drawings, which take 0 to
    /// 18, so 19 is free and there is room for one more. With two more, the last would get the path
    /// of the first legendary one. Raising this value renames the legendary pictures.
    /// </summary>
    private const int FirstLegendary = 20;

    /// <summary>
    /// Nothing is drawn until the result is enumerated. Both lists go through Numbered with their
    /// own start, so adding an ordinary trinket at the end of its list leaves the legendary numbers
    /// alone.
    /// </summary>
    public IEnumerable<Picture> Draw() => Numbered(Ordinary(), 0).Concat(Numbered(Legendary(), FirstLegendary));

    /// <summary>
    /// The path is the start plus the place in the list, counted from zero: the third legendary
    /// drawing has i = 2 and becomes gear/trinkets/22. The rim is added here for all trinkets
    /// alike, so the drawings themselves leave it out.
    /// </summary>
    private static IEnumerable<Picture> Numbered(IEnumerable<Cutout> trinkets, int first) =>
        trinkets.Select((art, i) => new Picture($"gear/trinkets/{first + i}", art.Rimmed().Icon()));

    /// <summary>
    /// A bead chain for a pendant, on a closed loop that starts and ends at (0, -12), rises to y
    /// -42 and swings about 13 to either side. The pendant has to be added after it and reach up to
    /// y -12, so that it hangs from the loop and covers the join.
    /// </summary>
    private static Cutout Chained(string metal) => new Cutout().Beads("M0 -12C-44 -52 44 -52 0 -12", 6, 3, metal);

    /// <summary>
    /// Position is identity here: Loaded Dice is yielded sixth and so becomes number 5, and a
    /// drawing inserted before it would shift it and all that follow. Add new ones at the end.
    /// Tilted trinkets such as the foot and the key are drawn upright in an inner cutout and turned
    /// as a whole, which keeps their parts aligned. Where a turn is given per shape it must match:
    /// the clover's leaves and veins both take 40. The compass needles are offset by (14, -18) and
    /// (-14, 18) from the hub, so they stay in one line only if changed together.
    /// </summary>
    private static IEnumerable<Cutout> Ordinary()
    {
        // Copper Ring
        yield return Cut(Subtract(Ellipse(0, 0, 33, 30), Ellipse(0, -4, 22, 18)), Bronze)
            .Etch("M-20 14l4 6M-8 18l2 7M6 18l-1 7M18 14l-3 6").Shine("M-27 -6Q-25 -16 -17 -21", 2.5f);

        // Rabbit's Foot
        yield return new Cutout().With(new Cutout().Cord(Circle(0, -38, 7), Gold, 3)
            .Solid(Union("M-12 -24H12L18 -10L15 -9L23 6L20 22H-20L-23 6L-15 -9L-18 -10Z", Puffs(10, -15, 23, 0, 30, 15, 23)), Snow)
            .Fill(Ellipse(0, 7, 10, 8) + Puffs(4.5f, -14, 22, 0, 28, 14, 22), Rose).Part(Box(-15, -32, 30, 12, 4), Gold), degrees: 25);

        // Lucky Horseshoe
        yield return Cut("M-30 -34H-12V-26C-30 22 30 22 12 -26V-34H30V-24C56 52 -56 52 -30 -24Z", Steel)
            .Beads("M-24 -16C-38 36 38 36 24 -16", 17, 1.8f, Pitch).Twinkle(0, -10, 9);

        // Four-Leaf Clover
        yield return new Cutout().Rod("M0 0Q4 26 18 38", 6, Ink.Leaf).Solid(Place(Around(Heart(0, -17, 19), 4), 0, 0, 1, 40), Moss)
            .Etch(Place("M0 -22V22M-22 0H22", 0, 0, 1, 40)).Gem(-14, -14, 3, Frost);

        // Fang Necklace
        yield return new Cutout().Cord("M0 4C-62 -46 62 -46 0 4", Hide, 3).Part(Taper(-17, -8, -26, 6, -22, 22, 12), Bone)
            .Part(Taper(17, -8, 26, 6, 22, 22, 12), Bone).Part(Taper(0, 2, -4, 24, 6, 40, 17), Bone)
            .Beads("M-20 -13Q0 8 20 -13", 9, 4.4f, Ruby);

        // Loaded Dice
        yield return new Cutout().Solid(Place(Box(-18, -18, 36, 36, 7), 16, -14, 1, 18), Ruby)
            .Fill(Puffs(3.6f, 11, -25, 17, -14, 24, -4), Snow).Solid(Place(Box(-20, -20, 40, 40, 7), -12, 14, 1, -12), Snow)
            .Fill(Puffs(3.6f, -24, 6, -5, 2, -12, 14, -20, 25, -1, 21), Pitch);

        // Feather Charm
        yield return new Cutout().Feather(0, -14, -26, 38, 20, Sapphire).Feather(0, -14, 28, 34, 20, Ruby).Feather(0, -14, 2, 44, 22, Snow)
            .Cord(Circle(0, -32, 9), Hide, 3).Gem(0, -16, 8, Jade);

        // Old Key
        yield return new Cutout().With(Cut(Union(Box(-4.5f, -16, 9, 58, 3), "M0 20H20V27H13V32H20V39H0Z"), Bronze)
            .Solid(Ring(0, -28, 13, 10), Bronze).Collar(-9, Gold, 9), degrees: -40);

        // Singing Seashell
        yield return Cut("M-38 26Q-26 -22 4 -22L14 -30L22 -28L34 -36L32 -20L36 -10L28 0Q26 28 -38 26Z", Linen)
            .Etch("M2 -22Q22 -18 28 0M14 -29Q30 -24 35 -11").Part("M-32 24Q-14 -8 14 2Q18 26 -32 24Z", Rose)
            .Cord("M-26 -22V-38L-17 -35", Frost).Gem(-30, -21, 4.5f, Frost);

        // Pocket Compass
        yield return new Cutout().Cord(Circle(0, -36, 7), Gold, 3).Solid(Circle(0, 2, 33), Gold).Mark(Circle(0, 2, 24), Linen, 2.6f)
            .Crease("M0 -21v5M0 25v-5M-23 2h5M23 2h-5").Mark(Spike(0, 2, 14, -16, 11), Ruby).Mark(Spike(0, 2, -14, 20, 11), Steel)
            .Gem(0, 2, 3, Gold);

        // Keepsake Locket
        yield return Chained(Gold).Solid(Heart(0, 8, 32), Gold).Mark(Heart(0, 9, 18), Rose).Shine("M-18 -4Q-14 -9 -9 -6", 2.5f);

        // Mystery Vial
        yield return new Cutout().Flask(0, 10, 25, Amethyst).Gem(6, 18, 4, Rose).Gem(-6, 24, 2.6f, Rose).Cord("M-10 -18H10L22 -12", Straw)
            .Mark(Place(Box(0, -6, 16, 12, 2), 20, -12, 1, 35), Linen);

        // Little Hourglass
        yield return Cut("M-19 -30H19Q20 -8 4 0Q20 8 19 30H-19Q-20 8 -4 0Q-20 -8 -19 -30Z", Frost)
            .Inlay("M-20 -14H20L2 2V14L20 26V32H-20V26L-2 14V2Z", Straw).Rod("M-25 -30V30M25 -30V30", 5, Walnut)
            .Rod("M-27 -33H27M-27 33H27", 9, Oak);

        // Scarab Brooch
        yield return new Cutout()
            .Cord("M-16 -6L-30 -16V-26M16 -6L30 -16V-26M-18 8H-34M18 8H34M-16 20L-28 32M16 20L28 32M-5 -26L-10 -37M5 -26L10 -37", Gold,
            3.4f).Part(Circle(0, -20, 11), Gold).Solid(Ellipse(0, 9, 22, 26), "#2fa9a0").Rim(Gold, 5).Cord("M-19 -2H19M0 -2V33", Gold)
            .Gem(0, -2, 5, Ruby);

        // Ruby Ring
        yield return Cut(Ring(0, 14, 22, 10), Gold).Part("M-16 -14H16L10 0H-10Z", Gold)
            .Solid("M-13 -38H13L23 -25L0 -4L-23 -25Z", Ruby, 3.4f).Etch("M-23 -25H23M-6 -38L-9 -25L0 -4L9 -25L6 -38")
            .Twinkle(-14, -33, 9, Snow);

        // Moon Pendant
        yield return Chained(Silver).Solid(Crescent(0, 14, 27, -20), Silver).Cord("M6 -10V4", Silver, 1.4f)
            .Part(Star(9, 12, 11, 5.5f), Sapphire);

        // Eye Amulet
        yield return Chained(Bronze).Mark(Drop(-18, 34, 5) + Drop(18, 34, 5) + Drop(0, 40, 5), Jade)
            .Solid("M-38 8Q0 -34 38 8Q0 48 -38 8Z", Gold).Eye(0, 8, 27, Sapphire);

        // Bottled Firefly
        yield return new Cutout().Solid("M-14 -28H14Q28 -22 28 -6V26Q28 36 18 36H-18Q-28 36 -28 26V-6Q-28 -22 -14 -28Z", "#3f6f86")
            .Glow(0, 10, 28, Spark, 1).Feather(2, 2, -16, -8, 9, Snow).Feather(2, 2, 18, -10, 9, Snow).Gem(0, 13, 8, Spark)
            .Gem(2, 1, 5, Coal).Shine("M-21 -6V20", 3).Part(Box(-17, -39, 34, 13, 4), Oak);

        // Dragon Egg
        yield return Cut("M0 -40C22 -40 34 0 30 16C24 44 -24 44 -30 16C-34 0 -22 -40 0 -40Z", Ruby).Scales(14).Glow(4, -4, 24, Spark)
            .Cord("M-16 -14L-6 -4L2 -14L8 0L20 -6", Spark, 2.4f).Part(Fleece("M-26 31Q0 42 26 31", 7), Gold);
    }

    /// <summary>
    /// Numbered from FirstLegendary in the order yielded, 20 to 23. Each begins with a Glow, which
    /// has to come first to lie behind the rest. Other early shapes count on being partly covered:
    /// the lodestone's crystals start at x 12 or 14 either side, inside a stone about 20 wide each
    /// way, and the medal's ribbons end at y -6, under a star that reaches up to y -15.
    /// </summary>
    private static IEnumerable<Cutout> Legendary()
    {
        // Shardseeker's Lodestone
        yield return new Cutout().Glow(0, 0, 46, Amethyst).Crystal(-14, -8, -38, -32, 14, Frost).Crystal(14, -8, 38, -30, 14, Rose)
            .Crystal(12, 14, 36, 34, 13, Jade).Crystal(-12, 14, -36, 32, 13, Ember).Solid("M0 -38L20 -18L23 14L0 36L-23 14L-20 -18Z", Coal)
            .Rim(Gold, 5).Jewel(0, -1, 9, Amethyst).Twinkle(14, -32, 8, Snow);

        // Guild War Horn
        yield return new Cutout().Glow(0, 0, 46, Ember).Cord("M-28 4Q-6 -48 22 -18", Ruby, 3).Part("M-12 18H16V44L2 36L-12 44Z", Ruby)
            .Solid("M-40 -4Q-4 22 14 -26L40 -12Q16 46 -40 4Z", Bone).Inlay("M-16 -4L-22 30L-13 32L-8 -4ZM2 -8L22 22L28 14L7 -14Z", Gold)
            .Part(Place(Ellipse(0, 0, 18, 8), 27, -20, 1, 28), Gold).Mark(Place(Ellipse(0, 0, 11, 3.5f), 27, -20, 1, 28), Pitch)
            .Gem(-39, 0, 5, Gold);

        // Guild Shield Badge
        yield return new Cutout().Glow(0, 0, 46, Sapphire).Wings(0, 2, 14, 30, Silver)
            .Solid("M0 -34L24 -26Q28 16 0 36Q-28 16 -24 -26Z", Sapphire).Rim(Gold, 7)
            .Mark("M-8 16L-7 -4H-11V-17H-5V-12H-2V-17H2V-12H5V-17H11V-4H7L8 16Z", Snow)
            .Part("M-30 20Q0 32 30 20L26 28L30 34Q0 44 -30 34L-26 28Z", Ruby);

        // Prodigy's Medal
        yield return new Cutout().Glow(0, 10, 40, Spark).Part("M-26 -40H-8L8 -6H-8Z", Sapphire).Part("M26 -40H8L-8 -6H8Z", Ruby)
            .Solid(Star(0, 14, 29, 25, 14), Gold).Mark(Circle(0, 14, 18), Bronze).Part(Star(0, 14, 15, 7), Snow)
            .Feather(-4, 42, -34, 22, 10, Moss).Feather(4, 42, 34, 22, 10, Moss);
    }
}
