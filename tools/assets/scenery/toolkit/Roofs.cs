/*
 * Paints roofs over walls that are already drawn, taking the walls' top from the block's Z1. Both
 * gables go through Gable, which hands its front sheet to Slope; GableLeft swaps u and v and
 * mirrors the result. Pyramid and Cone show only the sides facing the viewer. Faces are laid on
 * slanted planes so that the roof covering follows the slope.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>What a roof is covered with.</summary>
internal sealed record Roofing(string Colour, Surface Surface);

/// <summary>Gabled, hipped and conical roofs, awnings and chimneys.</summary>
internal static class Roofs
{
    /// <summary>
    /// Overhang beyond the walls for gables and pyramids, in lattice units; Cone takes its full
    /// radius instead.
    /// </summary>
    private const float Eave = 13;

    /// <summary>A roof whose ridge runs along u, so that its gable tops the block's right wall.</summary>
    public static Sketch GableRight(this Sketch s, Block b, float rise, Roofing roofing, string wall, Surface? surface = null) =>
        Gable(s, b, rise, roofing, wall, surface, gableShade: 0.24f, slopeShade: 0);

    /// <summary>A roof whose ridge runs along v, so that its gable tops the block's left wall.</summary>
    public static Sketch GableLeft(this Sketch s, Block b, float rise, Roofing roofing, string wall, Surface? surface = null) =>
        s.Mirrored(() => Gable(s, new Block(b.V0, b.U0, b.V1, b.U1, b.Z0, b.Z1),
            rise, roofing, wall, surface, gableShade: 0, slopeShade: 0.16f));

    /// <summary>Four slopes that meet in a point.</summary>
    public static Sketch Pyramid(this Sketch s, Block under, float rise, Roofing roofing)
    {
        // A storey of no height gives the eaves' outline at the wall top: a block of half width 30
        // ending at 80 becomes one of 43 at 80.
        var b = under.Storey(0, Eave);
        var apex = P((b.U0 + b.U1) / 2, (b.V0 + b.V1) / 2, b.Z0 + rise);
        Hip(P(b.U0, b.V1, b.Z0), P(b.U1, b.V1, b.Z0), b.U1 - b.U0, 0);
        Hip(P(b.U1, b.V1, b.Z0), P(b.U1, b.V0, b.Z0), b.V1 - b.V0, 0.22f);
        var eaves = Through(P(b.U0, b.V1, b.Z0), P(b.U1, b.V1, b.Z0), P(b.U1, b.V0, b.Z0));
        return s.Rod(eaves + Through(apex, P(b.U1, b.V1, b.Z0)), Ink.Wood, 5);

        void Hip(Vector2 from, Vector2 to, float width, float shade)
        {
            // The sheet's y axis is this vector cut to length one, so its length serves as the
            // depth in pixels. The x axis is divided by the width, which must not be zero.
            var fall = (from + to) / 2 - apex;
            s.On(Plane(apex, (to - from) / width, Vector2.Normalize(fall)), () =>
                s.Face($"M0 0L{N(width / 2)} {N(fall.Length())}h{N(-width)}Z", roofing.Colour, roofing.Surface, shade));
        }
    }

    /// <summary>A sheet with a scalloped lower edge, falling from the line between two points.</summary>
    public static Sketch Slope(this Sketch s, Vector2 from, Vector2 to, Vector2 fall, Roofing roofing, float shade = 0)
    {
        var width = Math.Abs(to.X - from.X);
        // Scallops are about 20 wide, with at least one on a narrow sheet. Halves round to even,
        // so a width of 130 gives 6.5, then 6 scallops of about 21.7. The hem is drawn from right
        // to left, hence the negative steps.
        var scallops = Math.Max(1, (int)MathF.Round(width / 20));
        var step = width / scallops;
        var sheet = $"M0 0H{N(width)}v{N(fall.Length())}"
            + string.Concat(Enumerable.Repeat($"c0 12 {N(-step)} 12 {N(-step)} 0", scallops)) + "Z";
        return s.On(Plane(from, (to - from) / width, Vector2.Normalize(fall)), () => s.Face(sheet, roofing.Colour, roofing.Surface, shade));
    }

    /// <summary>A flared cone about the origin: tiled, or in wedges of a second colour like a tent.</summary>
    public static Sketch Cone(this Sketch s, float radius, float foot, float rise, string colour, string? stripe = null)
    {
        var tip = new Vector2(0, -foot - rise);
        // Going from pi to 0 traces the near half of the rim from left to right, so the ten points
        // bound nine scallops.
        var hem = Spread(MathF.PI, 0, 10).Select(angle => Ring(angle, radius, radius * Squash) - new Vector2(0, foot)).ToList();
        var shape = $"M{Xy(tip)}{Fall(hem[0])}{Scallops(hem)}Q{Xy(Waist(hem[^1]))} {Xy(tip)}Z";
        return s.Fill(shape, colour).Within(shape, () =>
        {
            if (stripe is null)
            {
                // A rise of 100 gives three rows, at 0.25, 0.545 and 0.84 of the way down. Below
                // 30 there are none.
                foreach (var share in Spread(0.25f, 0.84f, (int)(rise / 30)))
                {
                    var row = hem.Select(point => Vector2.Lerp(tip, point, share)).ToList();
                    s.Seam($"M{Xy(row[0])}{Scallops(row)}");
                }
            }
            else
            {
                // The pairs 1-2, 3-4, 5-6 and 7-8 take the stripe, so both outer wedges keep the
                // base colour.
                s.Fill(string.Concat(Enumerable.Range(0, 4).Select(i => Wedge(2 * i + 1, 2 * i + 2))), stripe);
            }

            // The shade starts at hem point 5, just right of the middle, and runs past the cone's
            // edge; `Within` trims it.
            s.Light(Wedge(2, 3), 0.22f).Shade($"M{Xy(tip)}{Fall(hem[5])}v30H{N(radius + 20)}V{N(tip.Y)}Z", 0.2f);
        }).Line(shape);

        // Pulling the control point 30% towards the axis makes the flare: for a hem at x 100 it
        // lies at 42, not 60. This works only because the axis is x 0.
        Vector2 Waist(Vector2 end) => Vector2.Lerp(tip, end, 0.6f) * new Vector2(0.7f, 1);
        string Fall(Vector2 end) => $"Q{Xy(Waist(end))} {Xy(end)}";
        // Wedges reach 16 below the hem to fill the scallops, and the clip removes the rest.
        string Wedge(int a, int b) => $"M{Xy(tip)}{Fall(hem[a])}v16L{Xy(hem[b] + new Vector2(0, 16))}v-16Q{Xy(Waist(hem[b]))} {Xy(tip)}Z";
        static string Scallops(List<Vector2> row) =>
            string.Concat(row.Zip(row.Skip(1), (a, b) => $"Q{Xy((a + b) / 2 + new Vector2(0, Vector2.Distance(a, b) * 0.4f))} {Xy(b)}"));
    }

    public static Sketch Chimney(this Sketch s, Block stack, string colour = Granite)
    {
        var cap = stack.Storey(11, 4);
        // The dark opening lies on top of the cap, inset 3 from the stack's sides, so the stack
        // must be more than 6 wide.
        return s.Block(stack, colour, Surfaces.Masonry).Block(cap, colour)
            .On(Floor(cap.Z1), () => s.Fill(Box(stack.U0 + 3, stack.V0 + 3, stack.U1 - stack.U0 - 6, stack.V1 - stack.V0 - 6), Gloom));
    }

    private static Sketch Gable(
        Sketch s, Block b, float rise, Roofing roofing, string wall, Surface? surface, float gableShade, float slopeShade)
    {
        var (span, middle) = (b.V1 - b.V0, (b.V0 + b.V1) / 2);
        var (far, near) = (P(b.U0 - Eave, middle, b.Z1 + rise), P(b.U1 + Eave, middle, b.Z1 + rise));
        // Both vectors lead from the ridge to an eave. `P` subtracts z, so -rise - 2 points down
        // the screen and ends 2 below the wall top.
        var (front, back) = (P(0, span / 2 + Eave, -rise - 2), P(0, -span / 2 - Eave, -rise - 2));
        // The far slope comes first, so that the gable and near slope cover all but the strip
        // beyond the wall.
        s.Face(Polygon(far, near, near + back, far + back), roofing.Colour, null, 0.35f);
        s.On(RightWall(b.U1, b.V1, b.Z1), () => s.Face($"M0 0L{N(span / 2)} {N(-rise)}L{N(span)} 0Z", wall, surface, gableShade));
        // The eaves' shadow is 40 deep, or the full wall if that is lower.
        s.On(b.Left, () => s.Shade(Box(0, -b.Height, b.U1 - b.U0, Math.Min(b.Height, 40)), 0.2f));
        // The near slope covers the top of the shadow, and the rods then cover its edges. `Dye` is
        // a word, not a colour value that could be darkened, so its ridge takes a wood colour.
        return s.Slope(far, near, front, roofing, slopeShade)
            .Rod(Through(near + front, near, near + back), Ink.WoodLight, 8)
            .Rod(Through(far, near), roofing.Colour == Dye ? Ink.WoodLight : Ink.Shade(roofing.Colour, 0.18f), 9);
    }
}
