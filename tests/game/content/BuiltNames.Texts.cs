/*
 * Lists the text keys that the game assembles from enum members, tables and indices, in three
 * groups that Texts() joins: adventurers, the world and gear. Most go through Family, which relies
 * on Each to drop None, Count and All. The names of gear and bonuses are read instead from Gear
 * objects made here, so they follow the game's own naming code. ContentTests demands each listed
 * key in both languages, so a combination that has no text must be taken out here.
 */
using Velmoria.Data;
using Velmoria.Entities;
using Velmoria.Locations;
using Velmoria.Quests;
using static Velmoria.Data.GearData;

namespace Velmoria.Tests.Content;

internal static partial class BuiltNames
{
    /// <summary>
    /// The name keys put the race in the middle, between NAME and the suffix. Except removes the
    /// key that GetNameKey returns for a male Dryad, so no text is demanded for it.
    /// </summary>
    private static IEnumerable<string> AdventurerTexts() =>
    [
        .. Family<Roles.RoleType>("ROLE_", "", "_DESCRIPTION"),
        .. Family<Abilities.Ability>("ABILITY_", "", "_DESC", "_COUNTER", "_COUNTER_DESC"),
        .. Family<Passives.Passive>("PASSIVE_", "", "_DESC"),
        .. Family<Races.Race>("ENTITY_SINGLE_", ""),
        .. Family<Races.Race>("NAME", "_FIRSTM", "_FIRSTF", "_LAST").Except([Races.GetNameKey(true, male: true, Races.Race.Dryad)]),
    ];

    /// <summary>
    /// Building keys come from the local player's headquarters, so localPlayer must hold one when
    /// this is called. HUT is added by hand and gives BUILDING_HUT, BUILDING_DESC_HUT and
    /// BUILDING_HUT_UPGRADE0. Places with an empty nameKey are skipped.
    /// </summary>
    private static IEnumerable<string> WorldTexts() =>
    [
        .. Family<EntitiesData.Type>("ENTITY_", "", "_DESC", "_LIST"),
        .. Family<EntitiesData.EnemyCategory>("ENTITY_", "_LIST"),
        .. Family<EntitiesData.FactionType>("FACTION_", "", "_DESC", "_BONUS"),
        .. Family<EntitiesData.RepTier>("REPTIER_", ""),
        .. LocationsData.locations.Select(place => place.nameKey).Where(key => key != ""),
        .. from giver in QuestGenerator.PlayableFactions
           from part in new[] { "GREETING", "INTRO", "QUESTTYPE_DEFEND", "QUESTTYPE_ATTACK", "REQUEST", "FAREWELL" }
           select $"{giver.ToKey()}_{part}",
        .. from building in Players.localPlayer.data.HQ.buildings.Select(building => building.type.ToKey()).Append("HUT")
           from key in new[] { $"BUILDING_{building}", $"BUILDING_DESC_{building}", $"BUILDING_{building}_UPGRADE0" }
           select key,
    ];

    /// <summary>
    /// LevelingSetIndex and GuildTrinketsIndex are themselves valid indices, hence the + 1 on each.
    /// </summary>
    private static IEnumerable<string> GearTexts() =>
    [
        .. Family<GearType>("ITEM_", ""),
        .. Family<ArmorWeight>("ITEM_", ""),
        .. Family<WeaponType>("WEAPON_", ""),
        .. Family<WeaponType>("AFFINITY_", "").Except(["AFFINITY_FLEXIBLE"]),
        .. OrdinaryGear().Concat(LegendaryPieces()).Select(item => item.nameKey),
        .. Enum.GetValues<DetailedBonus>().Except([DetailedBonus.None]).Select(effect => $"BONUS_{KindOf(effect).ToKey()}"),
        .. Enumerable.Range(0, LegendaryGear.LevelingSetIndex + 1).Select(set => $"GEAR_LEGENDARYSET_{set}"),
        .. Resources("UI_SHARD", LegendaryGear.GuildTrinketsIndex + 1),
        .. Resources("UI_RUNE", General.AttributeCount),
    ];

    /// <summary>
    /// These loops read the enums directly and not through Each, so they must drop Count
    /// themselves. A type and weight with an icon count of 0 gives no gear.
    /// </summary>
    private static IEnumerable<Gear> OrdinaryGear() =>
        from type in Enum.GetValues<GearType>().Except([GearType.Count])
        from weight in Enum.GetValues<ArmorWeight>().Except([ArmorWeight.Flexible])
        from weapon in Enum.GetValues<WeaponType>().Where(weapon => weapon < WeaponType.Count)
        from look in Enumerable.Range(0, DataShop.IconCount(type, weight))
        select new Gear { type = type, armorWeight = weight, weaponType = weapon, iconOrder = look };

    private static IEnumerable<Gear> LegendaryPieces() => Enumerable.Range(0, LegendaryGear.LevelingSetIndex + 1)
        .SelectMany(set => LegendaryGear.GetLengedarySet(set, 0).gear)
        .Append(LegendaryGear.GetTrinket());

    /// <summary>
    /// The conversion changes the item in place, so the regular type can be read only after it.
    /// </summary>
    private static GearBonus KindOf(DetailedBonus effect)
    {
        var item = new Gear { bonus = { detailedBonus = effect } };
        item.ConvertDetailedBonusToRegular();
        return item.bonus.type;
    }

    /// <summary>
    /// Indices start at 0: a count of 2 with UI_RUNE gives the title and description of UI_RUNE0
    /// and UI_RUNE1.
    /// </summary>
    private static IEnumerable<string> Resources(string prefix, int count) =>
        Enumerable.Range(0, count).SelectMany(index => new[] { $"{prefix}{index}_TITLE", $"{prefix}{index}_DESC" });

    /// <summary>
    /// The empty suffix yields the bare key. A call with no suffix at all yields nothing, which is
    /// why callers pass "" explicitly.
    /// </summary>
    private static IEnumerable<string> Family<T>(string prefix, params string[] suffixes)
        where T : struct, Enum => suffixes.SelectMany(suffix => Each<T>(member => prefix + member.ToKey() + suffix));
}
