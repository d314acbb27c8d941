namespace Velmoria.Engine;

/// <summary>Top-level nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being built, so that nothing in it comes to life before all of it exists.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    public Node Add(Node root)
    {
        root.MoveTo(null, this);
        return root;
    }

    internal Scene Open()
    {
        IsLoaded = true;
        foreach (var root in RootList.ToArray())
        {
            root.Refresh();
        }

        return this;
    }

    internal void Close()
    {
        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }

        IsLoaded = false;
    }
}
