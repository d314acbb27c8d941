/*
 * Builds masonry and its ground on a Sketch. Block lays three faces of a box on slanted planes
 * through On, Battlements rings a block with smaller ones, and Drum draws a cylinder straight onto
 * the current plane. Marks are painted in call order, so whatever should cover another shape must
 * be drawn after it. The methods return the sketch, so that calls can be chained.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Square and round masonry, and the ground it stands on.</summary>
internal static class Walls
{
    public static Sketch Face(this Sketch s, string shape, string colour, Surface? surface, float shade)
    {
        s.Fill(shape, colour);
        if (surface is not null)
        {
            // Bounds is taken before placing, because the surface draws in the plane's own
            // coordinates. The outline follows later, so that texture and shade don't cover it.
            s.Within(shape, () => surface(s, Bounds(shape)));
        }

        return (shade > 0 ? s.Shade(shape, shade) : s).Line(shape);
    }

    public static Sketch Block(this Sketch s, Block b, string colour, Surface? surface = null, string? top = null)
    {
        var lid = Box(b.U0, b.V0, b.U1 - b.U0, b.V1 - b.V0);
        return s.On(b.Left, () => s.Face(Box(0, -b.Height, b.U1 - b.U0, b.Height), colour, surface, 0))
            .On(b.Right, () => s.Face(Box(0, -b.Height, b.V1 - b.V0, b.Height), colour, surface, 0.24f))
            .On(Floor(b.Z1), () => s.Fill(lid, top ?? colour).Light(lid, top is null ? 0.25f : 0.05f).Line(lid));
    }

    /// <summary>The shadow that a block throws on the ground.</summary>
    public static Sketch CastShadow(this Sketch s, Block b, float reach = 46) =>
        s.Shadow(Polygon(P(b.U0 - 6, b.V1 + 10), P(b.U1 + reach, b.V1 + 10), P(b.U1 + reach, b.V0 + 8), P(b.U0, b.V0)));

    /// <summary>A parapet with merlons round the top of a block.</summary>
    public static Sketch Battlements(this Sketch s, Block under, string colour, int merlons)
    {
        var deck = under.Storey(22, 8);
        s.Block(deck, colour).On(Floor(deck.Z1), () =>
            s.Face(Box(under.U0 + 12, under.V0 + 12, under.U1 - under.U0 - 24, under.V1 - under.V0 - 24), Pine, Surfaces.Planks, 0.12f));
        foreach (var (i, u) in Spread(under.U0 + 3, under.U1 - 3, merlons).Index())
        {
            foreach (var (j, v) in Spread(under.V0 + 3, under.V1 - 3, merlons).Index())
            {
                // Only the first and last index in either direction pass, which leaves a ring:
                // with 4 merlons a side, 12 of the 16 places are built. There must be at least 2,
                // as 1 would divide by zero.
                if (i % (merlons - 1) == 0 || j % (merlons - 1) == 0)
                {
                    // The name is qualified because plain Block means the method of this class
                    // here.
                    s.Block(Scenery.Block.Square(u, v, 11, deck.Z1, deck.Z1 + 22), colour);
                }
            }
        }

        return s;
    }

    /// <summary>A round wall standing about the origin, laid in courses of stone if it has any.</summary>
    public static Sketch Drum(this Sketch s, float radius, float foot, float height, string colour, int courses = 0, string? top = null)
    {
        var (r, ry) = (N(radius), N(radius * Squash));
        var side = $"M-{r} {N(-foot - height)}V{N(-foot)}A{r} {ry} 0 0 0 {r} {N(-foot)}v{N(-height)}Z";
        s.Fill(side, colour).Within(side, () =>
        {
            for (var course = 0; course < courses; course++)
            {
                var y = -foot - height * course / courses;
                // Angles from 0.3 to 2.6 stay on the front half, 0 to pi, even with the 0.27 by
                // which odd courses are shifted to stagger their joints.
                var joints = Spread(0.3f, 2.6f, (int)(radius / 14) + 1)
                    .Select(angle => Ring(angle + course % 2 * 0.27f, radius, radius * Squash));
                s.Seam($"M-{r} {N(y)}A{r} {ry} 0 0 0 {r} {N(y)}"
                    + string.Concat(joints.Select(at => $"M{N(at.X)} {N(at.Y + y)}v{N(-height / courses)}")));
            }

            s.Shade(Upright(radius * 0.9f, foot - radius, radius, height + radius))
                .Light(Upright(-radius * 0.6f, foot - radius, radius * 0.3f, height + radius), 0.25f);
        });
        var lid = Disc(0, -foot - height, radius);
        // The lid goes on after the side's outline, to hide the straight line that closes it at
        // the top.
        return s.Line(side).Fill(lid, top ?? colour).Light(lid, top is null ? 0.25f : 0.05f).Line(lid);
    }

    /// <summary>Trodden earth over a building's plot, with a scatter of paving stones and grass creeping in at the edge.</summary>
    public static Sketch Yard(this Sketch s, string colour = Ink.Path, int stones = 46)
    {
        var random = new Random(stones);
        // Stopping at 27/28 of a turn keeps the first point from coming twice. Dividing by the
        // sixth-power norm squares the circle off: the norm is 1 along an axis but 0.794 on a
        // diagonal, which pushes the corners 1.26 times as far out.
        var rim = Spread(0, MathF.Tau * 27 / 28, 28).Select(angle => Ring(angle, 1, 1))
            .Select(way => way / MathF.Pow(MathF.Pow(way.X, 6) + MathF.Pow(way.Y, 6), 1 / 6f) * random.Between(164, 184)).ToList();
        var paving = Enumerable.Range(0, 100).OrderBy(_ => random.Next()).Take(stones)
            .Select(cell => Box(Jostle(cell % 10), Jostle(cell / 10), random.Next(15, 26), random.Next(15, 26), 7)).ToList();
        var plot = Blob(rim);
        s.On(Floor(), () => s.Line(plot, Ink.Leaf, 26, 0.22f).Fill(plot, colour).Line(plot, Ink.Shade(colour, 0.22f), 5)
            .Shade(string.Concat(paving[..(stones / 2)]), 0.11f).Light(string.Concat(paving[(stones / 2)..]), 0.32f));
        foreach (var spot in rim.Where(_ => random.Next(5) < 2))
        {
            s.At(P(spot.X, spot.Y), Plants.Tuft, random.Between(0.7f, 1.1f));
        }

        return s;

        // Grid lines lie 29 apart, while a stone is at most 25 wide and shifted by at most 3, so
        // neighbours can't overlap.
        float Jostle(int line) => line * 29 - 144 + random.Next(4);
    }
}
