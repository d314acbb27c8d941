/*
 * Turns adventurers into save records with short keys. One builder writes the record, and the list
 * methods around it choose who is written: the saved adventurers, the new hires alone, or just the
 * changed keys of the rest. An adventurer flagged newHire goes whole and is kept out of the change
 * records, so a delta carries it once. Ledger compares these records key by key with those last
 * accepted, so leaving a key out counts as a change too.
 */
using Velmoria.Data;
using static Velmoria.Data.Adventurers;

namespace Velmoria.Backend;

public static partial class Serialize
{
    /// <summary>A tavern candidate is not <paramref name="owned"/> and is written without state, slots and progress.</summary>
    public static JsonData SerializeAdventurer(Adventurer adventurer, bool owned)
    {
        var role = adventurer.role;
        var record = new JsonData
        {
            ["n"] = adventurer.adventurerName,
            ["id"] = adventurer.guid,
            ["a"] = adventurer.avatar,
            ["c"] = adventurer.colors,
            ["bs"] = GetAdventurerStats_Base(adventurer),
            ["hh"] = adventurer._hideHead ? 1 : 0,
            ["lv"] = adventurer._level,
            ["b"] = Packed.Join('_', adventurer.race, adventurer.quality, role.type, adventurer.male),
        };
        if (owned)
        {
            AddDuties(record, adventurer);
            AddProgress(record, adventurer);
        }

        record.AddIf(role.abilities.Length > 0, "ab", role.serializedAbilities);
        record["p"] = role.serializedPassives;
        return record;
    }

    public static string GetAdventurerStats_Base(Adventurer adventurer) => Attributes(i => adventurer.stats.Base(i));

    public static string GetAdventurerStats_User(Adventurer adventurer) => Attributes(i => adventurer.stats.Assigned(i));

    public static JsonData SerializeHiredAdventurers(Players.Player player) => new() { ["advs"] = OwnedRecords(SavedAdventurers(player)) };

    public static List<JsonData> SerializeNewHiredAdventurers(Players.Player player) =>
        OwnedRecords(SavedAdventurers(player).Where(adventurer => adventurer.newHire));

    /// <summary>
    /// ChangeRecords drops adventurers without changed keys and adds the id to the others, so an
    /// entry holds the id and the keys in modified, not a full record.
    /// </summary>
    public static List<JsonData> SerializeModifiedAdventurers(Players.Player player) =>
        ChangeRecords(SavedAdventurers(player).Where(each => !each.newHire).Select(each => (each.guid, each.modified)));

    public static List<JsonData> SerializeBorrowedAdventurers(Players.Player player) => OwnedRecords(player.borrowedAdventurers);

    /// <summary>A visited friend's adventurers and an arena opponent's stand in the same list, but are never saved.</summary>
    internal static IEnumerable<Adventurer> SavedAdventurers(Players.Player player) =>
        player.adventurers.Where(adventurer => !adventurer.isEnemy && !adventurer.friendHQ);

    private static List<JsonData> OwnedRecords(IEnumerable<Adventurer> adventurers) =>
        [.. adventurers.Select(adventurer => SerializeAdventurer(adventurer, owned: true))];

    /// <summary>
    /// Position alone tells the attributes apart, so each index from 0 to AttributeCount - 1 is
    /// written, zeros included.
    /// </summary>
    private static string Attributes(Func<int, int> valueAt) => Packed.JoinAll(',', Enumerable.Range(0, General.AttributeCount).Select(valueAt));

    private static void AddDuties(JsonData record, Adventurer adventurer)
    {
        record["s"] = (int)adventurer.state;
        // A slot below 0 leaves its key out. A change record cannot remove a key, so there a
        // vacated slot has to be written as -1, which Ledger.ReadsAsAbsent accepts for m and pvp.
        record.AddIf(adventurer._mercenarySlot >= 0, "m", adventurer._mercenarySlot);
        record.AddIf(adventurer._pvpSlot >= 0, "pvp", adventurer._pvpSlot);
        record["bf"] = adventurer.borrowedFrom;
    }

    private static void AddProgress(JsonData record, Adventurer adventurer)
    {
        record.AddIf(adventurer._unspentAttributes > 0, "u", adventurer._unspentAttributes);
        // The pair is written together once either is above 0: goldMade 0 with timesUsed 3 gives
        // gm 0 and ts 3.
        if (adventurer.timesUsed > 0 || adventurer.goldMade > 0)
        {
            record["gm"] = adventurer.goldMade;
            record["ts"] = adventurer.timesUsed;
        }

        record.AddIf(adventurer.remainingDeadTime > 0, "d", Wrapper.ToTime(adventurer._timeDied));
        record.AddIf(adventurer.stats.AssignedPoints > 0, "us", GetAdventurerStats_User(adventurer));
        if (adventurer.questData.guid != "")
        {
            record["ss"] = adventurer.savedSuccessRate;
            record["qid"] = adventurer.questData.guid;
            record["l"] = adventurer.questData.loadoutIndex;
        }

        // Exactly one of x and af is written. On reaching MAX_LEVEL, x drops out and af appears;
        // unless the changes hold both, with x as 0, Ledger.CompleteMarks flags the adventurer to
        // go whole.
        record.AddIf(adventurer._level < Tools.MAX_LEVEL, "x", adventurer._xp);
        record.AddIf(adventurer._level >= Tools.MAX_LEVEL, "af", (int)adventurer._weaponAffinity);
    }
}
