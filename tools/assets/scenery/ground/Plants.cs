/*
 * Draws trees, bushes, flowers and rocks that the ground pieces and the decorations share. Foliage
 * is the common base for leafy crowns and returns the sketch so that calls can be chained. Methods
 * with a choice of colour return an action for later use, while those with fixed colours draw at
 * once. Since both kinds of art use these, a change here alters many pictures.
 */
using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Trees, bushes and flowers, each rooted at the origin.</summary>
internal static class Plants
{
    public const string Fresh = "#63ab45";

    /// <summary>
    /// Wider crowns get more lobes: rx 72 gives 7 + 3 = 10, rx 20 gives 7. The seed varies the
    /// outline, so neighbouring crowns are given different ones.
    /// </summary>
    public static Sketch Foliage(this Sketch s, float x, float y, float rx, float ry, string colour, int seed = 1)
    {
        var crown = Puff(x, y, rx, ry, 7 + (int)(rx / 22), seed);
        return s.Fill(crown, colour).Within(crown, () =>
        {
            // Cutting a crown shifted up and left out of the real one leaves shade along the lower
            // right. The highlight sits at the upper left to match.
            s.Fill(Subtract(crown, Puff(x - rx * 0.16f, y - ry * 0.3f, rx, ry * 0.95f, 10, seed + 3)), "#14303a", 0.28f)
                .Fill(Puff(x - rx * 0.26f, y - ry * 0.42f, rx * 0.52f, ry * 0.36f, 7, seed + 1), "#f4ff9a", 0.3f);
            // The leaf marks are drawn for a crown of rx 60 and scaled to suit, so rx 30 halves
            // them. The outline waits until after Within, so the clipping cannot trim it.
            s.At(x, y, _ => s.Seam("M8 4q6 8 13 0q6 7 12 -2M-34 16q6 8 13 1M14 -24q6 7 13 0", 0.3f), rx / 60);
        }).Line(crown);
    }

    /// <summary>
    /// The lower middle crown is painted last and hangs in front of the others. The four use seed
    /// to seed + 3, so oaks with nearby seeds share some crown seeds.
    /// </summary>
    public static Action<Sketch> Oak(string leaves, int seed = 1, string? fruit = null) => s =>
    {
        s.Shadow(92).Solid("M-28 6Q-12 -8 -14 -60L-34 -100H34L14 -60Q12 -8 30 6Q14 10 6 6Q-6 16 -12 6Z", Ink.Wood)
            .Seam("M-3 -10q-4 -20 1 -40")
            .Foliage(4, -196, 72, 58, leaves, seed).Foliage(54, -134, 58, 50, leaves, seed + 1).Foliage(-52, -138, 60, 52, leaves, seed + 2)
            .Foliage(0, -122, 56, 44, leaves, seed + 3);
        // Null means no fruit. The places are fixed to suit these four crowns and do not follow
        // the seed, so moving a crown may leave fruit in the air.
        if (fruit is not null)
        {
            Vector2[] places = [new(-70, -140), new(-30, -205), new(30, -196), new(74, -138), new(14, -112), new(-22, -132), new(4, -226)];
            s.Fine(string.Concat(places.Select(at => Circle(at.X, at.Y, 9))), fruit)
                .Light(string.Concat(places.Select(at => Circle(at.X - 3, at.Y - 3, 3))), 0.7f);
        }
    };

    public static Action<Sketch> Fir(string needles) => s =>
    {
        s.Shadow(74).Solid("M-15 4L-10 -60H10L15 4Q0 12 -15 4Z", Ink.Wood);
        // The tiers run from the bottom up, each overlapping the one below.
        foreach (var (y, scale) in new[] { (-42f, 1f), (-100f, 0.82f), (-152f, 0.64f), (-200f, 0.45f) })
        {
            // Height shrinks less than width: the top tier is 0.45 wide but 0.45 * 0.6 + 0.4 =
            // 0.67 high, which makes the tip slender.
            s.On(SKMatrix.CreateScaleTranslation(scale, scale * 0.6f + 0.4f, 0, y), () =>
                s.Solid("M0 -116Q-30 -46 -84 -12Q-70 4 -50 -4Q-38 16 -18 4Q0 22 18 4Q38 16 50 -4Q70 4 84 -12Q30 -46 0 -116Z", needles));
        }
    };

    public static void Birch(Sketch s) =>
        s.Shadow(62).Solid("M-12 4Q-4 -60 -9 -130H9Q12 -60 13 4Q0 10 -12 4Z", Ink.Cream).Line("M-8 -20h9M10 -42h-8M-6 -66h8", weight: 4)
            .Foliage(0, -216, 46, 54, "#a5c94c", 4).Foliage(26, -152, 44, 46, "#a5c94c", 5).Foliage(-24, -140, 46, 48, "#a5c94c", 6);

    /// <summary>
    /// Without a berry colour the bush stays plain; the berry positions are fixed to the two
    /// crowns.
    /// </summary>
    public static Action<Sketch> Bush(string leaves, string? berries = null) => s =>
    {
        s.Shadow(Ellipse(6, -6, 54, 19)).Foliage(16, -30, 34, 30, leaves, 2).Foliage(-16, -20, 34, 26, leaves, 3);
        if (berries is not null)
        {
            s.Fine(Circle(-28, -22, 6) + Circle(-8, -30, 6) + Circle(-6, -10, 6) + Circle(22, -44, 6) + Circle(32, -24, 6), berries);
        }
    };

    public static Action<Sketch> Flower(string petals) => s =>
        s.Line("M0 0Q-3 -12 0 -24M0 -3q6 -2 9 -9", Ink.LeafDark, 3.5f).Fine(Puff(0, -28, 8.5f, 8.5f, 5), petals)
            .Fill(Circle(0, -28, 3.5f), Ink.Gold);

    public static Action<Sketch> Flowers(string petals) => s =>
        s.At(0, 0, Tuft).At(-20, 2, Flower(petals), 0.8f).At(4, -6, Flower(petals)).At(20, 8, Flower(petals), 0.75f);

    public static void Tuft(Sketch s) =>
        s.Fill("M-11 0Q-13 -10 -19 -16Q-8 -14 -5 -5Q-5 -18 0 -26Q5 -16 4 -5Q9 -15 18 -18Q12 -9 11 0Z", Ink.Leaf, 0.8f);

    /// <summary>
    /// The cap is painted after the stem and hides its top, which reaches 4 above the cap's rim.
    /// </summary>
    public static Action<Sketch> Mushroom(string cap) => s =>
        s.Shadow(26).Solid("M-11 0Q-6 -16 -8 -30H8Q6 -16 11 0Q0 7 -11 0Z", Ink.Cream)
            .Solid("M-30 -26C-28 -64 28 -64 30 -26Q0 -14 -30 -26Z", cap, () =>
            s.Fill(Ellipse(-14, -36, 6, 5) + Ellipse(5, -46, 6, 4) + Ellipse(16, -31, 5, 4), Ink.Cream));

    /// <summary>
    /// The light facet and the seams meet at (8, -24), so that corner must be moved in all of them
    /// together.
    /// </summary>
    public static void Rock(Sketch s) =>
        s.Shadow(50).Solid("M-42 0L-36 -30L-12 -50L20 -44L42 -16L38 6L0 14Z", Granite, () =>
            s.Light("M-36 -30L-12 -50L20 -44L8 -24Z").Fill(Puff(-28, 4, 22, 13, 7), Fresh)).Seam("M8 -24L14 -6L6 12M8 -24L-34 -29");
}
