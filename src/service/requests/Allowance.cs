using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Each account's share of the one writer, counted in rows read and written (<see cref="Transaction.Work"/>). An account may spend
/// a burst at once and then what the share grows by each second; one that has spent more waits, and the other players do not.
/// A request is let in while the account is not in debt and may then overdraw by as much as one request may do.
/// </summary>
internal sealed class Allowance(TimeProvider time, ServiceSettings settings)
{
    /// <summary>More than a full upload of the largest state that the game can hold: its old records out and its new ones in.</summary>
    public static readonly long MostPerRequest = (2 * Section.MostInAllLists) + 200;

    /// <summary>What every request costs besides its rows: the session, the receipt, the reply.</summary>
    public const long PerRequest = 10;

    private static readonly long Burst = MostPerRequest;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Share> shares = [];
    private long nextSweep;

    /// <summary>Refuses the request while the account is in debt; otherwise bounds its work, and charges it when it is done.</summary>
    public IDisposable Begin(string account, Transaction db)
    {
        db.WorkLimit = db.Work + MostPerRequest;
        if (settings.AccountShare == 0)
        {
            return new Unlimited(db);
        }

        lock (gate)
        {
            var now = Milliseconds();
            Sweep(now);
            if (!shares.TryGetValue(account, out var share))
            {
                shares[account] = share = new Share(Burst, now);
            }

            share.Refill(now, settings.AccountShare);
            if (share.Balance < PerRequest)
            {
                throw new Refusal(429, Reason.TooFast, "This account has asked for a lot lately. Try again in a few seconds.");
            }

            return new Charge(this, share, db, db.Work);
        }
    }

    private long Milliseconds() => time.GetUtcNow().ToUnixTimeMilliseconds();

    // A share that has grown back whole says nothing that a new one would not.
    private void Sweep(long now)
    {
        if (now < nextSweep)
        {
            return;
        }

        nextSweep = now + (1000 * Burst / settings.AccountShare);
        foreach (var (account, _) in shares.Where(pair => pair.Value.FullAt(settings.AccountShare) <= now))
        {
            shares.Remove(account);
        }
    }

    private sealed class Share(double balance, long updated)
    {
        public double Balance { get; private set; } = balance;

        public double FullAt(int perSecond) => updated + ((Burst - Balance) * 1000 / perSecond);

        public void Refill(long now, int perSecond)
        {
            Balance = Math.Min(Burst, Balance + (Math.Max(0, now - updated) * perSecond / 1000.0));
            updated = Math.Max(updated, now);
        }

        public void Spend(long work) => Balance -= work;
    }

    private sealed class Unlimited(Transaction db) : IDisposable
    {
        public void Dispose() => db.WorkLimit = long.MaxValue;
    }

    private sealed class Charge(Allowance allowance, Share share, Transaction db, long before) : IDisposable
    {
        public void Dispose()
        {
            lock (allowance.gate)
            {
                share.Spend(PerRequest + db.Work - before);
            }

            db.WorkLimit = long.MaxValue;
        }
    }
}
