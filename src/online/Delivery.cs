namespace Velmoria.Online;

/// <summary>
/// What becomes of a request that fails for want of a connection or a session, or that the service held back because the account
/// asked too much lately.
/// </summary>
public enum Delivery
{
    /// <summary>
    /// It fails, and that is the end of it. Only a refusal as too fast, which a moment mends, is first tried again a few times in
    /// its place (<see cref="BackendClient.TooFastRetries"/>).
    /// </summary>
    Once,

    /// <summary>
    /// Its failure is reported, but it is kept and goes out again, ahead of anything newer, when the service is next reached;
    /// its success callback runs then. For rewards and other writes that the player cannot simply ask for again.
    /// </summary>
    UntilAnswered,
}
