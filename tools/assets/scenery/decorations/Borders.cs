/*
 * Draws fences, hedges, walls, paving and a rug to fit the cells of a lattice. Pickets, Hedge and
 * GardenWall draw one stretch along u between two ends, which is the form Runs expects; it makes
 * straight pieces and corners from them by mirroring. Paving and Rug fill a floor and need no
 * Runs.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Decorations that join up from one cell of the half lattice to the next: fences, hedges, walls and paving.</summary>
internal static class Borders
{
    /// <summary>From a cell's centre to its edge.</summary>
    private const float Reach = 43.4f;

    /// <summary>The two straight runs and the four corners of something drawn by its stretches along u.</summary>
    public static Action<Sketch>[] Runs(Action<Sketch, float, float> stretch)
    {
        // The order is fixed: along u, along v, then the corners by the ends of their u and v
        // arms.
        return
        [
            s => stretch(s, -Reach, Reach),
            s => AlongV(s, -Reach, Reach),
            Corner(-Reach, -Reach),
            Corner(-Reach, Reach),
            Corner(Reach, Reach),
            Corner(Reach, -Reach),
        ];

        void AlongV(Sketch s, float from, float to) => s.Mirrored(() => stretch(s, from, to));

        // Min and Max keep from below to: an end of -43.4 gives -43.4 to 0, and 43.4 gives 0 to
        // 43.4.
        Action<Sketch> Corner(float u, float v) => s =>
        {
            (float End, Action Draw)[] arms =
            [
                (u, () => stretch(s, Math.Min(u, 0), Math.Max(u, 0))),
                (v, () => AlongV(s, Math.Min(v, 0), Math.Max(v, 0))),
            ];
            // The arm with the negative end lies farther back and goes first. On a tie the sort is
            // stable, so the u arm leads.
            foreach (var arm in arms.OrderBy(arm => arm.End))
            {
                arm.Draw();
            }
        };
    }

    public static void Pickets(Sketch s, float from, float to) =>
        s.On(Floor(), () => s.Shadow(Box(from, -4, to - from, 16))).On(LeftWall(0, 0), () =>
        {
            s.Rod($"M{N(from)} -16H{N(to)}M{N(from)} -40H{N(to)}", Ink.WoodLight, 4);
            // Starting a quarter of Reach in, at half-Reach steps, gives -32.55, -10.85, 10.85 and
            // 32.55. The gap of 21.7 thus carries on into the next cell, and a corner's arm gets
            // two pickets.
            for (var x = from + Reach / 4; x < to; x += Reach / 2)
            {
                s.Solid($"M{N(x - 7)} 0V-52l7 -13l7 13V0Z", Dye);
            }
        });

    public static void Hedge(Sketch s, float from, float to)
    {
        s.On(Floor(), () => s.Shadow(Box(from, -14, to - from + 8, 40, 10)));
        for (var u = from + Reach / 4; u < to; u += Reach / 2)
        {
            // The last argument differs from bush to bush: 10, 32, 54 and 75 on a full run.
            s.At(P(u, 0), _ => s.Foliage(0, -26, 27, 34, Dye, (int)(u + Reach)));
        }
    }

    public static void GardenWall(Sketch s, float from, float to)
    {
        // An arm that ends at the centre runs on by the wall's thickness, to fill the corner.
        var wall = new Block(from == 0 ? -9 : from, -9, to == 0 ? 9 : to, 9, 0, 42);
        s.CastShadow(wall, 6).Block(wall, Granite, Surfaces.Masonry).Block(wall.Storey(9, 2), Dye);
    }

    public static Action<Sketch> Paving(int stonesPerSide, float rounding) => s => s.On(Floor(), () =>
    {
        // Four stones a side give 21.7 each, drawn 17.7 wide with joints of 4, half of which falls
        // to the neighbouring cell at the edge. Beyond 21 a side, size - 4 turns negative.
        var size = 2 * Reach / stonesPerSide;
        var stones = (
            from u in Spread(-Reach, Reach - size, stonesPerSide)
            from v in Spread(-Reach, Reach - size, stonesPerSide)
            select Box(u + 2, v + 2, size - 4, size - 4, rounding)).ToList();
        // Stones are picked by position, so the pattern is the same each time; stone 6 is both
        // lightened and shaded.
        s.Fill(string.Concat(stones), Dye).Light(string.Concat(stones.Where((_, i) => i % 3 == 0)), 0.25f)
            .Shade(string.Concat(stones.Where((_, i) => i % 5 == 1)), 0.1f).Seam(string.Concat(stones), 0.7f);
    });

    /// <summary>
    /// The fringe lines run to 80 under a rug that ends at 70, so only 10 shows at either end.
    /// </summary>
    public static void Rug(Sketch s) => s.On(Floor(), () =>
        s.Line(string.Concat(Spread(-44, 44, 11).Select(v => $"M-80 {N(v)}H80")), Ink.Cream, 4).Flat(Box(-70, -50, 140, 100, 3), Dye)
            .Line(Box(-59, -39, 118, 78), Ink.Gold, 4).Shade("M-48 0L0 -32L48 0L0 32Z").Fine(Star(0, 0, 22, 11, 8), Ink.Cream));
}
