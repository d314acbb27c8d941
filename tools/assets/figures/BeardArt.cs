/*
 * Draws each facial hair style as a cutout around the head's joint and splits it into pictures.
 * Styles maps a name to a function that builds the cutout, mostly from shared outlines, with Beard
 * and Plait for the repeated constructions. Draw runs every function and names the results after
 * the key. All dyed parts use the main dye, so a style yields one dye layer and one outline
 * picture, and beads and bands of fixed colour go into the latter.
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>Beards and moustaches. They leave the mouth clear, and room for the biggest nose.</summary>
internal sealed class BeardArt : IArtFamily
{
    // From the far cheek, under the nose, to the near ear; a beard's own path goes on from there around the chin.
    private const string Cheeks = "M49 4Q44 18 30 19Q12 23 -6 19Q-30 22 -36 4L-44 8";
    /// <summary>
    /// Passes below the mouth, at about y = 32 where Cheeks is near 20, so beards built on it need
    /// no MouthGap cut out.
    /// </summary>
    private const string Jaw = "M49 6Q44 30 28 32Q12 38 -6 33Q-32 28 -37 6L-45 8";
    /// <summary>
    /// Surrounds the mouth at (11, 23), reaching down to y = 34.
    /// </summary>
    private const string MouthGap = "M0 23Q11 21 23 23Q21 34 11 34Q2 34 0 23Z";

    private const string Walrus = "M13 19Q0 14 -8 22Q-12 28 -17 29Q2 34 13 24Q24 33 39 28Q35 26 32 21Q25 15 13 19Z";
    private const string Handlebar = "M13 19Q3 15 -4 20Q-12 24 -16 14Q-20 28 -6 28Q6 28 13 23Q19 28 29 27Q42 26 39 13Q36 23 29 19Q22 15 13 19Z";
    private const string Trim = "M12 18Q2 16 -3 25Q6 25 12 22Q18 25 26 24Q22 16 12 18Z";
    private const string Goatee = "M3 34Q11 36 20 33Q21 46 12 54Q3 46 3 34Z";

    /// <summary>
    /// Holds functions rather than finished cutouts because a cutout changes with every call made
    /// on it; each run starts from a new one. Order within a style matters: a moustache comes after
    /// the beard and its creases, and so covers the lines beneath it.
    /// </summary>
    private static readonly Dictionary<string, Func<Cutout>> Styles = new()
    {
        ["Short"] = () => Beard("C-46 34 -22 48 7 48C36 48 53 30 49 4Z"),
        ["Full"] = () => Beard("C-52 40 -22 62 8 62C38 62 56 36 49 4Z").Crease("M-20 36Q-16 46 -8 50M28 40Q26 48 20 53").Flat(Trim, Dye.Main, 3),
        ["Pointed"] = () => Beard("C-46 40 -12 50 12 78C24 54 54 42 49 4Z").Crease("M-12 38Q0 48 6 58M26 38L18 54").Flat(Handlebar, Dye.Main, 3),
        ["Great"] = () => Beard("Q-56 30 -42 50L-36 46Q-34 66 -18 74L-14 68Q-6 82 8 86Q20 80 26 68L31 72Q44 60 44 46L49 48Q58 26 49 4Z")
            .Crease("M-28 34Q-26 50 -18 58M8 46L8 70M36 38Q34 52 28 58").Flat(Walrus, Dye.Main, 3.2f),
        ["Forked"] = () => Beard("C-54 38 -30 56 -16 84Q2 72 8 56Q16 72 30 82C40 56 56 38 49 4Z").Crease("M-24 36Q-18 50 -13 60M32 40L29 58")
            .Flat(Thick("M-22 68L-5 66M20 66L34 67", 6), Ink.Gold, 2.6f).Flat(Walrus, Dye.Main, 3.2f),
        ["Plaited"] = () => Plait(Beard("C-52 38 -22 56 8 56C38 56 56 36 49 4Z"), 9, 54).Flat(Handlebar, Dye.Main, 3),
        ["Square"] = () => Beard("Q-52 36 -36 68Q6 78 42 66Q56 34 49 4Z").Crease("M-24 40L-20 64M-4 44L-3 68M16 44L16 68M34 40L31 63")
            .Flat(Walrus, Dye.Main, 3.2f),
        ["Woolly"] = () => new Cutout(3.6f).Solid(Subtract(
            Union(Cheeks + "Q-40 50 6 52Q50 48 49 4Z", Puffs(12, -37, 26, -26, 42, -9, 53, 11, 57, 29, 49, 42, 33)), MouthGap), Dye.Main)
            .Crease("M-24 36q4 7 11 4M4 48q6 5 12 0").Flat(Trim, Dye.Main, 3),
        ["Strap"] = () => new Cutout(3.4f).Solid(Jaw + "C-46 34 -22 47 7 47C36 47 53 30 49 6Z", Dye.Main),
        ["Shaggy"] = () => new Cutout(3.4f)
            .Solid(Jaw + "L-50 26L-40 28L-40 42L-26 40L-20 53L-6 47L8 60L18 47L32 51L36 39L50 37L49 27L55 22Z", Dye.Main),
        ["Chops"] = () => new Cutout(3.4f).Solid("M-44 4L-35 2Q-32 16 -17 23Q-20 34 -28 35Q-46 26 -44 4Z", Dye.Main)
            .Solid("M48 2Q46 16 38 23L39 33Q53 24 48 2Z", Dye.Main),
        ["Sidelocks"] = () => new Cutout(3).Flat(Leaf(-36, -8, -28, 44, 10, 5), Dye.Main).Flat(Leaf(48, -8, 41, 42, 8, -6), Dye.Main),
        ["Beads"] = () => new Cutout(3).Flat(Leaf(-36, -8, -31, 52, 10, 4), Dye.Main).Flat(Circle(-35.5f, 24, 4.6f), "#58b9c8", 2.4f)
            .Flat(Circle(-34, 33, 4), Ink.Gold, 2.4f),
        ["Sidecurls"] = () => new Cutout(3).Flat(Puffs(6.5f, -38, 2, -36, 11, -34, 19), Dye.Main).Flat(Puffs(5, 48, 0, 49, 8), Dye.Main),
        ["Goatee"] = () => new Cutout(3).Solid(Goatee, Dye.Main),
        ["Tuft"] = () => new Cutout(2.6f).Flat("M7 34L16 34L12 45Z", Dye.Main),
        ["Knot"] = () => Plait(new Cutout(3).Solid("M-2 35Q11 38 25 34Q22 46 11 48Q0 46 -2 35Z", Dye.Main), 11, 48),
        ["Dashing"] = () => new Cutout(3).Solid(Goatee, Dye.Main).Flat(Handlebar, Dye.Main),
        ["Moustache"] = () => new Cutout(2.8f).Flat(Trim, Dye.Main),
        ["Handlebar"] = () => new Cutout(3).Flat(Handlebar, Dye.Main).Shine("M-2 22Q3 19 8 20", 2),
        ["Walrus"] = () => new Cutout(3).Flat(Walrus, Dye.Main).Shine("M-5 24Q0 19 7 20", 2),
    };

    /// <summary>
    /// The key becomes part of the picture name, so renaming a style renames its pictures: "Full"
    /// gives Facial_Full_Layer0 and Facial_Full_Outline.
    /// </summary>
    public IEnumerable<Picture> Draw() => Styles.SelectMany(style => style.Value().Layers($"figures/beards/Facial_{style.Key}"));

    /// <summary>
    /// The chin text carries on from the end of Cheeks at (-44, 8), so it must open with a drawing
    /// command, not a move, and finish at (49, 4) where Cheeks began. "Short" runs from there down
    /// to (7, 48) and back up. The gap is cut before the shape is modelled, which gives the mouth
    /// opening its own shade and outline.
    /// </summary>
    private static Cutout Beard(string chin) => new Cutout(3.6f).Solid(Subtract(Cheeks + chin, MouthGap), Dye.Main);

    /// <summary>
    /// Adds to the cutout it is given and returns that same one. The pieces are painted from the
    /// bottom up so that each knot overlaps the one below, and the gold band goes last over the
    /// joins. With y = 54 the band spans 68 to 74 and the tip hangs down to 88.
    /// </summary>
    private static Cutout Plait(Cutout beard, float x, float y) =>
        beard.Flat(Leaf(x, y + 8, x, y + 34, 15), Dye.Main, 3).Flat(Ellipse(x + 1, y + 10, 8, 7), Dye.Main, 3)
            .Flat(Ellipse(x - 1, y, 10, 8), Dye.Main, 3).Flat(Box(x - 7, y + 14, 14, 6, 2), Ink.Gold, 2.6f);
}
