/*
 * Draws a knight's suit of plate, a sword and a shield, and joins their pictures into one list.
 * Plate fills a Suit with one cutout per body part, while Sword and Shield each wrap a single
 * cutout in a Weapon. Cloth, straps and trim use dyes, and most of the metal has fixed colours.
 */
using Velmoria.AssetTools.Figures;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Gear;

/// <summary>A squire's plate, sword and shield.</summary>
internal sealed class SquireArt : IArtFamily
{
    public IEnumerable<Picture> Draw() =>
        [.. Plate().Pictures("Heavy", 0), .. Sword().Pictures("ShortSword", 0), .. Shield().Pictures("Shield", 0)];

    /// <summary>
    /// Sleeve, glove, legging and boot reuse the body outlines from Anatomy, so they follow a
    /// change to the body; the steel shapes are written out and have to be adjusted by hand.
    /// Tabard, cross, skirt panel and buckle are centred near x 3, not 0, and need to move
    /// together. On the helmet the plume comes first, so that the steel covers its root.
    /// </summary>
    private static Suit Plate() => new()
    {
        Helmet = new Cutout().Solid("M0 -58C-6 -88 -44 -92 -58 -62Q-40 -70 -22 -50Z", Dye.Accent)
            .Solid("M-54 26C-62 -30 -42 -60 0 -60C38 -60 58 -36 53 -14L-28 -14Q-32 10 -26 30Q-42 34 -54 26Z", Ink.Steel)
            .Shine("M-36 -38Q-26 -50 -10 -51").Solid("M-56 -24Q0 -34 55 -26L56 -14Q0 -22 -56 -12Z", Dye.Trim)
            .Flat("M5 -24L16 -24L15 2L10 6L6 2Z", Dye.Trim, 3).Fill(Anatomy.Puffs(2, -44, -20, -24, -22, 40, -21), Ink.Outline, 0.6f),
        Chest = new Cutout().Solid("M-21 -58Q0 -63 21 -58Q32 -50 30 -28L29 1Q0 8 -29 1L-30 -28Q-32 -50 -21 -58Z", Ink.Steel)
            .Solid("M-13 -57L19 -57L20 3L-15 3Z", Dye.Main)
            .Patch("M0 -42L6 -42L6 -34L14 -34L14 -28L6 -28L6 -14L0 -14L0 -28L-8 -28L-8 -34L0 -34Z", Dye.Trim),
        Shoulder = new Cutout().Solid(Anatomy.UpperArm, Dye.Main).Solid("M-16 9C-18 -16 14 -18 12 7Q-2 12 -16 9Z", Ink.Steel),
        Forearm = new Cutout().Solid("M-9 0A9 9 0 0 1 9 0L9 15L-9 15Z", Ink.Steel),
        Hand = new Cutout().Solid(Anatomy.Hand, Dye.Strap),
        Belt = new Cutout().Solid("M-29 -7L29 -7L34 17Q0 26 -34 17Z", Ink.Steel).Solid("M-12 -4L18 -4L18 22L3 29L-12 22Z", Dye.Main)
            .Flat(Anatomy.Belt, Dye.Strap, 3.4f).Flat(Box(-3, -7.5f, 13, 12, 3), Ink.Gold, 3),
        Leg = new Cutout().Solid(Anatomy.Leg, Dye.Strap),
        Foot = new Cutout().Solid(Anatomy.Foot, Ink.Steel).Flat(Box(-12, -12, 24, 9, 4), Dye.Trim, 3.4f),
    };

    /// <summary>
    /// The grip is centred on (0, 0) and the blade points up to y -94. The guard spans y -19 to
    /// -10, so it is painted after grip and blade to hide where they meet at -14 and -16.
    /// </summary>
    private static Weapon Sword() => new(new Cutout().Flat(Box(-4, -14, 8, 28), Dye.Strap, 3).Flat(Circle(0, 16, 5.5f), Dye.Trim, 3.4f)
        .Solid("M-8 -16L-9 -78L0 -94L9 -78L8 -16Z", "#e3eaf1").Crease("M0 -22L0 -74")
        .Solid(Box(-18, -19, 36, 9, 4.5f), Dye.Trim).Flat(Circle(0, -14.5f, 4), Dye.Main, 2.4f));

    private static Weapon Shield()
    {
        const string Face = "M0 -32Q12 -25 26 -25C28 6 20 24 0 36C-20 24 -28 6 -26 -25Q-12 -25 0 -32Z";
        // The bars of the cross are longer than the shield, with the upright from y -40 to 40
        // against a face of -32 to 36. Clipping them to Face makes them end exactly at its curved
        // edge.
        return new(new Cutout().Solid(Face, Dye.Main).Patch(Intersect(Face, Union(Box(-4, -40, 8, 80), Box(-30, -10, 60, 8))), Dye.Trim), 0);
    }
}
