using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Limits guessing. An attempt counts before it is checked, so that many sent at once gain nothing.</summary>
internal sealed class Throttle(TimeProvider time)
{
    private const int AttemptsPerTarget = 5;
    private const int AttemptsPerOrigin = 50;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Tally> tallies = [];
    private DateTimeOffset nextSweep;

    /// <summary>Counts an attempt against its origin and against what it aims at, or refuses it when either has had too many.</summary>
    /// <returns>What to call when the attempt turns out to be honest.</returns>
    public Action Attempt(string origin, string target)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var byOrigin = Unspent("origin:" + origin, AttemptsPerOrigin, now);
            var byTarget = Unspent(target, AttemptsPerTarget, now);
            byOrigin.Count++;
            byTarget.Count++;
            return () => Forgive(byOrigin, byTarget);
        }
    }

    private void Forgive(Tally byOrigin, Tally byTarget)
    {
        lock (gate)
        {
            byOrigin.Count--;
            byTarget.Count = 0;
        }
    }

    private Tally Unspent(string key, int limit, DateTimeOffset now)
    {
        if (!tallies.TryGetValue(key, out var tally) || tally.Ends <= now)
        {
            tallies[key] = tally = new Tally(now + Window);
        }

        return tally.Count < limit ? tally : throw new Refusal(429, Reason.TooManyAttempts, "Too many attempts. Try again in a few minutes.");
    }

    private void Sweep(DateTimeOffset now)
    {
        if (now < nextSweep)
        {
            return;
        }

        nextSweep = now + Window;
        foreach (var (key, _) in tallies.Where(pair => pair.Value.Ends <= now))
        {
            tallies.Remove(key);
        }
    }

    private sealed class Tally(DateTimeOffset ends)
    {
        public DateTimeOffset Ends => ends;

        public int Count { get; set; }
    }
}
