/*
 * Draws plants and garden pieces, from flower beds to a lily pond, on a Sketch whose origin is the
 * foot of the piece. Public methods build the whole decoration and place the small private ones,
 * such as Bloom, Lily and Pumpkin, with At. Topiary and Bird instead take their variable part
 * first and return an action to be run later. Much of the greenery comes from Plants. Painting
 * order stands in for depth, so the order of calls and of the arrays matters.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Decorations that grow.</summary>
internal static class Garden
{
    /// <summary>
    /// Within one topiary the clipped shapes are listed from the bottom up, because Topiary paints
    /// them in that order and the upper ones must overlap the lower. The third is one heart-shaped
    /// outline.
    /// </summary>
    public static Action<Sketch>[] Topiaries =>
    [
        Topiary(Puff(0, -84, 34, 30, 11), Puff(0, -128, 22, 20, 9)),
        Topiary(Puff(0, -68, 36, 17, 11), Puff(0, -92, 29, 15, 10), Puff(0, -114, 21, 13, 8), Puff(0, -134, 11, 12, 6)),
        Topiary("M0 -58C-70 -104 -32 -156 0 -120C32 -156 70 -104 0 -58Z"),
    ];

    public static void FlowerBed(Sketch s)
    {
        // The soil lies on the floor plane at 14, the top of the wooden frame. The plants are
        // rooted at 12, slightly sunk into it.
        s.Shadow(70).Block(Block.Square(0, 0, 38, 0, 14), Ink.WoodLight).On(Floor(14), () => s.Fine(Box(-31, -31, 62, 62), Earth));
        // Three steps from -19 to 21 give -19, 1 and 21 on both axes, nine plants in all, and they
        // stay inside the soil's limits of -31 and 31.
        foreach (var u in Spread(-19, 21, 3))
        {
            foreach (var v in Spread(-19, 21, 3))
            {
                s.At(P(u, v, 12), Plants.Tuft, 0.7f).At(P(u, v, 12), Plants.Flower(Dye), 1.15f);
            }
        }
    }

    /// <summary>
    /// The rim disc has radius 33 against a bowl 30 wide on either side, so it covers the bowl's
    /// straight upper edge. The leaves then hide much of the rim, and the blooms go on top of them.
    /// </summary>
    public static void FlowerUrn(Sketch s) =>
        s.Shadow(36).Drum(20, 0, 8, Marble).Solid("M-8 -8V-18Q-32 -26 -30 -58H30Q32 -26 8 -18V-8Q0 -4 -8 -8Z", Marble)
            .Flat(Disc(0, -58, 33), Marble).Foliage(0, -76, 38, 26, Ink.Leaf).At(0, -78, Blooms);

    public static void RoseBush(Sketch s) => s.Shadow(Ellipse(8, -6, 54, 20)).Foliage(0, -40, 52, 44, Ink.Leaf, 4).At(0, -40, Blooms, 1.3f);

    public static void BlossomTree(Sketch s) => s.At(0, 0, Plants.Oak(Dye, 2, Ink.White), 0.85f);

    /// <summary>
    /// The tallest flower comes first, so the two shorter ones are painted over it.
    /// </summary>
    public static void Sunflowers(Sketch s)
    {
        s.Shadow(44).Solid(Puff(0, -2, 38, 14, 8), Earth);
        foreach (var (x, height) in new[] { (4, 132), (-30, 92), (30, 76) })
        {
            // The stem leaves the ground at half the head's x and bends outwards: for x -30 it
            // runs from -15 to -30. Leaves and petals are drawn from the head's position, so they
            // move with it.
            s.Rod($"M{x / 2} 0Q{x} -40 {x} {-height}", Ink.Leaf, 3).At(x, -height, _ =>
                s.Fine("M0 52Q4 30 24 34Q20 52 0 52ZM0 60Q-6 40 -24 44Q-18 62 0 60Z", Plants.Fresh)
                    .Flat(Puff(0, 0, 24, 24, 11), Dye).Solid(Circle(0, 0, 12), Ink.Wood));
        }
    }

    /// <summary>
    /// The largest toadstool stands farthest back and is drawn first; the smaller ones have a
    /// greater y and overlap it.
    /// </summary>
    public static void Toadstools(Sketch s) =>
        s.At(4, -8, Plants.Mushroom(Dye), 1.7f).At(-36, 12, Plants.Mushroom(Dye), 0.9f).At(36, 18, Plants.Mushroom(Dye), 0.65f);

    /// <summary>
    /// The pumpkins follow in rising y, -4, 16 and 28, so each one can cover part of those behind
    /// it.
    /// </summary>
    public static void PumpkinPatch(Sketch s) =>
        s.Solid(Puff(0, 0, 70, 36, 11), Earth).Foliage(-34, -16, 24, 15, Ink.Leaf).Foliage(46, 6, 22, 14, Ink.Leaf, 2)
            .At(12, -4, Pumpkin, 1.15f).At(-34, 16, Pumpkin, 0.75f).At(14, 28, Pumpkin, 0.55f);

    public static void RoseArch(Sketch s)
    {
        s.On(Floor(), () => s.Shadow(Box(-52, -10, 112, 26, 12))).On(LeftWall(0, 0), () => s.Rod("M-44 0V-104A44 52 0 0 1 44 -104V0", Ink.Cream, 10));
        // The points follow the frame from one foot over the top to the other, as a distance along
        // the wall and a height. The frame's own top is 104 + 52 = 156, close to the highest point
        // at 154.
        foreach (var (i, (u, z)) in new[] { (-44, 36), (-44, 86), (-36, 130), (-6, 154), (26, 146), (44, 104), (44, 44) }.Index())
        {
            // The index is also the leaf seed, which varies the clumps, and it moves the bloom to
            // -5 for even and 5 for odd places.
            s.At(P(u, 0, z), _ => s.Foliage(0, 0, 21, 20, Ink.Leaf, i).At(i % 2 * 10 - 5, -2, Bloom, 1.1f));
        }
    }

    public static void LilyPond(Sketch s)
    {
        // The shade is what remains of the pond after a slightly smaller disc, 16 lower, is cut
        // away: a crescent along the far bank.
        s.Flat(Disc(0, 0, 104), Water).Shade(Subtract(Disc(0, 0, 104), Disc(0, 16, 100)), 0.15f)
            .Line("M-16 -14h36M-4 32h30", Ink.White, 3, 0.8f);
        // The end angle 5.97 is 19/20 of a full turn, so the twentieth stone stops one step short
        // of the first instead of landing on it. Sorting by Y paints the far stones before the
        // near ones.
        foreach (var (i, at) in Spread(0, 5.97f, 20).Select(angle => Ring(angle, 106, 62)).OrderBy(at => at.Y).Index())
        {
            // The index counts in sorted order. Widths cycle through 17, 19 and 21 and heights
            // through 11 and 13, so the sizes repeat after six stones.
            s.Solid(Ellipse(at.X, at.Y, 17 + i % 3 * 2, 11 + i % 2 * 2), Granite);
        }

        s.At(-44, 12, Lily).At(42, 8, Lily, 0.85f).At(4, -22, Lily, 0.7f).At(-78, -34, Wilds.Reeds);
    }

    public static void Beehive(Sketch s) =>
        s.Table(24, 24, 26, Dye).Solid("M-30 -30C-36 -110 36 -110 30 -30Q0 -10 -30 -30Z", Straw, () =>
                s.Seam("M-34 -44q34 18 68 0M-34 -58q34 18 68 0M-34 -72q34 18 68 0M-34 -86q34 18 68 0", 0.7f))
            .Fill(Arch(-4, 22, 14, 15), Gloom).At(-42, -84, Bee).At(38, -102, Bee);

    /// <summary>
    /// Leaves and blooms are drawn before the tub, whose front hides their lower part so that they
    /// seem to grow out of it.
    /// </summary>
    public static void Wheelbarrow(Sketch s) =>
        s.Shadow(58).Rod("M18 -28L24 2M-34 -20L66 -50", Ink.Wood, 5).At(-36, -18, Clutter.Wheel, 0.55f)
            .Foliage(-4, -70, 42, 24, Ink.Leaf).At(-4, -78, Blooms).Solid("M-48 -60H42L28 -26H-24Z", Pine).Rod("M-50 -60H44", Ink.Wood, 4);

    /// <summary>
    /// The order dresses the figure: straw before the coat that covers its ends, head after the
    /// coat, hat after the head. The bird's feet are at its origin, so -98 sets it on the top edge
    /// of the sleeve.
    /// </summary>
    public static void Scarecrow(Sketch s) =>
        s.Shadow(40).Rod("M0 2V-60", Ink.Wood, 6).Twice(() => s.Fine("M44 -92l18 -8l-4 9l10 4l-10 5l4 9l-18 -5Z", Straw))
            .Fine("M-18 -46l-3 20l10 -8l4 12l7 -11l7 11l4 -12l10 8l-3 -20Z", Straw)
            .Solid("M-48 -98H48V-76H20L24 -40L10 -46L0 -38L-10 -46L-24 -40L-20 -76H-48Z", Dye)
            .Fine(Box(3, -78, 12, 12), Ink.ParchmentDark).Rod("M-19 -58H19", Straw, 2)
            .Solid(Circle(0, -114, 22), Ink.ParchmentDark).Fill(Circle(-8, -116, 3.5f) + Circle(8, -116, 3.5f), Ink.Outline)
            .Seam("M-11 -106q11 9 22 0M-5 -105v6M5 -105v6", 1)
            .Solid("M-40 -124Q-24 -134 -18 -134L-8 -162L16 -158L18 -136Q30 -136 40 -130Q0 -118 -40 -124Z", Ink.WoodLight)
            .At(42, -98, Bird("#45434c"));

    /// <summary>
    /// Returns an action bound to the feather colour, so that At can place it like any other
    /// drawing. Birdhouse uses it too, so a change shows in both decorations.
    /// </summary>
    public static Action<Sketch> Bird(string feathers) => s =>
        s.Fine("M-12 -24l-10 4l10 3Z", Ink.Gold).Fine("M22 -16L6 -14C6 -32 -16 -30 -13 -14Q-10 2 6 -1Z", feathers)
            .Fill(Circle(-6, -21, 2.2f), Ink.Cream);

    /// <summary>
    /// The pot reaches height 30, where the stem begins. The stem ends at 80, so the lowest clipped
    /// shape has to reach below that to hide its end.
    /// </summary>
    private static Action<Sketch> Topiary(params string[] clipped) => s =>
    {
        s.Shadow(40).Block(Block.Square(0, 0, 18, 0, 30), Dye, top: Earth).Rod("M0 -30V-80", Ink.Wood, 5);
        foreach (var shape in clipped)
        {
            s.Solid(shape, Ink.Leaf);
        }
    };

    private static void Pumpkin(Sketch s) =>
        s.Solid(Ellipse(0, -22, 33, 25), Dye).Seam(Ellipse(0, -22, 20, 24) + Ellipse(0, -22, 7, 24)).Rod("M0 -43q0 -10 7 -13", Ink.Leaf, 4);

    private static void Lily(Sketch s) =>
        s.Fine(Disc(0, 0, 26), Plants.Fresh).Fine("M0 2Q-20 2 -21 -16Q-12 -16 -9 -12Q-8 -22 0 -29Q8 -22 9 -12Q12 -16 21 -16Q20 2 0 2Z", Dye)
            .Seam("M-9 -12Q-7 -2 0 2Q7 -2 9 -12");

    private static void Bee(Sketch s) =>
        s.Fine(Ellipse(0, -8, 4, 6), Ink.White).Fine(Ellipse(0, 0, 9, 6), Candle).Seam("M-2 -5v10M3 -5v10", 1);

    private static void Blooms(Sketch s) => s.At(-22, 2, Bloom).At(-8, -16, Bloom).At(16, -14, Bloom).At(24, 6, Bloom).At(0, 9, Bloom);

    private static void Bloom(Sketch s) => s.Fine(Puff(0, 0, 9, 9, 5), Dye).Seam("M-3 2a3.5 3.5 0 1 1 5 1");
}
