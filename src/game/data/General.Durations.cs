/*
 * Turns a quest's duration into minutes, either raw from a table or shortened by the time boost
 * and the speed of its members. Without a quest, both ways answer 20 minutes.
 */
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Passives;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Data;

public static partial class General
{
    private const int MinutesWithoutQuest = 20;
    private const float MaxSpeedPerMember = 0.9f;

    /// <summary>
    /// Indexed by the Duration value, so the order must follow that enum; a value outside the table
    /// gives 0 minutes.
    /// </summary>
    private static readonly int[] MinutesByDuration = [10, 20, 40, 60, 120, 240, 360, 720];

    public static int GetRawDurationInMinutes(Duration duration) => MinutesByDuration.ElementAtOrDefault((int)duration);

    public static int GetRawDurationInMinutes(GeneratedQuest? quest) =>
        quest is null ? MinutesWithoutQuest : GetRawDurationInMinutes(quest.duration);

    /// <summary>How long the quest really takes: the time boost and each member's speed shorten it in turn.</summary>
    public static int GetDurationInMinutes(GeneratedQuest? quest)
    {
        if (quest is null)
        {
            return MinutesWithoutQuest;
        }

        var minutes = GetRawDurationInMinutes(quest.duration) * (quest.timeBoosted ? Tools.TIMEBOOST_FACTOR : 1f);
        foreach (var member in quest.GetAdventurers())
        {
            // Each member shortens what the previous ones left, and the cap keeps a tenth of it.
            // With 10 minutes and speeds of 0.5 and 0.25, 5 and then 3.75 remain, returned as 3.
            minutes *= 1f - Math.Min(QuestSpeed(member), MaxSpeedPerMember);
        }

        return (int)minutes;
    }

    private static float QuestSpeed(Adventurer member) =>
        Players.localPlayer.data.gear.BonusesOf(member).OfKind(GearBonus.MissionSpeed).Total()
        + member.BonusOf(Passive.Efficient)
        + member.BonusOf(Passive.SuperiorMobility)
        + member.BonusOf(Passive.PotionOfHaste);
}
