/*
 * Draws the small signs shown above the village and names each one under hq/marks, one picture per
 * table entry.
 */
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The small signs that float over the village.</summary>
internal sealed class MarkArt : IArtFamily
{
    /// <summary>
    /// In "clock-left" the circle of radius 30.6 has an opacity of 0.01: it is practically unseen
    /// but reaches well beyond the green disc.
    /// </summary>
    private static readonly (string Name, Action<Sketch> Draw)[] Marks =
    [
        ("clock", s => s.Flat(Circle(0, 0, 28), Ink.Outline)),
        ("clock-left", s => s.Fill(Circle(0, 0, 30.6f), Ink.Outline, 0.01f).Solid(Circle(0, 0, 25), "#76c94f")),
        ("snore", s => s.Rod("M-12 -13H12L-12 13H12", Ink.White, 7)),
        ("gift", Gift),
    ];

    public IEnumerable<Picture> Draw() => Marks.Select(mark => Sketch.Of(mark.Draw).ToPicture($"hq/marks/{mark.Name}"));

    /// <summary>
    /// The pointer's tip is the origin, so the bubble stands above the spot it marks. Union joins
    /// circle and pointer first, which gives them one outline with no line between them.
    /// </summary>
    private static void Gift(Sketch s) => s
        .Solid(Union(Circle(0, -125, 100), "M-34 -45L0 0L34 -45Z"), Ink.White)
        .Solid("M-48 -135H48V-70H-48Z", Ink.Danger)
        .Solid("M-57 -158H57V-130H-57Z", Ink.Danger)
        .Flat("M-11 -158H11V-70H-11Z", Ink.Gold)
        .Twice(() => s.Solid("M0 -159C14 -205 62 -196 42 -168Q32 -159 0 -159Z", Ink.Gold));
}
