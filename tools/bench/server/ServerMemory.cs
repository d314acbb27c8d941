using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;

namespace Velmoria.Bench;

/// <summary>What the server's own process held once a full collection had run in it.</summary>
/// <param name="Resident">Its resident memory, as the kernel counts it: what it costs the machine.</param>
/// <param name="Heap">What the objects that are still in use take, as the collector counts them.</param>
internal readonly record struct Held(long Resident, long Heap);

/// <summary>
/// Asks the server's process for a full collection from outside, through the runtime's diagnostics, so that the server needs no door
/// of its own for it, and reads what it holds after it.
/// </summary>
internal static class ServerMemory
{
    // The runtime's keywords for its collections' events, and for a collection of the whole heap, blocking, as the session begins.
    private const long Collections = 0x1, CollectHeap = 0x800000;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static async Task<Held> AfterFullCollectionAsync(int process)
    {
        var provider = new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Informational, Collections | CollectHeap);
        using var session = await new DiagnosticsClient(process)
            .StartEventPipeSessionAsync([provider], requestRundown: false, circularBufferMB: 16, CancellationToken.None);
        var collected = new TaskCompletionSource<long>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var events = new EventPipeEventSource(session.EventStream);
        var full = false;
        events.Clr.GCStart += start => full |= start.Depth == 2;
        events.Clr.GCHeapStats += stats =>
        {
            if (full)
            {
                collected.TrySetResult(stats.TotalHeapSize);
            }
        };
        var reading = Task.Run(events.Process);
        var heap = await collected.Task.WaitAsync(Patience);
        await session.StopAsync(CancellationToken.None);
        await reading;
        return new Held(Resident(process), heap);
    }

    /// <summary>
    /// The highest resident set of the process until <paramref name="stop"/>, read twice a second: what the machine pays while the
    /// players play, garbage and all, where a full collection shows only what stays.
    /// </summary>
    public static async Task<long> PeakUntilAsync(int process, CancellationToken stop)
    {
        var peak = 0L;
        while (!stop.IsCancellationRequested)
        {
            peak = Math.Max(peak, Resident(process));
            await Task.Delay(TimeSpan.FromMilliseconds(500), CancellationToken.None);
        }

        return peak;
    }

    /// <summary>The resident set, from the kernel's own account of the process.</summary>
    private static long Resident(int process)
    {
        var line = File.ReadLines($"/proc/{process}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) * 1024;
    }
}
