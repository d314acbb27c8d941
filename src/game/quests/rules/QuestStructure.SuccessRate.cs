/*
 * Works out how likely a party is to complete a quest. GetSuccessRate compares the party's damage
 * with the enemies' survival and the party's survival with the enemies' damage, then adds bonuses
 * for countered abilities, passives and summoning gear, and caps the sum at 1. Ratings are first
 * scaled by each member's passives, some of which depend on who else is on the quest. Nothing here
 * changes the quest or its adventurers, so a rate can be worked out for any list of them.
 */
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Data.Roles;
using static Velmoria.Entities.EntitiesData;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    /// <summary>
    /// A party equal to the enemy earns 0.25 from each of the two matches, so 0.5 before bonuses.
    /// </summary>
    private const float RateForEvenMatch = 0.25f;
    /// <summary>
    /// Reached at three times the enemy's rating. One overwhelming match therefore cannot bring
    /// certainty without the other match or bonuses.
    /// </summary>
    private const float MaxRatePerMatch = 0.75f;

    /// <summary>A chance of success in whole percent, as the player reads it and the achievements count it.</summary>
    public static int SuccessPercent(float rate) => Maths.RoundToInt(rate * 100);

    /// <summary>The chance, at most 1, that these adventurers complete the quest.</summary>
    public static float GetSuccessRate(
        GeneratedQuest quest, List<Adventurer> advs, Ability[]? enemyAbilities,
        float enemyDamage, float enemySurvival, Entity[]? antagonists)
    {
        var rate = MatchRate(GetPartyDamage(quest, advs, antagonists), enemySurvival);
        rate += MatchRate(GetPartySurvival(quest, advs), enemyDamage);
        rate += GetTotalSkillBonus(quest, advs, enemyAbilities, quest.quality);
        var facesUndead = HasEnemyCategory(antagonists, EnemyCategory.Undead);
        foreach (var member in advs)
        {
            rate += member.BonusOf(Passive.AnimalCompanion);
            rate += member.BonusOf(Passive.UndeadMinions);
            rate += facesUndead ? member.BonusOf(Passive.TurnUndead) : 0f;
        }

        // Only a null array switches this bonus off; an empty one still lets the summoning gear
        // count.
        var summoned = antagonists is null
            ? 0f
            : advs.SelectMany(quest.questGear.BonusesOf).OfKind(GearBonus.SummonElemental).Total();
        return Math.Min(summoned + rate, 1f);
    }

    /// <summary>
    /// Each entry in the enemy array adds the member's matching slayer bonus, so two entries of one
    /// kind add it twice. With no enemies the multiplier is 1 plus the companion and WildMagic
    /// bonuses. The total is rounded once, after all members are summed.
    /// </summary>
    public static float GetPartyDamage(GeneratedQuest quest, List<Adventurer> advs, Entity[]? antagonists)
    {
        var total = 0f;
        foreach (var member in advs)
        {
            var multiplier = CompanionMultiplier(quest, member) + member.BonusOf(Passive.WildMagic);
            foreach (var enemy in antagonists ?? [])
            {
                multiplier += member.BonusOf(SlayerOf(enemy));
            }

            total += multiplier * member.damageRating;
        }

        return MathF.Round(total);
    }

    /// <summary>
    /// CommandingMark bonuses are pooled into one factor that lifts the whole party's total, not
    /// just the survival of the member who has the passive.
    /// </summary>
    public static float GetPartySurvival(GeneratedQuest quest, List<Adventurer> advs)
    {
        var factor = advs.Select(member => member.BonusOf(Passive.CommandingMark)).Total(1f);
        var total = advs.Select(member => CompanionMultiplier(quest, member) * member.survivalRating).Total();
        return MathF.Round(factor * total);
    }

    /// <summary>What the adventurers add to the rate by knowing the abilities that the enemies use.</summary>
    public static float GetTotalSkillBonus(GeneratedQuest quest, List<Adventurer> advs, Ability[]? enemyAbilities, Quality quality) =>
        (enemyAbilities ?? []).Select(ability => CounterBonus(quest, advs, ability, CounterValue(quality))).Total();

    /// <summary>The bonus beside a companion of that base role. It is the first such companion's quality that sets its size.</summary>
    public static float GetPerformancePassiveWhenClassInGroup(GeneratedQuest quest, Adventurer adventurer, RoleType type)
    {
        // Searches the quest's own adventurers, not the list being rated, and skips the member
        // itself, so nobody is their own companion.
        var companion = quest.GetAdventurers().Find(member => member != adventurer && GetBaseRoleType(member.role.type) == type);

        // The eight passives share one table of values, so any of them will do.
        return companion is null ? 0f : GetBonus(Passive.Covert, companion);
    }

    public static float GetCharacterPassiveBonus(IEnumerable<Adventurer> advs, Passive passive) =>
        advs.Select(member => member.BonusOf(passive)).Total();

    /// <summary>How many of the adventurers are slayers of this enemy's kind.</summary>
    public static int EnemyIsCountered(List<Adventurer> advs, Entity enemy) => advs.Count(member => member.HasPassive(SlayerOf(enemy)));

    public static bool EnemyUsesAbility(Ability[]? enemyAbilities, Ability ability) => enemyAbilities?.Contains(ability) ?? false;

    /// <summary>
    /// The optional adventurer must match the exact role type, while those in the list are compared
    /// by base role. Either match is enough.
    /// </summary>
    public static bool HasRole(List<Adventurer> advs, RoleType type, Adventurer? adv = null) =>
        adv?.role.type == type || advs.Exists(member => GetBaseRoleType(member.role.type) == type);

    public static bool HasEnemy(Entity[]? antagonists, Type type) => antagonists?.Any(enemy => enemy.type == type) ?? false;

    public static bool HasEnemyCategory(Entity[]? antagonists, EnemyCategory type) =>
        antagonists?.Any(enemy => GetCategory(enemy.type) == type) ?? false;

    /// <summary>
    /// Dead members still count, as only those on standby are left out.
    /// </summary>
    public static int GetAdventererCount(GeneratedQuest quest) => quest.SideMembers.Count(member => member.state != State.OnStandBy);

    /// <summary>
    /// Grows in line with the ratio up to the cap: 300 against 200 gives 1.5 * 0.25 = 0.375, and
    /// 800 against 200 would give 1 but stops at 0.75.
    /// </summary>
    private static float MatchRate(float party, float enemy)
    {
        if (enemy > 0f)
        {
            return Math.Min(party / enemy * RateForEvenMatch, MaxRatePerMatch);
        }

        // Passives can wear an enemy down to nothing; beating it still takes somebody.
        return party > 0f ? MaxRatePerMatch : 0f;
    }

    private static float CompanionMultiplier(GeneratedQuest quest, Adventurer member)
    {
        var multiplier = 1f;
        // Walks the enum by value, so the companion passives must stay consecutive from Covert to
        // Knightly. A passive inserted between them would be treated as one of them.
        for (var passive = Passive.Covert; passive <= Passive.Knightly; passive++)
        {
            multiplier += member.HasPassive(passive) ? GetPerformancePassiveWhenClassInGroup(quest, member, CompanionOf(passive)) : 0f;
        }

        return multiplier;
    }

    /// <summary>
    /// The higher the quest's quality, the less a countered ability is worth, in steps of 0.015
    /// from 0.1 down to 0.04. Qualities not listed get 0.1.
    /// </summary>
    private static float CounterValue(Quality quality) => quality switch
    {
        Quality.Green => 0.085f,
        Quality.Blue => 0.07f,
        Quality.Purple => 0.055f,
        Quality.Red => 0.04f,
        _ => 0.1f,
    };

    /// <summary>
    /// Called once for each entry in the enemies' abilities. On a blue quest, a member with 0.2
    /// effectiveness adds 0.07 * 1.2 = 0.084 for each matching ability held. RainOfFire and
    /// Perception come on top at full value, unscaled by quality or effectiveness.
    /// </summary>
    private static float CounterBonus(GeneratedQuest quest, List<Adventurer> advs, Ability ability, float counterValue)
    {
        var total = 0f;
        foreach (var member in advs)
        {
            // An ability that the adventurer holds twice counters twice.
            foreach (var known in member.role.abilities.Where(known => known == ability))
            {
                total += counterValue * (SkillEffectiveness(quest, member, known) + 1f);
                total += known switch
                {
                    Ability.AoEDamage => member.BonusOf(Passive.RainOfFire),
                    Ability.FindTrap => member.BonusOf(Passive.Perception),
                    _ => 0f,
                };
            }
        }

        return total;
    }

    /// <summary>
    /// Combines the Skillful passive with the member's gear. General effectiveness gear helps with
    /// every ability, special gear only with the one it names. The caller adds 1, so a result of 0
    /// leaves the counter value unchanged.
    /// </summary>
    private static float SkillEffectiveness(GeneratedQuest quest, Adventurer member, Ability ability) => quest.questGear
        .BonusesOf(member)
        .Where(bonus => bonus.type == GearBonus.SkillEffectiveness
            || (bonus.type == GearBonus.SpecialSkillEffectiveness && bonus.ability == ability))
        .Total(member.BonusOf(Passive.Skillful));
}
