namespace Velmoria.UI;

/// <summary>A piece of a screen that builds its own nodes and is used many times: a row, a cell, a counter.</summary>
public abstract class Widget : Component
{
    private Node? root;

    /// <summary>The widget's nodes, built when first asked for.</summary>
    public Node Root => root ??= Build().With(this);

    /// <summary>Lets a widget stand in a layout expression as it is.</summary>
    public static implicit operator Node(Widget widget) => widget.Root;

    protected abstract Node Build();
}
