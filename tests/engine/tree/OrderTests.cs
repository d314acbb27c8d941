/*
 * Checks that sorting a node's children is stable and asks the key once for each child.
 */
namespace Velmoria.Engine.Tests;

public sealed class OrderTests : StageTest
{
    [Fact]
    public void ChildrenSortByAKeyAskedOnceOfEachKeepingEqualOnesAsTheyStood()
    {
        var depths = new Dictionary<string, float> { ["a"] = 3, ["b"] = 1, ["c"] = 2, ["d"] = 1, ["e"] = 3, ["f"] = -1 };
        var village = Stage.Add(new Node("Village", depths.Keys.Select(name => new Node(name))));
        var asked = 0;
        float Depth(Node node)
        {
            asked++;
            return depths[node.Name];
        }

        village.SortChildren(Depth);
        Assert.Equal(["f", "b", "d", "c", "a", "e"], village.Children.Select(child => child.Name));
        Assert.Equal(depths.Count, asked);

        (depths["f"], depths["a"]) = (5, 0);
        // With a now at 0 and f at 5, a comes first and f last, while b and d still tie at 1 and
        // keep the order that the first sort left.
        village.SortChildren(Depth);
        Assert.Equal(["a", "b", "d", "c", "e", "f"], village.Children.Select(child => child.Name));
    }
}
