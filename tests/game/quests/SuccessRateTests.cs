/*
 * Tests how the chance of a quest is worked out from party and enemy. Ratings from gear give the
 * base, and counters to enemy abilities, helpers and passives change it; the properties of Running
 * compute this from whoever is on the quest at the moment of reading. So the party has to join
 * before successRate, enemyDamage or enemySurvival is read. Members without ratings add nothing to
 * the base, which lets several tests see the bonuses alone.
 */
using Velmoria.Localization;
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Roles;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Tests.Quests;

public class SuccessRateTests : QuestTest
{
    private const float Tolerance = 0.00001f;

    /// <summary>
    /// Two different numbers, so that mixing up damage and survival would show.
    /// </summary>
    public SuccessRateTests() => (Running.enemyDamage, Running.enemySurvival) = (100, 200);

    /// <summary>
    /// Each side counts a quarter of its ratio: 120 / 200 x 0.25 + 90 / 100 x 0.25 = 0.375.
    /// Overwhelming damage stops at 0.75, so 0.75 + 40 / 100 x 0.25 = 0.85, and the sum stops at 1.
    /// Against an enemy at zero or below, any damage gives the full 0.75, and no damage gives 0.
    /// </summary>
    [Theory]
    [InlineData(120, 90, 100, 200, 0.375f)]
    [InlineData(9000, 40, 100, 200, 0.85f)]
    [InlineData(9000, 9000, 100, 200, 1)]
    [InlineData(0, 0, 100, 200, 0)]
    [InlineData(10, 0, 0, 0, 0.75f)]
    [InlineData(10, 0, -5, -5, 0.75f)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Damage_meets_the_enemys_survival_and_survival_its_damage(
        float damage, float survival, float enemyDamage, float enemySurvival, float rate)
    {
        Rated(Join(), damage, survival);
        (Running.enemyDamage, Running.enemySurvival) = (enemyDamage, enemySurvival);
        Assert.Equal(rate, Running.successRate, Tolerance);
    }

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(2.6f, 3)]
    public void Party_totals_round_halves_to_even(float rating, float total)
    {
        List<Adventurer> party = [Rated(Join(), rating, rating)];
        // Passing null for the enemies is allowed and leaves out the slayers' bonus.
        Assert.Equal((total, total), (GetPartyDamage(Running, party, null), GetPartySurvival(Running, party)));
    }

    [Theory]
    [InlineData(Quality.White, 0.1f)]
    [InlineData(Quality.Green, 0.085f)]
    [InlineData(Quality.Blue, 0.07f)]
    [InlineData(Quality.Purple, 0.055f)]
    [InlineData(Quality.Red, 0.04f)]
    public void Each_countering_ability_held_adds_the_qualitys_value(Quality quality, float value)
    {
        (Running.quality, Running.enemyAbilities) = (quality, [Ability.Taunt, Ability.Stealth]);
        // Held twice, Taunt counts twice; Healing answers nothing here. With the Stealth below
        // that makes three.
        Join().role.abilities = [Ability.Taunt, Ability.Taunt, Ability.Healing];
        Join().role.abilities = [Ability.Stealth];
        Assert.Equal(3 * value, Running.successRate, Tolerance);
    }

    [Fact]
    public void Skill_gear_and_passives_sharpen_the_counter()
    {
        Running.enemyAbilities = [Ability.AoEDamage];
        var mage = Join(Passive.Skillful, Passive.RainOfFire, Passive.Perception);
        mage.role.abilities = [Ability.AoEDamage, Ability.FindTrap];
        Wear(mage, GearBonus.SkillEffectiveness, 0.15f);
        Wear(mage, GearBonus.SpecialSkillEffectiveness, 0.3f).bonus.ability = Ability.AoEDamage;
        // FindTrap answers none of the enemy's abilities, so its 0.9 stays out.
        Wear(mage, GearBonus.SpecialSkillEffectiveness, 0.9f).bonus.ability = Ability.FindTrap;

        // 0.1 x (1 + 0.05 + 0.15 + 0.3), and 0.05 for the rain of fire.
        Assert.Equal(0.2f, Running.successRate, Tolerance);
    }

    [Fact]
    public void Helpers_add_to_the_rate_but_not_through_a_mercenarys_gear()
    {
        Running.antagonists = [Enemy(Type.Goblin)];
        var own = Join(Passive.AnimalCompanion, Passive.TurnUndead);
        Wear(own, GearBonus.SummonElemental, 0.03f);
        Wear(own, GearBonus.EnemyTypeBonus, 0.5f).bonus.enemy = Type.Goblin;
        // Had the mercenary's 0.5 counted, the rate would be far above 0.11.
        Wear(Join(World.borrowedAdventurers, Passive.UndeadMinions), GearBonus.SummonElemental, 0.5f);
        Assert.Equal(0.11f, Running.successRate, Tolerance);

        Running.antagonists = [Enemy(Type.Ghoul), Enemy(Type.Undead)];
        // TurnUndead now finds its enemies, and the rate rises by 0.08.
        Assert.Equal(0.19f, Running.successRate, Tolerance);
    }

    [Fact]
    public void A_slayer_gains_damage_for_each_enemy_of_its_kind()
    {
        List<Adventurer> party = [Rated(Join(Passive.TanvocTerminator, Passive.WildMagic), 100, 100)];
        Assert.Equal(127, GetPartyDamage(Running, party, [Enemy(Type.Goblin), Enemy(Type.Ogre), Enemy(Type.Harpy)]));
        Assert.Equal((1, 0), (EnemyIsCountered(party, Enemy(Type.Ogre)), EnemyIsCountered(party, Enemy(Type.Harpy))));
    }

    // The rules pair passives with categories by number, the descriptions by name.
    [Fact]
    public void Every_slayer_counters_the_creatures_that_its_description_names()
    {
        for (var category = EnemyCategory.Humanoids; category < EnemyCategory.Count; category++)
        {
            // Compares with the game's own texts: if a category's number moves, SlayerOf picks
            // another passive, whose description lacks the creature.
            Assert.All(GetEnemyByCategory(category), creature => Assert.Contains(
                LocalizationManager.GetText($"ENTITY_{creature.ToKey()}_LIST"), GetDescription(SlayerOf(Enemy(creature)), null)));
        }
    }

    [Fact]
    public void A_class_in_group_passive_takes_the_quality_of_the_first_such_companion()
    {
        List<Adventurer> alone = [Rated(Join(Passive.Covert), 100, 200)];
        alone[0].role.type = RoleType.Thief;
        // The member's own class, Thief, does not count as company.
        Assert.Equal(100, GetPartyDamage(Running, alone, null));

        var (first, second) = (Join(), Join());
        (first.role.type, first.quality) = (RoleType.Assassin, Quality.Blue);
        (second.role.type, second.quality) = (RoleType.Thief, Quality.Purple);
        // The list still holds one member, so the companions are found through the quest itself.
        // The Blue one came first and gives 12%; the Purple one adds nothing.
        Assert.Equal((112, 224), (GetPartyDamage(Running, alone, null), GetPartySurvival(Running, alone)));
    }

    [Fact]
    public void Party_wide_passives_raise_survival_and_weaken_the_enemy()
    {
        Rated(Join(Passive.CommandingMark, Passive.BlockMaster), 0, 100);
        Rated(Join(Passive.BlockMaster, Passive.BuildContraption), 0, 200);
        Join(World.borrowedAdventurers, Passive.BlockMaster);

        Assert.Equal(321, GetPartySurvival(Running, Running.GetAdventurers()));
        // Set to 100 in the constructor; reading it takes off what the party's passives do.
        Assert.Equal(86, Running.enemyDamage, 0.001f);
        Assert.Equal(186, Running.enemySurvival, 0.001f);
    }

    /// <summary>
    /// Flat gear bonuses supply the ratings, because a blank adventurer brings none of its own.
    /// </summary>
    private static Adventurer Rated(Adventurer member, float damage, float survival)
    {
        Wear(member, GearBonus.DamageRating, damage, percent: false);
        Wear(member, GearBonus.SurvivalRating, survival, percent: false);
        return member;
    }
}
