namespace Velmoria.Service;

/// <summary>
/// How much each sender may still send: a burst of <see cref="Burst"/> messages, refilled at <see cref="PerSecond"/> a second. Enough
/// for a quick chat or a duel's moves; not enough to drown anybody. The caller holds the lock.
/// </summary>
internal sealed class SendBudgets(TimeProvider time)
{
    public const double Burst = 20, PerSecond = 2;

    /// <summary>Milliseconds in which a budget spent to nothing grows whole again.</summary>
    private const long Refill = (long)(Burst / PerSecond * 1000);

    private readonly Dictionary<string, (double Left, long At)> budgets = [];
    private long nextSweep;

    /// <summary>The senders whose budgets are not whole, once those that have grown whole are forgotten.</summary>
    public IEnumerable<string> Senders
    {
        get
        {
            Sweep(Now, force: true);
            return budgets.Keys;
        }
    }

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public bool TrySpend(string sender)
    {
        var now = Now;
        Sweep(now);
        var left = budgets.TryGetValue(sender, out var budget) ? Refilled(budget, now) : Burst;
        if (left < 1)
        {
            return false;
        }

        budgets[sender] = (left - 1, now);
        return true;
    }

    // A budget that has grown whole again says nothing that a new one would not, so a sender who has gone is forgotten soon after.
    private void Sweep(long now, bool force = false)
    {
        if (now < nextSweep && !force)
        {
            return;
        }

        nextSweep = now + Refill;
        foreach (var whole in budgets.Where(pair => Refilled(pair.Value, now) >= Burst).Select(pair => pair.Key).ToList())
        {
            budgets.Remove(whole);
        }
    }

    private static double Refilled((double Left, long At) budget, long now) =>
        Math.Min(Burst, budget.Left + Math.Max(0, now - budget.At) / 1000.0 * PerSecond);
}
