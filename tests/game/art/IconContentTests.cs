/*
 * Checks that the icon lookups return a picture for each value in the listed ranges, that no two
 * of those pictures are alike, and that arena badges change at the right ratings. The ranges are
 * written out as counts, so a new enum value is covered only once its count is raised.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Icons;
using static Velmoria.Data.GearData;

namespace Velmoria.Tests;

public sealed class IconContentTests : GameTest
{
    /// <summary>
    /// Each number is the lowest rating of a new badge; 0 is appended below to reach the badge
    /// under 1000.
    /// </summary>
    private static readonly int[] rankThresholds = [1000, 1300, 1600, 1900, 2200, 2400];

    [Fact]
    public void EveryValueHasAPictureOfItsOwn()
    {
        // Factions start at 1 because None has no picture, and shard and rune levels count from 1.
        // Passive 59 lies just past the range 0 to 58 and must still have an icon.
        List<Sprite?> icons =
        [
            .. First(23, i => IconsAbilities.GetIcon((Abilities.Ability)i)),
            .. First(59, i => IconsPassives.GetIcon((Passives.Passive)i)),
            .. First(24, i => IconsWeaponTypes.GetRoleIcon((Roles.RoleType)i)),
            .. First(19, i => IconsWeaponTypes.GetIcon((WeaponType)i)),
            .. First(6, IconsWeaponTypes.GetStatIcon),
            .. First(78, i => IconsEnemies.GetIcon((EntitiesData.Type)i)),
            .. First(11, i => IconsFlags.GetIcon((EntitiesData.FactionType)(i + 1))),
            .. First(7, i => IconsGear.GetResourceIcon((ResourceType)i)),
            .. First(9, i => IconsGear.GetResourceIcon(ResourceType.Shard, i + 1)),
            .. First(5, i => IconsGear.GetResourceIcon(ResourceType.Rune, i + 1)),
            .. rankThresholds.Append(0).Select(IconsGeneric.GetPVPRank),
            IconsPassives.GetIcon((Passives.Passive)59), IconsGeneric.GetEmptyRune(),
            IconsGeneric.GetLockedState(true), IconsGeneric.GetLockedState(false), IconsGeneric.GetBorder(true), IconsGeneric.GetBorder(false),
            IconsGeneric.GetOfferIcon("gold.boost"), IconsGeneric.GetOfferIcon("xp.boost"),
        ];

        Assert.Empty(Diagnostics.Missing);
        Assert.All(icons, icon => Assert.NotNull(icon?.Picture));
        // Grouping by the text of the SVG file catches copies stored under different paths as well
        // as one sprite returned twice.
        var shared = icons.GroupBy(icon => File.ReadAllText(Assets.PathOf($"art/{icon!.Path}.svg"))).Where(alike => alike.Count() > 1);
        Assert.Empty(shared.Select(alike => string.Join(" = ", alike)));
    }

    [Fact]
    public void TheArenaBadgeChangesAtEachThreshold()
    {
        // Each threshold is tried from both sides: 999 still gives Copper and 1000 gives Bronze.
        Assert.Equal(
            ["Copper Bronze", "Bronze Silver", "Silver Gold", "Gold Platinum", "Platinum Diamond", "Diamond Master"],
            rankThresholds.Select(rating => $"{IconsGeneric.GetPVPRank(rating - 1)?.Name} {IconsGeneric.GetPVPRank(rating)?.Name}"));
    }

    private static IEnumerable<Sprite?> First(int count, Func<int, Sprite?> icon) => Enumerable.Range(0, count).Select(icon);
}
