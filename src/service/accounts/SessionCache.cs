namespace Velmoria.Service;

/// <summary>
/// The sessions that requests have shown lately, so that a save need not look its own up in the database. The database tells it of
/// every session that is deleted or changed, by whatever code and whether or not that is committed, and each entry keeps its expiry:
/// a session that ends or runs out stops working at once.
/// </summary>
internal sealed class SessionCache
{
    /// <summary>Far more than a server has players at once; past it the cache starts again.</summary>
    private const int MostSessions = 1 << 16;

    /// <summary>Milliseconds between two looks for sessions that can no longer be found here.</summary>
    private const long SweepEvery = 60_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (string Account, long Expires)> known = [];
    private long nextSweep;

    /// <summary>Sessions held here.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return known.Count;
            }
        }
    }

    /// <summary>
    /// The account of a session that has not expired by then; null when the database must be asked. Each caller asks for a later
    /// time than the last, so a session that has expired by then is of no more use and is let go: a player who has gone for the
    /// day leaves nothing here.
    /// </summary>
    public string? AccountOf(string tokenHash, long now)
    {
        lock (gate)
        {
            if (now >= nextSweep)
            {
                nextSweep = now + SweepEvery;
                foreach (var (expired, _) in known.Where(pair => pair.Value.Expires <= now))
                {
                    known.Remove(expired);
                }
            }

            return known.TryGetValue(tokenHash, out var session) && session.Expires > now ? session.Account : null;
        }
    }

    /// <summary>Only for a session just read from the database, in the transaction that relies on it.</summary>
    public void Remember(string tokenHash, string account, long expires)
    {
        lock (gate)
        {
            if (known.Count >= MostSessions)
            {
                known.Clear();
            }

            known[tokenHash] = (account, expires);
        }
    }

    public void Forget(string tokenHash)
    {
        lock (gate)
        {
            known.Remove(tokenHash);
        }
    }
}
