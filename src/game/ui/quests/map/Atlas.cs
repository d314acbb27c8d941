using System.Text.Json;
using static Velmoria.Locations.LocationsData;

namespace Velmoria.UI;

/// <summary>Where things stand on the world map. The tables measure from the upper left corner, as the art does.</summary>
public static class Atlas
{
    public static readonly Vector2 Size = new(1920, 1080);

    /// <summary>From the map's lower left corner, y up.</summary>
    public static IReadOnlyDictionary<POI, Vector2> Places { get; } =
        Read<Dictionary<POI, float[]>>("map-places").ToDictionary(place => place.Key, place => Point(place.Value[0], place.Value[1]));

    /// <summary>A point of the art as a point of the map's node.</summary>
    public static Vector2 Point(float right, float down) => new(right, Size.Y - down);

    public static T Read<T>(string table) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Assets.PathOf($"tables/{table}.json")))
        ?? throw new InvalidDataException($"The table {table} is empty.");
}
