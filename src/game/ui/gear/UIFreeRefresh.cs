namespace Velmoria.UI;

/// <summary>Counts the player's free refreshes on the corner of a refresh button, while there are any.</summary>
public sealed class UIFreeRefresh : Widget
{
    private readonly Badge countText = new();

    private int? shown;

    /// <summary>Shown only while a refresh is free.</summary>
    public Node[] ifHasFree { get; init; } = [];

    /// <summary>Shown only while a refresh has to be paid for.</summary>
    public Node[] ifNoFree { get; init; } = [];

    protected override Node Build() => new Node("Free Refreshes", countText).Fill();

    protected override void OnShown() => Follow();

    protected override void OnFrame() => Follow();

    private void Follow()
    {
        var count = Backend.Variables.freeRefreshes;
        if (count != shown)
        {
            shown = count;
            countText.Show(count);
            Tools.ToggleList(ifHasFree, count > 0);
            Tools.ToggleList(ifNoFree, count < 1);
        }
    }
}
