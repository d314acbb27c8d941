/*
 * Pairs each headquarters building with the action that draws it, and turns the pairs into
 * pictures. Draw runs lazily: a building is sketched only when its picture is enumerated, and
 * sketched again if the sequence is enumerated twice.
 */
using static Velmoria.AssetTools.Scenery.Paints;

namespace Velmoria.AssetTools.Scenery;

/// <summary>The buildings of the headquarters, named after their building types.</summary>
internal sealed class BuildingArt : IArtFamily
{
    /// <summary>
    /// Name becomes the last part of the picture's path, so it must be unique here. Hut.Draw is
    /// called at once and returns the action; the other entries are the drawing methods themselves.
    /// </summary>
    private static readonly (string Name, Action<Sketch> Draw)[] Buildings =
    [
        ("Tavern", Tavern.Draw),
        ("WarRoom", WarRoom.Draw),
        ("Entrance", Entrance.Draw),
        ("MedicalBay", MedicalBay.Draw),
        ("MerchantGuildEmbassy", MerchantEmbassy.Draw),
        ("Forge", Forge.Draw),
        ("MercenaryQuarters", MercenaryQuarters.Draw),
        ("GuildHall", GuildHall.Draw),
        ("Armory", Armory.Draw),
        ("Caravan", Caravan.Draw),
        ("Hut0", Hut.Draw(new Roofing(Straw, Surfaces.Thatch), Teal, logs: false)),
        ("Hut1", Hut.Draw(new Roofing("#7fa548", Surfaces.Thatch), Ink.Danger, logs: true)),
        ("Hut2", Hut.Draw(new Roofing("#b9743c", Surfaces.Shingles), Royal, logs: false)),
        ("Hut3", Hut.Draw(new Roofing(Straw, Surfaces.Thatch), Plum, logs: true)),
        ("Hut4", Hut.Draw(new Roofing("#e08a3c", Surfaces.Tiles), Ink.Leaf, logs: false)),
    ];

    public IEnumerable<Picture> Draw() => Buildings.Select(building => Sketch.Of(building.Draw).ToPicture($"hq/buildings/{building.Name}"));
}
