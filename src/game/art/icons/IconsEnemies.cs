using Creature = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Icons;

/// <summary>The portraits of the creatures met on quests.</summary>
public static class IconsEnemies
{
    private static readonly IconSet<Creature> icons = IconSet.Of("creatures", Creature.Count, Creature.None);

    public static Sprite? GetIcon(Creature creature) => icons[creature];
}
