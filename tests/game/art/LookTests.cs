/*
 * Checks how an adventurer's look is rolled, written as text and parsed back. Reading avatar or
 * colors on a new adventurer rolls the look from the race, DataAvatar.groups and the dice, so
 * tests set the groups or fix the dice before that first reading. The groups are static and are
 * restored in Dispose.
 */
using Velmoria.Art;
using Velmoria.Data;
using static Velmoria.Art.ArtData;
using static Velmoria.Data.Races;

namespace Velmoria.Tests.Figures;

public sealed class LookTests : GameTest
{
    public override void Dispose()
    {
        DataAvatar.groups = FeatureLibrary.Groups();
        base.Dispose();
    }

    [Fact]
    public void ALookIsRolledOnceAndThenKept()
    {
        var adventurer = new Adventurers.Adventurer { race = Race.Orc };
        var (avatar, colors) = (adventurer.avatar, adventurer.colors);

        // Seven tokens of group, entry and placement are expected, with a trailing _0 on a hidden
        // feature.
        Assert.Matches(@"^(\d{3}_\d+_\d+(_0)?,){7}$", avatar);
        Assert.Matches(@"^2,\d,2,\d,1,\d$", colors);
        Assert.Equal((avatar, colors), (adventurer.avatar, adventurer.colors));
    }

    /// <summary>
    /// The human rows 0.07 and 0.08 close in on the odds of baldness. The same roll decides the
    /// beard against odds of its own, so 0.08 gives hair but no beard.
    /// </summary>
    [Theory]
    [InlineData(Race.Human, 0.07, true, true)]
    [InlineData(Race.Human, 0.08, false, true)]
    [InlineData(Race.Human, 0.46, false, false)]
    [InlineData(Race.Elf, 0.79, false, true)]
    [InlineData(Race.Dwarf, 0.16, false, false)]
    public void HairAndBeardAreHiddenAtTheRacesOdds(Race race, double dice, bool bald, bool beardless)
    {
        FixDice(dice);
        var tokens = DataAvatar.ParseAvatar(new Adventurers.Adventurer { race = race }.avatar);

        Assert.Equal((bald, beardless), (tokens[0] is [_, _, _, 0], tokens[6] is [_, _, _, 0]));
    }

    /// <summary>
    /// The ears list the rolled hairstyle second, which gives placement 1. The mouth lists only
    /// another hairstyle, so its placement is left empty, and absent groups become 000_0_0. Without
    /// an eye group, the colours shrink from six numbers to four.
    /// </summary>
    [Fact]
    public void PlacementsMadeForAHairstyleFollowItAndMissingGroupsLeaveNoColours()
    {
        var hair = Sprite.Named("figures/hair/Hair_Bob_Outline")!;
        DataAvatar.groups =
        [
            Group(100, GroupType.Hair, hair, ""),
            Group(300, GroupType.Ears, hair, "Hair_Other", hair.Name),
            Group(400, GroupType.Mouths, hair, "Hair_Other"),
        ];
        var elf = new Adventurers.Adventurer { race = Race.Elf };

        Assert.Equal("100_0_0,000_0_0,300_0_1,400_0_,000_0_0,000_0_0,000_0_0,", elf.avatar);
        Assert.Equal(4, DataAvatar.ParseColors(elf.colors).Length);
    }

    [Fact]
    public void UnreadableNumbersAreZero()
    {
        // Empty and non-numeric parts become 0, and the text after the last comma still yields a
        // token of its own.
        Assert.Equal([[303, 2, 0], [0, 5], [0]], DataAvatar.ParseAvatar("303_2_,x_5,"));
        Assert.Equal([0, 1, 2, 3, 4], DataAvatar.ParseGearColors(""));
        // The middle number does not fit an int, so it becomes 0 while its neighbours keep their
        // places.
        Assert.Equal([5, 0, 9], DataAvatar.ParseGearColors("5,99999999999,9"));
    }

    [Fact]
    public void TheLastGroupThatListsARaceGivesItsShade()
    {
        // The orc is listed at 0 and 1; the later group wins, and its single colour allows only
        // shade 0. An empty group, as for the elf, or no group at all falls back to 0,0.
        var table = new ArtColors { skin = [Shades(Race.Orc, 3), Shades(Race.Orc, 1), Shades(Race.Elf, 0)] };

        Assert.Equal([1, 0], table.GetSkinColor(Race.Orc));
        Assert.Equal([0, 0], table.GetSkinColor(Race.Elf));
        Assert.Equal([0, 0], table.GetSkinColor(Race.Dryad));
    }

    private static ColorGroup Shades(Race race, int count) => new() { races = [race], colors = [.. Enumerable.Repeat(Color.Red, count)] };

    /// <summary>
    /// Makes a group with one entry and one placement for each name, so a name's position is its
    /// placement index.
    /// </summary>
    private static ArtGroup Group(int id, GroupType type, Sprite sprite, params string[] useWith) => new()
    {
        id = id,
        type = type,
        races = [Race.Elf],
        entries = [new() { sprite = sprite, placements = [.. useWith.Select(name => new Placement { useWith = name })] }],
    };
}
