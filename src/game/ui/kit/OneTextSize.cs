namespace Velmoria.UI;

/// <summary>
/// Keeps the labels of one name in a list at one size: the size at which the longest of them fits, so that one long name does
/// not stand smaller than its neighbours. It never goes below the least size of body text: a name too long even for that is
/// cut short with an ellipsis, since a list of names shrunk to fit the longest is a list nobody reads. It measures again only
/// when a text or a width changes.
/// </summary>
public sealed class OneTextSize(string labelName) : Component
{
    private readonly Dictionary<Label, (float Size, float MinScale, bool CutsShort)> own = [];

    /// <summary>The labels as they were last measured, in tree order, with the text and the width each had then.</summary>
    private readonly List<(Label Label, string Text, float Width)> measured = [];

    private readonly List<Label> labels = [];

    /// <summary>
    /// Runs after every frame while the list shows, so it only walks the tree to compare, allocating nothing: a roster of many rows
    /// is looked over at each frame, and is measured again only in the frame that changed it.
    /// </summary>
    protected override void OnAfterFrames()
    {
        var count = 0;
        if (Matches(Node, ref count) && count == measured.Count)
        {
            return;
        }

        labels.Clear();
        Collect(Node);
        foreach (var label in labels)
        {
            own.TryAdd(label, (label.FontSize, label.MinScale, label.CutsShort));
            (label.FontSize, label.MinScale, label.CutsShort) = own[label];
        }

        // Each shrinks as it would alone; then all take the smallest size, and shrink no further.
        Stage.UpdateLayout();
        var shared = labels.Where(label => label.Text.Length > 0).Select(label => label.DrawnFontSize).DefaultIfEmpty(0).Min();
        foreach (var label in labels.Where(_ => shared > 0))
        {
            var least = Math.Min(TextSizes.LeastFor(label.Node), own[label].Size);
            (label.FontSize, label.MinScale) = (Math.Clamp(shared, least, own[label].Size), 1);
            label.CutsShort = !label.Wraps;
        }

        Stage.UpdateLayout();
        measured.Clear();
        measured.AddRange(labels.Select(label => (label, label.Text, label.Node.ActualSize.X)));
    }

    /// <summary>Whether the labels of this node and the shown nodes below it stand as measured, so far as they go.</summary>
    private bool Matches(Node node, ref int count)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Label label && node.Name == labelName)
            {
                if (count >= measured.Count)
                {
                    return false;
                }

                var (was, text, width) = measured[count++];
                if (was != label || text != label.Text || width != node.ActualSize.X)
                {
                    return false;
                }
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Active && !Matches(children[i], ref count))
            {
                return false;
            }
        }

        return true;
    }

    private void Collect(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is Label label && node.Name == labelName)
            {
                labels.Add(label);
            }
        }

        foreach (var child in node.Children.Where(child => child.Active))
        {
            Collect(child);
        }
    }
}

public static partial class Kit
{
    /// <summary>Keeps the labels of this name below the node at one size, that of the longest; see <see cref="OneTextSize"/>.</summary>
    public static Node OneTextSize(this Node list, string labelName) => list.With(new OneTextSize(labelName));
}
