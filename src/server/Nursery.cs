namespace Velmoria.Server;

/// <summary>
/// Keeps the collector's heap close to what is in use. The runtime sizes its youngest generation by the processor's largest cache,
/// tens of megabytes on a server's processor, and takes no setting for it from the project: with a crowd connected, that much garbage
/// was resident beside them between collections, half again as much as what they hold. Collected once a few megabytes have been
/// made, it costs short pauses, since little of what the last requests made is still in use.
/// </summary>
/// <remarks>
/// Players come and go all the time, and the connections of those who went die among the oldest objects, where the collector sweeps
/// them in the background and leaves their room scattered among the living: resident, and of use to no one. Once the heap has grown
/// by a good part since it was last packed, it is packed again, at most every few seconds, so that the pause stays rare.
/// </remarks>
internal sealed class Nursery : BackgroundService
{
    /// <summary>What may be made between two collections of the youngest generation.</summary>
    internal const long MostBytes = 4 * 1024 * 1024;

    /// <summary>How much the heap may grow beyond what was in use when it was last packed, as a share of that, and at least.</summary>
    private const double MostGrowth = 0.1;

    private const long LeastGrowth = 4 * 1024 * 1024;

    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(20);

    private static readonly TimeSpan PackingSpacing = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Beyond this many bytes made a second, the server is in a burst of requests, whose work the next young collections free: a pause
    /// then would fall on many of them, and the heap is packed once the burst has passed.
    /// </summary>
    private const long MostMadeASecond = 32 * 1024 * 1024;

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Look);
        var (made, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        var (packed, settled) = (Environment.TickCount64, GC.GetTotalMemory(forceFullCollection: false));
        var madeWhenPacked = GC.GetTotalAllocatedBytes();
        while (await Ready(timer, stoppingToken))
        {
            var (now, count) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
            if (count != collections)
            {
                // The collector came by itself: count from here.
                (made, collections) = (now, count);
            }
            else if (now - made >= MostBytes)
            {
                GC.Collect(0, GCCollectionMode.Forced, blocking: true);
                (made, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
            }

            var since = Environment.TickCount64 - packed;
            if (since < PackingSpacing.TotalMilliseconds)
            {
                continue;
            }

            if ((GC.GetTotalAllocatedBytes() - madeWhenPacked) * 1000 / since > MostMadeASecond)
            {
                // A burst: counted afresh from here.
                (packed, madeWhenPacked) = (Environment.TickCount64, GC.GetTotalAllocatedBytes());
            }
            else if (GC.GetTotalMemory(forceFullCollection: false) - settled > Math.Max(LeastGrowth, settled * MostGrowth))
            {
                GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
                (packed, settled) = (Environment.TickCount64, GC.GetTotalMemory(forceFullCollection: false));
                (made, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
                madeWhenPacked = made;
            }
        }
    }

    private static async Task<bool> Ready(PeriodicTimer timer, CancellationToken stop)
    {
        try
        {
            return await timer.WaitForNextTickAsync(stop);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }
}
