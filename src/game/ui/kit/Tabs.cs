namespace Velmoria.UI;

/// <summary>A row of tabs of which one is chosen. Each tab's node is named after its key.</summary>
public sealed class Tabs(Action<int> onChosen, params string[] keys) : Widget
{
    private readonly ToggleGroup group = new();

    public int Selected { get; private set; }

    public Node this[int index] => Root.Children[index];

    /// <summary>Marks a tab as chosen without calling the handler.</summary>
    public void SelectQuietly(int index)
    {
        Selected = index;
        this[index].Require<Toggle>().SetQuietly(true);
    }

    protected override Node Build() => Kit.Row(keys.Select(Tab)).Named("Tabs").Spaced(10).Tall(72);

    private Node Tab(string key, int index)
    {
        var toggle = new Toggle { Group = group };
        var tab = Kit.Row(Kit.Text(key, TextStyle.Outlined.Sized(28)).OneLine())
            .Named(key).Framed("kit/tab-off").Padded(new Insets(22, 2, 22, 8)).Grow().Operated(toggle);
        toggle.Refreshed += () => tab.Require<Image>().Sprite = Sprite.Named(toggle.IsOn ? "kit/tab-on" : "kit/tab-off");
        toggle.Clicked += () => onChosen(Selected = index);
        toggle.SetQuietly(index == 0);
        return tab;
    }
}
