using Velmoria.Online;

namespace Velmoria.Service;

/// <summary>Ends a request with a failure reply and undoes its transaction. The message goes to the client: keep its input out.</summary>
internal sealed class Refusal(int status, int reasonCode, string message, Exception? cause = null) : Exception(message, cause)
{
    public int Status => status;

    public int ReasonCode => reasonCode;

    /// <summary>How long to wait before the refusal is sent, so that a sender who asks again at once does not ask often.</summary>
    public TimeSpan Pause { get; init; }

    /// <summary>
    /// For a refusal that waiting lifts: how long after its sending the same request would be let in, which the reply names as its
    /// pause (<see cref="Reply.Pause"/>).
    /// </summary>
    public TimeSpan? RetryAfter { get; init; }

    public Reply ToReply() => Reply.Failure(Status, ReasonCode, Message, RetryAfter);

    public static Refusal BadRequest(string message) => new(400, Reason.BadRequest, message);

    /// <summary>The player's place in a guild, or the want of one, does not allow what the request asks.</summary>
    public static Refusal Forbidden(string message) => new(403, Reason.NotAllowed, message);

    public static Refusal WrongCredentials() => new(403, Reason.WrongCredentials, "The credentials do not match an account.");
}
