using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives;

namespace Velmoria.UI;

/// <summary>A trait's medallion, ringed in gold for a class trait and else in its bearer's quality. A tap explains it by default.</summary>
public sealed class PassiveIcon(float size = 84, Action? onTap = null) : Widget
{
    private Adventurer? bearer;

    public Passive Passive { get; private set; }

    public void Show(Passive passive, Adventurer adv)
    {
        (Passive, bearer) = (passive, adv);
        Root.Named($"{passive}").Require<Image>().Sprite = IconsPassives.GetIcon(passive);
        var ring = Root.Children[0].Require<Image>();
        ring.Sprite = IconsGeneric.GetBorder(IsClassPassive(passive));
        ring.Color = IsClassPassive(passive) ? Color.White : General.GetQualityColor(adv.quality);
    }

    protected override Node Build() =>
        Kit.Icon(null, size).Holding(Kit.Icon(null, size).Named("border")).Tappable(onTap ?? (() => ShowPassiveTooltip(Passive, bearer)));
}
