/*
 * Draws the pieces that quest markers are put together from: a pin or gemlin as the body, a halo
 * to go behind and a face to go over it, beside the separate spot, legendary and refresh marks.
 * Bodies and face start from the same Pin canvas, so they line up when laid on the same point.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Map;

/// <summary>The quest markers.</summary>
internal sealed class PinArt : IArtFamily
{
    private const string Drop = "M46 113Q36 96 20 66A36 36 0 1 1 72 66Q56 96 46 113Z";

    private static readonly string Tag = Box(2, 64, 88, 30, 11);

    public IEnumerable<Picture> Draw() =>
    [
        new("map/pins/pin", Pin().Solid(Drop, Ink.White)),
        new("map/pins/halo", Halo()),
        new("map/pins/gemlin", Gemlin()),
        new("map/pins/face", Face()),
        new("map/pins/spot", new Drawing(26, 26, 2.5f).Flat(Ellipse(13, 13, 10, 6), Ink.Cream).Fill(Ellipse(13, 13, 4, 2.4f), Ink.Outline)),
        new("map/pins/legendary", Legendary()),
        new("map/pins/refresh", Refresh()),
    ];

    private static Drawing Pin() => new(92, 116, 3.5f);

    /// <summary>A pale rim and a shadow, which lift a pin off the busy map.</summary>
    private static Drawing Halo()
    {
        // The canvas adds 20 units on each side of a pin's 92 by 116, so a halo belongs 20 up and
        // 20 left of its pin. The widest shadow reaches 15 + 4 = 19 units below the outline, just
        // inside that margin.
        var outline = Move(Union(Drop, Tag), 20, 20);
        return new Drawing(132, 156).Line(Move(outline, 2, 4), "#12200f", 30, 0.14f).Line(Move(outline, 2, 4), "#12200f", 19, 0.3f)
            .Line(outline, Ink.Cream, 11);
    }

    /// <summary>
    /// The outline is repeated at the end because the light and dark facets paint over parts of it.
    /// </summary>
    private static Drawing Gemlin() =>
        Pin().Flat("M46 113L3 34L22 3H70L89 34Z", "#38c3ea").Fill("M5 34L23 5H46L30 34Z", "#b5f1ff").Fill("M87 34L46 110L62 34Z", "#1d8fc0")
            .Line("M46 113L3 34L22 3H70L89 34Z");

    /// <summary>What lies over any pin: a dark disc for the level, and a tag with an hourglass for the minutes.</summary>
    private static Drawing Face() =>
        Pin().Flat(Circle(46, 38, 24), "#33211a").Flat(Tag, Ink.Parchment)
            .Fill("M12 71H26L20 79L26 87H12L18 79Z", Ink.Gold).Line("M12 71H26L20 79L26 87H12L18 79Z", weight: 2.4f);

    /// <summary>
    /// The cream stroke shows as a rim of 4.5 round the star, which makes 56 + 4.5 = 60.5 from the
    /// centre and just fits the canvas of 124.
    /// </summary>
    private static Drawing Legendary() =>
        new Drawing(124, 124, 3.5f).Line(Star(62, 61, 56, 46, 14), Ink.Cream, 9).Flat(Star(62, 61, 56, 46, 14), "#ff8a1e")
            .Flat(Circle(62, 60, 45), Ink.Gold)
            .Flat(Circle(62, 60, 39), "#4a1f24").Flat(Star(62, 104, 15, 7.5f), Ink.Cream);

    private static Drawing Refresh() =>
        new Drawing(48, 48, 3).Flat(
            "M41 31A19 19 0 1 1 35 9L41 3L44 22L25 20L30 15A11 11 0 1 0 34 28Z", Ink.Cream);
}
