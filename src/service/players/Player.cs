namespace Velmoria.Service;

/// <summary>The session's account during one transaction. Operations get their account only from here, never from their arguments.</summary>
internal sealed class Player
{
    private readonly Call call;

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

    /// <summary>Whether the account has a live connection open.</summary>
    public bool IsOnline(string account)
    {
        // TODO: ask the live connection whether the account has one open.
        _ = account;
        return false;
    }
}
