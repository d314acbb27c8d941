/*
 * Paints the scenery and obstacles of the side-scrolling mine. Draw pairs each picture name with a
 * painter, which as a rule makes its own canvas, fills it from back to front and returns it.
 * Coordinates are pixels from the top left with y downward, while canvas sizes mostly come from
 * mine units through U. Scattered details come from Random with a fixed seed, so a rebuild gives
 * the same picture, but one more or one fewer number drawn changes everything after it.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>
/// The mine of the runner: the cave and its layers, which repeat without a seam, the ground, its filler and its pits, rocks and
/// stalactites and what is left of them, the pickaxe and the shadow. Forty pixels make one unit of the mine.
/// </summary>
internal sealed class MineArt : IArtFamily
{
    /// <summary>
    /// Only what passes through U follows this value; many offsets inside the painters are plain
    /// pixels and would need changing by hand.
    /// </summary>
    public const float Unit = 40;

    private const string Rock = "#8a7768";
    private const string RockDark = "#5b4a40";
    private const string Earth = "#7b5537";
    private const string EarthDark = "#4f3424";
    private const string Night = "#1c1411";
    private const string Crystal = "#7fd6e8";
    private const string Lamp = "#ffd36b";

    public IEnumerable<Picture> Draw() =>
    [
        new("minigame/back-far", FarWall()),
        new("minigame/back-near", Timbers()),
        new("minigame/ceiling", Ceiling()),
        .. Enumerable.Range(1, 3).Select(variant => new Picture($"minigame/ground-{variant}", Ground(variant))),
        new("minigame/filler", Filler()),
        new("minigame/pit-small", Pit(1)),
        new("minigame/pit-medium", Pit(2)),
        new("minigame/pit-large", Pit(3)),
        new("minigame/rock", Boulder()),
        new("minigame/stalactite", Stalactite()),
        new("minigame/rock-break", Shards(false)),
        new("minigame/rock-break-large", Shards(true)),
        new("minigame/pickaxe", MineIcons.Pickaxe(new Drawing(96, 96, 4))),
        new("minigame/shadow", new Drawing(88, 22).Fill(Ellipse(44, 11, 42, 9), "#000000", 0.35f)),
    ];

    /// <summary>
    /// A ground tile of 3.12 units, for example, comes out 124.8 pixels wide.
    /// </summary>
    private static float U(float units) => units * Unit;

    /// <summary>Repeats a shape a picture's width to each side, so that what crosses an edge comes back on the other.</summary>
    private static void Around(float width, Action<float> draw)
    {
        // With a width of 906, an ellipse at x 896 that reaches 50 to each side is cut off at the
        // right edge; its copy at -10 paints the missing 40 pixels on the left. The callback must
        // add the shift to x and must not draw random numbers, or the three copies would differ.
        foreach (var shift in new[] { -width, 0, width })
        {
            draw(shift);
        }
    }

    /// <summary>
    /// The ore vein starts and ends at 0.62 of the height, with nearly the same slope at both ends,
    /// so it runs on from one copy of the wall to the next.
    /// </summary>
    private static Drawing FarWall()
    {
        var (w, h) = (U(22.65f), U(22));
        var d = new Drawing(w, h, 4);
        d.Fill(Box(0, 0, w, h), d.Gradient("#3a2a22", "#4a362b", "#33251e"));
        var dice = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            // The numbers are taken in the order x, y, r and before Around is called, so the three
            // copies share one position and size.
            var (x, y, r) = (dice.NextSingle() * w, 60 + dice.NextSingle() * (h - 200), 40 + dice.NextSingle() * 70);
            Around(w, shift => d.Fill(Ellipse(x + shift, y, r * 1.5f, r), "#54402f", 0.55f).Line(Ellipse(x + shift, y, r * 1.5f, r), "#2a1d17", 3, 0.5f));
        }

        foreach (var (x, y) in new[] { (140f, 300f), (520f, 520f), (760f, 210f) })
        {
            Around(w, shift => Cluster(d, x + shift, y, 0.8f));
        }

        // Veins of ore that run the whole way along.
        d.Line($"M0 {N(h * 0.62f)}C{N(w * 0.3f)} {N(h * 0.55f)} {N(w * 0.6f)} {N(h * 0.7f)} {N(w)} {N(h * 0.62f)}", "#8c6a3a", 6, 0.5f);
        return d;
    }

    /// <summary>
    /// The y given is the foot of the crystals, and the glow goes first so that it shines from
    /// behind them.
    /// </summary>
    private static void Cluster(Drawing d, float x, float y, float size)
    {
        d.Fill(Circle(x, y, 46 * size), d.Glow(Crystal, 0.5f));
        foreach (var (dx, tall, lean) in new[] { (-14f, 34f, -18f), (0f, 48f, 0f), (14f, 30f, 20f) })
        {
            // The lean moves only the tip, by 0.4 of its value: at size 0.8 the left crystal has
            // its foot at x - 11.2 and its tip at x - 16.96.
            var tip = new Vector2(x + dx * size + lean * size * 0.4f, y - tall * size);
            var basis = new Vector2(x + dx * size, y);
            d.Solid(Polygon(basis + new Vector2(-7 * size, 0), tip, basis + new Vector2(7 * size, 0)), Crystal);
        }
    }

    /// <summary>
    /// The frame needs no wrapping, because its beam runs from 217 to 689 on a canvas 906 wide and
    /// touches neither edge.
    /// </summary>
    private static Drawing Timbers()
    {
        var (w, h) = (U(22.65f), U(14));
        var d = new Drawing(w, h, 5);
        // The posts span 412 pixels, so this centres them: (906 - 412) / 2 = 247. The lantern at x
        // + 206 then hangs at 453, the exact middle.
        foreach (var x in new[] { (w - 412) / 2 })
        {
            d.Solid(Box(x, 40, 46, h - 40, 6), "#6b4226").Line($"M{N(x + 14)} 70V{N(h - 30)}", "#4a2f1f", 3, 0.6f);
            d.Solid(Box(x + 366, 40, 46, h - 40, 6), "#6b4226");
            d.Solid(Box(x - 30, 14, 472, 50, 8), "#7a4a28").Line($"M{N(x - 10)} 40H{N(x + 420)}", "#4a2f1f", 3, 0.5f);
            // The braces are stroked twice on one path, 9 wide and then 5, which leaves a dark
            // edge of 2 pixels on either side.
            d.Line($"M{N(x + 46)} 64L{N(x + 110)} 150M{N(x + 366)} 64L{N(x + 302)} 150", Ink.Outline, 9).Line($"M{N(x + 46)} 64L{N(x + 110)} 150M{N(x + 366)} 64L{N(x + 302)} 150", "#8a5a32", 5);
            Lantern(d, x + 206, 64);
        }

        return d;
    }

    /// <summary>
    /// The y given is the point it hangs from, here the underside of the beam at 14 + 50 = 64.
    /// </summary>
    private static void Lantern(Drawing d, float x, float y)
    {
        d.Fill(Circle(x, y + 70, 90), d.Glow(Lamp, 0.55f));
        d.Line($"M{N(x)} {N(y)}V{N(y + 30)}", Ink.Outline, 3);
        d.Solid(Box(x - 18, y + 30, 36, 48, 8), Lamp).Flat(Box(x - 22, y + 26, 44, 10, 4), Ink.WoodDark).Flat(Box(x - 22, y + 74, 44, 10, 4), Ink.WoodDark);
    }

    private static Drawing Ceiling()
    {
        var (w, h) = (U(22.65f), U(7));
        var d = new Drawing(w, h, 5);
        var bumps = 9;
        // The two top corners come first and the lower edge then runs from right to left, so the
        // polygon closes without crossing itself. Later steps rely on this order: index 2 is the
        // right end and the last point is the left end.
        var edge = new List<Vector2> { new(0, 0), new(w, 0) };
        for (var i = bumps; i >= 0; i--)
        {
            var x = w * i / bumps;
            // The height is 280, so point 0 lies at 210, point 5 at 210 - 44 - 18 = 148 and point
            // 9 at 192. That last one differs from point 0, which is why the right end is levelled
            // after the loop.
            edge.Add(new Vector2(x, h - 70 - (i % 3) * 22 - (i % 2) * 18));
            if (i > 0)
            {
                // A lower tooth hangs halfway to the next point. Point 0 gets none, since it would
                // fall outside the left edge.
                edge.Add(new Vector2(x - w / bumps / 2, h - 30 - (i % 2) * 20));
            }
        }

        // Both ends of the lower edge stand at the same height, so that pieces meet without a step.
        edge[2] = edge[2] with { Y = edge[^1].Y };
        // Only the jagged lower edge is outlined: pieces stand side by side, and an outline up their sides would show as a seam.
        var shape = Polygon(edge);
        // The lighter copy is moved up by 26, so a dark band is left along the underside. Skip(2)
        // drops the two top corners from the outline.
        d.Fill(shape, RockDark).Fill(Move(shape, 0, -26), Rock).Line(Polyline(edge.Skip(2)), Ink.Outline, 5);
        var dice = new Random(11);
        for (var i = 0; i < 12; i++)
        {
            var (x, y) = (dice.NextSingle() * w, 30 + dice.NextSingle() * (h - 160));
            Around(w, shift => d.Fill(Ellipse(x + shift, y, 30, 16), Ink.Highlight(Rock), 0.5f));
        }

        return d;
    }

    /// <summary>
    /// The variant sets both the seed and the number of stones, 5, 6 or 7, and variant 2 alone gets
    /// a nugget of gold.
    /// </summary>
    private static Drawing Ground(int variant)
    {
        var (w, h) = (U(3.12f), U(6));
        var d = new Drawing(w, h, 4);
        Soil(d, w, h);
        var dice = new Random(variant * 17);
        for (var i = 0; i < 4 + variant; i++)
        {
            // With y at least 50 and a radius below 12, no stone reaches the rim, which ends at
            // 28.
            var (x, y, r) = (14 + dice.NextSingle() * (w - 28), 50 + dice.NextSingle() * (h - 70), 5 + dice.NextSingle() * 7);
            d.Solid(Ellipse(x, y, r * 1.4f, r), i % 3 == 0 ? Ink.Stone : "#a07a55");
        }

        if (variant == 2)
        {
            d.Solid(Box(w * 0.3f, 70, 20, 14, 4), Ink.Gold);
        }

        return d;
    }

    /// <summary>Earth under a rim of packed stone; the rim's bands run straight, so that tiles meet along them.</summary>
    private static void Soil(Drawing d, float w, float h)
    {
        d.Fill(Box(0, 0, w, h), d.Gradient(Earth, EarthDark, "#2e1d14"));
        d.Fill(Box(0, 0, w, 26), "#9c8068").Fill(Box(0, 20, w, 8), "#6e5746").Line($"M0 2H{N(w)}", Ink.Outline, 4);
    }

    /// <summary>
    /// It shares Ground's size and its Soil, so the rim bands carry on where the two stand side by
    /// side.
    /// </summary>
    private static Drawing Filler()
    {
        var (w, h) = (U(3.12f), U(6));
        var d = new Drawing(w, h, 4);
        Soil(d, w, h);
        d.Solid(Box(10, 34, w - 20, 18, 4), Ink.WoodLight).Line($"M{N(w / 2)} 36V50", Ink.Outline, 3);
        return d;
    }

    private static Drawing Pit(int tiles)
    {
        // The extra 0.6 units are a rim of 0.3 on each side, so the dark opening is exactly as
        // wide as the tiles it replaces: 124.8 of 148.8 pixels for one tile.
        var (w, h) = (U(tiles * 3.12f + 0.6f), U(6.2f));
        var d = new Drawing(w, h, 5);
        var rim = U(0.3f);
        d.Fill(Box(rim, 8, w - 2 * rim, h), d.Gradient("#2a1a12", Night, "#050302"));
        foreach (var side in new[] { 0f, w - rim * 2.4f })
        {
            d.Solid(Polygon(new(side, 0), new(side + rim * 2.4f, 0), new(side + rim * (side == 0 ? 2.4f : 0), h), new(side + rim * (side == 0 ? 1.2f : 1.2f), h)), RockDark);
        }

        for (var i = 0; i < tiles * 3; i++)
        {
            // The spikes stand in the middle of equal slots between the side walls. For one tile
            // the slots are 28.8 wide, which puts the spikes at 45.6, 74.4 and 103.2.
            var x = rim * 2.6f + (w - rim * 5.2f) * (i + 0.5f) / (tiles * 3);
            d.Solid(Polygon(new(x - 12, h - 30), new(x, h - 78 - (i % 2) * 20), new(x + 12, h - 30)), "#6b5a50");
        }

        return d;
    }

    private static Drawing Boulder()
    {
        var d = new Drawing(U(2.3f), U(1.95f), 5);
        var (w, h) = (d.Width, d.Height);
        // The corners stay at least 5 pixels inside the canvas, which leaves room for the outline.
        var shape = Polygon(new(6, h - 6), new(10, h * 0.45f), new(w * 0.3f, 8), new(w * 0.68f, 6), new(w - 8, h * 0.4f), new(w - 5, h - 6));
        d.Fill(Ellipse(w / 2, h - 6, w / 2, 8), "#000000", 0.25f);
        d.Solid(shape, Rock).Line($"M{N(w * 0.3f)} {N(h * 0.35f)}L{N(w * 0.45f)} {N(h * 0.6f)}L{N(w * 0.4f)} {N(h * 0.8f)}", Ink.Outline, 3);
        d.Solid(Box(w * 0.6f, h * 0.55f, 14, 10, 4), Ink.Gold);
        return d;
    }

    private static Drawing Stalactite()
    {
        var d = new Drawing(U(2.4f), U(7.3f), 5);
        var (w, h) = (d.Width, d.Height);
        // The top lies on y 0 with no margin, so that the rock seems to grow out of whatever is
        // above it.
        var shape = Polygon(new(4, 0), new(w - 4, 0), new(w * 0.7f, h * 0.45f), new(w * 0.58f, h * 0.8f), new(w * 0.5f, h - 6), new(w * 0.42f, h * 0.78f), new(w * 0.3f, h * 0.42f));
        d.Solid(shape, Rock).Line($"M{N(w * 0.5f)} {N(h * 0.1f)}L{N(w * 0.52f)} {N(h * 0.7f)}", Ink.Highlight(Rock), 5);
        d.Fill(Circle(w * 0.5f, h - 14, 6), Crystal);
        return d;
    }

    private static Drawing Shards(bool large)
    {
        var d = new Drawing(128, 128, 4);
        // The large flag changes nothing but the seed: both versions have the same canvas and
        // number of shards, in another scatter.
        var dice = new Random(large ? 3 : 5);
        d.Fill(Circle(64, 64, 60), d.Glow(Lamp, 0.4f));
        for (var i = 0; i < 9; i++)
        {
            // Shards are 40 degrees apart and the random turn is below 23, so they can't swap
            // places or leave one side bare.
            var angle = MathF.Tau * i / 9 + dice.NextSingle() * 0.4f;
            var (sin, cos) = MathF.SinCos(angle);
            var at = new Vector2(64 + cos * (30 + dice.NextSingle() * 22), 64 + sin * (30 + dice.NextSingle() * 22));
            var size = 7 + dice.NextSingle() * 8;
            // Shards 0, 4 and 8 are gold and the other six are rock.
            d.Solid(Polygon(at + new Vector2(-size, 0), at + new Vector2(0, -size), at + new Vector2(size * 0.8f, size * 0.6f)), i % 4 == 0 ? Ink.Gold : Rock);
        }

        return d;
    }
}
