/*
 * Draws the keep with its round tower, and the map table in the yard. Draw places Keep first
 * because the chest, table and barrel stand before it; Keep adds Tower last, over its own
 * right-hand side. Keep is public and draws the building without its yard.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A crenellated keep and its tower, hung with banners, with the map table in the yard.</summary>
internal static class WarRoom
{
    public static void Draw(Sketch s) =>
        s.Yard("#cfc3a4", 70).At(0, 0, Keep).At(P(-112, 122), Clutter.Chest(Ink.WoodLight)).At(P(104, 112), MapTable)
            .At(P(140, 30), Clutter.Barrel, 0.9f);

    public static void Keep(Sketch s)
    {
        // The left face is 180 wide: door at 90, banners 62 to either side, and the doorstep
        // centred on the same spot at u -50.
        var keep = new Block(-140, -120, 40, 50, 0, 176);
        s.CastShadow(keep).Block(keep, Granite, Surfaces.Masonry)
            .On(keep.Left, () => s.Door(90, 56, 102, Ink.Wood).At(90, -136, Emblems.CrossedSwords, 0.55f)
                .Banner(28, 150, Ink.Danger, Emblems.Star, 100).Banner(152, 150, Ink.Danger, Emblems.Star, 100))
            .On(keep.Right, () => s.Window(36, 76, 22, 54))
            .Battlements(keep, Granite, 5).At(P(-70, -30, 198), Clutter.Flag(Ink.Danger, 130))
            .Block(new Block(-90, 52, -10, 76, 0, 9), Marble).At(P(76, -86), Tower);
    }

    /// <summary>
    /// Drums meet at 30 and 270. The middle upper window sits 11 lower than its neighbours,
    /// following the drum's curve.
    /// </summary>
    private static void Tower(Sketch s) =>
        s.Shadow(104).Drum(82, 0, 30, Ink.Stone, 1).Drum(74, 30, 240, Granite, 10)
            .Window(-8, 150, 26, 54).Window(-8, 40, 20, 46).Drum(86, 270, 44, Plaster)
            .Window(-48, 238, 16, 26).Window(0, 227, 18, 26).Window(48, 238, 16, 26)
            .At(0, -484, Clutter.Flag(Ink.Gold, 62)).Cone(102, 326, 176, Royal);

    /// <summary>
    /// The map lies at 41, just clear of the table's 40, and the flag stands at the same height.
    /// </summary>
    private static void MapTable(Sketch s) =>
        s.Table(46, 32, 40, Ink.WoodLight).On(Floor(41), () => s.Fine(Box(-38, -25, 76, 50, 3), Ink.Parchment)
            .Fill(Puff(-14, 4, 18, 14, 6), Ink.Grass).Fill(Puff(20, -10, 12, 9, 6), Water).Line("M14 6l12 12m0 -12l-12 12", Ink.Danger, 4))
            .At(P(-14, 2, 41), Clutter.Flag(Royal), 0.42f);
}
