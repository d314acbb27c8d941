using Velmoria.Icons;
using static Velmoria.Data.Abilities;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.UI;

/// <summary>An ability's tile, named after the ability. A tap explains it, unless <paramref name="onTap"/> takes over.</summary>
public sealed class AbilityIcon(float size = 84, Action? onTap = null) : Widget
{
    public Ability Ability { get; private set; }

    public static string NameOf(Ability ability) => GetText($"ABILITY_{ability.ToKey()}");

    /// <summary>What the ability is and which enemy ability it counters.</summary>
    public static string Describe(Ability ability) =>
        GetText($"ABILITY_{ability.ToKey()}_DESC") + "\n"
        + GetText("ABILITY_STRONGVS").Replace("[ENEMYABILITY]", GetText($"ABILITY_{ability.ToKey()}_COUNTER"));

    public static void Explain(Ability ability, string footnote = "") =>
        UIPopup.ShowIconAndTitleAndText(IconsAbilities.GetIcon(ability), NameOf(ability), Describe(ability) + footnote);

    public void Show(Ability ability)
    {
        Ability = ability;
        Root.Named($"{ability}").Require<Image>().Sprite = IconsAbilities.GetIcon(ability);
    }

    protected override Node Build() => Kit.Icon(null, size).Tappable(onTap ?? (() => Explain(Ability)));
}
