/*
 * Defines the fixed looks of the faction leaders as two tables, one of adventurers and one of the
 * gear they wear, joined by the leader's id string. A leader's place in the array counts factions,
 * while the number in the id counts leaders only, so the two part after the first null:
 * ThaisenKingdom is at index 7 but has the id leader-6. Both tables are built once and shared, and
 * readonly protects only the references, so a change to an entry shows wherever it is used.
 */
using static Velmoria.Data.Adventurers;
using static Velmoria.Data.GearData;
using static Velmoria.Data.Races;

namespace Velmoria.Data;

/// <summary>The factions' leaders, who are only ever drawn, and what they wear.</summary>
public static class DataLeaders
{
    /// <summary>In the order of <see cref="Entities.EntitiesData.factions"/>; null for a faction that has no leader.</summary>
    public static readonly Adventurer?[] leaders =
    [
        // Bloodpride
        new("", "111_3_0_1,211_0_0_1,306_6_3_1,406_0_0_1,506_12_0_1,606_4_0_1,705_6_0_1,", "2,3,2,0,1,2", "leader-0", Race.Orc, true),

        // FrozenFist
        new("", "102_2_0_1,210_7_0_1,301_5_12_1,400_2_0_1,501_8_1_1,601_8_0_1,000_0_0,", "1,0,0,6,0,8", "leader-1", Race.Dwarf, false),

        // HjaldahrMountains
        new("", "101_7_0_1,213_2_0_1,301_0_7_1,404_8_0_1,501_2_0_1,601_8_0_1,700_4_0_1,", "1,2,0,7,0,2", "leader-2", Race.Dwarf, true),

        // Lancorin
        new("", "105_9_0_1,203_2_0_1,303_3_9_1,403_3_0_1,503_3_0_1,603_2_0_1,702_4_0_1,", "1,4,0,7,0,7", "leader-3", Race.Gnome, true),

        // MerchantsGuild
        new("", "110_0_0_1,206_2_0_1,305_8_10_1,402_5_0_1,505_2_0_1,605_0_0_1,000_0_0,", "0,7,0,10,0,5", "leader-4", Race.Human, false),

        // NaturesGrasp
        new("", "113_4_0_1,205_1_0_1,307_4_4_1,400_7_0_1,000_0_0,607_5_0_1,706_3_0_0,", "4,3,3,5,3,2", "leader-5", Race.WoodElf, true),

        // TanvocsLegion
        null,

        // ThaisenKingdom
        new("", "109_6_0_1,205_8_0_1,305_1_6_1,403_3_0_1,505_0_0_1,605_1_0_1,704_2_0_1,", "0,3,0,8,0,7", "leader-6", Race.Human, true),

        // TheBuccaneers
        new("", "109_0_0_1,213_2_0_1,305_7_0_1,405_2_0_1,505_8_0_1,605_8_0_1,701_9_0_1,", "0,8,0,1,0,3", "leader-7", Race.Human, true),

        // TheCentaurs
        null,

        // Bandits
        null,
    ];

    /// <summary>
    /// The second argument names the wearer and must match an id in the leaders table; the third is
    /// the item's own id, unique and numbered in list order. Rows are not sorted by leader, so find
    /// a leader's gear by wearer, not by position: leader-2 has the first two rows and leader-0
    /// comes near the end. Each leader has a chest and a legs piece of one armour weight, and
    /// leader-4 also has a head piece, which makes 8 * 2 + 1 = 17 rows, numbered 0 to 16.
    /// </summary>
    public static readonly List<Gear> leaderGear =
    [
        new(GearType.Chest, "leader-2", "leader-gear-0", "2,29,3,3,22", 23, GearSlot.Chest, ArmorWeight.Heavy),
        new(GearType.Legs, "leader-2", "leader-gear-1", "2,29,3,9,9", 23, GearSlot.Legs, ArmorWeight.Heavy),
        new(GearType.Chest, "leader-1", "leader-gear-2", "3,2,18,3,0", 8, GearSlot.Chest, ArmorWeight.Medium),
        new(GearType.Legs, "leader-1", "leader-gear-3", "2,18,2,22,8", 8, GearSlot.Legs, ArmorWeight.Medium),
        new(GearType.Chest, "leader-7", "leader-gear-4", "0,3,5,29,1", 1, GearSlot.Chest, ArmorWeight.Medium),
        new(GearType.Legs, "leader-7", "leader-gear-5", "8,3,5,2,5", 1, GearSlot.Legs, ArmorWeight.Medium),
        new(GearType.Chest, "leader-6", "leader-gear-6", "0,3,23,2,9", 24, GearSlot.Chest, ArmorWeight.Heavy),
        new(GearType.Legs, "leader-6", "leader-gear-7", "8,3,23,9,9", 24, GearSlot.Legs, ArmorWeight.Heavy),
        new(GearType.Chest, "leader-4", "leader-gear-8", "8,9,10,4,0", 13, GearSlot.Chest, ArmorWeight.Light),
        new(GearType.Legs, "leader-4", "leader-gear-9", "0,9,10,4,4", 13, GearSlot.Legs, ArmorWeight.Light),
        new(GearType.Head, "leader-4", "leader-gear-10", "2,10,9,16,0", 13, GearSlot.Head, ArmorWeight.Light),
        new(GearType.Chest, "leader-3", "leader-gear-11", "3,8,13,14,14", 21, GearSlot.Chest, ArmorWeight.Light),
        new(GearType.Legs, "leader-3", "leader-gear-12", "8,8,13,14,8", 21, GearSlot.Legs, ArmorWeight.Light),
        new(GearType.Chest, "leader-0", "leader-gear-13", "3,5,7,9,8", 11, GearSlot.Chest, ArmorWeight.Heavy),
        new(GearType.Legs, "leader-0", "leader-gear-14", "9,5,7,17,4", 11, GearSlot.Legs, ArmorWeight.Heavy),
        new(GearType.Chest, "leader-5", "leader-gear-15", "1,14,8,2,8", 16, GearSlot.Chest, ArmorWeight.Medium),
        new(GearType.Legs, "leader-5", "leader-gear-16", "8,14,8,2,3", 16, GearSlot.Legs, ArmorWeight.Medium),
    ];
}
