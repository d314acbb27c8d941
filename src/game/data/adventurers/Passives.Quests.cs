/*
 * Decides whether a passive has an effect on a given quest. The overload that takes a quest
 * unpacks its party, enemies and abilities for the other one, and a missing quest becomes an empty
 * party and null lists. CompanionOf and SlayerOf work by distance from Covert and HumanoidHunter,
 * so those runs of Passive must keep the order of baseRoles and EnemyCategory.
 */
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.Passives.Passive;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Data;

public static partial class Passives
{
    /// <summary>The base role beside which a class-in-group passive pays off.</summary>
    public static Roles.RoleType CompanionOf(Passive classInGroup) => Roles.baseRoles[classInGroup - Covert].type;

    /// <summary>The passive that deals more damage to that creature.</summary>
    public static Passive SlayerOf(Entity enemy) => HumanoidHunter + (int)GetCategory(enemy.type);

    /// <summary>Whether the passive does something on that quest, so that a party's screen lights it up.</summary>
    public static bool IsUsed(Passive passive, GeneratedQuest? quest, Adventurer? adv, bool aSkillIsUsed) =>
        IsUsed(passive, quest?.GetAdventurers() ?? [], quest?.antagonists, quest?.enemyAbilities, adv, aSkillIsUsed);

    /// <summary>
    /// The range tests keep CompanionOf within its eight roles and leave the slayers to be matched
    /// against the enemies. Without antagonists a slayer is unused. Passives with no arm, such as
    /// Strong or Barbaric, give false.
    /// </summary>
    public static bool IsUsed(
        Passive passive, List<Adventurer> party, Entity[]? antagonists, Ability[]? enemyAbilities, Adventurer? adv, bool aSkillIsUsed) =>
        passive switch
        {
            Fortunate or QuickLearner or Efficient or Appraiser or Diplomat or Lockpicking or SuperiorMobility or CommandingMark
                or WeaponBond or AnimalCompanion or Resurrect or ZenInsight or BuildContraption or PotionOfHaste or UndeadMinions
                or WildMagic or BlockMaster => true,
            Skillful => aSkillIsUsed,
            >= Covert and <= Knightly => HasRole(party, CompanionOf(passive), adv),
            >= HumanoidHunter and <= SerpentSlayer => antagonists?.Any(enemy => SlayerOf(enemy) == passive) ?? false,
            TurnUndead => HasEnemyCategory(antagonists, EnemyCategory.Undead),
            RainOfFire => EnemyUsesAbility(enemyAbilities, Ability.AoEDamage),
            Perception => EnemyUsesAbility(enemyAbilities, Ability.FindTrap),
            _ => false,
        };
}
