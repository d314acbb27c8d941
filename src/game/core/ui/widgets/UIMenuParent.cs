using Velmoria.Icons;
using Velmoria.Localization;

namespace Velmoria.UI;

/// <summary>Marks the headquarters' menu bar, and explains the three boosts shown on it.</summary>
public sealed class UIMenuParent : Singleton<UIMenuParent>
{
    /// <summary>Holds the issue-report button, which the minigame puts away.</summary>
    public Canvas? bugreporterCanvas { get; set; }

    public Sprite? timeBoost { get; init; } = Sprite.Named("icons/ui/clock");

    public void BoostTooltip_Gold() => Explain(IconsGeneric.GetOfferIcon("gold.boost"), "FAIRY_PACKAGE_GOLDBOOST", "TIP_GOLDBOOST");

    public void BoostTooltip_XP() => Explain(IconsGeneric.GetOfferIcon("xp.boost"), "FAIRY_PACKAGE_XPBOOST", "TIP_XPBOOST");

    public void BoostTooltip_Time() => Explain(timeBoost, "TIP_TIMEREDUCED_TITLE", "TIP_TIMEREDUCED");

    private static void Explain(Sprite? icon, string titleKey, string textKey)
    {
        RaycastBlocker.StaticBlock();
        UIPopup.ShowIconAndTitleAndText(icon, LocalizationManager.GetText(titleKey), LocalizationManager.GetText(textKey));
    }
}
