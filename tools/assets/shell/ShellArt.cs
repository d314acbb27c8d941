/*
 * Draws icons, a broken bridge and a scroll out of simple shapes. Draw pairs each name with a
 * method that paints on a new sheet and hands it back. Later shapes cover earlier ones, so parts
 * that tuck behind others come first, and Union joins parts that should share one outline.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools;

/// <summary>The pictures of the settings, the overlays and the loading scroll.</summary>
internal sealed class ShellArt : IArtFamily
{
    private const string Water = "#5db9d6";

    public IEnumerable<Picture> Draw() =>
    [
        Icon("effects", Bell),
        Icon("ambience", Songbird),
        Icon("language", Speech),
        Icon("restart", d => d.Rod("M76 58A30 30 0 1 1 66 27", Ink.Go, 13).Solid("M86 8L88 46L50 42Z", Ink.Go)),
        new("shell/bridge", BrokenBridge(new Drawing(220, 220, 5))),
        new("shell/scroll", Scroll(new Drawing(240, 240, 5))),
    ];

    private static Picture Icon(string name, Func<Drawing, Drawing> draw) => new($"shell/{name}", draw(new Drawing(96, 96, 5)));

    /// <summary>
    /// The clapper and the knob come first so that the bell covers where they join it: the clapper
    /// spans 69 to 89, and only what lies below the rim at 76 shows.
    /// </summary>
    private static Drawing Bell(Drawing d) => d.Flat(Circle(48, 79, 10), Ink.WoodLight).Flat(Circle(48, 15, 8), Ink.WoodLight)
        .Solid("M16 76Q14 68 22 63Q27 56 27 42A21 22 0 0 1 69 42Q69 56 74 63Q82 68 80 76Z", Ink.Gold)
        .Line("M25 62H71", weight: 3).Line("M14 24Q6 36 10 50M82 24Q90 36 86 50", weight: 4);

    private static Drawing Songbird(Drawing d) => d.Rod("M10 84Q48 76 88 84", Ink.WoodLight, 6).Line("M44 66V79M56 66V79", weight: 4)
        .Flat("M76 22L93 28L77 36Z", Ink.Gold)
        .Solid(Union(Circle(62, 29, 18), Ellipse(48, 50, 27, 21), "M30 38L5 30L12 54L30 62Z"), Water)
        .Flat("M30 44Q48 36 57 50Q44 66 30 44Z", Ink.Cool).Fill(Circle(67, 26, 3.5f), Ink.Outline);

    private static Drawing Speech(Drawing d) => d.Solid(Union(Box(34, 36, 56, 40, 14), "M64 70L82 91L80 66Z"), Ink.Gold)
        .Solid(Union(Box(6, 8, 60, 44, 14), "M18 46L14 70L38 46Z"), Ink.Cream).Line("M21 24H51M21 36H42", weight: 4);

    private static Drawing BrokenBridge(Drawing d)
    {
        var view = Circle(110, 110, 104);
        // The rim is stroked outside Within, so that the clip doesn't cut off its outer half.
        return d.Fill(view, d.Gradient("#bfe6f2", Ink.Cream)).Within(view, scene =>
        {
            scene.Fill(Union(Ellipse(118, 46, 30, 11), Circle(110, 37, 14)), Ink.White).Flat(Box(0, 160, 220, 70), Water)
                .Line("M84 182q8 -7 16 0t16 0M108 199q8 -7 16 0t16 0", Ink.White, 4)
                .Group("rotate(-24 112 166)", wreck => wreck.Flat(Box(96, 160, 34, 11, 3), Ink.WoodLight));
            // The second bank maps x to 220 - x, so a change to Bank shows on both sides of the
            // gap.
            Bank(scene);
            scene.Group("translate(220 0) scale(-1 1)", Bank);
        }).Line(view, weight: 6);
    }

    /// <summary>
    /// The ground starts at -10, outside the round view, so that its left outline is clipped away.
    /// </summary>
    private static void Bank(Drawing d) => d.Solid("M-10 116H56L64 146L54 172L66 224H-10Z", Ink.Stone).Solid(Box(-10, 104, 72, 20, 9), Ink.Grass)
        .Group("rotate(32 54 108)", planks => planks.Flat("M50 101H102L95 108L104 115H50Z", Ink.WoodLight).Line("M67 101V115M83 101V115", weight: 3))
        .Line("M44 74Q76 84 84 112", Ink.Wood, 4).Rod("M42 106V70", Ink.WoodLight, 8);

    private static Drawing Scroll(Drawing d)
    {
        d.Slice(64, 64, 64, 64).Flat(Box(30, 34, 180, 172), Ink.Parchment);
        foreach (var x in (float[])[30, 210])
        {
            // The roller, from 26 to 214, covers all but the ends of the rod, which stick out as
            // knobs, and hides the parchment's side edge.
            d.Rod($"M{x} 12V228", Ink.WoodLight, 14).Solid(Box(x - 24, 26, 48, 188, 10), Ink.ParchmentDark);
        }

        return d;
    }
}
