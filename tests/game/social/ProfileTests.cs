/*
 * Checks the figures a profile shows: the average grade, the colours owned, and the standing with
 * factions. The tests set grades, levels and reputations directly and compare the results of the
 * static calculations, without opening a screen. The cases sit mostly on the borders where a
 * rounding, an unlock or a tier changes.
 */
using Velmoria.Social;
using Velmoria.Tests.Data;
using static Velmoria.Art.ArtData;
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Tests.Social;

public class ProfileTests : GameTest
{
    /// <summary>
    /// Halves go to the even neighbour: 8 and 9 average 8.5 and give 8, 9 and 10 average 9.5 and
    /// give 10, and 0 and 1 give 0. No adventurers at all give 0, which reads as no grade.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, "")]
    [InlineData(new[] { 8, 8, 9 }, 8, "B")]
    [InlineData(new[] { 8, 9 }, 8, "B")]
    [InlineData(new[] { 9, 10 }, 10, "A-")]
    [InlineData(new[] { 16, 16 }, 16, "S++")]
    [InlineData(new[] { 0, 1 }, 0, "")]
    public void TheAverageGradeRoundsHalvesToEven(int[] grades, int average, string reads)
    {
        var adventurers = grades.Select(grade =>
        {
            var adv = Make.Hired();
            adv.ranking = grade;
            return adv;
        }).ToList();
        Assert.Equal(average, OstrelFigures.AverageGrade(adventurers));
        Assert.Equal(reads, OstrelFigures.GradeText(average));
    }

    /// <summary>
    /// The centaurs' dye runs the other way from the rest tried here: hatred earns it and love does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(ColorOwnage.Centaur, -40000, true)]
    [InlineData(ColorOwnage.Centaur, 40000, false)]
    [InlineData(ColorOwnage.CrownPurple, 40000, true)]
    [InlineData(ColorOwnage.CrownPurple, -40000, false)]
    public void A_factions_dye_is_earned_by_its_love_or_its_hatred(ColorOwnage ownage, int reputation, bool earned)
    {
        GetFaction(ColourUnlocks.GetFaction(ownage))!.reputation = reputation;

        Assert.Equal(earned, ColourUnlocks.IsEarned(new ArmorColor { ownage = ownage }));
    }

    [Fact]
    public void ColoursCountWhenBoughtOrUnlockedByLevelOrStanding()
    {
        Player.level = 10;
        GetFaction(FactionType.TheCentaurs)!.reputation = -10000;
        GetFaction(FactionType.Bloodpride)!.reputation = 20000;
        // Four of the seven count at first: the bought gold, the one always owned, the one for
        // level 10, and Bloodpride's at 20000. The centaurs' joins them at -20000.
        List<ArmorColor> colours =
        [
            new() { ownage = ColorOwnage.Gold, owned = true },
            new() { ownage = ColorOwnage.Gold },
            new() { ownage = ColorOwnage.AlwaysOwned },
            new() { ownage = ColorOwnage.UnlocksAtLevel, level = 10 },
            new() { ownage = ColorOwnage.UnlocksAtLevel, level = 11 },
            new() { ownage = ColorOwnage.Centaur },
            new() { ownage = ColorOwnage.BloodprideRed },
        ];

        // Shunned by the centaurs is not enough: only the loathed wear their colour.
        Assert.Equal((4, 7), OstrelFigures.ColoursOwned(colours));
        GetFaction(FactionType.TheCentaurs)!.reputation = -20000;
        Assert.Equal((5, 7), OstrelFigures.ColoursOwned(colours));
        Assert.Equal((0, 0), OstrelFigures.ColoursOwned(null));
    }

    /// <summary>
    /// The reading is the distance from the tier's near edge over the tier's width. 5000 is 1000
    /// into the tier that starts at 4000 and is 6000 wide; -25000 is 5000 below -20000, and both
    /// numbers keep the minus sign.
    /// </summary>
    [Theory]
    [InlineData(1500, "1500 / 4000")]
    [InlineData(5000, "1000 / 6000")]
    [InlineData(-25000, "-5000 / -20000")]
    [InlineData(39950, "19950 / 20000")]
    public void AFactionReadsHowFarIntoItsTier(int reputation, string reads)
    {
        var faction = new Faction(FactionType.Lancorin, reputation);
        Assert.Equal(reads, FactionStanding.Reading(faction));
    }

    [Fact]
    public void ReputationStopsAtItsBoundsAndTheBanditsAreNeverListed()
    {
        var faction = new Faction(FactionType.Lancorin, 39950);
        // 39950 plus 100 would be 40050, so the setter has to hold it at 40000.
        faction.reputation += 100;
        Assert.Equal(40000, faction.reputation);
        Assert.DoesNotContain(factions.Where(FactionStanding.IsListed), each => each.type == FactionType.Bandits);
        // Together with the check above, this shows that the bandits are the one faction left out.
        Assert.Equal(factions.Count - 1, factions.Count(FactionStanding.IsListed));
    }
}
