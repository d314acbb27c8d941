using Velmoria.Locations;
using static Velmoria.Data.General;
using static Velmoria.Entities.EntitiesData;
using static Velmoria.Entities.EntitiesData.Type;
using Type = Velmoria.Entities.EntitiesData.Type;

namespace Velmoria.Quests;

public static partial class QuestStructure
{
    private const float CityRaidChance = 0.25f;

    /// <summary>Who defends a raided place, and what a city of that faction yields. Anything smaller yields gold.</summary>
    private static readonly Dictionary<FactionType, (Type[] Defenders, LootType[] CityLoot)> RaidTargets = new()
    {
        [FactionType.Bloodpride] = ([Human, Orc], [LootType.Weapon]),
        [FactionType.FrozenFist] = ([Dwarf, Human, Elf], [LootType.Gold]),
        [FactionType.HjaldahrMountains] = ([Dwarf, Human, Gnome], [LootType.Weapon, LootType.Armor, LootType.Gold]),
        [FactionType.Lancorin] = ([Elf, Human, Gnome], [LootType.Gold]),
        [FactionType.MerchantsGuild] = ([Dwarf, Human, Elf, Gnome], [LootType.Gold]),
        [FactionType.NaturesGrasp] = ([Dryad, WoodElf], [LootType.Trinket]),
        [FactionType.ThaisenKingdom] = ([Dwarf, Human, Elf, Halfling], [LootType.Armor]),
    };

    /// <summary>
    /// Picks the place that the buccaneers raid, and takes the quest's enemies and the template's rewards from its owner.
    /// </summary>
    public static void GenerateBuccaneersQuest(GeneratedQuest quest, NewQuest baseQuest)
    {
        var onCity = Tools.DiceRoll(CityRaidChance);
        if (onCity)
        {
            quest.quality = Quality.Purple;
        }

        quest.pointOfInterest = LocationsData.GetRandomBuccaneerAttackPoint(onCity);
        var owner = LocationsData.GetFaction(quest.pointOfInterest);
        if (RaidTargets.TryGetValue(owner, out var target))
        {
            quest.antagonists = TemplateParts.Band(owner, target.Defenders);
            baseQuest.lootTypes = onCity ? [.. target.CityLoot] : [LootType.Gold];
        }
    }
}
