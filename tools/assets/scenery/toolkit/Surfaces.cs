/*
 * Draws wall and roof materials as light, shade and seams over a face that already has its base
 * colour. A method matching Surface gets the sketch and the area to cover, in the coordinates of
 * the current plane. Materials made of repeated pieces hand a shape to Courses, which lays it in
 * staggered rows, while the others draw their own strokes. Marks may run past the area, so the
 * caller has to clip them, as Walls.Face does with Within.
 */
using SkiaSharp;
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Draws a material over an area of a plane whose colour is already laid.</summary>
internal delegate void Surface(Sketch s, SKRect area);

/// <summary>What walls and roofs are made of.</summary>
internal static class Surfaces
{
    public static void Plain(Sketch _, SKRect _1)
    {
    }

    public static void Masonry(Sketch s, SKRect area) => Courses(s, area, 30, 21, (x, y) => Box(x, y, 30, 21, 4));

    public static void Shingles(Sketch s, SKRect area) => Courses(s, area, 21, 24, (x, y) => Box(x, y, 21, 24));

    public static void Tiles(Sketch s, SKRect area) =>
        Courses(s, area, 22, 22, (x, y) => $"M{N(x)} {N(y + 11)}q11 0 11 -11q0 11 11 11c0 14 -6 16 -11 16s-11 -2 -11 -16Z",
            (x, y) => $"M{N(x)} {N(y + 5)}v6c0 14 6 16 11 16s11 -2 11 -16");

    public static void Planks(Sketch s, SKRect area) =>
        Courses(s, area, 15, area.Height, (x, y) => Box(x, y, 15, area.Height));

    public static void Logs(Sketch s, SKRect area)
    {
        for (var y = area.Bottom; y > area.Top; y -= 20)
        {
            s.Shade(Box(area.Left, y - 6, area.Width, 6), 0.2f).Light(Box(area.Left, y - 17, area.Width, 4), 0.22f)
                .Seam($"M{N(area.Left)} {N(y)}H{N(area.Right)}", 0.8f);
        }
    }

    public static void Thatch(Sketch s, SKRect area)
    {
        // The fixed seed gives the same thatch on each run. ToList holds the stalks still, since a
        // lazy query would draw new ones for each half.
        var random = new Random(5);
        var stalks = Enumerable.Range(0, (int)(area.Width * area.Height / 260))
            .Select(_ => $"M{N(random.Between(area.Left, area.Right))} {N(random.Between(area.Top, area.Bottom))}v{random.Next(9, 22)}")
            .ToList();
        s.Line(string.Concat(stalks[..(stalks.Count / 2)]), Ink.Cream, 3, 0.45f).Seam(string.Concat(stalks[(stalks.Count / 2)..]), 0.25f);
        foreach (var y in Spread(area.Top, area.Bottom, 4).Skip(1).SkipLast(1))
        {
            // One repeat moves 13 + 9 = 22 to the right, and the extra one carries the fringe past
            // the edge: a width of 100 gets 5 repeats, 110 in all.
            var fringe = $"M{N(area.Left)} {N(y)}" + string.Concat(Enumerable.Repeat("q6 10 13 0q4 6 9 0", (int)area.Width / 22 + 1));
            s.Line(Move(fringe, 0, 5), Ink.Wood, 9, 0.22f).Seam(fringe, 0.65f);
        }
    }

    /// <summary>Half-timbering: posts, rails and corner braces.</summary>
    public static void Timbers(Sketch s, SKRect area)
    {
        var bays = Math.Max(2, (int)MathF.Round(area.Width / 62));
        var posts = Spread(area.Left + 4, area.Right - 4, bays + 1).Select(x => $"M{N(x)} 0V{N(area.Top)}");
        var braces = Spread(area.Left + 4, area.Right - 4, bays + 1).Select(x => $"M{N(x - 20)} -4l20 -24l20 24");
        // All timbers go into one Rod, which lays the whole outline before the colour, so that no
        // dark edge cuts across a joint.
        s.Rod(string.Concat(posts.Concat(braces)) + $"M0 -4H{N(area.Right)}M0 -100H{N(area.Right)}", Ink.Wood, 5);
    }

    public static Surface Stripes(string colour, float width = 18) => (s, area) =>
        s.Fill(string.Concat(Enumerable.Range(0, (int)(area.Width / width / 2) + 1)
            .Select(i => Box(area.Left + (2 * i + 1) * width, area.Top, width, area.Height + 20))), colour);

    private static void Courses(
        Sketch s, SKRect area, float width, float height, Func<float, float, string> piece, Func<float, float, string>? joint = null)
    {
        var random = new Random((int)(area.Width + area.Height));
        // Rows count up from the bottom, and even ones start half a piece to the left. With pieces
        // 30 wide over an area of 100, five columns span 0 to 150, or -15 to 135. A joint brings
        // one more row, whose tails hang into the top one. ToList fixes each Tone, so no piece is
        // both lit and shaded.
        var places = (
            from row in Enumerable.Range(1, (int)MathF.Ceiling(area.Height / height) + (joint is null ? 0 : 1))
            from column in Enumerable.Range(0, (int)(area.Width / width) + 2)
            select (X: area.Left + (column - (row + 1) % 2 * 0.5f) * width, Y: area.Bottom - row * height, Tone: random.Next(6))).ToList();
        s.Light(Toned(0), 0.24f).Shade(Toned(1), 0.13f).Seam(string.Concat(places.Select(at => (joint ?? piece)(at.X, at.Y))), 0.42f);

        string Toned(int tone) => string.Concat(places.Where(at => at.Tone == tone).Select(at => piece(at.X, at.Y)));
    }
}
