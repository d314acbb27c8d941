/*
 * Checks the tables of features, colours, gear and armour sets against each other and against what
 * a figure draws. Some tests show an adventurer and inspect the rig or the noted missing art,
 * while others go through the tables alone. Several expected numbers are totals or positions in
 * those tables, so adding or reordering content means changing them here too.
 */
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Art.ArtData;
using static Velmoria.Data.GearData;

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

        // Looked at once after all eight races were shown, so anything noted as missing for one of
        // them fails here.
        Assert.Empty(Diagnostics.Missing);
    }

    [Fact]
    public void EveryFeatureExistsAndGoesIntoAContainerOfItsOwnType()
    {
        // Indexed by the number of the group's type, so the order must follow that enum; each
        // value is the sorting index its pictures must have.
        int[] below = [50, 46, 38, 40, 36, 48, 42];
        var groups = FeatureLibrary.Groups();

        Assert.Empty(Diagnostics.Missing);
        // The sides are equal only if each group has an id of its own and none is 0, since a
        // shared id or a 0 lowers the count on the right.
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
            // Counts tokens of exactly four values that start with anything but 0 and end with 1:
            // [5, 2, 0, 1] counts, [0, 2, 0, 1] does not. Each must give one Feature node.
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
        // Deferred, so each of the two assertions that use it rolls 200 colours anew; the rolls
        // must be enough to bring up all eleven free colours.
        var rolled = Enumerable.Range(0, 200).SelectMany(_ => DataAvatar.ParseGearColors(GearData.GetRandomGearColor())).Distinct().Order();

        Assert.Equal(48, armor.DistinctBy(entry => entry.color).Count());
        // Kinds 2 to 11 must each occur exactly once; a second entry of one kind would lengthen
        // the list and fail.
        Assert.Equal(Enumerable.Range(2, 10), armor.Select(entry => (int)entry.ownage).Where(kind => kind is >= 2 and <= 11).Order());
        Assert.Equal([0, 1, 2, 3, 5, 7, 8, 9, 14, 18, 22], rolled);
        Assert.Equal(rolled, armor.Index().Where(entry => entry.Item.owned).Select(entry => entry.Index));
    }

    [Fact]
    public void EveryItemThatCanBeBoughtOrForgedHasPicturesOfItsOwn()
    {
        var forged = Enumerable.Range(0, 11).SelectMany(set => LegendaryGear.GetLengedarySet(set, 0).gear)
            .Append(LegendaryGear.GetTrinket());
        // Forged head and leg pieces are left out because Pictures gives a set's three icons for
        // any armour piece, and the repeats would fail the check for distinct pictures.
        var items = WeaponTypes.SelectMany(weapon => Looks(GearType.Weapon, default, weapon))
            .Concat(new[] { ArmorWeight.Light, ArmorWeight.Medium, ArmorWeight.Heavy }.SelectMany(weight => Looks(GearType.Chest, weight)))
            .Concat(Looks(GearType.Trinket, default))
            .Concat(forged.Where(item => item.type is not (GearType.Head or GearType.Legs))).ToList();

        // Without this total a lost group of items would go unnoticed, as the checks below pass on
        // whatever is in the list.
        Assert.Equal(84 + 217 + 23, items.Count);
        Assert.All(items, item => Assert.DoesNotContain(null, Pictures(item)));
        Assert.Distinct(items.SelectMany(Pictures));

        // The count depends on type and weight only, so every weapon type is expected to have the
        // same number of looks.
        static IEnumerable<Gear> Looks(GearType type, ArmorWeight weight, WeaponType weapon = default) =>
            Enumerable.Range(0, DataShop.IconCount(type, weight))
                .Select(order => new Gear(type, "", "", "", order, 0, weight) { weaponType = weapon });

        // An item without art gives a single null, which the caller's check reports as a missing
        // picture.
        static Sprite?[] Pictures(Gear item) => item.type switch
        {
            GearType.Weapon => DataAvatar.FindWeaponArt(item) is { } art ? [art.iconLayers[0], art.right.sprite] : [null],
            GearType.Trinket => [Sprite.Find($"gear/trinkets/{item.iconOrder}")],
            _ => DataAvatar.FindArmorSet(item) is { } set ? [set.headIcon[0], set.chestIcon[0], set.legsIcon[0]] : [null],
        };
    }

    [Fact]
    public void EveryArmourSetCoversWhatItHidesAndHasItsIcons()
    {
        Figure.Show(Hero);
        Assert.All(DataAvatar.armorSets, set =>
        {
            var dressed = set.entries.Select(entry => entry.objectName).ToHashSet();
            // The set under test comes second in both calls: its names must all have a holder on
            // the rig, and must include at least the five listed next.
            Assert.Subset(Rig.armorHolders.Keys.ToHashSet(), dressed);
            Assert.Superset(new HashSet<string> { "[GEAR]Helmet", "[GEAR]Chest", "[GEAR]BeltInFront", "[GEAR]LegLeft", "[GEAR]FootLeft" }, dressed);
            Assert.All([set.headIcon, set.chestIcon, set.legsIcon], icon => Assert.NotNull(icon[0]));
        });
    }
}
