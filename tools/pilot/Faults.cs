using System.Collections.Concurrent;

namespace Velmoria.Pilot;

/// <summary>The exceptions that escaped game or service code. One thrown every frame counts once for each command.</summary>
internal sealed class Faults
{
    private readonly ConcurrentDictionary<string, Exception> unreported = new();

    public void Record(string where, Exception exception) => unreported.TryAdd(where, exception);

    /// <summary>Prints those recorded since the last call and returns a line about the first, or null when there were none.</summary>
    public string? Report()
    {
        string? first = null;
        foreach (var where in unreported.Keys)
        {
            unreported.Remove(where, out var exception);
            Console.WriteLine($"thrown in {where}: {exception}");
            first ??= $"{exception?.GetType().Name} thrown in {where}";
        }

        return first;
    }
}
