/*
 * Sets up the canvas for the map's stamps and supplies the houses, towers, trees and other parts
 * they are built from. Of puts the origin at the foot of the stamp, and SizeOnMap turns the canvas
 * back into the size Scatter reckons with. The parts extend Drawing and return it, so that calls
 * can be chained, with later calls painting over earlier ones. Parts that take a scale go through
 * At, which moves the origin to the part's own foot.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>The small pictures that dot the map. Each is drawn around its foot, at three times its size on the map.</summary>
internal static class Stamp
{
    public const string Snow = "#f7fbfd";
    public const string Lit = "#ffd86b";
    public const string Dark = "#2c1c1a";
    public const string Foam = "#d5f0e6";

    /// <summary>
    /// Canvas below the foot line, for shadows, ripples and whatever stands in front. It is left
    /// out of the size on the map.
    /// </summary>
    private const float Underfoot = 30;
    private const float Fine = 2.2f;

    /// <summary>
    /// For a width of 120 and a height of 80 the canvas is 120 by 110, with the origin at 60,80.
    /// SizeOnMap makes 40 by 26.7 of that.
    /// </summary>
    public static Picture Of(string name, float width, float height, Action<Drawing> draw) =>
        new($"map/stamps/{name}",
            new Drawing(width, height + Underfoot, 3.2f).Pivot(width / 2, height).Group($"translate({N(width / 2)} {N(height)})", draw));

    public static Vector2 SizeOnMap(Drawing stamp) => new Vector2(stamp.Width, stamp.Height - Underfoot) / 3;

    /// <summary>Draws with the origin moved, and at another size, under an outline of unchanged weight.</summary>
    public static Drawing At(this Drawing art, float x, float y, float scale, Action<Drawing> draw)
    {
        var outline = art.OutlineWidth;
        // The group's scale shrinks strokes too, so the width is raised beforehand: 3.2 at a scale
        // of 0.8 becomes 4, which is drawn as 3.2. It is put back afterwards for the shapes that
        // follow. Lines with a weight of their own still scale.
        art.OutlineWidth = outline / scale;
        art.Group($"translate({N(x)} {N(y)}) scale({N(scale)})", draw);
        art.OutlineWidth = outline;
        return art;
    }

    /// <summary>A flat shape whose right part, from <paramref name="from"/> on, lies in shade.</summary>
    public static Drawing Sided(this Drawing art, string shape, string colour, float from) =>
        art.Fill(shape, colour).Fill(Intersect(shape, Box(from, -500, 500, 1000)), Ink.Shade(colour, 0.22f)).Line(shape);

    public static Drawing Detail(this Drawing art, string lines, float opacity = 0.55f) => art.Line(lines, weight: Fine, opacity: opacity);

    public static Drawing Opening(this Drawing art, float x, float y, float width, float height, string colour = Dark)
    {
        // Here x is the middle and y the sill. Straight sides rise to a half circle as wide as the
        // opening: 8 by 13 gives sides of 9 under an arch of 4. The height must therefore be at
        // least half the width.
        var arch = $"M{x - width / 2} {y}v{width / 2 - height}a{width / 2} {width / 2} 0 0 1 {width} 0V{y}Z";
        return art.Fill(arch, colour).Detail(arch, 1);
    }

    public static Drawing Yard(this Drawing art, float radius, string colour) =>
        art.Fill(Ellipse(0, -4, radius, radius * 0.24f + 4), colour, 0.8f);

    public static Drawing Ripple(this Drawing art, float radius) =>
        art.Fill(Ellipse(0, 0, radius, radius * 0.24f), Foam, 0.35f)
            .Line($"M{-radius * 0.8f} 4q{radius * 0.8f} 14 {radius * 1.6f} 0", Foam, 3, 0.9f);

    /// <summary>
    /// Here y is the foot of the pole, which rises 24 from there; callers pass a point on a roof or
    /// tower top.
    /// </summary>
    public static Drawing Flag(this Drawing art, float x, float y, string colour) =>
        art.Line($"M{x} {y}v-24").Flat($"M{x} {y - 25}q10 -3 22 6q-12 1 -22 8Z", colour);

    /// <summary>A cottage with its gable to the left.</summary>
    public static Drawing House(this Drawing art, float x, float y, string wall, string roof, float scale = 1) =>
        art.At(x, y, scale, house => house.Sided("M-23 0V-20L-11 -36L23 -20V0Z", wall, 1).Flat("M-11 -38H17L28 -17H2Z", roof)
            .Line("M-7 -34H14", Ink.Highlight(roof), 2.5f).Line("M-11 -38L-26 -18").Opening(-11, 0, 8, 13, Ink.Wood)
            .Fill(Box(9, -12, 7, 6), Lit));

    /// <summary>Battlemented without a roof colour.</summary>
    public static Drawing Tower(this Drawing art, float x, float y, float width, float height, string wall, string? roof = null,
        bool dome = false)
    {
        var (top, half) = (y - height, width / 2);
        // The foot is curved to make the tower look round, and shade covers the rightmost 35
        // percent.
        art.Sided($"M{x - half} {y}V{top}h{width}V{y}q{-half} 6 {-width} 0Z", wall, x + width * 0.15f).Opening(x - 2, top + 24, 8, 13, Lit);
        // Without a roof colour the top is battlements 8 wider than the wall, and dome has no
        // effect. A dome carries a spike; otherwise the roof is a curved point 1.2 times the
        // tower's width in height.
        return roof is null ? art.Sided(Crenels(x - half - 4, top - 12, width + 8, 18), wall, x + width * 0.15f)
            : dome ? art.Line($"M{x} {top}v{-width}").Solid($"M{x - half - 3} {top + 2}c0 {-width} {width + 6} {-width} {width + 6} 0Z", roof)
            : art.Sided($"M{x - half - 6} {top + 2}Q{x - 6} {top - half} {x} {top - width * 1.2f}Q{x + 6} {top - half} {x + half + 6} {top + 2}"
                + $"Q{x} {top + 9} {x - half - 6} {top + 2}Z", roof, x + 2);
    }

    /// <summary>
    /// Stands centred on the origin, as it takes no position. The gate is 26 wide and 0.72 of the
    /// height, so a rampart under about 18.1 high is too low for its arch.
    /// </summary>
    public static Drawing Rampart(this Drawing art, float width, float height, string wall, string gate = Ink.Wood) =>
        art.Flat(Crenels(-width / 2, -height, width, height), wall).Fill(Box(-width / 2 + 2, -9, width - 4, 7.5f), Ink.Shade(wall, 0.18f))
            .Detail($"M{-width * 0.36f} {-height * 0.5f}h10m4 7h9M{width * 0.2f} {-height * 0.55f}h11m-3 8h9", 0.35f)
            .Opening(0, 0, 26, height * 0.72f, gate);

    /// <summary>A fence of sharpened logs, bowed towards the viewer.</summary>
    public static Drawing Palisade(this Drawing art, float width, float height, string wood)
    {
        for (var x = -width / 2; x <= width / 2; x += 12)
        {
            // The middle log stands at 6 and the outermost at 6 - 24 = -18, which makes the bow.
            var foot = 6 - 24 * MathF.Pow(2 * x / width, 2);
            // Every second log is lighter. This needs half the width to be a multiple of 12, as
            // with 72, where x runs from -36 to 36 in steps of 12; with 84 it would never be a
            // multiple of 24.
            art.Flat($"M{x - 6} {N(foot)}v{-height}l6 -10l6 10v{height}Z", (int)x % 24 == 0 ? wood : Ink.Highlight(wood, 0.14f));
        }

        return art;
    }

    public static Drawing Tent(this Drawing art, float x, float y, string hide, float scale = 1) =>
        art.At(x, y, scale, tent => tent.Line("M-6 -50L4 -32M6 -50L-4 -32").Sided("M-26 0Q-12 -16 0 -42Q12 -16 26 0Q0 6 -26 0Z", hide, 5)
            .Fill("M-9 2L-2 -20L5 2Z", Dark));

    public static Drawing Yurt(this Drawing art, float x, float y, float scale = 1) =>
        art.At(x, y, scale, yurt => yurt.Flat("M-16 -26Q-30 -32 -26 -46Q-20 -36 -8 -34ZM16 -26Q30 -32 26 -46Q20 -36 8 -34Z", Ink.Cream)
            .Sided("M-23 0V-16H23V0Q0 7 -23 0Z", "#e9cf9f", 8).Solid("M-27 -15Q-18 -38 0 -39Q18 -38 27 -15Q0 -8 -27 -15Z", "#b93a2c")
            .Opening(-3, 3, 10, 13));

    public static Drawing Fire(this Drawing art, float x, float y) =>
        art.Line($"M{x - 8} {y + 2}l16 -3m0 3l-16 -3", Ink.WoodDark, 4).Flat($"M{x} {y}c-14 -2 -4 -14 0 -22c4 8 14 20 0 22Z", "#ffa42e");

    public static Drawing Smoke(this Drawing art, float x, float y, string colour = Ink.White) =>
        art.Fill(Circle(x, y - 6, 5) + Circle(x + 8, y - 18, 7) + Circle(x + 20, y - 30, 9), colour, 0.7f);

    /// <summary>
    /// The five circles are united first, so that the outline runs round the whole crown and not
    /// round each ball of leaves.
    /// </summary>
    public static Drawing Tree(this Drawing art, float x, float y, string leaves, float scale = 1, string bark = Ink.Wood) =>
        art.At(x, y, scale, tree => tree.GroundShadow(5, 0, 20, 6).Flat("M-5 1Q-3 -8 -4 -20H4Q3 -8 5 1Z", bark)
            .Solid(Union(Circle(-12, -26, 12), Circle(12, -26, 12), Circle(0, -23, 11), Circle(-6, -39, 12), Circle(7, -38, 12)), leaves));

    public static Drawing Pine(this Drawing art, float x, float y, bool snowy, float scale = 1) =>
        art.At(x, y, scale, pine =>
        {
            const string Crown = "M0 -60L12 -40H7L17 -23H11L21 -7Q0 -2 -21 -7L-11 -23H-17L-7 -40H-12Z";
            pine.GroundShadow(5, 0, 17, 5).Flat(Box(-3, -8, 6, 9), Ink.Wood).Sided(Crown, snowy ? "#4b8a84" : "#3d7d4a", 2);
            if (snowy)
            {
                pine.Fill("M0 -57L9 -42L2 -45L-3 -41L-9 -42ZM-6 -37L3 -34L-3 -26L-13 -25ZM-10 -20L0 -18L-6 -9L-17 -9Z", Snow);
            }
        });

    public static Drawing Palm(this Drawing art, float x, float y, float scale = 1) =>
        art.At(x, y, scale, palm => palm.GroundShadow(4, 0, 14, 4).Rod("M-2 0Q-4 -22 4 -40", "#b98a55", 4).Flat(
            Union("M4 -42Q-16 -54 -25 -30Q-10 -40 4 -38Z", "M3 -42Q24 -54 31 -28Q18 -40 3 -38Z", "M5 -39Q-2 -62 -17 -56Q-6 -50 1 -38Z",
                "M2 -39Q10 -63 25 -56Q14 -50 7 -38Z"), "#58ab48"));

    /// <summary>A mountain with a lit and a shaded face, whose foot runs into the ground without an outline.</summary>
    public static Drawing Mount(this Drawing art, float x, float y, float scale, string rock, string? cap = null) =>
        art.At(x, y, scale, mount =>
        {
            // Left open on purpose of the outline: the fill closes it with a curve along the
            // ground, while the last Line strokes the ridge alone.
            const string Ridge = "M-62 0L-42 -34L-33 -38L-17 -72L-4 -96L10 -76L18 -70L34 -38L42 -34L62 0";
            // Follows Ridge point by point from the summit down the right side, so the two must be
            // changed together. Cap keeps to the same edge.
            const string Shaded = "M-4 -96L10 -76L18 -70L34 -38L42 -34L62 0Q40 8 14 10L2 -16L10 -34L-4 -54L2 -70Z";
            mount.Fill(Ridge + "Q0 20 -62 0Z", rock).Fill(Shaded, Ink.Shade(rock, 0.32f));
            if (cap is not null)
            {
                const string Cap = "M-26 -53L-17 -72L-4 -96L10 -76L18 -70L27 -52L14 -58L7 -46L-4 -58L-13 -48L-17 -58Z";
                // The part of the cap on the shaded face is tinted separately, because the cap has
                // just covered the shade below it.
                mount.Fill(Cap, cap).Fill(Intersect(Cap, Shaded), Ink.Mix(cap, "#6d8fc0", 0.35f));
            }

            mount.Line("M-33 -38L-26 -22L-32 -8M34 -38L28 -20", weight: mount.OutlineWidth * 0.7f, opacity: 0.4f).Line(Ridge);
        });

    private static string Crenels(float left, float top, float width, float height)
    {
        // Counts the gaps, at least two. A width of 84 gives 4 gaps and 5 teeth of 84 / 9 = 9.33
        // each; a width of 30 gives 2 gaps and 3 teeth of 6.
        var teeth = Math.Max((int)(width / 20), 2);
        var step = width / (2 * teeth + 1);
        // Each round draws one tooth and the gap after it, 7 deep, and the closing step adds the
        // last tooth, so that both ends stand high. The height must be more than 7.
        var notches = string.Concat(Enumerable.Repeat($"h{N(step)}v7h{N(step)}v-7", teeth));
        return $"M{N(left)} {top + height}V{top}{notches}h{N(step)}V{top + height}Z";
    }
}
