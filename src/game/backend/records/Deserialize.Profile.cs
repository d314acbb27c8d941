/*
 * Copies a stored profile record into the summoner profile, its statistics and the static daily
 * reward and faction state. DeserializeSave passes the profile section to
 * DeserializeSummonerProfile, which hands an older layout to its own reader, or else reads the
 * plain fields itself and leaves the grouped ones to the private readers. A field read with its
 * current value as the fallback survives a record that lacks its key, while one read without a
 * fallback is reset.
 */
using Velmoria.DailyRewards;
using Velmoria.Data;
using Velmoria.Entities;

namespace Velmoria.Backend;

public static partial class Deserialize
{
    /// <summary>Raised when the profile read has every key placed in the trove, which is then dealt anew.</summary>
    public static event Action? AllKeysPlaced;

    /// <summary>Writes the stored fields directly, so that loading never levels up, rewards or boosts anything.</summary>
    public static void DeserializeSummonerProfile(JsonData source, SummonerProfile profile)
    {
        // The mere presence of this key, whatever its value, sends the entire record to the older
        // reader, and nothing below runs for it.
        if (source.ContainsKey("muteMusic"))
        {
            DeserializeSummonerProfile_OLD(source, profile);
            return;
        }

        // Neither this nor savedBy falls back on its current value, so a record without them
        // leaves version 0 and an empty text. GetVersionID gives -1 for a missing version instead.
        profile.versionID = source.Int("versionID");
        profile.savedBy = source.Text("sby", "");
        profile._level = source.Int("lv", profile._level);
        profile._xp = source.Double("xp", profile._xp);
        profile._gold = source.Long("g", profile._gold);
        profile.pvpReady = source.Bool("pr", profile.pvpReady);
        profile.averageRank = source.Int("ar", profile.averageRank);
        profile.totalPower = source.Int("tp", profile.totalPower);
        // ReadCounts gives null only when the key is absent, and the present array then stays. A
        // stored list replaces it whole.
        profile.runes = ReadCounts(source, "r", Serialize.RuneKinds) ?? profile.runes;

        var stats = profile.stats;
        stats.gemsSpent = source.Int("gs", stats.gemsSpent);
        stats.moneySpent = source.Float("ms", stats.moneySpent);
        stats.adsWatched = source.Int("aw", stats.adsWatched);
        stats.adsSkipped = source.Int("as", stats.adsSkipped);

        ReadBoosts(source, profile);
        ReadDailyRewards(source);
        ReadTrove(source, profile);
        ReadProfileDetails(source, profile);
        ReadReputations(source);
        // Must follow the read of moneySpent above: an "ms" inside the section overrides that
        // value, and without one it stays.
        DeserializeStatistics(source.Section("stats"), stats);
    }

    public static void DeserializeStatistics(JsonData source, Statistics statistics)
    {
        statistics.moneySpent = source.Float("ms", statistics.moneySpent);
        foreach (var entry in StatisticsLayout.Entries)
        {
            // The counter returns a reference to an integer field, so one delegate serves as both
            // the fallback and the target. Entries without a counter are passed over.
            if (entry.Counter is { } counter)
            {
                counter(statistics) = source.Int(entry.Key, counter(statistics));
            }
        }
    }

    /// <summary>The version number of a whole save, or -1 when it has none.</summary>
    public static int GetVersionID(JsonData save) => save.Section("summonerProfile").Int("versionID", -1);

    private static void ReadBoosts(JsonData source, SummonerProfile profile)
    {
        profile.goldBoostStamp = source.Double("gbt", profile.goldBoostStamp);
        profile.goldBoostSeconds = source.Int("gbs", profile.goldBoostSeconds);
        profile.xpBoostStamp = source.Double("xbt", profile.xpBoostStamp);
        profile.xpBoostSeconds = source.Int("xbs", profile.xpBoostSeconds);
        profile.timeBoostStamp = source.Double("tbt", profile.timeBoostStamp);
        profile.timeBoostSeconds = source.Int("tbs", profile.timeBoostSeconds);
        profile.timeBoostPermanent = source.Bool("tbp", profile.timeBoostPermanent);
    }

    private static void ReadDailyRewards(JsonData source)
    {
        // The flag follows the key both ways: a record without it clears the flag, yet the earlier
        // month start stays in both places.
        Variables.dailyRewardCycleInitialized = source.ContainsKey("drms");
        if (Variables.dailyRewardCycleInitialized)
        {
            Variables.dailyRewardMonthStart = RewardDB.monthStart = source.Time("drms");
        }

        RewardDB.lastCollectedDay = source.Int("drd", RewardDB.lastCollectedDay);
        RewardDB.lastCollectedDayStamp = source.Time("drds", RewardDB.lastCollectedDayStamp);
        // Has no fallback, so a missing key empties this text, while the two values above would be
        // kept.
        Variables.dailyRewardCollected = source.Text("drc");
    }

    private static void ReadTrove(JsonData source, SummonerProfile profile)
    {
        profile.keyPattern = ReadCounts(source, "kyp", Serialize.TroveChests) ?? profile.keyPattern;
        profile.keyPlacements = ReadCounts(source, "kypl", Tools.KEY_LIMIT) ?? profile.keyPlacements;
        profile.keys = source.Int("kys", profile.keys);
        profile.keyTimeStamp = source.Double("kyt", profile.keyTimeStamp);
        // A zero is a place without a key. Were the limit 3, a stored "2,1" would be padded to
        // 2,1,0 and raise nothing, while "2,1,3" would raise the event. The length is tested
        // because an array kept for want of "kypl" is not padded, and an empty one contains no
        // zero either.
        if (profile.keyPlacements.Length >= Tools.KEY_LIMIT && !profile.keyPlacements.Contains(0))
        {
            // Handlers run in the middle of the load: the trove fields are set, but the packed
            // details, reputations and statistics section are still to be read.
            AllKeysPlaced?.Invoke();
        }
    }

    private static void ReadProfileDetails(JsonData source, SummonerProfile profile)
    {
        if (source.Packed("d", '_') is not { } details)
        {
            return;
        }

        var stats = profile.stats;
        // Position 0 alone has no fallback here, so a missing piece gives size 0, not the current
        // size.
        profile.inventorySize = details.Int(0);
        stats.refreshAdventurers = details.Int(1, stats.refreshAdventurers);
        stats.refreshShop = details.Int(2, stats.refreshShop);
        stats.refreshQuest = details.Int(3, stats.refreshQuest);
        profile.goldLifetime = details[4] is { } gold ? Wrapper.GetLong(gold) : profile.goldLifetime;
        stats.accountCreation = details[5] is { } created ? Wrapper.GetTime(created) : stats.accountCreation;
        stats.minutesPlayed = details.Int(6, stats.minutesPlayed);
        stats.lastLogin = details[7] is { } seen ? Wrapper.GetTime(seen) : stats.lastLogin;
    }

    /// <summary>
    /// Pairs factions with pieces by position, so the order of EntitiesData.factions must match the
    /// stored order. Zip stops at the shorter side, and a piece that is no number changes nothing:
    /// "5,,7" sets the first faction to 5 and the third to 7, and the second keeps its reputation.
    /// </summary>
    private static void ReadReputations(JsonData source)
    {
        foreach (var (faction, piece) in EntitiesData.factions.Zip(source.Text("fr").Split(',')))
        {
            if (int.TryParse(piece, out var reputation))
            {
                faction.reputation = reputation;
            }
        }
    }

    // A short list is filled up with zeros, because the screens index these lists by position.
    private static int[]? ReadCounts(JsonData source, string key, int atLeast) =>
        source.Packed(key, ',') is { } list ? [.. Enumerable.Range(0, Math.Max(list.Count, atLeast)).Select(i => list.Int(i))] : null;
}
