namespace Velmoria.Service;

/// <summary>What the arena keeps in memory while the service runs: the queue, the duels and the challenges.</summary>
internal sealed class Arena
{
    public MatchQueue Queue { get; } = new();

    public Duels Duels { get; } = new();

    public Challenges Challenges { get; } = new();
}
