/*
 * Checks the mine's rules by calling them directly, without loading the mine: the jump's curve,
 * the score's count, the cards, the powerups, the touch of an obstacle and the layout of the
 * chunks. Where tuning is needed a new MinigameData supplies it, and the expected numbers are
 * written out, so a changed default shows up here.
 */
using Velmoria.Minigame;
using static Velmoria.Data.General;

namespace Velmoria.Tests.Mine;

public sealed class MineRuleTests : GameTest
{
    /// <summary>
    /// The jump rises for 0.5625 seconds to a height of 5 and falls for the remaining 0.6875. The
    /// row at 2 seconds shows that the height stays zero after landing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5625f, 5)]
    [InlineData(1.25f, 0)]
    [InlineData(2, 0)]
    public void AJumpRisesToItsApexAndLandsOnTime(float time, float height) =>
        Assert.Equal(height, new JumpCurve(new MinigameData()).Evaluate(time), 3);

    [Fact]
    public void TheJumpsSlopesFollowItsEmphasisAndItStaysNearItsApexAndAboveGround()
    {
        var curve = new JumpCurve(new MinigameData());
        Assert.Equal((28.0f, -22.9f), (MathF.Round(curve.TakeOffSlope, 1), MathF.Round(curve.LandingSlope, 1)));
        // 126 samples a hundredth of a second apart cover the jump from 0 to 1.25 seconds, both
        // ends included.
        var heights = Enumerable.Range(0, 126).Select(step => curve.Evaluate(step / 100f)).ToList();
        Assert.All(heights, height => Assert.InRange(height, 0, 5.01f));
    }

    [Fact]
    public void AScoreGapClosesByATenthUntilItIsSmallThenAtOnce()
    {
        var shown = new List<int>();
        // The score is added after each step, so the list ends with the 1000 that stops the loop.
        for (var score = 0; score != 1000; shown.Add(score))
        {
            score = MineScore.StepTowards(score, 1000);
        }

        // Each step adds a tenth of what is left, with the fraction dropped: at 271 the gap is
        // 729, so 72 is added to give 343.
        Assert.Equal([100, 190, 271, 343, 408], shown.Take(5));
        Assert.Equal(1000, shown[^1]);
        // A gap of 50 still moves by a tenth, while 49 is closed at once. The next line shows that
        // a falling score steps in the same way.
        Assert.Equal((5, 49), (MineScore.StepTowards(0, 50), MineScore.StepTowards(0, 49)));
        Assert.Equal(950, MineScore.StepTowards(1000, 500));
    }

    /// <summary>
    /// The rows fit ten thirds of a second off the quest per second run, halved for a guild, a
    /// third of a gold piece per second, and half the level in experience per second, with
    /// fractions dropped: 44.9 seconds give 149, 14 and 44. The pairs 45 and 44.9, and 90 and 90.5,
    /// stand on either side of a step in quality or gems.
    /// </summary>
    [Theory]
    [InlineData(60, false, 7, 200, 20, 210, 1, Quality.Green)]
    [InlineData(60, true, 7, 100, 20, 210, 1, Quality.Green)]
    [InlineData(90, false, 1, 300, 30, 45, 1, Quality.Blue)]
    [InlineData(90.5f, false, 1, 301, 30, 45, 2, Quality.Blue)]
    [InlineData(45, false, 2, 150, 15, 45, 1, Quality.Green)]
    [InlineData(44.9f, false, 2, 149, 14, 44, 1, Quality.White)]
    [InlineData(135, false, 2, 450, 45, 135, 2, Quality.Purple)]
    public void EveryCardIsWorthMoreTheLongerTheRun(float seconds, bool guild, int level, int questTime, int gold, int xp, int gems, Quality quality)
    {
        Assert.Equal(questTime, RewardCards.QuestSeconds(seconds, guild));
        Assert.Equal(gold, RewardCards.Gold(seconds));
        Assert.Equal(xp, RewardCards.OstrelXP(seconds, level));
        Assert.Equal(gems, RewardCards.Gems(seconds));
        Assert.Equal(quality, RewardCards.GearQuality(seconds));
    }

    /// <summary>
    /// The weights are relative and need not add up to one: a guild halves that of quest time and
    /// leaves the others, for a sum of 0.9.
    /// </summary>
    [Theory]
    [InlineData(false, false, "QuestTime 0.2, Gold 0.25, Gear 0.25, OstrelXP 0.2, Gems 0.1")]
    [InlineData(false, true, "Gold 0.5, OstrelXP 0.5")]
    [InlineData(true, false, "QuestTime 0.1, Gold 0.25, Gear 0.25, OstrelXP 0.2, Gems 0.1")]
    public void AShortRunOutsideAGuildDrawsOnlyGoldAndExperience(bool guild, bool tooShort, string weights) =>
        Assert.Equal(weights, string.Join(", ", RewardCards.Weights(guild, tooShort).Select(entry => $"{entry.value} {entry.weight}")));

    /// <summary>
    /// For a guild, quest time rises from 1 to 3 as score and experience drop out. The order of the
    /// choices is compared too.
    /// </summary>
    [Theory]
    [InlineData(PowerupRules.Kind.All, false, "Health 5, Gold 5, Score 5, Immunity 1, Xp 1, QuestTime 1, ExtraCard 0.2, FullHp 0.2")]
    [InlineData(PowerupRules.Kind.All, true, "Health 5, Gold 5, Immunity 1, QuestTime 3, ExtraCard 0.2, FullHp 0.2")]
    [InlineData(PowerupRules.Kind.AllBlue, true, "Immunity 1, QuestTime 3")]
    [InlineData(PowerupRules.Kind.AllPurple, false, "ExtraCard 0.2, FullHp 0.2")]
    [InlineData(PowerupRules.Kind.AllGreenAndBlue, false, "Health 5, Gold 5, Score 5, Immunity 1, Xp 1, QuestTime 1")]
    public void ASpotOffersTheTypesOfItsClassAndAGuildQuestLeavesOutScoreAndExperience(PowerupRules.Kind kind, bool guild, string choices) =>
        Assert.Equal(choices, string.Join(", ", PowerupRules.Choices(kind, new(), guild).Select(entry => $"{entry.value} {entry.weight}")));

    // A pickaxe breaks whatever it meets; without one an obstacle hurts, but not within the grace after a blow, nor twice the same.
    [Theory]
    [InlineData(true, 0, true, RunnerRules.Touch.Breaks)]
    [InlineData(false, 0.39f, false, RunnerRules.Touch.Nothing)]
    [InlineData(false, 0.4f, false, RunnerRules.Touch.Hurts)]
    [InlineData(false, 5, true, RunnerRules.Touch.Nothing)]
    public void AnObstacleBreaksOnAPickaxeAndOtherwiseHurtsOncePerBlow(bool pickaxe, float sinceLastBlow, bool sameAsLast, RunnerRules.Touch touch) =>
        Assert.Equal(touch, RunnerRules.OnObstacle(pickaxe, sinceLastBlow, sameAsLast, new MinigameData()));

    [Fact]
    public void EveryChunkLeavesARunnerRoomToJumpEachHazardAlone()
    {
        // A jump spans fifteen units at any speed; hazards that are jumped one by one need that much between them and a landing.
        foreach (var plan in ChunkLibrary.Plans)
        {
            // Sorted by their middles, so that the loop below compares neighbours.
            var ground = plan.Hazards.Where(hazard => hazard.Kind != ChunkLibrary.Kind.Stalactite).Select(Middle).Order().ToList();
            var overhead = plan.Hazards.Where(hazard => hazard.Kind == ChunkLibrary.Kind.Stalactite).Select(Middle).ToList();
            for (var i = 1; i < ground.Count; i++)
            {
                // Hazards less than 5 apart are taken as one jump and those more than 16 apart as
                // two; a gap of 10 would be neither and fails.
                Assert.True(ground[i] - ground[i - 1] is < 5 or > 16, $"chunk {plan.Id}: hazards at {ground[i - 1]} and {ground[i]}");
            }

            // A stalactite needs the ground clear for 16 units on both sides, or a runner jumping
            // a hazard there could rise into it.
            Assert.All(overhead, x => Assert.DoesNotContain(ground, other => Math.Abs(other - x) < 16));
        }

        // A pit's X is its near edge, so half its width is added; the other hazards are placed by
        // their middle.
        static float Middle(ChunkLibrary.Hazard hazard) =>
            hazard.Kind == ChunkLibrary.Kind.Pit ? hazard.X + (ChunkLibrary.TilesOf(hazard.Size) * ChunkLibrary.TileWidth / 2) : hazard.X;
    }
}
