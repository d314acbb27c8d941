using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Limits guessing and the making of accounts. An attempt counts before it is checked, so that many sent at once gain nothing.
/// Failures are counted for each origin: a stranger's guesses at an account shut out only the stranger's own address, never the
/// owner playing from another.
/// </summary>
internal sealed class Throttle(TimeProvider time, ServiceSettings settings)
{
    private const int AttemptsPerTarget = 5;
    private const int AttemptsPerOrigin = 50;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan AccountWindow = TimeSpan.FromDays(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Tally> tallies = [];
    private DateTimeOffset nextSweep;

    /// <summary>Counts an attempt against its origin and against what it aims at from there, or refuses it when either has had too many.</summary>
    /// <returns>What to call when the attempt turns out to be honest.</returns>
    public Action Attempt(string origin, string target)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            var byOrigin = Unspent("origin:" + origin, AttemptsPerOrigin, Window, now, Reason.TooManyAttempts);
            var byTarget = Unspent($"{target} from {origin}", AttemptsPerTarget, Window, now, Reason.TooManyAttempts);
            byOrigin.Count++;
            byTarget.Count++;
            return () => Forgive(byOrigin, byTarget);
        }
    }

    /// <summary>Counts a new account against its origin, or refuses it when the origin has made its day's share.</summary>
    public void NewAccount(string origin)
    {
        lock (gate)
        {
            var now = time.GetUtcNow();
            Sweep(now);
            Unspent("accounts:" + origin, settings.NewAccountsPerOrigin, AccountWindow, now, Reason.TooManyAccounts).Count++;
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

    private Tally Unspent(string key, int limit, TimeSpan window, DateTimeOffset now, int reason)
    {
        if (!tallies.TryGetValue(key, out var tally) || tally.Ends <= now)
        {
            tallies[key] = tally = new Tally(now + window);
        }

        return tally.Count < limit ? tally : throw new Refusal(429, reason, reason == Reason.TooManyAccounts
            ? "This address has made as many new accounts as it may today."
            : "Too many attempts. Try again in a few minutes.");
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
