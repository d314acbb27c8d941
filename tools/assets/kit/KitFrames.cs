/*
 * Builds the interface's frames as small pictures, each a chain of shapes on a fresh Drawing. Draw
 * pairs every result with its path, and the private methods supply the art, taking colours where
 * several pictures share a form. Depth comes from painting a darker body, then a shorter face over
 * it, then the outline last so that it covers both edges. The Slice margins, given as horizontal,
 * vertical, horizontal, vertical, must enclose the corners and ornaments of a frame.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The frames, plates and buttons that every screen is built from, drawn in interface units.</summary>
internal sealed class KitFrames : IArtFamily
{
    /// <summary>
    /// Each name becomes part of two picture paths, one for the wide button and one for the round,
    /// so these five entries yield ten pictures and renaming one renames both.
    /// </summary>
    private static readonly (string Name, string Colour)[] buttonColours =
        [("Gold", "#e8ad42"), ("Green", "#60b349"), ("Red", "#d44b33"), ("Cool", "#3c8d92"), ("Wood", "#a06838")];

    public IEnumerable<Picture> Draw() =>
    [
        .. buttonColours.Select(look => new Picture($"kit/button-{look.Name}", Button(look.Colour))),
        .. buttonColours.Select(look => new Picture($"kit/round-{look.Name}", Round(look.Colour))),
        new("kit/window", Window()),
        new("kit/ribbon", Ribbon()),
        new("kit/card", Card(Ink.Cream, "#e9d4a4", "#b08a55", 3)),
        new("kit/card-selected", Card("#ffe9a8", "#f0c460", Ink.Outline, 4.5f)),
        new("kit/inset", Hollow("#e3c992", "#cfb078", "#b08a55", 3, 18)),
        new("kit/well", Hollow(Ink.WoodDark, "#382216", Ink.Outline, 4, 18)),
        new("kit/field", Hollow("#fffdf4", "#eadcb8", Ink.Outline, 3.5f, 16)),
        new("kit/slot", Hollow("#563826", "#422a1b", Ink.Outline, 4, 20)),
        new("kit/slot-empty", Hollow("#dcc28e", "#cbad74", "#8a6a42", 3.5f, 20)),
        new("kit/slot-rim", SlotRim()),
        new("kit/pill", Pill()),
        new("kit/bar-track", new Drawing(64, 32, 3).Slice(15, 15, 15, 15).Flat(Box(1.5f, 1.5f, 61, 29, 14), "#5d4029")),
        new("kit/bar-fill", BarFill()),
        new("kit/tab-on", Tab("#f2b33d")),
        new("kit/tab-off", Tab("#94602f")),
        new("kit/tile", Tile()),
        new("kit/badge", Badge()),
        new("kit/medal", new Drawing(96, 96).Solid(Circle(48, 48, 45), Ink.Gold).Flat(Circle(48, 48, 33), Ink.Cool)),
        new("kit/divider", Divider()),
        new("kit/glow", Glow()),
        new("kit/spotlight", Spotlight()),
        new("kit/rays", Rays()),
    ];

    /// <summary>
    /// Body and face both start at 3, but the body ends at 81 and the face at 69, which leaves a
    /// 12-unit lip below. The 34-unit bottom margin holds that lip and the rounded corners.
    /// </summary>
    private static Drawing Button(string colour) => new Drawing(120, 84, 4.5f).Slice(30, 34, 30, 34)
        .Fill(Box(3, 3, 114, 78, 21), Ink.Shade(colour, 0.36f))
        .Fill(Box(3, 3, 114, 66, 21), colour)
        .Fill(Box(15, 11, 90, 17, 8.5f), Ink.Highlight(colour, 0.3f))
        .Line(Box(3, 3, 114, 78, 21));

    /// <summary>
    /// The face is the disc cut by a copy of itself moved 2 left and 7 up, so a crescent of shade
    /// remains at the lower right. Intersect keeps the moved copy from spilling over the rim.
    /// </summary>
    private static Drawing Round(string colour) => new Drawing(84, 84, 4.5f)
        .Fill(Circle(42, 42, 39), Ink.Shade(colour, 0.34f))
        .Fill(Intersect(Circle(42, 42, 39), Circle(40, 35, 39)), colour)
        .Line("M16 30Q22 15 38 12", Ink.Highlight(colour, 0.45f), 5)
        .Line(Circle(42, 42, 39));

    private static Drawing Window()
    {
        // Kept in a variable because the gradient is made by this same drawing and the outline
        // width changes partway through.
        var d = new Drawing(240, 240, 5).Slice(70, 70, 70, 70);
        var (frame, paper) = (Box(3, 3, 234, 234, 34), Box(22, 22, 196, 196, 18));
        d.Fill(frame, Ink.Wood)
            .Line("M11 190V38Q11 11 38 11H190", Ink.WoodLight, 4)
            .Line("M229 50V202Q229 229 202 229H50", "#5f381e", 5)
            .Line(frame)
            .Fill(paper, d.Gradient(Ink.Parchment, Ink.Parchment, "#f0dcae", "#efdaab"))
            .Line(Box(26, 26, 188, 188, 15), "#d9bb80", 6, 0.55f)
            .Line(paper, weight: 3.5f);
        // Set only after the frame and paper are drawn, so the thinner outline applies to the
        // corner studs alone.
        d.OutlineWidth = 3;
        // The centres mirror each other about 120, as 240 - 21 = 219. With radius 10 a stud spans
        // 11 to 31, well inside the 70-unit corner margin.
        foreach (var (x, y) in new[] { (21, 21), (219, 21), (21, 219), (219, 219) })
        {
            d.Flat(Circle(x, y, 10), Ink.Gold).Fill(Circle(x - 2.5f, y - 2.5f, 3), Ink.Cream);
        }

        return d;
    }

    /// <summary>
    /// Order matters here: tails first, then the folds, then the front panel, which hides the inner
    /// ends of both. The panel ends at 82 while the folds reach 96, so only their lower part shows.
    /// The tails end 80 units in, inside the 90-unit side margins.
    /// </summary>
    private static Drawing Ribbon()
    {
        const string tail = "M4 22H80V96H4L26 59Z";
        const string fold = "M52 80H80V96Z";
        return new Drawing(240, 100, 4.5f).Slice(90, 45, 90, 45)
            .Flat(tail, "#92291c").Flat(Mirror(tail, 120), "#92291c")
            .Flat(fold, "#5e1a13").Flat(Mirror(fold, 120), "#5e1a13")
            .Fill(Box(52, 3, 136, 79, 12), "#aa3624").Fill(Box(52, 3, 136, 70, 12), Ink.Danger)
            .Line("M66 13H174", "#e2694c", 5)
            .Line(Box(52, 3, 136, 79, 12));
    }

    /// <summary>
    /// The face is 83 high on a 90-high lip, so 7 units of lip show at the bottom and the card
    /// looks raised.
    /// </summary>
    private static Drawing Card(string face, string lip, string edge, float weight) => new Drawing(96, 96).Slice(26, 26, 26, 26)
        .Fill(Box(3, 3, 90, 90, 18), lip).Fill(Box(3, 3, 90, 83, 18), face).Line(Box(3, 3, 90, 90, 18), edge, weight);

    /// <summary>
    /// The reverse of Card: floor and shadow both end at 94, but the floor starts 7 units lower, so
    /// the shadow shows along the top and the surface looks sunken.
    /// </summary>
    private static Drawing Hollow(string floor, string shadow, string edge, float weight, float radius) => new Drawing(96, 96).Slice(28, 28, 28, 28)
        .Fill(Box(2, 2, 92, 92, radius), shadow).Fill(Box(2, 9, 92, 85, radius), floor).Line(Box(2, 2, 92, 92, radius), edge, weight);

    // White, so that the game can tint it with an item's quality.
    private static Drawing SlotRim() => new Drawing(96, 96).Slice(28, 28, 28, 28)
        .Line(Box(7, 7, 82, 82, 16), "#d8d8d8", 9).Line("M7 70V23Q7 7 23 7H70", Ink.White, 6)
        .Line(Box(2, 2, 92, 92, 20)).Line(Box(12, 12, 72, 72, 11), weight: 2.5f);

    /// <summary>
    /// A radius of 28 on a height of 56 makes each end a half circle. It finishes at 2 + 28 = 30,
    /// exactly the side margin, so a change to one needs the other.
    /// </summary>
    private static Drawing Pill() => new Drawing(96, 60).Slice(30, 29, 30, 29)
        .Flat(Box(2, 2, 92, 56, 28), Ink.WoodDark).Line("M26 9H70", "#64422c", 4);

    /// <summary>
    /// Drawn without an outline and right up to the picture's edges, unlike the inset frames. The
    /// lighter face stops 6 units short of the bottom.
    /// </summary>
    private static Drawing BarFill() => new Drawing(64, 26).Slice(13, 12, 13, 12)
        .Fill(Box(0, 0, 64, 26, 12), "#c4c4c4").Fill(Box(0, 0, 64, 20, 10), "#e8e8e8").Line("M10 6H54", Ink.White, 4);

    private static Drawing Tab(string colour) => new Drawing(96, 72).Slice(28, 30, 28, 30)
        .Fill(Box(2, 2, 92, 68, 22), Ink.Shade(colour)).Fill(Box(2, 2, 92, 60, 22), colour)
        .Line("M22 11H74", Ink.Highlight(colour, 0.3f), 5).Line(Box(2, 2, 92, 68, 22));

    /// <summary>
    /// The face is inset 7 at the sides and 6 at the top but 14 at the bottom, which gives the tile
    /// its thickness.
    /// </summary>
    private static Drawing Tile() => new Drawing(132, 132, 5).Slice(40, 40, 40, 40)
        .Fill(Box(3, 3, 126, 126, 28), "#5a3720").Fill(Box(10, 9, 112, 106, 22), "#9a6234")
        .Line("M18 48V32Q18 17 33 17H60", "#b97c46", 5).Line(Box(3, 3, 126, 126, 28));

    private static Drawing Badge() => new Drawing(64, 48).Slice(24, 23, 24, 23)
        .Flat(Box(2, 2, 60, 44, 22), "#d9402a").Line("M12 17Q15 10 23 9", "#f08a6c", 3.5f);

    /// <summary>
    /// The diamonds end 18 units in from each side, within the 24-unit margins, so only plain line
    /// lies between the margins. They are painted last to cover the line's ends.
    /// </summary>
    private static Drawing Divider() => new Drawing(120, 16).Slice(24, 7, 24, 7)
        .Line("M14 8H106", "#b08a55", 3).Fill("M2 8L10 2L18 8L10 14Z", "#b08a55").Fill("M102 8L110 2L118 8L110 14Z", "#b08a55");

    private static Drawing Glow()
    {
        var d = new Drawing(128, 128);
        return d.Fill(Circle(64, 64, 64), d.Glow(Ink.White));
    }

    /// <summary>
    /// The rim of the guide's clear window over a control: its picture is laid over the window and a margin of the veil around it.
    /// The veil's own colour rounds the window's corners, and a soft golden glow and an outlined gold ring trace its edge.
    /// </summary>
    private static Drawing Spotlight()
    {
        const float Margin = 30, Radius = 34, Size = 200;
        // Both boxes cover 30 to 170, one with square corners and one with rounded, so subtracting
        // the second from the first leaves just the four corner pieces.
        var (hole, window) = (Box(Margin, Margin, Size - 2 * Margin, Size - 2 * Margin), Box(Margin, Margin, Size - 2 * Margin, Size - 2 * Margin, Radius));
        // The wide strokes are centred on the window's edge and reach 15 and 9 units to either
        // side, inside the 30-unit margin. They overlap near the edge, so the glow strengthens
        // towards the ring drawn last.
        return new Drawing(Size, Size).Slice(80, 80, 80, 80)
            .Fill(Subtract(hole, window), "#1d120c", 0.612f)
            .Line(window, Ink.Gold, 30, 0.16f).Line(window, Ink.Gold, 18, 0.24f)
            .Rod(window, Ink.Gold, 5);
    }

    private static Drawing Rays()
    {
        var d = new Drawing(256, 256);
        // Twelve wedges, one each 30 degrees and 14 wide, leave gaps of 16: the first runs from -7
        // to 7, the next from 23 to 37.
        var wedges = Enumerable.Range(0, 12).Select(i => Polygon(new(128, 128), Rim(i * 30 - 7), Rim(i * 30 + 7)));
        return d.Fill(string.Concat(wedges), d.Glow(Ink.White));

        // CosPi and SinPi take half turns, hence the division by 180. Angle 0 points right and, as
        // y grows downwards, angles run clockwise.
        static Vector2 Rim(float degrees) => new Vector2(128) + 128 * new Vector2(float.CosPi(degrees / 180), float.SinPi(degrees / 180));
    }
}
