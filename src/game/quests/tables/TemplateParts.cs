using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Locations.LocationsData;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

/// <summary>The words in which the tables of quest templates and places are written.</summary>
internal static class TemplateParts
{
    /// <summary>The faction's own record, the one that carries the player's reputation.</summary>
    public static Faction Giver(FactionType type) =>
        GetFaction(type) ?? throw new ArgumentException($"{type} is not in the faction table.", nameof(type));

    public static Faction[] Givers(params FactionType[] types) => Array.ConvertAll(types, Giver);

    /// <summary>A pack of creatures, met on quests of the given quality and above.</summary>
    public static Entity Many(Type type, Quality from = Quality.White, FactionType of = FactionType.None) => new(type, of, true, from);

    /// <summary>A single creature, met on quests of the given quality and above.</summary>
    public static Entity One(Type type, Quality from, FactionType of = FactionType.None) => new(type, of, false, from);

    /// <summary>A faction's rank and file, met at any quality.</summary>
    public static Entity[] Band(FactionType of, params Type[] types) => Array.ConvertAll(types, type => Many(type, of: of));

    /// <summary>The places numbered from the first to the last, both included.</summary>
    public static POI[] Through(POI first, POI last) => [.. Enumerable.Range((int)first, last - first + 1).Select(number => (POI)number)];
}
