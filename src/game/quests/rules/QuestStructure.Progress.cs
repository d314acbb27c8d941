/*
 * Decides when a running quest is over and who dies along the way. The time left is derived from
 * the server clock on each call, so there is no countdown to keep. A checkpoint turns the quest's
 * saved success rate into a survival roll for each member, then a revival roll for those who fail
 * it; only a failed revival changes a member's state.
 */
using Velmoria.Backend;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    private const float SafeSuccessRate = 0.94f;
    private const float SurvivalDivisor = 0.95f;

    /// <summary>Seconds left; negative once the quest is overdue.</summary>
    public static double GetQuestRemainingDuration(GeneratedQuest quest) =>
        (GetDurationInMinutes(quest) * 60_000 - (Variables.timeOnServer - quest.timeStarted)) / 1000;

    public static bool IsQuestComplete(GeneratedQuest quest) => (float)GetQuestRemainingDuration(quest) <= 0f;

    /// <summary>One checkpoint: every living member, borrowed ones aside, must survive it or be revived.</summary>
    public static void DeathRoll(GeneratedQuest quest)
    {
        // From 0.94 upwards nobody rolls. Just below it a member still has a chance of about 0.989
        // (0.94 / 0.95).
        if (quest.savedSuccessRate >= SafeSuccessRate)
        {
            return;
        }

        var anyoneDied = false;
        foreach (var member in quest.SideMembers.Where(member => member.state is not (State.OnStandBy or State.Dead)))
        {
            // Dividing by 0.95 makes survival a little likelier than success: a rate of 0.76 gives
            // 0.8.
            var survived = Tools.DiceRoll(quest.savedSuccessRate / SurvivalDivisor);
            if (survived || quest.questGear.BonusesOf(member).OfKind(GearBonus.Immortal).Any())
            {
                continue;
            }

            member.hasDiedButGotRevived = Tools.DiceRoll(RevivalChance(quest, member));
            if (!member.hasDiedButGotRevived)
            {
                SetLifeState(member, State.Dead, Variables.timeOnServer);
                anyoneDied = true;
            }
        }

        if (anyoneDied)
        {
            Cache.UpdateData(Cache.Type.adventurers);
        }
    }

    /// <summary>The state's setter records nothing, so the change is recorded here.</summary>
    internal static void SetLifeState(Adventurer adventurer, State state, double timeDied)
    {
        adventurer.state = state;
        adventurer.timeDied = timeDied;
        adventurer.modified["s"] = (int)state;
    }

    /// <summary>
    /// Must run before the fallen member is marked Dead, so that their own Resurrect still counts.
    /// Members who died earlier in the same checkpoint no longer add theirs.
    /// </summary>
    private static float RevivalChance(GeneratedQuest quest, Adventurer fallen)
    {
        var fromGear = quest.questGear.BonusesOf(fallen).OfKind(GearBonus.Revive).Total();
        var living = quest.SideMembers.Where(member => member.state != State.Dead);
        return Math.Min(living.Select(member => member.BonusOf(Passive.Resurrect)).Total(fromGear), 1f);
    }
}
