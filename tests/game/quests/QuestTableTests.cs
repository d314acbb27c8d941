/*
 * Checks the tables of quests and places against rules that the making of quests relies on. No
 * quest is run here: each test either walks through a table or draws many times and looks at the
 * set of results. The expected numbers are written out, so adding a place means changing them here
 * as well.
 */
using Velmoria.Locations;
using Velmoria.Quests;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.Tests.Quests;

public class QuestTableTests : GameTest
{
    [Fact]
    public void Every_faction_offers_every_quality_and_every_template_has_an_enemy_for_each_of_its_own()
    {
        foreach (var quality in new[] { Quality.White, Quality.Green, Quality.Blue, Quality.Purple })
        {
            var templates = QuestData.quests.FindAll(template => !template.isGemlin && template.possibleQualities.Contains(quality));
            Assert.All(QuestGenerator.PlayableFactions, faction => Assert.NotNull(QuestGenerator.GetRandomByFaction(templates, faction)));
            // Qualities compare by rank, and one enemy at or below the quest's is enough; without
            // one the quest would be marked cantUse.
            Assert.All(templates, template =>
                Assert.Contains(template.potentialAntagonist.SelectMany(group => group), enemy => enemy.quality <= quality));
        }
    }

    [Fact]
    public void Each_day_has_a_boss_of_its_own() =>
        Assert.Equal(18, Enumerable.Range(0, 18).Select(QuestGenerator.GetLegendaryBaseQuest).Distinct().Count());

    /// <summary>
    /// GetValues sorts by number, so the order of declaration is free, but a gap or a new number
    /// fails.
    /// </summary>
    [Fact]
    public void Place_numbers_are_those_that_saves_hold() =>
        Assert.Equal([.. Enumerable.Range(0, 165), .. Enumerable.Range(1000, 4)], Enum.GetValues<POI>().Select(place => (int)place));

    /// <summary>
    /// If the giver owns none of the places, all of them remain open; an empty list falls back on a
    /// single place.
    /// </summary>
    [Theory]
    [InlineData(new[] { POI.Hoofpike, POI.Sterling, POI.MGTradingpost3 }, FactionType.MerchantsGuild, new[] { POI.MGTradingpost3 })]
    [InlineData(new[] { POI.TanvocCamp1, POI.TanvocCamp5 }, FactionType.Bloodpride, new[] { POI.TanvocCamp5 })]
    [InlineData(new[] { POI.NGCamp1, POI.HydraCamp1 }, FactionType.Bloodpride, new[] { POI.NGCamp1, POI.HydraCamp1 })]
    [InlineData(new POI[0], FactionType.Lancorin, new[] { POI.EldenKeep })]
    public void A_quest_prefers_its_givers_places(POI[] offered, FactionType giver, POI[] drawn) =>
        Assert.Equal(drawn, Enumerable.Range(0, 50).Select(_ => GetRandomPOIByFaction(offered, giver)).Distinct().Order());

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 84)]
    public void The_buccaneers_raid_everyone_but_themselves(bool cities, int places)
    {
        // With 84 places, 3000 even draws leave practically no chance of missing one.
        var raided = Enumerable.Range(0, 3000).Select(_ => GetRandomBuccaneerAttackPoint(cities)).ToHashSet();
        Assert.Equal(places, raided.Count);
        Assert.DoesNotContain(raided, place => LocationsData.GetFaction(place) is FactionType.TheBuccaneers or FactionType.None);
    }
}
