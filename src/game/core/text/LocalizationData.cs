using System.Text.Json;

namespace Velmoria.Localization;

/// <summary>
/// The texts of one language, merged from every JSON file of its folder. A file is one flat object whose values are a text or a list
/// of variants.
/// </summary>
public sealed class LocalizationData
{
    /// <summary>Stands between a dropdown's key and the number of an option.</summary>
    public const string OptionPrefix = "_OPTION";

    private readonly Dictionary<string, List<string>> texts = [];

    public IReadOnlyCollection<string> Keys => texts.Keys;

    /// <summary>A damaged file is reported and the others are still read.</summary>
    public static LocalizationData Load(string folder)
    {
        var table = new LocalizationData();
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        foreach (var file in files.Order(StringComparer.Ordinal))
        {
            try
            {
                table.AddJson(File.ReadAllText(file));
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
            {
                Log.Error($"The text file {file} cannot be read: {error.Message}");
                Diagnostics.ReportMissing("text file", file);
            }
        }

        return table;
    }

    public IReadOnlyList<string> VariantsOf(string key) => texts.TryGetValue(key, out var variants) ? variants : Array.Empty<string>();

    public void AddJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            JsonElement[] variants = entry.Value.ValueKind == JsonValueKind.Array ? [.. entry.Value.EnumerateArray()] : [entry.Value];
            foreach (var variant in variants)
            {
                Add(entry.Name, variant.GetString());
            }
        }
    }

    private void Add(string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            texts.TryAdd(key, []);
            texts[key].Add(text);
        }
    }
}
