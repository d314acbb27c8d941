namespace Velmoria.Engine;

/// <summary>A button that shows one of several options and, when clicked, a list to choose another from.</summary>
/// <param name="caption">Shows the chosen option.</param>
/// <param name="buildList">Makes the open list; each of its rows calls <see cref="Choose"/>.</param>
public class Dropdown(Label caption, Func<Dropdown, Node> buildList) : Button
{
    private int value;
    private Node? open;

    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetQuietly(this.value);
        }
    } = [];

    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetQuietly(value);
            if (this.value != before)
            {
                Changed?.Invoke(this.value);
            }
        }
    }

    public void SetQuietly(int index)
    {
        value = Math.Max(Options.Count > 0 ? Math.Min(index, Options.Count - 1) : index, 0);
        caption.Text = Options.ElementAtOrDefault(value) ?? "";
    }

    public void Choose(int index)
    {
        CloseList();
        Value = index;
    }

    protected internal override void OnClick()
    {
        base.OnClick();
        CloseList();

        // The list goes on top of the whole canvas, clear of any clipping, over a sheet that closes it.
        var sheet = open = OutermostCanvas().Add(new Node("Dropdown List").Fill().With(new Button(CloseList) { Shortcut = Key.Escape }));
        var list = sheet.Add(buildList(this).Wide(Node.ActualSize.X).Hug(Fit.Height));
        Stage.UpdateLayout();
        var own = Rect.Between(sheet.ToLocal(Node.ToWorld(Node.Rect.Min)), sheet.ToLocal(Node.ToWorld(Node.Rect.Max)));
        var height = list.ActualSize.Y;
        list.LocalPosition = own.Center with { Y = own.Min.Y - height >= sheet.Rect.Min.Y ? own.Min.Y - height / 2 : own.Max.Y + height / 2 };
    }

    protected override void OnHidden() => CloseList();

    private Node OutermostCanvas()
    {
        var outermost = Node;
        for (var node = Node; node is not null; node = node.Parent)
        {
            outermost = node.Get<Canvas>() is null ? outermost : node;
        }

        return outermost;
    }

    private void CloseList()
    {
        open?.Active = false;
        open?.Destroy();
        open = null;
    }
}
