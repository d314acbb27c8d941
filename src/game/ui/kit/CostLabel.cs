namespace Velmoria.UI;

/// <summary>An amount beside the picture of its currency: a price, a reward, a balance.</summary>
public sealed class CostLabel(string icon = CostLabel.Gold, TextStyle? style = null) : Widget
{
    public const string Gold = "icons/ui/gold";
    public const string Gems = "icons/ui/gem";

    private readonly TextStyle style = style ?? TextStyle.Strong.Sized(32);

    public Image Icon => Root.Children[0].Require<Image>();

    public Label Amount => Root.Children[1].Require<Label>();

    /// <param name="affordable">False shows the amount in red.</param>
    public CostLabel Show(long amount, bool affordable = true)
    {
        Amount.Text = amount.ToString("n0");
        Amount.Color = affordable ? style.Color : style.Color == Theme.Ink ? Theme.BadInk : Theme.Damage;
        return this;
    }

    protected override Node Build() => Kit.Row(Kit.Icon(icon, style.Size * 1.45f), Kit.Label("", style).OneLine().Caption()).Named("Cost").Spaced(8);
}
