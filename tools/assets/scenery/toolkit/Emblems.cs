/*
 * Draws small emblems that other drawings can place and scale, as a banner does with the one it is
 * handed. Shield and CrossedSwords are built from Star and Sword, so a change to either shows
 * there too.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>Signs and charges, each about sixty pixels across and centred on the origin.</summary>
internal static class Emblems
{
    public const string ShieldShape = "M0 -32Q14 -25 27 -27C30 5 20 24 0 35C-20 24 -30 5 -27 -27Q-14 -25 0 -32Z";

    /// <summary>
    /// `Shapes.` is needed because a bare `Star` here would mean this method, not the outline
    /// helper.
    /// </summary>
    public static void Star(Sketch s) => s.Flat(Shapes.Star(0, 0, 29, 13), Ink.Gold);

    public static void Mug(Sketch s) =>
        s.Rod("M12 -8q18 -2 16 12t-16 10", Ink.Gold, 4).Solid(Box(-19, -16, 34, 42, 5), Ink.Gold).Seam("M-8 -4v22M4 -4v22")
            .Flat(Puff(-2, -19, 22, 10, 7), Ink.White);

    public static void Heart(Sketch s) => s.Solid("M0 27C-44 -4 -20 -38 0 -13C20 -38 44 -4 0 27Z", Ink.Danger);

    public static void Coin(Sketch s) =>
        s.Solid(Circle(0, 0, 28), Ink.Gold).Seam(Circle(0, 0, 20)).Fill(Shapes.Star(0, 0, 14, 6), Ink.WoodLight);

    public static void Sword(Sketch s) =>
        s.Flat("M-6 22V-40L0 -53L6 -40V22Z", "#e4ebf2").Shade("M0 22V-51L6 -40V22Z", 0.18f).Rod("M0 24V40", Ink.Wood, 4)
            .Rod("M-13 23H13", Ink.Gold, 4).Fine(Circle(0, 44, 5), Ink.Gold);

    public static void Axe(Sketch s) =>
        s.Rod("M0 46V-48", Ink.WoodLight, 5).Solid("M-6 -38H4Q14 -40 20 -50Q36 -30 20 -8Q14 -20 4 -22H-6Z", Ink.Steel);

    /// <summary>
    /// The sword turns about the origin, which lies between its tip at y -53 and its pommel at 44,
    /// so the two blades cross there.
    /// </summary>
    public static void CrossedSwords(Sketch s) => s.Twice(() => s.Turned(42, () => Sword(s)));

    public static void Skull(Sketch s) =>
        s.Solid("M-13 26V15C-38 2 -26 -28 0 -28S38 2 13 15V26Z", Ink.Cream)
            .Fill(Circle(-10, -2, 7) + Circle(10, -2, 7) + "M0 6l4 8h-8Z", Gloom)
            .Seam("M-4 19v7M4 19v7", 1);

    /// <summary>
    /// Returns a drawing, so the colour is fixed before the shield is painted. At 0.55 the star's
    /// radius of 29 becomes about 16, well inside the shield's half width of 27.
    /// </summary>
    public static Action<Sketch> Shield(string colour) => s => s.Solid(ShieldShape, colour).At(0, 0, Star, 0.55f);
}
