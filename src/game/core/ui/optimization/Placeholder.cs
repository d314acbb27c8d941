using Velmoria.UI;

namespace Velmoria.Optimization;

/// <summary>Stands for a panel kept in a scene of its own, which is loaded when the placeholder is first shown.</summary>
/// <param name="toRetrieve">The names of the roots to take from that scene; none takes them all.</param>
public sealed class Placeholder(string sceneName, params string[] toRetrieve) : Component
{
    private const float FadeSeconds = 0.25f;

    private readonly List<Node> objects = [];
    private bool retrieved;
    private bool loading;

    /// <summary>Destroys the panel. The next showing loads it again.</summary>
    public void DiscardAll()
    {
        retrieved = false;
        objects.ForEach(panel => panel.Destroy());
        objects.Clear();
    }

    protected override void OnCreated() => PlaceholderMonitor.MonitorMe(this);

    protected override void OnShown()
    {
        UIScrollLoading.ShowScroll(quickLoad: retrieved, Node);
        if (retrieved)
        {
            RestartRoutine(Show());
        }
        else if (!loading)
        {
            // It listens until the scene arrives, hidden or not: a load that nobody took up would leave the panel shut for good.
            loading = true;
            Scenes.Loaded += Retrieve;
            Scenes.Load(sceneName, LoadMode.Additive);
        }
    }

    protected override void OnHidden()
    {
        Tools.ToggleList(objects, false);
        PlaceholderMonitor.IJustGotHidden(this);
        UIScrollLoading.instance?.Node.Active = false;
    }

    protected override void OnDestroyed() => Scenes.Loaded -= Retrieve;

    private void Retrieve(Scene scene)
    {
        if (scene.Name != sceneName)
        {
            return;
        }

        Scenes.Loaded -= Retrieve;
        (retrieved, loading) = (true, false);
        foreach (var root in scene.Roots.Where(root => toRetrieve.Length == 0 || toRetrieve.Contains(root.Name)).ToArray())
        {
            Adopt(root.Get<Canvas>() is not null && root.Children.Count > 0 ? root.Children[0] : root);
        }

        RestartRoutine(Show());
        Scenes.Unload(scene);
    }

    private void Adopt(Node panel)
    {
        // Hidden before it is tied to this placeholder, or the hiding would close the panel at its first opening.
        panel.Active = false;
        panel.Add(new PlaceholderSpawn(this));
        panel.SetParent(Node.Parent, keepWorldPlacement: false);
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (Node.AnchorMin, Node.AnchorMax, Node.Pivot);
        (panel.Scale, panel.Size, panel.Position) = (Node.Scale, Node.Size, Node.Position);
        panel.SiblingIndex = Node.SiblingIndex + 1;
        objects.Add(panel);
    }

    private IEnumerator<Wait> Show()
    {
        while (UIScrollLoading.loading)
        {
            yield return Wait.Frame;
        }

        foreach (var panel in objects.FindAll(panel => panel.IsAlive))
        {
            panel.Active = true;
            foreach (var t in Tween.Over(FadeSeconds))
            {
                panel.Opacity = t;
                yield return Wait.Frame;
            }
        }
    }
}

/// <summary>Hides a loaded panel's placeholder when the panel itself is closed.</summary>
public sealed class PlaceholderSpawn(Placeholder owner) : Component
{
    /// <summary>Lets the next hiding pass.</summary>
    public bool dontTriggerOnDisable { get; set; }

    protected override void OnHidden()
    {
        if (!dontTriggerOnDisable && owner.IsAlive)
        {
            owner.Node.Active = false;
        }

        dontTriggerOnDisable = false;
    }
}
