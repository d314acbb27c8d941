/*
 * Checks extension methods for weighted draws, shuffles, grid snapping and day arithmetic. FixDice
 * replaces chance where an exact draw matters, and times are milliseconds measured from Noon.
 */
using Velmoria.Data;

namespace Velmoria.Tests.Core;

public class ExtendedFunctionsTests : GameTest
{
    private const double Hour = 3_600_000;

    /// <summary>
    /// The weights add up to 4, so 0.24 lands at 0.96, inside the first weight of 1, and 0.26 at
    /// 1.04, in the next. A draw of 1 uses up the whole sum and falls to the last entry, despite
    /// its zero weight.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.24, 1)]
    [InlineData(0.26, 2)]
    [InlineData(0.99, 2)]
    [InlineData(1, 3)]
    public void AWeightlessEntryIsPickedOnlyWhenTheDrawRunsOffTheEnd(double draw, int index)
    {
        FixDice(draw);
        Assert.Equal(index, new List<float> { 0, 1, 3, 0 }.WeightedRandom());
    }

    [Fact]
    public void AnEmptyListOfLevelsGivesLevelOne() => Assert.Equal(1, new List<General.WeightedEntry<int>>().GetWeightedRandom());

    [Fact]
    public void AShuffleCanGiveEveryOrder()
    {
        var orders = new HashSet<string>();
        // With six equally likely orders, a hundred shuffles miss one less than once in ten
        // million runs.
        for (var i = 0; i < 100; i++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            orders.Add(string.Concat(list));
        }

        Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Order());
    }

    /// <summary>
    /// Lattice points lie 8.68 apart in x and 6.14 in y, and the two step counts add up to an even
    /// number: (2, 0), (1, 1), (0, -2).
    /// </summary>
    [Theory]
    [InlineData(10, 3, 17.36f, 0)]
    [InlineData(5, 5, 8.68f, 6.14f)]
    [InlineData(1, 5, 0, 0)]
    [InlineData(-5, -5, -8.68f, -6.14f)]
    [InlineData(1, -8, 0, -12.28f)]
    [InlineData(4.34f, 0, 0, 0)]
    public void PositionsSnapToTheDiamondLattice(float x, float y, float snappedX, float snappedY) =>
        Assert.Equal(new Vector2(snappedX, snappedY), new Vector2(x, y).RoundToGrid());

    /// <summary>
    /// -12 is midnight and -12.0003 a second earlier, so already yesterday, yet zero days away.
    /// Later days pass IsInDay as well, and -48.5 hours hold two whole days.
    /// </summary>
    [Theory]
    [InlineData(-12.0003, false, 0)]
    [InlineData(-12, true, 0)]
    [InlineData(23.9, true, 0)]
    [InlineData(24, true, 1)]
    [InlineData(-48.5, false, 2)]
    public void DaysTurnAtUtcMidnightButAreCountedInWholePeriods(double hoursFromNoon, bool todayOrLater, int days)
    {
        var time = Noon + hoursFromNoon * Hour;
        Assert.Equal((todayOrLater, days, days), (time.IsInDay(Noon), time.DaysInBetween(Noon), Noon.DaysInBetween(time)));
    }

    [Fact]
    public void ATimeOutsideTheCalendarDoesNotThrow()
    {
        Assert.True(1e30.IsInDay(Noon));
        Assert.False((-1e30).IsInDay(Noon));
    }
}
