using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>
/// Each account's share of the service, counted in units: the rows that its requests read and write (<see cref="Transaction.Work"/>),
/// one for each thousand characters that it sends, and a few for each request. An account may spend a burst at once and then what the
/// share grows by each second (<see cref="ServiceSettings.AccountShare"/>); one that has spent more waits, and the other players do not.
/// A request is let in while the account is not in debt, and may then overdraw by as much as one request may do.
/// </summary>
internal sealed class Allowance(TimeProvider time, ServiceSettings settings)
{
    /// <summary>More than a full upload of the largest state that the game can hold: its old records out and its new ones in.</summary>
    public static readonly long MostPerRequest = (2 * Section.MostInAllLists) + 200;

    /// <summary>What every request costs besides its rows and characters: the session, the receipt, the reply.</summary>
    public const long PerRequest = 10;

    private const int CharsPerUnit = 1000;

    /// <summary>
    /// How long a refusal for debt waits before it is sent, at most: a sender that asks again at once, as a script would, then asks
    /// only a few times a second, and costs the others little more than the reading of its requests.
    /// </summary>
    private static readonly TimeSpan MostPause = TimeSpan.FromSeconds(1);

    private static readonly long Burst = MostPerRequest;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Share> shares = [];

    // Which account each session of a recent request belongs to, so that a request from one in debt can be turned away unread.
    private readonly Dictionary<string, string> accountOfSession = [];
    private long nextSweep;

    /// <summary>
    /// Before a request is read: the refusal for an account in debt, once its pause is over; null when the session is unknown here or
    /// its account may go on.
    /// </summary>
    public async Task<Reply?> TurnAwayAsync(string? session)
    {
        Refusal refusal;
        lock (gate)
        {
            if (settings.AccountShare == 0 || session is null || !accountOfSession.TryGetValue(session, out var account)
                || !shares.TryGetValue(account, out var share) || Ready(share, Milliseconds()))
            {
                return null;
            }

            refusal = InDebt(share);
        }

        await Task.Delay(refusal.Pause).ConfigureAwait(false);
        return refusal.ToReply();
    }

    /// <summary>Refuses the request while the account is in debt; otherwise bounds its work, and charges it when it is done.</summary>
    public IDisposable Begin(string account, Call call, Transaction db)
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
            accountOfSession[call.Session] = account;
            if (!shares.TryGetValue(account, out var share))
            {
                shares[account] = share = new Share(Burst, now);
            }

            return Ready(share, now) ? new Charge(this, share, db, db.Work - (call.Length / CharsPerUnit)) : throw InDebt(share);
        }
    }

    /// <summary>Held for as long as the share takes to grow back, up to <see cref="MostPause"/>, and naming what is left of that.</summary>
    private Refusal InDebt(Share share)
    {
        // In whole milliseconds, as the share is counted, and one more: the request that comes again then is let in.
        var wait = TimeSpan.FromMilliseconds(Math.Ceiling((PerRequest - share.Balance) * 1000 / settings.AccountShare) + 1);
        var pause = wait < MostPause ? wait : MostPause;
        return new(429, Reason.TooFast, "This account has asked for a lot lately. Try again in a few seconds.")
        {
            Pause = pause,
            RetryAfter = wait - pause,
        };
    }

    private long Milliseconds() => time.GetUtcNow().ToUnixTimeMilliseconds();

    private bool Ready(Share share, long now)
    {
        share.Refill(now, settings.AccountShare);
        return share.Balance >= PerRequest;
    }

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

        foreach (var (session, _) in accountOfSession.Where(pair => !shares.ContainsKey(pair.Value)))
        {
            accountOfSession.Remove(session);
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
