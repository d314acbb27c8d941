/*
 * Writes buildings, huts, decorations and the ownership of armour colours as save records. A
 * building's place is copied from the scene into the building just before it is written, while new
 * and modified decorations are read from the scene outright. The full list of props also replaces
 * the stored one, but only once the scene is complete.
 */
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Data.Buildings;

namespace Velmoria.Backend;

// Places are taken from the headquarters scene while it stands, because that is where the player moves things.
public static partial class Serialize
{
    public static JsonData SerializeBuilding(Building building) => new()
    {
        ["id"] = (int)building.type,
        ["bsc"] = Packed.Join('_', building.level, building.owned, building.posX, building.posY),
    };

    public static JsonData SerializeBuildings(Players.Player player) => new() { ["bld"] = BuildingRecords(SavedBuildings(player)) };

    /// <summary>
    /// The flag is tested before the place is taken from the scene, so a move alone does not bring
    /// a building in here. Ledger.CompleteMarks finds it by comparing the bld records and sets the
    /// flag, and Payload then has the section's snapshots made again.
    /// </summary>
    public static List<JsonData> SerializeModifiedBuildings(Players.Player player) =>
        BuildingRecords(SavedBuildings(player).Where(building => building.modified));

    public static JsonData SerializeProp(PropData prop)
    {
        var details = Packed.Join('_', prop.posX, prop.posY, prop.id, prop.varianceId);
        // A shapeId of 0 gives four fields, and a shapeId of 2 adds it as a fifth.
        return new JsonData { ["id"] = prop.guid, ["d"] = prop.shapeId >= 1 ? Packed.Join('_', details, prop.shapeId) : details };
    }

    /// <summary>Once the scene has built its decorations they are the truth, and the stored list follows them.</summary>
    public static JsonData SerializeProps(Players.Player player)
    {
        // Copying any earlier would clear the stored list and refill it with only the decorations
        // built so far, and the save would lose the rest.
        if (VillageScene.allDecorationsStand())
        {
            player.HQ.props.Clear();
            player.HQ.props.AddRange(SceneProps().Select(prop => prop.ToRecord()));
        }

        return new JsonData { ["prp"] = player.HQ.props.ConvertAll(SerializeProp) };
    }

    public static List<JsonData> SerializeNewProps() => PropRecords(prop => prop.IsNew);

    public static List<JsonData> SerializeModifiedProps() => PropRecords(prop => prop.Modified && !prop.IsNew);

    public static JsonData SerializeColors() =>
        new() { ["colors"] = Packed.JoinAll(',', ArtColors.instance.armor.Select(color => color.owned)) };

    internal static IEnumerable<Building> SavedBuildings(Players.Player player) => player.HQ.buildings.Concat(player.HQ.huts);

    internal static IEnumerable<IStandingDecoration> SceneProps() => VillageScene.decorations();

    private static List<JsonData> PropRecords(Func<IStandingDecoration, bool> wanted) =>
        [.. SceneProps().Where(wanted).Select(prop => SerializeProp(prop.ToRecord()))];

    private static List<JsonData> BuildingRecords(IEnumerable<Building> buildings) =>
        [.. buildings.Select(WithScenePlace).Select(SerializeBuilding)];

    /// <summary>
    /// Changes the building it is given, so it must run before SerializeBuilding reads posX and
    /// posY. Without a place in the scene the stored one stays.
    /// </summary>
    private static Building WithScenePlace(Building building)
    {
        // During a visit the scene's buildings stand at the friend's places.
        if (!VillageScene.visiting() && VillageScene.buildingPlace(building.type) is { } place)
        {
            (building.posX, building.posY) = (place.X, place.Y);
        }

        return building;
    }
}
