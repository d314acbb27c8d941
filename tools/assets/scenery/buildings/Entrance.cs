/*
 * Draws the village gate from the far tower to the near one: tower, wall with its passage,
 * parapet, second tower. Passage uses the coordinates of the wall's left face, where up is
 * negative, and relies on Draw confining it to the arch, since its shapes reach higher than the
 * opening.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The village gate: an arch between two towers. The road runs through it along v and the palisade meets it along u.</summary>
internal static class Entrance
{
    public static void Draw(Sketch s)
    {
        var gate = new Block(-92, -14, 92, 30, 0, 196);
        var opening = Arch(86, 0, 104, 150);
        // The shadow's block is stretched to u -150 and 130 so that it takes in the towers as well
        // as the wall.
        s.Yard("#d6c49c", 80).CastShadow(gate with { U0 = -150, U1 = 130 }).At(P(-122, 0), Tower)
            .Block(gate, Granite, Surfaces.Masonry)
            .On(gate.Left, () => s.Face(Arch(86, 0, 128, 164), Marble, Surfaces.Masonry, 0).Fill(opening, "#b09a74")
                .Within(opening, () => Passage(s)).Line(opening))
            .At(0, 0, Parapet)
            .On(gate.Left, () => s.At(86, -184, Emblems.Shield(Teal), 0.9f)).At(P(122, 0), Tower)
            .At(P(-92, 116), Clutter.Brazier(Iron), 0.8f).At(P(92, 124), Clutter.Brazier(Iron), 0.8f);
    }

    private static void Parapet(Sketch s)
    {
        s.Block(new Block(-92, -18, 92, 36, 196, 210), Marble, top: Pine);
        // Merlons stand at -80, -44, -8, 28 and 64: 22 wide with gaps of 14, the nearer drawn
        // later.
        foreach (var u in Spread(-80, 64, 5))
        {
            s.Block(Block.Square(u, 25, 11, 210, 234), Granite);
        }
    }

    private static void Passage(Sketch s) =>
        s.Fill("M74 -62H150V-170H74Z", "#d6c49c").Face("M30 4L78 -62V-170H30Z", Granite, null, 0.42f)
            .Face("M34 0L64 -42V-170H34Z", Ink.WoodLight, Surfaces.Planks, 0.15f)
            .Rod(string.Concat(Spread(46, 126, 5).Select(x => $"M{N(x)} -160V-108")) + "M30 -122H140", Iron, 3);

    /// <summary>
    /// Drums take radius, foot and height. The flag goes before the cone, whose tip at 302 + 124 =
    /// 426 then covers the pole's foot at 416.
    /// </summary>
    private static void Tower(Sketch s) =>
        s.Drum(56, 0, 24, Ink.Stone, 1).Drum(50, 24, 246, Granite, 11).Banner(-8, 180, Teal, Emblems.Star, 96).Drum(60, 266, 24, Marble)
            .At(0, -416, Clutter.Flag(Ink.Gold, 50)).Cone(72, 302, 124, Ink.Danger);
}
