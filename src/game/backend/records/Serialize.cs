using System.Text;
using Velmoria.Data;

namespace Velmoria.Backend;

/// <summary>Writes the player's state as compact save records, and joins the cached ones into the two upload payloads.</summary>
public static partial class Serialize
{
    private static readonly (string Key, Cache.Type Kind)[] FullSections =
    [
        ("summonerProfile", Cache.Type.summonerProfile),
        ("adventurers", Cache.Type.adventurers),
        ("gear", Cache.Type.gear),
        ("borrow", Cache.Type.Borrowed),
        ("activeQuests", Cache.Type.activeQuests),
        ("buildings", Cache.Type.buildings),
        ("props", Cache.Type.props),
        ("achievements", Cache.Type.achievements),
    ];

    private static readonly (string Key, Cache.Type Kind)[] DeltaSections =
    [
        ("sp", Cache.Type.summonerProfile),
        ("na", Cache.Type.NewAdventurers),
        ("ma", Cache.Type.ModAdventurers),
        ("ng", Cache.Type.NewGear),
        ("mg", Cache.Type.ModGear),
        ("nq", Cache.Type.NewQuests),
        ("mq", Cache.Type.ModQuests),
        ("mb", Cache.Type.ModBuildings),
        ("np", Cache.Type.NewProps),
        ("mp", Cache.Type.ModProps),
        ("ac", Cache.Type.ModAchievements),
        ("del", Cache.Type.Deleted),
    ];

    public static JsonData SerializeAllData() =>
        FullSections.ToDictionary(section => section.Key, object? (section) => Cache.GetDictionary(section.Kind));

    public static string SerializeAllDataJSON() => JoinSections(FullSections, onlyChanged: false);

    /// <summary>The kinds of records of the whole state, without the profile.</summary>
    public static readonly Cache.Type[] RecordKinds = [.. FullSections.Select(section => section.Kind).Where(kind => kind != Cache.Type.summonerProfile)];

    public static string SerializeModifiedDataJSON() => JoinSections(DeltaSections, onlyChanged: true);

    /// <summary>The length of <see cref="SerializeModifiedDataJSON"/>, counted from the cached texts without joining them.</summary>
    public static int GetModifiedDataSize()
    {
        var (size, sections) = (2, 0);
        foreach (var (key, kind) in DeltaSections)
        {
            if (Cache.GetJSON(kind) is var text && text != "[]")
            {
                // The key in its quotes, the colon, and a comma before all but the first.
                size += key.Length + 3 + text.Length + (sections++ > 0 ? 1 : 0);
            }
        }

        return size;
    }

    public static JsonData SerializeBorrowed(Players.Player player) =>
        new() { ["badvs"] = SerializeBorrowedAdventurers(player), ["bgear"] = SerializeBorrowedGear(player) };

    /// <summary>After a load: takes the state as it stands for what the server holds. Uploads use <see cref="Payload.Accept"/>.</summary>
    public static void ClearAllModifiedData() => Payload.StartAfresh();

    /// <summary>
    /// Joins the cached texts in a plain loop: a query over these pairs would be compiled at run time, at the first upload of a session,
    /// which is often the one made as the player leaves the game.
    /// </summary>
    /// <param name="onlyChanged">Leaves out the lists of changes that are empty.</param>
    private static string JoinSections((string Key, Cache.Type Kind)[] sections, bool onlyChanged)
    {
        var joined = new StringBuilder("{");
        foreach (var (key, kind) in sections)
        {
            var text = Cache.GetJSON(kind);
            if (!onlyChanged || text != "[]")
            {
                joined.Append(joined.Length > 1 ? "," : "").Append('"').Append(key).Append("\":").Append(text);
            }
        }

        return joined.Append('}').ToString();
    }

    private static List<JsonData> ChangeRecords(IEnumerable<(string Id, JsonData Changes)> records) =>
        [.. records.Where(record => record.Changes.Count > 0).Select(record => new JsonData(record.Changes) { ["id"] = record.Id })];

    private static void AddIf(this JsonData record, bool condition, string key, object? value)
    {
        if (condition)
        {
            record[key] = value;
        }
    }
}
