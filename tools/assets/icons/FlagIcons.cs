/*
 * Draws a hanging banner for each faction. Draw gives Banner a hem, two colours and a charge, and
 * Banner builds the cloth, trim, pole and emblem in the same order each time. The hem constants
 * are path fragments, not whole shapes: they continue from the cloth's left side at x 17 and must
 * finish at x 50, where Whole mirrors them.
 */
using static Velmoria.AssetTools.Icons.Brush;
using static Velmoria.AssetTools.Icons.Forms;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Icons;

/// <summary>The factions' banners, each with its own cut, colours and charge.</summary>
internal sealed class FlagIcons : IArtFamily
{
    // The left half of a banner's lower edge.
    private const string Pointed = "V76L50 97";
    /// <summary>
    /// The corner hangs to y 97 and the middle rises to 80, so the mirrored halves leave a notch 17
    /// deep.
    /// </summary>
    private const string Forked = "V97L50 80";
    /// <summary>
    /// The control point is level with the end point, so the curve arrives flat and the two halves
    /// meet without a kink.
    /// </summary>
    private const string Rounded = "V68Q18 96 50 96";
    /// <summary>
    /// Points at x 17 and 39 are mirrored to 83 and 61, giving four teeth.
    /// </summary>
    private const string Toothed = "V94L29 83L39 94L50 83";
    private const string Scalloped = "V84Q28 98 39 85Q44 96 50 96";
    private const string Square = "V92H50";
    private const string Torn = "V92L27 82L33 97L41 84L50 92";

    public IEnumerable<Picture> Draw() =>
    [
        Banner("Bloodpride", Toothed, "#b82a30", Ink.Cream, d => Arms.Crossed(d, Arms.GreatAxe).Flat(Drop(50, 84, 9), Ink.Cream)),
        Banner("TheBuccaneers", Forked, "#4a4658", Hue.Red, d => d.Put(m => Arms.Crossed(m, Arms.Dagger), 50, 56, 1.35f)
            .Put(m => Restless.Skull(m, Hue.Night), 50, 42, 0.72f)),
        Banner("FrozenFist", Pointed, "#4f9fd4", Ink.White, d => d.Flat(Spikes("M22 54C8 6 92 6 78 54", 5, 20), Ink.White)
            .Put(m => Things.Fist(m, Hue.Ice), 50, 58, 0.92f)),
        Banner("HjaldahrMountains", Square, "#7d8aa0", Ink.White, Peaks),
        Banner("Lancorin", Rounded, "#d9a55a", Ink.LeafDark, d => d.Put(m => Things.Cog(m, Hue.Teal), 50, 32, 0.7f)
            .Put(Things.Anvil, 50, 74, 0.86f)),
        Banner("MerchantsGuild", Scalloped, "#2f7f84", Ink.Gold, d => d.Put(Treasures.Coin, 50, 28, 0.58f)
            .Put(Treasures.Coin, 27, 68, 0.58f).Put(Treasures.Coin, 73, 68, 0.58f)),
        Banner("NaturesGrasp", Pointed, "#2f7a42", Hue.Lime, Elements.Tree),
        Banner("ThaisenKingdom", Forked, "#7444b0", Ink.Gold, Treasures.Crown),
        Banner("TanvocsLegion", Torn, "#5b3f5e", Hue.Wisp, d => d.Flat(Spikes("M10 44Q50 10 90 44", 5, 26), Hue.Iron)
            .Put(m => Things.SeeingEye(m, Hue.Red), 50, 56)),
        Banner("TheCentaurs", Toothed, "#b9622f", Ink.Cream, d => d.Rod("M30 12C2 56 24 86 50 86S98 56 70 12", Ink.Steel, 15)
            .Fill(Both(Circle(22, 34, 3) + Circle(21, 56, 3) + Circle(33, 77, 3)), Ink.Outline)),
        Banner("Bandits", Torn, "#8a8450", Ink.Wood, d => d.Put(m => Treasures.Pouch(m, Hue.Tan)).Put(Arms.Dagger, 56, 60, 1.05f, 235)),
    ];

    private static Picture Banner(string faction, string hem, string cloth, string trim, Motif charge) => Icon($"flags/{faction}", d => d
        .Marked(Whole("M50 9H17" + hem), cloth, m => m.Line(Whole("M50 0H17" + hem), trim, 9))
        .Cord("M10 9H90", Hue.Leather, 5).Bit(Both(Circle(9, 9, 5)), Ink.Gold).Put(charge, 50, 47, 0.6f));

    /// <summary>
    /// The white area's lower edge zigzags across both summits, at y 36 and 10, to form the snow
    /// line.
    /// </summary>
    private static Drawing Peaks(Drawing d) => d
        .Marked("M2 84L24 36L36 52L56 10L98 84Z", Hue.Slate,
            m => m.Fill("M0 58L20 54L26 60L36 50L48 42L56 52L64 40L78 46V0H0Z", Ink.White)).Put(Treasures.Gem, 52, 80, 0.44f);
}
