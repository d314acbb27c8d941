using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmoria.Engine;

/// <summary>Typed preferences of this device. They stay in memory until <see cref="Open"/> names a file.</summary>
public static class Prefs
{
    private static readonly JsonSerializerOptions indented = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions unique = new() { AllowDuplicateProperties = false };

    private static JsonObject values = [];
    private static string? path;
    private static bool changed;

    /// <summary>Reads the file, or its spare copy when it is damaged. With neither, every preference starts at its default.</summary>
    public static void Open(string file)
    {
        Reset();
        path = file;
        values = SafeFile.ReadEither(file, text => JsonNode.Parse(text, null, unique) as JsonObject) ?? [];
    }

    /// <summary>Forgets every value and the file.</summary>
    public static void Reset() => (values, path, changed) = ([], null, false);

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => changed |= values.Remove(key);

    public static void Save()
    {
        if (path is null || !changed)
        {
            return;
        }

        try
        {
            SafeFile.WriteTwice(path, values.ToJsonString(indented));
            changed = false;
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Error($"The preferences could not be saved: {problem.Message}");
        }
    }

    /// <summary>
    /// Starts a preferences file that does not exist yet with these values of the open one, so that the player's own choices, such as
    /// the language, follow them to a place where they have never played. A file that exists keeps its own values.
    /// </summary>
    public static void CarryTo(string file, params string[] keys)
    {
        if (SafeFile.ExistsEither(file))
        {
            return;
        }

        var carried = new JsonObject();
        foreach (var key in keys.Where(values.ContainsKey))
        {
            carried[key] = values[key]!.DeepClone();
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            SafeFile.WriteTwice(file, carried.ToJsonString(indented));
        }
        catch (Exception problem) when (SafeFile.IsFileProblem(problem))
        {
            Log.Error($"The preferences could not be carried to the new place: {problem.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) => values[key] is JsonValue value && value.TryGetValue(out T? typed) ? typed : fallback;

    private static void Set<T>(string key, T value)
    {
        // Held as parsed JSON, so that a value reads the same before and after a restart.
        var node = JsonNode.Parse(JsonSerializer.Serialize(value));
        changed |= !JsonNode.DeepEquals(values[key], node);
        values[key] = node;
    }
}
