/*
 * Draws the infirmary and the cots in front of it. Draw builds the ward, puts the bell turret
 * through its finished roof, and ends with the beds, which are nearest. Belfry is drawn once on
 * either visible face of the turret.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A long white infirmary with a bell turret, and eight cots out in the fresh air.</summary>
internal static class MedicalBay
{
    public static void Draw(Sketch s)
    {
        var ward = new Block(-155, -160, 115, -56, 0, 132);
        var tiles = new Roofing("#45a79b", Surfaces.Tiles);
        // Starts at 206, below the ridge at 132 + 96 = 228, so that no gap shows between roof and
        // turret. Its own roof peaks at 356, and the heart floats 10 above that.
        var turret = Block.Square(-30, -100, 22, 206, 276);
        s.Yard("#e6dcc0", 60).CastShadow(ward, 40).Block(ward, Ink.Cream)
            .On(ward.Left, () => s.Face(Box(0, -24, 270, 24), Granite, Surfaces.Masonry, 0).Door(135, 48, 88, Teal)
                .Window(30, 48, 26).WindowBox(30, 46).Window(76, 48, 26).Window(194, 48, 26).Window(240, 48, 26).WindowBox(240, 46))
            .On(ward.Right, () => s.Face(Box(0, -24, 104, 24), Granite, Surfaces.Masonry, 0.24f))
            .GableRight(ward, 96, tiles, Ink.Cream)
            .On(ward.Right, () => s.Flat(Ellipse(52, -112, 37, 44), Ink.White).Line(Ellipse(52, -112, 31, 38), Teal, 3)
                .At(52, -110, Emblems.Heart))
            .Block(turret, Ink.Cream).On(turret.Left, () => Belfry(s)).On(turret.Right, () => Belfry(s))
            .At(P(-30, -100, 366), Emblems.Heart, 0.62f).Pyramid(turret, 80, tiles with { Colour = "#e9917a" })
            .At(P(144, -128), Plants.Bush(Plants.Fresh, Ink.White), 0.7f).At(P(142, -78), Remedies);
        // The far row comes first, so the near one overlaps it; u runs -120, -40, 40, 120, giving
        // eight beds.
        foreach (var v in new[] { 14, 114 })
        {
            foreach (var u in Spread(-120, 120, 4))
            {
                s.At(P(u, v), Clutter.Bed("#8fd0c4", 14));
            }
        }
    }

    /// <summary>
    /// Centred on 22, half the turret's face of 44; the dark opening precedes the bell.
    /// </summary>
    private static void Belfry(Sketch s) =>
        s.Fine(Arch(22, 4, 28, 44), Gloom).Fine("M12 -12Q15 -16 15 -28Q22 -40 29 -28Q29 -16 32 -12Z", Ink.Gold);

    private static void Remedies(Sketch s) =>
        s.Table(17, 22, 32).At(8, -34, Clutter.Potion(Ink.Danger), 0.55f).At(-12, -24, Clutter.Potion(Royal), 0.5f);
}
