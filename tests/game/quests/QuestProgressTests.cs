/*
 * Tests how a running quest goes on: how long it takes, when its death checkpoints fall due, who
 * dies at them and when the dead come back. Each test sets up Running and its party with the
 * helpers of QuestTest, then runs one step of the game and reads the result. Clock and dice have
 * to be set before that step, because it reads them as they stand.
 */
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Tests.Quests;

public class QuestProgressTests : QuestTest
{
    /// <summary>
    /// Speeds multiply from member to member: 720 x 0.85 x 0.85 = 520.2, read as 520. A single 0.95
    /// still leaves a tenth of the boosted 60 minutes, so 6 and not 3.
    /// </summary>
    [Theory]
    [InlineData(Duration.TwoHours, false, 0, 0f, 120)]
    [InlineData(Duration.TwoHours, true, 0, 0f, 60)]
    [InlineData(Duration.TwoHours, true, 1, 0.95f, 6)]
    [InlineData(Duration.TwelveHours, false, 2, 0.15f, 520)]
    [InlineData(Duration.Ten, true, 4, 0.9f, 0)]
    [InlineData(Duration.Count, false, 0, 0f, 0)]
    public void The_boost_and_each_members_speed_shorten_the_quest(Duration duration, bool boosted, int members, float speed, int minutes)
    {
        (Running.duration, Running.timeBoosted) = (duration, boosted);
        for (var i = 0; i < members; i++)
        {
            Wear(Join(), GearBonus.MissionSpeed, speed);
        }

        Assert.Equal(minutes, GetDurationInMinutes(Running));
    }

    [Fact]
    public void A_mercenary_hurries_the_quest_by_its_passives_but_not_its_gear()
    {
        Running.duration = Duration.TwoHours;
        var mercenary = Join(World.borrowedAdventurers, Passive.Efficient, Passive.PotionOfHaste, Passive.SuperiorMobility);
        // Counted, this half alone would bring 120 minutes down to 60, below the 76 expected.
        Wear(mercenary, GearBonus.MissionSpeed, 0.5f);
        Assert.Equal(76, GetDurationInMinutes(Running));
    }

    /// <summary>
    /// Remaining time is not held at zero but runs on into negative numbers.
    /// </summary>
    [Theory]
    [InlineData(599.5, 0.5, false)]
    [InlineData(600, 0, true)]
    [InlineData(700, -100, true)]
    public void Time_runs_on_the_server_clock(double elapsed, double remaining, bool complete)
    {
        After(elapsed);
        Assert.Equal((remaining, complete), (Running.remainingDuration, Running.isComplete));
    }

    // A quest of 600 seconds.
    [Theory]
    [InlineData(Quality.White, -50, 0)]
    [InlineData(Quality.Green, 299, 0)]
    [InlineData(Quality.Green, 300, 1)]
    [InlineData(Quality.White, 9000, 1)]
    [InlineData(Quality.Blue, 203, 0)]
    [InlineData(Quality.Blue, 205, 1)]
    [InlineData(Quality.Purple, 403, 2)]
    [InlineData(Quality.Red, 360, 2)]
    [InlineData(Quality.Red, 480, 3)]
    public void Each_checkpoint_passed_is_rolled_exactly_once(Quality quality, double elapsed, int rolls)
    {
        Running.quality = quality;
        After(elapsed);
        QuestGenerator.DeathRollViableQuests();
        // The second pass at the same moment must add nothing, since a repeated roll would be a
        // further chance to die.
        QuestGenerator.DeathRollViableQuests();
        Assert.Equal(rolls, Running.deathRolls);
    }

    [Fact]
    public void A_quest_that_takes_no_time_is_past_every_checkpoint_at_its_start()
    {
        (Running.quality, Running.duration) = (Quality.Red, Duration.Count);
        // One pass makes up all three rolls that are due.
        QuestGenerator.DeathRollViableQuests();
        Assert.Equal(3, Running.deathRolls);
    }

    /// <summary>
    /// The rows fit a factor of about 1.065 on the rate and not a fixed addition: 0.94 needs at
    /// least 0.06 more to meet a dice of 1, while 0.57 gains at most 0.04.
    /// </summary>
    [Theory]
    [InlineData(0.94f, 1, State.OnQuest)]
    [InlineData(0.93f, 1, State.Dead)]
    [InlineData(0.57f, 0.59, State.OnQuest)]
    [InlineData(0.57f, 0.61, State.Dead)]
    public void Survival_is_a_little_likelier_than_success(float rate, double dice, State state)
    {
        var member = Join();
        FixDice(dice);
        Running.savedSuccessRate = rate;
        DeathRoll(Running);
        Assert.Equal(state, member.state);
    }

    [Fact]
    public void A_death_is_recorded_and_spares_the_immortal_the_revived_and_mercenaries()
    {
        var (doomed, immortal, revived, borrowed) = (Join(), Join(), Join(Passive.Resurrect), Join(World.borrowedAdventurers));
        Wear(immortal, GearBonus.Immortal, 0);
        // The 0.2 of the gear alone would lose to a dice of 0.5; it takes the wearer's own
        // Resurrect as well.
        Wear(revived, GearBonus.Revive, 0.2f);
        FixDice(0.5);
        DeathRoll(Running);

        Assert.Equal((State.Dead, Noon), (doomed.state, doomed.timeDied));
        Assert.Equal(new JsonData { ["d"] = "1780315200", ["s"] = 3 }, doomed.modified);
        Assert.All([immortal, revived, borrowed], member => Assert.Equal(State.OnQuest, member.state));
        Assert.Equal((false, true), (immortal.hasDiedButGotRevived, revived.hasDiedButGotRevived));
    }

    [Fact]
    public void A_healer_who_has_just_died_revives_nobody()
    {
        // Joins first and so is already dead when the wearer of the 0.2 is rolled.
        Join(Passive.Resurrect);
        Wear(Join(), GearBonus.Revive, 0.2f);
        FixDice(0.5);
        DeathRoll(Running);
        Assert.All(World.adventurers, member => Assert.Equal(State.Dead, member.state));
    }

    [Fact]
    public void The_dead_return_once_their_quest_is_collected_and_their_time_is_over()
    {
        var (uncollected, rested, resting) = (Join(), Join(), Join());
        // The uncollected one keeps the id of the running quest, while the other two get a quest
        // without an id below. Two hours are then enough for rested, but not for the Green one.
        World.adventurers.ForEach(member => (member.state, member._timeDied) = (State.Dead, Noon));
        (rested.questData, resting.questData, resting.quality) = (new Quest(), new Quest(), Quality.Green);
        After(2 * 3600);
        QuestGenerator.BringTheDeadBackToLife();

        Assert.Equal((State.Dead, State.OnStandBy, State.Dead), (uncollected.state, rested.state, resting.state));
        Assert.Equal(new JsonData { ["d"] = "0", ["s"] = 0 }, rested.modified);
    }

    /// <summary>
    /// Counts from Noon, when Running starts, and sets the clock anew, so calls do not add up.
    /// </summary>
    private static void After(double seconds) => Backend.Variables.timeOnServer = Noon + seconds * 1000;
}
