namespace Velmoria.Backend;

/// <summary>Reads the members of a record. Every key is optional: a missing one gives back the value passed as <c>missing</c>.</summary>
public static class Fields
{
    public static string Text(this JsonData record, string key, string missing = "") =>
        record.TryGetValue(key, out var value) ? Wrapper.GetString(value) : missing;

    public static int Int(this JsonData record, string key, int missing = 0) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetInt(value) : missing;

    public static long Long(this JsonData record, string key, long missing = 0) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetLong(value) : missing;

    public static float Float(this JsonData record, string key, float missing = 0) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetFloat(value) : missing;

    public static double Double(this JsonData record, string key, double missing = 0) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetDouble(value) : missing;

    /// <summary>Stored seconds, as milliseconds.</summary>
    public static double Time(this JsonData record, string key, double missing = 0) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetTime(value) : missing;

    public static bool Bool(this JsonData record, string key, bool missing = false) =>
        record.TryGetValue(key, out var value) ? Wrapper.GetBool(value) : missing;

    public static T Enum<T>(this JsonData record, string key, T missing = default) where T : struct, Enum =>
        record.TryGetValue(key, out var value) ? ToEnum<T>(value) : missing;

    /// <summary>The key is there and its value is not null.</summary>
    public static bool Has(this JsonData record, string key) => record.GetValueOrDefault(key) is not null;

    public static JsonData Section(this JsonData record, string key) => Wrapper.GetDataFromKey(record.GetValueOrDefault(key));

    public static IEnumerable<JsonData> Records(this JsonData record, string key) =>
        Wrapper.GetObjectList(record.GetValueOrDefault(key)).Select(Wrapper.GetDataFromKey);

    /// <summary>The records of an older list, which stood under numbered keys such as "Gear 0".</summary>
    internal static IEnumerable<JsonData> Numbered(this JsonData section, string name) =>
        Enumerable.Range(0, section.Count).Select(i => $"{name} {i}").Where(section.ContainsKey).Select(key => section.Section(key));

    internal static Packed? Packed(this JsonData record, string key, char separator) =>
        record.ContainsKey(key) ? new Packed(record.Text(key), separator) : null;

    /// <summary>Takes a number or a name. Anything unknown, or a closing "Count", gives zero, since the rules index tables by these.</summary>
    internal static T ToEnum<T>(object? value) where T : struct, Enum =>
        System.Enum.TryParse<T>(Wrapper.GetString(value), out var parsed) && System.Enum.GetName(parsed) is not (null or "Count")
            ? parsed
            : default;
}
