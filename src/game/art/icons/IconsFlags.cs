/*
 * Hands out faction banners from one static set named "flags", built once and indexed by the
 * faction.
 */
using static Velmoria.Entities.EntitiesData;

namespace Velmoria.Icons;

/// <summary>The factions' banners.</summary>
public static class IconsFlags
{
    private static readonly IconSet<FactionType> icons = IconSet.Of("flags", FactionType.None, FactionType.Count);

    public static Sprite? GetIcon(FactionType faction) => icons[faction];
}
