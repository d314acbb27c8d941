/*
 * Checks the general helpers: waiting times and their price, dice rolls, name validation, level
 * statistics, the time boost and delayed switching of nodes. Each test sets the draw, roster or
 * server time it depends on, so that the results are exact.
 */
using Velmoria.Tests.Data;

namespace Velmoria.Tests.Core;

public class ToolsTests : GameTest
{
    /// <summary>
    /// Seconds are rounded up first, then gems are counted per started minute with a minimum of
    /// one: 60.5 becomes 61 seconds and costs 2. The short form drops the hours, so 3600 reads
    /// 00:00.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00", 1)]
    [InlineData(0.2, "00:00:01", "00:01", 1)]
    [InlineData(60, "00:01:00", "01:00", 1)]
    [InlineData(60.5, "00:01:01", "01:01", 2)]
    [InlineData(3600, "01:00:00", "00:00", 60)]
    [InlineData(3725, "01:02:05", "02:05", 63)]
    [InlineData(360000, "100:00:00", "00:00", 6000)]
    public void WaitsAreShownAndPricedRoundedUp(double seconds, string withHours, string withoutHours, int gems) => Assert.Equal(
        (withHours, withoutHours, gems), (Tools.ToTime(seconds, true), Tools.ToTime(seconds, false), Tools.GetTimeGemCost(seconds)));

    /// <summary>
    /// 1 is still a certainty, but 1.01 means 1.01 percent and fails against 0.02. A draw equal to
    /// the chance succeeds, so even 0 wins on a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(100, 1, true)]
    [InlineData(0, 0, true)]
    [InlineData(0.5f, 0.49, true)]
    [InlineData(0.5f, 0.51, false)]
    [InlineData(1.01f, 0.02, false)]
    [InlineData(50, 0.49, true)]
    public void AChanceAboveOneIsAPercentage(float chance, double draw, bool succeeds)
    {
        FixDice(draw);
        Assert.Equal(succeeds, Tools.DiceRoll(chance));
    }

    [Theory]
    [InlineData("Iron-Wolves_2 Co", true)]
    [InlineData("", false)]
    [InlineData("Wolves\n", false)]
    [InlineData("Zoë", false)]
    [InlineData("ذئاب", false)]
    [InlineData("a.b", false)]
    public void NamesAreLatinOnly(string name, bool valid) => Assert.Equal(valid, Tools.ValidateString(name));

    [Fact]
    public void LevelStatisticsFallBackWhenTheRosterGivesNothing()
    {
        static (int, float)[] Weighted(int ignored) =>
            [.. Tools.GetAdventurerWeightedLevels(ignored).Select(entry => (entry.value, entry.weight))];

        // An empty roster gives the range 1 to 10 and the single level 1.
        Assert.Equal([1, 10], Tools.GetAdventurerMinAndMax());
        Assert.Equal([(1, 1f)], Weighted(5));

        Make.Hired(level: 5);
        // With nobody but the ignored level on the roster, that level comes back beside level 1.
        // Once others are hired it is left out, and each weight is the number of adventurers at
        // that level.
        Assert.Equal([(5, 1f), (1, 1f)], Weighted(5));

        Make.Hired(level: 7);
        Make.Hired(level: 3);
        Make.Hired(level: 7);
        Assert.Equal([(7, 2f), (3, 1f)], Weighted(5));
        Assert.Equal([3, 7], Tools.GetAdventurerMinAndMax());
    }

    [Fact]
    public void RefillsComeTwiceAsOftenWhileTheTimeBoostRuns()
    {
        (Player.timeBoostStamp, Player.timeBoostSeconds) = (Noon / 1000, 1);
        Assert.Equal(3600, Tools.DELAY_QUESTGENERATION);

        // The boost starts at Noon and lasts one second, so adding 1000 ms reaches its very end,
        // where it no longer counts.
        Backend.Variables.timeOnServer += 1000;
        Assert.Equal(7200, Tools.DELAY_QUESTGENERATION);
    }

    [Fact]
    public void ADeferredSwitchOutlivesASceneLoadAndSkipsWhatWasDestroyed()
    {
        var kept = Scenes.Persistent.Add(new Node());
        var soon = Scenes.Persistent.Add(new Node());
        Tools.SetActive(kept, false, 1);
        // This node belongs to the scene and not to Scenes.Persistent, so the load removes it
        // while its switch is still waiting.
        Tools.SetActive(Stage.Add(new Node()), false, 1);
        Tools.SetActive(soon, false, -3);
        // Even a negative delay does not act within the call; the switch comes with a later frame.
        Assert.True(soon.Active);

        Scenes.Register("Elsewhere", _ => { });
        Scenes.Load("Elsewhere");
        RunFor(0.5f);
        Assert.Equal((true, false), (kept.Active, soon.Active));

        // 0.5 and 0.6 seconds together pass the one-second delay, which has kept running across
        // the load.
        RunFor(0.6f);
        Assert.False(kept.Active);
    }
}
