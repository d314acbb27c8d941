/*
 * Works out which items a finished quest yields, with GenerateItems as the way in. Guild quests
 * give none and red quests give boss items, while for the others DrawKinds first lists the item
 * kinds and MakeItem then rolls each one's slot, quality and level. Both routes end in Make, which
 * hands over to DataShop.
 */
using Velmoria.Data;
using Velmoria.Quests;
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.General;
using static Velmoria.Data.Passives;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Quests.QuestStructure;

namespace Velmoria.Loot;

/// <summary>Turns a finished quest's reward into items.</summary>
public static class LootData
{
    public const int WeaponId = 0;
    public const int ArmorId = 1;
    public const int TrinketId = 2;

    /// <summary>An item kind: armour three times in five, else a weapon or a trinket.</summary>
    public static int GetRandomGear() => Rng.Range(0, 100) switch
    {
        < 60 => ArmorId,
        < 80 => WeaponId,
        _ => TrinketId,
    };

    /// <summary>The items of a finished quest. Call it while the party is still on the quest, since its passives count.</summary>
    public static List<Gear> GenerateItems(GeneratedQuest quest)
    {
        // Tested before the quality, because guild quests are made red too and would otherwise pay
        // out boss items.
        if (quest.isGuild)
        {
            return [];
        }

        if (quest.quality == Quality.Red)
        {
            return Repeat(quest.loot.value + (quest.loot.bonusItem ? 1 : 0), MakeBossItem);
        }

        var party = quest.GetAdventurers();
        // Capped at 1 because MakeItem rolls against it as a chance, once for each item.
        var appraisal = Math.Min(GetCharacterPassiveBonus(party, Passive.Appraiser), 1f);
        return DrawKinds(quest.loot, party).ConvertAll(kind => MakeItem(kind, quest, appraisal));
    }

    /// <summary>
    /// Draws evenly over the gear types, without the lean towards armour that GetRandomGear has.
    /// </summary>
    private static Gear MakeBossItem() => Make((GearType)Rng.Range(0, (int)GearType.Count), DrawWeight(), Quality.Purple, Tools.MAX_LEVEL);

    private static List<int> DrawKinds(QuestStructure.Loot loot, List<Adventurer> party)
    {
        List<int> kinds = loot.bonusItem ? [GetRandomGear()] : [];
        foreach (var member in party)
        {
            if (member.HasPassive(Passive.WeaponBond) && Tools.DiceRoll(GetBonus(Passive.WeaponBond, member)))
            {
                kinds.Add(WeaponId);
            }
        }

        // For gold and gems the value is no item count, so only the bonus item and WeaponBond
        // weapons remain.
        if (loot.type is not (LootType.Gold or LootType.Gems))
        {
            kinds.AddRange(Repeat(loot.value, () => DrawKind(loot.type)));
        }

        return kinds;
    }

    private static int DrawKind(LootType reward) => reward switch
    {
        LootType.Armor => ArmorId,
        LootType.Weapon => WeaponId,
        LootType.Trinket => TrinketId,
        LootType.Legendary => Rng.Pick([WeaponId, ArmorId, ArmorId, ArmorId, TrinketId]),
        _ => GetRandomGear(),
    };

    private static Gear MakeItem(int kind, GeneratedQuest quest, float appraisal)
    {
        var (weight, type) = kind switch
        {
            ArmorId => (DrawWeight(), Rng.Pick([GearType.Head, GearType.Chest, GearType.Legs])),
            WeaponId => (ArmorWeight.Light, GearType.Weapon),
            _ => (ArmorWeight.Light, GearType.Trinket),
        };
        // One step at most: the second roll is made only if the first fails, and purple is never
        // raised.
        var isFiner = quest.quality < Quality.Purple
            && (Tools.DiceRoll(appraisal) || Tools.DiceRoll(GetFactionBonusIfAny(GearBonus.ItemQuality)));
        // Adds 0 to 2 levels, so a level 7 quest gives items of level 7 to 9.
        var level = Math.Min(quest.level + Rng.Range(0, 3), Tools.MAX_LEVEL);
        return Make(type, weight, isFiner ? quest.quality + 1 : quest.quality, level);
    }

    private static Gear Make(GearType type, ArmorWeight weight, Quality quality, int level) =>
        DataShop.GenerateItem(type, weight, Rng.Pick(WeaponTypes), quality, level);

    private static ArmorWeight DrawWeight() => Rng.Pick([ArmorWeight.Light, ArmorWeight.Medium, ArmorWeight.Heavy]);

    /// <summary>
    /// Calls make afresh for each item; a negative count gives an empty list, where
    /// Enumerable.Range would throw.
    /// </summary>
    private static List<T> Repeat<T>(int count, Func<T> make) => [.. Enumerable.Range(0, Math.Max(count, 0)).Select(_ => make())];
}
