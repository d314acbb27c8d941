/*
 * Draws chest pieces as a chain: Tunic or Cuirass cuts a base outline in a coat, and the extension
 * methods add one layer to the drawing they are given and hand on the result. The order of calls
 * is thus the order of layers. Most front details centre on x 3 while the base outlines centre on
 * 0, so new details should follow the 3. Capes use their own origin at the neck.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Chest pieces around the waist, the layers worn over them, and capes around the neck.</summary>
internal static class Bodices
{
    private const string Shirt = "M-20 -58Q0 -52 20 -58Q30 -51 28 -30L29 1Q0 8 -29 1L-28 -30Q-30 -51 -20 -58Z";
    /// <summary>
    /// Wider than Shirt at the chest, 33 against about 28 either side, and drawn in to 28 above the
    /// hem.
    /// </summary>
    private const string Barrel = "M-22 -59Q0 -52 22 -59Q37 -48 33 -24Q31 -12 28 -8L30 1Q0 9 -30 1L-28 -8Q-31 -12 -33 -24Q-37 -48 -22 -59Z";

    public static Cutout Tunic(Coat coat) => Cut(Shirt, coat);

    public static Cutout Cuirass(Coat coat) => Cut(Barrel, coat);

    /// <summary>
    /// Fitted to Barrel: the crease ends at (30, -14), where that outline is 30.75 wide.
    /// </summary>
    public static Cutout Keel(this Cutout art) =>
        art.Crease("M3 -50L4 -6M-28 -14Q-8 -14 4 -24Q14 -14 30 -14").Shine("M-19 -40Q-20 -32 -17 -26");

    /// <summary>Two front panels, open by <paramref name="gap"/> either side of the middle.</summary>
    public static Cutout Vest(this Cutout art, Coat coat, float gap = 8) =>
        art.Part(Subtract(Shirt,
            $"M{N(-6 - gap)} -62L{N(12 + gap)} -62L{N(3 + gap)} -26L{N(5 + gap)} 10L{N(1 - gap)} 10L{N(3 - gap)} -26Z"), coat);

    /// <summary>
    /// Centred on x 3: the default half of 17 spans x -14 to 20, from y -55 down to 3.
    /// </summary>
    public static Cutout Tabard(this Cutout art, Coat coat, float half = 17) => art.Part(Box(3 - half, -55, 2 * half, 58, 2), coat);

    /// <summary>A collar that crosses left over right.</summary>
    public static Cutout Wrap(this Cutout art, Coat coat) =>
        art.Part("M-17 -57L-7 -56L10 -36L3 -29Z", coat).Part("M13 -56L23 -56L-8 1L-18 0Z", coat);

    public static Cutout Lapels(this Cutout art, Coat coat) => art.Part(Both("M-12 -57L2 -22L-14 -32L-12 -39L-20 -42Z", 3), coat);

    public static Cutout Stole(this Cutout art, Coat coat) => art.Part(Both("M-16 -57L-5 -55L-4 3L-15 2Z", 3), coat);

    public static Cutout Baldric(this Cutout art, Coat coat) => art.Part("M-23 -54L-14 -57L29 -12L27 -2Z", coat);

    /// <summary>
    /// Draws the opposite strap first, so the Baldric strap crosses over it.
    /// </summary>
    public static Cutout Harness(this Cutout art, Coat coat) => art.Part("M24 -54L15 -57L-29 -12L-27 -2Z", coat).Baldric(coat);

    public static Cutout Mantle(this Cutout art, Coat coat, Hem hem = Hem.Plain, float bottom = -35) =>
        art.Part(Drape(-58, 22, bottom, 32, hem), coat);

    public static Cutout Scarf(this Cutout art, Coat coat) =>
        art.Part("M8 -46L20 -46L23 -17L11 -15Z", coat).Part("M-25 -59Q0 -52 25 -59L27 -47Q0 -32 -27 -47Z", coat);

    public static Cutout Neckerchief(this Cutout art, Coat coat) => art.Part("M-21 -58Q0 -53 23 -58Q22 -40 4 -28Q-18 -40 -21 -58Z", coat);

    public static Cutout FurCollar(this Cutout art, Coat coat) => art.Part(Shag("M-24 -53Q2 -39 26 -53", 8), coat);

    public static Cutout Ruff(this Cutout art, Coat coat) => art.Part(Fleece("M-22 -52Q2 -39 25 -52", 7), coat);

    public static Cutout Gorget(this Cutout art, Coat coat) => art.Part("M-23 -60Q0 -53 24 -60L25 -49Q3 -33 -24 -49Z", coat);

    public static Cutout Laces(this Cutout art) =>
        art.Line("M3 -52V-12", weight: 2.4f).Cord("M-2 -42L8 -35M8 -42L-2 -35M-2 -28L8 -21M8 -28L-2 -21", width: 1.6f);

    public static Cutout Buttons(this Cutout art, float x = 3) => art.Beads($"M{N(x)} -38V-14", 11, 2.8f, Gold);

    /// <summary>
    /// Spacing follows size, 6.72 for the default 3.2, so larger beads do not run together.
    /// </summary>
    public static Cutout Necklace(this Cutout art, Coat coat, float size = 3.2f) =>
        art.Beads("M-15 -52Q3 -12 21 -52", size * 2.1f, size, coat);

    /// <summary>
    /// The fangs' roots follow the cord by hand: it sags to y -39 in the middle, where the fang
    /// starts at -40. Change both together.
    /// </summary>
    public static Cutout Fangs(this Cutout art) =>
        art.Line("M-18 -52Q3 -26 23 -52", weight: 2.4f)
            .Mark(Spike(-8, -43, -11, -29, 7) + Spike(3, -40, 3, -23, 8) + Spike(14, -43, 17, -29, 7), Bone);

    public static Cutout Ribs(this Cutout art) =>
        art.Cord("M3 -48V-14M-16 -42Q3 -34 22 -42M-15 -31Q3 -24 21 -31M-11 -20Q3 -14 17 -20", Bone, 3.6f);

    /// <summary>
    /// Starts an empty drawing. Use the other overload when a collar or wings must lie beneath the
    /// cloak.
    /// </summary>
    public static Cutout Cloak(Coat coat, Hem hem = Hem.Plain, float length = 84) => new Cutout().Cloak(coat, hem, length);

    /// <summary>
    /// The hem widens with length: 84 gives 34 + 21 = 55 either side, moved 6 left, so x -61 to 49.
    /// Trimmings placed by hand along a hem must be moved when length changes.
    /// </summary>
    public static Cutout Cloak(this Cutout art, Coat coat, Hem hem = Hem.Plain, float length = 84) =>
        art.Solid(Move(Drape(-2, 24, length, 34 + length / 4, hem), -6, 0), coat).Shade(Drape(0, 18, length - 4, 22 + length / 5), 0.2f);

    /// <summary>A collar that stands up on both sides of the head.</summary>
    public static Cutout HighCollar(this Cutout art, Coat coat) => art.Solid(Both("M2 12L-30 12Q-56 -4 -68 -42Q-40 -34 2 -30Z"), coat);
}
