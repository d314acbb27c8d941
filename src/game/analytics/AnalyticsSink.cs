using System.Globalization;
using Velmoria.Backend;

namespace Velmoria.Stats;

/// <summary>Keeps one analytics service's events in a file on this machine, a line of JSON each.</summary>
public sealed class AnalyticsSink(string path, long maxBytes = AnalyticsSink.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 512 * 1024;

    public string? UserId { get; set; }

    /// <summary>Appends an event. False when it could not be written, which must never trouble the game.</summary>
    public bool Log(string name, (string Key, object Value)[] parameters, double? valueToSum = null)
    {
        var record = new JsonData { ["time"] = Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture) + "Z", ["event"] = name };
        if (UserId is not null)
        {
            record["user"] = UserId;
        }

        if (valueToSum is not null)
        {
            record["value"] = valueToSum;
        }

        record["parameters"] = parameters.ToDictionary();
        try
        {
            Append(Json.Write(record) + "\n");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// A full file replaces the previous full one, so that the latest events are always kept and at most two files exist.
    /// </summary>
    private void Append(string line)
    {
        var file = new FileInfo(path);
        file.Directory?.Create();
        if (file.Exists && file.Length + line.Length > maxBytes)
        {
            File.Move(path, Path.ChangeExtension(path, ".old" + file.Extension), overwrite: true);
        }

        File.AppendAllText(path, line);
    }
}
