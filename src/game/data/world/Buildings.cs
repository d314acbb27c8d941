/*
 * Answers what a building costs, requires and offers at a level, and works out beds and recovery
 * hours from the local player's headquarters. The level tables are read through AtOrFirst, which
 * answers an index outside the table with the first entry instead of an exception. Nothing here
 * changes the player's record.
 */
using Velmoria.Localization;
using static Velmoria.Data.Buildings.BuildingType;
using static Velmoria.Data.General;

namespace Velmoria.Data;

/// <summary>What buildings cost, require and offer.</summary>
public static partial class Buildings
{
    private const int BedsPerHut = 4;

    private static readonly Dictionary<BuildingType, int> firstBuildPrices = new()
    {
        [Tavern] = 0,
        [WarRoom] = 0,
        [MedicalBay] = 0,
        [MerchantGuildEmbassy] = 250,
        [GuildHall] = 1000,
        [MercenaryQuarters] = 2000,
        [Armory] = 15000,
        [Forge] = 80000,
        [Hut0] = 0,
        [Hut1] = 2500,
        [Hut2] = 5000,
        [Hut3] = 10000,
        [Hut4] = 20000,
        [Hut5] = 16000,
        [Hut6] = 8000,
        [Hut7] = 16000,
        [Hut8] = 32000,
        [Hut9] = 64000,
    };

    private static Players.Player.HQData HQ => Players.localPlayer.data.HQ;

    /// <summary>
    /// Hut0 stands apart in the enum: a range from Hut0 to Hut9 would take in the tavern and the
    /// rest.
    /// </summary>
    public static bool IsHut(BuildingType type) => type is Hut0 or (>= Hut1 and <= Hut9);

    /// <summary>The gold to build (level 0) or to upgrade from that level. <see cref="Hut0"/> stands for the next hut to buy.</summary>
    public static int Cost(BuildingType type, int level)
    {
        if (type == Hut0)
        {
            // The first unowned hut in list order: with only Hut0 owned, the price at level 0 is
            // Hut1's 2500. Once all are owned, the type stays Hut0.
            type = HQ.huts.Find(hut => !hut.owned)?.type ?? Hut0;
        }

        if (level == 0 && firstBuildPrices.TryGetValue(type, out var price))
        {
            return price;
        }

        // A type without a first price gets here at level 0 and would otherwise cost nothing.
        level = Math.Max(level, 1);
        // The first arm must precede the second: a war room costs 15000 from level 3, but 25000
        // from level 4.
        return type switch
        {
            WarRoom when level >= 4 => 25000,
            Tavern or WarRoom => 5000 * level,
            MerchantGuildEmbassy or MercenaryQuarters => 3000 * level,
            MedicalBay => 10000 * level,
            _ => 1000 * level,
        };
    }

    public static int MaxLevel(BuildingType type) => type switch
    {
        Tavern or MerchantGuildEmbassy or WarRoom or MedicalBay or TrainingYard or MercenaryQuarters or SpinTable or BettingTable => 5,
        _ => 1,
    };

    /// <summary>The ostrel level needed to build (level 0) or to upgrade from that level; -1 means the building's own.</summary>
    public static int RequiredOstrelLevel(Building building, int level = -1)
    {
        int[] byLevel = building.type switch
        {
            Tavern => [1, 2, 3, 4, 5],
            MerchantGuildEmbassy => [1, 5, 8, 12, 15],
            WarRoom => [1, 4, 8, 10, 14],
            MedicalBay => [1, 3, 6, 9, 12],
            MercenaryQuarters => [5, 8, 10, 12, 15],
            Forge => [15],
            var type when IsHut(type) => [1, 2, 5, 7, 9],
            _ => [1],
        };
        // The level itself is the index, as each entry belongs to the level being reached: a war
        // room at level 3 reads index 3, which is 10.
        return AtOrFirst(level == -1 ? building.level : level, byLevel);
    }

    /// <summary>The first or second value that the upgrade screen shows for a level; empty when the building has none.</summary>
    public static string Offers(Building building, int level, int valueType)
    {
        // One less than the level, since these entries describe the level itself, unlike those in
        // RequiredOstrelLevel.
        var column = (level == -1 ? building.level : level) - 1;
        // The embassy's arm for column 4 must come first: its grades are only four, so level 5
        // would fall back to white.
        return (IsHut(building.type) ? Hut0 : building.type, valueType) switch
        {
            (Hut0, 1) => Number(4, 8, 12, 16, 20),
            (Tavern, 1) => Number(6, 8, 10, 12, 14),
            (Tavern, 2) => Grade(Quality.White, Quality.Green, Quality.Blue, Quality.Blue, Quality.Purple),
            (MerchantGuildEmbassy, 1) when column == 4 => LocalizationManager.GetText("BUILDING_MERCHANTGUILDEMBASSY_EPICSHOP"),
            (MerchantGuildEmbassy, 1) => Grade(Quality.White, Quality.Green, Quality.Blue, Quality.Purple),
            (WarRoom, 1) => Grade(Quality.White, Quality.Green, Quality.Blue, Quality.Purple, Quality.Red),
            (WarRoom, 2) => Number(6, 10, 13, 16, 20),
            (MedicalBay, 1) => Number(0, 10, 25, 35, 50) + "% " + LocalizationManager.GetText("BUILDING_MEDICALBAY_SUFFIX"),
            (MercenaryQuarters, 1) => Number(1, 2, 3, 4, 4),
            (MercenaryQuarters, 2) => Number(5, 10, 15, 20, 50),
            _ => "",
        };

        string Number(params ReadOnlySpan<int> values) => AtOrFirst(column, values).ToString();
        string Grade(params ReadOnlySpan<Quality> values) => GetQualityText(AtOrFirst(column, values));
    }

    public static int GetAdventurerCapacity() => HQ.GetHutCount() * BedsPerHut;

    /// <summary>The hours that a dead adventurer of that quality needs to recover.</summary>
    public static float GetMedicalBayLimit(Quality quality)
    {
        var factor = AtOrFirst(HQ.GetBuildingLevel(MedicalBay) - 1, 1f, 0.9f, 0.75f, 0.65f, 0.5f);
        if (Players.localPlayer.timeBoostRemaining > 0)
        {
            factor *= Tools.TIMEBOOST_FACTOR;
        }

        // With a level 2 bay and no boost, a quality numbered 1 takes 2 * 2 * 0.9 = 3.6 hours.
        // Outside the range it is a flat 2, whatever the factor.
        return quality is >= Quality.White and <= Quality.Purple ? 2 * ((int)quality + 1) * factor : 2;
    }

    /// <summary>
    /// The cast turns a negative index into a huge number, so one comparison guards both ends. An
    /// empty table would still throw.
    /// </summary>
    private static T AtOrFirst<T>(int index, params ReadOnlySpan<T> values) => values[(uint)index < values.Length ? index : 0];
}
