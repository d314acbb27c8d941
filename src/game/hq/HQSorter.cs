using Velmoria.UI;

namespace Velmoria.HQ;

/// <summary>
/// Keeps its node's children in a painter's order: what stands lower on the ground is drawn over what stands higher, and what is
/// picked up over everything. Adventurers walk among them, so it runs each frame, which costs little while they are nearly in order,
/// but for the frames in which they hold still behind a window.
/// </summary>
public sealed class HQSorter : Component
{
    private static Node? lifted;

    /// <summary>How many children there were at the latest sort, and the last of them, which a newcomer follows.</summary>
    private (int Count, Node? Last) sorted;

    protected override void OnAfterFrames()
    {
        // Behind a window the walkers hold still and nothing is picked up, so the order stands while no child comes or goes.
        var children = Node.Children;
        if (Stage.HoldsScenery && Notifications.IsWindowOpen && sorted == (children.Count, children.Count > 0 ? children[^1] : null))
        {
            return;
        }

        lifted = HQBuilding.selected?.Node ?? HQProp.selected?.Node;
        // The deepest first: each child's depth is found once a frame, not at each of its comparisons.
        Node.SortChildren(static node => -DepthOf(node));
        sorted = (children.Count, children.Count > 0 ? children[^1] : null);
    }

    private static float DepthOf(Node node) => node == lifted ? float.MinValue : node.Get<Depth>()?.Level ?? node.Position.Y;
}

/// <summary>Sorts its node as if it stood at another height.</summary>
public sealed class Depth : Component
{
    /// <summary>Paving and rugs lie under all that stands; water lies under them.</summary>
    public const float Flat = 1000, Water = 2000;

    public float? Level { get; set; }
}
