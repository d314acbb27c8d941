using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.Backend;

public static partial class Serialize
{
    internal const int RuneKinds = 6;
    internal const int TroveChests = 4;

    /// <summary>About as many members as a profile has.</summary>
    private const int ProfileMembers = 40;

    public static JsonData SerializeSummonerProfile(SummonerProfile profile)
    {
        var stats = profile.stats;

        // Made whole at once: the profile is written twice a second, and a record that grows copies itself each time.
        var record = new JsonData(ProfileMembers)
        {
            ["versionID"] = profile.versionID,
            ["n"] = profile.user.displayName,
            ["aid"] = profile.user.adId,
            ["id"] = profile.user.id,
            ["lv"] = profile._level,
            ["xp"] = profile._xp,
            ["g"] = profile._gold,
            ["pr"] = profile.pvpReady,
            ["ar"] = profile.averageRank,
            ["tp"] = profile.totalPower,
            ["gs"] = stats.gemsSpent,
            ["ms"] = stats.moneySpent,
            ["aw"] = stats.adsWatched,
            ["as"] = stats.adsSkipped,
            ["gbt"] = profile.goldBoostStamp,
            ["gbs"] = profile.goldBoostSeconds,
            ["xbt"] = profile.xpBoostStamp,
            ["xbs"] = profile.xpBoostSeconds,
            ["tbt"] = profile.timeBoostStamp,
            ["tbs"] = profile.timeBoostSeconds,
            ["tbp"] = profile.timeBoostPermanent,
            ["drms"] = Math.Round(RewardDB.monthStart / 1000),
            ["drd"] = RewardDB.lastCollectedDay,
            ["drds"] = Math.Round(RewardDB.lastCollectedDayStamp / 1000),
            ["r"] = Packed.JoinAll(',', Enumerable.Range(0, RuneKinds).Select(i => profile.runes.ElementAtOrDefault(i))),
        };
        AddTrove(record, profile);
        record["d"] = Packed.Join(
            '_', profile.inventorySize, stats.refreshAdventurers, stats.refreshShop, stats.refreshQuest, profile.goldLifetime,
            Wrapper.ToTime(stats.accountCreation), stats.minutesPlayed, Wrapper.ToTime(stats.lastLogin));
        record["stats"] = SerializeStats(stats, onlyChanged: false);
        record["cstats"] = SerializeStats(profile.changeStats, onlyChanged: true);
        record["fr"] = Packed.JoinAll(',', EntitiesData.factions.Select(faction => faction.reputation));

        // Last, so that the older members keep their places: the device that saved it.
        record["sby"] = profile.savedBy;
        return record;
    }

    public static JsonData SerializeStats(Statistics statistics, bool onlyChanged)
    {
        var record = new JsonData(StatisticsLayout.Entries.Length + 1) { ["ms"] = statistics.moneySpent };
        foreach (var entry in StatisticsLayout.Entries)
        {
            if ((entry.InChanges || !onlyChanged) && (entry.Counter is null ? entry.Report?.Invoke() : entry.Counter(statistics)) is { } value)
            {
                record[entry.Key] = value;
            }
        }

        return record;
    }

    private static void AddTrove(JsonData record, SummonerProfile profile)
    {
        if (profile.keyPattern.Length >= TroveChests)
        {
            record["kys"] = profile.keys;
            record["kyp"] = Packed.JoinAll(',', profile.keyPattern.Take(TroveChests));
            record["kyt"] = profile.keyTimeStamp;
        }

        if (profile.keyPlacements.Length > 0)
        {
            record["kypl"] = Packed.JoinAll(',', profile.keyPlacements);
        }
    }
}
