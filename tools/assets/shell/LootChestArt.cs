using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The chest that rewards come in, shut and open, and the light behind it.</summary>
internal sealed class LootChestArt : IArtFamily
{
    private const string Light = "#ffe89a";

    public IEnumerable<Picture> Draw() =>
    [
        new("chest/closed", Closed(Sheet())),
        new("chest/open", Open(Sheet())),
        new("chest/rays", Rays(new Drawing(256, 256, 0))),
    ];

    private static Drawing Sheet() => new Drawing(256, 256, 6).GroundShadow(128, 234, 116, 16);

    private static Drawing Closed(Drawing d)
    {
        const string lid = "M26 148V122Q26 70 76 70H180Q230 70 230 122V148Z";
        return Body(d).Solid(lid, Ink.WoodLight).Line("M34 96H222M27 120H229", Ink.Wood, 4)
            .Within(lid, top => top.Solid(Box(54, 60, 26, 96), Ink.Gold).Solid(Box(176, 60, 26, 96), Ink.Gold)).Line(lid)
            .Solid(Box(20, 136, 216, 20, 7), Ink.Gold).Solid("M104 126H152V166Q152 184 128 192Q104 184 104 166Z", Ink.Gold)
            .Fill(Union(Circle(128, 152, 8), "M124 154H132L135 174H121Z"), Ink.Outline);
    }

    private static Drawing Open(Drawing d)
    {
        d.Solid("M38 146L24 56Q24 22 66 22H190Q232 22 232 56L218 146Z", Ink.Gold)
            .Flat("M52 146L41 60Q41 38 70 38H186Q215 38 215 60L204 146Z", Ink.WoodDark).Line("M44 72H212M48 104H208", Ink.Wood, 3)
            .Solid(Box(110, 10, 36, 26, 7), Ink.Gold).Fill(Ellipse(128, 128, 112, 92), d.Glow(Light))
            .Solid("M38 150Q54 116 92 118Q128 90 164 116Q204 114 218 150Z", "#f7c94e");
        foreach (var (x, y) in ((float, float)[])[(66, 136), (124, 114), (100, 134), (190, 136)])
        {
            d.Fill(Ellipse(x, y, 14, 10), Light).Line(Ellipse(x, y, 14, 10), weight: 4);
        }

        return Body(d.Solid("M142 110H168L178 124L155 150L132 124Z", "#3fbfe3")).Solid(Box(20, 142, 216, 18, 7), Ink.Gold)
            .Solid("M104 152H152V166Q152 184 128 192Q104 184 104 166Z", Ink.Gold).Fill(Circle(128, 170, 7), Ink.Outline)
            .Fill(Star(78, 88, 17, 5, 4), Ink.White).Fill(Star(176, 72, 12, 4, 4), Ink.White);
    }

    private static Drawing Body(Drawing d)
    {
        d.Solid("M28 148H228L222 234H34Z", Ink.WoodLight).Line("M31 180H225M33 207H223", Ink.Wood, 4);
        foreach (var x in (float[])[54, 176])
        {
            d.Solid(Box(x, 148, 26, 88, 3), Ink.Gold).Fill(Circle(x + 13, 180, 4), Ink.Wood).Fill(Circle(x + 13, 214, 4), Ink.Wood);
        }

        return d;
    }

    private static Drawing Rays(Drawing d)
    {
        var disc = Circle(128, 128, 128);
        var rays = Enumerable.Range(0, 12).Select(i => Transform("M128 128L110 -10H146Z", SkiaSharp.SKMatrix.CreateRotationDegrees(i * 30, 128, 128)));
        return d.Fill(disc, d.Glow(Light, 0.6f)).Within(string.Concat(rays), beams => beams.Fill(disc, beams.Glow(Light)));
    }
}
