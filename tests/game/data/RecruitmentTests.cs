/*
 * Checks the tavern's recruitment: how many candidates a draw brings and how fine they are, when a
 * renewal is due, and why a hire is refused. Recruitment works on the shared World and Player
 * state, so the tests set the tavern's level, the clock, the huts and the gold there before they
 * call it.
 */
using Velmoria.Data;
using static Velmoria.Data.General;

namespace Velmoria.Tests.Data;

public sealed class RecruitmentTests : GameTest
{
    [Theory]
    [InlineData(1, 6, Quality.White)]
    [InlineData(2, 8, Quality.Green)]
    [InlineData(4, 12, Quality.Blue)]
    [InlineData(5, 14, Quality.Purple)]
    public void AFinerTavernDrawsMoreAndBetterButNeverMoreThanThreeEpics(int level, int count, Quality best)
    {
        var seen = new HashSet<Quality>();
        // One draw need not hold all the qualities its level allows, so twenty are pooled before
        // the set is compared. The count per draw follows 2 x level + 4, which makes 280
        // candidates at level 5.
        for (var draw = 0; draw < 20; draw++)
        {
            var drawn = Recruitment.Draw(level);
            Assert.Equal(count, drawn.Count);
            Assert.InRange(drawn.Count(adv => adv.quality == Quality.Purple), 0, Recruitment.MostEpics);
            seen.UnionWith(drawn.Select(adv => adv.quality));
        }

        Assert.Equal(Enum.GetValues<Quality>().Where(quality => quality <= best), seen.Order());
    }

    [Fact]
    public void ARenewalDrawsForTheTavernsLevelAndStartsTheWaitAgain()
    {
        World.HQ.GetBuilding(Buildings.BuildingType.Tavern)!.level = 3;
        // The server's clock counts milliseconds and the delay seconds, hence the factor of 1000.
        // The extra 60 puts the renewal a minute overdue.
        Player.timeAdventurersGenerated = Backend.Variables.timeOnServer - 1000 * (Tools.DELAY_ADVENTURERGENERATION + 60);
        Assert.True(Recruitment.SecondsUntilRenewal() < 0);
        Assert.Equal(1, Recruitment.RefreshPrice);

        Recruitment.Renew();
        Assert.Equal(Recruitment.CandidateCount(3), World.availableAdventurers.Count);
        Assert.Equal(Tools.DELAY_ADVENTURERGENERATION, Recruitment.SecondsUntilRenewal(), 3);
    }

    [Theory]
    [InlineData(3, 1, 0, null)]
    [InlineData(3, 1, 1, "UI_NOTENOUGHGOLD")]
    [InlineData(4, 1, 0, "UI_NOTENOUGHBEDS_CANUPGRADE")]
    [InlineData(4, 1, 500, "UI_NOTENOUGHBEDS_CANUPGRADE")]
    [InlineData(19, 5, 0, null)]
    [InlineData(20, 5, 0, "UI_NOTENOUGHBEDS")]
    public void AHireIsRefusedForWantOfABedBeforeWantOfGold(int hired, int huts, int goldShort, string? refusal)
    {
        foreach (var (hut, index) in World.HQ.huts.Select((hut, index) => (hut, index)))
        {
            hut.owned = index < huts;
        }

        // The rows show four beds to a hut: with one hut the fourth adventurer still fits and the
        // fifth is refused, and with five huts the limit is 20.
        World.adventurers.AddRange(Enumerable.Range(0, hired).Select(_ => Adventurers.GetRandom()));
        var candidate = Adventurers.GetRandom(Quality.Green);
        // Gold equal to the cost is enough, and one coin less is refused.
        Player.gold = candidate.initialCost - goldShort;

        Assert.Equal(refusal, Recruitment.GoldRefusal(candidate));
    }
}
