namespace Velmoria.Service;

/// <summary>
/// How much each sender may still send: a burst of <see cref="Burst"/> messages, refilled at <see cref="PerSecond"/> a second. Enough
/// for a quick chat or a duel's moves; not enough to drown anybody. The caller holds the lock.
/// </summary>
internal sealed class SendBudgets(TimeProvider time)
{
    public const double Burst = 20, PerSecond = 2;

    // Past this many senders, those whose budget is whole again are forgotten: they would start whole anyway.
    private const int Remembered = 4096;

    private readonly Dictionary<string, (double Left, long At)> budgets = [];

    public bool TrySpend(string sender)
    {
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        var left = budgets.TryGetValue(sender, out var budget) ? Refilled(budget, now) : Burst;
        if (left < 1)
        {
            return false;
        }

        if (budgets.Count >= Remembered && !budgets.ContainsKey(sender))
        {
            foreach (var whole in budgets.Where(pair => Refilled(pair.Value, now) >= Burst).Select(pair => pair.Key).ToList())
            {
                budgets.Remove(whole);
            }
        }

        budgets[sender] = (left - 1, now);
        return true;
    }

    private static double Refilled((double Left, long At) budget, long now) =>
        Math.Min(Burst, budget.Left + Math.Max(0, now - budget.At) / 1000.0 * PerSecond);
}
