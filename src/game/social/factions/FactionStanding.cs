using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Social;

/// <summary>How a faction's standing reads on its bar: the way into the tier against the tier's width.</summary>
public static class FactionStanding
{
    /// <summary>Each tier's width, counted away from neutral, so that a hostile tier reads as a negative span.</summary>
    private static readonly Dictionary<RepTier, int> Spans = new()
    {
        [RepTier.Loathed] = -20000,
        [RepTier.Shunned] = -10000,
        [RepTier.Disliked] = -6000,
        [RepTier.Neutral] = 4000,
        [RepTier.Liked] = 6000,
        [RepTier.Respected] = 10000,
        [RepTier.Honored] = 20000,
    };

    /// <summary>The faction that has no row: the bandits are never anyone's friends.</summary>
    public static bool IsListed(Faction faction) => faction.type != FactionType.Bandits;

    public static int TierSpan(RepTier tier) => Spans.GetValueOrDefault(tier);

    /// <summary>Such as "1500 / 4000"; numbers in the order of reading, which the label lays out for either direction.</summary>
    public static string Reading(Faction faction) => $"{faction.sliderValueRaw} / {TierSpan(faction.tier)}";

    /// <summary>The key of a faction's own text: its name, or one of its suffixed texts such as "_DESC".</summary>
    public static string Key(Faction faction, string suffix = "") => $"FACTION_{faction.type.ToString().ToUpperInvariant()}{suffix}";

    public static string TierKey(Faction faction) => $"REPTIER_{faction.tier.ToString().ToUpperInvariant()}";
}
