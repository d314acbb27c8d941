namespace Velmoria.UI;

/// <summary>
/// Keeps the labels of one name in a list at one size: the size at which the longest of them fits, so that one long name does
/// not stand smaller than its neighbours. It measures again only when a text or a width changes.
/// </summary>
public sealed class OneTextSize(string labelName) : Component
{
    private readonly Dictionary<Label, (float Size, float MinScale)> own = [];
    private string measured = "";

    protected override void OnAfterFrames()
    {
        var labels = Node.AllInChildren<Label>().Where(label => label.Node.Name == labelName).ToList();
        var texts = string.Join('\n', labels.Select(label => $"{label.Text}\t{label.Node.ActualSize.X}"));
        if (texts == measured)
        {
            return;
        }

        foreach (var label in labels)
        {
            own.TryAdd(label, (label.FontSize, label.MinScale));
            (label.FontSize, label.MinScale) = own[label];
        }

        // Each shrinks as it would alone; then all take the smallest size, and shrink no further.
        Stage.UpdateLayout();
        var shared = labels.Where(label => label.Text.Length > 0).Select(label => label.DrawnFontSize).DefaultIfEmpty(0).Min();
        foreach (var label in labels.Where(_ => shared > 0))
        {
            (label.FontSize, label.MinScale) = (Math.Min(shared, own[label].Size), 1);
        }

        Stage.UpdateLayout();
        measured = string.Join('\n', labels.Select(label => $"{label.Text}\t{label.Node.ActualSize.X}"));
    }
}

public static partial class Kit
{
    /// <summary>Keeps the labels of this name below the node at one size, that of the longest; see <see cref="OneTextSize"/>.</summary>
    public static Node OneTextSize(this Node list, string labelName) => list.With(new OneTextSize(labelName));
}
