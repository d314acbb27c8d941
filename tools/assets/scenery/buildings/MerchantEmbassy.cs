/*
 * Draws the counting house, its domed roof and two market stalls. Draw finishes walls and cornice,
 * furnishes the roof from back to front, then sets the stalls and goods before the walls. Stall is
 * written for the left wall, and Draw mirrors it for the right one.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A sandstone counting house with a giant coin on its dome, with market stalls against its walls.</summary>
internal static class MerchantEmbassy
{
    public static void Draw(Sketch s)
    {
        var house = new Block(-145, -145, 55, 45, 0, 176);
        // A storey of 16 on the wall's 176 that juts out by 9. Its top, 192, is the height at
        // which planters and dome are placed.
        var cornice = house.Storey(16, 9);
        s.Yard("#e9cf9c", 64).CastShadow(house).Block(house, Sandstone, Surfaces.Masonry)
            .On(house.Left, () => Frieze(s, 200).Door(146, 54, 100, Teal).At(146, -130, Emblems.Coin, 0.62f))
            .On(house.Right, () => Frieze(s, 190).Window(28, 60, 24, 56))
            .Block(cornice, Ink.Cream, top: "#d98d5a")
            .At(P(-126, -126, 192), Planter).At(P(-45, -50, 192), Dome)
            .At(P(-128, 28, 192), Planter).At(P(38, -128, 192), Planter).At(P(38, 28, 192), Planter)
            .On(Floor(), () => s.Flat(Box(-26, 48, 54, 104), Ink.Danger).Line(Box(-18, 56, 38, 88), Ink.Gold, 3)
                .Fill("M1 80l12 20l-12 20l-12 -20Z", Ink.Gold))
            .At(P(-96, 47), stall => Stall(stall, Ink.Danger, "#e0503a", Ink.Grass))
            .At(P(57, -78), stall => stall.Mirrored(() => Stall(stall, Plum, Ember, Ink.Gold)))
            .At(P(132, 40), Clutter.Crate).At(P(132, 40, 36), Clutter.Sack, 0.8f).At(P(86, 128), Clutter.Chest(Teal))
            .At(P(138, 100), Clutter.Sack);
    }

    /// <summary>A counter of fruit under a striped awning whose back edge is above the origin.</summary>
    public static void Stall(Sketch s, string stripe, string leftFruit, string rightFruit)
    {
        s.Block(new Block(-50, 40, 50, 84, 0, 36), Ink.WoodLight, Surfaces.Planks, Ink.Wood);
        // Three rows of six, far row first, resting 5 above the counter's top of 36. The u values
        // -39, -23.4 and -7.8 take the left fruit, the other three the right.
        foreach (var v in Spread(50, 74, 3))
        {
            foreach (var u in Spread(-39, 39, 6))
            {
                s.At(P(u, v, 41), _ => s.Fine(Circle(0, 0, 8.5f), u < 0 ? leftFruit : rightFruit).Light(Circle(-2, -3, 3), 0.6f));
            }
        }

        // The left post starts at the counter's height, the right one on the ground beyond the
        // counter's end. The awning goes over both: 112 wide in six stripes, reaching 52 out and
        // dropping 22.
        s.Rod(Through(P(-52, 48, 36), P(-52, 48, 120)) + Through(P(52, 48), P(52, 48, 120)), Ink.Wood, 5)
            .Slope(P(-56, 0, 146), P(56, 0, 146), P(0, 52, -22), new Roofing(Ink.Cream, Surfaces.Stripes(stripe, 112f / 6)));
    }

    /// <summary>
    /// Width is that of the face. Ten diamonds are spread from 12 to width - 12, so their spacing
    /// stretches with the wall: about 19.6 for a width of 200.
    /// </summary>
    private static Sketch Frieze(Sketch s, float width) =>
        s.Fine(Box(0, -168, width, 16), Teal).Fill(string.Concat(Spread(12, width - 12, 10)
            .Select(x => $"M{N(x)} -166l5 6l-5 6l-5 -6Z")), Ink.Cream);

    /// <summary>
    /// Twice turns two ribs into four, drawn inside the dome's shape; the gold rim then covers the
    /// join with the drum.
    /// </summary>
    private static void Dome(Sketch s) =>
        s.Shade(Disc(14, 8, 82)).Drum(70, 0, 56, Ink.Cream).Window(-42, -18, 18, 32).Window(0, -26, 20, 32).Window(42, -18, 18, 32)
            .Solid("M-77 -58C-77 -176 77 -176 77 -58A77 40 0 0 1 -77 -58Z", Teal, () =>
                s.Twice(() => s.Line("M0 -146Q62 -126 54 -26M0 -146Q24 -110 19 -16", Ink.Gold, 4)))
            .Rod("M-77 -58A77 40 0 0 0 77 -58", Ink.Gold, 6).Drum(16, 138, 14, Ink.Gold).Glow(0, -196, 84).At(0, -196, Emblems.Coin, 1.6f);

    private static void Planter(Sketch s) => s.Drum(15, 0, 20, Ink.Cream).Foliage(0, -40, 24, 24, Plants.Fresh);
}
