using Velmoria.Data;

namespace Velmoria.HQ;

// TODO: show, colour, shape and move the decoration, and register it.
/// <summary>One decoration of the headquarters scene.</summary>
public sealed partial class HQProp : Component
{
    /// <summary>The player's own decorations.</summary>
    public static readonly List<HQProp> props = [];

    /// <summary>
    /// Set once every loaded decoration stands in <see cref="props"/>, and cleared before the scene goes. While it is set, the save
    /// holds exactly the decorations of that list.
    /// </summary>
    public static bool allBuilt;

    public int id;
    public int variance_id;
    public int shapeId;
    public string guid = "";
    public bool modified;
    public bool isNew;

    public PropData ToRecord() => new()
    {
        guid = guid,
        posX = Node.LocalPosition.X,
        posY = Node.LocalPosition.Y,
        id = id,
        varianceId = variance_id,
        shapeId = shapeId,
    };
}
