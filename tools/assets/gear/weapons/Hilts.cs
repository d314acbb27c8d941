/*
 * Builds the blade outlines and the handle parts that weapon drawings chain together. Straight and
 * Wavy return path text, while the extension methods add pieces to a Cutout and return it for the
 * next call. The parts fit by fixed heights: blades start at y -14, where Grip begins, and Guard
 * covers that joint, so it must be called after both.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Blades, grips and hafts, upright around the fist.</summary>
internal static class Hilts
{
    /// <summary>
    /// The edges stay parallel up to 1.8 half-widths below the tip: Straight(102, 11) has its
    /// shoulders at y -82.2 and its tip at -102. The length must exceed 14 plus that taper, or the
    /// shoulders drop below the base.
    /// </summary>
    public static string Straight(float length, float half) =>
        $"M{N(-half)} -14L{N(-half)} {N(half * 1.8f - length)}L0 {N(-length)}L{N(half)} {N(half * 1.8f - length)}L{N(half)} -14Z";

    /// <summary>
    /// Both edges bend the same way at the same height, so the blade snakes without changing width.
    /// </summary>
    public static string Wavy(float length, float half, int waves)
    {
        // The waves fill the stretch from y -14 to 14 - length: length 100 with 4 waves gives
        // steps of 18, up to -86. With 0 waves the step goes unused and the edges are straight.
        var step = (length - 28) / waves;
        // The right edge runs downwards, so it starts with the bend that ended the left edge, and
        // that one's sign depends on whether the count is even.
        return $"M{N(-half)} -14{Side(-step, -1)}L0 {N(-length)}L{N(half)} {N(14 - length)}{Side(step, waves % 2 == 0 ? 1 : -1)}Z";

        // Each curve is relative and returns to its own x, so only y advances, by one rise per
        // wave.
        string Side(float rise, int first) =>
            string.Concat(Enumerable.Range(0, waves).Select(i => $"q{N(first * (i % 2 == 0 ? 7 : -7))} {N(rise / 2)} 0 {N(rise)}"));
    }

    /// <summary>A two-edged blade with a ridge down its middle.</summary>
    public static Cutout Blade(string shape, string metal = Silver) => new Cutout().Blade(shape, metal);

    /// <summary>
    /// The shade is cut to the blade's part right of x 0, which makes the ridge; an outline must be
    /// centred on x 0 for it to sit in the middle.
    /// </summary>
    public static Cutout Blade(this Cutout art, string shape, Coat metal) =>
        art.Mark(shape, metal, 3.6f).Shade(Intersect(shape, Box(0, -200, 80, 400)), 0.2f);

    /// <summary>A head or blade with a bright cutting edge on its right.</summary>
    public static Cutout Edged(this Cutout art, string shape, Coat metal, float edge = 8) =>
        art.Solid(shape, metal, 3.6f).Border(Snow, 0, edge);

    /// <summary>
    /// The box starts at y -14 and is end + 14 high, so its lower edge lies exactly at end.
    /// </summary>
    public static Cutout Grip(this Cutout art, Coat coat, float end = 15) => art.Part(Box(-4.5f, -14, 9, end + 14, 3), coat).Lames(7);

    /// <summary>Grip and round pommel.</summary>
    public static Cutout Hilt(this Cutout art, Coat pommel, float end = 16) => art.Grip(Strap, end).Gem(0, end + 1, 6, pommel);

    /// <summary>
    /// Spans y -20 to -11, over the joint at -14.
    /// </summary>
    public static Cutout Guard(this Cutout art, float half, Coat coat) => art.Part(Box(-half, -20, 2 * half, 9, 4), coat);

    /// <summary>A guard whose arms end in points at height <paramref name="tip"/>.</summary>
    public static Cutout Quillons(this Cutout art, float half, float tip, Coat coat) =>
        art.Part(Both(Taper(0, -15, half * 0.8f, -13, half, tip, 11)), coat);

    public static Cutout Haft(Coat coat, float top, float bottom = 34, float width = 8) => new Cutout().Haft(coat, top, bottom, width);

    /// <summary>
    /// Drawn from the bottom up; top is normally negative, as y grows downwards.
    /// </summary>
    public static Cutout Haft(this Cutout art, Coat coat, float top, float bottom = 34, float width = 8) =>
        art.Rod($"M0 {N(bottom)}V{N(top)}", width, coat);

    /// <summary>Cloth wound round a haft.</summary>
    public static Cutout Binding(this Cutout art, float y, Coat coat, float length = 16) =>
        art.Part(Box(-6, y, 12, length, 2.5f), coat).Lames(6);

    /// <summary>
    /// Here y is the middle of the band, whereas Binding takes its upper edge.
    /// </summary>
    public static Cutout Collar(this Cutout art, float y, Coat coat, float half = 8) => art.Part(Box(-half, y - 4, 2 * half, 8, 3), coat);

    /// <summary>
    /// The cloth is outlined at the origin and then moved, so y is where it is tied; it hangs 32
    /// lower and to the right.
    /// </summary>
    public static Cutout Streamer(this Cutout art, float y, Coat coat) =>
        art.Part(Move("M0 0Q16 -2 20 10Q22 20 30 24L20 25L17 32Q10 24 10 14Q8 7 0 7Z", 0, y), coat);
}
