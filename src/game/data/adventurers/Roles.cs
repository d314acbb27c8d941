/*
 * Defines the role tables and the arithmetic that ties each base role to its evolutions. No table
 * stores the family links: GetBaseRoleType works them out from the RoleType number, IsEvolved
 * compares a role with that result, and evolvesInto counts the other way. GetRole uses IsEvolved
 * to choose which table to search, and GetEvolvedRoles runs each number from evolvesInto back
 * through GetRole. The tables are shared state, so code that means to change a role must work on a
 * Clone.
 */
using static Velmoria.Data.Abilities;
using static Velmoria.Data.Abilities.Ability;
using static Velmoria.Data.GearData;
using static Velmoria.Data.GearData.ArmorWeight;
using static Velmoria.Data.Passives;

namespace Velmoria.Data;

/// <summary>The eight base roles and the two that each evolves into. Table entries are shared: an adventurer keeps a clone.</summary>
public static class Roles
{
    /// <summary>
    /// One base role and its two evolutions. It must match the rows of RoleType and the two steps
    /// taken in evolvesInto.
    /// </summary>
    private const int FamilySize = 3;

    /// <summary>
    /// GetRole searches by type, so the order here is free, but a base role left out could be
    /// neither looked up nor drawn by GetRandomBase.
    /// </summary>
    public static readonly Role[] baseRoles =
    [
        new(RoleType.Thief, [Stealth], [], Medium),
        new(RoleType.Mage, [AoEDamage], [], Light),
        new(RoleType.Fighter, [Taunt], [], Heavy),
        new(RoleType.Archer, [FindTrap], [], Medium),
        new(RoleType.Acolyte, [Healing], [], Light),
        new(RoleType.Merchant, [Persuade], [], Medium),
        new(RoleType.Warlock, [Illusion], [], Light),
        new(RoleType.Paladin, [Inspiration], [], Heavy),
    ];

    public static readonly Role[] evolvedRoles =
    [
        new(RoleType.Assassin, [Stealth, DeathStrike, Evasion, FindTrap], [Passive.Lockpicking], Medium),
        new(RoleType.ArcaneTrickster, [Stealth, Illusion, Evasion, FindTrap], [Passive.SuperiorMobility], Medium),
        new(RoleType.Sorcerer, [AoEDamage, FireBomb, CrowdControl, TrueSight], [Passive.RainOfFire], Light),
        new(RoleType.Wizard, [AoEDamage, Counterspell, CrowdControl, TrueSight], [Passive.Knowledgeable], Light),
        new(RoleType.Warlord, [Taunt, Inspiration, ImprovedCombat, Vigilant], [Passive.CommandingMark], Heavy),
        new(RoleType.EldritchKnight, [Taunt, FireBomb, ImprovedCombat, Vigilant], [Passive.WeaponBond], Heavy),
        new(RoleType.Ranger, [FindTrap, AnimalEmpathy, Stealth, SetTrap], [Passive.AnimalCompanion], Medium),
        new(RoleType.Sniper, [FindTrap, Sharpshooter, Stealth, SetTrap], [Passive.Perception], Medium),
        new(RoleType.Cleric, [Healing, AntiMagicShield, CurePoison, TrueSight], [Passive.Resurrect], Heavy),
        new(RoleType.Monk, [Healing, Evasion, CurePoison, TrueSight], [Passive.ZenInsight], Light),
        new(RoleType.Engineer, [Persuade, Fortification, SetTrap, FireBomb], [Passive.BuildContraption], Heavy),
        new(RoleType.Alchemist, [Persuade, Healing, SetTrap, FireBomb], [Passive.PotionOfHaste], Light),
        new(RoleType.Necromancer, [Illusion, Blight, AntiMagicShield, CrowdControl], [Passive.UndeadMinions], Light),
        new(RoleType.Evoker, [Illusion, AoEDamage, AntiMagicShield, CrowdControl], [Passive.WildMagic], Light),
        new(RoleType.Crusader, [Inspiration, AoEDamage, CurePoison, Vigilant], [Passive.TurnUndead], Heavy),
        new(RoleType.Defender, [Inspiration, Taunt, CurePoison, Vigilant], [Passive.BlockMaster], Heavy),
    ];

    /// <summary>Each line is a base role followed by its two evolutions.</summary>
    public enum RoleType
    {
        /// <summary>
        /// The numbers carry the family: base roles sit at 0, 3, 6 and so on up to Paladin at 21. A
        /// role inserted mid-row would shift every later one into the wrong family.
        /// </summary>
        Thief, Assassin, ArcaneTrickster,
        Mage, Sorcerer, Wizard,
        Fighter, Warlord, EldritchKnight,
        Archer, Ranger, Sniper,
        Acolyte, Cleric, Monk,
        Merchant, Engineer, Alchemist,
        Warlock, Necromancer, Evoker,
        Paladin, Crusader, Defender,
    }

    /// <summary>
    /// The remainder is the place within the family, and taking it off lands on the base role:
    /// Wizard is 5, 5 % 3 is 2, and 5 - 2 is 3, Mage. An undefined number gives Acolyte.
    /// </summary>
    public static RoleType GetBaseRoleType(RoleType type) => Enum.IsDefined(type) ? type - (int)type % FamilySize : RoleType.Acolyte;

    /// <summary>
    /// An undefined number also counts as evolved, since it differs from Acolyte; GetRole then
    /// searches evolvedRoles and finds nothing.
    /// </summary>
    public static bool IsEvolved(RoleType type) => type != GetBaseRoleType(type);

    public static Role GetRandomBase(bool clone)
    {
        // Without a clone the caller holds the table entry itself, and a change to it would show
        // in every later lookup.
        var role = Rng.Pick(baseRoles);
        return clone ? role.Clone() : role;
    }

    /// <summary>The shared table entry; null for a number that is no role.</summary>
    public static Role? GetRole(RoleType type) => Array.Find(IsEvolved(type) ? evolvedRoles : baseRoles, role => role.type == type);

    /// <summary>The shared entries of the role's evolutions; null when it has none.</summary>
    public static List<Role>? GetEvolvedRoles(Role role) =>
        IsEvolved(role.type) ? null : [.. role.evolvesInto.Select(GetRole).OfType<Role>()];

    /// <summary>What a role brings: its abilities, its passives and the armour it wears.</summary>
    public sealed class Role(RoleType type, Ability[] abilities, Passive[] passives, ArmorWeight armorType)
    {
        public RoleType type = type;
        public Ability[] abilities = abilities;
        public Passive[] passives = passives;
        public ArmorWeight armorType = armorType;

        public Role()
            : this(default, [], [], default)
        {
        }

        /// <summary>
        /// Mage is 3, so it gives 4 and 5, Sorcerer and Wizard. The array is built anew on each
        /// read.
        /// </summary>
        public RoleType[] evolvesInto => IsEvolved(type) ? [] : [type + 1, type + 2];

        public string nameKey => "ROLE_" + type.ToKey();

        /// <summary>
        /// Writes the enum numbers, not the names, so renumbering Ability changes what the text
        /// means.
        /// </summary>
        public string serializedAbilities => string.Join('_', abilities.Select(ability => (int)ability));

        public string serializedPassives => string.Join('_', passives.Select(passive => (int)passive));

        /// <summary>
        /// The spreads make new arrays. Passing the old ones on would let a change to the clone's
        /// abilities reach the shared entry.
        /// </summary>
        public Role Clone() => new(type, [.. abilities], [.. passives], armorType);
    }
}
