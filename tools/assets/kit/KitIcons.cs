/*
 * Draws the signs for buttons and counters on a 96-unit canvas with its middle at 48. Shapes made
 * for the 100-unit icon canvas would therefore sit off centre here. Draw lists them all: simple
 * signs are inline lambdas, and those with more parts have their own methods. Icon gives each a
 * fresh drawing with the same outline width and a path under icons/ui.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The small signs on the kit's own controls.</summary>
internal sealed class KitIcons : IArtFamily
{
    public IEnumerable<Picture> Draw() =>
    [
        Icon("close", d => d.Rod("M26 26L70 70M70 26L26 70", Ink.Cream, 14)),
        Icon("plus", d => d.Rod("M48 20V76M20 48H76", Ink.Cream, 14)),
        Icon("minus", d => d.Rod("M20 48H76", Ink.Cream, 14)),
        Icon("back", d => d.Rod("M60 20L30 48L60 76", Ink.Cream, 14)),
        Icon("next", d => d.Rod("M36 20L66 48L36 76", Ink.Cream, 14)),
        Icon("down", d => d.Rod("M22 36L48 62L74 36", Ink.Cream, 14)),
        Icon("info", d => d.Rod("M48 46V78", Ink.Cream, 15).Flat(Circle(48, 19, 11), Ink.Cream)),
        Icon("check", d => d.Rod("M18 52L39 73L79 24", Ink.Go, 16).Line("M18 49L38 68", Ink.Highlight(Ink.Go), 4)),
        Icon("star", d => d.Solid(Star(48, 52, 46, 23), Ink.Gold)),
        Icon("gold", Coin),
        Icon("gem", Gem),
        Icon("xp", d => d.Solid(Star(48, 48, 45, 30, 8), "#7bc950").Flat("M48 25L66 48H55V68H41V48H30Z", Ink.Cream)),
        Icon("lock", Padlock),
        Icon("clock", Hourglass),
        Icon("settings", Cog),
        Icon("music", d => d.Solid(Union(["M34 20L84 8V68H74V28L44 35V76H34Z", Circle(28, 76, 16), Circle(68, 67, 16)]), Ink.Gold)),
    ];

    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new($"icons/ui/{name}", draw(new Drawing(96, 96, 5)));

    private static Drawing Coin(Drawing d) => d.Solid(Circle(48, 48, 43), "#f7bf42")
        .Line(Circle(48, 48, 29), "#c4821f", 4).Fill(Star(48, 49, 20, 9), "#c4821f");

    private static Drawing Gem(Drawing d)
    {
        const string outline = "M26 14H70L92 39L48 89L4 39Z";
        return d.Fill(outline, "#3fbfe3").Fill("M26 14L34 39H4Z", "#c5f4ff").Fill("M26 14H70L62 39H34Z", "#8ae3f7")
            .Fill("M4 39H34L48 89Z", "#63d2ee").Fill("M62 39H92L48 89Z", "#2590c0").Line(outline);
    }

    /// <summary>
    /// The shackle comes first so that the body, whose top is at 42, covers its open ends at 46.
    /// </summary>
    private static Drawing Padlock(Drawing d) => d.Rod("M31 46V31a17 17 0 0 1 34 0V46", Ink.Steel, 9)
        .Solid(Box(15, 42, 66, 48, 12), Ink.Gold).Fill(Circle(48, 61, 7), Ink.Outline).Line("M48 62V76", weight: 7);

    private static Drawing Hourglass(Drawing d)
    {
        const string glass = "M26 16H70Q70 39 54 48Q70 57 70 80H26Q26 57 42 48Q26 39 26 16Z";
        // The sand is one path with two parts, the upper narrowing to the neck at 47 and the lower
        // heaped on the base at 80. The caps come last, covering the glass's ends at 16 and 80.
        return d.Fill(glass, "#d8f1f4").Fill("M33 31H63Q58 42 48 47Q38 42 33 31ZM28 80Q34 64 48 61Q62 64 68 80Z", Ink.Gold).Line(glass)
            .Flat(Box(17, 5, 62, 13, 6), Ink.WoodLight).Flat(Box(17, 78, 62, 13, 6), Ink.WoodLight);
    }

    private static Drawing Cog(Drawing d)
    {
        // Each bar runs right through the centre and makes two opposite teeth, so four bars at 0,
        // 45, 90 and 135 degrees give eight. The union then gives teeth and disc one shared
        // outline.
        var teeth = Enumerable.Range(0, 4).Select(i => Transform(Box(38, 5, 20, 86, 5), SkiaSharp.SKMatrix.CreateRotationDegrees(45 * i, 48, 48)));
        return d.Solid(Union([Circle(48, 48, 32), .. teeth]), Ink.Steel).Flat(Circle(48, 48, 13), Ink.WoodDark);
    }
}
