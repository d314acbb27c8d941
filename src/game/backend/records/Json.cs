using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Velmoria.Backend;

/// <summary>Turns dictionaries and lists into JSON text and back. One value always gives the same compact, pure-ASCII text.</summary>
public static class Json
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private const int KeptCapacity = 64 * 1024;

    // Each thread writes in a builder of its own, used again.
    [ThreadStatic]
    private static StringBuilder? writing;

    [ThreadStatic]
    private static Members? members;

    /// <summary>Yields null, a string, bool, long, double, list or dictionary. Text that is not JSON yields null.</summary>
    public static object? Read(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            return ToValue(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Keys keep their insertion order. Only quotes, backslashes and characters outside printable ASCII are escaped.</summary>
    public static string Write(object? value) => Write(value, earlier: null);

    /// <summary>
    /// Writes a value, and gives back the earlier text itself when the value writes the same: a record rebuilt as it was, as most are
    /// when the state is looked over at rest, costs no new text.
    /// </summary>
    public static string Write(object? value, string? earlier)
    {
        // Taken out while in use, so that a write within a write has one of its own.
        var text = writing ?? new StringBuilder();
        writing = null;
        text.Clear();
        Append(text, value);
        var written = earlier is not null && text.Equals(earlier.AsSpan()) ? earlier : text.ToString();

        // A builder grown for a whole state is let go of, not kept for the small records.
        writing = text.Capacity <= KeptCapacity ? text : null;
        return written;
    }

    /// <summary>
    /// Writes a record member by member straight into its text, with no dictionary and no value boxed, as <see cref="Json.Write(object?)"/>
    /// would write the same members; the earlier text itself comes back when the record writes the same.
    /// </summary>
    public static string WriteRecord<T>(T state, Action<Members, T> write, string? earlier)
    {
        // Taken out while in use, as the builder is.
        var record = members ?? new Members();
        members = null;
        var written = record.Write(state, write, earlier);
        members = record;
        return written;
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.TryGetInt64(out var whole) ? whole : (object)element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static JsonData ToDictionary(JsonElement element)
    {
        var data = new JsonData();
        foreach (var member in element.EnumerateObject())
        {
            data[member.Name] = ToValue(member.Value);
        }

        return data;
    }

    private static void Append(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case int or long or short or byte or uint or ulong or decimal:
                // Formatted straight into the text, as Convert.ToString would give it.
                text.Append(Invariant, $"{(IFormattable)value}");
                break;
            case float single:
                AppendFloat(text, single);
                break;
            case double number:
                AppendDouble(text, number);
                break;
            case JsonData record:
                AppendMembers(text, record);
                break;
            case IDictionary members:
                AppendMembers(text, members);
                break;
            case IEnumerable items and not string:
                AppendItems(text, items);
                break;
            default:
                AppendString(text, Wrapper.GetString(value));
                break;
        }
    }

    private static void AppendDouble(StringBuilder text, double value)
    {
        if (double.IsFinite(value) && value != 0)
        {
            AppendNumber(text, value, "R");
        }
        else
        {
            text.Append('0');
        }
    }

    /// <summary>Formatted in place, so that no number is boxed on the way, however the code that calls this is compiled.</summary>
    private static void AppendNumber<T>(StringBuilder text, T value, ReadOnlySpan<char> format = default)
        where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[32];
        value.TryFormat(digits, out var length, format, Invariant);
        text.Append(digits[..length]);
    }

    // JSON has no word for infinity or NaN, and one such value would make the whole save unreadable.
    private static void AppendFloat(StringBuilder text, float value)
    {
        if (!float.IsFinite(value) || value == 0)
        {
            text.Append('0');
            return;
        }

        Span<char> brief = stackalloc char[32];
        value.TryFormat(brief, out var length, "G7", Invariant);
        if (float.Parse(brief[..length], Invariant) == value)
        {
            text.Append(brief[..length]);
        }
        else
        {
            text.Append(Invariant, $"{value:G9}");
        }
    }

    /// <summary>A record's members, walked without boxing each one as a dictionary entry.</summary>
    private static void AppendMembers(StringBuilder text, JsonData members)
    {
        var separator = "";
        text.Append('{');
        foreach (var (key, value) in members)
        {
            AppendString(text.Append(separator), key);
            Append(text.Append(':'), value);
            separator = ",";
        }

        text.Append('}');
    }

    private static void AppendMembers(StringBuilder text, IDictionary members)
    {
        var separator = "";
        text.Append('{');
        foreach (DictionaryEntry member in members)
        {
            AppendString(text.Append(separator), Wrapper.GetString(member.Key));
            Append(text.Append(':'), member.Value);
            separator = ",";
        }

        text.Append('}');
    }

    private static void AppendItems(StringBuilder text, IEnumerable items)
    {
        var separator = "";
        text.Append('[');
        foreach (var item in items)
        {
            Append(text.Append(separator), item);
            separator = ",";
        }

        text.Append(']');
    }

    private static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        for (var i = 0; i < value.Length; i++)
        {
            var letter = IsLoneSurrogate(value, i) ? '\ufffd' : value[i];
            if (letter is '"' or '\\')
            {
                text.Append('\\').Append(letter);
            }
            else if (letter is < ' ' or > '~')
            {
                text.Append(Invariant, $"\\u{(int)letter:x4}");
            }
            else
            {
                text.Append(letter);
            }
        }

        text.Append('"');
    }

    // Half of a pair (a name cut through an emoji) is refused by JSON readers.
    private static bool IsLoneSurrogate(string value, int index) =>
        char.IsSurrogate(value[index]) && !char.IsSurrogatePair(value, index) && !(index > 0 && char.IsSurrogatePair(value, index - 1));

    /// <summary>The members of a record being written, each written as <see cref="Json.Write(object?)"/> writes a value of its type.</summary>
    public sealed class Members
    {
        private readonly StringBuilder text = new();
        private bool first;

        public Members Add(string key, int value) => Add(key, (long)value);

        public Members Add(string key, long value)
        {
            AppendNumber(Key(key), value);
            return this;
        }

        public Members Add(string key, bool value)
        {
            Key(key).Append(value ? "true" : "false");
            return this;
        }

        public Members Add(string key, float value)
        {
            AppendFloat(Key(key), value);
            return this;
        }

        public Members Add(string key, double value)
        {
            AppendDouble(Key(key), value);
            return this;
        }

        public Members Add(string key, string? value)
        {
            if (value is null)
            {
                Key(key).Append("null");
            }
            else
            {
                AppendString(Key(key), value);
            }

            return this;
        }

        /// <summary>A record within the record.</summary>
        public Members Add<T>(string key, T state, Action<Members, T> write)
        {
            Key(key).Append('{');
            var outer = first;
            first = true;
            write(this, state);
            text.Append('}');
            first = outer;
            return this;
        }

        /// <summary>Whole numbers joined in one text, as a record packs a list.</summary>
        public Members AddJoined<T>(string key, char separator, ReadOnlySpan<T> values)
            where T : IBinaryInteger<T>
        {
            Key(key).Append('"');
            for (var i = 0; i < values.Length; i++)
            {
                AppendNumber(i == 0 ? text : text.Append(separator), values[i]);
            }

            text.Append('"');
            return this;
        }

        internal string Write<T>(T state, Action<Members, T> write, string? earlier)
        {
            text.Clear().Append('{');
            first = true;
            write(this, state);
            text.Append('}');
            var written = earlier is not null && text.Equals(earlier.AsSpan()) ? earlier : text.ToString();
            if (text.Capacity > KeptCapacity)
            {
                text.Clear().Capacity = KeptCapacity;
            }

            return written;
        }

        private StringBuilder Key(string key)
        {
            AppendString(first ? text : text.Append(','), key);
            first = false;
            return text.Append(':');
        }
    }
}
