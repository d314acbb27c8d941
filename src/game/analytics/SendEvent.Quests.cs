/*
 * Reports how quests end, whether completed, failed, abandoned or skipped, and each minigame
 * played. The public methods first raise a counter in the player's statistics and then build the
 * events from the quest. QuestCutShort sends the social and engine events that abandoning and
 * skipping share, while each of those two sends its own mobile event, whose fields differ.
 */
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;
using static Velmoria.Quests.QuestStructure;
using Parameter = (string Key, object Value);

namespace Velmoria.Stats;

// Quests and the mine.
public static partial class SendEvent
{
    public static void QuestComplete(bool success, GeneratedQuest? quest)
    {
        // Comes before the null check, so a result without a quest still counts in the statistics
        // though it sends no event.
        Profile.Count(success ? stats => stats.questsComplete++ : stats => stats.questsFailed++);
        if (quest is null)
        {
            return;
        }

        var name = success ? "quest_success" : "quest_fail";
        var party = quest.GetAdventurers();
        // Sent as text to the engine alone: a party of four with one dead gives "3/4".
        var survivors = $"{party.Count(member => member.state != State.Dead)}/{party.Count}";
        // Mean drops the fraction, so qualities 1, 2 and 2 average to 1. An empty party gives the
        // quality whose value is 0.
        var meanQuality = (Quality)Mean(party.ConvertAll(member => (int)member.quality), whenEmpty: 0);
        Parameter[] common = [("difficulty", quest.quality), PlayerLevel, ("quest_level", quest.level), ("success_rate", Percent(quest))];
        ToMobile(name, [.. common, ("adv_quality", meanQuality), ("adv_count", party.Count), ("duration", quest.duration)]);
        ToSocial(name,
            [.. common, ("adv_count", party.Count), ("adv_quality", meanQuality), ("duration", quest.duration), ("guild", quest.isGuild)]);
        ToEngineRegular(name,
            ("dif", quest.quality), ("plvl", playerLevel), ("qlvl", quest.level), ("sr", Percent(quest)),
            ("r", survivors), ("aq", meanQuality), ("tm", quest.duration), ("gq", quest.isGuild));
    }

    public static void QuestAbandoned(GeneratedQuest? quest)
    {
        Profile.Count(stats => stats.questsAbandoned++);
        if (quest is not null)
        {
            // Rounded once, so all three services get the same whole number, unlike in
            // QuestFastForward.
            var remaining = Round(quest.remainingDuration / 60);
            ToMobile("quest_abandon", [.. Challenge(quest), ("duration", quest.duration), ("remaining", remaining)]);
            QuestCutShort("quest_abandon", quest, remaining);
        }
    }

    public static void QuestFastForward(GeneratedQuest? quest)
    {
        Profile.Count(stats => stats.questsSkipped++);
        if (quest is not null)
        {
            // Kept unrounded for the social and engine events; only the mobile event rounds it,
            // and it also takes the guild flag as text.
            var remaining = quest.remainingDuration / 60;
            var guild = quest.isGuild.ToString();
            ToMobile("quest_skip",
                [.. Challenge(quest), ("guild_quest", guild), ("duration", quest.duration), ("remaining", Round(remaining))]);
            QuestCutShort("quest_skip", quest, remaining);
        }
    }

    public static void MinigamePlayed(GeneratedQuest? quest, float time, int score, int gold, float timeOff, float bonusXP, int cardCount)
    {
        Profile.Count(stats => stats.minigamesPlayed++);
        // The quest supplies only its level, so a game without one is still reported, as level 1.
        var level = quest?.level ?? 1;
        ToMobileAndSocial("minigame_played",
            [PlayerLevel, ("quest_level", level), ("time", time), ("score", score), ("gold", gold), ("time_off", timeOff), ("bonus_xp", bonusXP), ("cards", cardCount)]);
        ToEngineRegular("minigame_played",
            ("plvl", playerLevel), ("qlvl", level), ("tm", time), ("s", score), ("g", gold), ("to", timeOff), ("bxp", bonusXP), ("cc", cardCount));
    }

    /// <summary>
    /// Callers must have ruled out a null quest. Neither event carries the player's level, which
    /// QuestComplete does send.
    /// </summary>
    private static void QuestCutShort(string name, GeneratedQuest quest, double minutesLeft)
    {
        ToSocial(name, [.. Challenge(quest), ("duration", quest.duration), ("remaining", minutesLeft), ("guild", quest.isGuild)]);
        ToEngineRegular(name,
            ("dif", quest.quality), ("qlvl", quest.level), ("sr", Percent(quest)),
            ("tm", quest.duration), ("rtm", minutesLeft), ("gq", quest.isGuild));
    }

    private static Parameter[] Challenge(GeneratedQuest quest) =>
        [("difficulty", quest.quality), ("quest_level", quest.level), ("success_rate", Percent(quest))];

    /// <summary>
    /// Turns the saved share into a whole percentage. Exact halves go to the even number, so 0.125
    /// becomes 12 and not 13.
    /// </summary>
    private static int Percent(GeneratedQuest quest) => Round(quest.savedSuccessRate * 100f);
}
