namespace Velmoria.Online;

internal enum RequestKind
{
    InSession,
    SignIn,
    Public,
}

/// <summary>A request as the game made it, with whom to tell of the outcome.</summary>
internal sealed class Outgoing
{
    public required RequestKind Kind { get; init; }

    public required string Operation { get; init; }

    public required string Arguments { get; init; }

    public required IReadOnlyList<double> Timeouts { get; init; }

    public required Delivery Delivery { get; init; }

    public required SuccessCallback? OnSuccess { get; init; }

    public required FailureCallback? OnFailure { get; init; }
}
