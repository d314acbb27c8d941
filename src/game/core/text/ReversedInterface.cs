namespace Velmoria.Localization;

/// <summary>
/// Mirrors a panel for Arabic, pictures and all, and turns its labels back so that they can be read. A panel whose pictures should
/// stay as they are needs only the right-to-left direction that it inherits.
/// </summary>
public sealed class ReversedInterface : Component
{
    /// <summary>Moves each label's text to the opposite side.</summary>
    public bool changeAlignment = true;

    /// <summary>Labels that are not turned back.</summary>
    public List<Label> dontReverse = [];

    /// <summary>Other nodes that are turned back.</summary>
    public List<Node> reverseAsWell = [];

    protected override void OnStarted()
    {
        if (!LocalizationManager.rtl)
        {
            return;
        }

        // An inherited right-to-left direction would mirror the places a second time.
        Node.Direction = Direction.LeftToRight;
        foreach (var label in Node.AllInChildren<Label>(includeHidden: true))
        {
            KeepReadable(label);
        }

        reverseAsWell.ForEach(Flip);
        Flip(Node);
    }

    private static void Flip(Node node) => node.Scale = node.Scale with { X = -node.Scale.X };

    private static TextAlign Opposite(TextAlign align) => align switch
    {
        TextAlign.Left or TextAlign.Start => TextAlign.Right,
        TextAlign.Right or TextAlign.End => TextAlign.Left,
        _ => align,
    };

    private void KeepReadable(Label label)
    {
        label.EnableRTL();
        if (!dontReverse.Contains(label))
        {
            Flip(label.Node);
        }

        if (changeAlignment)
        {
            label.Align = Opposite(label.Align);
        }
    }
}
