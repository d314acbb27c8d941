/*
 * Makes cottages that differ in roof, trim and wall. Both methods return an action that remembers
 * those choices: Cottage draws the house alone, and Draw sets it in a yard with woodpile, campfire
 * and beds.
 */
using static Velmoria.AssetTools.Scenery.Iso;
using static Velmoria.AssetTools.Scenery.Paints;
using static Velmoria.AssetTools.Shapes;

namespace Velmoria.AssetTools.Scenery;

/// <summary>A cottage for four, who in this weather would rather sleep out by the fire.</summary>
internal static class Hut
{
    public static Action<Sketch> Draw(Roofing roofing, string trim, bool logs) => s =>
    {
        s.Yard("#d8c282", 24).At(0, 0, Cottage(roofing, trim, logs)).At(P(84, -118), Clutter.Woodpile).At(P(112, -22), Clutter.Campfire);
        // Beds stand at u -112, -40, 32 and 104, alternating the trim colour with a paler mix.
        foreach (var (i, u) in Spread(-112, 104, 4).Index())
        {
            s.At(P(u, 104), Clutter.Bed(i % 2 == 0 ? trim : Ink.Mix(trim, Ink.Cream, 0.35f), 0));
        }
    };

    public static Action<Sketch> Cottage(Roofing roofing, string trim, bool logs) => s =>
    {
        var room = new Block(-140, -135, 30, -5, 0, 134);
        var wall = logs ? Pine : Plaster;
        // The stone footings are as wide as the faces, 170 and 130. The round window at 170 is
        // above the wall's 134, so it must follow the gable.
        s.CastShadow(room).Block(room, wall, logs ? Surfaces.Logs : Surfaces.Timbers)
            .On(room.Left, () => s.Face(Box(0, -26, 170, 26), Granite, Surfaces.Masonry, 0)
                .Door(116, 42, 88, trim).Window(42, 48, 28, 44, trim).WindowBox(42, 46))
            .On(room.Right, () => s.Face(Box(0, -26, 130, 26), Granite, Surfaces.Masonry, 0.24f).Window(65, 50, 30, 46, trim))
            .GableRight(room, 112, roofing, Pine, Surfaces.Planks).On(room.Right, () => s.RoundWindow(65, 170, 13))
            .Chimney(new Block(-108, -68, -80, -42, 208, 282));
    };
}
