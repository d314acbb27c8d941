using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>The shells, hoods and brims that head gear is built from, around the point between the eyes.</summary>
internal static class Headwear
{
    /// <summary>Covers the hair above the brows.</summary>
    public const string Skullcap = "M-57 -18C-61 -50 -36 -68 0 -68C36 -68 59 -50 55 -22Q0 -34 -57 -18Z";

    /// <summary>Covers skull and nape, and leaves the face free.</summary>
    public const string OpenHelm = "M-54 26C-62 -30 -42 -61 0 -61C38 -61 58 -38 53 -20L-27 -20Q-33 8 -26 31Q-42 35 -54 26Z";

    /// <summary>An open helm with plates that curve over both cheeks.</summary>
    public const string CheekHelm =
        "M-55 30C-62 -30 -42 -61 0 -61C40 -61 58 -36 55 0Q55 26 38 40L36 20Q46 12 44 -17L-24 -17Q-28 12 -10 18L-8 42Q-36 42 -55 30Z";

    public const string FullHelm = "M-54 28C-61 -30 -42 -61 0 -61C40 -61 58 -36 55 2Q54 32 14 46Q-30 46 -54 28Z";

    public const string RoundHood = "M-50 44C-68 10 -62 -62 0 -62C52 -62 66 -8 52 26Q48 42 34 48Q-10 54 -50 44Z";

    public const string PeakedHood = "M-50 44Q-64 16 -58 -16Q-62 -38 -76 -50Q-44 -56 -20 -63C46 -74 68 -14 53 26Q48 42 34 48Q-10 54 -50 44Z";

    /// <summary>Open below, so that a beard hangs out.</summary>
    public const string FaceHole = "M-14 60L-14 38C-40 24 -36 -28 11 -28C52 -28 52 22 32 36L30 60Z";

    public const string ArchedHole = "M-14 60L-14 38C-40 22 -34 -16 12 -34C52 -18 52 22 32 36L30 60Z";

    public const string EyeSlit = "M-27 -8Q-26 -17 -14 -16L42 -16Q49 -14 48 -4Q48 12 38 12L-16 12Q-28 10 -27 -8Z";

    /// <summary>A cloth over mouth and nose.</summary>
    public const string Muffler = "M-47 8Q-20 18 12 12Q34 16 50 9Q50 34 14 52Q-36 42 -47 8Z";

    /// <summary>What hangs behind the cheek under a helmet: an aventail, a flap, a veil.</summary>
    public const string Nape = "M-54 -24L-26 -24Q-34 10 -24 40Q-46 46 -62 34Q-56 4 -54 -24Z";

    public static Cutout Hood(this Cutout art, string shape, Coat coat, string hole = FaceHole) => art.Solid(Subtract(shape, hole), coat);

    /// <summary>An edging round the opening of the latest hood.</summary>
    public static Cutout Facing(this Cutout art, Coat coat, string hole = FaceHole) => art.Inlay(Thick(hole, 15), coat);

    /// <summary>A band round the head, its middle at height <paramref name="y"/>.</summary>
    public static Cutout Band(this Cutout art, Coat coat, float y = -25, float height = 11, float half = 55) =>
        art.Solid($"M{N(-half - 1)} {N(y + 4 - height / 2)}q{N(half)} -11 {N(2 * half)} -2"
            + $"l1 {N(height)}q{N(-half)} -9 {N(-2 * half - 2)} 2Z", coat, 3.4f);

    public static Cutout Brim(this Cutout art, Coat coat, float half = 72, float y = -33) => art.Solid(Ellipse(0, y, half, 12), coat);

    /// <summary>The ends of a cloth tied behind the head.</summary>
    public static Cutout Knot(this Cutout art, Coat coat, float y = -20) =>
        art.Part(Leaf(-55, y, -80, y + 6, 10), coat).Part(Leaf(-55, y, -70, y + 28, 10), coat).Part(Circle(-55, y, 6.5f), coat);

    public static Cutout NoseGuard(this Cutout art, Coat coat) => art.Part("M5 -28L17 -28L16 6L11 11L6 6Z", coat);

    public static Cutout Gleam(this Cutout art) => art.Shine("M-38 -38Q-28 -51 -12 -53");

    public static Cutout Goggles(this Cutout art, float y, string glass) =>
        art.Part(Circle(-9, y, 16), Bronze).Gem(-9, y, 10, glass).Part(Circle(27, y, 16), Bronze).Gem(27, y, 10, glass);

    /// <summary>Two slanting eyes that shine out of a mask.</summary>
    public static Cutout Glare(this Cutout art, string colour, float y = 0) =>
        art.Mark(Move(Forms.Both("M-22 -8L2 0Q-2 8 -10 7Q-20 5 -22 -8Z", 11), 0, y), colour, 2.8f);

    /// <summary>A mask with holes for the wearer's own eyes.</summary>
    public static Cutout Mask(this Cutout art, string shape, Coat coat) =>
        art.Solid(Subtract(shape, Ellipse(-9, 0, 12, 11) + Ellipse(29, 0, 12, 11)), coat, 3.2f);

    /// <summary>A full ostrich plume from (x, y), sweeping back.</summary>
    public static Cutout Plume(this Cutout art, float x, float y, Coat coat, float scale = 1) =>
        art.Solid(Forms.Place("M4 2C6 -34 -34 -48 -54 -24Q-62 -12 -58 2L-49 -8Q-47 -2 -42 1L-37 -13Q-33 -7 -28 -5L-25 -15Q-12 -12 -6 4Z", x,
            y, scale), coat, 3.5f)
            .Etch(Forms.Place("M-1 0C-8 -26 -34 -32 -50 -16", x, y, scale));
}
