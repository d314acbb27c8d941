/*
 * Draws mouths and face markings in fixed colours, with no dye. Two tables map a name to a
 * function that builds a cutout; Draw calls each function and makes one picture of the result.
 * Most of the shapes come from small helpers: Lips for a closed mouth, Open for one with a tongue,
 * Tusks to add teeth to either, Daub for filled marks and Stroke for drawn ones. Coordinates are
 * those of the whole face, so marks have to be placed around the eyes at x -9 and 29.
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>Mouths, and the freckles, scars and paint that mark a face. Neither is tinted.</summary>
internal sealed class FaceArt : IArtFamily
{
    private const string Throat = "#7c2c2a";
    private const string Tongue = "#ee7f78";
    private const string Scar = "#a8453c";
    private const string Woad = "#3473b8";
    private const string Ochre = "#c63d2b";
    private const string Moss = "#3d7d35";

    /// <summary>
    /// Centred on EyeArt's NearX and FarX. The Glasses marking uses the same string twice, to fill
    /// the glass and to stroke the frame, so the two stay in step.
    /// </summary>
    private static readonly string Lenses = Circle(-9, 0, 14) + Circle(29, 0, 14);

    /// <summary>
    /// Mouths are centred near x 11, between the eyes. The tusked ones are wider, from -8 to 31, so
    /// that their corners meet the tusks, whose bases span -9 to 0 and 24 to 32. The values are
    /// functions because drawing changes a cutout in place; each call starts from a new one.
    /// </summary>
    private static readonly Dictionary<string, Func<Cutout>> Mouths = new()
    {
        ["Smile"] = () => Lips("M2 23Q11 31 21 23"),
        ["Small"] = () => Lips("M6 25Q11 29 17 25"),
        ["Wide"] = () => Lips("M-3 22Q11 34 25 22").Line("M-5 23L-2 20M24 20L27 23", weight: 2.2f),
        ["Smirk"] = () => Lips("M3 26Q14 29 22 22").Line("M21 20L24 23", weight: 2.2f),
        ["Level"] = () => Lips("M4 26Q11 27.5 19 26"),
        ["Grump"] = () => Lips("M3 28Q11 23 20 28"),
        ["Cat"] = () => Lips("M2 24Q6 30 11 25Q16 30 21 24"),
        ["Laugh"] = () => Open("M1 22Q11 24 22 22Q20 34 11 34Q3 34 1 22Z"),
        ["Cheer"] = () => Open("M5 23Q11 24 18 23Q17 32 11 32Q6 32 5 23Z"),
        ["Grin"] = () => new Cutout(2.8f).Flat("M-1 22Q11 25 24 21Q21 32 11 32Q2 32 -1 22Z", Ink.White),
        ["Buck"] = () => new Cutout(2).Flat("M7 26L16 26L15.5 32L7.5 32Z", Ink.White).Line("M1 23Q11 30 22 23", weight: 3),
        ["Rouge"] = () => new Cutout().Fill("M3 25Q8 21 11 23.5Q14 21 19 25Q11 35 3 25Z", "#cf4a55").Line("M2 24.5Q11 29 20 24.5", weight: 2),
        ["Tusks"] = () => Tusks(Lips("M-8 27Q11 33 31 27"), 15, 15),
        ["TuskGrin"] = () => Tusks(Open("M-8 24Q11 27 31 24Q27 36 11 36Q-4 36 -8 24Z"), 16, 16),
        ["TuskGrump"] = () => Tusks(Lips("M-8 30Q11 22 31 30"), 13, 13),
        ["TuskBroken"] = () => Tusks(Lips("M-8 29Q13 32 31 25"), 12, 21),
    };

    /// <summary>
    /// Marks that reach across the face, Mask and Ash, are clipped to Head so that the band ends at
    /// its edge. Moon is a disc of radius 6 less one of 5 set 3 higher: at the middle it keeps y
    /// -15 to -11, and the cut runs out through the top, which leaves a crescent with its horns up.
    /// </summary>
    private static readonly Dictionary<string, Func<Cutout>> Markings = new()
    {
        ["Blush"] = () => Daub(Ellipse(-20, 17, 9, 5.5f) + Ellipse(38, 16, 6, 5), "#f2685c", 0.25f),
        ["Flush"] = () => Stroke("M-25 15l-2 5M-20 15l-2 5M-15 15l-2 5M36 14l-2 5M41 14l-2 5", "#d9554a", 1.8f),
        ["Freckles"] = () => Daub(Puffs(1.4f, -24, 14, -18, 18, -14, 13, -26, 20, 34, 14, 39, 17, 41, 12), "#96522e", 0.75f),
        ["Mole"] = () => Daub(Circle(-12, 22, 1.8f), Ink.Outline, 0.8f),
        ["Dimples"] = () => Stroke("M-8 22q-2 3 0 6M31 21q2 3 0 6", "#9a5540", 1.8f),
        ["Lines"] = () => Stroke("M-16 12q6 3 12 1M24 13q6 2 11 -1M-21 2l-5 2", "#8a5540", 1.6f),
        ["CheekScar"] = () => Stroke("M-28 12L-15 23M-26 19L-21 13M-21 23L-16 17", Scar, 2.2f),
        ["Slash"] = () => Stroke("M-13 -22L-6 20M-11 15L-3 13", Scar, 2.6f),
        ["Plaster"] = () => new Cutout(1.8f).Flat(Thick("M-27 20L-15 15", 8), "#f6e7c8").Crease("M-23 15L-21 21M-20 14L-18 20", 1.2f),
        ["Glasses"] = () => Daub(Lenses, Ink.White, 0.4f).Line(Lenses + "M5 -2Q10 -6 15 -2M-23 -2L-42 -5", "#8a5a1c", 2.8f),
        ["Soot"] = () => Daub(Leaf(-31, 21, -10, 15, 8) + Ellipse(38, 20, 4, 2.5f), "#40343a", 0.35f),
        ["Woad"] = () => Stroke("M-29 14L-14 16M-27 21L-15 22M34 15L43 13M33 21L40 20", Woad, 3.4f),
        ["Rune"] = () => Stroke("M-24 11L-24 26M-24 12L-17 16L-24 19L-17 25", Woad, 2.4f),
        ["Claws"] = () => Daub(Leaf(-32, 8, -26, 28, 4) + Leaf(-25, 9, -19, 29, 4) + Leaf(-18, 11, -13, 28, 4), Ochre, 0.85f),
        ["Mask"] = () => Daub(Intersect(Head, "M-34 -9Q10 -13 50 -9L50 9Q10 6 -30 11L-36 1Z"), Ochre, 0.6f),
        ["Ash"] = () => Daub(Intersect(Head, "M-34 -9Q10 -13 50 -9L50 9Q10 6 -30 11L-36 1Z"), "#2c2430", 0.4f),
        ["Chalk"] = () => Daub(Puffs(2.5f, -26, 12, -19, 16, -11, 17, 34, 16, 41, 12, 10, -22, 10, -14), Ink.Cream, 0.9f),
        ["Fangs"] = () => Daub("M-16 10L-4 10L-11 25ZM25 10L36 10L32 24Z", Ink.Cream, 0.8f),
        ["Stripe"] = () => Daub("M5 -44L16 -44L13 3L8 3Z", Ochre, 0.8f),
        ["Vine"] = () => Stroke("M-32 4Q-30 22 -16 25", Moss, 2).Fill(Leaf(-29, 14, -18, 11, 5) + Leaf(-22, 23, -12, 18, 5), Moss, 0.85f),
        ["Fern"] = () => Daub(Leaf(-12, 14, -31, 12, 5) + Leaf(-13, 19, -29, 23, 5) + Leaf(31, 14, 44, 11, 5), Moss, 0.85f),
        ["Star"] = () => Daub(Star(-20, 16, 6, 2, 4) + Star(-28, 10, 3.4f, 1.2f, 4), "#7f9ff0", 0.95f),
        ["Moon"] = () => Daub(Subtract(Circle(10, -17, 6), Circle(10, -20, 5)), "#8a7fe0", 0.9f),
    };

    public IEnumerable<Picture> Draw() =>
        Mouths.Select(mouth => new Picture($"figures/mouths/Mouth_{mouth.Key}", mouth.Value().Top()))
            .Concat(Markings.Select(marking => new Picture($"figures/markings/Marking_{marking.Key}", marking.Value().Top())));

    private static Cutout Lips(string line) => new Cutout(3).Line(line);

    /// <summary>
    /// The tongue is an ellipse from y 28.5 down, clipped to the mouth. A shape has to reach below
    /// 28.5 around x 11 to show it: Cheer, which ends at 32, shows 3.5 units. The outline comes
    /// last and covers the edges of both fills.
    /// </summary>
    private static Cutout Open(string shape) =>
        new Cutout(2.8f).Fill(shape, Throat).Fill(Intersect(shape, Ellipse(11, 35, 8, 6.5f)), Tongue).Line(shape);

    /// <summary>
    /// Paints the tusks over the mouth it is given. A smaller tip value makes a longer tusk, as y
    /// grows downwards, and the point lies 2 above the value: 15 puts it at y 13. TuskBroken passes
    /// 12 and 21, so its far tusk ends at 19 as a stub beside the near one at 10.
    /// </summary>
    private static Cutout Tusks(Cutout mouth, float nearTip, float farTip) =>
        mouth.Flat($"M-9 29Q-13 21 -9 {N(nearTip - 2)}Q-6 22 0 30Q-5 33 -9 29Z", Ink.Cream, 2.6f)
            .Flat($"M32 29Q36 21 33 {N(farTip - 2)}Q29 23 24 30Q28 32 32 29Z", Ink.Cream, 2.6f);

    /// <summary>
    /// Several shapes can be joined into one string, as Freckles and Claws do, and are then filled
    /// in one call with the same opacity.
    /// </summary>
    private static Cutout Daub(string shape, string colour, float opacity) => new Cutout().Fill(shape, colour, opacity);

    /// <summary>
    /// Colour and weight vary by marking, while the last value is fixed at 0.8 for them all.
    /// </summary>
    private static Cutout Stroke(string line, string colour, float weight) => new Cutout().Line(line, colour, weight, 0.8f);
}
