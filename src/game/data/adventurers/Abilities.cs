namespace Velmoria.Data;

/// <summary>The abilities of adventurers and enemies, and the pool that quests draw their enemies' abilities from.</summary>
public static class Abilities
{
    /// <summary>Each ability of the evolved roles, once, in order of first appearance.</summary>
    public static readonly List<Ability> abilities = [.. Roles.evolvedRoles.SelectMany(role => role.abilities).Distinct()];

    /// <summary>For each entry of <see cref="abilities"/>, how many evolved roles have it.</summary>
    public static readonly List<float> weights =
        abilities.ConvertAll(ability => (float)Roles.evolvedRoles.Count(role => role.abilities.Contains(ability)));

    public enum Ability
    {
        AnimalEmpathy, AntiMagicShield, AoEDamage, Blight, Counterspell, CrowdControl, CurePoison, DeathStrike, Evasion, FindTrap,
        FireBomb, Fortification, Healing, Illusion, ImprovedCombat, Inspiration, Persuade, SetTrap, Sharpshooter, Stealth, Taunt,
        TrueSight, Vigilant, Count,
    }
}
