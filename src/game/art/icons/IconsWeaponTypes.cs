/*
 * Keeps three static icon sets, one per enum, and answers each request by indexing the matching
 * set.
 */
using Velmoria.Data;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Roles;

namespace Velmoria.Icons;

/// <summary>The emblems of weapon types, roles and attributes.</summary>
public static class IconsWeaponTypes
{
    private static readonly IconSet<WeaponType> weapons = IconSet.Of("weapons", WeaponType.Count, WeaponType.Flexible);
    private static readonly IconSet<RoleType> roles = IconSet.Of<RoleType>("roles");
    private static readonly IconSet<StatType> stats = IconSet.Of("stats", StatType.None, StatType.All);

    public static Sprite? GetIcon(WeaponType type) => weapons[type];

    public static Sprite? GetRoleIcon(RoleType role) => roles[role];

    /// <summary>
    /// The attribute arrives as a plain number and the cast checks nothing, so a number that
    /// StatType does not define still reaches the set.
    /// </summary>
    public static Sprite? GetStatIcon(int attribute) => stats[(StatType)attribute];
}
