/*
 * Draws the pieces worn from shoulder to hand. Methods that take only coats begin a new cutout,
 * while the extension methods paint onto one already begun, as in Sleeve(Main).Pad(Strap). Sleeve
 * and Cuff have a round top centred on the origin, and the additions are drawn in those same
 * coordinates.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>What is worn on shoulder, forearm and hand.</summary>
internal static class Sleeves
{
    public static Cutout Sleeve(Coat coat) => Cut("M-10 0A10 10 0 0 1 10 0L9 21Q0 27 -9 21Z", coat);

    public static Cutout Puff(this Cutout art, Coat coat) => art.Solid(Ellipse(-3, 2, 15, 13), coat, 3.4f);

    /// <summary>
    /// The half-width of 16 gives two teeth on a dagged hem, their points at x 8 and -8 before the
    /// shift of 3 to the left. The union merges cap and cloth under one outline.
    /// </summary>
    public static Cutout Capelet(this Cutout art, Coat coat, Hem hem = Hem.Plain) =>
        art.Part(Union(Ellipse(-2, -2, 12, 9), Move(Drape(-3, 12, 10, 16, hem), -3, 0)), coat);

    public static Cutout Pad(this Cutout art, Coat coat) => art.Part("M-16 8C-18 -15 13 -17 11 5Q-2 12 -16 8Z", coat);

    public static Cutout Pauldron(this Cutout art, Coat coat) => art.Solid("M-28 13C-34 -22 14 -26 13 4Q-6 17 -28 13Z", coat);

    /// <summary>
    /// The lower tier is painted first so that the top one overlaps it.
    /// </summary>
    public static Cutout Tiers(this Cutout art, Coat coat, Coat top) =>
        art.Part("M-26 21Q-27 2 -6 0L10 2L10 14Q-6 23 -26 21Z", coat).Solid("M-29 9C-30 -20 13 -23 12 2Q-6 12 -29 9Z", top, 3.5f);

    public static Cutout Upswept(this Cutout art, Coat coat) =>
        art.Solid("M12 4Q12 -14 -6 -13Q-20 -12 -32 -20Q-30 8 -10 12Q4 13 12 4Z", coat, 3.5f);

    public static Cutout Slab(this Cutout art, Coat coat) => art.Solid("M-20 -14L10 -14L12 10L-26 16Z", coat);

    public static Cutout Pelt(this Cutout art, Coat coat) => art.Part(Shag("M-15 1Q-8 -8 5 -4", 9), coat);

    public static Cutout Plumage(this Cutout art, Coat coat, Coat top) =>
        art.Feather(2, -6, -14, 22, 12, coat).Feather(4, -6, -28, 12, 12, coat).Feather(9, -4, -30, -8, 13, top);

    public static Cutout Spines(this Cutout art, Coat coat) =>
        art.Part(Spike(-15, 0, -36, -6, 12), coat).Part(Spike(-9, -6, -25, -27, 12), coat);

    public static Cutout Cuff(Coat coat) => Cut("M-9 0A9 9 0 0 1 9 0L9 15L-9 15Z", coat);

    /// <summary>
    /// The box reaches 11.5 to each side against the cuff's 9, so the turnback juts out by 2.5.
    /// </summary>
    public static Cutout Cuff(Coat coat, Coat turnback) => Cuff(coat).Part(Box(-11.5f, 5, 23, 10, 3), turnback);

    /// <summary>
    /// A 14-long line at spacing 7.5 rounds to two gaps, giving three circles at x -7, 0 and 7.
    /// </summary>
    public static Cutout FurCuff(Coat coat, Coat fur) => Cuff(coat).Part(Fleece("M-7 9H7", 6), fur);

    public static Cutout BellSleeve(Coat coat) => Cut("M-9 0A9 9 0 0 1 9 0L14 17Q0 19 -17 23Z", coat);

    public static Cutout Bracer(Coat coat) => new Cutout().Part("M-10 2L10 2L9 16L-9 16Z", coat).Lames(7);

    public static Cutout Vambrace(Coat coat, Coat cuff) => Cuff(coat).Part("M-14 1Q0 7 14 1L10 16L-10 16Z", cuff);

    public static Cutout Glove(Coat coat) => Cut(Hand, coat).Crease("M3 -4H8M3 2H8", 1.8f);

    public static Cutout Gauntlet(Coat coat) => Cut(Circle(0, 0, 11.5f), coat).Crease("M1 -9Q-2 0 1 9M2 -3H9M2 3H9", 1.8f);
}
