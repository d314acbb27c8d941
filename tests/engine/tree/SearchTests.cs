namespace Velmoria.Engine.Tests;

public sealed class SearchTests : StageTest
{
    /// <summary>
    /// Searches for one node or component find the first in tree order, as the whole subtree listed would, and skip what is hidden
    /// unless asked; they walk the tree without listing it, so that a figure that looks for its eyes or its weapons allocates nothing.
    /// </summary>
    [Fact]
    public void ASearchFindsTheFirstInTreeOrderAndAllocatesNothing()
    {
        var root = new Node(
            "Root",
            new Node("Arm", new Node("Sword").With(new Mark())).Hidden(),
            new Node("Body", new Node("Arm").With(new Other()), new Node("Head", new Node("Eyes").With(new Mark()))));
        Stage.Add(root);
        Run();

        (string What, Func<object?> Search, object? Found)[] cases =
        [
            ("a path two levels down", () => root.Find("Body/Head"), root.Find("Body")!.Children[1]),
            ("a path that stops short", () => root.Find("Body/Legs"), null),
            ("a hidden child by its name", () => root.Find("Arm"), root.Children[0]),
            ("the first of two names below", () => root.FindBelow("Arm"), root.Children[0]),
            ("a name only the hidden hold", () => root.FindBelow("Sword", includeHidden: false), null),
            ("a shown component under a hidden one", () => root.GetInChildren<Mark>(), root.Subtree().Last().Get<Mark>()),
            ("the hidden component first", () => root.GetInChildren<Mark>(includeHidden: true), root.Children[0].Children[0].Get<Mark>()),
            ("a component not there", () => root.Children[0].GetInChildren<Other>(includeHidden: true), null),
        ];
        foreach (var (what, search, found) in cases)
        {
            Assert.Same(found, search());
            var before = GC.GetAllocatedBytesForCurrentThread();
            search();
            Assert.True(GC.GetAllocatedBytesForCurrentThread() == before, $"{what} allocated");
        }

        Assert.Same(root.AllInChildren<Mark>(includeHidden: true).First(), root.GetInChildren<Mark>(includeHidden: true));
    }

    private sealed class Mark : Component;

    private sealed class Other : Component;
}
