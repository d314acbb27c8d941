namespace Velmoria.Service.Tests;

internal enum Fault
{
    None,
    RequestLost,
    ReplyLost,
}

/// <summary>A game's client library, on a line that can be made to fail.</summary>
internal sealed class Device : ITransport
{
    private readonly World world;

    public Device(World world)
    {
        this.world = world;
        Live = world.NewRealtime();
        Client = new BackendClient(this, Identity, Live) { RetryPause = TimeSpan.Zero, Timeouts = [60, 60, 60] };
        Client.PushReceived += Heard.Add;
    }

    public IRealtimeTransport Live { get; }

    /// <summary>What the service pushed, as the pump handed it out.</summary>
    public List<Push> Heard { get; } = [];

    public TransientIdentity Identity { get; } = new();

    public BackendClient Client { get; }

    /// <summary>Asked at each attempt.</summary>
    public Func<Fault> Line { get; set; } = () => Fault.None;

    /// <summary>Every attempt, as it travelled.</summary>
    public List<string> Sent { get; } = [];

    public async Task<string> SendAsync(string request, CancellationToken cancellation)
    {
        Sent.Add(request);
        var fault = Line();
        var reply = fault == Fault.RequestLost ? "" : await world.Transport.SendAsync(request, cancellation);
        return fault == Fault.None ? reply : throw new IOException("The line broke.");
    }

    /// <summary>Makes a call and waits for its outcome.</summary>
    public Outcome Ask(Action<SuccessCallback, FailureCallback> call)
    {
        Outcome? outcome = null;
        call(json => outcome = new Outcome(0, "", JsonNode.Parse(json)!["data"]), (_, reason, error) => outcome = new(reason, error, null));
        Settle();
        return outcome ?? throw new InvalidOperationException("Neither callback ran.");
    }

    public void Settle()
    {
        Assert.True(Client.Drain(TimeSpan.FromMinutes(2)));
        Client.Pump();
    }

    public Outcome Try(string script, string json = "") => Ask((ok, fail) => Client.RunScript(script, json, ok, fail));

    public JsonNode Run(string script, string json = "") => Try(script, json).Data()["response"]!;

    public int Gems() => (int)Run("GetGoods")["Gems"]!;

    public Outcome SignIn(string email, string password, bool create = false) =>
        Ask((ok, fail) => Client.SignInWithEmail(email, password, create, ok, fail));

    public Outcome Attach(string email, string password) => Ask((ok, fail) => Client.AttachEmail(email, password, ok, fail));

    public Outcome SetName(string name) => Ask((ok, fail) => Client.SetPlayerName(name, ok, fail));
}

/// <summary>How a call ended: a reason code of 0 and the reply's data, or a failure.</summary>
internal sealed record Outcome(int Reason, string Error, JsonNode? Reply)
{
    public JsonNode Data() => Reply ?? throw new InvalidOperationException($"Refused with {Reason}: {Error}");
}
