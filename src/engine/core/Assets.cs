using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velmoria.Engine;

/// <summary>Finds the files of the assets folder.</summary>
public static class Assets
{
    private static readonly JsonSerializerOptions tableFormat = new()
    {
        PropertyNameCaseInsensitive = true,
        IncludeFields = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The nearest "assets" folder at or above the program: beside it when published, in the checkout otherwise.</summary>
    public static string Root => field ??= FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>Reads assets/tables/<paramref name="name"/>.json.</summary>
    public static T Table<T>(string name)
    {
        using var stream = File.OpenRead(PathOf($"tables/{name}.json"));
        return JsonSerializer.Deserialize<T>(stream, tableFormat) ?? throw new InvalidDataException($"The table \"{name}\" is empty.");
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "art")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The game's assets folder is missing.");
    }
}
