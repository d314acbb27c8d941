/*
 * Draws ten fist weapons as gloves or paws that point along x. Looks builds them, mostly through
 * Fist, which adds a cuff and then a solid glove to the cutout it is given. Blades and spikes that
 * grow out of the hand are therefore put in that cutout beforehand, and things worn over the
 * knuckles are chained afterwards.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Figures.Anatomy;
using static Velmoria.AssetTools.Figures.Dye;
using static Velmoria.AssetTools.Gear.Forms;
using static Velmoria.AssetTools.Gear.Materials;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>Fist weapons, worn over the hand and striking along x.</summary>
internal sealed class Fists : IArtFamily
{
    /// <summary>
    /// With a single rack there is nothing to join, so Rack's result is returned as it is. Looks is
    /// an iterator and does no work until it is enumerated.
    /// </summary>
    public IEnumerable<Picture> Draw() => Weapon.Rack("FistWeapon", -45, Looks());

    /// <summary>A clenched glove and its cuff.</summary>
    public static Cutout Fist(Cutout behind, Coat glove, Coat cuff) =>
        behind.Part("M-21 -14L-8 -10V10L-21 14Z", cuff)
            .Solid(Union(Box(-12, -13, 24, 26, 8), Puffs(4.6f, 11, -8, 12.5f, 0, 11, 8)), glove, 3.4f)
            .Crease("M6 -4H15M6 4H15M-6 -4Q2 -2 1 -11");

    /// <summary>
    /// Bear Paw, Stone Fist and Dragon's Maw replace the glove and so build their own shapes
    /// without Fist, still laying claws, cuff or flame down first. Stripes on the Tiger Claws
    /// colours the glove, the latest solid once Fist returns: width 4 repeats every 8 from x -70,
    /// so strips start at -14, -6, 2 and 10, and the first is trimmed at the glove's edge, x -12.
    /// </summary>
    private static IEnumerable<Cutout> Looks()
    {
        // Hand Wraps
        yield return Fist(new Cutout().Part(Leaf(-16, 6, -28, 28, 8), Main), Linen, Main).Etch("M-12 -6L4 12M-12 4L-4 13M-4 -13L6 8");

        // Knuckledusters
        yield return Fist(new(), Main, Strap).Part(Union(Box(7, -15, 7, 30, 3), Puffs(6.5f, 16, -11, 18, 0, 16, 11)), Bronze)
            .Beads("M16 -11Q20 0 16 11", 11, 2.2f, Walnut);

        // Studded Cestus
        yield return Fist(new Cutout().Part(Box(-31, -11, 14, 22, 2), Strap), Hide, Main).Part(Box(2, -16, 12, 32, 4), Main)
            .Rivets("M8 -10V10", 10).Rivets("M-15 -6V6");

        // Spiked Gauntlet
        yield return Fist(new Cutout().Part(Spike(10, -8, 30, -15, 10) + Spike(12, 0, 35, 0, 10) + Spike(10, 8, 30, 15, 10)
            + Spike(-3, -10, -5, -26, 10), Silver), Iron, Main);

        // Punch Dagger
        yield return Fist(new Cutout().Solid("M14 -12L58 0L14 12Z", Silver, 3.4f).Etch("M16 0H54"), Strap, Main)
            .Rod("M-14 -16H16V16H-14", 5, Gold);

        // Tiger Claws
        yield return Fist(new Cutout().Part(Taper(8, 9, 34, 8, 48, 22, 8), Silver).Part(Taper(8, 0, 38, -4, 54, 9, 8), Silver)
            .Part(Taper(8, -9, 36, -16, 52, -5, 8), Silver), Main, Strap).Stripes(Trim, 4);

        // Bear Paw
        yield return new Cutout()
            .Part(Taper(12, -12, 28, -18, 36, -8, 9) + Taper(16, 0, 32, -4, 39, 6, 9) + Taper(12, 12, 26, 11, 32, 21, 9), Bone)
            .Part(Box(-25, -14, 14, 28, 4), Main).Solid(Union(Circle(0, 0, 17), Puffs(7, 12, -12, 16, 0, 12, 12)), Hide)
            .Fill(Ellipse(-1, 0, 7, 9) + Puffs(3, 11, -10, 15, 0, 11, 10), Rose);

        // Stone Fist
        yield return new Cutout().Part(Box(-26, -15, 14, 30, 2), Main)
            .Solid("M-16 -14L-6 -21L20 -20L28 -10L27 14L18 21L-10 20L-17 10Z", Stone).Etch("M12 -20L10 -9H28M10 -9V20M10 1H28M10 11H27")
            .Runes(-3, 0, 1, Ember);

        // Crescent Fist
        yield return Fist(new Cutout().Rod("M8 -8H24M8 8H24", 5, Gold).Edged(Crescent(10, 0, 30, 180), Steel, 6), Main, Gold)
            .Gem(-2, 2, 5, Sapphire);

        // Dragon's Maw
        yield return new Cutout().Flame(36, 5, 10, Ember, 90).Part("M-26 -15L-10 -11V13L-26 17Z", Gold).DragonHead(4, -1, 26, Main);
    }
}
