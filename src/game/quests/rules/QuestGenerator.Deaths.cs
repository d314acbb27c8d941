using Velmoria.Backend;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.General;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Quests;

public static partial class QuestGenerator
{
    /// <summary>Rolls, once each, every checkpoint that a running quest has passed.</summary>
    public static void DeathRollViableQuests()
    {
        var changed = false;
        foreach (var quest in World.activeQuests)
        {
            var progress = Progress(quest);
            var checkpoints = Checkpoints(quest.quality);
            for (var i = 0; i < checkpoints.Length; i++)
            {
                if (progress >= checkpoints[i] && quest.deathRolls <= i)
                {
                    DeathRoll(quest);
                    quest.deathRolls++;
                    changed = true;
                }
            }
        }

        if (changed)
        {
            Cache.UpdateData(Cache.Type.activeQuests);
        }

        QuestsRolled?.Invoke();
    }

    /// <summary>Returns to stand-by the dead whose quest has been collected and whose time in the medical bay is over.</summary>
    public static void BringTheDeadBackToLife()
    {
        foreach (var adventurer in World.adventurers)
        {
            if (adventurer.state == State.Dead && string.IsNullOrEmpty(adventurer.questData.guid) && adventurer.remainingDeadTime <= 0)
            {
                adventurer.questData = new Quest();
                SetLifeState(adventurer, State.OnStandBy, timeDied: 0);
                Cache.UpdateData(Cache.Type.adventurers);
            }
        }
    }

    private static float[] Checkpoints(Quality quality) => quality switch
    {
        Quality.White or Quality.Green => [0.5f],
        Quality.Blue or Quality.Purple => [0.34f, 0.67f],
        Quality.Red => [0.25f, 0.5f, 0.75f],
        _ => [],
    };

    /// <summary>The elapsed share of the quest's duration. A quest that takes no time is over the moment it starts.</summary>
    private static double Progress(GeneratedQuest quest)
    {
        var minutes = GetDurationInMinutes(quest);
        if (minutes == 0)
        {
            return quest.isComplete ? 1 : 0;
        }

        return quest.remainingDuration / -60 / minutes + 1;
    }
}
