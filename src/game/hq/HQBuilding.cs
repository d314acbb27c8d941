using Velmoria.Data;

namespace Velmoria.HQ;

// TODO: place, show and move the building, and register it.
/// <summary>One building of the headquarters scene. The save takes its place from its node.</summary>
public sealed partial class HQBuilding : Component
{
    public static readonly List<HQBuilding> buildings = [];

    public Buildings.BuildingType type = Buildings.BuildingType.Hut0;
}
