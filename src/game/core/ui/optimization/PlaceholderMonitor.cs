namespace Velmoria.Optimization;

/// <summary>Discards the panels of placeholders that have been hidden for a long time.</summary>
public sealed class PlaceholderMonitor : Singleton<PlaceholderMonitor>
{
    public const float LIMIT = 300;

    private const float CheckEvery = 5;

    /// <summary>The game time at which each placeholder was last hidden.</summary>
    private readonly Dictionary<Placeholder, float> holders = [];

    public static void MonitorMe(Placeholder holder) => instance?.holders[holder] = Time.Now;

    public static void IJustGotHidden(Placeholder holder)
    {
        if (instance?.holders.ContainsKey(holder) == true)
        {
            MonitorMe(holder);
        }
    }

    protected override void OnShown() => RestartRoutine(Watch());

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckEvery);
            foreach (var (holder, timeHidden) in holders)
            {
                if (holder is { IsAlive: true, Node.ActiveInScene: false } && Time.Now - timeHidden > LIMIT)
                {
                    holder.DiscardAll();
                }
            }
        }
    }
}
