using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>
/// What the save asks of the village's scene. The player moves buildings and decorations there, so while it stands its places are the
/// truth; during a visit it stands a friend's village, which is not the player's to keep. The scene answers; until it does, nothing
/// stands and the stored records are written as they are.
/// </summary>
public static class VillageScene
{
    /// <summary>Whether a friend's village is on show.</summary>
    public static Func<bool> visiting = () => false;

    /// <summary>Whether every loaded decoration stands in the scene, so that the save holds exactly those that stand.</summary>
    public static Func<bool> allDecorationsStand = () => false;

    /// <summary>The player's own decorations that stand in the scene.</summary>
    public static Func<IEnumerable<IStandingDecoration>> decorations = () => [];

    /// <summary>Where the scene stands the building of a type; none when it stands none.</summary>
    public static Func<Buildings.BuildingType, Vector2?> buildingPlace = _ => null;
}

/// <summary>A decoration as the scene stands it: the save writes its record from there and keeps its marks of change.</summary>
public interface IStandingDecoration
{
    string Guid { get; }

    /// <summary>Placed since the last upload that the server accepted.</summary>
    bool IsNew { get; set; }

    /// <summary>Moved, turned or dyed since the last accepted upload.</summary>
    bool Modified { get; set; }

    PropData ToRecord();
}
