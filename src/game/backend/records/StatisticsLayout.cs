/*
 * Ties each short key to the way its number is obtained, so that code handling the record can walk
 * one table. An entry gets its number in one of two ways: through a reference into a Statistics
 * object, or from a function that works it out from live game state. The three factory methods
 * below fix which way applies and whether the number also goes out as an increment. Building the
 * table runs none of the lambdas, so Players.localPlayer is looked up only when a report is
 * called, and must be set by then.
 */
using Velmoria.Achievements;
using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>The whole-number keys of the statistics record, in the order written.</summary>
internal static class StatisticsLayout
{
    /// <summary>
    /// Hands back the field itself, not a copy, so one lambda serves for reading and for assigning:
    /// setting the result to 5 changes that field of the object passed in.
    /// </summary>
    public delegate ref int Counter(Statistics statistics);

    public static readonly Entry[] Entries =
    [
        Counted("gs", s => ref s.gemsSpent),
        Reported("cgm", () => Players.localPlayer.gems),
        Reported("cgd", () => Players.localPlayer._gold),
        Counted("mg", s => ref s.minigamesPlayed),
        Total("mp", s => ref s.minutesPlayed),
        Reported("au", () => AchievementDB.db?.totalCompleted),
        Total("atu", s => ref s.achievementTiersUnlocked),
        Total("gcr", s => ref s.gearCrafted),
        Total("pwin", s => ref s.pvpWins),
        Total("plos", s => ref s.pvpLosses),
        Total("pvr", s => ref s.pvpRating),
        Counted("pcnt", s => ref s.pvpGamesPlayed),
        Counted("aw", s => ref s.adsWatched),
        Counted("af", s => ref s.adsFailed),
        Counted("as", s => ref s.adsSkipped),
        Counted("ab", s => ref s.adventurersBorrowed),
        Counted("an", s => ref s.adventurersNominated),
        Counted("ar", s => ref s.adventurersRevived),
        Counted("abu", s => ref s.affinityBooksUsed),
        Counted("sbu", s => ref s.skillBooksUsed),
        Counted("pbu", s => ref s.passiveBooksUsed),
        Counted("su", s => ref s.shardsUsed),
        Counted("fc", s => ref s.friendChatSent),
        Counted("fa", s => ref s.friendsAdded),
        Counted("gp", s => ref s.gearPurchased),
        Counted("gc", s => ref s.guildChatSent),
        Reported("ig", () => Players.localPlayer.data.guild.hasGuild ? 1 : 0),
        Counted("pp", s => ref s.propsPurchased),
        Counted("qa", s => ref s.questsAbandoned),
        Counted("qc", s => ref s.questsComplete),
        Counted("qf", s => ref s.questsFailed),
        Counted("qs", s => ref s.questsSkipped),
        Counted("ra", s => ref s.refreshAdventurers),
        Counted("rq", s => ref s.refreshQuest),
        Counted("rs", s => ref s.refreshShop),
        Counted("cp", s => ref s.colorPurchased),
    ];

    /// <summary>Written both as a total and as the increment since the last accepted upload.</summary>
    private static Entry Counted(string key, Counter counter) => new(key, InChanges: true, counter, null);

    /// <summary>
    /// Holds a counter just as Counted does, but with InChanges false no increment goes out beside
    /// the total.
    /// </summary>
    private static Entry Total(string key, Counter counter) => new(key, InChanges: false, counter, null);

    /// <summary>Written for the server's eyes and never read back; left out while it is null.</summary>
    private static Entry Reported(string key, Func<long?> value) => new(key, InChanges: false, null, value);

    /// <summary>
    /// The factories set exactly one of Counter and Report and leave the other null, so check which
    /// is present before calling it.
    /// </summary>
    public sealed record Entry(string Key, bool InChanges, Counter? Counter, Func<long?>? Report);
}
