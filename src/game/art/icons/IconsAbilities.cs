/*
 * Finds a skill's picture by its enum name, and gives null for Count or an undefined value.
 */
using static Velmoria.Data.Abilities;

namespace Velmoria.Icons;

/// <summary>The pictures of the adventurers' skills.</summary>
public static class IconsAbilities
{
    private static readonly IconSet<Ability> icons = IconSet.Of("abilities", except: Ability.Count);

    public static Sprite? GetIcon(Ability ability) => icons[ability];
}
