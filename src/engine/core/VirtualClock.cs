/*
 * Keeps one count of UTC ticks, moved by Advance and read atomically, from which both the
 * timestamp and the time of day come, so the two agree.
 */
namespace Velmoria.Engine;

/// <summary>A clock that moves only when told to.</summary>
public sealed class VirtualClock(DateTimeOffset start) : TimeProvider
{
    private long ticks = start.UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(GetTimestamp(), TimeSpan.Zero);

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(double seconds) => Interlocked.Add(ref ticks, (long)Math.Round(seconds * TimeSpan.TicksPerSecond));
}
