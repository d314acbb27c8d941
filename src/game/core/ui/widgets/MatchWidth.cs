namespace Velmoria.UI;

/// <summary>Gives its node the width and the pivot that another has at the start.</summary>
public sealed class MatchWidth(Node source) : Component
{
    protected override void OnCreated()
    {
        Stage.UpdateLayout();
        (Node.Pivot, Node.Scale) = (source.Pivot, Vector2.One);
        Node.Size += new Vector2(source.ActualSize.X - Node.ActualSize.X, 0);
    }
}
