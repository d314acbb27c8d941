/*
 * Supplies the shapes for waist, leg and foot that suits put together by chaining. Methods without
 * a this parameter start a new Cutout, and the extension methods add pieces to one and return the
 * result. Pieces build on one another, as Robe does on Skirt, Buckled on Girdle and FurBoot on
 * Boot, so changing a base changes its users. No state is kept between calls, but their order
 * decides what covers what.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Skirts and belts around the waist, legs around the hip, and footwear around the ankle.</summary>
internal static class Legwear
{
    public static Cutout Breeches(Coat coat) => Cut("M-29 -7L29 -7L32 14Q16 22 2 17Q-14 22 -32 14Z", coat);

    /// <summary>
    /// The skirt flares with its length: the default 19 gives a half width of 31 + 19/5 = 34.8.
    /// </summary>
    public static Cutout Skirt(Coat coat, Hem hem = Hem.Plain, float length = 19) => Cut(Drape(-7, 29, length, 31 + length / 5, hem), coat);

    /// <summary>
    /// A pointed hem gets the shorter length, 28 instead of 33.
    /// </summary>
    public static Cutout Robe(Coat coat, Hem hem = Hem.Plain) => Skirt(coat, hem, hem == Hem.Pointed ? 28 : 33);

    /// <summary>
    /// Starts from 33 where Skirt has 31, so at equal length it is 2 wider on each side and covers
    /// the skirt's edges.
    /// </summary>
    public static Cutout Overskirt(this Cutout art, Coat coat, Hem hem, float length = 12) =>
        art.Part(Drape(-7, 29, length, 33 + length / 5, hem), coat);

    /// <summary>A panel that hangs down the front.</summary>
    public static Cutout Apron(this Cutout art, Coat coat, Hem hem = Hem.Plain, float length = 26, float half = 13) =>
        art.Part(Move(Drape(-4, half - 2, length, half, hem), 3, 0), coat);

    /// <summary>
    /// Mirrored around x = 1, so the inner top corners fall at -6 and 8 and leave the front open.
    /// </summary>
    public static Cutout Tassets(this Cutout art, Coat coat) => art.Solid(Both("M-29 -6L-6 -2L-10 20Q-26 24 -39 15Z", 1), coat, 3.4f);

    public static Cutout PointedTassets(this Cutout art, Coat coat) =>
        art.Solid(Both("M-29 -6L-5 -2L-12 16L-42 26Q-40 6 -29 -6Z", 1), coat, 3.4f);

    /// <summary>A fringe of hanging straps.</summary>
    public static Cutout Strips(this Cutout art, Coat coat) =>
        new[] { -2, 2, -1, 1,
            0 }.Aggregate(art, (skirt, i) => skirt.Part(Place("M-6 0H6L6.5 22L0 27L-6.5 22Z", i * 12, -2 - Math.Abs(i), 1, i * -6), coat));

    /// <summary>A fringe of leaves or feathers.</summary>
    public static Cutout Fronds(this Cutout art, Coat coat, Coat between) =>
        new[] { -2, 2, -1, 1,
            0 }.Aggregate(art, (skirt, i) => skirt.Feather(i * 11, -6, i * 18, 31 - i * i, 15, i % 2 == 0 ? coat : between));

    public static Cutout Girdle(this Cutout art, Coat coat) => art.Mark("M-30 -9Q0 -4 30 -9L30.5 1Q0 7 -30.5 1Z", coat, 3.2f);

    /// <summary>
    /// Plate and hole share the centre (3, -1.5): -4 + 14/2 and 0.5 + 5/2 both give 3. Move them
    /// together.
    /// </summary>
    public static Cutout Buckled(this Cutout art, Coat coat, string metal = Gold) =>
        art.Girdle(coat).Mark(Box(-4, -8, 14, 13, 3), metal, 2.8f).Fill(Box(0.5f, -4, 5, 5, 1), Ink.Outline);

    /// <summary>
    /// The knot comes last to cover the start of both loose ends.
    /// </summary>
    public static Cutout Roped(this Cutout art) =>
        art.Cord("M-29 -4Q0 3 29 -4M10 0Q6 10 9 19M11 0Q17 8 17 15", Straw, 4).Mark(Circle(10, 0, 4.5f), Straw);

    /// <summary>
    /// Tail, band, knot: this order hides the tail's top under the band.
    /// </summary>
    public static Cutout Sashed(this Cutout art, Coat coat) =>
        art.Part("M12 0L22 -2L29 22L20 20L15 26Z", coat).Part("M-30 -11Q0 -6 30 -11L31 2Q0 8 -31 2Z", coat).Part(Circle(16, -1, 6), coat);

    /// <summary>
    /// Only the flap's starting point depends on x; the rest of its path is relative and follows
    /// along.
    /// </summary>
    public static Cutout Pouch(this Cutout art, float x = -17) =>
        art.Part(Box(x - 8, -3, 16, 18, 5), Hide).Mark($"M{N(x - 8)} -3h16v6l-8 4l-8 -4Z", Oak).Mark(Circle(x, 6, 1.8f), Gold, 1.2f);

    public static Cutout Hose(Coat coat) => Cut(Anatomy.Leg, coat);

    public static Cutout Baggy(Coat coat) => Cut("M-11 0A11 9 0 0 1 11 0Q18 20 9 29L-9 29Q-18 20 -11 0Z", coat);

    public static Cutout Greave(Coat coat, Coat knee) =>
        Cut("M-12 0A12 9 0 0 1 12 0L11 29L-11 29Z", coat).Part(Ellipse(2, 17, 10, 7), knee);

    public static Cutout Shoe(Coat coat) => Cut(Anatomy.Foot, coat);

    public static Cutout Slipper(Coat coat) => Cut("M-10 -6L10 -6Q12 2 19 1Q23 0 24 -6Q30 10 14 11L-8 11Q-11 11 -11 7Z", coat);

    public static Cutout Boot(Coat coat) => Cut("M-11 -13L11 -13L10 -1Q20 0 20 8Q20 11 15 11L-8 11Q-11 11 -11 7Z", coat);

    /// <summary>
    /// The cuff is 3 wider than the shaft on each side and starts 4 higher, which hides the boot's
    /// top edge.
    /// </summary>
    public static Cutout Boot(Coat coat, Coat top) => Boot(coat).Part("M-14 -17L14 -17L12 -7L-12 -7Z", top);

    public static Cutout FurBoot(Coat coat, Coat fur) => Boot(coat).Part(Fleece("M-8 -10H8", 6), fur);

    public static Cutout Wrapped(Coat coat) => Boot(coat).Cord("M-9 -10L9 -5L-9 0M9 1L6 9", width: 1.8f);

    public static Cutout Sabaton(Coat coat) =>
        Cut("M-12 -8L11 -8L12 -2Q22 1 25 11L-12 11Z", coat).Etch("M10 -2Q5 4 7 11M17 2Q13 6 14 11M-12 -1H10");

    /// <summary>
    /// The toe circle reaches x = 32 while the boot ends at 22, so it relies on Inlay to keep the
    /// colour inside the boot.
    /// </summary>
    public static Cutout Stomper(Coat coat, Coat toe) =>
        Cut("M-13 -9L12 -9L12 -3Q22 -3 22 11L-13 11Z", coat).Inlay(Circle(20, 10, 12), toe);

    /// <summary>
    /// Call this after the footwear is drawn; the claws end at y 11 and 12, level with the soles.
    /// </summary>
    public static Cutout Talons(this Cutout art) =>
        art.Mark(Taper(16, 4, 25, 2, 28, 11, 7), Bone).Mark(Taper(9, 6, 17, 4, 19, 12, 7), Bone);
}
