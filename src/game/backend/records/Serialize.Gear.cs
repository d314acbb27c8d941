/*
 * Writes owned, borrowed and shop gear as save records. Much of an item is packed into its lookup
 * text, and the other keys hold what sits outside it, such as slot and lock. A save leaves out
 * enemy and friend gear; in a delta, new items go whole and the others as their changed keys.
 */
using Velmoria.Data;

namespace Velmoria.Backend;

public static partial class Serialize
{
    /// <summary>Shop stock is not <paramref name="isOwned"/> and is written without colours and legendary set.</summary>
    public static JsonData SerializeGear(Gear gear, bool isOwned)
    {
        var bonus = gear.bonus;
        // Writing a record also replaces the lookup on the item itself. The values are told apart
        // by position alone, so their order must hold.
        gear.lookup = Packed.Join(
            ',', gear.type, gear.weaponType, gear.armorWeight, gear.level, gear.quality, bonus.detailedBonus, gear.iconOrder,
            gear.statType, bonus.weapon, bonus.enemyCategory, bonus.enemy);
        if (isOwned)
        {
            // Appended after the eleven shared values, so those keep their positions in shop and
            // owned records alike.
            gear.lookup = Packed.Join(',', gear.lookup, gear.legendarySet, gear.legendaryIndex);
        }

        var record = new JsonData { ["l"] = gear.lookup, ["id"] = gear.guid };
        record.AddIf(gear.adventurerGUID != "", "ag", gear.adventurerGUID);
        record.AddIf(isOwned, "c", gear.colors);
        // A negative slotIndex leaves si out; in a change record it is cleared with -1 instead, as
        // Ledger.ReadsAsAbsent expects.
        record.AddIf(gear.slotIndex >= 0, "si", gear.slotIndex);
        record["lk"] = gear.locked ? 1 : 0;

        // The ability of this bonus is drawn by lot, so it cannot be derived again from the lookup text.
        record.AddIf(bonus.type == GearData.GearBonus.SpecialSkillEffectiveness, "ba", (int)bonus.ability);
        return record;
    }

    public static JsonData SerializePlayerGear(Players.Player player) => new() { ["gear"] = OwnedRecords(SavedGear(player)) };

    public static List<JsonData> SerializeNewGear(Players.Player player) => OwnedRecords(SavedGear(player).Where(item => item.newGear));

    public static List<JsonData> SerializeModifiedGear(Players.Player player) =>
        ChangeRecords(SavedGear(player).Where(item => !item.newGear).Select(item => (item.guid, item.modified)));

    public static List<JsonData> SerializeBorrowedGear(Players.Player player) => OwnedRecords(player.borrowedGear);

    internal static IEnumerable<Gear> SavedGear(Players.Player player) => player.gear.Where(item => !item.isEnemy && !item.friendHQ);

    private static List<JsonData> OwnedRecords(IEnumerable<Gear> gear) => [.. gear.Select(item => SerializeGear(item, isOwned: true))];
}
