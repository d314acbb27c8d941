/*
 * Reports the tutorial's end, unlocked achievements and a new level. LevelUp is the large one: it
 * condenses the player's adventurers and gear into two Census records, then spreads the same
 * figures over three engine events and one each for the mobile and social services. It reports the
 * level the profile holds at the call, so the caller must raise the level first.
 */
using Velmoria.Achievements;
using static Velmoria.Data.General;
using Parameter = (string Key, object Value);

namespace Velmoria.Stats;

// The tutorial, achievements and the ostrel's level.
public static partial class SendEvent
{
    public static void TutorialComplete()
    {
        ToMobile("tutorial_complete");
        // Null replaces the default of 1, so this event goes out without a value to sum.
        ToSocial("tutorial_completion", [], valueToSum: null);
    }

    public static void UnlockAchievement(string key)
    {
        ToMobile("unlock_achievement", ("achievement_id", key));
        ToSocial("achievement_unlocked", [("key", key)]);
        ToEngineRegular("achievement_unlocked", ("key", key));
    }

    public static void UnlockAchievementTier(string key, int tier)
    {
        Profile.Count(stats => stats.achievementTiersUnlocked++);
        ToEngineRegular("achievement_tier_unlocked", ("key", key), ("tr", tier));
    }

    public static void LevelUp()
    {
        var (world, totals) = (Profile.data, Profile.stats);
        // Borrowed adventurers, and borrowed gear below, are left out of all three figures. The
        // quality given last fixes how many counts are listed; an entry above it would still add
        // to the size and the mean.
        var army = Census.Of([.. world.adventurers.Where(one => !one.isBorrowed).Select(one => (one.quality, one.level))], Quality.Purple);
        var gear = Census.Of([.. world.gear.Where(item => !item.isBorrowed).Select(item => (item.quality, item.level))], Quality.Red);
        // A missing database reads as no progress; a progress of 0.456 goes out as 46.
        var achieved = Round((AchievementDB.db?.totalProgress ?? 0f) * 100f);
        var colors = Art.ArtColors.instance.armor.Count(color => color.owned);

        // These three sends ignore the budget but still count against it: from 64 in the current
        // window they lead to 67, and regular events, allowed up to 65, then stop.
        ToEngineAlways("level_up",
            ("lvl", playerLevel), ("gdc", Profile.gold), ("gdt", Profile.goldLifetime), ("gmt", TotalGems), ("gm", Profile.gems),
            ("ms", Round(MoneySpent)), ("day", Days), ("mp", Minutes));
        ToEngineAlways("army_info",
            ("lvl", playerLevel), ("ac", army.Size), ("aq", army.ByQuality), ("aal", army.MeanLevel),
            ("grc", gear.Size), ("grq", gear.ByQuality), ("gal", gear.MeanLevel));
        ToEngineAlways("ostrel_info",
            ("lvl", playerLevel), ("pc", world.HQ.props.Count), ("ap", achieved), ("co", colors),
            ("ra", totals.refreshAdventurers), ("rg", totals.refreshShop), ("rq", totals.refreshQuest));

        Parameter[] head = [("level", playerLevel), ("current_gold", Profile.gold), ("total_gold", Profile.goldLifetime)];
        Parameter[] holdings =
        [
            .. PlayTime,
            ("adv_count", army.Size), ("adv_quality", army.ByQuality), ("adv_level", army.MeanLevel),
            ("gear_count", gear.Size), ("gear_quality", gear.ByQuality), ("gear_level", gear.MeanLevel),
            ("prop_count", world.HQ.props.Count), ("colors", colors), ("refresh_adv", totals.refreshAdventurers),
        ];
        ToMobile("level_up",
        [
            .. head, ("current_gems", Profile.gems), ("total_gems", TotalGems), ("money_spent", MoneySpent),
            .. holdings, ("refresh_quest", totals.refreshQuest), ("refresh_shop", totals.refreshShop),
        ]);
        // Not the mobile list under another name: the gem balance goes out twice, also as
        // currency, the money is rounded, and the last key is refresh_quests where mobile has
        // refresh_quest.
        ToSocial("level_achieved",
        [
            .. head, ("total_gems", TotalGems), ("current_gems", Profile.gems), ("currency", Profile.gems),
            ("money_spent", Round(MoneySpent)), .. holdings, ("refresh_shop", totals.refreshShop), ("refresh_quests", totals.refreshQuest),
        ]);
    }

    /// <summary>
    /// Whole-number division drops the fraction: 3, 4 and 4 give 3. The fallback keeps an empty
    /// list from dividing by zero.
    /// </summary>
    private static int Mean(List<int> values, int whenEmpty) => values.Count == 0 ? whenEmpty : values.Sum() / values.Count;

    /// <summary>A list of adventurers or items in three figures. The counts by quality run from White up, joined by commas.</summary>
    private sealed record Census(int Size, string ByQuality, int MeanLevel)
    {
        /// <summary>
        /// Qualities without entries still get a 0, so a position always means the same quality.
        /// With a highest value of 2, entries of quality 0, 0 and 2 give "2,0,1"; an empty list
        /// gives "0,0,0" and a mean level of 1.
        /// </summary>
        public static Census Of(List<(Quality Quality, int Level)> entries, Quality highest)
        {
            var counts = Enumerable.Range(0, (int)highest + 1).Select(quality => entries.Count(entry => (int)entry.Quality == quality));
            return new(entries.Count, string.Join(',', counts), Mean(entries.ConvertAll(entry => entry.Level), whenEmpty: 1));
        }
    }
}
