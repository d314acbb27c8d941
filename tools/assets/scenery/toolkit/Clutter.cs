/*
 * Draws small props from layered shapes, using the lattice helpers for those with square corners.
 * Props without options are plain methods, those with a colour or size return a drawing to run
 * later, and Table paints at once and returns the sketch for chaining. Flame is shared by Campfire
 * and Brazier. Parts are painted from back to front, so reordering a chain changes what hides
 * what.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The odds and ends of a lived-in village, each standing on the origin.</summary>
internal static class Clutter
{
    public static void Barrel(Sketch s) =>
        s.Shadow(30).Solid("M-20 -48Q-30 -22 -20 0Q0 16 20 0Q30 -22 20 -48Z", Ink.WoodLight, () =>
            s.Seam("M-8 -44Q-13 -16 -8 10M8 -44Q13 -16 8 10").Line("M-26 -35Q0 -18 26 -35M-26 -12Q0 6 26 -12", Iron, 5))
            .Flat(Disc(0, -48, 20), Pine).Seam("M-12 -55L6 -38M-2 -58L15 -42");

    /// <summary>
    /// The same callback serves both walls, each 36 wide with y negative upwards, so 5 to 31 leaves
    /// an even border. `Z` returns to (5, -5), which makes the last line a diagonal. The lid's
    /// planks lie on Floor(36), matching the crate's height.
    /// </summary>
    public static void Crate(Sketch s) =>
        s.Shadow(42).Block(Block.Square(0, 0, 18, 0, 36), Pine, (_, _) => s.Seam("M5 -5H31V-31H5ZL31 -31", 0.7f))
            .On(Floor(36), () => s.Seam("M-6 -18v36M6 -18v36"));

    public static void Sack(Sketch s) =>
        s.Shadow(26).Solid("M-8 -36L-14 -48Q0 -53 14 -48L8 -36C30 -20 30 6 0 6S-30 -20 -8 -36Z", Ink.ParchmentDark)
            .Rod("M-8 -36H8", Ink.Danger, 2);

    public static void Flame(Sketch s) =>
        s.Glow(0, -20, 62).Flat("M0 2C-26 2 -26 -22 -14 -36Q-12 -26 -7 -25Q-10 -44 4 -58Q4 -42 15 -32C26 -18 22 2 0 2Z", Ember)
            .Fill("M0 -1C-15 -1 -12 -16 1 -31C4 -20 18 -3 0 -1Z", Candle);

    public static void Campfire(Sketch s)
    {
        s.Fill(Disc(0, 0, 34), Earth);
        // Nine stones stand 0.7 radians apart. Stopping at 5.6 leaves a similar gap before the
        // full turn, so no stone lands on the first. Sorting by Y lets nearer stones overlap
        // farther ones.
        foreach (var at in Spread(0, 5.6f, 9).Select(angle => Ring(angle, 34, 20)).OrderBy(at => at.Y))
        {
            s.Solid(Ellipse(at.X, at.Y, 11, 8), Granite);
        }

        s.Rod("M-18 6L16 -6M18 6L-16 -6", Ink.Wood, 7).At(0, 0, Flame);
    }

    public static void Lantern(Sketch s) =>
        s.Glow(0, -14, 44).Fine("M-8 0L-11 -24H11L8 0Z", Candle).Seam("M0 0V-24").Fine("M-14 -24L0 -36L14 -24Z" + Box(-9, -2, 18, 5), Iron);

    public static void Woodpile(Sketch s)
    {
        s.Shadow(50);
        // The three lower logs come before the two upper ones, which rest half a log across and 19
        // higher. Each log runs back along v, as 36 right and 25 up is what `P` gives for v -36.
        foreach (var end in new[] { P(-20, 18, 10), P(0, 18, 10), P(20, 18, 10), P(-10, 18, 29), P(10, 18, 29) })
        {
            s.Rod($"M{Xy(end)}l36 -25", Ink.Wood, 17).Fine(Circle(end.X, end.Y, 10.5f), "#ecc78c").Seam(Circle(end.X, end.Y, 4));
        }
    }

    public static Action<Sketch> Potion(string colour) => s =>
        s.Fine(Box(-6, -56, 12, 12, 2), Pine).Solid("M-7 -46V-36C-30 -26 -22 2 0 2S30 -26 7 -36V-46Z", colour)
            .Light(Ellipse(-7, -20, 3, 6), 0.8f);

    /// <summary>
    /// The flame is painted between the dark opening and the bowl, so the bowl's front hides its
    /// base.
    /// </summary>
    public static Action<Sketch> Brazier(string bowl) => s =>
        s.Shadow(30).Rod("M-18 2L0 -40L18 2M0 -40V10", Iron, 4).Flat(Disc(0, -58, 28), Gloom).At(0, -52, Flame)
            .Solid("M-29 -58Q0 -42 29 -58Q26 -28 0 -28T-29 -58Z", bowl);

    public static void Stool(Sketch s) => s.Shadow(20).Drum(14, 0, 20, Ink.Wood, top: Pine);

    public static void Wheel(Sketch s) =>
        s.Rod("M-28 0H28M0 -32V32M-20 -23L20 23M20 -23L-20 23", Pine, 3).Rod(Ellipse(0, 0, 30, 35), Ink.WoodLight, 7)
            .Fine(Circle(0, 0, 7), Ink.Gold);

    public static Action<Sketch> Chest(string colour) => s =>
    {
        // The lid overhangs by 2 and ends at height 40, which is why the straps bend at v 19 and z
        // 40. On the left wall x counts from the corner at u -28, so the lock's 26 means u -2, and
        // it spans the joint at height 26.
        var box = new Block(-28, -17, 28, 17, 0, 26);
        s.Shadow(52).Block(box, colour).Block(box.Storey(14, 2), colour)
            .Rod(Through(P(-17, 18), P(-17, 19, 40), P(-17, -18, 40)) + Through(P(17, 18), P(17, 19, 40), P(17, -18, 40)), Ink.Gold, 3)
            .On(box.Left, () => s.Fine(Upright(26, 13, 11, 15, 3), Ink.Gold));
    };

    public static Action<Sketch> Flag(string colour, float height = 70) => s =>
        s.Rod($"M0 0V{N(-height)}", Ink.Wood, 3)
            .At(3, 5 - height, _ => s.Solid("M0 0Q18 -8 32 0T64 2L50 14L62 28Q44 32 30 26T0 28Z", colour))
            .Fine(Circle(0, -height - 3, 6), Ink.Gold);

    /// <summary>A bed lying along v with its pillow at the back, long enough for a figure.</summary>
    public static Action<Sketch> Bed(string blanket, float legs) => s =>
    {
        s.On(Floor(), () => s.Shadow(Box(-20, -40, 52, 88, 8)));
        // With legs at 0 the frame is left out and the bedding lies just above the ground.
        // Mattress and pillow heights are taken from legs, so they rise with it.
        if (legs > 0)
        {
            // The foot at (-20, -40) is omitted because the bed hides it. The frame follows the
            // legs to cover their tops.
            s.Rod(string.Concat(new[] { P(-20, 40), P(20, 40), P(20, -40) }.Select(foot => $"M{Xy(foot)}v{N(-legs)}")), Ink.Wood, 5)
                .Block(new Block(-23, -43, 23, 43, legs - 5, legs + 2), Ink.WoodLight);
        }

        s.On(Floor(legs + 6), () => s.Solid(Box(-22, -43, 44, 86, 9), Ink.ParchmentDark).Solid(Box(-23, -14, 46, 58, 7), blanket)
            .Fine(Box(-23, -16, 46, 10, 3), Ink.Cream).Line("M-19 30H19", Ink.Cream, 3, 0.7f))
            .On(Floor(legs + 10), () => s.Fine(Box(-15, -39, 30, 18, 8), Ink.White));
    };

    public static Sketch Table(this Sketch s, float halfU, float halfV, float height, string colour = Pine)
    {
        // Feet stand 6 in from the edges, and the far corner has none since the top hides it. For
        // half sizes 30 and 20 they are at (-24, 14), (24, 14) and (24, -14). Each leg rises
        // height - 8, to the underside of the top.
        var feet = new[] { P(6 - halfU, halfV - 6), P(halfU - 6, halfV - 6), P(halfU - 6, 6 - halfV) };
        return s.On(Floor(), () => s.Shadow(Box(-halfU, -halfV, 2 * halfU + 12, 2 * halfV + 4, 6)))
            .Rod(string.Concat(feet.Select(foot => $"M{Xy(foot)}v{N(8 - height)}")), Ink.Wood, 6)
            .Block(new Block(-halfU, -halfV, halfU, halfV, height - 8, height), colour);
    }

    /// <summary>A sharpened log, as palisades are made of.</summary>
    public static Action<Sketch> Stake(float height) => s =>
        s.Solid($"M-12 0V{N(20 - height)}L0 {N(-height)}L12 {N(20 - height)}V0Q0 10 -12 0Z", Ink.WoodLight, () =>
            s.Fill($"M-14 {N(20 - height)}q14 10 28 0v-24h-28Z", Sandstone).Line("M-13 -26q13 9 26 0", Ink.WoodDark, 4, 0.7f));
}
