using System.Collections;
using System.Globalization;

namespace Velmoria.Backend;

// Every value of a reply, a device file or a save record is read through these. None of them throws, whatever it is given.
public static partial class Wrapper
{
    public static string GetString(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int GetInt(object? value) => value switch
    {
        int whole => whole,
        double number => (int)number,
        float number => (int)number,
        _ => int.TryParse(GetString(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
    };

    public static long GetLong(object? value) => value switch
    {
        long whole => whole,
        int whole => whole,
        float number => (long)number,
        _ => long.TryParse(GetString(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
    };

    public static float GetFloat(object? value)
    {
        var number = value switch
        {
            float single => single,
            double wide => (float)wide,
            _ => float.TryParse(GetString(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
        };
        return float.IsFinite(number) ? number : 0;
    }

    public static double GetDouble(object? value)
    {
        var number = value switch
        {
            double wide => wide,
            float single => single,
            _ => double.TryParse(GetString(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0,
        };
        return double.IsFinite(number) ? number : 0;
    }

    /// <summary>Reads stored seconds as milliseconds.</summary>
    public static double GetTime(object? value) => value is float seconds ? seconds * 1000f : GetDouble(value) * 1000;

    public static bool GetBool(object? value) => value is bool flag ? flag : GetString(value) == "1";

    /// <summary>The dictionary itself, the one that a JSON text holds, or else a new empty one.</summary>
    public static JsonData GetDataFromKey(object? value) => (value is string text ? Json.Read(text) : value) as JsonData ?? [];

    public static List<object?> GetObjectList(object? value) => value switch
    {
        List<object?> list => list,
        IList items => [.. items.Cast<object?>().Where(item => item is not null)],
        _ => [],
    };

    /// <summary>The whole seconds of a time in milliseconds, as records store them.</summary>
    public static string ToTime(double ms) => ToSeconds(ms).ToString(CultureInfo.InvariantCulture);

    /// <summary>Whole seconds of a time in milliseconds, as records keep times.</summary>
    public static long ToSeconds(double ms) => (long)(ms / 1000);
}
