using static Velmoria.Data.Passives;

namespace Velmoria.Icons;

/// <summary>The pictures of the adventurers' traits.</summary>
public static class IconsPassives
{
    private static readonly IconSet<Passive> icons = IconSet.Of<Passive>("passives");

    /// <summary>Stands for a trait that is not known.</summary>
    public static Sprite? fillerIcon => Sprite.Named("icons/marks/unknown-passive");

    public static Sprite? GetIcon(Passive passive) => icons[passive] ?? fillerIcon;
}
