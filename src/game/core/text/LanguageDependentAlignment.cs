namespace Velmoria.Localization;

/// <summary>Gives a node a place of its own for each language, moves its label's text to the reading side, or both.</summary>
public sealed class LanguageDependentAlignment : Component
{
    public Type type;
    public Vector2 alignmentAR;
    public Vector2 alignmentEN;

    /// <summary>Leaves the node at its present height.</summary>
    public bool onlyXAxis;

    /// <summary>The label to align; the one on this node unless set.</summary>
    public Label? text;

    public enum Type { AlignmentOnly, AlignmentAndText, TextOnly }

    public static void Process(Type type, Label? label, Node? node, Vector2 alignmentAR, Vector2 alignmentEN, bool onlyXAxis)
    {
        if (node == null)
        {
            return;
        }

        if (type != Type.TextOnly)
        {
            var place = LocalizationManager.rtl ? alignmentAR : alignmentEN;
            node.LocalPosition = onlyXAxis ? place with { Y = node.LocalPosition.Y } : place;
        }

        if (type != Type.AlignmentOnly)
        {
            label?.AdjustAlignment();
        }
    }

    protected override void OnCreated() => StartRoutine(ProcessAroundLayout());

    // The second time is for a parent that gets its size only in this frame's layout.
    private IEnumerator<Wait> ProcessAroundLayout()
    {
        text ??= Node.Get<Label>();
        Process(type, text, Node, alignmentAR, alignmentEN, onlyXAxis);
        yield return Wait.EndOfFrame;
        Process(type, text, Node, alignmentAR, alignmentEN, onlyXAxis);
    }
}
