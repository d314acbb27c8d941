namespace Velmoria.Engine;

/// <summary>Remembers content that was asked for but is not there, so that an audit can name it.</summary>
public static class Diagnostics
{
    private static readonly HashSet<(string Kind, string Name)> missing = [];

    public static IReadOnlyCollection<(string Kind, string Name)> Missing => missing;

    public static void ReportMissing(string kind, string name)
    {
        if (missing.Add((kind, name)))
        {
            Log.Warning($"Missing {kind} \"{name}\"");
        }
    }

    public static void ForgetMissing() => missing.Clear();
}
