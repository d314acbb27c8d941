/*
 * Paints reward chests, closed and open, in several finishes, and the rays of light behind them.
 * Draw starts each picture on a fresh sheet, as the drawing calls change the Drawing they are made
 * on. Closed and Open both build on Body, and a Finish supplies the colours and extras. Shapes are
 * layered from back to front, so the order of calls decides what hides what.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The chests that rewards come in, shut and open, and the light behind them.</summary>
internal sealed class LootChestArt : IArtFamily
{
    private const string Light = "#ffe89a";

    private static readonly Finish plain = new(Ink.WoodLight, Ink.Wood, Ink.Gold);

    /// <summary>The treasure trove's four, each grander than the last.</summary>
    private static readonly Finish[] trove =
    [
        new("#d9bd8c", "#a8875a", Ink.Stone),
        new("#58ad4a", Ink.LeafDark, "#d98c4a"),
        new("#4a86dd", "#2c549c", Ink.Steel, Jewel: "#7fe3f5"),
        new("#9450d0", "#5e2d92", Ink.Gold, Jewel: "#f0506a", Crested: true),
    ];

    /// <summary>
    /// The number in a trove name is the position in the array, so reordering the finishes changes
    /// which chest each name shows.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
    [
        new("chest/closed", Closed(Sheet(), plain)),
        new("chest/open", Open(Sheet(), plain)),
        new("chest/rays", Rays(new Drawing(256, 256, 0))),
        .. trove.Select((finish, i) => new Picture($"trove/chest-{i}-closed", Closed(Sheet(), finish))),
        .. trove.Select((finish, i) => new Picture($"trove/chest-{i}-open", Open(Sheet(), finish))),
    ];

    private static Drawing Sheet() => new Drawing(256, 256, 6).GroundShadow(128, 234, 116, 16);

    private static Drawing Closed(Drawing d, Finish finish)
    {
        const string lid = "M26 148V122Q26 70 76 70H180Q230 70 230 122V148Z";
        if (finish.Crested)
        {
            // The crest goes first so that the lid, whose top is at 70, hides its foot at 76.
            d.Solid("M92 76L86 36L110 52L128 22L146 52L170 36L164 76Z", finish.Metal);
        }

        // The lid's straps line up with Body's, at 54 and 176, and are clipped to its curve. They
        // paint over its edge, hence the second Line(lid). The band from 136 to 156 then covers
        // the join at 148.
        Body(d, finish).Solid(lid, finish.Boards).Line("M34 96H222M27 120H229", finish.Seams, 4)
            .Within(lid, top => top.Solid(Box(54, 60, 26, 96), finish.Metal).Solid(Box(176, 60, 26, 96), finish.Metal)).Line(lid)
            .Solid(Box(20, 136, 216, 20, 7), finish.Metal).Solid("M104 126H152V166Q152 184 128 192Q104 184 104 166Z", finish.Metal)
            .Fill(Union(Circle(128, 152, 8), "M124 154H132L135 174H121Z"), Ink.Outline);
        return finish.Jewel is null ? d : d.Solid("M128 80L146 99L128 118L110 99Z", finish.Jewel);
    }

    private static Drawing Open(Drawing d, Finish finish)
    {
        d.Solid("M38 146L24 56Q24 22 66 22H190Q232 22 232 56L218 146Z", finish.Metal)
            .Flat("M52 146L41 60Q41 38 70 38H186Q215 38 215 60L204 146Z", Ink.WoodDark).Line("M44 72H212M48 104H208", finish.Seams, 3)
            .Solid(Box(110, 10, 36, 26, 7), finish.Metal).Fill(Ellipse(128, 128, 112, 92), d.Glow(Light))
            .Solid("M38 150Q54 116 92 118Q128 90 164 116Q204 114 218 150Z", "#f7c94e");
        foreach (var (x, y) in ((float, float)[])[(66, 136), (124, 114), (100, 134), (190, 136)])
        {
            d.Fill(Ellipse(x, y, 14, 10), Light).Line(Ellipse(x, y, 14, 10), weight: 4);
        }

        // The gem is an argument and so is drawn before Body, whose front hides its lower tip and
        // the foot of the gold.
        return Body(d.Solid("M142 110H168L178 124L155 150L132 124Z", "#3fbfe3"), finish).Solid(Box(20, 142, 216, 18, 7), finish.Metal)
            .Solid("M104 152H152V166Q152 184 128 192Q104 184 104 166Z", finish.Metal).Fill(Circle(128, 170, 7), Ink.Outline)
            .Fill(Star(78, 88, 17, 5, 4), Ink.White).Fill(Star(176, 72, 12, 4, 4), Ink.White);
    }

    private static Drawing Body(Drawing d, Finish finish)
    {
        d.Solid("M28 148H228L222 234H34Z", finish.Boards).Line("M31 180H225M33 207H223", finish.Seams, 4);
        foreach (var x in (float[])[54, 176])
        {
            d.Solid(Box(x, 148, 26, 88, 3), finish.Metal).Fill(Circle(x + 13, 180, 4), finish.Seams).Fill(Circle(x + 13, 214, 4), finish.Seams);
        }

        return d;
    }

    private static Drawing Rays(Drawing d)
    {
        var disc = Circle(128, 128, 128);
        // Each wedge is 36 wide at 138 from the centre, about 15 degrees, so steps of 30 leave
        // gaps as wide as the rays. The wedges overshoot the sheet, and filling the disc inside
        // them rounds their ends.
        var rays = Enumerable.Range(0, 12).Select(i => Transform("M128 128L110 -10H146Z", SkiaSharp.SKMatrix.CreateRotationDegrees(i * 30, 128, 128)));
        return d.Fill(disc, d.Glow(Light, 0.6f)).Within(string.Concat(rays), beams => beams.Fill(disc, beams.Glow(Light)));
    }

    /// <summary>
    /// A null Jewel leaves the jewel out. Only Closed draws it and the crest.
    /// </summary>
    private sealed record Finish(string Boards, string Seams, string Metal, string? Jewel = null, bool Crested = false);
}
