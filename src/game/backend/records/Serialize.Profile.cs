/*
 * Writes the player's profile as one JSON record, with the statistics it carries. The members are
 * laid down in a fixed order, so that an unchanged profile yields the same text and the earlier
 * one can be given back; the record form is made by reading that text. Statistics go in twice: as
 * totals, and as the increments that no accepted upload has settled yet. Payload takes the same
 * increments through SerializeStats and subtracts them on acceptance.
 */
using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.Backend;

public static partial class Serialize
{
    internal const int RuneKinds = 6;
    internal const int TroveChests = 4;

    /// <summary>
    /// The profile's record as text, written straight from the profile: the state is looked over twice a second, and a profile that
    /// writes as it did gives back the earlier text itself, with nothing allocated. Without its counters, it leaves out the version
    /// number and the increments that an accepted upload clears.
    /// </summary>
    public static string WriteSummonerProfile(SummonerProfile profile, bool withCounters = true, string? earlier = null) =>
        Json.WriteRecord((profile, withCounters), static (record, state) => AddProfile(record, state.profile, state.withCounters), earlier);

    /// <summary>The profile's record, as a load reads it back.</summary>
    public static JsonData SerializeSummonerProfile(SummonerProfile profile) => Json.Read(WriteSummonerProfile(profile)) as JsonData ?? [];

    /// <summary>
    /// Payload keeps this record of changeStats as what was sent and subtracts it on acceptance: a
    /// counter at 12 with 10 sent is left at 2. It must therefore choose the same entries as
    /// AddStats, which writes the upload's text; both ask Statistic.
    /// </summary>
    public static JsonData SerializeStats(Statistics statistics, bool onlyChanged)
    {
        var record = new JsonData(StatisticsLayout.Entries.Length + 1) { ["ms"] = statistics.moneySpent };
        foreach (var entry in StatisticsLayout.Entries)
        {
            if (Statistic(entry, statistics, onlyChanged) is { } value)
            {
                record[entry.Key] = value;
            }
        }

        return record;
    }

    private static void AddProfile(Json.Members record, SummonerProfile profile, bool withCounters)
    {
        var stats = profile.stats;
        if (withCounters)
        {
            record.Add("versionID", profile.versionID);
        }

        // The two reward times are divided by 1000 and rounded to a whole number, so 1700 is
        // written as 2.
        record.Add("n", profile.user.displayName).Add("aid", profile.user.adId).Add("id", profile.user.id)
            .Add("lv", profile._level).Add("xp", profile._xp).Add("g", profile._gold).Add("pr", profile.pvpReady)
            .Add("ar", profile.averageRank).Add("tp", profile.totalPower)
            .Add("gs", stats.gemsSpent).Add("ms", stats.moneySpent).Add("aw", stats.adsWatched).Add("as", stats.adsSkipped)
            .Add("gbt", profile.goldBoostStamp).Add("gbs", profile.goldBoostSeconds)
            .Add("xbt", profile.xpBoostStamp).Add("xbs", profile.xpBoostSeconds)
            .Add("tbt", profile.timeBoostStamp).Add("tbs", profile.timeBoostSeconds).Add("tbp", profile.timeBoostPermanent)
            .Add("drms", Math.Round(RewardDB.monthStart / 1000)).Add("drd", RewardDB.lastCollectedDay)
            .Add("drds", Math.Round(RewardDB.lastCollectedDayStamp / 1000));
        // The text holds RuneKinds values whatever the array's length: with four runes the last
        // two are 0, and values past the sixth are left out.
        Span<int> runes = stackalloc int[RuneKinds];
        for (var i = 0; i < RuneKinds; i++)
        {
            runes[i] = i < profile.runes.Length ? profile.runes[i] : 0;
        }

        record.AddJoined("r", ',', (ReadOnlySpan<int>)runes);
        AddTrove(record, profile);
        // Eight values told apart by position, so inserting one shifts those after it. The
        // account's creation and last login go through ToSeconds first.
        record.AddJoined<long>("d", '_', [
            profile.inventorySize, stats.refreshAdventurers, stats.refreshShop, stats.refreshQuest, profile.goldLifetime,
            Wrapper.ToSeconds(stats.accountCreation), stats.minutesPlayed, Wrapper.ToSeconds(stats.lastLogin)]);
        record.Add("stats", stats, static (members, each) => AddStats(members, each, onlyChanged: false));
        if (withCounters)
        {
            record.Add("cstats", profile.changeStats, static (members, each) => AddStats(members, each, onlyChanged: true));
        }

        var factions = EntitiesData.factions;
        // Reputations stand in the order of EntitiesData.factions with no id beside them, so
        // reordering that list changes which faction a number belongs to.
        Span<int> reputations = stackalloc int[factions.Count];
        for (var i = 0; i < factions.Count; i++)
        {
            reputations[i] = factions[i].reputation;
        }

        record.AddJoined("fr", ',', (ReadOnlySpan<int>)reputations);

        // Last, so that the older members keep their places: the device that saved it.
        record.Add("sby", profile.savedBy);
    }

    private static void AddStats(Json.Members record, Statistics statistics, bool onlyChanged)
    {
        record.Add("ms", statistics.moneySpent);
        foreach (var entry in StatisticsLayout.Entries)
        {
            // A zero is still written; only null leaves the entry out.
            if (Statistic(entry, statistics, onlyChanged) is { } value)
            {
                record.Add(entry.Key, value);
            }
        }
    }

    /// <summary>A statistic as the record writes it; null when it is left out.</summary>
    private static long? Statistic(StatisticsLayout.Entry entry, Statistics statistics, bool onlyChanged) =>
        !entry.InChanges && onlyChanged ? null : entry.Counter is null ? entry.Report?.Invoke() : entry.Counter(statistics);

    private static void AddTrove(Json.Members record, SummonerProfile profile)
    {
        // A pattern shorter than TroveChests leaves out all three keys, since AsSpan(0,
        // TroveChests) would throw on it; a longer one is cut to its first four.
        if (profile.keyPattern.Length >= TroveChests)
        {
            record.Add("kys", profile.keys).AddJoined("kyp", ',', profile.keyPattern.AsSpan(0, TroveChests)).Add("kyt", profile.keyTimeStamp);
        }

        if (profile.keyPlacements.Length > 0)
        {
            record.AddJoined("kypl", ',', (ReadOnlySpan<int>)profile.keyPlacements);
        }
    }
}
