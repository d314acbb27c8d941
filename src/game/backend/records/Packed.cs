using System.Globalization;

namespace Velmoria.Backend;

/// <summary>Several values in one text, as records store them: fields joined by '_', the items of a list by ','.</summary>
internal readonly struct Packed(string text, char separator)
{
    private readonly string[] fields = text.Split(separator);

    public int Count => fields.Length;

    /// <summary>Null past the last field.</summary>
    public string? this[int index] => index < fields.Length ? fields[index] : null;

    public static string Join(char separator, params object[] values) => JoinAll(separator, values);

    public static string JoinAll<T>(char separator, IEnumerable<T> values) => string.Join(separator, values.Select(value => Text(value)));

    public int Int(int index, int missing = 0) => index < Count ? Wrapper.GetInt(fields[index]) : missing;

    public float Float(int index, float missing = 0) => index < Count ? Wrapper.GetFloat(fields[index]) : missing;

    public bool Flag(int index, bool missing = false) => index < Count ? fields[index] == "1" : missing;

    public T Enum<T>(int index, T missing = default) where T : struct, Enum => index < Count ? Fields.ToEnum<T>(fields[index]) : missing;

    /// <summary>Throws unless every one of these fields that is present is a number.</summary>
    public Packed RequireNumbers(params ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            if (this[index] is { } field && !double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
            {
                throw new FormatException($"Field {index + 1} of \"{text}\" is not a number.");
            }
        }

        return this;
    }

    private static string Text(object? value) => value switch
    {
        bool flag => flag ? "1" : "0",
        Enum named => named.ToString("D"),
        float number => number == 0 ? "0" : number.ToString("G7", CultureInfo.InvariantCulture),
        _ => Wrapper.GetString(value),
    };
}
