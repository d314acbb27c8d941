namespace Velmoria.Localization;

/// <summary>Lines the cells of its node's grid up from the other side, in either language.</summary>
public sealed class LocalizedLayoutElement : Component
{
    public static void ProcessGridLayout(GridLayout grid) => grid.Horizontal = grid.Horizontal switch
    {
        Align.Start => Align.End,
        Align.End => Align.Start,
        _ => Align.Center,
    };

    protected override void OnStarted()
    {
        if (Node.Get<GridLayout>() is { } grid)
        {
            ProcessGridLayout(grid);
        }
    }
}
