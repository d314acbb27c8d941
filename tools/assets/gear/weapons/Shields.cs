/*
 * Draws ten shields around the origin, where the fist is, and passes them to Weapon.Rack as one
 * group. Looks yields them lazily, each built from the back layer to the front. Rim takes no
 * shape, so it must come straight after the body and its pattern, before any boss or gem.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Gear.Ornaments;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Shields, centred on the fist.</summary>
internal sealed class Shields : IArtFamily
{
    /// <summary>
    /// Symmetrical about x 0, about 26 to either side, with its point at y 36; the Squire's Shield
    /// uses it.
    /// </summary>
    private const string Heater = "M0 -32Q12 -25 26 -25C28 6 20 24 0 36C-20 24 -28 6 -26 -25Q-12 -25 0 -32Z";

    /// <summary>
    /// A shield has no shaft, so no butt is passed. The names below are comments, which leaves the
    /// order in Looks to tell the shields apart.
    /// </summary>
    public IEnumerable<Picture> Draw() => Weapon.Rack("Shield", 0, Looks());

    /// <summary>
    /// Patterns are drawn larger than the body and count on Dip to keep them within it: the
    /// Squire's cross reaches y -40 to 40 on a shield of -32 to 36, and Rim then covers its cut
    /// ends. The Plank Shield's rivets sit at y -14.5 and 14.5, the middles of bands 9 high that
    /// start at -19 and 10, so move bands and rivets together. The Hide Shield's rod goes first, so
    /// that just its tips show behind the leaf-shaped body.
    /// </summary>
    private static IEnumerable<Cutout> Looks()
    {
        // Squire's Shield
        yield return Cut(Heater, Main).Dip(Union(Box(-4, -40, 8, 80), Box(-30, -10, 60, 8)), Trim).Rim(Steel, 5);

        // Plank Shield
        yield return Cut("M-24 -26L-9 -30V-26L8 -32V-27L24 -29V27L8 31V27L-9 32V28L-24 29Z", Oak).Etch("M-9 -30V32M8 -32V32", 2.4f)
            .Part(Box(-27, -19, 54, 9, 2), Main).Part(Box(-27, 10, 54, 9, 2), Main).Rivets("M-17 -14.5H17", 17).Rivets("M-17 14.5H17", 17);

        // Buckler
        yield return Cut(Circle(0, 0, 23), Steel).Rim(Main, 8).Rivets(Circle(0, 0, 18), 14).Gem(0, 0, 9, Silver);

        // Round Shield
        yield return Cut(Circle(0, 0, 31), Main).Dip(Around("M0 0Q-6 -18 4 -34L26 -24Q6 -18 0 0Z", 4), Trim).Rim(Oak, 6)
            .Gem(0, 0, 8.5f, Iron);

        // Kite Shield
        yield return Cut("M0 -36C32 -36 32 -2 0 44C-32 -2 -32 -36 0 -36Z", Main).Dip("M-30 8L0 -16L30 8V22L0 -2L-30 22Z", Trim)
            .Rim(Iron, 5).Gem(0, -22, 4.5f, Gold);

        // Hide Shield
        yield return new Cutout().Rod("M0 -42V42", 6, Walnut).Feather(2, -36, 22, -46, 9, Main).Solid(Leaf(0, 40, 0, -42, 50), Bone)
            .Inlay(Puffs(11, -16, -8, -10, -18, 17, 12, 12, 22) + Circle(16, -16, 7), Hide).Mark(Diamond(0, 0, 8, 15), Main)
            .Line("M-4 -24H4M-4 24H4M-4 -19H4M-4 19H4", weight: 2);

        // Tower Shield
        yield return Cut("M-26 -34Q0 -44 26 -34V36Q0 44 -26 36Z", Main).Rim(Iron, 7)
            .Mark("M-10 22L-8 -6H-13V-21H-7V-15H-3V-21H3V-15H7V-21H13V-6H8L10 22Z", Silver).Mark(Box(-3, 10, 6, 12, 2), Pitch, 1)
            .Rivets("M-22 -28V30", 19).Rivets("M22 -28V30", 19);

        // Spiked Shield
        yield return Cut(Star(0, 0, 39, 20, 8), Silver).Solid(Star(0, 0, 28, 26, 4), Main).Rim(Coal, 7).Part(Star(0, 0, 14, 6, 4), Silver);

        // Scallop Shield
        yield return new Cutout().Shell(0, 2, 35, Main).Rim(Gold, 5).Gem(0, 15, 8, Snow);

        // Winged Shield
        yield return new Cutout().Wings(0, -4, 14, 34, Snow, -8).Solid("M0 -36L10 -27L25 -29Q30 14 0 40Q-30 14 -25 -29L-10 -27Z", Main)
            .Rim(Gold, 7).Sun(0, -2, 15, Sapphire);
    }
}
