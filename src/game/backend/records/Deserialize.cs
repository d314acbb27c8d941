using Velmoria.Achievements;
using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>Reads save records of every layout into the player's state. A damaged value reads as a harmless one.</summary>
public static partial class Deserialize
{
    // Set when a reader changed what it read in a way that only a full upload can tell the server, such as giving out an id.
    private static bool repaired;

    /// <summary>Reads the sections of a whole save that are present. Returns whether any record had to be repaired.</summary>
    public static bool DeserializeSave(JsonData save, SummonerProfile profile)
    {
        var player = profile.data;
        repaired = false;
        Read("summonerProfile", section => DeserializeSummonerProfile(section, profile));
        Read("adventurers", section => DeserializeHiredAdventurers(section, player, friendHQ: false));
        Read("gear", section => DeserializePlayerGear(section, player, friendHQ: false));
        Read("borrow", section => DeserializeBorrowed(section, player));
        Read("activeQuests", section => DeserializeActiveQuests(section, player));
        Read("buildings", section => DeserializeBuildings(section, player, friendHQ: false));
        if (save.GetValueOrDefault("props") is not string)
        {
            Read("props", section => DeserializeProps(section, player));
        }

        Read("achievements", AchievementDB.DeserializeAchievements);
        return SetAdvAndGearGUIDToConvention() | repaired;

        void Read(string key, Action<JsonData> reader)
        {
            if (save.Has(key))
            {
                reader(save.Section(key));
            }
        }
    }

    private static string IdOrNew(string? id)
    {
        repaired |= string.IsNullOrEmpty(id);
        return string.IsNullOrEmpty(id) ? ShortId.Generate() : id;
    }

    private static void Replace<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }

    private static IEnumerable<T> ReadEnumList<T>(string text, char separator) where T : struct, Enum =>
        string.IsNullOrWhiteSpace(text) ? [] : text.Split(separator).Select(Fields.ToEnum<T>);

    /// <summary>Leaves out the records that the server has flagged and notes their ids. The older layout has no such flag.</summary>
    private static IEnumerable<JsonData> DropDeprecated(IEnumerable<JsonData> records, string olderLayoutKey, List<string> droppedIds)
    {
        foreach (var record in records)
        {
            if (!record.ContainsKey(olderLayoutKey) && record.Packed("f", '_')?[0] == "1")
            {
                droppedIds.Add(record.Text("id"));
            }
            else
            {
                yield return record;
            }
        }
    }
}
