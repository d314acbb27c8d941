namespace Velmoria.Server;

/// <summary>
/// Keeps the collector's youngest generation small. The runtime sizes it by the processor's largest cache, tens of megabytes on a
/// server's processor, and takes no setting for it from the project: with a crowd connected, that much garbage was resident beside
/// them between collections, half again as much as what they hold. Collected once a few megabytes have been made, it costs short
/// pauses, since little of what the last requests made is still in use.
/// </summary>
internal sealed class Nursery : BackgroundService
{
    /// <summary>What may be made between two collections of the youngest generation.</summary>
    internal const long MostBytes = 4 * 1024 * 1024;

    private static readonly TimeSpan Look = TimeSpan.FromMilliseconds(20);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(Look);
        var (made, collections) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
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
