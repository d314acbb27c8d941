using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Velmoria.Online;

/// <summary>
/// Sends requests one at a time, in order, and collects their callbacks for the pump. Sending does not depend on the pump,
/// so an upload still leaves while the game is minimised.
/// </summary>
internal sealed class RequestQueue(ITransport transport)
{
    private readonly string client = RandomNumberGenerator.GetHexString(24, lowercase: true);
    private readonly ConcurrentQueue<Action> callbacks = new();
    private Task tail = Task.CompletedTask;
    private long lastNumber;

    // These belong to the chain of sends, of which one link runs at a time.
    private readonly Queue<Entry> held = new();
    private string session = "";
    private string account = "";
    private long offlineThrough;

    public TimeSpan RetryPause { get; set; } = TimeSpan.FromMilliseconds(300);

    /// <summary>How often an ordinary request turned away as too fast goes again before its failure is reported.</summary>
    public int TooFastRetries { get; set; } = 3;

    /// <summary>The longest that a request turned away as too fast waits before it goes again, whatever the service names.</summary>
    private static readonly TimeSpan MostTooFastPause = TimeSpan.FromSeconds(2);

    /// <summary>The wait after a refusal as too fast that names no pause of its own.</summary>
    private static readonly TimeSpan TooFastPause = TimeSpan.FromMilliseconds(500);

    /// <summary>The shortest wait, so that a share that has all but grown back does not use up every try at once.</summary>
    private static readonly TimeSpan LeastTooFastPause = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// How long after it was made a request turned away as too fast may still go again. A client that keeps asking faster than its
    /// share would otherwise pile its waits up in the queue, and every later request, a tap on a way back among them, would wait for
    /// all of them: past this, the refusal is reported at once, as it was before any were tried again.
    /// </summary>
    private static readonly TimeSpan TooFastPatience = TimeSpan.FromSeconds(3);

    public bool IsSending => !tail.IsCompleted;

    /// <summary>The token of the last sign-in, read on any thread.</summary>
    public string Session => Volatile.Read(ref session);

    public void Add(Outgoing request) => tail = SendAfterAsync(tail, new Entry(Interlocked.Increment(ref lastNumber), request, Stopwatch.GetTimestamp()));

    public void Pump()
    {
        // A request made by a callback is answered in a later frame, however fast the transport.
        for (var due = callbacks.Count; due > 0 && callbacks.TryDequeue(out var callback); due--)
        {
            callback();
        }
    }

    /// <summary>Hands something that arrived by itself to the pump, in its turn among the replies.</summary>
    public void Deliver(Action callback) => callbacks.Enqueue(callback);

    public bool Drain(TimeSpan limit) => !IsSending || Task.WaitAny([tail], limit) == 0;

    // An account that asked too much lately is turned away before anything is applied, and is let in again within seconds.
    private static bool MayGoThroughLater(Reply reply) => reply.ReasonCode is Reason.NoConnection or Reason.NoSession or Reason.TooFast;

    private async Task SendAfterAsync(Task previous, Entry entry)
    {
        await previous.ConfigureAwait(false);
        await (entry.Request.Kind == RequestKind.InSession ? SendInSessionAsync(entry) : SendOutsideSessionAsync(entry))
            .ConfigureAwait(false);
    }

    private async Task SendInSessionAsync(Entry entry)
    {
        var reply = await AnswerInSessionAsync(entry).ConfigureAwait(false);

        // The account is let in again within moments, and the refusal applied nothing: an ordinary request goes again, still ahead
        // of every later one, rather than fail for the player who asked.
        var retries = entry.Request.Delivery == Delivery.Once ? TooFastRetries : 0;
        for (var retry = 0; retry < retries && reply.ReasonCode == Reason.TooFast; retry++)
        {
            var pause = TimeSpan.FromTicks(Math.Clamp((reply.Pause ?? TooFastPause).Ticks, LeastTooFastPause.Ticks, MostTooFastPause.Ticks));
            if (Stopwatch.GetElapsedTime(entry.Made) + pause > TooFastPatience)
            {
                break;
            }

            await Task.Delay(pause).ConfigureAwait(false);
            reply = await AnswerInSessionAsync(entry).ConfigureAwait(false);
        }

        if (entry.Request.Delivery == Delivery.UntilAnswered && MayGoThroughLater(reply))
        {
            held.Enqueue(entry);
        }

        Report(entry, reply);
    }

    /// <summary>Sends what is held first, and the request itself only once nothing is held any more.</summary>
    private async Task<Reply> AnswerInSessionAsync(Entry entry) =>
        // What was already waiting when the connection was found dead fails at once, not after its own round of time-outs.
        entry.Number <= offlineThrough
            ? Reply.NoConnection
            : await ResendHeldAsync().ConfigureAwait(false) ?? await ExchangeAsync(entry).ConfigureAwait(false);

    private async Task SendOutsideSessionAsync(Entry entry)
    {
        var reply = await ExchangeAsync(entry).ConfigureAwait(false);
        if (entry.Request.Kind != RequestKind.SignIn || !reply.Succeeded)
        {
            Report(entry, reply);
        }
        else if (SignedIn.From(reply) is { } signedIn)
        {
            if (signedIn.ProfileId != account)
            {
                held.Clear();
            }

            Volatile.Write(ref session, signedIn.Session);
            account = signedIn.ProfileId;
            Report(entry, reply);
            await ResendHeldAsync().ConfigureAwait(false);
        }
        else
        {
            Report(entry, Reply.Failure(502, Reason.ServiceFault, "The sign-in reply is malformed."));
        }
    }

    /// <summary>Returns the failure that stopped it, or null once nothing is held any more.</summary>
    private async Task<Reply?> ResendHeldAsync()
    {
        while (held.TryPeek(out var entry))
        {
            var reply = await ExchangeAsync(entry).ConfigureAwait(false);
            if (MayGoThroughLater(reply))
            {
                return reply;
            }

            held.Dequeue();
            if (reply.Succeeded)
            {
                Report(entry, reply);
            }
        }

        return null;
    }

    private async Task<Reply> ExchangeAsync(Entry entry)
    {
        var json = new Request(client, entry.Number, session, entry.Request.Operation, entry.Request.Arguments).ToJson();
        for (var attempt = 0; attempt < entry.Request.Timeouts.Count; attempt++)
        {
            await Task.Delay(RetryPause * attempt).ConfigureAwait(false);
            if (await AttemptAsync(json, TimeSpan.FromSeconds(entry.Request.Timeouts[attempt])).ConfigureAwait(false) is { } reply)
            {
                return reply;
            }
        }

        offlineThrough = Interlocked.Read(ref lastNumber);
        return Reply.NoConnection;
    }

    private async Task<Reply?> AttemptAsync(string json, TimeSpan timeout)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            return Reply.Parse(await transport.SendAsync(json, deadline.Token).WaitAsync(deadline.Token).ConfigureAwait(false));
        }
        catch (Exception)
        {
            // Whatever went wrong on the way, the remedy is the same, and the chain of sends must go on.
            return null;
        }
    }

    private void Report(Entry entry, Reply reply)
    {
        if (reply.Succeeded)
        {
            callbacks.Enqueue(() => entry.Request.OnSuccess?.Invoke(reply.Json));
        }
        else
        {
            callbacks.Enqueue(() => entry.Request.OnFailure?.Invoke(reply.Status, reply.ReasonCode, reply.Error));
        }
    }

    /// <param name="Made">When the game asked for it, as a stopwatch's timestamp.</param>
    private sealed record Entry(long Number, Outgoing Request, long Made);
}
