using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Art.ArtData;

namespace Velmoria.Tests.Figures;

public sealed class ArtContentTests : FigureTest
{
    private static readonly Races.Race[] races = [.. Enumerable.Range(0, 8).Select(race => (Races.Race)race)];

    [Fact]
    public void EveryRaceHasABodyColoursAndEveryFeatureButDryadsHaveNoBeards()
    {
        foreach (var race in races)
        {
            var adventurer = new Adventurers.Adventurer { race = race };
            Figure.Show(adventurer);
            Assert.Equal(
                race == Races.Race.Dryad ? 6 : 7,
                DataAvatar.groups.Where(group => group.races.Contains(race)).DistinctBy(group => group.type).Count());
            Assert.All(
                [ArtColors.instance.skin, ArtColors.instance.hair, ArtColors.instance.eyes],
                table => Assert.Contains(table, shades => shades.races.Contains(race)));
        }

        Assert.Empty(Diagnostics.Missing);
    }

    [Fact]
    public void EveryFeatureExistsAndGoesIntoAContainerOfItsOwnType()
    {
        int[] below = [50, 46, 38, 40, 36, 48, 42];
        var groups = FeatureLibrary.Groups();

        Assert.Empty(Diagnostics.Missing);
        Assert.Equal(groups.Count, groups.DistinctBy(group => group.id).Count(group => group.id != 0));
        Assert.All(groups, group => Assert.All(group.entries, entry =>
            Assert.Equal(below[(int)group.type], GetSortingIndex(entry.childSprite ?? entry.sprite, aboveHair: false))));
    }

    [Fact]
    public void TheLeadersShowEveryFeatureAndShadeThatTheirLooksName()
    {
        foreach (var leader in DataLeaders.leaders.OfType<Adventurers.Adventurer>())
        {
            Figure.Show(leader, wearing: []);
            var named = DataAvatar.ParseAvatar(leader.avatar).Count(token => token is [not 0, _, _, 1]);
            var tinted = Drawn("_Layer0").Concat(Drawn("/Head"));

            Assert.Equal((leader.guid, named), (leader.guid, Rig.face.Subtree().Count(node => node.Name == "Feature")));
            Assert.DoesNotContain(tinted, image => image.Color == Color.White);
        }
    }

    [Fact]
    public void ArmourColoursAreDistinctEachFactionHasOneAndNewGearUsesOnlyFreeOnes()
    {
        var armor = ArtColors.instance.armor;
        var rolled = Enumerable.Range(0, 200).SelectMany(_ => DataAvatar.ParseGearColors(GearData.GetRandomGearColor())).Distinct().Order();

        Assert.Equal(48, armor.DistinctBy(entry => entry.color).Count());
        Assert.Equal(Enumerable.Range(2, 10), armor.Select(entry => (int)entry.ownage).Where(kind => kind is >= 2 and <= 11).Order());
        Assert.Equal([0, 1, 2, 3, 5, 7, 8, 9, 14, 18, 22], rolled);
        Assert.Equal(rolled, armor.Index().Where(entry => entry.Item.owned).Select(entry => entry.Index));
    }

    // TODO: also require all 84 armour sets, and art for all 217 weapons, once they are drawn.
    [Fact]
    public void EveryArmourSetCoversWhatItHidesAndHasItsIcons()
    {
        Figure.Show(Hero);
        Assert.All(DataAvatar.armorSets, set =>
        {
            var dressed = set.entries.Select(entry => entry.objectName).ToHashSet();
            Assert.Subset(Rig.armorHolders.Keys.ToHashSet(), dressed);
            Assert.Superset(new HashSet<string> { "[GEAR]Helmet", "[GEAR]Chest", "[GEAR]BeltInFront", "[GEAR]LegLeft", "[GEAR]FootLeft" }, dressed);
            Assert.All([set.headIcon, set.chestIcon, set.legsIcon], icon => Assert.NotNull(icon[0]));
        });
    }
}
