namespace Velmoria.Engine;

/// <summary>Places the active children of its node, and the hidden ones that keep their place. Where they go in a right-to-left subtree is mirrored by the nodes themselves.</summary>
public abstract class Layout : Component, IMeasurable
{
    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    public Align Horizontal { get; set => Change(ref field, value); } = Align.Center;

    public Align Vertical { get; set => Change(ref field, value); } = Align.Center;

    protected List<Node> Items { get; } = [];

    public Vector2 Measure(float width)
    {
        GatherItems();
        return MeasureItems(width - Padding.Total.X) + Padding.Total;
    }

    internal void Arrange(Vector2 size)
    {
        GatherItems();
        ArrangeItems(new Rect(new Vector2(Padding.Left, Padding.Top), Vector2.Max(size - Padding.Total, Vector2.Zero)));
    }

    protected static float Offset(Align align, float room) => room * (int)align / 2;

    /// <summary>A setting given again as it stands changes nothing, so that a screen may set its layout in every frame.</summary>
    protected static void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Stage.InvalidateLayout();
        }
    }

    protected abstract Vector2 MeasureItems(float width);

    /// <summary>Gives each item its slot inside an area measured right and down from the node's upper left corner.</summary>
    private protected abstract void ArrangeItems(Rect area);

    private void GatherItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IgnoresLayout: false } child && (child.Active || child.KeepsPlace))
            {
                Items.Add(child);
            }
        }
    }
}
