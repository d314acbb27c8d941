using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The player's gold and gems, for a window that covers the HUD. It keeps itself up to date.</summary>
public sealed class PursePill : Widget
{
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.OnDark);
    private readonly CostLabel gems = new(CostLabel.Gems, TextStyle.OnDark);
    private (long Gold, int Gems) shown = (-1, -1);

    protected override void OnAfterFrames()
    {
        var owned = (Players.localPlayer.gold, Players.localPlayer.gems);
        if (owned != shown)
        {
            shown = owned;
            gold.Show(shown.Gold);
            gems.Show(shown.Gems);
        }
    }

    /// <summary>It sits on the upper edge of a window's panel, opposite the close button.</summary>
    protected override Node Build() => Kit.Row(gold, gems).Named("Purse").OnPill().Spaced(28).Tall(64).Hug(Fit.Width).At(Anchor.TopLeft, 46, 22);
}
