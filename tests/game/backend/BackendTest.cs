using Microsoft.AspNetCore.Builder;
using Velmoria.Backend;
using Velmoria.Backend.BC;
using Velmoria.Backend.Offline;
using Velmoria.Data;
using Velmoria.HQ;
using Velmoria.Online;
using Velmoria.Server;
using Velmoria.Service;

namespace Velmoria.Tests;

/// <summary>
/// A game signed in to the real service, over a line that a test can make fail. The service runs in the game's process, or
/// behind the server's own host on a port of this machine.
/// </summary>
public abstract class BackendTest : GameTest
{
    private readonly string root;
    private readonly TransientIdentity identity = new();
    private readonly BackendService service;
    private readonly List<Exception> faults = [];
    private readonly WebApplication? host;
    private readonly HttpTransport? http;
    private int devices;

    protected BackendTest(bool overHttp = false)
    {
        // Read here, not where the field is declared: an initialiser runs before the base constructor has made this test's folder.
        root = Device.DataFolder;
        // As the game's own service has it: the clock here stands still, and the only player has the writer to itself.
        service = BackendService.Open(Path.Combine(root, "service"), ServiceClock, new ServiceSettings { AccountShare = 0 });
        service.Faulted += (_, cause) =>
        {
            lock (faults)
            {
                faults.Add(cause);
            }
        };

        if (overHttp)
        {
            host = ServerHost.Build(service, "http://127.0.0.1:0");
            host.StartAsync().GetAwaiter().GetResult();
            http = new HttpTransport(new Uri(host.Urls.Single()));
        }

        Line = new FaultyLine(http ?? (ITransport)new EmbeddedTransport(service, inline: true));
        Restart();
    }

    protected enum Fault
    {
        None,
        RequestsLost,
        RepliesLost,

        /// <summary>The request arrives, its reply does not, and the library repeats it.</summary>
        FirstReplyLost,

        /// <summary>The request is held up until the library has given up on it, and arrives after the next new one.</summary>
        ArrivesLate,

        /// <summary>The service turns the account away as too fast, applying nothing.</summary>
        HeldBack,
    }

    protected FaultyLine Line { get; }

    /// <summary>The service's clock, which stands still unless a test moves it.</summary>
    protected VirtualClock ServiceClock { get; } = new(DateTimeOffset.FromUnixTimeMilliseconds((long)Noon));

    protected static string SaveFile => Path.Combine(Device.DataFolder, "Save", Player.user.id + ".dat");

    /// <summary>Also fails the test if anything made the service fault.</summary>
    public override void Dispose()
    {
        http?.Dispose();
        if (host is not null)
        {
            host.StopAsync().GetAwaiter().GetResult();
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        service.Dispose();
        base.Dispose();
        Assert.Empty(faults);
    }

    /// <summary>
    /// Delivers the replies. Until then they are late, and the game goes on without them. Whatever the last callbacks sent has
    /// then been sent as well, as in the game's own process, and its replies wait for the next pump.
    /// </summary>
    protected static void Answer()
    {
        for (var round = 0; round < 3; round++)
        {
            WaitForTheLine();
            BCWrapper.bc!.Pump();
        }

        WaitForTheLine();
    }

    /// <summary>Waits until every request has had its answer, or run out of attempts, and keeps the replies from the game.</summary>
    protected static void WaitForTheLine() => Assert.True(BCWrapper.bc!.Drain(TimeSpan.FromSeconds(30)));

    protected static HQProp Place(PropData record)
    {
        var prop = new HQProp { guid = record.guid, id = record.id, variance_id = record.varianceId, shapeId = record.shapeId };
        new Node { LocalPosition = new Vector2(record.posX, record.posY) }.Add(prop);
        HQProp.props.Add(prop);
        return prop;
    }

    /// <summary>Ends the game with no chance to save, starts it again, signs in, loads and opens the headquarters.</summary>
    protected void Restart(bool otherDevice = false, Fault duringLoad = Fault.None)
    {
        // What the last frame sent reaches the service, or not, and what it wrote reaches the disk, before the game ends.
        if (BCWrapper.bc is not null)
        {
            WaitForTheLine();
        }

        DeviceWrites.Finish(Timeout.InfiniteTimeSpan);

        Stage.Reset();
        ResetState();
        Tools.Ensure();
        Device.DataFolder = otherDevice ? Path.Combine(root, $"device-{++devices}") : Device.DataFolder;
        Line.Fault = Fault.None;
        Line.Late.Clear();
        BCWrapper.bc = new BackendClient(Line, identity) { RetryPause = TimeSpan.Zero };
        BCWrapper.bc.SignInAnonymously(json => Player.user.id = BCWrapper.GetPureResponse(json, true).Text("id"), null);
        Answer();

        Line.Fault = duringLoad;
        Line.Sent.Clear();
        Wrapper.LoadAllData();
        Answer();
        BuildScene();
    }

    protected static void BuildScene()
    {
        HQProp.props.Clear();
        World.HQ.props.ForEach(record => Place(record));
        (HQProp.allBuilt, SaveLoad.lastTimeSaved) = (true, -10000);
    }

    /// <summary>Passes requests on, or loses them, and keeps a list of them.</summary>
    protected sealed class FaultyLine(ITransport service) : ITransport
    {
        private string lastRequest = "";

        public Fault Fault { get; set; }

        /// <summary>When set, the fault strikes only the scripts whose name contains this.</summary>
        public string Only { get; set; } = "";

        public List<(string Operation, JsonData Arguments)> Sent { get; } = [];

        /// <summary>Requests on their way that the library no longer waits for.</summary>
        public Queue<string> Late { get; } = [];

        public async Task<string> SendAsync(string request, CancellationToken cancellation)
        {
            var (fields, repeated) = (Wrapper.GetDataFromKey(request), request == lastRequest);
            var fault = fields.Text("operation").Contains(Only) ? Fault : Fault.None;
            lastRequest = request;
            if (!repeated)
            {
                Sent.Add((fields.Text("operation"), fields.Section("arguments")));
            }

            if (fault == Fault.HeldBack)
            {
                return Reply.Failure(429, Reason.TooFast, "This account has asked for a lot lately.").Json;
            }

            if (fault == Fault.ArrivesLate)
            {
                Late.Enqueue(request);
                throw new IOException();
            }

            var reply = fault == Fault.RequestsLost ? null : await service.SendAsync(request, cancellation);
            while (!repeated && Late.TryDequeue(out var straggler))
            {
                await service.SendAsync(straggler, cancellation);
            }

            return reply is null || fault == Fault.RepliesLost || (fault == Fault.FirstReplyLost && !repeated) ? throw new IOException() : reply;
        }

        public JsonData[] Of(string script) =>
            [.. Sent.Where(request => request.Operation == Operations.Script(script)).Select(request => request.Arguments)];
    }
}
