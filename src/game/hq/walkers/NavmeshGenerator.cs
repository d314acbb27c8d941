using Velmoria.HQ;

namespace Velmoria.Characters;

/// <summary>Holds the grid on which the adventurers find their way.</summary>
public sealed class NavmeshGenerator : Singleton<NavmeshGenerator>
{
    // Just over half a cell's diagonal, so that even a thin wall leaves no gap.
    private const float Clearance = 0.75f;

    private static readonly string[] obstacleLayers = [Layers.Footprint, Layers.PropBase, Layers.Scenery];

    public WalkGrid surface { get; } = new(Village.Ground, cellSize: 1);

    public static void UpdateNavmesh() => instance?.surface.Rebuild(obstacleLayers.SelectMany(Physics.On), Clearance);
}
