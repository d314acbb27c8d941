/*
 * Draws ears and three earrings from path strings. Draw passes each entry of the Ears table to
 * Pair, which paints the near ear and, for a long one, the far ear too; the earrings follow as
 * pictures of their own. They hang at fixed places around x -50, whichever ear they are worn with,
 * which fits because the outlines all end at (-41, 14) or (-41, 15).
 */
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Figures;

/// <summary>Ears, which the game tints whole in the skin's colour, and the rings that hang behind them.</summary>
internal sealed class EarArt : IArtFamily
{
    // Outlines stay open where the ear meets the cheek.
    private static readonly Dictionary<string, (string Outline, string Hollow)> Ears = new()
    {
        ["Round"] = ("M-41 -1C-48 -9 -58 -4 -56 6C-55 14 -48 18 -41 15", "M-45 3Q-52 0 -51 6Q-50 11 -45 11Z"),
        ["Small"] = ("M-41 1C-46 -5 -54 -2 -53 6C-52 13 -46 16 -41 14", "M-44 4Q-49 2 -49 6Q-48 10 -44 10Z"),
        ["Lobed"] = ("M-41 -2C-48 -11 -61 -6 -57 6Q-54 11 -54 15C-52 22 -43 21 -41 15", "M-45 2Q-54 -2 -52 5Q-50 10 -45 11Z"),
        ["Peaked"] = ("M-41 -1Q-50 -9 -63 -12C-64 6 -54 19 -41 15", "M-45 4Q-51 -2 -57 -4Q-56 9 -45 11Z"),
        ["Jug"] = ("M-41 -3C-52 -20 -76 -18 -73 0C-70 18 -52 24 -41 15", "M-46 3C-54 -10 -68 -10 -66 1C-63 12 -53 15 -46 11Z"),
        ["Sail"] = ("M-41 -3Q-58 -22 -80 -18C-80 10 -58 26 -41 15", "M-46 3Q-58 -11 -72 -11C-70 6 -56 16 -46 11Z"),
        ["Tall"] = ("M-41 -1Q-58 -18 -82 -36C-76 -6 -60 18 -41 15", "M-46 4Q-58 -8 -71 -20Q-62 6 -46 10Z"),
        ["Swept"] = ("M-41 -1Q-64 -10 -85 -24C-76 4 -58 19 -41 15", "M-46 4Q-60 -1 -73 -11Q-62 9 -46 10Z"),
        ["Level"] = ("M-41 -1Q-64 -9 -87 -3C-76 14 -56 20 -41 15", "M-46 4Q-60 0 -74 1Q-62 12 -46 11Z"),
        ["Drooping"] = ("M-41 -1Q-68 -8 -85 14C-72 20 -54 20 -41 15", "M-46 4Q-62 1 -73 11Q-60 14 -46 11Z"),
        ["Ragged"] = ("M-41 -3Q-58 -8 -78 -16Q-76 -5 -71 1L-63 1L-66 8Q-55 20 -41 15", "M-46 3Q-56 0 -68 -7Q-58 0 -58 7Q-52 12 -46 11Z"),
        ["Blunt"] = ("M-41 -3Q-58 -6 -74 -8C-72 10 -56 21 -41 15", "M-46 3Q-56 0 -66 -1Q-60 12 -46 11Z"),
        ["Leaf"] = ("M-41 0Q-56 -20 -84 -14Q-78 -8 -78 -2L-72 0Q-70 10 -62 11Q-52 19 -41 15", "M-44 8Q-58 -4 -74 -10Q-58 2 -44 10Z"),
    };

    /// <summary>
    /// The table key goes into the picture's path, so renaming a key renames the picture. The
    /// drop's thread runs to y 22, past the leaf's start at 19, so no gap shows between them.
    /// </summary>
    public IEnumerable<Picture> Draw() =>
        Ears.Select(ear => new Picture($"figures/ears/Skin_Ear_{ear.Key}", Pair(ear.Value.Outline, ear.Value.Hollow).Whole()))
            .Append(new("figures/ears/Earring_Hoop", new Cutout(2.4f).Flat(Subtract(Circle(-50, 21, 7.5f), Circle(-50, 21, 3.6f)), Ink.Gold).Top()))
            .Append(new("figures/ears/Earring_Drop", new Cutout(2.4f).Line("M-49 14L-49 22").Flat(Leaf(-49, 34, -49, 19, 9), "#6fd3e4").Top()))
            .Append(new("figures/ears/Earring_Fang", new Cutout(2.4f).Flat("M-54 14L-46 14Q-45 28 -53 35Q-51 26 -54 14Z", Ink.Cream).Top()));

    private static Cutout Pair(string outline, string hollow)
    {
        // The added Z closes the outline for the patch, while the line follows the open path and
        // leaves the cheek edge without a stroke.
        var ears = new Cutout().Patch(outline + "Z", Dye.Main).Fill(hollow, "#b0483c", 0.3f).Line(outline);

        // Only a long ear shows on the far side, from behind the head.
        if (Bounds(outline).Left > -62)
        {
            // Round, Small and Lobed stop here, as none reaches past -61; Peaked, with its tip at
            // -63, goes on.
            return ears;
        }

        // Mirrored and moved, Peaked's tip at -63 lands at 56. Cutting out the head leaves the
        // part that sticks out beyond it.
        var far = Subtract(Move(Mirror(outline + "Z", 0), -7, -1), Head);
        return ears.Flat(far, Dye.Main).Fill(far, "#8a3a30", 0.17f).Line(far);
    }
}
