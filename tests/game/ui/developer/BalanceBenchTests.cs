/*
 * Runs the balance bench for a wizard at tiers 0 and 2, checks the range of success rates it
 * finds, and checks that its search leaves the player, the world and the quest template as they
 * were.
 */
using Velmoria.Data;
using Velmoria.Debugging;
using Velmoria.Quests;

namespace Velmoria.Tests;

public sealed class BalanceBenchTests : GameTest
{
    [Fact]
    public void The_search_finds_real_rates_and_touches_neither_the_player_nor_the_template()
    {
        var (player, template) = (Player, LegendaryQuestData.quests[0]);
        (template.level, template.selectedQuality) = (3, General.Quality.Green);
        var bench = new BalanceBench(Roles.RoleType.Wizard);

        var (none, two) = (bench.SetTier(0), bench.SetTier(2));

        Assert.Equal(Roles.RoleType.Wizard, bench.adv.role.type);
        Assert.InRange(none.Lowest.Percent, 1, none.Highest.Percent - 1);
        Assert.True(two.Highest.Percent > none.Highest.Percent);
        // A two-handed weapon at index 4 leaves five pieces in the outfit; otherwise a sixth is
        // expected.
        Assert.All([none.Lowest, two.Highest], outfit => Assert.Equal(outfit.Gear[4].IsTwoHanded ? 5 : 6, outfit.Gear.Count));
        Assert.Same(player, Player);
        Assert.Empty(World.adventurers);
        Assert.Empty(World.gear);
        Assert.Equal((3, General.Quality.Green), (template.level, template.selectedQuality));
    }
}
