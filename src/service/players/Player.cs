namespace Velmoria.Service;

/// <summary>The session's account during one transaction. Operations get their account only from here, never from their arguments.</summary>
internal sealed class Player
{
    private readonly Call call;
    private bool? mayPush;

    private Player(Call call, Transaction db, string id)
    {
        this.call = call;
        Db = db;
        Id = id;
    }

    public string Id { get; }

    public Transaction Db { get; }

    public long Now => call.Now;

    public ServiceSettings Settings => call.Backend.Settings;

    public Backend Backend => call.Backend;

    public Counters Counters => new(Db, Id);

    public SavedState Save => new(Db, Id);

    public static Player Of(Call call, Transaction db) => new(call, db, Sessions.AccountOf(db, call));

    public Account ReadAccount() => Account.WithId(Db, Id)!;

    /// <summary>The player as others see a message of theirs: the id and the name from the service's own records.</summary>
    public Sender AsSender() => new(Id, ReadAccount().Name ?? "");

    /// <summary>
    /// Runs the action once the request's transaction is on disk: never for a request that is refused or undone, and not again for a
    /// repeated one, which gets its first reply. For news that others must not hear of before it is true.
    /// </summary>
    public void AfterCommit(Action action) => Db.AfterCommit(action);

    /// <summary>
    /// Runs the action as soon as the request's work is done and kept, ahead of its commit: never for a request that is refused or
    /// undone, nor again for a repeated one. Only for news of what the service keeps in memory alone (<see cref="Transaction.OnceKept"/>).
    /// </summary>
    public void OnceKept(Action action) => Db.OnceKept(action);

    /// <summary>
    /// Whether the request may push to other players or post for them: it spends one of the player's share of messages, the same
    /// share as chat's, once for the whole request, however many it tells. Past the share, news that comes with a change that must
    /// be kept, such as a leaving or a pay, goes untold.
    /// </summary>
    public bool MayPush() => mayPush ??= Backend.Realtime.TrySpend(Id);

    /// <summary>Refuses the request when the player's share of messages is spent: for a change whose point is to tell another player.</summary>
    public void AdmitPush()
    {
        if (!MayPush())
        {
            throw new Refusal(429, Online.Reason.TooManyAttempts, "Too many messages at once. Wait a moment.");
        }
    }

    /// <summary>Whether the account has a live connection open.</summary>
    public bool IsOnline(string account) => Backend.Realtime.IsOnline(account);
}
