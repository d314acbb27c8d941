/*
 * Draws the trader's wagon, its wares on a rug and the donkey beside it. Draw sets out the yard
 * and places Wagon and Donkey, each drawn round its own origin. Wagon builds up from the far wheel
 * to the near fittings and calls Hood midway, because the roof must lie over the body but under
 * the awning and lantern.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A travelling trader's wagon, its awning out and its donkey resting.</summary>
internal static class Caravan
{
    private const string Paintwork = "#c2473a";

    public static void Draw(Sketch s) =>
        s.Yard("#d6c486", 20).At(P(-22, -54), Wagon, 1.15f)
            .On(Floor(), () => s.Flat(Box(-96, 74, 140, 76, 4), Plum).Line(Box(-87, 83, 122, 58), Ink.Gold, 3))
            .At(P(-134, 104), Clutter.Sack).At(P(-56, 110), Clutter.Chest(Ink.WoodLight), 0.9f)
            .At(P(4, 100), Clutter.Potion(Ink.Go), 0.7f).At(P(16, 128), Clutter.Potion(Rose), 0.7f).At(P(124, 96), Donkey);

    private static void Wagon(Sketch s)
    {
        var body = new Block(-105, -50, 85, 50, 44, 164);
        // The far wheel, at v -46, precedes the body so that the body hides its upper part; the
        // near pair at v 56 follows later, in front of the wall at v 50.
        s.CastShadow(body, 30).On(LeftWall(0, -46), () => s.At(52, -40, Clutter.Wheel, 1.15f)).Block(body, Paintwork, Surfaces.Planks)
            .On(body.Left, () => s.Flat(Box(0, -12, 190, 12), Ink.Gold).Blend(Box(40, -104, 110, 58), Gloom, "#f9a032")
                .Line(Box(40, -104, 110, 58))
                .At(64, -48, Clutter.Potion(Royal), 0.5f).At(94, -48, Clutter.Potion(Ink.Go), 0.6f).At(124, -48, Clutter.Potion(Plum), 0.5f)
                .Rod("M34 -44H156", Pine, 6));
        Hood(s, body);
        // The awning spans u -78 to 58, and 136 / 7 gives it seven stripes; its last point is an
        // offset, 34 outwards and 8 down. The rungs at heights 31 and 15 lie on the rails that run
        // from the door sill at 44 to the ground.
        s.On(body.Right, () => s.Door(50, 42, 92, Teal).RoundWindow(50, 138, 11))
            .Slope(P(-78, 52, 172), P(58, 52, 172), P(0, 34, -8), new Roofing(Ink.Cream, Surfaces.Stripes(Ink.Gold, 136f / 7)))
            .On(LeftWall(0, 56), () => s.At(-68, -40, Clutter.Wheel, 1.15f).At(50, -40, Clutter.Wheel, 1.15f))
            .Rod(Through(P(85, -20, 44), P(128, -20)) + Through(P(85, 20, 44), P(128, 20)), Ink.Wood, 5)
            .Rod(Through(P(98, -20, 31), P(98, 20, 31)) + Through(P(113, -20, 15), P(113, 20, 15)), Pine, 6)
            .Rod($"M{Xy(P(92, -56, 176))}h34v12", Ink.WoodDark, 3).At(P(92, -56, 128) + new Vector2(34, 0), Clutter.Lantern);
    }

    /// <summary>The barrel roof, as hoops of canvas from the far end to the near one.</summary>
    private static void Hood(Sketch s, Block body)
    {
        // Eight ribs from -113 to 93 bound seven strips, overhanging the body by 8 at either end.
        var ribs = Spread(body.U0 - 8, body.U1 + 8, 8).ToList();
        for (var i = 1; i < ribs.Count; i++)
        {
            // Strips 1, 3, 5 and 7 are teal, so both ends of the roof match.
            var colour = i % 2 == 1 ? Teal : "#5cb5aa";
            // Pairs the points of neighbouring hoops: 13 pairs, which make 12 quadrilaterals,
            // merged so that the strip is painted as one shape.
            var strips = Hoop(ribs[i - 1]).Zip(Hoop(ribs[i])).ToList();
            s.Flat(Union([.. strips.Zip(strips.Skip(1), (a, b) => Polygon(a.First, a.Second, b.Second, b.First))]), colour);
        }

        var end = Polygon(Hoop(body.U1 + 4));
        s.Face(end, Paintwork, null, 0.24f).Rod(Through(Hoop(body.U1 + 8)), Ink.Gold, 7)
            .At(P(-60, 0, 222), _ => s.Drum(8, 0, 42, Iron).Solid("M-17 -42L0 -60L17 -42Q0 -34 -17 -42Z", Iron));

        // Half an ellipse in 13 points, starting on the near side: 57 to either side, 7 beyond the
        // walls, and 62 high, so the crest is at 164 + 62 = 226.
        IEnumerable<Vector2> Hoop(float u) => Spread(0, MathF.PI, 13)
            .Select(angle => P(u, 57 * MathF.Cos(angle), body.Z1 + 62 * MathF.Sin(angle)));
    }

    private static void Donkey(Sketch s)
    {
        const string coat = "#a89888";
        // The tail and the two far legs, shaded and ending 8 higher, go first so that the body
        // overlaps them.
        s.Shadow(52).Rod("M-22 -30V-4M28 -30V-4", Ink.Shade(coat), 8).Rod("M36 -54q14 4 12 26", Ink.WoodDark, 3)
            .Rod("M-12 -30V4M18 -30V4", coat, 8)
            .Solid(Box(-34, -66, 74, 44, 21), coat).Solid("M-10 -68H22V-36Q6 -30 -10 -36Z", Ink.Danger)
            .Line("M-8 -42Q6 -37 20 -42", Ink.Gold, 3)
            .Solid("M-44 -92Q-58 -124 -46 -126Q-34 -116 -36 -92Z", coat).Solid("M-34 -92Q-30 -126 -18 -122Q-14 -108 -26 -88Z", coat)
            .Solid("M-20 -78C-22 -104 -54 -102 -58 -78C-76 -66 -68 -46 -50 -50Q-18 -54 -20 -78Z", coat, () =>
                s.Fill(Circle(-62, -58, 15), Ink.Cream))
            .Fill(Circle(-42, -78, 3.6f) + Circle(-61, -61, 2), Ink.Outline);
    }
}
