namespace Velmoria.Icons;

/// <summary>The pictures in one folder of art/icons, each named after the value it stands for.</summary>
internal sealed class IconSet<TKey>(string folder, IEnumerable<TKey> keys)
    where TKey : notnull
{
    private readonly Dictionary<TKey, string> paths = keys.ToDictionary(key => key, key => $"icons/{folder}/{key}");

    /// <summary>None for a value that has no picture, such as a stray number from a save.</summary>
    public Sprite? this[TKey key] => paths.TryGetValue(key, out var path) ? Sprite.Named(path) : null;
}

/// <summary>Makes icon sets.</summary>
internal static class IconSet
{
    public static IconSet<TEnum> Of<TEnum>(string folder, params TEnum[] except)
        where TEnum : struct, Enum => new(folder, Enum.GetValues<TEnum>().Except(except));

    public static IconSet<int> Numbered(string folder, int count) => new(folder, Enumerable.Range(0, count));
}
