/*
 * Works out the highest figures the game's own tables allow and compares them with the constants
 * that bound the boards. A change to the tuning, the chunk plans or the achievements fails here
 * until the constants follow.
 */
using Velmoria.Achievements;
using Velmoria.Minigame;
using Velmoria.Service;

namespace Velmoria.Tests.Mine;

/// <summary>The service bounds each board by what the game can come to; these hold its figures to the game's own tables.</summary>
public sealed class BoardBoundsTests
{
    [Fact]
    public void TheMinesBoundIsTheMinesOwnTuning()
    {
        var tuning = new MinigameData();
        var chunk = (ChunkLibrary.Tiles + tuning.fillerCount) * ChunkLibrary.TileWidth;
        // A rise in speed comes round once per waiting time plus the time the rise itself takes,
        // so the two are added.
        Assert.Equal(
            (MineScore.ScorePerSecond, tuning.baseSpeed, tuning.speedIncrease, tuning.speedIncreaseFrequency + tuning.speedIncreaseDuration),
            (MineRun.ScorePerSecond, MineRun.BaseSpeed, MineRun.SpeedIncrease, MineRun.SecondsBetweenRises));
        Assert.Equal(
            (ChunkLibrary.Plans.Max(plan => plan.Spots.Length), tuning.powerups.scoreValue, chunk),
            (MineRun.SpotsInAChunk, MineRun.ScorePowerup, MineRun.ChunkLength));
    }

    [Fact]
    public void AllTheAchievementPointsAreEveryTierAndChecklistOfTheTable()
    {
        // A checklist pays its own points once; any other achievement pays the sum of its tiers.
        var all = AchievementTable.Create().Sum(achievement => achievement.isChecklist
            ? achievement.achievementPoints
            : achievement.tiers.Sum(tier => tier.achievementPoints));
        Assert.Equal(BoardBounds.AllAchievementPoints, all);
    }
}
