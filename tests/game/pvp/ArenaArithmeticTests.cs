/*
 * Checks the arena's pure calculations against fixed tables: rating change, rank bands, which
 * attack beats which, a fighter's health and attack values, and the widening of the match search.
 * Most tests make one call per row and compare exact integers, so a change in rounding shows up as
 * a failure. The search test differs: a MatchSearch keeps its elapsed time between Advance calls,
 * so its calls must run in order.
 */
using Velmoria.PVP;
using Velmoria.Tests.Data;
using static Velmoria.Data.Roles;
using static Velmoria.PVP.PVPData;

namespace Velmoria.Tests.PVP;

public class ArenaArithmeticTests : GameTest
{
    // Own rating, enemy rating: the change for a win and a loss, against a player and against the computer.
    [Theory]
    [InlineData(1000, 1100, 26, -15, 13, -7)]
    [InlineData(1000, 1000, 20, -20, 10, -10)]
    [InlineData(999, 999, 40, -40, 20, -20)]
    [InlineData(500, 500, 40, -40, 20, -20)]
    [InlineData(1299, 1300, 20, -19, 10, -9)]
    [InlineData(2500, 1700, 0, -7, 0, -3)]
    [InlineData(0, 100, 52, 0, 26, 0)]
    [InlineData(1, 100, 52, -29, 26, -14)]
    [InlineData(1000, 0, 0, -19, 0, -9)]
    public void TheRatingChangesByTheFormula(int own, int enemy, int win, int loss, int computerWin, int computerLoss)
    {
        // Against the computer the change is half, cut towards zero: -15 becomes -7 and -29
        // becomes -14. A player at 0 loses nothing, yet one at 1 is still docked 29, so the change
        // is not capped at the rating held.
        Assert.Equal(
            (win, loss, computerWin, computerLoss),
            (ArenaArithmetic.EloChange(own, enemy, true, false), ArenaArithmetic.EloChange(own, enemy, false, false),
                ArenaArithmetic.EloChange(own, enemy, true, true), ArenaArithmetic.EloChange(own, enemy, false, true)));
    }

    /// <summary>
    /// Each band includes its lower bound: 999 is still Copper and 1000 is Bronze. A negative
    /// rating falls into the lowest band instead of failing.
    /// </summary>
    [Theory]
    [InlineData(-5, Rank.Copper)]
    [InlineData(999, Rank.Copper)]
    [InlineData(1000, Rank.Bronze)]
    [InlineData(1299, Rank.Bronze)]
    [InlineData(1300, Rank.Silver)]
    [InlineData(1899, Rank.Gold)]
    [InlineData(2199, Rank.Platinum)]
    [InlineData(2399, Rank.Diamond)]
    [InlineData(2400, Rank.Master)]
    public void RanksFollowTheBands(int rating, Rank rank) => Assert.Equal(rank, ArenaArithmetic.RankOf(rating));

    [Fact]
    public void EachAttackBeatsOneAndLosesToAnother()
    {
        var (p, b, s) = (AttackType.Physical, AttackType.Block, AttackType.Skill);
        // The result is seen from the first argument: 1 beats, -1 loses, 0 is a draw. A missing or
        // undefined attack draws with a real one; it does not lose to it.
        Assert.Equal([1, 1, 1, -1, -1, -1, 0, 0, 0], [Armory.Wins(p, s), Armory.Wins(s, b), Armory.Wins(b, p),
            Armory.Wins(s, p), Armory.Wins(b, s), Armory.Wins(p, b), Armory.Wins(p, p), Armory.Wins(AttackType.NotSelected, p),
            Armory.Wins((AttackType)7, b)]);
    }

    [Fact]
    public void AFightersValuesComeFromItsRatings()
    {
        var adv = Make.Hired(RoleType.Fighter, level: 4);
        var (d, s) = (adv.damageRating, adv.survivalRating);
        // The 4 repeats the level given to Make.Hired above; the two must change together.
        var p = Velmoria.Data.General.SkillPower(adv.role.type, 4);
        Assert.Equal((int)(s + d + p + s / 3 + 250 + 80), Armory.GetHealth(adv));
        Assert.Equal((int)(((d + s) * 0.2f + d / 5) * 1.75f), Armory.GetValue(adv, AttackType.Physical));
        Assert.Equal((int)(((d + s) * 0.2f + s / 5) * 1.75f), Armory.GetValue(adv, AttackType.Block));
        Assert.Equal((int)(((d + s) * 0.15f + p + 150) * (4 * 0.0875f)), Armory.GetValue(adv, AttackType.Skill));
        Assert.Equal(0, Armory.GetValue(adv, AttackType.NotSelected));
    }

    /// <summary>
    /// The rows stand on both sides of the band edges 1800, 1000 and 300; the edge itself belongs
    /// to the higher band.
    /// </summary>
    [Theory]
    [InlineData(1800, 200, 350, 6000)]
    [InlineData(1799, 200, 350, 600)]
    [InlineData(1000, 300, 400, 600)]
    [InlineData(999, 300, 400, 700)]
    [InlineData(300, 400, 600, 1000)]
    [InlineData(299, 500, 700, 1100)]
    public void SearchesWidenByTheRatingBand(int rating, long first, long second, long third) =>
        Assert.Equal([first, second, third], MatchSearch.WindowsFor(rating));

    [Fact]
    public void SearchesGoOutAfter1And10And20SecondsAndTheComputerAfter35()
    {
        var search = new MatchSearch(1000, 0);
        var steps = new List<(int Frame, MatchSearch.Step Step)>();
        // Eight frames of 0.125 s make a second, and 0.125 is exact in binary, so no rounding
        // drift moves a step. A step comes on the first frame past its time: frame 9 is 1.125 s.
        // Time also runs while searching is false, so the pause at frames 80 to 96 delays the
        // second step to frame 97 but leaves the third at 161.
        for (var frame = 1; frame <= 40 * 8; frame++)
        {
            if (search.Advance(0.125f, searching: frame < 80 || frame > 96) is { } step && step != MatchSearch.Step.None)
            {
                steps.Add((frame, step));
            }
        }

        // Frame 81 would search (10.125 s), but the lobby is reading a match then; it searches when it goes on.
        Assert.Equal([(9, new(300, false)), (97, new(400, false)), (161, new(600, false)), (281, new(0, true))], steps);

        // Starting at 40 seconds, every step is already due, yet each call hands out just one, in
        // order, and then None.
        var late = new MatchSearch(1000, 40);
        var next = Enumerable.Range(0, 5).Select(_ => late.Advance(0.016f, searching: true)).ToList();
        Assert.Equal([new(300, false), new(400, false), new(600, false), new(0, true), MatchSearch.Step.None], next);
    }
}
