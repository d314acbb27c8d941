using Velmoria.Data;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;

namespace Velmoria.Quests;

/// <summary>
/// Look-ups of worn gear within one list. The quest rules search the quest's own side, which leaves a mercenary's gear out.
/// </summary>
internal static class PartyBonuses
{
    public static IEnumerable<BonusData> Bonuses(this IEnumerable<Gear> items) => items.Select(item => item.bonus);

    public static IEnumerable<BonusData> BonusesOf(this List<Gear> items, Adventurer wearer) =>
        items.Where(item => item.IsWornBy(wearer.guid)).Bonuses();

    public static IEnumerable<BonusData> OfKind(this IEnumerable<BonusData> bonuses, GearBonus kind) =>
        bonuses.Where(bonus => bonus.type == kind);

    public static float Total(this IEnumerable<BonusData> bonuses, float start = 0f) => bonuses.Select(bonus => bonus.value).Total(start);

    /// <summary>
    /// Adds in single precision and in order. Enumerable.Sum adds in double, which moves results that are then cut to whole numbers.
    /// </summary>
    public static float Total(this IEnumerable<float> values, float start = 0f) => values.Aggregate(start, (sum, value) => sum + value);
}
