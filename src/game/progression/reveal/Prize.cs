using Velmoria.Data;
using Velmoria.Icons;
using static Velmoria.Data.GearData;
using static Velmoria.Localization.LocalizationManager;

namespace Velmoria.Micro;

/// <summary>One thing that the player has been given, as a reveal shows it.</summary>
/// <param name="Explain">What a tap on it does; a tap on an item shows the item.</param>
public sealed record Prize(Sprite? Icon, string Name, string Amount, Action? Explain = null)
{
    /// <summary>The item, which is drawn in place of an icon.</summary>
    public Gear? Item { get; private init; }

    public static Prize Gold(long amount) =>
        new(Sprite.Named(amount < 1000 ? "icons/offers/coinpurse" : "icons/offers/sack"), GetText("UI_REWARD_GOLD_TITLE"), $"{amount:n0}");

    public static Prize Gems(int amount) => new(Sprite.Named("icons/rewards/gems"), GetText("FAIRY_GEMS"), $"{amount:n0}");

    public static Prize Of(Gear item) =>
        new(null, GetText(item.nameKey), General.GetQualityText(item.quality)) { Item = item };

    /// <param name="kind">Which shard or rune.</param>
    public static Prize Of(ResourceType type, int count = 1, int kind = 0) =>
        new(IconsGear.GetResourceIcon(type, kind), GetText(TitleKey(type, kind)), $"×{count}", () => Tell.ResourceTip(type, kind));

    private static string TitleKey(ResourceType type, int kind) => type switch
    {
        ResourceType.Shard => $"UI_SHARD{kind}_TITLE",
        ResourceType.Rune => $"UI_RUNE{kind}_TITLE",
        ResourceType.SkillBook => "FAIRY_SHOP_SKILLBOOK",
        ResourceType.AffinityBook => "FAIRY_SHOP_AFFINITYBOOK",
        ResourceType.PassiveBook => "FAIRY_SHOP_PASSIVEBOOK",
        ResourceType.PvPToken => "PVP_TOKEN",
        _ => "FAIRY_SHOP_SCROLL",
    };
}
