using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;

namespace Velmoria.Bench;

/// <summary>What stopped a server's requests while it was watched: its collections, their pauses, and threads added for want of them.</summary>
/// <param name="Collections">Collections of each generation, youngest first.</param>
/// <param name="Paused">Every pause together, from the moment the threads were asked to stop to the moment they ran again, in ms.</param>
/// <param name="Longest">The longest of those pauses, in ms.</param>
/// <param name="Starved">How often the thread pool added a thread because its work waited too long for one.</param>
internal readonly record struct Stops(int[] Collections, double Paused, double Longest, int Starved);

/// <summary>
/// Watches a server's process from outside, through the runtime's diagnostics, for what stops its requests: the same for the real
/// server and for its floor, so that their tails can be told apart by what lies in them.
/// </summary>
internal sealed class Pauses : IAsyncDisposable
{
    // The runtime's keywords for its collections' events and for the thread pool's.
    private const long CollectionKeyword = 0x1, ThreadingKeyword = 0x10000;

    private readonly EventPipeSession session;
    private readonly EventPipeEventSource events;
    private readonly Task reading;
    private readonly int[] collections = new int[3];
    private double paused, longest, stopping = double.NaN;
    private int starved;

    private Pauses(EventPipeSession session)
    {
        this.session = session;
        events = new EventPipeEventSource(session.EventStream);
        events.Clr.GCStart += start => collections[Math.Min(start.Depth, 2)]++;
        events.Clr.GCSuspendEEStart += suspend => stopping = suspend.TimeStampRelativeMSec;
        events.Clr.GCRestartEEStop += restart =>
        {
            if (!double.IsNaN(stopping))
            {
                var pause = restart.TimeStampRelativeMSec - stopping;
                (paused, longest, stopping) = (paused + pause, Math.Max(longest, pause), double.NaN);
            }
        };
        events.Clr.ThreadPoolWorkerThreadAdjustmentAdjustment += adjustment =>
            starved += adjustment.Reason == Microsoft.Diagnostics.Tracing.Parsers.Clr.ThreadAdjustmentReason.Starvation ? 1 : 0;
        reading = Task.Run(events.Process);
    }

    public static async Task<Pauses> WatchAsync(int process)
    {
        var provider = new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Informational, CollectionKeyword | ThreadingKeyword);
        var session = await new DiagnosticsClient(process)
            .StartEventPipeSessionAsync([provider], requestRundown: false, circularBufferMB: 16, CancellationToken.None);
        return new Pauses(session);
    }

    /// <summary>Stops watching, and returns what was seen.</summary>
    public async Task<Stops> StopAsync()
    {
        await session.StopAsync(CancellationToken.None);
        await reading;
        return new Stops([.. collections], paused, longest, starved);
    }

    public async ValueTask DisposeAsync()
    {
        events.Dispose();
        session.Dispose();
        await Task.CompletedTask;
    }
}
