/*
 * Keeps what each faction thinks of the player and of the current arena opponent, and turns those
 * numbers into tiers, bar positions and bonuses. A reputation goes through TierOf to a RepTier,
 * and Granted uses that tier to pick an amount from factionBonuses, which GetFactionBonusIfAny
 * serves to callers. The factions list is the shared state, and ClearAllFactionRep replaces it
 * whole. Static fields are set in textual order, so tierLimits must stay above factions and in the
 * same file: building a Faction already reads it to clamp the reputation.
 */
using Velmoria.Localization;
using static Velmoria.Data.GearData;

namespace Velmoria.Entities;

public static partial class EntitiesData
{
    /// <summary>The reputations that make each <see cref="RepTier"/>.</summary>
    public static readonly Limit[] tierLimits =
    [
        new(-40000, -20000), new(-19999, -10000), new(-9999, -4000), new(-3999, 3999), new(4000, 9999), new(10000, 19999), new(20000, 40000),
    ];

    // The amounts are for Liked, Respected and Honored.
    private static readonly Dictionary<FactionType, (GearBonus Kind, float[] Amounts)> factionBonuses = new()
    {
        [FactionType.Bloodpride] = (GearBonus.DamageRating, [0.05f, 0.1f, 0.15f]),
        [FactionType.TheBuccaneers] = (GearBonus.GoldOnRaidMissions, [0.1f, 0.15f, 0.2f]),
        [FactionType.FrozenFist] = (GearBonus.SurvivalRating, [0.05f, 0.1f, 0.15f]),
        [FactionType.HjaldahrMountains] = (GearBonus.QuestGoldIncrease, [0.1f, 0.15f, 0.2f]),
        [FactionType.Lancorin] = (GearBonus.ItemQuality, [0.05f, 0.1f, 0.15f]),
        [FactionType.MerchantsGuild] = (GearBonus.ShopDiscount, [0.1f, 0.2f, 0.3f]),
        [FactionType.NaturesGrasp] = (GearBonus.BonusLibraryItems, [0.1f, 0.2f, 0.3f]),
        [FactionType.ThaisenKingdom] = (GearBonus.OstrelExperience, [0.1f, 0.2f, 0.3f]),
    };

    public enum FactionType
    {
        None, Bloodpride, TheBuccaneers, FrozenFist, HjaldahrMountains, Lancorin, MerchantsGuild, NaturesGrasp, ThaisenKingdom,
        TanvocsLegion, TheCentaurs, Bandits, Count,
    }

    /// <summary>
    /// A tier's number is its index in tierLimits, and its distance from Liked is the index into a
    /// bonus row's amounts. The three must change together.
    /// </summary>
    public enum RepTier { Loathed, Shunned, Disliked, Neutral, Liked, Respected, Honored }

    /// <summary>Reputations are saved in this order, which is not the order of <see cref="FactionType"/>.</summary>
    public static List<Faction> factions { get; private set; } = NewFactions();

    /// <summary>
    /// None and Count are markers rather than factions, so they get an empty text instead of a key
    /// lookup.
    /// </summary>
    public static string GetFactionText(FactionType type) =>
        type is > FactionType.None and < FactionType.Count ? LocalizationManager.GetText("FACTION_" + type.ToKey()) : "";

    /// <summary>
    /// Returns the live object from the list, so changes to it count at once. None and Count have
    /// no entry and give null.
    /// </summary>
    public static Faction? GetFaction(FactionType type) => factions.Find(faction => faction.type == type);

    /// <summary>The faction that holds a place.</summary>
    public static Faction? GetFaction(Locations.LocationsData.POI place) => GetFaction(Locations.LocationsData.GetFaction(place));

    /// <summary>The fraction that a friendly faction grants of that kind, to the player or to the arena opponent.</summary>
    public static float GetFactionBonusIfAny(GearBonus kind, bool isEnemy = false) =>
        factions.Find(faction => faction.Bonus(isEnemy) == kind)?.BonusValue(isEnemy) ?? 0;

    /// <summary>
    /// Makes new objects, so a Faction reference kept from before no longer belongs to the list.
    /// Opponent reputations go back to 0 as well.
    /// </summary>
    public static void ClearAllFactionRep() => factions = NewFactions();

    /// <summary>
    /// Each faction needs an entry here, or GetFaction returns null for it and its bonus is never
    /// found. The -10 is still within Neutral.
    /// </summary>
    private static List<Faction> NewFactions() =>
    [
        new(FactionType.Bloodpride, 0), new(FactionType.FrozenFist, 0), new(FactionType.HjaldahrMountains, 0), new(FactionType.Lancorin, 0),
        new(FactionType.MerchantsGuild, 0), new(FactionType.NaturesGrasp, 0), new(FactionType.TanvocsLegion, -10),
        new(FactionType.ThaisenKingdom, 0), new(FactionType.TheBuccaneers, 0), new(FactionType.TheCentaurs, 0), new(FactionType.Bandits, 0),
    ];

    /// <summary>The bounds of a tier, both included.</summary>
    public sealed record Limit(int lower, int higher);

    /// <summary>A faction and what it thinks of the player.</summary>
    public sealed class Faction
    {
        public FactionType type;

        /// <summary>What it thinks of the current arena opponent.</summary>
        public int enemyReputation;

        /// <summary>
        /// The reputation passes through the clamping setter. The opponent's starts at 0, which is
        /// Neutral and grants nothing.
        /// </summary>
        public Faction(FactionType type = FactionType.None, int reputation = 0)
        {
            this.type = type;
            this.reputation = reputation;
        }

        public int reputation
        {
            get;
            // Holds the value between -40000 and 40000, so gains beyond Honored's upper bound are
            // dropped and TierOf finds a tier for every stored reputation.
            set => field = Math.Clamp(value, tierLimits[0].lower, tierLimits[^1].higher);
        }

        public RepTier tier => TierOf(reputation);

        public RepTier enemyTier => TierOf(enemyReputation);

        public Color tierColor => tier switch
        {
            RepTier.Loathed => new Color(0.6863f, 0, 0),
            RepTier.Shunned => new Color(0.6863f, 0.2314f, 0.2314f),
            RepTier.Disliked => new Color(0.818f, 0.4863f, 0.4863f),
            RepTier.Neutral => new Color(1, 1, 0),
            RepTier.Liked => new Color(0.663f, 0.851f, 0.663f),
            RepTier.Respected => new Color(0.392f, 0.784f, 0.392f),
            RepTier.Honored => new Color(0, 0.706f, 0),
            _ => Color.White,
        };

        /// <summary>How far the reputation is through its tier, from 0 to 1. A hostile tier fills as the reputation falls.</summary>
        public float sliderValue
        {
            get
            {
                var (lower, higher) = tierLimits[(int)tier];
                // Neutral is measured from its lower bound because its raw value runs through
                // zero: reputation 0 gives 3999 / 7998, half full. Other tiers use the distance
                // from the edge nearest neutral: 7000 is Liked, 3000 past 4000, and 3000 / 5999 is
                // about 0.5. At -5000, Disliked is 1000 / 5999, about 0.17.
                var fromEmpty = tier == RepTier.Neutral ? reputation - lower : Math.Abs(sliderValueRaw);
                return fromEmpty / (float)(higher - lower);
            }
        }

        /// <summary>The reputation counted from its tier's edge nearest to neutral.</summary>
        public int sliderValueRaw => tier switch
        {
            RepTier.Neutral => reputation,
            > RepTier.Neutral => reputation - tierLimits[(int)tier].lower,
            _ => reputation - tierLimits[(int)tier].higher,
        };

        public GearBonus Bonus(bool isEnemy = false) => Granted(isEnemy).Kind;

        public float BonusValue(bool isEnemy = false) => Granted(isEnemy).Amount;

        private static RepTier TierOf(int reputation)
        {
            // The limits ascend without gaps, so the first upper bound not below the reputation
            // marks the tier: 4000 is above 3999 but not above 9999, so index 4, Liked. A number
            // above the last bound matches nothing and counts as Neutral.
            var index = Array.FindIndex(tierLimits, limit => reputation <= limit.higher);
            return index < 0 ? RepTier.Neutral : (RepTier)index;
        }

        private (GearBonus Kind, float Amount) Granted(bool isEnemy)
        {
            // Liked gives 0, Respected 1 and Honored 2, while lower tiers go negative and grant
            // nothing. An Honored Bloodpride has step 2 and grants 0.15. Factions without a row,
            // such as Bandits, grant None and 0 at any tier.
            var step = (isEnemy ? enemyTier : tier) - RepTier.Liked;
            return step >= 0 && factionBonuses.TryGetValue(type, out var row) ? (row.Kind, row.Amounts[step]) : (GearBonus.None, 0);
        }
    }
}
