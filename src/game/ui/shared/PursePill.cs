using Velmoria.Data;

namespace Velmoria.UI;

/// <summary>The player's gold and gems, for a window that covers the HUD. It keeps itself up to date.</summary>
public sealed class PursePill : Widget
{
    private readonly CostLabel gold = new(CostLabel.Gold, TextStyle.OnDark);
    private readonly CostLabel gems = new(CostLabel.Gems, TextStyle.OnDark);

    /// <summary>It sits on the upper edge of a window's panel, opposite the close button.</summary>
    protected override Node Build() =>
        Kit.Row(
                gold.Root.With(new Follows<long>(() => Players.localPlayer.gold, amount => gold.Show(amount))),
                gems.Root.With(new Follows<int>(() => Players.localPlayer.gems, amount => gems.Show(amount))))
            .Named("Purse").OnPill().Spaced(28).Tall(64).Hug(Fit.Width).At(Anchor.TopLeft, 46, 22);
}
